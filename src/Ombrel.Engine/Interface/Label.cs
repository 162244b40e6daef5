using System.Diagnostics.CodeAnalysis;

namespace Ombrel.Engine;

/// <summary>
/// Text that wraps in its rectangle, shrinks where it has no room, and is cut with an ellipsis where it has none even then. It
/// understands &lt;color=#RRGGBB&gt; (or a colour's name), &lt;size=N&gt; and &lt;b&gt;.
/// </summary>
public sealed class Label : Graphic
{
    private const float SmallestScale = 0.5f;

    public Align Align = Align.Center;

    /// <summary>Thickness of the line around the letters, in units.</summary>
    public float Outline;

    public Color OutlineColor = new(0, 0, 0, 1);

    /// <summary>How far the outline is repeated downwards, which makes the letters stand up.</summary>
    public float Shadow;

    private readonly TextLayout m_Layout = new();
    private bool m_Read;
    private Vector2? m_LaidOutFor;
    private float m_Scale = 1;
    private float m_LastZoom;

    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>The height of a Chinese character, in units.</summary>
    public float FontSize { get; set => Change(ref field, value); } = 32;

    /// <summary>From line to line, as a multiple of the font size.</summary>
    public float LineHeight { get; set => Change(ref field, value); } = 1.3f;

    public bool Wrap { get; set => Change(ref field, value); } = true;

    /// <summary>Makes the letters smaller, down to half their size, rather than overflow the rectangle.</summary>
    public bool ShrinkToFit { get; set => Change(ref field, value); } = true;

    public bool RichText { get; set => Change(ref field, value); } = true;

    /// <summary>The text without tags, whole where the screen shows it cut.</summary>
    public string PlainText => Parsed.PlainText;

    /// <summary>The room that the letters take as they are drawn.</summary>
    public Vector2 TextSize => LaidOut(UiRect.Size).Size;

    public int LineCount => LaidOut(UiRect.Size).Lines.Length;

    /// <summary>Whether the text spills over its rectangle even after shrinking and cutting; only a rectangle too low for one line lets it.</summary>
    public bool Overflows => !Fits(TextSize, UiRect.Size);

    /// <summary>Where its letters are drawn on the screen, in pixels, without the blank above the first line and below the last.</summary>
    public Rect DrawnRect
    {
        get
        {
            var bounds = UiRect.Bounds;
            var size = LaidOut(bounds.Size).Size;
            float blank = MathF.Min(MathF.Max(LineHeight - 1, 0) * FontSize * m_Scale, size.Y);
            var min = bounds.Min + (bounds.Size - size) * Align.Point() + new Vector2(0, blank / 2);
            return UiMaths.Enclose(UiMaths.Box(min, size - new Vector2(0, blank)), UiRect.ScreenMatrix);
        }
    }

    /// <summary>
    /// Whether some of its letters lie beyond the edge of the screen where no mask above it cuts them away, as a list's viewport cuts
    /// what is scrolled part way out of it. A text in the world is the camera's to frame, and never runs off the screen in this sense.
    /// </summary>
    public bool RunsOffScreen
    {
        get
        {
            if (UiRect.Canvas is { WorldSpace: true })
                return false;
            var seen = Unmasked(DrawnRect);
            const float Slack = 0.5f;
            return !seen.IsEmpty && (seen.X < -Slack || seen.Y < -Slack || seen.XMax > Screen.Size.X + Slack || seen.YMax > Screen.Size.Y + Slack);
        }
    }

    private TextLayout Parsed
    {
        get
        {
            if (!m_Read)
                m_Layout.Read(Text, RichText);
            m_Read = true;
            return m_Layout;
        }
    }

    internal override float Measure(int axis)
    {
        m_LaidOutFor = null;
        float most = axis == 0 ? UiRect.MaxFitWidth : UiRect.MaxFitHeight;
        if (most <= 0)
            Parsed.Break(FontSize, axis == 1 && Wrap ? UiRect.SettledSize.X : float.MaxValue, LineHeight);
        else if (axis == 1)
            Parsed.Break(FontSize, Wrap ? UiRect.SettledSize.X : float.MaxValue, LineHeight, height: most, reach: Reach(UiRect.SettledSize.X, 1));
        else
            Parsed.Break(FontSize, float.MaxValue, LineHeight, reach: Wrap ? float.MaxValue : Reach(most, 1));
        return m_Layout.Size[axis];
    }

