/*
 * Finds a way over the patches of one NavMesh and turns it into the corners of a path. Find tries
 * the straight line first; failing that, Search collects the portals to pass in m_Corridor,
 * PullTaut draws a line through them into m_Taut, and Find drops the corners that can be seen
 * past. The buffers are kept between calls, so an instance serves one search at a time, and only
 * for the mesh it was made with, as m_Visits has one slot per patch.
 */
namespace Ombrel.Engine;

/// <summary>Finds the way between two points of one island: a best-first search over the patches, then the line pulled taut.</summary>
internal sealed class PathFinder(NavMesh mesh)
{
    private readonly Visit[] m_Visits = new Visit[mesh.Patches.Count];
    private readonly PriorityQueue<NavPatch, float> m_Open = new(256);
    private readonly List<NavPortal> m_Corridor = new(64);
    private readonly List<Vector2> m_Taut = new(64);
    /// <summary>
    /// Stamped on the visits of a search. A slot with another number counts as untouched, so the
    /// array needs no clearing.
    /// </summary>
    private int m_Search;

    /// <summary>Writes the corners of the path, from the start to the end.</summary>
    public void Find(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        Vector2 from = NavMesh.Flat(start), to = NavMesh.Flat(end);
        corners.Clear();
        corners.Add(start);
        // When the end is in sight, or no way is found, the path is just the start and the end.
        if (!mesh.CanSee(from, to) && Search(from, to))
        {
            PullTaut(from, to);

            // The search picks patches by estimate; skipping every corner that can be seen past makes up for it.
            for (var at = 0; at < m_Taut.Count - 1;)
            {
                var next = m_Taut.Count - 1;
                // Tries the farthest point first. The direct successor is taken without a test, so
                // the outer loop always advances.
                while (next > at + 1 && !mesh.CanSee(m_Taut[at], m_Taut[next]))
                    next--;
                at = next;
                if (at < m_Taut.Count - 1)
                    corners.Add(mesh.Lift(m_Taut[at]));
            }
        }

        corners.Add(end);
    }

    private bool Search(Vector2 from, Vector2 to)
    {
        if (mesh.PatchAt(from) is not { } first || mesh.PatchAt(to) is not { } last)
            return false;
        m_Search++;
        // A search that reached its goal may have left patches queued.
        m_Open.Clear();
        m_Visits[first.Index] = new Visit { Search = m_Search, Entry = from };
        m_Open.Enqueue(first, 0f);
        while (m_Open.TryDequeue(out var patch, out _))
        {
            if (patch == last)
            {
                m_Corridor.Clear();
                // Walks back from the goal to the first patch, the one without a From, so the
                // portals come out in reverse.
                for (var step = m_Visits[last.Index]; step.From != null; step = m_Visits[step.From.Index])
                    m_Corridor.Add(step.Portal);
                m_Corridor.Reverse();
                return true;
            }

            Expand(patch, to);
        }

        return false;
    }

    private void Expand(NavPatch patch, Vector2 goal)
    {
        ref var here = ref m_Visits[patch.Index];
        // A patch is queued again when a better entry turns up; the first copy taken out closes
        // it, and later ones end here.
        if (here.IsClosed)
            return;
        here.IsClosed = true;
        foreach (var portal in patch.Portals)
        {
            ref var there = ref m_Visits[portal.To.Index];
            var isKnown = there.Search == m_Search;
            if (isKnown && there.IsClosed)
                continue;
            var entry = BestCrossing(portal, here.Entry, goal);
            var cost = here.Cost + Vector2.Distance(here.Entry, entry);
            var estimate = cost + Vector2.Distance(entry, goal);
            // Compares whole estimates, not costs, as the two ways may enter the patch at
            // different points.
            if (isKnown && there.Cost + Vector2.Distance(there.Entry, goal) <= estimate)
                continue;
            there = new Visit { Search = m_Search, From = patch, Portal = portal, Entry = entry, Cost = cost };
            m_Open.Enqueue(portal.To, estimate);
        }
    }

    /// <summary>The point of a portal that makes the shortest way between two points.</summary>
    private static Vector2 BestCrossing(in NavPortal portal, Vector2 from, Vector2 to)
    {
        var along = portal.Right - portal.Left;
        // Distances from the portal's line, both scaled by its length, which leaves their ratio
        // intact. Being unsigned, they also suit a goal on the near side: at distances 3 and 1 the
        // crossing is three quarters along, as if the goal were mirrored in the line.
        float before = MathF.Abs(Cross(along, from - portal.Left)), after = MathF.Abs(Cross(along, to - portal.Left));
        var crossing = Vector2.Lerp(from, to, before / MathF.Max(before + after, 1e-9f));
        return portal.Left + along * Math.Clamp(Vector2.Dot(crossing - portal.Left, along) / along.LengthSquared(), 0f, 1f);
    }

    /// <summary>Narrows a funnel through the portals; wherever its sides cross, the path turns a corner.</summary>
    private void PullTaut(Vector2 from, Vector2 to)
    {
        m_Taut.Clear();
        m_Taut.Add(from);
        Vector2 apex = from, left = from, right = from;
        int leftAt = 0, rightAt = 0;
        // Runs one round more than there are portals; the last treats the end as a portal without
        // width.
        for (var i = 0; i <= m_Corridor.Count; i++)
        {
            var (nextLeft, nextRight) = i < m_Corridor.Count ? (m_Corridor[i].Left, m_Corridor[i].Right) : (to, to);
            // With the apex at (0, 0) and the left side at (4, 3), a next right end of (5, 5)
            // gives 4 * 5 - 3 * 5 = 5, so the path must turn at (4, 3).
            var passesLeft = Cross(left - apex, nextRight - apex) > 0f;
            if (passesLeft || Cross(right - apex, nextLeft - apex) < 0f)
            {
                (apex, i) = passesLeft ? (left, leftAt) : (right, rightAt);
                (left, right) = (apex, apex);
                // The search resumes at the portal after the one that this corner came from. Both
                // sides now equal the apex, so Cross gives zero and that portal's ends are
                // accepted.
                m_Taut.Add(apex);
                continue;
            }

            // Sides only move inward; a portal end that would widen the funnel is passed over.
            if (Cross(right - apex, nextRight - apex) >= 0f)
                (right, rightAt) = (nextRight, i);
            if (Cross(left - apex, nextLeft - apex) <= 0f)
                (left, leftAt) = (nextLeft, i);
        }

        m_Taut.Add(to);
    }

    /// <summary>Positive when the second direction lies to the left of the first.</summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The best way known into a patch; Cost is the length walked up to Entry.
    /// </summary>
    private struct Visit
    {
        public int Search;
        public bool IsClosed;
        public NavPatch? From;
        public NavPortal Portal;
        public Vector2 Entry;
        public float Cost;
    }
}
