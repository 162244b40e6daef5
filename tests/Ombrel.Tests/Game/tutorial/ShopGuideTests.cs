/*
 * Checks that the shop's part of the menu tutorial reaches its end when the plant to upgrade is
 * missing, when the shop table has been edited, and when the tour is played in the debug scene.
 * The first test clicks through by hand and compares Pressable with the one control that the guide
 * leaves open; the others let a Stranger follow the highlights. Progress is read from both
 * TutorialCenter, which knows whether the shop guide is completed, and TutorialModel, which holds
 * the step of the main menu.
 */
namespace Ombrel.Tests;

public class ShopGuideTests
{
    [Fact]
    public void WithoutItsPlantTheGuideGoesOnToTheWeapons()
    {
        using var game = Playtest.AtMainMenu();
        // The stored marks of both guides go, and phase and step are set, before the shop is
        // opened: the opening is what starts the guide, and it must find the tutorial waiting at
        // this step.
        Prefs.Plain.Remove(TutorialCenter.ShopTutorialCompletedKey);
        Prefs.Plain.Remove(TutorialCenter.CoinPanelTutorialCompletedKey);
        Game.System<TutorialSystem>().SetPhase(TutorialPhase.StepB);
        Game.System<TutorialSystem>().SetMainMenuStep(MainMenuTutorialStep.OpenShop);

        game.Click("btn_Shop").Wait(0.2f);
        // The whole list is compared, so a second control left open beside the guided one fails
        // the test too.
        Assert.Equal(["img_AddCoin"], Pressable());
        game.Click("img_AddCoin").Click("btn_FreeClaim").Click("CoinPanel/btn_Close").Wait(0.5f);
        // After the coin panel the guide points at the weapons at once, with no upgrade step
        // between, as the account has no plant to upgrade.
        Assert.Equal(["btn_Weapon"], Pressable());
        // The wait of 0 demands that the choice is already on the screen after the half second.
        game.Click("btn_Weapon").Wait(0.5f).WaitFor("WeaponChosen", 0).Press(Key.Space);
        Assert.Equal(["btn_Close"], Pressable());
        game.Click("btn_Close");

        Assert.True(TutorialCenter.Instance.IsShopTutorialCompleted() && Game.Model<TutorialModel>().IsAt(MainMenuTutorialStep.OpenBlindBox));
    }

    /// <summary>
    /// Shop tables that leave the guided upgrade nothing to press, as a card kept for a VIP level that a new player lacks, let the guide
    /// go on through its steps in their order, the reason told; those that only change what the card offers leave the guide as it was.
    /// A value of null removes the guided row.
    /// </summary>
    [Theory]
    [InlineData("VipRequired", "5", true, "豌豆射手升级到VIP5解锁，先去看看武器吧")]
    [InlineData("ContentId", null, false, null)]
    [InlineData("RequiredCoins", "99999", false, null)]
    [InlineData("MaxPurchaseCount", "0", false, null)]
    public void AShopTableThatLeavesTheGuidedUpgradeNothingToPressLetsTheGuideGoOn(string column, string? value, bool everyRow, string? told)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf("Data/ShopItems.csv");
        string[] rows = File.ReadAllLines(file);
        // A column missing from the table gives -1, and writing to that cell throws, so a renamed
        // column cannot pass unnoticed. The case that removes the row does not use the index.
        int at = Array.IndexOf(rows[0].Split(','), column);
        // The first two lines are no items and stay as they are. Since they are never filtered
        // out, line >= 2 still marks the items in the Select, although its indices are counted
        // after the removal. With null the guided row goes; with "99999" its price alone changes;
        // with everyRow the value is written to each item.
        File.WriteAllLines(file, rows.Where((row, line) => line < 2 || value is not null || row.Split(',')[3] != Stock.Peashooter).Select((row, line) =>
        {
            string[] cells = row.Split(',');
            if (line >= 2 && (everyRow || cells[3] == Stock.Peashooter) && value is not null)
                cells[at] = value;
            return string.Join(',', cells);
        }));
        using var game = new Playtest(new PlaytestOptions { ResourceDirectory = resources.Path });
        var tutorial = Game.Model<TutorialModel>();
        var stranger = new Stranger(game).PlayUntil(() => tutorial.MainMenuStep.Value == MainMenuTutorialStep.OpenShop);
        var steps = new List<int>();
        // Listening starts once the menu's step is reached and before the Stranger goes on, so the
        // list below holds the shop's steps from the first one.
        Game.Listen<ShopTutorialStepChangedEvent>(changed => steps.Add((int)changed.Step));
        bool isTold = false;
        // The message may be gone again by the time the Stranger stops, so it is looked for at
        // every step, and once seen it stays noted. Where no message is expected the flag remains
        // false.
        game.Stepped += () => isTold |= told is not null && game.Sees(told);

        stranger.PlayUntil(() => tutorial.MainMenuStep.Value == MainMenuTutorialStep.OpenBlindBox);
        // The order is part of the rule: a step with nothing to press is still announced in its
        // turn, and 0 closes the row.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], steps);
        Assert.Empty(stranger.Guesses);
        Assert.Equal((told is not null, true), (isTold, TutorialCenter.Instance.IsShopTutorialCompleted()));
    }

    [Fact]
    public void TheDebugMenuPlaysTheWholeTourOnTheSandboxAccount()
    {
        using var game = Playtest.InScene(SceneNames.TutorialMainMenuDebug);
        game.WaitFor("MainPanel");
        new Stranger(game).PlayUntil(() => Game.Model<TutorialModel>().CurrentPhase.Value == TutorialPhase.Completed);
        Assert.True(TutorialCenter.Instance.IsShopTutorialCompleted());

        // Leaves the debug scene for the ordinary menu, where the player's own account has to be
        // in force again.
        Game.Run(new LoadSceneDirectCommand(SceneNames.MainMenu));
        game.SettleAtMainMenu();
        // The tour claimed coins and handled the plant on the sandbox account; neither may show up
        // here.
        Assert.Equal((0, false), (Game.Model<OutGameCoinModel>().CoinAmount.Value, Game.Model<InventoryModel>().HasItem("plant_peashooter")));
    }

    private static IEnumerable<string> Pressable() => ScreenReader.Controls().Select(found => found.Control.Name);
}
