/*
 * Turns the agent's arrival into one delayed hit. The arrival event stores the target and starts
 * the timer, OnFrame ticks it only while the charging flag is set, and the timer's callback deals
 * the damage and removes the agent. If the agent is removed during the charge, the flag drops and
 * the hit never lands.
 */
namespace TowerDefense;

/// <summary>At the end of the route, charges briefly, hurts the home base there and removes its agent.</summary>
public class HomeBaseAttacker : Component
{
    public const float HomeBaseDamage = 10f;

    /// <summary>Seconds.</summary>
    public float homeBaseAttackChargeTime = 0.5f;

    private Timer? m_HomeBaseAttackTimer;
    private DamageableBehaviour? m_FinalDestinationDamageableBehaviour;
    private bool m_IsChargingHomeBaseAttack;

    [NotCloned]
    public Agent agent { get; set; } = null!;

    protected override void OnCreate()
    {
        agent = Owner.Require<Agent>();
        agent.destinationReached += OnDestinationReached;
        agent.removed += OnAgentRemoved;
    }

    protected override void OnFrame()
    {
        if (m_IsChargingHomeBaseAttack) m_HomeBaseAttackTimer?.Tick(Time.Delta);
    }

    protected override void OnDestroy()
    {
        agent.destinationReached -= OnDestinationReached;
        agent.removed -= OnAgentRemoved;
    }

    private void OnDestinationReached(Node homeBase)
    {
        m_FinalDestinationDamageableBehaviour = homeBase.Get<DamageableBehaviour>();
        // Built at the first arrival and reused after that, so a later change of
        // homeBaseAttackChargeTime has no effect on it.
        m_HomeBaseAttackTimer ??= new Timer(homeBaseAttackChargeTime, AttackHomeBase);
        m_HomeBaseAttackTimer.Reset();
        m_IsChargingHomeBaseAttack = true;
    }

    private void OnAgentRemoved(DamageableBehaviour removed) => m_IsChargingHomeBaseAttack = false;

    private void AttackHomeBase()
    {
        m_IsChargingHomeBaseAttack = false;
        // A node without a DamageableBehaviour, or one that is gone by now, takes no damage, but
        // the agent is removed all the same.
        m_FinalDestinationDamageableBehaviour.Live()?.TakeDamage(HomeBaseDamage, Transform.Position, agent.configuration.alignmentProvider);
        agent.Remove();
    }
}
