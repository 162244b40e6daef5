/*
 * Plays a new player's way from the first launch to the campaign's first day and checks what is
 * owned, paid and reachable along it. A Stranger makes the guided moves: it follows highlights and
 * battle gestures, counts its Moves and lists its Guesses, and PlayUntil returns as soon as its
 * goal holds. The Playtest has to be created before anything else is asked, since Game, Panels and
 * TutorialProgress are static and answer for the running game. The relaunch tests break the way
 * off at a chosen point, let the same Stranger finish it, and share one closing check of account
 * and wallet.
 */
using System.Text.RegularExpressions;

namespace Ombrel.Tests;

public class FirstLaunchTests
{
    /// <summary>
    /// Pinned by the first test, which demands this very count. A guided step added or removed
    /// changes it, and the relaunch theory then gains or loses a case with it, as its range runs
    /// from 1 to this number.
    /// </summary>
    private const int MovesToDayOne = 44;

    // After every move, the last one into day 1 included.
    public static TheoryData<int> Moves => [.. Enumerable.Range(1, MovesToDayOne)];

    /// <summary>
    /// One wide and one narrower window, because the Stranger aims by the rectangles of the marks
    /// on the screen, and these move with the layout.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheHighlightsAloneLeadToDayOne(int width, int height)
    {
        using var game = new Playtest(new PlaytestOptions { Size = new GridPoint(width, height) });
        var stranger = new Stranger(game).PlayUntil(() => Stranger.IsInCampaign);

        // A guess is noted when no highlight could be followed and an obvious button was pressed
        // instead. An empty list therefore means that the guide showed the way at every move, and
        // the count below measures the guided way alone.
        Assert.Empty(stranger.Guesses);
        Assert.Equal(MovesToDayOne, stranger.Moves);
        // Sorted by id, so that the order in which the query lists the items plays no part.
        Assert.Equal(["plant_peashooter", "plant_sunflower", "weapon_g45"], Game.Ask(new GetEquippedItemsQuery()).Select(item => item.Id).Order());
        Assert.Equal(2, Game.Model<InventoryModel>().FindItem("plant_peashooter")!.Level);
        // Slots 0 to 2 have to be open and slot 3 still locked.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(Game.Model<EquipSlotManager>().IsPlantSlotUnlocked));
    }

    /// <summary>
    /// Level tables edited so that the battle's first guided step, placing the peashooter, would have no card to drag: a mistyped id of
    /// the tutorial's row takes its tower away, a starting sunlight below its cost locks the card.
    /// </summary>
    [Theory]
    [InlineData("^Level_Tutorial_001,", "Level_Tutorial_01,")]
    [InlineData("^(Level_Tutorial_001,(?:[^,]*,){9})300,", "${1}1,")]
    public void ALevelTableThatWouldLeaveTheFirstTowerWithoutItsCardLetsTheTutorialThrough(string row, string edit)
    {
        using var resources = TemporaryFolder.WithResources();
        string table = resources.PathOf("Data/LevelConfig.csv");
        string text = File.ReadAllText(table);
        // Regex.Replace returns the text unchanged when nothing matches, so without this check a
        // table whose layout has changed would let the test pass on unedited rows.
        Assert.Matches(new Regex(row, RegexOptions.Multiline), text);
        // In the second case group 1 holds the id and the nine cells after it, so the eleventh
        // cell turns from 300 into 1. The braces of ${1}1 keep the group's number apart from the
        // digit written after it. Multiline lets ^ match at the start of a row and not just of the
        // file.
        File.WriteAllText(table, Regex.Replace(text, row, edit, RegexOptions.Multiline));
        using var game = new Playtest(new PlaytestOptions { ResourceDirectory = resources.Path });

        // Guesses are not checked here, as the guide is disturbed on purpose. What counts is that
        // the end is reached: PlayUntil throws after 400 looks without reaching its goal.
        new Stranger(game).PlayUntil(() => TutorialProgress.Phase == TutorialPhase.Completed);
        Assert.Equal(2, Game.Model<InventoryModel>().FindItem("plant_peashooter")!.Level);
    }

