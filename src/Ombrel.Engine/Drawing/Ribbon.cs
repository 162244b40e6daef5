/*
 * Lays a strip of quads along a path, with a pair of corners at each point, square to both the
 * path and the line of sight. Each quad reuses the previous pair, so bends leave no gaps. Fewer
 * than two points draw nothing.
 */
namespace Ombrel.Engine;

/// <summary>A band through a row of points that turns its face to the viewer.</summary>
public abstract class Ribbon : QuadRenderer
{
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    /// <summary>Fades towards its edges, like a beam, instead of ending crisply.</summary>
    public bool Soft = true;

    protected void DrawThrough(QuadBatch batch, ReadOnlySpan<Vector3> points)
    {
        var cell = ParticleAtlas.Cell(Soft ? ParticleLook.Glow : ParticleLook.Disc);
        // Holding u at the picture's middle stretches its central column along the band, so only v
        // shapes the edges.
        var middle = (cell.X + cell.Z) / 2f;
        QuadCorner lastLeft = default, lastRight = default;
        for (var i = 0; i < points.Length && points.Length > 1; i++)
        {
            var share = (float)i / (points.Length - 1);
            var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            // The disc's edge lies at 0.9 of its cell, so 0.55 × 0.9 shows about half the width on
            // either side.
            var across = Vector3.Cross(along, points[i] - batch.Eye).Normalized * float.Lerp(StartWidth, EndWidth, share) * (Soft ? 0.9f : 0.55f);
            var color = Shade(Color.Lerp(StartColor, EndColor, share));
            var left = new QuadCorner(points[i] - across, new Vector2(middle, cell.Y), color);
            var right = new QuadCorner(points[i] + across, new Vector2(middle, cell.W), color);
            if (i > 0)
                batch.Add(lastLeft, lastRight, right, left);
            (lastLeft, lastRight) = (left, right);
        }
    }
}
