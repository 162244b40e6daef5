namespace Ombrel.Content;

public enum Waveform { Sine, Triangle, Square, Saw }

/// <summary>
/// A stretch of silence to lay tones and noise on, as a chain of calls. Times are seconds and pitches hertz; a pitch with a
/// <c>to</c> glides there. Each sound rises over <c>attack</c>, stays for the share <c>hold</c> of the rest, then dies away.
/// </summary>
public sealed class Synth
{
    private const float Rate = SoundClip.SampleRate;

    private readonly float[] m_Samples;
    private readonly bool m_Loop;

    // A fixed seed: a sound is the same in every run.
    private readonly Random m_Random = new(7);
    private float m_At;

    private Synth(float seconds, bool loop) => (m_Samples, m_Loop) = (new float[(int)(seconds * Rate)], loop);

    /// <summary>A clip that is composed when first heard and scaled to a peak. In a loop, what runs past the end is heard at the start.</summary>
    public static SoundClip Clip(string name, float seconds, float peak, Action<Synth> compose, bool loop = false) => new(name, seconds, () =>
    {
        var synth = new Synth(seconds, loop);
        compose(synth);
        return synth.Finish(peak);
    });

    /// <summary>Sets the time at which the following sounds start.</summary>
    public Synth At(float seconds)
    {
        m_At = seconds;
        return this;
    }

    /// <summary>Lays something down so many times, a step apart, from the current time.</summary>
    public Synth Repeat(int count, float step, Action<Synth, int> each)
    {
        var start = m_At;
        for (var i = 0; i < count; i++) each(At(start + i * step), i);
        return At(start);
    }

    public Synth Note(Instrument instrument, float hz, float seconds, float gain) => instrument(this, hz, seconds, gain);

    public Synth Hit(Percussion drum, float gain) => drum(this, gain);

    public float Between(float low, float high) => float.Lerp(low, high, m_Random.NextSingle());

    /// <summary>A pitched sound. <paramref name="cutoff"/> dulls it, more as it fades; <paramref name="vibrato"/> is a share of its pitch.</summary>
    public Synth Tone(float hz, float seconds, float gain = 1f, float to = 0f, Waveform wave = Waveform.Sine, float attack = 0.002f, float hold = 0f,
        float cutoff = 0f, float vibrato = 0f)
    {
        var (phase, filter, glide) = (0f, new Filter(), new Glide(hz, to, seconds));
        return Lay(seconds, gain, attack, hold, (time, level) =>
        {
            var step = glide.Next() * (vibrato == 0f ? 1f : 1f + vibrato * MathF.Sin(time * 5.5f * MathF.Tau)) / Rate;
            phase = Wrap(phase + step);
            var sample = Oscillate(wave, phase, step);
            return cutoff > 0f ? filter.Run(sample, cutoff * (0.35f + 0.65f * level), 0.9f).Low : sample;
        });
    }

    /// <summary>Noise around a pitch; the higher <paramref name="sharpness"/>, the more it whistles.</summary>
    public Synth Hiss(float hz, float seconds, float gain = 1f, float to = 0f, float sharpness = 1f, float attack = 0.001f, float hold = 0f)
    {
        var (filter, glide) = (new Filter(), new Glide(hz, to, seconds));
        return Lay(seconds, gain * EvenOut(hz * sharpness), attack, hold, (_, _) => filter.Run(Between(-1f, 1f), glide.Next(), sharpness).Band);
    }

    /// <summary>Noise below a pitch.</summary>
    public Synth Rumble(float hz, float seconds, float gain = 1f, float to = 0f, float attack = 0.002f, float hold = 0f)
    {
        var (filter, glide) = (new Filter(), new Glide(hz, to, seconds));
        return Lay(seconds, gain * EvenOut(hz), attack, hold, (_, _) => filter.Run(Between(-1f, 1f), glide.Next(), 0.8f).Low);
    }

    /// <summary>Something struck: partials at multiples of a pitch, the higher ones softer and shorter.</summary>
    public Synth Ring(float hz, float seconds, float gain, params ReadOnlySpan<float> partials)
    {
        for (var i = 0; i < partials.Length; i++)
        {
            if (hz * partials[i] < 14000f) Tone(hz * partials[i], seconds / (1f + 0.8f * i), gain / (1f + 1.5f * i));
        }

        return this;
    }

    /// <summary>A throat. The mouth goes from one opening to another: 0 is "oo", 1 is "ah". <paramref name="rasp"/> makes it creak.</summary>
    public Synth Voice(float hz, float to, float seconds, float mouth, float mouthTo, float rasp = 0f, float gain = 1f)
    {
        var (phase, waver, low, high, glide) = (0f, 0f, new Filter(), new Filter(), new Glide(hz, to, seconds));
        return Lay(seconds, gain, seconds * 0.15f, 0.5f, (time, _) =>
        {
            var step = glide.Next() * (1f + waver + 0.06f * MathF.Sin(MathF.PI * time / seconds)) / Rate;
            if (phase + step >= 1f) waver = rasp * Between(-0.16f, 0.16f);
            phase = Wrap(phase + step);
            var breath = Oscillate(Waveform.Saw, phase, step) + 0.25f * rasp * Between(-1f, 1f);
            var open = float.Lerp(mouth, mouthTo, time / seconds);
            return low.Run(breath, 320f + 430f * open, 5f).Band + 0.45f * high.Run(breath, 780f + 450f * open, 7f).Band;
        });
    }

