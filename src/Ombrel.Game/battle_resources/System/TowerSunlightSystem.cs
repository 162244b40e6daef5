/*
 * Runs one timer per registered tower and, when it is due, hands a request for a point near the
 * tower to SunlightSystem, which passes it to the scene. The timers live in TowerSunlightModel,
 * next to the interval, value and radius that the towers share. A caller has to run Tick once a
 * frame.
 */
namespace Ombrel;

/// <summary>Has every registered tower ask for a sunlight object at the shared interval.</summary>
public sealed class TowerSunlightSystem : GameSystem
{
    /// <summary>Nothing raises it: the scene's spawner makes the object, and does not report back.</summary>
    public event Action<TowerSunlightSpawnEvent>? OnTowerSunlightSpawned { add { } remove { } }

    private static TowerSunlightModel Model => Game.Model<TowerSunlightModel>();

    public void RegisterTower(SceneObject? tower)
    {
        if (tower == null) return;
        // A repeated registration keeps the timer that is already running.
        Model.RegisterTower(tower);
        Log.Info($"[TowerSunlightSystem] 注册防御塔: {tower.Name}");
    }

    public void UnregisterTower(SceneObject? tower)
    {
        if (tower == null) return;
        Model.UnregisterTower(tower);
        Log.Info($"[TowerSunlightSystem] 注销防御塔: {tower.Name}");
    }

    public bool IsTowerRegistered(SceneObject tower) => Model.IsTowerRegistered(tower);

    public void SetSpawnInterval(float seconds) => Model.SpawnInterval.Value = seconds;

    public void SetSunlightValue(int value) => Model.SunlightValue.Value = value;

    public void SetSpawnRadius(float radius) => Model.SpawnRadius.Value = radius;

    /// <summary>One frame of production.</summary>
    public void Tick()
    {
        // Runs backwards, since destroyed towers are removed on the way.
        for (int i = Model.RegisteredTowers.Count - 1; i >= 0; i--)
        {
            SceneObject tower = Model.RegisteredTowers[i];
            if (tower.IsDestroyed)
            {
                Model.UnregisterTower(tower);
                continue;
            }

            float waited = Model.GetTowerSpawnTimer(tower) + Time.Delta;
            bool isDue = waited >= Model.SpawnInterval.Value;
            if (isDue) SpawnTowerSunlight(tower);
            // With an interval of 1, a wait of 0.98 plus a frame of 0.04 is due, and the extra
            // 0.02 is dropped. A tower unregistered during the spawn is not brought back, as the
            // model ignores unknown towers here.
            Model.SetTowerSpawnTimer(tower, isDue ? 0f : waited);
        }
    }

    public void SpawnTowerSunlight(SceneObject? tower)
    {
        if (tower == null) return;
        SpawnSunlightEvent request = SunlightSystem.RequestAround(tower.Transform.Position, Model.SpawnRadius.Value, Model.SunlightValue.Value);
        Game.System<SunlightSystem>().TriggerSpawnSunlight(request);
    }

    protected override void OnInit() => Log.Info("[TowerSunlightSystem] 初始化完成");
}
