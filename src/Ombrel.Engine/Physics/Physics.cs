/*
 * Turns calls with plain vectors and radii into queries on the current physics world, and passes
 * on its gravity and collision rules. Each query wraps its arguments in a Convex and ends in one
 * of three calls on World.Queries: CastFirst for a single hit, CastAll for a list of hits, or
 * Overlap for colliders. The array forms copy the resulting list, the span forms pass it through
 * Fill, and the Check forms only look at its count. No state is kept here; it lives in the world.
 */
using System.Runtime.InteropServices;

namespace Ombrel.Engine;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum QueryTriggers { Collide, Ignore }

/// <summary>
/// The rules of the physical world and queries against it. Queries see every transform as it stands now. A cast skips the colliders
/// that it starts in; lists of hits come nearest first. The forms that fill a buffer allocate nothing and return the count.
/// </summary>
public static class Physics
{
    /// <summary>
    /// Sets every bit, so it includes the IgnoreRaycast layer that DefaultLayers clears.
    /// </summary>
    public const int AllLayers = ~0;

    /// <summary>What a query without a mask sees.</summary>
    public const int DefaultLayers = ~(1 << Layers.IgnoreRaycast);

    /// <summary>
    /// Default arguments must be compile-time constants, and no distance travelled compares greater
    /// than infinity, so it means no limit.
    /// </summary>
    private const float Far = float.PositiveInfinity;
    private const QueryTriggers Collide = QueryTriggers.Collide;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set
        {
            // The comparison in Finite.Is is strict and fails for NaN, so a component of 1e8 or
            // more in size is refused too, and the old gravity stays.
            if (Finite.Is(value))
                World.Gravity = value;
            else
                Log.Error($"Refused the gravity {value}, which is not finite");
        }
    }

    /// <summary>
    /// Looked up again at each use, so calls follow whichever world is current.
    /// </summary>
    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>Switches contacts and trigger events between two layers off, or on again.</summary>
    public static void IgnoreLayerCollision(int first, int second, bool ignore = true) => World.Colliders.Table.Set(first, second, meet: !ignore);

    /// <summary>Switches contacts and trigger events between two colliders off, until either's object is deactivated.</summary>
    public static void IgnoreCollision(Collider first, Collider second, bool ignore = true)
    {
        // Both sides must hold the entry: a collider whose object is deactivated walks its own
        // list to remove itself from the others' lists. Repeating the call adds no duplicate,
        // because Ignore drops an existing entry first.
        first.Ignore(second, ignore);
        second.Ignore(first, ignore);
    }

    /// <summary>
    /// A ray is a sphere of radius zero, a case that ConvexTests.Cast solves directly against boxes
    /// and triangles. The direction is handed on as given, and only maxDistance sets the range.
    /// </summary>
    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = Far, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        World.Queries.CastFirst(Convex.Sphere(origin, 0f), direction, maxDistance, mask, triggers, out hit);

    public static bool Raycast(
        Vector3 origin, Vector3 direction, float maxDistance = Far, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        Raycast(origin, direction, out _, maxDistance, mask, triggers);

    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = Far, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, mask, triggers);

    public static RayHit[] RaycastAll(
        Vector3 origin, Vector3 direction, float maxDistance = Far, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        SphereCastAll(origin, 0f, direction, maxDistance, mask, triggers);

    public static RayHit[] RaycastAll(Ray ray, float maxDistance = Far, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, mask, triggers);

    public static int RaycastAll(
        Vector3 origin, Vector3 direction, Span<RayHit> hits, float maxDistance = Far, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        SphereCastAll(origin, 0f, direction, hits, maxDistance, mask, triggers);

    /// <summary>
    /// The separate distance ends the cast at the second point: from (0,0,0) to (0,0,5), the
    /// direction is (0,0,5) and the limit 5.
    /// </summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RayHit hit, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, triggers);

    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out RayHit hit,
        float maxDistance = Far, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        World.Queries.CastFirst(Convex.Sphere(origin, radius), direction, maxDistance, mask, triggers, out hit);

    public static RayHit[] SphereCastAll(
        Vector3 origin, float radius, Vector3 direction, float maxDistance = Far, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        [.. World.Queries.CastAll(Convex.Sphere(origin, radius), direction, maxDistance, mask, triggers)];

    /// <summary>
    /// Since hits are sorted, a buffer of 4 offered 10 hits keeps the nearest four.
    /// </summary>
    public static int SphereCastAll(
        Vector3 origin, float radius, Vector3 direction, Span<RayHit> hits,
        float maxDistance = Far, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        Fill(hits, World.Queries.CastAll(Convex.Sphere(origin, radius), direction, maxDistance, mask, triggers));

    public static Collider[] OverlapSphere(Vector3 center, float radius, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        [.. World.Queries.Overlap(Convex.Sphere(center, radius), mask, triggers)];

    /// <summary>
    /// When the buffer is too small, which colliders are kept depends on the order of the query's
    /// list.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> found, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        Fill(found, World.Queries.Overlap(Convex.Sphere(center, radius), mask, triggers));

    public static bool CheckSphere(Vector3 center, float radius, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        World.Queries.Overlap(Convex.Sphere(center, radius), mask, triggers).Count > 0;

    /// <summary>
    /// Takes half sizes, unlike BoxCollider.Size: (1,1,1) covers a cube 2 units wide.
    /// </summary>
    public static Collider[] OverlapBox(
        Vector3 center, Vector3 halfSize, Quaternion? rotation = null, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        [.. World.Queries.Overlap(Box(center, halfSize, rotation), mask, triggers)];

    public static int OverlapBox(
        Vector3 center, Vector3 halfSize, Span<Collider> found, Quaternion? rotation = null, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        Fill(found, World.Queries.Overlap(Box(center, halfSize, rotation), mask, triggers));

    public static bool CheckBox(
        Vector3 center, Vector3 halfSize, Quaternion? rotation = null, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        World.Queries.Overlap(Box(center, halfSize, rotation), mask, triggers).Count > 0;

    /// <summary>
    /// The two points are the centres of the round ends, not the tips: with ends at heights 0 and 2
    /// and radius 0.5, the capsule reaches from -0.5 to 2.5. Equal points make a sphere.
    /// </summary>
    public static Collider[] OverlapCapsule(
        Vector3 first, Vector3 second, float radius, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        [.. World.Queries.Overlap(Convex.Capsule(first, second, radius), mask, triggers)];

    public static int OverlapCapsule(
        Vector3 first, Vector3 second, float radius, Span<Collider> found, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        Fill(found, World.Queries.Overlap(Convex.Capsule(first, second, radius), mask, triggers));

    public static bool CheckCapsule(Vector3 first, Vector3 second, float radius, int mask = DefaultLayers, QueryTriggers triggers = Collide) =>
        World.Queries.Overlap(Convex.Capsule(first, second, radius), mask, triggers).Count > 0;

    /// <summary>
    /// Quaternion.Identity is not a compile-time constant and cannot be a default argument, so null
    /// stands for no rotation.
    /// </summary>
    private static Convex Box(Vector3 center, Vector3 halfSize, Quaternion? rotation) => Convex.Box(center, halfSize, rotation ?? Quaternion.Identity);

    /// <summary>
    /// A result equal to the buffer's length may mean that more was found. Entries past the
    /// returned count keep their old contents.
    /// </summary>
    private static int Fill<T>(Span<T> buffer, List<T> results)
    {
        var count = Math.Min(buffer.Length, results.Count);
        // The span views the list's own storage, so the list must not grow or shrink during the
        // copy. Slicing to count comes first because CopyTo throws when the target is shorter than
        // the source.
        CollectionsMarshal.AsSpan(results)[..count].CopyTo(buffer);
        return count;
    }
}
