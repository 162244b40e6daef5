namespace Ombrel.Engine;

/// <summary>Fires when a press is released on it.</summary>
public sealed class Button : Control, IPointerClick
{
    public Signal Clicked = new();

    private bool m_WasPressedWhileLocked;

    /// <summary>Its caption: the first label below it, or none.</summary>
    public Label? Label => Owner.GetInChildren<Label>(includeInactive: true);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        m_WasPressedWhileLocked = !IsInteractable;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // The press that dismisses a "click anywhere" tip unlocks the screen, and must not also work the button beneath it.
        if (!IsInteractable || m_WasPressedWhileLocked)
            return;
        Pointers.ControlUsed.Invoke(this);
        Clicked.Invoke();
    }
}
