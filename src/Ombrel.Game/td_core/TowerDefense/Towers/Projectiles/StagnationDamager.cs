/*
 * Carries the stagnation settings of an attack and, in ApplyStagnationEffect, puts a
 * StagnationEffect on the struck enemy. Immunity is looked at first, and only if
 * checkStagnationImmunity is set. After that a running effect is either refreshed or removed and
 * replaced, as allowStagnationStacking says.
 */
namespace TowerDefense;

/// <summary>Makes its attack hold enemies still.</summary>
public class StagnationDamager : Component
{
    /// <summary>Seconds.</summary>
    public float stagnationDuration = 1.5f;
    public StagnationType stagnationType;

    /// <summary>The share of its speed at which an enemy creeps after a brief stop.</summary>
    public float slowMoveFactor = 0.05f;

    /// <summary>Seconds of walking, and seconds of standing, in one intermittent cycle.</summary>
    public float intermittentInterval = 0.5f;
    /// <summary>
    /// Read only by the intermittent type; BriefStagnation stops for a share of the duration
    /// instead.
    /// </summary>
    public float briefStagnationTime = 0.3f;
    public SceneObject? stagnationEffectPrefab;
    public SceneObject? stagnationTextPrefab;
    public bool enableStagnation = true;

    /// <summary>A new hit refreshes a running effect instead of replacing it.</summary>
    public bool allowStagnationStacking;
    public bool checkStagnationImmunity;
    public bool showDebugLogs = true;

    /// <summary>
    /// Either the tag or the component is enough.
    /// </summary>
    public static bool HasStagnationImmunity(Agent agent) => agent.Owner.Tag == BattleTags.StagnationImmune || agent.Get<StagnationImmunity>() != null;

    /// <summary>
    /// Leaves originalDamage at its default of 0, since that belongs to a hit and not to the
    /// settings; a new effect gets it from ApplyStagnationEffect.
    /// </summary>
    public StagnationEffectParameters GetStagnationParameters() => new(
        stagnationDuration, stagnationType, slowMoveFactor, intermittentInterval, briefStagnationTime,
        stagnationEffectPrefab, stagnationTextPrefab, showDebugLogs);

    public void ApplyStagnationEffect(Agent? targetAgent, Vector3 collisionPoint, float originalDamage)
    {
        if (!enableStagnation || targetAgent == null) return;

        string name = targetAgent.Name;
        if (checkStagnationImmunity && HasStagnationImmunity(targetAgent))
        {
            if (showDebugLogs) Log.Info($"[StagnationDamager] 敌人 {name} 免疫停滞效果");
            return;
        }

        if (showDebugLogs) Log.Info($"[StagnationDamager] 对敌人 {name} 应用停滞效果 - 类型: {stagnationType}, 持续时间: {stagnationDuration}秒");
        StagnationEffect? running = targetAgent.Get<StagnationEffect>();
        if (running != null && allowStagnationStacking)
        {
            // Hands over the full settings, so unlike a refreshed burn the running effect can
            // change its type and pace as well as its duration.
            running.RefreshStagnationEffect(GetStagnationParameters());
            if (showDebugLogs) Log.Info($"[StagnationDamager] 刷新敌人 {name} 的停滞效果");
            return;
        }
        if (running != null)
        {
            // Removing an effect gives the enemy its full speed back, so it has to happen before
            // the new effect sets a speed, or it could undo the new stop.
            running.RemoveStagnationEffect();
            if (showDebugLogs) Log.Info($"[StagnationDamager] 移除敌人 {name} 的旧停滞效果并应用新的");
        }

        targetAgent.Owner.Add<StagnationEffect>().Initialize(GetStagnationParameters() with { originalDamage = originalDamage });
        if (showDebugLogs) Log.Info($"[StagnationDamager] 成功对敌人 {name} 应用新的停滞效果");
    }

    /// <summary>Of the factor and the interval, only the one that the type uses is taken.</summary>
    public void SetStagnationParameters(float duration, StagnationType type, float slowFactor, float interval)
    {
        stagnationType = type;
        stagnationDuration = MathF.Max(duration, 0.1f);
        // CompleteStagnation uses neither value, so both fields then stay as they were. For the
        // brief type, a factor of 0.5 is cut to 0.3 and a factor of 0 raised to 0.01.
        if (type == StagnationType.IntermittentStagnation) intermittentInterval = MathF.Max(interval, 0.1f);
        if (type == StagnationType.BriefStagnation) slowMoveFactor = Math.Clamp(slowFactor, 0.01f, 0.3f);
        if (showDebugLogs) Log.Info($"[StagnationDamager] 设置停滞参数 - 持续时间: {stagnationDuration}, 类型: {type}");
    }

    /// <summary>
    /// Effects that are already running go on to their end; only later hits are affected.
    /// </summary>
    public void SetStagnationEnabled(bool enabled)
    {
        enableStagnation = enabled;
        if (showDebugLogs) Log.Info($"[StagnationDamager] 停滞效果已{(enabled ? "启用" : "禁用")}");
    }
}
