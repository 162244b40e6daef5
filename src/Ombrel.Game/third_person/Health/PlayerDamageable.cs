/*
 * Finds the VornHealth on its object or below it, hands each hit to it and listens for its death,
 * which runs PlayerDeathCommand. The link is made in OnStart or by the first hit, whichever comes
 * first. It does not call the base class on a hit, so the damage is counted in VornHealth alone.
 */
namespace Ombrel;

/// <summary>Passes the hits of the battle on to the player's <see cref="VornHealth"/>, and reports its death.</summary>
public sealed class PlayerDamageable : DamageableBehaviour
{
    private VornHealth? m_VornHealth;

    public override void TakeDamage(float damageValue, Vector3 damagePoint, IAlignmentProvider? alignment)
    {
        // A hit may arrive before OnStart, or after a search that found nothing. A set field means
        // already subscribed, so the death is listened to once.
        if (m_VornHealth == null) Subscribe("在TakeDamage中订阅");

        if (m_VornHealth == null)
        {
            Log.Error("[PlayerDeath] ❌ 没有找到VornHealth组件，无法扣血");
        }
        else if (m_VornHealth.IsDead)
        {
            Log.Info("[PlayerDeath] 已死亡，忽略本次伤害");
        }
        else
        {
            float before = m_VornHealth.Health;
            m_VornHealth.DoDamage(damageValue, damagePoint);
            Log.Info($"[PlayerDeath] 💥 造成伤害: {damageValue}, 血量: {before:F1} -> {m_VornHealth.Health:F1}, IsDead={m_VornHealth.IsDead}");
        }
    }

    public void OnPlayerDeath() => ReportDeath();

    /// <summary>
    /// Static, so that PlayerAsTower can report a death when no PlayerDamageable exists.
    /// </summary>
    internal static void ReportDeath()
    {
        Log.Info("[PlayerDeath] 💀 玩家死亡，触发失败结算");
        Game.Run(new PlayerDeathCommand());
    }

    protected override void OnStart()
    {
        if (m_VornHealth == null) Subscribe("已订阅");
    }

    /// <summary>
    /// Keeps a VornHealth that outlives this component from calling it.
    /// </summary>
    protected override void OnDestroy() => m_VornHealth?.OnDeath.Remove(OnPlayerDeath);

    private void Subscribe(string occasion)
    {
        m_VornHealth = GetInChildren<VornHealth>();
        if (m_VornHealth == null)
        {
            Log.Error($"[PlayerDeath] ❌ 未找到VornHealth组件，无法订阅死亡事件 (GameObject: {Name})");
            return;
        }

        m_VornHealth.OnDeath.Add(OnPlayerDeath);
        Log.Info($"[PlayerDeath] ✅ {occasion}VornHealth.OnDeath事件 (Health={m_VornHealth.Health}/{m_VornHealth.MaxHealth})");
    }
}
