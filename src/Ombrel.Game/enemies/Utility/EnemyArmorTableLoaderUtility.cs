namespace Ombrel;

/// <summary>Reads every table in "Data" whose name begins with "Enemy_". A broken one is reported, and the others still load.</summary>
public sealed class EnemyArmorTableLoaderUtility : IEnemyArmorTableLoaderUtility
{
    /// <summary>What the name of every table of armour begins with.</summary>
    public const string TablePrefix = "Enemy_";

    private const string Tag = "[EnemyArmorTableLoaderUtility]";

    private const string Unread = "so the game reads none of the table, and every enemy that would wear its armour fights bare";

    /// <summary>
    /// The columns of every table of armour, each with the header names that it may go by, its own first. A row with fewer than 3 cells
    /// is left out, whatever its header; one with more, but not all that are read, ends its table.
    /// </summary>
    public static readonly TableLayout Layout = new()
    {
        Path = "Data/Enemy_Armor",
        Header = HeaderRule.Recognised,
        Columns =
        [
            TableColumn.Text("ArmorId", "防具ID", "armorId") with { IsTrimmed = true, IsNeeded = true, IfMissing = Missing.RowsLeftOut, WhenMissing = Unread },
            TableColumn.Whole("ArmorLevel", 1, "防具等级", "armorLevel") with { Least = 1, IfMissing = Missing.RowsLeftOut, WhenMissing = Unread },
            TableColumn.Decimal("Durability", 1, "耐久", "durability") with { Least = 0, IfMissing = Missing.RowsLeftOut, WhenMissing = Unread },
            TableColumn.Text("BreakPrefab", "破碎预制体", "breakPrefab") with { IsTrimmed = true },
            TableColumn.Text("AttachNode", "挂点", "attachNode") with { IsTrimmed = true },
            // An empty cell is true, and any text but the two words false.
            TableColumn.Truth("BlockDamageToBody", true, "阻挡本体伤害", "blockDamageToBody") with { Unread = 0 },
        ],
        FewestCells = 3,
        WhenShortRow = "so the game reads no further row of the table",
        Key = ["ArmorId", "ArmorLevel"],
        WhenEmpty = "so every enemy that would wear its armour fights bare",
    };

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
            TableReading table = Layout.Read(text);
            if (table.Document.Rows.Count == 0) Log.Warning($"{Tag} 表为空或无数据: {name}");
            else ReadRows(name, table, configs);
        }
        catch (FormatException failure)
        {
            Log.Error($"{Tag} 解析防具表失败: {name}, Error={failure.Message}");
        }
    }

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
            if (name.StartsWith(TablePrefix, StringComparison.Ordinal)) ReadTable(name, Resources.LoadText(path) ?? "", configs);
        }
        Log.Info($"{Tag} 防具配置加载完成，共 {configs.Count} 条");
        return configs;
    }

    private static void ReadRows(string name, TableReading table, List<EnemyArmorConfigData> configs)
    {
        if (table.Lacking(Missing.RowsLeftOut) is not null)
        {
            Log.Warning($"{Tag} 表 {name} 缺少必要列 (ArmorId/ArmorLevel/Durability)");
            return;
        }

        foreach (TableRow row in table.Rows)
        {
            var config = EnemyArmorConfigData.FromTableData(row.Text("ArmorId"), row.Whole("ArmorLevel"), row.Decimal("Durability"),
                row.Text("BreakPrefab"), row.Text("AttachNode"), row.Truth("BlockDamageToBody"));
            configs.Add(config);
            Log.Info($"{Tag} 加载防具配置: ArmorId={config.armorId}, Level={config.armorLevel}, Durability={config.durability}, " +
                $"BreakPrefab={config.breakPrefab}, AttachNode={config.attachNode}, BlockDamageToBody={config.blockDamageToBody}");
        }
        if (table.IsCut)
            Log.Error($"{Tag} 解析防具表失败: {name}, Error=有一行缺少所读的列");
    }
}
