namespace TowerDefense;

/// <summary>
/// Collects the slows on one enemy and applies the strongest to its speed, animation and look. When the last one goes it restores
/// all three and removes itself at once, so that a slow arriving in the same frame starts afresh.
/// </summary>
public class AgentSlower : AgentEffect, IPoolableLifecycle
{
    /// <summary>An effect object that goes back to its pool with the last slow.</summary>
    public SceneObject? m_SlowFx;

    private readonly List<float> m_CurrentEffects = [];
    private readonly Dictionary<int, float> m_SourceEffects = [];
    private Animator? m_Animator;
    private ZombieMovementSync? m_MovementSync;
    private SlowMaterialController? m_SlowMaterialController;

    /// <summary>The share of its speed that the enemy has left.</summary>
    public float CurrentFactor { get; private set; } = 1f;

    private NavAgent Nav => m_Agent.navMeshNavMeshAgent;

    /// <summary>Adds the slow of one hit; <see cref="RemoveSlow"/> takes it away.</summary>
    public void Initialize(float slowFactor, SceneObject? slowfxPrefab = null, Vector3 position = default, float scale = 1f)
    {
        m_CurrentEffects.Add(slowFactor);
        RecalculateAndApply();
    }

    public void RemoveSlow(float slowFactor)
    {
        m_CurrentEffects.Remove(slowFactor);
        RecalculateAndApply();
    }

    /// <summary>Sets the one slow of a source, such as an aura.</summary>
    public void ApplySlowFromSource(int sourceId, float slowFactor, SceneObject? slowfxPrefab = null, Vector3 position = default, float scale = 1f)
    {
        m_SourceEffects[sourceId] = slowFactor;
        RecalculateAndApply();
    }

    public void RemoveSlowFromSource(int sourceId)
    {
        m_SourceEffects.Remove(sourceId);
        RecalculateAndApply();
    }

    public void ForceClearAllSlows() => DestroyNow();

    public void OnGetFromPool()
    {
    }

    public void OnReturnToPool() => ForceClearAllSlows();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Animator = GetInChildren<Animator>();
        m_Agent.removed += OnRemoved;
        m_MovementSync = GetInChildren<ZombieMovementSync>();
        m_SlowMaterialController = GetInParent<SlowMaterialController>() ?? GetInChildren<SlowMaterialController>();
    }

    // Applied every frame, so that other code which sets the speed does not undo the slow.
    protected override void OnFrame() => ApplyFactor(CurrentFactor);

    protected override void OnDestroy()
    {
        m_Agent.removed -= OnRemoved;
        bool wasHalted = CurrentFactor <= 0f;
        CurrentFactor = 1f;
        if (m_Agent != null && Nav != null)
        {
            ApplyFactor(1f);
            if (wasHalted) m_Agent.ResumeNavigation();
        }
        CleanupSlowFx();
        m_SlowMaterialController.Live()?.ResetVisual();
        Log.Info("[AgentSlower] OnDestroy - 已清理减速效果和特效");
    }

    private void OnRemoved(DamageableBehaviour agent) => ForceClearAllSlows();

    private void RecalculateAndApply()
    {
        float strongest = float.MaxValue;
        foreach (float factor in m_CurrentEffects) strongest = MathF.Min(strongest, factor);
        foreach (float factor in m_SourceEffects.Values) strongest = MathF.Min(strongest, factor);
        if (strongest == float.MaxValue)
        {
            ForceClearAllSlows();
            return;
        }

        if (CurrentFactor <= 0f && strongest > 0f) m_Agent.ResumeNavigation();
        CurrentFactor = strongest;
        ApplyFactor(strongest);
        m_SlowMaterialController.Live()?.ApplySlowVisual();
    }

    private void ApplyFactor(float factor)
    {
        if (m_MovementSync != null) m_MovementSync.SetExternalSpeedMultiplier(factor);
        else Nav.Speed = m_Agent.originalMovementSpeed * MathF.Max(0f, factor);
        if (m_Animator != null && !m_Agent.IsHeld) m_Animator.Speed = factor;
        if (factor > 0f) return;

        Nav.IsStopped = true;
        Nav.Velocity = Vector3.Zero;
    }

    private void CleanupSlowFx()
    {
        if (m_SlowFx == null) return;

        try
        {
            Poolable.TryPool(m_SlowFx);
            m_SlowFx.Transform.LocalScale = Vector3.One;
        }
        catch (InvalidOperationException failure)
        {
            Log.Warning($"[AgentSlower] 清理特效时出错: {failure.Message}，直接销毁");
            m_SlowFx.Destroy();
        }
        m_SlowFx = null;
    }
}
