/*
 * Turns a height field into a mesh of walkable, axis-aligned rectangles and answers point, line
 * and border queries on it. The constructor cuts the walkable cells into patches, links those that
 * touch by portals, then numbers the connected groups as islands; each stage reads what the one
 * before it left. Queries work in the flat plane, where the Y of a Vector2 is the world's z, and
 * go from a point to its cell and from the cell to its patch. Heights come back in through Lift.
 * No query changes the mesh.
 */
using System.Runtime.CompilerServices;

namespace Ombrel.Engine;

/// <summary>A walkable rectangle. Patches of one island are connected by portals.</summary>
internal sealed class NavPatch(int index, Vector2 min, Vector2 max)
{
    /// <summary>
    /// The patch's place in NavMesh.Patches; the path finder addresses its visits with it.
    /// </summary>
    public readonly int Index = index;
    public readonly Vector2 Min = min, Max = max;
    public readonly List<NavPortal> Portals = [];
    /// <summary>
    /// Stays -1 until FindIslands has run. From then on, two patches are connected exactly when
    /// their values match.
    /// </summary>
    public int Island = -1;
}

/// <summary>The edge shared with a neighbouring patch; left and right as seen when walking through it.</summary>
internal readonly record struct NavPortal(NavPatch To, Vector2 Left, Vector2 Right);

/// <summary>
/// The walkable ground as rectangles over a height field, one storey high. Points are (x, z) in the world; a grid from cell to patch
/// makes locating one a single look-up.
/// </summary>
internal sealed class NavMesh
{
    /// <summary>In cells. Smaller patches give the search a truer idea of distance.</summary>
    private const int LongestSide = 32;

    private readonly HeightField m_Field;
    /// <summary>
    /// One entry per cell, row by row (z * Width + x): an index into Patches, or -1 where there is
    /// no patch.
    /// </summary>
    private readonly int[] m_PatchOfCell;
    private readonly float m_CellsPerUnit;

    /// <summary>How far inside an edge a point is put, so that rounding never leaves it outside.</summary>
    private readonly Vector2 m_Inset;

    public NavMesh(HeightField field)
    {
        m_Field = field;
        m_CellsPerUnit = 1f / field.CellSize;
        m_Inset = new Vector2(field.CellSize * 0.04f);
        m_PatchOfCell = new int[field.Walkable.Length];
        // Zero is a valid patch index, so empty cells must hold -1 before the cutting starts.
        Array.Fill(m_PatchOfCell, -1);
        CutPatches();
        Patches.ForEach(FindPortals);
        FindIslands();
    }

    public List<NavPatch> Patches { get; } = [];

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    public NavPatch? PatchAt(Vector2 point)
    {
        var cell = (point - m_Field.Origin) * m_CellsPerUnit;
        return PatchAt((int)cell.X, (int)cell.Y);
    }

    /// <summary>A point of the mesh, at the height of the ground.</summary>
    public Vector3 Lift(Vector2 point)
    {
        // Heights count as taken at cell centres, hence the half cell: 3.75 cells from the origin
        // becomes 3.25, a quarter of the way from cell 3 to cell 4. The clamp leaves room for the
        // second column and row that the blend reads.
        var cell = (point - m_Field.Origin) * m_CellsPerUnit - new Vector2(0.5f);
        int x = Math.Clamp((int)cell.X, 0, m_Field.Width - 2), z = Math.Clamp((int)cell.Y, 0, m_Field.Depth - 2);
        var heights = m_Field.Heights.AsSpan(z * m_Field.Width + x);
        var near = float.Lerp(heights[0], heights[1], cell.X - x);
        var far = float.Lerp(heights[m_Field.Width], heights[m_Field.Width + 1], cell.X - x);
        var height = float.Lerp(near, far, cell.Y - z);
        // One infinite height spoils the blend even at weight zero, as zero times infinity is not
        // a number. The highest of the four is used then.
        if (!float.IsFinite(height))
            height = MathF.Max(MathF.Max(heights[0], heights[1]), MathF.Max(heights[m_Field.Width], heights[m_Field.Width + 1]));
        return new Vector3(point.X, height, point.Y);
    }

