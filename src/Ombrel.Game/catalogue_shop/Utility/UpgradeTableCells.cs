namespace Ombrel;

/// <summary>What the level tables of plants and weapons share: the content's id, then its level and the level's three prices.</summary>
internal static class UpgradeTableCells
{
    /// <summary>
    /// A content's levels, from 1 up to the highest level that the catalogue gives it: the game has no figures for a level that the
    /// table lacks, and sells no upgrade to it.
    /// </summary>
    /// <param name="id">The id's column.</param>
    /// <param name="catalogue">The catalogue table whose MaxLevel is each content's highest level.</param>
    public static LevelRows Levels(string id, string catalogue) => new(id, "Level", (first, last) => $"it has no figures at {(first == last ? "that level" : "those levels")}")
    {
        Top = (catalogue, "Id", "MaxLevel", last => $"it is upgraded no further than level {last}"),
    };

    /// <summary>
    /// The columns that open every row of a level table, each at its place: the content's id, the level, which goes from 1 up, the
    /// coins and adverts of the next level, which no negative number can be, and the in-battle price, which may be any.
    /// </summary>
    /// <param name="id">The id's column.</param>
    /// <param name="number">Makes a number column of the table's own kind, with its default.</param>
    public static TableColumn[] Opening(TableColumn id, Func<TableColumn, double, TableColumn> number) =>
    [
        id with { Place = 0 },
        number(TableColumn.Whole("Level", null) with { Place = 1, Least = 1, IsPlaceForEmptyOnly = true }, 1),
        number(TableColumn.Whole("OutGameUpgradeCost", null) with { Place = 2, Least = 0 }, 100),
        number(TableColumn.Whole("InGameUpgradeCost", null) with { Place = 3 }, 10),
        number(TableColumn.Whole("ADCost", null) with { Place = 4, Least = 0 }, 1),
    ];
}
