namespace Ombrel.Engine;

/// <summary>While the button on its object is the selected control, the arrow keys pass the selection on and the enter key clicks it.</summary>
public sealed class KeyNavigation : Component
{
    public KeyNavigation? Left;
    public KeyNavigation? Right;

    /// <summary>Shown while it is selected.</summary>
    public SceneObject? Mark;

    /// <summary>Raised when a key has brought the selection here.</summary>
    public Signal Selected = new();

    private bool m_IsSelected;

    // Noted before anyone acts on the keys, so that one press moves the selection one step.
    protected override void OnFrame()
    {
        m_IsSelected = Pointers.Selected == Owner;
        Mark?.SetActive(m_IsSelected);
    }

    protected override void OnLateFrame()
    {
        if (!m_IsSelected) return;

        if (Input.Pressed(Key.Left)) Left.Live()?.Select();
        else if (Input.Pressed(Key.Right)) Right.Live()?.Select();
        else if (Input.Pressed(Key.Enter)) Get<Button>()?.OnPointerClick(new PointerEvent());
    }

    private void Select()
    {
        Pointers.Selected = Owner;
        Selected.Invoke();
    }
}
