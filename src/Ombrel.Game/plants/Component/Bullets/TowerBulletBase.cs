using System.Diagnostics.CodeAnalysis;

namespace Ombrel;

/// <summary>A plant's projectile. It flies once <see cref="Init"/> has armed it, lands at most once, and goes back to its pool.</summary>
public abstract class TowerBulletBase : Component, ITriggerEnter, IPoolableLifecycle
{
    /// <summary>A vector whose squared length is no more than this has no direction.</summary>
    public const float Negligible = 1e-4f;

    /// <summary>From an enemy's aim point to its skin.</summary>
    private const float ImpactOffset = 0.4f;

    public bool rotateTowardsTargetWhileFlying = true;
    public bool steerTowardsTargetWhileFlying;

    /// <summary>Of the trigger that a bullet without a collider is given.</summary>
    public float colliderRadius = 0.15f;
    public bool enableDebugLog;

    /// <summary>A pooled effect, shown and heard where the bullet lands.</summary>
    public SceneObject? impactEffect;

    private Targetable? m_Target;
    private Quaternion? m_RotationOffset;
    private float m_Speed, m_LifeTime, m_LifeTimer;
    private bool m_IsSpent, m_TargetHasDied;

    public int Damage { get; private set; }

    protected Vector3 Direction { get; private set; }
    protected IAlignmentProvider? Alignment { get; private set; }

    /// <summary>Enemies are reused, so a target that has once been seen dead stays so for this bullet.</summary>
    protected Targetable? LivingTarget => (m_TargetHasDied |= m_Target == null || m_Target.isDead) ? null : m_Target;

