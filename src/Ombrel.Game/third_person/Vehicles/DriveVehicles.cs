/*
 * Runs a state machine held in IsCharacterEntering, IsDriving and IsCharacterExiting. DriveVehicle
 * sets the current vehicle and starts entering, EndEnterVehicleState turns that into driving after
 * a delay, and ExitVehicle leads through the exiting state until the vehicle is let go. OnFrame
 * keeps the driver on the seat, watches for reasons to cancel and renews NearestVehicle on a
 * timer; the buttons act on that stored result, not on a new search.
 */
namespace VornTPS;

/// <summary>Lets a character find a vehicle, get in, ride on its seat and get out again.</summary>
[StepOrder(10)]
public sealed class DriveVehicles : VornTPSAction, IDrivingAbility
{
    /// <summary>The vehicle that the character starts in.</summary>
    public Vehicle? StartVehicle;

    public bool EnterVehiclesEnabled = true, ExitVehiclesEnabled = true;

    /// <summary>Hides the driver instead of posing it.</summary>
    public bool DisableCharacterOnEnter;

    /// <summary>The seconds that getting in or out takes.</summary>
    public float DelayToReenableAction = 0.2f;

    public bool UseDefaultInputs = true;
    public CheckNearVehiclesSettings CheckNearVehicles = new();
    /// <summary>
    /// Both vehicle speeds must stay below their limits, so 3 is refused for entering, while the
    /// character may move at exactly its limit of 1. The vehicle's limit for entering is tested in
    /// the input handler, not in DriveVehicle.
    /// </summary>
    public float MaxVehicleSpeedToEnter = 3f, MaxVehicleSpeedToExit = 1000f, MaxCharacterSpeedToEnter = 1f;

    /// <summary>What can block a side of the vehicle.</summary>
    public LayerMask GroundLayer = 1;

    public Signal OnEnterVehicle = new(), OnExitVehicle = new();

    /// <summary>
    /// Reused by each search, which therefore considers at most 64 colliders.
    /// </summary>
    private readonly Collider[] m_Near = new Collider[64];
    private float m_CheckNearVehiclesTimer;
    private InputAction? m_Interact;
    private Footsteps? m_FootstepSoundsToDisable;
    private AdvancedRagdollController? m_Ragdoller;

    public event Action? OnStartEnterVehicle, OnStartExitVehicle, OnCancelEnterVehicle, OnCancelExitVehicle;

    public bool IsDriving { get; private set; }

    public bool IsCharacterEntering { get; private set; }

    public bool IsCharacterExiting { get; private set; }

    public Vehicle? NearestVehicle { get; private set; }

    public VornVehicleCharacterIK? NearestVehicleCharacterIK { get; private set; }

    /// <summary>The one being entered, driven or left.</summary>
    public Vehicle? CurrentVehicle { get; private set; }

    public VornVehicleCharacterIK? CurrentVehicleCharacterIK { get; private set; }

    /// <summary>
    /// A missing character or ragdoll controller does not stand in the way, but a ragdoll in any
    /// state other than Animated does.
    /// </summary>
    public bool CanEnterVehicle => !IsChangingPlace && !IsDriving && EnterVehiclesEnabled && TPSCharacter is not { IsRolling: true }
        && m_Ragdoller is null or { State: AdvancedRagdollController.RagdollState.Animated } && IsActiveAndEnabled;

    /// <summary>
    /// Without a current vehicle the speed is null, the comparison is false and there is no exit.
    /// </summary>
    public bool CanExitVehicle => ExitVehiclesEnabled && IsDriving && !IsChangingPlace && CurrentVehicle?.Velocity.Length() < MaxVehicleSpeedToExit;

    /// <summary>
    /// A vehicle without the IK component can be entered; only a component that says no refuses.
    /// </summary>
    public bool CanEnterNearestVehicle => NearestVehicle != null && CanEnterVehicle && NearestVehicleCharacterIK is not { CharactersCanGetVehicle: false };

    Transform? IDrivingAbility.VehicleInArea => NearestVehicle.Live()?.Transform;

    Transform? IDrivingAbility.DrivenVehicle => CurrentVehicle.Live()?.Transform;

    bool IDrivingAbility.OffersVehicleButton => IsDriving ? CanExitVehicle : CanEnterNearestVehicle;

