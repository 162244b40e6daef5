/*
 * Extends the key tool with demonstrations that send batches of requests through Demo and read the
 * outcome back through the manager's queries. OnStart has to settle the manager and the target
 * first, because the inherited Buffs property is null without them and the demonstrations then
 * return silently.
 */
namespace Ombrel;

/// <summary>The buff keys, and demonstrations of stacking, conflicts, custom values and queries.</summary>
public sealed class BuffExample : BuffKeyTool
{
    public override void ShowBuffInfo()
    {
        base.ShowBuffInfo();
        if (Buffs is not { } buffs) return;

        Log.Info($"  当前伤害: {buffs.GetCurrentDamage(Target)}");
        Log.Info($"  当前速度: {buffs.GetCurrentSpeed(Target)}");
        Log.Info($"  是否停滞: {buffs.IsStunned(Target)}");
        Log.Info($"  是否反向: {buffs.IsReversed(Target)}");
    }

    /// <summary>
    /// The counts 3 and 5 equal the configured stack limits of Freeze and Fire. On a target without
    /// these buffs, the first request stores a record and the others raise it to 3 and 5 stacks.
    /// </summary>
    public void DemoBuffStacking() => Demo("Buff叠加效果", "Buff叠加", (3, BuffType.Freeze, 3f, 0.3f), (5, BuffType.Fire, 5f, 0.5f));

    /// <summary>
    /// Both types have a stack limit of 1, so the second request renews the first and adds no
    /// stack. Stun and Reverse stay side by side, as merging happens only within a type.
    /// </summary>
    public void DemoBuffConflicts() => Demo("Buff冲突效果", "Buff冲突", (2, BuffType.Stun, 2f, 1f), (2, BuffType.Reverse, 4f, 1f));

    public void DemoCustomBuffParameters() => Demo("自定义Buff参数", "自定义Buff参数", (1, BuffType.Freeze, 10f, 0.8f), (1, BuffType.Fire, 2f, 3f));

    public void DemoBuffQueries()
    {
        if (Buffs is not { } buffs) return;

        Say("开始演示Buff查询功能");
        Log.Info($"是否有冰冻Buff: {buffs.HasBuff(Target, BuffType.Freeze)}");
        Log.Info($"是否有火焰Buff: {buffs.HasBuff(Target, BuffType.Fire)}");
        Log.Info($"是否有停滞Buff: {buffs.HasBuff(Target, BuffType.Stun)}");
        Log.Info($"是否有反向移动Buff: {buffs.HasBuff(Target, BuffType.Reverse)}");
        // GetBuff gives null without an active record, and the detail line is then left out.
        if (buffs.GetBuff(Target, BuffType.Freeze) is { } freeze) Log.Info($"冰冻Buff详情: 剩余时间 {freeze.RemainingTime:F1}s, 层数 {freeze.StackCount}");
        if (buffs.GetBuffConfig(BuffType.Freeze) is { } config) Log.Info($"冰冻Buff配置: 默认持续时间 {config.DefaultDuration}s, 最大叠加层数 {config.MaxStackCount}");
        Say("Buff查询功能演示完成");
    }

    protected override void OnStart()
    {
        // The lookup replaces a manager assigned beforehand, while an assigned target is kept.
        buffManager = SceneObject.FindComponent<BuffManager>() ?? CreateManager();
        targetObject ??= Owner;
        Say("Buff示例初始化完成");
        Say("按键说明:");
        foreach (string line in (string[])["1 - 添加冰冻Buff", "2 - 添加火焰Buff", "3 - 添加停滞Buff", "4 - 添加反向移动Buff", "R - 移除所有Buff"]) Log.Info($"  {line}");
    }

    protected override void OnFrame() => ReadKeys();

    protected override string Describe(GameBuffData buff) => $"{base.Describe(buff)}, 强度 {buff.Intensity}";

    private void Demo(string opening, string closing, params (int Times, BuffType Type, float Duration, float Intensity)[] requests)
    {
        if (Buffs is not { } buffs) return;

        Say($"开始演示{opening}");
        foreach ((int times, BuffType type, float duration, float intensity) in requests)
        {
            for (int i = 0; i < times; i++) buffs.AddBuff(Target, type, duration, intensity);
        }
        Say($"{closing}演示完成，请按I键查看详细信息");
    }
}
