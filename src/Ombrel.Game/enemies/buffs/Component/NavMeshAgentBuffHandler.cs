/*
 * Asks the BuffManager each frame whether the object is stunned and acts only when the answer
 * changes. A stun halts the navigation agent and stores its speed; the end of the stun gives both
 * back.
 */
namespace Ombrel;

/// <summary>Stops its object's navigation agent for as long as the object is stunned. It needs a <see cref="BuffManager"/> in the scene.</summary>
public sealed class NavMeshAgentBuffHandler : Component
{
    private const string LogTag = "[NavMeshAgentBuffHandler]";

    public bool enableBuffIntegration = true;

    private NavAgent? m_NavMeshAgent;
    private BuffManager? m_BuffManager;
    private float m_OriginalSpeed;
    private bool m_IsStunned;

    public bool IsStunned() => m_IsStunned;

    public float GetCurrentSpeed() => m_NavMeshAgent == null || m_IsStunned ? 0f : m_NavMeshAgent.Speed;

    /// <summary>
    /// Leaves m_IsStunned alone, so OnFrame does not lift this stop until a later stun ends;
    /// ResumeMovement lifts it at once.
    /// </summary>
    public void ForceStop()
    {
        if (m_NavMeshAgent == null) return;

        (m_NavMeshAgent.IsStopped, m_NavMeshAgent.Velocity) = (true, Vector3.Zero);
        Log.Info($"{LogTag} {Name} 强制停止移动");
    }

    public void ResumeMovement()
    {
        if (m_NavMeshAgent == null) return;

        m_NavMeshAgent.IsStopped = false;
        Log.Info($"{LogTag} {Name} 恢复移动");
    }

    protected override void OnStart()
    {
        if (!Owner.TryGet(out m_NavMeshAgent))
        {
            Log.Error($"{LogTag} {Name} 没有NavMeshAgent组件");
            return;
        }

        m_OriginalSpeed = m_NavMeshAgent.Speed;
        Log.Info($"{LogTag} {Name} 原始速度: {m_OriginalSpeed}");
        m_BuffManager = SceneObject.FindComponent<BuffManager>();
        if (m_BuffManager == null) Log.Warning($"{LogTag} {Name} 未找到BuffManager");
        else Log.Info($"{LogTag} {Name} 初始化完成");
    }

    protected override void OnFrame()
    {
        // Past this check the manager's answer differs from the flag, so flipping the flag below
        // brings the two into line.
        if (!enableBuffIntegration || m_BuffManager == null || m_NavMeshAgent == null || m_BuffManager.IsStunned(Owner) == m_IsStunned) return;

        m_NavMeshAgent.IsStopped = m_IsStunned = !m_IsStunned;
        Log.Info($"{LogTag} {Name} {(m_IsStunned ? "应用" : "移除")}停滞效果");
        // The speed is stored anew at the start of each stun, so a change made since OnStart is
        // what comes back.
        if (m_IsStunned) (m_NavMeshAgent.Velocity, m_OriginalSpeed) = (Vector3.Zero, m_NavMeshAgent.Speed);
        else m_NavMeshAgent.Speed = m_OriginalSpeed;
    }
}
