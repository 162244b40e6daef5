/*
 * Lists the sunlight within testRange of the player and logs whether the collector's range covers
 * each, on a button or on a timer. The check collects nothing itself. Collector and player are
 * looked up once in OnStart; if either is missing then, the check returns without a word.
 */
namespace Ombrel;

/// <summary>Logs the sunlight near the player, and makes some to collect.</summary>
public sealed class SunlightAutoCollectTester : SunlightTool
{
    public bool enableAutoTest = true;
    public float testInterval = 2f;
    public float testRange = 5f;

    private SunlightCollector? m_Collector;
    private Transform? m_Player;

    public void TestNow() => TestAutoCollection();

    public void CreateTestSunlight()
    {
        if (m_Player == null) return;
        var sunlight = new SceneObject("TestSunlight");
        // The random offset reaches up to 3 units sideways; its vertical part is replaced by the
        // fixed height of 0.5.
        sunlight.Transform.Position = (m_Player.Position + Rng.InsideUnitSphere * 3f).WithY(0.5f);
        sunlight.Transform.LocalScale = new Vector3(0.5f);
        sunlight.Add(new MeshRenderer { Mesh = PlainShapes.Sphere, Color = Color.Yellow });
        sunlight.Add(new SphereCollider { Radius = 0.5f });
        sunlight.Add(new SunlightItem { Value = 25 });
        // The object is not made by the spawner, which lists its own, so it has to be listed here.
        Model.ActiveSunlights.Add(sunlight);
    }

    protected override void OnStart()
    {
        (m_Collector, m_Player) = (SceneObject.FindComponent<SunlightCollector>(), Player);
        if (m_Collector == null) Log.Error("未找到SunlightCollector！");
        if (m_Player == null) Log.Error("未找到Player标签的玩家！");
        DebugBox.Open(this, new Rect(10, 510, 300, 150), "自动收集测试器")
            .Button("立即测试", TestNow)
            .Button("创建测试阳光", CreateTestSunlight)
            .Toggle("自动测试", () => enableAutoTest, on => enableAutoTest = on)
            .Line(() => $"收集范围: {m_Collector?.collectRange}m")
            .Line(() => $"玩家位置: {m_Player?.Position:F1}");
    }

    protected override void OnFrame()
    {
        // HasElapsed is not called while the toggle is off, so no waiting time builds up
        // meanwhile.
        if (enableAutoTest && HasElapsed(testInterval)) TestAutoCollection();
    }

    private void TestAutoCollection()
    {
        if (m_Collector == null || m_Player == null) return;
        List<(SunlightItem Item, float Distance)> nearby = SunlightAround(m_Player.Position, testRange);
        // With ranges of 5 and 2, sunlight 3 units away is listed but marked out of range. The
        // distance runs from the player to the item's position, while the collector tests
        // colliders around its own transform, so results near the edge can differ.
        foreach ((SunlightItem item, float distance) in nearby) Log.Info($"{item.Name}: 距离 {distance:F2}m, 在收集范围内: {distance <= m_Collector.collectRange}");
        Log.Info($"附近阳光数量: {nearby.Count}");
    }
}
