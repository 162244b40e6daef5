namespace TowerDefense;

/// <summary>The game's layers. The content registers each under the name of its constant; ground and scenery stay on the default layer.</summary>
public static class BattleLayers
{
    /// <summary>The placement grids' colliders.</summary>
    public const int PlacementLocations = 8;

    /// <summary>Placement ghosts, and the player character: enemies take any tower on it for the player.</summary>
    public const int PlacementGhosts = 9;
    public const int Towers = 10;
    public const int GroundEnemies = 11;
    public const int FlyingEnemies = 12;

    /// <summary>The shots of towers and of the player.</summary>
    public const int FriendlyProjectiles = 13;
    public const int EnemyProjectiles = 17;

    /// <summary>What enemies drop. It meets no layer; each pickup adds the player's to its own mask.</summary>
    public const int Pickups = 24;

    /// <summary>Hit boxes that scale the damage of the player's bullets.</summary>
    public const int BodyParts = 16;

    /// <summary>Triggers that notice enemies and nothing else: towers' ranges and the route's nodes. Shots and queries pass through them.</summary>
    public const int EnemySensors = Layers.IgnoreRaycast;

    /// <summary>Both enemy layers.</summary>
    public static LayerMask Enemies => (1 << GroundEnemies) | (1 << FlyingEnemies);
}

public static class BattleTags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string StagnationImmune = "StagnationImmune";
}
