/*
 * Turns the text of the plant level table into PlantUpgradeData rows and looks them up by plant
 * and level. LoadAll fetches the text on each call and hands it to Parse only when it differs from
 * the text in s_Cache. Parse lets Layout read the table, logs the problems it reports and has
 * ParseRow build an object for each row that was read. The lookups search the list that LoadAll
 * returns. That list is the cached one, so a caller that adds, removes or edits rows changes them
 * for later callers too.
 */
using System.Globalization;

namespace Ombrel;

/// <summary>Reads the plant level table: each field by its column's name, else by its fixed position, else its default. Never throws.</summary>
public static class PlantUpgradeTableLoaderUtility
{
    private const string Tag = "[PlantUpgradeTableLoaderUtility]";

    private static readonly AppLocal<ParsedTable?> s_Cache = new();

    /// <summary>Every row in table order, parsed again only when the table's text has changed.</summary>
    public static List<PlantUpgradeData> LoadAll()
    {
        // A missing table gives a new empty list and leaves the cache alone, so the next call
        // tries again.
        if (Resources.LoadText(Layout.Path) is not { } text)
        {
            Log.Error($"{Tag} 无法加载PlantUpgrade.csv文件");
            return [];
        }

        // Compares the contents of the strings, so the same text loaded anew does not cause
        // another parse.
        if (s_Cache.Value?.Text != text)
            s_Cache.Value = new ParsedTable(text, Parse(text));
        return s_Cache.Value!.Rows;
    }

    /// <summary>
    /// Searches in table order, so the first of two rows with the same plant and level wins. The id
    /// must match in letter case; null means no such row.
    /// </summary>
    public static PlantUpgradeData? GetPlantUpgrade(string? plantId, int level)
    {
        foreach (var row in LoadAll())
        {
            if (row.Level == level && row.PlantId == plantId)
                return row;
        }
        return null;
    }

    /// <summary>
    /// The list is new for each call and empty for an unknown plant, but the rows in it are the
    /// cached objects.
    /// </summary>
    public static List<PlantUpgradeData> GetPlantUpgrades(string? plantId) => LoadAll().FindAll(row => row.PlantId == plantId);

    /// <summary>Forgets the parsed rows. Every run starts without any.</summary>
    public static void ResetCacheOnLoad() => s_Cache.Value = null;

    /// <summary>The cell of a named column; empty when the header or the row lacks it.</summary>
    public static string SafeGetCell(string[] cells, Dictionary<string, int> columns, string name) =>
        columns.TryGetValue(name, out int index) && index < cells.Length ? cells[index] : "";

    public static int SafeParseInt(string? text, int fallback) => SafeParse(text, fallback, "整数");

    public static float SafeParseFloat(string? text, float fallback) => SafeParse(text, fallback, "浮点数");

    /// <summary>
    /// An empty text takes the fallback silently, while one that cannot be read also logs a
    /// warning. As a whole number " 12 " gives 12, but "1.5" gives the fallback, and so does a text
    /// of spaces only, with a warning. The invariant culture keeps the decimal point the same on
    /// every machine.
    /// </summary>
    private static T SafeParse<T>(string? text, T fallback, string kind)
        where T : struct, IParsable<T>
    {
        if (string.IsNullOrEmpty(text))
            return fallback;
        if (T.TryParse(text.Trim(), CultureInfo.InvariantCulture, out T value))
            return value;
        Log.Warning($"{Tag} 无法解析{kind}: '{text}', 使用默认值: {fallback}");
        return fallback;
    }

