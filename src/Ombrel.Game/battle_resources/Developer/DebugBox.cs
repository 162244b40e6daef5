/*
 * Builds a column of text rows and buttons through chained calls on the box that Open returns.
 * Each row stores its label with a function that yields the text, and OnFrame calls these
 * functions to refresh the labels. The count of stored rows also places the next one, so a row
 * must add exactly one label.
 */
namespace Ombrel;

/// <summary>A plain box of buttons and lines that a developer tool draws over the scene.</summary>
public sealed class DebugBox : Component
{
    private const float RowHeight = 24f, Margin = 6f;

    private readonly List<(Label Label, Func<string> Text)> m_Lines = [];

    /// <summary>Opens one at a place measured from the top left corner of a 1280x720 screen. It goes with its tool.</summary>
    public static DebugBox Open(Component tool, Rect place, string title)
    {
        UiRect canvas = UiRect.Create(title, tool.Transform);
        canvas.Owner.Add<Canvas>();
        // Y is negated because offsets count upward, and 1.5 matches the frame's scale: a place of
        // (10, 510) gives an offset of (15, -765).
        UiRect frame = UiRect.Create("Box", canvas).Place(Align.TopLeft, new Vector2(place.X, -place.Y) * 1.5f);
        (frame.SizeChange, frame.LocalScale) = (place.Size, new Vector3(1.5f));
        frame.Owner.Add<Image>().Color = new Color(0f, 0f, 0f, 0.7f);
        return frame.Owner.Add<DebugBox>().Line(() => title);
    }

    public DebugBox Line(Func<string> text)
    {
        AddLabel(AddRow(), text);
        return this;
    }

    public DebugBox Button(string text, Action action) => Button(() => text, action);

    public DebugBox Toggle(string text, Func<bool> read, Action<bool> write) => Button(() => $"{text}: {(read() ? "开" : "关")}", () => write(!read()));

    protected override void OnFrame() => m_Lines.ForEach(static line => line.Label.Text = line.Text());

    private DebugBox Button(Func<string> text, Action action)
    {
        UiRect row = AddRow();
        row.Owner.Add<Image>().Color = new Color(0.3f, 0.4f, 0.33f);
        row.Owner.Add<Button>().Clicked.Add(action);
        AddLabel(UiRect.Create("Text", row).Stretch(), text);
        return this;
    }

    private UiRect AddRow()
    {
        // The row is placed before its label is stored, so the count is its own index: the title
        // sits at 0, the next row at -24. A box 300 wide gives rows of 288 by 21.
        UiRect frame = Owner.UiRect, row = UiRect.Create("Row", frame).Place(Align.Top, new Vector2(0f, -RowHeight * m_Lines.Count));
        row.SizeChange = new Vector2(frame.SizeChange.X - 2f * Margin, RowHeight - 3f);
        return row;
    }

    private void AddLabel(UiRect rect, Func<string> text) => m_Lines.Add((rect.Owner.Add(new Label { Text = text(), FontSize = 16f }), text));
}
