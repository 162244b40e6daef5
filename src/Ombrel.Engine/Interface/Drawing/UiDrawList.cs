using System.Runtime.InteropServices;

namespace Ombrel.Engine;

/// <summary>A corner of a quad: pixels from the screen's bottom left, a place in the atlas, and a premultiplied colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>The whole interface as quads over one atlas, back to front and already clipped. Building it needs no window.</summary>
public sealed partial class UiDrawList
{
    private readonly List<UiVertex> m_Vertices = [];
    private Rect m_Screen;
    private Rect m_Clip;
    private float m_Alpha;
    private float m_Light;
    private bool m_Grey;

    // Pictures and letters are counted as they are drawn, so that a rebuild can leave out those that a later one covers.
    private int m_Drawn;
    private int m_CoveredBefore;
    private int m_SkipBefore;

    public UiAtlas Atlas { get; } = new();

    /// <summary>Four to a quad.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(m_Vertices);

    /// <summary>Whether something opaque fills the screen, so that the world behind it need not be drawn.</summary>
    public bool CoversScreen { get; private set; }

    /// <summary>From the space of the graphic being drawn to screen pixels.</summary>
    public Matrix3x2 Matrix { get; set; }

    /// <summary>Pixels to a unit of the graphic being drawn.</summary>
    internal float Zoom => new Vector2(Matrix.M21, Matrix.M22).Length();

    /// <summary>Pixels to a unit of its canvas; for a world canvas, rounded to one of a few steps.</summary>
    internal float RestingZoom { get; private set; }

    internal bool InWorld { get; private set; }

    /// <summary>When off, a picture that is still being made is left out for a few frames, instead of holding this one up.</summary>
    public bool WaitsForPictures { get; set; } = true;

    /// <summary>Collects every enabled canvas of the running application.</summary>
    public void Build()
    {
        m_SkipBefore = 0;
        Collect();
        if (!Atlas.IsFull)
            return;

        // What lies under a picture that fills the screen is thrown away again, so it need not take room in the atlas.
        m_SkipBefore = m_CoveredBefore;
        Atlas.Clear();
        Collect();
        if (!Atlas.IsFull || !Atlas.CanGrow)
            return;

        Atlas.Grow();
        Collect();
    }

    private void Collect()
    {
        m_Vertices.Clear();
        (m_Screen, CoversScreen, m_Drawn, m_CoveredBefore) = (UiMaths.Box(default, Screen.Size), false, 0, 0);
        foreach (var canvas in CanvasStack.Current.Sorted())
        {
            Matrix = canvas.UiRect.ScreenMatrix;
            if (Zoom < 1e-4f)
                continue;
            InWorld = canvas.WorldSpace;
            RestingZoom = InWorld ? MathF.Pow(2, MathF.Ceiling(MathF.Log2(Zoom) * 2) / 2) : canvas.ScaleFactor;
            Visit(canvas.Transform, Matrix, m_Screen, OpacityGroup.Over(canvas.Transform.Parent).Alpha, light: 1, grey: false);
        }
    }

    private void Visit(Transform transform, Matrix3x2 matrix, Rect clip, float alpha, float light, bool grey)
    {
        if (transform.Rect is { } rect)
        {
            if (rect.ParentRect is null)
                rect.Settle();
            var bounds = rect.SettledBounds;
            if (rect.Group is { } group)
                alpha = Math.Clamp(group.Alpha, 0, 1) * (group.IgnoreParents ? 1 : alpha);
            if (rect.Control is { } control)
                ApplyFeedback(control, bounds, ref matrix, ref light, ref grey);
            (Matrix, m_Clip, m_Alpha, m_Light, m_Grey) = (matrix, clip, alpha, light, grey);
            if (rect.Graphic is { Alpha: > 0 } graphic && alpha > 0.002f && Zoom > 1e-4f && MayShow(graphic, bounds))
                graphic.Draw(this, bounds);
            if (rect.Mask is not null)
                clip = UiMaths.Overlap(clip, UiMaths.Enclose(bounds, matrix));
        }

        foreach (var child in transform.ChildList)
            if (child.Owner.ActiveSelf && child.Rect?.OwnCanvas is null)
                Visit(child, child.FlatMatrix * matrix, clip, alpha, light, grey);
    }

    /// <summary>What has scrolled well out of view is not even laid out or painted.</summary>
    private bool MayShow(Graphic graphic, Rect bounds)
    {
        var reach = new Vector2(graphic is UiBurst ? 1e4f : graphic is Image ? 32 : 100);
        var seen = UiMaths.Overlap(m_Clip, UiMaths.Enclose(UiMaths.Between(bounds.Min - reach, bounds.Max + reach), Matrix));
        return seen.Width > 0 && seen.Height > 0;
    }

    private static void ApplyFeedback(Control control, Rect bounds, ref Matrix3x2 matrix, ref float light, ref bool grey)
    {
        const float Swell = 0.045f, Darken = 0.14f;
        grey |= control.GreyWhenLocked && !control.Interactable;
        if (control.Lift == 0)
            return;
        matrix = Matrix3x2.CreateScale(1 + Swell * control.Lift * control.Feedback, bounds.Center) * matrix;
        light *= 1 + Darken * MathF.Min(control.Lift, 0) * MathF.Min(control.Feedback, 1);
    }
}
