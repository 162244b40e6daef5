namespace Ombrel.Engine;

/// <summary>What a cast met: the point on its surface, the normal there, and how far the cast went. Empty after a miss.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The object of the collider that was hit.</summary>
    public SceneObject Owner => Collider.Owner;

    public RigidBody? Body => Collider.Body;

    /// <summary>The transform of the collider's body, or its own when it has none.</summary>
    public Transform Transform => Body?.Transform ?? Collider.Transform;
}
