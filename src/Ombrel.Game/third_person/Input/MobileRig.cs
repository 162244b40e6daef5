/*
 * Feeds on-screen buttons, sticks and touch fields into the arrays that VornInput hands out, so
 * game code reads touch like any other device. OnStart fills unassigned controls by object name;
 * each frame OnFrame picks touch or the action map, shows the controls that suit the player, then
 * writes buttons and axes. Its step order lies between Touchfield, which measures the drags read
 * here, and VornInputManager, which leaves axes, holds and presses alone once BlockStandardInputs
 * is set.
 */
using static VornTPS.VornInput;

namespace VornTPS.CrossPlataform;

/// <summary>On a handheld, shows the on-screen controls below it and writes what they say into the input cache.</summary>
[StepOrder(-22)]
public sealed class MobileRig : Component
{
    /// <summary>Pixels of drag for one unit of a rotation axis.</summary>
    private const float DragPerUnit = 5f;

    public SceneObject? MobileScreenPanel, NormalScreenPanel, DrivingScreenPanel;
    /// <summary>
    /// OnStart does not look for RightJoystick; while it is null, drags on the touch fields turn
    /// the camera.
    /// </summary>
    public JoystickVirtual? MovementJoystick, RightJoystick;
    public bool RightJoystickIsShootInput = true;
    public float RightJoystickShotSensibility = 0.5f;
    public Touchfield? RotateCameraTouchfield, ShotButtonTouchfield, ShotButton2Touchfield;
    public bool ShowShotButtonOnlyUsingItem;
    public ButtonVirtual? ShotButton, ShotButton2, AimingButton, ReloadButton, RunButton, RunButtonRight, JumpButton, CrouchButton, RollButton;
    public ButtonVirtual? PickItemButton, EnterVehicleButton, NextWeaponButton, PreviousWeaponButton;
    public ButtonVirtual? RightButton, LeftButton, ForwardButton, BackButton, BrakeButton;

    /// <summary>
    /// Follows the stick's IsPressed, so it stays true for the whole hold rather than for one
    /// frame.
    /// </summary>
    public bool PressedRightJoystickDown { get; private set; }

    protected override void OnStart()
    {
        MobileScreenPanel ??= Transform.FindDeep("Mobile Screen")?.Owner;
        NormalScreenPanel ??= Transform.FindDeep("Normal Mobile Screen Panel")?.Owner;
        DrivingScreenPanel ??= Transform.FindDeep("Driving Mobile Screen Panel")?.Owner;
        Bind(ref RotateCameraTouchfield, "Rotate Camera Touchfield");
        Bind(ref MovementJoystick, "Joystick");
        Bind(ref ShotButton, "ShotButton");
        Bind(ref ShotButtonTouchfield, "ShotButton");
        Bind(ref ShotButton2, "ShotButton2");
        Bind(ref AimingButton, "AimingButton");
        Bind(ref JumpButton, "JumpButton");
        Bind(ref RunButton, "RunButton");
        Bind(ref RunButtonRight, "RightRunButton");
        Bind(ref RollButton, "RollButton");
        Bind(ref CrouchButton, "CrouchButton");
        Bind(ref ReloadButton, "ReloadButton");
        Bind(ref PickItemButton, "InteractButton");
        Bind(ref EnterVehicleButton, "Enter The Vehicle Button");
        Bind(ref PreviousWeaponButton, "PreviousWeaponButton");
        Bind(ref NextWeaponButton, "NextWeaponButton");
        Bind(ref RightButton, "RightButton");
        Bind(ref LeftButton, "LeftButton");
        Bind(ref ForwardButton, "ForwardButton");
        Bind(ref BackButton, "BackButton");
        Bind(ref BrakeButton, "BrakeButton");
    }

    protected override void OnFrame()
    {
        bool byTouch = VornGameManager.IsMobileControls;
        MobileScreenPanel?.SetActive(byTouch);
        // Set in every frame, so this overrides whatever EnableBlockStandardInputs or
        // DisableBlockStandardInputs chose before.
        Instance().BlockStandardInputs = byTouch;
        if (!byTouch) return;

        EnsureSecondShotButton();
        VornCameraController.LockMouse(Lock: false, Show: true);
        VornCharacterController? player = VornGameManager.GetPlayer();
        ShowControls(player);
        // A disabled manager has cleared its cache, and writing here would break that rest.
        if (!Instance().IsActiveAndEnabled) return;

        WriteButtons(player);
        WriteAxes();
    }

    /// <summary>
    /// Replaces all three flags of an action, so controls that share one must go in one call: a
    /// second call would erase the first. A release shows for a single frame here, since
    /// IsPressedUp does.
    /// </summary>
    private static void Write(Buttons button, ButtonVirtual? first, ButtonVirtual? second = null)
    {
        RewriteInputButtonPressedDown(button, first is { IsPressedDown: true } || second is { IsPressedDown: true });
        RewriteInputButtonPressedUp(button, first is { IsPressedUp: true } || second is { IsPressedUp: true });
        RewriteInputButtonPressed(button, first is { IsPressed: true } || second is { IsPressed: true });
    }

