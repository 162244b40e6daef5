/*
 * Runs a life through states that only go forward: Flying, Falling, Ground. ResetForReuse picks
 * the starting state, and OnFrame moves on when the armour, which is the balloon, is lost or the
 * agent dies. In the air this component steers the NavAgent itself while the components in
 * m_GroundBehaviours are off; landing alive switches them on and returns the agent to its route.
 * OnCreate gathers the references and must come before ResetForReuse.
 */
namespace Ombrel;

/// <summary>Flies an enemy straight for the home base while its balloon holds, and hands it back to its agent when it has landed.</summary>
public sealed class BalloonZombieController : Component
{
    private const string FlyingVisualPath = "Visuals/FlyingZombie";
    private const float HomeTolerance = 0.5f;

    /// <summary>Both are looked up when unset.</summary>
    public EnemyArmorController? armorController;
    public Transform? homeTarget;

    /// <summary>Read from the flying visual on creation.</summary>
    public float flyHeight = 5.73f;

    /// <summary>The horizontal distance from which it rams the base.</summary>
    public float homeAttackTriggerDistance = 1.25f;

    /// <summary>Seconds.</summary>
    public float fallingDuration = 0.7f;
    public float groundMoveSpeed = 3f;
    public float groundColliderCenterY = 0.67f;
    public string flyingLoopStateName = "FlyingLoop";
    public string landingStateName = "Landing";
    public string groundMoveStateName = "GroundMove";

    private BalloonState m_State;
    /// <summary>
    /// The first flag lets OnFrame notice the frame in which the armour goes, and tells OnStart
    /// that a life with armour has begun. The second limits a life to one blow on the base.
    /// </summary>
    private bool m_HadArmorLastFrame, m_HasTriggeredHomeAttack;
    private float m_FallStartTime;
    private Component?[] m_GroundBehaviours = [];
    private AttackingAgent? m_AttackingAgent;
    private NavAgent? m_Agent;
    private Animator? m_Animator;
    private CapsuleCollider? m_BodyCollider;
    private Transform? m_FlyingVisual;
    private Vector3 m_FlyingVisualFlyingLocalPos, m_FlyingColliderCenter;

    public enum BalloonState
    {
        Flying,
        Falling,
        Ground,
    }

    /// <summary>
    /// Also true during the fall; only the Ground state ends it.
    /// </summary>
    public bool IsFlying => m_State != BalloonState.Ground;

    public bool IsGrounded => m_State == BalloonState.Ground;

    private bool IsDead => m_AttackingAgent is { isDead: true };

    /// <summary>
    /// Null while the agent is missing, disabled or off the nav mesh, so callers skip their orders.
    /// </summary>
    private NavAgent? Navigating => m_Agent is { Enabled: true, IsOnNavMesh: true } ? m_Agent : null;

    /// <summary>Starts a life, after the armour has been put on: in the air, or on the ground if the balloon is already gone.</summary>
    public void ResetForReuse()
    {
        m_HasTriggeredHomeAttack = false;
        if (homeTarget == null) homeTarget = SceneObject.FindComponent<PlayerHomeBase>()?.Transform;
        FindArmor();
        m_HadArmorLastFrame = armorController is { HasArmor: true };
        // Only armour that exists but is used up starts on the ground. An enemy with no armour
        // controller flies, and while none is found only its death makes it fall.
        if (armorController != null && !m_HadArmorLastFrame) EnterGround();
        else EnterFlying();
    }

    public void SetLayerRecursively(int layer)
    {
        if (layer >= 0) Owner.SetLayerRecursively(layer);
    }

    /// <summary>Makes the triggers that the zombie is inside notice it anew.</summary>
    public void RefreshColliderTriggers()
    {
        foreach (Collider collider in GetAllInChildren<Collider>(includeInactive: true).Where(collider => collider.Enabled))
        {
            collider.Enabled = false;
            collider.Enabled = true;
        }
    }

    protected override void OnCreate()
    {
        FindArmor();
        (m_AttackingAgent, m_Agent, m_BodyCollider) = (Get<AttackingAgent>(), Get<NavAgent>(), Get<CapsuleCollider>());
        m_GroundBehaviours = [m_AttackingAgent, Get<AttackAffector>(), Get<HomeBaseAttacker>(), Get<EnemyController>()];
        // The air pose of collider and figure is taken once, before Lower moves either, because
        // every later descent is measured from it.
        m_FlyingColliderCenter = m_BodyCollider?.Center ?? default;
        m_FlyingVisual = Transform.Find(FlyingVisualPath);
        m_Animator = m_FlyingVisual?.Get<Animator>() ?? GetInChildren<Animator>();
        if (m_FlyingVisual != null) (m_FlyingVisualFlyingLocalPos, flyHeight) = (m_FlyingVisual.LocalPosition, m_FlyingVisual.LocalPosition.Y);
    }

    // The spawner has usually started this life already, and a first hit may have landed since.
    protected override void OnStart()
    {
        if (!m_HadArmorLastFrame && !IsDead) ResetForReuse();
    }

    protected override void OnFrame()
    {
        FindArmor();
        bool hasArmor = armorController is { HasArmor: true };
        // A landed zombie switches this component off one frame after landing. A fall likewise
        // takes its first step in the frame after the one that started it.
        if (m_State == BalloonState.Ground) Enabled = false;
        else if (m_State == BalloonState.Falling) Fall();
        else if (IsDead || (m_HadArmorLastFrame && !hasArmor)) EnterFalling();
        else Fly();
        m_HadArmorLastFrame = hasArmor;
    }

