namespace Ombrel;

/// <summary>The weapon level table. Ids compare exactly, letter case included.</summary>
public interface IWeaponUpgradeTableLoaderUtility : IUtility
{
    /// <summary>Every row in table order: the kept list itself.</summary>
    List<WeaponUpgradeData> LoadAll();

    List<WeaponUpgradeData> GetWeaponUpgrades(string? weaponId);

    WeaponUpgradeData? GetWeaponUpgrade(string? weaponId, int level);
}
