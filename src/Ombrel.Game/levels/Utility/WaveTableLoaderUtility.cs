using static Ombrel.CSVLoaderUtility;

namespace Ombrel;

/// <summary>Reads "Data/Wave", whose header may be English or Chinese.</summary>
public sealed class WaveTableLoaderUtility : IWaveTableLoaderUtility
{
    private const string Tag = "[WaveTableLoaderUtility]";
    private const string ResourcePath = "Data/Wave";

    /// <summary>The header names of each column, its own name first.</summary>
    private static readonly string[][] s_ColumnNames =
    [
        ["LevelId", "关卡ID", "levelId"],
        ["WaveIndex", "波次索引", "waveIndex"],
        ["EnemyId", "敌人ID", "enemyId"],
        ["EnemyCount", "敌人数量", "enemyCount"],
        ["EnemySpawnDelay", "生成延迟", "enemySpawnDelay"],
        ["SpawnPointName", "生成点名称", "spawnPointName"],
        ["WaveStartDelay", "波次开始延迟", "建塔时间", "waveStartDelay"],
    ];

    private List<WaveConfigData>? m_Rows;

    public List<WaveConfigData> LoadWaveConfigs() => m_Rows ??= Load();

    public List<WaveConfigData> GetWaveConfigsByLevel(string levelId) =>
        [.. LoadWaveConfigs().Where(row => row.levelId == levelId).OrderBy(row => row.waveIndex)];

    private static List<WaveConfigData> Load()
    {
        if (Resources.LoadText(ResourcePath) is not { } text)
        {
            Log.Error($"{Tag} 未找到波次配置表格文件: Resources/{ResourcePath}");
            return [];
        }

        IReadOnlyList<string[]> lines = CsvDocument.Parse(text).Rows;
        var columns = RecogniseColumns(lines.Count > 0 ? lines[0] : []);
        List<WaveConfigData> rows =
            [.. lines.Skip(2).Where(cells => cells.Length >= columns.Count).Select(cells => ParseRow(cells, columns)).OfType<WaveConfigData>()];
        Log.Info($"{Tag} 波次配置加载完成，共 {rows.Count} 个");
        return rows;
    }

    /// <summary>How many cells a row needs to be read: one for each column that the header names. A shorter row is left out.</summary>
    internal static int CellsNeeded(string[] header) => RecogniseColumns(header).Count;

    /// <summary>Where the header puts a column, known by its own name; -1 when it lacks the column.</summary>
    internal static int ColumnOf(string[] header, string column) => RecogniseColumns(header).GetValueOrDefault(column, -1);

    private static Dictionary<string, int> RecogniseColumns(string[] header)
    {
        var columns = new Dictionary<string, int>();
        for (int i = 0; i < header.Length; i++)
        {
            if (Array.Find(s_ColumnNames, names => names.Contains(header[i].Trim())) is { } names) columns[names[0]] = i;
        }
        return columns;
    }

    private static WaveConfigData? ParseRow(string[] cells, Dictionary<string, int> columns)
    {
        string Text(string column) => GetCellValue(cells, columns, column).Trim();
        if (Text("LevelId").Length == 0) return null;

        var row = WaveConfigData.FromTableData(
            Text("LevelId"), GetIntValue(cells, columns, "WaveIndex", 1), Text("EnemyId"), GetIntValue(cells, columns, "EnemyCount", 1),
            GetFloatValue(cells, columns, "EnemySpawnDelay", 1f), Text("SpawnPointName"), GetFloatValue(cells, columns, "WaveStartDelay", -1f));
        Log.Info($"{Tag} 加载波次配置: Level={row.levelId}, Wave={row.waveIndex}, Enemy={row.enemyId}, Count={row.enemyCount}, " +
            $"Delay={row.enemySpawnDelay}, WaveStartDelay={row.waveStartDelay}, SpawnPoint={row.spawnPointName}");
        return row;
    }
}
