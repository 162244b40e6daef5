/*
 * Builds the clips for firing, handling and hitting with guns. Shot turns a weight, a pitch and a
 * length into a report made of a hiss, a falling tone and a rumble, then drives it and adds
 * reverb. The plain firearms go through Shot, while the launcher, the energy gun and the small
 * mechanical noises have recipes of their own, many of them assembled from Foley's Clack and Thud.
 * Shot is public, so a gun defined elsewhere can have a clip in the same style.
 */
using static Ombrel.Content.Synth;

namespace Ombrel.Content;

/// <summary>The player's guns.</summary>
public static class GunSounds
{
    /// <summary>
    /// A shot for a gun of one's own. <paramref name="weight"/> runs from 0 (a toy) to 1 (a cannon), <paramref name="crack"/> is the
    /// pitch of its report in hertz, and <paramref name="seconds"/> how long it rings: keep that short for a gun that fires fast.
    /// </summary>
    public static SoundClip Shot(string name, float weight, float crack, float seconds) => Clip(name, seconds, 0.4f + 0.35f * weight, s => s
        .Hiss(crack, 0.04f + 0.05f * weight, 1.2f, to: crack * 0.5f, sharpness: 0.7f)
        .Tone(float.Lerp(300f, 130f, weight), 0.08f + 0.18f * weight, 1.1f, to: 50f)
        .Rumble(crack * 0.8f, seconds * 0.85f, 0.25f + 0.3f * weight, to: 200f)
        .Drive(1.6f + weight).Reverb(0.1f + 0.15f * weight, 0.6f));

    /// <summary>
    /// The first six differ only in the numbers passed to Shot. The pistol's weight of 0.3 gives a
    /// tone that starts at 300 - 170 * 0.3 = 249 Hz and lasts 0.08 + 0.18 * 0.3 = 0.134 s, inside
    /// its 0.3 s clip. The tone's length depends on weight and not on seconds, so a heavy gun with
    /// a very short clip would outlast it.
    /// </summary>
    internal static SoundClip[] All() =>
    [
        Shot(Sfx.PistolShot, 0.3f, 2600f, 0.3f),
        Shot(Sfx.SmgShot, 0.08f, 3400f, 0.16f),
        Shot(Sfx.RifleShot, 0.42f, 2000f, 0.28f),
        Shot(Sfx.ShotgunShot, 0.9f, 1300f, 0.7f),
        Shot(Sfx.SniperShot, 1f, 3000f, 1.2f),
        Shot(Sfx.MachineGunShot, 0.55f, 1400f, 0.22f),
        Clip(Sfx.LauncherShot, 0.8f, 0.6f, s => s.Thud(150f, 0.25f, 1.4f).Hiss(500f, 0.75f, 0.6f, to: 2400f, sharpness: 1.5f, attack: 0.05f).Drive(1.4f)),
        Clip(Sfx.EnergyShot, 0.3f, 0.4f, s => s.Tone(1900f, 0.2f, to: 180f, wave: Waveform.Saw, cutoff: 4500f).Tone(700f, 0.24f, to: 90f).Reverb()),
        Clip(Sfx.Reload, 1.1f, 0.42f, s => s.Clack(1100f).At(0.06f).Hiss(2200f, 0.18f, 0.3f, to: 1100f, attack: 0.04f)
            .At(0.5f).Clack(620f).Thud(200f, 0.07f, 0.6f).At(0.78f).Clack(950f).Hiss(1500f, 0.12f, 0.3f, to: 3000f, attack: 0.05f).At(0.92f).Clack(1400f)),
        Clip(Sfx.EmptyClick, 0.12f, 0.28f, s => s.Clack(1900f).At(0.045f).Hiss(2500f, 0.02f, 0.4f)),
        Clip(Sfx.Draw, 0.35f, 0.35f, s => s.Hiss(900f, 0.2f, 0.45f, to: 2800f, attack: 0.1f).At(0.17f).Clack(800f).At(0.24f).Clack(1250f)),
        Clip(Sfx.Shell, 0.35f, 0.12f, s => s.Repeat(3, 0.085f, (_, i) => s.Ring(3700f + 170f * i, 0.13f, 1f - 0.3f * i, 1f, 1.47f, 2.1f))),
        Clip(Sfx.BulletHit, 0.15f, 0.28f, s => s.Thud(260f, 0.07f).Hiss(1900f, 0.05f, 0.8f).Crackle(3, 0.1f, 2600f, 0.3f)),
        Clip(Sfx.Ricochet, 0.4f, 0.22f, s => s.Clack(1700f).Tone(3200f, 0.38f, 0.5f, to: 1100f, vibrato: 0.02f)),
        Clip(Sfx.HitMarker, 0.07f, 0.25f, s => s.Ring(1480f, 0.06f, 1f, 1f, 1.5f).Hiss(3500f, 0.015f, 0.5f)),
        Clip(Sfx.Headshot, 0.5f, 0.48f, s => s.Thud(230f, 0.09f).Crackle(3, 0.04f, 2000f).At(0.02f).Ring(1760f, 0.45f, 0.9f, 1f, 1.5f, 2.01f)),
    ];
}
