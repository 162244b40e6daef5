using System.Globalization;

namespace Ombrel;

/// <summary>
/// One reading of a table by its <see cref="TableLayout"/>: the rows that its loader reads, each cell as the loader takes it, and what is
/// wrong, by file, line and column, with what the game does instead. The first row names the columns and the second explains them.
/// </summary>
public sealed class TableReading
{
    private readonly List<TableFault> m_Faults = [];
    private readonly List<TableRow> m_AllRows = [];
    private readonly List<int> m_BlankLines = [];
    private readonly int[] m_Index;

    internal TableReading(TableLayout layout, string file, CsvDocument document)
    {
        (Layout, File, Document) = (layout, file, document);
        Header = document.Rows.Count > 0 ? document.Rows[0] : [];
        (m_Index, int names) = FindColumns();
        FindNotesForHeader();
        FindSeparatorLine();
        CellsNeeded = layout.FewestCells > 0 ? layout.FewestCells : names;
        ReadRows(CellsNeeded);
        // The game stops at the header, so what its rows would do in play is beside the point.
        if (IsStopping)
            m_Faults.RemoveAll(fault => fault.Line > HeaderLine);
        else if (Problem is null)
        {
            FindRepeatedKeys();
            layout.Rows?.Invoke(this);
            FindLevelGaps();
        }
        (Separator, IsHeaderAloneSeparated) = FindOtherSeparator();
        if (Separator is not null)
            SayOtherSeparator();
    }

    public TableLayout Layout { get; }

    public string File { get; }

    public CsvDocument Document { get; }

    public string[] Header { get; }

    /// <summary>What is wrong with the table, in the order found: its header first, then row by row, then what its rows mean together.</summary>
    public IReadOnlyList<TableFault> Faults => m_Faults;

    /// <summary>The rows that the loader reads, in file order.</summary>
    public IEnumerable<TableRow> Rows => m_AllRows.Where(row => row.IsRead);

    /// <summary>
    /// Every row that holds something, also those that the loader leaves out, which still name what they would be; a row whose key an
    /// earlier row has is not among them, since the game finds only the first by it.
    /// </summary>
    public IReadOnlyList<TableRow> AllRows => m_AllRows;

    /// <summary>The line of the file on which the header stands: the first, unless a line that names the separator comes before it.</summary>
    public int HeaderLine => Document.Rows.Count > 0 ? Document.LineOf(0) : 1;

    /// <summary>How many cells a row holds when it holds every cell that the loader reads.</summary>
    public int CellsRead => m_Index.Max() + 1;

    /// <summary>How many cells a row needs to be read.</summary>
    public int CellsNeeded { get; }

    /// <summary>The lines after the notes that hold nothing, a row of empty cells among them, which the loader passes over.</summary>
    public IReadOnlyList<int> BlankLines => m_BlankLines;

    /// <summary>A row too short for its table ends the loader's reading of it: the rows after it are not read.</summary>
    public bool IsCut { get; private set; }

    /// <summary>Read to its end: no quote runs on past its row.</summary>
    public bool IsWhole => Document.UnclosedQuote is null;

    /// <summary>Why the table gives the game nothing at all, so that nothing else of it is worth saying; null when it has rows.</summary>
    public string? Problem => (IsWhole && m_AllRows.Count == 0, Layout.WhenHeaderless) switch
    {
        (false, _) => null,
        (_, { } outcome) when Document.Rows.Count == 0 => $"the table is empty, {outcome}",
        _ => $"the table has no rows, {Layout.WhenEmpty}",
    };

    /// <summary>The header lacks a column without which the game cannot read the table, and it has rows for the game to stop at.</summary>
    public bool IsStopping => Problem is null && Lacking(Missing.Stops) is not null;

    /// <summary>
    /// The character that separates the cells of the header and of every row in place of the comma, as a spreadsheet of a region whose
    /// list separator is another saves a table; null when the commas separate them. The loader reads the table at its commas all the same.
    /// </summary>
    public char? Separator { get; }

    /// <summary>The separator of rows that another separator than the comma divides under a header of commas; null when none is.</summary>
    public char? RowSeparator { get; private set; }

