/*
 * Builds the clips for the player's movement and injuries, the engine, and breaking glass and
 * wood. They are layered from Foley's Thud and the synth's hisses, voices and rings, and SoundBank
 * collects them. The engine is the one that loops.
 */
using static Ombrel.Content.Synth;

namespace Ombrel.Content;

/// <summary>The player on foot and at the wheel, and what breaks on the way.</summary>
internal static class PlayerSounds
{
    /// <summary>
    /// The engine's 32 pulses at 1/32 s fill its 1 s clip exactly, and every fourth is louder. As
    /// 32 divides by 4, the accents stay even across the loop, so the count, the spacing and the
    /// length must change together.
    /// </summary>
    public static SoundClip[] All() =>
    [
        Footstep(Sfx.Footstep1, 125f), Footstep(Sfx.Footstep2, 145f), Footstep(Sfx.Footstep3, 110f),
        Clip(Sfx.Jump, 0.25f, 0.25f, s => s.Thud(150f, 0.06f).Hiss(500f, 0.22f, 0.6f, to: 1700f, attack: 0.05f)
            .Voice(190f, 240f, 0.12f, 0.5f, 0.1f, gain: 0.4f)),
        Clip(Sfx.Land, 0.25f, 0.33f, s => s.Thud(120f, 0.16f).Crackle(6, 0.14f, 2200f, 0.25f)),
        Clip(Sfx.Swish, 0.28f, 0.28f, s => s.Hiss(2400f, 0.26f, to: 450f, sharpness: 2.5f, attack: 0.08f)),
        Clip(Sfx.Punch, 0.2f, 0.48f, s => s.Thud(190f, 0.16f).Hiss(1400f, 0.05f).Drive(2f)),
        Clip(Sfx.Hurt, 0.3f, 0.45f, s => s.Thud(160f, 0.12f).At(0.02f).Voice(235f, 165f, 0.24f, 0.9f, 0.1f, rasp: 0.2f)),
        Clip(Sfx.PlayerDeath, 1.3f, 0.5f, s => s.Voice(260f, 105f, 0.85f, 1f, 0.1f, rasp: 0.3f).At(0.75f).Thud(110f, 0.3f).Reverb(0.3f)),
        Clip(Sfx.EngineLoop, 1f, 0.3f, s => s.Repeat(32, 1f / 32f, (_, i) => s
            .Tone(78f, 0.07f, i % 4 == 0 ? 1f : 0.7f, wave: Waveform.Saw, cutoff: 650f).Rumble(700f, 0.035f, 0.3f)), loop: true),
        Clip(Sfx.GlassBreak, 0.9f, 0.42f, s => s.Hiss(5000f, 0.18f, 1.3f, sharpness: 0.7f)
            .Repeat(18, 0.03f, (_, i) => s.Ring(s.Between(2200f, 6200f), 0.22f, 0.7f - 0.03f * i, 1f, 1.43f)).Reverb(0.15f)),
        Clip(Sfx.WoodBreak, 0.6f, 0.52f, s => s.Thud(170f, 0.15f).Crackle(12, 0.22f, 1400f, 1.2f)
            .Repeat(5, 0.08f, (_, i) => s.Ring(s.Between(240f, 520f), 0.09f, 0.8f - 0.13f * i, 1f, 2.4f, 3.9f))),
    ];

    /// <summary>
    /// One pitch sets the whole step: 125 Hz gives a hiss at 2000 Hz and a crackle at 2750 Hz, so
    /// the three footsteps differ in colour and not in timing.
    /// </summary>
    private static SoundClip Footstep(string name, float hz) =>
        Clip(name, 0.16f, 0.15f, s => s.Thud(hz, 0.08f).Hiss(hz * 16f, 0.13f, 0.3f, attack: 0.015f).Crackle(3, 0.07f, hz * 22f, 0.2f));
}
