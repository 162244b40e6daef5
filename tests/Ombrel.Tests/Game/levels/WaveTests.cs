/*
 * Checks the run of a battle's waves: where enemies appear, how the countdown and the start button
 * behave, what happens to rows that cannot be placed and when a wave or level counts as complete.
 * Most tests write their waves into a SmallCampaign, start them by button or countdown and compare
 * the recorded spawns and events. Two go below the interface, one calling the wave system directly
 * and one the spawn points. Texts on the screen and lines in the log are checked too, since they
 * are how a lost enemy is noticed.
 */
namespace Ombrel.Tests;

public class WaveTests
{
    private const string Zombie = SmallCampaign.Zombie;

    /// <summary>
    /// The row names Start_3, but outside the tutorial ten enemies spread evenly, 10 / 5 = 2 at
    /// each of five points. In the tutorial all ten come from one point. At 0.1 seconds apart they
    /// are all out within the 1.5 seconds waited.
    /// </summary>
    [Theory]
    [InlineData(LevelIds.First, 5)]
    [InlineData(LevelIds.Tutorial, 1)]
    public void TenEnemiesShareTheFivePointsExceptInTheTutorial(string level, int points)
    {
        using var battle = new SmallCampaign([$"1,{Zombie},10,0.1,Start_3,60"], level: level);
        battle.Play.Click("StartGameButton").Wait(1.5f);
        Assert.Equal(Enumerable.Repeat(10 / points, points), battle.Spawns.CountBy(spawn => spawn.SpawnPointName).Select(point => point.Value));
    }

    [Fact]
    public void TheCountdownStandsStillInAPauseAndThenStartsTheWave()
    {
        using var battle = new SmallCampaign([$"1,{Zombie},1,1,Start_1,3", $"2,{Zombie},1,1,Start_1,5"]);
        Label countdown = SceneObject.FindComponent<StartWaveButton>()!.countdownText!;
        battle.Play.Press(Key.Escape).Step();
        string shown = countdown.Text;
        // The pause lasts five seconds, longer than the whole countdown of three, so a clock that
        // ran on would have changed the text and started the wave.
        battle.Play.Wait(5f);
        Assert.StartsWith("下一波 2.", shown);
        Assert.Equal((shown, 0), (countdown.Text, battle.Spawns.Count));

        battle.Play.Press(Key.Escape).Wait(3f);
        Assert.Single(battle.Spawns);
        Assert.Superset(new HashSet<string> { "当前第一波", "第 1 / 2 波", "1/2" }, battle.Play.VisibleTexts.ToHashSet());
        Assert.False(battle.Play.CanClick("StartGameButton"));

        battle.KillAll();
        Assert.Equal(TowerDefense.LevelState.Building, LevelManager.instance!.levelState);
        // The second wave is started by hand before its countdown of five seconds ends. Waiting
        // six shows that the countdown does not start it a second time, as that would add a spawn.
        battle.Play.Click("开始战斗").Wait(6f);
        Assert.Equal([1, 2], battle.Spawns.Select(spawn => spawn.WaveIndex));
    }

    [Fact]
    public void BrokenRowsAreSkippedAndEachPlacementIsReportedOnce()
    {
        // The first row names no known enemy and is skipped. The second names no known point but
        // is still placed, since this level spreads its enemies over the points itself.
        using var battle =
            new SmallCampaign(["1,nobody,2,0,Start_1,60", $"1,{Zombie},3,0,Nowhere,60", "2,zombieFly_Lv1,1,0,Start_1,60", $"2,{Zombie},2,0,Start_1,60"]);
        List<int> reports = [];
        Game.Listen<EnemyDeathEvent>(death => reports.Add(death.WaveIndex));
        battle.Play.Click("StartGameButton").Wait(0.2f);
        List<Agent> enemies = SmallCampaign.Enemies;
        // The three enemies leave in three ways: killed, removed, and switched off before being
        // destroyed. Each must report its wave once, whichever way it went.
        enemies[0].Kill();
        enemies[1].Remove();
        enemies[2].Owner.SetActive(false);
        enemies[2].Owner.Destroy();

        // The wait outlasts the pooling delay, so a second report from the killed enemy on its way
        // back to the pool would be caught.
        battle.Play.Wait(Agent.PoolingDelay + 0.5f).Click("开始战斗").Wait(0.2f);
        Assert.Single(SmallCampaign.Enemies, enemy => enemy.Owner.Layer == BattleLayers.FlyingEnemies);
        battle.KillAll();
        Assert.Equal([1, 1, 1, 2, 2, 2], reports);
        // Six enemies are reported but four count as kills: one from the first wave and three from
        // the second. Those removed or destroyed without being killed are left out.
        Assert.Equal(4, Assert.Single(battle.Settlements).KillCount);
    }

