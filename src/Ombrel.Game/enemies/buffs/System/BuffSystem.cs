/*
 * Listens for buffs being added and removed and passes each change on twice: as an effect event
 * for other code, where that buff has one, and as a call on the BuffEffectHandler attached to the
 * target. The buff model owns the records; this class keeps only the handlers by target and a
 * scratch list of poisons. Each tick first deals poison damage, then lets the model move time on,
 * then ticks the handlers. OnInit has to run before anything else here, since queries, ticks and
 * event handling all read the model that it fetches.
 */
namespace Ombrel;

/// <summary>Turns buff records into effects on their targets, deals poison damage and moves buff time on. A driver calls its tick.</summary>
public sealed class BuffSystem : GameSystem
{
    /// <summary>
    /// Floor of the freeze factor, so that even the strongest freeze leaves a target a tenth of its
    /// speed.
    /// </summary>
    private const float SmallestSlowFactor = 0.1f;

    private readonly Dictionary<SceneObject, BuffEffectHandler> m_EffectHandlers = [];
    /// <summary>
    /// Scratch list refilled on each damage pass, which saves an allocation per tick; its contents
    /// mean nothing between passes.
    /// </summary>
    private readonly List<GameBuffData> m_Poisons = [];
    private BuffModel m_BuffModel = null!;

    public List<GameBuffData> GetTargetBuffs(SceneObject target) => m_BuffModel.GetActiveBuffs(target);

    public bool HasBuff(SceneObject target, BuffType type) => m_BuffModel.HasBuff(target, type);

    public GameBuffData? GetBuff(SceneObject target, BuffType type) => m_BuffModel.GetBuff(target, type);

    public void Tick() => Tick(Time.Delta);

    /// <summary>
    /// Poison comes before UpdateBuffs because it charges for the time a buff still has; the other
    /// way round, the last slice of a poison would already be used up. A delta of zero or less
    /// skips the damage, but the model and the handlers are still ticked.
    /// </summary>
    public void Tick(float deltaTime)
    {
        if (deltaTime > 0f) ApplyPoisonDotDamage(deltaTime);
        m_BuffModel.UpdateBuffs(deltaTime);
        foreach ((SceneObject target, BuffEffectHandler handler) in m_EffectHandlers)
        {
            // Removing the current entry inside the loop is allowed: Dictionary.Remove leaves a
            // running enumeration valid, while adding a new key would not.
            if (handler == null) m_EffectHandlers.Remove(target);
            else handler.Tick();
        }
    }

    protected override void OnInit()
    {
        m_BuffModel = Game.Model<BuffModel>();
        Game.Listen<AddBuffEvent>(OnAddBuff);
        Game.Listen<RemoveBuffEvent>(OnRemoveBuff);
        Log.Info("[BuffSystem] Buff系统初始化完成");
    }

