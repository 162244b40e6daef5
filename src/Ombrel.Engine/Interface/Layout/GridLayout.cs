namespace Ombrel.Engine;

/// <summary>Cells of one size, filled from left to right and then downwards.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set { field = value; Rearrange(); } } = new(100);

    public Vector2 Gap { get; set { field = value; Rearrange(); } }

    /// <summary>Cells to a row; 0 takes as many as the width holds.</summary>
    public int Columns { get; set { field = value; Rearrange(); } }

    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Room(0) + Gap.X + 0.01f) / (CellSize.X + Gap.X)));

    internal override float Measure(int axis)
    {
        int count = Items().Count;
        return Padding.Total[axis] + Span(axis, axis == 1 ? Rows(count) : Columns > 0 ? Math.Min(Columns, count) : count);
    }

    internal override void Arrange(int axis)
    {
        var items = Items();
        int columns = ColumnCount, rows = Rows(items.Count);

        // A lone row is centred only in a centred grid; in a list that grows from the top, columns keep their places.
        float start = StartOf(axis, Span(axis, axis == 1 ? rows : Align == Align.Top ? columns : Math.Min(columns, items.Count)));
        for (int i = 0; i < items.Count; i++)
            items[i].Assign(axis, start + (axis == 0 ? i % columns : rows - 1 - i / columns) * (CellSize + Gap)[axis], CellSize[axis]);
    }

    private int Rows(int count) => (count + ColumnCount - 1) / ColumnCount;

    private float Span(int axis, int cells) => MathF.Max(0, cells * (CellSize + Gap)[axis] - Gap[axis]);
}
