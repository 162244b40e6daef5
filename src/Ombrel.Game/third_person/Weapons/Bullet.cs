/*
 * Moves a bullet from OnStart to its impact and deals the damage. SetOwner should come before
 * OnStart, which reads the shooter to announce a player's shot and settles the way of moving.
 * OnFixedStep then looks back for missed obstacles and moves the bullet by velocity or towards
 * FinalPoint. OnCollisionEnter is where damage is dealt: it calls Hurt, spawns the effect, and
 * ends in RicochetBullet or DestroyBullet. MovementType, FinalPoint and m_OldPosition are shared
 * by these steps and change during the flight.
 */
namespace VornTPS;

/// <summary>A bullet that the player fired has begun its flight.</summary>
public readonly record struct PlayerBulletFiredEvent;

/// <summary>Flies until it meets something, hurts that once, and leaves an impact.</summary>
public sealed class Bullet : Component, ICollisionEnter
{
    public const string Tag = "Bullet";

    /// <summary>
    /// Physics flies by the body's velocity, Calculated moves towards FinalPoint, and Teleport
    /// jumps there in OnStart and is not moved by later steps.
    /// </summary>
    public enum BulletMovementType { Physics, Calculated, Teleport }

    /// <summary>Units per second.</summary>
    public float BulletVelocity;
    public float BulletDamage = 20f;

    /// <summary>Seconds from the impact to the removal.</summary>
    public float DestroyTime;

    /// <summary>Also looks back along each step for something that it has passed through.</summary>
    public bool HightPrecisionCollisionDetection = true;
    public bool ImpactAddForce = true;
    public bool Ricochet;
    /// <summary>
    /// Not compared as an angle: it is divided by 360 and set against the dot product of flight and
    /// normal. 45 gives -0.125, so a bounce needs a path within about 7 degrees of the surface.
    /// </summary>
    public float RicochetAngle = 45f;

    /// <summary>It bounces once more than this.</summary>
    public int MaxRicochets = 1;
    public int RicochetsCount;
    public bool EnableStunOnHit = true, EnableStunOnHitToTowerDefenseTargets;
    public float StunDuration = 2f, StunIntensity = 1f;
    public bool ShowHitMarker = true;
    public BulletMovementType MovementType;

    /// <summary>Where the aim met something; the zero vector means nowhere.</summary>
    public Vector3 FinalPoint, FinalPointNormal;
    public SurfaceFX[] ImpactFX = [];

    private SceneObject? m_Shooter;
    private RigidBody? m_Body;
    private Vector3 m_OldPosition;
    private bool m_OwnerCollidersIgnored, m_IsSpent;

    public string CollidedGameObjectTag { get; private set; } = "";

    /// <summary>
    /// The setting is for a pair of layers, not for one bullet, so it holds for everything on them.
    /// </summary>
    public static void ConfigureProjectilePhysics() => Physics.IgnoreLayerCollision(BattleLayers.FriendlyProjectiles, BattleLayers.Towers);

    /// <summary>The head whose collider lies at the hit point, if any.</summary>
    public static HeadshotHitbox? GetHeadshotHitbox(SceneObject targetObject, Vector3 hitPoint) =>
        (targetObject.GetInParent<Agent>()?.Owner ?? targetObject).GetAllInChildren<HeadshotHitbox>(includeInactive: true)
            .Find(head => head.Get<Collider>() is { Enabled: true } collider
                && Vector3.DistanceSquared(collider.ClosestPoint(hitPoint), hitPoint) <= 1e-4f);

    /// <summary>Who fired it, or the bullet itself when nobody did.</summary>
    public SceneObject GetOwner() => m_Shooter.Live() ?? Owner;

    /// <summary>The bullet passes through its shooter, and takes the shooter's side.</summary>
    public void SetOwner(SceneObject owner)
    {
        m_Shooter = owner;
        TrySetupOwnerCollisionIgnore();
        TrySetupProjectileLayer();
    }

    public void TrySetupOwnerCollisionIgnore()
    {
        // Runs once per bullet, and not before there is a shooter.
        if (m_OwnerCollidersIgnored || m_Shooter == null) return;
        m_OwnerCollidersIgnored = true;
        Ignore(m_Shooter.GetAllInChildren<Collider>(includeInactive: true));
    }

    public void TrySetupProjectileLayer()
    {
        // A shooter that is tagged as an enemy or belongs to an Agent makes this an enemy
        // projectile; any other makes it friendly. Without a live shooter the layer stays as it
        // is.
        if (m_Shooter.Live() is not { } owner) return;
        Owner.Layer = owner.Tag == BattleTags.Enemy || owner.GetInParent<Agent>() != null
            ? BattleLayers.EnemyProjectiles : BattleLayers.FriendlyProjectiles;
    }

