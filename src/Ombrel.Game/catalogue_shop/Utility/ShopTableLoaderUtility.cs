using System.Globalization;

namespace Ombrel;

/// <summary>Reads the catalogue tables by column name. A missing table or required column throws a <see cref="FatalException"/>.</summary>
public sealed class ShopTableLoaderUtility : IShopTableLoaderUtility
{
    internal const string BuffTable = "Data/Buffs";
    internal const string PlantTable = "Data/Plants";
    internal const string WeaponTable = "Data/Weapons";
    internal const string ShopItemTable = "Data/ShopItems";

    public List<BuffData> LoadBuffs() => [.. Rows(BuffTable).Select(row => new BuffData
    {
        Name = row.Text("Name"),
        Description = row.Text("Description"),
        Value = row.Float("Value", 0f),
        BuffType = row.Text("BuffType"),
    })];

    public List<PlantData> LoadPlants(List<BuffData> buffs) =>
        [.. Rows(PlantTable, PlantColumnName).Where(row => row.Text("Id").Trim().Length > 0).Select(row => new PlantData
        {
            Id = row.Text("Id").Trim(),
            Name = row.Text("Name"),
            Description = row.Text("Description"),
            Rarity = row.Text("Rarity"),
            MaxLevel = row.Int("MaxLevel", 10),
            Icon = LoadIcon("Plant", row.Optional("IconPath")),
        })];

    public List<WeaponData> LoadWeapons(List<BuffData> buffs) => [.. Rows(WeaponTable).Select(row => new WeaponData
    {
        Id = row.Text("Id"),
        Name = row.Text("Name"),
        Description = row.Text("Description"),
        Rarity = row.Text("Rarity"),
        MaxLevel = row.Int("MaxLevel", 10),
        WeaponType = row.Text("WeaponType"),
    })];

    public List<ShopItemData> LoadShopItems(List<PlantData> plants, List<WeaponData> weapons) =>
        [.. Rows(ShopItemTable).Select(row => ReadShopItem(row, plants, weapons))];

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

    private static ShopItemData ReadShopItem(Row row, List<PlantData> plants, List<WeaponData> weapons)
    {
        string contentId = row.Text("ContentId");
        var item = new ShopItemData
        {
            Content = LinkContent(contentId, plants, weapons),
            Id = row.Text("Id"),
            Name = row.Text("Name"),
            Description = row.Text("Description"),
            RequiredCoins = row.Int("RequiredCoins", 0),
            RequiredAdViews = row.Int("RequiredAdViews", 0),
            IsLimitedTime = row.Bool("IsLimitedTime"),
            Discount = row.Float("Discount", 1f),
            MaxPurchaseCount = row.Int("MaxPurchaseCount", 0),
            IsLimitedPurchase = row.Bool("IsLimitedPurchase"),
            VipRequired = row.Optional("VipRequired") == null ? 0 : row.Int("VipRequired", 0),
            Icon = LoadIcon(IconFolderOf(contentId), row.Optional("IconPath")),
            Rarity = row.Optional("Rarity") ?? "S",
        };
        if (item.IsLimitedTime)
            item.LimitedTimeEnd = ParseDate(row.Optional("LimitedTimeEnd"));
        return item;
    }

    private static string PlantColumnName(string header) => header.Trim() switch
    {
        "编号" => "Id",
        "名字" => "Name",
        "描述" => "Description",
        "稀有度" => "Rarity",
        "最大等级" => "MaxLevel",
        "图标" => "IconPath",
        var other => other,
    };

    /// <summary>How many cells a row of a catalogue table needs to be read: one for each column that its header names.</summary>
    internal static int CellsNeeded(string[] header) => ColumnsOf(header, null).Count;

    /// <inheritdoc cref="CellsNeeded"/>
    internal static int PlantCellsNeeded(string[] header) => ColumnsOf(header, PlantColumnName).Count;

    /// <summary>Where the header of "Data/Plants" puts a column, known by its English name; -1 when it lacks the column.</summary>
    internal static int PlantColumnOf(string[] header, string column) => Array.FindLastIndex(header, cell => PlantColumnName(cell) == column);

    /// <summary>The picture that an icon cell names in a kind's folder ("Plant" or "Weapon"); null for an empty cell.</summary>
    internal static string? IconPathOf(string folder, string? cell) =>
        string.IsNullOrWhiteSpace(cell) ? null : $"UI/ShopItems/{folder}/{Path.GetFileNameWithoutExtension(cell.Trim().Replace('\\', '/'))}";

    /// <summary>The folder of a shop item's icon, after the kind of what it sells.</summary>
    internal static string IconFolderOf(string contentId) => IsWeaponId(contentId) ? "Weapon" : "Plant";

    private static Sprite? LoadIcon(string folder, string? path) => IconPathOf(folder, path) is { } icon ? Resources.Load<Sprite>(icon) : null;

    private static IEnumerable<Row> Rows(string table, Func<string, string>? columnName = null)
    {
        string text = Resources.LoadText(table) ?? throw BrokenTable.Fault(table, "找不到文件");
        var rows = CsvDocument.Parse(text).Rows;
        if (rows.Count == 0)
            throw BrokenTable.Fault(table, "缺少表头");

        var columns = ColumnsOf(rows[0], columnName);
        return rows.Skip(2).Where(cells => cells.Length >= columns.Count).Select(cells => new Row(table, columns, cells));
    }

    private static Dictionary<string, int> ColumnsOf(string[] header, Func<string, string>? columnName)
    {
        var columns = new Dictionary<string, int>();
        for (int i = 0; i < header.Length; i++)
            columns[columnName?.Invoke(header[i]) ?? header[i]] = i;
        return columns;
    }

    private readonly record struct Row(string Table, Dictionary<string, int> Columns, IReadOnlyList<string> Cells)
    {
        public string? Optional(string column) => Columns.TryGetValue(column, out int index) ? Cells.ElementAtOrDefault(index) ?? "" : null;

        public string Text(string column) => Optional(column) ?? throw BrokenTable.Fault(Table, $"缺少 {column} 列");

        public int Int(string column, int fallback) => CSVLoaderUtility.TryWhole(Text(column), out int value) ? value : fallback;

        public float Float(string column, float fallback) =>
            CSVLoaderUtility.TryDecimal(Text(column), out float value) ? value : fallback;

        public bool Bool(string column) => bool.TryParse(Text(column), out bool value) && value;
    }
}