    /// <summary>A copy of the template, pooled where it can be, at that pose.</summary>
    public static SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation)
    {
        SceneObject copy = Poolable.TryGetPoolable(template);
        copy.Transform.SetPose(position, rotation);
        copy.Transform.LocalScale = template.Transform.LocalScale;
        return copy;
    }

    /// <summary>Arms it. It keeps the rotation that it now has relative to the direction. A life time of 0 or less never ends.</summary>
    public virtual void Init(int damage, Vector3 direction, float speed, float lifeTime, Targetable? target, IAlignmentProvider? alignment)
    {
        (Damage, Direction, Alignment) = (damage, direction.Normalized, alignment);
        (m_Speed, m_LifeTime, m_LifeTimer) = (speed, lifeTime, 0f);
        (m_Target, m_TargetHasDied) = (target, false);
        CacheRotationOffset(Direction);
    }

    /// <summary>Arms it to fly straight ahead and hit any enemy.</summary>
    public virtual void InitSimple(int damage, float speed, float lifeTime) => Init(damage, Transform.Forward, speed, lifeTime, null, null);

    public void OnTriggerEnter(Collider other)
    {
        if (!m_IsSpent && TryGetValidHit(other, out Targetable? target)) Land(target, other, GetHitPoint(target, other));
    }

    public virtual void OnGetFromPool()
    {
        (Damage, Direction, m_Speed, m_LifeTime) = (0, default, 0f, 0f);
        (m_IsSpent, m_RotationOffset, m_Target, Enabled) = (false, null, null, true);
    }

    public void OnReturnToPool() => m_IsSpent = true;

    /// <summary>Lets a collider meet both enemy layers, whatever the layer table says.</summary>
    protected static void ApplyTriggerLayerFilter(Collider collider) => (collider.IncludeLayers, collider.ExcludeLayers) = (BattleLayers.Enemies, 0);

    protected override void OnCreate()
    {
        if (GetInChildren<Collider>(includeInactive: true) is null) Owner.Add<SphereCollider>(ball => (ball.Radius, ball.IsTrigger) = (colliderRadius, true));
        foreach (Collider collider in GetAllInChildren<Collider>(includeInactive: true))
        {
            collider.IsTrigger = true;
            ApplyTriggerLayerFilter(collider);
        }

        RigidBody body = Owner.GetOrAdd<RigidBody>();
        (body.IsKinematic, body.UseGravity) = (true, false);
    }

    protected sealed override void OnFrame()
    {
        if (m_IsSpent) return;

        m_LifeTimer += Time.Delta;
        if (m_LifeTime > 0f && m_LifeTimer >= m_LifeTime) Vanish();
        else Fly();
    }

    protected virtual void Fly()
    {
        bool hasTarget = TryGetTargetDirection(out Vector3 toTarget);
        if (hasTarget && steerTowardsTargetWhileFlying) Direction = toTarget;

        Vector3 heading = GetMoveDirection();
        if (heading.LengthSquared() <= Negligible) return;

        Quaternion facing = Quaternion.LookRotation(hasTarget && rotateTowardsTargetWhileFlying ? toTarget : heading) * CacheRotationOffset(heading);
        Transform.SetPose(Transform.Position + heading * (m_Speed * Time.Delta), facing);
    }

    protected virtual Vector3 GetMoveDirection() => Direction;

    protected virtual Vector3 GetHitPoint(Targetable target, Collider hitCollider) => hitCollider.ClosestPoint(Transform.Position);

    protected virtual void OnHit(Targetable target, Collider? hitCollider, Vector3 hitPoint)
    {
        EnemyArmorHelper.ApplyDamage(target.Owner, Damage, hitPoint, Alignment);
        ApplyExtraEffects(target, hitCollider, hitPoint);
        if (enableDebugLog) Log.Info($"[TowerBulletBase] Hit {target.Name} damage={Damage}");
    }

    protected virtual void ApplyExtraEffects(Targetable target, Collider? hitCollider, Vector3 hitPoint) =>
        OnHitEffects.Apply(Owner, target as Agent ?? target.GetInParent<Agent>(), hitPoint, Damage);

    /// <summary>Whether a touch of this collider is a hit, and on whom.</summary>
    protected virtual bool TryGetValidHit(Collider other, [NotNullWhen(true)] out Targetable? target)
    {
        target = null;
        if (!BattleLayers.Enemies.Contains(other.Owner.Layer) || other.Owner.Tag == BattleTags.Player) return false;
        target = other.GetInParent<Targetable>();
        if (target is null || (m_Target != null && target != m_Target)) return false;
        if (other.Get<TowerBulletBase>() is not null || target.GetInParent<Tower>() is not null) return false;
        return other.Owner == target.Owner || other.Get<PlayerDetectionTrigger>() is not null || other.Get<MeshRenderer>() is not null;
    }

    /// <summary>False without a living target, or when the bullet is on it.</summary>
    protected bool TryGetTargetDirection(out Vector3 direction)
    {
        Vector3 toTarget = LivingTarget is { } target ? target.position - Transform.Position : default;
        direction = toTarget.LengthSquared() > Negligible ? toTarget.Normalized : default;
        return direction != default;
    }

    /// <summary>Ends the flight with its impact, and with a hit when there is a target.</summary>
    protected void Land(Targetable? target, Collider? hitCollider, Vector3 point)
    {
        m_IsSpent = true;

        // The collider touched may be a wide sensor; the splash belongs on the body.
        ShowImpact(target is null ? point : target.position + (point - target.position).Normalized * ImpactOffset);
        if (target is not null) OnHit(target, hitCollider, point);
        Vanish();
    }

    protected void SendBuff(Targetable target, BuffType type, float duration, float intensity)
    {
        Game.Run(new AddBuffCommand(target.Owner, type, duration, intensity));
        if (enableDebugLog) Log.Info($"[{GetType().Name}] AddBuff target={target.Name} type={type} duration={duration} intensity={intensity}");
    }

    private void Vanish()
    {
        m_IsSpent = true;
        Poolable.TryPool(Owner);
    }

    private void ShowImpact(Vector3 point)
    {
        if (impactEffect != null) Spawn(impactEffect, point, Quaternion.Identity).Get<SoundSource>()?.Play();
    }

    private Quaternion CacheRotationOffset(Vector3 direction) => m_RotationOffset ??=
        direction.LengthSquared() <= Negligible ? Quaternion.Identity : Quaternion.Inverse(Quaternion.LookRotation(direction)) * Transform.Rotation;
}
