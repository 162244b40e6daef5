/*
 * Answers a query in two passes: the index, refreshed first, gives the colliders near the shape's
 * bounds or path, and each proxy then makes its own test. CastFirst is CastAll cut to its nearest
 * hit, so it overwrites the list that an earlier CastAll returned. Results are sorted by distance
 * or collider id, not left in the order of the search.
 */
namespace Ombrel.Engine;

/// <summary>Casts and overlaps of any convex shape. The lists that it returns are reused by the next query.</summary>
internal sealed class PhysicsQueries(ColliderIndex index)
{
    private readonly List<ColliderProxy> m_Near = [];
    private readonly List<RayHit> m_Hits = [];
    private readonly List<Collider> m_Overlapping = [];

    public bool CastFirst(in Convex shape, Vector3 direction, float maxDistance, int mask, QueryTriggers triggers, out RayHit hit)
    {
        var hits = CastAll(shape, direction, maxDistance, mask, triggers);
        hit = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    public List<RayHit> CastAll(in Convex shape, Vector3 direction, float maxDistance, int mask, QueryTriggers triggers)
    {
        m_Hits.Clear();
        direction = Vector3.Normalize(direction);
        // A zero direction normalizes to NaN and is turned away here; the negated comparison also
        // rejects a NaN distance.
        if (!Finite.Is(direction) || !Finite.Is(shape.Center) || !(maxDistance > 0f))
            return m_Hits;

        index.Refresh();
        // Capped before the sweep below, where (1, 0, 0) times infinity would be NaN on two axes.
        maxDistance = MathF.Min(maxDistance, ColliderIndex.LongestCast);
        // A sphere of radius zero is a ray and can follow its line through the index; other shapes
        // search the bounds of their whole path.
        if (shape is { Kind: ConvexKind.Sphere, Radius: 0f })
            index.FindAlong(shape.Center, direction, maxDistance, mask, m_Near);
        else
            index.Find(shape.Extent.Swept(direction * maxDistance), mask, m_Near);
        foreach (var proxy in m_Near)
        {
            if (Sees(proxy, triggers) && proxy.Cast(shape, direction, maxDistance, out var hit))
                m_Hits.Add(new RayHit(proxy.Collider, hit.Point, hit.Normal, hit.Distance));
        }

        // Equal distances fall back to the id, since List.Sort promises no order among ties.
        m_Hits.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Proxy!.Id.CompareTo(b.Collider.Proxy!.Id));
        return m_Hits;
    }

    /// <summary>The colliders that touch a shape, oldest first.</summary>
    public List<Collider> Overlap(in Convex shape, int mask, QueryTriggers triggers)
    {
        m_Overlapping.Clear();
        index.Refresh();
        index.Find(shape.Extent, mask, m_Near);
        foreach (var proxy in m_Near)
        {
            if (Sees(proxy, triggers) && proxy.Touches(shape))
                m_Overlapping.Add(proxy.Collider);
        }

        m_Overlapping.Sort(static (a, b) => a.Proxy!.Id.CompareTo(b.Proxy!.Id));
        return m_Overlapping;
    }

    private static bool Sees(ColliderProxy proxy, QueryTriggers triggers) => !proxy.IsTrigger || triggers == QueryTriggers.Collide;
}
