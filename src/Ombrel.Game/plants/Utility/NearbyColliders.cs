namespace Ombrel;

/// <summary>The blast query of plants, which allocates nothing.</summary>
public static class NearbyColliders
{
    private const int Most = 64;

    private static readonly AppLocal<Collider[]?> s_Found = new();

    /// <summary>At most 64 solid colliders; the answer holds until the next call.</summary>
    public static ReadOnlySpan<Collider> Within(Vector3 centre, float radius, LayerMask mask)
    {
        Collider[] found = s_Found.Value ??= new Collider[Most];
        return found.AsSpan(0, Physics.OverlapSphere(centre, radius, found, mask, QueryTriggers.Ignore));
    }
}
