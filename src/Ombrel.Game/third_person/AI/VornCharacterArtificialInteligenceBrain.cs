namespace VornTPS;

/// <summary>Steers the character beside it along a path or a route, as a player's controls would.</summary>
public class VornCharacterArtificialInteligenceBrain : Component
{
    private const float PointSpacing = 2f;

    public enum OnEndPathAction { Stop, ReversePath, RestartPath }

    public enum FollowState { None, FollowingPath, FollowingWaypointPath }

    public int CurrentWayPointToFollow;
    public Vector3[] PathToDestination = [];
    public Vector3 Destination;
    public WaypointPath? WaypointPath;

    /// <summary>Seconds between two searches.</summary>
    public float RecalculatePathRefreshRate = 1f;

    public float DistanceToFinishOnePoint = 1f;

    /// <summary>Skips ahead to a later point that is nearer than the current one.</summary>
    public bool CheckNearestPointOnPath;

    public OnEndPathAction OnEndPath;
    public Signal OnStartPath = new(), OnFollowing = new(), OnEnded = new();
    public bool Started, Following, Ended;
    public FollowState followState;

    private Vector3 m_OldPosition;
    private Bounds? m_PathBounds;

    public VornCharacterBrain? character { get; private set; }

    private Vector3[] Route => WaypointPath?.WaypointPathPositions ?? [];

    public static bool TagMatches(string? targetTag, string[]? allowedTags) => targetTag != null && allowedTags != null && allowedTags.Contains(targetTag);

    /// <summary>Of the colliders with an allowed tag, the first that is alive, or else the last that has no health at all.</summary>
    public static Transform? SelectTargetOnList(ReadOnlySpan<Collider> colliders, string[] allowedTags)
    {
        Transform? fallback = null;
        foreach (Collider collider in colliders)
        {
            if (!TagMatches(collider.Owner.Tag, allowedTags)) continue;
            VornHealth? health = collider.Get<VornHealth>();
            if (health is { Health: > 0f, IsDead: false }) return health.Transform;
            if (health == null) fallback = collider.Transform;
        }

        return fallback;
    }

    public static bool IsAttackable(SceneObject target, string[]? tags = null) => target.Get<VornHealth>() is { IsDead: false };

    /// <summary>One frame's steering towards the point at the index, which moves on as points are reached.</summary>
    public static void FollowPath(ref Vector3[] path, VornCharacterBrain? character, float stoppingDistance, ref int currentPathCornerId,
        bool running = false, OnEndPathAction onPathEnd = OnEndPathAction.Stop, bool CheckClosestPoint = false)
    {
        if (character is not { IsArtificialIntelligence: true, IsGrounded: true } || path.Length == 0) return;
        ref int index = ref currentPathCornerId;
        int last = path.Length - 1;
        if (index > last) index = 0;

        Vector3 position = character.Transform.Position, offset = path[index] - position;
        bool isReached = offset.Length() < stoppingDistance, isAtEnd = isReached && index == last;
        if (isReached && !isAtEnd) index++;
        if (CheckClosestPoint && WaypointUtilities.GetClosestIndex(position, path) is var closest && closest > index && closest < last
            && Vector3.Distance(position, path[closest]) < offset.Length())
        {
            index = closest;
        }

        if (isAtEnd && onPathEnd == OnEndPathAction.ReversePath) Array.Reverse(path);
        if (isAtEnd && onPathEnd == OnEndPathAction.Stop) (offset, running) = (Vector3.Zero, false);
        else if (isAtEnd) index = 0;

        // Shortened as a whole, since the character limits each axis by itself and that would bend the way.
        Vector2 input = Vector2.ClampLength(offset.XZ, 1f);
        character._Move(input.X, input.Y, running);
    }

    public void SetDestination(Vector3 destination) => Destination = destination;

    public void SetPathCalculationRefreshRate(float seconds)
    {
        RecalculatePathRefreshRate = seconds;
        if (!IsCallPending(RecalculatePath)) return;
        CancelCall(RecalculatePath);
        CallRepeating(RecalculatePath, seconds, seconds);
    }

    public void RecalculatePath()
    {
        if (followState == FollowState.FollowingWaypointPath) return;
        PathToDestination = WaypointUtilities.DividePath(VornPathFinder.CalculatePath(Transform.Position, Destination), PointSpacing);
        CurrentWayPointToFollow = 0;
    }

    /// <summary>Follows the present path; the next search heads for the position.</summary>
    public void GoToPosition(Vector3 position, float StoppingDistance, bool running = false)
    {
        if (character is not { IsArtificialIntelligence: true, IsGrounded: true }) return;
        (followState, Destination) = (FollowState.FollowingPath, position);
        Follow(StoppingDistance, running);
    }

    public void FollowCurrentWaypoint(bool running = false)
    {
        if (character is not { IsArtificialIntelligence: true, IsGrounded: true } || WaypointPath == null) return;
        (followState, PathToDestination) = (FollowState.FollowingWaypointPath, Route);
        Follow(DistanceToFinishOnePoint, running);
    }

    public virtual void IdleState() => character?._Move(0f, 0f);

    public FollowingState GetCurrentFollowingState() =>
        WaypointUtilities.GetPathFollowingState(Transform, ref m_OldPosition, PathToDestination, CurrentWayPointToFollow, DistanceToFinishOnePoint);

    public void CheckEndEvents()
    {
        FollowingState state = GetCurrentFollowingState();
        Following = state == FollowingState.Following;
        if (Following) OnFollowing.Invoke();
        if (state == FollowingState.Started && !Started)
        {
            OnStartPath.Invoke();
            (Started, Ended) = (true, false);
        }
        else if (state == FollowingState.Ended && !Ended)
        {
            OnEnded.Invoke();
            (Started, Ended, followState) = (false, true, FollowState.None);
        }
    }

    /// <summary>0 when the route has no such point.</summary>
    public float GetDistanceFromNextWaypoint() => CurrentWayPointToFollow < Route.Length ? Transform.DistanceTo(Route[CurrentWayPointToFollow]) : 0f;

    /// <summary>To the middle of all the route points that it has known.</summary>
    public float GetDistanceFromCurrentWaypoint()
    {
        foreach (Vector3 point in Route) m_PathBounds = m_PathBounds?.Including(point) ?? new Bounds(point, Vector3.Zero);
        return Transform.DistanceTo(m_PathBounds?.Center ?? default);
    }

    protected override void OnCreate()
    {
        character = Get<VornCharacterBrain>();
        character?.IsArtificialIntelligence = true;
        (character as VornCharacterController)?.UseDefaultControllerInput = false;

        // A timed call, so that the scene's navigation surface is there for the first search.
        CallRepeating(RecalculatePath, 0f, RecalculatePathRefreshRate);
    }

    private void Follow(float stoppingDistance, bool running)
    {
        FollowPath(ref PathToDestination, character, stoppingDistance, ref CurrentWayPointToFollow, running, OnEndPath, CheckNearestPointOnPath);
        CheckEndEvents();
    }
}
