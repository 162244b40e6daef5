namespace Ombrel.Content;

/// <summary>The interface's colours. Layouts are written for 1920 by 1080 units, on a grid of 8.</summary>
public static class Theme
{
    /// <summary>Windows and plates.</summary>
    public static readonly Color Panel = Color.Hex("#1F3D2B");

    /// <summary>What is sunk into a panel: lists, tracks, empty slots.</summary>
    public static readonly Color Well = Color.Hex("#13291C");

    /// <summary>What is raised from a panel without calling for attention: tabs, lesser buttons.</summary>
    public static readonly Color Moss = Color.Hex("#3F7550");

    public static readonly Color Card = Color.Hex("#FFF4D6");

    /// <summary>What is sunk into a card.</summary>
    public static readonly Color Sand = Color.Hex("#EEDBA8");

    /// <summary>The main action.</summary>
    public static readonly Color Sun = Color.Hex("#FFC933");

    /// <summary>Confirming.</summary>
    public static readonly Color Leaf = Color.Hex("#5DBB46");

    /// <summary>Warning, closing.</summary>
    public static readonly Color Warn = Color.Hex("#E5533D");

    /// <summary>Adverts and information.</summary>
    public static readonly Color Sky = Color.Hex("#3FA9F0");

    /// <summary>VIP and rare things.</summary>
    public static readonly Color Plum = Color.Hex("#A467E0");

    public static readonly Color Wood = Color.Hex("#C98F4E");

    /// <summary>Text on cards.</summary>
    public static readonly Color Ink = Color.Hex("#4A3420");

    public static readonly Color InkSoft = Color.Hex("#85694A");

    /// <summary>Lesser text on panels.</summary>
    public static readonly Color Mist = Color.Hex("#B4D3B0");

    /// <summary>The line round icons and light text.</summary>
    public static readonly Color Line = Color.Hex("#17170E");

    public static readonly Color Dim = Color.Hex("#06110BB8");

    /// <summary>The colour in shade: darker and richer, so that yellow turns amber and not olive.</summary>
    public static Color Deep(this Color color, float amount)
    {
        float Channel(float value) => MathF.Pow(value, 1 + 2 * amount) * (1 - 0.8f * amount);
        return new Color(Channel(color.R), Channel(color.G), Channel(color.B), color.A);
    }
}
