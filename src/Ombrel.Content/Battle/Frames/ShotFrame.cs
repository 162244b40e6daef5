namespace Ombrel.Content;

/// <summary>The templates of attacks that a <see cref="Launcher"/> starts.</summary>
public static class ShotFrame
{
    /// <summary>A pooled body that hurts the first enemy it touches. Whatever else is to hear of the hit is added by <paramref name="equip"/>.</summary>
    public static T Flying<T>(SceneObject root, float damage, float radius, Action<T> equip) where T : Projectile, new()
    {
        root.Layer = BattleLayers.FriendlyProjectiles;
        root.Add<SphereCollider>(ball => ball.Radius = radius);
        root.Add<RigidBody>(body => (body.UseGravity, body.Frozen) = (typeof(T).IsAssignableTo(typeof(BallisticProjectile)), FrozenAxes.Rotation));
        AddDamager(root, damage);
        T projectile = root.Add(equip);

        // A shot whose target is gone may never touch anything.
        root.Add<SelfDestroyTimer>(timer => timer.time = 6f);
        root.Add<ContactDestroyer>();
        return projectile;
    }

    /// <summary>A pooled attack that hits at once.</summary>
    public static HitscanAttack Instant(SceneObject root, float damage)
    {
        AddDamager(root, damage);
        return root.Add<HitscanAttack>();
    }

    private static void AddDamager(SceneObject root, float damage)
    {
        root.Add<Poolable>();
        root.Add<Damager>(damager => (damager.damage, damager.alignment, damager.collisionParticles) = (damage, Sides.Garden, BattleKit.Impact));
    }
}
