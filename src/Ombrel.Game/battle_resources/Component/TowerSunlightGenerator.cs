/*
 * Registers its tower with the shared TowerSunlightSystem on start and unregisters it on
 * destruction. Interval, value and radius live in that one system, so an Update call on any
 * started generator replaces them for the others too. Before OnStart an Update call changes only
 * the field, which OnStart then sends on.
 */
namespace Ombrel;

/// <summary>Makes its tower produce sunlight objects. The generator that starts last decides the settings of all.</summary>
public sealed class TowerSunlightGenerator : Component
{
    /// <summary>Seconds of game time.</summary>
    public float spawnInterval = 1f;

    public int sunlightValue = 10;
    public float spawnRadius = 3f;
    public bool enableDebugLog = true;

    private TowerSunlightSystem? m_System;

    public bool IsRegistered() => m_System?.IsTowerRegistered(Owner) ?? false;

    public void UpdateSpawnInterval(float seconds)
    {
        spawnInterval = seconds;
        m_System?.SetSpawnInterval(seconds);
    }

    public void UpdateSunlightValue(int value)
    {
        sunlightValue = value;
        m_System?.SetSunlightValue(value);
    }

    public void UpdateSpawnRadius(float radius)
    {
        spawnRadius = radius;
        m_System?.SetSpawnRadius(radius);
    }

    protected override void OnStart()
    {
        m_System = Game.System<TowerSunlightSystem>();
        m_System.SetSpawnInterval(spawnInterval);
        m_System.SetSunlightValue(sunlightValue);
        m_System.SetSpawnRadius(spawnRadius);
        m_System.RegisterTower(Owner);
        if (enableDebugLog) Log.Info($"[TowerSunlightGenerator] 防御塔 {Name} 已注册阳光生成器");
    }

    protected override void OnDestroy()
    {
        // Without a completed OnStart there is no system and no registration to undo.
        if (m_System is null) return;
        m_System.UnregisterTower(Owner);
        if (enableDebugLog) Log.Info($"[TowerSunlightGenerator] 防御塔 {Name} 已注销阳光生成器");
    }
}
