namespace ActionGameFramework;

/// <summary>Plays a clip that fits the size of a health change. Wire it to a <see cref="DamageableListener"/>.</summary>
public class HealthChangeAudioSource : Component
{
    public HealthChangeSoundSelector soundSelector = new();

    private SoundSource m_Source = null!;

    public void Sort() => soundSelector.healthChangeSounds.Sort(new HealthChangeSoundComparer());

    public virtual void PlaySound() => m_Source.Play();

    /// <summary>When no clip fits, the source plays the one it already has.</summary>
    public virtual void PlayHealthChangeSound(HealthChangeInfo info)
    {
        if (soundSelector.isSetUp && soundSelector.GetClipFromHealthChangeInfo(info) is { } clip) m_Source.Clip = clip;
        m_Source.Play();
    }

    protected override void OnCreate() => m_Source = Owner.Require<SoundSource>();
}
