/*
 * Checks at start that the architecture container, manager, system and model can be found,
 * subscribes log lines to four buff events, and from then on lists the handlers frame by frame.
 * OnStart is the one place that sets m_BuffManager and adds the listeners. If enableDebug is off
 * at that moment, switching it on later leaves the manager null and the events unlogged. The test
 * operations on a single target share OnFirstHandler, which picks the target and reports what is
 * missing.
 */
namespace Ombrel;

/// <summary>A developer tool: checks the buff system's wiring, logs its events and every handler's state, and offers a few test operations.</summary>
public sealed class BuffDebugHelper : Component
{
    private const string LogTag = "[BuffDebugHelper]";

    public bool enableDebug = true;

    /// <summary>Log every handler's state, every frame.</summary>
    public bool showBuffInfo = true;
    public bool logAllEvents = true;

    private BuffManager? m_BuffManager;

    /// <summary>
    /// The manager supplies the intensity of 1, so 3 seconds is the only value chosen here.
    /// </summary>
    public void TestAddStunBuff() => OnFirstHandler((buffs, target) => buffs.AddStunBuff(target, 3f), "为", "添加停滞Buff");

    public void TestAddPoisonBuff() => OnFirstHandler((buffs, target) => buffs.AddBuff(target, BuffType.Poison, 3f, 2f), "为", "添加中毒Buff");

    public void TestRemovePoisonBuff() => OnFirstHandler((buffs, target) => buffs.RemoveBuff(target, BuffType.Poison), "移除", "的中毒Buff");

    public void CheckAllEnemiesBuffStatus()
    {
        // No manager is needed here, because the state is read from the enemies themselves.
        if (!enableDebug) return;

        List<EnemyController> enemies = SceneObject.FindComponents<EnemyController>();
        Log.Info($"{LogTag} 找到 {enemies.Count} 个敌人:");
        foreach (EnemyController enemy in enemies) Log.Info(StatusLine(enemy, enemy.IsStunned(), enemy.GetCurrentSpeed()));
    }

    public void AddStunToAllEnemies()
    {
        if (!enableDebug) return;
        if (m_BuffManager == null)
        {
            Log.Error($"{LogTag} BuffManager未找到");
            return;
        }

        foreach (EnemyController enemy in SceneObject.FindComponents<EnemyController>())
        {
            // Buffs are stored by scene object, so the enemy's Owner is passed and not the
            // component.
            m_BuffManager.AddStunBuff(enemy.Owner, 3f);
            Log.Info($"{LogTag} 为 {enemy.Name} 添加停滞Buff");
        }
    }

    protected override void OnStart()
    {
        if (!enableDebug) return;

        Log.Info($"{LogTag} 开始初始化调试...");
        // Without a container the method ends here: m_BuffManager stays null, no listener is
        // added, and the test operations log an error.
        if (Guarded.Get($"{LogTag} ❌ 架构容器初始化失败: ", () => GameArchitecture.Interface) is null) return;

        Log.Info($"{LogTag} ✅ 架构容器已初始化");
        m_BuffManager = SceneObject.FindComponent<BuffManager>();
        Report(m_BuffManager != null, "找到BuffManager", "未找到BuffManager，请确保场景中有BuffManager组件");
        Report(Game.FindSystem<BuffSystem>() != null, "BuffSystem已注册", "BuffSystem未注册");
        Report(Game.FindModel<BuffModel>() != null, "BuffModel已注册", "BuffModel未注册");
        // The flag is read at this point alone, so changing it later neither adds nor removes
        // listeners.
        if (logAllEvents) LogEvents();
        Log.Info($"{LogTag} 调试初始化完成");
    }

    protected override void OnFrame()
    {
        // Tested before the scene search, so that no list or text is built when nothing would be
        // logged.
        if (!enableDebug || !showBuffInfo || m_BuffManager == null || !Log.IsHeard) return;

        List<BuffEffectHandler> handlers = SceneObject.FindComponents<BuffEffectHandler>();
        string lines = string.Concat(handlers.Select(handler => StatusLine(handler, handler.isStunned, handler.currentSpeed) + "\n"));
        if (handlers.Count == 0) Log.Warning($"{LogTag} 场景中没有找到BuffEffectHandler组件");
        else Log.Info($"{LogTag} 当前场景中有 {handlers.Count} 个BuffEffectHandler:\n{lines}");
    }

    private static string StatusLine(Component subject, bool isStunned, float speed) => $"  - {subject.Name}: 停滞={isStunned}, 速度={speed:F1}";

    private static void Report(bool isFine, string success, string failure)
    {
        if (isFine) Log.Info($"{LogTag} ✅ {success}");
        else Log.Error($"{LogTag} ❌ {failure}");
    }

    private void LogEvents()
    {
        // Passing e.Duration and e.Intensity shows the request after defaults, not the merged
        // record; the state event below carries the stack count and remaining time. A buff that
        // runs out gives a removal line without a state line.
        Game.Listen<AddBuffEvent>(e => Log.Info($"{LogTag} 🎯 添加Buff: {e.Target.Name} 获得 {e.BuffType} Buff，持续时间: {e.Duration}s，强度: {e.Intensity}")).Until(this);
        Game.Listen<RemoveBuffEvent>(e => Log.Info($"{LogTag} 🗑️ 移除Buff: {e.Target.Name} 的 {e.BuffType} Buff被移除")).Until(this);
        Game.Listen<BuffStateChangedEvent>(e =>
            Log.Info($"{LogTag} 📊 Buff状态变化: {e.Target.Name} 的 {e.BuffType} Buff - 活跃:{e.IsActive}, 层数:{e.StackCount}, 剩余时间:{e.RemainingTime:F1}s")).Until(this);
        Game.Listen<StunBuffEffectEvent>(e => Log.Info($"{LogTag} 💫 停滞效果: {e.Target.Name} - 停滞:{e.IsStunned}, 剩余时间:{e.RemainingTime:F1}s")).Until(this);
        Log.Info($"{LogTag} ✅ 事件监听器注册成功");
    }

    /// <summary>
    /// The two text pieces go around the handler's name in the log line, as the word order differs
    /// between adding and removing.
    /// </summary>
    private void OnFirstHandler(Action<BuffManager, SceneObject> operation, string before, string after)
    {
        if (!enableDebug) return;

        if (m_BuffManager == null)
        {
            Log.Error($"{LogTag} BuffManager未找到，无法测试");
        }
        else if (SceneObject.FindComponent<BuffEffectHandler>() is { } handler)
        {
            operation(m_BuffManager, handler.Owner);
            // Says that the call was made, not that a buff changed: removing an absent poison
            // prints the same line.
            Log.Info($"{LogTag} 测试: {before} {handler.Name} {after}");
        }
        else
        {
            Log.Warning($"{LogTag} 未找到BuffEffectHandler，无法测试");
        }
    }
}
