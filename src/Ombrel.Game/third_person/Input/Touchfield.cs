namespace VornTPS;

/// <summary>An area of the screen that reports how far the finger on it moves.</summary>
[StepOrder(-25)]
public sealed class Touchfield : Component, IPointerDown, IPointerUp
{
    private PointerEvent? m_Pointer;
    private Vector2 m_PointerOld;

    /// <summary>Pixels since the previous frame.</summary>
    public Vector2 TouchDistance { get; private set; }

    public bool Pressed => m_Pointer != null;

    public void OnPointerDown(PointerEvent pointer) => (m_Pointer, m_PointerOld) = (pointer, pointer.Position);

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.PointerId == m_Pointer?.PointerId) m_Pointer = null;
    }

    protected override void OnFrame()
    {
        Vector2 position = m_Pointer?.Position ?? m_PointerOld;
        (TouchDistance, m_PointerOld) = (position - m_PointerOld, position);
    }

    protected override void OnDisable() => (m_Pointer, TouchDistance) = (null, Vector2.Zero);
}
