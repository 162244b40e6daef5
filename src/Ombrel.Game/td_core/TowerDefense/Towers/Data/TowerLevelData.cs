namespace TowerDefense;

/// <summary>The numbers and texts of one level of a tower.</summary>
public class TowerLevelData : IAsset
{
    public string description = "";
    public string upgradeDescription = "";

    /// <summary>Sunlight to buy this level, or to upgrade to it.</summary>
    public int cost;

    /// <summary>Sunlight given back on a sale.</summary>
    public int sell;
    public int maxHealth;
    public int startingHealth;
    public Sprite? icon;
}
