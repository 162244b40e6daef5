namespace Ombrel.Engine;

/// <summary>
/// The rectangle of an interface object, held to its parent's by anchors. It keeps the transform's position in step, in both
/// directions. Under a screen canvas a world position is a place on the screen, in pixels from the bottom left corner.
/// </summary>
public sealed partial class UiRect : Component, IPoseSource
{
    [Cloned] private Vector2 m_AnchorMin = new(0.5f);
    [Cloned] private Vector2 m_AnchorMax = new(0.5f);
    [Cloned] private Vector2 m_Pivot = new(0.5f);
    [Cloned] private Vector2 m_AnchoredPosition;
    [Cloned] private Vector2 m_SizeChange = new(100);
    private Vector2 m_Size = new(100);

    /// <summary>The corner of the anchor area nearest the parent's bottom left, as a fraction of the parent.</summary>
    public Vector2 AnchorMin { get => m_AnchorMin; set => Change(ref m_AnchorMin, value); }

    public Vector2 AnchorMax { get => m_AnchorMax; set => Change(ref m_AnchorMax, value); }

    /// <summary>The point, as a fraction of the rectangle, that is its position and that it scales and turns about.</summary>
    public Vector2 Pivot { get => m_Pivot; set => Change(ref m_Pivot, value); }

    /// <summary>How much larger than its anchor area the rectangle is; with the anchors together, simply its size.</summary>
    public Vector2 SizeChange { get => m_SizeChange; set => Change(ref m_SizeChange, value); }

    /// <summary>The pivot's distance from the anchors. In a layout group it holds until the group next arranges its children.</summary>
    public Vector2 AnchoredPosition
    {
        get { Settle(); return m_AnchoredPosition; }
        set { m_AnchoredPosition = value; MoveTransform(); }
    }

    /// <summary>Takes its width from its text or its layout group, but no less than its own.</summary>
    public bool FitWidth { get; set { field = value; Invalidate(); } }

    /// <summary>Takes its height from its text or its layout group, but no less than its own.</summary>
    public bool FitHeight { get; set { field = value; Invalidate(); } }

    /// <summary>The widest that fitting its content makes it; 0 for no limit. A text beyond it is cut.</summary>
    public float MaxFitWidth { get; set { field = value; Invalidate(); } }

    /// <summary>The highest that fitting its content makes it; 0 for no limit. A text beyond it is cut.</summary>
    public float MaxFitHeight { get; set { field = value; Invalidate(); } }

    /// <summary>Its share of the room left over in a row or column.</summary>
    public float Grow { get; set { field = value; Invalidate(); } }

    /// <summary>Keeps to its anchors even in a layout group.</summary>
    public bool IgnoreLayout { get; set { field = value; Invalidate(); ParentRect?.Invalidate(); } }

    public Vector2 Size
    {
        get { Settle(); return m_Size; }
        set { Settle(); SizeChange = value - (m_AnchorMax - m_AnchorMin) * (ParentRect?.m_Size ?? default); }
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Bounds { get { Settle(); return SettledBounds; } }

    /// <summary>The smallest upright rectangle around it on the screen, in pixels.</summary>
    public Rect ScreenRect => UiMaths.Enclose(Bounds, ScreenMatrix);

    /// <summary>The same as its transform's position.</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public Vector3 LocalScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    /// <summary>The nearest canvas at or above it, or none.</summary>
    public Canvas? Canvas => Owner.GetInParent<Canvas>();

    internal Graphic? Graphic { get; set; }
    internal Mask? Mask { get; set; }
    internal OpacityGroup? Group { get; set; }
    internal Control? Control { get; set; }
    internal Canvas? OwnCanvas { get; set; }
    internal LayoutGroup? Layout { get; set; }
    internal UiRect? ParentRect => Transform.Parent?.Rect;
    internal Rect SettledBounds => UiMaths.Box(-m_Pivot * m_Size, m_Size);

    /// <summary>From its own space to screen pixels.</summary>
    internal Matrix3x2 ScreenMatrix
    {
        get
        {
            Settle();
            var matrix = Matrix3x2.Identity;
            for (var at = Transform; at is not null; at = at.Parent)
            {
                if (at.Rect?.OwnCanvas is { WorldSpace: true } canvas)
                    return matrix * canvas.Project();
                matrix *= at.FlatMatrix;
            }

            return matrix;
        }
    }

    public static implicit operator Transform(UiRect rect) => rect.Transform;

    /// <summary>Makes a new object with a rectangle.</summary>
    public static UiRect Create(string name, Transform? parent = null) => new SceneObject(name, parent).UiRect;

    /// <summary>Covers the parent, less the given margins.</summary>
    public UiRect Stretch(Insets margins = default)
    {
        (AnchorMin, AnchorMax, SizeChange) = (Vector2.Zero, Vector2.One, -margins.Total);
        AnchoredPosition = margins.Low - margins.Total * m_Pivot;
        return this;
    }

    /// <summary>Puts anchors and pivot on one of the parent's nine places, and moves it from there (x right, y up).</summary>
    public UiRect Place(Align where, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = where.Point();
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>The screen point in the rectangle's own space; the origin when it is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point) => Matrix3x2.Invert(ScreenMatrix, out var inverse) ? Vector2.Transform(point, inverse) : default;

    public bool ContainsScreenPoint(Vector2 point) => UiMaths.Contains(Bounds, ScreenMatrix, point);

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Invalidate();
    }
}
