/*
 * Runs the game through staged situations and collects named figures about frame time, allocation,
 * garbage collection and growth. Run drives it: the windowed part if asked for, then the parade,
 * two crowd sizes of one battle, and thirty battles in a row. The battles are played on a
 * temporary copy of the resources whose measured level has an endless wave; that folder lives as
 * long as the Bench does. The measuring methods hand their results to Note, which stores them for
 * the JSON on standard output and echoes them to standard error, so the two streams do not mix.
 */
using System.Diagnostics;
using System.Text.Json;
using Ombrel.Desktop;
using Ombrel.Content;
using TowerDefense;
using VornTPS;

namespace Ombrel.Playtesting;

/// <summary>Measures real battles and menus, and prints the figures as one JSON object.</summary>
internal sealed class Bench(PlaytestOptions options) : IDisposable
{
    /// <summary>
    /// These two, Map and EndlessRow must name the same level. Map counts from zero, so level 10 is
    /// at index 9.
    /// </summary>
    private const string Level = "Level_010", LevelScene = "LevelScene_10";

    private readonly Dictionary<string, double> m_Figures = [];
    private readonly TemporaryFolder m_Resources = EndlessWave();

    private static BattleLayout Map => CampaignMaps.Levels[9];

    public static void Run(PlaytestOptions options)
    {
        using var bench = new Bench(options with { HearLog = false });
        if (options.Window) bench.MeasureWindow();
        bench.MeasureParade();
        bench.MeasureHeavyBattle();
        bench.MeasureThirtyBattles();
        // Printed once, after the last measurement: if one of them throws, no JSON appears. The
        // serializer rejects NaN and infinity, so a figure must be finite.
        Console.WriteLine(JsonSerializer.Serialize(bench.m_Figures));
    }

    public void Dispose() => m_Resources.Dispose();

    /// <summary>
    /// The shipped tables, but the measured level has one wave that never runs out in place of its own. Every other level keeps its
    /// waves, so that the start finds nothing to report and no notice of the tables stands over the battle.
    /// </summary>
    internal static TemporaryFolder EndlessWave()
    {
        TemporaryFolder folder = TemporaryFolder.WithResources();
        string table = folder.PathOf("Data/Wave.csv");
        string[] rows = File.ReadAllLines(table);
        // Gives -1 when the level has no row, and the range below then throws instead of writing a
        // table without the wave.
        int first = Array.FindIndex(rows, IsOfLevel);
        // The endless row takes the place of the level's first row and the level's other rows are
        // dropped: rows of levels 9, 10, 10, 11 become 9, endless, 11.
        File.WriteAllLines(table, [.. rows[..first], EndlessRow, .. rows[first..].Where(row => !IsOfLevel(row))]);
        return folder;

        // The comma keeps a longer id that begins with the same characters from matching.
        static bool IsOfLevel(string row) => row.StartsWith($"{Level},", StringComparison.Ordinal);
    }

    /// <summary>The measured level's one wave, which places its enemies ten minutes apart: the staged battle places the crowd itself.</summary>
    internal const string EndlessRow = $"{Level},1,zombieNormal_Lv1,100000,600,Start_1,60";

    private static void EnterBattle(Playtest game)
    {
        // Names the level outright, so the two clicks lead to it whatever level the save had
        // reached.
        Game.Model<LevelModel>().SetCurrentLevel(Level);
        game.Click("btn_StartBattle").Click("btn_StartGame").WaitForScene(LevelScene).Wait(0.5f);
    }

    private PlaytestOptions Staged(bool window = false) => options with { Window = window, ResourceDirectory = m_Resources.Path };

    /// <summary>The collector's work over a section's measured frames, beside its longest pause.</summary>
    private void Note(string section, CollectionTally tally)
    {
        // The section carries its own trailing underscore, so an empty one gives plain names such
        // as gc_pause_max_ms. The pause covers stepped frames only, while the collection counts
        // run until they are read here.
        Note($"{section}gc_pause_max_ms", tally.LongestPauseMilliseconds);
        foreach ((int generation, int count) in tally.Collections.Index()) Note($"{section}gc_gen{generation}_collections", count);
    }

