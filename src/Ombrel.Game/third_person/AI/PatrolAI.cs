/*
 * Splits the work between a timed look, which picks the target and tests whether it is visible,
 * and a per-frame Think, which acts on the result. Think hunts, roams, searches or walks the
 * route, and only then refreshes the distance and the goal, so its choice rests on the values of
 * the frame before. Attacking turns fire mode on, and if the target is lost in that state, a
 * character with a route searches before it walks on.
 */
namespace VornTPS;

/// <summary>Walks its route, hunts what it sees, and shoots at it in bursts.</summary>
public sealed class PatrolAI : HuntingAI
{
    private const float LookPeriod = 0.5f, SearchTime = 2f;

    /// <summary>How near it comes to where it lost its target.</summary>
    public float StopDistance = 3f;

    private Vector3 m_LastVisiblePosition;

    public override void CheckTargets() => Look(forgetsInEmptyView: false);

    public void UpdateCurrentTarget()
    {
        // Past the end of the path, or with an empty one, the distance is measured to the
        // destination instead.
        Vector3 next = CurrentWayPointToFollow < PathToDestination.Length ? PathToDestination[CurrentWayPointToFollow] : Destination;
        Track(Transform.DistanceTo(next), closestWalkablePosition);
        currentTargetIsVisible &= currentTarget != null;
        // Written only while the target is visible, so it keeps the walkable point near where the
        // target was last seen.
        if (currentTargetIsVisible) m_LastVisiblePosition = closestWalkablePosition;
        DropFarTarget();
    }

    public void HuntTheTargetState()
    {
        if (StoppedSeeingTarget && !currentTargetIsVisible) FollowAIPathState(m_LastVisiblePosition, isRunning);
        else if (currentTargetIsVisible && SawATarget) FollowAIPathState(closestWalkablePosition, isRunning);
        else FollowWaypointPathState(isRunning);
    }

    public override void EnterAttackModeState()
    {
        if (character is not { } body) return;
        currentTimeToDisableFireMode = 0f;
        if (!isCurrentTargetAttackable) ResetAttack();
        Aim(body);
        SetFireMode(true);

        Vector3 position = Transform.Position;
        bool fires = isAttacking && currentTarget is { } target && Vector3.Dot(smoothedTargetPosition - position, target.Position - position) > 0.8f;
        body.DefaultUseOfAllItems(shot: fires, shotDown: fires, melee: fires);
        if (isAttacking) CountAttackTime();
        else WaitToAttack();
    }

    public override void ExitAttackModeState()
    {
        base.ExitAttackModeState();
        SetFireMode(false);
    }

    protected override void OnStart() => CallRepeating(CheckTargets, LookPeriod, LookPeriod);

    protected override void Think(VornCharacterBrain body)
    {
        CheckEndEvents();
        if (currentTarget != null) Hunt();
        else if (WaypointPath == null) Roam();
        else if (body.FiringMode) Search(body);
        else WalkRoute(WaypointPath);
        UpdateCurrentTarget();
    }

    private void Hunt()
    {
        HuntTheTargetState();
        if (distanceFromDestination < AttackAtDistance && currentTargetIsVisible && isCurrentTargetAttackable) EnterAttackModeState();
        else ExitAttackModeState();
    }

    private void Roam()
    {
        if (Destination == Vector3.Zero || distanceFromDestination < StopDistance / 2f || PathToDestination.Length == 0) IdleState();
        else FollowAIPathState(closestWalkablePosition, isRunning);
    }

    private void Search(VornCharacterBrain body)
    {
        // With a StopDistance of 3, it closes in from beyond 3, runs for a point 5 units behind it
        // when under 1.5, and stands still in between.
        if (distanceFromDestination > StopDistance) FollowAIPathState(closestWalkablePosition, isRunning);
        else if (distanceFromDestination < StopDistance / 2f) FollowAIPathState(Transform.Position - Transform.Forward * 5f, true);
        else IdleState();

        // Each attacking frame zeroes this timer, so the search lasts about two seconds; leaving
        // fire mode then lets Think return to the route.
        if ((currentTimeToDisableFireMode += Time.Delta) > SearchTime) ExitAttackModeState();
        Aim(body);
    }
}
