/*
 * Turns rows of the four catalogue tables into records, handing LoadFromCSV a function that builds
 * one record from a row and its column map. The table paths, the link from a shop item to its
 * content and the reading of dates come from ShopTableLoaderUtility, so a change there reaches
 * this reader too. Plants and weapons share Fill for their common fields. Shop items come last,
 * since they link to the plant and weapon lists passed in.
 */
using static Ombrel.CSVLoaderUtility;

namespace Ombrel;

/// <summary>A forgiving reader of the catalogue tables, for tools: every column is optional, and it reads no icons.</summary>
public static class ShopTableLoaderUtilityV2
{
    public static List<BuffData> LoadBuffsV2() => LoadFromCSV(ShopTableLoaderUtility.BuffTable, (row, columns) => new BuffData
    {
        Name = GetCellValue(row, columns, "Name"),
        Description = GetCellValue(row, columns, "Description"),
        Value = GetFloatValue(row, columns, "Value"),
        BuffType = GetCellValue(row, columns, "BuffType"),
    });

    /// <summary>
    /// The pattern tests the id after Fill has set it, so a row with an empty id gives null instead
    /// of a plant.
    /// </summary>
    public static List<PlantData> LoadPlantsV2(List<BuffData> buffs) => LoadFromCSV(ShopTableLoaderUtility.PlantTable, (row, columns) =>
        Fill(new PlantData(), row, columns) is { Id.Length: > 0 } plant ? plant : null);

    /// <summary>
    /// WeaponType is set here because Fill knows only the fields of ContentData.
    /// </summary>
    public static List<WeaponData> LoadWeaponsV2(List<BuffData> buffs) => LoadFromCSV(ShopTableLoaderUtility.WeaponTable, (row, columns) =>
        Fill(new WeaponData { WeaponType = GetCellValue(row, columns, "WeaponType") }, row, columns));

    /// <summary>
    /// Content is the very record from the lists given, not a copy. It is null when the id starts
    /// with neither "plant_" nor "weapon_", or when the list for its prefix lacks it.
    /// </summary>
    public static List<ShopItemData> LoadShopItemsV2(List<PlantData> plants, List<WeaponData> weapons) =>
        LoadFromCSV(ShopTableLoaderUtility.ShopItemTable, (row, columns) =>
        {
            // Decides whether the end date is read at all: for other items the cell is ignored. A
            // limited-time item whose date does not parse gets the minimum date.
            bool isLimitedTime = GetBoolValue(row, columns, "IsLimitedTime");
            return new ShopItemData
            {
                Content = ShopTableLoaderUtility.LinkContent(GetCellValue(row, columns, "ContentId"), plants, weapons),
                Id = GetCellValue(row, columns, "Id"),
                Name = GetCellValue(row, columns, "Name"),
                Description = GetCellValue(row, columns, "Description"),
                RequiredCoins = GetIntValue(row, columns, "RequiredCoins"),
                RequiredAdViews = GetIntValue(row, columns, "RequiredAdViews"),
                IsLimitedTime = isLimitedTime,
                LimitedTimeEnd = isLimitedTime ? ShopTableLoaderUtility.ParseDate(GetCellValue(row, columns, "LimitedTimeEnd")) : default,
                Discount = GetFloatValue(row, columns, "Discount", 1f),
                MaxPurchaseCount = GetIntValue(row, columns, "MaxPurchaseCount"),
                IsLimitedPurchase = GetBoolValue(row, columns, "IsLimitedPurchase"),
                VipRequired = GetIntValue(row, columns, "VipRequired"),
            };
        });

    /// <summary>
    /// Writes into the object it is given and returns that same object; the type parameter lets a
    /// caller get its PlantData or WeaponData back without a cast.
    /// </summary>
    private static T Fill<T>(T content, IReadOnlyList<string> row, IReadOnlyDictionary<string, int> columns) where T : ContentData
    {
        content.Id = GetCellValue(row, columns, "Id");
        content.Name = GetCellValue(row, columns, "Name");
        content.Description = GetCellValue(row, columns, "Description");
        content.Rarity = GetCellValue(row, columns, "Rarity", "S");
        // 10 is also the default that ShopTableLoaderUtility gives this column.
        content.MaxLevel = GetIntValue(row, columns, "MaxLevel", 10);
        return content;
    }
}
