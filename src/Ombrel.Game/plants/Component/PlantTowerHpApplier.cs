namespace Ombrel;

/// <summary>Gives a plant tower the health of its row, in full, at the start and at every level.</summary>
public sealed class PlantTowerHpApplier : PlantStatApplier
{
    private const string Tag = "[PlantTowerHpApplier]";

    public void ApplyHpFromPlantConfig()
    {
        if (Tower is { isDead: true }) return;
        if (string.IsNullOrEmpty(plantId))
        {
            Warn($"{Tag} plantId 未配置，无法从 PlantUpgradeData 同步 HP");
            return;
        }

        // The tower's own level, which the switch that lifts every cap may leave below the plant's: its health is that level's.
        var row = PlantRow.Find(plantId, Tower, PlantLevelRule.Tower);
        if (row.Data is { HP: > 0 }) Heal(row.Data.HP, row.Level);
        else if (row.Data is not null) Warn($"{Tag} PlantId={plantId} Level={row.Level} 的 HP={row.Data.HP} 非法，放弃覆盖塔生命值");
        else if (enableDebugLog) row.Explain(Tag, plantId);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LastTowerLevel = Tower?.currentLevel ?? -1;
    }

    protected override void OnStart()
    {
        if (applyOnStart) RequestRefresh();
    }

    protected override void Apply() => ApplyHpFromPlantConfig();

    private void Heal(int hp, int level)
    {
        if ((Tower ?? GetInChildren<DamageableBehaviour>(includeInactive: true) ?? GetInParent<DamageableBehaviour>()) is not { } body)
        {
            Warn($"{Tag} 未找到 Tower.configuration 或 DamageableBehaviour.configuration，无法设置塔的生命值");
            return;
        }

        body.configuration.SetMaxHealth(hp);
        body.configuration.SetHealth(hp);
        if (enableDebugLog) Log.Info($"{Tag} 已为塔 {Name} 应用 HP={hp} (PlantId={plantId}, Level={level})");
    }
}
