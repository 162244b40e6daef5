namespace Ombrel.Engine;

/// <summary>Fires when a press is released on it.</summary>
public sealed class Button : Control, IPointerClick
{
    public Signal Clicked = new();

    /// <summary>Its background, or none.</summary>
    public Image? Image => Get<Image>();

    /// <summary>Its caption: the first label below it, or none.</summary>
    public Label? Label => Owner.GetInChildren<Label>(includeInactive: true);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        Pointers.ControlUsed.Invoke(this);
        Clicked.Invoke();
    }
}
