/*
 * Spawns its projectile from projectilePrefab at a point of the figure at the moment of the throw.
 * The throw starts from the clip's signal, through the relay that Refresh binds, or from
 * WhileAttacking when the signal is late. Both go to OnThrowProjectileEvent in the base class,
 * which acts on the first in each cycle and then calls ReleaseProjectile and ConfigureBuff.
 */
namespace Ombrel;

/// <summary>Lobs from a fixed point of its figure, at flying enemies too. What it hits is poisoned.</summary>
public sealed class DurianThrowerAttackController : ThrowerController
{
    /// <summary>The share of the attack state at which it throws when the clip's signal has not come.</summary>
    public float fallbackThrowNormalizedTime = 0.6f;
    public bool allowFlyingTargets = true;
    public bool applyPoisonDotOnHit = true;
    public float poisonDuration = 3f;
    public float poisonDamagePerSecond = 2f;
    public Transform? projectileSpawnPoint;
    public string spawnPointNameHint = "ProjectilePoint";

    public DurianThrowerAttackController() => (plantId, attackStateName, dieStateName) = ("plant_durian", "攻击", "死亡");

    protected override void Refresh()
    {
        base.Refresh();
        targetter?.allowFlyingTargets = allowFlyingTargets;
        if (allowFlyingTargets && targetter is not null) targetter.targetMask |= 1 << BattleLayers.FlyingEnemies;
        if (!IsCurrent(projectileSpawnPoint))
        {
            // The hint is tried first, then "holdpoint". If neither is found the point stays null
            // and nothing is launched.
            projectileSpawnPoint = PointNamed(spawnPointNameHint is "" ? "ProjectilePoint" : spawnPointNameHint) ?? PointNamed("holdpoint");
        }
        plantAnimator?.Owner.GetOrAdd<DurianThrowerAnimationRelay>().Bind(this);
    }

    protected override void WhileAttacking(float normalizedTime)
    {
        // True on each later frame too, but the base ignores repeats within a cycle. In a state of
        // 2 seconds at normal speed, 0.6 is reached after 1.2 seconds.
        if (normalizedTime >= fallbackThrowNormalizedTime) OnThrowProjectileEvent();
    }

    protected override SceneObject? ReleaseProjectile()
    {
        // None here still uses up the cycle's throw, because the base marks it as thrown before it
        // asks.
        if (projectileSpawnPoint == null || projectilePrefab == null) return null;

        SceneObject projectile = TowerBulletBase.Spawn(projectilePrefab, projectileSpawnPoint.Position, projectileSpawnPoint.Rotation);
        projectile.SetLayerRecursively(BattleLayers.FriendlyProjectiles);
        return projectile;
    }

    protected override void ConfigureBuff(ParabolicTrackingTowerBullet bullet)
    {
        // A duration or damage of 0 or less turns the poison off just as the flag does.
        bool poisons = applyPoisonDotOnHit && poisonDuration > 0f && poisonDamagePerSecond > 0f;
        bullet.ConfigureOnHitBuff(poisons, BuffType.Poison, poisons ? poisonDuration : 0f, poisons ? poisonDamagePerSecond : 0f);
    }

    private Transform? PointNamed(string hint) => PartsRoot.Subtree().FirstOrDefault(part => part.NameHas(hint));
}
