namespace Ombrel;

/// <summary>Reads every table in "Data" whose name begins with "Enemy_". A broken one is reported, and the others still load.</summary>
public sealed class EnemyArmorTableLoaderUtility : IEnemyArmorTableLoaderUtility
{
    private const string Tag = "[EnemyArmorTableLoaderUtility]";

    /// <summary>A row with fewer cells is left out, whatever its header; one with more, but not all that are read, ends its table.</summary>
    internal const int FewestCells = 3;

    private static readonly string[] s_Columns = ["ArmorId", "ArmorLevel", "Durability", "BreakPrefab", "AttachNode", "BlockDamageToBody"];

    private List<EnemyArmorConfigData>? m_CachedConfigs;

    public List<EnemyArmorConfigData> LoadAllArmorConfigs() => m_CachedConfigs ??= Load();

    public EnemyArmorConfigData? GetArmorConfig(string? armorId, int armorLevel)
    {
        if (string.IsNullOrEmpty(armorId) || armorLevel <= 0) return null;

        foreach (EnemyArmorConfigData config in LoadAllArmorConfigs())
        {
            if (config.armorId == armorId && config.armorLevel == armorLevel) return config;
        }
        Log.Warning($"{Tag} 未找到防具配置: ArmorId={armorId}, Level={armorLevel}");
        return null;
    }

    /// <summary>Appends one table's rows, up to the first that cannot be read.</summary>
    public static void ReadTable(string name, string text, List<EnemyArmorConfigData> configs)
    {
        Log.Info($"{Tag} 解析防具表: {name}");
        try
        {
            IReadOnlyList<string[]> rows = CsvDocument.Parse(text).Rows;
            if (rows.Count == 0) Log.Warning($"{Tag} 表为空或无数据: {name}");
            else ReadRows(name, rows, configs);
        }
        catch (FormatException failure)
        {
            Log.Error($"{Tag} 解析防具表失败: {name}, Error={failure.Message}");
        }
    }

    /// <summary>How many cells of a row are read: up to the last column that the header names.</summary>
    internal static int CellsRead(string[] header) => s_Columns.Max(name => EnemyTableColumn.Find(header, name).Index) + 1;

    private static List<EnemyArmorConfigData> Load()
    {
        Log.Info($"{Tag} 开始加载防具配置表格 (Enemy_*.csv)");
        List<EnemyArmorConfigData> configs = [];
        List<string> paths = Resources.ListTexts("Data");
        if (paths.Count == 0)
        {
            Log.Warning($"{Tag} 未在 Resources/Data 下找到任何 TextAsset");
            return configs;
        }

        foreach (string path in paths)
        {
            string name = Path.GetFileName(path);
            if (name.StartsWith("Enemy_", StringComparison.Ordinal)) ReadTable(name, Resources.LoadText(path) ?? "", configs);
        }
        Log.Info($"{Tag} 防具配置加载完成，共 {configs.Count} 条");
        return configs;
    }

    private static void ReadRows(string name, IReadOnlyList<string[]> rows, List<EnemyArmorConfigData> configs)
    {
        EnemyTableColumn
            id = EnemyTableColumn.Find(rows[0], "ArmorId"),
            level = EnemyTableColumn.Find(rows[0], "ArmorLevel"),
            durability = EnemyTableColumn.Find(rows[0], "Durability"),
            breakPrefab = EnemyTableColumn.Find(rows[0], "BreakPrefab"),
            attachNode = EnemyTableColumn.Find(rows[0], "AttachNode"),
            blocks = EnemyTableColumn.Find(rows[0], "BlockDamageToBody");
        if (!id.Exists || !level.Exists || !durability.Exists)
        {
            Log.Warning($"{Tag} 表 {name} 缺少必要列 (ArmorId/ArmorLevel/Durability)");
            return;
        }

        foreach (string[] row in rows.Skip(2).Where(row => row.Length >= FewestCells && id.Text(row).Length > 0))
        {
            var config = EnemyArmorConfigData.FromTableData(
                id.Text(row), level.Integer(row, 1), durability.Number(row, 1f), breakPrefab.Text(row), attachNode.Text(row), IsTrueOrEmpty(blocks.Text(row)));
            configs.Add(config);
            Log.Info($"{Tag} 加载防具配置: ArmorId={config.armorId}, Level={config.armorLevel}, Durability={config.durability}, " +
                $"BreakPrefab={config.breakPrefab}, AttachNode={config.attachNode}, BlockDamageToBody={config.blockDamageToBody}");
        }
    }

    private static bool IsTrueOrEmpty(string cell) => cell.Length == 0 || (bool.TryParse(cell, out bool value) && value);
}
