namespace Ombrel.Engine;

/// <summary>What the mouse or one finger is doing. The object is reused from frame to frame: copy what must be kept.</summary>
public sealed class PointerEvent
{
    public const int MouseId = -1;

    /// <summary><see cref="MouseId"/>, or the finger's id.</summary>
    public int PointerId { get; init; } = MouseId;

    /// <summary>Pixels from the bottom left corner.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Pixels moved in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches, positive away from the player.</summary>
    public float Scroll { get; set; }

    /// <summary>The topmost interface object under the pointer, or none.</summary>
    public SceneObject? Hit { get; set; }

    /// <summary>The object that took the press, or none.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object that takes the drag, or none.</summary>
    public SceneObject? Dragged { get; internal set; }

    public bool IsDragging { get; internal set; }
}

// Enter and exit reach the object under the pointer and all its ancestors. Every other event goes to the innermost object that
// handles it; release and drag stay with the object that took the press, wherever the pointer goes.
public interface IPointerEnter { void OnPointerEnter(PointerEvent pointer); }

public interface IPointerExit { void OnPointerExit(PointerEvent pointer); }

public interface IPointerDown { void OnPointerDown(PointerEvent pointer); }

public interface IPointerUp { void OnPointerUp(PointerEvent pointer); }

public interface IPointerClick { void OnPointerClick(PointerEvent pointer); }

/// <summary>Heard only on an object that also handles <see cref="IDrag"/>.</summary>
public interface IBeginDrag { void OnBeginDrag(PointerEvent pointer); }

public interface IDrag { void OnDrag(PointerEvent pointer); }

public interface IEndDrag { void OnEndDrag(PointerEvent pointer); }

public interface IDrop { void OnDrop(PointerEvent pointer); }

public interface IScroll { void OnScroll(PointerEvent pointer); }
