/*
 * Turns a pointer's positions and button changes into enter, exit, down, up, click, drag, drop and
 * scroll calls on components. The router calls MoveTo first, which stores position, delta and hit
 * object in one reused event; Press, Release and Scroll then act on that stored hit. Press chooses
 * the targets of the whole gesture, later moves drag them, and Release decides between click and
 * drop and clears them. Every call goes through Send, which makes this track the router's acting
 * one meanwhile.
 */
namespace Ombrel.Engine;

/// <summary>Follows one pointer through hover, press, drag and release, and tells the objects concerned.</summary>
internal sealed class PointerTrack(PointerRouter router, int id)
{
    /// <summary>Pixels that a press may wander before it is a drag, and that the second press of a double click may lie from the first.</summary>
    private const float DragThreshold = 10;

    private readonly PointerEvent m_Event = new() { PointerId = id };
    /// <summary>
    /// Objects told of an enter and not yet of an exit: the hit object and its ancestors.
    /// </summary>
    private readonly List<SceneObject> m_Hovered = [];
    private SceneObject? m_Innermost;
    /// <summary>
    /// The click handler found at the press; null once the gesture can no longer end in a click.
    /// </summary>
    private SceneObject? m_ClickTarget;
    private bool m_Held;
    /// <summary>
    /// Set while a click is handled and used up by the next press, whatever that press turns out to
    /// be.
    /// </summary>
    private (float Time, Vector2 Position)? m_EndedClick;

    /// <summary>Lets the second press of a double click that follows the one being handled reach nothing.</summary>
    public void EndDoubleClick() => m_EndedClick = (Time.UnscaledNow, m_Event.Position);

    public bool IsOverInterface => m_Event.Hit is not null;

    /// <summary>
    /// The right side is read before either field is written, so going from (10, 10) to (13, 14)
    /// gives a delta of (3, 4).
    /// </summary>
    public void MoveTo(Vector2 position, bool reachesInterface)
    {
        (m_Event.Delta, m_Event.Position) = (position - m_Event.Position, position);
        m_Event.Hit = reachesInterface ? Pointers.HitTest(position) : null;
        Hover(m_Event.Hit);
        if (m_Held && m_Event.Delta != default && m_Event.Dragged != null)
            Drag();
    }

