namespace Ombrel.Engine;

/// <summary>Something drawn in a rectangle; an object has at most one. Later siblings are drawn over earlier ones.</summary>
public abstract class Graphic : Widget
{
    public Color Color = Color.White;

    /// <summary>Whether the pointer stops here, even where nothing is drawn. On for images, off for labels.</summary>
    public bool CatchesPointer;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether any of it is drawn: enabled, not faded out, and neither off the screen nor masked away.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled || Alpha * OpacityGroup.Over(Transform).Alpha < 0.01f || UiRect.Canvas is not { IsActiveAndEnabled: true })
                return false;
            var seen = VisibleRect;
            return seen.Width > 0.5f && seen.Height > 0.5f;
        }
    }

    /// <summary>The part of its rectangle that the screen and the masks above it leave, in pixels.</summary>
    public Rect VisibleRect => Unmasked(UiMaths.Overlap(UiRect.ScreenRect, UiMaths.Box(default, Screen.Size)));

    /// <summary>What the masks above it leave of a rectangle on the screen.</summary>
    private protected Rect Unmasked(Rect seen)
    {
        for (var at = UiRect; at.OwnCanvas is null && at.ParentRect is { } parent; at = parent)
            if (parent.Mask is not null)
                seen = UiMaths.Overlap(seen, parent.ScreenRect);
        return seen;
    }

    /// <summary>Draws itself in its own space, where it covers <paramref name="bounds"/>.</summary>
    protected internal abstract void Draw(UiDrawList list, Rect bounds);

    /// <summary>The length that it would like along an axis (0 is x, 1 is y).</summary>
    internal virtual float Measure(int axis) => 0;

    protected override void OnEnable()
    {
        UiRect.Graphic = this;
        if (UiRect.FitWidth || UiRect.FitHeight)
            UiRect.Invalidate();
    }

    protected override void OnDisable() => UiRect.Graphic = null;
}
