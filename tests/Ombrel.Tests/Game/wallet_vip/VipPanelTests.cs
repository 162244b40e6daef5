/*
 * Drives the coin, sign-in, showcase and carousel panels by clicks, played or skipped adverts and
 * a movable clock, and compares what they show with the coins and the VIP model. Tests begin at
 * the main menu, or through AtLevel at a given VIP level. Time is shifted rather than waited for
 * wherever hours or days matter, while short waits let animations and the periodic tick run. A
 * panel is fetched after the step that opens it, since Panels.Get gives null for one that is not
 * open.
 */
using Ombrel.Playtesting;

namespace Ombrel.Tests;

public sealed class VipPanelTests
{
    /// <summary>
    /// Asked for at each use and not held, so that a test which relaunches the game reads the model
    /// of the running one.
    /// </summary>
    private static VipModel Vip => Game.Model<VipModel>();

    [Fact]
    public void FreeCoinsStayClaimedForEightHoursAcrossARelaunch()
    {
        using var game = Playtest.AtMainMenu();
        var before = Stock.Coins;
        // The relaunch between claim and reading shows that the time of the claim is stored and
        // not just remembered.
        game.Click("img_AddCoin").Click("btn_FreeClaim").Relaunch().SettleAtMainMenu().Click("img_AddCoin").WaitFor("还剩8小时可领");
        Assert.Equal(before + 200, Stock.Coins);
        Assert.False(game.CanClick("btn_FreeClaim"));

        // The hours left are rounded up: after 7.5 of 8 hours the remaining half is shown as 1.
        // The further half hour completes the eight, and the claim is open again.
        game.MoveClock(TimeSpan.FromHours(7.5)).WaitFor("还剩1小时可领").MoveClock(TimeSpan.FromHours(0.5)).Click("btn_FreeClaim");
        Assert.Equal(before + 400, Stock.Coins);
    }

    [Fact]
    public void AWatchedAdvertPaysAndCountsOnceHoweverOftenThePanelWasOpenedAndASkippedOneDoesNeither()
    {
        using var game = Playtest.AtMainMenu();
        var before = Stock.Coins;
        game.Click("img_AddCoin");
        // Opens the panel a second time on purpose. Should each opening add another listener for
        // the advert, the reward would be paid more than once, and the sum of 100 below would not
        // hold.
        Panels.Open<CoinPanel>();
        game.Click("btn_AdReward").SkipAdvert().Wait(2);
        Assert.Equal((before, 0), (Stock.Coins, Vip.TotalAdCount.Value));

        game.Click("btn_AdReward").WatchAdvert().WaitFor("剩余2次广告解锁");
        // The banner also comes up in battles, where it lies over the controls.
        Assert.False(ScreenReader.CatchesPointer(Panels.Get<VipProgressPopupPanel>()!.Owner));
        // Long enough for the banner to leave by itself, which the last check relies on.
        game.Wait(4.5f);
        Assert.Equal((before + 100, 1), (Stock.Coins, Vip.TotalAdCount.Value));
        Assert.Null(Panels.Get<VipProgressPopupPanel>());
    }

    [Fact]
    public void TheCoinGuideLeadsThroughClaimAndCloseEvenDuringACoolDown()
    {
        using var game = Playtest.AtMainMenu();
        // Starts the cool-down before the guide does, so the guide's click on the claim cannot
        // pay; the guide has to move on all the same.
        Game.Run(new ClaimFreeCoinCommand(200));
        Prefs.Plain.Remove(TutorialCenter.CoinPanelTutorialCompletedKey);
        game.Click("img_AddCoin").Wait(0.5f);
        TutorialCenter.Instance.StartCoinPanelTutorial();
        // While the guide points at the claim, closing is barred. After that click the advert is
        // barred in turn, and closing is the way out that completes the guide.
        Assert.False(game.Wait(1.5f).CanClick("CoinPanel/btn_Close"));
        Assert.False(game.Click("btn_FreeClaim").CanClick("btn_AdReward"));
        game.Click("CoinPanel/btn_Close");
        Assert.True(TutorialCenter.Instance.IsCoinPanelTutorialCompleted());
    }

    [Fact]
    public void TheSignInAndTheCardsShowTheWalletsStateAndANewDayOpensThemAgain()
    {
        using var game = AtLevel(1);
        game.Click("btn_VipBadge");
        var card = Panels.Get<VipRewardShowcasePanel>()!.CurrentVipCardItem!;
        // Held still, so that no tick puts the day's amount back while the refused presses are made.
        var driver = SceneObject.FindComponents<VipSystemManager>().Single();
        driver.EnableAutoUpdate = false;
        // With no amount for the day a claim is refused. The refusal must not use up the day, so
        // the card stays claimable and the sign-in button stays open.
        Game.Model<OutGameCoinModel>().SetDailyRewardAmount(0);
        card.OnClaimButtonClicked();
        Assert.True(card.CanClaim());
        Panels.Open<DailySignInPanel>();
        game.Click("btn_SignIn").WaitFor("可以签到");
        Assert.True(game.CanClick("btn_SignIn"));
        game.Click("DailySignInPanel/btn_Close");
        driver.EnableAutoUpdate = true;

        var before = Stock.Coins;
        // The wait gives the tick, switched on again, time to restore the day's amount. The claim
        // is made on the card and the sign-in panel shows it as done: both stand for one claim a
        // day.
        game.Wait(1.1f).Click("CurrentCard/btn_Claim").WaitFor("今日已签到");
        Assert.False(game.CanClick("btn_SignIn"));
        game.Click("DailySignInPanel/btn_Close").Wait(1).MoveClock(TimeSpan.FromDays(1)).WaitFor("+100 局外金币").Click("btn_SignIn");
        // Two days at 100 coins each, the first claimed on the card and the second in the sign-in
        // panel.
        Assert.Equal(before + 200, Stock.Coins);
        Assert.True(card.IsClaimed());
    }

