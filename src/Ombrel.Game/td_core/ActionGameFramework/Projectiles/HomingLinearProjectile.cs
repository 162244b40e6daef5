namespace ActionGameFramework;

/// <summary>Steers at its target, and flies straight on once the target has been removed.</summary>
public class HomingLinearProjectile : LinearProjectile
{
    public int leadingPrecision = 2;

    /// <summary>Steer at where the target is going to be.</summary>
    public bool leadTarget;

    protected Targetable? m_HomingTarget;

    private readonly Action<DamageableBehaviour> m_OnTargetDied;
    private Vector3 m_TargetVelocity;

    public HomingLinearProjectile() => m_OnTargetDied = _ => SetHomingTarget(null);

    /// <summary>Follows this target from now on and stops listening to the one before.</summary>
    public void SetHomingTarget(Targetable? target)
    {
        if (m_HomingTarget is not null) m_HomingTarget.removed -= m_OnTargetDied;
        m_HomingTarget = target;
        if (target is not null) target.removed += m_OnTargetDied;
    }

    protected override void Fire(Vector3 firingVector)
    {
        if (m_HomingTarget == null) Log.Error("Homing target has not been specified. Aborting fire.");
        else base.Fire(firingVector);
    }

    protected override void OnDisable() => SetHomingTarget(null);

    protected override void OnFixedStep()
    {
        if (m_HomingTarget != null) m_TargetVelocity = m_HomingTarget.velocity;
    }

    protected override void OnFrame()
    {
        if (!m_Fired) return;

        if (m_HomingTarget == null)
        {
            LookAlong(m_Rigidbody.Velocity);
            return;
        }
        LookAlong(GetHeading());
        FlyNoseFirst();
        base.OnFrame();
    }

    /// <summary>The direction to steer in; zero without a target.</summary>
    protected Vector3 GetHeading()
    {
        if (m_HomingTarget == null) return Vector3.Zero;

        Vector3 here = Transform.Position, aim = m_HomingTarget.position;
        if (leadTarget)
        {
            aim = Ballistics.CalculateLinearLeadingTargetPoint(here, aim, m_TargetVelocity, m_Rigidbody.Velocity.Length(), acceleration, leadingPrecision);
        }
        return (aim - here).Normalized;
    }

    protected void FlyNoseFirst() => m_Rigidbody.Velocity = Transform.Forward * m_Rigidbody.Velocity.Length();
}
