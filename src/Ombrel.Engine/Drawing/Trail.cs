/*
 * Records where its object has been, once per late frame, and leaves it to the base ribbon to draw
 * the band through those points. Positions and their times sit in two parallel lists, newest
 * first, so each insert or removal must touch both at the same index.
 */
using System.Runtime.InteropServices;

namespace Ombrel.Engine;

/// <summary>A fading band behind a moving object; its start is at the object. Switching it off clears it.</summary>
public sealed class Trail : Ribbon
{
    private const int MostPoints = 48;

    /// <summary>Seconds that a point of the trail lasts.</summary>
    public float Lifetime = 0.25f;

    public bool Emitting = true;

    private readonly List<Vector3> m_Points = [];
    private readonly List<float> m_Times = [];

    public Trail()
    {
        EndWidth = 0f;
        EndColor = new Color(1f, 1f, 1f, 0f);
    }

    public void Clear()
    {
        m_Points.Clear();
        m_Times.Clear();
    }

    public override void Draw(QuadBatch batch) => DrawThrough(batch, CollectionsMarshal.AsSpan(m_Points));

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateFrame()
    {
        if (!Stage.Current.IsWatched)
            return;

        // The last entry is the oldest, so the loop can stop at the first one still fresh.
        // Trimming before the insert keeps the count within MostPoints.
        while (m_Times.Count >= MostPoints || (m_Times.Count > 0 && Time.Now - m_Times[^1] > Lifetime))
        {
            m_Points.RemoveAt(m_Points.Count - 1);
            m_Times.RemoveAt(m_Times.Count - 1);
        }

        var position = Transform.Position;
        // The limit is a squared distance: 1e-4 means 0.01 units. An object at rest adds nothing,
        // so its trail runs out.
        if (Emitting && (m_Points.Count == 0 || Vector3.DistanceSquared(m_Points[0], position) > 1e-4f))
        {
            m_Points.Insert(0, position);
            m_Times.Insert(0, Time.Now);
        }
    }
}
