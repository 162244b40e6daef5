/*
 * Wraps each call in a command or query object and hands it to Game, through Run for changes and
 * Ask for questions. Both first check m_BuffSystem, which OnStart sets and which serves as the
 * sign of readiness as well as the object to tick. Changes return nothing, so a caller that needs
 * the outcome asks for it afterwards.
 */
namespace Ombrel;

/// <summary>
/// A scene's plain face of the buff commands and queries. Until it has started, every call is an error line and a neutral answer.
/// It ticks the buff system itself only when no <see cref="BuffSystemManager"/> does.
/// </summary>
public sealed class BuffManager : Component
{
    /// <summary>
    /// When off, OnStart leaves m_BuffSystem null, and no other method sets it.
    /// </summary>
    public bool autoInitialize = true;

    /// <summary>Logs the changes, and allows the test operations.</summary>
    public bool debugMode;

    private BuffSystem? m_BuffSystem;

    /// <summary>
    /// A duration or intensity left at 0 asks for the built-in value: a Freeze without numbers
    /// becomes 3 seconds at 0.5.
    /// </summary>
    public void AddBuff(SceneObject target, BuffType buffType, float duration = 0f, float intensity = 0f, SceneObject? source = null)
    {
        // Run must stand first in the condition. With debugMode first, the command would be sent
        // only while debugging.
        if (Run(new AddBuffCommand(target, buffType, duration, intensity, source)) && debugMode) Log.Info($"[BuffManager] 为 {target.Name} 添加 {buffType} Buff");
    }

    public void AddFreezeBuff(SceneObject target, float duration, float intensity) => AddBuff(target, BuffType.Freeze, duration, intensity);

    public void AddFireBuff(SceneObject target, float duration, float intensity) => AddBuff(target, BuffType.Fire, duration, intensity);

    public void AddStunBuff(SceneObject target, float duration) => AddBuff(target, BuffType.Stun, duration, 1f);

    public void AddReverseBuff(SceneObject target, float duration) => AddBuff(target, BuffType.Reverse, duration, 1f);

    public void RemoveBuff(SceneObject target, BuffType buffType)
    {
        if (Run(new RemoveBuffCommand(target, buffType)) && debugMode) Log.Info($"[BuffManager] 移除 {target.Name} 的 {buffType} Buff");
    }

    public void RemoveAllBuffs(SceneObject target)
    {
        if (Run(new RemoveAllBuffsCommand(target)) && debugMode) Log.Info($"[BuffManager] 移除 {target.Name} 的所有Buff");
    }

    public void ClearAllBuffs()
    {
        if (Run(new ClearAllBuffsCommand()) && debugMode) Log.Info("[BuffManager] 清理所有Buff");
    }

    public bool HasBuff(SceneObject target, BuffType buffType) => Ask(new HasBuffQuery(target, buffType), false);

    public GameBuffData? GetBuff(SceneObject target, BuffType buffType) => Ask(new GetBuffQuery(target, buffType), null);

    /// <summary>
    /// The neutral answer is an empty list, so callers can loop without a null test.
    /// </summary>
    public List<GameBuffData> GetTargetBuffs(SceneObject target) => Ask(new GetTargetBuffsQuery(target), []);

    public float GetCurrentDamage(SceneObject target) => Ask(new GetCurrentDamageQuery(target), BuffEffectHandler.DefaultDamage);

    public float GetCurrentSpeed(SceneObject target) => Ask(new GetCurrentSpeedQuery(target), BuffEffectHandler.DefaultSpeed);

    /// <summary>
    /// Reads the state on the target's effect handler, whereas HasBuff with Stun looks for a stored
    /// record.
    /// </summary>
    public bool IsStunned(SceneObject target) => Ask(new IsStunnedQuery(target), false);

    public bool IsReversed(SceneObject target) => Ask(new IsReversedQuery(target), false);

    /// <summary>
    /// The neutral answer is the input itself, so a mover keeps its direction when the system is
    /// absent.
    /// </summary>
    public Vector3 GetReversedDirection(SceneObject target, Vector3 inputDirection) =>
        Ask(new GetReversedDirectionQuery(target, inputDirection), inputDirection);

    public BuffConfig? GetBuffConfig(BuffType buffType) => Ask(new GetBuffConfigQuery(buffType), null);

    public void TestAddAllBuffs()
    {
        if (!debugMode) return;

        // The numbers equal the configured defaults of these four types. Poison is not requested.
        AddFreezeBuff(Owner, 3f, 0.5f);
        AddFireBuff(Owner, 5f, 1.5f);
        AddStunBuff(Owner, 2f);
        AddReverseBuff(Owner, 4f);
    }

    public void TestRemoveAllBuffs()
    {
        if (debugMode) RemoveAllBuffs(Owner);
    }

    public void ShowCurrentBuffs()
    {
        if (!debugMode) return;

        List<GameBuffData> buffs = GetTargetBuffs(Owner);
        Log.Info($"[BuffManager] {Name} 当前有 {buffs.Count} 个Buff:");
        foreach (GameBuffData buff in buffs) Log.Info($"  - {buff.Type}: 剩余时间 {buff.RemainingTime:F1}s, 层数 {buff.StackCount}");
    }

    protected override void OnStart()
    {
        if (!autoInitialize) return;

        m_BuffSystem = Game.FindSystem<BuffSystem>();
        if (m_BuffSystem is null) Log.Error("[BuffManager] 无法获取BuffSystem，请确保BuffSystem已注册到架构中");
        else Log.Info("[BuffManager] Buff管理器初始化完成");
    }

    protected override void OnFrame()
    {
        // True when there is no driver or it is inactive or disabled, so the two do not both count
        // the same time. It is tested each frame, so ticking passes over as soon as the driver's
        // state changes. A driver that is enabled but has its automatic update off still counts as
        // present.
        if (BuffSystemManager.Existing is not { IsActiveAndEnabled: true }) m_BuffSystem?.Tick();
    }

    private bool CheckInitialized()
    {
        // Logged per call, so a caller that asks each frame repeats the line each frame.
        if (m_BuffSystem is null) Log.Error("[BuffManager] BuffSystem未初始化");
        return m_BuffSystem != null;
    }

    private bool Run(ICommand command)
    {
        if (!CheckInitialized()) return false;

        Game.Run(command);
        // Means that the command was sent, not that it changed a buff.
        return true;
    }

    private T Ask<T>(IQuery<T> query, T neutral) => CheckInitialized() ? Game.Ask(query) : neutral;
}
