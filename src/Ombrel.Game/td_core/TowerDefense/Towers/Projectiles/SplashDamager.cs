/*
 * On each collision, gathers the colliders within attackRange and deals the same damageAmount,
 * whatever the distance, to those whose object has a Targetable.
 */
namespace TowerDefense;

/// <summary>Hurts everything around its projectile whenever that collides.</summary>
public class SplashDamager : Component, ICollisionEnter
{
    private const int MaxVictims = 64;

    private static readonly AppLocal<Collider[]?> s_Enemies = new();

    /// <summary>The radius of the splash.</summary>
    public float attackRange = 0.6f;
    public float damageAmount;
    public LayerMask mask = -1;
    public SerializableIAlignmentProvider? alignment;

    public float damage => damageAmount;

    public IAlignmentProvider? alignmentProvider => alignment?.GetInterface();

    public virtual void OnCollisionEnter(Collision collision)
    {
        // The buffer is reused to spare an allocation per hit. It holds at most 64 colliders, and
        // only the first count entries belong to this query; the others may be left from earlier
        // ones.
        Collider[] found = s_Enemies.Value ??= new Collider[MaxVictims];
        int count = Physics.OverlapSphere(Transform.Position, attackRange, found, mask);
        for (int i = 0; i < count; i++)
        {
            if (found[i].Get<Targetable>() is { } victim) EnemyArmorHelper.ApplyDamage(victim.Owner, damageAmount, victim.position, alignmentProvider);
        }
    }
}
