namespace TowerDefense;

/// <summary>
/// An enemy that leaves its route for the nearest tower, or for a player who comes very close, and returns when that is gone.
/// Its attack animation deals the damage, by calling <see cref="OnAttackAnimationHit"/>.
/// </summary>
public class AttackingAgent : Agent
{
    private const float ShortestValidationInterval = 0.1f;

    private static readonly string[] s_BodyPaths = ["Visuals/Walker", "Visuals/FlyingZombie", "Visuals/PlainZombie"];

    /// <summary>The body's animator; looked up when unset. A second one gets the same triggers.</summary>
    public Animator? walkerAnimator;
    public Animator? maizeAnimator;

    /// <summary>Towers within this distance lure the agent.</summary>
    public float detectionRange = 3f;

    /// <summary>The player lures it only within this distance.</summary>
    public float playerAttractionRange = 1f;
    public float attackRange = 3f;
    public LayerMask targetLayer;

    /// <summary>Attacks per second.</summary>
    public float attackRate = 1f;
    public float attackDamage = 1f;

    /// <summary>The stopping distance while walking to a target.</summary>
    public float navigationStoppingDistance = 0.1f;

    /// <summary>Seconds between checks that the player can still be reached.</summary>
    public float playerPathValidationInterval = 0.5f;

    private readonly Action<DamageableBehaviour> m_OnTargetRemoved;
    private readonly NavPath m_PathToPlayer = new();
    private Tower? m_TargetTower;
    private AttackAffector? m_AttackAffector;
    private bool m_IsAttacking;
    private float m_AttackTimer, m_NextPlayerPathValidationTime;

    public AttackingAgent() => m_OnTargetRemoved = OnTargetTowerDestroyed;

    public event Action? onPlayerDamagedByThisAgent;

    /// <summary>What the agent is walking to or attacking; null while it follows its route.</summary>
    public Tower? Target => m_TargetTower.Live();

    private bool IsTargetInRange => m_TargetTower != null && DistanceTo(m_TargetTower.Transform) <= attackRange;

    public static bool IsPlayerTarget(Tower? target) =>
        target != null && (target.IsPlayer || target.Owner.Tag == BattleTags.Player || target.Owner.Layer == BattleLayers.PlacementGhosts);

    public static SceneObject? FindPlayer() => PreyFinder.Instance.FindPlayer();

    /// <summary>The tower that stands for the player, which is added when there is none yet.</summary>
    public static Tower? AddPlayerAsTowerSafely(SceneObject? player)
    {
        if (player == null) return null;

        return player.Get<Tower>() ?? player.Add<PlayerAsTower>(tower => tower.DontResetHealth = true);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (walkerAnimator == null) walkerAnimator = FindBodyAnimator();
        if (m_AttackAffector != null)
        {
            m_AttackAffector.Initialize(configuration.alignmentProvider);
            m_AttackAffector.SetAnimator(walkerAnimator);
        }
        DropTarget();
        m_AttackTimer = 1f / attackRate;
    }

    public override void Remove()
    {
        base.Remove();
        DropTarget();
    }

    /// <summary>The nearest candidate. A tower must be strictly nearer than the player to win.</summary>
    public Tower? GetClosestTower()
    {
        Tower? best = null;
        float bestDistance = float.PositiveInfinity;
        if (FindPlayer() is { } player && DistanceTo(player.Transform) is var distance && distance <= playerAttractionRange)
        {
            Tower? candidate = player.Get<Tower>() ?? AddPlayerAsTowerSafely(player);
            if (PreyFinder.IsPrey(candidate)) (best, bestDistance) = (candidate, distance);
        }
        return PreyFinder.Instance.FindTower(Transform.Position, detectionRange, bestDistance) ?? best;
    }

    /// <summary>Forces a target on the agent. A player whom no path reaches is dropped at once.</summary>
    public void SetTarget(Tower? target)
    {
        if (isDead || !PreyFinder.IsPrey(target)) return;

        TakeTarget(target);
        if (IsPlayerTarget(target) && IsNavigating && !CanReachTarget()) ResumePathToHomeBase();
        else Pursue();
    }

    /// <summary>Lets go of the player, if that is the target and lives on this object.</summary>
    public void FallbackToHomeBaseIfTargetIs(SceneObject? targetGo)
    {
        if (IsPlayerTarget(m_TargetTower) && m_TargetTower!.Owner == targetGo) ResumePathToHomeBase();
    }

    /// <summary>Drops the target and takes up the current leg of the route again.</summary>
    public void ResumePathToHomeBase()
    {
        DropTarget();
        ResumeNavigation();
        NavigateTo(m_Destination);
        state = WalkingState;
    }

    /// <summary>The moment of the attack animation at which it lands. A target that has stepped out of range is missed.</summary>
    public void OnAttackAnimationHit()
    {
        if (IsTargetInRange) DamageNearbyTowers();
    }

    /// <summary>Deals one hit to the target.</summary>
    public void DamageNearbyTowers()
    {
        if (Target is not { } target) return;

        target.TakeDamage(attackDamage, Transform.Position, configuration.alignmentProvider);
        if (IsPlayerTarget(target)) onPlayerDamagedByThisAgent?.Invoke();
    }

    protected override void LazyLoad()
    {
        base.LazyLoad();
        m_AttackAffector ??= Get<AttackAffector>();
    }

