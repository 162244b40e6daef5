using System.Diagnostics;

namespace Ombrel.Playtesting;

/// <summary>Kills a game process at random moments, and checks that its save loads and is the state at the end of one whole frame.</summary>
public static class KillTrial
{
    public const string VictimCommand = "play-until-killed";

    /// <summary>Each victim goes on from what the last one left, half-written files and all, until the folder is changed.</summary>
    private const int KillsPerFolder = 6;

    /// <summary>Gives a line that sums the kills up.</summary>
    /// <exception cref="PlaytestException">A save was damaged, or held a state in which no frame had ended.</exception>
    public static string Run(int firstSeed, int times)
    {
        int midWrite = 0, behind = 0;
        foreach (int[] seeds in Enumerable.Range(firstSeed, times).Chunk(KillsPerFolder))
        {
            using var folder = new TemporaryFolder();
            foreach (int seed in seeds)
            {
                string before = StateIn(folder);
                List<string> states = [before, .. PlayAndKill(folder.Path, seed)];
                midWrite += File.Exists(folder.PathOf("save.json.tmp")) ? 1 : 0;
                string saved = StateIn(folder);
                if (!states.Contains(saved)) throw new PlaytestException($"Kill {seed} left\n{saved}\nbut the frames ended in\n{string.Join('\n', states)}");
                behind += saved == states[^1] ? 0 : 1;
            }
        }

        return $"{times} kills, each leaving a whole frame's state; {midWrite} fell inside a write, and {behind} left an earlier frame than the last";
    }

    private static string StateIn(TemporaryFolder folder)
    {
        var (digest, figures) = Account.Read(folder.Path);
        return Account.Describe(digest, figures);
    }

    /// <summary>The kill comes a moment after one of the errand's changes of state, which is when the save is being written.</summary>
    private static List<string> PlayAndKill(string folder, int seed)
    {
        var random = new Random(seed);
        string[] arguments = [typeof(KillTrial).Assembly.Location, VictimCommand, "--data-dir", folder, "--seed", $"{seed}"];
        using Process victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var lines = new List<string>();
        for (int changesLeft = random.Next(1, 5); changesLeft > 0;)
        {
            lines.Add(victim.StandardOutput.ReadLine() ?? throw new PlaytestException($"The game of kill {seed} ended by itself."));
            if (lines[^1] != Victim.Busy && lines.Contains(Victim.Busy)) changesLeft--;
        }

        TimeSpan delay = TimeSpan.FromMilliseconds(30 * Math.Pow(random.NextDouble(), 2));
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < delay;) Thread.SpinWait(10);
        victim.Kill();
        lines.AddRange(victim.StandardOutput.ReadToEnd().Split(Environment.NewLine));
        victim.WaitForExit();
        return lines.FindAll(line => line is not ("" or Victim.Busy));
    }
}
