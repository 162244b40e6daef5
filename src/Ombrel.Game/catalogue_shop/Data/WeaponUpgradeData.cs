namespace Ombrel;

/// <summary>One weapon at one level: its stats, and the price of the level after it.</summary>
public sealed class WeaponUpgradeData
{
    public string WeaponId = "";
    public int Level;
    public int OutGameUpgradeCost;
    public int InGameUpgradeCost;
    public int ADCost;

    /// <summary>Damage of one bullet.</summary>
    public int AttackPower;
    public float AttackRange;

    /// <summary>Shots per second.</summary>
    public float AttackSpeed;
    public int MagazineSize;
    public float ReloadTime;

    /// <summary>Buff names separated by semicolons.</summary>
    public string BuffIds = "";

    /// <summary>Stored rounds drawn per shot.</summary>
    public int BulletConsume;
}