    private bool IsChangingPlace => IsCharacterEntering || IsCharacterExiting;

    private bool IsRagdolled => m_Ragdoller is { State: AdvancedRagdollController.RagdollState.Ragdolled };

    private bool IsTooFast => rb?.Velocity.Length() > MaxCharacterSpeedToEnter;

    void IDrivingAbility.OnPressEnterVehicleButton()
    {
        if (IsDriving) ExitVehicle();
        else TryDriveNearestVehicle();
    }

    public void OnPressEnterVehicleButton(InputAction context)
    {
        if (!UseDefaultInputs || VornPauseGame.IsPaused) return;
        // The speed is that of the driven vehicle, or of the nearest one when on foot; no vehicle
        // or no rigid body counts as 0.
        float speed = (IsDriving ? CurrentVehicle : NearestVehicle)?.RigidBody?.Velocity.Length() ?? 0f;
        if (IsDriving && speed < MaxVehicleSpeedToExit) ExitVehicle();
        else if (speed < MaxVehicleSpeedToEnter) TryDriveNearestVehicle();
    }

    public void TryDriveNearestVehicle() => DriveVehicle(NearestVehicle, NearestVehicleCharacterIK);

    public void DriveVehicle(Vehicle? vehicle, VornVehicleCharacterIK? vehicleCharacterIK, bool immediately = false)
    {
        // A null vehicle is an ordinary case: OnStart passes one when StartVehicle is unset, and
        // the buttons do when none is near.
        if (vehicle == null || !CanEnterVehicle || TPSCharacter is not { IsDead: false } || IsTooFast) return;
        if (vehicleCharacterIK is { CharactersCanGetVehicle: false }) return;
        (CurrentVehicle, CurrentVehicleCharacterIK) = (vehicle, vehicleCharacterIK);
        m_FootstepSoundsToDisable?.Enabled = false;
        StartEnterVehicleState();
        // Skips the delay, so that a character with a StartVehicle is already driving when OnStart
        // ends.
        if (immediately) EndEnterVehicleState();
        else CallLater(EndEnterVehicleState, DelayToReenableAction);
    }

    public void StartEnterVehicleState()
    {
        if (IsChangingPlace) return;
        IsCharacterEntering = true;
        OnStartEnterVehicle?.Invoke();
    }

    public void EndEnterVehicleState()
    {
        // The delayed call may arrive when the entry is no longer under way; the flags and the
        // vehicle are therefore checked again here.
        if (!IsCharacterEntering || IsCharacterExiting || CurrentVehicle == null) return;
        if (!DisableCharacterOnEnter && TPSCharacter != null && anim != null) TakeDrivingPose(TPSCharacter, anim);
        (IsDriving, CurrentVehicle.IsOn, IsCharacterEntering) = (true, true, false);
        if (DisableCharacterOnEnter) Owner.SetActive(false);
        TPSCharacter?.DrivingCheck();
        // EndExitVehicleState reverses this with false, so the two calls must stay paired on the
        // same vehicle.
        TPSCharacter?.PhysicalIgnore(CurrentVehicle.Owner, true);
        OnEnterVehicle.Invoke();
    }

    public void CancelEnterVehicle()
    {
        if (!IsCharacterEntering || IsCharacterExiting) return;
        IsCharacterEntering = false;
        m_FootstepSoundsToDisable?.Enabled = true;
        LetGo();
        // Otherwise the old call could finish a later entry too soon: with a delay of 0.2 s, an
        // entry begun at 0 s, cancelled at 0.1 s and begun again at 0.15 s would end at 0.2 s,
        // after only 0.05 s.
        CancelCall(EndEnterVehicleState);
        OnCancelEnterVehicle?.Invoke();
    }

    public void ExitVehicle()
    {
        if (!CanExitVehicle || TPSCharacter == null) return;
        m_FootstepSoundsToDisable?.Enabled = true;
        // With no IK component to name a spot, the character is put 3 units to the vehicle's left.
        // CanExitVehicle has already ruled out a null vehicle.
        Transform.Position = CurrentVehicleCharacterIK?.GetExitPosition(GroundLayer) ?? CurrentVehicle!.Transform.PointAtOffset(Vector3.Left * 3f);
        if (anim != null) LeaveDrivingPose(TPSCharacter, anim);
        StartExitVehicleState();
        CallLater(EndExitVehicleState, DelayToReenableAction);
    }

