/*
 * Polls three keys and turns them into buff operations on its own object through the scene's
 * BuffManager. OnStart fetches that manager and the persistent BuffSystemManager. The key
 * operations need just the first and pass through Test, while the manual tick needs the second;
 * whatever lacks its manager is skipped.
 */
namespace Ombrel;

/// <summary>A developer tool: three keys that stun its own object and lift the stun again.</summary>
public sealed class BuffTestController : Component
{
    private const string LogTag = "[BuffTestController]";

    /// <summary>
    /// Gates the keys only; the public test methods work regardless.
    /// </summary>
    public bool m_EnableTest = true;
    public Key m_TestStunKey = Key.T;
    public Key m_TestRemoveKey = Key.Y;
    public Key m_TestClearKey = Key.C;

    private BuffManager? m_BuffManager;
    private BuffSystemManager? m_BuffSystemManager;

    public void TestAddStunBuff() => Test(buffs => buffs.AddStunBuff(Owner, 2f), $"为 {Name} 添加停滞Buff，持续2秒");

    public void TestRemoveStunBuff() => Test(buffs => buffs.RemoveBuff(Owner, BuffType.Stun), $"移除 {Name} 的停滞Buff");

    public void TestClearAllBuffs() => Test(buffs => buffs.RemoveAllBuffs(Owner), $"清除 {Name} 的所有Buff");

    public void CheckBuffStatus()
    {
        // Reads the stun in force on this object, while the next line lists the stored buffs of
        // all targets.
        if (m_BuffManager != null) Log.Info($"{LogTag} {Name} 停滞状态: {m_BuffManager.IsStunned(Owner)}");
        m_BuffSystemManager?.ShowCurrentBuffStatus();
    }

    public void ManualUpdateBuffSystem()
    {
        if (m_BuffSystemManager == null) return;

        // Comes on top of the automatic ticks and ignores the driver's enable flags, so buffs run
        // down sooner by one frame's length per call.
        m_BuffSystemManager.ManualUpdateBuffSystem();
        Log.Info($"{LogTag} 手动更新Buff系统");
    }

    protected override void OnStart()
    {
        (m_BuffManager, m_BuffSystemManager) = (SceneObject.FindComponent<BuffManager>(), BuffSystemManager.Existing);
        // If both are missing, only BuffManager is named. A manager that was found is kept, so the
        // early return skips nothing but the key help.
        if (m_BuffManager == null || m_BuffSystemManager == null)
        {
            Log.Error($"{LogTag} 未找到{(m_BuffManager == null ? nameof(BuffManager) : nameof(BuffSystemManager))}");
            return;
        }

        Log.Info($"{LogTag} 测试控制器初始化完成");
        Log.Info($"{LogTag} 按 {m_TestStunKey} 测试添加停滞Buff");
        Log.Info($"{LogTag} 按 {m_TestRemoveKey} 测试移除停滞Buff");
        Log.Info($"{LogTag} 按 {m_TestClearKey} 测试清除所有Buff");
    }

    protected override void OnFrame()
    {
        if (!m_EnableTest) return;

        if (Input.Pressed(m_TestStunKey)) TestAddStunBuff();
        if (Input.Pressed(m_TestRemoveKey)) TestRemoveStunBuff();
        if (Input.Pressed(m_TestClearKey)) TestClearAllBuffs();
    }

    private void Test(Action<BuffManager> operation, string line)
    {
        if (m_BuffManager == null) return;

        operation(m_BuffManager);
        Log.Info($"{LogTag} {line}");
    }
}
