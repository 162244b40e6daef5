namespace Ombrel;

/// <summary>What the cells of a column hold.</summary>
public enum CellKind
{
    Text,
    Whole,
    Decimal,

    /// <summary>A truth value, held as 1 for true and 0 for false.</summary>
    Truth,
}

/// <summary>What play does when a table's header lacks a column: the loader and the start's check both act on it.</summary>
public enum Missing
{
    /// <summary>Every row takes what an empty cell of the column gives.</summary>
    Defaults,

    /// <summary>The loader leaves every row of the table out.</summary>
    RowsLeftOut,

    /// <summary>The loader cannot read the table, and the game stops.</summary>
    Stops,

    /// <summary>A header may leave the column out: play does as it would with the column, so nothing is said.</summary>
    Optional,

    /// <summary>The loader reads the column at its place, as though the header named it there.</summary>
    AtPlace,
}

/// <summary>
/// A column of a table as its loader reads it: the names that a header may give it, what its cells hold and which of those values mean
/// something, what a cell that holds none gives, and what the game does when a header lacks the column. A loader reads no column that
/// it has not declared, so whatever it reads is checked by the same reading.
/// </summary>
/// <param name="Name">The column's own name, by which the loader asks for it.</param>
public sealed record TableColumn(string Name, CellKind Kind)
{
    /// <summary>The other names that a header may give the column.</summary>
    public string[] Aliases { get; init; } = [];

    /// <summary>Where the column is, counted from 0, in a table read by position, or when the header does not name it; -1 for neither.</summary>
    public int Place { get; init; } = -1;

    /// <summary>The loader trims the column's text. A text that it keeps as it stands is looked into for blanks around it.</summary>
    public bool IsTrimmed { get; init; }

    /// <summary>The least number that the column can mean; a smaller one is none. Null when any finite number means something.</summary>
    public double? Least { get; init; }

    /// <summary>The least itself is none too: the column means only a number above it.</summary>
    public bool IsLeastNone { get; init; }

    /// <summary>What the game does with a number cell that is none, when that differs from the table's.</summary>
    public string? WhenNone { get; init; }

    /// <summary>What a number cell that holds none gives; null when the loader has no default of its own for it.</summary>
    public double? Default { get; init; }

    /// <summary>The column of the same row whose value a number cell that holds none gives, in place of a default of its own.</summary>
    public string? DefaultFrom { get; init; }

    /// <summary>What a text cell that holds none of the column's truth words gives, when that is not the default of an empty one.</summary>
    public double? Unread { get; init; }

    /// <summary>
    /// What a text column gives when the header lacks it, and, for a column of <see cref="Words"/>, when its cell is empty or holds none
    /// of them; null for no text at all, which differs from an empty one.
    /// </summary>
    public string? TextDefault { get; init; } = "";

    /// <summary>The words that a text cell may hold, in any letter case; empty when it may hold any text.</summary>
    public string[] Words { get; init; } = [];

    /// <summary>The loader leaves out a row whose cell of the column is empty, as the start says of it.</summary>
    public bool IsNeeded { get; init; }

    /// <summary>
    /// What follows for play from a row whose text cell of the column is empty, as its report says it, when that is worth saying: for a
    /// column that <see cref="IsNeeded"/>, or a key, the words of the table's own when null.
    /// </summary>
    public string? WhenEmpty { get; init; }

    /// <summary>What follows for play from a number cell of 0, which the loader keeps; null when 0 means what it says and is not reported.</summary>
    public string? WhenZero { get; init; }

    /// <summary>What play does when the header lacks the column. Every column that is read is reported missing, unless it is optional.</summary>
    public Missing IfMissing { get; init; }

    /// <summary>What follows for play when the header lacks the column, as its report says it; null for the words of <see cref="IfMissing"/>.</summary>
    public string? WhenMissing { get; init; }

    /// <summary>What else follows for play when the header lacks the column, after what every row then takes, as ", and no card shows one".</summary>
    public string AlsoWhenMissing { get; init; } = "";

    /// <summary>How the report of a header that lacks the column says what play then does.</summary>
    public string MissingOutcome => WhenMissing ?? IfMissing switch
    {
        Missing.Stops => "so the game cannot read the table and stops",
        Missing.RowsLeftOut => "so the game reads none of its rows",
        Missing.AtPlace => "so the game reads the cells by their place",
        _ => $"so every row's {Name} is {MissingText}{AlsoWhenMissing}",
    };

    /// <summary>What a number cell that holds none gives, as a report says it; null when the table's words say it.</summary>
    public string? NoneOutcome => WhenNone ?? (Kind, Unread ?? Default, DefaultFrom) switch
    {
        (_, _, { } other) => $"so the game takes the row's {other}",
        (CellKind.Truth, { } truth, _) => $"so the game takes {TruthText(truth)}",
        _ => null,
    };

