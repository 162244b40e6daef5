/*
 * Works in two passes per frame. OnFrame reads the turn input, rotates the rig, runs auto
 * rotation, then picks the character's state and blends CurrentCameraState towards its settings.
 * OnLateFrame moves the pivot after its target and places the camera between its shoulder position
 * and the gun, by m_AimShare. m_Turn carries the input from the first pass to the weapon sway in
 * the second.
 */
using VornTPS.VornInputSystem;

namespace VornTPS;

/// <summary>The view over the player's shoulder. It blends between five states by what the character does, and moves to the gun to aim.</summary>
[StepOrder(-10)]
public class TPSCameraController : VornCameraController
{
    private const float StateBlendSpeed = 8f;

    public enum PlayerStates { Normal, FireMode, Aiming, Driving, Dead }

    public VornCharacterController? characterTarget;
    public bool FollowUpTarget;

    /// <summary>After a while without looking about, the view swings behind the character or the vehicle.</summary>
    public bool EnableAutoRotator, EnableVehicleAutoRotation;
    public float AutoRotateTime = 5f, AutoRotationSpeed = 4f, VehicleAutoRotateTime = 3f, VehicleAutoRotationSpeed = 8f;
    public WeaponSwayOptions AimingSwaySettings = new();

    public CameraState NormalCameraState = new() { StateName = "Normal Camera State", RightCameraOffset = 0.6f, UpCameraOffset = 0.6f };
    public CameraState FireModeCameraState =
        new() { StateName = "Fire Mode Camera State", MovementSpeed = 40f, RightCameraOffset = 0.6f, UpCameraOffset = 0.6f };
    public CameraState AimModeCameraState =
        new() { StateName = "Scope Mode Camera State", Distance = 0f, CameraFieldOfView = 40f, RotationSensibility = 2.5f };
    public CameraState DrivingVehicleCameraState = new()
    {
        StateName = "Driving Vehicle Camera State",
        Distance = 8f,
        MovementSpeed = 25f,
        CameraFieldOfView = 70f,
        UpTargetOffset = 1.5f,
        MinRotation = -20f,
    };
    public CameraState DeadPlayerCameraState = new()
    {
        StateName = "Dead Player Camera State",
        Distance = 6f,
        MovementSpeed = 5f,
        CameraFieldOfView = 40f,
        RotationSensibility = 2.5f,
        MinRotation =
            -30f,
        MaxRotation = 60f,
    };

    private Vector2 m_Turn, m_SmoothedTurn;
    private Vector3 m_AimPlace;
    private float m_TimeToAutoRotation, m_AimShare;
    /// <summary>
    /// Set on enabling, so that the next late frame puts the pivot straight at its goal instead of
    /// letting it glide there from an old place.
    /// </summary>
    private bool m_MustCatchUp;

    public PlayerStates CharacterState { get; private set; }

    public bool IsAutoRotationActivated { get; private set; }

    /// <summary>
    /// Null unless the character is driving, which lets callers fall back on the walking target.
    /// </summary>
    private Transform? Vehicle => characterTarget is { IsDriving: true } ? characterTarget.DriveVehicleAbility?.DrivenVehicle : null;

    public override void RecoilReaction(float force)
    {
        base.RecoilReaction(force);
        // Asks for less than SetCameraToScopePosition, which also needs an equipped item and sets
        // Aiming again in the late frame.
        Aiming = characterTarget is { IsAiming: true };
    }

    public virtual void StopAutoRotation() => (m_TimeToAutoRotation, IsAutoRotationActivated) = (0f, false);

    public virtual void DisableVehicleAutoRotation()
    {
        EnableVehicleAutoRotation = false;
        StopAutoRotation();
    }

    protected override void OnEnable() => m_MustCatchUp = true;

