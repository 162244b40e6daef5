namespace Ombrel.Engine;

// A change only marks the smallest part of the tree that it can affect. Whoever next reads a place or a size settles the marked parts:
// all widths first and then all heights, because the height of a text depends on its width.
public sealed partial class UiRect
{
    private bool m_Stale = true;
    private bool m_StaleBelow;
    private bool m_Settling;

    /// <summary>The size as far as the running layout has worked it out.</summary>
    internal Vector2 SettledSize => m_Size;

    internal bool TakesPartInLayout => Owner.ActiveSelf && !IgnoreLayout;

    private bool IsArranged => !IgnoreLayout && ParentRect?.Layout is not null;

    private Vector2 AnchorPoint =>
        ParentRect is { } parent ? (m_AnchorMin + (m_AnchorMax - m_AnchorMin) * m_Pivot - parent.m_Pivot) * parent.m_Size : default;

    /// <summary>Brings every place and size in its tree up to date. Reading one does so by itself.</summary>
    public void Settle()
    {
        var root = this;
        while (root.ParentRect is { } parent)
            root = parent;
        if (root.m_Settling)
            return;
        root.m_Settling = true;
        try
        {
            root.OwnCanvas?.FitScreen();
            root.SettleMarked();
        }
        finally
        {
            root.m_Settling = false;
        }
    }

    internal void Invalidate()
    {
        var top = this;
        while (top.IsArranged)
            top = top.ParentRect!;
        top.m_Stale = true;
        for (var above = top.ParentRect; above is not null; above = above.ParentRect)
            above.m_StaleBelow = true;
    }

    /// <summary>Someone wrote the transform's position: the anchored position follows it.</summary>
    internal void FollowTransform(Vector3 localPosition)
    {
        Settle();
        AnchoredPosition = localPosition.AsVector2() - AnchorPoint;
    }

    internal bool Stretches(int axis) => m_AnchorMin[axis] != m_AnchorMax[axis];

    /// <summary>The length it asks for along an axis (0 is x, 1 is y).</summary>
    internal float Wanted(int axis)
    {
        float own = MathF.Max(m_SizeChange[axis], 0);
        if (!(axis == 0 ? FitWidth : FitHeight))
            return own;
        float fit = MathF.Max(own, Layout?.Measure(axis) ?? Graphic?.Measure(axis) ?? 0);
        float most = axis == 0 ? MaxFitWidth : MaxFitHeight;
        return most > 0 ? MathF.Min(fit, MathF.Max(own, most)) : fit;
    }

    /// <summary>For layout groups: gives it a span, measured from the parent's bottom left corner.</summary>
    internal void Assign(int axis, float start, float length)
    {
        var parent = ParentRect!;
        m_Size[axis] = length;
        m_AnchoredPosition[axis] = start + length * m_Pivot[axis] - parent.m_Pivot[axis] * parent.m_Size[axis] - AnchorPoint[axis];
    }

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();

    private void SettleMarked()
    {
        if (m_Stale)
        {
            Resolve(0, arranged: false);
            Resolve(1, arranged: false);
        }
        else if (m_StaleBelow)
        {
            m_StaleBelow = false;
            foreach (var child in Transform.ChildList)
                child.Rect?.SettleMarked();
        }
    }

    private void Resolve(int axis, bool arranged)
    {
        if (!arranged)
            m_Size[axis] = LengthByAnchors(axis);
        Layout?.Arrange(axis);
        foreach (var transform in Transform.ChildList)
            if (transform.Rect is { } child)
                child.Resolve(axis, Layout is not null && child.TakesPartInLayout);
        if (axis == 0)
            return;
        m_Stale = m_StaleBelow = false;
        MoveTransform();
    }

    private float LengthByAnchors(int axis) => Stretches(axis) && ParentRect is { } parent
        ? MathF.Max(0, (m_AnchorMax[axis] - m_AnchorMin[axis]) * parent.m_Size[axis] + m_SizeChange[axis])
        : Wanted(axis);

    private void MoveTransform() => Transform.PlaceFlat(AnchorPoint + m_AnchoredPosition);
}