    /// <summary>
    /// The table's columns, each by its name in the header, in any letter case, else at its place. A row with fewer than 2 cells is left
    /// out; a longer one is read, and whatever it lacks takes its default.
    /// </summary>
    public static readonly TableLayout Layout = new()
    {
        Path = "Data/PlantUpgrade",
        Header = HeaderRule.FirstInAnyCase,
        TrimsCells = true,
        Columns =
        [
            .. Placed(UpgradeTableCells.Opening(TableColumn.Text("PlantId"), (column, fallback) => column with { Default = fallback })),
            .. Placed(
                Figure(TableColumn.Whole("HP", 100), 5), Figure(TableColumn.Whole("Yield", 1), 6), Figure(TableColumn.Decimal("AttackSpeed", 1), 7),
                Figure(TableColumn.Whole("NormalDamage", 10), 8), Figure(TableColumn.Whole("CritDamage", 20), 9),
                Figure(TableColumn.Decimal("CritChance", 0.1), 10), TableColumn.Text("BuffIds") with { Place = 11 },
                Figure(TableColumn.Decimal("AttackRange", 0), 12) with { IsPlaceForEmptyOnly = true }),
        ],
        FewestCells = 2,
        Key = ["PlantId", "Level"],
        Levels = UpgradeTableCells.Levels("PlantId", "Plants"),
        WhenEmpty = "so no plant finds the figures of its levels",
    };

    /// <summary>
    /// For number columns, which get 0 as their least value. BuffIds is text and sets its place
    /// without this helper.
    /// </summary>
    private static TableColumn Figure(TableColumn column, int place) => column with { Place = place, Least = 0 };

    private static TableColumn[] Placed(params TableColumn[] columns) => [.. columns.Select(column => column with { IfMissing = Missing.AtPlace })];

    private static List<PlantUpgradeData> Parse(string text)
    {
        // Problems come back as data beside the rows, so one bad line can be logged below without
        // stopping the rest.
        TableReading table = Layout.Read(text);
        Log.Info($"{Tag} 总共读取到 {table.Document.Rows.Count} 行数据");
        foreach (TableFault fault in table.Faults)
            Log.Warning($"{Tag} 第{fault.Line}行: {fault.Problem}");

        foreach (int line in table.BlankLines)
            Log.Info($"{Tag} 跳过第{line}行空行");
        var rows = new List<PlantUpgradeData>();
        foreach (TableRow row in table.AllRows)
        {
            // A row that is too short is logged and left out; the rows after it still load.
            if (!row.IsRead)
            {
                Log.Warning($"{Tag} 第{row.Line}行列数不足: {row.Cells.Length}, 内容: {string.Join(",", row.Cells)}");
                continue;
            }
            // Only reports: the row is kept, with the value named in the warning in place of the
            // cell that could not be read.
            foreach ((TableColumn column, string cell, double taken) in row.Unparsed())
                Log.Warning($"{Tag} 无法解析{(column.Kind == CellKind.Whole ? "整数" : "浮点数")}: '{cell}', 使用默认值: {taken}");
            rows.Add(ParseRow(row));
            Log.Info($"{Tag} 成功解析第{row.Line}行: {rows[^1].PlantId} 等级{rows[^1].Level}");
        }

        Log.Info($"{Tag} 成功加载 {rows.Count} 条植物升级数据");
        return rows;
    }

    /// <summary>
    /// The names must match the columns in Layout, and Whole, Decimal or Text the kind of each. A
    /// new figure needs a column there, a line here and a field in PlantUpgradeData.
    /// </summary>
    private static PlantUpgradeData ParseRow(TableRow row) => new()
    {
        PlantId = row.Text("PlantId"),
        Level = row.Whole("Level"),
        OutGameUpgradeCost = row.Whole("OutGameUpgradeCost"),
        InGameUpgradeCost = row.Whole("InGameUpgradeCost"),
        ADCost = row.Whole("ADCost"),
        HP = row.Whole("HP"),
        Yield = row.Whole("Yield"),
        AttackSpeed = row.Decimal("AttackSpeed"),
        NormalDamage = row.Whole("NormalDamage"),
        CritDamage = row.Whole("CritDamage"),
        CritChance = row.Decimal("CritChance"),
        BuffIds = row.Text("BuffIds"),
        AttackRange = row.Decimal("AttackRange"),
    };

    /// <summary>
    /// Keeps the rows together with the text they came from, which LoadAll compares to tell whether
    /// they still hold.
    /// </summary>
    private sealed record ParsedTable(string Text, List<PlantUpgradeData> Rows);
}
