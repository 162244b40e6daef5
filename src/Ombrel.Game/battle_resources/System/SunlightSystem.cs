/*
 * Gathers requests from its own timer, from towers and from container events into OnSpawnSunlight,
 * whose subscriber makes the object. Tick and CheckSunlightCollection have to be run by a caller;
 * the first does nothing until periodic spawning is switched on, the second until a player
 * transform is set. CollectSunlight takes an item off the active list, destroys it, books its
 * value by kind and then announces it.
 */
namespace Ombrel;

/// <summary>Passes requests for sunlight objects on to the scene, and books those that are collected.</summary>
public sealed class SunlightSystem : GameSystem
{
    private const float SpawnLift = 0.5f;

    /// <summary>The system's own counter, which is not the currency that pays for towers.</summary>
    private readonly Currency m_Currency = new(0);

    private float m_SpawnTimer;
    private Transform? m_PlayerTransform;
    private bool m_EnablePeriodicSpawn;

    public event Action<SunlightCollectedEvent>? OnSunlightCollected;

    public event Action<SpawnSunlightEvent>? OnSpawnSunlight;

    private static SunlightModel Model => Game.Model<SunlightModel>();

    public int GetCurrentCurrency() => m_Currency.currentCurrency;

    public Currency GetCurrency() => m_Currency;

    public void ResetCurrency(int targetCurrency)
    {
        // Passes the difference, so a counter of 80 that is reset to 50 is given -30. The Currency
        // object stays the same for whoever got it from GetCurrency.
        m_Currency.AddCurrency(targetCurrency - m_Currency.currentCurrency);
        m_SpawnTimer = 0f;
    }

    public void UpdateSpawnCenter(Vector3 center) => Model.SpawnCenter.Value = center;

    public void OnPlayerPositionChanged(PlayerPositionChangedEvent moved) => UpdateSpawnCenter(moved.Position);

    public void SetPlayerTransform(Transform? player) => m_PlayerTransform = player;

    public void SetPeriodicSpawnEnabled(bool enabled)
    {
        m_EnablePeriodicSpawn = enabled;
        // Drops the time already waited, so that switching on again starts a full interval.
        if (!enabled) m_SpawnTimer = 0f;
    }

    /// <summary>One frame of periodic spawning.</summary>
    public void Tick()
    {
        if (!m_EnablePeriodicSpawn) return;
        m_SpawnTimer += Time.Delta;
        if (m_SpawnTimer < Model.SpawnInterval.Value) return;
        SpawnSunlight();
        // Starts from zero instead of carrying the excess over, so a long frame yields one request
        // and not several.
        m_SpawnTimer = 0f;
    }

    public void SpawnSunlight() => TriggerSpawnSunlight(RequestAround(Model.SpawnCenter.Value, Model.SpawnRadius.Value, Model.SunlightValue.Value));

    public void TriggerSpawnSunlight(SpawnSunlightEvent request) => OnSpawnSunlight?.Invoke(request);

    /// <summary>From now on, a <see cref="SpawnSunlightEvent"/> sent through the container is a request too.</summary>
    public void RegisterExternalEvent() => Game.Listen<SpawnSunlightEvent>(OnExternalSpawnSunlightEvent);

    public void CheckSunlightCollection()
    {
        if (m_PlayerTransform == null) return;
        // Runs backwards because CollectSunlight removes the item from this list; going forwards
        // would skip the entry that moves into its place.
        for (int i = Model.ActiveSunlights.Count - 1; i >= 0; i--)
        {
            if (Model.ActiveSunlights[i].Live() is { } sunlight
                && Vector3.Distance(sunlight.Transform.Position, m_PlayerTransform.Position) <= Model.CollectRange.Value)
            {
                CollectSunlight(sunlight.Get<SunlightItem>());
            }
        }
    }

    public void CollectSunlight(SunlightItem? item)
    {
        if (item == null) return;
        Model.ActiveSunlights.Remove(item.Owner);
        Sounds.PlayAt("SunPickup", item.Transform.Position);
        item.Owner.Destroy();
        if (item.SunlightType == SunlightModel.SunlightType.Coin) BookCoin(item.Value);
        else if (item.SunlightType == SunlightModel.SunlightType.Energy) BookEnergy(item.Value);
        Model.TotalCollected.Value += item.Value;

        // Announced after the booking, so that subscribers read totals that include this item.
        var collected = new SunlightCollectedEvent(item.Value, item.Transform.Position, item.SunlightType);
        Game.Send(collected);
        OnSunlightCollected?.Invoke(collected);
    }

    public void HandleSunlightCollected(SunlightCollectedEvent collected)
    {
        // Repeats the announcement to the subscribers of the C# event alone and books nothing, so
        // the value is not added to the totals here.
        Log.Info($"[SunlightSystem] 阳光被收集，价值: {collected.Value}");
        OnSunlightCollected?.Invoke(collected);
    }

    /// <summary>A request for a random point of a horizontal disc.</summary>
    internal static SpawnSunlightEvent RequestAround(Vector3 center, float radius, int value) =>
        new(center + Rng.InsideUnitCircle.X0Z * radius + Vector3.Up * SpawnLift, value);

    /// <summary>
    /// Replaces the model's starting interval of 5 seconds.
    /// </summary>
    protected override void OnInit() => Model.SpawnInterval.Value = 20f;

    private static void BookCoin(int value)
    {
        int before = Model.TotalCoins.Value;
        Model.TotalCoins.Value += value;
        // One out-of-game coin per item, whatever its value: an item worth 25 adds 25 to the total
        // above and 1 here.
        Game.Model<OutGameCoinModel>().AddOutGameCoins(1);
        Log.Info($"💰 收集金币阳光！获得 {value} 金币 + 1 局外货币");
        Log.Info($"💰 金币变化：{before} → {Model.TotalCoins.Value}");
        Log.Info($"💰 当前总金币数：{Model.TotalCoins.Value}");
    }

    private void BookEnergy(int value)
    {
        m_Currency.AddCurrency(value);
        // The level's currency gets 1 per item, not the item's value, and nothing when there is no
        // live level manager.
        LevelManager.instance.Live()?.currency.AddCurrency(1);
        Log.Info($"收集能量阳光！获得 {value} 货币");
    }

    private void OnExternalSpawnSunlightEvent(SpawnSunlightEvent request) => TriggerSpawnSunlight(request);
}
