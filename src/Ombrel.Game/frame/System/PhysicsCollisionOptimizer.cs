namespace Ombrel;

/// <summary>Start-up hooks that switch needless layer pairs off, and set the layers that the first scene's triggers react to.</summary>
public static class PhysicsCollisionOptimizer
{
    private const string Projectiles = "FriendlyProjectiles";
    private const string Towers = "Towers";
    private const string Ghosts = "PlacementGhosts";
    private const string Ground = "GroundEnemies";
    private const string Flying = "FlyingEnemies";

    /// <summary>Runs before the first scene; it holds for the whole run.</summary>
    public static void Apply() => ApplyCollisionIgnores();

    /// <summary>Runs after the first scene has loaded, and touches only what is there at that moment.</summary>
    public static void LogStatsOnceAfterSceneLoad() => ApplyColliderLayerFilters();

    /// <summary>Does nothing, like <see cref="DumpTriggerOverlapPairs"/>: the game keeps no trigger statistics.</summary>
    public static void DumpTriggerStats(int topN) { }

    public static void DumpTriggerOverlapPairs(int topN) { }

    private static void ApplyCollisionIgnores()
    {
        Ignore(Projectiles, Projectiles);
        Ignore(Projectiles, Towers);
    }

    private static void ApplyColliderLayerFilters()
    {
        if (Layers.NameToLayer(Ghosts) < 0)
            return;
        FilterTriggersBelow<PlayerDetectionTrigger>();
        FilterTriggersBelow<HoveringItem>();
        if (Layers.NameToLayer(Ground) >= 0)
        {
            foreach (var node in SceneObject.FindComponents<Node>())
                Filter(node.Get<Collider>(), LayerMask.Of(Ground, Flying));
        }

        foreach (var targetter in SceneObject.FindComponents<Targetter>())
            Filter(targetter.attachedCollider.Live() ?? targetter.Get<Collider>(), MaskOf(targetter));
    }

    private static LayerMask MaskOf(Targetter targetter)
    {
        var enemies = targetter.allowFlyingTargets ? LayerMask.Of(Ground, Flying) : LayerMask.Of(Ground);
        return Layers.LayerToName(targetter.Owner.Layer) switch
        {
            Projectiles => enemies,
            Ground => LayerMask.Of(Ghosts, Towers),
            _ => targetter.targetMask == LayerMask.All ? enemies : targetter.targetMask,
        };
    }

    private static void Ignore(string first, string second)
    {
        if ((Layers.NameToLayer(first), Layers.NameToLayer(second)) is ( >= 0 and var a, >= 0 and var b))
            Physics.IgnoreLayerCollision(a, b);
    }

    private static void FilterTriggersBelow<T>() where T : Component
    {
        foreach (var collider in SceneObject.FindComponents<T>().SelectMany(owner => owner.GetAllInChildren<Collider>(includeInactive: true)))
            Filter(collider, LayerMask.Of(Ghosts, "Player"));
    }

    private static void Filter(Collider? collider, LayerMask mask)
    {
        if (collider != null && collider.IsTrigger && mask != LayerMask.None)
            (collider.IncludeLayers, collider.ExcludeLayers) = (mask, LayerMask.None);
    }
}
