/*
 * Composes the two looping tunes and wraps them as clips. All passes a composing method to Loop,
 * which works out the clip's length from tempo and bars, gives the method a Score to write on, and
 * then treats the finished mix with reverb and drive. Melodies, chords and drums are placed by bar
 * number, counted from 0, so the bars a method fills must agree with the count given in All.
 */
using static Ombrel.Content.Instruments;

namespace Ombrel.Content;

/// <summary>The two tunes: a swung stroll in G for the menus, a driving march in D minor for the battle.</summary>
internal static class MusicLoops
{
    public static SoundClip[] All() =>
    [
        Loop(Sfx.MenuMusic, beatsPerMinute: 104f, bars: 24, swing: 0.22f, Menu),
        Loop(Sfx.BattleMusic, beatsPerMinute: 136f, bars: 32, swing: 0f, Battle),
    ];

    /// <summary>
    /// Bars 0 to 7 state the verse, 8 to 15 repeat it with bell, flute answer and kick added, and
    /// 16 to 23 hold the bridge.
    /// </summary>
    private static void Menu(Score score)
    {
        // One entry is one bar, and a comma splits a bar between two chords, so this line covers
        // eight bars.
        const string VerseChords = "G Em C D G Bm C,D G";
        const string Verse = """
            B4 . D5 B4 G5 . F#5 G5 | E5 . . B4 - G4 A4 B4  | C5 . E5 C5 A5 . G5 E5  | F#5 . D5 . A4 . - -
            B4 . D5 B4 G5 . F#5 G5 | B5 . F#5 . - D5 E5 F#5 | G5 E5 C5 E5 A5 . F#5 . | G5 . . . - - - -
            """;
        const string Answer = """
            - - - - D4 . . .  | G4 . . . . . - -  | - - - - E4 . G4 .  | A4 . . . F#4 . - -
            G4 . . . B4 . . . | D5 . . . B4 . . . | C5 . . . A4 . C5 . | B4 . . . - - - -
            """;
        const string BridgeChords = "C D Bm Em Am D C D";
        const string Bridge = """
            E5 . . G5 C6 . B5 A5 | A5 . . F#5 D5 . E5 F#5 | D5 . . F#5 B5 . A5 F#5 | G5 . . . E5 . - -
            C5 . E5 . A5 . G5 E5 | F#5 . A5 . D5 . E5 F#5 | G5 . E5 . C5 . E5 .    | D5 . . . - F#4 G4 A4
            """;
        // Eight bars each of verse, verse and bridge make the 24 bars that All asks for.
        const string Chords = $"{VerseChords} {VerseChords} {BridgeChords}";

        score.Melody(0, Marimba, 0.8f, Verse).Melody(8, Marimba, 0.75f, Verse).Melody(16, Flute, 0.6f, Bridge)
            .Melody(8, Bell, 0.12f, Verse, octaves: 1).Melody(8, Flute, 0.33f, Answer)
            .Accompany(0, Bass, 0.45f, Chords, "1 . - - 5 . - 1", "E2")
            .Accompany(0, Pluck, 0.17f, Chords, "- - * - - * * -", "G3")
            .Accompany(16, Pad, 0.1f, BridgeChords, "* . . . . . . .", "G3")
            .Accompany(16, Marimba, 0.22f, BridgeChords, "1 5 8 5 3 5 8 5", "G3")
            .Drum(0, 24, Shaker, 0.11f, "XxXxXxXx").Drum(0, 24, Woodblock, 0.16f, "..X...X.").Drum(8, 16, Kick, 0.45f, "X...x...");
    }

