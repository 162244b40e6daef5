/*
 * Plays a real level with random input and checks after each action that the interface, the clock,
 * the cursor and the grids still agree. The test equips the plants, starts the battle and then
 * alternates AssertConsistent with Act for up to 1000 rounds or until the battle is over. The
 * choices come from one seeded Random, so changing the number or order of draws changes the whole
 * run.
 */
namespace Ombrel.Tests;

/// <summary>Random keys, clicks and half-finished drags in a real battle: orders of input that no script thinks of.</summary>
public class RestlessPlayerTests
{
    /// <summary>
    /// Escape is listed twice to be drawn twice as often as any other key.
    /// </summary>
    private static readonly Key[] s_Keys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Escape, Key.Escape, Key.M];
    private static readonly string[] s_Controls = ["SeedCard", "SeedCard#2", "SellButton", "CloseTowerPanel", "PauseButton", "继续游戏", "ModeSwitchButton"];

    [Theory]
    [InlineData(1, "plant_peashooter", "plant_sunflower")]
    [InlineData(2, "plant_icelotus", "plant_chomper")]
    public void TheTowerViewStaysConsistent(int seed, params string[] plants)
    {
        using var game = Playtest.InScene("LevelScene_1", new PlaytestOptions
        {
            Prepare = () =>
            {
                Stock.Own(plants);
                foreach (string plant in plants) Stock.Inventory.EquipItem(plant);
            },
        }).Wait(0.5f).Click("StartGameButton");
        LevelManager hub = LevelManager.instance!;
        var random = new Random(seed);
        int placed = 0;
        Game.Listen<TowerPlacedEvent>(_ => placed++);

        for (int i = 0; i < 1000 && !hub.isGameOver; i++)
        {
            AssertConsistent();
            // Sunlight is topped up only now and then, so the run also spends time unable to pay.
            if (!hub.currency.CanAfford(100) && random.Next(10) == 0) hub.currency.AddCurrency(150);
            Act(game, random);
        }
        // Without this check, a run that never placed a tower would pass while proving little.
        Assert.True(placed > 0);
    }

    private static void Act(Playtest game, Random random)
    {
        T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
        GridPlot bed = Any(CampaignMaps.Levels[0].Grids);
        // Column -1 lies beside the bed, so some clicks miss the grid on purpose.
        Vector3 cell = bed.CellCentre(random.Next(-1, 3), random.Next(2));
        Vector2 point = SceneObject.FindComponent<CameraRig>(includeInactive: true)!.GetScreenPos(cell).XY;
        string control = Any(s_Controls);

        // A blind click in the pause panel could give the battle up.
        bool mayPress = Panels.Get<UIPausePanel>() == null;
        // Where a guard fails, the action falls through to the last arm and only moves the
        // pointer. Case 6 presses without releasing, which leaves a drag open for later rounds.
        // The guard of 7 or 8 acts as well: it releases the button and steps before it asks
        // whether the control can be clicked.
        _ = random.Next(12) switch
        {
            0 or 1 => game.Press(Any(s_Keys)),
            2 or 3 or 4 when mayPress => game.ClickAt(point),
            5 => game.MoveTo(point).Up(MouseButton.Left),
            6 when game.CanClick(control) => game.MoveTo(control).Down(MouseButton.Left),
            7 or 8 when game.Up(MouseButton.Left).Step().CanClick(control) => game.Click(control),
            9 when mayPress => game.ClickAt(point, MouseButton.Right),
            10 => game.Wait(0.4f),
            _ => game.MoveTo(point),
        };
        game.Step(2);
    }

    private static void AssertConsistent()
    {
        GameUI view = GameUI.instance!;
        bool isPaused = Panels.Get<UIPausePanel>() != null, isTowerMode = Game.System<GameModeSystem>().IsTowerMode;
        Assert.Equal((isPaused, isPaused ? 0f : 1f), (view.state == GameUI.State.Paused, Time.Scale));
        Assert.Equal(view.isBuilding ? 1 : 0, SceneObject.FindComponents<TowerPlacementGhost>(includeInactive: true).Count);
        Assert.False(view.isBuilding && !isTowerMode);
        Assert.False(Cursor.Locked && (isPaused || isTowerMode));
        // Affording 0 means that the balance has not gone negative.
        Assert.True(LevelManager.instance!.currency.CanAfford(0));

        // Towers without a placement area hold no cell, and dead ones must have given theirs back.
        List<Tower> standing = SceneObject.FindComponents<Tower>().FindAll(tower => tower.placementArea != null && !tower.isDead);
        // A running index becomes a column by remainder and a row by division: with 3 columns, 5
        // is (2, 1). Comparing the counts relies on the plants used here taking one cell apiece.
        int takenCells = SceneObject.FindComponents<TowerPlacementGrid>().Sum(grid => Enumerable.Range(0, grid.dimensions.x * grid.dimensions.y)
            .Count(cell => grid.Fits(new IntVector2(cell % grid.dimensions.x, cell / grid.dimensions.x), IntVector2.one) == TowerFitStatus.Overlaps));
        Assert.Equal(standing.Count, takenCells);
    }
}
