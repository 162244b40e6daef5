/*
 * Fills the hand with a projectile on the hold signal and lets the base class throw it on the
 * throw signal. The base calls ReleaseProjectile for the held object and then ConfigureBuff, so a
 * throw signal with no earlier hold signal launches nothing. Refresh finds the hand point and the
 * template below it, and binds the relay that passes the signals on. The held object and the flag
 * that limits filling to once a cycle last until EndAttackCycle.
 */
namespace Ombrel;

/// <summary>Takes a projectile into its hand on one signal of its clip and throws it on the next. What it hits is stunned.</summary>
public sealed class CornThrowerAttackController : ThrowerController
{
    /// <summary>
    /// Looked for in the whole path, so a bone such as "Hand.L" also marks the points below it.
    /// </summary>
    private static readonly string[] s_LeftHandMarks = ["hand.l", "left", "_l", ".l."];

    public Transform? heldProjectilePoint;

    /// <summary>A hidden projectile under the hand, which is copied in preference to the projectile's template.</summary>
    public Transform? heldProjectileTemplate;
    public string heldPointNameHint = "HoldPoint";
    public bool applyStunOnHit = true;
    public float stunDuration = 2f;

    private readonly List<Collider> m_HeldColliders = [];
    private SceneObject? m_HeldProjectileInstance;
    private bool m_HoldSpawnedThisAttack;

    public CornThrowerAttackController() => (plantId, attackStateName, dieStateName) = ("plant_cornwarrior", "cornattack", "die");

    /// <summary>Fills the hand, once a cycle.</summary>
    public void OnHoldProjectileEvent()
    {
        if (!IsAwake || !InAttack || m_HoldSpawnedThisAttack) return;

        // Set before the attempt, so an empty hand is not tried again in the same cycle.
        m_HoldSpawnedThisAttack = true;
        if (heldProjectilePoint == null || TakeProjectile(heldProjectilePoint) is not { } held) return;

        m_HeldProjectileInstance = held;
        // The bullet rests while it is held. OnThrowProjectileEvent enables it again, and
        // ReleaseProjectile turns the colliders back on.
        held.Get<TowerBulletBase>()?.Enabled = false;
        held.SetLayerRecursively(BattleLayers.FriendlyProjectiles);
        SetSolid(held, false);
    }

    protected override void Refresh()
    {
        base.Refresh();
        if (!IsCurrent(heldProjectilePoint)) heldProjectilePoint = FindHeldProjectilePoint();
        heldProjectileTemplate = heldProjectilePoint is null ? null : FindHeldProjectileTemplate(heldProjectilePoint);
        plantAnimator?.Owner.GetOrAdd<CornThrowerAnimationRelay>().Bind(this);
    }

    protected override SceneObject? ReleaseProjectile()
    {
        if (m_HeldProjectileInstance.Live() is not { } held) return null;

        // Forgotten here so that EndAttackCycle does not pool a projectile that is already in
        // flight.
        m_HeldProjectileInstance = null;
        held.Transform.SetParent(null);
        SetSolid(held, true);
        return held;
    }

    protected override void ConfigureBuff(ParabolicTrackingTowerBullet bullet) =>
        bullet.ConfigureOnHitBuff(applyStunOnHit, BuffType.Stun, applyStunOnHit ? stunDuration : 0f, applyStunOnHit ? 1f : 0f);

    protected override void EndAttackCycle()
    {
        base.EndAttackCycle();
        // Still set when the throw never took it, for instance because the target died after the
        // hold signal or the plant itself died.
        if (m_HeldProjectileInstance != null) Poolable.TryPool(m_HeldProjectileInstance);
        (m_HeldProjectileInstance, m_HoldSpawnedThisAttack) = (null, false);
    }

    private static string GetHierarchyPath(Transform part) => part.Parent is { } parent ? $"{GetHierarchyPath(parent)}/{part.Name}" : part.Name;

    private static bool IsInLeftHand(Transform point) =>
        s_LeftHandMarks.Any(mark => GetHierarchyPath(point).Contains(mark, StringComparison.OrdinalIgnoreCase));

    private SceneObject? TakeProjectile(Transform hand)
    {
        if (heldProjectileTemplate != null)
        {
            SceneObject copy = heldProjectileTemplate.Owner.Clone(heldProjectileTemplate.Parent);
            copy.SetActive(true);
            return copy;
        }
        if (projectilePrefab == null) return null;

        SceneObject taken = TowerBulletBase.Spawn(projectilePrefab, Vector3.Zero, Quaternion.Identity);
        // Spawned at the origin and attached without keeping its world pose, so it sits exactly on
        // the hand.
        taken.Transform.SetParent(hand, keepWorld: false);
        return taken;
    }

    private void SetSolid(SceneObject projectile, bool solid)
    {
        m_HeldColliders.Clear();
        projectile.CollectInChildren(m_HeldColliders, includeInactive: true);
        foreach (Collider collider in m_HeldColliders) collider.Enabled = solid;
    }

    private Transform? FindHeldProjectilePoint()
    {
        List<Transform> points = [.. PartsRoot.Subtree().Where(part => part.NameHas(heldPointNameHint is "" ? "HoldPoint" : heldPointNameHint))];
        // A point in the left hand wins; otherwise the first match in hierarchy order.
        return points.Find(IsInLeftHand) ?? points.FirstOrDefault();
    }

    private Transform? FindHeldProjectileTemplate(Transform hand)
    {
        if (hand.Subtree().Contains(heldProjectileTemplate)) return heldProjectileTemplate;

        // Skips the hand itself and the projectile now held, which a refresh in mid-cycle could
        // otherwise take for the template.
        List<Transform> below = [.. hand.Subtree().Skip(1).Where(part => part.Owner != m_HeldProjectileInstance)];
        // The prefab's name decides first, then the first inactive object.
        return below.Find(part => part.Name == projectilePrefab?.Name) ?? below.Find(part => !part.Owner.ActiveSelf);
    }
}
