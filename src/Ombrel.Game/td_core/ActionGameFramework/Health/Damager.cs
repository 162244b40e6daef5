namespace ActionGameFramework;

/// <summary>Makes its object hurt by touch: a <see cref="DamageZone"/> that it strikes takes the damage.</summary>
public class Damager : Component, ICollisionEnter
{
    public float damage;

    /// <summary>Chance, 0 to 1, that a collision shows <see cref="collisionParticles"/>.</summary>
    public float chanceToSpawnCollisionPrefab = 1f;

    /// <summary>The emitter on the root of the impact effect's template.</summary>
    public ParticleEmitter? collisionParticles;
    public SerializableIAlignmentProvider? alignment;

    /// <summary>Raised with the world point of each hit on a receiver.</summary>
    public event Action<Vector3>? hasDamaged;

    public IAlignmentProvider? alignmentProvider => alignment?.GetInterface();

    /// <summary>A negative amount is ignored.</summary>
    public void SetDamage(float damageAmount)
    {
        if (damageAmount >= 0f) damage = damageAmount;
    }

    public void HasDamaged(Vector3 point, IAlignmentProvider? otherAlignment) => hasDamaged?.Invoke(point);

    /// <summary>Plays a pooled copy of the impact effect, if there is one.</summary>
    public void ShowImpact(Vector3 point)
    {
        if (collisionParticles == null || Poolable.TryGetPoolable<ParticleEmitter>(collisionParticles.Owner) is not { } effect) return;

        effect.Transform.Position = point;
        effect.Play();
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collisionParticles != null && Rng.Value <= chanceToSpawnCollisionPrefab) ShowImpact(Transform.Position);
    }
}
