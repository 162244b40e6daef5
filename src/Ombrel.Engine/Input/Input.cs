namespace Ombrel.Engine;

/// <summary>The devices as this frame sees them. "Pressed" and "released" hold for the one frame of the change.</summary>
public static class Input
{
    /// <summary>While set, the cursor is free and the pointers reach the interface, but to everything else the devices are at rest.</summary>
    public static bool InterfaceOnly { get => State.InterfaceOnly; set => State.InterfaceOnly = value; }

    /// <summary>Pixels from the bottom left corner of the window.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Pixels that the mouse moved in this frame, also under a locked cursor.</summary>
    public static Vector2 MouseDelta => InterfaceOnly ? default : State.MouseDelta;

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel => InterfaceOnly ? default : State.Wheel;

    /// <summary>The characters typed in this frame.</summary>
    public static string Typed => State.Typed;

    /// <summary>Whether any key, mouse button or gamepad button is down.</summary>
    public static bool AnyHeld => !InterfaceOnly && (State.Keys.AnyHeld || Mouse.AnyHeld || State.Gamepad.AnyHeld);

    /// <summary>Whether any key, mouse button or gamepad button went down in this frame.</summary>
    public static bool AnyPressed => !InterfaceOnly && (State.Keys.AnyPressed || Mouse.AnyPressed || State.Gamepad.AnyPressed);

    /// <summary>W, A, S, D and the arrows as -1, 0 or 1 on each axis.</summary>
    public static Vector2 MoveKeys => new(Either(Key.D, Key.Right) - Either(Key.A, Key.Left), Either(Key.W, Key.Up) - Either(Key.S, Key.Down));

    public static Vector2 LeftStick => new(Axis(GamepadAxis.LeftX), Axis(GamepadAxis.LeftY));

    public static Vector2 RightStick => new(Axis(GamepadAxis.RightX), Axis(GamepadAxis.RightY));

    /// <summary>Whether the gamepad was used more recently than the keyboard and the mouse.</summary>
    public static bool GamepadUsedLast => State.GamepadUsedLast;

    public static int TouchCount => InterfaceOnly ? default : State.Touches.Count;

    /// <summary>The fingers on the screen, oldest first, with those that left it in this frame.</summary>
    public static ReadOnlySpan<Touch> Touches => InterfaceOnly ? default : System.Runtime.InteropServices.CollectionsMarshal.AsSpan(State.Touches);

    private static InputState State => InputState.Current;

    // The press that the interface swallowed reaches nothing else.
    private static ButtonSet Mouse => State.SwallowedLeftPress ? State.Mouse.Without((int)MouseButton.Left) : State.Mouse;

    public static bool Held(Key key) => !InterfaceOnly && State.Keys.Held((int)key);

    public static bool Pressed(Key key) => !InterfaceOnly && State.Keys.Pressed((int)key);

    public static bool Released(Key key) => State.Keys.Released((int)key);

    public static bool Held(MouseButton button) => !InterfaceOnly && Mouse.Held((int)button);

    public static bool Pressed(MouseButton button) => !InterfaceOnly && Mouse.Pressed((int)button);

    public static bool Released(MouseButton button) => Mouse.Released((int)button);

    public static bool Held(GamepadButton button) => !InterfaceOnly && State.Gamepad.Held((int)button);

    public static bool Pressed(GamepadButton button) => !InterfaceOnly && State.Gamepad.Pressed((int)button);

    public static bool Released(GamepadButton button) => State.Gamepad.Released((int)button);

    public static float Axis(GamepadAxis axis) => InterfaceOnly ? default : State.Axes[(int)axis];

    public static Touch GetTouch(int index) => State.Touches[index];

    /// <summary>Queues what a device did for the next frame. A press and its release are never seen in the same frame.</summary>
    public static void Push(InputEvent inputEvent) => State.Pending.Enqueue(inputEvent);

    private static float Either(Key first, Key second) => Held(first) || Held(second) ? 1f : 0f;
}
