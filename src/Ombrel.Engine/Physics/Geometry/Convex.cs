using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ombrel.Engine;

internal enum ConvexKind : byte { Sphere, Capsule, Box, Triangle }

/// <summary>A convex solid in world space: a core (point, segment, box or triangle) swollen by a radius.</summary>
internal struct Convex : ISupportMappable
{
    public ConvexKind Kind;
    public float Radius;
    public Vector3 Center;

    /// <summary>A box's unit axes, or a triangle's corners relative to the centre. A capsule's core runs from -X to +X.</summary>
    public Vector3 X, Y, Z;

    /// <summary>A box's half size along its axes.</summary>
    public Vector3 Half;

    public readonly bool IsRound => Kind <= ConvexKind.Capsule;

    /// <summary>The least distance from the centre to the surface.</summary>
    public readonly float Thickness => Kind == ConvexKind.Box ? MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) : Radius;

    public static Convex Sphere(Vector3 center, float radius) => new() { Kind = ConvexKind.Sphere, Center = center, Radius = MathF.Abs(radius) };

    public static Convex Capsule(Vector3 a, Vector3 b, float radius) =>
        new() { Kind = a == b ? ConvexKind.Sphere : ConvexKind.Capsule, Center = (a + b) / 2f, X = (b - a) / 2f, Radius = MathF.Abs(radius) };

    public static Convex Box(Vector3 center, Vector3 half, Quaternion rotation) => new()
    {
        Kind = ConvexKind.Box,
        Center = center,
        Half = Vector3.Abs(half),
        X = Vector3.Transform(Vector3.UnitX, rotation),
        Y = Vector3.Transform(Vector3.UnitY, rotation),
        Z = Vector3.Transform(Vector3.UnitZ, rotation),
    };

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var center = (a + b + c) / 3f;
        return new() { Kind = ConvexKind.Triangle, Center = center, X = a - center, Y = b - center, Z = c - center };
    }

    public readonly Extent Extent
    {
        get
        {
            if (Kind == ConvexKind.Triangle)
                return new(Center + Vector3.Min(X, Vector3.Min(Y, Z)), Center + Vector3.Max(X, Vector3.Max(Y, Z)));
            var reach = IsRound ? Vector3.Abs(X) + new Vector3(Radius) : Vector3.Abs(X) * Half.X + Vector3.Abs(Y) * Half.Y + Vector3.Abs(Z) * Half.Z;
            return new(Center - reach, Center + reach);
        }
    }

    public readonly int CornerCount => Kind == ConvexKind.Box ? 8 : Kind == ConvexKind.Triangle ? 3 : 2;

    /// <summary>A corner of the core.</summary>
    public readonly Vector3 Corner(int index) => Center + Kind switch
    {
        ConvexKind.Box => FromBoxSpace(Half * new Vector3((index & 1) * 2 - 1, (index & 2) - 1, (index & 4) / 2 - 1)),
        ConvexKind.Triangle => index == 0 ? X : index == 1 ? Y : Z,
        _ => index == 0 ? X : -X,
    };

    public readonly Vector3 ToBoxSpace(Vector3 direction) => new(Vector3.Dot(direction, X), Vector3.Dot(direction, Y), Vector3.Dot(direction, Z));

    public readonly Vector3 FromBoxSpace(Vector3 direction) => X * direction.X + Y * direction.Y + Z * direction.Z;

    /// <summary>The shortest way from a point to the core; exactly zero inside a box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 WayToCore(Vector3 point)
    {
        var offset = point - Center;
        switch (Kind)
        {
            case ConvexKind.Sphere:
                return -offset;
            case ConvexKind.Capsule:
                return NearestOnSegment(-X, X, offset) - offset;
            case ConvexKind.Box:
                var local = ToBoxSpace(offset);
                return FromBoxSpace(Vector3.Clamp(local, -Half, Half) - local);
            default:
                return WayToTriangle(offset);
        }
    }

    /// <summary>The nearest point of the solid: the point itself when it lies inside.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point)
    {
        var way = WayToCore(point);
        var distance = way.Length();
        return distance <= Radius ? point : point + way * (1f - Radius / distance);
    }

    /// <summary>The farthest point in a direction, relative to the centre.</summary>
    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 d = direction;
        if (Kind == ConvexKind.Box)
        {
            result = FromBoxSpace(Vector3.CopySign(Half, ToBoxSpace(d)));
        }
        else if (Kind == ConvexKind.Triangle)
        {
            var along = ToBoxSpace(d);
            result = along.X >= along.Y && along.X >= along.Z ? X : along.Y >= along.Z ? Y : Z;
        }
        else
        {
            result = (Vector3.Dot(d, X) >= 0f ? X : -X) + d * (Radius / MathF.Max(d.Length(), 1e-20f));
        }
    }

    public readonly void GetCenter(out JVector point) => point = JVector.Zero;

    private readonly Vector3 WayToTriangle(Vector3 p)
    {
        var normal = Vector3.Cross(Y - X, Z - X);
        if (normal.LengthSquared() > 1e-16f && IsOverTriangle(p, normal))
            return normal * (-Vector3.Dot(p, normal) / normal.LengthSquared());
        return Shorter(NearestOnSegment(X, Y, p) - p, Shorter(NearestOnSegment(Y, Z, p) - p, NearestOnSegment(Z, X, p) - p));

        static Vector3 Shorter(Vector3 a, Vector3 b) => a.LengthSquared() <= b.LengthSquared() ? a : b;
    }

    /// <summary>Whether a point, relative to the centre, projects onto the triangle. The slack closes the seams of a mesh.</summary>
    public readonly bool IsOverTriangle(Vector3 p, Vector3 normal)
    {
        var slack = -1e-6f * normal.LengthSquared();
        return Vector3.Dot(Vector3.Cross(Y - X, p - X), normal) >= slack
            && Vector3.Dot(Vector3.Cross(Z - Y, p - Y), normal) >= slack
            && Vector3.Dot(Vector3.Cross(X - Z, p - Z), normal) >= slack;
    }

    private static Vector3 NearestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var along = b - a;
        return a + along * Math.Clamp(Vector3.Dot(p - a, along) / MathF.Max(along.LengthSquared(), 1e-20f), 0f, 1f);
    }
}
