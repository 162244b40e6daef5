/*
 * Gives game code static access to one VornInputManager, whose arrays it reads and rewrites by
 * enum value. Existing remembers the manager it finds, and Instance makes one if the search fails.
 * The custom getters search the manager's named lists instead, and custom keys are then read
 * straight from Input. GetTouches does not involve the manager and turns the left mouse button
 * into a touch.
 */
using VornTPS.VornInputSystem;

namespace VornTPS;

/// <summary>The third-person controls, whichever device works them.</summary>
public static class VornInput
{
    private static readonly AppLocal<VornInputManager?> s_Manager = new();
    private static readonly AppLocal<Touch[]?> s_SimulatedTouch = new();

    /// <summary>
    /// Each vertical axis must follow its horizontal one: the manager copies a whole vector to two
    /// neighbouring places.
    /// </summary>
    public enum Axis { MoveHorizontal, MoveVertical, RotateHorizontal, RotateVertical }

    /// <summary>
    /// The values index the manager's arrays and its list of action names, so a new entry must go
    /// into both at the same place. OpenInventory stays last, because the manager attaches release
    /// handlers only to the values below it.
    /// </summary>
    public enum Buttons
    {
        ShotButton, AimingButton, JumpButton, RunButton, PunchButton, RollButton, CrouchButton, ProneButton, ReloadButton,
        PickupButton, EnterVehicleButton, PreviousWeaponButton, NextWeaponButton, OpenInventory,
    }

    /// <summary>The scene's manager, enabled or not. One is made when there is none.</summary>
    public static VornInputManager Instance()
    {
        if (Existing() is { } manager) return manager;

        Log.Warning("New Vorn Input Manager was created because none were found on the scene");
        return s_Manager.Value = new SceneObject("Vorn Input Manager").Add<VornInputManager>();
    }

    public static float GetAxis(Axis axis) => Read(Instance().Axes, (int)axis);

    public static bool GetButton(Buttons button) => Read(Instance().Held, (int)button);

    public static bool GetButtonDown(Buttons button) => Read(Instance().Pressed, (int)button);

    /// <summary>Stays true from a release until the next press.</summary>
    public static bool GetButtonUp(Buttons button) => Read(Instance().Released, (int)button);

    /// <summary>
    /// Makes no manager when there is none, and gives zero instead.
    /// </summary>
    public static Vector2 GetMousePosition() => Existing()?.MousePosition ?? default;

    public static void RewriteInputAxis(Axis axis, float value)
    {
        if (!Write(Instance().Axes, (int)axis, value)) Log.Info("No axis is being rewritten");
    }

    public static void RewriteInputButtonPressed(Buttons button, bool value) => Write(Instance().Held, (int)button, value);

    public static void RewriteInputButtonPressedDown(Buttons button, bool value) => Write(Instance().Pressed, (int)button, value);

    public static void RewriteInputButtonPressedUp(Buttons button, bool value) => Write(Instance().Released, (int)button, value);

    /// <summary>
    /// Asks the device directly, so neither BlockStandardInputs nor a disabled manager silences it.
    /// An unknown name gives false.
    /// </summary>
    public static bool GetCustomButton(string name) => Named(Instance().CustomButton, name) is { } key && Input.Held(key.Control);

    public static bool GetCustomButtonDown(string name) => Named(Instance().CustomButton, name) is { } key && Input.Pressed(key.Control);

    public static bool GetCustomButtonUp(string name) => Named(Instance().CustomButton, name) is { } key && Input.Released(key.Control);

    public static bool GetCustomTouchButton(string name) => Named(Instance().CustomTouchButton, name)?.Control is { IsPressed: true };

    public static bool GetCustomTouchButtonDown(string name) => Named(Instance().CustomTouchButton, name)?.Control is { IsPressedDown: true };

    public static bool GetCustomTouchButtonUp(string name) => Named(Instance().CustomTouchButton, name)?.Control is { IsPressedUp: true };

    public static Vector2 GetCustomTouchfieldAxis(string name) => Named(Instance().CustomTouchfield, name)?.Control?.TouchDistance ?? default;

    public static Vector2 GetCustomVirtualJoystickAxis(string name) => Named(Instance().CustomJoystickVirtual, name)?.Control?.InputVector.XZ ?? default;

    public static int GetTouchsLengh() => GetTouches().Length;

    /// <summary>The fingers on the screen. While there is none, the left mouse button stands in for one.</summary>
    public static ReadOnlySpan<Touch> GetTouches()
    {
        if (s_SimulatedTouch.Value == null) Log.Info("Started Touch Simulation");
        Touch[] simulated = s_SimulatedTouch.Value ??= new Touch[1];
        // The release frame counts too, so a simulated touch can report Ended.
        if (Input.TouchCount > 0 || !(Input.Held(MouseButton.Left) || Input.Released(MouseButton.Left))) return Input.Touches;

        TouchPhase phase = Input.Pressed(MouseButton.Left) ? TouchPhase.Began
            : Input.Released(MouseButton.Left) ? TouchPhase.Ended
            : Input.MouseDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        // The one array is reused, so a later call overwrites the span an earlier one returned.
        simulated[0] = new Touch(0, phase, Input.MousePosition, Input.MouseDelta);
        return simulated;
    }

    /// <summary>
    /// A manager that is no longer live is searched for anew; a failed search stores null, so the
    /// next call searches again.
    /// </summary>
    private static VornInputManager? Existing() =>
        s_Manager.Value.Live() ?? (s_Manager.Value = SceneObject.FindComponent<VornInputManager>(includeInactive: true));

    /// <summary>
    /// The cast makes a negative index huge, so one comparison covers both ends; out of range gives
    /// 0 or false.
    /// </summary>
    private static T? Read<T>(T[] cache, int index) => (uint)index < cache.Length ? cache[index] : default;

    private static bool Write<T>(T[] cache, int index, T value)
    {
        if ((uint)index >= cache.Length) return false;

        cache[index] = value;
        return true;
    }

    private static NamedControl<T>? Named<T>(List<NamedControl<T>> controls, string name)
    {
        // Names match exactly, case included, and the first of two equal names wins.
        foreach (NamedControl<T> control in controls)
        {
            if (control.Name == name) return control;
        }
        return null;
    }
}
