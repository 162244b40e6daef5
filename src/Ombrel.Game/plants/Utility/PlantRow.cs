namespace Ombrel;

/// <summary>Which of a plant's catalogue level and its tower's level chooses the row. <see cref="Tower"/> takes the tower's own level, and the catalogue's only without a tower.</summary>
public enum PlantLevelRule { Lower, Higher, Tower }

public enum PlantRowMiss { None, NoShop, EmptyList, UnknownPlant, NoRow }

/// <summary>The level table's row for a plant in battle, or the reason why there is none.</summary>
public readonly record struct PlantRow(PlantUpgradeData? Data, int Level, PlantRowMiss Miss)
{
    /// <summary>An attack speed from here up is a period in seconds; below, it is a rate.</summary>
    private const float ShortestPeriod = 2f;

    /// <summary>Without a tower, the tower's level counts as 1.</summary>
    public static PlantRow Find(string plantId, Tower? tower, PlantLevelRule rule)
    {
        if (FindPlant(plantId, out PlantRowMiss miss) is not { } plant) return new PlantRow(null, 0, miss);

        int owned = Math.Max(1, plant.CurrentLevel), built = tower != null ? Math.Max(1, tower.currentLevel + 1) : 1;
        int level = rule switch
        {
            PlantLevelRule.Lower => Math.Min(owned, built),
            PlantLevelRule.Higher => Math.Max(owned, built),
            _ => tower != null ? built : owned,
        };
        PlantUpgradeData? row = plant.GetLevelData(level);
        return new PlantRow(row, level, row is null ? PlantRowMiss.NoRow : PlantRowMiss.None);
    }

    public static PlantData? FindPlant(string plantId, out PlantRowMiss miss)
    {
        ShopModel? shop = Game.FindModel<ShopModel>();
        if (shop?.PlantDataList.Value is not { Count: > 0 } plants)
        {
            miss = shop is null ? PlantRowMiss.NoShop : PlantRowMiss.EmptyList;
            return null;
        }

        miss = PlantRowMiss.None;
        foreach (PlantData plant in plants)
        {
            if (plant.Id == plantId) return plant;
        }
        miss = PlantRowMiss.UnknownPlant;
        return null;
    }

    /// <summary>Seconds between the deeds of a slow plant, from its row's positive attack speed.</summary>
    public static float PeriodOf(float attackSpeed) => attackSpeed < ShortestPeriod ? 1f / attackSpeed : attackSpeed;

    /// <summary>Says in the log why there is no row.</summary>
    public void Explain(string tag, string plantId)
    {
        if (Miss == PlantRowMiss.NoShop) Log.Error($"{tag} 无法获取 ShopModel，检查 GameArchitecture.Init 是否已注册 ShopModel");
        else if (Miss == PlantRowMiss.EmptyList) Log.Warning($"{tag} ShopModel.PlantDataList 为空，可能表格尚未加载");
        else if (Miss == PlantRowMiss.UnknownPlant) Log.Warning($"{tag} 在 ShopModel.PlantDataList 中未找到 PlantId={plantId} 的植物");
        else if (Miss == PlantRowMiss.NoRow) Log.Warning($"{tag} 未找到 PlantId={plantId} Level={Level} 的 PlantUpgradeData");
    }
}
