/*
 * Gathers frame time and hands it to the BuffSystem in larger steps, then logs the active buffs
 * from the BuffModel. OnStart looks both up, and a missing one turns the matching work into
 * nothing. While this component is active and enabled, BuffManager leaves the ticking to it.
 * Manual updates share UpdateBuffSystem but bypass the flags and the timer.
 */
namespace Ombrel;

/// <summary>The persistent driver that ticks the buff system ten times a second of game time.</summary>
public sealed class BuffSystemManager : PersistentService<BuffSystemManager>
{
    public bool m_EnableBuffSystem = true;
    /// <summary>
    /// With this or the flag above off, frame time is not gathered, so buffs stand still and do not
    /// catch up later.
    /// </summary>
    public bool m_EnableAutoUpdate = true;

    /// <summary>Seconds.</summary>
    public float m_UpdateInterval = 0.1f;
    public bool m_EnableDebugLog = true;
    public bool m_ShowStatisticsOnStart;

    private BuffSystem? m_BuffSystem;
    private BuffModel? m_BuffModel;
    /// <summary>
    /// Game time gathered since the last automatic tick.
    /// </summary>
    private float m_UpdateTimer;

    /// <summary>The start-up hook.</summary>
    public static void EnsureInstanceExists()
    {
        // Repeated calls therefore create nothing more.
        if (Existing != null) return;

        new SceneObject(nameof(BuffSystemManager)).Add<BuffSystemManager>();
        Log.Info("[BuffSystemManager] 自动创建BuffSystemManager实例");
    }

    /// <summary>One extra tick of this frame's length.</summary>
    public void ManualUpdateBuffSystem() => UpdateBuffSystem(Time.Delta);

    public void ShowCurrentBuffStatus()
    {
        if (m_BuffModel?.GetAllActiveBuffs() is not { } targets) return;

        Log.Info($"[BuffSystemManager] Buff系统统计信息: 当前活跃Buff数量 = {targets.Count}");
        foreach ((SceneObject target, List<GameBuffData> buffs) in targets)
        {
            Log.Info($"[BuffSystemManager] {target.Name}: {buffs.Count} 个Buff");
            foreach (GameBuffData buff in buffs) Log.Info($"[BuffSystemManager]   - {buff.Type}: 剩余时间 {buff.RemainingTime:F1}s");
        }
    }

    /// <inheritdoc cref="BuffModel.ClearAllBuffs"/>
    public void ClearAllBuffs()
    {
        if (m_BuffModel is null) return;

        // Goes straight to the model, where BuffManager.ClearAllBuffs sends a command.
        m_BuffModel.ClearAllBuffs();
        Log.Info("[BuffSystemManager] 已清除所有Buff");
    }

    protected override void OnServiceCreate() => Log.Info("[BuffSystemManager] 创建单例实例");

    protected override void OnDuplicate() => Log.Warning("[BuffSystemManager] 发现重复实例，销毁当前对象");

    protected override void OnServiceDestroy()
    {
        if (m_EnableDebugLog) Log.Info("[BuffSystemManager] Buff系统管理器已清理");
    }

    protected override void OnStart()
    {
        (m_BuffSystem, m_BuffModel) = (Game.FindSystem<BuffSystem>(), Game.FindModel<BuffModel>());
        if (m_BuffSystem is null) Log.Error("[BuffSystemManager] Buff系统未找到");
        else if (m_BuffModel is null) Log.Error("[BuffSystemManager] Buff模型未找到");
        else Log.Info("[BuffSystemManager] Buff系统管理器初始化完成");
        // Has to follow the lookup, since the listing returns at once while m_BuffModel is null.
        if (m_ShowStatisticsOnStart) ShowCurrentBuffStatus();
    }

    protected override void OnFrame()
    {
        if (!m_EnableBuffSystem || !m_EnableAutoUpdate) return;

        m_UpdateTimer += Time.Delta;
        if (m_UpdateTimer < m_UpdateInterval) return;

        // The whole gathered time is passed on, not the interval, so none is lost. With frames of
        // 0.04 s the timer reads 0.04, 0.08 and 0.12; the third frame ticks with 0.12 and the
        // timer restarts from 0.
        float elapsed = m_UpdateTimer;
        m_UpdateTimer = 0f;
        UpdateBuffSystem(elapsed);
    }

    private void UpdateBuffSystem(float deltaTime)
    {
        m_BuffSystem?.Tick(deltaTime);
        // Checked after the tick, so the log shows the times that remain. The tests come before
        // the snapshot, which builds new lists on each call.
        if (!m_EnableDebugLog || !Log.IsHeard || m_BuffModel is not { HasAnyBuff: true }) return;

        var targets = m_BuffModel.GetAllActiveBuffs();
        Log.Info($"[BuffSystemManager] 当前活跃Buff总数: {targets.Count}");
        foreach (GameBuffData buff in targets.Values.SelectMany(buffs => buffs))
        {
            Log.Info($"[BuffSystemManager] {buff.Target.Name} - {buff.Type}: 剩余时间 {buff.RemainingTime:F1}s");
        }
    }
}
