/*
 * Builds a square road with target ranges along it and fills it with enemies that circle without
 * end, as a steady load for the benchmark. Begin makes the scene, joins the road into a loop, adds
 * the ranges, then lets the walkers in one by one and waits before handing over the game, which
 * the caller must dispose.
 */
using Core;
using Ombrel.Content;
using TowerDefense;

namespace Ombrel.Playtesting;

/// <summary>Zombies that walk round and round among tower ranges with no fight: what navigation, animation and triggers cost alone.</summary>
internal static class Parade
{
    private const int Walkers = 200, Ranges = 60;
    private const float Range = 7f, Corner = 20f;

    private static readonly string[] s_Enemies = ["zombieNormal_Lv1", "zombieRoadbBlock_Lv1", "zombieMetalBucket_Lv1", "zombieFly_Lv1"];

    /// <summary>
    /// The four middle points are the corners of a square with sides of 40; the first and last
    /// points lead in and out.
    /// </summary>
    private static readonly BattleLayout s_Ring = new()
    {
        Route = [new(-32f, 0f, -Corner), new(-Corner, 0f, -Corner), new(Corner, 0f, -Corner),
            new(Corner, 0f, Corner), new(-Corner, 0f, Corner), new(-36f, 0f, Corner)],
        Grids = [],
        PlayerStart = Vector3.Zero,
        Bounds = new Rect(-44f, -30f, 74f, 60f),
    };

    /// <summary>Gives a game in which the zombies have been all the way round, so that every list has grown to its size.</summary>
    public static Playtest Begin(PlaytestOptions options)
    {
        // Set by the scene's builder, which has to run before the nodes are read below.
        Battlefield field = null!;
        Playtest game = Playtest.InScene(nameof(Parade), options with
        {
            Window = false,
            ExtraContent = content => content.Scene(nameof(Parade), () => field = BattleScene.BuildField(s_Ring)),
        }).ThrowIfTablesAreBroken();

        Node start = field.SpawnNodes[2], first = start.GetNextNode()!, last = first.GetNextNode()!.GetNextNode()!.GetNextNode()!;
        // Replaces the way out with the first corner, so that walkers go round instead of leaving.
        last.Require<NodeSelector>().linkedNodes = [first];
        for (int i = 0; i < Ranges; i++) AddRange(i);
        for (int i = 0; i < Walkers; i++, game.Wait(0.5f)) Spawn(s_Enemies[i % s_Enemies.Length], start);
        return game.Wait(240f);
    }

    private static void AddRange(int index) => SceneObject.Assemble(() =>
    {
        var tower = new SceneObject("Range");
        // Four indexes share a step, one for each side of the square, and steps alternate between
        // 3 outside and 3 inside the road. Index 5 is step 1: along is 20 * (8 / 60 - 1) = -17.3,
        // across is 17, turned by 450 degrees, which is 90.
        float along = Corner * (index / 4 * 8f / Ranges - 1f), across = Corner + (index / 4 % 2 == 0 ? 3f : -3f);
        tower.Transform.Position = Quaternion.Euler(0f, 90f * index, 0f) * new Vector3(along, 0f, across);
        TowerFrame.AddTargetter(tower, Range).alignment = Sides.Garden;
    });

    private static void Spawn(string enemyId, Node start)
    {
        EnemyConfigData config = Game.Utility<IEnemyTableLoaderUtility>().GetEnemyConfig(enemyId)!;
        Agent enemy = Poolable.TryGetPoolable<Agent>(Resources.Require<SceneObject>(config.prefabName))!;
        enemy.Transform.Position = start.GetRandomPointInNodeArea();
        // Place, node and table values are set before Initialize starts the agent.
        enemy.SetNode(start);
        Game.Utility<EnemyConfigApplierManager>().ApplyConfig(enemy.Owner, config);
        enemy.Get<BalloonZombieController>()?.Enabled = true;
        enemy.Initialize();
    }
}
