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
        if (Resources.LoadText("Data/PlantUpgrade") is not { } text)
        {
            Log.Error($"{Tag} 无法加载PlantUpgrade.csv文件");
            return [];
        }

        if (s_Cache.Value?.Text != text)
            s_Cache.Value = new ParsedTable(text, Parse(text));
        return s_Cache.Value!.Rows;
    }

    public static PlantUpgradeData? GetPlantUpgrade(string? plantId, int level)
    {
        foreach (var row in LoadAll())
        {
            if (row.Level == level && row.PlantId == plantId)
                return row;
        }
        return null;
    }

    public static List<PlantUpgradeData> GetPlantUpgrades(string? plantId) => LoadAll().FindAll(row => row.PlantId == plantId);

    /// <summary>Forgets the parsed rows. Every run starts without any.</summary>
    public static void ResetCacheOnLoad() => s_Cache.Value = null;

    /// <summary>The cell of a named column; empty when the header or the row lacks it.</summary>
    public static string SafeGetCell(string[] cells, Dictionary<string, int> columns, string name) =>
        columns.TryGetValue(name, out int index) && index < cells.Length ? cells[index] : "";

    public static int SafeParseInt(string? text, int fallback) => SafeParse(text, fallback, "整数");

    public static float SafeParseFloat(string? text, float fallback) => SafeParse(text, fallback, "浮点数");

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

    /// <summary>A row with fewer cells is left out; a longer one is read, and whatever it lacks takes its default.</summary>
    public const int FewestCells = 2;

    /// <summary>Where a row's plant and buffs are when the header does not name their columns, counted from 0.</summary>
    public const int PlantIdCell = 0, BuffIdsCell = 11;

    /// <summary>Where each column that holds a number is when the header does not name it, counted from 0.</summary>
    public static readonly IReadOnlyDictionary<string, int> NumberCells = UpgradeTableCells.NumberCells(
        ("HP", 5), ("Yield", 6), ("AttackSpeed", 7), ("NormalDamage", 8), ("CritDamage", 9), ("CritChance", 10), ("AttackRange", 12));

    /// <summary>Where a column is: the first header cell that names it, in any case, else its usual place.</summary>
    public static int ColumnOf(string[] header, string column, int position)
    {
        int named = Array.FindIndex(header, cell => string.Equals(cell.Trim(), column, StringComparison.OrdinalIgnoreCase));
        return named >= 0 ? named : position;
    }

    private static List<PlantUpgradeData> Parse(string text)
    {
        string[][] lines = [.. CsvDocument.ParseUnquoted(text).Rows.Select(cells => cells.Select(cell => cell.Trim()).ToArray())];
        Log.Info($"{Tag} 总共读取到 {lines.Length} 行数据");

        var columns = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        foreach (var (index, name) in lines[0].Index().Where(column => column.Item.Length > 0))
            columns.TryAdd(name, index);

        var rows = new List<PlantUpgradeData>();
        for (int i = 2; i < lines.Length; i++)
        {
            string[] cells = lines[i];
            if (cells is [""])
            {
                Log.Info($"{Tag} 跳过第{i + 1}行空行");
            }
            else if (cells.Length < FewestCells)
            {
                Log.Warning($"{Tag} 第{i + 1}行列数不足: {cells.Length}, 内容: {string.Join(',', cells)}");
            }
            else
            {
                rows.Add(ParseRow(cells, columns));
                Log.Info($"{Tag} 成功解析第{i + 1}行: {rows[^1].PlantId} 等级{rows[^1].Level}");
            }
        }

        Log.Info($"{Tag} 成功加载 {rows.Count} 条植物升级数据");
        return rows;
    }

    private static PlantUpgradeData ParseRow(string[] cells, Dictionary<string, int> columns)
    {
        return new PlantUpgradeData
        {
            PlantId = Text("PlantId", PlantIdCell),
            Level = SafeParseInt(Text("Level", NumberCells["Level"]), 1),
            OutGameUpgradeCost = Int("OutGameUpgradeCost", 100),
            InGameUpgradeCost = Int("InGameUpgradeCost", 10),
            ADCost = Int("ADCost", 1),
            HP = Int("HP", 100),
            Yield = Int("Yield", 1),
            AttackSpeed = Float("AttackSpeed", 1f),
            NormalDamage = Int("NormalDamage", 10),
            CritDamage = Int("CritDamage", 20),
            CritChance = Float("CritChance", 0.1f),
            BuffIds = Text("BuffIds", BuffIdsCell),
            AttackRange = SafeParseFloat(Text("AttackRange", NumberCells["AttackRange"]), 0f),
        };

        string Named(string name) => SafeGetCell(cells, columns, name);
        string At(int position) => position < cells.Length ? cells[position] : "";
        string Text(string name, int position) => Named(name) is { Length: > 0 } cell ? cell : At(position);
        int Int(string name, int fallback) => SafeParseInt(Named(name), SafeParseInt(At(NumberCells[name]), fallback));
        float Float(string name, float fallback) => SafeParseFloat(Named(name), SafeParseFloat(At(NumberCells[name]), fallback));
    }

    private sealed record ParsedTable(string Text, List<PlantUpgradeData> Rows);
}