    private void Note(string figure, double value)
    {
        m_Figures[figure] = Math.Round(value, 2);
        Console.Error.WriteLine($"{figure}: {value:F2}");
    }

    private void MeasureParade()
    {
        const int Measured = 3600;
        using Playtest game = Parade.Begin(options);
        (long before, double total, var tally) = (GC.GetAllocatedBytesForCurrentThread(), 0d, new CollectionTally());
        for (int i = 0; i < Measured; i++) total += tally.Step(game).LastFrameMilliseconds;
        // Read before the notes, whose formatting allocates too. The counter belongs to this
        // thread, so what other threads allocate is not in it.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Note("agents_mean_ms", total / Measured);
        Note("agents_alloc_bytes_per_frame", (double)bytes / Measured);
        Note("agents_", tally);
        // Shows on the error stream that the load was real: agents that stand still or ranges that
        // hold nobody would make the figures look cheap.
        int walking = SceneObject.FindComponents<NavAgent>().Count(agent => agent.Velocity.Length() > 0.3f);
        Console.Error.WriteLine($"({walking} walking, {SceneObject.FindComponents<Targetter>().Sum(range => range.GetAllTargets().Count)} in range)");
    }

    private void MeasureHeavyBattle()
    {
        (List<double> times, long bytes, CollectionTally tally) = PlayCrowd(200);
        Note("heavy_mean_ms", times.Average());
        // With 3600 frames this is index 3564 of the sorted times, so 35 frames come after it.
        Note("heavy_p99_ms", times.Order().ElementAt(times.Count * 99 / 100));
        Note("alloc_bytes_per_frame", bytes / times.Count);
        Note("", tally);
        (List<double> crowded, _, CollectionTally crowdedTally) = PlayCrowd(800);
        // Compares mean frame times for four times the enemies. About 4 means that cost grows in
        // line with the crowd; 2 ms against 10 ms gives 5, which is worse than in line.
        Note("growth_4x", crowded.Average() / times.Average());
        Note("heavy_800_", crowdedTally);
    }

    private (List<double> Times, long Bytes, CollectionTally Tally) PlayCrowd(int enemies)
    {
        const int Measured = 3600;
        using Playtest game = Playtest.AtMainMenu(Staged()).ThrowIfTablesAreBroken();
        EnterBattle(game);
        StagedBattle stage = StagedBattle.Begin(game, Map, enemies, towers: 60);
        // Lets the crowd fill up first. The stage adds at most 1 + enemies / 400 a frame, so 200
        // enemies need at least 200 frames and 800 need at least 267.
        game.Wait(40f);

        // Sized in advance, so that the list does not grow, and allocate, within the measured
        // frames.
        var times = new List<double>(Measured);
        (long before, int spawned, var tally) = (GC.GetAllocatedBytesForCurrentThread(), stage.Spawned, new CollectionTally());
        while (times.Count < Measured) times.Add(tally.Step(game).LastFrameMilliseconds);

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int towers = SceneObject.FindComponents<Tower>().Count(tower => !tower.IsPlayer);
        // The stage spawns only what is missing from its target, so once the crowd is full, the
        // spawns since the start of the measurement stand for the kills.
        Console.Error.WriteLine($"({LevelManager.instance!.numberOfEnemies} enemies, {towers} towers, {stage.Spawned - spawned} kills)");
        return (times, bytes, tally);
    }

