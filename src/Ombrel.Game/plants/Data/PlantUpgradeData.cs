namespace Ombrel;

/// <summary>One plant at one level: its stats, and the price of the level after it. Rows are shared; do not change them.</summary>
public sealed class PlantUpgradeData
{
    public string PlantId = "";
    public int Level = 1;
    public int OutGameUpgradeCost = 100;

    /// <summary>Sunlight cost in battle; the exploding radish's summon cost.</summary>
    public int InGameUpgradeCost = 10;
    public int ADCost = 1;
    public int HP = 100;

    /// <summary>Not in the table: always 0.</summary>
    public float GrowthTime;

    /// <summary>Sunlight per production tick.</summary>
    public int Yield = 1;

    /// <summary>Attacks per second. Sun producers and the chomper read a value of 2 or more as a period in seconds.</summary>
    public float AttackSpeed = 1f;
    public float AttackRange;
    public int NormalDamage = 10;
    public int CritDamage = 20;
    public float CritChance = 0.1f;
    public string BuffIds = "";
}
