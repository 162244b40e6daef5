/*
 * Compares the figures of a content's current level with those of the next and words each
 * difference as "label: old -> new". Describe picks the list of stats by the kind of content.
 * Whole and Fractional give null for a stat that stays the same, and Describe drops those nulls,
 * so the remaining lines keep the order of the list.
 */
namespace Ombrel;

/// <summary>Puts into words what a content's next level changes.</summary>
public static class UpgradePreview
{
    /// <summary>
    /// Fractions that differ by less than this count as equal.
    /// </summary>
    private const float Tolerance = 0.001f;

    /// <summary>One line for each stat that differs at the next level; none when either level has no row.</summary>
    public static IEnumerable<string> Describe(ContentData content)
    {
        int level = content.CurrentLevel;
        // A case matches only when both rows exist: at level 3 it needs rows 3 and 4. Otherwise,
        // and for other kinds of content, the last case gives an empty list.
        string?[] lines = content switch
        {
            PlantData plant when plant.GetLevelData(level) is { } now && plant.GetLevelData(level + 1) is { } next =>
            [
                Whole("攻击力", now.NormalDamage, next.NormalDamage),
                Whole("暴击伤害", now.CritDamage, next.CritDamage),
                Fractional("暴击率", now.CritChance, next.CritChance),
                Fractional("攻击速度", now.AttackSpeed, next.AttackSpeed),
                Whole("生命值", now.HP, next.HP),
                Whole("产量", now.Yield, next.Yield),
                Fractional("生长时间", now.GrowthTime, next.GrowthTime),
            ],
            WeaponData weapon when weapon.GetLevelData(level) is { } now && weapon.GetLevelData(level + 1) is { } next =>
            [
                Whole("攻击力", now.AttackPower, next.AttackPower),
                Fractional("攻击范围", now.AttackRange, next.AttackRange),
                Fractional("攻击速度", now.AttackSpeed, next.AttackSpeed),
                Whole("弹夹容量", now.MagazineSize, next.MagazineSize),
                Fractional("装弹时间", now.ReloadTime, next.ReloadTime),
                Whole("子弹消耗", now.BulletConsume, next.BulletConsume),
            ],
            _ => [],
        };
        // OfType leaves out the nulls of unchanged stats.
        return lines.OfType<string>();
    }

    private static string? Whole(string label, int now, int next) => now == next ? null : $"{label}: {now} -> {next}";

    /// <summary>
    /// Compares before rounding to one decimal: 1.2 and 1.5 give "1.2 -&gt; 1.5", while 1.2 and
    /// 1.2004 give null.
    /// </summary>
    private static string? Fractional(string label, float now, float next) => MathF.Abs(now - next) < Tolerance ? null : $"{label}: {now:F1} -> {next:F1}";
}
