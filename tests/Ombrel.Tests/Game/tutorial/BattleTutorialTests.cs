/*
 * Plays the tutorial battle from launch and checks its guidance, its recovery after a sale or a
 * defeat, and the wall between its sandbox and the player's account. A Playtest starts the game;
 * Stranger plays the guided steps up to a given condition, after which the test takes over. While
 * the tutorial is active the models hold sandbox data, so the same model calls read the account
 * once the main menu is reached. Relaunch stands for quitting and starting again.
 */
using Ombrel.Content;

namespace Ombrel.Tests;

public class BattleTutorialTests
{
    /// <summary>
    /// One unit above the cell, so that a click lands on the tower and not on the ground.
    /// </summary>
    private static readonly Vector3 s_Tower = Stranger.Cell + Vector3.Up;

    [Fact]
    public void OnlyTheStagesOwnControlAnswersAndOneTowerWinsTheWave()
    {
        using var game = new Playtest();
        Assert.True(TutorialIsolationContext.Enabled);
        // The sandbox brings its own small inventory, whatever the account holds.
        Assert.Equal(["weapon_doctor", "weapon_g45", "plant_peashooter"], Game.Model<InventoryModel>().Items.Value.Select(item => item.Id));

        // Neither key belongs to the opening stage, so neither may start building.
        game.Wait(0.2f).Press(Key.M).Press(Key.Digit1);
        Assert.False(GameUI.instance!.isBuilding);
        game.Click("btn_Begin").Click("btn_Continue");
        Assert.Equal(["SeedCard"], Usable(game));
        // The card is dropped on two different cells. Selling the tower on the second still leads
        // on to StartGameButton, unlike in SellingTheTowerRepeatsItsStages, where the garden is
        // left empty.
        game.Drag("SeedCard", CampaignMaps.Tutorial.Grids[1].CellCentre(0, 0)).Drag("SeedCard", Stranger.Cell).Press(Key.M).Click(s_Tower);
        Assert.Equal(["SeedCard"], Usable(game));
        game.Click("SellButton").Wait(0.2f);
        Assert.Equal(["SeedCard", "StartGameButton"], Usable(game));
        game.Click("StartGameButton");
        Assert.Equal(["SeedCard", "ModeSwitchButton"], Usable(game));

        // The first M enters shooting mode; the second comes during the fire stage and must be
        // ignored, as IsTowerMode being false below confirms.
        game.Press(Key.M).Wait(0.5f).Wheel(1).WaitFor("Guide_Fire", 1).Press(Key.M).WaitFor("btn_GoToMainMenu", 90).Wait(0.5f);
        Assert.Equal((false, false, true, false),
            (Game.System<GameModeSystem>().IsTowerMode, Cursor.Locked, TutorialProgress.StepADone, TutorialProgress.Completed));
        Assert.False(game.Sees("Guide_Fire"));
    }

    [Theory]
    [InlineData("E")]
    [InlineData("Q")]
    [InlineData("Digit1")]
    [InlineData("Wheel")]
    public void TheGunDrawnByAnyKeyOrTheWheelCounts(string input)
    {
        using var game = new Playtest();
        new Stranger(game).PlayUntil(() => game.Sees("Guide_DrawGun"));
        // The wheel is no Key, so it cannot go through the parse that turns the other names into
        // keys.
        if (input == "Wheel") game.Wheel(-1);
        else game.Press(Enum.Parse<Key>(input));
        game.WaitFor("Guide_Fire", 1);
    }

