namespace Ombrel;

/// <summary>Reads "Data/VipTable": seven cells by position.</summary>
public static class VipTableLoaderUtility
{
    /// <summary>One line of the table, with its two lists still as text.</summary>
    public sealed record VipLevelConfig(
        int Level, int RequiredAdCount, float DowngradeTimeHours, string Description, int DailyOutGameCoins, string IncludedItems, string Rewards);

    /// <summary>
    /// The table's seven cells, each read at its place whatever the header says, a quoted cell whole. A row with fewer is left out, and so
    /// is one whose level, adverts, hours or coins are no number that they can mean.
    /// </summary>
    public static readonly TableLayout Layout = new()
    {
        Path = "Data/VipTable",
        Header = HeaderRule.Positional,
        Columns =
        [
            Count(TableColumn.Whole("Level", null), 0), Count(TableColumn.Whole("RequiredAdCount", null), 1),
            Count(TableColumn.Decimal("DowngradeTimeHours", null), 2), TableColumn.Text("Description") with { Place = 3 },
            Count(TableColumn.Whole("DailyOutGameCoins", null), 4), TableColumn.Text("IncludedItems") with { Place = 5 },
            TableColumn.Text("Rewards") with { Place = 6 },
        ],
        FewestCells = 7,
        NumberCostsRow = true,
        IsStrict = true,
        NumberOutcome = "so the game leaves the row out",
        Key = ["Level"],
        Levels = new(null, "Level", (first, _) => first == 0 ? "no advert ever counts towards level 1" : $"the player rises no higher than level {first - 1}")
        {
            First = 0,
        },
        WhenEmpty = "so the game has no VIP level",
    };

    /// <summary>The rows in file order. Lines that do not parse are skipped; a missing table gives none.</summary>
    public static List<VipLevel> LoadVipLevelsFromTable() => Parse(Resources.LoadText(Layout.Path) ?? "");

    public static List<VipLevel> Parse(string table) => [.. Layout.Read(table).Rows.Select(ParseLine).Select(ToLevel)];

    private static TableColumn Count(TableColumn column, int place) => column with { Place = place, Least = 0 };

    private static VipLevelConfig ParseLine(TableRow row) => new(
        row.Whole("Level"), row.Whole("RequiredAdCount"), row.Decimal("DowngradeTimeHours"), row.Text("Description"), row.Whole("DailyOutGameCoins"),
        row.Text("IncludedItems"), row.Text("Rewards"));

    private static VipLevel ToLevel(VipLevelConfig line) => new()
    {
        Level = line.Level,
        RequiredAdCount = line.RequiredAdCount,
        DowngradeTimeHours = line.DowngradeTimeHours,
        Description = line.Description,
        DailyOutGameCoins = line.DailyOutGameCoins,
        IncludedItems = IncludedItemsIn(line.IncludedItems),
        Rewards = RewardsIn(line.Rewards),
    };

    /// <summary>The shop items that a level's cell lists, parted by "|".</summary>
    public static List<string> IncludedItemsIn(string cell) => SplitList(cell, '|');

    /// <summary>The contents that a level's reward cell lists, parted by ";".</summary>
    public static List<string> RewardsIn(string cell) => SplitList(cell, ';');

    private static List<string> SplitList(string cell, char separator) => cell.Length == 0 ? [] : [.. cell.Split(separator)];
}
