/*
 * Turns a glyph's outline into an array of pixel coverage from 0 to 1. Render sizes the bitmap,
 * flips the outline so that rows run downwards, and has AddEdge note where each edge changes the
 * winding. A running sum over the array then yields the coverage, which Fatten widens if a spread
 * is asked for.
 */
using System.Runtime.CompilerServices;

namespace Ombrel.Engine;

/// <summary>A glyph's coverage at one pixel size, rows from the top; <c>Left</c> and <c>Bottom</c> place it against the pen.</summary>
public sealed record GlyphBitmap(float[] Coverage, int Width, int Height, int Left, int Bottom)
{
    /// <summary>Rasterises a glyph of <paramref name="size"/> pixels to the em, made <paramref name="spread"/> pixels fatter all round.</summary>
    public static GlyphBitmap Render(Glyph glyph, float size, float spread = 0)
    {
        var edges = glyph.Font.Outline(glyph.Index);
        // Without edges the bounds below would keep their extreme starting values.
        if (edges.Count == 0)
            return new GlyphBitmap([], 0, 0, 0, 0);

        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        // Contours are closed, so the start points alone cover every corner.
        foreach (var (from, _) in edges)
            (min, max) = (Vector2.Min(min, from * size), Vector2.Max(max, from * size));
        // The extra pixel leaves room for the change that AddEdge writes one column further right;
        // a spread of 1.5 gives a margin of 3.
        int margin = (int)MathF.Ceiling(spread) + 1;
        int left = (int)MathF.Floor(min.X) - margin, bottom = (int)MathF.Floor(min.Y) - margin;
        int width = (int)MathF.Ceiling(max.X) + margin - left, height = (int)MathF.Ceiling(max.Y) + margin - bottom;

        var coverage = new float[width * height];
        Vector2 scale = new(size, -size), origin = new(-left, height + bottom);
        foreach (var (from, to) in edges)
            AddEdge(coverage, width, from * scale + origin, to * scale + origin);
        // Never reset between rows, because a closed outline's changes cancel out within each row.
        // The absolute value makes the contours' direction irrelevant, and the cap handles
        // overlaps.
        float winding = 0;
        for (int i = 0; i < coverage.Length; i++)
            coverage[i] = MathF.Min(MathF.Abs(winding += coverage[i]), 1);
        return new GlyphBitmap(spread > 0 ? Fatten(coverage, width, height, spread) : coverage, width, height, left, bottom);
    }

    /// <summary>Records how the edge changes the winding of each pixel it crosses; a running sum then gives the coverage.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddEdge(float[] changes, int width, Vector2 from, Vector2 to)
    {
        // A level edge changes no winding, and would divide by zero in the slope.
        if (from.Y == to.Y)
            return;
        float sign = from.Y < to.Y ? 1 : -1, slope = (to.X - from.X) / (to.Y - from.Y);
        float top = MathF.Min(from.Y, to.Y), bottom = MathF.Max(from.Y, to.Y);
        for (int row = (int)top; row < bottom; row++)
        {
            float y0 = MathF.Max(row, top), y1 = MathF.Min(row + 1, bottom);
            float xa = from.X + (y0 - from.Y) * slope, xb = from.X + (y1 - from.Y) * slope;
            // The least width keeps an upright edge from dividing by zero, and lets the loop visit
            // its column.
            float x0 = MathF.Min(xa, xb), x1 = MathF.Max(MathF.Max(xa, xb), x0 + 1e-3f);
            for (int column = (int)x0; column < x1; column++)
            {
                float enter = MathF.Max(column, x0), leave = MathF.Min(column + 1, x1);
                // An upright edge at x = 2.25 through a whole row adds about 0.75 to column 2 and
                // 0.25 to column 3, so the sum is full from column 3 on.
                float rise = sign * (y1 - y0) * (leave - enter) / (x1 - x0), uncovered = (enter + leave) / 2 - column;
                changes[row * width + column] += rise * (1 - uncovered);
                changes[row * width + column + 1] += rise * uncovered;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Fatten(float[] coverage, int width, int height, float spread)
    {
        int reach = (int)MathF.Ceiling(spread);
        var result = new float[coverage.Length];
        for (int dy = -reach; dy <= reach; dy++)
            for (int dx = -reach; dx <= reach; dx++)
            {
                // With a spread of 1.5, a full pixel still fills its diagonal neighbour, and gives
                // half coverage at a distance of 2.
                float slack = spread - MathF.Sqrt(dx * dx + dy * dy);
                if (slack <= -1)
                    continue;
                // These bounds keep the shifted index inside the array; the margin makes the
                // skipped pixels empty. Without the 0.02 floor, rounding residue would grow into
                // solid pixels.
                for (int i = reach * (width + 1), shift = dy * width + dx; i < width * (height - reach) - reach; i++)
                    if (coverage[i] > 0.02f && coverage[i] + slack > result[i + shift])
                        result[i + shift] = MathF.Min(coverage[i] + slack, 1);
            }

        return result;
    }
}
