namespace TowerDefense;

/// <summary>Says whether a shot may be fired now.</summary>
public delegate bool Filter();

/// <summary>
/// Shoots at its targetter's target through the launcher beside it. With a fire rate of 0, or on an enemy, it is inert:
/// it then only shows its range and plays its owner's death.
/// </summary>
public class AttackAffector : Affector, ITowerRadiusProvider
{
    /// <summary>Seconds from the start of the attack animation to the launch.</summary>
    private const float LaunchDelay = 0.1f;
    private const float NearbyTowerRange = 3f;
    private const string AttackName = "attack";
    private const string HeavyThrowState = "左右环顾挠头投掷重攻击_001";

    /// <summary>The owner; defaults to the nearest one on this object or above it.</summary>
    public DamageableBehaviour? damageableBehaviour;
    public Animator? walkerAnimator;
    public Animator? maizeAnimator, maizeAnimator1, maizeAnimator2;

    /// <summary>The states played on death by an animator without the trigger.</summary>
    public string maizeDeathStateName = "Death";
    public string walkerDeathStateName = "Death";
    public float attackAnimationSpeed = 2f;
    public bool useAnimatorAttack;

    /// <summary>The template of the attack object.</summary>
    public SceneObject? projectile;
    public Transform[] projectilePoints = [];

    /// <summary>What <see cref="ByDistance"/> measures from.</summary>
    public Transform? epicenter;

    /// <summary>Fire at every target in range instead of one.</summary>
    public bool isMultiAttack;

    /// <summary>Shots per second.</summary>
    public float fireRate;
    public Targetter? towerTargetter;
    public Color radiusEffectColor = Color.White;
    public Filter? fireCondition;
    public bool disableWhenUsedByAttackingAgent = true;

    private ILauncher? m_Launcher;
    private Targetable? m_TrackingEnemy;
    private float m_FireTimer;
    private bool m_IsOnAttackingAgent;

    public Targetable? trackingEnemy => m_TrackingEnemy.Live();

    public Damager? damagerProjectile => projectile.Live()?.Get<Damager>();

    public virtual float effectRadius => towerTargetter != null ? towerTargetter.effectRadius : 0f;

    public virtual Color effectColor => radiusEffectColor;

    public virtual Targetter? targetter => towerTargetter;

    /// <summary>The targetter's search period.</summary>
    [NotCloned]
    public float searchRate
    {
        get => towerTargetter != null ? towerTargetter.searchRate : 0f;
        set => towerTargetter.Live()?.searchRate = value;
    }

    private bool IsInert => m_IsOnAttackingAgent && disableWhenUsedByAttackingAgent;

    public override void Initialize(IAlignmentProvider? affectorAlignment, LayerMask mask)
    {
        base.Initialize(affectorAlignment, mask);
        if (towerTargetter == null) return;

        towerTargetter.alignment = affectorAlignment;
        towerTargetter.targetMask = mask;
        towerTargetter.allowFlyingTargets = mask.Contains(BattleLayers.FlyingEnemies);
    }

    public void SetAnimator(Animator? animator) => walkerAnimator = animator;

    public void SetTrackingEnemy(Targetable? enemy) => m_TrackingEnemy = enemy;

    public float GetFireRate() => fireRate;

    /// <summary>The next shot comes one new period from now. A rate of 0 or less is refused.</summary>
    public void SetFireRate(float newFireRate)
    {
        if (newFireRate <= 0f) Log.Warning("[AttackAffector] 攻击速度必须大于0");
        else (fireRate, m_FireTimer) = (newFireRate, 1f / newFireRate);
    }

    public void MultiplyFireRate(float multiplier)
    {
        if (multiplier <= 0f) Log.Warning("[AttackAffector] 速度倍数必须大于0");
        else if (fireRate > 0f) SetFireRate(fireRate * multiplier);
    }

    public void ResetFireRate() => SetFireRate(1f);

    /// <summary>The direct hit plus the splash; 0 without a damager.</summary>
    public float GetProjectileDamage() => damagerProjectile is { } damager ? damager.damage + (damager.Get<SplashDamager>()?.damage ?? 0f) : 0f;

    /// <summary>Changes the projectile's template.</summary>
    public void SetProjectileDamage(float damage) => damagerProjectile?.SetDamage(damage);

    /// <summary>A light hit on every tower close by, for animation events.</summary>
    public void DamageNearbyTowers()
    {
        foreach (Collider collider in Physics.OverlapSphere(Transform.Position, NearbyTowerRange, LayerMask.Of(BattleLayers.Towers)))
        {
            collider.Get<Tower>()?.TakeDamage(1f, Transform.Position, alignment);
        }
    }

