/*
 * Rasterises solids into a grid that keeps one floor height and one walkable flag per cell. The
 * constructor sizes the grid, Add is then called for the solids from the lowest up, and Erode
 * comes last, since it shrinks the finished walkable area. Within Add, a level box is tested
 * against cell centres directly, other shapes are probed by vertical casts, and steep triangles
 * are also traced along their edges. These routes meet in Stack, which decides whether a solid
 * replaces the floor found so far.
 */
using System.Runtime.CompilerServices;

namespace Ombrel.Engine;

/// <summary>The level seen from above, cell by cell: the height of the lowest floor with headroom, and whether one can stand on it.</summary>
internal sealed class HeightField
{
    private const int MostCells = 400_000;
    private const float NoFloor = float.NegativeInfinity;

    private readonly NavBakeSettings m_Settings;
    private readonly float m_LeastUpward;

    public HeightField(Extent area, NavBakeSettings settings)
    {
        m_Settings = settings;
        // A surface counts as steep when its normal's upward part falls below this cosine; the
        // small margin lets a slope exactly at the limit pass.
        m_LeastUpward = MathF.Cos(float.DegreesToRadians(settings.MaxSlope)) - 1e-4f;
        // Large areas get coarser cells to keep the count near the cap: 1000 by 1000 units needs
        // cells of about 1.58.
        CellSize = MathF.Max(MathF.Max(settings.CellSize, 0.02f), MathF.Sqrt(area.Size.X * area.Size.Z / MostCells));

        // A rim of empty cells spares every neighbour look-up its bounds check.
        Origin = new Vector2(area.Min.X - CellSize, area.Min.Z - CellSize);
        Width = (int)MathF.Ceiling(area.Size.X / CellSize) + 2;
        Depth = (int)MathF.Ceiling(area.Size.Z / CellSize) + 2;
        Heights = new float[Width * Depth];
        Walkable = new bool[Width * Depth];
        Array.Fill(Heights, NoFloor);
    }

    /// <summary>
    /// The outer corner of the rim cell at column 0, row 0, with world z held in Y.
    /// </summary>
    public Vector2 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    /// <summary>
    /// Indexed by z * Width + x, as is Walkable; negative infinity marks a cell without a floor.
    /// </summary>
    public float[] Heights { get; }
    public bool[] Walkable { get; }

    /// <summary>Lays a solid on the field. Solids must come lowest first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Convex solid, bool walkable)
    {
        Thicken(ref solid);
        // The triangle is still probed below, since a leaning one can cover cell centres as well.
        if (solid.Kind == ConvexKind.Triangle && IsSteep(solid))
            AddWall(solid);

        var (min, max) = solid.Extent;
        var isLevel = solid.Kind == ConvexKind.Box && MathF.Abs(solid.Y.Y) > 0.99999f;
        // Clamping keeps the rim empty; for a solid wholly outside, first exceeds last and the
        // loop does not run.
        int firstX = Math.Max(1, ColumnOf(min.X)), lastX = Math.Min(Width - 2, ColumnOf(max.X));
        for (int z = Math.Max(1, RowOf(min.Z)), lastZ = Math.Min(Depth - 2, RowOf(max.Z)); z <= lastZ; z++)
        {
            for (var x = firstX; x <= lastX; x++)
            {
                float worldX = Origin.X + (x + 0.5f) * CellSize, worldZ = Origin.Y + (z + 0.5f) * CellSize;
                float dx = worldX - solid.Center.X, dz = worldZ - solid.Center.Z;
                // The cast runs from one unit over the solid to one unit under it: for a solid
                // from 2 to 5, it starts at 6 and has length 5.
                if (!isLevel)
                    Probe(solid, z * Width + x, new Vector3(worldX, max.Y + 1f, worldZ), max.Y - min.Y + 2f, walkable);
                else if (MathF.Abs(dx * solid.X.X + dz * solid.X.Z) <= solid.Half.X && MathF.Abs(dx * solid.Z.X + dz * solid.Z.Z) <= solid.Half.Z)
                    Stack(z * Width + x, min.Y, max.Y, walkable);
            }
        }
    }

