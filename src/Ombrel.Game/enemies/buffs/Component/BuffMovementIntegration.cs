/*
 * Moves a body by keys or stick and lets the BuffManager alter the result. OnFrame turns the input
 * into m_MoveDirection and feeds the animator; OnFixedStep turns that direction into velocity and
 * rotation. The event listeners only write log lines, since the effects themselves are asked for
 * anew through Buffs. The test methods put effects on the target or clear them.
 */
namespace Ombrel;

/// <summary>A keyboard-driven mover that shows what stun, reverse and freeze do to movement.</summary>
public sealed class BuffMovementIntegration : Component
{
    private const string LogTag = "[BuffMovementIntegration]";

    public float baseSpeed = 5f;
    public float rotationSpeed = 100f;

    /// <summary>Default to the scene's manager and to this object.</summary>
    public BuffManager? buffManager;
    public SceneObject? targetObject;

    private Vector3 m_MoveDirection;
    private RigidBody? m_Body;
    private Animator? m_Animator;

    /// <summary>
    /// Null when the target or the manager is gone. Callers then fall back to plain movement: no
    /// stun, no reversal and baseSpeed.
    /// </summary>
    private BuffManager? Buffs => targetObject != null ? buffManager.Live() : null;

    public Vector3 GetCurrentMovementDirection() => m_MoveDirection;

    public float GetCurrentMovementSpeed() => IsMovementStunned() ? 0f : Buffs?.GetCurrentSpeed(targetObject!) ?? baseSpeed;

    public bool IsMovementStunned() => Buffs?.IsStunned(targetObject!) ?? false;

    public bool IsMovementReversed() => Buffs?.IsReversed(targetObject!) ?? false;

    public void TestFreezeEffect() => Test(buffs => buffs.AddFreezeBuff(targetObject!, 3f, 0.5f), "测试冰冻效果");

    public void TestStunEffect() => Test(buffs => buffs.AddStunBuff(targetObject!, 2f), "测试停滞效果");

    public void TestReverseEffect() => Test(buffs => buffs.AddReverseBuff(targetObject!, 4f), "测试反向移动效果");

    public void RemoveAllBuffs() => Test(buffs => buffs.RemoveAllBuffs(targetObject!), "移除所有Buff");

    protected override void OnEnable()
    {
        Game.Listen<AddBuffEvent>(OnBuffAdded);
        Game.Listen<RemoveBuffEvent>(OnBuffRemoved);
    }

    protected override void OnDisable()
    {
        Game.Unlisten<AddBuffEvent>(OnBuffAdded);
        Game.Unlisten<RemoveBuffEvent>(OnBuffRemoved);
    }

    protected override void OnStart()
    {
        // A body added here cannot tip over about X or Z; one that already exists keeps its own
        // settings.
        m_Body = Get<RigidBody>() ?? Owner.Add<RigidBody>(body => body.Frozen = FrozenAxes.RotationX | FrozenAxes.RotationZ);
        m_Animator = Get<Animator>();
        targetObject ??= Owner;
        buffManager ??= SceneObject.FindComponent<BuffManager>();
        BuffEffectHandler handler = targetObject.GetOrAdd<BuffEffectHandler>();
        // Replaces the speed that the handler took from the object's parts when it was created, so
        // that a freeze scales this mover's baseSpeed.
        handler.originalSpeed = handler.currentSpeed = baseSpeed;
        Log.Info($"{LogTag} Buff集成设置完成，目标对象: {targetObject.Name}");
    }

    protected override void OnFrame()
    {
        Vector2 axes = Input.MoveKeys + Input.LeftStick;
        // Normalised so that a diagonal such as (1, 1) is no faster than a straight move; a
        // half-tilted stick counts as a full one too.
        Vector3 input = new Vector3(axes.X, 0f, axes.Y).Normalized;
        bool isStunned = IsMovementStunned();
        m_MoveDirection = isStunned ? Vector3.Zero : Buffs?.GetReversedDirection(targetObject!, input) ?? input;
        m_Animator?.SetFloat("Speed", m_MoveDirection.Length());
        m_Animator?.SetBool("IsStunned", isStunned);
    }

    protected override void OnFixedStep()
    {
        if (m_Body == null) return;

        bool moves = m_MoveDirection.Length() > 0.1f;
        m_Body.Velocity = moves ? m_MoveDirection * GetCurrentMovementSpeed() : Vector3.Zero;
        // Skipped at rest, when there is no direction to face. A rotationSpeed of 10 with a step
        // of 0.02 s covers 0.2 of the remaining turn, and products above 1 are cut to the whole
        // turn.
        if (moves)
            m_Body.Rotation = Quaternion.Slerp(m_Body.Rotation, Quaternion.LookRotation(m_MoveDirection), Maths.Clamp01(rotationSpeed * Time.FixedDelta));
    }

    private void Test(Action<BuffManager> operation, string line)
    {
        // Without a manager or target, neither the operation nor its log line runs.
        if (Buffs is not { } buffs) return;

        operation(buffs);
        Log.Info($"{LogTag} {line}");
    }

    private void OnBuffAdded(AddBuffEvent added)
    {
        if (added.Target == targetObject) Log.Info($"{LogTag} {added.Target.Name} 获得 {added.BuffType} Buff，移动将受到影响");
    }

    private void OnBuffRemoved(RemoveBuffEvent removed)
    {
        if (removed.Target == targetObject) Log.Info($"{LogTag} {removed.Target.Name} 的 {removed.BuffType} Buff被移除，移动恢复正常");
    }
}
