/*
 * Checks the sunlight counter and logs the system's events, on buttons or on a timer. RunTests
 * adds to the real counter and compares the readings before and after; the amount is not taken
 * back. The system's own events arrive through the subscriptions made in OnStart, while the test
 * methods call the same handlers directly and raise nothing.
 */
namespace Ombrel;

/// <summary>Runs logged checks of the sunlight system. They raise its counter.</summary>
public sealed class SunlightSystemTester : SunlightTool
{
    public bool autoTest;
    public float testInterval = 10f;

    public void RunTests()
    {
        LogModelAndCounter();
        (int before, int after) = AddToCounter(25);
        // From 40 the reading must be exactly 65; a cap or multiplier on the added amount would be
        // logged as an error.
        if (after == before + 25) Log.Info($"✓ 货币系统工作正常: {before} -> {after}");
        else Log.Error($"✗ 货币系统异常: 期望 {before + 25}, 实际 {after}");
        // Only the log handler runs, so these 50 are not booked.
        OnCollected(new SunlightCollectedEvent(50, Vector3.Zero, SunlightModel.SunlightType.Energy));
    }

    public void TestManualSpawn() => OnSpawn(new SpawnSunlightEvent(Transform.Position + Rng.InsideUnitSphere * 5f, 25));

    public void TestCurrencyIncrease()
    {
        (int before, int after) = AddToCounter(100);
        Log.Info($"货币测试: {before} -> {after} (+{after - before})");
    }

    protected override void OnStart()
    {
        Sunlight.OnSunlightCollected += OnCollected;
        Sunlight.OnSpawnSunlight += OnSpawn;
        DebugBox.Open(this, new Rect(10, 220, 300, 150), "阳光系统测试器")
            .Button("运行完整测试", RunTests)
            .Button("测试手动生成", TestManualSpawn)
            .Button("测试货币增加", TestCurrencyIncrease)
            .Toggle("自动测试", () => autoTest, on => autoTest = on);
    }

    protected override void OnFrame()
    {
        if (autoTest && HasElapsed(testInterval)) RunTests();
    }

    protected override void OnDestroy()
    {
        // The system is shared, and without this it would keep calling a destroyed tester.
        Sunlight.OnSunlightCollected -= OnCollected;
        Sunlight.OnSpawnSunlight -= OnSpawn;
    }

    private static (int Before, int After) AddToCounter(int amount)
    {
        // Both readings are taken in one call around the addition, so income from other frames
        // stays out of the difference.
        int before = Sunlight.GetCurrentCurrency();
        Sunlight.GetCurrency().AddCurrency(amount);
        return (before, Sunlight.GetCurrentCurrency());
    }

    private void OnCollected(SunlightCollectedEvent collected) => Log.Info($"收到收集事件: 价值 {collected.Value}, 位置 {collected.Position}");

    private void OnSpawn(SpawnSunlightEvent request) => Log.Info($"收到生成事件: 价值 {request.Value}, 位置 {request.Position}");
}
