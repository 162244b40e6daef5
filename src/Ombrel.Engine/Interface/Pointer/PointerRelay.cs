/*
 * Turns pointer callbacks into signals, each method invoking its one signal with the very event it
 * was given, so that other code can listen without a component of its own.
 */
namespace Ombrel.Engine;

/// <summary>Passes the pointer events of its object on to whoever listens. It takes presses and drags away from the objects above it.</summary>
public sealed class PointerRelay : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick, IBeginDrag, IDrag, IEndDrag
{
    public Signal<PointerEvent> Entered = new();
    public Signal<PointerEvent> Exited = new();
    /// <summary>
    /// A press is taken by the handler being here, even with no listeners; wheel and drop events
    /// have none and go on to an ancestor.
    /// </summary>
    public Signal<PointerEvent> Down = new();
    public Signal<PointerEvent> Up = new();
    public Signal<PointerEvent> Clicked = new();
    public Signal<PointerEvent> DragBegan = new();
    public Signal<PointerEvent> Dragged = new();
    public Signal<PointerEvent> DragEnded = new();

    /// <summary>
    /// Listeners get the reused event itself, so they must copy what they keep.
    /// </summary>
    public void OnPointerEnter(PointerEvent pointer) => Entered.Invoke(pointer);
    public void OnPointerExit(PointerEvent pointer) => Exited.Invoke(pointer);
    public void OnPointerDown(PointerEvent pointer) => Down.Invoke(pointer);
    public void OnPointerUp(PointerEvent pointer) => Up.Invoke(pointer);
    public void OnPointerClick(PointerEvent pointer) => Clicked.Invoke(pointer);
    /// <summary>
    /// Reaches this object only because it handles the drag too.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => DragBegan.Invoke(pointer);
    public void OnDrag(PointerEvent pointer) => Dragged.Invoke(pointer);
    public void OnEndDrag(PointerEvent pointer) => DragEnded.Invoke(pointer);
}
