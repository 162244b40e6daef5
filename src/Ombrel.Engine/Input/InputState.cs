namespace Ombrel.Engine;

/// <summary>
/// Turns the queue of device events into the state that one frame sees. An event that would undo what the frame has not
/// seen yet waits for the next frame, with everything behind it, so the quickest click is still a press and then a release.
/// </summary>
internal sealed class InputState
{
    public readonly Queue<InputEvent> Pending = new();
    public readonly List<Touch> Touches = [];
    public readonly float[] Axes = new float[Enum.GetValues<GamepadAxis>().Length];
    public ButtonSet Keys;
    public ButtonSet Mouse;
    public ButtonSet Gamepad;

    /// <summary>Just outside the window while the mouse is not over it.</summary>
    public Vector2 MousePosition = -Vector2.One;
    public Vector2 MouseDelta;
    public float Wheel;
    public string Typed = "";
    public bool GamepadUsedLast;
    public bool InterfaceOnly;

    /// <summary>
    /// Set by the interface while the left button's press is the second half of a click that ended its double click:
    /// to everything but the interface the button is at rest, from that press to the frame of its release.
    /// </summary>
    public bool SwallowedLeftPress;

    private const float StickNoise = 0.2f;

    private bool m_PointerKnown;

    public InputState()
    {
        Application.Current.Schedule(FramePhase.Input, BeginFrame);
        Application.Current.Schedule(FramePhase.Actions, () => Settled?.Invoke());
    }

    /// <summary>Raised once a frame when the state is settled and the interface has taken its presses, before any component runs.</summary>
    public event Action? Settled;

    public static InputState Current => Application.Current.Service<InputState>();

    private void BeginFrame()
    {
        Keys.BeginFrame();
        Mouse.BeginFrame();
        Gamepad.BeginFrame();
        MouseDelta = default;
        Wheel = 0f;
        Typed = "";
        AgeTouches();
        while (Pending.TryPeek(out var next) && TryApply(next))
        {
            Pending.Dequeue();
            NoteDevice(next);
        }
    }

    private void AgeTouches()
    {
        for (var i = Touches.Count - 1; i >= 0; i--)
        {
            if (Touches[i].IsOver) Touches.RemoveAt(i);
            else Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
        }
    }

    private bool TryApply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Key: return Keys.TrySet(e.Code, e.Down);
            case InputEventKind.MouseButton: return Mouse.TrySet(e.Code, e.Down);
            case InputEventKind.GamepadButton: return Gamepad.TrySet(e.Code, e.Down);
            case InputEventKind.MouseMove: return TryMovePointer(e.Value);
            case InputEventKind.MouseLeave: return TryLosePointer();
            case InputEventKind.Touch: return TryTouch(e);
            case InputEventKind.Text: Typed += (char)e.Code; break;
            case InputEventKind.MouseLook: MouseDelta += e.Value; break;
            case InputEventKind.Wheel: Wheel += e.Value.Y; break;
            case InputEventKind.GamepadAxis: Axes[e.Code] = e.Value.X; break;
            case InputEventKind.ReleaseAll: ReleaseAll(); break;
        }

        return true;
    }

    private bool TryMovePointer(Vector2 position)
    {
        // A press or release belongs to the place where it happened.
        if (Mouse.AnyChanged && position != MousePosition) return false;
        if (m_PointerKnown) MouseDelta += position - MousePosition;
        m_PointerKnown = true;
        MousePosition = position;
        return true;
    }

    private bool TryLosePointer()
    {
        if (Mouse.AnyChanged) return false;
        (MousePosition, m_PointerKnown) = (-Vector2.One, false);
        return true;
    }

    private bool TryTouch(in InputEvent e)
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            var touch = Touches[i];
            if (touch.FingerId != e.Code) continue;
            if (touch.Phase == TouchPhase.Began || touch.IsOver) return false;
            var phase = e.Phase == TouchPhase.Began ? TouchPhase.Moved : e.Phase;
            Touches[i] = new Touch(e.Code, phase, e.Value, touch.Delta + e.Value - touch.Position);
            return true;
        }

        if (e.Phase == TouchPhase.Began) Touches.Add(new Touch(e.Code, TouchPhase.Began, e.Value, default));
        return true;
    }

    private void ReleaseAll()
    {
        Keys.ReleaseAll();
        Mouse.ReleaseAll();
        Gamepad.ReleaseAll();
        Array.Clear(Axes);
        for (var i = 0; i < Touches.Count; i++) Touches[i] = Touches[i] with { Phase = TouchPhase.Cancelled };
    }

    private void NoteDevice(in InputEvent e) => GamepadUsedLast = e.Kind switch
    {
        InputEventKind.GamepadButton => GamepadUsedLast || e.Down,
        InputEventKind.GamepadAxis => GamepadUsedLast || MathF.Abs(e.Value.X) > StickNoise,
        InputEventKind.Key or InputEventKind.MouseButton => GamepadUsedLast && !e.Down,
        InputEventKind.MouseMove or InputEventKind.MouseLook => GamepadUsedLast && MouseDelta == default,
        _ => GamepadUsedLast,
    };
}