    /// <summary>No row is read, for the separator of its rows: what other tables name in it is beside the point, as the one line says.</summary>
    public bool IsUnreadForSeparator => RowSeparator is not null && !Rows.Any();

    /// <summary>Only the header is separated by <see cref="Separator"/>, as one retyped or pasted from elsewhere; its rows by commas.</summary>
    public bool IsHeaderAloneSeparated { get; }

    /// <summary>How to mend a table of another separator, in the game's own words, as the window tells it; null for a comma table.</summary>
    public string? SeparatorMend => Separator is { } separator
        ? $"{(IsHeaderAloneSeparated ? "表头" : "")}单元格之间用的是{ChineseName(separator)}，游戏只认逗号，请用逗号作分隔符重新保存它"
        : null;

    /// <summary>What the table is said to lack when the game stops at it, in the game's own words.</summary>
    public string StopText => SeparatorMend ?? $"缺少 {Lacking(Missing.Stops)?.Name} 列";

    /// <summary>Where the loader finds a declared column, counted from 0; -1 when it cannot.</summary>
    public int IndexOf(string column) => m_Index[Layout.IndexOf(column)];

    internal int IndexAt(int column) => m_Index[column];

    /// <summary>The first column of the outcome that the header lacks, so that the loader does what the start says of it; null when none.</summary>
    public TableColumn? Lacking(Missing outcome) => Layout.Columns.Where((column, at) => column.IfMissing == outcome && m_Index[at] < 0).FirstOrDefault();

    /// <summary>Line 1 stands for the header's line.</summary>
    internal void Report(int line, int column, string id, string problem) =>
        m_Faults.Add(new TableFault(File, line == 1 ? HeaderLine : line, column, id, problem));

    private (int[] Index, int Names) FindColumns()
    {
        TableColumn[] columns = Layout.Columns;
        var index = new int[columns.Length];
        Array.Fill(index, -1);
        if (Layout.Header == HeaderRule.Positional)
        {
            FindMovedColumns(columns, index);
            return (index, columns.Length);
        }

        bool isFirstWinning = Layout.Header == HeaderRule.FirstInAnyCase;
        StringComparison comparison = isFirstWinning ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var names = new HashSet<string>(StringComparer.FromComparison(comparison));
        var found = new List<int>[columns.Length];
        for (int cell = 0; cell < Header.Length; cell++)
        {
            string name = Layout.Header == HeaderRule.AsItStands ? Header[cell] : Header[cell].Trim();
            int column = Array.FindIndex(columns, declared => declared.IsNamedBy(name, comparison));
            if (column >= 0)
                (found[column] ??= []).Add(cell);
            if (column >= 0 || Layout.Header is HeaderRule.AsItStands or HeaderRule.Trimmed)
                names.Add(column >= 0 ? columns[column].Name : name);
        }

        var missing = new List<TableColumn>();
        for (int column = 0; column < columns.Length; column++)
        {
            if (columns[column].IfMissing == Missing.AtPlace)
                index[column] = columns[column].Place;
            if (found[column] is { } cells)
            {
                index[column] = isFirstWinning ? cells[0] : cells[^1];
                foreach (int other in cells.Where(cell => cell != index[column]))
                {
                    Report(1, other + 1, columns[column].Name,
                        $"the header names {columns[column].Name} here and in cell {index[column] + 1}, so the game reads the column in cell {index[column] + 1} only");
                }
            }
            else if (!IsBlankAround(columns[column]) && columns[column].IfMissing != Missing.Optional)
            {
                missing.Add(columns[column]);
            }
        }

        // A lack for which the game reads no row of the table, or none at all, is all that matters: what every row would take is beside the point.
        if (missing.Any(column => column.IfMissing is Missing.RowsLeftOut or Missing.Stops))
            missing.RemoveAll(column => column.IfMissing is Missing.Defaults or Missing.AtPlace);
        List<int> unnamed = [.. Enumerable.Range(0, Header.Length).Where(cell => Header[cell].Trim().Length > 0 && !columns.Any(declared => declared.IsNamedBy(Header[cell].Trim(), comparison)))];
        int?[] meant = [.. missing.Select(column => MeantFor(column, unnamed))];
        // A heading far from every name, as one written in another language, is still the one meant when it is the only one left over.
        if (meant.Count(cell => cell is null) == 1 && unnamed.Count == 1)
            meant[Array.IndexOf(meant, null)] = unnamed[0];
        for (int at = 0; at < missing.Count; at++)
        {
            string likely = meant[at] is not { } cell ? ""
                : string.Equals(Header[cell].Trim(), missing[at].Name, StringComparison.OrdinalIgnoreCase)
                    ? $": the header's {TableFault.Quoted(Header[cell])} in cell {cell + 1} differs from it in letter case alone, which the game does not pass over"
                    : $": the header's {TableFault.Quoted(Header[cell])} in cell {cell + 1} names no column, and may be meant for it";
            Report(1, 0, missing[at].Name, $"has no column {missing[at].Name}, {AsRead(missing[at]).MissingOutcome}{likely}");
        }
        return (index, names.Count);
    }

