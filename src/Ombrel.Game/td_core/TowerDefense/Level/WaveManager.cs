namespace TowerDefense;

/// <summary>
/// What the hub starts when enemies are to come. Usually it only bridges to the wave system, which does the spawning;
/// with <see cref="useNewArchitecture"/> off it runs the waves scripted in the scene instead.
/// </summary>
public class WaveManager : Component
{
    public bool startWavesOnAwake;

    /// <summary>The scripted waves, in order.</summary>
    public List<Wave> waves = [];
    public bool useNewArchitecture = true;

    /// <summary>The level whose waves to run; empty means the campaign's current level.</summary>
    public string levelId = "";

    private int m_CurrentIndex;
    private bool m_IsListening;

    /// <summary>A wave has started.</summary>
    public event Action? waveChanged;

    /// <summary>Every wave is done.</summary>
    public event Action? spawningCompleted;

    /// <summary>Counted from 1. With the wave system it is 0 before the first wave.</summary>
    public int waveNumber => useNewArchitecture ? Game.Model<WaveEnemyModel>().CurrentWaveIndex.Value : m_CurrentIndex + 1;

    public int totalWaves => useNewArchitecture ? Game.Model<WaveEnemyModel>().GetTotalWaves(RunningLevelId) : waves.Count;

    /// <summary>How far the scripted wave has come, 0 to 1; always 0 with the wave system.</summary>
    public float waveProgress => !useNewArchitecture && m_CurrentIndex < waves.Count ? waves[m_CurrentIndex].progress : 0f;

    private string RunningLevelId => string.IsNullOrEmpty(levelId) ? Game.Model<LevelModel>().CurrentLevelId.Value : levelId;

    public virtual void StartWaves()
    {
        if (useNewArchitecture) StartWavesNew();
        else StartWavesOld();
    }

    public virtual void SafelyCallSpawningCompleted() => spawningCompleted?.Invoke();

    protected override void OnCreate()
    {
        if (startWavesOnAwake) StartWaves();
        if (useNewArchitecture) EnemySpawnerManager.Instance.RefreshSpawners();
    }

    protected virtual void InitCurrentWave()
    {
        Wave wave = waves[m_CurrentIndex];
        wave.waveCompleted += NextWave;
        wave.Init();
        waveChanged?.Invoke();
    }

    protected virtual void NextWave()
    {
        waves[m_CurrentIndex].waveCompleted -= NextWave;
        if (waves.Next(ref m_CurrentIndex)) InitCurrentWave();
        else SafelyCallSpawningCompleted();
    }

    private void StartWavesOld()
    {
        if (waves.Count > 0)
        {
            InitCurrentWave();
            return;
        }
        Log.Warning("[LEVEL] No Waves on wave manager. Calling spawningCompleted");
        SafelyCallSpawningCompleted();
    }

    // Runs again inside every wave start, because each one moves the hub back to spawning.
    private void StartWavesNew()
    {
        string level = RunningLevelId;
        if (string.IsNullOrEmpty(level))
        {
            Log.Error("[WaveManager] 无法确定关卡ID，请设置levelId或确保LevelModel有当前关卡ID");
            SafelyCallSpawningCompleted();
            return;
        }

        Log.Info($"[WaveManager] 使用新架构开始波次: LevelId={level}");
        ListenToWaveSystem();
        Game.Run(new StartAllWavesCommand(level));
    }

    private void ListenToWaveSystem()
    {
        if (m_IsListening) return;

        m_IsListening = true;
        Game.Listen<WaveStartEvent>(OnWaveStart).Until(this);
        Game.Listen<WaveCompleteEvent>(OnWaveComplete).Until(this);
        Game.Listen<AllWavesCompleteEvent>(OnAllWavesComplete).Until(this);
    }

    private void OnWaveStart(WaveStartEvent wave)
    {
        Log.Info($"[WaveManager] 波次开始: Level={wave.LevelId}, Wave={wave.WaveIndex}");
        waveChanged?.Invoke();
    }

    private void OnWaveComplete(WaveCompleteEvent wave) => Log.Info($"[WaveManager] 波次完成: Level={wave.LevelId}, Wave={wave.WaveIndex}");

    private void OnAllWavesComplete(AllWavesCompleteEvent all)
    {
        Log.Info($"[WaveManager] 所有波次完成: Level={all.LevelId}");
        SafelyCallSpawningCompleted();
    }
}
