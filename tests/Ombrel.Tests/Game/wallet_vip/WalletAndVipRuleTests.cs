using System.Globalization;

namespace Ombrel.Tests;

public class WalletAndVipRuleTests
{
    private const string Scene = FrameDeveloperScene.Name;

    private static OutGameCoinModel Wallet => Game.Model<OutGameCoinModel>();
    private static VipModel Vip => Game.Model<VipModel>();
    private static VipSystem Rules => Game.System<VipSystem>();

    [Fact]
    public void TheBalanceNeitherGoesBelowZeroNorWraps()
    {
        using var game = Playtest.InScene(Scene);
        Wallet.AddCoins(100);
        Wallet.AddCoins(-5);
        Assert.Equal([false, false, true], new[] { 0, 101, 60 }.Select(Wallet.SpendCoins));
        game.Relaunch(Scene);
        Assert.Equal((40, 100), (Wallet.CoinAmount.Value, Wallet.TotalEarnedOutGameCoins.Value));

        Wallet.AddCoins(int.MaxValue);
        Assert.Equal((int.MaxValue, int.MaxValue), (Wallet.CoinAmount.Value, Wallet.TotalEarnedOutGameCoins.Value));
    }

    [Theory]
    [InlineData("", 40)]
    [InlineData(",\"OwedCoins\":30", 70)]
    [InlineData(",\"OwedCoins\":-5", 40)]
    public void CoinsLeftOwedByAnEarlierRunArePaidAtTheNextStartOnce(string owed, int coins)
    {
        using var game = Playtest.InScene(Scene);
        Prefs.Secure.SetString("OutGameCoinData", $"{{\"OutGameCoins\":40,\"TotalEarnedOutGameCoins\":100,\"DailyRewardAmount\":5{owed}}}");
        game.Relaunch(Scene).Relaunch(Scene);
        Assert.Equal((coins, coins + 60, 5, 0), (Wallet.CoinAmount.Value, Wallet.TotalEarnedOutGameCoins.Value, Wallet.DailyRewardAmount.Value, Wallet.OwedCoins.Value));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("soon")]
    [InlineData("9000000000000000000")]
    public void TheFreeClaimOpensEveryEightHoursWhateverWasStored(string stamp)
    {
        using var game = Playtest.InScene(Scene);
        Prefs.Plain.SetString(ClaimFreeCoinCommand.LastFreeClaimTicksKey, stamp);
        Game.Run(new ClaimFreeCoinCommand(200));
        game.Relaunch(Scene).MoveClock(TimeSpan.FromMinutes(50));
        Game.Run(new ClaimFreeCoinCommand(200));
        game.WaitFor("还需等待约8小时", 1).MoveClock(TimeSpan.FromMinutes(430));
        Game.Run(new ClaimFreeCoinCommand(200));
        Assert.Equal(400, Wallet.CoinAmount.Value);
    }

    [Fact]
    public void DailyCoinsPayOnceACalendarDay()
    {
        using var game = Playtest.InScene(Scene);
        Rules.Tick();
        Assert.True(Rules.ClaimDailyReward());
        game.Relaunch(Scene);
        Assert.False(Rules.ClaimDailyReward());
        game.MoveClock(WallClock.Now.Date.AddDays(1) - WallClock.Now);
        Assert.True(Rules.ClaimDailyReward());
        Assert.Equal(2 * Vip.GetDailyOutGameCoins(), Wallet.CoinAmount.Value);
    }

    [Fact]
    public void AdvertsRaiseTheLevelEvenDuringAPauseAndOnlyRewardedOnesCount()
    {
        using var game = Playtest.InScene(Scene);
        Time.Scale = 0;
        for (var i = 0; i < Vip.GetVipLevel(0)!.RequiredAdCount; i++)
        {
            game.Wait(1.1f);
            Game.Send(new AdWatchEvent(AdWatchEvent.FullScreen));
            Game.Send(new AdWatchEvent(AdWatchEvent.Reward));
            Game.Send(new AdWatchEvent(AdWatchEvent.Reward));
        }

        Rules.Tick();
        Assert.Equal((1, 0), (Vip.CurrentVipLevel.Value, Vip.CurrentLevelAdCount.Value));
        var row = Vip.GetCurrentVipLevel()!;
        var granted = row.IncludedItems.Select(id => Game.Model<ShopModel>().GetShopItem(id)!.InventoryId).Concat(row.Rewards);
        Assert.All(granted, id => Assert.True(Game.Model<InventoryModel>().HasItem(id), id));
    }

