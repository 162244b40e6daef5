using System.Globalization;

namespace Ombrel;

/// <summary>
/// A row of a table, each declared cell read once as its loader takes it: text trimmed or as it stands, a number of the column's
/// kind and range or the column's default. What is wrong with a cell is reported by the reading as the cell is read.
/// </summary>
public sealed class TableRow
{
    private readonly TableReading m_Table;
    private readonly string?[] m_Texts;
    private readonly double?[] m_Numbers;
    private readonly HashSet<int> m_Reported = [];

    internal TableRow(TableReading table, int line, string[] cells)
    {
        (m_Table, Line, Cells) = (table, line, cells);
        m_Texts = new string?[table.Layout.Columns.Length];
        m_Numbers = new double?[m_Texts.Length];
    }

    /// <summary>The line of the file on which the row begins, counted from 1.</summary>
    public int Line { get; }

    public string[] Cells { get; }

    /// <summary>The loader reads the row.</summary>
    public bool IsRead { get; private set; }

    /// <summary>The loader reads the row whole, as it is meant: its cells are worth looking into.</summary>
    public bool IsSound { get; private set; }

    /// <summary>The column whose empty cell leaves the row out, which the start has said; null when none does.</summary>
    public TableColumn? LeftOutFor { get; private set; }

    /// <summary>The row's first cell, which is its id, as faults name the row.</summary>
    public string Label => Cells[0].Trim();

    /// <summary>Whether the loader finds the column in this row.</summary>
    public bool Has(string column) => m_Texts[m_Table.Layout.IndexOf(column)] is not null;

    /// <summary>The column's text as the loader takes it; null when the header lacks the column or the row ends before it.</summary>
    public string? Cell(string column) => m_Texts[m_Table.Layout.IndexOf(column)];

    /// <summary>The column's text as the loader takes it; the column's own default when the header lacks it, which may be none.</summary>
    public string? Optional(string column) => Cell(column) ?? (m_Table.IndexOf(column) < 0 ? ColumnOf(column).TextDefault : "");

    /// <summary>The column's text as the loader takes it; empty when the row has none.</summary>
    public string Text(string column) => Optional(column) ?? "";

    /// <summary>The word of the column's that the cell names, as the column writes it; the column's default when it names none.</summary>
    public string Word(string column) => ColumnOf(column) is var declared && declared.WordOf(Text(column)) is { } word ? word : declared.TextDefault ?? "";

    /// <summary>The column's number, when the cell holds one that the column can mean.</summary>
    public double? Number(string column) => m_Numbers[m_Table.Layout.IndexOf(column)];

    /// <summary>The column's whole number, or its default.</summary>
    public int Whole(string column) => (int)Default(column);

    /// <summary>The column's truth value, or its default.</summary>
    public bool Truth(string column) => Whole(column) != 0;

    /// <summary>The column's number, or its default.</summary>
    public float Decimal(string column) => (float)Default(column);

    /// <summary>Whether the cell has been reported, so that nothing that follows from it is said again.</summary>
    public bool IsReported(string column) => m_Reported.Contains(m_Table.Layout.IndexOf(column));

    /// <summary>
    /// The column's number as the game takes it: the cell's, else the column's default, or the value of the column that gives it; null
    /// when there is neither.
    /// </summary>
    public double? Value(string column) => Number(column) ?? ColumnOf(column) switch
    {
        { DefaultFrom: { } other } => Value(other),
        var declared => declared.Default,
    };

    /// <summary>The cell as a key compares it: a number as the loader reads it, its default included.</summary>
    internal string KeyText(string column) =>
        Value(column) is { } number ? number.ToString(CultureInfo.InvariantCulture) : ColumnOf(column).IsNumber ? "" : Text(column);

    /// <summary>The number cells that hold text which is no number of their kind, each with the number that the game takes instead.</summary>
    public IEnumerable<(TableColumn Column, string Text, double Taken)> Unparsed() =>
        from column in m_Table.Layout.Columns
        let text = Cell(column.Name)
        where column.IsNumber && text is not null && text.Trim().Length > 0 && column.Parse(text) is null && Value(column.Name) is not null
        select (column, text.Trim(), Value(column.Name)!.Value);

    /// <summary>Gives a number cell another value, for a reason that holds of the rows together, and reports it with the cell.</summary>
    public void Mend(string column, double? value, string problem)
    {
        int at = m_Table.Layout.IndexOf(column);
        m_Numbers[at] = value;
        if (IsSound && m_Reported.Add(at))
            m_Table.Report(Line, m_Table.IndexAt(at) + 1, m_Texts[at] ?? "", $"{Subject}'s {column} {TableFault.Quoted(m_Texts[at] ?? "")} {problem}");
    }

    private double Default(string column) => Value(column) ?? throw new InvalidOperationException($"{column} has no default");

    private TableColumn ColumnOf(string column) => m_Table.Layout.Columns[m_Table.Layout.IndexOf(column)];

    private string Subject => Label.Length > 0 ? TableFault.Visible(Label) : "the row";

    /// <summary>A column whose text other rows or tables look up as it stands: a key, or an id that a blank around spoils.</summary>
    private bool IsLookedUp(TableColumn column) => column.WhenBlankAround is not null || m_Table.Layout.Key.Contains(column.Name);

