namespace Ombrel;

/// <summary>One row of the wave table: a run of enemies of one kind, within one wave of one level.</summary>
public class WaveConfigData
{
    public string levelId = "";

    /// <summary>Counted from 1.</summary>
    public int waveIndex;
    public string enemyId = "";
    public int enemyCount;

    /// <summary>Seconds between two enemies of this row.</summary>
    public float enemySpawnDelay;
    public string spawnPointName = "";

    /// <summary>Seconds of countdown before the wave, read from its first row; -1 when not given.</summary>
    public float waveStartDelay = -1f;

    public static WaveConfigData FromTableData(
        string levelId, int waveIndex, string enemyId, int enemyCount, float enemySpawnDelay, string spawnPointName, float waveStartDelay) => new()
        {
            levelId = levelId,
            waveIndex = waveIndex,
            enemyId = enemyId,
            enemyCount = enemyCount,
            enemySpawnDelay = enemySpawnDelay,
            spawnPointName = spawnPointName,
            waveStartDelay = waveStartDelay,
        };
}
