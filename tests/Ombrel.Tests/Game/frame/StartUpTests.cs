using System.Security.Cryptography;

namespace Ombrel.Tests;

public class StartUpTests
{
    [Theory]
    [InlineData(0, 0, 0, 0, SceneNames.Tutorial, TutorialPhase.StepA)]
    [InlineData(0, 1, 1, 0, SceneNames.MainMenu, TutorialPhase.StepB)]
    [InlineData(0, 0, 2, 0, SceneNames.MainMenu, TutorialPhase.StepB)]
    [InlineData(0, 0, 0, 5, SceneNames.MainMenu, TutorialPhase.Completed)]
    [InlineData(1, 0, 0, 0, SceneNames.MainMenu, TutorialPhase.Completed)]
    public void StoredProgressPicksTheOnlySceneThatIsCreated(int completed, int stepA, int phase, int step, string scene, TutorialPhase phaseAfter)
    {
        List<string> loaded = [];
        using var game = new Playtest(new PlaytestOptions
        {
            Prepare = () =>
            {
                TutorialProgress.Store(completed == 1, stepA == 1, (TutorialPhase)phase, (MainMenuTutorialStep)step);
                Scenes.Loaded += loaded.Add;
            },
        }).Wait(2);

        Assert.Equal([scene], loaded);
        Assert.Equal(phaseAfter, TutorialProgress.Phase);
        Assert.Equal(scene == SceneNames.Tutorial, TutorialIsolationContext.Enabled);
    }

    [Fact]
    public void ATutorialSceneLoadsThePlayersOwnRecordsAndWritesToTheSandbox()
    {
        using var game = Playtest.InScene(SceneNames.MainMenu);
        Game.Model<OutGameCoinModel>().AddCoins(500);
        var earned = Game.Model<OutGameCoinModel>().CoinAmount.Value;
        game.Relaunch(SceneNames.TutorialMainMenu).Wait(0.5f);
        Assert.Contains(game.Watch.Lines, line => line.Contains($"局外金币数据加载成功，当前金币: {earned}"));

        Game.Model<OutGameCoinModel>().AddCoins(7);
        game.Relaunch();
        Assert.Equal(earned, Game.Model<OutGameCoinModel>().CoinAmount.Value);
    }

    [Fact]
    public void TheContainerLoadsThePlayersRecordsWhileTheSandboxScopeIsOn()
    {
        using var folder = new TemporaryFolder();
        var settings = new ApplicationSettings { DataDirectory = folder.Path };
        int earned;
        using (new TestApp(settings: settings))
        {
            Game.Model<OutGameCoinModel>().AddCoins(500);
            earned = Game.Model<OutGameCoinModel>().CoinAmount.Value;
        }

        using var app = new TestApp(settings: settings);
        TutorialIsolationContext.Enable();
        Assert.Equal(earned, Game.Model<OutGameCoinModel>().CoinAmount.Value);
        Assert.False(TutorialIsolationContext.Enabled);
    }

    [Theory]
    [InlineData(true, 25)]
    [InlineData(false, 60)]
    public void TheFrameRatePolicyActsOnHandheldsOnly(bool handheld, int inBackground)
    {
        using var game = Playtest.InScene(SceneNames.MainMenu, new PlaytestOptions { IsHandheld = handheld });
        Prefs.Plain.SetInt(FrameRatePolicy.BackgroundFpsKey, 25);
        game.App.SetFocused(false);
        Assert.Equal(inBackground, Screen.TargetFrameRate);
        game.App.SetFocused(true);
        Assert.Equal(60, Screen.TargetFrameRate);
    }

