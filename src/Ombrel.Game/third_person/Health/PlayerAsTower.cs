/*
 * Keeps a tower's health record in step with the character's VornHealth, which has the last word.
 * A hit goes to the base class for the record and then to the character, through PlayerDamageable
 * if there is one and otherwise straight to VornHealth. FollowCharacterHealth copies the result
 * back, and also runs each frame to catch damage that came by another way.
 */
namespace Ombrel;

/// <summary>The player as enemies see it: a tower on no grid, whose health record mirrors the character's <see cref="VornHealth"/>.</summary>
public sealed class PlayerAsTower : Tower
{
    private const float DefaultHealth = 100f;

    private PlayerDamageable? m_CachedPlayerDamageable;
    private VornHealth? m_CachedVornHealth;
    private bool m_HasSearchedForComponents;
    private bool m_HasSubscribedToDeath;

    public override bool IsPlayer => true;

    public override void TakeDamage(float damageValue, Vector3 damagePoint, IAlignmentProvider? alignment)
    {
        CachePlayerComponents();
        // Brings in any change since the last frame, so that the base class starts from the
        // character's present health.
        FollowCharacterHealth();
        base.TakeDamage(damageValue, damagePoint, alignment);
        HurtCharacter(damageValue, damagePoint, alignment);
        FollowCharacterHealth();
    }

    /// <summary>Searches once. The death is reported from here only when there is no <see cref="PlayerDamageable"/> to do it.</summary>
    public void CachePlayerComponents()
    {
        if (m_HasSearchedForComponents) return;

        m_HasSearchedForComponents = true;
        (m_CachedPlayerDamageable, m_CachedVornHealth) = (GetInChildren<PlayerDamageable>(), GetInChildren<VornHealth>());
        // PlayerDamageable reports the death itself, and a second listener would run the defeat
        // twice. The flag guards against the same when HurtCharacter repeats the search.
        if (m_CachedPlayerDamageable != null || m_HasSubscribedToDeath) return;

        m_HasSubscribedToDeath = m_CachedVornHealth != null;
        if (m_CachedVornHealth != null) m_CachedVornHealth.OnDeath.Add(OnPlayerDeath);
        else Log.Error($"[PlayerDeath] ❌ 未找到PlayerDamageable和VornHealth组件: {Name}");
    }

    public void OnPlayerDeath() => PlayerDamageable.ReportDeath();

    protected override void OnCreate()
    {
        // Needs to precede the base call, which then finds a usable record. Get may return this
        // very component, in which case the maximum is still 0 and the default of 100 applies.
        if (configuration.maxHealth <= 0f && Get<DamageableBehaviour>() is { } first) configuration = first.configuration;
        if (configuration.maxHealth <= 0f) configuration = new Damageable { maxHealth = DefaultHealth, startingHealth = DefaultHealth };
        base.OnCreate();
        CachePlayerComponents();
    }

    protected override void OnFrame() => FollowCharacterHealth();

    protected override void OnDestroy() => m_CachedVornHealth?.OnDeath.Remove(OnPlayerDeath);

    /// <summary>
    /// Does nothing, as the maximum is copied from the character's VornHealth.
    /// </summary>
    protected override void ScaleHealth() { }

    private void HurtCharacter(float damage, Vector3 point, IAlignmentProvider? alignment)
    {
        if (m_CachedPlayerDamageable == null && m_CachedVornHealth == null)
        {
            Log.Warning("[PlayerDeath] ⚠️ 缓存中没有组件，重新查找...");
            // Without this the search would return at once, and components added since the first
            // one would stay unfound.
            m_HasSearchedForComponents = false;
            CachePlayerComponents();
        }

        if (m_CachedPlayerDamageable != null)
        {
            m_CachedPlayerDamageable.TakeDamage(damage, point, alignment);
        }
        else if (m_CachedVornHealth != null)
        {
            Log.Warning($"[PlayerDeath] ⚠️ 没有PlayerDamageable，直接调用VornHealth.DoDamage: {damage}");
            m_CachedVornHealth.DoDamage(damage, point);
        }
        else
        {
            Log.Error($"[PlayerDeath] ❌ 无法造成伤害：既没有PlayerDamageable也没有VornHealth: {Name}");
        }
    }

    private void FollowCharacterHealth()
    {
        // A negative health has not started yet.
        if (m_CachedVornHealth == null || m_CachedVornHealth.Health < 0f) return;

        configuration.SetMaxHealth(m_CachedVornHealth.MaxHealth);
        // Only a difference goes further: with the record at 75 and the character at 60 it is set
        // to 60, and with the character at 0 the tower is killed.
        if (m_CachedVornHealth.Health == configuration.currentHealth) return;

        if (m_CachedVornHealth.Health > 0f) configuration.SetHealth(m_CachedVornHealth.Health);
        else Kill();
    }
}
