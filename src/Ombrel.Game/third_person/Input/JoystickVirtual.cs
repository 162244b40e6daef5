namespace VornTPS;

/// <summary>An on-screen stick.</summary>
public sealed class JoystickVirtual : Component, IPointerDown, IDrag, IPointerUp
{
    /// <summary>How far the knob travels, as a share of the background's size.</summary>
    public float JoystickMaxDistance = 0.35f;

    /// <summary>Its pivot is its bottom right corner.</summary>
    public Image? BackgroundImage;
    public Image? JoystickImage;

    /// <summary>Right is x and up is z; at most 1 long.</summary>
    public Vector3 InputVector { get; private set; }

    public bool IsPressed { get; private set; }

    public float Intensity => InputVector.Length();

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (BackgroundImage == null) return;

        Vector2 share = BackgroundImage.UiRect.ScreenToLocal(pointer.Position) / BackgroundImage.UiRect.Size;
        Tilt(true, Vector3.ClampLength(new Vector3(2f * share.X + 1f, 0f, 2f * share.Y - 1f), 1f));
    }

    public void OnPointerUp(PointerEvent pointer) => Tilt(false, Vector3.Zero);

    protected override void OnDisable() => Tilt(false, Vector3.Zero);

    private void Tilt(bool pressed, Vector3 vector)
    {
        (IsPressed, InputVector) = (pressed, vector);
        if (JoystickImage != null && BackgroundImage != null) JoystickImage.UiRect.AnchoredPosition =
            vector.XZ * BackgroundImage.UiRect.Size * JoystickMaxDistance;
    }
}
