/*
 * Reads the weapon level table into records and finds them by weapon id and level. Layout ties
 * each column name to a fixed place and states the limits of its figures. LoadAll reads the text
 * on first use, sends each row through Parse and keeps the list in m_Rows, which both lookups
 * scan. Callers of LoadAll get that kept list itself, so adding or removing rows there changes
 * what later lookups find.
 */
namespace Ombrel;

/// <summary>Reads the weapon level table once, by column position. A number that does not parse throws a <see cref="FatalException"/>.</summary>
public sealed class WeaponUpgradeTableLoaderUtility : IWeaponUpgradeTableLoaderUtility
{
    /// <summary>
    /// Goes to the opening number columns other than Level. The coin and advert prices have a least
    /// of 0, so a price of -1 falls below it; the in-battle price has no least.
    /// </summary>
    private const string Refused = "so the game refuses the upgrade from that level";

    /// <summary>The table's twelve columns, each read at its place whatever the header says; every number must be one.</summary>
    public static readonly TableLayout Layout = new()
    {
        Path = "Data/WeaponUpgrade",
        Header = HeaderRule.Positional,
        Columns =
        [
            .. UpgradeTableCells.Opening(
                TableColumn.Text("WeaponId") with { WhenBlankAround = id => $"weapon {id} takes no figures from this row" },
                (column, _) => column with { WhenBelowKept = column.Name == "Level" ? "so no weapon reaches this row" : Refused }),
            Figure(TableColumn.Whole("AttackPower", null), 5, "damage") with { Least = 1 },
            TableColumn.Decimal("AttackRange", null) with { Place = 6 },
            Figure(TableColumn.Decimal("AttackSpeed", null), 7, "rate of fire") with { Least = 0, IsLeastNone = true },
            Figure(TableColumn.Whole("MagazineSize", null), 8, "magazine") with { Least = 1 },
            TableColumn.Decimal("ReloadTime", null) with { Place = 9 },
            TableColumn.Text("BuffIds") with { Place = 10 },
            Figure(TableColumn.Whole("BulletConsume", null), 11, "bullets a shot") with { Least = 1 },
        ],
        FewestCells = 12,
        IsStrict = true,
        NumberOutcome = "so the game cannot read the table and stops",
        Key = ["WeaponId", "Level"],
        Levels = UpgradeTableCells.Levels("WeaponId", "Weapons"),
        WhenEmpty = "so no weapon finds the figures of its levels",
    };

    /// <summary>A figure that play takes only above 0: a smaller one is kept in the row, and the gun goes on with its own.</summary>
    private static TableColumn Figure(TableColumn column, int place, string figure) =>
        column with { Place = place, WhenBelowKept = $"so play keeps the gun's own {figure}" };

    /// <summary>
    /// Null until a read succeeds; a table that was read but has no rows is kept as an empty list
    /// and not read again.
    /// </summary>
    private List<WeaponUpgradeData>? m_Rows;

    /// <summary>
    /// When the table is missing, the field stays null, the caller gets a new empty list and the
    /// next call looks for the table again. The same retry follows a fault thrown by Parse, since
    /// the list is assigned only once it is complete.
    /// </summary>
    public List<WeaponUpgradeData> LoadAll()
    {
        if (m_Rows == null && Resources.LoadText(Layout.Path) is { } text)
            m_Rows = [.. Layout.Read(text).Rows.Select(Parse)];
        return m_Rows ?? [];
    }

    /// <summary>
    /// Builds a new list on each call, in table order, and empty when no row has the id; changing
    /// it leaves the kept list as it was.
    /// </summary>
    public List<WeaponUpgradeData> GetWeaponUpgrades(string? weaponId) => LoadAll().FindAll(row => row.WeaponId == weaponId);

    /// <summary>
    /// The first match in table order wins, so of two rows for the same weapon and level the later
    /// one is never returned. A level without a row gives null.
    /// </summary>
    public WeaponUpgradeData? GetWeaponUpgrade(string? weaponId, int level)
    {
        foreach (var row in LoadAll())
        {
            if (row.Level == level && row.WeaponId == weaponId)
                return row;
        }
        return null;
    }

    /// <summary>
    /// Asks for columns by name, but Layout has bound each name to a place, so the table's header
    /// plays no part. A name changed here must change in Layout as well.
    /// </summary>
    private static WeaponUpgradeData Parse(TableRow row)
    {
        return new WeaponUpgradeData
        {
            WeaponId = row.Text("WeaponId"),
            Level = (int)Number("Level"),
            OutGameUpgradeCost = (int)Number("OutGameUpgradeCost"),
            InGameUpgradeCost = (int)Number("InGameUpgradeCost"),
            ADCost = (int)Number("ADCost"),
            AttackPower = (int)Number("AttackPower"),
            AttackRange = (float)Number("AttackRange"),
            AttackSpeed = (float)Number("AttackSpeed"),
            MagazineSize = (int)Number("MagazineSize"),
            ReloadTime = (float)Number("ReloadTime"),
            BuffIds = row.Text("BuffIds"),
            BulletConsume = (int)Number("BulletConsume"),
        };

        // Every figure passes through double, which holds any int exactly, so the casts above do
        // not alter a whole number in int range. A cell without a number ends the whole load, and
        // the fault names the row by its first cell, the weapon id.
        double Number(string column) => row.Number(column) ?? throw BrokenTable.Fault(Layout.Path, $"{row.Cells[0]} 的 {column} 列不是数字");
    }
}
