namespace Ombrel.Engine;

/// <summary>A contact, as one of its two sides sees it.</summary>
/// <param name="Collider">The other side's collider.</param>
/// <param name="OwnCollider">The listener's collider.</param>
/// <param name="Point">Where they touch, on the surface that was hit.</param>
/// <param name="Normal">Points away from the other collider, towards the listener's.</param>
/// <param name="RelativeVelocity">The other side's velocity less the listener's, just before the contact.</param>
public readonly record struct Collision(Collider Collider, Collider OwnCollider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>The other side's body.</summary>
    public RigidBody? Body => Collider.Body;

    /// <summary>The object of the other side's body, or of its collider when it has none.</summary>
    public SceneObject Owner => Body?.Owner ?? Collider.Owner;

    public Transform Transform => Owner.Transform;
}
