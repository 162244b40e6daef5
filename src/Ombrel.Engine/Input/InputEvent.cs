namespace Ombrel.Engine;

public enum InputEventKind { Key, Text, MouseButton, MouseMove, MouseLeave, MouseLook, Wheel, GamepadButton, GamepadAxis, Touch, ReleaseAll }

/// <summary>Something a device did, for <see cref="Input.Push"/>. Positions are pixels from the bottom left corner.</summary>
public readonly record struct InputEvent(InputEventKind Kind, int Code = 0, bool Down = false, Vector2 Value = default, TouchPhase Phase = default)
{
    public static InputEvent ForKey(Key key, bool down) => new(InputEventKind.Key, (int)key, down);

    public static InputEvent ForText(char character) => new(InputEventKind.Text, character);

    public static InputEvent ForMouse(MouseButton button, bool down) => new(InputEventKind.MouseButton, (int)button, down);

    /// <summary>The pointer is now at a position; the way there counts towards <see cref="Input.MouseDelta"/>.</summary>
    public static InputEvent MouseMove(Vector2 position) => new(InputEventKind.MouseMove, Value: position);

    /// <summary>The pointer has left the window. Its way out and back in is no movement.</summary>
    public static InputEvent MouseLeave => new(InputEventKind.MouseLeave);

    /// <summary>The mouse moved while the pointer stayed, as it does under a locked cursor.</summary>
    public static InputEvent MouseLook(Vector2 delta) => new(InputEventKind.MouseLook, Value: delta);

    /// <summary>Notches, positive away from the player.</summary>
    public static InputEvent Wheel(float notches) => new(InputEventKind.Wheel, Value: new Vector2(0f, notches));

    public static InputEvent ForGamepad(GamepadButton button, bool down) => new(InputEventKind.GamepadButton, (int)button, down);

    public static InputEvent ForGamepad(GamepadAxis axis, float value) => new(InputEventKind.GamepadAxis, (int)axis, Value: new Vector2(value, 0f));

    public static InputEvent ForTouch(int fingerId, TouchPhase phase, Vector2 position) => new(InputEventKind.Touch, fingerId, false, position, phase);

    /// <summary>Lets go of everything, for when the window loses the focus and will not hear of the releases.</summary>
    public static InputEvent ReleaseAll => new(InputEventKind.ReleaseAll);
}
