/*
 * Synthesizes the battle's sound effects in code. All returns one clip for each entry, made from a
 * name in Sfx, a length in seconds, a peak level and a recipe that chains calls on the synth s.
 * Within a recipe, At sets the time in seconds at which the following sounds start, so sounds with
 * no At between them begin together. Explosion is the shared recipe for the two blasts, which
 * differ only in the numbers passed to it.
 */
using static Ombrel.Content.Instruments;
using static Ombrel.Content.Synth;

namespace Ombrel.Content;

/// <summary>The course of a battle, and the plants. What is heard many times a second is short and soft.</summary>
internal static class BattleSounds
{
    /// <summary>
    /// Each call synthesizes the whole set again, so the result is worth keeping. In a Run, a plus
    /// joins notes struck together and a dot is a step without a new one. The horn's steps last
    /// 0.17 s, so its fourth, the full chord, falls at 3 × 0.17 = 0.51 s, where the second thud is
    /// set; change the step and that At must follow. Its ten steps end at 1.7 s, which leaves 0.7 s
    /// of the clip for the reverb. In Zap the level 1 - 0.08 × i would turn negative from i = 13,
    /// which limits its repeats.
    /// </summary>
    public static SoundClip[] All() =>
    [
        Clip(Sfx.WaveHorn, 2.4f, 0.6f, s => s.Run(Brass, 0.17f, "D3+D2 . A3+A2 D4+A3+D3 . . . . . .").At(0f).Thud(90f, 0.5f).At(0.51f).Thud(80f, 0.7f)
            .Reverb(0.4f, 0.82f)),
        Clip(Sfx.Countdown, 0.25f, 0.33f, s => s.Note(Marimba, 587f, 0.2f, 1f).Hit(Woodblock, 0.4f)),
        Clip(Sfx.CountdownGo, 0.8f, 0.42f, s => s.Run(Bell, 0.1f, "D5+A5+D6").Reverb()),
        Clip(Sfx.ModeSwitch, 0.5f, 0.35f, s => s.Hiss(300f, 0.4f, to: 3200f, sharpness: 2f, attack: 0.2f).At(0.3f).Thud(150f, 0.16f, 0.9f)),
        Clip(Sfx.BaseHit, 0.8f, 0.65f, s => s.Thud(110f, 0.45f).Ring(147f, 0.4f, 0.6f, 1f, 2.3f, 3.9f).Crackle(9, 0.35f, 1300f, 0.5f).Drive(1.5f).Reverb()),
        Clip(Sfx.Place, 0.4f, 0.5f, s => s.Thud(170f, 0.16f).Crackle(8, 0.2f, 1800f, 0.25f).At(0.07f).Tone(294f, 0.17f, 0.6f, to: 880f)),
        Clip(Sfx.Sell, 0.65f, 0.42f, s => s.Hiss(900f, 0.14f, to: 2400f).Tone(700f, 0.14f, to: 240f).At(0.14f).Clink(1760f).At(0.21f).Clink(2349f)),
        Clip(Sfx.SunAppear, 0.5f, 0.18f, s => s.Tone(440f, 0.2f, to: 880f, attack: 0.05f).At(0.12f).Ring(1760f, 0.35f, 0.4f, 1f, 2f)),
        Clip(Sfx.SunPickup, 0.6f, 0.33f, s => s.Run(Bell, 0.045f, "A5 D6 A6").Reverb()),
        Clip(Sfx.Pickup, 0.4f, 0.33f, s => s.Tone(590f, 0.07f, to: 1175f).At(0.05f).Ring(1760f, 0.3f, 0.8f, 1f, 2f).Reverb(0.15f)),
        Clip(Sfx.AmmoPickup, 0.35f, 0.38f, s => s.Clack(1200f).At(0.06f).Clack(1600f).At(0.1f).Note(Marimba, 1175f, 0.2f, 0.6f)),
        Clip(Sfx.Heal, 0.9f, 0.33f, s => s.Run(Flute, 0.08f, "D5 F5 A5 D6 .").Reverb(0.4f)),

        Clip(Sfx.PeaShot, 0.12f, 0.28f, s => s.Tone(620f, 0.09f, to: 210f).Hiss(1500f, 0.04f, 0.35f)),
        Clip(Sfx.HeavyPeaShot, 0.2f, 0.36f, s => s.Tone(400f, 0.16f, to: 105f, wave: Waveform.Triangle).Hiss(900f, 0.08f, 0.4f)),
        Clip(Sfx.Lob, 0.38f, 0.3f, s => s.Tone(160f, 0.16f, to: 420f, wave: Waveform.Triangle).Hiss(600f, 0.36f, 0.5f, to: 1900f, sharpness: 3f, attack: 0.1f)),
        Clip(Sfx.Splat, 0.18f, 0.28f, s => s.Hiss(2200f, 0.12f, to: 500f, sharpness: 2f).Thud(240f, 0.07f, 0.6f).Bubbles(3, 0.03f, 600f, 0.25f)),
        Clip(Sfx.HeavySplat, 0.42f, 0.45f, s => s.Thud(150f, 0.2f).Hiss(1500f, 0.3f, 0.8f, to: 300f, sharpness: 2f).Bubbles(7, 0.04f, 400f, 0.25f)),
        Clip(Sfx.Freeze, 0.75f, 0.3f, s => s.Hiss(6500f, 0.5f, 0.4f, to: 2800f, sharpness: 3f, attack: 0.03f).Crackle(9, 0.3f, 5000f, 0.5f)
            .Repeat(5, 0.05f, (_, i) => s.Ring(3100f - 310f * i, 0.3f, 0.4f, 1f, 1.51f)).Reverb(0.3f)),
        Clip(Sfx.Burn, 0.65f, 0.32f, s => s.Rumble(500f, 0.6f, to: 1500f, attack: 0.08f).Crackle(12, 0.55f, 3000f, 0.7f)),
        Clip(Sfx.Zap, 0.45f, 0.36f, s => s.Repeat(9, 0.032f, (_, i) => s.Tone(s.Between(900f, 2400f), 0.07f, 1f - 0.08f * i, 220f, Waveform.Saw, cutoff: 5000f))
            .Tone(110f, 0.42f, 0.6f, wave: Waveform.Square, cutoff: 1400f).Crackle(10, 0.3f, 5000f, 0.5f)),
        Clip(Sfx.Stun, 0.6f, 0.28f, s => s.Hit(Woodblock, 1f).Tone(1050f, 0.58f, 0.6f, to: 700f, hold: 0.3f, vibrato: 0.12f)),
        Clip(Sfx.Poison, 0.55f, 0.26f, s => s.Bubbles(9, 0.05f, 330f, 1f).Hiss(3500f, 0.5f, 0.15f, attack: 0.1f)),
        Clip(Sfx.Chomp, 0.42f, 0.55f, s => s.Hiss(500f, 0.1f, 0.4f, to: 1500f, attack: 0.06f).At(0.08f).Clack(420f).Thud(160f, 0.2f).Crackle(8, 0.18f, 1500f)),
        Clip(Sfx.Chew, 0.75f, 0.3f, s => s.Repeat(3, 0.23f, (_, i) => s.Voice(130f - 8f * i, 100f, 0.16f, 0.5f, 0f, gain: 0.5f).Crackle(4, 0.1f, 1000f, 0.6f))),
        Clip(Sfx.Fuse, 1f, 0.28f, s => s.Hiss(4200f, 1f, 0.5f, to: 6500f, sharpness: 2f, attack: 0.04f, hold: 0.8f).Crackle(26, 0.9f, 3800f)),
        Explosion(Sfx.Explosion, 1.7f, 0.85f, 85f),
        Explosion(Sfx.SmallExplosion, 0.75f, 0.58f, 135f),
        Clip(Sfx.PlantDeath, 0.6f, 0.36f, s => s.Crackle(10, 0.3f, 2400f, 0.6f).Tone(587f, 0.55f, to: 160f, wave: Waveform.Triangle, vibrato: 0.04f)),
    ];

    /// <summary>
    /// Pitches scale with hz and most lengths with seconds, so a higher hz and a shorter time give
    /// a smaller blast. With 85 and 1.7, the first rumble falls from 2975 to 255 Hz in 0.68 s, and
    /// the second from 340 to 85 Hz over the whole clip. The crackle starts at 0.12 s and lasts
    /// half the clip, so it fits as long as seconds is at least 0.24.
    /// </summary>
    private static SoundClip Explosion(string name, float seconds, float peak, float hz) => Clip(name, seconds, peak, s => s
        .Thud(hz, seconds * 0.5f, 1.2f).Rumble(hz * 35f, seconds * 0.4f, 0.9f, to: hz * 3f).Rumble(hz * 4f, seconds, 0.9f, to: hz)
        .Drive(1.8f).At(0.12f).Crackle(14, seconds * 0.5f, 1400f, 0.16f).Reverb(0.2f));
}
