/*
 * Each play draws a clip by weight, puts it on a SoundSource and starts it; a missing source or
 * clip is logged and nothing plays. Calls without a source, and both lifecycle hooks, go through
 * FindSource, which caches the neighbour.
 */
namespace ActionGameFramework;

/// <summary>Plays one of its clips, picked by weight, on the sound source beside it.</summary>
public class RandomAudioSource : Component
{
    public WeightedAudioList clips = new();
    public bool playOnEnabled;

    private SoundSource? m_Source;

    public virtual void PlayRandomClip() => PlayRandomClip(FindSource());

    public virtual void PlayRandomClip(SoundSource? source)
    {
        if (source == null)
        {
            Log.Error("[RANDOM AUDIO SOURCE] Missing audio source");
        }
        else if (clips.WeightedSelection() is { } clip)
        {
            source.Clip = clip;
            source.Play();
        }
        else
        {
            Log.Error("[RANDOM AUDIO SOURCE] Missing audio clips");
        }
    }

    protected override void OnCreate() => FindSource();

    protected override void OnEnable()
    {
        if (playOnEnabled) PlayRandomClip();
        else if (FindSource() is { IsPlaying: true } source) source.Stop();
    }

    private SoundSource? FindSource()
    {
        if (m_Source == null) m_Source = Get<SoundSource>();
        // The source must not start by itself on enable, or it would sound without a draw from the
        // list.
        if (m_Source != null) m_Source.PlayOnEnable = false;
        return m_Source;
    }
}
