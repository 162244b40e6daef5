namespace Ombrel;

/// <summary>A gun of the catalogue. Every getter answers 0 when the table has no row for the current level.</summary>
public sealed class WeaponData : ContentData
{
    public string WeaponType = "Rifle";

    public WeaponData() => Type = ContentType.Weapon;

    private static IWeaponUpgradeTableLoaderUtility? Table => Game.FindUtility<IWeaponUpgradeTableLoaderUtility>();

    public WeaponUpgradeData? GetLevelData(int level) => Table?.GetWeaponUpgrade(Id, level);

    public WeaponUpgradeData? GetCurrentLevelData() => GetLevelData(CurrentLevel);

    public List<WeaponUpgradeData> GetAllLevelData() => Table?.GetWeaponUpgrades(Id) ?? [];

    public int GetCurrentAttackPower() => GetCurrentLevelData()?.AttackPower ?? 0;

    public float GetCurrentAttackRange() => GetCurrentLevelData()?.AttackRange ?? 0f;

    public float GetCurrentAttackSpeed() => GetCurrentLevelData()?.AttackSpeed ?? 0f;

    public int GetCurrentMagazineSize() => GetCurrentLevelData()?.MagazineSize ?? 0;

    public float GetCurrentReloadTime() => GetCurrentLevelData()?.ReloadTime ?? 0f;

    public int GetCurrentBulletConsume() => GetCurrentLevelData()?.BulletConsume ?? 0;

    public int GetCurrentUpgradeCost() => GetCurrentLevelData()?.OutGameUpgradeCost ?? 0;

    public int GetCurrentAdUpgradeCost() => GetCurrentLevelData()?.ADCost ?? 0;

    /// <summary>The buffs that the current level names, in the row's order; unknown names are dropped.</summary>
    public List<BuffData> GetCurrentBuffs(List<BuffData> allBuffs)
    {
        string? names = GetCurrentLevelData()?.BuffIds;
        if (string.IsNullOrEmpty(names))
            return [];

        return [.. BuffData.NamesIn(names).Select(name => allBuffs.Find(buff => buff.Name == name)).OfType<BuffData>()];
    }
}