    public void StartExitVehicleState()
    {
        if (IsChangingPlace) return;
        (IsDriving, IsCharacterExiting) = (false, true);
        CurrentVehicle?.IsOn = false;
        // Undoes the hiding done by EndEnterVehicleState, before the listeners are told.
        if (DisableCharacterOnEnter) Owner.SetActive(true);
        OnStartExitVehicle?.Invoke();
    }

    public void EndExitVehicleState()
    {
        if (!IsCharacterExiting || IsCharacterEntering) return;
        // Has to run before LetGo, which clears CurrentVehicle and with it the object whose
        // collisions are to be restored.
        if (!IsDriving && CurrentVehicle != null) TPSCharacter?.PhysicalIgnore(CurrentVehicle.Owner, false);
        IsCharacterExiting = false;
        LetGo();
        OnExitVehicle.Invoke();
    }

    /// <summary>An exit that is under way carries on regardless.</summary>
    public void CancelExitVehicle()
    {
        EndEnterVehicleState();
        OnCancelExitVehicle?.Invoke();
    }

    public void FindNearVehicles()
    {
        if (string.IsNullOrEmpty(CheckNearVehicles.EnterVehiclesAreaTag))
        {
            Log.Info($"The DriveVehicles of the gameObject {Name} hasn't EnterVehiclesAreaTag configured. Can't find near vehicles.");
            return;
        }

        Vector3 center = coll?.Bounds.Center ?? Transform.Position;
        // The result is overwritten even when nothing is found or the area is hidden, so a vehicle
        // left behind stops being offered at the next search.
        NearestVehicle = FindNearestArea(center) is { } area && !IsHidden(area, center) ? area.GetInParent<Vehicle>() : null;
        NearestVehicleCharacterIK = NearestVehicle?.Get<VornVehicleCharacterIK>();
    }

    protected override void OnStart()
    {
        (m_FootstepSoundsToDisable, m_Ragdoller) = (Get<Footsteps>(), Get<AdvancedRagdollController>());
        m_Interact = VornInput.Instance().InputActions["Player"]["Interact"];
        // The subscription lasts until OnDestroy rather than until the object is inactive, so a
        // driver hidden by DisableCharacterOnEnter can still press to get out.
        m_Interact.Performed += OnPressEnterVehicleButton;
        DriveVehicle(StartVehicle, StartVehicle?.Get<VornVehicleCharacterIK>(), immediately: true);
    }

    protected override void OnDestroy() => m_Interact?.Performed -= OnPressEnterVehicleButton;

    protected override void OnFrame()
    {
        // A ragdolled driver is put out and the frame ends here, so that FollowSeat does not pull
        // the body back to the seat. If ExitVehicle refuses, the next frame tries again.
        if (IsDriving && IsRagdolled)
        {
            ExitVehicle();
            return;
        }

        if (IsDriving) FollowSeat();
        if (IsChangingPlace) WatchChangeOfPlace();
        // The timer advances only while AutoCheck is on. With an interval of 0.5 s and frames of
        // 0.2 s it reads 0.2, 0.4 and 0.6, so the third frame searches and the surplus 0.1 is
        // dropped.
        if (!CheckNearVehicles.AutoCheck || (m_CheckNearVehiclesTimer += Time.Delta) <= CheckNearVehicles.AutoCheckInterval) return;
        m_CheckNearVehiclesTimer = 0f;
        FindNearVehicles();
    }

    private void FollowSeat()
    {
        if (CurrentVehicle == null) return;
        // The body takes the vehicle's velocity as well as the seat's pose, so it carries no speed
        // of its own; a vehicle without a rigid body gives zero.
        rb?.Velocity = CurrentVehicle.RigidBody?.Velocity ?? default;
        Transform seat = CurrentVehicleCharacterIK?.InverseKinematicTargetPositions.CharacterPosition ?? CurrentVehicle.Transform;
        Transform.SetPose(seat.Position, seat.Rotation);
    }

