/*
 * Turns the text of the enemy table into a list of EnemyConfigData and keeps it. LoadEnemyConfigs
 * calls Load on first use; Load fetches the text and hands it to Parse, which lets Layout split
 * and check the table before it builds a config from each row. GetEnemyConfig searches that same
 * list, so it may be the call that triggers the reading. Parse reports a broken table as a
 * FormatException, which Load turns into a fault that carries the table's path.
 */
namespace Ombrel;

/// <summary>Reads "Data/Enemy". A table that lacks a required column or cell ends the start-up with a plain message.</summary>
public sealed class EnemyTableLoaderUtility : IEnemyTableLoaderUtility
{
    private const string Tag = "[EnemyTableLoaderUtility]";
    /// <summary>The table's columns, each with the header names that it may go by, its own first.</summary>
    public static readonly TableLayout Layout = new()
    {
        Path = "Data/Enemy",
        Header = HeaderRule.Recognised,
        Columns =
        [
            TableColumn.Text("EnemyId", "敌人ID", "enemyId") with { IsTrimmed = true, IsNeeded = true, IfMissing = Missing.Stops },
            Stat("Hp", 100, "生命值", "hp") with { IfMissing = Missing.Stops },
            Stat("Attack", 10, "攻击力", "attack") with
            {
                IfMissing = Missing.Stops, WhenZero = "does no harm, so the enemy stands for good at the first plant that draws it, until it is killed",
            },
            Stat("AttackSpeed", 1, "攻击速度", "attackspeed") with
            {
                IfMissing = Missing.Stops, WhenZero = "lets the enemy strike once at the most, so it stands for good at the first plant that draws it, until it is killed",
            },
            Stat("AttackRange", 2, "攻击范围", "attackRange", "attackrange") with
            {
                WhenZero = "lets the enemy reach no plant, so it stands for good at the first plant that draws it, until it is killed",
            },
            Stat("MoveSpeed", 3, "移动速度", "moveSpeed", "movespeed") with
            {
                WhenZero = "stops the enemy where it is placed, so it never reaches the base, and its wave ends only once it is killed",
            },
            TableColumn.Text("PrefabName", "预制体名称", "prefabName") with { IsTrimmed = true, IfMissing = Missing.Stops },
            // Play never reads them: an enemy wears the armour that its id gives.
            TableColumn.Text("ArmorId", "防具ID", "armorId") with { IsTrimmed = true, IfMissing = Missing.Optional },
            TableColumn.Whole("ArmorLevel", 0, "防具等级", "armorLevel") with { IfMissing = Missing.Optional },
        ],
        WhenShortRow = "so the game cannot read the table and stops",
        Key = ["EnemyId"],
        WhenEmpty = "so no wave finds its enemies, and none is placed",
        WhenHeaderless = "so the game cannot read it and stops",
    };

    /// <summary>
    /// Null until a load returns. The empty list of a missing file is kept too, so the file is not
    /// looked for again; a broken table throws before the assignment and leaves this null.
    /// </summary>
    private List<EnemyConfigData>? m_CachedConfigs;

    public List<EnemyConfigData> LoadEnemyConfigs() => m_CachedConfigs ??= Load();

    /// <summary>
    /// The match is exact, letter case included, and the result is null when no row has the id.
    /// </summary>
    public EnemyConfigData? GetEnemyConfig(string enemyId) => LoadEnemyConfigs().Find(config => config.enemyId == enemyId);

    /// <summary>The rows of a table's text.</summary>
    /// <exception cref="FormatException">A required column, or a cell that is read, is missing.</exception>
    public static List<EnemyConfigData> Parse(string text)
    {
        TableReading table = Layout.Read(text);
        // Concerns the columns that Layout marks Missing.Stops, such as Hp and PrefabName. A
        // missing AttackRange or MoveSpeed does not end the reading here.
        if (table.Lacking(Missing.Stops) is not null)
            throw new FormatException(table.StopText);
        // Checked before any row is converted, so one short row rejects the whole table instead of
        // leaving a partial list.
        if (table.IsCut)
            throw new FormatException($"有一行缺少第 {table.CellsRead} 列");

        List<EnemyConfigData> configs = [];
        foreach (TableRow row in table.Rows)
        {
            // Each name must be the first name of a column in Layout. The arguments go by
            // position, and the five decimals stand side by side, so swapping two would still
            // compile and quietly mix up the stats.
            var config = EnemyConfigData.FromTableData(
                row.Text("EnemyId"), row.Decimal("Hp"), row.Decimal("Attack"), row.Decimal("AttackSpeed"), row.Decimal("AttackRange"),
                row.Decimal("MoveSpeed"), row.Text("PrefabName"), row.Text("ArmorId"), row.Whole("ArmorLevel"));
            configs.Add(config);
            Log.Info($"{Tag} 加载敌人配置: {config.enemyId}, HP={config.hp}, Attack={config.attack}, AttackSpeed={config.attackSpeed}, " +
                $"AttackRange={config.attackRange}, MoveSpeed={config.moveSpeed}, Prefab={config.prefabName}, " +
                $"ArmorId={config.armorId}, ArmorLevel={config.armorLevel}");
        }
        return configs;
    }

    /// <summary>A figure of an enemy, which no negative number can be.</summary>
    private static TableColumn Stat(string name, double fallback, params string[] aliases) => TableColumn.Decimal(name, fallback, aliases) with { Least = 0 };

    private static List<EnemyConfigData> Load()
    {
        Log.Info($"{Tag} 开始加载敌人配置表格");
        // A missing file is only logged and counts as a table without enemies, whereas a malformed
        // one throws below.
        if (Resources.LoadText(Layout.Path) is not { } text)
        {
            Log.Error($"{Tag} 未找到敌人配置表格文件: Resources/{Layout.Path}");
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
            throw BrokenTable.Fault(Layout.Path, failure.Message);
        }
    }
}
