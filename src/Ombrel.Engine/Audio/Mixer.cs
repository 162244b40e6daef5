namespace Ombrel.Engine;

/// <summary>Mixes what is playing into stereo for a host to pull. Until a host connects, no sample is made or mixed.</summary>
public sealed class Mixer
{
    /// <summary>No sample that leaves the mixer is louder.</summary>
    public const float Ceiling = 0.95f;

    private const int VoiceCount = 32;
    private const int MostOfOneClip = 4;
    private const float EchoSeconds = 0.03f;
    private const float CutSeconds = 0.02f;
    private const float LimiterRecovery = 1f / (0.25f * SoundClip.SampleRate);

    private readonly Voice[] m_Voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly Lock m_Lock = new();
    private float m_Limit = 1f;

    /// <summary>Raised for every sound that starts, heard or not.</summary>
    public event Action<SoundClip>? Started;

    public bool IsConnected { get; private set; }

    internal float MasterVolume { get; set; } = 1f;

    internal float EffectsVolume { get; set; } = 1f;

    internal float MusicVolume { get; set; } = 1f;

    internal List<SoundListener> Listeners { get; } = [];

    internal Dictionary<string, SoundClip?> ClipsByName { get; } = [];

    private Transform? Ears => Listeners.Count > 0 ? Listeners[^1].Transform : Camera.Shown?.Transform;

    /// <summary>Sets the volume that <see cref="Sounds"/> knows by this name. 0 dB is full, and -80 dB as good as silent.</summary>
    public void SetDecibels(string volume, float decibels)
    {
        float gain = Maths.Clamp01(MathF.Pow(10f, decibels / 20f));
        switch (volume)
        {
            case nameof(MasterVolume): MasterVolume = gain; break;
            case nameof(EffectsVolume): EffectsVolume = gain; break;
            case nameof(MusicVolume): MusicVolume = gain; break;
            default: throw new ArgumentException($"The mixer has no volume called {volume}.", nameof(volume));
        }
    }

    /// <summary>For a host that will call <see cref="Read"/>; call it before the first frame.</summary>
    public void Connect()
    {
        if (!IsConnected) Application.Current.Schedule(FramePhase.Effects, FollowSources);
        IsConnected = true;
    }

    /// <summary>Fills a buffer with the next left and right samples, interleaved, at <see cref="SoundClip.SampleRate"/>. Any thread may call it.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        lock (m_Lock)
        {
            foreach (var voice in m_Voices)
            {
                if (voice.IsBusy) voice.MixInto(stereo, MasterVolume * (voice.Order.Bus == SoundBus.Music ? MusicVolume : EffectsVolume));
            }

            Limit(stereo);
        }
    }

    internal void Start(in VoiceOrder order)
    {
        Started?.Invoke(order.Clip);
        if (!IsConnected) return;
        order.Clip.Prepare();
        lock (m_Lock) VoiceFor(order)?.Begin(order, Ears);
    }

    internal void Release(SoundSource source, bool oneShotsToo)
    {
        if (!IsConnected) return;
        lock (m_Lock)
        {
            foreach (var voice in m_Voices)
            {
                if (ReferenceEquals(voice.Order.Source, source) && (oneShotsToo || !voice.Order.IsOneShot)) voice.Release(CutSeconds);
            }
        }
    }

    /// <summary>A volley of one effect is heard as a few, not as one that is sixty times as loud; loops are never cut off.</summary>
    private Voice? VoiceFor(in VoiceOrder order)
    {
        Voice? weakest = null, weakestTwin = null;
        var twins = 0;
        foreach (var voice in m_Voices)
        {
            if (voice.Worth < (weakest?.Worth ?? float.MaxValue)) weakest = voice;
            if (!voice.IsBusy || voice.Order.Clip != order.Clip || voice.Order.Loop || voice.Order.Bus == SoundBus.Music) continue;
            if (order.IsOneShot && voice.SecondsPlayed < EchoSeconds) return null;
            if (weakestTwin is null || voice.SecondsPlayed > weakestTwin.SecondsPlayed) weakestTwin = voice;
            twins++;
        }

        return twins >= MostOfOneClip ? weakestTwin : weakest;
    }

    private void FollowSources()
    {
        var ears = Ears;
        lock (m_Lock)
        {
            foreach (var voice in m_Voices)
            {
                if (voice.IsBusy) voice.Follow(ears);
            }
        }
    }

    private void Limit(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            m_Limit += (1f - m_Limit) * LimiterRecovery;
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            if (peak * m_Limit > Ceiling) m_Limit = Ceiling / peak;
            stereo[i] = Math.Clamp(stereo[i] * m_Limit, -Ceiling, Ceiling);
            stereo[i + 1] = Math.Clamp(stereo[i + 1] * m_Limit, -Ceiling, Ceiling);
        }
    }
}
