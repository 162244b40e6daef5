namespace Ombrel;

/// <summary>Makes a walk lurch, by switching the navigation speed between a quick step and a near stop.</summary>
public sealed class ZombieMovementSync : Component
{
    private const float FullStopSpeed = 0.01f;
    private const float StandingSpeedSquared = 0.01f;

    /// <summary>Switch by the two durations (seconds); otherwise the walk's animation events do it.</summary>
    public bool useAutoSync = true;
    public float stepDuration = 0.4f;
    public float pauseDuration = 0.3f;
    public float stepSpeedMultiplier = 1.5f;
    public bool fullStopOnPause;
    public float pauseSpeedMultiplier = 0.1f;

    private NavAgent? m_NavMeshAgent;
    private float m_OriginalSpeed, m_Timer;
    private float m_ExternalSpeedMultiplier = 1f, m_FreezeMultiplier = 1f;
    private bool m_IsStepping = true, m_IsInitialized;

    public float GetBaseSpeed() => m_OriginalSpeed * m_ExternalSpeedMultiplier;

    /// <summary>Replaces the speed that the rhythm scales.</summary>
    public void UpdateOriginalSpeed(float newSpeed)
    {
        Initialize();
        m_OriginalSpeed = newSpeed;
    }

    /// <summary>The strongest slow in force; 1 for none.</summary>
    public void SetExternalSpeedMultiplier(float multiplier)
    {
        m_ExternalSpeedMultiplier = MathF.Max(0f, multiplier);
        ApplySpeed();
    }

    /// <summary>The freeze in force; 1 for none. Of a freeze and a slow, the stronger counts.</summary>
    public void SetFreezeMultiplier(float multiplier)
    {
        m_FreezeMultiplier = multiplier;
        ApplySpeed();
    }

    public void StartStep()
    {
        if (!useAutoSync) Switch(stepping: true);
    }

    public void EndStep()
    {
        if (!useAutoSync) Switch(stepping: false);
    }

    public void ResetSpeed()
    {
        if (!m_IsInitialized || m_NavMeshAgent == null) return;

        m_ExternalSpeedMultiplier = m_FreezeMultiplier = 1f;
        m_NavMeshAgent.Speed = m_OriginalSpeed;
    }

    protected override void OnStart() => Initialize();

    protected override void OnFrame()
    {
        // A pause always runs out: its own crawl can be slow enough to count as standing still.
        if (!useAutoSync || m_NavMeshAgent == null || (m_IsStepping && m_NavMeshAgent.Velocity.LengthSquared() < StandingSpeedSquared)) return;

        m_Timer += Time.Delta;
        if (m_Timer >= (m_IsStepping ? stepDuration : pauseDuration)) Switch(!m_IsStepping);
    }

    protected override void OnDisable()
    {
        ResetSpeed();
        (m_IsStepping, m_Timer) = (true, 0f);
    }

    private bool Initialize()
    {
        if (m_IsInitialized) return m_NavMeshAgent != null;

        m_NavMeshAgent = GetInParent<NavAgent>();
        if (m_NavMeshAgent == null) Log.Warning("[ZombieMovementSync] 未找到 NavMeshAgent 组件！");
        else (m_OriginalSpeed, m_IsInitialized) = (m_NavMeshAgent.Speed, true);
        return m_IsInitialized;
    }

    // A speed of 0 is a halt that someone else has imposed, and is theirs to lift.
    private void Switch(bool stepping)
    {
        (m_IsStepping, m_Timer) = (stepping, 0f);
        if (Initialize() && m_NavMeshAgent!.Speed > 0f) ApplySpeed();
    }

    private void ApplySpeed()
    {
        if (!Initialize()) return;

        float speed = m_OriginalSpeed * (m_FreezeMultiplier < 1f ? MathF.Min(m_ExternalSpeedMultiplier, m_FreezeMultiplier) : m_ExternalSpeedMultiplier);
        m_NavMeshAgent!.Speed = m_IsStepping ? stepSpeedMultiplier * speed : fullStopOnPause ? FullStopSpeed : pauseSpeedMultiplier * speed;
    }
}
