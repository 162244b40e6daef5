/*
 * Command line entry of the playtest tool: Main picks a handler by the first argument and returns
 * its result as the exit code. The handlers here read their options first and then check what Rest
 * gives, as file names or as words that should not be there, before they start any play. They
 * return 0 when done and 2 after showing the usage for a wrong call. Failures mostly travel as
 * exceptions to Main, which turns the expected kinds into 1; RunMonkey counts its own instead.
 */
namespace Ombrel.Playtesting;

internal static class Program
{
    /// <summary>
    /// A constant, so ScriptRunner.Help has to stay a constant too.
    /// </summary>
    private const string Usage = $"""
        Plays Ombrel through pointer and key input, headless or in the window.

          run SCRIPT... [--shots FOLDER]   plays scripts (paths, or names from the scripts folder)
          xdotool SCRIPT                   prints a script's input as xdotool commands, to play it with real events
          bench [--window]                 measures battles and menus; prints one JSON object last
          monkey --seed N [--seeds COUNT] --minutes M
                                           plays at random, odd seeds as a new player; a failure leaves a script in artifacts/monkey
          kill --times N                   kills the game while it buys, draws and settles, and checks each save and its coins
          photo FILE.png NAME...           photographs templates (by path) or models (Class.Field); a name may be just the start
          campaign [--no-gun]              plays all ten levels as a new player, and prints a row for each
          campaign --build-nothing         checks that a player who plants nothing loses every level
          campaign --starter-loadout       checks that the loadout of day 1, never upgraded, loses the last level

        Options: --window  --size WxH  --data-dir FOLDER  --resources FOLDER  --seed N  --log

        {ScriptRunner.Help}
        """;

    private static int Main(string[] args)
    {
        try
        {
            var line = new CommandLine(args.Skip(1));
            // Without arguments this is null, which falls to the last arm like an unknown command:
            // usage and exit code 2. Only "--help" shows the same text with 0.
            return args.FirstOrDefault() switch
            {
                "run" => RunScripts(line),
                "xdotool" => RecordScript(line),
                "bench" => RunBench(line),
                "monkey" => RunMonkey(line),
                "campaign" => PlayCampaign(line),
                "kill" => RunKills(line),
                KillTrial.VictimCommand => Victim.PlayUntilKilled(line.Options()),
                "photo" => TakePhoto(line.Rest()),
                var other => ShowUsage(isAsked: other == "--help"),
            };
        }
        catch (Exception e) when (e is PlaytestException or FormatException or FatalException)
        {
            // These three kinds carry a message meant for the reader, so no stack trace is
            // printed. Other exceptions pass the filter by and end the process unhandled.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static int ShowUsage(bool isAsked)
    {
        Console.WriteLine(Usage);
        return isAsked ? 0 : 2;
    }

    private static int RecordScript(CommandLine line)
    {
        PlaytestOptions options = line.Options();
        if (line.Rest() is not [var script]) return ShowUsage(isAsked: false);
        var recorder = new XdotoolRecorder(Console.Out);
        // Standard output carries the recorder's commands, so the runner's own output is
        // discarded; mixed in, it would spoil the list for replay. The script is really played,
        // since the recorder learns of input and log lines only as they happen.
        using var runner = new ScriptRunner(options with { HearInput = recorder.Write, HearLine = recorder.Hear }, TextWriter.Null);
        runner.RunFile(script);
        return 0;
    }

    private static int RunBench(CommandLine line)
    {
        PlaytestOptions options = line.Options();
        if (line.Rest().Count > 0) return ShowUsage(isAsked: false);
        Bench.Run(options);
        return 0;
    }

    private static int RunMonkey(CommandLine line)
    {
        (PlaytestOptions options, int seeds, int minutes) = (line.Options(), line.Number("--seeds", 1), line.Number("--minutes", 5));
        if (line.Rest().Count > 0) return ShowUsage(isAsked: false);
        int failures = 0;
        // Seeds are consecutive: "--seed 5 --seeds 3" plays 5, 6 and 7. With a count of 0 nothing
        // is played and the result is 0.
        foreach (int seed in Enumerable.Range(options.Seed, seeds))
        {
            try
            {
                IReadOnlyDictionary<string, int> tally = MonkeyRun.Play(options with { Seed = seed }, minutes, "artifacts/monkey");
                Console.WriteLine($"seed {seed}: passed; {string.Join(", ", tally.Select(count => $"{count.Value} {count.Key}"))}");
            }
            catch (PlaytestException failure)
            {
                // A failed seed is counted and the next one still runs. Only PlaytestException is
                // treated so; a FatalException leaves the loop and ends the whole run in Main.
                failures++;
                Console.WriteLine($"seed {seed}: FAILED. {failure.Message}");
            }
        }

        return failures == 0 ? 0 : 1;
    }

    private static int RunKills(CommandLine line)
    {
        (int seed, int times) = (line.Number("--seed", 1), line.Number("--times", 20));
        if (line.Rest().Count > 0) return ShowUsage(isAsked: false);
        Console.WriteLine(KillTrial.Run(seed, times));
        return 0;
    }

    private static int TakePhoto(IReadOnlyList<string> words)
    {
        // The first word is the picture's path and the others are names, so at least two are
        // needed.
        if (words.Count < 2) return ShowUsage(isAsked: false);
        Photographer.Take(words[0], [.. words.Skip(1)]);
        return 0;
    }

    private static int PlayCampaign(CommandLine line)
    {
        // The campaign runs with log lines left unformatted, as a player has them.
        PlaytestOptions options = line.Options() with { HearLog = false };
        (bool usesGun, bool buildsNothing, bool staysStarter) = (!line.Flag("--no-gun"), line.Flag("--build-nothing"), line.Flag("--starter-loadout"));
        if (line.Rest().Count > 0) return ShowUsage(isAsked: false);

        using var campaign = new CampaignPlayer(options, Console.Out) { UsesGun = usesGun };
        // If both flags are given, building nothing wins and the starter loadout is not checked.
        // "--no-gun" holds for all three ways, as it is set on the player beforehand.
        if (buildsNothing) campaign.CheckThatBuildingNothingLoses();
        else if (staysStarter) campaign.CheckThatTheStarterLoadoutLoses();
        else campaign.Finish();
        return 0;
    }

    private static int RunScripts(CommandLine line)
    {
        (PlaytestOptions options, string? shots) = (line.Options(), line.Value("--shots"));
        foreach (string script in line.Rest())
        {
            // Each script gets a fresh runner, disposed before "played" is printed and before the
            // next script starts. A script that throws stops the loop, so later ones are not
            // played and Main returns 1.
            using (var runner = new ScriptRunner(options, Console.Out, shots)) runner.RunFile(script);
            Console.WriteLine($"{script}: played");
        }

        // Without scripts the loop above does nothing, and the call counts as wrong usage.
        return line.Rest().Count > 0 ? 0 : ShowUsage(isAsked: false);
    }
}