    /// <summary>
    /// The low button is tested first, so with both held the result is -1. With neither held, the
    /// stick's value passes through, cut to -1..1.
    /// </summary>
    private static float Forced(float value, ButtonVirtual? high, ButtonVirtual? low) =>
        low is { IsPressed: true } ? -1f : high is { IsPressed: true } ? 1f : Math.Clamp(value, -1f, 1f);

    /// <summary>
    /// A drag of 10 pixels gives 2; the result is not clamped, and a missing field gives zero.
    /// </summary>
    private static Vector2 Drag(Touchfield? field) => (field?.TouchDistance ?? default) / DragPerUnit;

    /// <summary>
    /// A control assigned beforehand is kept; one whose name or component is not found stays null,
    /// which the other methods accept.
    /// </summary>
    private void Bind<T>(ref T? control, string name) where T : Component => control ??= Transform.FindDeep(name)?.Get<T>();

    /// <summary>A layout with one shot button gets its mirror image for the other thumb.</summary>
    private void EnsureSecondShotButton()
    {
        if (ShotButton2 == null && ShotButton != null)
        {
            ShotButton2 = ShotButton.Clone(ShotButton.Transform.Parent);
            ShotButton2.Owner.Name = "ShotButton2";
            // Only x changes sign: an anchor at (-150, 80) is mirrored to (150, 80).
            ShotButton2.UiRect.AnchoredPosition = ShotButton.UiRect.AnchoredPosition * new Vector2(-1f, 1f);
        }
        ShotButton2Touchfield ??= ShotButton2?.Get<Touchfield>();
    }

    private void ShowControls(VornCharacterController? player)
    {
        // Without a player the normal panel shows, because null does not match the IsDriving
        // pattern.
        NormalScreenPanel?.SetActive(player is not { IsDriving: true });
        DrivingScreenPanel?.SetActive(player is { IsDriving: true });
        PickItemButton?.Owner.SetActive(player?.Inventory?.ItemToPickUp != null);
        ReloadButton?.Owner.SetActive((player?.WeaponInUseRightHand ?? player?.WeaponInUseLeftHand) != null);
        AimingButton?.Owner.SetActive(player?.WeaponInUseRightHand != null);
        EnterVehicleButton?.Owner.SetActive(player?.DriveVehicleAbility is { OffersVehicleButton: true });
        bool canShoot = !ShowShotButtonOnlyUsingItem || player is { IsItemEquiped: true };
        ShotButton?.Owner.SetActive(canShoot);
        ShotButton2?.Owner.SetActive(canShoot);
    }

    private void WriteButtons(VornCharacterController? player)
    {
        Write(Buttons.ShotButton, ShotButton, ShotButton2);
        Write(Buttons.AimingButton, AimingButton);
        Write(Buttons.JumpButton, JumpButton, BrakeButton);
        Write(Buttons.RunButton, RunButton, RunButtonRight);
        Write(Buttons.RollButton, RollButton);
        Write(Buttons.CrouchButton, CrouchButton);
        Write(Buttons.ReloadButton, ReloadButton);
        Write(Buttons.PickupButton, PickItemButton);
        Write(Buttons.NextWeaponButton, NextWeaponButton);
        Write(Buttons.PreviousWeaponButton, PreviousWeaponButton);
        // Goes straight to the ability; this rig does not write the EnterVehicleButton flags.
        if (EnterVehicleButton is { IsPressedDown: true }) player?.DriveVehicleAbility?.OnPressEnterVehicleButton();
        if (!RightJoystickIsShootInput || RightJoystick == null) return;

        // Comes after the ShotButton write, which would otherwise overwrite it. Only the held flag
        // is raised: at the default 0.5 a tilt of 0.6 shoots and one of 0.5 does not.
        if (RightJoystick.Intensity > RightJoystickShotSensibility) RewriteInputButtonPressed(Buttons.ShotButton, true);
        PressedRightJoystickDown = RightJoystick.IsPressed;
    }

    private void WriteAxes()
    {
        Vector2 move = MovementJoystick?.InputVector.XZ ?? default;
        RewriteInputAxis(Axis.MoveHorizontal, Forced(move.X, RightButton, LeftButton));
        RewriteInputAxis(Axis.MoveVertical, Forced(move.Y, ForwardButton, BackButton));

        // An assigned stick wins even at rest, since its zero vector is not null; the three drags
        // are added up only without one.
        Vector2 turn = RightJoystick?.InputVector.XZ ?? Drag(RotateCameraTouchfield) + Drag(ShotButtonTouchfield) + Drag(ShotButton2Touchfield);
        RewriteInputAxis(Axis.RotateHorizontal, turn.X);
        RewriteInputAxis(Axis.RotateVertical, turn.Y);
    }
}