    /// <summary>The nearest point of the mesh within a distance, on one island if that is given.</summary>
    public bool Nearest(Vector3 point, float maxDistance, out Vector3 nearest, int island = -1)
    {
        var flat = Flat(point);
        var best = maxDistance * maxDistance;
        var found = false;
        // On failure the caller gets its own point back.
        nearest = point;
        if (PatchAt(flat) is { } under && (island < 0 || under.Island == island) && Vector3.DistanceSquared(Lift(flat), point) <= best)
        {
            nearest = Lift(flat);
            best = Vector3.DistanceSquared(nearest, point);
            found = true;
            // Ground less than 2 units from the point is taken at once, though a patch beside it
            // might be nearer; this spares the scan below.
            if (best < 4f)
                return true;
        }

        foreach (var patch in Patches)
        {
            if (island >= 0 && patch.Island != island)
                continue;
            var candidate = Clamp(patch, flat);
            // The flat distance is never more than the full one, so a patch that fails here cannot
            // win and needs no height.
            if (Vector2.DistanceSquared(candidate, flat) > best)
                continue;
            var lifted = Lift(candidate);
            if (Vector3.DistanceSquared(lifted, point) is var distance && distance <= best)
                (best, nearest, found) = (distance, lifted, true);
        }

        return found;
    }

    /// <summary>The point of the mesh's border that is nearest to a point of the mesh.</summary>
    public Vector2 NearestEdge(Vector2 point)
    {
        var best = float.PositiveInfinity;
        var nearest = point;
        var centre = (point - m_Field.Origin) * m_CellsPerUnit;
        // Cells of a ring are at least ring - 1 cells away, so the search stops once nothing
        // farther out can be nearer. Cells outside the grid count as border too, which gives it an
        // end on any field.
        for (var ring = 1; (ring - 1) * m_Field.CellSize < best; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            {
                // The first and last rows are walked in full, the rows between only at their two
                // ends: ring 2 visits 5 + 2 + 2 + 2 + 5 = 16 cells.
                for (var dx = -ring; dx <= ring; dx += Math.Abs(dz) == ring ? 1 : 2 * ring)
                {
                    int x = (int)centre.X + dx, z = (int)centre.Y + dz;
                    if (PatchAt(x, z) != null)
                        continue;
                    // The empty cell is grown by the inset, so the candidate falls just past its
                    // edge, on the mesh's side.
                    var candidate = Vector2.Clamp(point, Corner(x, z) - m_Inset, Corner(x + 1, z + 1) + m_Inset);
                    if (Vector2.Distance(candidate, point) is var distance && distance < best)
                        (best, nearest) = (distance, candidate);
                }
            }
        }

        return nearest;
    }

    public bool CanSee(Vector2 from, Vector2 to) => !Raycast(from, to, out _, out _);

    /// <summary>Walks a straight line over the mesh. True when the border stops it, with the last point reached and the border's normal.</summary>
    public bool Raycast(Vector2 from, Vector2 to, out Vector2 reached, out Vector2 normal)
    {
        (reached, normal) = (from, Vector2.Zero);
        var way = to - from;
        var patch = PatchAt(from);
        // A straight line enters a rectangle at most once, so the count only guards against
        // rounding that would send it to and fro.
        for (var crossed = 0; patch != null && crossed <= Patches.Count; crossed++)
        {
            // Exits are fractions of the whole way, measured from the start and not from the last
            // crossing, so 1 or more means that the target comes first. An axis without motion has
            // no exit.
            var exitX = way.X == 0f ? float.PositiveInfinity : ((way.X > 0f ? patch.Max.X : patch.Min.X) - from.X) / way.X;
            var exitY = way.Y == 0f ? float.PositiveInfinity : ((way.Y > 0f ? patch.Max.Y : patch.Min.Y) - from.Y) / way.Y;
            if (MathF.Min(exitX, exitY) >= 1f)
            {
                (reached, normal) = (to, Vector2.Zero);
                return false;
            }

            reached = Clamp(patch, from + way * MathF.Min(exitX, exitY));
            normal = exitX < exitY ? new Vector2(-MathF.Sign(way.X), 0f) : new Vector2(0f, -MathF.Sign(way.Y));
            // Looks half a cell back along the normal. The point reached is 0.04 of a cell inside
            // the edge, so the probe lands 0.46 of a cell beyond it. If no patch is there, the
            // loop ends with this point and normal as the result.
            patch = PatchAt(reached - normal * (m_Field.CellSize / 2f));
        }

        return true;
    }

    /// <summary>Moves a point of the mesh, sliding along any border that it meets.</summary>
    public Vector2 Slide(Vector2 from, Vector2 motion)
    {
        for (var turn = 0; turn < 3 && motion != Vector2.Zero; turn++)
        {
            var to = from + motion;
            // A target exactly on a patch's far edge passes the ray but belongs to the cell
            // beyond; if that one is empty, the point stays where this turn began.
            if (!Raycast(from, to, out var reached, out var normal))
                return PatchAt(to) != null ? to : from;
            motion = to - reached;
            // Drops the part of the leftover motion that runs into the border: (1, 2) against a
            // normal of (-1, 0) becomes (0, 2).
            motion -= normal * Vector2.Dot(motion, normal);
            from = reached;
        }

        return from;
    }

