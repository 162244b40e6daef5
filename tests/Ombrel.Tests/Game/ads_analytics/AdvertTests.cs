/*
 * Plays through adverts in a running game and checks what each showing reports, pays and does to
 * the clock. Most tests start the developer scene, ask for a rewarded advert through the shared
 * request object, and read the outcome from one list that its reward, close and error callbacks
 * fill. Faults set on the current provider make loads or showings fail, and they stay until set
 * back to None. Other tests cover the splash advert, the watchdog that restarts stopped time, and
 * raw provider callbacks sent straight to the listener.
 */
namespace Ombrel.Tests;

public class AdvertTests
{
    private readonly RewardedAdRequest m_Request = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> m_Outcomes = [];

    [Fact]
    public void AWatchedAdvertPaysOnceDespiteADoubleClickAndBlocksOtherInput()
    {
        using var game = Start();
        Cursor.Locked = true;
        Assert.True(Request());
        Assert.False(Request());
        game.Press(Key.Escape);
        // While the advert is up the cursor is freed for its buttons, the toast behind it cannot
        // be clicked, and Escape opens no pause menu.
        Assert.False(Cursor.Locked || game.CanClick("Toast") || game.Sees("游戏暂停"));

        // Fetched while the advert is up, because the adapter drops rewardAd once it has been
        // watched. The late reward and skip sent to it below must change nothing.
        var listener = AdManager.Instance.adExampleInspector!.rewardAd!.Listener!;
        game.WatchAdvert();
        listener.OnRewardArrived(true, 0, "");
        listener.OnSkipped();
        Assert.Equal(["rewarded"], m_Outcomes);
        Assert.Equal(1, Game.Model<VipModel>().TotalAdCount.Value);
        Assert.True(Cursor.Locked);
    }

    [Theory]
    [InlineData(AdvertFaults.None, "AdvertSkip", "closed", "广告观看不完整，无法获得奖励")]
    [InlineData(AdvertFaults.InvalidRewards, "AdvertClose", "closed", "广告没有完整观看，无法获得奖励")]
    [InlineData(AdvertFaults.FailPlayback, null, "激励视频播放出错", null)]
    [InlineData(AdvertFaults.RefuseShows, null, "播放异常: ", null)]
    public void AnUnfinishedAdvertPaysNothingAndTheNextOneWorks(AdvertFaults faults, string? button, string outcome, string? toast)
    {
        using var game = Start();
        AdvertProvider.Current.Faults = faults;
        Request();
        // A null button marks the faults that end the showing without any click.
        if (button != null)
            game.WaitFor(button).Click(button);
        game.Wait(0.5f);
        // Single proves that just one callback came; the prefix is enough because the exception
        // cases add their own detail after it.
        Assert.StartsWith(outcome, Assert.Single(m_Outcomes));
        Assert.True(toast == null || game.Sees(toast));
        Assert.Equal(0, Game.Model<VipModel>().TotalAdCount.Value);

        AdvertProvider.Current.Faults = AdvertFaults.None;
        // Gives the next advert time to load, since a request made too early is closed at once.
        game.Wait(2);
        Request();
        game.WatchAdvert();
        // Skips the failed attempt's outcome, which is still first in the list.
        Assert.Equal(["rewarded"], m_Outcomes.Skip(1));
    }

    [Fact]
    public void ARefusedLoadIsReportedAndTriedAgain()
    {
        // Uses up the loaded advert from the scene's own button, so m_Outcomes stays empty and the
        // request below has to face the refused load.
        using var game = Start().Click("Rewarded").SkipAdvert();
        AdvertProvider.Current.Faults = AdvertFaults.RefuseLoads;
        Request();
        Assert.StartsWith("加载异常: ", Assert.Single(m_Outcomes));

        AdvertProvider.Current.Faults = AdvertFaults.None;
        game.Wait(3);
        Request();
        game.WatchAdvert();
        Assert.Equal("rewarded", m_Outcomes[^1]);
    }

