namespace VornTPS;

/// <summary>A cone of sight.</summary>
public sealed class FieldView(float radious = 10f, float angle = 60f)
{
    public float Radious = radious;

    /// <summary>The whole opening, in degrees.</summary>
    public float Angle = angle;

    private readonly Collider[] m_Found = new Collider[128];

    /// <summary>What lies in the cone, at whatever height. The result holds until the next call.</summary>
    public ReadOnlySpan<Collider> CheckViewCollider(Vector3 position, Vector3 forward, LayerMask targetMask, SceneObject? viewerToIgnore = null)
    {
        int kept = 0;
        foreach (Collider collider in m_Found.AsSpan(0, Physics.OverlapSphere(position, Radious, m_Found, targetMask)))
        {
            if (collider.Owner != viewerToIgnore && Covers(forward, (collider.Transform.Position - position).WithY(0f))) m_Found[kept++] = collider;
        }

        return m_Found.AsSpan(0, kept);
    }

    /// <summary>Whether the target is within the angle, with no solid before it but those of the given tags.</summary>
    public bool IsVisibleToThisFieldOfView(
        Transform? LookedTarget, Vector3 ViewPosition, Vector3 ViewForward, LayerMask LayerMask,
        float threshold = 0f, string[]? TagsToConsiderVisible = null) =>
        LookedTarget != null && Covers(ViewForward, LookedTarget.Position - ViewPosition)
        && (!Physics.Linecast(ViewPosition, LookedTarget.Position, out RayHit hit, LayerMask, QueryTriggers.Ignore)
            || VornCharacterArtificialInteligenceBrain.TagMatches(hit.Owner.Tag, TagsToConsiderVisible));

    private bool Covers(Vector3 forward, Vector3 direction) => Vector3.Angle(forward, direction) <= Angle / 2f;
}
