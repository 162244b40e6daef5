using System.Diagnostics;

namespace Ombrel.Playtesting;

/// <summary>
/// Kills a game process at random moments, and checks that its save loads, is the state at the end of one whole frame, and keeps
/// every coin: after the next start the wallet holds what that frame had promised, the price of its errand taken once and the coins
/// of each duplicate that a draw converted paid once, whether the item-result panel had paid them yet or not.
/// </summary>
public static class KillTrial
{
    public const string VictimCommand = "play-until-killed";

    /// <summary>Each victim goes on from what the last one left, half-written files and all, until the folder is changed.</summary>
    private const int KillsPerFolder = 6;

    /// <summary>Gives a line that sums the kills up.</summary>
    /// <exception cref="PlaytestException">A save was damaged, held a state in which no frame had ended, or lost or doubled coins.</exception>
    public static string Run(int firstSeed, int times)
    {
        int midWrite = 0, behind = 0, inShow = 0, owedAtStart = 0, coinsOwed = 0;
        foreach (int[] seeds in Enumerable.Range(firstSeed, times).Chunk(KillsPerFolder))
        {
            using var folder = new TemporaryFolder();
            foreach (int seed in seeds)
            {
                Frame before = FrameIn(folder);
                List<Frame> frames = [before, .. PlayAndKill(folder.Path, seed)];
                midWrite += File.Exists(folder.PathOf("save.json.tmp")) ? 1 : 0;
                Frame saved = FrameIn(folder);
                List<Frame> matching = frames.FindAll(frame => frame.State == saved.State);
                if (matching.Count == 0)
                {
                    throw new PlaytestException($"Kill {seed} left\n{saved.State}\nbut the frames ended in\n{string.Join('\n', frames.Select(frame => frame.State))}");
                }

                if (matching.Find(frame => frame.Due != saved.Due) is { } cheated)
                {
                    throw new PlaytestException($"Kill {seed} left {saved.Due} coins after the next start, but its frame had {cheated.Due} due, "
                        + $"{cheated.Unpaid} of them still to be paid by the item-result panel:\n{saved.State}");
                }

                behind += saved.State == frames[^1].State ? 0 : 1;
                inShow += frames[^1].Unpaid > 0 ? 1 : 0;
                owedAtStart += matching[0].Unpaid > 0 ? 1 : 0;
                coinsOwed += matching[0].Unpaid;
            }
        }

        return $"{times} kills, each leaving a whole frame's state and every coin; {inShow} fell inside a show that still owed coins, "
            + $"{owedAtStart} saves held such coins ({coinsOwed} in all), and the next start paid each once; "
            + $"{midWrite} fell inside a write, and {behind} left an earlier frame than the last";
    }

    /// <summary>The saved state as a start reads it; nothing is showing then, so what is due is the balance.</summary>
    private static Frame FrameIn(TemporaryFolder folder)
    {
        var (digest, figures) = Account.Read(folder.Path);
        return new Frame(Account.Describe(digest, figures), figures.GetValueOrDefault("coins"), 0);
    }

    /// <summary>The kill comes a moment after one of the errand's changes of state, which is when the save is being written.</summary>
    private static List<Frame> PlayAndKill(string folder, int seed)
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
        return [.. lines.Where(line => line is not ("" or Victim.Busy)).Select(Frame.Parse)];
    }

    /// <summary>The state in which a frame ended, as the next start reads it, with the coins due then.</summary>
    /// <param name="Due">The balance and what the item-result panel had still to pay: what the wallet must hold after the next start.</param>
    /// <param name="Unpaid">Of those, the coins that the panel had still to pay.</param>
    internal sealed record Frame(string State, int Due, int Unpaid)
    {
        public static Frame Parse(string line) => line.Split('\t') is [var state, var due, var unpaid]
            ? new Frame(state, int.Parse(due), int.Parse(unpaid))
            : throw new PlaytestException($"The game printed \"{line}\", which is no frame.");

        public string ToLine() => $"{State}\t{Due}\t{Unpaid}";
    }
}