    /// <summary>
    /// A column that the header lacks and that is read at its place, as the loader reads it: where no row reaches that place, as when the
    /// column has been cut out cells and all, every row takes its default.
    /// </summary>
    private TableColumn AsRead(TableColumn column) =>
        column is { IfMissing: Missing.AtPlace, Place: >= 0 } && column.Place >= Header.Length && !Document.Rows.Skip(2).Any(cells => cells.Length > column.Place)
            ? column with { IfMissing = Missing.Defaults, WhenMissing = null }
            : column;

    /// <summary>
    /// The line after the header is the notes, which the loader passes over: when its number cells all hold numbers, it is a row of
    /// data, and the header or the notes line has been deleted. What the header then lacks follows from that, and is not said again.
    /// </summary>
    private void FindNotesForHeader()
    {
        if (Document.Rows.Count < 2 || Document.UnclosedQuote?.Row <= 1)
            return;
        string[] notes = Document.Rows[1];
        if (!IsData(notes))
            return;
        m_Faults.Clear();
        Report(1, 0, notes[0].Trim(), $"the line after the header is a row of data ({TableFault.Quoted(notes[0].Trim())}), which the game passes over as the notes, " +
            "so the row is lost: the line that names the columns, or the notes line, is missing");
    }

    /// <summary>Whether a row that may be the notes holds a number in each of its number cells, as only a row of data does.</summary>
    private bool IsData(string[] cells)
    {
        var numbers = Layout.Columns.Select((column, at) => (Column: column, At: m_Index[at])).Where(cell => cell.Column.IsNumber && cell.At >= 0).ToList();
        return numbers.Count > 0 && numbers.All(cell => cell.At < cells.Length && cell.Column.Parse(cells[cell.At]) is not null);
    }

    /// <summary>
    /// A line that names the separator is no row, and the document passes over it: read as meant when it names the comma, and said
    /// either way, on the first line.
    /// </summary>
    private void FindSeparatorLine()
    {
        if (Document.SeparatorLine is not { } line)
            return;
        char separator = line[4];
        string problem = separator == ','
            ? $"the first line {TableFault.Quoted(line)} names the separator, as one spreadsheet writes it: the game passes over it and reads the header on line {HeaderLine}"
            : $"the first line {TableFault.Quoted(line)} says that cells are separated by {TableFault.Quoted(separator.ToString())}, but the game separates them at commas only: it passes over the line and reads each of the others as its commas divide it";
        m_Faults.Insert(0, new TableFault(File, 1, 0, line, problem));
    }

    /// <summary>The separators other than the comma that a spreadsheet or an editor saves a table with.</summary>
    private static readonly char[] s_OtherSeparators = [';', '\t', '|'];

    /// <summary>
    /// The separator of a table whose header names more of its columns when split at it than at its commas, and whose every row holds it:
    /// a comma table with the character in a cell is read as meant, and is no such table. A header so split over rows that do not all
    /// hold it is that header's alone, when the rows, split at their commas, hold as many cells as it names.
    /// </summary>
    private (char? Separator, bool IsHeaderAlone) FindOtherSeparator()
    {
        if (Header.Length == 0)
            return (null, false);
        string header = string.Join(',', Header);
        string[] rows = [.. Document.Rows.Skip(2).Take((Document.UnclosedQuote?.Row ?? Document.Rows.Count) - 2)
            .Where(cells => cells.Any(cell => cell.Trim().Length > 0)).Select(cells => string.Join(',', cells))];
        int named = ColumnsNamedBy(Header);
        foreach (char separator in s_OtherSeparators)
        {
            int at = ColumnsNamedBy(header.Split(separator));
            if (at < 2 || at <= named)
                continue;
            if (rows.All(row => row.Contains(separator)))
                return (separator, false);
            if (m_AllRows.Count > 0 && m_AllRows.All(row => row.Cells.Length >= at))
                return (separator, true);
        }
        return (null, false);
    }

