namespace Ombrel.Content;

/// <summary>The battle's hub and its pools.</summary>
public static class BattleHub
{
    /// <summary>For a scene without a row in the level table.</summary>
    private const int StartingSunlight = 150;

    /// <summary>The sunlight that falls by itself while a wave is on.</summary>
    private const int SunlightPerGain = 25;
    private const float SecondsPerGain = 8f;

    public static LevelManager Add(PlayerHomeBase homeBase, Collider[] solids)
    {
        // Pools are made on first use, so there is no need to build every template for a list of them.
        new SceneObject(nameof(PoolManager)).Add<PoolManager>(pools => pools.useResourcesPoolables = false);

        // Nothing else goes on or under this object: the wave activator switches it off and on.
        var root = new SceneObject(nameof(LevelManager));
        root.Add<WaveManager>();
        return root.Add<LevelManager>(hub =>
        {
            hub.towerLibrary = new TowerLibrary();
            hub.startingCurrency = StartingSunlight;
            hub.currencyGainer = new CurrencyGainer { constantCurrencyAddition = SunlightPerGain, constantCurrencyGainRate = 1f / SecondsPerGain };
            hub.homeBases = [homeBase];
            hub.environmentColliders = solids;
        });
    }
}
