using Columns = System.Collections.Generic.IReadOnlyDictionary<string, int>;

namespace Ombrel;

/// <summary>Reads the table of boxes and the table of their entries, and joins them. Nothing is thrown to callers.</summary>
public sealed class BlindBoxTableLoaderUtility : IUtility
{
    public const string BLIND_BOX_CONFIG_CSV_PATH = "Data/BlindBoxConfig";
    public const string BLIND_BOX_ITEMS_CSV_PATH = "Data/BlindBoxItems";

    private const string Tag = "[BlindBoxTableLoaderUtility]";
    private const int HeaderRows = 2;

    private List<BlindBoxConfig>? m_Cache;

    /// <summary>New records of the boxes as first read in this run. Their entries are shared and must not be changed.</summary>
    public List<BlindBoxConfig> LoadBlindBoxConfigs()
    {
        m_Cache ??= Guarded.Get($"{Tag} 加载盲盒配置失败: ", InitializeBlindBoxConfigs) ?? [];
        return m_Cache.ConvertAll(box => box with { items = [.. box.items], guaranteedItems = [.. box.guaranteedItems] });
    }

    /// <summary>One box, read afresh from both tables and without its icon.</summary>
    public BlindBoxConfig? GetBlindBoxConfig(string? boxId)
    {
        if (ReadBoxes("无法加载盲盒配置CSV文件") is not { } boxes)
            return null;
        var box = boxes.Find(box => box.boxId == boxId);
        if (box == null)
            Log.Error($"{Tag} 找不到盲盒配置: {boxId}");
        else
            box.items = GetBlindBoxItems(boxId);
        return box;
    }

    /// <summary>One box's entries, read afresh.</summary>
    public List<BlindBoxItem> GetBlindBoxItems(string? boxId) => ReadItems("无法加载盲盒物品CSV文件").FindAll(item => item.boxId == boxId);

    public static void LoadBlindBoxIcon(BlindBoxConfig box)
    {
        if (box.boxIconPath == "")
            Log.Warning($"{Tag} 盲盒 {box.boxId} 的图标路径为空");
        else if (Resources.Load<Sprite>(box.boxIconPath) is { } icon)
            box.boxIcon = icon;
        else
            Log.Warning($"{Tag} 无法加载盲盒图标: {box.boxIconPath}");
    }

    private static List<BlindBoxConfig> InitializeBlindBoxConfigs()
    {
        var boxes = ReadBoxes("无法加载盲盒配置CSV文件！") ?? [];
        var items = ReadItems("无法加载盲盒物品CSV文件！");
        foreach (var box in boxes)
        {
            box.items = items.FindAll(item => item.boxId == box.boxId);
            if (box.items.Count == 0)
                Log.Warning($"{Tag} 盲盒 {box.boxId} 没有任何物品");
            LoadBlindBoxIcon(box);
        }
        return boxes;
    }

    private static List<BlindBoxConfig>? ReadBoxes(string failure) =>
        LoadCSVData(BLIND_BOX_CONFIG_CSV_PATH, failure) is { } table ? ParseRows(table, "", "盲盒配置", ParseBox) : null;

    private static List<BlindBoxItem> ReadItems(string failure) =>
        LoadCSVData(BLIND_BOX_ITEMS_CSV_PATH, failure) is { } table ? ParseRows(table, "盲盒物品", "盲盒物品", ParseItem) : [];

    private static CsvDocument? LoadCSVData(string path, string failure)
    {
        string? text = Resources.LoadText(path);
        if (text == null)
        {
            Log.Warning($"{Tag} 未找到CSV文件: {path}");
            Log.Warning($"{Tag} 请确保文件位于 Resources/{path}.csv");
        }

        var table = text == null ? null : Guarded.Get($"{Tag} 加载CSV文件失败: ", () => CsvDocument.Parse(text));
        if (table == null)
            Log.Error($"{Tag} {failure}");
        return table;
    }

    private static List<T> ParseRows<T>(CsvDocument table, string tableName, string rowName, Func<Row, T?> parse) where T : class
    {
        if (table.Rows.Count <= HeaderRows)
        {
            Log.Warning($"{Tag} {tableName}CSV文档为空或行数不足");
            return [];
        }

        var columns = CSVLoaderUtility.MapColumns(table.Rows[0]);
        var records = new List<T>();
        foreach (var (index, cells) in table.Rows.Index().Skip(HeaderRows))
        {
            int line = index + 1;
            if (cells.Length < columns.Count)
                Log.Warning($"{Tag} 第{line}行列数不足，跳过");
            else if (Guarded.Get($"{Tag} 解析第{line}行{rowName}失败: ", () => parse(new Row(cells, columns, line))) is { } record)
                records.Add(record);
        }
        return records;
    }

    /// <summary>The items that a box's guarantee cell lists, parted by ",".</summary>
    public static List<string> GuaranteedItemsIn(string cell) => [.. cell.Trim().Trim('"').Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    private static BlindBoxConfig? ParseBox(Row row) => !row.Has("BoxId") ? null : new()
    {
        boxId = row.Text("BoxId"),
        boxName = row.Text("BoxName"),
        type = ParseBlindBoxType(row.Text("BoxType")),
        description = row.Text("Description"),
        winningRules = row.Text("WinningRules"),
        boxIconPath = row.Text("BoxIconPath"),
        singlePrice = row.Int("SinglePrice", 100),
        tenDrawPrice = row.Int("TenDrawPrice", 900),
        guaranteedItemCount = row.Int("GuaranteedItemCount", 1),
        guaranteedItems = GuaranteedItemsIn(row.Text("GuaranteedItems")),
    };

    private static BlindBoxItem? ParseItem(Row row) => !row.Has("ItemId") || !row.Has("BoxId") ? null : new()
    {
        itemId = row.Text("ItemId"),
        boxId = row.Text("BoxId"),
        type = ParseBlindBoxType(row.Text("Type")),
        shopItemId = row.Text("ShopItemId"),
        weight = row.Int("Weight", 100),
        maxQuantity = row.Int("MaxQuantity", 10),
    };

    private static BlindBoxType ParseBlindBoxType(string text)
    {
        switch (text.ToLowerInvariant())
        {
            case "plant": return BlindBoxType.Plant;
            case "weapon": return BlindBoxType.Weapon;
            case "mixed": return BlindBoxType.Mixed;
        }
        Log.Warning($"{Tag} 未知的盲盒类型: {text}，默认使用Plant");
        return BlindBoxType.Plant;
    }

    private sealed class Row(string[] cells, Columns columns, int line)
    {
        public string Text(string column) => CSVLoaderUtility.GetCellValue(cells, columns, column).Trim();

        public int Int(string column, int fallback) => CSVLoaderUtility.GetIntValue(cells, columns, column, fallback);

        /// <summary>False, with a warning, when a cell that the row cannot do without is empty.</summary>
        public bool Has(string column)
        {
            bool isFilled = Text(column) != "";
            if (!isFilled)
                Log.Warning($"{Tag} 第{line}行{column}为空，跳过");
            return isFilled;
        }
    }
}
