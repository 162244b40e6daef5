/*
 * Carries out freeze, fire, stun, reverse and poison on one object, through its body, navigation
 * agent, animators and materials. Each Apply and Remove pair is guarded by a flag, so the steps
 * inside run once per change. A change of freeze and the end of a stun both pass through
 * ApplySpeedModification, which works the speed out afresh from originalSpeed. OnCreate finds the
 * parts and base values, and both pool callbacks undo the effects and then find them again for the
 * next life.
 */
namespace Ombrel;

/// <summary>
/// The visible and physical side of the status effects on one object. Applying an effect that is on, or removing one that is off, does nothing.
/// </summary>
public sealed partial class BuffEffectHandler : Component, IPoolableLifecycle
{
    public const float DefaultSpeed = 5f;
    public const float DefaultDamage = 10f;

    private const string SpeedParameter = "Speed";

    public float originalSpeed = DefaultSpeed;
    public float currentSpeed = DefaultSpeed;
    public float originalDamage = DefaultDamage;
    public float currentDamage = DefaultDamage;
    public bool isStunned;
    public bool isReversed;

    private RigidBody? m_Rigidbody;
    private NavAgent? m_NavMeshAgent;
    private Agent? m_Agent;
    private ZombieMovementSync? m_MovementSync;
    private bool m_HasFreezeEffect, m_HasFireEffect, m_HasPoisonEffect;

    /// <summary>The share of its speed that a freeze leaves the object; 1 without one.</summary>
    public float FreezeFactor { get; private set; } = 1f;

    public float GetCurrentDamage() => currentDamage;

    public float GetCurrentSpeed() => currentSpeed;

    public bool IsStunned() => isStunned;

    public bool IsReversed() => isReversed;

    public Vector3 GetReversedDirection(Vector3 inputDirection) => isReversed ? -inputDirection : inputDirection;

    /// <summary>
    /// The factor is the share of speed that is left, not the share taken: 5 at 0.4 gives 2. While
    /// a freeze is on, a second call is ignored even if its factor differs.
    /// </summary>
    public void ApplyFreezeEffect(float slowFactor)
    {
        if (m_HasFreezeEffect) return;

        (m_HasFreezeEffect, FreezeFactor) = (true, slowFactor);
        ApplySpeedModification();
        RefreshSlowLook();
        Log.Info($"[BuffEffectHandler] {Name} 应用冰冻效果，速度从 {originalSpeed} 降低到 {currentSpeed}");
    }

    public void RemoveFreezeEffect()
    {
        if (!m_HasFreezeEffect) return;

        (m_HasFreezeEffect, FreezeFactor) = (false, 1f);
        ApplySpeedModification();
        RefreshSlowLook();
        Log.Info($"[BuffEffectHandler] {Name} 移除冰冻效果，速度恢复到 {currentSpeed}");
    }

    /// <summary>
    /// Multiplies the base, not the current value, so 10 at 1.5 gives 15. Only currentDamage
    /// changes; whoever deals the damage has to read it.
    /// </summary>
    public void ApplyFireEffect(float damageMultiplier)
    {
        if (m_HasFireEffect) return;

        (m_HasFireEffect, currentDamage) = (true, originalDamage * damageMultiplier);
        Log.Info($"[BuffEffectHandler] {Name} 应用火焰效果，伤害从 {originalDamage} 提升到 {currentDamage}");
    }

    public void RemoveFireEffect()
    {
        if (!m_HasFireEffect) return;

        (m_HasFireEffect, currentDamage) = (false, originalDamage);
        Log.Info($"[BuffEffectHandler] {Name} 移除火焰效果，伤害恢复到 {currentDamage}");
    }

    /// <summary>Stops movement and animation. A dead enemy is left to finish its fall.</summary>
    public void ApplyStunEffect()
    {
        // A second pass could make HaltAnimators store the halted pace of 0 as the one to restore,
        // and the animators would stay still after the stun.
        if (isStunned || m_Agent is { isDead: true }) return;

        isStunned = true;
        m_Agent?.IsHeld = true;
        HaltAnimators();
        ShowStun(true);
        if (m_Rigidbody != null && !m_Rigidbody.IsKinematic) m_Rigidbody.Velocity = Vector3.Zero;
        if (m_NavMeshAgent != null) (m_NavMeshAgent.IsStopped, m_NavMeshAgent.Velocity) = (true, Vector3.Zero);
        SetAnimatedSpeed(0f);
        Log.Info($"[BuffEffectHandler] {Name} 应用停滞效果");
    }

    public void RemoveStunEffect()
    {
        if (!isStunned) return;

        // Cleared before ApplySpeedModification, which holds the animated speed at 0 while the
        // flag is set.
        isStunned = false;
        m_Agent?.IsHeld = false;
        ResumeAnimators();
        ShowStun(false);
        m_NavMeshAgent?.IsStopped = false;
        ApplySpeedModification();
        Log.Info($"[BuffEffectHandler] {Name} 移除停滞效果");
    }

