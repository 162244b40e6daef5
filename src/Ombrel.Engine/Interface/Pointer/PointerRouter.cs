namespace Ombrel.Engine;

/// <summary>Hands the mouse and the fingers to the interface at the start of each frame.</summary>
internal sealed class PointerRouter
{
    public readonly Signal<Control> ControlUsed = new();
    public SceneObject? Selected;

    private readonly PointerTrack m_Mouse = new(PointerEvent.MouseId);
    private readonly Dictionary<int, PointerTrack> m_Fingers = [];

    public PointerRouter() => Application.Current.Schedule(FramePhase.Pointer, Route);

    public bool IsOverInterface(int pointerId)
    {
        if (pointerId < 0)
            return m_Mouse.IsOverInterface;
        foreach (var touch in Input.Touches)
            if (touch.FingerId == pointerId)
                return m_Fingers.TryGetValue(pointerId, out var finger) && finger.IsOverInterface;
        return false;
    }

    private void Route()
    {
        RouteMouse();
        for (int i = 0; i < Input.TouchCount; i++)
            RouteFinger(Input.GetTouch(i));
    }

    private void RouteMouse()
    {
        // A locked cursor aims a gun, and must not press whatever lies where it was left.
        m_Mouse.MoveTo(Input.MousePosition, reachesInterface: !Cursor.Locked);
        if (Input.Pressed(MouseButton.Left))
            m_Mouse.Press();
        else if (!Input.Held(MouseButton.Left))
            m_Mouse.Release(cancelled: false);
        if (Input.Wheel != 0)
            m_Mouse.Scroll(Input.Wheel);
    }

    private void RouteFinger(Touch touch)
    {
        if (!m_Fingers.TryGetValue(touch.FingerId, out var finger))
            m_Fingers[touch.FingerId] = finger = new PointerTrack(touch.FingerId);
        finger.MoveTo(touch.Position, reachesInterface: true);
        if (touch.Phase == TouchPhase.Began)
            finger.Press();
        if (!touch.IsOver)
            return;
        finger.Release(touch.Phase == TouchPhase.Cancelled);
        finger.Hover(null);
    }
}
