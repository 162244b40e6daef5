namespace Ombrel;

/// <summary>The health of an ally that was summoned rather than built.</summary>
public sealed class SummonedAllyTower : Tower
{
    /// <summary>For an ally whose template gives it no health.</summary>
    public float defaultHp = 300f;

    protected override void OnCreate()
    {
        if (configuration.maxHealth <= 0f) configuration.SetMaxHealth(defaultHp);
        base.OnCreate();
    }
}
