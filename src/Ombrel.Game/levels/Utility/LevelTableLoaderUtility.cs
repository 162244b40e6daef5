/*
 * Supplies the level configurations, which are loaded at the first lookup and then kept. Load
 * reads the text through Layout and has Parse turn the rows into LevelConfigData, or makes up ten
 * levels with Generate when there is no table or no header. The lookups by id and by scene are
 * linear searches through that one list.
 */
namespace Ombrel;

/// <summary>Reads "Data/LevelConfig", or makes up ten levels when that cannot be read.</summary>
public sealed class LevelTableLoaderUtility : ILevelTableLoaderUtility
{
    private const string Tag = "[LevelTableLoaderUtility]";

    private const string NoRows = "so the game reads none of its rows, and no level can be started";

    /// <summary>
    /// The table's columns, found by their trimmed header cells. Without one of the first nine no row is read; a cell is taken as it
    /// stands, so that an id or a scene with a blank around it is found by nothing.
    /// </summary>
    public static readonly TableLayout Layout = new()
    {
        Path = "Data/LevelConfig",
        Header = HeaderRule.Trimmed,
        Columns =
        [
            .. Required(
                TableColumn.Text("Id") with { IsNeeded = true, WhenBlankAround = id => $"the game finds no level {id}, nor any wave of it" },
                TableColumn.Text("LevelName"), TableColumn.Text("LevelDescription"),
                TableColumn.Text("SceneName") with { WhenBlankAround = scene => $"the level finds no scene {scene}" },
                TableColumn.Whole("Difficulty", 1), Count("RewardCoins", 100), Count("MaxInGameCoins", 50), Count("MaxBulletDrop", 30),
                Health("BaseHealth", 100)),
            Count("MaxSunlightDrop", 50), Count("InitialSunlight", 50),
            Health("InitialBaseHealth", null) with { DefaultFrom = "BaseHealth" },
        ],
        Key = ["Id"],
        WhenEmpty = "so no level can be started",
        WhenHeaderless = "so the game plays ten levels of its own",
    };

    /// <summary>
    /// Null until the first lookup. An empty result is kept as well and is not loaded again.
    /// </summary>
    private List<LevelConfigData>? m_Rows;

    private List<LevelConfigData> Rows => m_Rows ??= Load();

    /// <summary>
    /// A new list for each caller, so that adding or removing in it leaves the kept one alone. The
    /// row objects themselves are shared.
    /// </summary>
    public List<LevelConfigData> LoadLevelConfigs() => [.. Rows];

    /// <summary>
    /// The first match wins, so of two rows with one id the later is not found here. Case and
    /// blanks count in the comparison.
    /// </summary>
    public LevelConfigData? GetLevelConfig(string? levelId) => Rows.Find(row => row.Id == levelId);

    public LevelConfigData? GetLevelConfigByScene(string? sceneName) => Rows.Find(row => row.SceneName == sceneName);

    public int GetLevelCount() => Rows.Count;

    public bool HasLevelConfig(string? levelId) => GetLevelConfig(levelId) is not null;

    /// <summary>How to mend the level table, read again, when its cells are separated by another character than the comma; null when they are not.</summary>
    public static string? SeparatorMend() => Guarded.Get($"{Tag} 加载CSV文件失败: ", ReadDocument)?.SeparatorMend;

    private static List<LevelConfigData> Load()
    {
        TableReading? table = Guarded.Get($"{Tag} 加载CSV文件失败: ", ReadDocument);
        if (table is null) Log.Warning($"{Tag} 无法加载CSV文件，使用默认配置");

        // Only null leads to the made-up levels. A table with a header whose rows were all skipped
        // gives an empty list, and the game then has no level.
        List<LevelConfigData> rows = (table is null ? null : Parse(table)) ?? [.. Enumerable.Range(1, 10).Select(Generate)];
        Log.Info($"{Tag} 关卡配置初始化完成，共 {rows.Count} 个关卡");
        return rows;
    }

    /// <summary>
    /// Reads the text afresh at each call. Load keeps its result in m_Rows, while SeparatorMend
    /// comes here again and leaves the kept rows untouched.
    /// </summary>
    private static TableReading? ReadDocument()
    {
        if (Resources.LoadText(Layout.Path) is { } text) return Layout.Read(text);

        Log.Warning($"{Tag} 未找到CSV文件: {Layout.Path}");
        Log.Warning($"{Tag} 请确保文件位于 Resources/{Layout.Path}.csv");
        return null;
    }

