/*
 * The public sorts differ only in the keys they hand to the private Sort, which turns the rarity
 * code into a weight through RarityWeights. Names and colours for display are offered beside them;
 * the name comes from RarityColorConfig, while the colours are a separate set chosen by weight.
 */
namespace Ombrel;

/// <summary>Orders items by rarity, then by name. Every sort is stable and returns a new list.</summary>
public static class RaritySortUtility
{
    public static readonly IReadOnlyDictionary<string, int> RarityWeights = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase)
    {
        ["SSSR"] = 5,
        ["SSR"] = 4,
        ["SS"] = 3,
        ["S"] = 2,
        ["A"] = 1,
    };

    /// <summary>
    /// The constant rank of 0 ties all items of one rarity, so the name decides next.
    /// </summary>
    public static List<InventoryItem> SortByRarity(IEnumerable<InventoryItem>? items, bool ascending = false) =>
        Sort(items, ascending, item => (item.Rarity, 0, item.Name));

    public static List<ShopItemData> SortByRarity(IEnumerable<ShopItemData>? items, bool ascending = false) =>
        Sort(items, ascending, item => (item.Rarity, 0, item.Name));

    public static List<InventoryItem> SortByRarityAndLevel(IEnumerable<InventoryItem>? items) =>
        Sort(items, false, item => (item.Rarity, item.Level, item.Name));

    /// <summary>
    /// An item without content is ranked as level 1.
    /// </summary>
    public static List<ShopItemData> SortByRarityAndLevel(IEnumerable<ShopItemData>? items) =>
        Sort(items, false, item => (item.Rarity, item.Content?.CurrentLevel ?? 1, item.Name));

    public static List<InventoryItem> SortByRarityAndQuality(IEnumerable<InventoryItem>? items) =>
        Sort(items, false, item => (item.Rarity, item.Quality, item.Name));

    /// <summary>1 for "A" to 5 for "SSSR"; 0 for anything else.</summary>
    public static int GetRarityWeight(string? rarity) => RarityWeights.GetValueOrDefault(rarity ?? "");

    public static string GetRarityDisplayName(string? rarity) => RarityColorConfig.GetRarityChineseName(rarity);

    /// <summary>
    /// Not the frame colours of RarityColorConfig: "S" is a blue here and green there. "A" and
    /// unknown codes are both white.
    /// </summary>
    public static Color GetRarityColor(string? rarity) => GetRarityWeight(rarity) switch
    {
        2 => new Color(0, 0.5f, 1, 1),
        3 => new Color(0.5f, 0, 1, 1),
        4 => new Color(1, 0.5f, 0, 1),
        5 => new Color(1, 0, 0, 1),
        _ => Color.White,
    };

    /// <summary>
    /// Descending order negates the weight: "SSSR" sorts at -5, "A" at -1 and an unknown code at 0,
    /// so unknown codes come last, and first when ascending. The flag turns only the rarity; rank
    /// stays highest first and names stay alphabetical, ignoring case. Null items give an empty
    /// list.
    /// </summary>
    private static List<T> Sort<T>(IEnumerable<T>? items, bool ascending, Func<T, (string? Rarity, float Rank, string? Name)> keys) =>
    [
        .. (items ?? [])
            .OrderBy(item => GetRarityWeight(keys(item).Rarity) * (ascending ? 1 : -1))
            .ThenByDescending(item => keys(item).Rank)
            .ThenBy(item => keys(item).Name, StringComparer.InvariantCultureIgnoreCase),
    ];
}