    protected override void PathUpdate()
    {
        if (m_TargetTower is not null && !PreyFinder.IsPrey(m_TargetTower)) ResumePathToHomeBase();

        if (GetClosestTower() is { } closest)
        {
            bool switches = m_TargetTower is null || (closest != m_TargetTower && DistanceTo(closest.Transform) < DistanceTo(m_TargetTower.Transform));
            if (switches) TakeTarget(closest);
            if (state != State.Attacking || (switches && !IsTargetInRange)) Pursue();
        }
        else if (m_IsAttacking && m_TargetTower is null)
        {
            StandDown(WalkingState);
        }

        switch (state)
        {
            case State.OnCompletePath:
                OnCompletePathUpdate();
                break;
            case State.OnPartialPath:
                OnPartialPathUpdate();
                break;
            case State.Attacking:
                AttackingUpdate();
                break;
        }
    }

    protected override void OnCompletePathUpdate() => WalkingUpdate();

    protected override void OnPartialPathUpdate() => WalkingUpdate();

    /// <summary>Starts one of the two attack animations.</summary>
    protected void PerformAttack()
    {
        string trigger = Rng.Range(0, 2) == 0 ? "attack1" : "attack2";
        if (walkerAnimator != null)
        {
            walkerAnimator.Enabled = true;
            walkerAnimator.SetTrigger(trigger);
        }
        if (maizeAnimator != null && maizeAnimator.Enabled) maizeAnimator.SetTrigger(trigger);
    }

    // A target is followed beyond the detection range, where the search no longer reports it.
    private void WalkingUpdate()
    {
        if (m_TargetTower is null) state = WalkingState;
        else if (IsTargetInRange) StartAttacking();
        else NavigateToTarget();
    }

    private void AttackingUpdate()
    {
        if (m_TargetTower is null || !IsTargetInRange)
        {
            StandDown(m_TargetTower is null ? WalkingState : State.OnCompletePath);
            return;
        }

        EnsureAttackStance();
        TrackWithAffector();
        if (IsHeld) return;

        Vector3 direction = (m_TargetTower.Transform.Position - Transform.Position).Normalized;
        if (direction != Vector3.Zero) Transform.Rotation = Quaternion.LookRotation(direction);

        m_AttackTimer -= Time.Delta;
        if (m_AttackTimer > 0f) return;

        PerformAttack();
        m_AttackTimer = 1f / attackRate;
    }

    private void Pursue()
    {
        if (IsTargetInRange)
        {
            StartAttacking();
            return;
        }
        state = State.OnCompletePath;
        NavigateToTarget();
    }

    private void StartAttacking()
    {
        EnsureAttackStance();
        TrackWithAffector();
        m_AttackTimer = 0f;
        state = State.Attacking;
    }

    private void NavigateToTarget()
    {
        if (m_TargetTower == null) return;

        m_NavMeshAgent.StoppingDistance = navigationStoppingDistance;
        if (!IsNavigating) return;

        if (Time.Now >= m_NextPlayerPathValidationTime && IsPlayerTarget(m_TargetTower))
        {
            m_NextPlayerPathValidationTime = Time.Now + MathF.Max(playerPathValidationInterval, ShortestValidationInterval);
            if (!CanReachTarget())
            {
                ResumePathToHomeBase();
                return;
            }
        }
        ResumeNavigation();
        m_NavMeshAgent.SetDestination(m_TargetTower.Transform.Position);
    }

    private bool CanReachTarget() =>
        m_NavMeshAgent.CalculatePath(m_TargetTower!.Transform.Position, m_PathToPlayer) && m_PathToPlayer.Status == NavPathStatus.Complete;

    private void EnsureAttackStance()
    {
        if (!IsNavigating) return;

        m_NavMeshAgent.IsStopped = true;
        m_NavMeshAgent.Velocity = Vector3.Zero;
        m_NavMeshAgent.ResetPath();
    }

    private void TrackWithAffector()
    {
        if (m_AttackAffector == null) return;

        m_AttackAffector.SetTrackingEnemy(m_TargetTower);
        m_AttackAffector.Enabled = true;
    }

    private void StandDown(State next)
    {
        m_IsAttacking = false;
        if (m_AttackAffector != null) m_AttackAffector.Enabled = false;
        ResumeNavigation();
        state = next;
    }

    private void TakeTarget(Tower? target)
    {
        if (m_TargetTower is not null) m_TargetTower.removed -= m_OnTargetRemoved;
        m_TargetTower = target;
        m_IsAttacking = target is not null;
        if (target is not null) target.removed += m_OnTargetRemoved;
    }

    private void DropTarget()
    {
        TakeTarget(null);
        if (m_AttackAffector != null) m_AttackAffector.Enabled = false;
    }

    private void OnTargetTowerDestroyed(DamageableBehaviour tower)
    {
        if (ReferenceEquals(tower, m_TargetTower)) ResumePathToHomeBase();
    }

    private float DistanceTo(Transform other) => Vector3.Distance(Transform.Position, other.Position);

    private Animator? FindBodyAnimator() =>
        s_BodyPaths.Select(path => Transform.Find(path)?.Owner.Get<Animator>()).FirstOrDefault(found => found != null) ?? GetInChildren<Animator>();
}