    /// <summary>Takes away the cells within an agent's radius of a wall or a drop, so that an agent can be treated as a point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Erode()
    {
        // Edges are gathered before anything is cleared; otherwise cleared cells would make new
        // edges and the erosion would spread.
        var edges = new List<int>();
        for (var cell = Width; cell < Walkable.Length - Width; cell++)
        {
            if (Walkable[cell] && !(Joins(cell, cell - 1) && Joins(cell, cell + 1) && Joins(cell, cell - Width) && Joins(cell, cell + Width)))
                edges.Add(cell);
        }

        // An edge cell's centre is already half a cell from the border. A radius of 0.5 with cells
        // of 0.25 gives 1.5, so a 3 by 3 block is cleared; even a radius of 0 clears the edge cell
        // itself.
        var radius = MathF.Max(0f, m_Settings.AgentRadius / CellSize - 0.5f);
        var reach = (int)radius;
        foreach (var cell in edges)
        {
            var (z, x) = Math.DivRem(cell, Width);
            for (var row = Math.Max(0, z - reach); row <= Math.Min(Depth - 1, z + reach); row++)
            {
                var span = (int)MathF.Sqrt(radius * radius - (row - z) * (row - z));
                for (var column = Math.Max(0, x - span); column <= Math.Min(Width - 1, x + span); column++)
                    Walkable[row * Width + column] = false;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Joins(int cell, int next) => Walkable[next] && MathF.Abs(Heights[next] - Heights[cell]) <= m_Settings.StepHeight;

    private int ColumnOf(float x) => (int)MathF.Floor((x - Origin.X) / CellSize);

    private int RowOf(float z) => (int)MathF.Floor((z - Origin.Y) / CellSize);

    private bool IsSteep(in Convex triangle) =>
        MathF.Abs(Vector3.Normalize(Vector3.Cross(triangle.Y - triangle.X, triangle.Z - triangle.X)).Y) < m_LeastUpward;

    /// <summary>Keeps a thin fence or post from slipping between the centres of the cells.</summary>
    private void Thicken(ref Convex solid)
    {
        // Slightly over half a cell's diagonal, so a round solid reaches a centre wherever it
        // stands. For a box, the rounded up direction masks out the vertical axis: an upright
        // fence gets thicker, not taller.
        var least = CellSize * 0.71f;
        if (solid.IsRound)
            solid.Radius = MathF.Max(solid.Radius, least);
        else if (solid.Kind == ConvexKind.Box)
            solid.Half = Vector3.Max(solid.Half, (Vector3.One - Vector3.Round(Vector3.Abs(solid.ToBoxSpace(Vector3.UnitY)))) * least);
    }

    /// <summary>An upright triangle covers no cell's centre, so it is traced along its edges.</summary>
    private void AddWall(in Convex triangle)
    {
        var bottom = triangle.Extent.Min.Y;
        ReadOnlySpan<Vector3> corners = [triangle.X, triangle.Y, triangle.Z, triangle.X];
        for (var edge = 0; edge < 3; edge++)
        {
            // Points lie less than half a cell apart, and the added 1 keeps the divisor above zero
            // for an edge without length.
            var steps = (int)(2f * Vector3.Distance(corners[edge], corners[edge + 1]) / CellSize) + 1;
            for (var step = 0; step <= steps; step++)
            {
                var point = triangle.Center + Vector3.Lerp(corners[edge], corners[edge + 1], step / (float)steps);
                int x = ColumnOf(point.X), z = RowOf(point.Z);
                if (x > 0 && x < Width - 1 && z > 0 && z < Depth - 1)
                    Stack(z * Width + x, bottom, point.Y, walkable: false);
            }
        }
    }

    private void Probe(in Convex solid, int cell, Vector3 above, float length, bool walkable)
    {
        if (!ConvexTests.Cast(Convex.Sphere(above, 0f), -Vector3.UnitY, length, solid, out var top))
            return;
        // A triangle has no thickness, so its bottom is its top; other shapes get a second cast
        // from below.
        var bottom = top.Point.Y;
        if (solid.Kind != ConvexKind.Triangle
            && ConvexTests.Cast(Convex.Sphere(above - Vector3.UnitY * length, 0f), Vector3.UnitY, length, solid, out var underside))
        {
            bottom = underside.Point.Y;
        }

        Stack(cell, bottom, top.Point.Y, walkable, isSteep: top.Normal.Y < m_LeastUpward);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Stack(int cell, float bottom, float top, bool walkable, bool isSteep = false)
    {
        var floor = Heights[cell];
        // A walkable floor stays if the new solid leaves headroom: with a floor at 0 and an agent
        // height of 2, a bridge whose underside is at 2.5 is ignored, while a shelf from 1.5 to
        // 1.7 becomes the floor. This relies on solids arriving lowest first.
        if (top < floor - 0.01f || (Walkable[cell] && bottom >= floor + m_Settings.AgentHeight))
            return;
        // Where two tops coincide, both must be fit to stand on. A steep top is still accepted if
        // it rises no more than a step above a walkable floor.
        var isFlush = top <= floor + 0.01f;
        var isPebble = Walkable[cell] && top - floor <= m_Settings.StepHeight;
        var canStand = walkable && (!isSteep || isPebble);
        Walkable[cell] = isFlush ? canStand && Walkable[cell] : canStand;
        Heights[cell] = MathF.Max(top, floor);
    }
}
