/*
 * One switch, Look, maps a rarity code to its colour, label and name together, and the public
 * getters each pick one part of that result. A new code therefore needs a single new arm there.
 */
namespace Ombrel;

/// <summary>The frame colour and the labels of a rarity code. An unknown code is shown as "A".</summary>
public static class RarityColorConfig
{
    public static class DefaultColors
    {
        public static readonly Color A = new(1, 1, 1, 1);
        public static readonly Color S = new(0, 1, 0, 1);
        public static readonly Color SS = new(0, 0, 1, 1);
        public static readonly Color SSR = new(1, 0, 1, 1);
        public static readonly Color SSSR = new(1, 0, 0, 1);
    }

    public static Color GetRarityColor(string? rarity) => Look(rarity).Color;

    /// <summary>
    /// An alpha outside 0 to 1 is clamped, so 1.5 gives 1.
    /// </summary>
    public static Color GetRarityColor(string? rarity, float alpha) => GetRarityColor(rarity).WithAlpha(Maths.Clamp01(alpha));

    public static string GetRarityDisplayName(string? rarity) => Look(rarity).Label;

    public static string GetRarityChineseName(string? rarity) => Look(rarity).Name;

    /// <summary>
    /// Upper-casing makes "ssr" match "SSR". Null stays null and falls to the last arm, as does a
    /// code with blanks around it.
    /// </summary>
    private static (Color Color, string Label, string Name) Look(string? rarity) => rarity?.ToUpperInvariant() switch
    {
        "S" => (DefaultColors.S, "S级", "稀有"),
        "SS" => (DefaultColors.SS, "SS级", "史诗"),
        "SSR" => (DefaultColors.SSR, "SSR级", "传说"),
        "SSSR" => (DefaultColors.SSSR, "SSSR级", "神话"),
        _ => (DefaultColors.A, "A级", "普通"),
    };
}
