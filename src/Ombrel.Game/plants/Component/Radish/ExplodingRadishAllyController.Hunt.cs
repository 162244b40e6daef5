/*
 * Finds the nearest living enemy, leads the radish to it over the navigation mesh and turns its
 * body on the way. OnFrame calls Hunt, which searches or renews the path at intervals through
 * Approach; within the gap, or on touching the target, Engage stops the run and asks
 * TryTriggerExplosionIfReady for the end. m_Target and m_Engaged carry the state from frame to
 * frame. SetUpLegs must run before all this, since it supplies the agent and the enemy mask.
 */
namespace Ombrel;

// Finding an enemy and running up to it.
public sealed partial class ExplodingRadishAllyController
{
    private const float MeshSearchDistance = 2f;

    /// <summary>The layers searched and damaged; left empty, both enemy layers.</summary>
    public LayerMask enemyMask;
    public float detectionRange = 20f;

    /// <summary>Seconds between searches and path updates.</summary>
    public float repathInterval = 0.2f;

    /// <summary>The gap at which it stops. The dynamic rule widens it to both bodies' radii and the padding, up to the cap.</summary>
    public float engageDistance = 0.5f;
    public bool useDynamicEngageDistance = true;
    public float engageDistancePadding = 0.5f;
    public float maxDynamicEngageDistance = 6f;

    public bool rotateTowardsTarget = true;
    public bool rotateTowardsMoveDirection = true;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 720f;
    public float visualYawOffset;
    public float navSpeed = 6f;
    public float navAcceleration = 20f;
    public float navStoppingDistance = 0.1f;

    private NavAgent m_Agent = null!;
    private CapsuleCollider? m_Capsule;
    private Transform? m_Target;
    private float m_NextRepathTime;
    private bool m_Engaged;

    private Transform? ActiveTarget => m_Target != null && IsPrey(m_Target) ? m_Target : null;

    public void OnCollisionEnter(Collision collision)
    {
        if (!m_Dying && m_Target != null && m_Target.Subtree().Contains(collision.Collider.Transform)) Engage();
    }

    // A fallen enemy lies in view for a while, and is not worth a radish.
    private static bool IsPrey(Transform target) => target.Owner.ActiveInHierarchy && target.GetInParent<DamageableBehaviour>() is not { isDead: true };

    /// <summary>
    /// A speed or acceleration too small to use, or a negative stopping distance, leaves the
    /// agent's own setting in place; a stopping distance of 0 is applied. The body is made
    /// kinematic so that physics does not pull against the agent.
    /// </summary>
    private void SetUpLegs()
    {
        (m_Agent, m_Capsule) = (Owner.GetOrAdd<NavAgent>(), Get<CapsuleCollider>());
        if (navSpeed >= 0.1f) m_Agent.Speed = navSpeed;
        if (navAcceleration > 0f) m_Agent.Acceleration = navAcceleration;
        if (navStoppingDistance >= 0f) m_Agent.StoppingDistance = navStoppingDistance;
        if (enemyMask == 0) enemyMask = BattleLayers.Enemies;
        StepOntoMesh();
        if (Get<RigidBody>() is { } body) (body.Velocity, body.AngularVelocity, body.UseGravity, body.IsKinematic) = (default, default, false, true);
    }

    private void StepOntoMesh()
    {
        if (!m_Agent.IsOnNavMesh && Navigation.SamplePosition(Transform.Position, out NavHit nearest, MeshSearchDistance)) m_Agent.Warp(nearest.Position);
    }

    private void Hunt()
    {
        // Engage is repeated every frame while the target lives, without waiting for the repath
        // time. Once the target falls, the engagement is dropped and a new search begins when that
        // time comes.
        if (m_Engaged && ActiveTarget is not null)
        {
            Engage();
            return;
        }

        m_Engaged = false;
        if (Time.Now < m_NextRepathTime) return;

        m_NextRepathTime = Time.Now + repathInterval;
        // A target that still counts is kept, even if another enemy is nearer by now.
        m_Target = ActiveTarget ?? FindNearestEnemyTarget();
        if (m_Target is null) Halt();
        else Approach(m_Target);
    }