    private void MeasureThirtyBattles()
    {
        using Playtest game = Playtest.AtMainMenu(Staged()).ThrowIfTablesAreBroken();
        (int Objects, int Listeners, long Heap) early = default, late = default;
        for (int battle = 1; battle <= 30; battle++)
        {
            EnterBattle(game);
            StagedBattle.Begin(game, Map, enemies: 20, towers: 10);
            game.Wait(12f);
            // The wave does not run out and the stage makes the bases sturdy, so the battle is
            // ended by force.
            SceneObject.FindComponents<PlayerHomeBase>().ForEach(home => home.Kill());
            game.WaitFor("btn_Return").Wait(3f);
            if (game.Sees("AdvertSkip")) game.WatchAdvert();
            game.Click("btn_Return").SettleAtMainMenu().Wait(10f);
            // Taken at the settled main menu, so that rounds compare like with like. The argument
            // true makes the collector run before the heap is read, which leaves out garbage that
            // merely awaits collection.
            late = (SceneObject.FindComponents<Transform>(includeInactive: true).Count, GameArchitecture.Interface.ListenerCount, GC.GetTotalMemory(true));
            // The first five battles may fill pools and caches. The growth noted below is the
            // total over the 25 battles after them, so 50 objects would mean two a battle.
            if (battle == 5) early = late;
        }

        Note("battles_object_growth", late.Objects - early.Objects);
        Note("battles_listener_growth", late.Listeners - early.Listeners);
        Note("battles_heap_growth_mb", (late.Heap - early.Heap) / 1048576d);
    }

