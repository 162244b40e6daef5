namespace TowerDefense;

/// <summary>Pays sunlight when an opposing side kills its object; at most once each time it is enabled.</summary>
public class LootDrop : Component
{
    public bool addCurrencyOnDeath;
    public int lootDropped = 1;

    private Damageable m_Health = null!;

    protected override void OnEnable()
    {
        m_Health ??= Owner.Require<DamageableBehaviour>().configuration;
        m_Health.died += OnDeath;
    }

    protected override void OnDisable() => m_Health.died -= OnDeath;

    protected virtual void OnDeath(HealthChangeInfo info)
    {
        m_Health.died -= OnDeath;
        if (addCurrencyOnDeath && info.damageAlignment?.CanHarm(m_Health.alignmentProvider) == true) LevelManager.instance?.currency.AddCurrency(lootDropped);
    }
}
