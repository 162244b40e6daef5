using System.Diagnostics.CodeAnalysis;

namespace ActionGameFramework;

/// <summary>Turns the touch of a <see cref="Damager"/> into damage to one health component.</summary>
public abstract class DamageZone : Component
{
    /// <summary>Defaults to the one on this object.</summary>
    public DamageableBehaviour? damageableBehaviour;

    /// <summary>Multiplies every incoming amount.</summary>
    public float damageScale = 1f;

    public float ScaleDamage(float damage) => damage * damageScale;

    [MemberNotNull(nameof(damageableBehaviour))]
    public void LazyLoad() => damageableBehaviour ??= Owner.Require<DamageableBehaviour>();

    /// <summary>Deals the damager's scaled amount, tells the damager, and applies the on-hit effects that it carries.</summary>
    protected void Receive(Damager damager, Vector3 point)
    {
        LazyLoad();
        float amount = ScaleDamage(damager.damage);
        damageableBehaviour.TakeDamage(amount, point, damager.alignmentProvider);
        damager.HasDamaged(point, damageableBehaviour.configuration.alignmentProvider);
        OnHitEffects.Apply(damager.Owner, Get<Agent>(), point, amount);
    }
}
