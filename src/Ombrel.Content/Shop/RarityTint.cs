namespace Ombrel.Content;

/// <summary>Dresses a card in the theme's colour for the rarity code that the game has written into a label.</summary>
public sealed class RarityTint : Component
{
    public Label? Code;
    public List<Image> Tinted = [];

    private string? m_Shown;

    public static Color ColorOf(string? code) => RaritySortUtility.GetRarityWeight(code) switch
    {
        2 => Color.Hex("#5BB8F5"),
        3 => Color.Hex("#B07BEC"),
        4 => Color.Hex("#FFA630"),
        5 => Color.Hex("#F7605A"),
        _ => Color.Hex("#8FCB6B"),
    };

    protected override void OnLateFrame()
    {
        if (Code == null || m_Shown == Code.Text)
            return;
        m_Shown = Code.Text;
        foreach (var image in Tinted)
            image.Color = ColorOf(m_Shown);
    }
}
