/*
 * Runs a simple detect, lock, then chase or attack cycle for the enemy given to InitEnemy, with
 * ranges, speed and cooldown read from the shared EnemyModel. Each UpdateAI call looks for targets
 * within attack range, updates the lock, acts on the locked target and finally decides whether to
 * keep it. The lock outlives detection, which is what makes a chase possible. An enemy that has an
 * AttackingAgent is left alone, and before InitEnemy UpdateAI does nothing.
 */
namespace Ombrel;

/// <summary>The fallback AI. It drives one enemy, the last one initialised: locks on to the player or a tower in reach, chases and attacks it.</summary>
public sealed class EnemyAISystem : GameSystem
{
    private const float NoTargetLogInterval = 1f;
    /// <summary>
    /// Much longer than the model's initial attack range of 2: a target is locked at up to 2 units,
    /// then chased until it is more than 25 away.
    /// </summary>
    private const float LoseTargetDistance = 25f;

    private EnemyModel m_Model = null!;
    private Transform? m_Enemy, m_LockedTarget;
    private LayerMask m_TargetLayer;
    private NavAgent? m_NavMeshAgent;
    private float m_LastNoTargetLogTime;
    private bool m_HasAttackingAgent;

    public void InitEnemy(Transform enemyTransform, LayerMask targetLayer)
    {
        (m_Enemy, m_TargetLayer) = (enemyTransform, targetLayer);
        m_NavMeshAgent = enemyTransform.Get<NavAgent>();
        m_HasAttackingAgent = enemyTransform.Get<AttackingAgent>() != null;
        if (m_HasAttackingAgent) Log.Info($"[EnemyAISystem] {enemyTransform.Name} 检测到AttackingAgent组件，攻击逻辑将由AttackingAgent接管");
    }

    /// <summary>One step of the driven enemy; nothing once it is gone.</summary>
    public void UpdateAI()
    {
        if (m_HasAttackingAgent || m_Enemy == null) return;

        LockBestOf(DetectTargets());
        // Finding nothing leaves an earlier lock in place, so this is null only when there was
        // none to keep.
        if (m_LockedTarget == null)
        {
            WarnOfNoTarget(m_Enemy);
            return;
        }

        Transform target = m_LockedTarget;
        float distance = Vector3.Distance(m_Enemy.Position, target.Position);
        if (distance <= m_Model.AttackRange.Value)
        {
            AttackIfReady(target);
        }
        else
        {
            Log.Info($"[EnemyAISystem] Move to target {target.Name}");
            MoveTowardsTarget(target.Position);
        }

        // Tested after acting, so a target 30 units away still draws one step of movement before
        // it is dropped. The null check is repeated because the attack may have destroyed the
        // target.
        if (distance <= LoseTargetDistance && target != null && target.Owner.ActiveInHierarchy) return;

        Log.Info($"[EnemyAISystem] Lost target {m_LockedTarget.Name}, distance={distance:F2}");
        m_LockedTarget = null;
    }

    /// <summary>What can be damaged within the attack range, once for each collider.</summary>
    public List<Transform> DetectTargets() =>
    [
        .. Physics.OverlapSphere(m_Enemy.Live()?.Position ?? Vector3.Zero, m_Model.AttackRange.Value, m_TargetLayer)
            .Where(collider => collider.Get<IDamageable>() != null)
            .Select(collider => collider.Transform),
    ];

    /// <summary>
    /// Gives null for an empty sequence, and measures from the world origin when there is no enemy.
    /// </summary>
    public Transform? FindNearestTarget(IEnumerable<Transform> targets)
    {
        Vector3 from = m_Enemy.Live()?.Position ?? Vector3.Zero;
        return targets.MinBy(target => Vector3.Distance(from, target.Position));
    }

    /// <summary>Over the navigation mesh, or straight through the air without an agent.</summary>
    public void MoveTowardsTarget(Vector3 targetPosition)
    {
        if (m_Enemy == null) return;

        Log.Info($"[EnemyAISystem] MoveTowardsTarget: {targetPosition}");
        if (m_NavMeshAgent == null || !m_NavMeshAgent.IsActiveAndEnabled)
        {
            Vector3 direction = (targetPosition - m_Enemy.Position).Normalized;
            // Scaled by frame time: at speed 3 and a frame of 0.02 seconds the enemy moves 0.06
            // units.
            m_Enemy.Position += direction * m_Model.MoveSpeed.Value * Time.Delta;
            // On the target's exact position the direction is zero and gives no heading, so the
            // rotation is kept.
            if (direction != Vector3.Zero) m_Enemy.Rotation = Quaternion.LookRotation(direction);
            Log.Info($"[EnemyAISystem] Fallback transform move to {m_Enemy.Position}");
        }
        else if (m_Enemy.Get<BuffEffectHandler>() is { isStunned: true })
        {
            Log.Info($"[EnemyAISystem] {m_Enemy.Name} 被停滞，停止移动");
            m_NavMeshAgent.IsStopped = true;
        }
        else
        {
            // Lifts the halt that the stunned branch sets, without which the agent would stay put
            // after the stun.
            m_NavMeshAgent.IsStopped = false;
            m_NavMeshAgent.SetDestination(targetPosition);
            Log.Info($"[EnemyAISystem] NavMeshAgent moving to {targetPosition}");
        }
    }

    protected override void OnInit() => m_Model = Game.Model<EnemyModel>();

    private void LockBestOf(List<Transform> candidates)
    {
        // A player is preferred to a tower whatever their distances; within a kind, the first in
        // the list wins.
        Transform? player = candidates.Find(target => target.Owner.Tag == BattleTags.Player || target.Owner.Layer == BattleLayers.PlacementGhosts);
        Transform? best = player ?? candidates.Find(target => target.Owner.Layer == BattleLayers.Towers);
        // No candidate keeps the current lock. A player coming into reach takes it from a tower,
        // and a tower in reach takes it from a player who has stepped out.
        if (best is null || best == m_LockedTarget) return;

        m_LockedTarget = best;
        Log.Info($"[EnemyAISystem] Lock target ({(player is null ? "Tower" : "Player")}) {best.Name}");
    }

    private void AttackIfReady(Transform target)
    {
        // With a last attack at 10 and a cooldown of 1, a call at 10.5 returns and one at 11
        // attacks.
        if (Time.Now < m_Model.LastAttackTime.Value + m_Model.AttackCooldown.Value) return;

        Log.Info($"[EnemyAISystem] Attack triggered on {target.Name}");
        Game.Run(new EnemyAttackCommand(target, m_Model.AttackDamage.Value));
        m_Model.LastAttackTime.Value = Time.Now;
    }

    private void WarnOfNoTarget(Transform enemy)
    {
        // UpdateAI gets here on each call without a target, so the warning is held to one per
        // interval.
        if (Time.Now - m_LastNoTargetLogTime < NoTargetLogInterval) return;

        Log.Warning($"[EnemyAISystem] No targets and no TargetPosition (enemy={enemy.Name})");
        m_LastNoTargetLogTime = Time.Now;
    }
}
