/*
 * Hide switches off the enemy's listeners, renderers and animators and mutes its sounds, noting
 * each part it changed in two lists; OnReturnToPool walks those lists to restore the parts and
 * then empties them for the next life.
 */
namespace Ombrel;

/// <summary>Keeps a swallowed enemy unseen and unheard for the rest of its life, and undoes that when it goes back to its pool.</summary>
public sealed class SwallowedEnemy : Component, IPoolableLifecycle
{
    private readonly List<Component> m_Disabled = [];
    private readonly List<SoundSource> m_Muted = [];

    public void Hide()
    {
        Disable<DamageableListener>();
        Disable<Renderer>();
        Disable<Animator>();
        foreach (SoundSource source in GetAllInChildren<SoundSource>(includeInactive: true))
        {
            if (!source.Enabled || source.Mute) continue;

            source.Stop();
            source.Mute = true;
            m_Muted.Add(source);
        }
    }

    public void OnGetFromPool() { }

    public void OnReturnToPool()
    {
        foreach (Component part in m_Disabled) part.Live()?.Enabled = true;
        foreach (SoundSource source in m_Muted) source.Mute = false;
        m_Disabled.Clear();
        m_Muted.Clear();
    }

    private void Disable<T>() where T : Component
    {
        foreach (T part in GetAllInChildren<T>(includeInactive: true))
        {
            // A part already off is not listed, so the return does not switch it on, and a second
            // Hide lists nothing twice.
            if (!part.Enabled) continue;

            part.Enabled = false;
            m_Disabled.Add(part);
        }
    }
}
