namespace TowerDefense;

/// <summary>Hands a struck enemy to the lasting effects that the attack carries.</summary>
public static class OnHitEffects
{
    /// <summary>Slowdown, burn and stagnation, in that order. Call it after the hit's own damage; without an agent it does nothing.</summary>
    public static void Apply(SceneObject attack, Agent? agent, Vector3 point, float damage)
    {
        if (agent == null) return;

        attack.Get<SlowdownDamager>()?.ApplySlowdownEffect(agent, point);
        attack.Get<BurnDamager>()?.ApplyBurnEffect(agent, point, damage);
        attack.Get<StagnationDamager>()?.ApplyStagnationEffect(agent, point, damage);
    }
}
