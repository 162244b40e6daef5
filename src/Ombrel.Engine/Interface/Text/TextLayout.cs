using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Ombrel.Engine;

/// <summary>
/// Reads text with colour, size and bold tags and breaks it into lines. It reuses its lists, so laying out again allocates nothing.
/// It reads the letters of a text only as far as a break asks for them, so that a text that is cut costs what it shows, whatever its length.
/// </summary>
public sealed class TextLayout
{
    /// <summary>A character with its style. <c>Size</c> is 0 for the text's own size; <c>X</c> runs from the start of its line.</summary>
    public record struct Letter(int Code, Glyph Glyph, float Size, Color? Color, bool Bold, float X);

    /// <summary>The letters from <c>Start</c> up to <c>End</c>, and an ellipsis after them where it is cut; <c>Size</c> is that of the largest.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Size, Letter? Ellipsis = null);

    private const string NeverStartsLine = "，。！？、：；）》」』】”’…—,.!?:;)]%~～";
    private const string NeverEndsLine = "（《「『【“‘([";
    private const char Ellipsis = '…';

    private readonly List<Letter> m_Letters = [];
    private readonly List<Line> m_Lines = [];
    private readonly List<Color> m_Colors = [];
    private readonly List<float> m_Sizes = [];
    private int m_BoldDepth;
    private float m_FontSize;
    private float m_Scale;
    private float m_LineHeight;
    private string? m_PlainText;
    private string m_Text = "";
    private bool m_Tags;

    /// <summary>Where reading goes on in the text.</summary>
    private int m_Next;

    /// <summary>How far from its start, at full size, every line keeps its letters: those beyond it were let go unread.</summary>
    private float m_KeptReach = float.PositiveInfinity;

    /// <summary>The letters read so far: those of every line, and perhaps some after them.</summary>
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(m_Letters);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(m_Lines);

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// The text as a reader sees it: without its tags, and without characters that no font has. A cut leaves it whole. It is made
    /// once a text, when first asked for, so that reading a long text again costs nothing.
    /// </summary>
    public string PlainText => m_PlainText ??= Plain();

    /// <summary>Takes a new text. What looks like a tag but is none stays in the text.</summary>
    public void Read(string text, bool tags = true)
    {
        m_PlainText = null;
        (m_Text, m_Tags) = (text, tags);
        ReadAgain();
    }

    /// <summary>Goes back to the start of the text, with no letter read.</summary>
    private void ReadAgain()
    {
        m_Letters.Clear();
        m_Colors.Clear();
        m_Sizes.Clear();
        m_BoldDepth = 0;
        (m_Next, m_KeptReach) = (0, float.PositiveInfinity);
    }

    /// <summary>
    /// Breaks the text into lines no wider than <paramref name="width"/>, with every size multiplied by <paramref name="scale"/>. A text
    /// that is to be cut need not be laid out whole: the lines stop after the second that ends lower than <paramref name="height"/>, which shows that lines are left out of a room that the first overfills, and a
    /// line stops after the first letter that ends further than <paramref name="reach"/>. The letters of a line that are left out are
    /// never read, so a later break must give a reach that leaves out no fewer of them, at its own scale.
    /// </summary>
    public void Break(float fontSize, float width, float lineHeight, float scale = 1, float height = float.MaxValue, float reach = float.MaxValue)
    {
        (m_FontSize, m_Scale, m_LineHeight) = (fontSize, scale, lineHeight);
        m_Lines.Clear();
        // A room wider than one that let letters go, as a box that grows or a wider window gives, reads the text again from its start.
        if (reach / scale > m_KeptReach + 0.5f)
            ReadAgain();
        var size = Vector2.Zero;
        for (int start = 0, below = 0; below < 2 && Has(start);)
        {
            (int end, int next) = EndOfLine(start, width, reach);
            var line = Measure(start, end);
            m_Lines.Add(line);
            size = new Vector2(MathF.Max(size.X, line.Width), size.Y + line.Size * lineHeight);
            start = next;
            if (size.Y > height)
                below++;
        }

        Size = size;
    }

