/*
 * Holds the shared colours, parsed from hex text when the type is initialised, and derives shades
 * from them by blending. Darkening moves towards a dimmed copy of the same colour that keeps more
 * blue than red and adds 0.08 to it, so pure red (1, 0, 0) at 0.25 gives (0.7875, 0, 0.02).
 * Lightening moves towards one fixed warm white. Both keep the alpha, and the shaded paint joins
 * them, darker at the bottom and lighter at the top.
 */
namespace Ombrel.Content;

/// <summary>The colours that the world is painted in. Sharing them is what makes separate models look like one game.</summary>
public static class Palette
{
    public static readonly Color Lawn = Color.Hex("#7DB84F");
    /// <summary>
    /// Set by hand, not derived from Lawn: only 17, 16 and 7 steps lower in red, green and blue, so
    /// the two sit close together.
    /// </summary>
    public static readonly Color LawnDark = Color.Hex("#6CA848");
    public static readonly Color Leaf = Color.Hex("#4FAE3C");
    public static readonly Color LeafDark = Color.Hex("#2C7A3A");
    public static readonly Color Lime = Color.Hex("#A9E04A");
    public static readonly Color Moss = Color.Hex("#6B8A3A");
    public static readonly Color Soil = Color.Hex("#7A5236");
    public static readonly Color Sand = Color.Hex("#E3C48A");
    public static readonly Color Bark = Color.Hex("#6E472D");
    public static readonly Color Wood = Color.Hex("#BC8348");
    public static readonly Color Stone = Color.Hex("#A9AAA8");
    /// <summary>
    /// Leans to blue (114, 118, 127), while Stone is nearly neutral (169, 170, 168).
    /// </summary>
    public static readonly Color StoneDark = Color.Hex("#72767F");
    public static readonly Color Brick = Color.Hex("#C45F43");
    public static readonly Color Water = Color.Hex("#47B4DE");
    public static readonly Color Ice = Color.Hex("#B4EBFF");

    public static readonly Color Red = Color.Hex("#E5533D");
    public static readonly Color Wine = Color.Hex("#962B40");
    public static readonly Color Orange = Color.Hex("#FF8F2E");
    public static readonly Color Sun = Color.Hex("#FFC933");
    public static readonly Color Lemon = Color.Hex("#FFF08A");
    public static readonly Color Pink = Color.Hex("#FF8FA8");
    public static readonly Color Purple = Color.Hex("#9559CF");
    public static readonly Color Blue = Color.Hex("#3F86DB");
    public static readonly Color Navy = Color.Hex("#34426E");
    public static readonly Color Teal = Color.Hex("#2DB5A3");
    public static readonly Color Cream = Color.Hex("#FFF4D6");
    /// <summary>
    /// Slightly below full white, with blue lowest (251, 251, 246), so lightening it still raises
    /// red and green.
    /// </summary>
    public static readonly Color White = Color.Hex("#FBFBF6");
    /// <summary>
    /// A very dark violet (38, 33, 43), not pure black.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#26212B");

    public static readonly Color Skin = Color.Hex("#F4BE94");
    public static readonly Color Rot = Color.Hex("#93B3A0");
    public static readonly Color Bone = Color.Hex("#EBE2C6");
    public static readonly Color Steel = Color.Hex("#B3BFCC");
    public static readonly Color Gunmetal = Color.Hex("#454C5A");
    public static readonly Color Gold = Color.Hex("#F5B52A");

    /// <summary>Towards a cool shade, which stays livelier than black does.</summary>
    public static Color Darker(this Color color, double amount = 0.25) =>
        Color.Lerp(color, new Color(color.R * 0.15f, color.G * 0.2f, color.B * 0.3f + 0.08f, color.A), (float)amount);

    /// <summary>Towards a warm white.</summary>
    public static Color Lighter(this Color color, double amount = 0.25) => Color.Lerp(color, new Color(1f, 1f, 0.85f, color.A), (float)amount);

    /// <summary>The colour, darker below and lighter above: the usual paint for a body.</summary>
    public static Paint Shaded(this Color color) => new(color.Darker(0.22), color.Lighter(0.14));
}
