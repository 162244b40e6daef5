/*
 * Shows three uses of the buff system: keys, game events that add a buff, and the answers a mover
 * needs for its direction and speed. OnStart can create the architecture, the manager and the
 * target choice, in that order. The log listeners live from OnEnable to OnDisable and report on
 * the chosen target alone.
 */
namespace Ombrel;

/// <summary>The buff keys in a tool that sets up what it needs, with examples of game events and of the questions that a mover asks.</summary>
public sealed class BuffUsageExample : BuffKeyTool
{
    public bool autoSetup = true;
    public bool enableKeyboardTest = true;

    private Subscription[] m_Subscriptions = [];

    public void OnPlayerHit() => Add(BuffType.Freeze, 2f, 0.3f, "玩家被攻击，添加冰冻效果");

    public void OnPlayerUseSkill() => Add(BuffType.Fire, 3f, 1f, "玩家使用技能，添加火焰效果");

    public void OnPlayerStunned() => Add(BuffType.Stun, 1.5f, 1f, "玩家被眩晕技能击中");

    public void OnPlayerConfused() => Add(BuffType.Reverse, 2f, 1f, "玩家被混乱技能击中");

    public bool IsPlayerStunned() => Buffs?.IsStunned(Target) ?? false;

    public float GetPlayerCurrentDamage() => Buffs?.GetCurrentDamage(Target) ?? BuffEffectHandler.DefaultDamage;

    public float GetPlayerCurrentSpeed() => Buffs?.GetCurrentSpeed(Target) ?? BuffEffectHandler.DefaultSpeed;

    /// <summary>
    /// Stun is asked first and wins over reversal: a stunned target gets zero for any input.
    /// Without a manager or target the input comes back unchanged.
    /// </summary>
    public Vector3 GetModifiedMovementDirection(Vector3 input) => IsPlayerStunned() ? Vector3.Zero : Buffs?.GetReversedDirection(Target, input) ?? input;

    /// <summary>
    /// A stun gives 0. Otherwise the manager's current speed is returned, and baseSpeed serves only
    /// when there is no manager or target.
    /// </summary>
    public float GetModifiedMovementSpeed(float baseSpeed) => IsPlayerStunned() ? 0f : Buffs?.GetCurrentSpeed(Target) ?? baseSpeed;

    protected override void OnStart()
    {
        if (!autoSetup) return;

        // Comes before the manager, which looks up the BuffSystem when it starts.
        if (SceneObject.FindComponent<ArchitectureInit>() == null)
        {
            Say("创建ArchitectureInit");
            new SceneObject(nameof(ArchitectureInit)).Add<ArchitectureInit>();
        }

        // An assigned manager is kept; the scene is searched only when the field is null.
        buffManager ??= SceneObject.FindComponent<BuffManager>();
        if (buffManager is null)
        {
            Say("创建BuffManager");
            buffManager = CreateManager();
        }

        if (targetObject is null)
        {
            targetObject = Owner;
            Say($"使用当前对象作为目标: {Name}");
        }
        Say("Buff系统设置完成！");
    }

    /// <summary>
    /// The subscriptions are kept so that OnDisable can end them. Without that, enabling the object
    /// a second time would print each line twice.
    /// </summary>
    protected override void OnEnable() => m_Subscriptions =
    [
        Game.Listen<AddBuffEvent>(e => SayOf(e.Target, $"{e.Target.Name} 获得了 {e.BuffType} Buff")),
        Game.Listen<RemoveBuffEvent>(e => SayOf(e.Target, $"{e.Target.Name} 的 {e.BuffType} Buff被移除")),
        Game.Listen<FreezeBuffEffectEvent>(e => SayOf(e.Target, $"冰冻效果: 减速因子 {e.SlowFactor}, 剩余时间 {e.RemainingTime}s")),
        Game.Listen<FireBuffEffectEvent>(e => SayOf(e.Target, $"火焰效果: 伤害倍率 {e.DamageMultiplier}, 剩余时间 {e.RemainingTime}s")),
    ];

    protected override void OnDisable() => Array.ForEach(m_Subscriptions, subscription => subscription.Dispose());

    protected override void OnFrame()
    {
        if (enableKeyboardTest) ReadKeys();
    }

    private void SayOf(SceneObject target, string line)
    {
        // Events arrive for any target, so those of other objects are dropped here.
        if (target == targetObject) Say(line);
    }
}