    private void Approach(Transform target)
    {
        Collider? body = target.GetInParent<Collider>() ?? target.GetInChildren<Collider>();
        float gap = EngageDistanceFor(body);
        if (DistanceTo(target, body) <= gap)
        {
            Engage();
            return;
        }

        StepOntoMesh();
        (m_Agent.IsStopped, m_Agent.StoppingDistance) = (false, MathF.Max(m_Agent.StoppingDistance, gap));

        // The agent stops a whole gap short of its destination, so one that also fell short would leave it out of reach of a standing enemy.
        m_Agent.SetDestination(target.Position);
        SetAnimState(AnimState.Run);
    }

    private void Halt()
    {
        m_Agent.IsStopped = true;
        SetAnimState(AnimState.Idle);
    }

    private void Engage()
    {
        // TryTriggerExplosionIfReady refuses while this is unset. A radish still growing stands
        // here until its growth is finished.
        m_Engaged = true;
        Halt();
        TryTriggerExplosionIfReady();
    }

    private Transform? FindNearestEnemyTarget()
    {
        Vector3 here = Transform.Position;
        (Transform? nearest, float nearestDistance) = (null, float.MaxValue);
        foreach (Collider collider in NearbyColliders.Within(here, detectionRange, enemyMask)) Consider(collider.Transform);
        if (nearest is not null) return nearest;

        // The search by layer found nobody, so tagged enemies are tried. That search left the
        // range to Within; here the starting distance sets it, and an enemy exactly at
        // detectionRange is left out.
        nearestDistance = detectionRange;
        foreach (SceneObject enemy in SceneObject.FindAllWithTag(BattleTags.Enemy)) Consider(enemy.Transform);
        return nearest;

        void Consider(Transform enemy)
        {
            float distance = Vector3.Distance(here, enemy.Position);
            if (distance < nearestDistance && IsPrey(enemy)) (nearest, nearestDistance) = (enemy, distance);
        }
    }

    /// <summary>Along the ground, from skin to skin.</summary>
    private float DistanceTo(Transform target, Collider? body)
    {
        // Without a collider the distance runs from pivot to pivot and includes height, unlike the
        // flattened one below.
        if (body is null) return Vector3.Distance(Transform.Position, target.Position);

        Vector3 theirs = body.ClosestPoint(Transform.Position), ours = m_Capsule?.ClosestPoint(theirs) ?? Transform.Position;
        return (theirs - ours).WithY(0f).Length();
    }

    private float EngageDistanceFor(Collider? body)
    {
        float least = MathF.Max(engageDistance, 0.05f);
        if (!useDynamicEngageDistance) return least;

        Vector3 size = body?.Bounds.Size ?? default;
        // With an agent radius of 0.5, no wider capsule, an enemy 2 wide and the default padding,
        // the gap is 0.5 + 1 + 0.5 = 2. An enemy 12 wide would give 7, which the default cap cuts
        // to 6.
        float bodies = MathF.Max(m_Agent.Radius, m_Capsule?.Radius ?? 0f) + MathF.Max(size.X, size.Z) / 2f;
        return MathF.Min(MathF.Max(least, bodies + MathF.Max(engageDistancePadding, 0f)), maxDynamicEngageDistance.Or(float.MaxValue));
    }

    private void Face()
    {
        Vector3 wanted = rotateTowardsTarget && m_Target != null ? (m_Target.Position - Transform.Position).WithY(0f) : default;
        // Right on top of the target, or without one, the path's direction serves instead. If that
        // too is no longer than 0.01 it gives no heading, and the old rotation stays.
        if (wanted.LengthSquared() <= 0.0001f && rotateTowardsMoveDirection) wanted = m_Agent.DesiredVelocity.WithY(0f);
        if (wanted.LengthSquared() <= 0.0001f) return;

        Quaternion look = Quaternion.LookRotation(wanted) * Quaternion.Euler(0f, visualYawOffset, 0f);
        Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, look, rotationSpeed * Time.Delta);
    }
}