    public void Hover(SceneObject? hit)
    {
        if (ReferenceEquals(hit, m_Innermost))
            return;
        m_Innermost = hit;
        for (int i = m_Hovered.Count - 1; i >= 0; i--)
        {
            var left = m_Hovered[i];
            if (left != null && IsWithin(hit, left))
                continue;
            // Removed before the call, so the list no longer holds the object while its handler
            // runs.
            m_Hovered.RemoveAt(i);
            Send<IPointerExit>(left, static (handler, pointer) => handler.OnPointerExit(pointer));
        }

        // Climbs only to the first ancestor already entered: moving from a panel onto a button
        // inside it enters the button alone, and moving back exits the button alone.
        for (var at = hit?.Transform; at is not null && !m_Hovered.Contains(at.Owner); at = at.Parent)
        {
            m_Hovered.Add(at.Owner);
            Send<IPointerEnter>(at.Owner, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    public void Press()
    {
        if (IsSecondHalfOfEndedClick())
        {
            // Held, so that its release finds nothing to click either.
            (m_Held, m_ClickTarget, m_Event.Pressed, m_Event.Dragged) = (true, null, null, null);
            return;
        }

        // Each role is searched for separately, so a button may take the press and the click while
        // the list around it takes the drag.
        var hit = m_Event.Hit;
        (m_Held, m_ClickTarget) = (true, Handler<IPointerClick>(hit));
        (m_Event.PressPosition, m_Event.Delta) = (m_Event.Position, default);
        (m_Event.Pressed, m_Event.Dragged) = (Handler<IPointerDown>(hit) ?? m_ClickTarget, Handler<IDrag>(hit));
        // A press on nothing, or on a control that is not interactable, clears the selection; one
        // swallowed above leaves it alone.
        Pointers.Selected = Handler<Control>(hit) is { } owner && owner.Get<Control>()!.IsInteractable ? owner : null;
        Send<IPointerDown>(m_Event.Pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Release(bool cancelled)
    {
        // The router calls this on every frame in which the mouse button is up, so only the first
        // call after a press may act.
        if (!m_Held)
            return;
        m_Held = false;
        Send<IPointerUp>(m_Event.Pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        // A click needs the release to find the same click handler as the press did. Cancelling
        // skips both click and drop, but still sends the up and the end of a drag.
        if (!cancelled && m_ClickTarget != null && m_ClickTarget == Handler<IPointerClick>(m_Event.Hit))
            Send<IPointerClick>(m_ClickTarget, static (handler, pointer) => handler.OnPointerClick(pointer));
        else if (!cancelled && m_Event.IsDragging)
            Send<IDrop>(Handler<IDrop>(m_Event.Hit), static (handler, pointer) => handler.OnDrop(pointer));
        // Comes after the drop, and before the fields are cleared, so both handlers still see what
        // was dragged.
        if (m_Event.IsDragging)
            Send<IEndDrag>(m_Event.Dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        (m_Event.Pressed, m_Event.Dragged, m_Event.IsDragging, m_ClickTarget) = (null, null, false, null);
    }

    private bool IsSecondHalfOfEndedClick()
    {
        // Cleared before the test, so only the very next press can be swallowed: one 0.3 seconds
        // later and 6 pixels away is, one after 0.5 seconds is not.
        var ended = m_EndedClick;
        m_EndedClick = null;
        return ended is { } click && Time.UnscaledNow - click.Time < Pointers.DoubleClickSeconds
            && Vector2.Distance(m_Event.Position, click.Position) <= DragThreshold;
    }

    public void Scroll(float notches)
    {
        // Set only for the length of the call, so that no later event carries an old scroll
        // amount.
        m_Event.Scroll = notches;
        Send<IScroll>(Handler<IScroll>(m_Event.Hit), static (handler, pointer) => handler.OnScroll(pointer));
        m_Event.Scroll = 0;
    }

    private void Drag()
    {
        if (!m_Event.IsDragging)
        {
            // Measured from the press and not from the last frame, so slow movement adds up until
            // it reaches 10 pixels.
            if (Vector2.Distance(m_Event.Position, m_Event.PressPosition) < DragThreshold)
                return;
            m_Event.IsDragging = true;
            Send<IBeginDrag>(m_Event.Dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));

            // Dragging a list lets go of the button in it that the drag began on.
            if (m_Event.Pressed != m_Event.Dragged)
            {
                // Clearing both fields keeps Release from sending a second up, or a click, to the
                // object let go here.
                Send<IPointerUp>(m_Event.Pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
                m_Event.Pressed = m_ClickTarget = null;
            }
        }

        Send<IDrag>(m_Event.Dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private static bool IsWithin(SceneObject? inner, SceneObject outer)
    {
        // Starts at the object itself, which therefore counts as within itself; null is within
        // nothing, so leaving the interface exits everything.
        for (var at = inner?.Transform; at is not null; at = at.Parent)
            if (ReferenceEquals(at, outer.Transform))
                return true;
        return false;
    }

    /// <summary>The innermost object at or above <paramref name="hit"/> with an enabled <typeparamref name="T"/>.</summary>
    private static SceneObject? Handler<T>(SceneObject? hit) where T : class
    {
        for (var at = hit.Live()?.Transform; at is not null; at = at.Parent)
            foreach (var component in at.Owner.ComponentList)
                if (component is T && component.IsActiveAndEnabled)
                    return at.Owner;
        return null;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEvent> call) where T : class
    {
        // Kept and put back, so that a Send made inside a handler returns the role to the outer
        // track.
        var outer = router.Acting;
        router.Acting = this;
        // Target and count are tested on each pass, since a handler may change the component list.
        for (int i = 0; target != null && i < target.Components.Count; i++)
        {
            try
            {
                if (target.Components[i] is T handler and Component { IsActiveAndEnabled: true })
                    call(handler, m_Event);
            }
            catch (Exception exception)
            {
                // A handler that throws stops neither the remaining components nor the restoring
                // of the acting track.
                Log.Exception(exception);
            }
        }

        router.Acting = outer;
    }
}
