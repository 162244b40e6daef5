namespace Ombrel.Engine;

/// <summary>Hands the mouse and the fingers to the interface at the start of each frame.</summary>
internal sealed class PointerRouter
{
    public readonly Signal<Control> ControlUsed = new();
    public SceneObject? Selected;

    /// <summary>The pointer whose event is being handled, if any.</summary>
    public PointerTrack? Acting;

    private readonly PointerTrack m_Mouse;
    private readonly Dictionary<int, PointerTrack> m_Fingers = [];

    public PointerRouter()
    {
        m_Mouse = new PointerTrack(this, PointerEvent.MouseId);
        Application.Current.Schedule(FramePhase.Pointer, Route);
    }

    public bool IsOverInterface(int pointerId)
    {
        if (pointerId < 0)
            return m_Mouse.IsOverInterface;
        foreach (var touch in Devices.Touches)
            if (touch.FingerId == pointerId)
                return m_Fingers.TryGetValue(pointerId, out var finger) && finger.IsOverInterface;
        return false;
    }

    // Read directly, since the interface goes on hearing the pointers while the game does not.
    private static InputState Devices => InputState.Current;

    private void Route()
    {
        RouteMouse();
        for (int i = 0; i < Devices.Touches.Count; i++)
            RouteFinger(Devices.Touches[i]);
    }

    private void RouteMouse()
    {
        // A locked cursor aims a gun, and must not press whatever lies where it was left.
        m_Mouse.MoveTo(Input.MousePosition, reachesInterface: !Cursor.Locked);
        if (Devices.Mouse.Pressed((int)MouseButton.Left))
            m_Mouse.Press();
        else if (!Devices.Mouse.Held((int)MouseButton.Left))
            m_Mouse.Release(cancelled: false);
        if (Devices.Wheel != 0)
            m_Mouse.Scroll(Devices.Wheel);
    }

    private void RouteFinger(Touch touch)
    {
        if (!m_Fingers.TryGetValue(touch.FingerId, out var finger))
            m_Fingers[touch.FingerId] = finger = new PointerTrack(this, touch.FingerId);
        finger.MoveTo(touch.Position, reachesInterface: true);
        if (touch.Phase == TouchPhase.Began)
            finger.Press();
        if (!touch.IsOver)
            return;
        finger.Release(touch.Phase == TouchPhase.Cancelled);
        finger.Hover(null);
    }
}
