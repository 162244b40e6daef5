namespace Ombrel;

/// <summary>Remembers an enemy's wave, and reports its end once for each placement, however it leaves the battle.</summary>
public sealed class EnemyWaveTracker : Component
{
    private const string Tag = "[EnemyWaveTracker]";

    private bool m_Initialized;

    public int WaveIndex { get; private set; }
    public string EnemyId { get; private set; } = "";
    public bool HasSentDeathEvent { get; private set; }

    public void Initialize(int waveIndex, string enemyId)
    {
        (WaveIndex, EnemyId, HasSentDeathEvent, m_Initialized) = (waveIndex, enemyId, false, true);
        Log.Info($"{Tag} 初始化: EnemyId={enemyId}, Wave={waveIndex}, Time={Time.SinceSceneLoad:F2}");
    }

    public void OnEnemyRemoved()
    {
        if (HasSentDeathEvent) return;

        Log.Info($"{Tag} OnEnemyRemoved 调用: EnemyId={EnemyId}, Wave={WaveIndex}, Time={Time.SinceSceneLoad:F2}");
        SendDeathEvent();
    }

    public void SendDeathEvent()
    {
        HasSentDeathEvent = true;
        Vector3 position = Transform.Position;
        Game.Send(new EnemyDeathEvent(EnemyId, WaveIndex, position));
        Log.Info($"{Tag} 发送敌人死亡事件: EnemyId={EnemyId}, Wave={WaveIndex}, Position={position}");
    }

    protected override void OnCreate() => Get<DamageableBehaviour>()?.died += CountKill;

    protected override void OnDisable()
    {
        if (m_Initialized && !HasSentDeathEvent) SendDeathEvent();
    }

    protected override void OnDestroy()
    {
        if (HasSentDeathEvent) return;

        Log.Info($"{Tag} OnDestroy: EnemyId={EnemyId}, Wave={WaveIndex}, Time={Time.SinceSceneLoad:F2}");
        SendDeathEvent();
    }

    // Quitting during the last wave must not clear it.
    protected override void OnApplicationQuit() => HasSentDeathEvent = true;

    // A death comes before its removal, so the kill that wins the battle is in the settlement.
    private void CountKill(DamageableBehaviour enemy)
    {
        if (!HasSentDeathEvent) SettlementManager.Existing?.AddKillCount(1);
    }
}
