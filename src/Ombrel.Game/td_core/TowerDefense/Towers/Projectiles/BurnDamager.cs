/*
 * Carries the burn settings of an attack and, in ApplyBurnEffect, hands them to a BurnEffect on
 * the struck enemy. If the enemy is already burning, allowBurnStacking decides whether that burn
 * is refreshed or removed to make room for a new one. The setters change this component alone, so
 * they count for later hits.
 */
namespace TowerDefense;

/// <summary>Makes its attack set enemies on fire.</summary>
public class BurnDamager : Component
{
    /// <summary>Seconds.</summary>
    public float burnDuration = 2f;
    public float burnTickInterval = 0.5f;
    public BurnDamageType burnDamageType;

    /// <summary>Per tick.</summary>
    public float burnFixedDamage = 2f;

    /// <summary>Percent of the enemy's maximum health, per tick.</summary>
    public float burnPercentageDamage = 1f;
    public SceneObject? burnEffectPrefab;
    public SceneObject? burnDamageTextPrefab;
    public bool enableBurnEffect = true;

    /// <summary>A new hit refreshes a running burn instead of replacing it.</summary>
    public bool allowBurnStacking;
    public bool showDebugLogs = true;

    public void ApplyBurnEffect(Agent? targetAgent, Vector3 collisionPoint, float originalDamage)
    {
        if (!enableBurnEffect || targetAgent == null) return;

        string name = targetAgent.Name;
        if (showDebugLogs) Log.Info($"[BurnDamager] 对敌人 {name} 应用灼烧效果 - 持续时间: {burnDuration}秒, 伤害类型: {burnDamageType}");
        if (targetAgent.Get<BurnEffect>() is { } running)
        {
            if (allowBurnStacking)
            {
                // Only the duration is handed over, so a hit worth 5 per tick on a burn worth 2
                // leaves it at 2.
                running.RefreshBurnEffect(burnDuration);
                if (showDebugLogs) Log.Info($"[BurnDamager] 刷新敌人 {name} 的灼烧效果");
                return;
            }
            // The old burn has to go before the new one is added, or both would tick on the same
            // enemy.
            running.RemoveBurneffect();
            if (showDebugLogs) Log.Info($"[BurnDamager] 移除敌人 {name} 的旧灼烧效果并应用新的");
        }

        targetAgent.Owner.Add<BurnEffect>().Initialize(new BurnEffectParameters(
            burnDuration, burnTickInterval, burnDamageType, burnFixedDamage, burnPercentageDamage,
            burnEffectPrefab, burnDamageTextPrefab, showDebugLogs, originalDamage));
        if (showDebugLogs) Log.Info($"[BurnDamager] 成功对敌人 {name} 应用新的灼烧效果");
    }

    /// <summary>Of the two amounts, only those that the type uses are taken.</summary>
    public void SetBurnParameters(float duration, float tickInterval, BurnDamageType damageType, float fDamage, float pDamage)
    {
        // Values that are too small are raised, not rejected: a duration of 0 becomes 0.5 and an
        // interval of 0 becomes 0.1.
        burnDuration = MathF.Max(duration, 0.5f);
        burnTickInterval = MathF.Max(tickInterval, 0.1f);
        burnDamageType = damageType;
        // MixedDamage passes both tests and so sets both amounts; a pure type leaves the other
        // amount as it was.
        if (damageType != BurnDamageType.PercentageDamage) burnFixedDamage = MathF.Max(fDamage, 0.1f);
        if (damageType != BurnDamageType.FixedDamage) burnPercentageDamage = MathF.Max(pDamage, 0.1f);
        if (showDebugLogs) Log.Info($"[BurnDamager] 设置灼烧参数 - 持续时间: {burnDuration}, 间隔: {burnTickInterval}, 类型: {damageType}");
    }

    public void SetBurnEnabled(bool enabled)
    {
        enableBurnEffect = enabled;
        if (showDebugLogs) Log.Info($"[BurnDamager] 灼烧效果已{(enabled ? "启用" : "禁用")}");
    }
}
