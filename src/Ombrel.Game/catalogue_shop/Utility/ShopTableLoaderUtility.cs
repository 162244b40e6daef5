using System.Globalization;

namespace Ombrel;

/// <summary>
/// Reads the catalogue tables by column name. A missing table, or a column that the game cannot do without, throws a
/// <see cref="FatalException"/>; the latter before any row is read, when the table has rows.
/// </summary>
public sealed class ShopTableLoaderUtility : IShopTableLoaderUtility
{
    internal const string BuffTable = "Data/Buffs";
    internal const string PlantTable = "Data/Plants";
    internal const string WeaponTable = "Data/Weapons";
    internal const string ShopItemTable = "Data/ShopItems";

    /// <summary>The columns of the buff table, whose header names them as they stand.</summary>
    public static readonly TableLayout BuffLayout = new()
    {
        Path = BuffTable,
        Columns = Required(TableColumn.Text("Name"), TableColumn.Text("Description"), TableColumn.Decimal("Value", 0), TableColumn.Text("BuffType")),
        Key = ["Name"],
        WhenEmpty = "so no level of a plant or weapon has a buff",
        WhenHeaderless = HeaderlessStops,
    };

    /// <summary>The columns of the plant table, whose header cells are trimmed and may be Chinese.</summary>
    public static readonly TableLayout PlantLayout = new()
    {
        Path = PlantTable,
        Header = HeaderRule.Trimmed,
        Columns =
        [
            .. Required(
                TableColumn.Text("Id", "编号") with { IsTrimmed = true, IsNeeded = true }, TableColumn.Text("Name", "名字"), TableColumn.Text("Description", "描述"),
                TableColumn.Text("Rarity", "稀有度"), MaxLevel("最大等级")),
            Icon(TableColumn.Text("IconPath", "图标")),
        ],
        Key = ["Id"],
        WhenEmpty = "so the game has no plant",
        WhenHeaderless = HeaderlessStops,
    };

    /// <summary>The columns of the weapon table, whose header and ids are taken as they stand.</summary>
    public static readonly TableLayout WeaponLayout = new()
    {
        Path = WeaponTable,
        Columns = Required(
            TableColumn.Text("Id") with { WhenBlankAround = id => $"nothing that names weapon {id} finds it" }, TableColumn.Text("Name"),
            TableColumn.Text("Description"), TableColumn.Text("Rarity"), MaxLevel(), TableColumn.Text("WeaponType")),
        Key = ["Id"],
        WhenEmpty = "so the game has no weapon",
        WhenHeaderless = HeaderlessStops,
    };

    /// <summary>The columns of the shop's table, whose header and ids are taken as they stand: the first ten are required.</summary>
    public static readonly TableLayout ShopItemLayout = new()
    {
        Path = ShopItemTable,
        Columns =
        [
            .. Required(
                TableColumn.Text("Id") with { WhenBlankAround = id => $"nothing that names shop item {id} finds it" },
                TableColumn.Text("Name"), TableColumn.Text("Description"),
                TableColumn.Text("ContentId") with { WhenBlankAround = id => $"the item finds no plant or weapon {id}" },
                Count("RequiredCoins") with { WhenNone = "so the game takes 0, and the item can never be bought with coins" }, Count("RequiredAdViews"), TableColumn.Truth("IsLimitedTime", false),
                TableColumn.Decimal("Discount", 1) with { Least = 0 }, TableColumn.Whole("MaxPurchaseCount", 0), TableColumn.Truth("IsLimitedPurchase", false)),
            Count("VipRequired") with { AlsoWhenMissing = ", and every item is sold to every player" },
            Icon(TableColumn.Text("IconPath")), TableColumn.Text("Rarity") with { TextDefault = "S" },
            // Read for a limited-time item only, which then ends at the least date, and is never sold.
            TableColumn.Text("LimitedTimeEnd") with { IfMissing = Missing.Optional },
        ],
        Key = ["Id"],
        WhenEmpty = "so the shop sells nothing",
        WhenHeaderless = HeaderlessStops,
    };

    private const string HeaderlessStops = "so the game cannot read it and stops";

    public List<BuffData> LoadBuffs() => [.. Rows(BuffLayout).Select(row => new BuffData
    {
        Name = row.Text("Name"),
        Description = row.Text("Description"),
        Value = row.Decimal("Value"),
        BuffType = row.Text("BuffType"),
    })];

    public List<PlantData> LoadPlants(List<BuffData> buffs) =>
        [.. Rows(PlantLayout).Select(row => new PlantData
        {
            Id = row.Text("Id"),
            Name = row.Text("Name"),
            Description = row.Text("Description"),
            Rarity = row.Text("Rarity"),
            MaxLevel = row.Whole("MaxLevel"),
            Icon = LoadIcon("Plant", row.Optional("IconPath")),
        })];

