namespace Ombrel.Engine;

/// <summary>One application's navigation mesh and the agents on it.</summary>
internal sealed class NavWorld
{
    /// <summary>How far from the mesh a point may be and still count as on it.</summary>
    public const float SnapDistance = 3f;

    /// <summary>Agents that ask after so many searches in one frame wait for a later one.</summary>
    private const int SearchesPerFrame = 24;

    private NavSurface? m_Surface;
    private NavMesh? m_Mesh;
    private PathFinder? m_Finder;
    private bool m_IsBaked;
    private int m_Searches;

    public NavWorld() => Application.Current.Schedule(FramePhase.Navigation, Step);

    public static NavWorld Current => Application.Current.Service<NavWorld>();

    public Crowd Crowd { get; } = new();

    public NavMesh? Mesh
    {
        get
        {
            if (m_IsBaked)
                return m_Mesh;
            m_Surface ??= SceneObject.FindComponent<NavSurface>() is { Enabled: true } early ? early : null;
            m_Mesh = m_Surface?.Bake();
            m_Finder = m_Mesh == null ? null : new PathFinder(m_Mesh);
            m_IsBaked = true;
            return m_Mesh;
        }
    }

    public void Use(NavSurface? surface) => (m_Surface, m_Mesh, m_IsBaked) = (surface, null, false);

    public void Drop(NavSurface surface)
    {
        if (ReferenceEquals(surface, m_Surface))
            Use(null);
    }

    public bool TakeSearch() => m_Searches++ < SearchesPerFrame;

    /// <summary>The point nearest to a goal that can be reached from a point of the mesh, and whether that counts as getting there.</summary>
    public NavPathStatus FindEnd(Vector3 start, Vector3 goal, out Vector3 end)
    {
        var mesh = Mesh!;
        var island = mesh.PatchAt(NavMesh.Flat(start))?.Island ?? -1;
        if (mesh.PatchAt(NavMesh.Flat(goal)) is { } under && under.Island == island)
        {
            end = mesh.Lift(NavMesh.Flat(goal));
            return NavPathStatus.Complete;
        }

        if (!mesh.Nearest(goal, float.PositiveInfinity, out end, island))
            end = start;
        var miss = Vector3.Distance(goal, end);
        var isCutOff = Vector2.Distance(NavMesh.Flat(goal), NavMesh.Flat(end)) > SnapDistance || (miss > 0.05f && mesh.Nearest(goal, miss - 0.05f, out _));
        return isCutOff ? NavPathStatus.Partial : NavPathStatus.Complete;
    }

    public void FindPath(Vector3 start, Vector3 end, List<Vector3> corners) => m_Finder!.Find(start, end, corners);

    private void Step()
    {
        m_Searches = 0;
        if (Time.Delta > 0f && Crowd.Count > 0 && Mesh is { } mesh)
            Crowd.Step(mesh, Time.Delta);
    }
}
