using System.Diagnostics;

namespace Ombrel.Playtesting;

/// <summary>
/// Kills a game process at random moments, and checks what it leaves: the save loads, twice over with the same figures (a start pays
/// nothing twice); it is the state at the end of one whole frame; and the wallet it holds after the next start is the wallet of the
/// folder before the game ran, with every change that the victim reported up to that frame: what each errand was charged by the game's
/// tables, the coins that each draw's own result converted, and the coins it earned, each once, with what the game paid by itself
/// once an errand had settled: the gift packages and VIP grants that it led to. The check of coins takes nothing from
/// the wallet or from the item-result panel: coins paid twice, or converted coins left only in the panel's memory, fail it.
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
        int midWrite = 0, unaccounted = 0, behind = 0, inShow = 0, inOwingShow = 0, owedAtStart = 0, coinsOwed = 0, conserved = 0;
        foreach (int[] seeds in Enumerable.Range(firstSeed, times).Chunk(KillsPerFolder))
        {
            using var folder = new TemporaryFolder();
            foreach (int seed in seeds)
            {
                var (before, coinsBefore) = FrameIn(folder);
                List<Frame> frames = [before with { Coins = coinsBefore }, .. Account(seed, PlayAndKill(folder.Path, seed))];
                midWrite += File.Exists(folder.PathOf("save.json.tmp")) ? 1 : 0;
                var (saved, coins) = FrameIn(folder);
                List<Frame> matching = frames.FindAll(frame => frame.State == saved.State);
                if (matching.Count == 0)
                {
                    throw new PlaytestException($"Kill {seed} left\n{saved.State}\nbut the frames ended in\n{string.Join('\n', frames.Select(frame => frame.State))}");
                }

                Frame? kept = matching.Find(frame => frame.Coins == coins);
                if (kept == null && matching.Find(frame => frame.Coins != null) is { })
                {
                    Frame last = matching[^1];
                    throw new PlaytestException($"Kill {seed} left {coins} coins after the next start, but its frame's errand began with "
                        + $"{last.ErrandBefore}, was charged {last.Charged}, converted {last.Converted} and earned {last.Earned} by then: "
                        + $"{last.Coins} were due, {last.Unpaid} of them still to be paid by the item-result panel:\n{saved.State}");
                }

                behind += saved.State == frames[^1].State ? 0 : 1;
                inShow += frames[^1].IsShowing ? 1 : 0;
                inOwingShow += frames[^1].Unpaid > 0 ? 1 : 0;
                unaccounted += kept == null ? 1 : 0;
                owedAtStart += kept?.Unpaid > 0 ? 1 : 0;
                coinsOwed += kept?.Unpaid ?? 0;
                conserved += kept?.Converted ?? 0;
            }
        }

        return $"{times} kills, each leaving a whole frame's state and every coin; {inShow} fell inside a show, {inOwingShow} of them while it "
            + $"still owed coins; {owedAtStart} saves held such coins ({coinsOwed} in all), and the next start paid each once; the wallets "
            + $"kept {conserved} coins of conversions, each paid once; {midWrite} fell inside a write, {behind} left an earlier frame than the last, "
            + $"and {unaccounted} left a frame from before the first errand, whose coins the launch had changed";
    }

    /// <summary>The saved state as a start reads it, and its balance then; nothing is showing.</summary>
    private static (Frame Frame, int Coins) FrameIn(TemporaryFolder folder)
    {
        var (digest, figures) = Playtesting.Account.Read(folder.Path);
        return (new Frame(Playtesting.Account.Describe(digest, figures), false, 0), figures.GetValueOrDefault("coins"));
    }

    /// <summary>
    /// Gives each frame the coins that the victim's reports make due by then. The launch may pay coins of its own (a welcome back, a
    /// reward that an earlier run's adverts have earned), so the account starts from the first errand's balance, and frames before it
    /// are checked as whole frames alone.
    /// </summary>
    /// <exception cref="PlaytestException">An errand began with another balance than the changes before it had left.</exception>
    private static List<Frame> Account(int seed, List<string> lines)
    {
        var frames = new List<Frame>();
        Frame? ledger = null;
        int errands = 0;
        foreach (string line in lines)
        {
            switch (line.Split('\t'))
            {
                case [Errand.Tag, var kind, var text]:
                    int before = int.Parse(text);
                    if (ledger != null && before != ledger.Coins)
                    {
                        throw new PlaytestException($"Kill {seed}: errand {errands + 1}, to {kind}, began with {before} coins, but {ledger.Coins} were due");
                    }

                    errands++;
                    ledger = new Frame("", false, 0) { Coins = before, ErrandBefore = before };
                    break;
                case [Step.Tag, ..]:
                    Step step = Step.Parse(line);
                    ledger = (ledger ?? throw new PlaytestException($"Kill {seed}: coins changed before any errand began")) with
                    {
                        Coins = ledger.Coins!.Value - step.Charged + step.Converted + step.Earned,
                        Charged = ledger.Charged + step.Charged,
                        Converted = ledger.Converted + step.Converted,
                        Earned = ledger.Earned + step.Earned,
                    };
                    break;
                default:
                    Frame frame = Frame.Parse(line);
                    frames.Add(ledger is null ? frame : ledger with { State = frame.State, IsShowing = frame.IsShowing, Unpaid = frame.Unpaid });
                    break;
            }
        }

        return frames;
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
            if (lines[^1].StartsWith(Frame.Tag, StringComparison.Ordinal) && lines.Contains(Victim.Busy)) changesLeft--;
        }

        TimeSpan delay = TimeSpan.FromMilliseconds(30 * Math.Pow(random.NextDouble(), 2));
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < delay;) Thread.SpinWait(10);
        victim.Kill();
        string rest = victim.StandardOutput.ReadToEnd();

        // A line that the kill cut off is no report.
        lines.AddRange(rest.Split(Environment.NewLine).SkipLast(rest.EndsWith(Environment.NewLine, StringComparison.Ordinal) ? 0 : 1));
        victim.WaitForExit();
        return [.. lines.Where(line => line is not ("" or Victim.Busy))];
    }

    /// <summary>An errand's beginning, with the balance that the next start would make of the wallet then.</summary>
    internal sealed record Errand(string Kind, int Before)
    {
        public const string Tag = "errand";

        public string ToLine() => $"{Tag}\t{Kind}\t{Before}";
    }

    /// <summary>One change of coins by an errand, reported in the frame in which it happens.</summary>
    /// <param name="Charged">The price, by the game's tables.</param>
    /// <param name="Converted">The coins that the errand's own result, or a grant that it led to, turned duplicates into.</param>
    /// <param name="Earned">Coins that the errand paid in by itself: the purse it filled, a reward.</param>
    internal sealed record Step(int Charged, int Converted, int Earned)
    {
        public const string Tag = "step";

        public static Step Price(int price) => new(price, 0, 0);

        public static Step Income(int coins) => new(0, 0, coins);

        public static Step Parse(string line) => line.Split('\t') is [Tag, var charged, var converted, var earned]
            ? new Step(int.Parse(charged), int.Parse(converted), int.Parse(earned))
            : throw new PlaytestException($"The game printed \"{line}\", which is no change of coins.");

        public string ToLine() => $"{Tag}\t{Charged}\t{Converted}\t{Earned}";
    }

    /// <summary>The state in which a frame ended, as the next start reads it, and the coins that the reports make due by then.</summary>
    /// <param name="IsShowing">The item-result panel was open.</param>
    /// <param name="Unpaid">The coins that the panel had still to pay.</param>
    internal sealed record Frame(string State, bool IsShowing, int Unpaid)
    {
        public const string Tag = "frame";

        /// <summary>What the wallet must hold after the next start, by the reports alone.</summary>
        public int? Coins { get; init; }

        public int ErrandBefore { get; init; }
        public int Charged { get; init; }
        public int Converted { get; init; }
        public int Earned { get; init; }

        public static Frame Parse(string line) => line.Split('\t') is [Tag, var state, var showing, var unpaid]
            ? new Frame(state, showing == "1", int.Parse(unpaid))
            : throw new PlaytestException($"The game printed \"{line}\", which is no frame.");

        public string ToLine() => $"{Tag}\t{State}\t{(IsShowing ? 1 : 0)}\t{Unpaid}";
    }
}
