namespace Ombrel;

/// <summary>A request was stored or merged. The values are the request's, after defaults.</summary>
public readonly record struct AddBuffEvent(SceneObject Target, BuffType BuffType, float Duration, float Intensity, SceneObject? Source);

/// <summary>A buff was removed or has run out. Listeners must not add or remove buffs.</summary>
public readonly record struct RemoveBuffEvent(SceneObject Target, BuffType BuffType);

/// <summary>Follows a command's add or remove event; never sent on expiry.</summary>
public readonly record struct BuffStateChangedEvent(SceneObject Target, BuffType BuffType, bool IsActive, int StackCount, float RemainingTime);

/// <summary>A poison takes effect.</summary>
public readonly record struct BuffEffectEvent(SceneObject Target, BuffType BuffType, float Intensity, int StackCount, float RemainingTime);

public readonly record struct FreezeBuffEffectEvent(SceneObject Target, float SlowFactor, float RemainingTime);

public readonly record struct FireBuffEffectEvent(SceneObject Target, float DamageMultiplier, float RemainingTime);

public readonly record struct StunBuffEffectEvent(SceneObject Target, bool IsStunned, float RemainingTime);

public readonly record struct ReverseBuffEffectEvent(SceneObject Target, bool IsReversed, float RemainingTime);
