namespace Ombrel;

/// <summary>One row of an armour table.</summary>
public sealed class EnemyArmorConfigData
{
    public string armorId = "";
    public int armorLevel;
    public float durability;

    /// <summary>The template dropped on breaking by an enemy that has no armour node; may be empty.</summary>
    public string breakPrefab = "";

    /// <summary>The path of the armour's node below the enemy's root; may be empty.</summary>
    public string attachNode = "";

    /// <summary>When false the armour wears down, but the body takes every hit in full.</summary>
    public bool blockDamageToBody;

    public static EnemyArmorConfigData FromTableData(
        string armorId, int armorLevel, float durability, string breakPrefab, string attachNode, bool blockDamageToBody) => new()
        {
            armorId = armorId,
            armorLevel = armorLevel,
            durability = durability,
            breakPrefab = breakPrefab,
            attachNode = attachNode,
            blockDamageToBody = blockDamageToBody,
        };
}
