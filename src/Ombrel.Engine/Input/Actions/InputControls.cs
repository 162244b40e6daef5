/*
 * Translates a control path into a delegate that asks Input for the control's present value on
 * every call. At picks the device by the part before the first slash, and that device's method
 * looks up the rest. Those methods return null for a name they don't know, which At turns into an
 * exception, so a bad path fails when the binding is built.
 */
namespace Ombrel.Engine;

/// <summary>Finds a control by a path such as "keyboard/w", "mouse/delta" or "gamepad/dpad/down". A button's value is its x.</summary>
internal static class InputControls
{
    public static Func<Vector2> At(string path)
    {
        // Splits at the first slash only, so "gamepad/dpad/down" leaves "dpad/down" for Gamepad.
        // Names are lower case from here on, and new patterns must be too. A path without a slash
        // matches nothing and throws.
        var control = path.ToLowerInvariant().Split('/', 2) switch
        {
            ["keyboard", var name] => Keyboard(name),
            ["mouse" or "pointer", var name] => Mouse(name),
            ["gamepad", var name] => Gamepad(name),
            ["touch", "position"] => () => Input.TouchCount > 0 ? Input.GetTouch(0).Position : default,
            ["touch", "press"] => Button(() => Input.TouchCount > 0 && !Input.GetTouch(0).IsOver),

            // No host reports these devices apart, so their bindings stay at rest.
            ["joystick" or "pen" or "xr", _] => () => default,
            _ => null,
        };
        return control ?? throw new FormatException($"Unknown control '{path}'.");
    }

    /// <summary>
    /// A single digit is looked up as "digit5", since Enum.TryParse would take a bare "5" for the
    /// numeric value of a key. "upArrow" is looked up as "up".
    /// </summary>
    private static Func<Vector2>? Keyboard(string name) => name switch
    {
        "shift" => Button(() => Input.Held(Key.LeftShift) || Input.Held(Key.RightShift)),
        "ctrl" => Button(() => Input.Held(Key.LeftControl) || Input.Held(Key.RightControl)),
        "alt" => Button(() => Input.Held(Key.LeftAlt) || Input.Held(Key.RightAlt)),
        [>= '0' and <= '9'] => Keyboard("digit" + name),
        _ => Enum.TryParse(name.Replace("arrow", ""), true, out Key key) ? Button(() => Input.Held(key)) : null,
    };

    /// <summary>
    /// The wheel is in y, unlike a button's value, so code that reads only x sees nothing of it.
    /// </summary>
    private static Func<Vector2>? Mouse(string name) => name switch
    {
        "position" => () => Input.MousePosition,
        "delta" => () => Input.MouseDelta,
        "scroll" => () => new Vector2(0f, Input.Wheel),
        _ => Enum.TryParse(name.Replace("button", ""), true, out MouseButton button) ? Button(() => Input.Held(button)) : null,
    };

    /// <summary>
    /// Whole sticks, triggers and the pad are matched first; other names lose "button" and slashes,
    /// so "dpad/down" finds DpadDown.
    /// </summary>
    private static Func<Vector2>? Gamepad(string name) => name switch
    {
        "leftstick" => () => Input.LeftStick,
        "rightstick" => () => Input.RightStick,
        "lefttrigger" => () => new Vector2(Input.Axis(GamepadAxis.LeftTrigger), 0f),
        "righttrigger" => () => new Vector2(Input.Axis(GamepadAxis.RightTrigger), 0f),
        "dpad" => () => new Vector2(Between(GamepadButton.DpadLeft, GamepadButton.DpadRight), Between(GamepadButton.DpadDown, GamepadButton.DpadUp)),
        _ => Enum.TryParse(name.Replace("button", "").Replace("/", ""), true, out GamepadButton button) ? Button(() => Input.Held(button)) : null,
    };

    /// <summary>
    /// Gives -1, 0 or 1; both held cancel out.
    /// </summary>
    private static float Between(GamepadButton low, GamepadButton high) => (Input.Held(high) ? 1f : 0f) - (Input.Held(low) ? 1f : 0f);

    private static Func<Vector2> Button(Func<bool> held) => () => held() ? Vector2.UnitX : default;
}