    /// <summary>
    /// Keeps the first <paramref name="count"/> lines of the last <see cref="Break"/>, and cuts each that is wider than
    /// <paramref name="width"/>, and the last one when lines are left out, to end in an ellipsis within the width.
    /// </summary>
    public void Cut(int count, float width)
    {
        bool shortened = count < m_Lines.Count;
        m_Lines.RemoveRange(count, m_Lines.Count - count);
        var size = Vector2.Zero;
        for (int i = 0; i < m_Lines.Count; i++)
        {
            if (m_Lines[i].Width > width + 0.01f || shortened && i == m_Lines.Count - 1)
                m_Lines[i] = Shortened(m_Lines[i], width);
            size = new Vector2(MathF.Max(size.X, m_Lines[i].Width), size.Y + m_Lines[i].Size * m_LineHeight);
        }

        Size = size;
    }

    /// <summary>The em size of a letter after the last <see cref="Break"/>.</summary>
    public float SizeOf(in Letter letter) => (letter.Size > 0 ? letter.Size : m_FontSize) * m_Scale;

    /// <summary>Reads the whole text apart, leaving the letters that a break has read as they are. A text that it leaves as it stands is not copied.</summary>
    private string Plain()
    {
        var reader = new TextLayout();
        reader.Read(m_Text, m_Tags);
        var text = new StringBuilder();
        Span<char> units = stackalloc char[2];
        while (reader.ReadOn() is { } letter)
            text.Append(units[..new Rune(letter.Code).EncodeToUtf16(units)]);
        return text.Length == m_Text.Length && !m_Text.Contains('\t') ? m_Text : text.ToString();
    }

    /// <summary>Whether the text has a letter at <paramref name="index"/>, which it reads if it has not yet.</summary>
    private bool Has(int index)
    {
        while (index >= m_Letters.Count)
        {
            if (ReadOn() is not { } letter)
                return false;
            m_Letters.Add(letter);
        }

        return true;
    }

    /// <summary>The next letter that a font has, with the tags before it applied; null at the end of the text.</summary>
    private Letter? ReadOn()
    {
        while (m_Next < m_Text.Length)
        {
            var text = m_Text.AsSpan(m_Next);
            if (m_Tags && text[0] == '<' && text.IndexOf('>') is > 0 and var close && ApplyTag(text[1..close]))
            {
                m_Next += close + 1;
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out int used);
            m_Next += used;
            int code = rune.Value == '\t' ? ' ' : rune.Value;
            if (code != '\r' && Fonts.TryFind(code == '\n' ? ' ' : code, out var glyph))
                return new Letter(code, glyph, m_Sizes.Count > 0 ? m_Sizes[^1] : 0, m_Colors.Count > 0 ? m_Colors[^1] : null, m_BoldDepth > 0, 0);
        }

        return null;
    }

    /// <summary>Where the line that starts at <paramref name="start"/> ends, and where the next one starts.</summary>
    private (int End, int Next) EndOfLine(int start, float width, float reach)
    {
        float x = 0;
        for (int i = start, lastBreak = start; Has(i); i++)
        {
            var letters = CollectionsMarshal.AsSpan(m_Letters);
            if (letters[i].Code == '\n')
                return (i + 1, i + 1);
            if (i > start && MayBreakBetween(letters[i - 1].Code, letters[i].Code))
                lastBreak = i;
            letters[i].X = x;
            x += letters[i].Glyph.Advance * SizeOf(letters[i]);
            if (x > width + 0.01f && i > start && letters[i].Code != ' ')
            {
                int end = lastBreak > start ? lastBreak : i;
                return (end, end);
            }

            if (x > reach && letters[i].Code != ' ')
                return (i + 1, AfterNewline(i + 1, reach / m_Scale));
        }

        return (m_Letters.Count, m_Letters.Count);
    }