    /// <summary>
    /// Tables as a player's spreadsheet leaves them, told in the window before play, above what a start shows first: the splash advert
    /// of a returning player, the pop-ups of the menu, or the welcome of a new player's tutorial, which wait beneath it. The notice says
    /// how many faults there are, the first of them as the start writes them, and where all of them are; a click on its button closes
    /// it, and play goes on.
    /// </summary>
    [Theory]
    [InlineData("LevelConfig", "semicolons", "splash", "HouseAdvert")]
    [InlineData("Wave", "folder", "tutorial", "btn_Begin")]
    [InlineData("GiftPackageConfig", "CoinReward renamed", "menu", "DailySignInPanel")]
    public void WhatTheStartFindsInTheTablesStandsAboveWhatItShowsFirstUntilThePlayerClosesIt(string table, string breakage, string start, string beneath)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf($"Data/{table}.csv"), text = File.ReadAllText(file);
        File.Delete(file);
        if (breakage == "folder")
            Directory.CreateDirectory(file);
        else
            File.WriteAllText(file, breakage == "semicolons" ? text.Replace(',', ';') : text.Replace(",CoinReward,", ",CoinPrize,"));

        // A returning player sees the splash advert at a launch after another.
        using var game = new Playtest(new PlaytestOptions
        {
            ResourceDirectory = resources.Path,
            CountLaunches = start == "splash",
            Prepare = start == "tutorial" ? null : Playtest.MarkTutorialDone,
        });
        if (start == "splash")
            game.Relaunch();
        game.WaitUntil(() => game.Sees(beneath));

        string[] said = [.. game.Watch.Lines.Where(line => line.StartsWith(resources.Path, StringComparison.Ordinal))];
        Assert.NotEmpty(said);
        Assert.Equal([TableNoticeHeading(said.Length), .. said.Take(TableNoticePanel.Listed)], TableNoticeTexts());
        Assert.Contains("上面列出了全部问题，它们也写在错误输出里。", game.VisibleTexts);
        Assert.Equal(["btn_Close"], ScreenReader.Controls().Select(found => found.Control.Name));
        Assert.NotNull(ScreenReader.Controls().Single().Control.GetInParent<TableNoticePanel>());

