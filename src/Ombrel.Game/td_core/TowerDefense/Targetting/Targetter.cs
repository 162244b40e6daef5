namespace TowerDefense;

/// <summary>Keeps the valid targets inside its trigger, holds on to the nearest one, and turns an optional turret to it.</summary>
public class Targetter : Component, ITriggerEnter, ITriggerExit
{
    private const int AllLayers = -1;

    public Transform? turret;

    /// <summary>Lowest and highest pitch of the turret, in degrees.</summary>
    public Vector2 turretXRotationRange = new(0f, 359f);
    public bool onlyYTurretRotation;

    /// <summary>Seconds between searches for the nearest target.</summary>
    public float searchRate;
    public LayerMask targetMask = AllLayers;
    public bool allowFlyingTargets;
    public bool retargetToNearestWhileHasTarget;

    /// <summary>Fastest idle sweep, in degrees per second.</summary>
    public float idleRotationSpeed = 39f;
    public float idleCorrectionTime = 2f;

    /// <summary>The range trigger; defaults to the first collider on or below this object.</summary>
    public Collider? attachedCollider;

    /// <summary>Seconds without a target before the idle sweep starts.</summary>
    public float idleWaitTime = 2f;

    /// <summary>The owner's side, given by the affector that uses this targetter.</summary>
    [NotCloned] public IAlignmentProvider? alignment;

    private readonly List<Targetable> m_TargetsInRange = [];
    private readonly Action<DamageableBehaviour> m_OnTargetRemoved;
    private Targetable? m_CurrrentTargetable;
    private float m_SearchTimer, m_WaitTimer, m_XRotationCorrectionTime, m_CurrentRotationSpeed;

    public Targetter() => m_OnTargetRemoved = OnTargetRemoved;

    public event Action<Targetable>? targetEntersRange;
    public event Action<Targetable>? targetExitsRange;
    public event Action<Targetable>? acquiredTarget;
    public event Action? lostTarget;

    /// <summary>The trigger's own radius, without object scaling; 0 unless it is a sphere or a capsule.</summary>
    public float effectRadius
    {
        get
        {
            if (attachedCollider == null) attachedCollider = GetInChildren<Collider>();
            return attachedCollider switch
            {
                SphereCollider sphere => sphere.Radius,
                CapsuleCollider capsule => capsule.Radius,
                _ => 0f,
            };
        }
    }

    public static float Wrap180(float angle) => (angle %= 360f) switch
    {
        < -180f => angle + 360f,
        > 180f => angle - 360f,
        _ => angle,
    };

    public Targetable? GetTarget() => m_CurrrentTargetable.Live();

    /// <summary>The live list, in order of entry. It may hold dead targets until the next search.</summary>
    public List<Targetable> GetAllTargets() => m_TargetsInRange;

    /// <summary>Forgets every target and every listener.</summary>
    public void ResetTargetter()
    {
        ForgetTargets();
        (targetEntersRange, targetExitsRange, acquiredTarget, lostTarget) = (null, null, null, null);
        if (turret != null) turret.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Tests the layer and the side. Whether the target is dead plays no part.</summary>
    public virtual bool IsTargetableValid(Targetable? target)
    {
        if (target == null) return false;

        int layer = target.Owner.Layer;
        if ((!allowFlyingTargets && layer == BattleLayers.FlyingEnemies) || !targetMask.Contains(layer)) return false;
        if (target.configuration is null)
        {
            Log.Warning($"[Targetter] ⚠️ Targetable {target.Name} 的 configuration 为 null，跳过");
            return false;
        }
        return target.configuration.alignmentProvider is not { } side || alignment is null || alignment.CanHarm(side);
    }

    /// <summary>Drops dead entries on the way. Of two equally near targets, the one that entered later wins.</summary>
    public virtual Targetable? GetNearestTargetable()
    {
        Targetable? nearest = null;
        float nearestDistance = float.MaxValue;
        Vector3 here = Transform.Position;
        for (int i = m_TargetsInRange.Count - 1; i >= 0; i--)
        {
            Targetable target = m_TargetsInRange[i];
            if (target == null || target.isDead)
            {
                m_TargetsInRange[i].removed -= m_OnTargetRemoved;
                m_TargetsInRange.RemoveAt(i);
                continue;
            }

            float distance = Vector3.DistanceSquared(here, target.position);
            if (distance < nearestDistance) (nearest, nearestDistance) = (target, distance);
        }
        return nearest;
    }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (other.Get<Targetable>() is not { } target || !IsTargetableValid(target)) return;

        target.removed += m_OnTargetRemoved;
        m_TargetsInRange.Add(target);
        targetEntersRange?.Invoke(target);
    }