    protected override void OnStart()
    {
        base.OnStart();
        // Comes after base.OnStart, which fills an unset TargetToFollow with the player and takes
        // the starting yaw from it.
        characterTarget ??= TargetToFollow?.Get<VornCharacterController>();
        TargetToFollow = characterTarget?.DirectionTransform ?? TargetToFollow;
        // A share of 1 copies the normal state, so the view doesn't start by blending away from
        // the default values.
        CurrentCameraState.BlendTo(NormalCameraState, 1f);
    }

    protected override void OnFrame()
    {
        if (TargetToFollow == null) return;

        SetRotationInput();
        // With the physics step of 0.015 and a time scale of 1, a speed of 30 covers 0.45 of the
        // remaining turn per call.
        RotateCamera(m_Turn.Y, m_Turn.X, 30f, FollowUpTarget ? TargetToFollow.Up : Vector3.Up);
        if (Vehicle is { } vehicle && EnableVehicleAutoRotation) DrivingVehicleAutoRotation(vehicle);
        else if (EnableAutoRotator) NormalAutoRotation();
        UpdateCharacterState();
        ChangeCameraStateAccordingCharacterState();
    }

    protected override void OnLateFrame()
    {
        if (TargetToFollow == null || mCamera == null) return;

        Vector3 pivot = CurrentCameraState.GetCameraPivotPosition(Vehicle ?? TargetToFollow);
        if (m_MustCatchUp) (Transform.Position, m_MustCatchUp) = (pivot, false);
        SetPivotCameraPosition(pivot);
        SetCameraToScopePosition();
        SetCameraPosition(mCamera, Vector3.Lerp(CurrentCameraState.GetCameraPosition(), m_AimPlace, m_AimShare));
        SetFieldOfView(mCamera, Maths.Lerp(CurrentCameraState.CameraFieldOfView, AimModeCameraState.CameraFieldOfView, m_AimShare));
    }

    protected override void OnCameraRotate()
    {
        StopAutoRotation();
        base.OnCameraRotate();
    }

    protected virtual void SetRotationInput()
    {
        // With a free cursor and no mobile controls the turn is zero, so moving the pointer leaves
        // the view alone.
        m_Turn = Cursor.Locked || VornGameManager.IsMobileControls
            ? new Vector2(VornInput.GetAxis(VornInput.Axis.RotateHorizontal), VornInput.GetAxis(VornInput.Axis.RotateVertical))
            : Vector2.Zero;

        // A stick gives a speed, not a distance; and a narrow view needs a finer hand.
        if (VornInputManager.IsUsingGamepad) m_Turn *= Time.UnscaledDelta * 60f;
        // Fully aimed at 40 degrees from a 60 degree view, the turn shrinks to two thirds.
        m_Turn *= Maths.Lerp(1f, AimModeCameraState.CameraFieldOfView / CurrentCameraState.CameraFieldOfView, m_AimShare);
    }

    protected virtual void UpdateCharacterState()
    {
        PlayerStates before = CharacterState;
        // The first match wins: a dead driver counts as Dead, and a character that aims in firing
        // mode counts as FireMode, so Aiming is reached only outside firing mode.
        CharacterState = characterTarget switch
        {
            { IsDead: true } => PlayerStates.Dead,
            { IsDriving: true } => PlayerStates.Driving,
            { FiringMode: true } => PlayerStates.FireMode,
            { IsAiming: true } => PlayerStates.Aiming,
            _ => PlayerStates.Normal,
        };
        if (CharacterState != before) OnCameraStateChange();
    }

    /// <summary>
    /// A custom state overrides the character's own until DisableCustomStateTransitioningState
    /// clears it.
    /// </summary>
    protected virtual void ChangeCameraStateAccordingCharacterState() =>
        CurrentCameraState.BlendTo(CustomState ?? StateOf(CharacterState), StateBlendSpeed * Time.Delta);