    [Theory]
    [InlineData("Guide_CloseTowerPanel", "Guide_StartGameButton")]
    [InlineData("Guide_StartGameButton", "Guide_StartGameButton")]
    [InlineData("Guide_ModeSwitchButton", "Guide_ModeSwitchButton")]
    public void SellingTheTowerRepeatsItsStages(string soldAt, string resumesAt)
    {
        using var game = new Playtest();
        var stranger = new Stranger(game).PlayUntil(() => game.Sees(soldAt));
        // At the first stage the tower panel is already open; at the later ones the tower has to
        // be clicked to bring up its sell button.
        if (!game.CanClick("SellButton")) game.Click(s_Tower);
        game.Click("SellButton").WaitFor("花园可不能空着", 0.1f);
        Assert.False(game.CanClick("StartGameButton"));

        // Replanting leads back to where the battle stands: before the wave that is the start
        // button, and once it runs the mode switch, with no second start.
        game.Drag("SeedCard", Stranger.Cell).Click(s_Tower).Click("CloseTowerPanel").WaitFor(resumesAt, 0.1f);
        stranger.PlayUntil(() => Stranger.IsInCampaign);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALostTutorialBattleLeadsToAWorkingMenuAndComesAgain(bool relaunchAtOnce)
    {
        using var game = new Playtest();
        var stranger = new Stranger(game).PlayUntil(() => game.Sees("Guide_Fire"));
        // Kills the player by command, so the defeat does not hang on how the fight goes.
        Game.Run(new PlayerDeathCommand());
        game.WaitFor("btn_Return", 20);
        if (!relaunchAtOnce)
        {
            game.Click("btn_Return").SettleAtMainMenu();
            Assert.True(game.CanClick("btn_Shop") && game.Sees("生存第1天") && Game.Model<InventoryModel>().FindItem("weapon_doctor")!.IsEquipped);
        }

        // Defeat does not count as done: with or without a visit to the menu, the next launch
        // opens at the first stage again.
        game.Relaunch().WaitFor("btn_Begin", 1);
        stranger.PlayUntil(() => Stranger.IsInCampaign);
        Assert.Equal(TutorialPhase.Completed, TutorialProgress.Phase);
    }

    [Fact]
    public void TheSandboxLeavesTheAccountOfAPlayerWhoPutTheTutorialOffUntouched()
    {
        using var game = new Playtest();
        // Leaving through the pause panel puts the tutorial off and reaches the real account,
        // which the steps below fill with distinct values.
        game.Click("btn_Begin").Click("btn_Continue").Click("PauseButton").Click(Panels.Get<UIPausePanel>()!.cancelBattleButton!.Name).SettleAtMainMenu();
        Game.Model<OutGameCoinModel>().AddCoins(1000);
        Game.Model<BulletModel>().AddBullet(77);
        Game.Run(new UpgradeContentCommand("plant_peashooter"));
        Game.Run(new UpgradeContentCommand("weapon_doctor"));
        Game.Model<InventoryModel>().EquipItem("plant_sunflower");
        Game.Model<EquipSlotManager>().UnlockWeaponSlot(2);
        for (int i = 0; i < 3; i++)
        {
            Game.Send(new AdWatchEvent(AdWatchEvent.Reward));
            game.Wait(3).SettleAtMainMenu();
        }
        Game.System<ILevelSystem>().CompleteLevel(LevelIds.First, 3);
        string account = DescribeAccount();
        // The pattern is id and level, so this shows that the upgrade went through before the
        // account is used as the yardstick.
        Assert.Contains("plant_peashooter 2", account);
        Assert.Equal((1, "Level_002"), (Game.Model<VipModel>().CurrentVipLevel.Value, Game.Model<LevelModel>().CurrentLevelId.Value));

        // Quitting inside the sandbox must be as harmless as leaving it.
        game.Relaunch().Wait(1).Relaunch();
        // 0 coins and level 1, against the upgraded account, prove that the sandbox is in force
        // after the relaunch.
        Assert.Equal((0, 1), (Game.Model<OutGameCoinModel>().CoinAmount.Value, Game.Model<ShopModel>().GetContent("plant_peashooter")!.CurrentLevel));
        new Stranger(game).PlayUntil(() => SceneNames.InMainMenu && Panels.Get<MainPanel>() != null);
        Assert.Equal(account, DescribeAccount());
        game.Wait(3).Click("btn_Inventory");
        // Relaunching once more compares what was saved, not just what was in memory.
        game.Relaunch();
        Assert.Equal(account, DescribeAccount());
    }

    [Fact]
    public void WithTheDeveloperSwitchOffTheTutorialBattleIsAPlainBattleOnTheSandbox()
    {
        using var game = new Playtest(new PlaytestOptions { Prepare = () => Prefs.Plain.SetInt(TutorialProgress.EnabledKey, 0) });
        game.Wait(0.5f);
        // The step and phase stay None while isolation is active: the switch removes the guidance
        // but not the sandbox.
        Assert.Equal((SceneNames.Tutorial, TutorialStep.None, TutorialPhase.None, true),
            (Scenes.ActiveName, Game.System<TutorialSystem>().GetStep(), TutorialProgress.Phase, Game.System<TutorialIsolationSystem>().IsActive));
        Assert.False(game.Sees("欢迎来到我的实验室"));
        Assert.True(game.CanClick("StartGameButton") && game.CanClick("SeedCard"));
    }

    [Fact]
    public void TheTextStepsFollowTheBattle()
    {
        using var game = new Playtest();
        var tutorial = Game.System<TutorialSystem>();
        game.Wait(0.5f);
        // Steps are set directly, and the radish event is sent by hand, so the texts are tested
        // without playing the wave.
        tutorial.SetStep(TutorialStep.B);
        game.WaitFor("点击高亮的格子种植", 0.1f).Drag("SeedCard", Stranger.Cell).WaitFor("完美", 0.1f).Click("StartGameButton").WaitFor("使用爆炸萝卜", 0.1f);
        Game.Send(new ExplodingRadishUsedEvent());
        game.WaitFor("教程完成", 0.1f);
        tutorial.SetStep(TutorialStep.None);
        Assert.False(game.Step().Sees("教程完成"));
    }

    /// <summary>
    /// Step runs once, as the method reference is formed, so the controls are judged after a fresh
    /// frame; results keep the array's order.
    /// </summary>
    private static IEnumerable<string> Usable(Playtest game) =>
        ((string[])["SeedCard", "StartGameButton", "ModeSwitchButton"]).Where(game.Step().CanClick);

    /// <summary>
    /// Flattens the account to text, one value or item a line, so that a single comparison covers
    /// it all. Items keep their stored order, so a mere reordering counts as a change too.
    /// </summary>
    private static string DescribeAccount() => string.Join("\n", (IEnumerable<object>)
    [
        Game.Model<OutGameCoinModel>().CoinAmount.Value, Game.Model<OutGameCoinModel>().TotalEarnedOutGameCoins.Value,
        Game.Model<BulletModel>().BulletCount.Value, Game.Model<VipModel>().CurrentVipLevel.Value,
        Game.Model<LevelModel>().CurrentLevelId.Value, Game.Model<EquipSlotManager>().GetStatistics(),
        .. Game.Model<InventoryModel>().Items.Value.Select(item => $"{item.Id} {item.Level} {item.IsEquipped}"),
        .. Game.Model<ShopModel>().ShopItems.Value.Select(item => $"{item.Id} {item.Content?.CurrentLevel} {item.Content?.IsUnlocked} {item.VipRequired}"),
    ]);
}
