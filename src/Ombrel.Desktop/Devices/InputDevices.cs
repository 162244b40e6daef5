using KeyboardKey = Raylib_cs.KeyboardKey;
using PadAxis = Raylib_cs.GamepadAxis;
using PadButton = Raylib_cs.GamepadButton;
using Raylib = Raylib_cs.Raylib;

namespace Ombrel.Desktop;

/// <summary>Turns what the real keyboard, mouse and gamepad did into the current application's input events.</summary>
internal sealed class InputDevices
{
    private const float StickDeadZone = 0.18f;

    private static readonly Key[] s_Keys = Enum.GetValues<Key>();
    private static readonly KeyboardKey[] s_DeviceKeys = Array.ConvertAll(s_Keys, DeviceKey);

    // In the order of the engine's own enums.
    private static readonly PadButton[] s_PadButtons =
    [
        PadButton.RightFaceDown, PadButton.RightFaceRight, PadButton.RightFaceLeft, PadButton.RightFaceUp,
        PadButton.LeftFaceUp, PadButton.LeftFaceDown, PadButton.LeftFaceLeft, PadButton.LeftFaceRight,
        PadButton.LeftTrigger1, PadButton.RightTrigger1, PadButton.LeftThumb, PadButton.RightThumb, PadButton.MiddleLeft, PadButton.MiddleRight,
    ];

    private static readonly PadAxis[] s_PadAxes = [PadAxis.LeftX, PadAxis.LeftY, PadAxis.RightX, PadAxis.RightY, PadAxis.LeftTrigger, PadAxis.RightTrigger];

    private readonly bool[] m_Keys = new bool[s_Keys.Length];
    private readonly bool[] m_MouseButtons = new bool[3];
    private bool m_IsPointerInside;
    private readonly bool[] m_PadButtons = new bool[s_PadButtons.Length];
    private readonly float[] m_PadAxes = new float[s_PadAxes.Length];

    /// <summary>In the window's units from its top left corner, where the library has it until the mouse first moves.</summary>
    private Vector2 m_Pointer;
    private (bool Locked, bool Visible) m_Cursor = (false, true);

    /// <summary>Locking the cursor makes it jump; this many more frames of its movement are not the player's.</summary>
    private int m_FramesToSettle;

    /// <summary>Whether the window system is known to hold the locked cursor in the window.</summary>
    private bool m_IsHeld;

    /// <param name="focused">Whether the window has the keyboard.</param>
    /// <param name="shown">Whether it is on the screen, not minimised; a locked cursor is let go while it is not.</param>
    public void Poll(bool focused, bool shown)
    {
        PollKeyboard();
        PollPointer();
        PollMouseButtons();
        PollGamepad(focused && Raylib.IsGamepadAvailable(0));
        FollowCursor(Cursor.Locked && focused && shown, Cursor.Visible);
        if (m_Cursor.Locked && !m_IsHeld && (m_IsHeld = PointerGrab.Hold()))
            m_FramesToSettle = 2;
    }

    private static KeyboardKey DeviceKey(Key key) => key switch
    {
        Key.None => KeyboardKey.Null,
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        _ => Enum.Parse<KeyboardKey>(key.ToString()),
    };

    private static bool Changed<T>(ref T known, T now) where T : IEquatable<T>
    {
        var changed = !known.Equals(now);
        known = now;
        return changed;
    }

    private void PollKeyboard()
    {
        // The queue also holds keys that went down and up again, or up and down again, within one frame.
        while (Raylib.GetKeyPressed() is var code and not 0)
        {
            if (Array.IndexOf(s_DeviceKeys, (KeyboardKey)code) is not (> 0 and var index))
                continue;
            SetKey(index, false);
            SetKey(index, true);
        }

        for (var index = 1; index < s_Keys.Length; index++)
            SetKey(index, Raylib.IsKeyDown(s_DeviceKeys[index]));
        while (Raylib.GetCharPressed() is var character and > 0 and <= char.MaxValue)
            Input.Push(InputEvent.ForText((char)character));
    }

