namespace Ombrel.Tests;

public class ShopGuideTests
{
    [Fact]
    public void WithoutItsPlantTheGuideGoesOnToTheWeapons()
    {
        using var game = Playtest.AtMainMenu();
        Prefs.Plain.Remove(TutorialCenter.ShopTutorialCompletedKey);
        Prefs.Plain.Remove(TutorialCenter.CoinPanelTutorialCompletedKey);
        Game.System<TutorialSystem>().SetPhase(TutorialPhase.StepB);
        Game.System<TutorialSystem>().SetMainMenuStep(MainMenuTutorialStep.OpenShop);

        game.Click("btn_Shop").Wait(0.2f);
        Assert.Equal(["img_AddCoin"], Pressable());
        game.Click("img_AddCoin").Click("btn_FreeClaim").Click("CoinPanel/btn_Close").Wait(0.5f);
        Assert.Equal(["btn_Weapon"], Pressable());
        game.Click("btn_Weapon").Wait(0.5f).WaitFor("WeaponChosen", 0).Press(Key.Space);
        Assert.Equal(["btn_Close"], Pressable());
        game.Click("btn_Close");

        Assert.True(TutorialCenter.Instance.IsShopTutorialCompleted() && Game.Model<TutorialModel>().IsAt(MainMenuTutorialStep.OpenBlindBox));
    }

    [Fact]
    public void TheDebugMenuPlaysTheWholeTourOnTheSandboxAccount()
    {
        using var game = Playtest.InScene(SceneNames.TutorialMainMenuDebug);
        game.WaitFor("MainPanel");
        new Stranger(game).PlayUntil(() => Game.Model<TutorialModel>().CurrentPhase.Value == TutorialPhase.Completed);
        Assert.True(TutorialCenter.Instance.IsShopTutorialCompleted());

        Game.Run(new LoadSceneDirectCommand(SceneNames.MainMenu));
        game.SettleAtMainMenu();
        Assert.Equal((0, false), (Game.Model<OutGameCoinModel>().CoinAmount.Value, Game.Model<InventoryModel>().HasItem("plant_peashooter")));
    }

    private static IEnumerable<string> Pressable() => ScreenReader.Controls().Select(found => found.Control.Name);
}
