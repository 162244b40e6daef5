namespace Ombrel.Tests;

public class BattleResultTests
{
    private static LevelModel Levels => Game.Model<LevelModel>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVictoryOpensOneSettlementForTheLevelThatWasWon(bool inThirdPerson)
    {
        using var battle = new SmallCampaign();
        int coins = SmallCampaign.Coins;
        if (inThirdPerson) battle.Play.Press(Key.M);
        battle.Win();
        Game.Run(new PlayerDeathCommand());
        battle.Play.Press(Key.M).Press(Key.Escape).Wait(0.5f);

        SettlementData result = Assert.Single(battle.Settlements);
        Assert.Equal((true, LevelIds.First, 200, 1f, 1), (result.IsVictory, result.LevelId, result.ClearanceReward, result.ClearanceRate, result.KillCount));
        Assert.Equal((coins + 200, false), (SmallCampaign.Coins, Cursor.Locked));
        Assert.Contains("通关率: 100.0%", battle.Play.VisibleTexts);

        battle.Leave();
        battle.Play.Relaunch().SettleAtMainMenu();
        var campaign = Game.System<ILevelSystem>();
        Assert.Equal(SmallCampaign.Second, Levels.CurrentLevelId.Value);
        Assert.True(campaign.IsLevelUnlocked(SmallCampaign.Second));
        Assert.Equal(3, campaign.GetLevelProgress(LevelIds.First)!.StarsEarned);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ADefeatPaysNothingUnlocksNothingAndLeavesNothingToTheRetry(bool byDeath, bool inThirdPerson)
    {
        using var battle = new SmallCampaign(baseHealth: 10);
        int coins = SmallCampaign.Coins;
        if (inThirdPerson) battle.Play.Press(Key.M);
        battle.Play.Click("StartGameButton");
        SettlementManager.Instance.AddInGameCoins(7);
        if (byDeath)
        {
            Game.Run(new PlayerDeathCommand());
            Game.Run(new PlayerDeathCommand());
            battle.KillAll();
        }
        battle.Play.WaitFor("僵尸吃了你的大脑！", 120f).Wait(3f);

        SettlementData result = Assert.Single(battle.Settlements);
        Assert.Equal((false, 7, 0), (result.IsVictory, result.TotalCoins, result.KillCount));
        Assert.False(Cursor.Locked);
        battle.Leave();
        Assert.Equal((coins, LevelIds.First), (SmallCampaign.Coins, Levels.CurrentLevelId.Value));
        Assert.False(Game.System<ILevelSystem>().IsLevelUnlocked(SmallCampaign.Second));

        battle.Enter(LevelIds.First);
        Assert.True(Game.System<GameModeSystem>().IsTowerMode);
        battle.Win();
        Assert.Equal((2, 0, 1), (battle.Settlements.Count, battle.Settlements[1].InGameCoins, battle.Settlements[1].KillCount));
    }

    [Fact]
    public void NeitherGivingUpNorQuittingInTheLastWaveHasAResult()
    {
        using var battle = new SmallCampaign();
        battle.Play.Click("StartGameButton").Click("PauseButton");
        Panels.Get<UIPausePanel>()!.OnCancelBattleButtonClick();
        Game.Run(new PlayerDeathCommand());
        battle.Play.SettleAtMainMenu();
        Assert.Empty(battle.Settlements);

        battle.Enter(LevelIds.First);
        battle.Play.Click("StartGameButton").Relaunch().SettleAtMainMenu();
        Assert.False(Game.System<ILevelSystem>().IsLevelCompleted(LevelIds.First));
    }

    [Fact]
    public void TheLevelFailsBeforeTheDeathAdvertAndItsSettlementWaitsOnlySoLong()
    {
        using var battle = new SmallCampaign();
        SettlementManager.Instance.showInterstitialAdOnDeath = true;
        battle.Play.Click("StartGameButton");
        Game.Run(new PlayerDeathCommand());
        battle.KillAll();
        Assert.Empty(battle.Settlements);

        battle.Play.Wait(2.6f).WatchAdvert();
        Assert.False(Assert.Single(battle.Settlements).IsVictory);
    }

    [Fact]
    public void TheAdvertPaysTheSlotUnderThePointerAndTheClearanceRewardOnlyOnce()
    {
        using var battle = new SmallCampaign();
        SettlementManager.Instance.AddInGameCoins(12);
        battle.Win();
        int coins = SmallCampaign.Coins;
        battle.Play.Wait(0.5f).Click("btn_Multiplier").SkipAdvert().Wait(6f);
        Assert.Equal(coins, SmallCampaign.Coins);

        battle.Play.Click("btn_Multiplier").Wait(1f);
        int promised = int.Parse(Panels.Get<UISettlementPanel>()!.multiplierRewardText!.Text);
        battle.Play.WatchAdvert();
        Assert.Contains(promised, new[] { 318, 424, 636 });
        Assert.Equal(coins + promised, SmallCampaign.Coins);

        battle.Play.SettleAtMainMenu();
        var settlement = Game.System<SettlementSystem>();
        Assert.Equal((0, 700), (settlement.GetClearanceReward(LevelIds.First, true), settlement.GetClearanceReward(SmallCampaign.Second, true)));
    }

    [Fact]
    public void AnotherFeaturesAdvertNeitherHoldsTheRouletteNorPaysTheSettlement()
    {
        using var battle = new SmallCampaign();
        battle.Win();
        AdManager.Instance.ShowRewardAd();
        Game.Run(new ClickMultiplierButtonCommand());
        Assert.False(Game.Ask(new IsAdPlayingQuery()));

        battle.Play.WatchAdvert();
        Assert.True(Game.Ask(new IsMultiplierAvailableQuery()));
        Assert.Equal(200, battle.Settlements[0].ClearanceReward);
    }
}
