namespace VornTPS;

/// <summary>How a follower stands on its path.</summary>
public enum FollowingState { None, Started, Following, Ended }

/// <summary>Measures, divides and gathers paths of points.</summary>
public static class WaypointUtilities
{
    /// <summary>Judged by how far the follower has moved since <paramref name="oldPosition"/>, which is brought up to date.</summary>
    public static FollowingState GetPathFollowingState(Transform follower, ref Vector3 oldPosition, Vector3[] path, int currentIndex, float stoppingDistance)
    {
        if (path.Length < 2) return FollowingState.None;
        float moved = oldPosition.LengthSquared() < 1e-10f ? 0f : 2f * follower.DistanceTo(oldPosition);
        oldPosition = follower.Position;

        if (follower.DistanceTo(path[^1]) - 2f < stoppingDistance) return FollowingState.Ended;
        if (currentIndex is 0 or 1 && moved is > 0f and < 1f) return FollowingState.Started;
        return moved > 2f ? FollowingState.Following : FollowingState.None;
    }

    /// <summary>The first of the nearest points, or the zero vector when none is within reach. An index of 0 or more names the point.</summary>
    public static Vector3 GetClosestPoint(Vector3 source, Vector3[] path, int pointIndex = -1) =>
        path.ElementAtOrDefault(pointIndex >= 0 ? pointIndex : GetClosestIndex(source, path));

    /// <summary>-1 when no point is within reach.</summary>
    public static int GetClosestIndex(Vector3 source, Vector3[] path)
    {
        (int closest, float least) = (-1, 9999f);
        for (int i = 0; i < path.Length; i++)
        {
            if (Vector3.Distance(source, path[i]) is var distance && distance < least) (closest, least) = (i, distance);
        }

        return closest;
    }

    /// <summary>The same way, with a point at every <paramref name="spacing"/> from each corner.</summary>
    public static Vector3[] DividePath(Vector3[] path, float spacing)
    {
        if (path.Length == 0 || spacing <= 0f) return path;
        List<Vector3> points = [];
        foreach ((Vector3 from, Vector3 to) in path.Zip(path.Skip(1)))
        {
            for (float along = 0f; along < Vector3.Distance(from, to); along += spacing) points.Add(Vector3.MoveTowards(from, to, along));
        }

        return [.. points, path[^1]];
    }

    public static float GetPathFullSize(Vector3[] path) => path.Zip(path.Skip(1), Vector3.Distance).Sum();

    public static Vector3[] ConvertWaypointTransformsToVector3Path(List<Transform> waypointsList) => [.. waypointsList.Select(point => point.Position)];

    public static List<Transform> GetAllWaypointsChilds(WaypointPath waypointPath) => [.. waypointPath.Transform.Children];

    public static Vector3[] GetWaypointsPositions(WaypointPath waypointPath) => ConvertWaypointTransformsToVector3Path(GetAllWaypointsChilds(waypointPath));
}
