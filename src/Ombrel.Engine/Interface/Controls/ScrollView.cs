namespace Ombrel.Engine;

/// <summary>Moves its content behind a masked viewport, by drag or wheel; it coasts on after a drag and springs back from the ends.</summary>
public sealed class ScrollView : Widget, IBeginDrag, IDrag, IEndDrag, IScroll
{
    private const float Friction = 4;
    private const float Spring = 16;

    /// <summary>What scrolls. Its parent is the viewport, to whose top left corner it is held.</summary>
    public UiRect? Content;

    public bool Horizontal;
    public bool Vertical = true;

    /// <summary>Units to a notch of the wheel.</summary>
    public float WheelStep = 140;

    /// <summary>Shows how far it has scrolled, as a part of its parent; both are hidden while everything fits.</summary>
    public UiRect? Thumb;

    private Vector2 m_Velocity;
    private Vector2 m_LastOffset;
    private Vector2 m_GripOffset;
    private Vector2 m_GripPoint;
    private Vector2? m_Goal;
    private bool m_Dragging;

    /// <summary>How far the content can move on each axis.</summary>
    public Vector2 Range => Content == null ? default : Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero) * Axes;

    /// <summary>Units scrolled from the left and from the top.</summary>
    public Vector2 Offset
    {
        get => Content == null ? default : Content.AnchoredPosition * new Vector2(-1, 1);
        set => Content.Live()?.AnchoredPosition = value * new Vector2(-1, 1);
    }

    /// <summary>From 0 to 1 on each axis: x is 0 at the left end, y is 1 at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var share = Offset / Vector2.Max(Range, new Vector2(1e-3f));
            return new Vector2(share.X, 1 - share.Y);
        }
        set
        {
            StopMoving();
            Offset = new Vector2(value.X, 1 - value.Y) * Range;
        }
    }

    private UiRect Viewport => Content!.ParentRect ?? UiRect;
    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMoving() => (m_Velocity, m_Goal) = (default, null);

    /// <summary>Brings a descendant of the content to the middle of the view, or as near as it goes.</summary>
    public void ScrollTo(UiRect item)
    {
        if (Content == null)
            return;
        StopMoving();
        var away = Viewport.ScreenToLocal(item.ScreenRect.Center) - Viewport.Bounds.Center;
        Offset = Clamped(Offset + away * new Vector2(1, -1));
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        StopMoving();
        (m_Dragging, m_GripOffset, m_GripPoint) = (true, Offset, UiRect.ScreenToLocal(pointer.PressPosition));
    }

    public void OnDrag(PointerEvent pointer)
    {
        const float Give = 0.3f;
        var wanted = m_GripOffset + (UiRect.ScreenToLocal(pointer.Position) - m_GripPoint) * new Vector2(-1, 1) * Axes;
        Offset = Vector2.Lerp(Clamped(wanted), wanted, Give);
    }

    public void OnEndDrag(PointerEvent pointer) => m_Dragging = false;

    public void OnScroll(PointerEvent pointer) =>
        (m_Velocity, m_Goal) = (default, Clamped((m_Goal ?? Offset) - (Vertical ? Vector2.UnitY : Vector2.UnitX) * pointer.Scroll * WheelStep));

    protected override void OnDisable()
    {
        StopMoving();
        m_Dragging = false;
    }

    protected override void OnLateFrame()
    {
        float delta = Time.UnscaledDelta;
        if (Content == null || delta <= 0)
            return;
        if (m_Dragging)
            m_Velocity = Vector2.Lerp(m_Velocity, (Offset - m_LastOffset) / delta, MathF.Min(1, 12 * delta));
        else
            Coast(delta);
        m_LastOffset = Offset;
        ShowThumb();
    }

    private Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private void Coast(float delta)
    {
        var offset = Offset + m_Velocity * delta;
        var goal = Clamped(m_Goal ?? offset);
        m_Velocity = m_Velocity.Length() < 5 ? default : m_Velocity * MathF.Exp(-(goal == offset ? Friction : 2 * Spring) * delta);
        bool arrived = Vector2.Distance(offset, goal) < 0.5f;
        Offset = arrived ? goal : Vector2.Lerp(goal, offset, MathF.Exp(-Spring * delta));
        if (arrived)
            m_Goal = null;
    }

    private void ShowThumb()
    {
        if (Thumb == null)
            return;
        int axis = Vertical ? 1 : 0;
        bool needed = Range[axis] > 0.5f;
        Thumb.Transform.Parent!.Owner.SetActive(needed);
        if (!needed)
            return;
        float share = MathF.Max(0.1f, Viewport.Size[axis] / Content!.Size[axis]);
        Vector2 min = Vector2.Zero, max = Vector2.One;
        min[axis] = Math.Clamp(NormalizedPosition[axis], 0, 1) * (1 - share);
        max[axis] = min[axis] + share;
        (Thumb.AnchorMin, Thumb.AnchorMax) = (min, max);
    }
}
