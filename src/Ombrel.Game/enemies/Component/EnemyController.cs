/*
 * OnStart registers the object with the AI system and, if buffs are enabled, SetUpBuffs finds the
 * manager and makes sure of a BuffEffectHandler. After that each frame either halts the nav agent,
 * when the manager reports a stun, or releases it and calls UpdateAI. Until m_AiSystem is set,
 * frames do nothing.
 */
namespace Ombrel;

/// <summary>Hands an enemy that is no agent to <see cref="EnemyAISystem"/>, and holds it still while it is stunned.</summary>
public sealed class EnemyController : Component
{
    public LayerMask targetLayer;
    public float attackRange = 5f;
    public bool enableBuffIntegration = true;

    private EnemyAISystem? m_AiSystem;
    private BuffManager? m_BuffManager;
    private NavAgent? m_NavMeshAgent;

    /// <summary>
    /// Null when integration is off or the manager is missing or destroyed: the enemy then never
    /// counts as stunned, and its speed is read from the rigid body.
    /// </summary>
    private BuffManager? Buffs => enableBuffIntegration ? m_BuffManager.Live() : null;

    private NavAgent? Navigation => m_NavMeshAgent.Live() is { Enabled: true, IsOnNavMesh: true } agent ? agent : null;

    public bool IsStunned() => Buffs?.IsStunned(Owner) ?? false;

    public float GetCurrentSpeed() => Buffs?.GetCurrentSpeed(Owner) ?? Get<RigidBody>()?.Velocity.Length() ?? 0f;

    public void RemoveAllBuffs()
    {
        if (Buffs is not { } buffs) return;

        buffs.RemoveAllBuffs(Owner);
        Log.Info($"[EnemyController] {Name} 移除所有Buff");
    }

    protected override void OnStart() => Guarded.Run("Exception in EnemyController.Start: ", () =>
    {
        m_AiSystem = Game.System<EnemyAISystem>();
        Game.Model<EnemyModel>().AttackRange.Value = attackRange;
        m_AiSystem.InitEnemy(Transform, targetLayer);
        if (enableBuffIntegration) SetUpBuffs();
    });

    protected override void OnFrame()
    {
        if (m_AiSystem is null) return;

        if (IsStunned())
        {
            if (Navigation is { } halted) (halted.IsStopped, halted.Velocity) = (true, Vector3.Zero);
            return;
        }

        // It does not matter who stopped the agent: a stop set elsewhere lasts only until the next
        // frame without a stun.
        if (Navigation is { IsStopped: true } stopped)
        {
            stopped.IsStopped = false;
            Log.Info($"[EnemyController] {Name} 恢复移动");
        }
        m_AiSystem.UpdateAI();
    }

    private void SetUpBuffs()
    {
        if (!Owner.TryGet(out m_NavMeshAgent)) Log.Warning($"[EnemyController] {Name} 没有NavMeshAgent组件");

        m_BuffManager = SceneObject.FindComponent<BuffManager>();
        if (m_BuffManager == null)
        {
            Log.Warning($"[EnemyController] {Name} 未找到BuffManager");
            return;
        }

        if (!Owner.TryGet(out BuffEffectHandler? handler))
        {
            handler = Owner.Add<BuffEffectHandler>();
            Log.Info($"[EnemyController] {Name} 添加了BuffEffectHandler组件");
        }

        // The first speed available wins: the nav agent's, then the rigid body's, then the one the
        // handler already had.
        handler.originalSpeed = handler.currentSpeed = m_NavMeshAgent?.Speed ?? Get<RigidBody>()?.Velocity.Length() ?? handler.originalSpeed;
        if (m_NavMeshAgent != null) Log.Info($"[EnemyController] {Name} NavMeshAgent原始速度: {m_NavMeshAgent.Speed}");
        Log.Info($"[EnemyController] {Name} Buff系统集成初始化完成");
    }
}
