/*
 * Builds the clips for the horde: voices, bites, falls, and the knocks of metal and plastic. The
 * list pairs names from Sfx with recipes, where a recipe is a chain of synth layers and At moves
 * the point in time at which the next layers start. SoundBank collects the list, and the recipes
 * run when a clip's samples are wanted. Bounce serves the armour, which needs strikes that come
 * closer together as they fade.
 */
using static Ombrel.Content.Synth;

namespace Ombrel.Content;

/// <summary>The horde: more hungry and hapless than horrible.</summary>
internal static class EnemySounds
{
    public static SoundClip[] All() =>
    [
        Clip(Sfx.Groan1, 1.3f, 0.3f, s => s.Voice(98f, 76f, 1.2f, 0.1f, 0.8f, rasp: 0.7f).Reverb(0.15f)),
        Clip(Sfx.Groan2, 1.3f, 0.3f, s => s.Voice(112f, 128f, 0.45f, 0f, 0.6f, rasp: 0.5f)
            .At(0.4f).Voice(124f, 82f, 0.8f, 0.9f, 0.1f, rasp: 0.8f).Reverb(0.15f)),
        Clip(Sfx.Groan3, 1.1f, 0.3f, s => s.Voice(72f, 92f, 1f, 0.7f, 0f, rasp: 1f).Reverb(0.15f)),
        Clip(Sfx.BruteRoar, 1.7f, 0.55f, s => s.Voice(62f, 46f, 1.5f, 0.4f, 1f, rasp: 1.3f).Voice(95f, 66f, 1.4f, 1f, 0.3f, rasp: 1f).Drive(1.2f).Reverb()),
        Clip(Sfx.ZombieBite, 0.28f, 0.32f, s => s.Crackle(8, 0.15f, 1700f).Thud(190f, 0.08f, 0.6f).At(0.07f).Voice(125f, 95f, 0.17f, 0.7f, 0f, 0.5f, 0.35f)),
        Clip(Sfx.ZombieHurt, 0.25f, 0.28f, s => s.Voice(150f, 100f, 0.22f, 0.8f, 0.2f, rasp: 0.7f)),
        Clip(Sfx.ZombieDeath, 0.95f, 0.38f, s => s.Voice(165f, 52f, 0.85f, 1f, 0f, rasp: 0.9f).At(0.55f).Bubbles(4, 0.06f, 220f, 0.25f).Reverb(0.15f)),
        Clip(Sfx.BodyFall, 0.4f, 0.4f, s => s.Thud(130f, 0.2f).Crackle(5, 0.15f, 1300f, 0.2f).At(0.14f).Thud(105f, 0.18f, 0.5f)),
        Clip(Sfx.Shuffle, 0.25f, 0.1f, s => s.Thud(110f, 0.08f).Hiss(900f, 0.22f, 0.5f, to: 500f, attack: 0.07f)),
        Clip(Sfx.MetalHit, 0.35f, 0.3f, s => s.Ring(540f, 0.33f, 1f, 1f, 1.59f, 2.41f, 3.77f, 5.2f).Hiss(3500f, 0.025f)),
        Clip(Sfx.PlasticHit, 0.13f, 0.3f, s => s.Ring(350f, 0.11f, 1f, 1f, 1.9f, 3.2f).Hiss(1500f, 0.03f, 0.8f)),
        Clip(Sfx.ArmourDrop, 0.8f, 0.38f, s => Bounce(s, 5, 0.2f,
            gain => s.Ring(s.Between(400f, 470f), 0.24f, gain, 1f, 1.62f, 2.7f, 4.3f).Hiss(2000f, 0.02f, gain))),
        Clip(Sfx.BalloonPop, 0.4f, 0.55f, s => s.Hiss(1800f, 0.05f, 1.5f, sharpness: 0.5f).Tone(480f, 0.05f, to: 130f).Drive(2f)
            .At(0.04f).Tone(950f, 0.3f, 0.18f, to: 380f, wave: Waveform.Saw, cutoff: 2400f, vibrato: 0.06f).Reverb(0.15f)),
    ];

    /// <summary>
    /// Calls hit count times, with gaps and loudness that shrink together. With count 5 and
    /// firstGap 0.2 the strikes fall at about 0, 0.2, 0.33, 0.41 and 0.47 s, with gains 1, 0.65,
    /// 0.42, 0.27 and 0.18.
    /// </summary>
    private static void Bounce(Synth s, int count, float firstGap, Action<float> hit)
    {
        // The gap is taken from the old gain before the gain shrinks, so the first gap is exactly
        // firstGap.
        for (var (i, at, gain) = (0, 0f, 1f); i < count; i++, at += firstGap * gain, gain *= 0.65f)
        {
            // The time has to be set before the hit, because its layers start wherever At last
            // pointed.
            s.At(at);
            hit(gain);
        }
    }
}
