/*
 * Turns the actions of a JSON map into arrays for axes, held buttons, presses and releases, which
 * VornInput reads and the touch rig may write. The map is built on first use of InputActions,
 * which OnEnable makes sure of. OnFrame then refreshes axes, holds and presses by polling, while
 * releases come from the Performed and Cancelled handlers that CreateActions attaches. One index,
 * a value of VornInput.Buttons, links the action name, the action and its three flags. Enabling
 * and disabling both clear the arrays.
 */
using static VornTPS.VornInput.Buttons;

namespace VornTPS.VornInputSystem;

/// <summary>
/// Reads the action map once a frame into the cache that <see cref="VornInput"/> hands out. Disabled, everything is at rest.
/// The flags below name the cache's places one by one: Pressed… is held, …Down went down this frame, …Up latches a release.
/// </summary>
[StepOrder(-20)]
public class VornInputManager : Component
{
    public const string ActionMapPath = "Input/VornTPSInputControlls";

    /// <summary>The action behind each of <see cref="VornInput.Buttons"/>, in its order.</summary>
    private static readonly string[] s_ButtonActions =
        ["Fire", "Aim", "Jump", "Run", "Punch", "Roll", "Crouch", "Prone", "Reload", "Pickup", "Interact", "Previous", "Next", "Open Inventory"];

    /// <summary>
    /// Static, and refreshed only in OnFrame, so it keeps its last value while no manager runs.
    /// </summary>
    private static readonly AppLocal<bool> s_IsUsingGamepad = new();

    /// <summary>While set the action map is not read: the touch rig writes the cache.</summary>
    public bool BlockStandardInputs;
    public List<NamedControl<ButtonVirtual>> CustomTouchButton = [];
    public List<NamedControl<Touchfield>> CustomTouchfield = [];
    public List<NamedControl<JoystickVirtual>> CustomJoystickVirtual = [];
    public List<NamedControl<Key>> CustomButton = [];

    private InputActions? m_Inputs;
    /// <summary>
    /// Empty until CreateActions runs, so before then the polling loops do nothing and
    /// WasSlotPressed gives false.
    /// </summary>
    private InputAction[] m_Buttons = [], m_Slots = [];
    private InputAction? m_Move, m_Look, m_MousePosition;

    public static bool IsUsingGamepad => s_IsUsingGamepad.Value;

    public bool IsBlockingDefaultInputs => BlockStandardInputs;

    /// <summary>
    /// Builds the map at the first read; an unreadable map throws from here.
    /// </summary>
    public InputActions InputActions => m_Inputs ?? CreateActions();

    public Vector2 MousePosition => m_MousePosition?.Vector ?? default;

    internal float[] Axes { get; } = new float[4];

    internal bool[] Held { get; } = new bool[s_ButtonActions.Length];

    internal bool[] Pressed { get; } = new bool[s_ButtonActions.Length];

    /// <summary>Latches: each stays set from a release until the next press.</summary>
    internal bool[] Released { get; } = new bool[s_ButtonActions.Length];

    /// <summary>
    /// These properties are views of the arrays and hold nothing themselves. Unless
    /// BlockStandardInputs is set, the next poll in OnFrame may overwrite a value set from outside.
    /// </summary>
    public float MoveHorizontal { get => Axes[(int)VornInput.Axis.MoveHorizontal]; set => Axes[(int)VornInput.Axis.MoveHorizontal] = value; }
    public float MoveVertical { get => Axes[(int)VornInput.Axis.MoveVertical]; set => Axes[(int)VornInput.Axis.MoveVertical] = value; }
    public float RotateHorizontal { get => Axes[(int)VornInput.Axis.RotateHorizontal]; set => Axes[(int)VornInput.Axis.RotateHorizontal] = value; }
    public float RotateVertical { get => Axes[(int)VornInput.Axis.RotateVertical]; set => Axes[(int)VornInput.Axis.RotateVertical] = value; }

    public bool PressedShooting { get => Held[(int)ShotButton]; set => Held[(int)ShotButton] = value; }
    public bool PressedAiming { get => Held[(int)AimingButton]; set => Held[(int)AimingButton] = value; }
    public bool PressedReload { get => Held[(int)ReloadButton]; set => Held[(int)ReloadButton] = value; }
    public bool PressedRun { get => Held[(int)RunButton]; set => Held[(int)RunButton] = value; }
    public bool PressedJump { get => Held[(int)JumpButton]; set => Held[(int)JumpButton] = value; }
    public bool PressedPunch { get => Held[(int)PunchButton]; set => Held[(int)PunchButton] = value; }
    public bool PressedCrouch { get => Held[(int)CrouchButton]; set => Held[(int)CrouchButton] = value; }
    public bool PressedProne { get => Held[(int)ProneButton]; set => Held[(int)ProneButton] = value; }
    public bool PressedRoll { get => Held[(int)RollButton]; set => Held[(int)RollButton] = value; }
    public bool PressedPickup { get => Held[(int)PickupButton]; set => Held[(int)PickupButton] = value; }
    public bool PressedInteract { get => Held[(int)EnterVehicleButton]; set => Held[(int)EnterVehicleButton] = value; }
    public bool PressedNextItem { get => Held[(int)NextWeaponButton]; set => Held[(int)NextWeaponButton] = value; }
    public bool PressedPreviousItem { get => Held[(int)PreviousWeaponButton]; set => Held[(int)PreviousWeaponButton] = value; }

