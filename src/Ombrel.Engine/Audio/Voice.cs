/*
 * Plays one order at a time into a shared stereo buffer. Begin loads the order, Follow turns the
 * scene into a target gain and a pitch, and MixInto adds the samples while its gain glides to that
 * target. Release starts a fade rather than stopping the sound. The voice stops being busy when
 * its clip or fade runs out, or when its settings cannot be played.
 */
namespace Ombrel.Engine;

/// <summary>What to play. With a source, its settings are followed for as long as it lives.</summary>
internal record struct VoiceOrder(SoundClip Clip)
{
    public SoundSource? Source;
    public bool IsOneShot;
    public bool Loop;
    public SoundBus Bus;
    public float Volume = 1f;
    public float Pitch = 1f;
    public Vector3? Position;
}

/// <summary>One of the mixer's channels. Its gain glides, so starts, stops and moves do not click.</summary>
internal sealed class Voice
{
    /// <summary>
    /// The share of the remaining gap that the gain closes with each sample; after 10 ms about 63%
    /// of it is closed.
    /// </summary>
    private const float GainGlide = 1f / (0.01f * SoundClip.SampleRate);

    private VoiceOrder m_Order;
    private double m_Position;
    private Vector2 m_Gain;
    private Vector2 m_Placement;
    private float m_Fade;
    /// <summary>
    /// Zero until the voice is released, so it also tells whether a release has begun.
    /// </summary>
    private float m_FadeStep;
    private bool m_Paused;

    public ref readonly VoiceOrder Order => ref m_Order;

    public bool IsBusy { get; private set; }

    /// <summary>
    /// Time within the clip, not on the clock: at pitch 2 it runs twice as fast, and it wraps with
    /// a loop.
    /// </summary>
    public double SecondsPlayed => m_Position / SoundClip.SampleRate;

    /// <summary>How much it would be missed if its channel were taken.</summary>
    public float Worth => !IsBusy ? -1f
        : m_FadeStep == 0f && (m_Order.Loop || m_Order.Bus == SoundBus.Music) ? float.MaxValue
        : m_Placement.Length() * m_Fade * (1f - (float)SecondsPlayed / m_Order.Clip.Length);

    public void Begin(in VoiceOrder order, Transform? ears)
    {
        (m_Order, m_Position, m_Fade, m_FadeStep, m_Paused, IsBusy) = (order, 0d, 1f, 0f, false, true);
        // NaN marks a gain not yet set, so that the first mix starts at its target instead of
        // gliding from the last sound's gain.
        m_Gain = new Vector2(float.NaN);
        Follow(ears);
    }

    public void Release(float seconds) => m_FadeStep = 1f / (seconds * SoundClip.SampleRate);

    /// <summary>Reads the scene, on the frame's thread.</summary>
    public void Follow(Transform? ears)
    {
        // Without a source, the order's own volume and position count. A source is read only while
        // it is enabled and the voice unreleased; after that the last settings hold, so the sound
        // can ring out.
        if (m_Order.Source is not { } source)
        {
            m_Placement = m_Order.Volume * (m_Order.Position is { } position ? Place(ears, position, 1f, 8f, 120f) : Vector2.One);
        }
        else if (m_FadeStep == 0f && source != null && source.IsActiveAndEnabled)
        {
            (m_Order.Pitch, m_Order.Bus, m_Order.Loop, m_Paused) = (source.Pitch, source.Bus, source.Loop && !m_Order.IsOneShot, source.IsPaused);
            var placement = Place(ears, source.Transform.Position, source.SpatialBlend, source.MinDistance, source.MaxDistance);
            m_Placement = source.Mute ? default : m_Order.Volume * source.Volume * placement;
        }

        // NaN or infinity in any of the three carries into the sum. A negative pitch would take
        // the position below zero, outside the samples.
        if (!float.IsFinite(m_Placement.X + m_Placement.Y + m_Order.Pitch) || m_Order.Pitch < 0f) IsBusy = false;
    }

    public void MixInto(Span<float> stereo, float busVolume)
    {
        if (m_Paused || !m_Order.Clip.IsReady)
        {
            // The fade does not advance here, so a released voice must end now or it would hold
            // its channel.
            IsBusy &= m_FadeStep == 0f;
            return;
        }

        var (samples, target) = (m_Order.Clip.Samples, m_Placement * busVolume);
        if (float.IsNaN(m_Gain.X)) m_Gain = target;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            // The remainder keeps the overshoot, so a loop stays in time: 1000.5 in 1000 samples
            // becomes 0.5.
            if (m_Order.Loop && m_Position >= samples.Length) m_Position %= samples.Length;
            IsBusy = m_Position < samples.Length && m_Fade > 0f;
            if (!IsBusy) return;
            var index = (int)m_Position;
            var next = index + 1 < samples.Length ? samples[index + 1] : samples[0];
            // Position 10.25 takes three quarters of sample 10 and one quarter of sample 11.
            var sample = float.Lerp(samples[index], next, (float)(m_Position - index)) * m_Fade;
            m_Gain += (target - m_Gain) * GainGlide;
            stereo[i] += sample * m_Gain.X;
            stereo[i + 1] += sample * m_Gain.Y;
            m_Position += m_Order.Pitch;
            m_Fade -= m_FadeStep;
        }
    }

    /// <summary>Left and right gain. It falls off gently, as the battle is mostly heard from a camera high above it.</summary>
    private static Vector2 Place(Transform? ears, Vector3 position, float blend, float near, float far)
    {
        if (ears is null || blend <= 0f) return Vector2.One;
        var way = position - ears.Position;
        var distance = MathF.Max(way.Length(), 0.01f);
        // With near 8 and far 120, distance 32 gives 0.5. The second factor acts only in the last
        // quarter of the range, from 90 on, and reaches zero at 120.
        var loudness = distance <= near ? 1f : MathF.Sqrt(near / distance) * Maths.Clamp01(4f * (1f - distance / far));
        // Pan stays within 0.7 either way, so neither root below fails and neither ear goes
        // silent. Closer than 2 units, the sound draws to the middle.
        var pan = 0.7f * Vector3.Dot(way, ears.Right) / MathF.Max(distance, 2f);
        return Vector2.Lerp(Vector2.One, loudness * new Vector2(MathF.Sqrt(1f - pan), MathF.Sqrt(1f + pan)), MathF.Min(blend, 1f));
    }
}
