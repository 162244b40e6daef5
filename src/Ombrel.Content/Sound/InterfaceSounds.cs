/*
 * Builds the clips for menus, rewards and the end of a battle. Short clicks are made from single
 * synth layers, while the longer ones hand a line of notes to Run, which plays it through a Score
 * on the same synth. Run counts from the start of the clip, whatever At was last set to, so tunes
 * and timed hits in one recipe share a single clock. SoundBank collects the list under the names
 * in Sfx.
 */
using static Ombrel.Content.Instruments;
using static Ombrel.Content.Synth;

namespace Ombrel.Content;

/// <summary>Wooden taps and bells, all in the menu music's key so that they never clash with it.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Where a drum or a sparkle lands on a chord, its time is the chord's step number times the
    /// step length, worked out by hand. In Victory the last chord is step 12, so 12 * 0.13 = 1.56 s
    /// is where the cymbal and kick fall, and the snare roll starts at step 9, 1.17 s. VipUpgrade
    /// has 9 * 0.12 = 1.08 s and Defeat 8 * 0.2 = 1.6 s. Changing a step length or adding a note
    /// before the chord means changing these times too.
    /// </summary>
    public static SoundClip[] All() =>
    [
        Clip(Sfx.Click, 0.09f, 0.35f, s => s.Tone(520f, 0.07f, to: 880f).Ring(1570f, 0.03f, 0.3f, 1f, 2.3f)),
        Clip(Sfx.Hover, 0.05f, 0.1f, s => s.Tone(1175f, 0.045f, attack: 0.006f)),
        Clip(Sfx.Open, 0.35f, 0.32f, s => s.Hiss(600f, 0.2f, 0.3f, to: 2600f, attack: 0.07f).Run(Marimba, 0.06f, "- D5 G5")),
        Clip(Sfx.Close, 0.3f, 0.28f, s => s.Hiss(2200f, 0.17f, 0.3f, to: 500f, attack: 0.04f).Run(Marimba, 0.06f, "D5 G4")),
        Clip(Sfx.Confirm, 0.5f, 0.4f, s => s.Run(Marimba, 0.07f, "G5 B5 D6").Reverb()),
        Clip(Sfx.Error, 0.32f, 0.3f, s => s.Repeat(2, 0.13f, (_, i) => s.Tone(220f - 35f * i, 0.15f, wave: Waveform.Square, hold: 0.5f, cutoff: 1000f))),
        Clip(Sfx.ToggleOn, 0.12f, 0.3f, s => s.Hit(Woodblock, 0.5f).At(0.03f).Tone(784f, 0.08f, to: 1175f)),
        Clip(Sfx.ToggleOff, 0.12f, 0.3f, s => s.Hit(Woodblock, 0.5f).At(0.03f).Tone(660f, 0.08f, to: 392f)),
        Clip(Sfx.Notice, 0.7f, 0.28f, s => s.Run(Bell, 0.11f, "B5 E6").Reverb()),
        Clip(Sfx.Page, 0.25f, 0.28f, s => s.Hiss(1400f, 0.18f, to: 4500f, attack: 0.06f).At(0.13f).Crackle(3, 0.06f, 2600f, 0.6f)),
        Clip(Sfx.Card, 0.2f, 0.38f, s => s.Hiss(1800f, 0.1f, 0.7f, to: 5200f, attack: 0.04f).At(0.07f).Hiss(1500f, 0.03f).Tone(300f, 0.07f, to: 480f)),
        Clip(Sfx.Coin, 0.5f, 0.38f, s => s.Clink(1568f).At(0.06f).Clink(2349f).Reverb(0.12f)),
        Clip(Sfx.CoinCost, 0.55f, 0.38f, s => s.Repeat(4, 0.055f, (_, i) => s.Clink(2349f - 260f * i)).At(0.2f).Tone(190f, 0.1f, to: 110f)),
        Clip(Sfx.CoinReward, 1.4f, 0.45f, s => s.Repeat(16, 0.055f, (_, i) => s.Clink(s.Between(1700f, 2300f) + 60f * i)).Run(Bell, 0.22f, "G5 B5 D6 G6")),
        Clip(Sfx.Purchase, 1f, 0.45f, s => s.Crackle(4, 0.07f, 2400f).Run(Bell, 0.08f, "- D6 G6+B6 . . . . . . .").Reverb()),
        Clip(Sfx.PlantTab, 0.35f, 0.35f, s => s.Crackle(8, 0.14f, 4200f, 0.2f).Tone(330f, 0.1f, to: 660f).At(0.07f).Note(Marimba, 784f, 0.2f, 0.8f)),
        Clip(Sfx.WeaponTab, 0.28f, 0.38f, s => s.Clack(900f).At(0.1f).Clack(1350f)),
        Clip(Sfx.Equip, 0.4f, 0.4f, s => s.Clack(700f).Tone(160f, 0.1f, to: 90f).At(0.06f).Note(Marimba, 988f, 0.2f, 0.6f)),
        Clip(Sfx.Upgrade, 1.1f, 0.45f, s => s.Hiss(700f, 0.45f, 0.2f, to: 6000f, attack: 0.3f).Run(Bell, 0.06f, "G4 D5 G5 B5 D6 G6").Reverb(0.3f)),
        Clip(Sfx.Unlock, 1f, 0.45f, s => s.Clack(1100f).At(0.08f).Clack(650f).Run(Bell, 0.09f, "- - E6 A6").Reverb()),
        Clip(Sfx.Reward, 1.5f, 0.5f, s => s.Run(Brass, 0.1f, "D4+A4 - G4+B4 A4+C5 G4+B4+D5 . . . .").Sparkle(0.4f).Reverb(0.3f)),
        Clip(Sfx.BoxShake, 0.7f, 0.4f, s => s.Repeat(7, 0.085f, (_, i) => s.Ring(210f + 22f * i, 0.09f, 1f, 1f, 2.4f, 4.1f).Crackle(2, 0.04f, 1800f, 0.4f))),
        Clip(Sfx.BoxOpen, 1.2f, 0.5f, s => s.Tone(180f, 0.12f, 1.5f, to: 720f).Hiss(1500f, 0.3f, 0.5f, to: 6000f).Sparkle(0.08f).Reverb(0.3f)),
        Clip(Sfx.RareReveal, 2.4f, 0.55f, s => s.Hiss(400f, 0.6f, 0.4f, to: 7000f, attack: 0.45f).At(0.45f).Hit(Kick, 1.5f).Hit(Cymbal, 0.3f)
            .Run(Pad, 0.15f, "- - G3+D4+B4+F#5 . . . . . . . .").Run(Bell, 0.075f, "- - - - - - G5 B5 D6 F#6 A6 B6 D7").Reverb(0.4f, 0.8f)),
        Clip(Sfx.VipProgress, 0.9f, 0.4f, s => s.Run(Bell, 0.08f, "D5 A5 D6 F#6").Reverb()),
        Clip(Sfx.VipUpgrade, 2.4f, 0.55f, s => s.Run(Brass, 0.12f, "G4 B4 D5 G4+C5+E5 . . A4+D5+F#5 . . G3+B4+D5+G5 . . . . . .")
            .At(1.08f).Hit(Cymbal, 0.3f).Hit(Kick, 1f).Sparkle(1.1f).Reverb(0.3f)),
        Tick(Sfx.Tick1, "G5"), Tick(Sfx.Tick2, "B5"), Tick(Sfx.Tick3, "G6"), Tick(Sfx.Tick4, "D6"), Tick(Sfx.Tick5, "A5"),
        Clip(Sfx.Victory, 3.4f, 0.6f, s => s.Run(Brass, 0.13f, "D4 G4 B4 D5 . B4 C5+E5 . G5 D5+F#5 . A5 B4+D5+G5 . . . . . . .")
            .Run(Bass, 0.13f, "G2 . . . . . C3 . . D3 . . G2 . . . . . . .").At(1.17f).Repeat(6, 0.065f, (_, i) => s.Hit(Snare, 0.2f + 0.08f * i))
            .At(1.56f).Hit(Cymbal, 0.4f).Hit(Kick, 1f).Sparkle(1.6f).Reverb(0.3f)),
        Clip(Sfx.Defeat, 3.2f, 0.5f, s => s.Run(Brass, 0.2f, "A4 . F4 D4 G4 . E4 C#4 D3+F3+D4 . . . . .")
            .Run(Bass, 0.2f, "D2 . . . A2 . . . D2 . . . . .").At(1.6f).Hit(Kick, 1f).Reverb(0.35f, 0.8f)),
    ];

    /// <summary>
    /// Makes one short tap from a note name, which Score.Hertz turns into a pitch. The last two
    /// numbers are multiples of that pitch: G5, about 784 Hz, also sounds at 2.7 times that, near
    /// 2117 Hz, which gives a struck colour rather than a pure tone. The ring of 0.09 s ends inside
    /// the 0.1 s clip.
    /// </summary>
    private static SoundClip Tick(string name, string note) => Clip(name, 0.1f, 0.28f, s => s.Ring(Score.Hertz(note), 0.09f, 1f, 1f, 2.7f));
}
