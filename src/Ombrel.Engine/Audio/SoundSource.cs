namespace Ombrel.Engine;

/// <summary>Plays clips from its object. It keeps real time by the clock alone, so it behaves the same with no sound device.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip;
    public bool Loop;

    /// <summary>Whether <see cref="Clip"/> starts each time the component is enabled.</summary>
    public bool PlayOnEnable;

    public bool Mute;
    public float Volume = 1f;
    public SoundBus Bus;

    /// <summary>0 is heard alike everywhere, 1 comes from the object's place.</summary>
    public float SpatialBlend;

    /// <summary>Units within which a positional sound has its full volume.</summary>
    public float MinDistance = 8f;

    /// <summary>Units beyond which a positional sound is silent.</summary>
    public float MaxDistance = 120f;

    [Cloned] private float m_Pitch = 1f;
    private SoundClip? m_Playing;
    private bool m_Paused;
    private double m_Offset;
    private double m_Since;
    private double m_OneShotsEnd;

    /// <summary>Playing speed; 2 is an octave higher.</summary>
    public float Pitch
    {
        get => m_Pitch;
        set
        {
            if (m_Playing is not null) Rebase();
            if (float.IsFinite(value)) m_Pitch = Math.Clamp(value, 0f, 8f);
        }
    }

    /// <summary>Whether the clip or any one-shot is still sounding.</summary>
    public bool IsPlaying => !m_Paused && (IsClipUnfinished || Now < m_OneShotsEnd);

    /// <summary>Seconds into the clip.</summary>
    public float PlayTime => IsClipUnfinished ? (float)(Played % m_Playing!.Length) : 0f;

    internal bool IsPaused => m_Paused;

    private static double Now => Application.Current.Clock.UnscaledNow;

    private double Played => m_Paused ? m_Offset : m_Offset + (Now - m_Since) * m_Pitch;

    private bool IsClipUnfinished => m_Playing is not null && (Loop || Played < m_Playing.Length);

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        Sounds.Mixer.Release(this, oneShotsToo: false);
        (m_Playing, m_Paused, m_Offset, m_Since) = (Clip, false, 0d, Now);
        if (Clip is not null) Sounds.Mixer.Start(new VoiceOrder(Clip) { Source = this });
    }

    /// <summary>Plays a clip once over whatever is playing. It rings out even if the object goes away.</summary>
    public void PlayOneShot(SoundClip? clip, float volume = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        m_OneShotsEnd = Math.Max(m_OneShotsEnd, Now + clip.Length / MathF.Max(m_Pitch, 0.01f));
        Sounds.Mixer.Start(new VoiceOrder(clip) { Source = this, IsOneShot = true, Volume = volume });
    }

    public void Stop() => Stop(oneShotsToo: true);

    public void Pause()
    {
        Rebase();
        m_Paused = true;
    }

    public void Resume()
    {
        Rebase();
        m_Paused = false;
    }

    /// <summary>Fills the bins, a power of two of them, with the magnitudes now playing from 0 Hz to half the sample rate.</summary>
    public void GetSpectrum(Span<float> bins, SpectrumWindow window = SpectrumWindow.BlackmanHarris)
    {
        // With a device the samples are on their way, and a frame must not wait for them.
        if (m_Paused || !IsClipUnfinished || (Sounds.Mixer.IsConnected && !m_Playing!.IsReady)) bins.Clear();
        else Spectrum.Measure(m_Playing!.Samples, (int)(PlayTime * SoundClip.SampleRate), bins, window, Mute ? 0f : Volume);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop(oneShotsToo: false);

    private void Stop(bool oneShotsToo)
    {
        (m_Playing, m_Paused, m_OneShotsEnd) = (null, false, 0d);
        Sounds.Mixer.Release(this, oneShotsToo);
    }

    private void Rebase() => (m_Offset, m_Since) = (Played, Now);
}