    /// <summary>
    /// An enemy that the tables name wrongly, or sends to no point, is skipped and the wave is won on the rest; but the player and the
    /// error stream hear of it, so that an edited table that loses its enemies does not pass unseen.
    /// </summary>
    [Theory]
    [InlineData(LevelIds.First, "nobody", "Start_1", false)]
    [InlineData(LevelIds.First, Zombie, "Start_1", true)]
    [InlineData(LevelIds.Tutorial, Zombie, "Nowhere", false)]
    public void AWaveThatCannotPlaceSomeOfItsEnemiesIsToldAndWonOnTheRest(string level, string enemy, string point, bool isModelMissing)
    {
        using var battle = new SmallCampaign([$"1,{enemy},2,0,{point},60", "1,zombieFly_Lv1,1,0,Start_1,60"], level: level, tables: folder =>
        {
            // The enemy stays in its table but points to a model that does not exist, so it fails
            // at a later stage than an unknown name does.
            if (isModelMissing)
                File.WriteAllText(folder.PathOf("Data/Enemy.csv"), File.ReadAllText(folder.PathOf("Data/Enemy.csv")).Replace("Enemies/PlainZombie,", "Enemies/Nobody,"));
        });
        List<int> completed = [];
        Game.Listen<WaveCompleteEvent>(wave => completed.Add(wave.WaveIndex));
        battle.Play.Click("StartGameButton").Wait(0.5f);
        Assert.Contains("有敌人无法生成，已跳过", battle.Play.VisibleTexts);
        Assert.Single(battle.Play.Watch.Lines, line => line.Contains($"Wave 1 of {level} could not place 2 of its enemies, and goes on without them."));
        // The wave is not complete yet, because the flyer from the second row was placed and still
        // lives.
        Assert.Equal((0, 1), (completed.Count, battle.Spawns.Count));

        battle.KillAll();
        // The wait gives a second completion time to appear, which the list with a single 1 rules
        // out.
        battle.Play.Wait(2f);
        Assert.Equal([1], completed);
    }

    /// <summary>
    /// A battle none of whose enemies can be placed is won at once, and its settlement opens while the wave's notice would still stand
    /// where the settlement's way back is: the notice ends with the battle, which the start and the log have told.
    /// </summary>
    [Fact]
    public void WhatAWaveSaysOfEnemiesItCouldNotPlaceEndsWithTheBattle()
    {
        using var battle = new SmallCampaign(["1,nobody,2,0,Start_1,60"]);
        battle.Play.Click("StartGameButton").WaitFor("UISettlementPanel").Wait(0.5f);
        Assert.Contains(battle.Play.Watch.Lines, line => line.Contains($"Wave 1 of {LevelIds.First} could not place 2 of its enemies"));
        Assert.DoesNotContain(SceneObject.FindComponents<Toast>(), toast => toast.messageText.Text == WaveSystem.UnplacedNotice);
        Assert.Contains("返回主界面", battle.Play.VisibleTexts);
    }

    /// <summary>
    /// The cursor is needed for the start button and in the way of aiming. So it is free before the
    /// first wave, locked while the wave runs, and free again once the last enemy is dead and the
    /// next wave can be started.
    /// </summary>
    [Fact]
    public void InThirdPersonTheCursorIsFreeOnlyWhileAWaveCanBeStarted()
    {
        using var battle = new SmallCampaign([$"1,{Zombie},1,1,Start_1,60", $"2,{Zombie},1,1,Start_1,60"]);
        UISwitcher switcher = SceneObject.FindComponent<UISwitcher>()!;
        battle.Play.Click("切换到TPS模式");
        Assert.Equal((false, false), (Cursor.Locked, switcher.gameCamera!.ActiveSelf));
        Assert.False(battle.Play.Sees("Sidebar"));

        battle.Play.Click("StartGameButton");
        Assert.True(Cursor.Locked);
        battle.KillAll();
        Assert.False(Cursor.Locked);
        Assert.True(SceneObject.Find("preparing")!.ActiveSelf);

        battle.Play.Click("切换到放塔模式");
        Assert.Equal((false, true), (Cursor.Locked, switcher.gameCamera.ActiveSelf));
    }

