namespace TowerDefense;

/// <summary>Makes its attack slow enemies for a while. Every hit runs its own course.</summary>
public class SlowdownDamager : Component
{
    /// <summary>The share of its speed that a slowed enemy keeps. 1 or more lifts every slow instead.</summary>
    public float slowdownFactor = 0.5f;

    /// <summary>Seconds.</summary>
    public float slowdownDuration = 2f;
    public SceneObject? slowdownEffectPrefab;
    public bool enableSlowdown = true;
    public bool showDebugLogs = true;

    public void ApplySlowdownEffect(Agent? targetAgent, Vector3 collisionPoint)
    {
        // The hit may just have killed the enemy, whose fall should not be slowed or tinted.
        if (!enableSlowdown || targetAgent == null || targetAgent.isDead) return;

        if (slowdownFactor >= 1f)
        {
            LiftAllSlows(targetAgent);
            return;
        }

        if (showDebugLogs) Log.Info($"[SlowdownDamager] 对敌人 {targetAgent.Name} 应用减速效果 - 减速系数: {slowdownFactor}, 持续时间: {slowdownDuration}秒");
        AgentSlower slower = targetAgent.Owner.GetOrAdd<AgentSlower>();
        slower.Initialize(slowdownFactor, slowdownEffectPrefab, collisionPoint - targetAgent.position, 1f);
        targetAgent.StartRoutine(RemoveLater(slower, slowdownFactor, slowdownDuration, showDebugLogs));
    }

    public void SetSlowdownParameters(float factor, float duration)
    {
        slowdownFactor = Maths.Clamp01(factor);
        slowdownDuration = MathF.Max(duration, 0.1f);
        if (showDebugLogs) Log.Info($"[SlowdownDamager] 设置减速参数 - 系数: {slowdownFactor}, 持续时间: {slowdownDuration}秒");
    }

    public void SetSlowdownEnabled(bool enabled)
    {
        enableSlowdown = enabled;
        if (showDebugLogs) Log.Info($"[SlowdownDamager] 减速效果已{(enabled ? "启用" : "禁用")}");
    }

    // The values are passed in because the projectile is reused, perhaps with other settings, long before the slow ends.
    private static IEnumerator<Wait> RemoveLater(AgentSlower slower, float factor, float seconds, bool verbose)
    {
        yield return Wait.Seconds(seconds);
        if (slower == null) yield break;

        if (verbose) Log.Info($"[SlowdownDamager] 移除敌人 {slower.Name} 的减速效果");
        slower.RemoveSlow(factor);
    }

    private void LiftAllSlows(Agent agent)
    {
        if (agent.Get<AgentSlower>() is not { } slower) return;

        slower.ForceClearAllSlows();
        if (showDebugLogs) Log.Info($"[SlowdownDamager] 移除敌人 {agent.Name} 的减速效果（减速系数为1.0，无减速）");
    }
}