    [Fact]
    public void TheShowcaseCountsDownToTheLapse()
    {
        using var game = AtLevel(2);
        (double HoursLeft, string Text)[] stages = [(36, "VIP剩余天数: 1.5 天"), (5.5, "VIP剩余时间: 5.5 小时"), (0.25, "VIP剩余时间: 15 分钟"), (-1, "即将降级")];
        foreach (var (hoursLeft, text) in stages)
        {
            var row = Vip.GetCurrentVipLevel()!;
            // Moves the clock to where exactly the wanted hours are left. For a span of 48 hours
            // with 10 gone and 36 wanted, the shift is 2. The hours gone are read anew each time,
            // so earlier shifts are already counted in.
            game.App.Clock.WallClockShift += TimeSpan.FromHours(row.DowngradeTimeHours - row.HoursSinceLastAd - hoursLeft);
            // Opened straight after the shift, with no time for a tick between. That is why the
            // last stage, an hour past the end, still shows the coming downgrade and not the lower
            // level.
            Assert.Equal(text, Panels.Open<VipRewardShowcasePanel>()!.CurrentVipRemainingDaysText!.Text);
        }

        // With time running again the lapse takes effect, and the open panel has to follow it down
        // to level 1.
        game.WaitFor("尊享会员VIP 1").WaitFor("VIP1");
    }

    [Theory]
    [InlineData(3, new[] { 5, 4 })]
    [InlineData(5, new int[0])]
    public void TheCarouselSendsOffTheReachedLevelEvenAfterAnInterruption(int level, int[] left)
    {
        using var game = AtLevel(level);
        game.Click("btn_VipScreen").Wait(1.2f);
        var carousel = Panels.Get<VipScreen>()!.Owner.Require<VipCardViewController>();
        // Cuts into the running animation after 1.2. The carousel must still have the reached
        // level's card last in its list, and send it off after the panel is shown again.
        Panels.Hide<VipScreen>();
        Panels.Show<VipScreen>();
        Assert.Equal(level, carousel.Cards[^1].VipLevel);

        game.WaitUntil(() => !carousel.IsAnimating);
        Assert.Equal(left, carousel.Cards.Select(card => card.VipLevel));
        // Level 5 is the end of the carousel: no card is left and there is nothing to watch an
        // advert for.
        Assert.Equal(level < 5, game.CanClick("VipScreen/btn_WatchAd"));
    }

    [Fact]
    public void TheCarouselsBarFillsWithTheAdvertsWatchedAtThisLevel()
    {
        using var game = Playtest.AtMainMenu();
        Vip.AddAdCount(1);
        game.Click("btn_VipScreen").WaitFor("剩余 2 次广告解锁");
        var carousel = Panels.Get<VipScreen>()!.Owner.Require<VipCardViewController>();
        // One advert out of the three needed fills a third of the bar, compared to three decimals.
        Assert.Equal(1f / Vip.GetVipLevel(0)!.RequiredAdCount, carousel.VipProgressImage!.FillAmount, 3);
    }

    [Fact]
    public void AVisitToTheMenuBringsUpTheSignInAndTheShowcaseOnceEachAndTheGuidedTourNeither()
    {
        using var game = Playtest.AtMainMenu();
        game.Wait(5);
        Assert.Equal((1, 1), Openings(game));

        // Stores a tutorial that stands in the middle of the menu's tour; the relaunch is what
        // reads it.
        TutorialProgress.Store(false, true, TutorialPhase.StepB, MainMenuTutorialStep.OpenShop);
        game.Relaunch().WaitForScene(SceneNames.MainMenu).WaitFor("MainPanel").Wait(5);
        Assert.True(UIRootLauncher.IsMenuGuided);
        // The same count gave 1 and 1 before, so this also relies on the relaunch starting the
        // watched log afresh.
        Assert.Equal((0, 0), Openings(game));
    }

    /// <summary>
    /// Settles again after the upgrade, so that what the new level brings up is out of the way of
    /// the test's first click. The caller disposes of the game it gets.
    /// </summary>
    private static Playtest AtLevel(int level)
    {
        var game = Playtest.AtMainMenu();
        Game.Run(new UpgradeVipCommand(level));
        return game.SettleAtMainMenu();
    }

    /// <summary>
    /// Counts openings by the log lines the panels write. If those texts change, the counts drop to
    /// 0, which the test notices where it expects one of each.
    /// </summary>
    private static (int SignIn, int Showcase) Openings(Playtest game) =>
        (game.Watch.Lines.Count(line => line.Contains("[VipUIManager] 打开每日签到面板")),
            game.Watch.Lines.Count(line => line.Contains("[VipRewardShowcasePanel] 面板被显示")));
}
