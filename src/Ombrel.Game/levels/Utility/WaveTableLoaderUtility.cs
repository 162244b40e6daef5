/*
 * Supplies the enemy waves, where a row names one enemy, its count and its spawn point in a wave
 * of a level. LoadWaveConfigs reads the table once through Layout and keeps the rows, and
 * GetWaveConfigsByLevel picks and sorts those of one level. The layout also carries
 * CountEveryWave, which judges the rows of a wave together, as no rule for a single column can.
 * There are no made-up waves to fall back on: without the file or its LevelId column the list is
 * empty.
 */
namespace Ombrel;

/// <summary>Reads "Data/Wave", whose header may be English or Chinese.</summary>
public sealed class WaveTableLoaderUtility : IWaveTableLoaderUtility
{
    private const string Tag = "[WaveTableLoaderUtility]";

    /// <summary>The table's columns, each with the header names that it may go by, its own first.</summary>
    public static readonly TableLayout Layout = new()
    {
        Path = "Data/Wave",
        Header = HeaderRule.Recognised,
        Columns =
        [
            TableColumn.Text("LevelId", "关卡ID", "levelId") with
            {
                IsTrimmed = true, IsNeeded = true, WhenEmpty = "so the game leaves it out, and its enemies come in no battle",
                IfMissing = Missing.RowsLeftOut, WhenMissing = "so no battle has an enemy, and each is won without one",
            },
            TableColumn.Whole("WaveIndex", 1, "波次索引", "waveIndex") with { Least = 1 },
            TableColumn.Text("EnemyId", "敌人ID", "enemyId") with { IsTrimmed = true, WhenMissing = "so no wave finds its enemies, and none is placed" },
            TableColumn.Whole("EnemyCount", 1, "敌人数量", "enemyCount") with { Least = 0 },
            TableColumn.Decimal("EnemySpawnDelay", 1, "生成延迟", "enemySpawnDelay") with { Least = 0 },
            TableColumn.Text("SpawnPointName", "生成点名称", "spawnPointName") with { IsTrimmed = true, WhenMissing = "so no wave finds its spawn point" },
            TableColumn.Decimal("WaveStartDelay", -1, "波次开始延迟", "建塔时间", "waveStartDelay") with
            {
                WhenMissing = "so the countdown before each wave is its first row's EnemySpawnDelay, and the wave starts by itself when it ends",
            },
        ],
        WhenEmpty = "so no battle has an enemy, and each is won without one",
        Levels = new("LevelId", "WaveIndex", (first, last) => first == last
            ? "no enemy comes at that wave, and the battle waits at it"
            : "no enemy comes at those waves, and the battle waits at the first")
        {
            Noun = "wave",
            Every = ("LevelConfig", "Id", "so its battle has no enemy, and is won without one"),
        },
        Rows = CountEveryWave,
    };

    private List<WaveConfigData>? m_Rows;

    /// <summary>
    /// Gives out the kept list itself, not a copy, so a caller that alters it alters what later
    /// callers get. The empty list that follows a missing file is kept too.
    /// </summary>
    public List<WaveConfigData> LoadWaveConfigs() => m_Rows ??= Load();

    /// <summary>
    /// Builds a new list, empty for an unknown level. The sort is stable, so rows of one wave keep
    /// their order in the table: indexes 2, 1, 1 become the two rows of wave 1 as they stood, then
    /// wave 2.
    /// </summary>
    public List<WaveConfigData> GetWaveConfigsByLevel(string levelId) =>
        [.. LoadWaveConfigs().Where(row => row.levelId == levelId).OrderBy(row => row.waveIndex)];

    private static List<WaveConfigData> Load()
    {
        if (Resources.LoadText(Layout.Path) is not { } text)
        {
            Log.Error($"{Tag} 未找到波次配置表格文件: Resources/{Layout.Path}");
            return [];
        }

        TableReading table = Layout.Read(text);
        // LevelId is the one column marked RowsLeftOut. Without it no row could be matched to a
        // level, so none is parsed; the lack of another column does not stop the reading.
        List<WaveConfigData> rows = table.Lacking(Missing.RowsLeftOut) is null ? [.. table.Rows.Select(ParseRow)] : [];
        Log.Info($"{Tag} 波次配置加载完成，共 {rows.Count} 个");
        return rows;
    }

    /// <summary>
    /// A wave whose counts are all 0 has no enemy: the tutorial's then never unlocks the switch to the shooter, and a later one is
    /// passed over. Each of its counts is taken as none.
    /// </summary>
    private static void CountEveryWave(TableReading table)
    {
        // Rows belong to one wave when level and index agree, wherever they stand in the table.
        foreach (var wave in table.Rows.GroupBy(row => (Level: row.Text("LevelId"), Index: row.Whole("WaveIndex"))))
        {
            // One count above 0 is enough to leave the wave alone: with counts 0 and 3 the 0
            // stands, while with 0 and 0 both rows are mended and the column's default of 1
            // applies. Rows without a level form no wave here.
            if (wave.Key.Level.Length > 0 && wave.All(row => row.Number("EnemyCount") == 0))
            {
                foreach (TableRow row in wave)
                    row.Mend("EnemyCount", null, $"leaves wave {wave.Key.Index} of {wave.Key.Level} with no enemy, so the game takes its default");
            }
        }
    }

    private static WaveConfigData ParseRow(TableRow cells)
    {
        // The arguments go by position. LevelId, EnemyId and SpawnPointName are all text, so two
        // of them swapped would still compile and put the wrong names into the row.
        var row = WaveConfigData.FromTableData(
            cells.Text("LevelId"), cells.Whole("WaveIndex"), cells.Text("EnemyId"), cells.Whole("EnemyCount"),
            cells.Decimal("EnemySpawnDelay"), cells.Text("SpawnPointName"), cells.Decimal("WaveStartDelay"));
        Log.Info($"{Tag} 加载波次配置: Level={row.levelId}, Wave={row.waveIndex}, Enemy={row.enemyId}, Count={row.enemyCount}, " +
            $"Delay={row.enemySpawnDelay}, WaveStartDelay={row.waveStartDelay}, SpawnPoint={row.spawnPointName}");
        return row;
    }
}
