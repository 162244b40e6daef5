/*
 * Copies one row of the enemy table onto an enemy that has an AttackingAgent. ApplyConfig sets the
 * attack values, speed, health and contact damage, then hands over to EnemyArmorHelper, which
 * derives any armour from the enemy's id.
 */
namespace Ombrel;

/// <summary>Gives an attacking agent its ranges, attack, speed, full health and armour.</summary>
public sealed class AttackingAgentConfigApplier : IEnemyConfigApplier
{
    private const string Tag = "[AttackingAgentConfigApplier]";
    private const float FallbackHealth = 100f;

    /// <summary>How far an enemy of this reach notices towers.</summary>
    public static float DetectionRangeFor(float attackRange) => MathF.Max(attackRange * 10f, 10f);

    public bool CanApply(SceneObject enemy) => enemy.Get<AttackingAgent>() != null;

    public bool ApplyConfig(SceneObject enemy, EnemyConfigData config)
    {
        if (!enemy.TryGet(out AttackingAgent? agent)) return false;

        SetAttack(agent, config);
        EnemyStats.SetMoveSpeed(enemy, config, Tag);
        SetHealth(agent.configuration, config);
        EnemyStats.SetContactDamage(enemy, config, Tag);
        EnemyArmorHelper.InitializeArmorIfNeeded(enemy, config);
        return true;
    }

    private static void SetAttack(AttackingAgent agent, EnemyConfigData config)
    {
        // Ten times the reach but at least 10: a reach of 0.5 gives 10, a reach of 2 gives 20.
        agent.detectionRange = DetectionRangeFor(config.attackRange);
        Log.Info($"{Tag} 设置检测范围: {agent.detectionRange} (基于攻击范围 {config.attackRange}，最小值10米)");
        agent.attackRange = config.attackRange;
        Log.Info($"{Tag} 设置攻击范围: {config.attackRange}");
        // Adds to the layers already in the mask, so the template's own targets stay and applying
        // twice changes nothing.
        int targets = agent.targetLayer | (1 << BattleLayers.Towers) | (1 << BattleLayers.PlacementGhosts);
        agent.targetLayer = targets;
        Log.Info($"{Tag} 设置目标层: {targets} (包含Towers和PlacementGhosts)");
        agent.attackRate = config.attackSpeed;
        Log.Info($"{Tag} 设置攻击频率: {config.attackSpeed}");
        agent.attackDamage = config.attack;
        Log.Info($"{Tag} 设置攻击伤害: {config.attack}");
    }

    private static void SetHealth(Damageable? health, EnemyConfigData config)
    {
        // Skips only the health; contact damage and armour are still applied, and ApplyConfig
        // still returns true.
        if (health is null)
        {
            Log.Warning($"{Tag} 未找到 DamageableBehaviour 或其配置，无法设置生命值");
            return;
        }

        // The table's value wins if positive, then the template's maximum, then the fallback: hp 0
        // with a maximum of 250 gives 250, and with a maximum of 0 gives 100.
        float value = config.hp > 0f ? config.hp : health.maxHealth > 0f ? health.maxHealth : FallbackHealth;
        health.SetMaxHealth(value);
        health.SetHealth(value);
        Log.Info($"{Tag} 设置生命值: {value} (EnemyId={config.enemyId})");
    }
}
