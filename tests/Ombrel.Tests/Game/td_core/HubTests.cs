/*
 * Checks how a battle's hub moves from building to a win or a loss, and what it takes from level
 * data, scripted waves, events and equipped plants. Most tests build a small battle with
 * TestBattle, whose prepare callback can change the hub before its first step. They then run the
 * clock or call the hub directly, and read its state, enemy count and currency. HubWithRow feeds a
 * chosen level row to the hub, and SamplePlant gives a tower template the plant id that the
 * library looks for.
 */
using Phase = TowerDefense.LevelState;

namespace Ombrel.Tests;

public class HubTests
{
    /// <summary>
    /// One arriving enemy takes 10 off the base, so 10 health drops to 0 and loses, while 11 leaves
    /// 1 and wins.
    /// </summary>
    [Theory]
    [InlineData(10f, Phase.Lose)]
    [InlineData(11f, Phase.Win)]
    public void TheLastEnemyDecidesTheBattleOnce(float baseHealth, Phase result)
    {
        using var battle = new TestBattle();
        var results = new List<Phase>();
        battle.Hub.levelCompleted += () => results.Add(Phase.Win);
        battle.Hub.levelFailed += () => results.Add(Phase.Lose);
        battle.Field.HomeBase.configuration.startingHealth = baseHealth;
        // The battle has already taken a step by now, so Init has to run again for the new
        // starting health to count.
        battle.Field.HomeBase.configuration.Init();
        battle.Spawn(speed: 8f);
        battle.Hub.OnSpawningCompleted();

        battle.App.RunUntil(() => battle.Hub.numberOfEnemies == 0);
        // The result is settled here. Another building phase, a second end of spawning and the
        // fall of the base must neither raise a second event nor change the state.
        battle.Hub.EnterBuildingPhase();
        battle.Hub.OnSpawningCompleted();
        battle.Field.HomeBase.Kill();

        Assert.Equal([result], results);
        Assert.Equal(result, battle.Hub.levelState);
    }

    [Fact]
    public void TheBattleIsLostWithTheLastOfTwoBases()
    {
        using var battle = new TestBattle(field => field.Hub.homeBases = [field.HomeBase, BattleHomeBase.Add(new SceneObject("Shed"))]);
        battle.Hub.homeBases[1]!.Kill();
        Assert.False(battle.Hub.isGameOver);
        battle.Field.HomeBase.Kill();
        Assert.Equal(Phase.Lose, battle.Hub.levelState);
    }

    /// <summary>
    /// A starting health above the maximum is kept, as 150 over 100. Zero sunlight falls back to
    /// the hub's own 7, and zero starting health to the maximum of 80. Without a maximum the row's
    /// 30 is ignored and the base keeps its 100.
    /// </summary>
    [Theory]
    [InlineData(125, 100f, 150f, 125, 150f)]
    [InlineData(0, 80f, 0f, 7, 80f)]
    [InlineData(0, 0f, 30f, 7, 100f)]
    public void ANewerHubTakesOverWithItsLevelsRow(int sunlight, float maxHealth, float startHealth, int expectedSunlight, float expectedHealth)
    {
        using var battle = new TestBattle();
        var root = new SceneObject("Newer");
        root.Add<WaveManager>();
        var row = new LevelConfigData { InitialSunlight = sunlight, BaseHealth = maxHealth, InitialBaseHealth = startHealth };
        HubWithRow newer = root.Add(new HubWithRow(row) { startingCurrency = 7, homeBases = [battle.Field.HomeBase] });
        battle.App.Step();

        // The comparison uses == because a destroyed object equals null although a reference to it
        // is still held.
        Assert.True(battle.Hub == null);
        Assert.Same(newer, LevelManager.instance);
        Assert.Equal((expectedSunlight, expectedHealth), (newer.currency.currentCurrency, newer.GetAllHomeBasesHealth()));
    }

