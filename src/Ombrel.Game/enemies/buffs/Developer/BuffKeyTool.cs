/*
 * Holds the target, the manager and the key handling that its subclasses share. A subclass fills
 * in both fields and calls ReadKeys once a frame. The operations ask Buffs first and do nothing
 * while it is null.
 */
namespace Ombrel;

/// <summary>A developer tool whose keys put each kind of buff on a target, take them all off, and (I) list them.</summary>
public abstract class BuffKeyTool : Component
{
    /// <summary>Default to this object and to the scene's manager.</summary>
    public SceneObject? targetObject;
    public BuffManager? buffManager;
    public Key freezeKey = Key.Digit1, fireKey = Key.Digit2, stunKey = Key.Digit3, reverseKey = Key.Digit4, removeAllKey = Key.R;

    /// <summary>The manager, while there is a target for it.</summary>
    protected BuffManager? Buffs => targetObject != null ? buffManager.Live() : null;

    /// <summary>
    /// Valid only after Buffs has returned a manager; the null-forgiving mark checks nothing at run
    /// time.
    /// </summary>
    protected SceneObject Target => targetObject!;

    public virtual void ShowBuffInfo()
    {
        // A missing manager or target prints nothing, whereas an empty list still prints the
        // heading and a line for no buffs.
        if (Buffs?.GetTargetBuffs(Target) is not { } buffs) return;

        Say($"{Target.Name} 当前Buff信息:");
        if (buffs.Count == 0) Log.Info("  无活跃Buff");
        foreach (GameBuffData buff in buffs) Log.Info(Describe(buff));
    }

    /// <summary>
    /// The new manager still has to run its own OnStart before it accepts requests.
    /// </summary>
    protected static BuffManager CreateManager() => new SceneObject(nameof(BuffManager)).Add<BuffManager>(manager => manager.debugMode = true);

    protected virtual string Describe(GameBuffData buff) => $"  {buff.Type}: 剩余时间 {buff.RemainingTime:F1}s, 层数 {buff.StackCount}";

    /// <summary>
    /// GetType gives the concrete subclass, so the tag tells the tools apart.
    /// </summary>
    protected void Say(string line) => Log.Info($"[{GetType().Name}] {line}");

    protected void Add(BuffType type, float duration, float intensity, string line)
    {
        if (Buffs is not { } buffs) return;

        buffs.AddBuff(Target, type, duration, intensity);
        Say(line);
    }

    protected void ReadKeys()
    {
        if (Buffs is not { } buffs) return;

        if (Input.Pressed(freezeKey)) Add(BuffType.Freeze, 3f, 0.5f, $"为 {Target.Name} 添加冰冻Buff");
        if (Input.Pressed(fireKey)) Add(BuffType.Fire, 5f, 1.5f, $"为 {Target.Name} 添加火焰Buff");
        if (Input.Pressed(stunKey)) Add(BuffType.Stun, 2f, 1f, $"为 {Target.Name} 添加停滞Buff");
        if (Input.Pressed(reverseKey)) Add(BuffType.Reverse, 4f, 1f, $"为 {Target.Name} 添加反向移动Buff");
        if (Input.Pressed(removeAllKey))
        {
            buffs.RemoveAllBuffs(Target);
            Say($"移除 {Target.Name} 的所有Buff");
        }
        if (Input.Pressed(Key.I)) ShowBuffInfo();
    }
}