    /// <summary>
    /// Four sections of eight bars: the theme, the theme again with brass an octave lower, the
    /// charge from bar 16 and the quieter lull from bar 24.
    /// </summary>
    private static void Battle(Score score)
    {
        const string ThemeChords = "Dm Dm Bb C Dm F Gm A";
        const string Theme = """
            D5 - D5 F5 A5 . G5 F5 | E5 F5 D5 . - A4 C5 C#5 | D5 - D5 F5 Bb5 . A5 G5   | G5 A5 E5 . - C5 D5 E5
            F5 - F5 A5 D6 . C6 A5 | C6 . A5 F5 - F5 G5 A5  | Bb5 . G5 D5 Bb5 A5 G5 F5 | E5 . C#5 . A4 . - -
            """;
        const string ChargeChords = "Bb C Am Dm Gm C Bb A";
        const string Charge = """
            F4 . . Bb4 D5 . . .    | E5 . . D5 C5 . G4 . | A4 . . C5 E5 . G5 .   | F5 . . E5 D5 . . .
            D5 . . Bb4 G4 . Bb4 D5 | E5 . . . G5 . E5 .  | F5 . D5 . Bb4 . D5 F5 | E5 . . . A4 - C#5 E5
            """;
        const string LullChords = "Dm Bb Gm A Dm Bb Gm A";
        const string Lull = """
            A5 . . . F5 . D5 . | F5 . . . . . - - | G5 . . . D5 . Bb4 . | C#5 . . . E5 . - -
            A5 . . . D6 . A5 . | Bb5 . . . F5 . - - | G5 . Bb5 . A5 . G5 . | A5 . . . . . - -
            """;

        // The woodblock stops after 7 bars, at bar 30, which leaves bar 31 to the snare fill.
        score.Melody(0, Marimba, 0.8f, Theme).Melody(8, Marimba, 0.6f, Theme).Melody(8, Brass, 0.5f, Theme, octaves: -1)
            .Melody(16, Brass, 0.65f, Charge).Melody(24, Flute, 0.5f, Lull)
            .Accompany(0, Bass, 0.45f, $"{ThemeChords} {ThemeChords} {ChargeChords}", "1 - 1 8 1 - 5 8", "E2")
            .Accompany(24, Bass, 0.42f, LullChords, "1 . . 1 - - 5 -", "E2")
            .Accompany(0, Pluck, 0.17f, $"{ThemeChords} {ThemeChords}", "- * - * - - * -", "A3")
            .Accompany(16, Pad, 0.12f, $"{ChargeChords} {LullChords}", "* . . . . . . .", "F3")
            .Accompany(16, Marimba, 0.28f, $"{ChargeChords} {LullChords}", "1 5 8 1 5 8 3 5", "A3")
            .Drum(0, 24, Kick, 0.65f, "X..xX...").Drum(24, 8, Kick, 0.5f, "X..x....")
            .Drum(0, 24, Snare, 0.36f, "..X...X.").Drum(24, 7, Woodblock, 0.2f, "..X..xX.")
            .Drum(0, 32, Shaker, 0.11f, "x.Xxx.Xxx.Xxx.Xx");
        // A cymbal opens each section, at bars 0, 8, 16 and 24, and a snare fill closes it, at
        // bars 7, 15, 23 and 31. The last fill leads back into bar 0 when the clip loops.
        for (var bar = 0; bar < 32; bar += 8) score.Drum(bar, 1, Cymbal, 0.16f, "X").Drum(bar + 7, 1, Snare, 0.3f, "........x.xx.xXX");
    }

    /// <summary>
    /// The clip lasts exactly as long as its bars, so that the repeat comes in on the beat.
    /// </summary>
    private static SoundClip Loop(string name, float beatsPerMinute, int bars, float swing, Action<Score> compose)
    {
        // A step is half a beat, hence 30 and not 60. At 104 beats a minute it is about 0.288 s,
        // and 24 bars of eight steps last about 55.4 s.
        var step = 30f / beatsPerMinute;
        return Synth.Clip(name, bars * Score.StepsPerBar * step, 0.42f, synth =>
        {
            compose(new Score(synth, step, swing));
            synth.Reverb(0.2f, 0.72f).Drive(0.45f);
        }, loop: true);
    }
}
