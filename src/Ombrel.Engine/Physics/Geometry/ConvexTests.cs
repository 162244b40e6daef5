using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ombrel.Engine;

/// <summary>How two solids stand: the gap (negative when they overlap), the direction from the first to the second, and the point on the second.</summary>
internal readonly record struct Separation(float Gap, Vector3 Normal, Vector3 Point);

/// <summary>Where a cast met a solid: how far it went, the point on the solid, and the normal there, facing the cast.</summary>
internal readonly record struct CastHit(float Distance, Vector3 Point, Vector3 Normal);

/// <summary>
/// Distance, overlap and casts between convex solids. Spheres and capsules are solved directly, which is faster than the general
/// narrow phase and keeps normals exact on very large floors.
/// </summary>
internal static class ConvexTests
{
    private const float Tolerance = 1e-4f;
    private const float Skin = 0.02f;

    public static bool Overlap(in Convex a, in Convex b)
    {
        // Most triggers are spheres, whose test is one distance.
        if (a.Kind == ConvexKind.Sphere || b.Kind == ConvexKind.Sphere)
        {
            var between = a.Kind == ConvexKind.Sphere ? b.WayToCore(a.Center) : a.WayToCore(b.Center);
            var sum = a.Radius + b.Radius + Tolerance;
            return between.LengthSquared() <= sum * sum;
        }

        if (!a.IsRound && !b.IsRound)
            return NarrowPhase.Overlap(a, b, JQuaternion.Identity, (JVector)(b.Center - a.Center));
        var way = a.Kind <= b.Kind ? WayBetweenCores(a, b, out _) : WayBetweenCores(b, a, out _);
        var reach = a.Radius + b.Radius + Tolerance;
        return way.LengthSquared() <= reach * reach;
    }

    public static Separation Separate(in Convex a, in Convex b)
    {
        if (a.Kind > b.Kind)
        {
            var (gap, normal, point) = Separate(b, a);
            return new(gap, -normal, point - normal * gap);
        }

        if (a.IsRound)
        {
            var way = WayBetweenCores(a, b, out var from);
            var distance = way.Length();
            if (distance > 1e-6f)
                return new(distance - a.Radius - b.Radius, way / distance, from + way * (1f - b.Radius / distance));
            if (b.IsRound)
                return new(-a.Radius - b.Radius, Vector3.UnitX, from);
        }

        return SeparateInGeneral(a, b);
    }

    /// <summary>Moves a solid along a unit direction until it meets another. Solids that overlap at the start do not meet.</summary>
    public static bool Cast(Convex moving, Vector3 direction, float maxDistance, in Convex target, out CastHit hit)
    {
        if (moving is { Kind: ConvexKind.Sphere, Radius: 0f } && !target.IsRound)
        {
            return target.Kind == ConvexKind.Box
                ? RayToBox(moving.Center, direction, maxDistance, target, out hit)
                : RayToTriangle(moving.Center, direction, maxDistance, target, out hit);
        }

        hit = default;
        var start = moving.Center;
        var apart = Separate(moving, target);
        if (apart.Gap <= 0f)
            return false;

        // Advancing to the separating plane can never overshoot, and closes in within a few rounds.
        var travelled = 0f;
        for (var round = 0; round < 24; round++)
        {
            var closing = Vector3.Dot(direction, apart.Normal);
            if (closing <= 1e-5f)
                return false;
            travelled += apart.Gap / closing;
            if (travelled > maxDistance)
                return false;
            moving.Center = start + direction * MathF.Max(0f, travelled - Tolerance / closing);
            apart = Separate(moving, target);
            if (apart.Gap <= 3f * Tolerance)
                break;
            travelled = MathF.Max(0f, travelled - Tolerance / closing);
        }

        hit = new(travelled, apart.Point, -apart.Normal);
        return true;
    }

