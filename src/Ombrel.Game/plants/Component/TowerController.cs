namespace Ombrel;

/// <summary>A plain target on the towers' layer, switched off when its health runs out. Plants do not carry one.</summary>
public sealed class TowerController : Component, IDamageable
{
    public float maxHealth = 200f;
    public float currentHealth;

    public void TakeDamage(float damage)
    {
        currentHealth -= damage;
        if (currentHealth <= 0f) Die();
    }

    public void Die() => Owner.SetActive(false);

    protected override void OnCreate() => Owner.Layer = Layers.NameToLayer("Tower") is >= 0 and var layer ? layer : BattleLayers.Towers;

    protected override void OnStart() => currentHealth = maxHealth;
}