    /// <summary>Orders targets nearest first.</summary>
    public virtual int ByDistance(Targetable first, Targetable second)
    {
        Vector3 from = (epicenter != null ? epicenter : Transform).Position;
        return Vector3.DistanceSquared(first.position, from).CompareTo(Vector3.DistanceSquared(second.position, from));
    }

    protected override void OnCreate()
    {
        damageableBehaviour ??= GetInParent<DamageableBehaviour>();
        if (damageableBehaviour != null) damageableBehaviour.configuration.died += OnDied;
        walkerAnimator ??= Transform.Find("Visuals/Walker")?.Owner.Get<Animator>() ?? Transform.Find("Visuals/PlainZombie")?.Owner.Get<Animator>();
        m_IsOnAttackingAgent = GetInParent<AttackingAgent>() != null;
        m_Launcher = Get<ILauncher>();
    }

    protected override void OnEnable()
    {
        if (IsInert || towerTargetter == null) return;

        towerTargetter.acquiredTarget += OnAcquiredTarget;
        towerTargetter.lostTarget += OnLostTarget;
    }

    protected override void OnDisable()
    {
        if (towerTargetter is null) return;

        towerTargetter.acquiredTarget -= OnAcquiredTarget;
        towerTargetter.lostTarget -= OnLostTarget;
    }

    protected override void OnDestroy()
    {
        if (damageableBehaviour is not null) damageableBehaviour.configuration.died -= OnDied;
    }

    protected override void OnFrame()
    {
        if (IsInert || fireRate <= 0f) return;

        if (m_TrackingEnemy == null || m_TrackingEnemy.isDead) m_TrackingEnemy = towerTargetter.Live()?.GetTarget();
        if (m_TrackingEnemy == null || m_TrackingEnemy.isDead || fireCondition?.Invoke() == false) return;

        m_FireTimer -= Time.Delta;
        if (m_FireTimer > 0f) return;

        FireProjectile();
        m_FireTimer = 1f / fireRate;
    }

    protected virtual void OnAcquiredTarget(Targetable target) => (m_TrackingEnemy, m_FireTimer) = (target, 0f);

    protected virtual void OnLostTarget() => m_TrackingEnemy = null;

    /// <summary>Starts the attack animation; the launch follows a moment later, even if the affector has been disabled by then.</summary>
    protected virtual void FireProjectile()
    {
        if (IsInert || m_TrackingEnemy == null) return;

        if (useAnimatorAttack)
        {
            PlayBodyAttack();
            foreach (Animator? maize in (ReadOnlySpan<Animator?>)[maizeAnimator, maizeAnimator1, maizeAnimator2]) PlayMaizeAttack(maize);
        }
        StartRoutine(LaunchAfterWindUp());
    }

    private IEnumerator<Wait> LaunchAfterWindUp()
    {
        yield return Wait.Seconds(LaunchDelay);
        if (m_Launcher is null || m_TrackingEnemy == null || projectile == null) yield break;

        if (isMultiAttack && towerTargetter != null) m_Launcher.Launch(towerTargetter.GetAllTargets(), projectile, projectilePoints);
        else if (damagerProjectile != null) m_Launcher.Launch(m_TrackingEnemy, projectile, projectilePoints);
    }

    private void PlayBodyAttack()
    {
        if (walkerAnimator == null)
        {
            Log.Warning("[AttackAffector] ⚠️ walkerAnimator 为 null，无法播放攻击动画！请确保在 AttackingAgent 中调用 SetAnimator() 或在 Inspector 中正确配置。");
        }
        else if (walkerAnimator.Graph is null)
        {
            Log.Error("[AttackAffector] ❌ Animator Controller 未分配，无法播放动画！");
        }
        else if (walkerAnimator.HasTrigger(AttackName))
        {
            walkerAnimator.SetTrigger(AttackName);
        }
        else
        {
            Log.Warning("[AttackAffector] ⚠️ 未找到 'attack' Trigger，尝试直接播放动画状态");
            walkerAnimator.Play(AttackName, 0, 0f);
        }
    }

    // An animator ignores a state that it lacks, so the plain attack wins wherever there is one.
    private void PlayMaizeAttack(Animator? maize)
    {
        if (maize == null) return;

        maize.Speed = attackAnimationSpeed;
        maize.Play(HeavyThrowState, 0, 0f);
        maize.Play(AttackName, 0, 0f);
    }

    private void OnDied(HealthChangeInfo info)
    {
        foreach (Animator? maize in (ReadOnlySpan<Animator?>)[maizeAnimator, maizeAnimator1, maizeAnimator2])
        {
            if (maize == null) continue;

            maize.Speed = 1f;
            PlayDeath(maize, maizeDeathStateName);
        }
        if (walkerAnimator != null) PlayDeath(walkerAnimator, walkerDeathStateName);
    }
}
