namespace VornTPS;

/// <summary>The layers that characters, their items and their probes work with.</summary>
public static class KitLayers
{
    /// <summary>A character's capsule: a bullet that meets it hurts the brain above it.</summary>
    public const int HitBoxes = BattleLayers.PlacementGhosts;

    /// <summary>Items that lie about and can be picked up.</summary>
    public const int Item = 14;

    /// <summary>A character's own further colliders.</summary>
    public const int Character = 15;
    public const int Bones = BattleLayers.BodyParts;
    public const int Walls = 24;
    public const int Terrain = 25;
    public const int Vehicle = 26;
    public const int VehicleMeshCollider = 27;

    /// <summary>The true shapes of trees and roofs, which only the shoulder camera meets.</summary>
    public const int CameraShells = 28;

    /// <summary>What a character stands on and bumps into.</summary>
    public static LayerMask Solid => LayerMask.Of(Layers.Default, Terrain, Walls, Vehicle, VehicleMeshCollider);

    /// <summary>What a gun can be aimed at.</summary>
    public static LayerMask Shootable => Solid | LayerMask.Of(Character, Bones) | BattleLayers.Enemies;
}
