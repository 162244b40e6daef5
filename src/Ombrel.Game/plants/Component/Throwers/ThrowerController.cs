namespace Ombrel;

/// <summary>A plant that plays its attack state over and over while it has a target, and lobs one projectile each time.</summary>
public abstract class ThrowerController : RangedPlantController
{
    /// <summary>States of the animator, and the hints that find their clips.</summary>
    public string attackStateName = "";
    public string dieStateName = "";
    public SceneObject? projectilePrefab;
    public float projectileSpeed = 12f;
    public float projectileLifeTime = 5f;
    public float arcHeight = 5f;
    public bool trackTargetWhileFlying = true;

    /// <summary>Attacks per second, for a row that gives none.</summary>
    public float defaultAttackSpeed = 1f;
    public float dieClipLengthFallback = 1f;
    public bool playSfxOnThrowEvent = true;

    private float m_AttackClipLength, m_AttackTimer;
    private bool m_ThrownThisAttack, m_AttackStateEnteredThisCycle;

    protected override float DefaultRate => defaultAttackSpeed;
    protected override bool HealsOnLevelChange => false;

    protected bool InAttack { get; private set; }

    /// <summary>Where a projectile's point is looked for.</summary>
    protected Transform PartsRoot => (LevelObject ?? plantAnimator.Live()?.Owner ?? Owner).Transform;

    /// <summary>Throws, once a cycle, at whatever is the target by now.</summary>
    public void OnThrowProjectileEvent()
    {
        if (!IsAwake || !InAttack || m_ThrownThisAttack) return;

        m_ThrownThisAttack = true;
        if (playSfxOnThrowEvent) OnAttackSfxEvent();
        if (LivingTarget is not { } target || ReleaseProjectile() is not { } projectile) return;

        if (projectile.Get<TowerBulletBase>() is { } other and not ParabolicTrackingTowerBullet) other.DestroyNow();
        var bullet = projectile.GetOrAdd<ParabolicTrackingTowerBullet>();
        (bullet.Enabled, bullet.arcHeight, bullet.trackTargetWhileFlying) = (true, arcHeight, trackTargetWhileFlying);
        ConfigureBuff(bullet);
        bullet.Init(Damage, (target.position - projectile.Transform.Position).Normalized, projectileSpeed, projectileLifeTime, target, Alignment);
    }

    public void OnAttackSfxEvent()
    {
        if (IsAwake) TryPlayAttackSfx();
    }

    /// <summary>A projectile that is free to fly, or none.</summary>
    protected abstract SceneObject? ReleaseProjectile();

    protected abstract void ConfigureBuff(ParabolicTrackingTowerBullet bullet);

    /// <summary>Each frame in which the attack state plays.</summary>
    protected virtual void WhileAttacking(float normalizedTime) { }

    protected virtual void EndAttackCycle() => InAttack = false;

    protected override void Refresh()
    {
        if (usePlantConfig) ApplyConfigFromPlantData();
        FindCommonParts();
        targetter?.SetRadius(AttackRange, keepHeight: true);
        m_AttackClipLength = PlantParts.ClipLength(plantAnimator, attackStateName);
        KeepCorpse(PlantParts.ClipLength(plantAnimator, dieStateName).Or(dieClipLengthFallback) + 0.15f);
        CoreAttack.Collect(disableOldDamageSystem ? LevelObject : null);
        CoreAttack.HoldOff();
    }

    protected sealed override void Act()
    {
        base.Act();
        if (InAttack) StepAttackCycle();
        else if (LivingTarget is not null) BeginAttackCycle();
    }

    protected override void Die()
    {
        RestoreAnimatorSpeed();
        EndAttackCycle();
        if (plantAnimator == null) return;

        plantAnimator.Speed = 1f;
        plantAnimator.Play(dieStateName, 0, 0f);
    }

    private void BeginAttackCycle()
    {
        (InAttack, m_ThrownThisAttack, m_AttackStateEnteredThisCycle) = (true, false, false);
        plantAnimator.Live()?.Play(attackStateName, 0, 0f);

        // A state may be longer than the clip that was found for it.
        float length = MathF.Max(m_AttackClipLength.Or(attackClipLengthFallback), AttackState?.Length ?? 0f);
        m_AttackTimer = MathF.Max(length / MathF.Max(AttackRate, 0.01f) + 0.25f, 0.5f);
        PaceAnimator(m_AttackTimer + 0.05f);
    }

    private StateInfo? AttackState =>
        plantAnimator.Live()?.CurrentState() is { } state && attackStateName != "" && state.IsName(attackStateName) ? state : null;

    private void StepAttackCycle()
    {
        m_AttackTimer -= Time.Delta;
        if (AttackState is { } state)
        {
            m_AttackStateEnteredThisCycle = true;
            WhileAttacking(state.NormalizedTime);
            if (state.NormalizedTime >= 1f && !plantAnimator!.IsInTransition()) EndAttackCycle();
        }
        else if (m_AttackStateEnteredThisCycle || m_AttackTimer <= 0f)
        {
            EndAttackCycle();
        }
    }
}