    /// <summary>Comes first, so that the process's age is the time that a launch takes.</summary>
    private void MeasureWindow()
    {
        using var game = new Playtest(Staged(window: true) with
        {
            DrawsEveryFrame = true,
            Prepare = Playtest.MarkTutorialDone,
            ExtraContent = content => content.Scene("BareGround", BareGround),
        });
        game.WaitUntil(() => ScreenReader.Controls().Count > 0);
        // Read before the tables are checked, so that the check does not count as launch time.
        Note("start_ms", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        game.ThrowIfTablesAreBroken();

        game.SettleAtMainMenu();
        Game.Model<OutGameCoinModel>().AddCoins(100_000);
        Note("panel_frame_max_ms", new[] { "btn_Shop", "btn_Inventory", "img_AddCoin", "img_AddBullet", "btn_StartBattle" }.Max(opener =>
            LongestFrame(game, opener, then: "btn_Close")));
        game.Click("btn_BlindBox").Wait(1f);
        Note("ten_draw_frame_max_ms", LongestFrame(game, "btn_TenDraw"));
        game.Wait(6f).SettleAtMainMenu();

        EnterBattle(game);
        // Forgets the frames that loaded the scene, so that the next figure holds only the start
        // of the wave.
        game.Wait(2f).ForgetLongestFrame();
        StagedBattle.Begin(game, Map, enemies: 40, towers: 0);
        Note("wave_start_frame_max_ms", game.Wait(1f).LongestFrameMilliseconds);
        MeasureWindowBattle(game);

        Scenes.Load("BareGround");
        game.Wait(2f);
        MeasurePictures(game, "window_empty");
        // A high-water mark of the process, so it includes what the window, panels and battle
        // above needed at their height.
        Note("peak_rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576d);
    }

    private void MeasureWindowBattle(Playtest game)
    {
        // Needs the stage that Begin has made, since Plant looks it up to harden the new towers a
        // moment later.
        StagedBattle.Plant(Map, towers: 20);
        game.Wait(10f);
        MeasurePictures(game, "window_battle");

        // Behind the towers, looking at the fight.
        Vector3 front = Map.Route[1], stand = Vector3.Lerp(front, Map.Centre, 0.6f);
        SceneObject.FindWithTag(BattleTags.Player)!.Transform.Position = stand + Vector3.Up;
        game.Press(Key.M).Wait(1f);
        VornCameraController rig = SceneObject.FindComponent<VornCameraController>()!;
        // Only the turn about the vertical axis is taken, from the player's stand towards the
        // road.
        rig.rotytarget = Quaternion.LookRotation(front - stand).EulerAngles.Y;
        game.Wait(1f).Down(MouseButton.Left);
        MeasurePictures(game, "window_shooter");
        game.Up(MouseButton.Left);
    }

    /// <summary>Drawn frames, and where their time goes.</summary>
    private void MeasurePictures(Playtest game, string name)
    {
        const int Measured = 300;
        var (times, steps, pictures) = (new List<double>(Measured), new List<double>(Measured), new List<PictureCost>(Measured));
        TimeSpan processor = Process.GetCurrentProcess().TotalProcessorTime;
        (double own, var tally) = (ThreadProcessorMilliseconds(), new CollectionTally());
        while (times.Count < Measured)
        {
            tally.Step(game);
            times.Add(game.LastFrameMilliseconds);
            steps.Add(game.LastStepMilliseconds);
            // A step without a picture adds a default one: it counts as zero in the averages
            // below, but has no latency and is left out there.
            pictures.Add(game.LastPicture ?? default);
        }

        // Sums the processor time of all threads, so it can exceed the frame time; the next figure
        // is this thread's share.
        Note($"{name}_cpu_ms", (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / Measured);
        Note($"{name}_thread_cpu_ms", (ThreadProcessorMilliseconds() - own) / Measured);
        Note($"{name}_ms", times.Average());
        Note($"{name}_p99_ms", Percentile99(times));
        Note($"{name}_step_ms", steps.Average());
        Note($"{name}_gather_ms", pictures.Average(picture => picture.GatherMilliseconds));
        Note($"{name}_draw_ms", pictures.Average(picture => picture.DrawMilliseconds));
        Note($"{name}_swap_ms", pictures.Average(picture => picture.SwapMilliseconds));
        // Over the pictures that were shown: one dropped for a new size, or none at all, answers no input.
        List<double> latencies = [.. pictures.Select(picture => picture.LatencyMilliseconds).OfType<double>()];
        // An average of nothing would throw, so without latencies the two figures are absent.
        if (latencies.Count > 0)
        {
            Note($"{name}_latency_ms", latencies.Average());
            Note($"{name}_latency_p99_ms", Percentile99(latencies));
        }

        Note($"{name}_triangles", pictures.Average(picture => picture.Triangles));
        Note($"{name}_shadow_triangles", pictures.Average(picture => picture.ShadowTriangles));
        Note($"{name}_draw_calls", pictures.Average(picture => picture.DrawCalls));
        Note($"{name}_", tally);
    }

    /// <summary>
    /// Needs at least one value. Up to 100 values it gives the largest; of 300 it gives index 297,
    /// with two above.
    /// </summary>
    private static double Percentile99(IEnumerable<double> values)
    {
        List<double> sorted = [.. values.Order()];
        return sorted[sorted.Count * 99 / 100];
    }

    /// <summary>The time that this thread has run on a processor.</summary>
    private static double ThreadProcessorMilliseconds()
    {
        if (!OperatingSystem.IsLinux()) return 0d;
        // The thread's name stands in parentheses and may hold spaces, so fields are counted from
        // behind it. Indexes 11 and 12 are then user and system time in clock ticks, taken as 10
        // ms: 250 and 30 ticks give 2800 ms.
        string[] fields = File.ReadAllText("/proc/thread-self/stat").Split(')')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (double.Parse(fields[11]) + double.Parse(fields[12])) * 10d;
    }

    private static double LongestFrame(Playtest game, string button, string? then = null)
    {
        game.ForgetLongestFrame();
        // Read before the panel is closed, so the closing click adds nothing to the result.
        double longest = game.Click(button).Wait(1f).LongestFrameMilliseconds;
        Console.Error.WriteLine($"({button}: {longest:F0} ms)");
        if (then is not null) game.Click(then).Wait(0.5f);
        return longest;
    }

    private static void BareGround()
    {
        // Clears panels away, so that the picture holds little but ground and shows what a frame
        // costs at the least.
        Panels.CloseAll();
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag };
        camera.Transform.SetPose(new Vector3(0f, 25f, -20f), Quaternion.Euler(55f, 0f, 0f));
        camera.Add<Camera>();
        new Model(b => b.Ground(0, 400, 400, Palette.Lawn)).AddTo(new SceneObject("Ground"));
    }
}
