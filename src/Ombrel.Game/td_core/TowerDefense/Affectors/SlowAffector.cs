/*
 * Slows each Agent that the targetter reports as entering and releases it on exit, through the
 * AgentSlower on the agent's object. Slows are keyed by this component's Id, so withdrawing one
 * leaves those of other sources in place. The list of slowed agents lets disabling, destruction or
 * the tower's death release whoever is still in range. All three go through ClearAllSlows, whose
 * flag then blocks further slows.
 */
namespace TowerDefense;

/// <summary>Slows every enemy in range. Once it is switched off or its tower dies, it releases them all and never slows again.</summary>
public class SlowAffector : PassiveAffector
{
    /// <summary>The share of its speed that an enemy keeps.</summary>
    public float slowFactor = 0.5f;

    /// <summary>Played each time an enemy is slowed.</summary>
    public ParticleEmitter? enterParticleSystem;
    public SoundSource? audioSource;
    public SceneObject? slowFxPrefab;

    /// <summary>The tower; defaults to the nearest one on this object or above it.</summary>
    public DamageableBehaviour? damageableBehaviour;
    public Animator? towerAnimator;
    public string deathStateName = "Death";

    private readonly List<Agent> m_SlowedAgents = [];
    private bool m_HasCleared;

    public void AttachSlowComponent(Agent agent)
    {
        if (m_HasCleared || agent.isDead) return;

        // A repeated entry overwrites this source's factor instead of stacking. AgentSlower
        // applies the lowest factor: with 0.5 from here and 0.3 from another aura the enemy keeps
        // 0.3, and returns to 0.5 when the other slow goes.
        agent.Owner.GetOrAdd<AgentSlower>().ApplySlowFromSource(Id, slowFactor, slowFxPrefab, agent.appliedEffectOffset, agent.appliedEffectScale);
        // Kept free of duplicates because RemoveSlowComponent takes out a single entry.
        if (!m_SlowedAgents.Contains(agent)) m_SlowedAgents.Add(agent);
        enterParticleSystem.Live()?.Play();
        audioSource.Live()?.Play();
    }

    public void RemoveSlowComponent(Agent agent)
    {
        agent.Get<AgentSlower>()?.RemoveSlowFromSource(Id);
        m_SlowedAgents.Remove(agent);
    }

    public void ClearAllSlows()
    {
        if (m_HasCleared) return;

        // Set before the releases, so that an AttachSlowComponent call made meanwhile cannot add
        // to the list being walked.
        m_HasCleared = true;
        if (towerTargetter is not null)
        {
            towerTargetter.targetEntersRange -= OnTargetEntersRange;
            towerTargetter.targetExitsRange -= OnTargetExitsRange;
        }
        foreach (Agent agent in m_SlowedAgents) Release(agent);
        m_SlowedAgents.Clear();
    }

    public void PlayDeathAnimation()
    {
        if (towerAnimator == null) return;

        // Normal speed comes first, so that an animator left paused or slowed does not hold up the
        // death animation.
        towerAnimator.Speed = 1f;
        if (PlayDeath(towerAnimator, deathStateName)) Log.Info("[SlowAffector] 触发死亡动画 Trigger: Die");
        else if (deathStateName != "") Log.Info($"[SlowAffector] 播放死亡动画状态: {deathStateName}");
    }

    protected override void OnCreate()
    {
        // The range events are hooked up only here, so towerTargetter must be assigned before
        // creation.
        if (towerTargetter != null)
        {
            towerTargetter.targetEntersRange += OnTargetEntersRange;
            towerTargetter.targetExitsRange += OnTargetExitsRange;
        }
        towerAnimator ??= GetInChildren<Animator>();
        damageableBehaviour ??= GetInParent<DamageableBehaviour>();
        if (damageableBehaviour != null) damageableBehaviour.configuration.died += OnDied;
    }

    protected override void OnDisable() => ClearAllSlows();

    protected override void OnDestroy()
    {
        ClearAllSlows();
        if (damageableBehaviour is not null) damageableBehaviour.configuration.died -= OnDied;
    }

    private void OnTargetEntersRange(Targetable target)
    {
        if (target is Agent agent) AttachSlowComponent(agent);
    }

    private void OnTargetExitsRange(Targetable target)
    {
        if (target is Agent agent) RemoveSlowComponent(agent);
    }

    private void OnDied(HealthChangeInfo info)
    {
        Log.Info("[SlowAffector] 塔死亡，开始清理减速效果并播放死亡动画");
        ClearAllSlows();
        PlayDeathAnimation();
    }

    private void Release(Agent agent)
    {
        // The slower may already be gone, since it removes itself with its last slow or when its
        // agent is removed.
        if (agent == null || agent.Get<AgentSlower>() is not { } slower) return;

        // Caught for each agent, so that one failure does not leave the rest of the list slowed.
        try
        {
            slower.RemoveSlowFromSource(Id);
            Log.Info($"[SlowAffector] 移除了 {agent.Name} 的减速效果 (sourceId={Id}, slowFactor={slowFactor})");
        }
        catch (Exception failure)
        {
            Log.Warning($"[SlowAffector] 清理减速效果时出错: {failure.Message}");
        }
    }
}