    /// <summary>
    /// What a number cell that is none gives in <paramref name="layout"/>, as a report says it: the column's own words, else the
    /// table's, which name the figure where they are that the game takes the column's default.
    /// </summary>
    public string NumberOutcomeIn(TableLayout layout) => NoneOutcome ?? (layout.NumberOutcome == TableLayout.TakesDefault && Default is { } number
        ? $"{TableLayout.TakesDefault}, {number.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
        : layout.NumberOutcome);

    /// <summary>What every row takes when the header lacks the column, as a report says it.</summary>
    private string MissingText => (Kind, Default, DefaultFrom) switch
    {
        (CellKind.Text, _, _) => TextDefault switch { null => "none", "" => "empty", var text => text },
        (_, _, { } other) => $"its {other}",
        (CellKind.Truth, { } truth, _) => TruthText(truth),
        (_, { } number, _) => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "none",
    };

    private static string TruthText(double truth) => truth != 0 ? "true" : "false";

    /// <summary>
    /// What follows, from the trimmed text, when a cell that the loader keeps as it stands has a blank around it; null when nothing looks
    /// the text up.
    /// </summary>
    public Func<string, string>? WhenBlankAround { get; init; }

    /// <summary>What follows from a number below <see cref="Least"/> when the loader keeps it; null when the number is none, as usual.</summary>
    public string? WhenBelowKept { get; init; }

    /// <summary>The words, in any letter case and with blanks around, by which a truth cell means true.</summary>
    public string[] Yes { get; init; } = ["true"];

    /// <summary>The words by which a truth cell means false.</summary>
    public string[] No { get; init; } = ["false"];

    /// <summary>What is wrong with a text cell that the loader takes apart, each with what the game does instead; null when it is not.</summary>
    public Func<string, IEnumerable<string>>? Faults { get; init; }

    /// <summary>An empty cell of a table read by position is the positional cell's, and a bad one the default, as with a level.</summary>
    public bool IsPlaceForEmptyOnly { get; init; }

    public bool IsNumber => Kind != CellKind.Text;

    public static TableColumn Text(string name, params string[] aliases) => new(name, CellKind.Text) { Aliases = aliases };

    public static TableColumn Whole(string name, double? fallback, params string[] aliases) =>
        new(name, CellKind.Whole) { Default = fallback, Aliases = aliases };

    public static TableColumn Decimal(string name, double? fallback, params string[] aliases) =>
        new(name, CellKind.Decimal) { Default = fallback, Aliases = aliases };

    /// <summary>A truth value, whose cell that holds none the game takes for the fallback.</summary>
    public static TableColumn Truth(string name, bool fallback, params string[] aliases) => new(name, CellKind.Truth) { Default = fallback ? 1 : 0, Aliases = aliases };

    /// <summary>A text that names one of a few words, in any letter case, each as the loader takes it; any other gives the fallback.</summary>
    public static TableColumn OneOf(string name, string fallback, params string[] words) => new(name, CellKind.Text) { Words = words, TextDefault = fallback };

    /// <summary>The declared word that a text names, in any letter case and with blanks around; null when it names none.</summary>
    public string? WordOf(string text) => Array.Find(Words, word => string.Equals(word, text.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether a header cell, as its table's header rule gives it, names the column.</summary>
    public bool IsNamedBy(string name, StringComparison comparison) =>
        string.Equals(name, Name, comparison) || Aliases.Any(alias => string.Equals(name, alias, comparison));

    /// <summary>The number in a cell, when it is one that the column can mean.</summary>
    public double? Parse(string cell)
    {
        double? number = Kind switch
        {
            CellKind.Whole when CSVLoaderUtility.TryWhole(cell, out int whole) => whole,
            CellKind.Decimal when CSVLoaderUtility.TryDecimal(cell, out float fraction) => fraction,
            CellKind.Truth when IsWord(Yes, cell) => 1,
            CellKind.Truth when IsWord(No, cell) => 0,
            _ => null,
        };
        return number;
    }

    /// <summary>Whether a number is below what the column can mean.</summary>
    public bool IsBelowLeast(double number) => number < Least || (IsLeastNone && number == Least);

    /// <summary>How a fault says that a number is below what the column can mean.</summary>
    public string BelowLeast => $"is {(IsLeastNone ? "not above" : "below")} {Least?.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    /// <summary>The kind of number, as a fault names it.</summary>
    public string KindName => Kind switch
    {
        CellKind.Whole => "whole number",
        CellKind.Truth => $"truth value ({string.Join(", ", Yes.Concat(No))})",
        _ => "number",
    };

    private static bool IsWord(string[] words, string cell) => words.Contains(cell.Trim(), StringComparer.OrdinalIgnoreCase);
}
