using System.Globalization;

namespace Ombrel;

/// <summary>Reads the weapon level table once, by column position. A number that does not parse throws a <see cref="FatalException"/>.</summary>
public sealed class WeaponUpgradeTableLoaderUtility : IWeaponUpgradeTableLoaderUtility
{
    private const string Table = "Data/WeaponUpgrade";
    /// <summary>A row with fewer cells is left out.</summary>
    internal const int FieldCount = 12;

    /// <summary>The cells that name a weapon and its buffs, counted from 0; the table is read by position, whatever its header says.</summary>
    public const int WeaponIdCell = 0, BuffIdsCell = 10;

    /// <summary>The cell of each column that holds a number, counted from 0.</summary>
    public static readonly IReadOnlyDictionary<string, int> NumberCells = UpgradeTableCells.NumberCells(
        ("AttackPower", 5), ("AttackRange", 6), ("AttackSpeed", 7), ("MagazineSize", 8), ("ReloadTime", 9), ("BulletConsume", 11));

    private List<WeaponUpgradeData>? m_Rows;

    public List<WeaponUpgradeData> LoadAll()
    {
        if (m_Rows == null && Resources.LoadText(Table) is { } text)
            m_Rows = [.. CsvDocument.ParseUnquoted(text).Rows.Skip(2).Where(cells => cells.Length >= FieldCount).Select(Parse)];
        return m_Rows ?? [];
    }

    public List<WeaponUpgradeData> GetWeaponUpgrades(string? weaponId) => LoadAll().FindAll(row => row.WeaponId == weaponId);

    public WeaponUpgradeData? GetWeaponUpgrade(string? weaponId, int level)
    {
        foreach (var row in LoadAll())
        {
            if (row.Level == level && row.WeaponId == weaponId)
                return row;
        }
        return null;
    }

    private static WeaponUpgradeData Parse(string[] cells)
    {
        return new WeaponUpgradeData
        {
            WeaponId = cells[WeaponIdCell],
            Level = Number<int>("Level"),
            OutGameUpgradeCost = Number<int>("OutGameUpgradeCost"),
            InGameUpgradeCost = Number<int>("InGameUpgradeCost"),
            ADCost = Number<int>("ADCost"),
            AttackPower = Number<int>("AttackPower"),
            AttackRange = Number<float>("AttackRange"),
            AttackSpeed = Number<float>("AttackSpeed"),
            MagazineSize = Number<int>("MagazineSize"),
            ReloadTime = Number<float>("ReloadTime"),
            BuffIds = cells[BuffIdsCell],
            BulletConsume = Number<int>("BulletConsume"),
        };

        T Number<T>(string column)
            where T : struct, IParsable<T> => T.TryParse(cells[NumberCells[column]], CultureInfo.InvariantCulture, out T value)
                ? value
                : throw BrokenTable.Fault(Table, $"{cells[0]} 的 {column} 列不是数字");
    }
}