    [Fact]
    public void WithoutAnAdapterARequestIsAnErrorAndIsRecordedAsOne()
    {
        using var server = new LoopbackServer(_ => "{}");
        // The scene holds only the analytics client, so there is neither an advert adapter nor a
        // toast prefab: the error reaches the callback, the log and the server.
        using var game = Playtest.InScene("Bare", new PlaytestOptions
        {
            ExtraContent = content => content.DeveloperScene("Bare", "Made by a test.",
                () => new SceneObject("Client").Add<DataAnalyticsManager>(client => client.serverUrl = server.Url)),
        }).Wait(1);
        Request();
        Assert.Equal(["广告组件未初始化"], m_Outcomes);
        Assert.Contains(game.Watch.Lines, line => line.Contains("未设置Toast预制体"));
        LoopbackServer.Await(game, () => server.Requests.Any(request => request.Body.Contains("\"value\":\"广告组件未初始化\"")));
    }

    [Fact]
    public void ARequestBeforeTheReloadIsClosedAtOnce()
    {
        using var game = Start().Click("Rewarded").SkipAdvert();
        Request();
        Assert.Equal(["closed"], m_Outcomes);
        game.WaitFor("广告准备中，请稍后重试", 1);
    }

    [Fact]
    public void ABackgroundLoadThatTimesOutDoesNotSpoilTheShowing()
    {
        using var game = Start();
        // Set before the full-screen advert is used up, so that the load following it is the one
        // that times out while the rewarded advert plays.
        AdvertProvider.Current.Faults = AdvertFaults.FailLoads;
        game.Click("FullScreen").SkipAdvert();
        Request();
        game.WatchAdvert();

        Assert.Contains(game.Watch.Lines, line => line.Contains("全屏视频加载超时"));
        Assert.Equal(["rewarded"], m_Outcomes);
        Assert.Equal(1, Game.Model<VipModel>().TotalAdCount.Value);
    }

    [Fact]
    public void TheNextAdvertLoadsDuringAPauseAndThePauseHolds()
    {
        using var game = Start();
        Request();
        game.WatchAdvert().Press(Key.Escape);
        Assert.True(game.Sees("游戏暂停"));
        Assert.Null(AdManager.Instance.adExampleInspector!.rewardAd);

        // Time scale is 0 here, so the load must not depend on scaled time. The wait also outlasts
        // the 30 seconds after which the watchdog restarts time in the next test, yet the pause
        // has to hold.
        game.Wait(31);
        Assert.Equal(0, Time.Scale);
        Assert.NotNull(AdManager.Instance.adExampleInspector!.rewardAd);
        Request();
        game.WatchAdvert();
        Assert.Equal(["rewarded", "rewarded"], m_Outcomes);
    }

    [Fact]
    public void TheWatchdogRestartsTimeThatNobodyMeantToStop()
    {
        using var game = Start();
        // Stops the clock directly, with no pause menu or advert to account for it.
        Time.Scale = 0;
        game.Wait(30);
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(GameUI.State.Normal, 1)]
    [InlineData(GameUI.State.Paused, 0)]
    [InlineData(GameUI.State.GameOver, 0)]
    public void TheWatchdogLeavesTheTowerViewsPauseAndDefeatAlone(GameUI.State state, float scaleAfter)
    {
        using var game = Playtest.InScene("LevelScene_1").Wait(1);
        var view = GameUI.instance!;
        // Normal stops the clock behind the view's back, so the watchdog must restore it to 1; the
        // other two stop it through the view and must stay at 0.
        Action stop = state switch { GameUI.State.Paused => view.Pause, GameUI.State.GameOver => view.GameOver, _ => () => Time.Scale = 0 };
        stop();
        game.Wait(95);
        Assert.Equal(scaleAfter, Time.Scale);
    }

    [Fact]
    public void TheSplashShowsFromTheSecondLaunchOnceARun()
    {
        using var game = Playtest.InScene(SceneNames.MainMenu, new PlaytestOptions { CountLaunches = true }).Wait(1);
        Assert.False(game.Sees("AdvertSkip"));
        var coins = Game.Model<OutGameCoinModel>().CoinAmount.Value;

        game.Relaunch().WaitFor("AdvertSkip", 1).Wait(1);
        Assert.Equal(0, Time.Scale);
        game.WaitFor("欢迎回来，已发放回归奖励", 6);
        // The splash pays 3 coins and restarts time, but does not count as a watched advert.
        Assert.Equal((1, coins + 3, 0), (Time.Scale, Game.Model<OutGameCoinModel>().CoinAmount.Value, Game.Model<VipModel>().TotalAdCount.Value));

        // A scene reload stays within the same run, so no second splash may appear.
        Game.Run(new ReloadCurrentSceneCommand());
        game.Wait(2);
        Assert.False(game.Sees("AdvertSkip"));
    }

