using System.Runtime.InteropServices;

namespace Ombrel.Engine;

/// <summary>A line through given points: a tracer, a beam, a ring.</summary>
public sealed class Line : Ribbon
{
    public List<Vector3> Points = [];

    /// <summary>Whether the points are in the world, or move with the object.</summary>
    public bool WorldSpace = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop;

    private readonly List<Vector3> m_Placed = [];

    /// <summary>Makes it one straight stretch.</summary>
    public void Set(Vector3 from, Vector3 to)
    {
        Points.Clear();
        Points.Add(from);
        Points.Add(to);
    }

    public override void Draw(QuadBatch batch)
    {
        m_Placed.Clear();
        foreach (var point in Points)
            m_Placed.Add(WorldSpace ? point : Transform.TransformPoint(point));
        if (Loop && Points.Count > 2)
            m_Placed.Add(m_Placed[0]);
        DrawThrough(batch, CollectionsMarshal.AsSpan(m_Placed));
    }
}
