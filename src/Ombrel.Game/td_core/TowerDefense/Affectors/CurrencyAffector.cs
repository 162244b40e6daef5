/*
 * Ticks a CurrencyGainer each frame while the level state reports running, and plays a sound and
 * particles whenever it raises currencyChanged. The gainer receives the hub's currency at start,
 * if a LevelManager instance exists then. The gain handler is attached while the component is
 * enabled, whereas the death handler lasts from creation to destruction.
 */
namespace TowerDefense;

/// <summary>Makes its tower produce sunlight while the battle runs.</summary>
public class CurrencyAffector : Affector
{
    public CurrencyGainer currencyGainer = new();

    /// <summary>Played on every gain.</summary>
    public SoundSource? audioSource;
    public ParticleEmitter? currencyParticleSystem;

    private DamageableBehaviour? m_OwnerDamageable;
    private bool m_IsDead;

    protected override void OnCreate()
    {
        m_OwnerDamageable = GetInParent<DamageableBehaviour>();
        if (m_OwnerDamageable != null) m_OwnerDamageable.died += OnOwnerDied;
    }

    protected override void OnEnable() => currencyGainer.currencyChanged += OnCurrencyChanged;

    protected override void OnStart()
    {
        if (LevelManager.instance is { } hub) currencyGainer.Initialize(hub.currency);
    }

    protected override void OnFrame()
    {
        if (LevelManager.instance is { } hub && hub.levelState.IsRunning()) currencyGainer.Tick(Time.Delta);
    }

    protected override void OnDisable() => currencyGainer.currencyChanged -= OnCurrencyChanged;

    protected override void OnDestroy()
    {
        if (m_OwnerDamageable is not null) m_OwnerDamageable.died -= OnOwnerDied;
    }

    private void OnCurrencyChanged(CurrencyChangeInfo gain)
    {
        audioSource.Live()?.Play();
        currencyParticleSystem.Live()?.Play();
    }

    private void OnOwnerDied(DamageableBehaviour tower)
    {
        if (m_IsDead) return;

        m_IsDead = true;
        // Prefers an animator found through the dead tower and falls back to one at or above this
        // object; with neither, no death animation is requested.
        if ((tower.GetInChildren<Animator>() ?? GetInParent<Animator>()) is { } animator) PlayDeath(animator, DIE_TRIGGER);
    }
}
