namespace Ombrel;

/// <summary>Reads "Data/Enemy". A table that lacks a required column or cell ends the start-up with a plain message.</summary>
public sealed class EnemyTableLoaderUtility : IEnemyTableLoaderUtility
{
    private const string TablePath = "Data/Enemy";
    private const string Tag = "[EnemyTableLoaderUtility]";

    private static readonly string[] s_Columns =
        ["EnemyId", "Hp", "Attack", "AttackSpeed", "AttackRange", "MoveSpeed", "PrefabName", "ArmorId", "ArmorLevel"];

    private List<EnemyConfigData>? m_CachedConfigs;

    public List<EnemyConfigData> LoadEnemyConfigs() => m_CachedConfigs ??= Load();

    public EnemyConfigData? GetEnemyConfig(string enemyId) => LoadEnemyConfigs().Find(config => config.enemyId == enemyId);

    /// <summary>The rows of a table's text.</summary>
    /// <exception cref="FormatException">A required column, or a cell that is read, is missing.</exception>
    public static List<EnemyConfigData> Parse(string text)
    {
        IReadOnlyList<string[]> rows = CsvDocument.Parse(text).Rows;
        string[] header = rows.Count > 0 ? rows[0] : [];
        int needed = CellsNeeded(header);
        EnemyTableColumn
            id = Required("EnemyId"),
            hp = Required("Hp"),
            attack = Required("Attack"),
            attackSpeed = Required("AttackSpeed"),
            attackRange = Optional("AttackRange"),
            moveSpeed = Optional("MoveSpeed"),
            prefabName = Required("PrefabName"),
            armorId = Optional("ArmorId"),
            armorLevel = Optional("ArmorLevel");

        List<EnemyConfigData> configs = [];
        foreach (string[] row in rows.Skip(2).Where(row => row.Length >= needed && id.Text(row).Length > 0))
        {
            var config = EnemyConfigData.FromTableData(
                id.Text(row), hp.Number(row, 100f), attack.Number(row, 10f), attackSpeed.Number(row, 1f), attackRange.Number(row, 2f),
                moveSpeed.Number(row, 3f), prefabName.Text(row), armorId.Text(row), armorLevel.Integer(row, 0));
            configs.Add(config);
            Log.Info($"{Tag} 加载敌人配置: {config.enemyId}, HP={config.hp}, Attack={config.attack}, AttackSpeed={config.attackSpeed}, " +
                $"AttackRange={config.attackRange}, MoveSpeed={config.moveSpeed}, Prefab={config.prefabName}, " +
                $"ArmorId={config.armorId}, ArmorLevel={config.armorLevel}");
        }
        return configs;

        EnemyTableColumn Optional(string name) => EnemyTableColumn.Find(header, name);

        EnemyTableColumn Required(string name) =>
            Optional(name) is { Exists: true } column ? column : throw new FormatException($"缺少 {name} 列");
    }

    /// <summary>How many cells a row needs to be read: one for each column that the header names. A shorter row is left out.</summary>
    internal static int CellsNeeded(string[] header) => s_Columns.Count(name => EnemyTableColumn.Find(header, name).Exists);

    private static List<EnemyConfigData> Load()
    {
        Log.Info($"{Tag} 开始加载敌人配置表格");
        if (Resources.LoadText(TablePath) is not { } text)
        {
            Log.Error($"{Tag} 未找到敌人配置表格文件: Resources/{TablePath}");
            return [];
        }

        try
        {
            List<EnemyConfigData> configs = Parse(text);
            Log.Info($"{Tag} 敌人配置加载完成，共 {configs.Count} 个");
            return configs;
        }
        catch (FormatException failure)
        {
            throw BrokenTable.Fault(TablePath, failure.Message);
        }
    }
}
