/*
 * Copies its references into a spawner, a collector and a text panel, and writes starting numbers
 * into the shared SunlightModel. Fill the fields in before SetupSunlightSystem runs, because it
 * copies them as they are at that moment. OnStart calls it only with enableInRuntime set. The test
 * methods place sunlight or log the balances.
 */
namespace Ombrel;

/// <summary>Wires a spawner, a collector and a text panel together, and places sunlight for trying them.</summary>
public sealed class SunlightSystemExample : Component
{
    public bool enableInRuntime;
    public SunlightSpawner? spawner;
    public SunlightCollector? collector;
    public SunlightUIController? uiController;
    public Transform? playerTransform;
    public SceneObject? energySunlightPrefab, coinSunlightPrefab, collectPrompt;
    public Label? currencyText, collectedText, spawnIntervalText, sunlightValueText, coinsText;

    private static SunlightModel Model => Game.Model<SunlightModel>();

    public void SetupSunlightSystem()
    {
        if (spawner != null)
        {
            (spawner.energySunlightPrefab, spawner.coinSunlightPrefab) = (energySunlightPrefab, coinSunlightPrefab);
            // Initialize has to come before SetPlayerTransform, which does nothing until the
            // spawner holds its system.
            spawner.Initialize();
            if (playerTransform != null) spawner.SetPlayerTransform(playerTransform);
        }

        collector?.collectPrompt = collectPrompt;
        if (uiController is { } ui)
        {
            (ui.currencyText, ui.collectedText, ui.coinsText) = (currencyText, collectedText, coinsText);
            (ui.spawnIntervalText, ui.sunlightValueText) = (spawnIntervalText, sunlightValueText);
        }

        (Model.SpawnInterval.Value, Model.SunlightValue.Value, Model.SpawnRadius.Value, Model.CollectRange.Value) = (10f, 25, 10f, 2f);
        // The model's numbers above are set even without a player; only the positions below need
        // one.
        if (playerTransform == null) return;
        // The collector searches around its own transform, so it is moved to the player's place.
        // This happens once per setup and does not make it follow.
        collector?.Transform.Position = playerTransform.Position;
        Model.SpawnCenter.Value = playerTransform.Position;
    }

    public void ReconfigureSunlightSystem() => SetupSunlightSystem();

    /// <summary>
    /// An even split brings up coins far more often than the spawner's share of one in ten.
    /// </summary>
    public void TestSpawnSunlight() => Spawn(energyShare: 0.5f);

    public void TestSpawnBothTypes() => Spawn(SunlightSpawner.EnergyShare);

    public void GetCurrentCurrency() => Log.Info($"当前货币: {Game.System<SunlightSystem>().GetCurrentCurrency()}");

    public void GetCurrentCoins() => Log.Info($"当前金币: {Model.TotalCoins.Value}");

    public void TestCoinSystem() => GetCurrentCoins();

    protected override void OnStart()
    {
        Enabled = enableInRuntime;
        if (enableInRuntime) SetupSunlightSystem();
    }

    private void Spawn(float energyShare)
    {
        if (spawner == null || energySunlightPrefab == null || coinSunlightPrefab == null) return;
        // With a player the spot is up to 5 units to the side at height 0.5; without one it is the
        // world origin.
        Vector3 position = playerTransform == null ? Vector3.Zero : (playerTransform.Position + Rng.InsideUnitSphere * 5f).WithY(0.5f);
        // At a share of 0.9, a draw of 0.95 gives a coin. The prefab is cloned directly, with no
        // spawn request raised, so listeners of OnSpawnSunlight do not hear of it.
        bool isEnergy = Rng.Value < energyShare;
        (isEnergy ? energySunlightPrefab : coinSunlightPrefab).Clone(position, Quaternion.Identity).Get<SunlightItem>()
            ?.Initialize(25, isEnergy ? SunlightModel.SunlightType.Energy : SunlightModel.SunlightType.Coin);
    }
}
