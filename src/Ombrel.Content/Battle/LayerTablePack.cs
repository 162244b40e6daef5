using static TowerDefense.BattleLayers;

namespace Ombrel.Content;

/// <summary>Names the game's layers and says which of them never meet. Every pair that is switched off is one that physics need not test.</summary>
public sealed class LayerTablePack : IContentPack
{
    public void Register(ContentCatalog content)
    {
        content.Layer(PlacementLocations, nameof(PlacementLocations));
        content.Layer(PlacementGhosts, nameof(PlacementGhosts));
        content.Layer(Towers, nameof(Towers));
        content.Layer(GroundEnemies, nameof(GroundEnemies));
        content.Layer(FlyingEnemies, nameof(FlyingEnemies));
        content.Layer(FriendlyProjectiles, nameof(FriendlyProjectiles));
        content.Layer(EnemyProjectiles, nameof(EnemyProjectiles));
        content.Layer(Pickups, nameof(Pickups));
        content.Layer(BodyParts, nameof(BodyParts));
        content.Layer(KitLayers.Item, nameof(KitLayers.Item));
        content.Layer(KitLayers.Character, nameof(KitLayers.Character));
        content.Layer(KitLayers.Walls, nameof(KitLayers.Walls));
        content.Layer(KitLayers.Terrain, nameof(KitLayers.Terrain));
        content.Layer(KitLayers.Vehicle, nameof(KitLayers.Vehicle));
        content.Layer(KitLayers.VehicleMeshCollider, nameof(KitLayers.VehicleMeshCollider));
        content.Layer(KitLayers.CameraShells, nameof(KitLayers.CameraShells));
        content.BeforeFirstScene(SwitchOffPairs);
    }

    private static void SwitchOffPairs()
    {
        // Grids are only there to be pointed at.
        Part(PlacementLocations, [.. Enumerable.Range(0, 32)]);
        Part(Pickups, [.. Enumerable.Range(0, 32)]);
        Part(KitLayers.CameraShells, [.. Enumerable.Range(0, 32)]);
        Part(EnemySensors, EnemySensors, Towers, FriendlyProjectiles, EnemyProjectiles, BodyParts);
        Part(FriendlyProjectiles, FriendlyProjectiles, Towers, PlacementGhosts);
        Part(EnemyProjectiles, EnemyProjectiles, GroundEnemies, FlyingEnemies);

        // What has fallen to the ground is in nobody's way.
        Part(KitLayers.Item, PlacementGhosts, GroundEnemies, FlyingEnemies, FriendlyProjectiles, EnemyProjectiles, EnemySensors);

        // Navigation keeps enemies apart.
        Part(GroundEnemies, GroundEnemies, FlyingEnemies);
        Part(FlyingEnemies, FlyingEnemies);
    }

    private static void Part(int layer, params int[] others)
    {
        foreach (int other in others) Physics.IgnoreLayerCollision(layer, other, true);
    }
}
