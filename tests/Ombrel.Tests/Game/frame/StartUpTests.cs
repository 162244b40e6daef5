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