    private Vector2 Clamp(NavPatch patch, Vector2 point) => Vector2.Clamp(point, patch.Min + m_Inset, patch.Max - m_Inset);

    private Vector2 Corner(int x, int z) => m_Field.Origin + new Vector2(x, z) * m_Field.CellSize;

    /// <summary>
    /// The casts turn negative coordinates into huge ones, so one comparison covers both ends of an
    /// axis.
    /// </summary>
    private NavPatch? PatchAt(int x, int z) =>
        (uint)x < (uint)m_Field.Width && (uint)z < (uint)m_Field.Depth && m_PatchOfCell[z * m_Field.Width + x] is >= 0 and var index
            ? Patches[index]
            : null;

    /// <summary>
    /// Cuts greedily in row order: the first cell still free is the corner of a new patch, which
    /// grows along x first and then by whole rows of that width. A cell is struck off when taken,
    /// so patches never overlap.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CutPatches()
    {
        // A copy, so that striking cells off leaves the field's own array alone.
        var free = (bool[])m_Field.Walkable.Clone();
        var stride = m_Field.Width;
        for (var cell = 0; cell < free.Length; cell++)
        {
            if (!free[cell])
                continue;
            int width = 1, depth = 1;
            // Both loops stop only at a taken or unwalkable cell or at the longest side, so they
            // count on the field's last column and row being unwalkable.
            while (width < LongestSide && free[cell + width])
                width++;
            while (depth < LongestSide && !free.AsSpan(cell + depth * stride, width).Contains(false))
                depth++;
            for (var row = 0; row < depth; row++)
            {
                free.AsSpan(cell + row * stride, width).Clear();
                // The count before the Add below is the index that the new patch gets.
                m_PatchOfCell.AsSpan(cell + row * stride, width).Fill(Patches.Count);
            }

            var (z, x) = Math.DivRem(cell, stride);
            Patches.Add(new NavPatch(Patches.Count, Corner(x, z), Corner(x + width, z + depth)));
        }
    }

    /// <summary>Links a patch, both ways, with its neighbours on the +x and +z sides.</summary>
    private void FindPortals(NavPatch patch)
    {
        var half = m_Field.CellSize / 2f;
        // Keeps portal ends away from patch corners. An edge shared by a single cell still gives a
        // portal 0.2 of a cell long, so its length is not zero.
        var margin = m_Field.CellSize * 0.4f;
        for (var z = patch.Min.Y + half; z < patch.Max.Y; z += m_Field.CellSize)
        {
            if (PatchAt(new Vector2(patch.Max.X + half, z)) is not { } next)
                continue;
            float low = MathF.Max(patch.Min.Y, next.Min.Y), high = MathF.Min(patch.Max.Y, next.Max.Y);
            Link(patch, next, new Vector2(patch.Max.X, high - margin), new Vector2(patch.Max.X, low + margin));
            // The centre of the last shared cell: the loop's step then lands on the first cell
            // past this neighbour, which is thus linked once.
            z = high - half;
        }

        for (var x = patch.Min.X + half; x < patch.Max.X; x += m_Field.CellSize)
        {
            if (PatchAt(new Vector2(x, patch.Max.Y + half)) is not { } next)
                continue;
            float low = MathF.Max(patch.Min.X, next.Min.X), high = MathF.Min(patch.Max.X, next.Max.X);
            Link(patch, next, new Vector2(low + margin, patch.Max.Y), new Vector2(high - margin, patch.Max.Y));
            x = high - half;
        }
    }

    /// <summary>
    /// Walking back swaps left and right. The funnel in PathFinder depends on these sides being
    /// correct.
    /// </summary>
    private static void Link(NavPatch from, NavPatch to, Vector2 left, Vector2 right)
    {
        from.Portals.Add(new NavPortal(to, left, right));
        to.Portals.Add(new NavPortal(from, right, left));
    }

    private void FindIslands()
    {
        var open = new Stack<NavPatch>();
        foreach (var seed in Patches)
        {
            if (seed.Island >= 0)
                continue;
            seed.Island = seed.Index;
            open.Push(seed);
            while (open.TryPop(out var patch))
            {
                foreach (var portal in patch.Portals)
                {
                    if (portal.To.Island >= 0)
                        continue;
                    // Marked when pushed, not when popped, so that no patch is pushed twice.
                    portal.To.Island = seed.Index;
                    open.Push(portal.To);
                }
            }
        }
    }
}
