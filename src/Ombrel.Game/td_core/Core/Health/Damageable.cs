namespace Core;

/// <summary>The health of anything that can be hurt. It dies once per fall to 0.</summary>
public class Damageable
{
    public float maxHealth;

    /// <summary>What <see cref="Init"/> restores. It may lie above the maximum.</summary>
    public float startingHealth;
    public SerializableIAlignmentProvider? alignment;
    public float currentHealth;

    public event Action? reachedMaxHealth;
    public event Action<HealthChangeInfo>? damaged;
    public event Action<HealthChangeInfo>? healed;
    public event Action<HealthChangeInfo>? died;
    public event Action<HealthChangeInfo>? healthChanged;

    public IAlignmentProvider? alignmentProvider => alignment?.GetInterface();

    public bool isDead => currentHealth <= 0f;

    public bool isAtMaxHealth =>
        MathF.Abs(currentHealth - maxHealth) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(currentHealth), MathF.Abs(maxHealth)), 8f * float.Epsilon);

    /// <summary>Current over maximum health, not clamped. A maximum of 0 is reported and repaired to 1.</summary>
    public float normalisedHealth
    {
        get
        {
            if (MathF.Abs(maxHealth) <= float.Epsilon)
            {
                Log.Error("Max Health is 0");
                maxHealth = 1f;
            }
            return currentHealth / maxHealth;
        }
    }

    /// <summary>Goes back to the starting health without telling anyone.</summary>
    public virtual void Init() => currentHealth = startingHealth;

    /// <summary>Sets the maximum and the starting health, unless the value is 0 or less.</summary>
    public void SetMaxHealth(float health) => SetMaxHealth(health, health);

    public void SetMaxHealth(float health, float startingHealth)
    {
        if (health <= 0f) return;

        maxHealth = health;
        this.startingHealth = startingHealth;
    }

    /// <summary>Sets the health without clamping. Raises <see cref="healthChanged"/> alone, even for 0.</summary>
    public void SetHealth(float health) => Change(health, null);

    /// <summary>False, with nothing raised, when the attacker's side may not hurt this one or the record is already dead.</summary>
    public bool TakeDamage(float damage, IAlignmentProvider? damageAlignment, out HealthChangeInfo output)
    {
        output = new HealthChangeInfo(this, currentHealth, currentHealth, damageAlignment);
        bool isAllowed = damageAlignment is null || alignmentProvider is null || damageAlignment.CanHarm(alignmentProvider);
        if (!isAllowed || isDead) return false;

        output = ChangeBy(-damage, damageAlignment);
        damaged?.Invoke(output);
        if (isDead) died?.Invoke(output);
        return true;
    }

    /// <summary>Heals up to the maximum, the dead too.</summary>
    public HealthChangeInfo IncreaseHealth(float health)
    {
        HealthChangeInfo info = ChangeBy(health, null);
        healed?.Invoke(info);
        if (isAtMaxHealth) reachedMaxHealth?.Invoke();
        return info;
    }

    private HealthChangeInfo ChangeBy(float increment, IAlignmentProvider? side) =>
        Change(MathF.Max(0f, MathF.Min(currentHealth + increment, maxHealth)), side);

    private HealthChangeInfo Change(float newHealth, IAlignmentProvider? side)
    {
        var info = new HealthChangeInfo(this, currentHealth, newHealth, side);
        currentHealth = newHealth;
        healthChanged?.Invoke(info);
        return info;
    }
}
