/*
 * Plays the level scene through its real interface to check the tower view: planting from a seed
 * card, the info card of a selected tower, switching views and the end of a battle. A Playtest
 * sends keys, drags and clicks in a chain and waits for named interface objects, after which the
 * tests read the scene's components directly. Plants and their levels are stocked in the Prepare
 * callback of the options.
 */
namespace Ombrel.Tests;

public class TowerViewTests
{
    [Fact]
    public void TheOtherViewPutsAwayThePanelAndTheGridAndBuildingGoesOnAfterIt()
    {
        using var game = Playtest.InScene("LevelScene_1", new PlaytestOptions
        {
            Prepare = () =>
            {
                Stock.Own(Stock.Peashooter);
                Stock.Inventory.EquipItem(Stock.Peashooter);
            },
        });
        GridPlot bed = CampaignMaps.Levels[0].Grids[0];
        game.Wait(0.5f).Drag("SeedCard", bed.CellCentre(0, 0)).Click(bed.CellCentre(0, 0) + Vector3.Up).WaitFor("SellButton", 1f);
        Assert.Equal("豌豆射手", GameUI.instance!.towerUI!.towerInfoDisplay!.towerName!.Text);

        // M leaves the tower view while a tower is still selected, so its card, the seed cards and
        // the placement tiles all have to go.
        game.Press(Key.M).Wait(1f);
        Assert.False(game.Sees("SellButton") || game.Sees("SeedCard"));
        Assert.Null(SceneObject.FindComponent<PlacementTile>());

        // Opening and closing the pause panel in the other view must not upset the way back: after
        // the second M, the digit key picks the card and the click plants a second tower. The
        // count leaves out the player, who is a tower too.
        game.Press(Key.Escape).WaitFor("UIPausePanel", 1f).Press(Key.Escape).Press(Key.M).Wait(1f).Press(Key.Digit1).Click(bed.CellCentre(1, 1));
        Assert.Equal(2, SceneObject.FindComponents<Tower>().Count(tower => !tower.IsPlayer));

        // The card of a selected tower makes way for a placement, and a directly opened level counts its waves.
        game.Click(bed.CellCentre(0, 0) + Vector3.Up).WaitFor("SellButton", 1f);
        // The extra currency makes sure that the digit key starts a placement and is not refused
        // for want of money.
        LevelManager.instance!.currency.AddCurrency(500);
        Assert.False(game.Press(Key.Digit1).CanClick("SellButton"));
        game.Press(Key.Escape).Click("StartGameButton").WaitFor("txt_Wave", 30f);
        Assert.Matches("^1/[1-9]", SceneObject.FindComponent<WaveUI>()!.display!.Text);
    }

    [Theory]
    [InlineData(false, "3", "375/375")]
    [InlineData(true, "1", "300/300")]
    public void APlacedPlantHasTheHealthOfItsOwnLevelEvenWithEveryLevelUnlocked(bool unlockAllLevels, string level, string health)
    {
        using var game = Playtest.InScene("LevelScene_1", new PlaytestOptions
        {
            Prepare = () =>
            {
                // The setting is written in both cases, 0 as well as 1, so neither row depends on
                // a value left from before.
                Prefs.Plain.SetInt(LevelManager.DebugUnlockAllPlantLevelsPrefKey, unlockAllLevels ? 1 : 0);
                Stock.Own(Stock.Peashooter);
                // The level is set before the shop syncs from the inventory. The row without the
                // unlock then shows level 3 with 375 health; with it, the same plant starts at
                // level 1 with 300.
                Stock.Inventory.FindItem(Stock.Peashooter)!.Level = 3;
                Stock.Shop.SyncFromInventory();
                Stock.Inventory.EquipItem(Stock.Peashooter);
            },
        });
        GridPlot bed = CampaignMaps.Levels[0].Grids[0];
        game.Wait(0.5f).Drag("SeedCard", bed.CellCentre(0, 0)).Wait(0.5f).Click(bed.CellCentre(0, 0) + Vector3.Up).WaitFor("SellButton", 1f);

        TowerInfoDisplay info = GameUI.instance!.towerUI!.towerInfoDisplay!;
        Assert.Equal((level, health), (info.level!.Text, info.health!.Text));
    }

    [Fact]
    public void TheFallOfTheBaseIsSeenFromTheTowerCameraAlone()
    {
        using var game = Playtest.InScene("LevelScene_1").Wait(0.5f).Press(Key.M).Wait(0.5f).Click("StartGameButton");

        // The base falls while the other view is up, so the end of the battle itself has to bring
        // back the tower camera and free the cursor.
        LevelManager.instance!.homeBases[0]!.Kill();
        game.WaitFor("btn_Return", 5f);

        Assert.Equal(BattleView.CameraName, Assert.Single(SceneObject.FindComponents<Camera>()).Name);
        Assert.False(Cursor.Locked);
    }
}