    private void FindArmor()
    {
        if (armorController == null) armorController = GetInChildren<EnemyArmorController>();
    }

    private void EnterFlying()
    {
        m_State = BalloonState.Flying;
        SetLayerRecursively(BattleLayers.FlyingEnemies);
        SwitchGroundBehaviours(false);
        StartNavigation();
        if (Owner.TryGet(out RigidBody? body))
        {
            if (!body.IsKinematic) body.Velocity = Vector3.Zero;
            (body.IsKinematic, body.UseGravity, body.Frozen) = (true, false, FrozenAxes.Rotation);
        }
        Lower(0f);
        m_Animator?.Play(flyingLoopStateName, 0, 0f);
    }

    private void Fly()
    {
        if (Navigating is not { } navigation || homeTarget == null) return;

        // A node's trigger may have redirected or stopped the agent on the way.
        ResumeNavigation();
        if (!navigation.HasPath || Vector3.Distance(navigation.Destination, homeTarget.Position) > HomeTolerance)
            navigation.SetDestination(homeTarget.Position);
        if (!m_HasTriggeredHomeAttack && HasReached(navigation, homeTarget.Position)) Ram(homeTarget);
    }

    private bool HasReached(NavAgent navigation, Vector3 home)
    {
        // Height is ignored: with a reach of 1.25, a base 1 unit away across and 3 above counts as
        // reached. The remaining path counts too, against the stopping distance if that is longer,
        // since an agent that stops at 2 may halt before it is within 1.25.
        float reach = MathF.Max(homeAttackTriggerDistance, 0.1f);
        return (home - Transform.Position).WithY(0f).Length() <= reach
            || (navigation.HasPath && !navigation.PathPending && navigation.RemainingDistance <= MathF.Max(reach, navigation.StoppingDistance));
    }

    private void Ram(Transform home)
    {
        // Without a PlayerHomeBase on the target or a Damager among the children nothing is
        // marked, so the attempt repeats in the next frame.
        if (home.Get<PlayerHomeBase>() is not { } homeBase || GetInChildren<Damager>(includeInactive: true) == null) return;

        m_HasTriggeredHomeAttack = true;
        homeBase.TakeDamage(HomeBaseAttacker.HomeBaseDamage, Transform.Position, null);
        m_AttackingAgent?.Remove();
    }

    private void EnterFalling()
    {
        (m_State, m_FallStartTime) = (BalloonState.Falling, Time.Now);
        Navigating?.IsStopped = true;
        if (!IsDead) m_Animator?.Play(landingStateName, 0, 0f);
        else if (armorController is { HasArmor: true }) armorController.BreakArmor(Transform.Position);
    }

    private void Fall()
    {
        // With a duration of 0.7, 0.35 seconds give 0.5, and a figure that flew at 5.73 hangs at
        // 2.865. The lower limit keeps a zero duration from dividing by zero.
        float progress = Maths.Clamp01((Time.Now - m_FallStartTime) / MathF.Max(fallingDuration, 0.0001f));
        Lower(progress);
        if (progress < 1f) return;

        // A dead zombie only ends its fall: its agent and attack components are not switched back
        // on, and it rejoins no route.
        if (IsDead) m_State = BalloonState.Ground;
        else EnterGround();
    }

    private void EnterGround()
    {
        m_State = BalloonState.Ground;
        // Layer and height are set before the colliders are toggled, so that triggers meet the
        // zombie as a ground enemy. The components are switched on before RejoinRoute gives the
        // agent its orders.
        SetLayerRecursively(BattleLayers.GroundEnemies);
        Lower(1f);
        RefreshColliderTriggers();
        StartNavigation();
        if (groundMoveSpeed > 0f)
        {
            m_Agent?.Speed = groundMoveSpeed;
            m_AttackingAgent?.originalMovementSpeed = groundMoveSpeed;
        }
        m_Animator?.Play(groundMoveStateName, 0, 0f);
        SwitchGroundBehaviours(true);
        RejoinRoute();
    }

    private void RejoinRoute()
    {
        if (m_AttackingAgent?.CurrentNode.Live() is not { } node) return;

        // The flight went straight for the base, so the remembered node may lie behind; the next
        // one is chosen from the landing place. With no home target the old node stands.
        if (homeTarget != null) m_AttackingAgent.SetNode(RouteProgress.NextNodeAhead(node, Transform.Position, homeTarget.Position));
        m_AttackingAgent.MoveToNode();
        m_AttackingAgent.ResumePathToHomeBase();
    }

    /// <summary>Puts the figure and its collider this share of the way from the air to the ground.</summary>
    private void Lower(float share)
    {
        m_FlyingVisual?.LocalPosition = Vector3.Lerp(m_FlyingVisualFlyingLocalPos, m_FlyingVisualFlyingLocalPos.WithY(0f), share);
        m_BodyCollider?.Center = Vector3.Lerp(m_FlyingColliderCenter, m_FlyingColliderCenter.WithY(groundColliderCenterY), share);
    }

    private void SwitchGroundBehaviours(bool on)
    {
        foreach (Component? behaviour in m_GroundBehaviours) behaviour?.Enabled = on;
    }

    private void StartNavigation()
    {
        if (m_Agent != null) (m_Agent.Enabled, m_Agent.BaseOffset) = (true, 0f);
        ResumeNavigation();
    }

    private void ResumeNavigation()
    {
        // An agent that is held or has no speed stays stopped; without an AttackingAgent only the
        // speed counts.
        if (m_AttackingAgent is not { IsHeld: true } && m_Agent is { Speed: > 0f }) Navigating?.IsStopped = false;
    }
}
