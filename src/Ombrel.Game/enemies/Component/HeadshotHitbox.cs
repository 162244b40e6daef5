namespace Ombrel;

/// <summary>Marks the collider on its object as a head, where the player's bullets hurt more.</summary>
public sealed class HeadshotHitbox : Component
{
    public float damageMultiplier = 2f;

    /// <summary>The range of a random amount added to the multiplied damage.</summary>
    public float damageFluctuationMin;
    public float damageFluctuationMax;

    /// <summary>The damage of one headshot. The hit marker's scale runs from 0.8 for the lowest roll to 1 for the highest.</summary>
    public float ApplyHeadshotDamage(float baseDamage, out float displayScale)
    {
        float roll = Rng.Range(damageFluctuationMin, damageFluctuationMax);
        float range = damageFluctuationMax - damageFluctuationMin;
        displayScale = range == 0f ? 1f : 0.8f + 0.2f * Maths.Clamp01((roll - damageFluctuationMin) / range);
        return damageMultiplier * baseDamage + roll;
    }
}