    // The stored record decides, not the request: a renewal may only have added a stack.
    private void OnAddBuff(AddBuffEvent added)
    {
        SceneObject target = added.Target;
        if (target == null) return;

        // GetOrAdd reuses the handler the target already carries, so repeated buffs share one. It
        // is registered even when no record is found below.
        BuffEffectHandler handler = m_EffectHandlers[target] = target.GetOrAdd<BuffEffectHandler>();
        if (m_BuffModel.GetBuff(target, added.BuffType) is not { } buff) return;

        switch (buff.Type)
        {
            case BuffType.Freeze:
                // An intensity of 0.3 gives a factor of 0.7; 0.95 would give 0.05 and is raised to
                // 0.1; a negative intensity is held at 1, so a freeze never speeds a target up.
                float slowFactor = Math.Clamp(1f - buff.Intensity, SmallestSlowFactor, 1f);
                Game.Send(new FreezeBuffEffectEvent(target, slowFactor, buff.RemainingTime));
                handler.ApplyFreezeEffect(slowFactor);
                Log.Info($"[BuffSystem] 为 {target.Name} 应用冰冻效果，减速因子: {slowFactor}");
                break;
            case BuffType.Fire:
                // An intensity of 0.5 gives a multiplier of 1.5, and zero leaves damage unchanged
                // at 1.
                float multiplier = 1f + buff.Intensity;
                Game.Send(new FireBuffEffectEvent(target, multiplier, buff.RemainingTime));
                handler.ApplyFireEffect(multiplier);
                Log.Info($"[BuffSystem] 为 {target.Name} 应用火焰效果，伤害倍率: {multiplier}");
                break;
            case BuffType.Stun:
                Game.Send(new StunBuffEffectEvent(target, true, buff.RemainingTime));
                handler.ApplyStunEffect();
                Log.Info($"[BuffSystem] 为 {target.Name} 应用停滞效果");
                break;
            case BuffType.Reverse:
                Game.Send(new ReverseBuffEffectEvent(target, true, buff.RemainingTime));
                handler.ApplyReverseEffect();
                Log.Info($"[BuffSystem] 为 {target.Name} 应用反向移动效果");
                break;
            case BuffType.Poison:
                Game.Send(new BuffEffectEvent(target, BuffType.Poison, buff.Intensity, buff.StackCount, buff.RemainingTime));
                handler.ApplyPoisonEffect();
                break;
        }
    }

    private void OnRemoveBuff(RemoveBuffEvent removed)
    {
        SceneObject target = removed.Target;
        if (target == null) return;

        // The handler may be missing or gone by now; the calls on it are then skipped, while the
        // events and log lines below still go out.
        BuffEffectHandler? handler = m_EffectHandlers.GetValueOrDefault(target).Live();
        switch (removed.BuffType)
        {
            case BuffType.Freeze:
                handler?.RemoveFreezeEffect();
                Log.Info($"[BuffSystem] 移除 {target.Name} 的冰冻效果");
                break;
            case BuffType.Fire:
                handler?.RemoveFireEffect();
                Log.Info($"[BuffSystem] 移除 {target.Name} 的火焰效果");
                break;
            case BuffType.Stun:
                // False with zero time marks the end of the stun, in the same event type that
                // started it.
                Game.Send(new StunBuffEffectEvent(target, false, 0f));
                handler?.RemoveStunEffect();
                Log.Info($"[BuffSystem] 移除 {target.Name} 的停滞效果");
                break;
            case BuffType.Reverse:
                Game.Send(new ReverseBuffEffectEvent(target, false, 0f));
                handler?.RemoveReverseEffect();
                Log.Info($"[BuffSystem] 移除 {target.Name} 的反向移动效果");
                break;
            case BuffType.Poison:
                handler?.RemovePoisonEffect();
                break;
        }
    }

    // Straight to the health: poison passes armour.
    private void ApplyPoisonDotDamage(float deltaTime)
    {
        m_Poisons.Clear();
        m_BuffModel.CollectActive(BuffType.Poison, m_Poisons);
        // Walks the collected list rather than the model, so damage that changes the stored buffs
        // does not disturb this loop.
        foreach (GameBuffData poison in m_Poisons)
        {
            // Skips a target that no longer exists, has no Targetable on itself or below it, or is
            // already dead. Inactive children are searched as well.
            if (poison.Target.Live()?.GetInChildren<Targetable>(includeInactive: true) is not { isDead: false } victim) continue;

            // Intensity is damage per second and per stack. With a tick of 0.5 s, 0.2 s left,
            // intensity 10 and 3 stacks, this gives 0.2 * 10 * 3 = 6. A stack count of zero counts
            // as one.
            float damage = MathF.Min(deltaTime, poison.RemainingTime) * poison.Intensity * Math.Max(1, poison.StackCount);
            if (damage > 0f) victim.TakeDamage(damage, poison.Target.Transform.Position, null);
        }
    }
}