    private void SetKey(int index, bool down)
    {
        if (Changed(ref m_Keys[index], down))
            Input.Push(InputEvent.ForKey(s_Keys[index], down));
    }

    private void PollPointer()
    {
        // A minimised window may have no area.
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var before = m_Pointer;
        if (window is { X: > 0f, Y: > 0f } && Changed(ref m_Pointer, Raylib.GetMousePosition()))
        {
            // Looking counts the window's units, so that aim is as quick on a high-density display as on any other.
            if (!m_Cursor.Locked)
                Input.Push(InputEvent.MouseMove(new Vector2(m_Pointer.X, window.Y - m_Pointer.Y) * (Screen.Size / window)));
            else if (m_FramesToSettle == 0)
                Input.Push(InputEvent.MouseLook((m_Pointer - before) * new Vector2(1f, -1f)));
        }

        // A pointer that has left the window must not go on resting on its edge, where it pans the tower view.
        if (Changed(ref m_IsPointerInside, Raylib.IsCursorOnScreen()) && !m_IsPointerInside && !m_Cursor.Locked && !m_MouseButtons.Contains(true))
            Input.Push(InputEvent.MouseLeave);

        m_FramesToSettle = Math.Max(0, m_FramesToSettle - 1);
    }

    private void PollMouseButtons()
    {
        for (var button = MouseButton.Left; button <= MouseButton.Middle; button++)
        {
            // A click that came and went within the frame is held for this one, and let go in the next.
            var wasPressed = MousePresses.Take(button);
            if (wasPressed)
                SetMouseButton(button, false);
            SetMouseButton(button, wasPressed || Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button));
        }

        if ((MousePresses.TakeWheel() ?? Raylib.GetMouseWheelMoveV().Y) is var notches and not 0f)
            Input.Push(InputEvent.Wheel(notches));
    }

    private void SetMouseButton(MouseButton button, bool down)
    {
        if (Changed(ref m_MouseButtons[(int)button], down))
            Input.Push(InputEvent.ForMouse(button, down));
    }

    private void PollGamepad(bool present)
    {
        for (var button = 0; button < s_PadButtons.Length; button++)
        {
            if (Changed(ref m_PadButtons[button], present && Raylib.IsGamepadButtonDown(0, s_PadButtons[button])))
                Input.Push(InputEvent.ForGamepad((GamepadButton)button, m_PadButtons[button]));
        }

        for (var axis = 0; axis < s_PadAxes.Length; axis++)
        {
            if (Changed(ref m_PadAxes[axis], present ? ReadAxis(s_PadAxes[axis]) : 0f))
                Input.Push(InputEvent.ForGamepad((GamepadAxis)axis, m_PadAxes[axis]));
        }
    }

    private static float ReadAxis(PadAxis axis)
    {
        var value = Raylib.GetGamepadAxisMovement(0, axis);
        // A trigger rests at -1, but a joystick that is no known gamepad reports 0 on every axis.
        if (axis is PadAxis.LeftTrigger or PadAxis.RightTrigger)
            return value == 0f ? 0f : (value + 1f) / 2f;

        var pushed = MathF.CopySign(MathF.Max(0f, MathF.Abs(value) - StickDeadZone) / (1f - StickDeadZone), value);
        return axis is PadAxis.LeftY or PadAxis.RightY ? -pushed : pushed;
    }

    private void FollowCursor(bool locked, bool visible)
    {
        var wasLocked = m_Cursor.Locked;
        if (!Changed(ref m_Cursor, (locked, visible)))
            return;

        if (locked && !wasLocked)
        {
            Raylib.DisableCursor();
            (m_FramesToSettle, m_IsHeld) = (2, false);
        }
        else if (!locked)
        {
            if (wasLocked)
                Raylib.EnableCursor();
            if (visible)
                Raylib.ShowCursor();
            else
                Raylib.HideCursor();
        }
    }
}