    /// <summary>The shortest way from the core of a sphere or capsule to another core, and where it starts.</summary>
    private static Vector3 WayBetweenCores(in Convex round, in Convex other, out Vector3 from)
    {
        if (round.Kind == ConvexKind.Sphere)
            return other.WayToCore(from = round.Center);

        // The distance is convex along the segment, so its slope tells on which side the least lies.
        var way = other.WayToCore(from = round.Center - round.X);
        var lowSlope = Vector3.Dot(way, round.X);
        if (lowSlope <= 0f)
            return way;
        way = other.WayToCore(from = round.Center + round.X);
        var highSlope = Vector3.Dot(way, round.X);
        if (highSlope >= 0f)
            return way;

        float low = -1f, high = 1f;
        for (var i = 0; i < 24; i++)
        {
            var t = i % 2 == 0 ? low + (high - low) * lowSlope / (lowSlope - highSlope) : (low + high) / 2f;
            way = other.WayToCore(from = round.Center + round.X * t);
            var slope = Vector3.Dot(way, round.X);
            if (slope * slope <= 1e-10f * way.LengthSquared() * round.X.LengthSquared())
                break;
            if (slope > 0f)
                (low, lowSlope) = (t, slope);
            else
                (high, highSlope) = (t, slope);
        }

        return way;
    }

    private static Separation SeparateInGeneral(in Convex a, in Convex b)
    {
        JVector offset = b.Center - a.Center;

        // Between solids that just touch there is no direction to measure, so the first is shrunk by a skin to find one.
        var inner = a with { Half = Vector3.Max(a.Half - new Vector3(Skin), a.Half / 2f) };
        if (!a.IsRound && NarrowPhase.Distance(inner, b, JQuaternion.Identity, offset, out _, out var point, out var normal, out var gap) && gap > 1e-5f)
        {
            a.SupportMap(normal, out var farthest);
            return new(JVector.Dot(point - farthest, normal), normal, a.Center + (Vector3)point);
        }

        if (NarrowPhase.MprEpa(a, b, JQuaternion.Identity, offset, out _, out point, out normal, out var depth) && normal.LengthSquared() > 0.5f)
            return new(-MathF.Max(depth, 0f), normal, a.Center + (Vector3)point);

        var between = b.WayToCore(a.Center);
        return new(0f, between.LengthSquared() > 1e-12f ? Vector3.Normalize(between) : -Vector3.UnitY, a.Center + between);
    }

    private static bool RayToBox(Vector3 origin, Vector3 direction, float maxDistance, in Convex box, out CastHit hit)
    {
        hit = default;
        Vector3 from = box.ToBoxSpace(origin - box.Center), along = box.ToBoxSpace(direction);
        float enter = float.NegativeInfinity, leave = maxDistance;
        var face = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            float start = from[axis], speed = along[axis], half = box.Half[axis];
            if (MathF.Abs(speed) < 1e-8f)
            {
                if (MathF.Abs(start) > half)
                    return false;
                continue;
            }

            var side = MathF.CopySign(half, speed);
            var near = (-side - start) / speed;
            if (near > enter)
                (enter, face) = (near, axis);
            leave = MathF.Min(leave, (side - start) / speed);
        }

        if (enter < 0f || enter > leave)
            return false;
        var normal = face == 0 ? box.X : face == 1 ? box.Y : box.Z;
        hit = new(enter, origin + direction * enter, along[face] > 0f ? -normal : normal);
        return true;
    }

    private static bool RayToTriangle(Vector3 origin, Vector3 direction, float maxDistance, in Convex triangle, out CastHit hit)
    {
        hit = default;
        var normal = Vector3.Cross(triangle.Y - triangle.X, triangle.Z - triangle.X);
        var closing = Vector3.Dot(direction, normal);
        var distance = Vector3.Dot(triangle.Center - origin, normal) / closing;
        if (!(distance >= 0f && distance <= maxDistance && float.IsFinite(distance)))
            return false;
        var point = origin + direction * distance;
        if (!triangle.IsOverTriangle(point - triangle.Center, normal))
            return false;
        hit = new(distance, point, Vector3.Normalize(closing > 0f ? -normal : normal));
        return true;
    }
}