    [Fact]
    public void TheClickThatDismissesTheLastTipWorksNothingBeneathIt()
    {
        using var game = new Playtest();
        new Stranger(game).PlayUntil(() => game.Sees("Tip_End"));
        // The point is that of the weapon slot, but the click goes to whatever lies on top there,
        // which is the tip. The gun still being equipped afterwards shows that the slot did not
        // receive the click as well.
        game.ClickAt(SceneObject.Find("WeaponSlot")!.UiRect.ScreenRect.Center).Wait(0.5f);
        Assert.Equal((TutorialPhase.Completed, true), (TutorialProgress.Phase, Game.Model<InventoryModel>().FindItem("weapon_g45")!.IsEquipped));
    }

    /// <summary>
    /// Fixed seeds make the fiddling repeatable, so a failing case can be played again with the
    /// same choices.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(18)]
    [InlineData(60)]
    public void FiddlingBetweenTheMovesNeverBlocksTheWay(int seed)
    {
        Key[] keys = [Key.M, Key.Digit1, Key.E, Key.Q, Key.Space, Key.Tab];
        var random = new Random(seed);
        using var game = new Playtest();
        var stranger = new Stranger(game);
        while (TutorialProgress.Phase != TutorialPhase.Completed)
        {
            // Between none and five stray inputs come before the next guided move.
            for (int i = random.Next(6); i > 0; i--)
            {
                // Read anew for each input, since the one before may have opened, closed or moved
                // something.
                var controls = ScreenReader.Controls().FindAll(found => found.Control.Name != "PauseButton");
                // One input in three is a key, and every one is when no control is found. Of the
                // rest a third, 2 in 9 overall, are clicks at a random point between 10% and 90%
                // of the width and 10% and 80% of the height; the remaining 4 in 9 hit a control.
                if (random.Next(3) == 0 || controls.Count == 0) game.Press(keys[random.Next(keys.Length)]);
                else if (random.Next(3) == 0) game.ClickAt(Screen.Size * new Vector2(0.1f + 0.8f * random.NextSingle(), 0.1f + 0.7f * random.NextSingle()));
                else game.ClickAt(controls[random.Next(controls.Count)].Point);
            }
            // Taken after the fiddling, which the Stranger does not count, so that PlayUntil
            // returns after exactly one more guided move or at the end of the tutorial.
            int moves = stranger.Moves;
            stranger.PlayUntil(() => stranger.Moves > moves || TutorialProgress.Phase == TutorialPhase.Completed);
            // Fiddling may undo steps and make the way longer than the undisturbed one, but the
            // bound stops a run that goes round in circles. PlayUntil would not notice that, as
            // its limit of looks starts afresh with each call.
            Assert.True(moves < 150, game.Describe());
        }
    }

