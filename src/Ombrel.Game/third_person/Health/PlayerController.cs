namespace Ombrel;

/// <summary>Puts the player on the layer by which enemies recognise it.</summary>
public sealed class PlayerController : Component
{
    public float maxHealth = 100f;
    public float currentHealth;

    public void Die()
    {
        Log.Info("Player died!");
        Owner.SetActive(false);
    }

    protected override void OnCreate() => Owner.Layer = BattleLayers.PlacementGhosts;

    protected override void OnStart() => currentHealth = maxHealth;
}
