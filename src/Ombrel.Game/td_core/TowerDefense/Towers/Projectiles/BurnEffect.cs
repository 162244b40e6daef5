/*
 * Damages the enemy it sits on at a fixed interval until the duration is over or the target is
 * gone. Initialize must follow the adding of the component: it finds the target, stores the
 * settings and calls Restart, which starts the clock of the base class. That clock calls Step once
 * a frame, and Step deals at most one tick per call.
 */
namespace TowerDefense;

public enum BurnDamageType
{
    FixedDamage,
    PercentageDamage,
    MixedDamage,
}

/// <summary>The settings of one burn. <paramref name="percentageDamage"/> is in percent of the enemy's maximum health.</summary>
public readonly record struct BurnEffectParameters(
    float duration, float tickInterval, BurnDamageType damageType, float fixedDamage, float percentageDamage,
    SceneObject? effectPrefab, SceneObject? damageTextPrefab, bool showDebugLogs, float originalDamage);

/// <summary>A fire on an enemy. Its ticks go straight to the health, past any armour.</summary>
public class BurnEffect : LastingEffect
{
    private BurnEffectParameters m_Parameters;
    private float m_NextTickTime, m_MaxHealth;

    protected override float Duration => m_Parameters.duration;

    private bool Verbose => m_Parameters.showDebugLogs;

    public void Initialize(BurnEffectParameters parameters)
    {
        m_Parameters = parameters;
        if (Get<Targetable>() is not { } target)
        {
            Log.Error("[BurnEffect] 无法找到Targetable组件");
            DestroyNow();
            return;
        }

        m_TargetAgent = target;
        // Read once, so percentage ticks keep to the maximum health at the time of the first hit.
        m_MaxHealth = target.configuration.maxHealth;
        if (ShowParticles(parameters.effectPrefab) && Verbose) Log.Info($"[BurnEffect] {Name} 创建灼烧特效");
        // This can end the effect at once, when the duration is not above 0 or the enemy's object
        // is inactive.
        Restart();
        if (Verbose) Log.Info($"[BurnEffect] {Name} 开始灼烧效果，持续时间: {Duration}秒");
    }

    /// <summary>Starts the burn and its ticks over. All other settings stay those of the first hit.</summary>
    public void RefreshBurnEffect(float newDuration)
    {
        m_Parameters = m_Parameters with { duration = newDuration };
        Restart();
        if (Verbose) Log.Info($"[BurnEffect] {Name} 刷新灼烧效果，新持续时间: {newDuration}秒");
    }

    public void RemoveBurneffect()
    {
        DestroyNow();
        if (Verbose) Log.Info($"[BurnEffect] {Name} 移除灼烧效果");
    }

    public float GetBurnIntensity() => Intensity;

    protected override void End() => RemoveBurneffect();

    protected override void Step()
    {
        if (m_NextTickTime > m_ElapsedTime) return;

        // Counting on from the due time keeps frame lengths from adding up: with an interval of
        // 0.5, a tick dealt at 0.53 is still followed by one due at 1.0. The clock steps before it
        // checks for the end, so a duration of 2 includes the tick due at 2.0.
        m_NextTickTime += m_Parameters.tickInterval;
        if (IsTargetGone) RemoveBurneffect();
        else DealBurnDamage();
    }

    private void Restart()
    {
        // Due times count from the clock's zero, so they must be reset with it; a leftover 1.5
        // would hold the next tick back that long.
        m_NextTickTime = m_Parameters.tickInterval;
        RestartClock();
    }

    private void DealBurnDamage()
    {
        // With a maximum health of 200 and 1 percent, the share is 2; mixed with a fixed 2, the
        // tick deals 4.
        float share = m_MaxHealth * m_Parameters.percentageDamage / 100f;
        float damage = m_Parameters.damageType switch
        {
            BurnDamageType.FixedDamage => m_Parameters.fixedDamage,
            BurnDamageType.PercentageDamage => share,
            _ => m_Parameters.fixedDamage + share,
        };
        m_TargetAgent.TakeDamage(damage, Transform.Position, null);
        SpawnText(m_Parameters.damageTextPrefab, height: 2f)?.SetDamageText(damage, new Color(1f, 0f, 0f));
        if (Verbose) Log.Info($"[BurnEffect] {Name} 受到灼烧伤害 {damage}");
    }
}