        game.Click("TableNoticePanel/btn_Close").WaitUntilGone("TableNoticePanel", 1);
        if (start == "tutorial")
            game.Click(beneath).WaitFor("btn_Continue");
        else
            game.WaitUntil(() => !AdManager.Instance.IsAdPlaying()).SettleAtMainMenu();
    }

    /// <summary>
    /// The notice says under its heading what the faults do, as the game then does: a level table that gives no level, for its
    /// separator, for a header that lacks a column that every row needs, or for holding no row under its notes, leaves none to start
    /// until it is mended, which the heading says first, in place of play going on; a level table that holds not even a header gives
    /// the game its own levels, and a fault in another table leaves play going on with what was read, promising nothing as usual. A
    /// table saved with semicolons, or its header alone, is told how to save it in the game's own words, for a player who reads none of
    /// the lines. The longer heading fits at every size.
    /// </summary>
    [Theory]
    [InlineData("LevelConfig", "semicolons", true)]
    [InlineData("LevelConfig", "header semicolons", true)]
    [InlineData("LevelConfig", "MaxBulletDrop renamed", true)]
    [InlineData("LevelConfig", "notes alone", true)]
    [InlineData("LevelConfig", "nothing", false)]
    [InlineData("Wave", "semicolons", false)]
    public void TheNoticeSaysWhetherALevelCanStartOnceItIsClosed(string table, string breakage, bool startsNoLevel)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf($"Data/{table}.csv"), text = File.ReadAllText(file);
        File.WriteAllText(file, breakage switch
        {
            "semicolons" => text.Replace(',', ';'),
            "header semicolons" => text[..text.IndexOf('\n')].Replace(',', ';') + text[text.IndexOf('\n')..],
            "MaxBulletDrop renamed" => text.Replace(",MaxBulletDrop,", ",MaxBulletDrops,"),
            "notes alone" => string.Join('\n', text.Split('\n').Take(2)),
            _ => "",
        });
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });

        var notice = Panels.Get<TableNoticePanel>()!;
        Assert.Equal(
            (TableNoticePanel.HeadingOf(TableCheck.Run().Count, startsNoLevel), TableNoticePanel.IntroOf(startsNoLevel, TableCheck.SeparatorMends())),
            (notice.titleText!.PlainText, notice.introText!.PlainText));
        string header = breakage == "header semicolons" ? "表头" : "";
        Assert.Equal(breakage.EndsWith("semicolons", StringComparison.Ordinal), notice.introText.PlainText.Contains($"{table}.csv 的{header}单元格之间用的是分号“;”，游戏只认逗号，请用逗号作分隔符重新保存它。", StringComparison.Ordinal));
        Assert.Equal(!startsNoLevel, notice.introText.PlainText.Contains("游戏会用读出来的部分继续", StringComparison.Ordinal));
        Assert.DoesNotContain("照常", notice.introText.PlainText, StringComparison.Ordinal);
        Assert.Equal(startsNoLevel, new LevelTableLoaderUtility().GetLevelCount() == 0);
        foreach ((int width, int height) in new[] { (1024, 768), (1920, 1080), (1280, 720) })
        {
            Screen.Resize(width, height);
            app.Step(2);
            Assert.Empty(ScreenReader.ClippedTexts());
        }
    }

    /// <summary>Where the desktop build writes its log, as --log names it, the notice names by its whole path, a long one wrapping within the notice.</summary>
    [Fact]
    public void TheNoticeNamesTheLogThatHoldsEveryFault()
    {
        using var resources = TemporaryFolder.WithResources();
        resources.ReplaceLine("Wave", 1, "LevelId,WaveIndex,EnemyId,EnemyCount,EnemySpawnDelay,SpawnPointName,StartDelay");
        string log = @"C:\Users\player\" + string.Concat(Enumerable.Repeat(@"我的 游戏日志\", 30)) + "ombrel.log";
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path, LogFile = log });
        Screen.Resize(1280, 720);
        app.Step(60);

        Assert.Contains($"全部问题都写在日志文件里：{log}", ScreenReader.Texts());
        Assert.Empty(ScreenReader.ClippedTexts());
        Assert.True(SceneObject.Find("btn_Close")!.UiRect.ScreenRect is { Y: >= 0 } button && button.YMax <= Screen.Height);
    }

    /// <summary>
    /// Two tables cut short in every row, as a spreadsheet that drops a column's cells leaves them, give more lines than the notice lists:
    /// it lists the first of them whole, as the start writes them, counts the rest, and says how much of it the list holds. The list
    /// scrolls with the wheel and with a drag, and at every size of window nothing is cut but by the list, and the button stays on screen.
    /// </summary>
    [Fact]
    public void ANoticeOfManyFaultsListsTheFirstOfThemWholeInAListThatScrolls()
    {
        using var resources = TemporaryFolder.WithResources();
        foreach (string table in new[] { "PlantUpgrade", "WeaponUpgrade" })
        {
            string file = resources.PathOf($"Data/{table}.csv");
            string[] lines = File.ReadAllLines(file);
            File.WriteAllLines(file, [lines[0].Replace("AttackRange", "Range"), lines[1], .. lines[2..].Select(line => line[..line.LastIndexOf(',')])]);
        }
        using var game = new Playtest(new PlaytestOptions { ResourceDirectory = resources.Path, Prepare = Playtest.MarkTutorialDone });
        game.WaitFor("TableNoticePanel");

        string[] said = [.. game.Watch.Lines.Where(line => line.StartsWith(resources.Path, StringComparison.Ordinal))];
        Assert.True(said.Length > TableNoticePanel.Listed, $"{said.Length} lines");
        Assert.Equal([TableNoticeHeading(said.Length), .. said.Take(TableNoticePanel.Listed)], TableNoticeTexts());
        Assert.Contains("上面列出了前 200 处问题，全部问题都写在错误输出里。用 --log 文件名 启动游戏，可以把它们写进文件。", game.VisibleTexts);
        var notice = Panels.Get<TableNoticePanel>()!;
        foreach ((int width, int height) in new[] { (1024, 768), (1920, 1080), (1280, 720) })
        {
            game.Resize(width, height).Step(2);
            Assert.Empty(ScreenReader.ClippedTexts());
            Assert.True(notice.closeButton!.UiRect.ScreenRect is { Y: >= 0 } button && button.YMax <= Screen.Height);
        }

        var list = notice.GetInChildren<ScrollView>()!;
        game.MoveTo("TableNoticePanel/Faults").Wheel(-3).Wait(1);
        float wheeled = list.Offset.Y;
        Rect view = list.UiRect.ScreenRect;
        game.Drag(view.Center, view.Center + new Vector2(0, view.Height / 3)).Wait(1);
        Assert.True(wheeled > 0 && list.Offset.Y > wheeled, $"{wheeled} after the wheel, {list.Offset.Y} after the drag");
        game.Wheel(-1000).Wait(1);
        Assert.Contains($"另有 {said.Length - TableNoticePanel.Listed} 处问题没有列在这里", game.VisibleTexts);
        Assert.Contains(said[TableNoticePanel.Listed - 1], game.VisibleTexts);
    }

    /// <summary>
    /// The heading of a notice of so many faults, by what the game makes of them: the level table's loader, read afresh, gives no level
    /// to start, or it gives some.
    /// </summary>
    internal static string TableNoticeHeading(int count) => TableNoticePanel.HeadingOf(count, new LevelTableLoaderUtility().GetLevelCount() == 0);

    /// <summary>What the window shows of the start's faults: the notice's heading and the faults that it lists, or nothing.</summary>
    internal static string[] TableNoticeTexts() => Panels.Get<TableNoticePanel>() is { } notice
        ? [notice.titleText!.PlainText, .. notice.FaultTexts.Select(label => label.PlainText)]
        : [];

    [Fact]
    public void BundlesAreFetchedOnceAndAgainWhenAltered()
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData("bundle"u8));
        using var server = new LoopbackServer(_ => "bundle");
        using var game = LaunchWithBundles(server, new Bundle("mainpanel_prefab", ["MainPanel"], ["Fonts"], hash));
        Assert.False(game.Sees("MainPanel"));
        LoopbackServer.Await(game, () => game.Sees("MainPanel"));
        Assert.Equal(1, server.Count("/fonts"));

        var fetched = server.Requests.Count;
        game.Relaunch().WaitFor("MainPanel", 1);
        Assert.Equal(fetched, server.Requests.Count);

        File.WriteAllText(Path.Combine(BootBundleDownload.Folder, $"mainpanel_prefab_{hash}"), "bun");
        LoopbackServer.Await(game.Relaunch(), () => game.Sees("MainPanel"));
        Assert.Equal(fetched + 1, server.Requests.Count);
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("forged", "00")]
    [InlineData("..\\escape", null)]
    public void ABundleThatKeepsFailingIsAskedForThreeTimesAndNoMenuOpens(string name, string? hash)
    {
        using var server = new LoopbackServer(path => path == "/missing" ? null : "bundle");
        using var game = LaunchWithBundles(server, new Bundle("loadingui_prefab", [], []), new Bundle(name, ["LoadingUI"], [], hash));
        LoopbackServer.Await(game, () => game.Sees("Download failed"));
        game.Wait(3);

        Assert.Equal(3, server.Requests.Count);
        Assert.Empty(game.VisibleTexts.Intersect(["商店", "Downloading..."]));
        Assert.False(Directory.Exists(BootBundleDownload.Folder));
    }

    private static Playtest LaunchWithBundles(LoopbackServer server, params Bundle[] bundles) => Playtest.InScene(SceneNames.MainMenu, new PlaytestOptions
    {
        ExtraContent = content => Array.ForEach(bundles, content.Section<BundleCatalog>().Add),
        Prepare = () =>
        {
            Prefs.Plain.SetInt(BootBundleDownload.EnableRemoteAssetBundleKey, 1);
            Prefs.Plain.SetString(BootBundleDownload.RemoteAssetBundleBaseUrlKey, server.Url);
        },
    });
}