    /// <summary>How many declared columns the cells name, each trimmed and in any letter case, as a header that is meant for them.</summary>
    private int ColumnsNamedBy(string[] cells)
    {
        string[] names = [.. cells.Select(cell => cell.Trim().Trim('\uFEFF', '"').Trim())];
        return Layout.Columns.Count(column => names.Any(name => column.IsNamedBy(name, StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// A table of another separator is one line at its header, in place of a line for each column that its one cell names and each row
    /// that it leaves out: what the game does with it, and how to save it.
    /// </summary>
    private void SayOtherSeparator()
    {
        string outcome = Lacking(Missing.Stops)?.MissingOutcome ?? Lacking(Missing.RowsLeftOut)?.MissingOutcome
            ?? (Rows.Any() ? "so every row takes the default of each column" : Layout.WhenEmpty);
        m_Faults.Clear();
        Report(1, 0, Header[0].Trim(), $"the {(IsHeaderAloneSeparated ? "header's " : "")}cells are separated by {Named(Separator!.Value)}, " +
            $"where the game separates them at commas only, {outcome}: {SaveAgain}");
    }

    /// <summary>How to save a table of another separator, as every line that names one ends.</summary>
    private const string SaveAgain =
        "save the table again with the comma as its separator, which a spreadsheet takes from its export options or from the system's list separator";

    /// <summary>A separator as a line of the log names it.</summary>
    private static string Named(char separator) => separator == '\t' ? "tabs" : TableFault.Quoted(separator.ToString());

    /// <summary>A separator as the game's own words name it.</summary>
    private static string ChineseName(char separator) => separator switch
    {
        ';' => "分号“;”",
        '\t' => "制表符",
        _ => $"“{separator}”",
    };

    /// <summary>
    /// The header again below the first rows, with the byte-order mark that began the file, as when the table has been pasted under
    /// itself: it is no row, and neither is the notes line under it.
    /// </summary>
    private bool IsHeaderAgain(string[] cells)
    {
        static IEnumerable<string> Names(string[] cells) => cells.Select(cell => cell.Trim().Trim('\uFEFF').Trim()).Reverse().SkipWhile(cell => cell.Length == 0);
        return Names(cells).SequenceEqual(Names(Header));
    }

    /// <summary>The line that a row is when it names the separator, as "sep=," with the commas that a spreadsheet may leave after it; else null.</summary>
    private static string? SeparatorLineIn(string[] cells)
    {
        if (!cells[0].Trim('\uFEFF').TrimStart().StartsWith("sep=", StringComparison.OrdinalIgnoreCase))
            return null;
        string line = string.Join(',', cells).Trim('\uFEFF').Trim();
        return line.Length >= 5 && line[5..].All(letter => letter == line[4] || letter == ',') ? line : null;
    }

    /// <summary>
    /// The header cell, of those that name no column, that a missing column's name was likely meant by: one that differs from a name
    /// of the column by a character that cannot be seen, by letter case, by a few letters, by words around it, or by being cut short.
    /// It is taken, so that it is said of one column only.
    /// </summary>
    private int? MeantFor(TableColumn column, List<int> unnamed)
    {
        string[] names = [.. column.Aliases.Prepend(column.Name).Select(name => name.ToLowerInvariant())];
        (int? likely, int least) = (null, int.MaxValue);
        foreach (int cell in unnamed)
        {
            string seen = string.Concat(Header[cell].Where(letter => !TableFault.IsUnseen(letter))).Trim().ToLowerInvariant();
            if (names.Min(name => Distance(seen, name)) is var distance && distance < least)
                (likely, least) = (cell, distance);
        }
        if (likely is { } taken)
            unnamed.Remove(taken);
        return likely;
    }

    /// <summary>
    /// How far a header cell is from a name, as letters to change or, for a cell that holds the name among more or that the name
    /// begins with, letters around it; int.MaxValue when it is too far to have been meant by it.
    /// </summary>
    private static int Distance(string cell, string name)
    {
        if (cell.Length == 0)
            return int.MaxValue;
        if (cell.Contains(name, StringComparison.Ordinal))
            return cell.Length - name.Length;
        if (cell.Length >= 3 && name.StartsWith(cell, StringComparison.Ordinal))
            return name.Length - cell.Length;
        // Letters changed, added, left out or swapped with their neighbour, each one step.
        var steps = new int[cell.Length + 1, name.Length + 1];
        for (int i = 0; i <= cell.Length; i++)
        {
            for (int j = 0; j <= name.Length; j++)
            {
                steps[i, j] = i == 0 || j == 0 ? i + j
                    : Math.Min(Math.Min(steps[i - 1, j] + 1, steps[i, j - 1] + 1), steps[i - 1, j - 1] + (cell[i - 1] == name[j - 1] ? 0 : 1));
                if (i > 1 && j > 1 && cell[i - 1] == name[j - 2] && cell[i - 2] == name[j - 1])
                    steps[i, j] = Math.Min(steps[i, j], steps[i - 2, j - 2] + 1);
            }
        }
        int distance = steps[cell.Length, name.Length];
        return distance <= Math.Max(1, name.Length / 3) ? distance : int.MaxValue;
    }

    /// <summary>A header cell with a blank around it that the loader keeps, so that it names no column: reported in its cell.</summary>
    private bool IsBlankAround(TableColumn column)
    {
        if (Layout.Header != HeaderRule.AsItStands)
            return false;
        int cell = Array.FindIndex(Header, name => name != name.Trim() && column.IsNamedBy(name.Trim(), StringComparison.Ordinal));
        if (cell < 0)
            return false;
        string outcome = column.IfMissing == Missing.Optional ? "" : $", {column.MissingOutcome}";
        Report(1, cell + 1, Header[cell], $"the header's {TableFault.Quoted(Header[cell])} has a blank {BlankPlace(Header[cell])}, which the game keeps: it names no column {column.Name}{outcome}");
        return true;
    }

    /// <summary>A table read by position does not look at its header: a header that names other columns there shows that they have moved.</summary>
    private void FindMovedColumns(TableColumn[] columns, int[] index)
    {
        for (int column = 0; column < columns.Length; column++)
        {
            int place = index[column] = columns[column].Place;
            string name = place < Header.Length ? Header[place].Trim() : "";
            if (!columns[column].IsNamedBy(name, StringComparison.Ordinal))
            {
                Report(1, place + 1, name,
                    $"the header has {TableFault.Quoted(name)} where the game reads {columns[column].Name}, since it reads each column of this table by its place");
            }
        }
    }

    private void ReadRows(int needed)
    {
        int end = Document.UnclosedQuote?.Row ?? Document.Rows.Count;
        int read = Layout.WhenShortRow is null ? 0 : CellsRead;
        bool isHeaderShort = IsHeaderShort(end);
        bool isEnded = false;
        (int Fault, char Separator, string Outcome, int Rows)? otherSeparated = null;
        for (int row = 2; row < end; row++)
        {
            string[] cells = Document.Rows[row];
            if (Layout.TrimsCells)
                cells = [.. cells.Select(cell => cell.Trim().Replace("\r", "").Replace("\n", ""))];
            if (cells.All(cell => cell.Trim().Length == 0))
            {
                m_BlankLines.Add(Document.LineOf(row));
                continue;
            }

            // A table pasted under itself whole brings the line that names the separator along, just above its header.
            string? separator = SeparatorLineIn(cells) is { } named && row + 1 < end && IsHeaderAgain(Document.Rows[row + 1]) ? named : null;
            if (separator is not null || IsHeaderAgain(cells))
            {
                int line = Document.LineOf(row);
                row += separator is null ? 0 : 1;
                bool isNotes = row + 1 < end && !IsData(Document.Rows[row + 1]);
                string what = separator is null ? "the header stands here again" : $"the line {TableFault.Quoted(separator)} and the header under it stand here again";
                string them = separator is null ? "it" : "them";
                Report(line, 0, Document.Rows[row][0].Trim().Trim('\uFEFF'), $"{what}, as when the table is pasted under itself: the game passes over {them}" +
                    (isNotes ? $" and the notes line after {them}, and reads the rows below" : " and reads the rows below"));
                row += isNotes ? 1 : 0;
                continue;
            }

            string? fault = null;
            bool isRead = !isEnded;
            if (isEnded) { }
            else if (cells.Length < needed)
            {
                (fault, isRead) = ($"the row has {cells.Length} cells where {needed} are needed, so the game leaves it out", false);
            }
            else if (cells.Length < Header.Length && Defaulted(cells) is [_, ..] lacking)
            {
                fault = $"the row has {cells.Length} cells where the header has {Header.Length}, so the game takes the default for {string.Join(", ", lacking)}";
            }
            else if (cells.Length < read && !IsPassedOver(cells))
            {
                (fault, isRead, isEnded, IsCut) = ($"the row has {cells.Length} cells where {read} are read, {Layout.WhenShortRow}", false, true, true);
            }
            else if (IsLongerThanHeader(cells) && !isHeaderShort)
            {
                fault = $"the row has {cells.Length} cells where the header has {Header.Length}: a comma that no quotes enclose moves the cells after it";
            }

            var tableRow = new TableRow(this, Document.LineOf(row), cells);
            m_AllRows.Add(tableRow);
            // Rows saved with another separator are one line at the first, which names it, in place of a line for each.
            if (fault is not null && cells.Length < Header.Length && SeparatorOfRow(cells) is { } rowSeparator)
            {
                string outcome = isEnded ? Layout.WhenShortRow! : isRead ? "so the game takes the default for each column that they lack" : "so the game leaves them out";
                otherSeparated = otherSeparated is { } first ? first with { Rows = first.Rows + 1 } : (m_Faults.Count, rowSeparator, outcome, 1);
                fault = otherSeparated.Value.Rows == 1 ? "" : null;
            }
            if (fault is not null)
                Report(tableRow.Line, 0, tableRow.Label, fault);
            tableRow.Read(isRead, isSound: isRead && fault is null && !isHeaderShort);
        }

        if (otherSeparated is { } said)
            SayRowSeparator(said.Fault, said.Separator, said.Outcome, said.Rows);
        if (Document.UnclosedQuote is { } quote)
        {
            Report(quote.Line, quote.Cell, Document.Rows[quote.Row][0].Trim(),
                "the quote that opens this cell is never closed, so the game reads the rest of the table as one cell");
        }
    }

    /// <summary>
    /// The separator of a row that is short of cells because another separator than the comma divides it: split at it, it holds at
    /// least twice the cells, so that a cell that holds the character, in a row short for another reason, does not count.
    /// </summary>
    private static char? SeparatorOfRow(string[] cells)
    {
        string row = string.Join(',', cells);
        return s_OtherSeparators.Where(separator => row.Split(separator).Length >= 2 * cells.Length).Select(separator => (char?)separator).FirstOrDefault();
    }

    /// <summary>The first row of another separator says it for every such row, with what the game does with them.</summary>
    private void SayRowSeparator(int fault, char separator, string outcome, int rows)
    {
        string which = rows == 1 ? "this row" : $"this row and of {rows - 1} more";
        if (rows == 1)
            outcome = outcome.Replace(" they lack", " it lacks", StringComparison.Ordinal).Replace("leaves them out", "leaves it out", StringComparison.Ordinal);
        RowSeparator = separator;
        m_Faults[fault] = m_Faults[fault] with
        {
            Problem = $"the cells of {which} are separated by {Named(separator)}, where the game separates them at commas only, {outcome}: {SaveAgain}",
        };
    }

    private bool IsLongerThanHeader(string[] cells) => cells.Skip(Header.Length).Any(cell => cell.Trim().Length > 0);

    /// <summary>
    /// Every row is longer than the header by as many cells: the header lacks them, which is said once, and the rows, whose cells the
    /// header then names wrongly, are not looked into.
    /// </summary>
    private bool IsHeaderShort(int end)
    {
        string[][] rows = [.. Document.Rows.Take(end).Skip(2).Where(cells => cells.Any(cell => cell.Trim().Length > 0))];
        if (rows.Length == 0 || !rows.All(IsLongerThanHeader) || rows.Select(cells => cells.Length).Distinct().Count() > 1)
            return false;
        Report(1, 0, Header.FirstOrDefault() ?? "",
            $"the header has {Header.Length} cells where every row has {rows[0].Length}, so the game reads the rows' cells under the header's names as they stand: a cell of the header is missing");
        return true;
    }

    /// <summary>
    /// The columns whose cell a row lacks though it is read: each takes its default. A row as long as the header lacks only what the
    /// header lacks too, which the header's line says once.
    /// </summary>
    private List<string> Defaulted(string[] cells) => Layout.FewestCells == 0 || Layout.WhenShortRow is not null || Layout.Header == HeaderRule.Positional
        ? []
        : [.. Layout.Columns.Where((column, at) => Math.Max(m_Index[at], column.Place) >= cells.Length).Select(column => column.Name)];

    /// <summary>A row without its first key is passed over before any other cell is read.</summary>
    private bool IsPassedOver(string[] cells) =>
        Layout.Key is [var key, ..] && IndexOf(key) is var at and >= 0 && at < cells.Length && cells[at].Trim().Length == 0;

    private void FindRepeatedKeys()
    {
        if (Layout.Key.Length == 0 || Layout.Key.Any(key => IndexOf(key) < 0))
            return;
        var first = new Dictionary<string, int>();
        var repeats = new HashSet<TableRow>();
        foreach (TableRow row in m_AllRows.Where(row => row.IsSound))
        {
            string[] values = [.. Layout.Key.Select(row.KeyText)];
            if (values.Any(value => value.Length == 0))
                continue;
            string key = string.Join(",", values);
            if (first.TryAdd(key, row.Line))
                continue;
            string problem = Layout.Key is [var only]
                ? $"{only} {TableFault.Quoted(key)} is that of line {first[key]} too, so the game finds only that row by it"
                : $"{string.Join(" and ", Layout.Key)} {TableFault.Quoted(key)} are those of line {first[key]} too, so the game finds only that row by them";
            Report(row.Line, IndexOf(Layout.Key[0]) + 1, key, problem);
            repeats.Add(row);
        }
        m_AllRows.RemoveAll(repeats.Contains);
    }

    /// <summary>A content's rows go one number a step from its first: the game has nothing at a number that the table lacks.</summary>
    private void FindLevelGaps()
    {
        if (Layout.Levels is not { } levels || (levels.Id is { } id && IndexOf(id) < 0) || IndexOf(levels.Level) < 0)
            return;
        foreach (var content in LevelsOf(levels))
        {
            int previous = levels.First - 1;
            foreach (var next in content.GroupBy(row => (int)row.Value(levels.Level)!.Value).OrderBy(rows => rows.Key).Where(rows => rows.Key >= levels.First))
            {
                if (next.Key > previous + 1)
                {
                    (int first, int last) = (previous + 1, next.Key - 1);
                    string missing = first == last ? $"row of {levels.Noun} {first}" : $"rows of {levels.Noun}s {first} to {last}";
                    string subject = content.Key.Length > 0 ? content.Key : "the table";
                    Report(next.First().Line, IndexOf(levels.Level) + 1, content.Key, $"{subject} has no {missing}, so {levels.WhenLacking(first, last)}");
                }
                previous = next.Key;
            }
        }
    }

    /// <summary>
    /// The rows of each content that have a number, by its id, those that the loader leaves out too, since they have been reported and
    /// name what they would be; one group of the whole table when it has no id.
    /// </summary>
    internal IEnumerable<IGrouping<string, TableRow>> LevelsOf(LevelRows levels) =>
        m_AllRows.Where(row => row.Value(levels.Level) is not null && (levels.Id is null || row.Text(levels.Id).Length > 0))
            .GroupBy(row => levels.Id is null ? "" : row.Text(levels.Id));

    /// <summary>Where a blank stands in a text that has one around it.</summary>
    internal static string BlankPlace(string text) => (text.Length > text.TrimStart().Length, text.Length > text.TrimEnd().Length) switch
    {
        (true, true) => "at each end",
        (true, false) => "at its start",
        _ => "at its end",
    };
}
