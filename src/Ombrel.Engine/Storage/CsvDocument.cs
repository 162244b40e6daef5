using nietras.SeparatedValues;

namespace Ombrel.Engine;

/// <summary>A text of comma-separated rows. Cells may be enclosed in double quotes, and rows may differ in length.</summary>
public sealed class CsvDocument
{
    private static readonly SepReaderOptions s_Options = new(new Sep(',')) { HasHeader = false, DisableColCountCheck = true, Unescape = true };

    private CsvDocument(List<string[]> rows) => Rows = rows;

    /// <summary>Every row, the header included. A blank line is a row of one empty cell.</summary>
    public IReadOnlyList<string[]> Rows { get; }

    /// <exception cref="FormatException">A row is too long to be one, as after a quote that is never closed in a huge file.</exception>
    public static CsvDocument Parse(string text)
    {
        var rows = new List<string[]>();
        try
        {
            using SepReader reader = s_Options.FromText(text.TrimStart('\uFEFF'));
            foreach (SepReader.Row row in reader)
            {
                var cells = new string[row.ColCount];
                for (int i = 0; i < cells.Length; i++) cells[i] = row[i].ToString();
                rows.Add(cells);
            }
        }
        catch (Exception e) when (e is NotSupportedException or InvalidDataException)
        {
            throw new FormatException(e.Message, e);
        }

        return new CsvDocument(rows);
    }
}
