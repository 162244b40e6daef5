namespace TowerDefense;

/// <summary>A wave that is complete after a fixed time, whether or not all of it has spawned; the rest goes on spawning.</summary>
public class TimedWave : Wave
{
    /// <summary>Seconds.</summary>
    public float timeToNextWave = 10f;

    private Timer? m_WaveTimer;

    public override float progress => m_WaveTimer?.normalizedProgress ?? 0f;

    public override void Init()
    {
        base.Init();
        if (spawnInstructions.Count == 0) return;

        m_WaveTimer = new Timer(timeToNextWave, SafelyBroadcastWaveCompletedEvent);
        StartTimer(m_WaveTimer);
    }

    protected override void OnAllSpawned()
    {
    }
}
