/*
 * Keeps the producing towers in two collections, a list to walk through and a dictionary of
 * seconds waited. Registration and removal try the dictionary first, and its answer decides
 * whether the list changes, so callers that use these methods keep both in step.
 */
namespace Ombrel;

/// <summary>The towers that produce sunlight objects, their timers, and the settings that they all share.</summary>
public sealed class TowerSunlightModel : GameModel
{
    /// <summary>Seconds between two productions of a tower.</summary>
    public Observable<float> SpawnInterval { get; } = new(1f);

    public Observable<int> SunlightValue { get; } = new(10);

    public Observable<float> SpawnRadius { get; } = new(3f);

    public ObservableList<SceneObject> RegisteredTowers { get; } = [];

    public Dictionary<SceneObject, float> TowerSpawnTimers { get; } = [];

    public void RegisterTower(SceneObject tower)
    {
        if (TowerSpawnTimers.TryAdd(tower, 0f)) RegisteredTowers.Add(tower);
    }

    public void UnregisterTower(SceneObject tower)
    {
        if (TowerSpawnTimers.Remove(tower)) RegisteredTowers.Remove(tower);
    }

    public bool IsTowerRegistered(SceneObject tower) => TowerSpawnTimers.ContainsKey(tower);

    public float GetTowerSpawnTimer(SceneObject tower) => TowerSpawnTimers.GetValueOrDefault(tower);

    public void SetTowerSpawnTimer(SceneObject tower, float seconds)
    {
        // Without this check, setting the timer of a removed tower would add it to the dictionary
        // alone.
        if (IsTowerRegistered(tower)) TowerSpawnTimers[tower] = seconds;
    }
}
