namespace Ombrel;

/// <summary>Reads "Data/VipTable": seven cells by position, without quoting.</summary>
public static class VipTableLoaderUtility
{
    /// <summary>The rows in file order. Lines that do not parse are skipped; a missing table gives none.</summary>
    public static List<VipLevel> LoadVipLevelsFromTable() => Parse(Resources.LoadText("Data/VipTable") ?? "");

    public static List<VipLevel> Parse(string table) => [.. table.Split('\n').Skip(2).Select(ParseLine).OfType<VipLevel>()];

    private static VipLevel? ParseLine(string line)
    {
        var cells = line.Trim().Split(',');
        if (cells.Length < 7
            || !int.TryParse(cells[0], out var level)
            || !int.TryParse(cells[1], out var requiredAds)
            || !float.TryParse(cells[2], out var lapseHours)
            || !int.TryParse(cells[4], out var dailyCoins))
            return null;

        return new VipLevel
        {
            Level = level,
            RequiredAdCount = requiredAds,
            DowngradeTimeHours = lapseHours,
            Description = cells[3],
            DailyOutGameCoins = dailyCoins,
            IncludedItems = SplitList(cells[5], '|'),
            Rewards = SplitList(cells[6], ';'),
        };
    }

    private static List<string> SplitList(string cell, char separator) => cell.Length == 0 ? [] : [.. cell.Split(separator)];
}