    /// <summary>
    /// Where the next line starts, past the letters of this one that are left out. Those that were read already are passed over;
    /// the rest are read and let go, but for the line's end, which is kept so that a later break ends the line there too. A letter let
    /// go lay beyond <paramref name="reach"/>, at full size, which a later break may then reach no further than.
    /// </summary>
    private int AfterNewline(int from, float reach)
    {
        for (int i = from; i < m_Letters.Count; i++)
        {
            if (m_Letters[i].Code == '\n')
                return i + 1;
        }

        while (ReadOn() is { } letter)
        {
            if (letter.Code == '\n')
            {
                m_Letters.Add(letter);
                return m_Letters.Count;
            }

            m_KeptReach = MathF.Min(m_KeptReach, reach);
        }

        return m_Letters.Count;
    }

    /// <summary>The line without as many of its last letters as make room for an ellipsis, in the style of the last that stays.</summary>
    private Line Shortened(Line line, float width)
    {
        if (!Fonts.TryFind(Ellipsis, out var glyph))
            return line;
        float Right(int end) => end > line.Start ? m_Letters[end - 1].X + m_Letters[end - 1].Glyph.Advance * SizeOf(m_Letters[end - 1]) : 0;
        float EllipsisWidth(int end) => glyph.Advance * (end > line.Start ? SizeOf(m_Letters[end - 1]) : m_FontSize * m_Scale);
        int end = line.End;
        while (end > line.Start && (Right(end) + EllipsisWidth(end) > width + 0.01f || m_Letters[end - 1].Code == ' '))
            end--;
        var style = end > line.Start ? m_Letters[end - 1] : default;
        var ellipsis = new Letter(Ellipsis, glyph, style.Size, style.Color, style.Bold, Right(end));
        return line with { End = end, Width = Right(end) + EllipsisWidth(end), Ellipsis = ellipsis };
    }

    private Line Measure(int start, int end)
    {
        var letters = Letters;
        float size = 0;
        for (int i = start; i < end; i++)
            size = MathF.Max(size, SizeOf(letters[i]));
        while (end > start && letters[end - 1].Code is ' ' or '\n')
            end--;
        return new Line(start, end, end > start ? letters[end - 1].X + letters[end - 1].Glyph.Advance * SizeOf(letters[end - 1]) : 0, size);
    }

    /// <summary>Chinese breaks between any two characters but around punctuation; Latin words and numbers stay whole.</summary>
    private static bool MayBreakBetween(int before, int after)
    {
        const int FirstIdeographic = 0x2E80;
        if (after == ' ' || NeverStartsLine.Contains((char)after) || NeverEndsLine.Contains((char)before))
            return false;
        return before == ' ' || before >= FirstIdeographic || after >= FirstIdeographic;
    }

    private bool ApplyTag(ReadOnlySpan<char> tag)
    {
        if (tag is "b" or "/b")
            m_BoldDepth += tag is "b" ? 1 : -1;
        else if (tag is "/color")
            Pop(m_Colors);
        else if (tag is "/size")
            Pop(m_Sizes);
        else if (tag.StartsWith("color=") && ParseColor(tag[6..].Trim('"')) is { } color)
            m_Colors.Add(color);
        else if (tag.StartsWith("size=") && float.TryParse(tag[5..], CultureInfo.InvariantCulture, out float size) && size is > 0 and <= 500)
            m_Sizes.Add(size);
        else
            return false;
        return true;
    }

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
            stack.RemoveAt(stack.Count - 1);
    }

    private static Color? ParseColor(ReadOnlySpan<char> text)
    {
        // The named colours are softened to read on both light and dark panels.
        ReadOnlySpan<char> hex = text switch
        {
            "white" => "#FFFFFF",
            "black" => "#000000",
            "red" => "#F0553F",
            "green" => "#4FC23A",
            "blue" => "#3FA2F0",
            "yellow" => "#FFC933",
            "orange" => "#FF9430",
            "grey" or "gray" => "#9A9A92",
            _ => text,
        };
        return Color.TryParse(hex, out var color) ? color : null;
    }
}
