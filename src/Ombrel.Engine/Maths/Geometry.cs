namespace Ombrel.Engine;

/// <summary>A rectangle given by its lowest corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2f;

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public Rect Intersect(Rect other) =>
        new(Vector2.Max(Min, other.Min), Vector2.Max(Vector2.Min(Max, other.Max) - Vector2.Max(Min, other.Min), Vector2.Zero));

    /// <summary>Grown by <paramref name="margin"/> on every side.</summary>
    public Rect Expand(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);
}

/// <summary>A box along the world's axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 a, Vector3 b) => new((a + b) / 2f, Vector3.Abs(b - a));

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box round this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(m.X.AsVector3()) * Size.X + Vector3.Abs(m.Y.AsVector3()) * Size.Y + Vector3.Abs(m.Z.AsVector3()) * Size.Z);
}

/// <summary>A half-line with a direction of length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets, ahead of its origin, the plane through <paramref name="point"/>.</summary>
    public bool HitsPlane(Vector3 point, Vector3 normal, out float distance)
    {
        float approach = Vector3.Dot(Direction, normal);
        distance = MathF.Abs(approach) < 1e-6f ? 0f : Vector3.Dot(point - Origin, normal) / approach;
        return distance > 0f;
    }
}

/// <summary>A cell of a grid, or a size in cells or pixels.</summary>
public readonly record struct GridPoint(int X, int Y);
