namespace Ombrel.Content;

/// <summary>The parts of a battle scene that later steps of its building refer to.</summary>
/// <param name="SpawnNodes">One for each spawn point, named after it.</param>
public sealed record Battlefield(BattleLayout Layout, LevelManager Hub, PlayerHomeBase HomeBase, IReadOnlyList<Node> SpawnNodes);

/// <summary>The one builder of battle scenes. Each concern has a small class of its own.</summary>
public static class BattleScene
{
    /// <summary>Registers a battle scene, and the spawn points that the wave table may name in it.</summary>
    public static void Register(ContentCatalog content, string scene, BattleLayout layout, Action<BattleLayout> build)
    {
        content.Scene(scene, () => build(layout));
        content.Section<SceneSpawnPoints>().Add(scene, layout.SpawnPoints().Select(point => point.Name));
    }

    /// <summary>A whole battle, ready to be played.</summary>
    public static Battlefield Build(BattleLayout layout)
    {
        PersistentServices.Place();
        Battlefield field = BuildField(layout);
        BattleScenery.Add(field);
        BattleView.Add(field);
        BattlePlayer.Add(field);
        BattleWaves.Add(field);
        return field;
    }

    /// <summary>What the rules alone need: ground, navigation, route, home base, pools and hub. Nothing is seen and no wave comes.</summary>
    public static Battlefield BuildField(BattleLayout layout)
    {
        Collider[] solids = BattleGround.Add(layout);
        (List<Node> spawnNodes, Node lastNode) = BattleRoute.Add(layout);
        PlayerHomeBase homeBase = BattleHomeBase.Add(lastNode.Owner);
        return new Battlefield(layout, BattleHub.Add(homeBase, solids), homeBase, spawnNodes);
    }
}
