using nietras.SeparatedValues;

namespace Ombrel.Engine;

/// <summary>A text of comma-separated rows. Cells may be enclosed in double quotes, and rows may differ in length.</summary>
public sealed class CsvDocument
{
    private static readonly SepReaderOptions s_Options = new(new Sep(',')) { HasHeader = false, DisableColCountCheck = true, Unescape = true };

    private readonly List<int> m_Lines;

    private CsvDocument(List<string[]> rows, List<int> lines) => (Rows, m_Lines) = (rows, lines);

    /// <summary>Every row, the header included. A blank line is a row of one empty cell.</summary>
    public IReadOnlyList<string[]> Rows { get; }

    /// <summary>The line of the text, counted from 1, on which a row begins: a quoted cell may span several.</summary>
    public int LineOf(int row) => m_Lines[row];

    /// <exception cref="FormatException">A row is too long to be one, as after a quote that is never closed in a huge file.</exception>
    public static CsvDocument Parse(string text)
    {
        var (rows, lines) = (new List<string[]>(), new List<int>());
        try
        {
            using SepReader reader = s_Options.FromText(text.TrimStart('\uFEFF'));
            foreach (SepReader.Row row in reader)
            {
                var cells = new string[row.ColCount];
                for (int i = 0; i < cells.Length; i++) cells[i] = row[i].ToString();
                rows.Add(cells);
                lines.Add(row.LineNumberFrom);
            }
        }
        catch (Exception e) when (e is NotSupportedException or InvalidDataException)
        {
            throw new FormatException(e.Message, e);
        }

        return new CsvDocument(rows, lines);
    }
}