    public bool PressedShootingDown { get => Pressed[(int)ShotButton]; set => Pressed[(int)ShotButton] = value; }
    public bool PressedAimingDown { get => Pressed[(int)AimingButton]; set => Pressed[(int)AimingButton] = value; }
    public bool PressedReloadDown { get => Pressed[(int)ReloadButton]; set => Pressed[(int)ReloadButton] = value; }
    public bool PressedRunDown { get => Pressed[(int)RunButton]; set => Pressed[(int)RunButton] = value; }
    public bool PressedJumpDown { get => Pressed[(int)JumpButton]; set => Pressed[(int)JumpButton] = value; }
    public bool PressedPunchDown { get => Pressed[(int)PunchButton]; set => Pressed[(int)PunchButton] = value; }
    public bool PressedCrouchDown { get => Pressed[(int)CrouchButton]; set => Pressed[(int)CrouchButton] = value; }
    public bool PressedProneDown { get => Pressed[(int)ProneButton]; set => Pressed[(int)ProneButton] = value; }
    public bool PressedRollDown { get => Pressed[(int)RollButton]; set => Pressed[(int)RollButton] = value; }
    public bool PressedPickupDown { get => Pressed[(int)PickupButton]; set => Pressed[(int)PickupButton] = value; }
    public bool PressedInteractDown { get => Pressed[(int)EnterVehicleButton]; set => Pressed[(int)EnterVehicleButton] = value; }
    public bool PressedNextItemDown { get => Pressed[(int)NextWeaponButton]; set => Pressed[(int)NextWeaponButton] = value; }
    public bool PressedPreviousItemDown { get => Pressed[(int)PreviousWeaponButton]; set => Pressed[(int)PreviousWeaponButton] = value; }
    /// <summary>
    /// OpenInventory has a press flag only: UpdateGetButton keeps its hold false, and no handler
    /// sets its release.
    /// </summary>
    public bool PressedOpenInventoryDown { get => Pressed[(int)OpenInventory]; set => Pressed[(int)OpenInventory] = value; }

    /// <summary>
    /// Polling leaves these alone, so a value set here stays until a handler, a reset or VornInput
    /// changes it.
    /// </summary>
    public bool PressedShootingUp { get => Released[(int)ShotButton]; set => Released[(int)ShotButton] = value; }
    public bool PressedAimingUp { get => Released[(int)AimingButton]; set => Released[(int)AimingButton] = value; }
    public bool PressedReloadUp { get => Released[(int)ReloadButton]; set => Released[(int)ReloadButton] = value; }
    public bool PressedRunUp { get => Released[(int)RunButton]; set => Released[(int)RunButton] = value; }
    public bool PressedJumpUp { get => Released[(int)JumpButton]; set => Released[(int)JumpButton] = value; }
    public bool PressedPunchUp { get => Released[(int)PunchButton]; set => Released[(int)PunchButton] = value; }
    public bool PressedCrouchUp { get => Released[(int)CrouchButton]; set => Released[(int)CrouchButton] = value; }
    public bool PressedProneUp { get => Released[(int)ProneButton]; set => Released[(int)ProneButton] = value; }
    public bool PressedRollUp { get => Released[(int)RollButton]; set => Released[(int)RollButton] = value; }
    public bool PressedPickupUp { get => Released[(int)PickupButton]; set => Released[(int)PickupButton] = value; }
    public bool PressedInteractUp { get => Released[(int)EnterVehicleButton]; set => Released[(int)EnterVehicleButton] = value; }
    public bool PressedNextItemUp { get => Released[(int)NextWeaponButton]; set => Released[(int)NextWeaponButton] = value; }
    public bool PressedPreviousItemUp { get => Released[(int)PreviousWeaponButton]; set => Released[(int)PreviousWeaponButton] = value; }

    /// <summary>
    /// A MobileRig sets the flag again in each of its frames, so this lasts only where none runs.
    /// </summary>
    public void EnableBlockStandardInputs() => BlockStandardInputs = true;

    public void DisableBlockStandardInputs() => BlockStandardInputs = false;

