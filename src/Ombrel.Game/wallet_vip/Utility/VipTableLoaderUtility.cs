namespace Ombrel;

/// <summary>Reads "Data/VipTable": seven cells by position, without quoting.</summary>
public static class VipTableLoaderUtility
{
    /// <summary>One line of the table, with its two lists still as text.</summary>
    public sealed record VipLevelConfig(
        int Level, int RequiredAdCount, float DowngradeTimeHours, string Description, int DailyOutGameCoins, string IncludedItems, string Rewards);

    /// <summary>The cells of the level and of the two lists, counted from 0; the table is read by position, whatever its header says.</summary>
    public const int LevelCell = 0, IncludedItemsCell = 5, RewardsCell = 6;

    /// <summary>A row with fewer cells is left out.</summary>
    public const int FieldCount = 7;

    /// <summary>The rows in file order. Lines that do not parse are skipped; a missing table gives none.</summary>
    public static List<VipLevel> LoadVipLevelsFromTable() => Parse(Resources.LoadText("Data/VipTable") ?? "");

    public static List<VipLevel> Parse(string table) =>
        [.. CsvDocument.ParseUnquoted(table).Rows.Skip(2).Select(ParseLine).OfType<VipLevelConfig>().Select(ToLevel)];

    /// <summary>Whether a row is read: one whose level, adverts, hours or coins do not parse is left out.</summary>
    internal static bool Reads(string[] cells) => ParseLine(cells) is not null;

    private static VipLevelConfig? ParseLine(string[] cells)
    {
        if (cells.Length < FieldCount
            || !CSVLoaderUtility.TryWhole(cells[LevelCell], out var level)
            || !CSVLoaderUtility.TryWhole(cells[1], out var requiredAds)
            || !CSVLoaderUtility.TryDecimal(cells[2], out var lapseHours)
            || !CSVLoaderUtility.TryWhole(cells[4], out var dailyCoins))
            return null;
        return new VipLevelConfig(level, requiredAds, lapseHours, cells[3], dailyCoins, cells[IncludedItemsCell], cells[RewardsCell]);
    }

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
