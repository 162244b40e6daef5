namespace Ombrel;

/// <summary>Reads the table of boxes and the table of their entries, and joins them. Nothing is thrown to callers.</summary>
public sealed class BlindBoxTableLoaderUtility : IUtility
{
    public const string BLIND_BOX_CONFIG_CSV_PATH = "Data/BlindBoxConfig";
    public const string BLIND_BOX_ITEMS_CSV_PATH = "Data/BlindBoxItems";

    private const string Tag = "[BlindBoxTableLoaderUtility]";
    private const int HeaderRows = 2;

    private const string NothingToDraw = "so no blind box has anything to draw";

    private const int DefaultWeight = 100;

    /// <summary>The columns of the table of boxes, whose header names them as they stand; every cell is trimmed.</summary>
    public static readonly TableLayout BoxLayout = new()
    {
        Path = BLIND_BOX_CONFIG_CSV_PATH,
        Columns = Trimmed(
            TableColumn.Text("BoxId") with { IsNeeded = true, IfMissing = Missing.RowsLeftOut, WhenMissing = "so the shop has no blind box" }, TableColumn.Text("BoxName"), Kind("BoxType"),
            TableColumn.Text("Description"), TableColumn.Text("WinningRules"), TableColumn.Text("BoxIconPath") with { WhenMissing = "so no box shows its picture" },
            Price("SinglePrice", 100, "a single draw"), Price("TenDrawPrice", 900, "a ten-draw"), TableColumn.Whole("GuaranteedItemCount", 1) with { Least = 0 },
            TableColumn.Text("GuaranteedItems") with { WhenMissing = "so no ten-draw carries a guaranteed entry" }),
        Key = ["BoxId"],
        WhenEmpty = "so the shop has no blind box",
    };

    /// <summary>The columns of the table of the boxes' entries, whose header names them as they stand; every cell is trimmed.</summary>
    public static readonly TableLayout ItemLayout = new()
    {
        Path = BLIND_BOX_ITEMS_CSV_PATH,
        Columns = Trimmed(
            Key("ItemId"), Key("BoxId"), Kind("Type"), TableColumn.Text("ShopItemId") with { WhenMissing = "so no entry finds its shop item, and no draw gives anything" },
            TableColumn.Whole("Weight", DefaultWeight) with { Least = 0, WhenMissing = $"so every entry weighs the default, {DefaultWeight}" },
            TableColumn.Whole("MaxQuantity", 10)),
        Key = ["BoxId", "ItemId"],
        WhenEmpty = NothingToDraw,
        Rows = WeighEveryBox,
    };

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
        LoadCSVData(BoxLayout, failure) is { } table ? ParseRows(table, "", "盲盒配置", ParseBox) : null;

    private static List<BlindBoxItem> ReadItems(string failure) =>
        LoadCSVData(ItemLayout, failure) is { } table ? ParseRows(table, "盲盒物品", "盲盒物品", ParseItem) : [];

    private static TableReading? LoadCSVData(TableLayout layout, string failure)
    {
        string? text = Resources.LoadText(layout.Path);
        if (text == null)
        {
            Log.Warning($"{Tag} 未找到CSV文件: {layout.Path}");
            Log.Warning($"{Tag} 请确保文件位于 Resources/{layout.Path}.csv");
        }

        var table = text == null ? null : Guarded.Get($"{Tag} 加载CSV文件失败: ", () => layout.Read(text));
        if (table == null)
            Log.Error($"{Tag} {failure}");
        return table;
    }

