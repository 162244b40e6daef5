namespace Ombrel;

/// <summary>A card whose frame takes the colour of a rarity, and whose animator shows and hides it.</summary>
public abstract class RarityFramedCard : Component
{
    public Image? rarityFrameImage;

    // A colour left at transparent black gives way to the shared one.
    public Color aGradeColor = new(1, 1, 1, 1);
    public Color sGradeColor = new(0, 1, 0, 1);
    public Color ssGradeColor = new(0, 0, 1, 1);
    public Color ssrGradeColor = new(1, 0, 1, 1);
    public Color sssrGradeColor = new(1, 0, 0, 1);

    /// <summary>The content's rarity code where it has one, else the shop item's, else "A".</summary>
    public static string RarityCodeOf(ShopItemData item) =>
        item.Content?.Rarity is { Length: > 0 } own ? own : item.Rarity is { Length: > 0 } listed ? listed : "A";

    public void PlayShowAnimation() => Get<Animator>()?.SetTrigger("Show");

    public void PlayHideAnimation() => Get<Animator>()?.SetTrigger("Hide");

    public void SetRarityColor(string? code) => SetRarityFrameColor(code);

    public void SetRarityFrameColor(string? code)
    {
        var color = code?.ToUpperInvariant() switch
        {
            "S" => sGradeColor,
            "SS" => ssGradeColor,
            "SSR" => ssrGradeColor,
            "SSSR" => sssrGradeColor,
            _ => aGradeColor,
        };
        rarityFrameImage?.Color = color == default ? RarityColorConfig.GetRarityColor(code) : color;
    }
}
