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
}
