using static Ombrel.CSVLoaderUtility;

namespace Ombrel;

/// <summary>Reads "Data/LevelConfig", or makes up ten levels when that cannot be read.</summary>
public sealed class LevelTableLoaderUtility : ILevelTableLoaderUtility
{
    private const string Tag = "[LevelTableLoaderUtility]";
    private const string ResourcePath = "Data/LevelConfig";

    private const string BaseHealth = "BaseHealth", InitialBaseHealth = "InitialBaseHealth";

    /// <summary>The columns that a row cannot be read without: when the header lacks one, no row is read.</summary>
    public static readonly IReadOnlyList<string> RequiredColumns =
        ["Id", "LevelName", "LevelDescription", "SceneName", "Difficulty", "RewardCoins", "MaxInGameCoins", "MaxBulletDrop", BaseHealth];

    /// <summary>The columns read as whole numbers, each with the value that a cell which is none gives.</summary>
    public static readonly IReadOnlyDictionary<string, int> WholeNumberCells = new Dictionary<string, int>
    {
        ["Difficulty"] = 1,
        ["RewardCoins"] = 100,
        ["MaxInGameCoins"] = 50,
        ["MaxBulletDrop"] = 30,
        ["MaxSunlightDrop"] = 50,
        ["InitialSunlight"] = 50,
    };

    /// <summary>The columns read as numbers with a fraction: a base's health gives 100, and the starting health the base's.</summary>
    public static readonly IReadOnlyList<string> DecimalCells = [BaseHealth, InitialBaseHealth];

    private List<LevelConfigData>? m_Rows;

    private List<LevelConfigData> Rows => m_Rows ??= Load();

    public List<LevelConfigData> LoadLevelConfigs() => [.. Rows];

    public LevelConfigData? GetLevelConfig(string? levelId) => Rows.Find(row => row.Id == levelId);

    public LevelConfigData? GetLevelConfigByScene(string? sceneName) => Rows.Find(row => row.SceneName == sceneName);

    public int GetLevelCount() => Rows.Count;

    public bool HasLevelConfig(string? levelId) => GetLevelConfig(levelId) is not null;

    private static List<LevelConfigData> Load()
    {
        CsvDocument? document = Guarded.Get($"{Tag} 加载CSV文件失败: ", ReadDocument);
        if (document is null) Log.Warning($"{Tag} 无法加载CSV文件，使用默认配置");

        List<LevelConfigData> rows = (document is null ? null : Parse(document)) ?? [.. Enumerable.Range(1, 10).Select(Generate)];
        Log.Info($"{Tag} 关卡配置初始化完成，共 {rows.Count} 个关卡");
        return rows;
    }

    private static CsvDocument? ReadDocument()
    {
        if (Resources.LoadText(ResourcePath) is { } text) return CsvDocument.Parse(text);

        Log.Warning($"{Tag} 未找到CSV文件: {ResourcePath}");
        Log.Warning($"{Tag} 请确保文件位于 Resources/{ResourcePath}.csv");
        return null;
    }

    private static List<LevelConfigData>? Parse(CsvDocument document)
    {
        if (document.Rows.Count == 0)
        {
            Log.Error($"{Tag} 加载关卡配置失败: 缺少表头");
            return null;
        }

        var columns = ColumnsOf(document.Rows[0]);
        string? missing = RequiredColumns.FirstOrDefault(name => !columns.ContainsKey(name));
        var rows = new List<LevelConfigData>();
        foreach (string[] cells in document.Rows.Skip(2))
        {
            if (cells.Length < columns.Count) Log.Info($"{Tag} 跳过字段不全的行，字段数: {cells.Length}, 需要: {columns.Count}");
            else if (missing is not null) Log.Error($"{Tag} 解析关卡配置失败: 缺少列 {missing}");
            else if (ParseRow(cells, columns) is { Id.Length: > 0 } row) rows.Add(row);
            else Log.Warning($"{Tag} 关卡ID为空，跳过");
        }
        return rows;
    }

    /// <summary>How many cells a row needs to be read: one for each column that the header names. A shorter row is left out.</summary>
    internal static int CellsNeeded(string[] header) => ColumnsOf(header).Count;

    private static Dictionary<string, int> ColumnsOf(string[] header) => MapColumns([.. header.Select(name => name.Trim())]);

    private static LevelConfigData ParseRow(string[] cells, Dictionary<string, int> columns)
    {
        float baseHealth = GetFloatValue(cells, columns, BaseHealth, 100f);
        return new LevelConfigData
        {
            Id = GetCellValue(cells, columns, "Id"),
            LevelName = GetCellValue(cells, columns, "LevelName"),
            LevelDescription = GetCellValue(cells, columns, "LevelDescription"),
            SceneName = GetCellValue(cells, columns, "SceneName"),
            Difficulty = Whole("Difficulty"),
            RewardCoins = Whole("RewardCoins"),
            MaxInGameCoins = Whole("MaxInGameCoins"),
            MaxBulletDrop = Whole("MaxBulletDrop"),
            MaxSunlightDrop = Whole("MaxSunlightDrop"),
            BaseHealth = baseHealth,
            InitialSunlight = Whole("InitialSunlight"),
            InitialBaseHealth = GetFloatValue(cells, columns, InitialBaseHealth, baseHealth),
        };

        int Whole(string column) => GetIntValue(cells, columns, column, WholeNumberCells[column]);
    }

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