    /// <summary>Whether the key of a quick slot, counted from 0, went down in this frame.</summary>
    public bool WasSlotPressed(int slot) => !BlockStandardInputs && slot < m_Slots.Length && m_Slots[slot].Triggered;

    public void ResetCachedInputState()
    {
        Array.Clear(Axes);
        Array.Clear(Held);
        Array.Clear(Pressed);
        Array.Clear(Released);
    }

    /// <summary>
    /// Fetching InputActions builds the map at the first enabling. The reset comes last, so flags
    /// raised on the way are cleared too.
    /// </summary>
    protected override void OnEnable()
    {
        InputActions.Enable();
        ResetCachedInputState();
    }

    /// <summary>
    /// Uses the field, not the property, so that shutting down does not build a map that was never
    /// needed.
    /// </summary>
    protected override void OnDisable()
    {
        // In this order, because disabling the map releases what was held.
        m_Inputs?.Disable();
        ResetCachedInputState();
    }

    /// <summary>Moving from the action map, and looking too unless the touch controls turn the camera.</summary>
    public virtual void UpdateAxis()
    {
        if (m_Move is null || m_Look is null) return;

        // Each component is limited alone and both are copied side by side: (0.4, 1.3) gives 0.4
        // at index 0 and 1 at index 1. A diagonal (1, 1) stays as it is, about 1.41 long.
        Vector2.Clamp(m_Move.Vector, -Vector2.One, Vector2.One).CopyTo(Axes, (int)VornInput.Axis.MoveHorizontal);
        // Look is not clamped. With touch controls, indices 2 and 3 keep what was last written to
        // them.
        if (!VornGameManager.IsMobileControls) m_Look.Vector.CopyTo(Axes, (int)VornInput.Axis.RotateHorizontal);
    }

    /// <summary>Each action that went down in this frame.</summary>
    public virtual void UpdateGetButtonDown()
    {
        for (int i = 0; i < m_Buttons.Length; i++)
            Pressed[i] = m_Buttons[i].Triggered;
    }

    /// <summary>Each action that is held all the way: an analogue trigger only at full travel.</summary>
    public virtual void UpdateGetButton()
    {
        // The comparison is exact, so a trigger at 0.98 is not held. OpenInventory is forced to
        // false, whatever its action says.
        for (int i = 0; i < m_Buttons.Length; i++)
            Held[i] = m_Buttons[i].Value == 1f && i != (int)OpenInventory;
    }

    protected override void OnFrame()
    {
        // Comes before the block check, so the device in use stays known while touch writes the
        // cache.
        s_IsUsingGamepad.Value = Input.GamepadUsedLast;
        // Blocking does not disable the map, so the handlers still change Released; axes, holds
        // and presses keep their values until something else writes them.
        if (BlockStandardInputs) return;

        UpdateGetButtonDown();
        UpdateGetButton();
        UpdateAxis();
    }

    private static InputActions ReadActionMap()
    {
        try
        {
            // A missing file is turned into a FormatException so that it takes the same way out as
            // malformed content.
            return InputActions.FromJson(Resources.LoadText(ActionMapPath) ?? throw new FormatException("找不到文件"));
        }
        catch (Exception failure) when (failure is FormatException or System.Text.Json.JsonException or ArgumentException)
        {
            throw new FatalException($"按键表 {ActionMapPath}.json 无法读取：{failure.Message}", failure);
        }
    }

    private InputActions CreateActions()
    {
        m_Inputs = ReadActionMap();
        InputActionMap player = m_Inputs["Player"];
        (m_Move, m_Look, m_MousePosition) = (player["Move"], player["Look"], player["Mouse Position"]);
        m_Buttons = [.. s_ButtonActions.Select(name => player[name])];
        // The array position is one less than the slot's number: WasSlotPressed(0) reads Slot1,
        // and 9 reads Slot10.
        m_Slots = [.. Enumerable.Range(1, 10).Select(slot => player[$"Slot{slot}"])];
        // Covers 0 to 12, leaving out OpenInventory at 13. Each handler needs its own copy of the
        // index, which foreach gives; a plain for loop would share one variable, and the handlers
        // would all write to the place it ended at.
        foreach (int button in Enumerable.Range(0, (int)OpenInventory))
        {
            m_Buttons[button].Performed += _ => Released[button] = false;
            m_Buttons[button].Cancelled += _ => Released[button] = true;
        }

        // A map first built by a caller of InputActions works at once on a running component; on
        // an inactive one, OnEnable turns it on later.
        if (IsActiveAndEnabled) m_Inputs.Enable();
        return m_Inputs;
    }
}

/// <summary>An extra control that is asked for by name.</summary>
public sealed class NamedControl<T>
{
    public string Name = "";
    /// <summary>
    /// For a value type T this is plain T, so an unset control holds the default value and not
    /// null.
    /// </summary>
    public T? Control;
}
