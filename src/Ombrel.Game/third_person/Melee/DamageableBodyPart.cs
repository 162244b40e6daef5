namespace VornTPS;

/// <summary>A bone that passes scaled damage on to its character's health.</summary>
public sealed class DamageableBodyPart : Component
{
    public VornHealth? Health;
    public float DamageMultiplier = 1f;
    public Armor? ArmorProtecting;

    /// <summary>Gives the damage that the health took. Armour wears by the unscaled amount.</summary>
    public float DoDamage(float Damage)
    {
        if (Health == null)
        {
            Log.Warning("Could not do damage as the Health variable is null");
            return 0f;
        }

        float dealt = DamageMultiplier * Damage;
        Health.DoDamage(dealt);
        ArmorProtecting.Live()?.DoDamageOnArmor(Damage);
        return dealt;
    }

    protected override void OnStart() => Health ??= GetInParent<VornHealth>();
}
