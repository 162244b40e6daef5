namespace Ombrel;

/// <summary>Where the level tables of plants and weapons keep their numbers, by column position.</summary>
internal static class UpgradeTableCells
{
    /// <summary>
    /// The cells of a level table that hold numbers, counted from 0: the level and its three prices, which open every such row after
    /// the content's id, and then the table's own figures.
    /// </summary>
    public static IReadOnlyDictionary<string, int> NumberCells(params (string Column, int Cell)[] figures)
    {
        var cells = new Dictionary<string, int> { ["Level"] = 1, ["OutGameUpgradeCost"] = 2, ["InGameUpgradeCost"] = 3, ["ADCost"] = 4 };
        foreach (var (column, cell) in figures)
            cells[column] = cell;
        return cells;
    }
}
