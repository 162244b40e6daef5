/*
 * Draws the model's collect range and spawn radius as rings and offers logging and collecting
 * through buttons and keys. The rings are redrawn each frame, so they follow the player and
 * changes in the model. TestCollection calls SunlightItem.Collect directly and goes by the model's
 * CollectRange, not by the collector's own collectRange.
 */
namespace Ombrel;

/// <summary>F1 logs the state of the sunlight system; F2 tries to collect the nearest sunlight.</summary>
public sealed class SunlightDebugger : SunlightTool
{
    /// <summary>
    /// 49 points make 48 steps of 7.5 degrees; the last point lands on the first and closes the
    /// ring.
    /// </summary>
    private const int RingPoints = 49;

    public bool showDebugInfo = true;

    /// <summary>Draws the collect range and the spawn disc.</summary>
    public bool showGizmos = true;

    public Color gizmoColor = SunlightItem.EnergyColor;

    private SunlightCollector? m_Collector;
    private DebugBox? m_Box;
    private Line? m_CollectRing, m_SpawnRing;

    public void ShowDebugInfo()
    {
        LogModelAndCounter();
        if (m_Collector != null) Log.Info($"收集器范围: {m_Collector.collectRange}, 层: {m_Collector.sunlightLayer.Value}");
        if (Player is not { } player) return;
        Log.Info($"玩家位置: {player.Position}");
        foreach ((SunlightItem item, float distance) in SunlightAround(player.Position, 5f)) Log.Info($"附近阳光: {item.Name}, 距离: {distance:F2}m");
    }

    public void TestCollection()
    {
        // The list is sorted nearest first, so the pattern takes the closest item, and it fails on
        // an empty list.
        if (Player is not { } player || SunlightAround(player.Position) is not [var (item, distance), ..]) return;
        if (distance <= Model.CollectRange.Value) item.Collect();
        else Log.Info($"阳光距离太远 ({distance:F2}m > {Model.CollectRange}m)");
    }

    protected override void OnStart()
    {
        m_Collector = SceneObject.FindComponent<SunlightCollector>();
        (m_CollectRing, m_SpawnRing) = (AddRing("CollectRange"), AddRing("SpawnDisc"));
        m_Box = DebugBox.Open(this, new Rect(10, 380, 300, 120), "阳光系统调试器")
            .Button("显示调试信息 (F1)", ShowDebugInfo)
            .Button("测试收集 (F2)", TestCollection)
            .Toggle("显示Gizmos", () => showGizmos, on => showGizmos = on);
    }

    protected override void OnFrame()
    {
        // Only the box object is switched, so this component keeps running and can show the box
        // again.
        m_Box?.Owner.SetActive(showDebugInfo);
        // Without a player the ring is drawn around the world origin.
        Draw(m_CollectRing!, Player?.Position ?? Vector3.Zero, Model.CollectRange.Value);
        Draw(m_SpawnRing!, Model.SpawnCenter.Value, Model.SpawnRadius.Value);
        if (showDebugInfo && Input.Pressed(Key.F1)) ShowDebugInfo();
        if (showDebugInfo && Input.Pressed(Key.F2)) TestCollection();
    }

    private Line AddRing(string name) => Owner.Child(name).Add(new Line { StartColor = gizmoColor, EndColor = gizmoColor });

    private void Draw(Line ring, Vector3 center, float radius)
    {
        ring.Enabled = showGizmos;
        // Old points must go first, or each frame would add another 49.
        ring.Points.Clear();
        // The angle is 360 * i / 48, so i = 12 points 90 degrees from forward.
        for (int i = 0; i < RingPoints; i++)
            ring.Points.Add(center.WithY(0.1f) + Quaternion.Euler(0f, 360f * i / (RingPoints - 1), 0f) * Vector3.Forward * radius);
    }
}
