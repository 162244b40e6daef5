namespace Ombrel;

/// <summary>The entry for the damage that towers and the player deal to enemies.</summary>
public static class EnemyArmorHelper
{
    /// <summary>Armour has the first claim; the rest goes to the health on <paramref name="target"/> or its nearest ancestor.</summary>
    public static void ApplyDamage(SceneObject? target, float damageValue, Vector3 damagePoint, IAlignmentProvider? alignment)
    {
        if (target == null) return;

        // TODO(EnemyArmorController): if (target.GetInParent<EnemyArmorController>()?.TryApplyDamage(damageValue, damagePoint, alignment) == true) return;
        target.GetInParent<DamageableBehaviour>()?.TakeDamage(damageValue, damagePoint, alignment);
    }
}