    public void Ignore(IEnumerable<Collider> colliders)
    {
        if (Get<Collider>() is not { } own) return;

        foreach (Collider other in colliders)
        {
            if (other != null) Physics.IgnoreCollision(own, other);
        }
    }

    /// <summary>From here on it hurts nothing.</summary>
    public void DestroyBullet(float destroyTime)
    {
        // The object lives on for destroyTime, so the flag, the kinematic body and the disabled
        // collider together keep it still and out of further contacts.
        m_IsSpent = true;
        if (m_Body != null) m_Body.IsKinematic = true;
        if (Get<Collider>() is { } collider) collider.Enabled = false;
        Owner.Destroy(destroyTime);
    }

    /// <summary>
    /// With no aim point, or in Physics mode, there is nothing to check. Otherwise the point must
    /// lie within about 72 degrees of the flight direction, as a dot product of 0.3 allows.
    /// </summary>
    public bool IsDestinationAHead() =>
        FinalPoint == Vector3.Zero || MovementType == BulletMovementType.Physics
            || Vector3.Dot(Transform.Forward, (FinalPoint - Transform.Position).Normalized) > 0.3f;

    public void RicochetBullet(Vector3 WallNormal)
    {
        // With a maximum of 1, counts 0 and 1 still bounce and a count of 2 ends the flight.
        if (!Ricochet || RicochetsCount > MaxRicochets)
        {
            DestroyBullet(DestroyTime);
            return;
        }

        RicochetsCount++;
        // FinalPoint is now the contact, so Calculated would hold the bullet at the wall. In
        // Physics mode the next fixed step sets the velocity along the new forward direction.
        MovementType = BulletMovementType.Physics;
        Transform.Rotation = Quaternion.LookRotation(Vector3.Reflect(Transform.Forward, WallNormal));
        // Starts the look back afresh, so the next check does not cover the path before the
        // bounce.
        m_OldPosition = Transform.Position;
    }

    public void MovePhysically()
    {
        if (m_Body != null) m_Body.Velocity = Transform.Forward * BulletVelocity;
    }

    /// <summary>
    /// MoveTowards does not overshoot, which lets OnFixedStep detect the arrival.
    /// </summary>
    public void MoveToFinalPoint() => Transform.Position = Vector3.MoveTowards(Transform.Position, FinalPoint, BulletVelocity * Time.FixedDelta);

    public void MoveForward() => Transform.Position += Transform.Forward * BulletVelocity * Time.Delta;

    public void CheckCollisionDetection()
    {
        // These layers are skipped by the look back; the mask is inverted for the cast. A linecast
        // goes by its mask and not by ignored layer pairs, so the towers must be added for
        // friendly bullets here too.
        int passed = LayerMask.Of(Layers.IgnoreRaycast, BattleLayers.PlacementLocations, BattleLayers.FriendlyProjectiles, BattleLayers.EnemyProjectiles,
            KitLayers.CameraShells);
        if (Owner.Layer == BattleLayers.FriendlyProjectiles) passed |= 1 << BattleLayers.Towers;
        // A speed of 300 with a step of 0.02 covers 6 units at once and can jump a thin wall. The
        // line back to the old position finds it.
        if (Physics.Linecast(Transform.Position, m_OldPosition, out RayHit hit, ~passed, QueryTriggers.Ignore) && !IsShooters(hit.Transform))
        {
            (FinalPoint, FinalPointNormal, MovementType, Transform.Position) = (hit.Point, hit.Normal, BulletMovementType.Calculated, hit.Point);
            if (m_Body != null) m_Body.Velocity = Vector3.Zero;
        }
        m_OldPosition = Transform.Position;
    }

    public void ApplyStunBuffToCharacter(SceneObject? targetObject)
    {
        // With the defaults, characters are stunned and anything under a Targetable is not.
        if (!EnableStunOnHit || targetObject == null || (!EnableStunOnHitToTowerDefenseTargets && targetObject.GetInParent<Targetable>() != null)) return;

        SceneObject.FindComponent<BuffManager>()?.AddBuff(targetObject, BuffType.Stun, StunDuration, StunIntensity, null);
    }

