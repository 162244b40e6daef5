namespace Ombrel;

/// <summary>A plant of the catalogue. The figures used in battle come from <see cref="GetLevelData"/>.</summary>
public sealed class PlantData : ContentData
{
    private const int CostWithoutARow = 100;

    public float GrowthTime = 30f;
    public int Yield = 1;
    public int Durability = 100;
    public int AttackPower = 10;
    public float AttackRange = 2f;
    public float AttackSpeed = 1f;

    public PlantData() => Type = ContentType.Plant;

    /// <summary>This plant's row for a level, or null.</summary>
    public PlantUpgradeData? GetLevelData(int level) => PlantUpgradeTableLoaderUtility.GetPlantUpgrade(Id, level);

    /// <summary>Coins to go from the current level to the next.</summary>
    public int GetCurrentUpgradeCost()
    {
        int cost = CurrentRow()?.OutGameUpgradeCost ?? CostWithoutARow;
        Log.Info($"[UPGRADE_DEBUG] 植物 {Id} 等级 {CurrentLevel} 的升级费用: {cost}");
        return cost;
    }

    /// <summary>Adverts to go from the current level to the next.</summary>
    public int GetCurrentAdUpgradeCost() => CurrentRow()?.ADCost ?? 0;

    private PlantUpgradeData? CurrentRow()
    {
        var row = GetLevelData(CurrentLevel);
        if (row == null)
            Log.Warning($"[UPGRADE_DEBUG] 未找到植物 {Id} 等级 {CurrentLevel} 的升级数据");
        return row;
    }
}
