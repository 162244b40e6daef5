/*
 * Ticks the tower sunlight system once a frame and logs what it produces. With enableInRuntime
 * off, the component is disabled, no system is fetched and nothing ticks. enableTowerSunlight is
 * read every frame instead, so production can be paused and resumed at run time.
 */
namespace Ombrel;

/// <summary>Drives the towers' production of sunlight objects. Without one that is switched on, a scene produces none.</summary>
public sealed class TowerSunlightManager : Component
{
    public bool enableInRuntime;
    public bool enableTowerSunlight = true;
    public bool enableDebugLog;

    private TowerSunlightSystem? m_System;

    public TowerSunlightSystem? GetTowerSunlightSystem() => m_System;

    public bool IsSystemAvailable() => m_System is not null && enableTowerSunlight;

    public void SetTowerSunlightEnabled(bool enabled)
    {
        enableTowerSunlight = enabled;
        if (enableDebugLog) Log.Info($"[TowerSunlightManager] 塔防阳光系统已{(enabled ? "启用" : "禁用")}");
    }

    /// <summary>
    /// The and-assignment can only switch the component off; one that is already disabled stays
    /// disabled.
    /// </summary>
    protected override void OnCreate() => Enabled &= enableInRuntime;

    protected override void OnStart()
    {
        if (!enableInRuntime) return;
        m_System = Game.System<TowerSunlightSystem>();
        m_System.OnTowerSunlightSpawned += LogProduction;
        if (enableDebugLog) Log.Info("[TowerSunlightManager] 塔防阳光系统已初始化");
    }

    protected override void OnFrame()
    {
        if (enableTowerSunlight) m_System?.Tick();
    }

    protected override void OnDestroy() => m_System?.OnTowerSunlightSpawned -= LogProduction;

    private void LogProduction(TowerSunlightSpawnEvent produced)
    {
        // The flag is tested here and not when subscribing, so logging can be turned on or off
        // while the scene runs.
        if (enableDebugLog) Log.Info($"[TowerSunlightManager] 防御塔 {produced.Tower.Name} 生成了阳光，价值: {produced.Value}");
    }
}
