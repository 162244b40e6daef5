using System.Globalization;

namespace Ombrel;

/// <summary>The entry for the damage that towers and the player deal to enemies, and the arming of a spawned enemy.</summary>
public static class EnemyArmorHelper
{
    public const string BalloonArmorId = "balloon";

    private const string LevelMark = "Lv";

    private static readonly (string Prefix, string ArmorId)[] s_ArmorByPrefix =
        [("zombieRoadbBlock_", "roadblock"), ("zombieMetalBucket_", "metalBucket"), ("zombieFly_", BalloonArmorId)];

    /// <summary>Armour has the first claim; the rest goes to the health on <paramref name="target"/> or its nearest ancestor.</summary>
    public static void ApplyDamage(SceneObject? target, float damageValue, Vector3 damagePoint, IAlignmentProvider? alignment)
    {
        if (target == null || target.GetInParent<EnemyArmorController>()?.TryApplyDamage(damageValue, damagePoint, alignment) == true) return;

        target.GetInParent<DamageableBehaviour>()?.TakeDamage(damageValue, damagePoint, alignment);
    }

    /// <summary>Equips, or re-arms, an enemy whose id names an armour.</summary>
    public static void InitializeArmorIfNeeded(SceneObject? enemyObject, EnemyConfigData? config)
    {
        if (enemyObject == null || !TryGetArmorInfoFromEnemyId(config?.enemyId, out string armorId, out int armorLevel)) return;

        EnemyArmorConfigData? armor = Game.FindUtility<IEnemyArmorTableLoaderUtility>()?.GetArmorConfig(armorId, armorLevel);
        if (armor != null && enemyObject.GetInChildren<DamageableBehaviour>() is { } body) enemyObject.GetOrAdd<EnemyArmorController>().Initialize(armor, body);
    }

    /// <summary>The id's prefix gives the armour, and the number after its last "Lv" the level (1 without one).</summary>
    public static bool TryGetArmorInfoFromEnemyId(string? enemyId, out string armorId, out int armorLevel)
    {
        foreach ((string prefix, string armor) in s_ArmorByPrefix)
        {
            if (enemyId?.StartsWith(prefix, StringComparison.Ordinal) != true) continue;

            (armorId, armorLevel) = (armor, LevelOf(enemyId));
            return true;
        }
        (armorId, armorLevel) = ("", 0);
        return false;
    }

    private static int LevelOf(string enemyId)
    {
        int mark = enemyId.LastIndexOf(LevelMark, StringComparison.Ordinal);
        return mark >= 0 && int.TryParse(enemyId.AsSpan(mark + LevelMark.Length), CultureInfo.InvariantCulture, out int level) ? Math.Max(level, 1) : 1;
    }
}
