namespace Ombrel.Content;

/// <summary>
/// How a label looks. Vary one with <c>with</c>. Text that does not wrap shrinks where it has no room, and is cut where it has none
/// even at half its size.
/// </summary>
public sealed record TextStyle(float Size, Color Color, float Outline = 0, bool Wrap = false)
{
    // On panels, and over the world.
    public static readonly TextStyle Banner = new(96, Theme.Sun, Outline: 8);
    public static readonly TextStyle Title = new(56, Color.White, Outline: 5);
    public static readonly TextStyle Heading = new(40, Theme.Card, Outline: 4);
    public static readonly TextStyle Button = new(38, Color.White, Outline: 3.5f);
    public static readonly TextStyle Amount = new(36, Color.White, Outline: 3);
    public static readonly TextStyle Gold = new(40, Theme.Sun, Outline: 3.5f);
    public static readonly TextStyle Tag = new(26, Color.White, Outline: 2.5f);
    public static readonly TextStyle Body = new(32, Theme.Card, Wrap: true);
    public static readonly TextStyle Small = new(26, Theme.Mist, Wrap: true);

    // On cream cards.
    public static readonly TextStyle CardTitle = new(36, Theme.Ink);
    public static readonly TextStyle CardBody = new(30, Theme.Ink, Wrap: true);
    public static readonly TextStyle CardSmall = new(25, Theme.InkSoft, Wrap: true);

    public Align Align { get; init; } = Align.Center;

    /// <summary>
    /// Whether the letters are made smaller, down to half their size, before the text is cut. Off where a text that a table gives stays
    /// at the size of its neighbours and ends in an ellipsis.
    /// </summary>
    public bool Shrink { get; init; } = true;

    public Color OutlineColor { get; init; } = Theme.Line;

    /// <summary>From line to line, as a multiple of the size.</summary>
    public float LineHeight => Wrap ? 1.4f : 1.25f;

    /// <summary>The height that so many lines take.</summary>
    public float LinesHigh(int count) => count * Size * LineHeight;

    public TextStyle Left => this with { Align = Align.Left };

    public TextStyle Right => this with { Align = Align.Right };

    public TextStyle TopLeft => this with { Align = Align.TopLeft };

    public TextStyle Sized(float size) => this with { Size = size, Outline = Outline * size / Size };

    public TextStyle In(Color color) => this with { Color = color };

    public void ApplyTo(Label label)
    {
        (label.FontSize, label.Color, label.Align, label.Wrap, label.ShrinkToFit) = (Size, Color, Align, Wrap, Shrink);
        (label.Outline, label.OutlineColor, label.Shadow, label.LineHeight) = (Outline, OutlineColor, Outline * 0.7f, LineHeight);
    }
}