    /// <summary>Scatters tiny clicks around a pitch, ever fainter: crunches, sparks and debris.</summary>
    public Synth Crackle(int count, float seconds, float hz, float gain = 1f) =>
        Repeat(count, seconds / count, (s, i) => s.At(m_At + Between(0f, seconds / count))
            .Hiss(hz * Between(0.6f, 1.6f), Between(0.012f, 0.04f), gain * Between(0.5f, 1f) * (1f - 0.7f * i / count), sharpness: 2.5f));

    /// <summary>Overdrives everything laid so far, for punch.</summary>
    public Synth Drive(float amount)
    {
        for (var i = 0; i < m_Samples.Length; i++) m_Samples[i] = MathF.Tanh(m_Samples[i] * amount);
        return this;
    }

    /// <summary>Puts everything laid so far in a room; <paramref name="size"/> runs from 0 to just under 1.</summary>
    public Synth Reverb(float share = 0.2f, float size = 0.7f)
    {
        var dry = (float[])m_Samples.Clone();
        foreach (var delay in (ReadOnlySpan<int>)[1009, 1259, 1543, 1867, 2207, 2593])
        {
            var (line, dulled) = (new float[delay], 0f);

            // A loop's room is already ringing with the loop's end when it starts.
            var leadIn = m_Loop ? Math.Min(dry.Length, 2 * SoundClip.SampleRate) : 0;
            for (int i = -leadIn, slot = 0; i < dry.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
            {
                dulled += 0.45f * (line[slot] - dulled);
                line[slot] = dry[i < 0 ? i + dry.Length : i] + dulled * size;
                if (i >= 0) m_Samples[i] += dulled * share * 0.4f;
            }
        }

        return this;
    }

    private Synth Lay(float seconds, float gain, float attack, float hold, Func<float, float, float> sample)
    {
        var (start, count) = ((int)(m_At * Rate), (int)(seconds * Rate));
        var fadeStart = attack + hold * (seconds - attack);
        for (var i = 0; i < count && (m_Loop || start + i < m_Samples.Length); i++)
        {
            var time = i / Rate;
            var left = time <= fadeStart ? 1f : (seconds - time) / (seconds - fadeStart);
            var level = MathF.Min(time / attack, 1f) * left * left * left;
            m_Samples[(start + i) % m_Samples.Length] += sample(time, level) * level * gain;
        }

        return this;
    }

    private float[] Finish(float peak)
    {
        RemoveOffset();
        var fade = m_Loop ? 0 : Math.Min(m_Samples.Length / 5, SoundClip.SampleRate / 10);
        for (var i = 0; i < fade; i++) m_Samples[^(i + 1)] *= (float)i / fade;
        var scale = peak / MathF.Max(m_Samples.Max(MathF.Abs), 1e-6f);
        for (var i = 0; i < m_Samples.Length; i++) m_Samples[i] *= scale;
        return m_Samples;
    }

    /// <summary>Drops what lies below hearing, which would only use up the mixer's headroom.</summary>
    private void RemoveOffset()
    {
        const float Follow = 20f * MathF.Tau / Rate;
        var offset = m_Loop ? m_Samples.Aggregate(0f, (level, sample) => level + (sample - level) * Follow) : 0f;
        for (var i = 0; i < m_Samples.Length; i++) m_Samples[i] -= offset += (m_Samples[i] - offset) * Follow;
    }

    /// <summary>Filtered noise carries power in proportion to its width; this makes a gain mean about the same at any pitch.</summary>
    private static float EvenOut(float hz) => 0.8f * MathF.Sqrt(Rate / 2f / hz);

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    private static float Oscillate(Waveform wave, float phase, float step) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => 4f * MathF.Abs(Wrap(phase - 0.25f) - 0.5f) - 1f,
        Waveform.Square => Saw(Wrap(phase + 0.5f), step) - Saw(phase, step),
        _ => Saw(phase, step),
    };

    /// <summary>The jump is rounded off over one sample on each side, or high notes would alias.</summary>
    private static float Saw(float phase, float step)
    {
        var (after, before) = (MathF.Max(1f - phase / step, 0f), MathF.Max(1f - (1f - phase) / step, 0f));
        return 2f * phase - 1f + after * after - before * before;
    }

    private struct Glide(float from, float to, float seconds)
    {
        private readonly double m_Factor = to > 0f ? Math.Pow(to / from, 1d / (seconds * Rate)) : 1d;
        private double m_Hz = from;

        public float Next() => (float)(m_Hz *= m_Factor);
    }

    /// <summary>A two-pole filter that stays stable while its pitch sweeps.</summary>
    private struct Filter
    {
        private float m_Band;
        private float m_Low;

        public (float Low, float Band) Run(float input, float hz, float sharpness)
        {
            var g = MathF.Tan(MathF.PI * MathF.Min(hz, 16000f) / Rate);
            var band = (m_Band + g * (input - m_Low)) / (1f + g * (g + 1f / sharpness));
            var low = m_Low + g * band;
            (m_Band, m_Low) = (2f * band - m_Band, 2f * low - m_Low);
            return (low, band);
        }
    }
}