    [Fact]
    public void ScriptedWavesRunInTurnAndTheirLastKillWins()
    {
        using var battle = new TestBattle(field =>
        {
            // Delays add up within a wave: 2, 0 and 3 spawn at 2, 2 and 5 seconds after the wave
            // starts.
            List<SpawnInstruction> After(params float[] delays) => [.. delays.Select(delay => new SpawnInstruction
            {
                agentConfiguration = new AgentConfiguration { agentPrefab = ProvingEnemies.Walker },
                delayToSpawn = delay,
                startingNode = field.SpawnNodes[0],
            })];
            var script = new SceneObject("Waves");
            WaveManager manager = field.Hub.Require<WaveManager>();
            manager.useNewArchitecture = false;
            manager.waves =
            [
                script.Add<TimedWave>(wave => (wave.spawnInstructions, wave.timeToNextWave) = (After(2f, 0f, 3f), 3f)),
                script.Add<Wave>(wave => wave.spawnInstructions = After(3f)),
            ];
        });
        battle.Hub.BuildingCompleted();

        // The seconds are increments, so the checks fall at 1.9, 2.2, 4.2, 5.2 and 6.2. The timed
        // wave hands over at 3 while its last enemy is still due at 5, and the second wave's enemy
        // follows at 3 + 3 = 6.
        foreach ((float seconds, int wave, int enemies) in (ValueTuple<float, int, int>[])[(1.9f, 1, 0), (0.3f, 1, 2), (2f, 2, 2), (1f, 2, 3), (1f, 2, 4)])
        {
            battle.App.Run(seconds);
            Assert.Equal((wave, enemies), (battle.Hub.waveManager.waveNumber, battle.Hub.numberOfEnemies));
        }
        Assert.Equal(Phase.AllEnemiesSpawned, battle.Hub.levelState);
        SceneObject.FindComponents<Agent>().ForEach(agent => agent.Kill());
        Assert.Equal(Phase.Win, battle.Hub.levelState);
    }

    [Fact]
    public void TheBridgeHearsEachWaveEventOnceHoweverOftenItWasStarted()
    {
        using var battle = new TestBattle(field => field.Hub.Require<WaveManager>().levelId = "Level_Unlisted");
        int changes = 0;
        battle.Hub.waveManager.waveChanged += () => changes++;
        // If each start added one more listener, the three rounds would count 1 + 2 + 3 = 6
        // changes instead of 3.
        for (int wave = 1; wave <= 3; wave++)
        {
            battle.Hub.EnterBuildingPhase();
            battle.Hub.BuildingCompleted();
            Game.Send(new WaveStartEvent("Level_Unlisted", wave));
        }
        Game.Send(new AllWavesCompleteEvent("Level_Unlisted"));

        Assert.Equal((3, Phase.Win), (changes, battle.Hub.levelState));
    }

    /// <summary>
    /// The cap is the higher of the item's and the catalogue's level: 2 and 5 give 5, 4 and 3 give
    /// 4. Two zeros, or the developer switch, give -1.
    /// </summary>
    [Theory]
    [InlineData(2, 5, false, 5)]
    [InlineData(4, 3, false, 4)]
    [InlineData(0, 0, false, -1)]
    [InlineData(2, 5, true, -1)]
    public void TheLibraryOffersEachEquippedPlantOnceUpToItsLevel(int itemLevel, int catalogueLevel, bool developerSwitch, int cap)
    {
        const string id = "plant_sample";
        ContentCatalog content = OmbrelContent.Create();
        content.Template("Tower/Sample", root => new TowerFrame(id, KitSamples.Bellflower, 50).Build(root, (_, _) => { }).Owner.Add<SamplePlant>());
        content.Scene("Sample", () =>
        {
            // Preferences, catalogue and inventory are filled before BuildField, so they are in
            // place when the hub comes to life.
            Prefs.Plain.SetInt(LevelManager.DebugUnlockAllPlantLevelsPrefKey, developerSwitch ? 1 : 0);
            Game.Model<ShopModel>().PlantDataList.Value.Add(new PlantData { Id = id, CurrentLevel = catalogueLevel });
            // Of these four equipped items only one may reach the library: the weapon is no plant,
            // the unknown plant has no template, and the sample is listed twice.
            Game.Model<InventoryModel>().Items.Value =
                [.. new[] { "weapon_doctor", id, "plant_unknown", id }.Select(each => new InventoryItem { Id = each, Level = itemLevel, IsEquipped = true })];
            BattleScene.BuildField(TestBattle.Bend);
        });
        using var app = new TestApp(content, new ApplicationSettings { Scene = "Sample" });

        Tower placed = Assert.Single(LevelManager.instance!.towerLibrary!.configurations).Clone();
        placed.Initialize(null, IntVector2.zero);
        Assert.Equal(cap, placed.maxAllowedLevel);
    }

    private sealed class HubWithRow(LevelConfigData row) : LevelManager
    {
        protected override LevelConfigData? FindLevelRow() => row;
    }

    private sealed class SamplePlant : Component, IPlantIdentity
    {
        public string PlantId => "plant_sample";
    }
}