    // The provider's callbacks, one letter each: + a valid reward, - an invalid one, Close, Skip, Error.
    [Theory]
    [InlineData(true, "++CSE", "rewarded watch:reward success closed")]
    [InlineData(true, "-C+", "closed")]
    [InlineData(true, "C+SE", "closed")]
    [InlineData(true, "+SC", "rewarded watch:reward success closed")]
    [InlineData(true, "SC+", "closed")]
    [InlineData(true, "EC+", "error:激励视频播放出错 closed")]
    [InlineData(false, "SCE", "closed watch:fullscreen success")]
    [InlineData(false, "ECS", "error:全屏视频播放出错 closed")]
    public void EachShowingEndsOnceAndPaysAtMostOnce(bool rewarded, string callbacks, string expected)
    {
        using var game = Start();
        List<string> heard = [];
        var adverts = AdManager.Instance;
        adverts.onRewardedVideo += () => heard.Add("rewarded");
        adverts.onRewardVideoClose += () => heard.Add("closed");
        adverts.onFullScreenClose += () => heard.Add("closed");
        adverts.onAdSuccess += () => heard.Add("success");
        adverts.onAdError += message => heard.Add($"error:{message}");
        // The manager's own, with its fixed fields; the VIP system passes one on after counting it.
        Game.Listen<AdWatchEvent>(advert =>
        {
            // Equality with an event built from the type alone lets through only those whose other
            // fields hold their defaults.
            if (advert == new AdWatchEvent(advert.AdType))
                heard.Add($"watch:{advert.AdType}");
        });

        var adapter = adverts.adExampleInspector!;
        if (rewarded)
            adverts.ShowRewardAd();
        else
            adverts.ShowFullScreenAd();
        var listener = (rewarded ? adapter.rewardAd : adapter.fullScreenVideoAd)!.Listener!;
        // From here the test plays the provider itself, so callbacks can come in orders that no
        // button would produce.
        listener.OnShown();
        foreach (var callback in callbacks)
        {
            Action report = callback switch
            {
                '+' or '-' => () => listener.OnRewardArrived(callback == '+', 0, ""),
                'C' => listener.OnClosed,
                'S' => listener.OnSkipped,
                _ => listener.OnVideoError,
            };
            report();
        }

        // For "++CSE" the first + gives rewarded, watch:reward and success, the second + nothing,
        // C gives closed, and S and E nothing. For "SC+" the skip already closes the showing, so
        // the late reward pays nothing.
        Assert.Equal(expected.Split(' '), heard);
        Assert.False(adverts.IsAdPlaying());
    }

    [Fact]
    public void ASplashDueDuringTheTutorialBattlePaysIntoThePlayersOwnAccount()
    {
        // A player who left during the tutorial battle comes back to it; the menu that follows it is the first of the run.
        using var game = new Playtest(new PlaytestOptions { CountLaunches = true }).Wait(1);
        game.Relaunch().Wait(1);
        Assert.True(TutorialIsolationContext.Enabled);

        Game.Run(new LoadSceneDirectCommand(SceneNames.MainMenu));
        game.WaitFor("欢迎回来，已发放回归奖励", 10);
        // Relaunching reads the account back from storage, so the 3 coins must have been saved to
        // the player's own account and not to the tutorial's isolated one.
        game.Relaunch(SceneNames.MainMenu).Wait(0.5f);
        Assert.Equal(3, Game.Model<OutGameCoinModel>().CoinAmount.Value);
    }

    /// <summary>
    /// The wait lets the first adverts load, so tests can request one straight away.
    /// </summary>
    private static Playtest Start() => Playtest.InScene(FrameDeveloperScene.Name).Wait(1.1f);

    /// <summary>
    /// Returns whether the request was accepted: false while an earlier one is still open. An error
    /// adds its own message to the list.
    /// </summary>
    private bool Request() => m_Request.Show(() => m_Outcomes.Add("rewarded"), () => m_Outcomes.Add("closed"), m_Outcomes.Add);
}
