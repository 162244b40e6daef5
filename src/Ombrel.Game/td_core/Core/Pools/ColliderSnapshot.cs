/*
 * Captures a collider's flags, local transform and shape in the constructor and writes them back
 * in Restore. It keeps a reference to the collider itself, so a snapshot can only restore the one
 * it was taken from. Both type switches must stay in step: a shape value saved in one has to be
 * restored in the other.
 */
namespace Core;

/// <summary>A collider's settings at one moment, so that a reused object starts every life with the same shape.</summary>
internal readonly struct ColliderSnapshot
{
    private readonly Collider m_Collider;
    private readonly bool m_Enabled, m_IsTrigger;
    /// <summary>
    /// Shared between shapes; those that a collider's type lacks stay at zero and are not written
    /// back.
    /// </summary>
    private readonly Vector3 m_LocalPosition, m_LocalScale, m_Center, m_Size;
    private readonly Quaternion m_LocalRotation;
    private readonly float m_Radius, m_Height;
    private readonly CapsuleAxis m_Direction;

    public ColliderSnapshot(Collider collider)
    {
        Transform transform = collider.Transform;
        (m_Collider, m_Enabled, m_IsTrigger) = (collider, collider.Enabled, collider.IsTrigger);
        (m_LocalPosition, m_LocalRotation, m_LocalScale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        // Any other collider type keeps only its flags and transform.
        switch (collider)
        {
            case BoxCollider box:
                (m_Center, m_Size) = (box.Center, box.Size);
                break;
            case SphereCollider sphere:
                (m_Center, m_Radius) = (sphere.Center, sphere.Radius);
                break;
            case CapsuleCollider capsule:
                (m_Center, m_Radius, m_Height, m_Direction) = (capsule.Center, capsule.Radius, capsule.Height, capsule.Direction);
                break;
        }
    }

    /// <summary>Puts the settings back. The placement of <paramref name="root"/> belongs to whoever took the object.</summary>
    public void Restore(Transform root)
    {
        // A default snapshot holds no collider, so there is nothing to restore.
        if (m_Collider == null) return;

        Transform transform = m_Collider.Transform;
        // A collider on the root keeps its current placement; one on a child returns to its saved
        // local pose.
        if (transform != root) (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (m_LocalPosition, m_LocalRotation, m_LocalScale);
        (m_Collider.Enabled, m_Collider.IsTrigger) = (m_Enabled, m_IsTrigger);
        switch (m_Collider)
        {
            case BoxCollider box:
                (box.Center, box.Size) = (m_Center, m_Size);
                break;
            case SphereCollider sphere:
                (sphere.Center, sphere.Radius) = (m_Center, m_Radius);
                break;
            case CapsuleCollider capsule:
                (capsule.Center, capsule.Radius, capsule.Height, capsule.Direction) = (m_Center, m_Radius, m_Height, m_Direction);
                break;
        }
    }
}