    public virtual void OnTriggerExit(Collider other)
    {
        if (other.Get<Targetable>() is not { } target || !IsTargetableValid(target)) return;

        m_TargetsInRange.Remove(target);
        targetExitsRange?.Invoke(target);
        if (target == m_CurrrentTargetable) OnTargetRemoved(target);
        else target.removed -= m_OnTargetRemoved;
    }

    protected override void OnStart()
    {
        m_SearchTimer = searchRate;
        m_WaitTimer = idleWaitTime;
        if (targetMask == 0) targetMask = AllLayers;
    }

    protected override void OnFrame()
    {
        m_SearchTimer -= Time.Delta;
        bool wantsTarget = m_CurrrentTargetable == null || retargetToNearestWhileHasTarget;
        if (m_SearchTimer <= 0f && wantsTarget && m_TargetsInRange.Count > 0) Search();
        AimTurret();
    }

    // Pooled enemies outlive a tower, and would otherwise keep calling it.
    protected override void OnDestroy() => ForgetTargets();

    protected virtual void AimTurret()
    {
        if (turret == null) return;

        if (m_CurrrentTargetable != null)
        {
            m_WaitTimer = idleWaitTime;
            Track(turret, m_CurrrentTargetable.position);
        }
        else if (m_WaitTimer > 0f)
        {
            m_WaitTimer -= Time.Delta;
            if (m_WaitTimer <= 0f) m_CurrentRotationSpeed = (2f * Rng.Value - 1f) * idleRotationSpeed;
        }
        else
        {
            Sweep(turret);
        }
    }

    private void Search()
    {
        Targetable? previous = m_CurrrentTargetable;
        m_CurrrentTargetable = GetNearestTargetable();
        if (m_CurrrentTargetable is null)
        {
            if (previous is not null) lostTarget?.Invoke();
            m_XRotationCorrectionTime = 0f;
        }
        else if (m_CurrrentTargetable != previous)
        {
            acquiredTarget?.Invoke(m_CurrrentTargetable);
        }
        m_SearchTimer = searchRate;
    }

    private void Track(Transform gun, Vector3 aim)
    {
        Vector3 direction = aim - gun.Position;
        if (onlyYTurretRotation) direction.Y = 0f;
        if (direction == Vector3.Zero) return;

        Vector3 angles = Quaternion.LookRotation(direction).EulerAngles;
        float pitch = Wrap180(angles.X);
        angles.X = pitch < turretXRotationRange.X ? turretXRotationRange.X : MathF.Min(pitch, turretXRotationRange.Y);
        gun.EulerAngles = angles;
    }

    private void Sweep(Transform gun)
    {
        Vector3 angles = gun.EulerAngles;
        float correction = m_XRotationCorrectionTime;
        m_XRotationCorrectionTime = Maths.Clamp01((correction + Time.Delta) / idleCorrectionTime);
        gun.EulerAngles = new Vector3(Wrap180(angles.X) * (1f - correction), angles.Y + m_CurrentRotationSpeed * Time.Delta, angles.Z);
    }

    // Health records are compared, not objects: two components may stand for one life.
    private void OnTargetRemoved(DamageableBehaviour target)
    {
        target.removed -= m_OnTargetRemoved;
        if (m_CurrrentTargetable is { } current && current.configuration == target.configuration)
        {
            lostTarget?.Invoke();
            m_TargetsInRange.Remove(current);
            m_CurrrentTargetable = null;
            m_XRotationCorrectionTime = 0f;
            return;
        }

        for (int i = 0; i < m_TargetsInRange.Count; i++)
        {
            if (m_TargetsInRange[i].configuration != target.configuration) continue;

            m_TargetsInRange.RemoveAt(i);
            return;
        }
    }

    private void ForgetTargets()
    {
        foreach (Targetable target in m_TargetsInRange) target.removed -= m_OnTargetRemoved;
        m_TargetsInRange.Clear();
        m_CurrrentTargetable = null;
    }
}
