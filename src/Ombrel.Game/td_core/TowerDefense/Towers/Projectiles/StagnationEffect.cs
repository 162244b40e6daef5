/*
 * Overrides the navigation speed of an enemy while the clock of the base class runs. Initialize
 * finds the agent, notes its full speed and starts the clock; each frame Step asks ShouldStand and
 * sets a new speed only when the answer changes. OnDestroy writes the full speed back, so leaving
 * the effect by any route goes through the same restoration.
 */
namespace TowerDefense;

public enum StagnationType
{
    /// <summary>Stands for the whole duration.</summary>
    CompleteStagnation,

    /// <summary>Stands for the first 30 % of the duration, then creeps.</summary>
    BriefStagnation,

    /// <summary>Stands and walks in turn.</summary>
    IntermittentStagnation,
}

/// <summary>The settings of one stagnation.</summary>
public readonly record struct StagnationEffectParameters(
    float duration, StagnationType stagnationType, float slowMoveFactor, float intermittentInterval, float briefStagnationTime,
    SceneObject? effectPrefab, SceneObject? textPrefab, bool showDebugLogs, float originalDamage = 0f);

/// <summary>Holds an enemy still by setting its navigation speed, and gives the full speed back at the end.</summary>
public class StagnationEffect : LastingEffect
{
    private const float BriefStopShare = 0.3f;

    private static readonly Color s_WordColor = new(1f, 0.92156863f, 0.015686275f);

    private StagnationEffectParameters m_Parameters;
    private Agent? m_Agent;
    private float m_OriginalSpeed;
    /// <summary>
    /// The state last applied. It starts as false, so the first frame that calls for standing
    /// counts as a change and stops the enemy.
    /// </summary>
    private bool m_IsCurrentlyStagnant;

    protected override float Duration => m_Parameters.duration;

    private bool Verbose => m_Parameters.showDebugLogs;

    public void Initialize(StagnationEffectParameters parameters)
    {
        m_Parameters = parameters;
        if (!Owner.TryGet(out m_Agent))
        {
            Log.Error("[StagnationEffect] 无法找到Targetable或Agent组件");
            DestroyNow();
            return;
        }

        m_TargetAgent = m_Agent;
        // Taken from the agent's original speed, not its present one, so that a slow in force at
        // this moment is not restored later as the full speed.
        m_OriginalSpeed = m_Agent.originalMovementSpeed;
        if (ShowParticles(parameters.effectPrefab) && Verbose) Log.Info($"[StagnationEffect] {Name} 创建停滞特效");
        RestartClock();
        if (Verbose) Log.Info($"[StagnationEffect] {Name} 开始停滞效果，持续时间: {Duration}秒, 类型: {parameters.stagnationType}");
    }

    /// <summary>Starts over with these settings.</summary>
    public void RefreshStagnationEffect(StagnationEffectParameters parameters)
    {
        m_Parameters = parameters;
        // The standing flag is kept, so an enemy that already stands is not stopped and labelled a
        // second time; the next Step compares it with the new settings.
        RestartClock();
        if (Verbose) Log.Info($"[StagnationEffect] {Name} 刷新停滞效果，新持续时间: {Duration}秒");
    }

    public void RemoveStagnationEffect()
    {
        DestroyNow();
        if (Verbose) Log.Info($"[StagnationEffect] {Name} 移除停滞效果");
    }

    public float GetStagnationIntensity() => Intensity;

    public bool IsCurrentlyStagnant() => m_IsCurrentlyStagnant;

    protected override void End() => RemoveStagnationEffect();

    protected override void Step()
    {
        if (IsTargetGone)
        {
            RemoveStagnationEffect();
            return;
        }

        bool stands = ShouldStand();
        // Without this exit a new floating text would appear every frame.
        if (stands == m_IsCurrentlyStagnant) return;

        m_IsCurrentlyStagnant = stands;
        if (stands) SetPace(0f, "停滞");
        else if (m_Parameters.stagnationType == StagnationType.BriefStagnation) SetPace(m_OriginalSpeed * m_Parameters.slowMoveFactor, "缓慢");
        else SetPace(m_OriginalSpeed, null);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The speed is restored here and not in End, so that it also happens when the component is
        // destroyed directly. If Initialize found no agent, TrySetSpeed returns false and nothing
        // is written.
        if (TrySetSpeed(m_OriginalSpeed) && Verbose) Log.Info($"[StagnationEffect] {Name} 速度恢复为: {m_OriginalSpeed}");
    }

    /// <summary>
    /// A brief stop with a duration of 1.5 stands until 0.45. An intermittent one with 0.5 walking
    /// and 0.3 standing repeats every 0.8: it stands up to 0.3, walks up to 0.8, and at 0.9 the
    /// remainder of 0.1 means standing again.
    /// </summary>
    private bool ShouldStand() => m_Parameters.stagnationType switch
    {
        StagnationType.BriefStagnation => m_ElapsedTime / Duration <= BriefStopShare,
        StagnationType.IntermittentStagnation =>
            m_ElapsedTime % (m_Parameters.intermittentInterval + m_Parameters.briefStagnationTime) < m_Parameters.briefStagnationTime,
        _ => true,
    };

    private void SetPace(float speed, string? words)
    {
        // TrySetSpeed must stay first in the condition, since && would skip the change of speed
        // whenever logging is off.
        if (TrySetSpeed(speed) && speed == 0f && Verbose) Log.Info($"[StagnationEffect] {Name} 速度设置为: {speed} (停滞)");
        // Null words mean a return to full speed, which shows no text.
        if (words is null || SpawnText(m_Parameters.textPrefab, height: 3f) is not { } text) return;

        // Called for the colour and for the countdown that destroys the text; the "-0.0" it writes
        // is replaced by the word right after, so the order matters.
        text.SetDamageText(0f, s_WordColor);
        text.textMesh.Text = words;
    }

    private bool TrySetSpeed(float speed)
    {
        // The agent or its navigation component may be missing or already destroyed, notably when
        // OnDestroy runs as the enemy itself goes.
        if (m_Agent == null || m_Agent.navMeshNavMeshAgent == null) return false;

        m_Agent.navMeshNavMeshAgent.Speed = speed;
        return true;
    }
}
