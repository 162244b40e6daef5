namespace Ombrel;

/// <summary>
/// How a table numbers the rows of each content, one number a step from its first, and what the game does at a number that a content
/// lacks: a plant's levels from 1, a level's waves from 1, the VIP levels from 0.
/// </summary>
/// <param name="Id">The column of the content's id; null when the whole table is one content.</param>
/// <param name="Level">The column of the number.</param>
/// <param name="WhenLacking">What the game does, from the first and the last number missing in a run of them.</param>
public sealed record LevelRows(string? Id, string Level, Func<int, int, string> WhenLacking)
{
    /// <summary>The number of each content's first row.</summary>
    public int First { get; init; } = 1;

    /// <summary>What a fault calls a number: "level" or "wave".</summary>
    public string Noun { get; init; } = "level";

    /// <summary>
    /// The table and columns that give each content's highest number, which its rows must reach, and what the game does from the last
    /// number that they reach; null when nothing says how far a content goes.
    /// </summary>
    public (string Table, string Id, string Top, Func<int, string> Outcome)? Top { get; init; }

    /// <summary>The table and column of which every id must have rows here, and what the game does with one that has none.</summary>
    public (string Table, string Id, string Outcome)? Every { get; init; }
}
