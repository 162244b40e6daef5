/*
 * Checks the tutorial and each campaign level as a case of its own, in a battle built on its map.
 * Paths must lead from the spawn points to each cell, the player's start and the home base; cells,
 * player and balloon routes must keep their distances; and a crowd of 70 must then leave the
 * battle with no enemies. OffRoad and DistanceFrom measure the distances.
 */
namespace Ombrel.Tests;

public class CampaignMapTests
{
    /// <summary>0 is the tutorial.</summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, CampaignMaps.Levels.Count + 1)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryCellIsReachableAndOffTheRoadAndACrowdGetsHome(int level)
    {
        // Level n is entry n - 1 of the list, since 0 is taken by the tutorial.
        BattleLayout map = level == 0 ? CampaignMaps.Tutorial : CampaignMaps.Levels[level - 1];
        using var battle = new TestBattle(BattleScenery.Add, map);
        // Index i runs along the rows: in a plot of 5 columns, i = 7 is column 2, row 1.
        Vector3[] cells = [.. map.Grids.SelectMany(plot => Enumerable.Range(0, plot.Columns * plot.Rows)
            .Select(i => plot.CellCentre(i % plot.Columns, i / plot.Columns)))];
        var path = new NavPath();
        foreach (Vector3 goal in (Vector3[])[.. cells, map.PlayerStart, map.HomeBase])
        {
            // The path's last corner is compared with the goal as well, so a path that ends short
            // of it fails.
            Assert.All(map.SpawnPoints(), spawn => Assert.True(
                Navigation.CalculatePath(spawn.Position, goal, path) && Vector3.Distance(path.Corners[^1], goal) < 0.3f, $"{spawn.Name} to {goal}"));
        }
        Assert.All(cells, cell => Assert.True(OffRoad(map, cell) > (map.RoadWidth + BattleLayout.CellSize) / 2f, $"{cell} is on the road"));
        Assert.True(OffRoad(map, map.PlayerStart) >= 6f);

        // A balloon takes the shortest way, and can be shot down anywhere on it: not on top of a player who is busy planting.
        foreach (var spawn in map.SpawnPoints())
        {
            Navigation.CalculatePath(spawn.Position, map.HomeBase, path);
            Assert.True(DistanceFrom([.. path.Corners], map.PlayerStart) >= 4f, $"balloons from {spawn.Name} pass the player");
        }

        for (int i = 0; i < 70; i++)
        {
            battle.Spawn(speed: 4f, spawnPoint: i % BattleLayout.SpawnPointCount);
            battle.App.Step(4);
        }
        battle.App.RunUntil(() => battle.Hub.numberOfEnemies == 0, 60f);
    }

    private static float OffRoad(BattleLayout map, Vector3 point) => map.Roads.Min(road => DistanceFrom([.. road], point));

    /// <summary>
    /// Projects the point onto each segment, clamps the share to 0..1 so that a point past an end
    /// is measured to that end, and takes the least. For a segment from (0,0,0) to (10,0,0), the
    /// point (4,0,3) has share 0.4 and distance 3, while (13,0,4) is clamped from 1.3 to 1 and has
    /// distance 5. A way needs two points, since Min throws on an empty sequence.
    /// </summary>
    private static float DistanceFrom(Vector3[] way, Vector3 point) => way.Zip(way.Skip(1), (from, to) =>
        Vector3.Distance(point, Vector3.Lerp(from, to, Maths.Clamp01(Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to))))).Min();
}
