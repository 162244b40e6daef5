namespace Ombrel;

/// <summary>One row of the enemy table.</summary>
public sealed class EnemyConfigData
{
    public string enemyId = "";
    public float hp;
    public float attack;

    /// <summary>Attacks per second.</summary>
    public float attackSpeed;
    public float attackRange;
    public float moveSpeed;

    /// <summary>The resource path of the enemy's template.</summary>
    public string prefabName = "";

    /// <summary>For the reader of the table only: the armour follows from <see cref="enemyId"/>.</summary>
    public string armorId = "";
    public int armorLevel;

    public static EnemyConfigData FromTableData(
        string enemyId, float hp, float attack, float attackSpeed, float attackRange, float moveSpeed,
        string prefabName, string? armorId, int armorLevel) => new()
        {
            enemyId = enemyId,
            hp = hp,
            attack = attack,
            attackSpeed = attackSpeed,
            attackRange = attackRange,
            moveSpeed = moveSpeed,
            prefabName = prefabName,
            armorId = armorId ?? "",
            armorLevel = armorLevel,
        };
}
