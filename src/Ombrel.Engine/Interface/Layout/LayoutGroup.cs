namespace Ombrel.Engine;

/// <summary>Places the active children of its object, and tells a fitting rectangle how much room they need.</summary>
public abstract class LayoutGroup : Widget
{
    private readonly List<UiRect> m_Items = [];

    public Insets Padding { get; set { field = value; Rearrange(); } }

    /// <summary>Where the children gather when they leave room over.</summary>
    public Align Align { get; set { field = value; Rearrange(); } } = Align.Center;

    /// <summary>The room that the children need along an axis (0 is x, 1 is y), padding included.</summary>
    internal abstract float Measure(int axis);

    internal abstract void Arrange(int axis);

    protected override void OnEnable()
    {
        UiRect.Layout = this;
        Rearrange();
    }

    protected override void OnDisable() => UiRect.Layout = null;

    private protected List<UiRect> Items()
    {
        m_Items.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.Children[i].Rect is { TakesPartInLayout: true } child)
                m_Items.Add(child);
        return m_Items;
    }

    private protected float Room(int axis) => MathF.Max(0, UiRect.SettledSize[axis] - Padding.Total[axis]);

    /// <summary>Where a block of the given length begins, from the left or the bottom.</summary>
    private protected float StartOf(int axis, float length) => Padding.Low[axis] + (Room(axis) - length) * Align.Point()[axis];
}