    internal void Read(bool isRead, bool isSound)
    {
        (IsRead, IsSound) = (isRead, isSound);
        if (isSound && FindEmptyCells())
            (IsRead, IsSound, isSound) = (false, false, false);
        TableLayout layout = m_Table.Layout;
        bool isStrictlyReported = false;
        bool isNumberMissing = false;
        for (int at = 0; at < layout.Columns.Length; at++)
        {
            TableColumn column = layout.Columns[at];
            (string? text, int source) = TextAt(at);
            if (text is null)
                continue;
            if (!column.IsNumber)
            {
                m_Texts[at] = column.IsTrimmed ? text.Trim() : text;
                if (isSound && column is { IsTrimmed: false, WhenBlankAround: { } outcome } && text != text.Trim() && text.Trim().Length > 0)
                {
                    Reported(at, source, text, $"{Subject}'s {column.Name} {TableFault.Quoted(text)} has a blank {TableReading.BlankPlace(text)}, which the game keeps, so {outcome(text.Trim())}");
                }
                else if (isSound && IsLookedUp(column) && m_Texts[at]!.Any(TableFault.IsUnseen) && TableFault.Visible(m_Texts[at]!.Trim()) is { Length: > 0 } meant)
                {
                    string then = column.WhenBlankAround?.Invoke(meant) ?? $"nothing that names {meant} finds it";
                    Reported(at, source, text, $"{Subject}'s {column.Name} {TableFault.Quoted(m_Texts[at]!)} holds a character that cannot be seen, which the game keeps, so {then}");
                }
                if (isSound && column.Words.Length > 0 && text.Trim().Length > 0 && column.WordOf(text) is null)
                {
                    Reported(at, source, text,
                        $"{Subject}'s {column.Name} {TableFault.Quoted(text.Trim())} names none of {string.Join(", ", column.Words)}, so the game takes {column.TextDefault}");
                }
                foreach (string problem in isSound && column.Faults is { } faults ? faults(text) : [])
                    m_Table.Report(Line, source + 1, text, $"{Subject}'s {column.Name} {TableFault.Quoted(text.Trim())} {problem}");
                continue;
            }

            m_Texts[at] = text;
            double? number = column.Parse(text);
            if (number is null && layout.Header == HeaderRule.FirstInAnyCase && !column.IsPlaceForEmptyOnly && column.Place != m_Table.IndexAt(at))
                number = CellAt(column.Place) is { } fallback ? column.Parse(fallback) : null;
            bool isNone = number is null && (layout.IsStrict || text.Trim().Length > 0);
            if (isNone)
            {
                isNumberMissing = true;
                if (isSound && !isStrictlyReported)
                {
                    Reported(at, source, text, $"{Subject}'s {column.Name} {TableFault.Quoted(text)} is no {column.KindName}, {column.NumberOutcomeIn(layout)}");
                    isStrictlyReported = layout.IsStrict;
                }
                number = text.Trim().Length > 0 ? column.Unread : null;
            }
            else if (number is { } value && column.IsBelowLeast(value))
            {
                string outcome = column.WhenBelowKept ?? column.NumberOutcomeIn(layout);
                if (isSound)
                    Reported(at, source, text, $"{Subject}'s {column.Name} {TableFault.Quoted(text)} {column.BelowLeast}, {outcome}");
                if (column.WhenBelowKept is null)
                    (number, isNumberMissing) = (null, isNumberMissing || layout.NumberCostsRow);
            }
            else if (number == 0 && column.WhenZero is { } zero && isSound)
            {
                Reported(at, source, text, $"{Subject}'s {column.Name} {TableFault.Quoted(text)} {zero}");
            }
            m_Numbers[at] = number;
        }

        if (layout.NumberCostsRow && isNumberMissing && IsRead)
            IsRead = IsSound = false;
    }

    private string? CellAt(int index) => index >= 0 && index < Cells.Length ? Cells[index] : null;

    /// <summary>The cell that the loader reads for a column, and where it stands; none when the row ends before it or the header lacks it.</summary>
    private (string? Text, int Source) TextAt(int at)
    {
        TableColumn column = m_Table.Layout.Columns[at];
        int named = m_Table.IndexAt(at);
        string? text = CellAt(named);
        if (m_Table.Layout.Header == HeaderRule.FirstInAnyCase && named >= 0 && string.IsNullOrEmpty(text) && column.Place != named && CellAt(column.Place) is { } placed)
            return (placed, column.Place);
        return (text, named);
    }

    /// <summary>
    /// Says each empty text cell that the row needs, or that is a key, which nothing can then name; true when the loader leaves the row out
    /// for it. A row left out is said by its first such cell alone: what its other cells would do in play is beside the point.
    /// </summary>
    private bool FindEmptyCells()
    {
        TableLayout layout = m_Table.Layout;
        for (int at = 0; at < layout.Columns.Length; at++)
        {
            TableColumn column = layout.Columns[at];
            if (column.IsNumber || !(column.IsNeeded || layout.Key.Contains(column.Name)) || TextAt(at) is not ({ } text, var source) || (column.IsTrimmed ? text.Trim() : text).Length > 0)
                continue;
            string outcome = column.WhenEmpty ?? (column.IsNeeded ? "so the game leaves it out" : "which the game keeps, though nothing can name the row");
            Reported(at, source, text, $"{Subject}'s {column.Name} is empty, {outcome}");
            if (column.IsNeeded)
            {
                LeftOutFor = column;
                return true;
            }
        }
        return false;
    }

    private void Reported(int at, int cell, string text, string problem)
    {
        m_Reported.Add(at);
        m_Table.Report(Line, cell + 1, text, problem);
    }
}
