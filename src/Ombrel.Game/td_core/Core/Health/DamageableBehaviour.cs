namespace Core;

/// <summary>What attackers address: passes damage to its health record and turns the record's death into a removal.</summary>
public class DamageableBehaviour : Component
{
    public Damageable configuration = new();

    // Every tower in range listens to an enemy; a combined delegate would be built anew each time one of them came or went.
    private readonly List<Action<DamageableBehaviour>> m_RemovedListeners = [];

    /// <summary>A hit did damage. For a lethal one it comes after <see cref="died"/> and <see cref="removed"/>.</summary>
    public event Action<HitInfo>? hit;

    /// <summary>The object has left play, dead or not.</summary>
    public event Action<DamageableBehaviour> removed
    {
        add => m_RemovedListeners.Add(value);
        remove => m_RemovedListeners.Remove(value);
    }

    public event Action<DamageableBehaviour>? died;

    public bool isDead => configuration.isDead;

    public virtual Vector3 position => Transform.Position;

    /// <summary>Amounts of 0 or less are ignored, and so is a side that may not hurt this one.</summary>
    public virtual void TakeDamage(float damageValue, Vector3 damagePoint, IAlignmentProvider? alignment)
    {
        if (damageValue > 0f && configuration.TakeDamage(damageValue, alignment, out HealthChangeInfo info))
        {
            hit?.Invoke(new HitInfo(info, damagePoint));
        }
    }

    /// <summary>Dies at once, without a hit.</summary>
    public virtual void Kill() => configuration.TakeDamage(configuration.currentHealth, null, out _);

    /// <summary>Takes the object out of play without a death.</summary>
    public virtual void Remove()
    {
        configuration.SetHealth(0f);
        foreach (Action<DamageableBehaviour> listener in m_RemovedListeners.ToArray()) listener(this);
    }

    protected override void OnCreate()
    {
        configuration.Init();
        configuration.died += OnConfigurationDied;
    }

    private void OnConfigurationDied(HealthChangeInfo info)
    {
        died?.Invoke(this);
        Remove();
    }
}