    private static List<LevelConfigData>? Parse(TableReading table)
    {
        // Without a single row there is not even a header. The null tells Load to make up its
        // levels, which an empty list would not do.
        if (table.Document.Rows.Count == 0)
        {
            Log.Error($"{Tag} 加载关卡配置失败: 缺少表头");
            return null;
        }

        // Looked up once, because the header decides it for the whole table: when a required
        // column is missing, no row reaches ParseRow and the result is empty.
        string? missing = table.Lacking(Missing.RowsLeftOut)?.Name;
        var rows = new List<LevelConfigData>();
        foreach (TableRow cells in table.AllRows)
        {
            // The first reason that applies is the one logged: no id, then too few cells, then a
            // missing column. A row is parsed only when none of the three holds.
            if (cells.LeftOutFor is not null) Log.Warning($"{Tag} 关卡ID为空，跳过");
            else if (!cells.IsRead) Log.Info($"{Tag} 跳过字段不全的行，字段数: {cells.Cells.Length}, 需要: {table.CellsNeeded}");
            else if (missing is not null) Log.Error($"{Tag} 解析关卡配置失败: 缺少列 {missing}");
            else rows.Add(ParseRow(cells));
        }
        return rows;
    }

    /// <summary>
    /// Makes copies of the columns, marked so that a header without one of them drops the rows.
    /// MaxSunlightDrop, InitialSunlight and InitialBaseHealth stand outside this call, so a table
    /// without them is still read.
    /// </summary>
    private static TableColumn[] Required(params TableColumn[] columns) => [.. columns.Select(column => column with { IfMissing = Missing.RowsLeftOut, WhenMissing = NoRows })];

    /// <summary>A cap or a reward, which no negative number can be.</summary>
    private static TableColumn Count(string name, double fallback) => TableColumn.Whole(name, fallback) with { Least = 0 };

    /// <summary>A home base's health, which play takes only above 0.</summary>
    private static TableColumn Health(string name, double? fallback) => TableColumn.Decimal(name, fallback) with { Least = 0, IsLeastNone = true };

    /// <summary>
    /// The names asked for here are those declared in Layout, so a column renamed there must be
    /// renamed here too. InitialBaseHealth has no fallback number of its own; its column names
    /// BaseHealth as the source of its default.
    /// </summary>
    private static LevelConfigData ParseRow(TableRow cells)
    {
        return new LevelConfigData
        {
            Id = cells.Text("Id"),
            LevelName = cells.Text("LevelName"),
            LevelDescription = cells.Text("LevelDescription"),
            SceneName = cells.Text("SceneName"),
            Difficulty = cells.Whole("Difficulty"),
            RewardCoins = cells.Whole("RewardCoins"),
            MaxInGameCoins = cells.Whole("MaxInGameCoins"),
            MaxBulletDrop = cells.Whole("MaxBulletDrop"),
            MaxSunlightDrop = cells.Whole("MaxSunlightDrop"),
            BaseHealth = cells.Decimal("BaseHealth"),
            InitialSunlight = cells.Whole("InitialSunlight"),
            InitialBaseHealth = cells.Decimal("InitialBaseHealth"),
        };
    }

    /// <summary>
    /// The numbers grow in proportion to n: level 3 has difficulty 3, a reward of 300 coins, at
    /// most 150 coins in play and a base health of 300. For n = 1 they equal the defaults of the
    /// table's columns.
    /// </summary>
    private static LevelConfigData Generate(int n) => new()
    {
        Id = LevelIds.Of(n),
        LevelName = $"关卡 {n}",
        LevelDescription = $"这是第 {n} 个关卡",
        SceneName = $"LevelScene_{n}",
        Difficulty = n,
        RewardCoins = 100 * n,
        MaxInGameCoins = 50 * n,
        MaxBulletDrop = 30 * n,
        MaxSunlightDrop = 50 * n,
        BaseHealth = 100 * n,
        InitialSunlight = 50 * n,
        InitialBaseHealth = 100 * n,
    };
}
