namespace TowerDefense;

/// <summary>Marks an enemy that stagnating attacks spare, if they check for it.</summary>
public class StagnationImmunity : Component
{
    public string immunityReason = "特殊种族免疫";
}
