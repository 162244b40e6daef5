namespace ActionGameFramework;

/// <summary>Which of the two arcs that reach a target to take. The "prefer" forms fall back on the other.</summary>
public enum BallisticArcHeight
{
    UseHigh,
    UseLow,
    PreferHigh,
    PreferLow,
}

/// <summary>Which launch value is fixed; the other is worked out.</summary>
public enum BallisticFireMode
{
    UseLaunchSpeed,
    UseLaunchAngle,
}

/// <summary>Flies an arc under gravity.</summary>
public class BallisticProjectile : Projectile
{
    public BallisticArcHeight arcPreference;
    public BallisticFireMode fireMode;

    /// <summary>Degrees above the horizon.</summary>
    public float firingAngle;

    /// <summary>Seconds for which <see cref="IgnoreCollision"/> holds.</summary>
    public float collisionIgnoreTime = 0.35f;

    private readonly List<Collider> m_CollidersIgnoring = [];
    private Collider[] m_Colliders = [];
    private float m_CollisionIgnoreCount;

    public override void FireAtPoint(Vector3 startPoint, Vector3 targetPoint)
    {
        Transform.Position = startPoint;
        Vector3 launch;
        switch (fireMode)
        {
            case BallisticFireMode.UseLaunchSpeed:
                launch = Ballistics.CalculateBallisticFireVectorFromVelocity(startPoint, targetPoint, startSpeed, arcPreference);
                firingAngle = Ballistics.CalculateBallisticFireAngle(startPoint, targetPoint, startSpeed, arcPreference);
                break;
            case BallisticFireMode.UseLaunchAngle:
                launch = Ballistics.CalculateBallisticFireVectorFromAngle(startPoint, targetPoint, firingAngle);
                startSpeed = launch.Length();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(fireMode));
        }
        Fire(launch);
    }

    /// <summary>Lets the shot pass through these colliders at first, so that it clears what stands beside its tower.</summary>
    public void IgnoreCollision(Collider[] colliders)
    {
        if (collisionIgnoreTime <= 0f) return;

        m_CollisionIgnoreCount = 0f;
        foreach (Collider other in colliders)
        {
            if (m_CollidersIgnoring.Contains(other)) continue;

            SetIgnored(other, true);
            m_CollidersIgnoring.Add(other);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Colliders = [.. GetAllInChildren<Collider>()];
    }

    protected override void Fire(Vector3 firingVector)
    {
        StopIgnoring();
        base.Fire(firingVector);
    }

    protected override void OnFrame()
    {
        if (!m_Fired) return;

        m_CollisionIgnoreCount += Time.Delta;
        if (m_CollisionIgnoreCount >= collisionIgnoreTime) StopIgnoring();
        LookAlong(m_Rigidbody.Velocity);
    }

    private void StopIgnoring()
    {
        foreach (Collider other in m_CollidersIgnoring) SetIgnored(other, false);
        m_CollidersIgnoring.Clear();
    }

    private void SetIgnored(Collider other, bool ignore)
    {
        if (other == null) return;

        foreach (Collider own in m_Colliders) Physics.IgnoreCollision(own, other, ignore);
    }
}
