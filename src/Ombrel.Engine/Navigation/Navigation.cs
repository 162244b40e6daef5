namespace Ombrel.Engine;

/// <summary>A point of the navigation mesh, its distance from where the query began, and, at a border, the normal into the mesh.</summary>
public readonly record struct NavHit(Vector3 Position, float Distance, Vector3 Normal = default);

/// <summary>Queries against the scene's navigation mesh. Without one, nothing is found.</summary>
public static class Navigation
{
    /// <summary>The nearest point of the mesh within a distance.</summary>
    public static bool SamplePosition(Vector3 point, out NavHit hit, float maxDistance)
    {
        var nearest = point;
        var found = NavWorld.Current.Mesh?.Nearest(point, maxDistance, out nearest) ?? false;
        hit = new NavHit(nearest, Vector3.Distance(point, nearest));
        return found;
    }

    /// <summary>Walks straight from one point towards another. True when a border stops the walk, or it starts off the mesh.</summary>
    public static bool Raycast(Vector3 from, Vector3 to, out NavHit hit)
    {
        hit = new NavHit(from, 0f);
        if (NavWorld.Current.Mesh is not { } mesh || !Finite.Is(to) || !mesh.Nearest(from, NavWorld.SnapDistance, out var start))
            return true;
        var blocked = mesh.Raycast(NavMesh.Flat(start), NavMesh.Flat(to), out var reached, out var normal);
        var end = mesh.Lift(reached);
        hit = new NavHit(end, Vector3.Distance(start, end), new Vector3(normal.X, 0f, normal.Y));
        return blocked;
    }

    /// <summary>The nearest point on the mesh's border.</summary>
    public static bool FindClosestEdge(Vector3 point, out NavHit hit)
    {
        hit = new NavHit(point, 0f);
        if (NavWorld.Current.Mesh is not { } mesh || !mesh.Nearest(point, float.PositiveInfinity, out var start))
            return false;
        var edge = mesh.Lift(mesh.NearestEdge(NavMesh.Flat(start)));
        hit = new NavHit(edge, Vector3.Distance(point, edge), (start - edge).WithY(0f).Normalized);
        return true;
    }

    /// <summary>Finds the shortest way. True for a complete or a partial path.</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        var world = NavWorld.Current;
        if (world.Mesh is { } mesh && Finite.Is(to) && mesh.Nearest(from, NavWorld.SnapDistance, out var start))
        {
            path.Status = world.FindEnd(start, to, out var end);
            world.FindPath(start, end, path.Points);
        }

        return path.Status != NavPathStatus.Invalid;
    }
}
