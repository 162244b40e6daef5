namespace Ombrel.Tests;

/// <summary>A click that puts its control away is the last of its double click: the second press reaches neither the interface nor the field.</summary>
public class BattleDoubleClickTests
{
    private const string Zombie = SmallCampaign.Zombie;

    /// <summary>Both clicks lock the cursor for the gun, which would be raised, and fire, at the second press.</summary>
    [Theory]
    [InlineData("StartGameButton")]
    [InlineData("btn_Continue")]
    public void InThirdPersonTheSecondPressFiresNoShot(string target)
    {
        using var battle = new SmallCampaign([$"1,{Zombie},1,60,Start_1,60"], equip: ["weapon_doctor"]);
        int shots = 0;
        Game.Listen<PlayerBulletFiredEvent>(_ => shots++);
        battle.Play.Click("切换到TPS模式").Wait(1f);
        if (target == "btn_Continue")
            battle.Play.Click("StartGameButton").Wait(1f).Press(Key.Escape).WaitFor(target, 1f);

        VornCharacterController player = SceneObject.FindComponent<VornCharacterController>()!;
        Vector2 at = battle.Play.Reach(target);
        battle.Play.ClickAt(at).Wait(0.1f).ClickAt(at).Wait(0.3f);
        Assert.Equal((0, false, true, 1), (shots, player.FiringMode, Cursor.Locked, battle.Spawns.Count));

        battle.Play.ClickAt(at).Wait(0.3f).ClickAt(at).Wait(0.3f);
        Assert.Equal((1, true), (shots, player.FiringMode));
    }

    /// <summary>The card stands over the field, where the second press would pick the plant beneath.</summary>
    [Theory]
    [InlineData("SellButton", false)]
    [InlineData("UpgradeButton", false)]
    [InlineData("SellButton", true)]
    public void TheSecondPressOnATowersCardSelectsNothingBeneath(string button, bool byFinger)
    {
        using var game = Playtest.InScene(BuildingYardPack.SceneName).Step(3);
        LevelManager.instance!.currency.AddCurrency(1000);
        Tower Plant(Vector3 cell)
        {
            List<Tower> before = SceneObject.FindComponents<Tower>();
            game.Drag("SeedCard", cell).Wait(0.1f);
            return SceneObject.FindComponents<Tower>().Except(before).Single();
        }

        // The point of the button that lies nearest to the body of a plant in another cell, which is planted there.
        Vector3 card = BattleMaps.FrontGarden.Grids[0].CellCentre(3, 4);
        Plant(card);
        game.Click(card + Vector3.Up).WaitFor(button, 1f);
        Rect face = SceneObject.Find(button)!.Get<UiRect>()!.ScreenRect;
        Vector2 OnButton(Vector3 cell) => Vector2.Clamp(game.OnScreen(cell + Vector3.Up), face.Min + new Vector2(4f), face.Max - new Vector2(4f));
        Vector3 beneath = BattleMaps.FrontGarden.Grids
            .SelectMany(plot => Enumerable.Range(0, plot.Columns * plot.Rows).Select(cell => plot.CellCentre(cell % plot.Columns, cell / plot.Columns)))
            .Where(cell => cell != card).MinBy(cell => Vector2.Distance(OnButton(cell), game.OnScreen(cell + Vector3.Up)));
        Vector2 at = OnButton(beneath);
        Tower other = Plant(beneath);
        game.Click(card + Vector3.Up).WaitFor(button, 1f);

        Playtest Tap() => byFinger
            ? game.Send(InputEvent.ForTouch(0, TouchPhase.Began, at)).Step().Send(InputEvent.ForTouch(0, TouchPhase.Ended, at)).Step()
            : game.ClickAt(at);
        Tap().Wait(0.1f);
        Tap().Wait(0.5f);
        Assert.Null(GameUI.instance!.currentSelectedTower);

        Tap().Wait(0.5f);
        Assert.Same(other, GameUI.instance.currentSelectedTower);
    }
}
