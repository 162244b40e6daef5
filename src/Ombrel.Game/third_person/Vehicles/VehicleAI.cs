/*
 * Steers a Vehicle by writing its Steer and Throttle each frame. NextPoint picks the target, the
 * next waypoint or the destination itself, and HeadFor turns it into controls or into a spell of
 * backing. With pathfinding on, a new Destination takes effect only after RecalculatePath.
 */
namespace VornTPS;

/// <summary>Drives the vehicle beside it along a path to <see cref="Destination"/>, and backs away from what is in its way.</summary>
public sealed class VehicleAI : Component, IGizmo
{
    private const float PointSpacing = 5f, FullLockAngle = 35f, StuckAfter = 1.5f, BackingTime = 1.4f;

    public Vector3 Destination;

    /// <summary>Without it the vehicle heads straight for the destination.</summary>
    public bool EnablePathfinding = true;

    public Vector3[] PathToDestination = [];
    public int CurrentWayPointToFollow;

    /// <summary>A point this near counts as reached.</summary>
    public float DistanceToContinuePath = 3f;

    public VehicleRaycastCheck FrontCheck = new();

    private Vehicle? m_Vehicle;
    private float m_TimeStuck, m_BackingUntil;

    public void RecalculatePath()
    {
        if (!EnablePathfinding) return;
        PathToDestination = WaypointUtilities.DividePath(VornPathFinder.CalculatePath(Transform.Position, Destination), PointSpacing);
        CurrentWayPointToFollow = 0;
    }

    public void DrawGizmos()
    {
        VornPathFinder.VisualizePath(PathToDestination);
        VehicleGizmo.Draw(FrontCheck, Transform, Transform.Forward);
    }

    protected override void OnStart()
    {
        // With the default inputs off, a concrete vehicle does not read the player's input over
        // the values written here.
        m_Vehicle = Require<Vehicle>();
        (m_Vehicle.UseDefaultInputs, m_Vehicle.IsOn) = (false, true);
    }

    protected override void OnFrame()
    {
        // With no point left, both controls go to 0 and the vehicle's automatic brake stops it.
        if (m_Vehicle == null) return;
        (m_Vehicle.Steer, m_Vehicle.Throttle) = NextPoint() is { } point ? HeadFor(point, m_Vehicle.ForwardSpeed) : default;
    }

    private Vector3? NextPoint()
    {
        if (!EnablePathfinding) return IsReached(Destination) ? null : Destination;
        while (CurrentWayPointToFollow < PathToDestination.Length && IsReached(PathToDestination[CurrentWayPointToFollow])) CurrentWayPointToFollow++;
        return CurrentWayPointToFollow < PathToDestination.Length ? PathToDestination[CurrentWayPointToFollow] : null;
    }

    /// <summary>
    /// Height is left out, so a waypoint above or below the vehicle can still be reached.
    /// </summary>
    private bool IsReached(Vector3 point) => (point - Transform.Position).XZ.Length() < DistanceToContinuePath;

    private (float Steer, float Throttle) HeadFor(Vector3 point, float speed)
    {
        FrontCheck.Check(Transform, Transform.Forward);
        m_TimeStuck = MathF.Abs(speed) < 0.3f ? m_TimeStuck + Time.Delta : 0f;
        // While the ray is blocked, the end of backing moves on each frame, so backing lasts until
        // 1.4 seconds after the way is clear.
        if (FrontCheck.IsCollided || m_TimeStuck > StuckAfter)
        {
            // Stuck while backing, it tries forward again.
            (m_BackingUntil, m_TimeStuck) = (FrontCheck.IsCollided || Time.Now >= m_BackingUntil ? Time.Now + BackingTime : 0f, 0f);
        }

        // A point 17.5 degrees to the right gives a steer of 0.5 and a throttle of 0.725. Beyond
        // 35 degrees the steer passes 1, and Vehicle.Steer clamps it.
        float steer = Vector3.SignedAngle(Transform.Forward.WithY(0f), (point - Transform.Position).WithY(0f), Vector3.Up) / FullLockAngle;
        // In reverse the lock is opposite, which swings the nose towards the point.
        return Time.Now < m_BackingUntil ? (-Maths.Sign(steer), -0.7f) : (steer, Maths.Lerp(1f, 0.45f, MathF.Abs(steer)));
    }
}
