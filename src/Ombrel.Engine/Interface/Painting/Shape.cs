using System.Runtime.CompilerServices;

namespace Ombrel.Engine;

/// <summary>
/// A flat figure, known by the distance from any point to its edge (negative inside). x runs right and y down, and angles are degrees
/// clockwise from straight up. Combine figures with <c>+</c>, <c>-</c> and <c>&amp;</c>.
/// </summary>
public sealed class Shape(Func<Vector2, float> distance)
{
    /// <summary>The middle of an icon's 100 by 100 square.</summary>
    private const float Middle = 50;

    public float Distance(Vector2 point) => distance(point);

    public static Shape operator +(Shape a, Shape b) => new(p => MathF.Min(a.Distance(p), b.Distance(p)));

    public static Shape operator -(Shape a, Shape b) => new(p => MathF.Max(a.Distance(p), -b.Distance(p)));

    public static Shape operator &(Shape a, Shape b) => new(p => MathF.Max(a.Distance(p), b.Distance(p)));

    public static Shape Circle(float x, float y, float radius) => new(p => (p - new Vector2(x, y)).Length() - radius);

    public static Shape Ellipse(float x, float y, float radiusX, float radiusY) => new(p =>
    {
        Vector2 radii = new(radiusX, radiusY), unit = (p - new Vector2(x, y)) / radii;
        float reach = unit.Length();
        return reach < 1e-3f ? -MathF.Min(radiusX, radiusY) : reach * (reach - 1) / (unit / radii).Length();
    });

    /// <summary>A rectangle by its edges.</summary>
    public static Shape Box(float left, float top, float right, float bottom, float radius = 0) => new(p =>
    {
        var beyond = Vector2.Abs(p - new Vector2(left + right, top + bottom) / 2) - new Vector2(right - left, bottom - top) / 2 + new Vector2(radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - radius;
    });

    /// <summary>A stroke with round ends through points given as x, y, x, y and so on.</summary>
    public static Shape Line(float width, params float[] points)
    {
        var corners = Pairs(points);
        return new(p => DistanceToPath(p, corners) - width / 2);
    }

    /// <summary>A filled outline through points given as x, y, x, y and so on. <see cref="Grow"/> rounds its corners.</summary>
    public static Shape Polygon(params float[] points)
    {
        var corners = Pairs([.. points, points[0], points[1]]);
        return new(p => DistanceToPath(p, corners) * (Encloses(corners, p) ? -1 : 1));
    }

    public static Shape Star(float x, float y, float outer, float inner, int tips = 5) =>
        Polygon([.. Enumerable.Range(0, 2 * tips).SelectMany(i => Around(x, y, i % 2 == 0 ? outer : inner, 180f * i / tips))]);

    /// <summary>A stroke along part of a circle.</summary>
    public static Shape Arc(float x, float y, float radius, float from, float to, float width) =>
        Line(width, [.. Enumerable.Range(0, 25).SelectMany(i => Around(x, y, radius, float.Lerp(from, to, i / 24f)))]);

    /// <summary>A leaf, pointed at both ends.</summary>
    public static Shape Leaf(float x0, float y0, float x1, float y1, float width)
    {
        Vector2 middle = new Vector2(x0 + x1, y0 + y1) / 2, across = new(y1 - y0, x0 - x1);
        float radius = (across.LengthSquared() + width * width) / (4 * width);
        var shift = Vector2.Normalize(across) * (radius - width / 2);
        return Circle(middle.X + shift.X, middle.Y + shift.Y, radius) & Circle(middle.X - shift.X, middle.Y - shift.Y, radius);
    }

    /// <summary>Fatter all round, or thinner for a negative amount.</summary>
    public Shape Grow(float amount) => new(p => Distance(p) - amount);

    /// <summary>Only a band along the edge.</summary>
    public Shape Edge(float width) => new(p => MathF.Abs(Distance(p)) - width / 2);

    public Shape Move(float x, float y) => new(p => Distance(p - new Vector2(x, y)));

    public Shape Turn(float degrees, float x = Middle, float y = Middle)
    {
        var back = Matrix3x2.CreateRotation(float.DegreesToRadians(-degrees), new Vector2(x, y));
        return new(p => Distance(Vector2.Transform(p, back)));
    }

    /// <summary>Together with its mirror image about a vertical line.</summary>
    public Shape Mirrored(float x = Middle) => this + new Shape(p => Distance(new Vector2(2 * x - p.X, p.Y)));

    /// <summary>Repeated evenly round a point.</summary>
    public Shape Ring(int count, float x = Middle, float y = Middle) =>
        Enumerable.Range(1, count - 1).Aggregate(this, (all, i) => all + Turn(360f * i / count, x, y));

    private static float[] Around(float x, float y, float radius, float degrees) =>
        [x + radius * float.SinPi(degrees / 180), y - radius * float.CosPi(degrees / 180)];

    private static Vector2[] Pairs(float[] points) => [.. points.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float DistanceToPath(Vector2 point, Vector2[] corners)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < corners.Length; i++)
        {
            Vector2 edge = corners[i] - corners[i - 1], from = point - corners[i - 1];
            float along = Math.Clamp(Vector2.Dot(from, edge) / MathF.Max(edge.LengthSquared(), 1e-6f), 0, 1);
            nearest = MathF.Min(nearest, (from - edge * along).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Encloses(Vector2[] corners, Vector2 point)
    {
        bool inside = false;
        for (int i = 1; i < corners.Length; i++)
        {
            Vector2 a = corners[i - 1], b = corners[i];
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
        }

        return inside;
    }
}
