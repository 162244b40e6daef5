namespace Ombrel;

/// <summary>Hands each spawned enemy to the first applier that recognises it.</summary>
public sealed class EnemyConfigApplierManager : IUtility
{
    private readonly List<IEnemyConfigApplier> m_Appliers = [new AttackingAgentConfigApplier(), new EnemyControllerConfigApplier()];

    /// <summary>True when an applier was found and succeeded.</summary>
    public bool ApplyConfig(SceneObject? enemy, EnemyConfigData? config)
    {
        if (enemy == null || config is null)
        {
            Log.Warning("[EnemyConfigApplierManager] GameObject或Config为空");
            return false;
        }

        if (m_Appliers.Find(candidate => candidate.CanApply(enemy)) is not { } applier)
        {
            Log.Warning($"[EnemyConfigApplierManager] 未找到合适的适配器应用于 {enemy.Name}");
            return false;
        }

        bool applied = applier.ApplyConfig(enemy, config);
        if (applied) Log.Info($"[EnemyConfigApplierManager] 成功应用配置到 {enemy.Name}，使用适配器: {applier.GetType().Name}");
        return applied;
    }

    /// <summary>Adds an applier with the lowest priority.</summary>
    public void RegisterApplier(IEnemyConfigApplier? applier)
    {
        if (applier is null || m_Appliers.Contains(applier)) return;

        m_Appliers.Add(applier);
        Log.Info($"[EnemyConfigApplierManager] 注册适配器: {applier.GetType().Name}");
    }
}
