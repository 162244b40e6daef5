/*
 * Launches a body by setting its position, rotation and velocity. FireInDirection and
 * FireAtVelocity place it and then call Fire, which does the rest; subclasses supply FireAtPoint
 * and may override Fire. OnCreate must run first, because Fire uses the rigid body fetched there.
 */
namespace ActionGameFramework;

/// <summary>What straight and arcing projectiles share: a rigid body that is given its velocity once, nose first.</summary>
public abstract class Projectile : Component, IProjectile
{
    /// <summary>World units per second.</summary>
    public float startSpeed;

    protected bool m_Fired;
    protected RigidBody m_Rigidbody = null!;

    public event Action? fired;

    public abstract void FireAtPoint(Vector3 startPoint, Vector3 targetPoint);

    public virtual void FireInDirection(Vector3 startPoint, Vector3 fireVector)
    {
        Transform.Position = startPoint;
        Fire(fireVector.Normalized * startSpeed);
    }

    public void FireAtVelocity(Vector3 startPoint, Vector3 fireVelocity)
    {
        Transform.Position = startPoint;
        // Later FireInDirection calls use this speed too.
        startSpeed = fireVelocity.Length();
        Fire(fireVelocity);
    }

    protected override void OnCreate() => m_Rigidbody = Owner.Require<RigidBody>();

    protected virtual void Fire(Vector3 firingVector)
    {
        m_Fired = true;
        LookAlong(firingVector);
        m_Rigidbody.Velocity = firingVector;
        // Raised last, so listeners find the rotation and velocity already set.
        fired?.Invoke();
    }

    protected void LookAlong(Vector3 direction)
    {
        if (direction != Vector3.Zero) Transform.Rotation = Quaternion.LookRotation(direction);
    }
}
