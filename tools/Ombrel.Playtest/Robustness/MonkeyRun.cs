namespace Ombrel.Playtesting;

/// <summary>One seed of random play under a <see cref="Referee"/>.</summary>
public static class MonkeyRun
{
    /// <summary>Plays for minutes of game time, and gives the referee's tally.</summary>
    /// <exception cref="PlaytestException">The game failed; the message names the script in <paramref name="scriptFolder"/> that replays it.</exception>
    public static IReadOnlyDictionary<string, int> Play(PlaytestOptions options, float minutes, string scriptFolder)
    {
        var monkey = new Monkey(options.Seed);
        var steps = new List<string>();
        try
        {
            using var runner = new ScriptRunner(options, TextWriter.Null);
            Take(runner, monkey.Opening(), steps);
            Referee referee = runner.Referee!;
            while (referee.Frames * Playtest.FrameTime < minutes * 60f) Take(runner, monkey.Next(referee), steps);
            return referee.Tally;
        }
        catch (Exception failure)
        {
            string script = Path.Combine(Directory.CreateDirectory(scriptFolder).FullName, $"monkey-{options.Seed}.play");
            File.WriteAllLines(script, steps);
            throw new PlaytestException($"{(failure is PlaytestException ? failure.Message : failure)}\nTo see it again: run {script}");
        }
    }

    private static void Take(ScriptRunner runner, IEnumerable<string> steps, List<string> taken)
    {
        foreach (string step in steps)
        {
            taken.Add(step);
            runner.Run(step);
        }
    }
}
