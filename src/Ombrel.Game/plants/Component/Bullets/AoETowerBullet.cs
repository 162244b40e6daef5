/*
 * Deals its damage within a radius of the bullet's own position when the base class reports a
 * landing; flight, touch tests and the return to the pool stay with TowerBulletBase.
 */
namespace Ombrel;

/// <summary>Hurts everything round the place where it lands, once for each solid collider.</summary>
public sealed class AoETowerBullet : TowerBulletBase
{
    public float aoeRadius = 1.25f;
    public float damageMultiplier = 1f;
    public LayerMask mask = Physics.AllLayers;

    protected override void OnHit(Targetable target, Collider? hitCollider, Vector3 hitPoint)
    {
        Vector3 centre = Transform.Position;
        foreach (Collider collider in NearbyColliders.Within(centre, aoeRadius, mask))
        {
            // Checked again for each collider, so an enemy already dead is passed over.
            if (collider.GetInParent<Targetable>() is { isDead: false } victim)
            {
                EnemyArmorHelper.ApplyDamage(victim.Owner, damageMultiplier * Damage, centre, Alignment);
            }
        }
        if (enableDebugLog) Log.Info($"[AoETowerBullet] AoE Hit center={target.Name} damage={Damage} radius={aoeRadius}");
    }
}
