namespace ActionGameFramework;

/// <summary>Something that a launcher can send flying.</summary>
public interface IProjectile
{
    event Action? fired;

    void FireAtPoint(Vector3 startPoint, Vector3 targetPoint);

    /// <summary>Fires at the projectile's own speed.</summary>
    void FireInDirection(Vector3 startPoint, Vector3 fireVector);

    void FireAtVelocity(Vector3 startPoint, Vector3 fireVelocity);
}