    [Fact]
    public void GapsAreSteppedOverUnplaceableRowsCompleteAtOnceAndALevelWithoutWavesEndsOnTheFirstStart()
    {
        using var app = TestApp.InScene();
        // Waves 1 and 3 exist, 2 is missing, and both name an enemy that cannot be placed, so a
        // started wave completes without any fighting.
        Game.Model<WaveEnemyModel>().WaveConfigs.Value =
            [.. new[] { 1, 3 }.Select(wave => WaveConfigData.FromTableData("L", wave, "nobody", 2, 0.5f, "Start_1", -1f))];
        List<string> heard = [];
        Game.Listen<WaveReadyEvent>(ready => heard.Add($"ready {ready.LevelId} {ready.WaveIndex}/{ready.TotalWaves} {ready.CountdownSeconds}"));
        Game.Listen<WaveStartEvent>(start => heard.Add($"start {start.WaveIndex}"));
        Game.Listen<WaveCompleteEvent>(complete => heard.Add($"complete {complete.WaveIndex}"));
        Game.Listen<AllWavesCompleteEvent>(all => heard.Add($"all {all.LevelId}"));
        var waves = Game.System<WaveSystem>();

        waves.PrepareWaves("Empty");
        // The index passed here counts from 0, while the events count from 1, so this call is
        // heard as "start 1".
        waves.StartWave("L", 0);
        waves.StartNextWave();
        waves.StartNextWave();
        waves.StartNextWave();
        // The total of 3 is the highest wave number and not the number of waves present. The start
        // delay of -1 is announced as a countdown of 0.
        Assert.Equal(["start 1", "complete 1", "ready L 2/3 0", "start 3", "complete 3", "all L"], heard);
        Assert.Contains(app.Watch.Lines, line => line.Contains("未找到波次配置: Level=L, Wave=2"));

        // The last wave won the level, which holds the waves until the battle is left.
        Assert.Contains(app.Watch.Lines, line => line.Contains("波次推进已锁定，忽略 StartNextWave"));

        heard.Clear();
        // Leaving for the menu lifts the lock that the win set. Without it the next start would be
        // ignored as well.
        waves.ResetForExitToMainMenu();
        waves.PrepareWaves("Empty");
        waves.StartNextWave();
        Assert.Equal(["all Empty"], heard);
    }

    [Fact]
    public void ASpawnPointUsesANodeBelowItOrElseItsAreaAndTheFirstOfTwoNamesakesCounts()
    {
        using var app = new TestApp();
        var open = new SceneObject("Open") { Transform = { Position = new Vector3(10f, 2f, 5f) } };
        EnemySpawner area = open.Add<EnemySpawner>(spawner => (spawner.spawnPointName, spawner.useAttachedNode, spawner.spawnAreaSize) = ("Start_2", false, new Vector3(4f, 0f, 2f)));
        var pathed = new SceneObject("Pathed");
        Node node = pathed.Child("Node").Add<Node>();
        EnemySpawner onNode = pathed.Add<EnemySpawner>(spawner => spawner.spawnPointName = "Start_2");

        Vector3[] points = [.. Enumerable.Range(0, 40).Select(_ => area.GetSpawnPosition() - open.Transform.Position)];
        // The area is centred on the spawn point, so a size of 4 by 2 allows offsets of up to 2 in
        // X and 1 in Z. The height stays that of the point.
        Assert.All(points, offset => Assert.True(MathF.Abs(offset.X) <= 2f && MathF.Abs(offset.Z) <= 1f && offset.Y == 0f, $"{offset}"));
        // More than 30 different points among 40 shows that the position is drawn anew at each
        // call.
        Assert.True(points.Distinct().Count() > 30);
        // The first spawner is told not to use a node and returns null, while the second finds the
        // node on its child object.
        Assert.Equal((null, node), (area.GetSpawnNode(), onNode.GetSpawnNode()));

        EnemySpawnerManager.Instance.RefreshSpawners();
        Assert.Same(area, EnemySpawnerManager.Instance.GetSpawner("Start_2"));
        Assert.Contains(app.Watch.Lines, line => line.Contains("发现重复的生成点名称: Start_2"));
    }

    /// <summary>
    /// Ten is the last wave written as a word; from 11 on the digits stand after the prefix.
    /// </summary>
    [Theory]
    [InlineData(1, "第一")]
    [InlineData(10, "第十")]
    [InlineData(11, "第11")]
    [InlineData(12, "第12")]
    public void RunningWavesAreNamedInWordsUpToTenAndInDigitsAbove(int wave, string ordinal) =>
        Assert.Equal(ordinal, StartWaveButton.ToChineseWaveOrdinal(wave));
}
