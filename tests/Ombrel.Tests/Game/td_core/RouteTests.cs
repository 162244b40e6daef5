/*
 * Checks how enemies find their way: along the road, through forks, aside to a tower, through a
 * wall and into the base. The tests lay out a battle, spawn enemies at chosen points and run the
 * clock until a state or a health value is reached. Many end on RunUntil and rely on it to fail
 * when its condition is not met. The base starts at 100 and loses 10 for an enemy that gets
 * through, which the expected health values count. OffRoad measures how far an enemy strays from
 * the route.
 */
namespace Ombrel.Tests;

public class RouteTests
{
    [Fact]
    public void ACrowdKeepsToTheRoadHurtsTheBaseAndIsPooled()
    {
        BattleLayout map = BattleMaps.FrontGarden;
        using var battle = new TestBattle(layout: map);
        Agent[] crowd = [.. Enumerable.Range(0, 9).Select(i => battle.Spawn(i == 0 ? ProvingEnemies.Drifter : null, spawnPoint: i % 5))];
        Assert.Equal(9, battle.Hub.numberOfEnemies);

        float widest = 0f;
        // The condition also takes the measurement, so the widest distance covers the whole run
        // and not just its end. DefaultIfEmpty gives Max a 0 once no enemy is alive.
        battle.App.RunUntil(() =>
        {
            widest = MathF.Max(widest, crowd.Where(agent => !agent.isDead).Select(agent => OffRoad(map, agent.Transform.Position)).DefaultIfEmpty().Max());
            return battle.Hub.numberOfEnemies == 0;
        }, 60f);

        Assert.InRange(widest, 0f, map.RoadWidth / 2f + 0.3f);
        // Nine arrivals at 10 apiece leave 10 of 100.
        Assert.Equal(10f, battle.Hub.GetAllHomeBasesHealth());
        battle.App.Run(2.1f);
        Assert.All(crowd, agent => Assert.False(agent.Owner.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAreaDrawnByItsCornersCoversItsOutlineAndNotItsNotch(bool clockwise)
    {
        using var app = new TestApp();
        var area = new SceneObject("Area").Add<AreaMeshCreator>();
        area.Transform.Position = new Vector3(10f, 0f, 0f);
        // An L shape: a 2 by 2 square without the corner beyond x = 1 and z = 1, so its area is 3.
        // One corner is raised to y = 3, which must change neither the area nor the height of the
        // points.
        Vector3[] corners = [new(0f, 0f, 0f), new(2f, 3f, 0f), new(2f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, 2f), new(0f, 0f, 2f)];
        foreach (Vector3 corner in clockwise ? Enumerable.Reverse(corners) : corners)
            area.pointsCenter.Owner.Child("Corner", corner);
        area.FillOutline();

        Assert.Equal(3f, area.meshObject.completeArea, 0.001f);
        // Points come in world space, so the area's x of 10 is added: the notch begins at 11.
        Assert.All(Enumerable.Range(0, 100).Select(_ => area.GetRandomPointInside()),
            point => Assert.True(point is { X: >= 10f, Y: 0f } and not { X: > 11f, Z: > 1f }));
    }

    [Fact]
    public void TwoHundredEnemiesDoNotJamAtTheBends()
    {
        using var battle = new TestBattle(layout: BattleMaps.FrontGarden);
        for (int i = 0; i < 200; i++)
        {
            battle.Spawn(spawnPoint: i % 5);
            battle.App.Step(6);
        }
        // The condition asks only for the last enemy to be gone, whatever becomes of the base, so
        // one that is stuck at a bend is enough to fail.
        battle.App.RunUntil(() => battle.Hub.numberOfEnemies == 0, 60f);
    }

    [Fact]
    public void AForkIsTakenInTurnAndASecondEntranceGetsSpawnPoints()
    {
        BattleLayout map = TestBattle.Bend with
        {
            Route = [new(-20f, 0f, 0f), new(-10f, 0f, 0f), new(0f, 0f, 0f), new(0f, 0f, 6f), new(0f, 0f, 12f)],
            SideRoutes = [[new(-10f, 0f, 0f), new(-10f, 0f, 6f), new(0f, 0f, 6f)], [new(20f, 0f, 6f), new(0f, 0f, 6f)]],
        };
        using var battle = new TestBattle(layout: map);
        // Spawn points alternate between the two entrances, so 0 and 4 share the western one and 1
        // is in the east.
        Assert.Equal([false, true, false, true, false], battle.Field.SpawnNodes.Select(node => node.Transform.Position.X > 0f));

        Agent[] agents = [battle.Spawn(spawnPoint: 0), battle.Spawn(spawnPoint: 4), battle.Spawn(spawnPoint: 1)];
        battle.App.Run(4.5f);
        // The two from the west must have parted at the fork.
        Assert.NotSame(agents[0].CurrentNode, agents[1].CurrentNode);
        battle.App.RunUntil(() => battle.Hub.GetAllHomeBasesHealth() == 70f);
    }

    [Fact]
    public void AnEnemyTurnsAsideToEatATowerThenGoesOnToTheBase()
    {
        using var battle = new TestBattle();
        Tower wall = ProvingTowers.Place(ProvingTower.Wall, new Vector3(-10f, 0f, -5f));
        wall.configuration.SetHealth(75f);
        // The delay leaves the dead wall standing, so the check below can tell a dropped target
        // from a destroyed one.
        wall.deathDestroyDelay = 2.5f;
        var enemy = (AttackingAgent)battle.Spawn();

        battle.App.RunUntil(() => enemy.state == Agent.State.Attacking);
        // The road here runs along z = 0, so this shows that the enemy has left it.
        Assert.True(enemy.Transform.Position.Z < -3f);
        battle.App.Run(1.6f);
        Assert.Equal(25f, wall.configuration.currentHealth);

        battle.App.RunUntil(() => wall.isDead).Step(2);
        // The != operator says that the wall still exists, while the is null pattern tests the
        // bare reference and so proves that the target was cleared.
        Assert.True(wall != null && enemy.Target is null, "A dying tower is left alone.");
        battle.App.RunUntil(() => battle.Hub.GetAllHomeBasesHealth() == 90f);
    }

    [Fact]
    public void ADeadEnemyStopsBitingAndComesBackWithoutItsTarget()
    {
        using var battle = new TestBattle();
        Tower wall = ProvingTowers.Place(ProvingTower.Wall, new Vector3(-8f, 0f, 3f));
        var enemy = (AttackingAgent)battle.Spawn();
        battle.App.RunUntil(() => enemy.state == Agent.State.Attacking);

        enemy.Kill();
        // Removing an enemy that was already killed must not count it out twice, and a target set
        // after its death must not lead to a bite.
        enemy.Remove();
        enemy.SetTarget(wall);
        battle.App.Run(2.1f);

        Assert.Equal(300f, wall.configuration.currentHealth);
        Assert.DoesNotContain(battle.App.Watch.Lines, line => line.Contains("negative number of enemies"));
        Assert.Same(enemy, battle.Spawn());
        Assert.Null(enemy.Target);
        // The reused enemy starts without a target but must still be able to find and bite the
        // wall again.
        battle.App.RunUntil(() => wall.configuration.currentHealth < 300f);
    }

    [Fact]
    public void KillingAnEnemyOnTheDoorstepSavesTheBase()
    {
        using var battle = new TestBattle();
        Agent enemy = battle.Spawn(speed: 8f);
        // The enemy has arrived and the base is charging, but no damage has been done yet. The
        // kill must fall within this gap.
        battle.App.RunUntil(() => enemy.state == Agent.State.PathComplete).Step(5);
        Assert.True(battle.Field.HomeBase.chargePfx!.IsEmitting);

        enemy.Kill();
        battle.App.Run(1f);
        Assert.False(battle.Field.HomeBase.chargePfx.IsEmitting);
        Assert.Equal(100f, battle.Hub.GetAllHomeBasesHealth());
    }

    /// <summary>
    /// At equal distance, 0.8 each, the player wins the tie, while a tower at 0.7 is nearer and
    /// wins. At 1.2 the player is too far away and loses even to a tower at 2.9.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 2.9f, true)]
    [InlineData(0.8f, 0.8f, true)]
    [InlineData(0.8f, 0.7f, false)]
    [InlineData(1.2f, 2.9f, false)]
    public void ThePlayerIsChosenOnlyWhenVeryCloseAndNoTowerIsNearer(float playerDistance, float towerDistance, bool choosesPlayer)
    {
        using var battle = new TestBattle();
        Tower tower = ProvingTowers.Place(ProvingTower.Wall, Vector3.UnitX * towerDistance);
        Tower player = new SceneObject("Player") { Tag = BattleTags.Player }.Add<Tower>(body => body.configuration = Sides.Health(Sides.Garden, 100f));
        player.Transform.Position = -Vector3.UnitX * playerDistance;

        Assert.Same(choosesPlayer ? player : tower, ((AttackingAgent)battle.Spawn(at: Vector3.Zero)).GetClosestTower());
    }

    [Fact]
    public void AFlyerPushesThroughAWallThatCutsTheRoute()
    {
        // The wall spans z from -40 to 40, beyond the field's bounds, so there is no way round it.
        using var battle = new TestBattle(_ => new SceneObject("Wall").Add<BoxCollider>(box => (box.Center, box.Size) = (new(-10f, 1f, 0f), new(1f, 3f, 80f))));
        Agent flyer = battle.Spawn(ProvingEnemies.Drifter);

        battle.App.RunUntil(() => flyer.state == Agent.State.PushingThrough);
        battle.App.RunUntil(() => battle.Hub.GetAllHomeBasesHealth() == 90f);
    }

    /// <summary>
    /// Projects the point onto each stretch of the route, clamps it to the ends and keeps the
    /// shortest distance. On Bend, (-5, 0, 2) is 2 from the first stretch and 5 from the second,
    /// which gives 2. Neighbouring route points must differ, as the squared length of the stretch
    /// is the divisor.
    /// </summary>
    private static float OffRoad(BattleLayout map, Vector3 point) => map.Route.Zip(map.Route.Skip(1), (from, to) =>
        Vector3.Distance(point, Vector3.Lerp(from, to, Maths.Clamp01(Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to))))).Min();
}