    public List<WeaponData> LoadWeapons(List<BuffData> buffs) => [.. Rows(WeaponLayout).Select(row => new WeaponData
    {
        Id = row.Text("Id"),
        Name = row.Text("Name"),
        Description = row.Text("Description"),
        Rarity = row.Text("Rarity"),
        MaxLevel = row.Whole("MaxLevel"),
        WeaponType = row.Text("WeaponType"),
    })];

    public List<ShopItemData> LoadShopItems(List<PlantData> plants, List<WeaponData> weapons) =>
        [.. Rows(ShopItemLayout).Select(row => ReadShopItem(row, plants, weapons))];

    /// <summary>The record that a content id names, looked for in the list that its prefix points to.</summary>
    internal static ContentData? LinkContent(string id, List<PlantData> plants, List<WeaponData> weapons)
    {
        if (id.StartsWith("plant_", StringComparison.Ordinal))
            return plants.Find(plant => plant.Id == id);
        return IsWeaponId(id) ? weapons.Find(weapon => weapon.Id == id) : null;
    }

    /// <summary>The date in a cell; the minimum date when there is none.</summary>
    internal static DateTime ParseDate(string? cell) => DateTime.TryParse(cell, CultureInfo.InvariantCulture, out var date) ? date : default;

    private static bool IsWeaponId(string id) => id.StartsWith("weapon_", StringComparison.Ordinal);

    private static ShopItemData ReadShopItem(TableRow row, List<PlantData> plants, List<WeaponData> weapons)
    {
        string contentId = row.Text("ContentId");
        var item = new ShopItemData
        {
            Content = LinkContent(contentId, plants, weapons),
            Id = row.Text("Id"),
            Name = row.Text("Name"),
            Description = row.Text("Description"),
            RequiredCoins = row.Whole("RequiredCoins"),
            RequiredAdViews = row.Whole("RequiredAdViews"),
            IsLimitedTime = row.Truth("IsLimitedTime"),
            Discount = row.Decimal("Discount"),
            MaxPurchaseCount = row.Whole("MaxPurchaseCount"),
            IsLimitedPurchase = row.Truth("IsLimitedPurchase"),
            VipRequired = row.Whole("VipRequired"),
            Icon = LoadIcon(IconFolderOf(contentId), row.Optional("IconPath")),
            Rarity = row.Text("Rarity"),
        };
        if (item.IsLimitedTime)
            item.LimitedTimeEnd = ParseDate(row.Optional("LimitedTimeEnd"));
        return item;
    }

    private static TableColumn[] Required(params TableColumn[] columns) => [.. columns.Select(column => column with { IfMissing = Missing.Stops })];

    private static TableColumn Icon(TableColumn column) => column with { IsTrimmed = true, AlsoWhenMissing = ", and no card shows its icon" };

    private static TableColumn MaxLevel(params string[] aliases) => TableColumn.Whole("MaxLevel", 10, aliases) with { Least = 1 };

    /// <summary>A price or a count, which no negative number can be.</summary>
    private static TableColumn Count(string name) => TableColumn.Whole(name, 0) with { Least = 0 };

    /// <summary>The picture that an icon cell names in a kind's folder ("Plant" or "Weapon"); null for an empty cell.</summary>
    internal static string? IconPathOf(string folder, string? cell) =>
        string.IsNullOrWhiteSpace(cell) ? null : $"UI/ShopItems/{folder}/{Path.GetFileNameWithoutExtension(cell.Trim().Replace('\\', '/'))}";

    /// <summary>The folder of a shop item's icon, after the kind of what it sells.</summary>
    internal static string IconFolderOf(string contentId) => IsWeaponId(contentId) ? "Weapon" : "Plant";

    private static Sprite? LoadIcon(string folder, string? path) => IconPathOf(folder, path) is { } icon ? Resources.Load<Sprite>(icon) : null;

    private static IEnumerable<TableRow> Rows(TableLayout layout)
    {
        string text = Resources.LoadText(layout.Path) ?? throw BrokenTable.Fault(layout.Path, "找不到文件");
        TableReading table = layout.Read(text);
        if (table.Document.Rows.Count == 0)
            throw BrokenTable.Fault(layout.Path, "缺少表头");
        // A table of rows stops before any is read, though none were long enough to be read; one of its header alone has nothing to stop.
        if (table.IsStopping)
            throw BrokenTable.Fault(layout.Path, table.StopText);
        return table.Rows;
    }
}