    [Fact]
    public void ALongAbsenceCostsOneLevelAndNothingIsGrantedTwice()
    {
        using var game = Playtest.InScene(Scene);
        Game.Run(new UpgradeVipCommand(1));
        Game.Run(new UpgradeVipCommand(2));
        Assert.True(Game.Utility<VipStorageUtility>().LoadVipData()!.VipLevels[2].IsRewardClaimed);
        List<object> grants = [];
        Game.Listen<VipLimitedItemsUnlockedEvent>(e => grants.Add(e));
        Game.Listen<VipLevelRewardClaimedEvent>(e => grants.Add(e));
        Game.Listen<VipUpgradeEvent>(e => grants.Add(e));

        Game.Run(new UpgradeVipCommand(6));
        TutorialIsolationContext.Enable();
        Vip.ResetVipData();
        TutorialIsolationContext.Disable();
        Vip.ReloadVipDataFromStorage();
        Rules.Tick();
        Assert.Equal(2, Vip.CurrentVipLevel.Value);

        game.MoveClock(TimeSpan.FromDays(90));
        Rules.Tick();
        Rules.Tick();
        Assert.Equal(1, Vip.CurrentVipLevel.Value);
        Assert.Empty(grants);
    }

    [Fact]
    public void ACountedAdvertIsAnnouncedAgainWithItsFiguresAndALapseSendsNoDowngrade()
    {
        using var game = Playtest.InScene(Scene);
        Game.Run(new UpgradeVipCommand(2));
        Vip.AddAdCount(Vip.GetVipLevel(2)!.RequiredAdCount - 1);
        List<object> heard = [];
        Game.Listen<AdWatchEvent>(e => heard.Add(e));
        Game.Listen<VipLevelChangedEvent>(e => heard.Add((e.OldLevel, e.NewLevel)));
        Game.Listen<VipDowngradeEvent>(e => heard.Add(e));

        // Any advert but a splash or a full-screen one counts, and is heard again with the level and count it led to.
        var advert = new AdWatchEvent("skipable_reward_ad");
        game.Wait(1.1f);
        Game.Send(advert);
        Assert.Equal(new object[] { (2, 3), new AdWatchEvent(AdWatchEvent.Reward, 1, 3, 0), advert }, heard);

        heard.Clear();
        game.MoveClock(TimeSpan.FromHours(Vip.GetVipLevel(3)!.DowngradeTimeHours));
        Rules.Tick();
        Game.Run(new DowngradeVipCommand(1));
        Game.Run(new DowngradeVipCommand(1));
        Assert.Equal(new object[] { (3, 2), (2, 1), new VipDowngradeEvent(2, 1, Vip.TotalActivatedTime.Value) }, heard);
    }

    [Fact]
    public void ALevelRewardIsClaimedOnceAndAnEmptyOneIsReportedAsAFailure()
    {
        using var game = Playtest.InScene(Scene);
        List<(string, int)> heard = [];
        Game.Listen<VipLevelRewardClaimedEvent>(e => heard.Add(("claimed", e.Level)));
        Game.Listen<VipLevelRewardClaimFailedEvent>(e => heard.Add(("failed", e.Level)));

        Game.Run(new ClaimVipLevelRewardCommand(0));
        Game.Run(new ClaimVipLevelRewardCommand(1));
        Game.Run(new UpgradeVipCommand(1));
        Game.Run(new ClaimVipLevelRewardCommand(1));
        Rules.Tick();
        Assert.Equal([("failed", 0), ("failed", 1), ("claimed", 1), ("failed", 1)], heard);
        Assert.True(Vip.GetVipLevel(0)!.IsRewardClaimed);
    }

    [Fact]
    public void TheVipTableSkipsWhatDoesNotParseAndKeepsTheRestInFileOrder()
    {
        const string table = "Level,RequiredAdCount,DowngradeTimeHours,Description,DailyOutGameCoins,IncludedItems,Rewards\r\n" +
            "0,3,0,first,50,,\r\n" + // the second line of names is skipped whatever it holds
            "0,3,0,seed,50,,\r\n" +
            "1,five,1,bad count,1,,\r\n" +
            "2,5,1.5,leaf,100,shop_a|shop_b, plant_p;weapon_w,ignored\r\n" +
            "\r\n" +
            "3,1,1,too short\r\n" +
            "2,9,9,again,1,,\n";

        // A device whose language writes a point between thousands reads the table as any other.
        var language = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (language.NumberFormat.NumberDecimalSeparator, language.NumberFormat.NumberGroupSeparator) = (",", ".");
        (CultureInfo device, CultureInfo.CurrentCulture) = (CultureInfo.CurrentCulture, language);
        List<VipLevel> rows;
        try
        {
            rows = VipTableLoaderUtility.Parse(table);
        }
        finally
        {
            CultureInfo.CurrentCulture = device;
        }
        Assert.Equal(
            [(0, 3, 0f, "seed", 50, 0, 0), (2, 5, 1.5f, "leaf", 100, 2, 2), (2, 9, 9f, "again", 1, 0, 0)],
            rows.Select(row => (row.Level, row.RequiredAdCount, row.DowngradeTimeHours, row.Description, row.DailyOutGameCoins, row.IncludedItems.Count, row.Rewards.Count)));
        Assert.Equal(["shop_a", "shop_b", " plant_p", "weapon_w"], rows[1].IncludedItems.Concat(rows[1].Rewards));
    }
}
