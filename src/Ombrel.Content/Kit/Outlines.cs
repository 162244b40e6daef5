/*
 * Measures, shrinks and fills polygons given as points whose last joins back to the first.
 * Insetting and filling take the left of each edge as the inside, so the points must run
 * anticlockwise, which a positive area confirms. The input is only read.
 */
namespace Ombrel.Content;

/// <summary>Geometry of flat, closed outlines.</summary>
internal static class Outlines
{
    /// <summary>Positive when the points run anticlockwise.</summary>
    public static float Area(Vector2[] points) => points.Select((point, i) => Cross(point, points[(i + 1) % points.Length])).Sum() / 2f;

    /// <summary>An anticlockwise outline with every edge moved inwards.</summary>
    public static Vector2[] Inset(Vector2[] points, float by) =>
    [
        .. points.Select((point, i) =>
        {
            var before = Vector2.Normalize(point - points[(i + points.Length - 1) % points.Length]);
            var after = Vector2.Normalize(points[(i + 1) % points.Length] - point);
            // The sum of both edges' left normals, divided by 1 + dot, shifts each edge by the
            // full distance: a square corner moves (-by, by). The 0.3 floor limits the spike at
            // sharp corners.
            return point + new Vector2(-before.Y - after.Y, before.X + after.X) * by / MathF.Max(0.3f, 1f + Vector2.Dot(before, after));
        }),
    ];

    /// <summary>Triangles that fill an anticlockwise outline, found by cutting off one corner after another.</summary>
    public static List<int> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        var triangles = new List<int>();
        while (left.Count >= 3)
        {
            // With no ear left this gives 0, so a corner is still cut and the loop ends.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            triangles.AddRange([Corner(ear - 1), Corner(ear), Corner(ear + 1)]);
            left.RemoveAt(ear);
        }

        return triangles;

        int Corner(int i) => left[(i + left.Count) % left.Count];

        bool IsEar(int i)
        {
            var (a, b, c) = (points[Corner(i - 1)], points[Corner(i)], points[Corner(i + 1)]);
            // Points equal to a corner are skipped, so repeated positions don't block an ear.
            return Cross(b - a, c - b) > 0f && !left.Select(index => points[index])
                .Any(p => p != a && p != b && p != c && Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