    public void OnCollisionEnter(Collision collision)
    {
        // Without the first test, a contact that arrives after the bullet is spent would hurt
        // again.
        if (m_IsSpent || IsShooters(collision.Transform)) return;

        SceneObject struck = collision.Owner;
        (FinalPoint, FinalPointNormal) = (collision.Point, collision.Normal);
        // FinalPoint must be set before this, as the headshot test and the hit marker use it.
        // Another bullet is not hurt, but still stops or deflects this one.
        if (struck.Tag != Tag) Hurt(struck);
        // The impulse is the bullet's momentum: a speed of 100 and a mass of 0.01 give 1.
        if (ImpactAddForce && m_Body != null) struck.Get<RigidBody>()?.AddForce(Transform.Forward * BulletVelocity * m_Body.Mass, ForceMode.Impulse);

        CollidedGameObjectTag = struck.Tag;
        // Turns the flight direction onto the normal, so the effect faces out of the surface.
        Quaternion outwards = Quaternion.FromToRotation(Transform.Forward, FinalPointNormal) * Transform.Rotation;
        SurfaceFX.InstantiateParticleFX(ImpactFX, struck.Tag, FinalPoint, outwards, struck.Transform, 5f);
        // A head-on hit has a dot product of -1 and a grazing one is near 0. After a bounce the
        // bullet is not spent, so its next contact can hurt again.
        if (Ricochet && Vector3.Dot(Transform.Forward, FinalPointNormal) >= -RicochetAngle / 360f) RicochetBullet(FinalPointNormal);
        else DestroyBullet(DestroyTime);
    }

    protected override void OnStart()
    {
        m_Body = Get<RigidBody>();
        if (m_Shooter != null && m_Shooter.Tag == BattleTags.Player) Game.Send(new PlayerBulletFiredEvent());
        ConfigureProjectilePhysics();

        // An aim point beside or behind the muzzle would pull the bullet sideways or back, so it
        // flies straight instead.
        if (!IsDestinationAHead()) MovementType = BulletMovementType.Physics;
        if (MovementType == BulletMovementType.Physics) MovePhysically();
        else if (m_Body != null) m_Body.UseGravity = false;

        m_OldPosition = Transform.Position;
        if (MovementType == BulletMovementType.Teleport && FinalPoint != Vector3.Zero) Transform.Position = FinalPoint;
    }

    protected override void OnFixedStep()
    {
        if (m_IsSpent || MovementType == BulletMovementType.Teleport) return;

        if (HightPrecisionCollisionDetection) CheckCollisionDetection();
        if (MovementType == BulletMovementType.Calculated && FinalPoint != Vector3.Zero) MoveToFinalPoint();
        else MovePhysically();
        // The aim point was reached without a contact that ended the flight, so from the next step
        // the bullet flies on by velocity.
        if (Vector3.DistanceSquared(Transform.Position, FinalPoint) < 1e-10f) MovementType = BulletMovementType.Physics;
    }

    private bool IsShooters(Transform part) => m_Shooter != null && part.IsChildOf(m_Shooter.Transform);

    private void Hurt(SceneObject struck)
    {
        // The first matching case wins, so the order matters. A bone without a DamageableBodyPart
        // falls through to the later cases, while a hit box without a brain ends in the warning.
        if (struck.Layer == KitLayers.Bones && struck.Get<DamageableBodyPart>() is { } part)
        {
            float damage = part.DoDamage(BulletDamage);
            // Health is read after the damage, so a killing shot reports 0: the stun is still
            // tried, but no marker appears.
            Report(struck, part.Health is { IsDead: false } ? damage : 0f);
        }
        else if (struck.Layer == KitLayers.HitBoxes)
        {
            VornCharacterBrain? brain = struck.GetInParent<VornCharacterBrain>();
            brain?.TakeDamage(BulletDamage);
            if (brain != null) Report(brain.Owner, BulletDamage);
            else Log.Warning("[⚠️ 组件检测] 未找到CharacterBrain");
        }
        else if (struck.Get<VornHealth>() is { } health)
        {
            health.DoDamage(BulletDamage);
            Report(struck, health.IsDead ? 0f : BulletDamage);
        }
        else if (struck.GetInParent<Targetable>() is { } target)
        {
            HurtBattleTarget(target.Owner);
        }
    }

    private void HurtBattleTarget(SceneObject target)
    {
        float damage = BulletDamage, scale = 1f;
        HeadshotHitbox? head = GetHeadshotHitbox(target, FinalPoint);
        // A multiplier of about 1, or one that is not above 0, counts as a body hit and leaves the
        // damage as it is.
        bool isHeadshot = head is { damageMultiplier: > 0f } && !Maths.Approximately(head.damageMultiplier, 1f);
        if (isHeadshot) damage = head!.ApplyHeadshotDamage(damage, out scale);
        EnemyArmorHelper.ApplyDamage(target, damage, FinalPoint, null);
        Report(target, damage, isHeadshot, scale);
    }

    /// <summary>Stuns the victim, and shows the damage when there was any.</summary>
    private void Report(SceneObject victim, float damage, bool isHeadshot = false, float scale = 1f)
    {
        // The stun comes before the damage test, so a report of 0 still reaches it.
        ApplyStunBuffToCharacter(victim);
        if (ShowHitMarker && damage > 0f) HitMarkerEffect.HitCheck(victim.Tag, FinalPoint, damage, isHeadshot, scale);
    }
}
