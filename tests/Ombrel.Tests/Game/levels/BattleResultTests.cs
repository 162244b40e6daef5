/*
 * Plays battles to their end and checks what remains of them: the settlement that opens, the coins
 * paid, the stored progress and the state of the cursor. Most tests build a SmallCampaign, start
 * the wave from its button and bring on a win by killing the enemy, or a loss by a death command
 * or a wait for the base to fall. The campaign collects the settlements it hears, so a test can
 * count them as well as read them. Leaving for the main menu comes before another level is
 * entered, because entering begins there. The last theory needs no battle and works on the
 * settlement model alone.
 */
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
        // The player dies after the level is won. Had the death opened a settlement of its own,
        // the Assert.Single below would find two.
        Game.Run(new PlayerDeathCommand());
        battle.Play.Press(Key.M).Press(Key.Escape).Wait(0.5f);

        SettlementData result = Assert.Single(battle.Settlements);
        // The 200 is the reward that SmallCampaign writes for its first level, 200 + 500 * 0, and
        // the one kill is the only enemy of its default wave.
        Assert.Equal((true, LevelIds.First, 200, 1f, 1), (result.IsVictory, result.LevelId, result.ClearanceReward, result.ClearanceRate, result.KillCount));
        Assert.Equal((coins + 200, false), (SmallCampaign.Coins, Cursor.Locked));
        Assert.Contains("通关率: 100.0%", battle.Play.VisibleTexts);

        battle.Leave();
        // The relaunch stands between the win and the checks on progress, so the unlocked level
        // and the three stars must have outlived the session.
        battle.Play.Relaunch().SettleAtMainMenu();
        var campaign = Game.System<ILevelSystem>();
        Assert.Equal(SmallCampaign.Second, Levels.CurrentLevelId.Value);
        Assert.True(campaign.IsLevelUnlocked(SmallCampaign.Second));
        Assert.Equal(3, campaign.GetLevelProgress(LevelIds.First)!.StarsEarned);
    }

    /// <summary>
    /// The loss comes either from the player's death or from the lone zombie reaching a base of 10
    /// health, and in both views. Both roads end in the same text, the same settlement and the same
    /// untouched campaign.
    /// </summary>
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
        // These seven coins show in the total of the lost settlement, yet the purse is unchanged
        // after leaving and the retry's settlement starts from zero.
        SettlementManager.Instance.AddInGameCoins(7);
        if (byDeath)
        {
            // A second death and then the death of the last enemy follow the first. They must add
            // neither a settlement, nor a victory, nor a kill to the count.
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

        // The retry starts in the tower view even when the lost battle was fought in third person.
        battle.Enter(LevelIds.First);
        Assert.True(Game.System<GameModeSystem>().IsTowerMode);
        battle.Win();
        Assert.Equal((2, 0, 1), (battle.Settlements.Count, battle.Settlements[1].InGameCoins, battle.Settlements[1].KillCount));
    }

    [Fact]
    public void TheWinningShotIsCountedAndTheGunRestsBehindTheSettlement()
    {
        using var battle = new SmallCampaign(equip: ["weapon_doctor"]);
        battle.Play.Press(Key.M).Click("StartGameButton");
        (Agent enemy, var rig) = (SmallCampaign.Enemies[0], SceneObject.FindComponent<TPSCameraController>()!);
        // The shooting waits until the enemy is within 20 units of the camera, so that the shots
        // below can reach it.
        battle.Play.WaitUntil(() => Vector3.Distance(enemy.Transform.Position, rig.mCamera!.Transform.Position) < 20f, 60f);
        // The bound of 900 frames with a click on each thirtieth allows at most 30 shots. If none
        // of them wins, the loop still ends and Assert.Single fails on the empty list. The aim is
        // renewed in each frame because the enemy walks.
        for (int frame = 0; frame < 900 && battle.Settlements.Count == 0; frame++)
        {
            ShooterBattle.Turn(rig, enemy.Transform.Position + Vector3.Up);
            if (frame % 30 == 0) battle.Play.Down(MouseButton.Left).Up(MouseButton.Left);
            battle.Play.Step();
        }
        Assert.Equal((true, 1), (Assert.Single(battle.Settlements).IsVictory, battle.Settlements[0].KillCount));

        Weapon gun = SceneObject.FindComponent<VornCharacterController>()!.WeaponInUseRightHand!;
        int loaded = gun.BulletsAmounts;
        // Holding the trigger for a second with the settlement open must cost no bullet, so the
        // count taken just before has to stand.
        battle.Play.Wait(0.5f).Hold(MouseButton.Left, 1f);
        Assert.Equal((loaded, false), (gun.BulletsAmounts, Cursor.Locked));
        battle.Leave();
    }

    /// <summary>
    /// The player is put on the enemies' route so that they meet him before the base. One home base
    /// is left at the end, which shows that his death and not the loss of the base ended the level.
    /// </summary>
    [Fact]
    public void BeingEatenInTheTowerViewEndsThePlanting()
    {
        using var battle = new SmallCampaign([$"1,{SmallCampaign.Zombie},6,1,Start_1,60"], equip: ["plant_peashooter"]);
        SceneObject.FindComponent<VornCharacterController>()!.Transform.Position = CampaignMaps.Levels[0].Route[1];
        battle.Play.Click("StartGameButton").Press(Key.Digit1);
        Assert.True(GameUI.instance!.isBuilding);

        // The same key that began the planting above is pressed again after the defeat, and now it
        // must not bring the building mode back.
        battle.Play.WaitFor("僵尸吃了你的大脑！", 120f).Press(Key.Digit1);
        Assert.Equal((1, false, 1), (battle.Settlements.Count, GameUI.instance.isBuilding, LevelManager.instance!.numberOfHomeBasesLeft));
        battle.Leave();
    }

    [Fact]
    public void NeitherGivingUpNorQuittingInTheLastWaveHasAResult()
    {
        using var battle = new SmallCampaign();
        battle.Play.Click("StartGameButton").Click("PauseButton");
        // The battle is cancelled through the panel's own handler, and the death command follows
        // at once, before the menu has settled. A level already given up must not turn that death
        // into a settlement.
        Panels.Get<UIPausePanel>()!.OnCancelBattleButtonClick();
        Game.Run(new PlayerDeathCommand());
        battle.Play.SettleAtMainMenu();
        Assert.Empty(battle.Settlements);

        battle.Enter(LevelIds.First);
        battle.Play.Click("StartGameButton").Relaunch().SettleAtMainMenu();
        Assert.False(Game.System<ILevelSystem>().IsLevelCompleted(LevelIds.First));
    }

    /// <summary>
    /// With the advert on, the defeat is settled at the moment of death but its settlement is held
    /// back. Killing the last enemy in between would win an open level, so IsVictory being false at
    /// the end proves that the loss came first.
    /// </summary>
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

    /// <summary>
    /// The purse is read after the win, so what the advert pays is measured on top of the ordinary
    /// payment. A skipped advert pays nothing, and after the wait the button can be clicked for
    /// another try.
    /// </summary>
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
        // The settlement holds 12 + 200 = 212 coins, and the slots give 212 * 1.5 = 318, 212 * 2 =
        // 424 and 212 * 3 = 636. Where the pointer stops is left open, but the payment must equal
        // the number shown.
        Assert.Contains(promised, new[] { 318, 424, 636 });
        Assert.Equal(coins + promised, SmallCampaign.Coins);

        battle.Play.SettleAtMainMenu();
        var settlement = Game.System<SettlementSystem>();
        // The first level's clearance reward is spent and now reads 0, while the second, not yet
        // won, still offers 200 + 500 * 1 = 700.
        Assert.Equal((0, 700), (settlement.GetClearanceReward(LevelIds.First, true), settlement.GetClearanceReward(SmallCampaign.Second, true)));
    }

    [Fact]
    public void NeitherADefeatNorTheMenuAfterAVictoryWhoseAdvertWentUnwatchedPlaysOrPaysTheMultiplier()
    {
        using var battle = new SmallCampaign(baseHealth: 10);
        battle.Win();
        battle.Leave();
        int left = SmallCampaign.Coins;
        // Back in the menu, the won battle's multiplier was not used. Clicking it there must start
        // no advert, and a completed advert reported afterwards must find nothing to pay.
        Game.Run(new ClickMultiplierButtonCommand());
        Assert.False(Game.Ask(new IsAdPlayingQuery()));
        Game.Run(new AdCompletedCommand(true));
        Assert.Equal(left, SmallCampaign.Coins);

        battle.Enter(SmallCampaign.Second);
        battle.Play.Click("StartGameButton");
        // The lost battle is given coins so that there is something to multiply. With an empty
        // settlement the unchanged purse would prove nothing.
        SettlementManager.Instance.AddInGameCoins(7);
        battle.Play.WaitFor("僵尸吃了你的大脑！", 120f).Wait(1f);
        int coins = SmallCampaign.Coins;

        Game.Run(new ClickMultiplierButtonCommand());
        battle.Play.Wait(1f);
        Assert.False(battle.Play.Sees("AdvertClose") || Game.Ask(new IsAdPlayingQuery()));
        Game.Run(new AdCompletedCommand(true));
        Assert.Equal(coins, SmallCampaign.Coins);
        Assert.False(battle.Play.Sees("观看广告成功"));
    }

    /// <summary>
    /// A reward advert from elsewhere is running when the multiplier is clicked. The settlement
    /// must not take that advert for its own: its multiplier stays available after the advert is
    /// watched, and its reward stays at 200.
    /// </summary>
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

    /// <summary>
    /// Halves go to the even neighbour: 15 * 1.5 = 22.5 becomes 22, and 25 * 1.5 = 37.5 becomes 38.
    /// The total keeps the sum from before, as in 25 + 200 = 225 beside the new parts 38 and 300.
    /// The last row shows that the model multiplies a defeat's coins too, so refusing a defeat is
    /// not its task.
    /// </summary>
    [Theory]
    [InlineData(true, 15, 0, 1.5f, 22, 0, 15)]
    [InlineData(true, 25, 200, 1.5f, 38, 300, 225)]
    [InlineData(true, 12, 200, 1f, 12, 200, 212)]
    [InlineData(false, 7, 0, 3f, 21, 0, 7)]
    public void TheMultiplierRoundsHalvesToEvenAndNeverChangesTheTotal(bool won, int coins, int reward, float multiplier, int coinsAfter, int rewardAfter, int total)
    {
        using var app = new TestApp();
        var model = Game.Model<SettlementModel>();
        var data = new SettlementData(0, 0f, 0, won, coins, reward, LevelIds.First, 1f, 0);
        model.SetSettlementData(data);
        model.ApplyMultiplier(multiplier);
        // The checks read the object that was handed to the model, so ApplyMultiplier is expected
        // to change it in place.
        Assert.Equal((coinsAfter, rewardAfter, total), (data.InGameCoins, data.ClearanceReward, data.TotalCoins));
        Assert.EndsWith($"胜利: {(won ? "是" : "否")}\n局内金币: {coinsAfter}\n通关奖励: {rewardAfter}", model.GetStatistics());
    }
}
