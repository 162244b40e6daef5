/*
 * Carries the yield and rhythm in a plant's row over to the CurrencyAffector parts of its tower.
 * The base class watches the tower's level and calls Apply one frame after a change; FindRow then
 * reads the row, and Produce writes it to the gainers. The affectors are looked up anew on each
 * application, because the level object that holds them can be replaced. A missing row leaves them
 * as they were.
 */
namespace Ombrel;

/// <summary>Sets how much sunlight a producing plant yields, and how often, from its row.</summary>
public sealed class PlantTowerCurrencyApplier : PlantStatApplier
{
    private const string Tag = "[PlantTowerCurrencyApplier]";

    public void ApplyFromPlantConfig()
    {
        if (FindRow() is not { Data: { } stats } row) return;

        List<CurrencyAffector> all = GetAllInChildren<CurrencyAffector>(includeInactive: true);
        if (all.Count == 0)
        {
            Warn($"{Tag} 未找到 CurrencyAffector");
        }
        else if (stats.Yield < 1 || stats.AttackSpeed <= 0f)
        {
            all[0].Enabled = false;
            Warn($"{Tag} 配置无效：Yield={stats.Yield}, AttackSpeed={stats.AttackSpeed}，已禁用 CurrencyAffector");
        }
        else
        {
            Produce(all, stats, row.Level);
        }
    }

    /// <summary>
    /// applyOnStart governs only this request. OnFrame makes its own once the tower's level differs
    /// from the initial -1, and a request still waiting is replaced by the next.
    /// </summary>
    protected override void OnEnable()
    {
        if (applyOnStart) RequestRefresh();
    }

    protected override void Apply() => ApplyFromPlantConfig();

    private void Produce(List<CurrencyAffector> all, PlantUpgradeData stats, int level)
    {
        // Without a live level object the affectors of the whole tower count as current. A level
        // that holds none gives an empty list, not null, and the method ends before any affector
        // is switched.
        List<CurrencyAffector> current = Tower?.currentTowerLevel.Live()?.GetAllInChildren<CurrencyAffector>(includeInactive: true) ?? all;
        if (current.Count == 0)
        {
            Warn($"{Tag} 未找到当前等级下的 CurrencyAffector");
            return;
        }

        float rate = 1f / PlantRow.PeriodOf(stats.AttackSpeed);
        foreach (CurrencyAffector affector in all) affector.Enabled = current.Contains(affector);
        foreach (CurrencyGainer gainer in current.Select(affector => affector.currencyGainer))
        {
            if (LevelManager.instance is { } hub && hub.currency != gainer.currency) gainer.Initialize(hub.currency);
            gainer.constantCurrencyAddition = stats.Yield;
            gainer.UpdateGainRate(rate);
        }
        if (enableDebugLog) Log.Info($"{Tag} 已应用产币配置 PlantId={plantId} Level={level} Yield={stats.Yield} AttackSpeed={stats.AttackSpeed} GainRate={rate}");
    }

    private PlantRow? FindRow()
    {
        if (string.IsNullOrEmpty(plantId))
        {
            Warn($"{Tag} plantId 未配置");
            return null;
        }

        var row = PlantRow.Find(plantId, Tower, PlantLevelRule.Higher);
        if (!enableDebugLog) return row;

        if (row.Miss == PlantRowMiss.NoShop) Log.Error($"{Tag} 无法获取 ShopModel");
        else if (row.Miss == PlantRowMiss.EmptyList) Log.Warning($"{Tag} ShopModel.PlantDataList 为空");
        else if (row.Miss == PlantRowMiss.UnknownPlant) Log.Warning($"{Tag} 未找到 PlantId={plantId}");
        else row.Explain(Tag, plantId);
        return row;
    }
}