    private static List<T> ParseRows<T>(TableReading table, string tableName, string rowName, Func<Row, T?> parse) where T : class
    {
        if (table.Document.Rows.Count <= HeaderRows)
        {
            Log.Warning($"{Tag} {tableName}CSV文档为空或行数不足");
            return [];
        }

        var records = new List<T>();
        TableColumn? lacking = table.Lacking(Missing.RowsLeftOut);
        foreach (TableRow cells in table.AllRows)
        {
            if (cells.LeftOutFor is { } empty)
                Log.Warning($"{Tag} 第{cells.Line}行{empty.Name}为空，跳过");
            else if (!cells.IsRead)
                Log.Warning($"{Tag} 第{cells.Line}行列数不足，跳过");
            else if (lacking is not null)
                Log.Warning($"{Tag} 第{cells.Line}行{lacking.Name}为空，跳过");
            else if (Guarded.Get($"{Tag} 解析第{cells.Line}行{rowName}失败: ", () => parse(new Row(cells))) is { } record)
                records.Add(record);
        }
        return records;
    }

    private static TableColumn[] Trimmed(params TableColumn[] columns) => [.. columns.Select(column => column with { IsTrimmed = true })];

    /// <summary>A column of an entry's key, without which the game reads no entry.</summary>
    private static TableColumn Key(string name) => TableColumn.Text(name) with { IsNeeded = true, IfMissing = Missing.RowsLeftOut, WhenMissing = NothingToDraw };

    /// <summary>What a box or an entry holds, in any letter case: any other cell, an empty one too, gives plants.</summary>
    private static TableColumn Kind(string name) => TableColumn.OneOf(name, nameof(BlindBoxType.Plant), Enum.GetNames<BlindBoxType>());

    /// <summary>A price in coins, which no negative number can be: a draw never pays the player.</summary>
    private static TableColumn Price(string name, double fallback, string draw) =>
        TableColumn.Whole(name, fallback) with { Least = 0, WhenMissing = $"so {draw} of every box costs the default, {fallback}" };

    /// <summary>A box whose entries all weigh 0 gives its first at every draw.</summary>
    private static void WeighEveryBox(TableReading table)
    {
        foreach (var box in table.Rows.Where(row => row.Text("BoxId").Length > 0).GroupBy(row => row.Text("BoxId")))
        {
            if (box.All(entry => entry.Whole("Weight") == 0) && box.First() is var first)
                first.Mend("Weight", 0, $"is that of every entry of {box.Key}, so each draw of the box gives this one");
        }
    }

    /// <summary>The items that a box's guarantee cell lists, parted by ",".</summary>
    public static List<string> GuaranteedItemsIn(string cell) => [.. cell.Trim().Trim('"').Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    private static BlindBoxConfig ParseBox(Row row) => new()
    {
        boxId = row.Text("BoxId"),
        boxName = row.Text("BoxName"),
        type = row.Kind("BoxType"),
        description = row.Text("Description"),
        winningRules = row.Text("WinningRules"),
        boxIconPath = row.Text("BoxIconPath"),
        singlePrice = row.Int("SinglePrice"),
        tenDrawPrice = row.Int("TenDrawPrice"),
        guaranteedItemCount = row.Int("GuaranteedItemCount"),
        guaranteedItems = GuaranteedItemsIn(row.Text("GuaranteedItems")),
    };

    private static BlindBoxItem ParseItem(Row row) => new()
    {
        itemId = row.Text("ItemId"),
        boxId = row.Text("BoxId"),
        type = row.Kind("Type"),
        shopItemId = row.Text("ShopItemId"),
        weight = row.Int("Weight"),
        maxQuantity = row.Int("MaxQuantity"),
    };

    private sealed class Row(TableRow cells)
    {
        public string Text(string column) => cells.Text(column);

        public int Int(string column) => cells.Whole(column);

        /// <summary>The kind that the cell names; the kind that its column gives any other cell, with a warning.</summary>
        public BlindBoxType Kind(string column)
        {
            (string kind, string cell) = (cells.Word(column), cells.Cell(column) ?? "");
            if (!string.Equals(kind, cell, StringComparison.OrdinalIgnoreCase))
                Log.Warning($"{Tag} 未知的盲盒类型: {cell}，默认使用{kind}");
            return Enum.Parse<BlindBoxType>(kind);
        }
    }
}
