namespace TowerDefense;

/// <summary>Cuts a simple polygon into triangles by clipping its ears.</summary>
public sealed class Triangulator(IEnumerable<Vector2> points)
{
    private readonly List<Vector2> m_Points = [.. points];

    /// <summary>A point on an edge counts as inside. The corners run anticlockwise.</summary>
    public static bool InsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    /// <summary>Three indices of the outline for each triangle. An outline that crosses itself gives those found before it got stuck.</summary>
    public int[] Triangulate()
    {
        List<int> left = [.. Enumerable.Range(0, m_Points.Count)], triangles = [];
        if (Area() <= 0f) left.Reverse();

        for (int v = left.Count - 1, rejected = 0; left.Count > 2;)
        {
            if (rejected++ >= 2 * left.Count) return [.. triangles];

            int u = v < left.Count ? v : 0;
            v = (u + 1) % left.Count;
            int w = (v + 1) % left.Count;
            if (!Snip(u, v, w, left.Count, left)) continue;

            triangles.AddRange(left[u], left[v], left[w]);
            left.RemoveAt(v);
            rejected = 0;
        }

        triangles.Reverse();
        return [.. triangles];
    }

    /// <summary>Positive when the outline runs anticlockwise.</summary>
    public float Area() => m_Points.Select((point, i) => Cross(point, m_Points[(i + 1) % m_Points.Count])).Sum() / 2f;

    /// <summary>Whether three neighbours among the first <paramref name="n"/> of <paramref name="indices"/> form an ear.</summary>
    public bool Snip(int u, int v, int w, int n, IReadOnlyList<int> indices)
    {
        (Vector2 a, Vector2 b, Vector2 c) = (m_Points[indices[u]], m_Points[indices[v]], m_Points[indices[w]]);
        return Cross(b - a, c - a) >= float.Epsilon
            && !Enumerable.Range(0, n).Any(other => other != u && other != v && other != w && InsideTriangle(a, b, c, m_Points[indices[other]]));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