    /// <summary>Only sets the flag, for movers that read it.</summary>
    public void ApplyReverseEffect()
    {
        if (isReversed) return;

        isReversed = true;
        Log.Info($"[BuffEffectHandler] {Name} 应用反向移动效果");
    }

    public void RemoveReverseEffect()
    {
        if (!isReversed) return;

        isReversed = false;
        Log.Info($"[BuffEffectHandler] {Name} 移除反向移动效果");
    }

    public void ApplyPoisonEffect()
    {
        if (m_HasPoisonEffect) return;

        m_HasPoisonEffect = true;
        PoisonLook(create: true)?.ApplyPoisonVisual();
        Log.Info($"[BuffEffectHandler] {Name} 应用中毒效果");
    }

    public void RemovePoisonEffect()
    {
        if (!m_HasPoisonEffect) return;

        // Cleared first because RefreshSlowLook returns at once while it is set. The poison look
        // is then reset before the slow look is drawn again, if a freeze or slow still lasts.
        m_HasPoisonEffect = false;
        PoisonLook(create: false)?.ResetVisual();
        RefreshSlowLook();
        Log.Info($"[BuffEffectHandler] {Name} 移除中毒效果");
    }

    /// <summary>Keeps the poisoned look on top of any other.</summary>
    public void Tick()
    {
        // Passes create: false, so a tick never adds a material controller; only ApplyPoisonEffect
        // does.
        if (m_HasPoisonEffect) PoisonLook(create: false)?.ApplyPoisonVisual();
    }

    public void OnGetFromPool() => ResetAllEffectsForReuse(removeAllBuffs: false);

    public void OnReturnToPool() => ResetAllEffectsForReuse(removeAllBuffs: true);

    protected override void OnCreate()
    {
        // Must precede SaveOriginalValues, which reads the navigation agent and body found here.
        FindParts();
        SaveOriginalValues();
        m_Agent = Get<Agent>();
        m_Agent?.removed += OnAgentRemoved;
    }

    protected override void OnDestroy()
    {
        m_Agent?.removed -= OnAgentRemoved;
        RemoveAllEffects();
    }

    private void OnAgentRemoved(DamageableBehaviour agent) => RemoveStunEffect();

    private void FindParts()
    {
        (m_Rigidbody, m_NavMeshAgent, m_MovementSync) = (Get<RigidBody>(), Get<NavAgent>(), GetInChildren<ZombieMovementSync>());
        FindLooks();
    }

    private void SaveOriginalValues()
    {
        // Prefers the navigation speed, then the body's speed at this moment, then the value
        // already held. For an object with an Agent, ApplySpeedModification later replaces it.
        originalSpeed = m_NavMeshAgent?.Speed ?? m_Rigidbody?.Velocity.Length() ?? originalSpeed;
        (currentSpeed, currentDamage) = (originalSpeed, originalDamage);
    }

    private void ApplySpeedModification()
    {
        // An agent's navigation speed is that of the moment (in mid-lurch, slowed, or of an earlier life); it knows its true one.
        if (m_Agent != null) originalSpeed = m_Agent.originalMovementSpeed;
        currentSpeed = originalSpeed * FreezeFactor;

        // Changes the length of the velocity but keeps its direction: (3, 0, 4) at a currentSpeed
        // of 2.5 becomes (1.5, 0, 2).
        if (m_Rigidbody != null && !m_Rigidbody.IsKinematic) m_Rigidbody.Velocity = m_Rigidbody.Velocity.Normalized * currentSpeed;
        // A movement sync receives only the factor, and the navigation speed is then not written
        // here; without one, the agent takes the finished product.
        if (m_MovementSync != null) m_MovementSync.SetFreezeMultiplier(FreezeFactor);
        else m_NavMeshAgent?.Speed = currentSpeed;
        SetAnimatedSpeed(isStunned ? 0f : currentSpeed);
    }

    private void RemoveAllEffects()
    {
        RemoveFreezeEffect();
        RemoveFireEffect();
        RemoveStunEffect();
        RemoveReverseEffect();
        RemovePoisonEffect();
    }

    private void ResetAllEffectsForReuse(bool removeAllBuffs)
    {
        // The records can be dropped only while the architecture is built; the rest of the reset
        // runs either way.
        if (removeAllBuffs && GameArchitecture.IsBuilt) Game.Run(new RemoveAllBuffsCommand(Owner));
        // Must come before FindParts, which wipes the animator paces and stun objects that
        // RemoveStunEffect needs, and before SaveOriginalValues, which could otherwise take a
        // frozen speed for the base.
        RemoveAllEffects();
        FindParts();
        SaveOriginalValues();
        foreach (Animator animator in m_AllAnimators) animator.Speed = 1f;
        // Hides the stun visuals even if no stun was on, a case in which RemoveStunEffect returns
        // early.
        ShowStun(false);
        if (m_NavMeshAgent != null) (m_NavMeshAgent.IsStopped, m_NavMeshAgent.Velocity) = (false, Vector3.Zero);
    }
}