    private void WatchChangeOfPlace()
    {
        TPSCharacter?.DisableLocomotion();
        // Walking off or going too fast abandons an entry, but an exit is not stopped by movement.
        if (IsCharacterEntering && (IsRagdolled || IsTooFast || TPSCharacter is { IsMoving: true })) CancelEnterVehicle();
        if (IsCharacterExiting && IsRagdolled) CancelExitVehicle();
    }

    /// <summary>
    /// Shared end of a cancelled entry and a finished exit: it forgets the vehicle and undoes the
    /// locomotion lock that WatchChangeOfPlace renews each frame.
    /// </summary>
    private void LetGo()
    {
        (CurrentVehicle, CurrentVehicleCharacterIK) = (null, null);
        TPSCharacter?.enableMove();
    }

    private void TakeDrivingPose(VornCharacterController character, Animator animator)
    {
        character.IsJumping = character.IsGrounded = false;
        character.SwitchToItem(-1, true);
        character.DisableLocomotion();
        SetSeated(character, animator, true);

        VornAnimatorParameters names = character.AnimatorParameters;
        // Silences layers 1 to 3 and leaves layer 0 to show the driving pose; LeaveDrivingPose
        // restores the weights with ResetDefaultLayersWeight.
        for (int layer = 1; layer <= 3; layer++) animator.SetLayerWeight(layer, 0f);
        foreach (string flag in (ReadOnlySpan<string>)[names.Crouch, names.ItemEquiped, names.FireMode, names.Running]) animator.SetBool(flag, false);
        animator.SetBool(names.Grounded, true);
        animator.SetFloat(names.IdleTurn, 0f);
        animator.SetFloat(names.Speed, 0f);
    }

    private void LeaveDrivingPose(VornCharacterController character, Animator animator)
    {
        character.EnableMove();
        // Only the yaw is kept, so the point looked at is level with the character even when the
        // seat was pitched or rolled with the vehicle.
        character.DoLookAt(Transform.Position + Quaternion.Euler(0f, Transform.EulerAngles.Y, 0f) * Vector3.Forward);
        // TakeDrivingPose was skipped for a hidden driver, so there is no seated state to undo.
        if (DisableCharacterOnEnter) return;
        SetSeated(character, animator, false);
        character.ResetDefaultLayersWeight();
    }

    private void SetSeated(VornCharacterBrain character, Animator animator, bool seated)
    {
        animator.SetBool(character.AnimatorParameters.Driving, seated);
        // While seated, the body neither falls nor collides as a solid, which leaves its place to
        // FollowSeat.
        rb?.UseGravity = !seated;
        coll?.IsTrigger = seated;
    }

    private Collider? FindNearestArea(Vector3 center)
    {
        Collider? nearest = null;
        foreach (Collider found in m_Near.AsSpan(0, Physics.OverlapSphere(center, CheckNearVehicles.CheckRange, m_Near, CheckNearVehicles.Layer)))
        {
            if (found.Owner.Tag != CheckNearVehicles.EnterVehiclesAreaTag) continue;
            // Distance is measured to the area's transform, not its surface, and on a tie the one
            // found first stays.
            if (nearest == null || found.Transform.DistanceTo(center) < nearest.Transform.DistanceTo(center)) nearest = found;
        }

        return nearest;
    }

    /// <summary>
    /// The line is cast against the same layers as the search, so an obstacle on another layer does
    /// not hide an area. Triggers do not block it, and a hit on the area itself counts as a clear
    /// view.
    /// </summary>
    private bool IsHidden(Collider area, Vector3 from) => CheckNearVehicles.AvoidObstacles
        && Physics.Linecast(from, area.Bounds.Center, out RayHit hit, CheckNearVehicles.Layer, QueryTriggers.Ignore) && hit.Collider != area;
}

/// <summary>How a character looks for the tagged areas at which vehicles are entered.</summary>
public sealed class CheckNearVehiclesSettings
{
    public LayerMask Layer = 1;
    public bool AvoidObstacles = true;
    public string EnterVehiclesAreaTag = "VehicleArea";
    public float CheckRange = 2f;
    /// <summary>
    /// When false, NearestVehicle changes only when other code calls FindNearVehicles.
    /// </summary>
    public bool AutoCheck = true;
    public float AutoCheckInterval = 0.5f;
}
