using nietras.SeparatedValues;

namespace Ombrel.Engine;

/// <summary>A text of comma-separated rows. Cells may be enclosed in double quotes, and rows may differ in length.</summary>
public sealed class CsvDocument
{
    private static readonly SepReaderOptions s_Options = new(new Sep(',')) { HasHeader = false, DisableColCountCheck = true, Unescape = true };

    private readonly List<int> m_Lines;

    private CsvDocument(List<string[]> rows, List<int> lines, string? separatorLine, QuotePosition? unclosedQuote = null) =>
        (Rows, m_Lines, SeparatorLine, UnclosedQuote) = (rows, lines, separatorLine, unclosedQuote);

    /// <summary>Every row, the header included. A blank line is a row of one empty cell.</summary>
    public IReadOnlyList<string[]> Rows { get; }

    /// <summary>
    /// The first line when it names the separator, as "sep=,", which one spreadsheet writes: it is no row, and the rows begin on the
    /// line after it. Null when the text has none.
    /// </summary>
    public string? SeparatorLine { get; }

    /// <summary>
    /// The quote that is never closed, so that the cell that it opens runs to the end of the text, rows and all: always in the last row,
    /// on the line where that row begins. Null when every quote is closed.
    /// </summary>
    public QuotePosition? UnclosedQuote { get; }

    /// <summary>The line of the text, counted from 1, on which a row begins: a quoted cell may span several.</summary>
    public int LineOf(int row) => m_Lines[row];

    /// <exception cref="FormatException">A row is too long to be one, as after a quote that is never closed in a huge file.</exception>
    public static CsvDocument Parse(string text)
    {
        (string? separatorLine, text, int skipped) = WithoutSeparatorLine(text.TrimStart('\uFEFF'));
        var (rows, lines) = (new List<string[]>(), new List<int>());
        try
        {
            using SepReader reader = s_Options.FromText(text);
            foreach (SepReader.Row row in reader)
            {
                var cells = new string[row.ColCount];
                for (int i = 0; i < cells.Length; i++) cells[i] = WithLineFeeds(row[i].ToString());
                // The reader numbers the first row's line 2 when there is no header; the first row is always on the first line.
                lines.Add((rows.Count == 0 ? 1 : row.LineNumberFrom) + skipped);
                rows.Add(cells);
            }
        }
        catch (Exception e) when (e is NotSupportedException or InvalidDataException)
        {
            throw new FormatException(e.Message, e);
        }

        QuotePosition? unclosed = rows.Count == 0 ? null : FindUnclosedQuote(text, rows.Count - 1, lines[^1] - skipped);
        return new CsvDocument(rows, lines, separatorLine, unclosed is { } quote ? quote with { Line = quote.Line + skipped } : null);
    }

    /// <summary>
    /// A quoted cell that runs over lines ended by a carriage return alone, as old editors end them, breaks at a line feed there, as the
    /// game's texts break; a cell of any other line ends is as the file holds it.
    /// </summary>
    private static string WithLineFeeds(string cell)
    {
        if (!cell.Contains('\r'))
            return cell;
        var text = new System.Text.StringBuilder(cell);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\r' && (i + 1 == text.Length || text[i + 1] != '\n'))
                text[i] = '\n';
        }
        return text.ToString();
    }

    /// <summary>
    /// A first line of "sep=" and one character, which may be followed by more of it or by commas, names the separator; the text after it
    /// holds the rows. The byte-order mark stands before it.
    /// </summary>
    private static (string? Line, string Text, int Skipped) WithoutSeparatorLine(string text)
    {
        string marked = text.TrimStart('\uFEFF');
        int end = marked.IndexOfAny(['\r', '\n']);
        // The blank after "sep=" may be the separator itself, a tab.
        string line = (end < 0 ? marked : marked[..end]).Trim();
        if (line.Equals("sep=", StringComparison.OrdinalIgnoreCase) && marked.AsSpan(0, end < 0 ? marked.Length : end).TrimStart().StartsWith("sep=\t", StringComparison.OrdinalIgnoreCase))
            line += '\t';
        if (line.Length < 5 || !line.StartsWith("sep=", StringComparison.OrdinalIgnoreCase) || line[5..].Any(letter => letter != line[4] && letter != ','))
            return (null, text, 0);
        int next = end < 0 ? marked.Length : end + (marked.AsSpan(end).StartsWith("\r\n") ? 2 : 1);
        return (line, marked[next..], 1);
    }

    /// <summary>
    /// Every quote opens or closes a quoted stretch, wherever it stands in its cell, and a stretch holds commas and line breaks. So a
    /// quote is unclosed when the last row holds an odd number of them. The one to blame is the first whose stretch runs past the end
    /// of the row's line: a quote left open earlier pairs with the next row's opening quote, which leaves that row's closing quote
    /// open, so the last quote is seldom the one. Nothing before that stretch crosses a line, so it opens on the row's own line.
    /// </summary>
    private static QuotePosition? FindUnclosedQuote(string text, int row, int line)
    {
        int start = 0;
        for (int i = 1; i < line; i++)
        {
            int next = text.IndexOfAny(['\r', '\n'], start);
            if (next < 0) return null;
            start = next + (text.AsSpan(next).StartsWith("\r\n") ? 2 : 1);
        }

        (int quotes, int cell, int cells) = (0, 0, 1);
        int? runsOn = null;
        for (int i = start; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '"':
                    if (++quotes % 2 == 1) cell = cells;
                    break;
                case ',' when quotes % 2 == 0:
                    cells++;
                    break;
                case '\n' or '\r' when quotes % 2 == 1:
                    runsOn ??= cell;
                    break;
            }
        }

        return quotes % 2 == 1 ? new QuotePosition(row, line, runsOn ?? cell) : null;
    }
}

/// <summary>Where a quote stands: its row, the line of the text counted from 1, and its cell counted from 1.</summary>
public readonly record struct QuotePosition(int Row, int Line, int Cell);
