/*
 * Each method turns a pitch, length and gain, or a gain alone, into a few layered calls on a
 * Synth, which adds them to its samples at the time last set with At. Score sets that time and
 * then calls a method of this shape through the Instrument or Percussion delegate. Nothing here
 * moves the time, so the layers of one sound start together, and the synth is returned so that
 * calls can be chained.
 */
namespace Ombrel.Content;

/// <summary>Plays one note at the synth's current time.</summary>
public delegate Synth Instrument(Synth synth, float hz, float seconds, float gain);

/// <summary>Plays one stroke at the synth's current time.</summary>
public delegate Synth Percussion(Synth synth, float gain);

/// <summary>The band that plays the music and the jingles.</summary>
public static class Instruments
{
    /// <summary>
    /// A shorter note still rings for 0.55 s; the tone two octaves up and the tick of noise end
    /// after 0.11 s and 0.012 s, leaving only the strike.
    /// </summary>
    public static Synth Marimba(Synth s, float hz, float seconds, float gain) =>
        s.Tone(hz, MathF.Max(seconds, 0.55f), gain).Tone(hz * 4f, 0.11f, gain * 0.28f).Hiss(hz * 2f, 0.012f, gain * 0.15f);

    /// <summary>
    /// Ring skips partials from 14000 Hz up: at 3000 Hz, the one at 5.4 would be 16200 and is left
    /// out.
    /// </summary>
    public static Synth Bell(Synth s, float hz, float seconds, float gain) => s.Ring(hz, MathF.Max(seconds, 0.7f), gain, 1f, 2f, 3.01f, 5.4f);

    public static Synth Pluck(Synth s, float hz, float seconds, float gain) =>
        s.Tone(hz, seconds + 0.2f, gain * 0.6f, wave: Waveform.Saw, cutoff: 2200f).Tone(hz, seconds + 0.25f, gain * 0.5f, wave: Waveform.Triangle);

    public static Synth Flute(Synth s, float hz, float seconds, float gain) => s
        .Tone(hz, seconds + 0.14f, gain * 0.6f, wave: Waveform.Triangle, attack: 0.035f, hold: 0.6f, cutoff: 3200f, vibrato: 0.005f)
        .Hiss(hz * 2f, 0.12f, gain * 0.05f, sharpness: 4f, attack: 0.02f);

    public static Synth Brass(Synth s, float hz, float seconds, float gain) => s
        .Tone(hz * 0.998f, seconds + 0.1f, gain * 0.45f, wave: Waveform.Saw, attack: 0.03f, hold: 0.6f, cutoff: hz * 4.5f, vibrato: 0.003f)
        .Tone(hz * 1.003f, seconds + 0.1f, gain * 0.3f, wave: Waveform.Saw, attack: 0.045f, hold: 0.6f, cutoff: hz * 3f);

    /// <summary>
    /// The two layers beat against each other, at 440 Hz about 2.6 times a second. The added 0.5 s
    /// keeps the 0.3 s attack inside even a very short note.
    /// </summary>
    public static Synth Pad(Synth s, float hz, float seconds, float gain) => s
        .Tone(hz * 0.997f, seconds + 0.5f, gain * 0.5f, wave: Waveform.Triangle, attack: 0.2f, hold: 0.6f)
        .Tone(hz * 1.003f, seconds + 0.5f, gain * 0.4f, wave: Waveform.Saw, attack: 0.3f, hold: 0.6f, cutoff: 1100f);

    public static Synth Bass(Synth s, float hz, float seconds, float gain) => s
        .Tone(hz, seconds + 0.1f, gain * 0.7f, attack: 0.005f, hold: 0.4f)
        .Tone(hz, seconds + 0.1f, gain * 0.5f, wave: Waveform.Saw, attack: 0.005f, hold: 0.15f, cutoff: 900f);

    public static Synth Kick(Synth s, float gain) => s.Tone(170f, 0.07f, gain * 0.6f, to: 60f).Tone(68f, 0.24f, gain * 0.8f, to: 44f);

    public static Synth Snare(Synth s, float gain) => s.Hiss(3200f, 0.17f, gain * 0.7f, sharpness: 0.6f).Tone(230f, 0.1f, gain * 0.6f, to: 165f);

    public static Synth Shaker(Synth s, float gain) => s.Hiss(7500f, 0.07f, gain, sharpness: 1.4f, attack: 0.008f);

    public static Synth Woodblock(Synth s, float gain) => s.Ring(880f, 0.07f, gain, 1f, 2.6f);

    public static Synth Cymbal(Synth s, float gain) => s.Hiss(7000f, 1.5f, gain, to: 5000f, sharpness: 0.8f);
}
