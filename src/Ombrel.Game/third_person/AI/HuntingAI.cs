namespace VornTPS;

/// <summary>What the zombie and the patrol share: they look for a tagged target, close in on it, and attack in bursts.</summary>
public abstract class HuntingAI : VornCharacterArtificialInteligenceBrain
{
    /// <summary>Farther than this from the middle of its route, it first finds its way back.</summary>
    private const float RouteReach = 15f;

    public string[] TargetTags = [BattleTags.Player];
    public FieldView FieldOfView = new();

    /// <summary>The layers of its targets, and of whatever can hide them.</summary>
    public LayerMask SensorLayerMask;

    public float StartRunningAtDistance = 5f, AttackAtDistance = 15f, AimUpOffset = 1f, LookTargetSpeed = 5f;

    /// <summary>Seconds of a burst, and the least and the most between two.</summary>
    public float AttackDuration = 1.5f, MinTimeToAttack = 1f, MaxTimeToAttack = 2f;

    public Signal _OnFollowWaypoint = new(), _OnFollowAIPath = new(), _OnSeeTarget = new(), _OnStopSeeingTarget = new();
    public bool FollowingWaypoint, FollowingAIPath, SawATarget, StoppedSeeingTarget;

    protected float currentTimeToAttack, currentMaxTimeToAttack, currentAttackDuration, currentTimeToDisableFireMode, distanceFromDestination;
    protected Vector3 fieldViewPosition, smoothedTargetPosition, closestWalkablePosition;
    protected VornCharacterBrain? targetVornCharacter;
    protected bool isCurrentTargetAttackable;

    public Transform? currentTarget { get => field.Live(); protected set; }

    public bool currentTargetIsVisible { get; protected set; }

    public bool isAttacking { get; private set; }

    protected bool isRunning => distanceFromDestination > StartRunningAtDistance;

    public abstract void CheckTargets();

    public abstract void EnterAttackModeState();

    public virtual void ExitAttackModeState() => ResetAttack();

    public void FollowAIPathState(Vector3 Position, bool Run)
    {
        GoToPosition(Position, DistanceToFinishOnePoint, Run);
        VornPathFinder.VisualizePath(PathToDestination);
        OnEndPath = OnEndPathAction.Stop;
        if (!FollowingAIPath) _OnFollowAIPath.Invoke();
        (FollowingAIPath, FollowingWaypoint) = (true, false);
    }

    public void FollowWaypointPathState(bool Run)
    {
        if (WaypointPath == null) return;
        FollowCurrentWaypoint(Run);
        OnEndPath = OnEndPathAction.ReversePath;
        if (!FollowingWaypoint) _OnFollowWaypoint.Invoke();
        (FollowingWaypoint, FollowingAIPath) = (true, false);
    }

    protected sealed override void OnFrame()
    {
        if (character is { IsDead: false } living) Think(living);
        else Enabled = false;
    }

    protected abstract void Think(VornCharacterBrain body);

    /// <summary>Picks the target, and tests whether it can be seen.</summary>
    protected void Look(bool forgetsInEmptyView)
    {
        fieldViewPosition = Transform.Position + Transform.Up * (AimUpOffset + 0.2f);
        ReadOnlySpan<Collider> inView = FieldOfView.CheckViewCollider(fieldViewPosition, Transform.Forward, SensorLayerMask, Owner);
        if (inView.IsEmpty && forgetsInEmptyView) (currentTarget, targetVornCharacter, isCurrentTargetAttackable) = (null, null, false);
        else if (!inView.IsEmpty) Choose(SelectTargetOnList(inView, TargetTags));

        Transform? looked = targetVornCharacter.Live()?.HumanoidSpine ?? currentTarget;
        currentTargetIsVisible = FieldOfView.IsVisibleToThisFieldOfView(looked, fieldViewPosition, Transform.Forward, SensorLayerMask, 0f, TargetTags);
    }

    /// <summary>The character last known stays until another one is chosen, and its state judges whether the target can be attacked.</summary>
    private void Choose(Transform? target)
    {
        currentTarget = target;
        if (target == null)
        {
            targetVornCharacter = null;
            return;
        }

        isCurrentTargetAttackable = targetVornCharacter.Live() is { IsDead: false };
        if (targetVornCharacter.Live()?.Owner != target.Owner) targetVornCharacter = target.Get<VornCharacterBrain>() ?? targetVornCharacter.Live();
    }

    /// <summary>Brings the events, the distance, the aim and the goal up to date; the two values stand in when there is no target.</summary>
    protected void Track(float idleDistance, Vector3 idleGoal)
    {
        Transform? target = currentTarget;
        if (target != null ? !SawATarget : SawATarget && !StoppedSeeingTarget)
        {
            (target != null ? _OnSeeTarget : _OnStopSeeingTarget).Invoke();
            (SawATarget, StoppedSeeingTarget) = (target != null, target == null);
        }

        distanceFromDestination = target?.DistanceTo(Transform.Position) ?? idleDistance;
        Vector3? aim = targetVornCharacter.Live() is { HumanoidSpine: { } spine } other ? spine.Position - other.Transform.Up * AimUpOffset : target?.Position;
        if (aim is { } point) smoothedTargetPosition = Vector3.LerpClamped(smoothedTargetPosition, point, LookTargetSpeed * Time.Delta);
        closestWalkablePosition = VornPathFinder.GetClosestWalkablePoint(target?.Position ?? idleGoal, 0.2f);
    }

    /// <summary>True when the target was beyond twice the range of sight, and is given up.</summary>
    protected bool DropFarTarget()
    {
        if (currentTarget == null || distanceFromDestination <= 2f * FieldOfView.Radious) return false;
        currentTarget = null;
        return true;
    }

    protected void WalkRoute(WaypointPath route)
    {
        if (route.WaypointPathPositions.Length == 0 || Transform.DistanceTo(route.GetWaypointCenter()) < RouteReach) FollowWaypointPathState(isRunning);
        else FollowAIPathState(route.WaypointPathPositions[0], isRunning);
    }

    protected Vector3 Aim(VornCharacterBrain body) => body.LookAtPosition = smoothedTargetPosition + Vector3.Up * AimUpOffset;

    protected void SetFireMode(bool on)
    {
        if (character != null) character.FiringMode = character.FiringModeIK = on;
    }

    /// <summary>Counts down a random wait to the next burst.</summary>
    protected void WaitToAttack()
    {
        if (currentMaxTimeToAttack == 0f) currentMaxTimeToAttack = Rng.Range(MinTimeToAttack, MaxTimeToAttack);
        if ((currentTimeToAttack += Time.Delta) >= currentMaxTimeToAttack) (currentTimeToAttack, isAttacking) = (0f, true);
    }

    protected void CountAttackTime()
    {
        if ((currentAttackDuration += Time.Delta) >= AttackDuration) ResetAttack();
    }

    protected void ResetAttack() => (isAttacking, currentMaxTimeToAttack, currentAttackDuration) = (false, 0f, 0f);
}
