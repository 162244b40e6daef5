namespace VornTPS;

/// <summary>Ways over the navigation mesh, for characters and vehicles that steer themselves.</summary>
public static class VornPathFinder
{
    /// <summary>The mask of the mesh's one area.</summary>
    public const int WalkableArea = 1;

    /// <summary>The corners of the way, which ends at the border nearest to a target that cannot be reached. Empty when there is none.</summary>
    public static Vector3[] CalculatePath(Vector3 SourcePosition, Vector3 TargetPosition, int NavmeshArea = WalkableArea)
    {
        if (!Sample(SourcePosition, 0.1f, 1f, 100f, out _))
        {
            Log.Warning("Unable to calculate path, make sure the Navmesh in your scene is baked");
            return [];
        }

        if (!Sample(SourcePosition, 0.05f, 0.5f, 5f, out NavHit source) || !Sample(TargetPosition, 0.05f, 0.5f, 5f, out NavHit target))
        {
            Log.Warning("Could not calculate NavMesh path, invalid target/source position");
            return [];
        }

        if ((NavmeshArea & WalkableArea) == 0) return [];
        var path = new NavPath();
        Navigation.CalculatePath(source.Position, target.Position, path);
        if (path.Status != NavPathStatus.Complete && Navigation.FindClosestEdge(TargetPosition, out NavHit edge))
        {
            Navigation.CalculatePath(SourcePosition, edge.Position, path);
        }

        return [.. path.Corners];
    }

    /// <summary>The nearest point of the mesh, drawn back from the target by the offset; the target itself when none is near.</summary>
    public static Vector3 GetClosestWalkablePoint(Vector3 targetPosition, float offsetDirection = 0.2f) =>
        Sample(targetPosition, 0.1f, 0.1f, 10f, out NavHit hit) ? hit.Position - (targetPosition - hit.Position).Normalized * offsetDirection : targetPosition;

    public static void VisualizePath(Vector3[] path) => Gizmos.Path(path, Color.White);

    /// <summary>The search reaches farther the farther the point lies from the world's origin.</summary>
    private static bool Sample(Vector3 point, float share, float least, float most, out NavHit hit) =>
        Navigation.SamplePosition(point, out hit, Math.Clamp(share * point.Length(), least, most));
}
