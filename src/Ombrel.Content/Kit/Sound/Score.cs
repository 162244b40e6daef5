namespace Ombrel.Content;

/// <summary>
/// Writes music on a <see cref="Synth"/> from text, one word a step: a note ("F#5"), several at once ("C4+E4"), "." to hold the last
/// one or "-" to rest. Bar lines are for the reader. With <paramref name="swing"/>, every second step comes that share of a step late.
/// </summary>
public sealed class Score(Synth synth, float stepSeconds, float swing = 0f)
{
    public const int StepsPerBar = 8;

    public static float Hertz(string note) => HertzOf(Semitone(note) + 12 * (note[^1] - '0'));

    public Score Melody(int bar, Instrument instrument, float gain, string notes, int octaves = 0) =>
        Play(bar * StepsPerBar, Words(notes), instrument, gain, (word, _) => word.Split('+').Select(note => Hertz(note) * MathF.Pow(2f, octaves)));

    /// <summary>
    /// Repeats a bar's figure over chords ("G Em C,D": a word a bar, a comma halves it). In the figure, 1, 3, 5 and 8 are the chord's
    /// root, third, fifth and octave counted up from <paramref name="lowest"/>, and "*" is the whole chord in the octave above that note.
    /// </summary>
    public Score Accompany(int bar, Instrument instrument, float gain, string chords, string figure, string lowest)
    {
        var floor = Semitone(lowest) + 12 * (lowest[^1] - '0');
        foreach (var halves in Words(chords).Select(word => word.Split(',')))
        {
            Play(bar++ * StepsPerBar, Words(figure), instrument, gain,
                (word, step) => ChordNotes(halves[step * halves.Length / StepsPerBar], word, floor).Select(HertzOf));
        }

        return this;
    }

    /// <summary>Repeats a bar of drum strokes, one character each: "X" hard, "x" soft, "." none.</summary>
    public Score Drum(int bar, int bars, Percussion drum, float gain, string strokes)
    {
        for (var i = 0; i < bars * strokes.Length; i++)
        {
            var stroke = strokes[i % strokes.Length];
            if (stroke != '.') drum(synth.At(TimeOf((bar + (float)i / strokes.Length) * StepsPerBar)), stroke == 'X' ? gain : gain * 0.5f);
        }

        return this;
    }

    private Score Play(int firstStep, string[] words, Instrument instrument, float gain, Func<string, int, IEnumerable<float>> pitches)
    {
        for (var i = 0; i < words.Length; i++)
        {
            if (words[i] is "." or "-") continue;
            var steps = 1 + words.Skip(i + 1).TakeWhile(word => word == ".").Count();
            var touch = gain * (i % 2 == 0 ? 1f : 0.85f) * synth.Between(0.92f, 1f);
            foreach (var hz in pitches(words[i], i)) instrument(synth.At(TimeOf(firstStep + i)), hz, steps * stepSeconds * 0.9f, touch);
        }

        return this;
    }

    private float TimeOf(float step) => (step + ((int)MathF.Round(step * 2f) % 4 == 2 ? swing : 0f)) * stepSeconds;

    private static IEnumerable<int> ChordNotes(string chord, string degree, int floor)
    {
        int Above(int semitone) => floor + ((semitone - floor) % 12 + 12) % 12;
        var (root, third) = (Above(Semitone(chord)), chord.EndsWith('m') ? 3 : 4);
        return degree switch
        {
            "1" => [root],
            "3" => [root + third],
            "5" => [root + 7],
            "8" => [root + 12],
            "*" => [root, Above(root + third), Above(root + 7)],
            _ => throw new FormatException($"'{degree}' is no part of a chord."),
        };
    }

    private static int Semitone(string note) => "C D EF G A B".IndexOf(note[0]) + note.ElementAtOrDefault(1) switch { '#' => 1, 'b' => -1, _ => 0 };

    private static float HertzOf(int semitonesAboveC0) => 440f * MathF.Pow(2f, (semitonesAboveC0 - 57) / 12f);

    private static string[] Words(string text) => text.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
}
