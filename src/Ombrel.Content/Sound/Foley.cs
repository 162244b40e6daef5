namespace Ombrel.Content;

/// <summary>Small noises that many effects are built from.</summary>
internal static class Foley
{
    /// <summary>A short tune from the start of the sound, written as for a <see cref="Score"/>.</summary>
    public static Synth Run(this Synth s, Instrument instrument, float stepSeconds, string notes, float gain = 1f)
    {
        new Score(s, stepSeconds).Melody(0, instrument, gain, notes);
        return s;
    }

    public static Synth Sparkle(this Synth s, float at) =>
        s.At(at).Repeat(6, 0.06f, (_, i) => s.Ring(1568f * MathF.Pow(1.5f, i % 2) * (1f + i / 2 * 0.25f), 0.5f, 0.35f, 1f, 2f));

    /// <summary>A coin.</summary>
    public static Synth Clink(this Synth s, float hz) => s.Ring(hz, 0.35f, 0.8f, 1f, 2.02f, 2.76f).Hiss(6000f, 0.01f, 0.3f);

    /// <summary>A latch or the action of a gun.</summary>
    public static Synth Clack(this Synth s, float hz) => s.Hiss(hz * 2.5f, 0.035f, sharpness: 1.5f).Ring(hz, 0.07f, 0.5f, 1f, 1.73f, 3.1f);

    /// <summary>Something soft and heavy landing.</summary>
    public static Synth Thud(this Synth s, float hz, float seconds, float gain = 1f) =>
        s.Tone(hz, seconds, gain, to: hz * 0.4f).Rumble(hz * 5f, seconds * 0.7f, gain * 0.5f, to: hz * 1.5f);

    public static Synth Bubbles(this Synth s, int count, float step, float hz, float gain) => s.Repeat(count, step, (_, _) =>
    {
        var pitch = hz * s.Between(0.7f, 1.5f);
        s.Tone(pitch, 0.06f, gain, to: pitch * 2f);
    });
}
