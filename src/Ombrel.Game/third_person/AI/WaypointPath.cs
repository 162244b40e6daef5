/*
 * Turns the child transforms into an array of positions at start, which the AI walks and the gizmo
 * draws. Later changes to the children count only after another RefreshWaypoints call. The bounds
 * are measured when the centre is first asked for.
 */
namespace VornTPS;

/// <summary>A route whose waypoints are its object's children.</summary>
public sealed class WaypointPath : Component, IGizmo
{
    public List<Transform> WaypointsTransforms = [];
    /// <summary>
    /// Followers walk this array itself, and one that turns back at the end reverses it in place.
    /// </summary>
    public Vector3[] WaypointPathPositions = [];
    public bool ClearWaypointsAfterGettingPathPositions, ReverseOnStart, DrawPath = true;
    public Color LineColor = Color.White, CornerColor = Color.White;

    private Bounds m_WaypointBounds;

    /// <summary>For whoever lays a route out: gives an empty one its first two waypoints.</summary>
    public void CreateFirstWaypoints()
    {
        if (Transform.ChildCount > 0) return;
        Owner.Child("Waypoint");
        Owner.Child("Waypoint (1)", Vector3.Forward * 2f);
    }

    public void RefreshWaypoints()
    {
        WaypointsTransforms = WaypointUtilities.GetAllWaypointsChilds(this);
        WaypointPathPositions = WaypointUtilities.ConvertWaypointTransformsToVector3Path(WaypointsTransforms);
        if (ClearWaypointsAfterGettingPathPositions)
        {
            foreach (Transform waypoint in WaypointsTransforms) waypoint.Owner.Destroy();
            m_WaypointBounds = default;
        }

        GetWaypointCenter();
    }

    public Vector3 GetWaypointCenter()
    {
        // A centre of zero counts as not measured yet, so a route centred on the origin is
        // measured at each call.
        if (m_WaypointBounds.Center != Vector3.Zero || WaypointPathPositions.Length == 0) return m_WaypointBounds.Center;
        // Starts from the first point, since a default box would take in the origin: (2, 0, 0) and
        // (6, 0, 4) give (4, 0, 2).
        m_WaypointBounds = new Bounds(WaypointPathPositions[0], Vector3.Zero);
        foreach (Vector3 point in WaypointPathPositions) m_WaypointBounds = m_WaypointBounds.Including(point);
        return m_WaypointBounds.Center;
    }

    public void DrawGizmos()
    {
        if (!DrawPath) return;
        Gizmos.Path(WaypointPathPositions, LineColor);
        foreach (Vector3 corner in WaypointPathPositions) Gizmos.Line(corner, corner + Vector3.Up, CornerColor);
    }

    protected override void OnStart()
    {
        RefreshWaypoints();
        // Must follow the refresh, which fills the array anew.
        if (ReverseOnStart) Array.Reverse(WaypointPathPositions);
    }
}
