namespace Core;

/// <summary>One change of a health record. Only damage has a <paramref name="damageAlignment"/>.</summary>
public readonly record struct HealthChangeInfo(Damageable damageable, float oldHealth, float newHealth, IAlignmentProvider? damageAlignment = null)
{
    /// <summary>Negative for damage.</summary>
    public float healthDifference => newHealth - oldHealth;
    public float absHealthDifference => MathF.Abs(healthDifference);
}

/// <summary>A hit that did damage, and the world point where it landed.</summary>
public readonly record struct HitInfo(HealthChangeInfo healthChangeInfo, Vector3 damagePoint);
