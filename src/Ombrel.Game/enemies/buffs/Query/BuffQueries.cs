/*
 * Each record carries the arguments of one question, and Evaluate finds the answer when the query
 * is run, as BuffManager does through Game.Ask. They change nothing.
 */
namespace Ombrel;

public sealed record GetTargetBuffsQuery(SceneObject Target) : IQuery<List<GameBuffData>>
{
    public List<GameBuffData> Evaluate() => Game.Model<BuffModel>().GetActiveBuffs(Target);
}

public sealed record HasBuffQuery(SceneObject Target, BuffType BuffType) : IQuery<bool>
{
    /// <summary>
    /// False also for a record that is stored but no longer active.
    /// </summary>
    public bool Evaluate() => Game.Model<BuffModel>().HasBuff(Target, BuffType);
}

public sealed record GetBuffQuery(SceneObject Target, BuffType BuffType) : IQuery<GameBuffData?>
{
    /// <summary>
    /// Hands out the stored record itself, so its remaining time goes on changing after the call.
    /// </summary>
    public GameBuffData? Evaluate() => Game.Model<BuffModel>().GetBuff(Target, BuffType);
}

public sealed record GetBuffConfigQuery(BuffType BuffType) : IQuery<BuffConfig?>
{
    /// <summary>
    /// Depends on the type alone; null means that the type has no configuration.
    /// </summary>
    public BuffConfig? Evaluate() => Game.Model<BuffModel>().GetBuffConfig(BuffType);
}

// The queries below read the effects in force on the target's own handler, not the records.
public sealed record GetCurrentDamageQuery(SceneObject Target) : IQuery<float>
{
    /// <summary>
    /// A target without a handler counts as unaffected and gets the default.
    /// </summary>
    public float Evaluate() => Target.Get<BuffEffectHandler>()?.currentDamage ?? BuffEffectHandler.DefaultDamage;
}

public sealed record GetCurrentSpeedQuery(SceneObject Target) : IQuery<float>
{
    public float Evaluate() => Target.Get<BuffEffectHandler>()?.currentSpeed ?? BuffEffectHandler.DefaultSpeed;
}

public sealed record IsStunnedQuery(SceneObject Target) : IQuery<bool>
{
    /// <summary>
    /// The pattern fails on a missing handler too, which gives false.
    /// </summary>
    public bool Evaluate() => Target.Get<BuffEffectHandler>() is { isStunned: true };
}

public sealed record IsReversedQuery(SceneObject Target) : IQuery<bool>
{
    public bool Evaluate() => Target.Get<BuffEffectHandler>() is { isReversed: true };
}

public sealed record GetReversedDirectionQuery(SceneObject Target, Vector3 InputDirection) : IQuery<Vector3>
{
    /// <summary>
    /// Without a handler the direction comes back unchanged.
    /// </summary>
    public Vector3 Evaluate() => Target.Get<BuffEffectHandler>()?.GetReversedDirection(InputDirection) ?? InputDirection;
}
