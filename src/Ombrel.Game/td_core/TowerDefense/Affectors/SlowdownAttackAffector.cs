/*
 * Holds the slow's strength, duration and effect, and copies them to a SlowdownDamager on the
 * projectile template. The setters change only this component; AddSlowdownComponentToProjectile
 * carries the values over, and FireProjectile calls it while the slow is enabled.
 */
namespace TowerDefense;

/// <summary>An attack whose projectiles slow what they hit.</summary>
public class SlowdownAttackAffector : AttackAffector
{
    public SceneObject? slowdownEffectPrefab;
    public bool enableSlowdown = true;

    /// <summary>The share of its speed that a struck enemy keeps, 0.1 to 1.</summary>
    public float slowdownFactor { get; set => field = Math.Clamp(value, 0.1f, 1f); } = 0.5f;

    /// <summary>Seconds, at least 0.1.</summary>
    public float slowdownDuration { get; set => field = MathF.Max(value, 0.1f); } = 2f;

    public void SetSlowdownParameters(float factor, float duration)
    {
        (slowdownFactor, slowdownDuration) = (factor, duration);
        // Reads the properties back rather than the arguments, so clamping shows: a factor of 0.05
        // is logged as 0.1.
        Log.Info($"[SlowdownAttackAffector] 设置减速参数 - 系数: {slowdownFactor}, 持续时间: {slowdownDuration}秒");
    }

    public void SetSlowdownEnabled(bool enabled)
    {
        enableSlowdown = enabled;
        Log.Info($"[SlowdownAttackAffector] 减速效果已{(enabled ? "启用" : "禁用")}");
    }

    /// <summary>
    /// The factor is the speed kept, so the text shows its complement: 0.3 for 3 seconds reads as
    /// 70% and 3.0.
    /// </summary>
    public string GetSlowdownDescription() => enableSlowdown ? $"减速 {(1f - slowdownFactor) * 100f:F0}%，持续 {slowdownDuration:F1} 秒" : "减速效果已禁用";

    /// <summary>Writes the slow into the projectile's template, from which new copies take it.</summary>
    public void AddSlowdownComponentToProjectile()
    {
        if (projectile == null) return;

        // An existing damager is updated in place, so repeated shots do not pile up components on
        // the template.
        if (projectile.Get<SlowdownDamager>() is { } existing)
        {
            existing.SetSlowdownParameters(slowdownFactor, slowdownDuration);
            existing.SetSlowdownEnabled(enableSlowdown);
            return;
        }

        SlowdownDamager added = projectile.Add<SlowdownDamager>();
        (added.slowdownFactor, added.slowdownDuration) = (slowdownFactor, slowdownDuration);
        (added.slowdownEffectPrefab, added.enableSlowdown) = (slowdownEffectPrefab, enableSlowdown);
        Log.Info($"[SlowdownAttackAffector] 为子弹 {projectile.Name} 添加了减速效果组件");
    }

    protected override void FireProjectile()
    {
        // Without a tracked enemy there is neither a shot nor a write to the template.
        if (trackingEnemy == null) return;

        base.FireProjectile();
        if (enableSlowdown) AddSlowdownComponentToProjectile();
    }
}