    /// <summary>Finds the aiming place beside the gun, after the arms have been posed.</summary>
    protected virtual void SetCameraToScopePosition()
    {
        Aiming = characterTarget is { IsAiming: true, IsItemEquiped: true };
        // Without firing mode and a right-hand gun that can aim, only the share eases back.
        // m_AimPlace keeps its last value, so the camera slides home from where it was.
        if (!Aiming || characterTarget is not { FiringMode: true, WeaponInUseRightHand: { AimMode: not Weapon.WeaponAimMode.None } gun })
        {
            m_AimShare.EaseTo(0f, 15f);
            return;
        }

        // A scope cuts to its view, since the way there leads through the character.
        m_AimShare.EaseTo(1f, 15f);
        if (gun.AimMode == Weapon.WeaponAimMode.Scope) m_AimShare = 1f;
        m_SmoothedTurn = Vector2.LerpClamped(m_SmoothedTurn, m_Turn, 10f * Time.Delta);
        Vector2 offset = gun.CameraAimingPosition.XY - AimingSwaySettings.SwayOf(m_SmoothedTurn);

        // In the rig's axes rather than the gun's, which kicks.
        m_AimPlace = Transform.InverseTransformPoint(gun.Transform.Position) + offset.XY0.WithZ(gun.CameraAimingPosition.Z);
        // Writes into the aim state itself, so the turn scaling and the late frame's field of view
        // both follow the gun in hand.
        AimModeCameraState.CameraFieldOfView.EaseTo(gun.CameraFOV, 15f);
    }

    protected virtual void NormalAutoRotation()
    {
        if (characterTarget is { FiringMode: true })
        {
            // Firing restarts the wait, so the view can't begin to swing right after a fight.
            m_TimeToAutoRotation = 0f;
            return;
        }

        // AutoRotator adds the frame time once more, so moving counts threefold: a wait of 5
        // seconds ends after about 1.7.
        if (characterTarget is { IsMoving: true }) m_TimeToAutoRotation += 2f * Time.Delta;
        AutoRotator(characterTarget?.Transform ?? TargetToFollow!, AutoRotateTime, AutoRotationSpeed);
    }

    protected virtual void DrivingVehicleAutoRotation(Transform vehicle) => AutoRotator(vehicle, VehicleAutoRotateTime, VehicleAutoRotationSpeed);

    protected virtual void AutoRotator(Transform target, float delay, float speed)
    {
        float tilt = Vector3.Angle(target.Up, Vector3.Up);
        // A target tipped past 90 degrees neither turns the view nor advances the wait.
        if (tilt > 90f)
        {
            Log.Info($"Disabled Camera Auto Rotation in angle {tilt}");
        }
        else if (IsAutoRotationActivated)
        {
            // Only the headings change here; RotateCamera brings the view after them from the next
            // frame on. The pitch heads for level.
            rotytarget = Maths.LerpAngle(rotytarget, target.EulerAngles.Y, speed * Time.FixedDelta);
            rotxtarget = Maths.LerpAngle(rotxtarget, 0f, speed * Time.FixedDelta);
        }
        else if ((m_TimeToAutoRotation += Time.Delta) >= delay)
        {
            (IsAutoRotationActivated, m_TimeToAutoRotation) = (true, 0f);
        }
    }

    private CameraState StateOf(PlayerStates state) => state switch
    {
        PlayerStates.FireMode => FireModeCameraState,
        PlayerStates.Aiming => AimModeCameraState,
        PlayerStates.Driving => DrivingVehicleCameraState,
        PlayerStates.Dead => DeadPlayerCameraState,
        _ => NormalCameraState,
    };
}

/// <summary>How far the view lags behind a turning gun while it is aimed.</summary>
public sealed class WeaponSwayOptions
{
    public bool EnableWeaponSway;
    public float GeneralIntensity = 1f, HorizontalIntensity = 1f, VerticalIntensity = 1f;

    /// <summary>
    /// With sway enabled and intensities of 1, a turn of 8 gives an offset of 0.1, which the caller
    /// subtracts from the aiming position.
    /// </summary>
    public Vector2 SwayOf(Vector2 turn) =>
        EnableWeaponSway ? turn * new Vector2(HorizontalIntensity, VerticalIntensity) * GeneralIntensity / 80f : Vector2.Zero;
}