    protected internal override void Draw(UiDrawList list, Rect bounds)
    {
        var layout = LaidOut(bounds.Size);

        // While it is being scaled it keeps the letters of its resting size, rather than have new ones made in every frame.
        float zoom = list.Zoom;
        float sharpness = zoom == m_LastZoom && !list.InWorld ? zoom : list.RestingZoom;
        m_LastZoom = zoom;

        if (Outline > 0 && Shadow > 0)
            DrawLetters(list, layout, bounds, sharpness, Outline * m_Scale, Shadow * m_Scale);
        if (Outline > 0)
            DrawLetters(list, layout, bounds, sharpness, Outline * m_Scale, 0);
        DrawLetters(list, layout, bounds, sharpness, 0, 0);
    }

    private void DrawLetters(UiDrawList list, TextLayout layout, Rect bounds, float sharpness, float spread, float drop)
    {
        // Chinese characters are centred this far above the baseline, in ems.
        const float Middle = 0.38f, BoldSpread = 0.015f;
        var place = Align.Point();
        float top = bounds.Min.Y + (bounds.Height - layout.Size.Y) * place.Y + layout.Size.Y - drop;
        foreach (var line in layout.Lines)
        {
            var pen = new Vector2(bounds.Min.X + (bounds.Width - line.Width) * place.X, top - line.Size * (LineHeight / 2 + Middle));
            foreach (ref readonly var letter in layout.Letters[line.Start..line.End])
                DrawLetter(letter);
            if (line.Ellipsis is { } ellipsis)
                DrawLetter(ellipsis);
            top -= line.Size * LineHeight;

            void DrawLetter(in TextLayout.Letter letter)
            {
                var ink = spread > 0 ? OutlineColor : letter.Color;
                float size = layout.SizeOf(letter);
                var color = ink is { } own ? new Color(own.R, own.G, own.B, own.A * Alpha) : Color;
                list.Letter(letter.Glyph, pen + new Vector2(letter.X, 0), size, spread + (letter.Bold ? size * BoldSpread : 0), sharpness, color);
            }
        }
    }

    private TextLayout LaidOut(Vector2 room)
    {
        if (m_LaidOutFor == room)
            return m_Layout;
        m_LaidOutFor = room;
        for (m_Scale = 1; ; m_Scale -= 0.05f)
        {
            Parsed.Break(FontSize, Wrap ? room.X : float.MaxValue, LineHeight, m_Scale, Deepest(room.Y), Reach(room.X, m_Scale));
            if (Fits(m_Layout.Size, room))
                return m_Layout;
            if (!ShrinkToFit || m_Scale < SmallestScale + 0.01f)
                break;
        }

        // A text that a table gives may be of any length. What cannot be read whole even at the smallest size is cut rather than run
        // over its neighbours, and at the size that the screen was made for, since the letters were made smaller only to show it whole.
        m_Scale = 1;
        m_Layout.Break(FontSize, Wrap ? room.X : float.MaxValue, LineHeight, 1, Deepest(room.Y), Reach(room.X, 1));
        m_Layout.Cut(LinesThatFit(room.Y), room.X);
        return m_Layout;
    }

    /// <summary>
    /// How low the lines of a text in a room this high need be laid out at the scale of the last break: the first line lower than this
    /// tells that the text does not fit, and what comes after it is never shown.
    /// </summary>
    private float Deepest(float height) => height + 0.5f + (LineHeight - 1) * FontSize * m_Scale;

    /// <summary>
    /// How far a line that does not wrap need be laid out in a room this wide, at a scale: far enough that it fits at no smaller scale
    /// when it does not fit, and the same letters at every scale, since those left out of a line are never read.
    /// </summary>
    private float Reach(float width, float scale) => Wrap ? float.MaxValue : (width + 1) * scale / (SmallestScale - 0.05f);

    /// <summary>How many of the lines fit in the height, at least one.</summary>
    private int LinesThatFit(float height)
    {
        var lines = m_Layout.Lines;
        if (lines.IsEmpty)
            return 0;
        int count = 1;
        float used = lines[0].Size * LineHeight;
        while (count < lines.Length && Fits(new Vector2(0, used + lines[count].Size * LineHeight), new Vector2(0, height)))
            used += lines[count++].Size * LineHeight;
        return count;
    }

    /// <summary>The blank above the first line and below the last may stick out.</summary>
    private bool Fits(Vector2 text, Vector2 room) => text.X <= room.X + 0.5f && text.Y - (LineHeight - 1) * FontSize * m_Scale <= room.Y + 0.5f;

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        (setting, m_Read, m_LaidOutFor) = (value, false, null);
        if (Owner?.Transform.Rect is { FitWidth: true } or { FitHeight: true })
            Rearrange();
    }
}
