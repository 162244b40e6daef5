namespace Ombrel;

/// <summary>The waves of every level, the enemies that they name, and which wave is being played.</summary>
public sealed class WaveEnemyModel : GameModel
{
    private const string Tag = "[WaveEnemyModel]";

    /// <summary>By enemy id. Of two rows with one id the first counts, as it does in the enemy table's own look-up.</summary>
    public Observable<Dictionary<string, EnemyConfigData>> EnemyConfigs { get; } = new([]);
    public Observable<List<WaveConfigData>> WaveConfigs { get; } = new([]);
    public Observable<string> CurrentLevelId { get; } = new("");

    /// <summary>The wave started last, counted from 1; 0 before the first.</summary>
    public Observable<int> CurrentWaveIndex { get; } = new(0);

    public EnemyConfigData? GetEnemyConfig(string enemyId)
    {
        if (!EnemyConfigs.Value.TryGetValue(enemyId, out EnemyConfigData? config)) Log.Warning($"{Tag} 未找到敌人配置: {enemyId}");
        return config;
    }

    public List<WaveConfigData> GetWaveConfigsByLevel(string levelId) =>
        [.. WaveConfigs.Value.Where(row => row.levelId == levelId).OrderBy(row => row.waveIndex)];

    public List<WaveConfigData> GetWaveConfigs(string levelId, int waveIndex) =>
        WaveConfigs.Value.FindAll(row => row.levelId == levelId && row.waveIndex == waveIndex);

    /// <summary>The level's highest wave number, gaps included; 0 without rows.</summary>
    public int GetTotalWaves(string levelId) => WaveConfigs.Value.Where(row => row.levelId == levelId).Max(row => (int?)row.waveIndex) ?? 0;

    protected override void OnInit()
    {
        LoadEnemies();
        LoadWaves();
    }

    private void LoadEnemies()
    {
        if (Game.FindUtility<IEnemyTableLoaderUtility>() is not { } table)
        {
            Log.Warning($"{Tag} 未找到敌人表格加载工具");
            return;
        }
        EnemyConfigs.Value = table.LoadEnemyConfigs().DistinctBy(enemy => enemy.enemyId).ToDictionary(enemy => enemy.enemyId);
        Log.Info($"{Tag} 加载敌人配置: {EnemyConfigs.Value.Count} 个");
    }

    private void LoadWaves()
    {
        if (Game.FindUtility<IWaveTableLoaderUtility>() is not { } table)
        {
            Log.Warning($"{Tag} 未找到波次表格加载工具");
            return;
        }
        WaveConfigs.Value = table.LoadWaveConfigs();
        Log.Info($"{Tag} 加载波次配置: {WaveConfigs.Value.Count} 个");
    }
}