    [Fact]
    public void TheMenuAfterTheBattleOpensOnThePlayersOwnAccountWithTheGiftOnTop()
    {
        using var game = new Playtest();
        new Stranger(game).PlayUntil(() => game.Sees("btn_GoToMainMenu"));
        List<string> open = [];
        // Registered before the click, so that the first entry is what was open at the moment the
        // menu's scene had loaded.
        Game.Listen<SceneLoadCompletedEvent>(_ => open.Add(string.Join(" ", Panels.All.Select(panel => panel.Name))));
        game.Click("btn_GoToMainMenu").WaitFor("btn_DirectClaim", 10);

        // The main panel must not be open yet at that moment, or the player would see it before
        // the account has changed over.
        Assert.DoesNotContain(nameof(MainPanel), open[0]);
        Assert.False(Game.System<TutorialIsolationSystem>().IsActive);
        var panels = Panels.All.Select(panel => panel.Name).ToList();
        // The gift has to come later in the list than the main panel: with the gift at 2, the main
        // panel may be at 0 or 1. A missing main panel gives -1 and a missing gift an upper end of
        // -2, so either fails.
        Assert.InRange(panels.IndexOf(nameof(MainPanel)), 0, panels.IndexOf(nameof(GiftPackageDetailPanel)) - 1);
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void ARelaunchAfterAnyMoveLosesNothingAndPaysNothingTwice(int moves)
    {
        using var game = new Playtest();
        var stranger = new Stranger(game);
        // Equality is enough here, since a look adds at most one move and the goal is checked
        // before each look; no count can be stepped over.
        stranger.PlayUntil(() => stranger.Moves == moves);
        game.Relaunch();
        // The same Stranger goes on, but its goal now lies in the game's state and not in its
        // count, because a relaunch may make it repeat moves.
        stranger.PlayUntil(() => Stranger.IsInCampaign);
        AssertOnDayOneWithEverythingPaidOnce();
    }

    [Theory]
    [InlineData("lose")]
    [InlineData("abandon")]
    [InlineData("sell")]
    public void ARelaunchAfterAMishapInTheBattleLosesNothingAndPaysNothingTwice(string mishap)
    {
        using var game = new Playtest();
        // Selling needs a tower that stands and the battle guide at its mode switch; losing and
        // abandoning start later, when the guide asks for a shot.
        var stranger = new Stranger(game).PlayUntil(() => game.Sees(mishap == "sell" ? "Guide_ModeSwitchButton" : "Guide_Fire"));
        switch (mishap)
        {
            case "lose":
                // The death is commanded, so the test need not wait for a battle to be lost.
                Game.Run(new PlayerDeathCommand());
                game.WaitFor("btn_Return", 20).Click("btn_Return").SettleAtMainMenu();
                break;
            case "abandon":
                game.Press(Key.Escape).Click("取消战斗").SettleAtMainMenu();
                break;
            default:
                // The click lands one unit above the cell, where the tower stands. With the tower
                // sold, the guide has to return to placing one, and soon, or there would be no way
                // on.
                game.Click(Stranger.Cell + Vector3.Up).Click("SellButton").WaitFor("Guide_Place", 0.5f);
                break;
        }

        game.Relaunch();
        stranger.PlayUntil(() => Stranger.IsInCampaign);
        AssertOnDayOneWithEverythingPaidOnce();
    }

    /// <summary>
    /// The closing state that an uninterrupted way leads to, too. A reward lost in a relaunch
    /// lowers a count or sum below, and one paid twice raises it.
    /// </summary>
    private static void AssertOnDayOneWithEverythingPaidOnce()
    {
        var (wallet, inventory) = (Game.Model<OutGameCoinModel>(), Game.Model<InventoryModel>());
        Assert.Equal((LevelIds.First, TutorialPhase.Completed), (Game.Model<LevelModel>().CurrentLevelId.Value, TutorialProgress.Phase));
        // Exactly one of each: 0 would be a lost grant, 2 a repeated one.
        Assert.All((string[])["plant_sunflower", "plant_peashooter", "weapon_doctor", "weapon_g45"], id => Assert.Equal(1, inventory.GetItemCount(id)));
        Assert.True(inventory.FindItem("plant_peashooter")!.IsEquipped);
        Assert.Equal(400, Game.Model<BulletModel>().BulletCount.Value);

        // The free coins once, and the free draw once, which may be a duplicate.
        Assert.InRange(wallet.TotalEarnedOutGameCoins.Value, 200, 200 + InventoryModel.ConversionCoins);
        // Earned less held is what was spent, and a level above the first stands for 100 coins: at
        // level 2 with 200 earned, 100 must be left. A relaunch that charged twice or forgot the
        // charge breaks the equation.
        Assert.Equal(100 * (inventory.FindItem("plant_peashooter")!.Level - 1), wallet.TotalEarnedOutGameCoins.Value - wallet.CoinAmount.Value);
    }
}
