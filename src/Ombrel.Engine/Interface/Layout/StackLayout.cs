namespace Ombrel.Engine;

/// <summary>
/// A row from left to right, or a column from the top down. Children with <see cref="UiRect.Grow"/> share the room that is left,
/// and children whose anchors stretch across the stack fill its breadth.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Vertical { get; set { field = value; Rearrange(); } }

    public float Gap { get; set { field = value; Rearrange(); } }

    private int Along => Vertical ? 1 : 0;

    internal override float Measure(int axis)
    {
        var items = Items();
        float length = axis == Along ? Gap * Math.Max(items.Count - 1, 0) : 0;
        foreach (var item in items)
            length = axis == Along ? length + item.Wanted(axis) : MathF.Max(length, item.Wanted(axis));
        return length + Padding.Total[axis];
    }

    internal override void Arrange(int axis)
    {
        if (axis == Along)
        {
            LineUp(axis);
            return;
        }

        foreach (var item in Items())
        {
            float length = item.Stretches(axis) ? Room(axis) : Yields(item, axis) ? MathF.Min(item.Wanted(axis), Room(axis)) : item.Wanted(axis);
            item.Assign(axis, StartOf(axis, length), length);
        }
    }

    /// <summary>A text that is as wide as it likes gives way where there is no room, and wraps or shrinks instead.</summary>
    private static bool Yields(UiRect item, int axis) => axis == 0 && item.FitWidth && item.Graphic is Label;

    private void LineUp(int axis)
    {
        var items = Items();
        float used = Gap * (items.Count - 1), shares = 0, yielding = 0;
        foreach (var item in items)
        {
            float wanted = item.Grow > 0 ? 0 : item.Wanted(axis);
            used += wanted;
            shares += item.Grow;
            yielding += Yields(item, axis) ? wanted : 0;
        }

        float spare = Room(axis) - used;
        float squeeze = spare < 0 && yielding > 0 ? MathF.Max(0, 1 + spare / yielding) : 1;
        float total = used - yielding * (1 - squeeze) + (shares > 0 ? MathF.Max(spare, 0) : 0);
        float start = StartOf(axis, total), passed = 0;
        foreach (var item in items)
        {
            float length = item.Grow > 0 ? MathF.Max(spare, 0) * item.Grow / shares : item.Wanted(axis) * (Yields(item, axis) ? squeeze : 1);
            item.Assign(axis, start + (Vertical ? total - passed - length : passed), length);
            passed += length + Gap;
        }
    }
}
