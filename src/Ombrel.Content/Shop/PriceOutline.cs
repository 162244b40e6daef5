namespace Ombrel.Content;

/// <summary>Keeps a price readable: the game writes it in white or in red, and red drowns in the dark line that white needs.</summary>
public sealed class PriceOutline : Component
{
    public Label? Price;

    private Color m_Shown;

    protected override void OnLateFrame()
    {
        if (Price == null || m_Shown == Price.Color)
            return;
        m_Shown = Price.Color;
        bool isLight = m_Shown.G > 0.5f;
        (Price.OutlineColor, Price.Shadow) = isLight ? (Theme.Sun.Deep(0.8f), Price.Outline * 0.7f) : (Color.White, 0f);
    }
}
