namespace Ombrel;

/// <summary>What the sunlight developer tools look at.</summary>
public abstract class SunlightTool : Component
{
    private float m_Waited;

    protected static SunlightModel Model => Game.Model<SunlightModel>();

    protected static SunlightSystem Sunlight => Game.System<SunlightSystem>();

    protected static Transform? Player => SceneObject.FindWithTag(BattleTags.Player)?.Transform;

    /// <summary>Every sunlight object in the scene with its distance from a point, nearest first.</summary>
    protected static List<(SunlightItem Item, float Distance)> SunlightAround(Vector3 point, float range = float.MaxValue) =>
    [
        .. SceneObject.FindComponents<SunlightItem>()
            .Select(item => (item, Distance: Vector3.Distance(item.Transform.Position, point)))
            .Where(found => found.Distance <= range)
            .OrderBy(found => found.Distance),
    ];

    protected static void LogModelAndCounter()
    {
        Log.Info($"生成间隔: {Model.SpawnInterval}, 阳光价值: {Model.SunlightValue}, 生成半径: {Model.SpawnRadius}, 收集范围: {Model.CollectRange}");
        Log.Info($"已收集: {Model.TotalCollected}, 场上阳光: {Model.ActiveSunlights.Count}, 当前货币: {Sunlight.GetCurrentCurrency()}");
    }

    /// <summary>Called once a frame, it answers true every <paramref name="interval"/> seconds.</summary>
    protected bool HasElapsed(float interval)
    {
        m_Waited += Time.Delta;
        if (m_Waited < interval) return false;
        m_Waited = 0f;
        return true;
    }
}
