namespace Ombrel;

/// <summary>A column of an enemy or armour table, found in the header by any of its names.</summary>
internal readonly record struct EnemyTableColumn(int Index)
{
    public bool Exists => Index >= 0;

    /// <summary>The names that a header may give each column of the two tables, its own name first.</summary>
    private static readonly string[][] s_Names =
    [
        ["EnemyId", "敌人ID", "enemyId"],
        ["Hp", "生命值", "hp"],
        ["Attack", "攻击力", "attack"],
        ["AttackSpeed", "攻击速度", "attackspeed"],
        ["AttackRange", "攻击范围", "attackRange", "attackrange"],
        ["MoveSpeed", "移动速度", "moveSpeed", "movespeed"],
        ["PrefabName", "预制体名称", "prefabName"],
        ["ArmorId", "防具ID", "armorId"],
        ["ArmorLevel", "防具等级", "armorLevel"],
        ["Durability", "耐久", "durability"],
        ["BreakPrefab", "破碎预制体", "breakPrefab"],
        ["AttachNode", "挂点", "attachNode"],
        ["BlockDamageToBody", "阻挡本体伤害", "blockDamageToBody"],
    ];

    /// <summary>The column by its own name or any other that a header may give it. Of two header cells that name it, the later wins.</summary>
    public static EnemyTableColumn Find(string[] header, string column)
    {
        string[] names = Array.Find(s_Names, entry => entry[0] == column) ?? [column];
        return new(Array.FindLastIndex(header, cell => names.Contains(cell.Trim())));
    }

    /// <summary>The trimmed cell; empty when the table lacks the column.</summary>
    /// <exception cref="FormatException">The row ends before the column.</exception>
    public string Text(string[] row) => !Exists ? "" : Index < row.Length ? row[Index].Trim() : throw new FormatException($"有一行缺少第 {Index + 1} 列");

    public float Number(string[] row, float fallback) => TryNumber(Text(row), out float value) ? value : fallback;

    public int Integer(string[] row, int fallback) => CSVLoaderUtility.TryWhole(Text(row), out int value) ? value : fallback;

    /// <summary>A finite number: one too large for a float is no number here.</summary>
    public static bool TryNumber(string cell, out float value) => CSVLoaderUtility.TryDecimal(cell, out value) && float.IsFinite(value);
}
