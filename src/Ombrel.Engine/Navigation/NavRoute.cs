namespace Ombrel.Engine;

/// <summary>An agent's progress along its path. It searches only when the path can no longer be bent to fit.</summary>
internal sealed class NavRoute(NavWorld world)
{
    /// <summary>How far a destination may drift before a path with corners is searched anew.</summary>
    private const float Drift = 1.5f;

    /// <summary>Frames between checks that the next corner is still in sight.</summary>
    private const int CheckPeriod = 12;

    private readonly List<Vector3> m_Corners = new(16);
    private Vector3 m_Goal, m_SearchedGoal, m_End;
    private int m_Next;
    private int m_FramesToCheck;

    /// <summary>The length of the path beyond the next corner.</summary>
    private float m_Beyond;

    public bool HasPath => m_Next < m_Corners.Count;

    public bool IsPending { get; private set; }

    public NavPathStatus Status { get; private set; }

    public Vector3 End => m_End;

    public Vector3 NextCorner => m_Corners[m_Next];

    public float Remaining(Vector3 position) =>
        IsPending ? Vector3.Distance(position, m_End) : HasPath ? Vector3.Distance(position, NextCorner) + m_Beyond : 0f;

    public void Clear()
    {
        m_Corners.Clear();
        (IsPending, Status) = (false, NavPathStatus.Complete);
    }

    public void Aim(Vector3 position, Vector3 goal)
    {
        if (goal == m_Goal && (HasPath || IsPending))
            return;
        m_Goal = goal;
        var isNearLastGoal = HasPath && !IsPending && Vector3.DistanceSquared(goal, m_SearchedGoal) < Drift * Drift;
        if (isNearLastGoal && Status == NavPathStatus.Partial && world.Mesh!.PatchAt(NavMesh.Flat(goal))?.Island != IslandAt(position))
            return;

        Status = world.FindEnd(position, goal, out m_End);
        if (isNearLastGoal && CanSee(m_Next < m_Corners.Count - 1 ? m_Corners[^2] : position, m_End))
        {
            m_Corners[^1] = m_End;
            Measure();
            return;
        }

        Search(position);
    }

    /// <summary>Finds the way to the same goal again, after the agent was moved or the mesh changed.</summary>
    public void Reroute(Vector3 position)
    {
        if (!HasPath && !IsPending)
            return;
        Clear();
        Aim(position, m_Goal);
    }

    /// <summary>Passes the corners that are behind or can be cut, and searches again when the crowd has pushed the agent out of sight.</summary>
    public void Follow(Vector3 position, float stride)
    {
        if (IsPending)
            Search(position);
        if (!HasPath)
            return;

        var isDue = --m_FramesToCheck <= 0;
        while (m_Next < m_Corners.Count - 1)
        {
            var distance = Vector2.Distance(NavMesh.Flat(position), NavMesh.Flat(NextCorner));
            if (distance > stride && !((isDue || distance < 1.5f) && CanSee(position, m_Corners[m_Next + 1])))
                break;
            m_Next++;
            Measure();
        }

        if (!isDue)
            return;
        m_FramesToCheck = CheckPeriod;
        if (!CanSee(position, NextCorner))
            Search(position);
    }

    /// <summary>Ends the path, keeping its status.</summary>
    public void Finish() => m_Corners.Clear();

    private int? IslandAt(Vector3 point) => world.Mesh!.PatchAt(NavMesh.Flat(point))?.Island;

    private bool CanSee(Vector3 from, Vector3 to) => world.Mesh!.CanSee(NavMesh.Flat(from), NavMesh.Flat(to));

    private void Search(Vector3 position)
    {
        IsPending = !CanSee(position, m_End) && !world.TakeSearch();
        if (IsPending)
            return;
        world.FindPath(position, m_End, m_Corners);
        (m_Next, m_SearchedGoal) = (1, m_Goal);
        Measure();
    }

    private void Measure()
    {
        m_Beyond = 0f;
        for (var i = m_Next + 1; i < m_Corners.Count; i++)
            m_Beyond += Vector3.Distance(m_Corners[i - 1], m_Corners[i]);
    }
}
