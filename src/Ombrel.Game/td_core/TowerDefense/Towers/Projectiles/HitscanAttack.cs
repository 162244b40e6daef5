namespace TowerDefense;

/// <summary>An attack that needs no flight: after a short delay it hurts its enemy wherever that is.</summary>
public class HitscanAttack : Component
{
    /// <summary>Seconds; 0 or less means 0.1.</summary>
    public float delay;

    private Timer m_Timer = null!;
    private Damager m_Damager = null!;
    private Targetable? m_Enemy;
    private bool m_PauseTimer;

    /// <summary>Where the last attack came from.</summary>
    public Vector3 Origin { get; private set; }

    public void AttackEnemy(Vector3 origin, Targetable enemy)
    {
        Origin = origin;
        m_Enemy = enemy;
        m_Timer.Reset();
        m_PauseTimer = false;
    }

    protected override void OnCreate()
    {
        m_Damager = Owner.Require<Damager>();
        m_Timer = new Timer(delay, DealDamage);
    }

    protected override void OnFrame()
    {
        if (!m_PauseTimer) m_Timer.Tick(Time.Delta);
    }

    private void DealDamage()
    {
        m_PauseTimer = true;
        Poolable.TryPool(Owner);
        if (m_Enemy == null) return;

        Vector3 point = m_Enemy.position;
        m_Damager.ShowImpact(point);
        EnemyArmorHelper.ApplyDamage(m_Enemy.Owner, m_Damager.damage, point, m_Damager.alignmentProvider);
        OnHitEffects.Apply(Owner, m_Enemy as Agent, point, m_Damager.damage);
    }
}
