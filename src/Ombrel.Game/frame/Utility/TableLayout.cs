namespace Ombrel;

/// <summary>How a table's loader finds its columns in the header.</summary>
public enum HeaderRule
{
    /// <summary>Each cell names a column as it stands; of two alike the later wins, and every name counts towards a row's length.</summary>
    AsItStands,

    /// <summary>Each cell is trimmed, then taken for the column that it or an alias names; the rest as the first rule.</summary>
    Trimmed,

    /// <summary>As the second rule, but a cell that names no declared column is passed over and counts for nothing.</summary>
    Recognised,

    /// <summary>Trimmed, in any letter case, the first of two alike winning; an empty cell, or a number that is none, is read at its place.</summary>
    FirstInAnyCase,

    /// <summary>Every column is read at its place, whatever the header says.</summary>
    Positional,
}

/// <summary>
/// A table as its loader reads it, declared once where the loader reads it: its columns, how the header names them, how many cells a row
/// needs, what identifies a row, and what the game does with a table that holds no rows. The loader reads through
/// <see cref="Read"/>, and the start's check reports what that reading found.
/// </summary>
public sealed class TableLayout
{
    /// <summary>The table's resource, as "Data/Wave".</summary>
    public required string Path { get; init; }

    public required TableColumn[] Columns { get; init; }

    public HeaderRule Header { get; init; } = HeaderRule.AsItStands;

    /// <summary>The loader trims every cell before reading it.</summary>
    public bool TrimsCells { get; init; }

    /// <summary>How many cells a row needs to be read, whatever its header; 0 for one for each name that the header gives.</summary>
    public int FewestCells { get; init; }

    /// <summary>
    /// What the game does with a row that has the fewest cells but not every cell that is read: it reads no further row, or stops. Null
    /// when the row is read, and what it lacks takes its default.
    /// </summary>
    public string? WhenShortRow { get; init; }

    /// <summary>A number cell that is none costs its row; an empty one too when <see cref="IsStrict"/>.</summary>
    public bool NumberCostsRow { get; init; }

    /// <summary>An empty number cell is none, and the first such cell of a row is reported.</summary>
    public bool IsStrict { get; init; }

    /// <summary>The columns by which the game finds a row: the first that has them, never a later one.</summary>
    public string[] Key { get; init; } = [];

    /// <summary>How the rows of each content are numbered, one a step without a gap; null when they are not.</summary>
    public LevelRows? Levels { get; init; }

    /// <summary>What the game does with a number cell that is none.</summary>
    public string NumberOutcome { get; init; } = TakesDefault;

    /// <summary>The table's words for a number cell that is none, when the game takes the column's default for it.</summary>
    public const string TakesDefault = "so the game takes its default";

    /// <summary>What the game does with a table that has no rows.</summary>
    public string WhenEmpty { get; init; } = "so nothing that names one of its rows finds it";

    /// <summary>What the game does with a table that lacks even its header, when that differs.</summary>
    public string? WhenHeaderless { get; init; }

    /// <summary>What the rows mean together, looked into after each has been read: it may mend a value, and reports what it mends.</summary>
    public Action<TableReading>? Rows { get; init; }

    /// <summary>The table's file name without its folder, as "Wave".</summary>
    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>The column declared by a name; a loader that asks for another is wrong, and fails at once.</summary>
    public int IndexOf(string column)
    {
        int index = Array.FindIndex(Columns, declared => declared.Name == column);
        return index >= 0 ? index : throw new ArgumentException($"{Name} declares no column {column}", nameof(column));
    }

    /// <summary>Reads a table's text as its loader reads it, and finds what is wrong with it.</summary>
    /// <param name="file">The file that faults name; empty for a loader, which reports nothing.</param>
    /// <exception cref="FormatException">The text cannot be split into rows.</exception>
    public TableReading Read(string text, string file = "") => Read(CsvDocument.Parse(text), file);

    /// <summary>Reads a table already split into rows.</summary>
    public TableReading Read(CsvDocument document, string file = "") => new(this, file, document);
}
