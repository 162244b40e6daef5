/*
 * Looks up weapon level rows through the upgrade table utility, as one row, all rows of a weapon,
 * or a detached copy of one row. The copying query asks the single-row query, so a missing utility
 * or row gives null in both, while the list query turns a missing utility into an empty list.
 */
namespace Ombrel;

/// <summary>A copy of a weapon level row without its advert price.</summary>
public sealed record WeaponLevelProperties(
    string WeaponId,
    int Level,
    int AttackPower,
    float AttackRange,
    float AttackSpeed,
    int MagazineSize,
    float ReloadTime,
    int BulletConsume,
    int OutGameUpgradeCost,
    int InGameUpgradeCost,
    string BuffIds);

public sealed class GetWeaponUpgradeQuery(string weaponId, int level) : IQuery<WeaponUpgradeData?>
{
    public WeaponUpgradeData? Evaluate() => Game.FindUtility<IWeaponUpgradeTableLoaderUtility>()?.GetWeaponUpgrade(weaponId, level);
}

public sealed class GetWeaponAllUpgradesQuery(string weaponId) : IQuery<List<WeaponUpgradeData>>
{
    public List<WeaponUpgradeData> Evaluate() => Game.FindUtility<IWeaponUpgradeTableLoaderUtility>()?.GetWeaponUpgrades(weaponId) ?? [];
}

public sealed class GetWeaponCurrentLevelPropertiesQuery(string weaponId, int currentLevel) : IQuery<WeaponLevelProperties?>
{
    /// <summary>
    /// Values are copied one by one, so later edits to the table row do not reach the result.
    /// </summary>
    public WeaponLevelProperties? Evaluate() => Game.Ask(new GetWeaponUpgradeQuery(weaponId, currentLevel)) is { } row
        ? new WeaponLevelProperties(row.WeaponId, row.Level, row.AttackPower, row.AttackRange, row.AttackSpeed, row.MagazineSize,
            row.ReloadTime, row.BulletConsume, row.OutGameUpgradeCost, row.InGameUpgradeCost, row.BuffIds)
        : null;
}
