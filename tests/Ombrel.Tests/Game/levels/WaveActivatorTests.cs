/*
 * Checks which wave manager is switched on for a level, and how a level's row resets the battle's
 * resources. The activator tests build bare scene objects, change the level through the level
 * model and then read which managers are active, which one the activator reports and what was
 * logged. Their order matters, because each change of level starts from the managers that the last
 * one left on. The resource test runs in a battle of its own and applies a row directly.
 */
namespace Ombrel.Tests;

public class WaveActivatorTests
{
    private static LevelModel Levels => Game.Model<LevelModel>();

    [Fact]
    public void TheActivatorFollowsTheLevelAndFallsBackOnWhateverManagerIsStillOn()
    {
        using var app = new TestApp();
        Levels.SetCurrentLevel(LevelIds.First);
        WaveManager mapped = Manager("WavesA"), spare = Manager("WavesB");
        var activator = new SceneObject("Activator").Add<WaveActivaterManager>(added => added.waveManagerMappings =
        [
            new() { LevelId = " level_001 ", WaveManager = mapped },
            new() { LevelId = "", WaveManager = spare },
            new() { LevelId = "Level_009" },
        ]);
        List<string> started = [];
        activator.OnLevelStarted += started.Add;
        app.Step();

        string[] Active() => [.. new[] { mapped, spare }.Where(manager => manager.Owner.ActiveSelf).Select(manager => manager.Name)];
        Assert.Equal((" level_001 ", "WavesA"), (string.Join(",", activator.GetAvailableLevelIds()), activator.GetCurrentActiveWaveManager()?.Name));

        // No mapping names Level_002. WavesA is turned off and WavesB, still on in the scene,
        // takes its place.
        Levels.SetCurrentLevel("Level_002");
        Assert.Equal(("WavesB", "WavesB"), (string.Join(",", Active()), activator.GetCurrentActiveWaveManager()?.Name));
        Assert.Contains(app.Watch.Lines, line => line.Contains("未找到关卡 Level_002 对应映射，使用场景中的 WaveManager 兜底激活: WavesB"));

        Levels.SetCurrentLevel(LevelIds.First);
        Assert.Equal(["WavesA"], Active());

        Levels.FailLevel();
        Assert.Empty(Active());
        Assert.Null(activator.GetCurrentActiveWaveManager());

        // The failure has turned off the last active manager, so the fallback finds none and the
        // level goes without.
        Levels.SetCurrentLevel("Level_003");
        Assert.Empty(Active());
        Assert.Contains(app.Watch.Lines, line => line.Contains("关卡 Level_003 没有对应的WaveManager映射"));
        // The event came for the two changes of level that found a manager. The first activation,
        // in the opening step, and Level_003 raised none.
        Assert.Equal(["Level_002", LevelIds.First], started);

        // Its last manager is on and then off: the fallback no longer sees the one it has just turned off.
        spare.Owner.SetActive(true);
        Levels.SetCurrentLevel("Level_004");
        Levels.SetCurrentLevel("Level_005");
        Assert.Empty(Active());
        Assert.Contains(app.Watch.Lines, line => line.Contains("未找到关卡 Level_005 对应的WaveManager"));
    }

    /// <summary>
    /// The activator has no mappings at all. It takes a manager that is on, but does not wake one
    /// that is off; then it reports null and logs the lack.
    /// </summary>
    [Theory]
    [InlineData(true, "映射配置为空，使用场景中的 WaveManager 兜底激活: WavesA")]
    [InlineData(false, "映射配置未准备好，且场景中未找到 WaveManager")]
    public void WithoutMappingsTheSceneStartsOnAnyActiveManager(bool anyOn, string logged)
    {
        using var app = new TestApp();
        Levels.SetCurrentLevel(LevelIds.First);
        WaveManager only = Manager("WavesA");
        only.Owner.SetActive(anyOn);
        WaveActivaterManager activator = new SceneObject("Activator").Add<WaveActivaterManager>();
        app.Step();

        Assert.Equal(anyOn ? only : null, activator.GetCurrentActiveWaveManager());
        Assert.Contains(app.Watch.Lines, line => line.Contains(logged));
    }

    /// <summary>
    /// A base health of 0 leaves the base its own maximum and start. With 500 and no initial value
    /// it starts full at 500, and with 300 and 120 it starts at 120 of 300.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(500f, 0f)]
    [InlineData(300f, 120f)]
    public void AStartingRowResetsTheBasesTheSunlightAndTheHealthRecord(float baseHealth, float initialBaseHealth)
    {
        using var battle = new TestBattle();
        Damageable home = battle.Field.HomeBase.configuration;
        (float ownMax, float ownStart) = (home.maxHealth, home.startingHealth);
        // The health is lowered to 1 first, so that the reset shows even where the base keeps its
        // own values.
        home.SetHealth(1f);
        var sunlight = Game.Model<SunlightModel>();
        SceneObject pickup = new("Sun");
        sunlight.ActiveSunlights.Add(pickup);
        sunlight.TotalCollected.Value = 5;
        int changes = 0;
        battle.Hub.currency.currencyChanged += () => changes++;

        LevelResources.Apply(new LevelConfigData
        {
            BaseHealth = baseHealth,
            InitialBaseHealth = initialBaseHealth,
            InitialSunlight = battle.Hub.currency.currentCurrency,
        });

        float starts = baseHealth <= 0f ? ownStart : initialBaseHealth > 0f ? initialBaseHealth : baseHealth;
        Assert.Equal((baseHealth > 0f ? baseHealth : ownMax, starts, starts), (home.maxHealth, home.startingHealth, home.currentHealth));
        var record = Game.Model<BaseHealthModel>();
        // The record takes the row's numbers as they stand, so it reads 0 and 0 where the base
        // itself kept its own health.
        Assert.Equal((initialBaseHealth, baseHealth), (record.CurrentHealth.Value, record.MaxHealth.Value));
        Assert.Equal((0, 0, 0), (sunlight.ActiveSunlights.Count, sunlight.TotalCollected.Value, changes));
        battle.App.Step();
        // The pickup leaves the list at once, but is looked at after a step, when its destruction
        // has taken effect. A destroyed scene object compares equal to null.
        Assert.True(pickup == null);
    }

    private static WaveManager Manager(string name) => new SceneObject(name).Add<WaveManager>();
}
