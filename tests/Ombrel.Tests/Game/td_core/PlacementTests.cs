/*
 * Checks building through the real interface: seed cards, keys, clicks, touches and the camera,
 * ending with a grid on its own. The tests share one pattern: m_Game sends input to the scene, and
 * the static properties read the result from the live GameUI and LevelManager. Many start by
 * dragging a seed card to s_Cell, which places a tower there and leaves 75 sunlight, and use
 * s_OtherCell as the free place.
 */
namespace Ombrel.Tests;

/// <summary>Building in the yard: 125 sunlight, and sample towers at 50.</summary>
public sealed class PlacementTests : IDisposable
{
    private static readonly Vector3 s_Cell = BattleMaps.FrontGarden.Grids[0].CellCentre(1, 1), s_OtherCell = BattleMaps.FrontGarden.Grids[0].CellCentre(3, 3);

    /// <summary>
    /// The three steps let the scene settle before a test sends its first input.
    /// </summary>
    private readonly Playtest m_Game = Playtest.InScene(BuildingYardPack.SceneName).Step(3);

    private static GameUI Controller => GameUI.instance!;

    private static int Sunlight => LevelManager.instance!.currency.currentCurrency;

    private static List<Tower> Towers => SceneObject.FindComponents<Tower>();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void TheGhostSnapsToCellsAndShowsWhetherItFits()
    {
        // The pointer is about 0.78 off the centre, far more than the 0.15 allowed below, so only
        // snapping can pass. The wait lets the ghost finish its move.
        m_Game.Drag("SeedCard", s_Cell).Press(Key.Digit2).MoveTo(m_Game.OnScreen(s_OtherCell + new Vector3(0.6f, 0f, -0.5f))).Wait(0.5f);
        TowerPlacementGhost ghost = SceneObject.FindComponent<TowerPlacementGhost>()!;
        Renderer body = ghost.GetInChildren<MeshRenderer>()!;
        Assert.True(Vector3.Distance(s_OtherCell, ghost.Transform.Position) < 0.15f);
        Assert.Same(ghost.material, body.Material);
        Assert.NotNull(ghost.GetInChildren<RadiusVisualiserAppearance>());
        Assert.True(Vector3.Distance(s_OtherCell, SceneObject.Find("PlacementGridHighlight")!.Transform.Position) < 0.15f);

        m_Game.MoveTo(m_Game.OnScreen(s_Cell));
        // The drag has already put a tower on this cell, so the ghost must turn to its invalid
        // material.
        Assert.Same(ghost.invalidPositionMaterial, body.Material);
    }

    [Fact]
    public void AClickOnATakenCellCostsNothingEvenIfTheGhostStoodOnAFreeOne()
    {
        m_Game.Drag("SeedCard", s_Cell).MoveTo(m_Game.OnScreen(s_OtherCell)).Press(Key.Digit1);
        // The direct call leaves no step in which the ghost could follow, so it still stands on
        // the free cell while the click names the taken one. The click's own position has to
        // decide.
        Controller.TryPlaceTower(new MouseButtonInfo { currentPosition = m_Game.OnScreen(s_Cell) });
        Assert.Equal((75, 1, true), (Sunlight, Towers.Count, Controller.isBuilding));
    }

    [Fact]
    public void ClickingAndDraggingBothPlaceAtThePlantsLevel()
    {
        // The cap of 3 shows as currentLevel 2 on both towers, whichever way they were placed.
        LevelManager.instance!.LoadTowerFromResources($"Proving/Towers/{ProvingTower.Torch}", maxAllowedLevel: 3);
        m_Game.Press(Key.Digit5).Click(s_Cell);
        // The start position is arbitrary, since the release position decides the cell.
        Controller.StartPlacingTowerFromScreenPosition(ProvingTowers.TemplateOf(ProvingTower.Torch), Vector2.Zero);
        Controller.ReleasePlacingTowerFromScreenPosition(m_Game.OnScreen(s_OtherCell));

        Assert.Equal([2, 2], Towers.Select(tower => tower.currentLevel));
        Select(s_Cell);
        // A tower that already stands at its cap can be sold but offers no upgrade.
        Assert.Equal((true, false), (m_Game.Sees("SellButton"), m_Game.Sees("UpgradeButton")));
    }

    [Fact]
    public void ASelectedTowerThatDiesDuringAPlacementGivesWayToItsReplacement()
    {
        m_Game.Drag("SeedCard", s_Cell);
        Tower first = Select(s_Cell)!;
        // The delay keeps the dead tower in the scene for five seconds, so the steps below run
        // while it is still there.
        first.deathDestroyDelay = 5f;
        m_Game.Press(Key.Digit1);
        first.KillTower();
        // Losing the selected tower must not take the range display away from the ghost, which is
        // using it by then.
        Assert.NotNull(SceneObject.FindComponent<TowerPlacementGhost>()!.GetInChildren<RadiusVisualiserAppearance>());

        m_Game.Press(Key.Escape);
        // The dead tower still stands here but can no longer be selected.
        Assert.Null(Select(s_Cell));

        // The cell is free as soon as its tower dies. Six seconds outlast the delay, so the
        // replacement must also survive the removal of the old tower.
        m_Game.Press(Key.Digit1).Click(s_Cell).Wait(6f);
        Assert.NotNull(Select(s_Cell));
        UiRect anchor = Controller.towerUI!.panelRectTransform!;
        Vector2 before = anchor.AnchoredPosition;
        // Panning right shifts the tower, and with it the panel, to the left on the screen.
        m_Game.Hold(Key.D, 0.5f);
        Assert.True(anchor.AnchoredPosition.X < before.X - 20f, "The panel must follow its tower as the camera pans.");
    }

    [Fact]
    public void EscapeUndoesOneThingAtATimeAndThePauseGivesTheTimeScaleBack()
    {
        // A scale other than 1 shows whether the pause restores the earlier value or merely resets
        // it.
        Time.Scale = 2f;
        m_Game.Press(Key.Digit1);
        Assert.True(Controller.isBuilding);
        m_Game.Press(Key.Escape).Drag("SeedCard", s_Cell);
        Select(s_Cell);
        // With a tower selected, Escape only clears the selection and the clock runs on. With
        // nothing left to undo, the next one pauses.
        m_Game.Press(Key.Escape);
        Assert.Equal((false, 2f), (Controller.isTowerSelected, Time.Scale));

        // The digit pressed during the pause must be ignored, so the state stays Paused.
        m_Game.Press(Key.Escape).Press(Key.Digit1);
        Assert.Equal((GameUI.State.Paused, 0f), (Controller.state, Time.Scale));
        m_Game.Press(Key.Escape);
        Assert.Equal((GameUI.State.Normal, 2f), (Controller.state, Time.Scale));

        // Pausing in the middle of a placement must not break the next one: one more tower is paid
        // for, 125 - 2 * 50 = 25.
        m_Game.Press(Key.Digit1).Click("PauseButton").Wait(0.5f).Click(Panels.Get<UIPausePanel>()!.continueButton!.Name).Press(Key.Digit1).Click(s_OtherCell);
        Assert.Equal((25, 2f), (Sunlight, Time.Scale));
    }

    [Fact]
    public void FingersPlaceSelectAndPinch()
    {
        void Touch(int finger, TouchPhase phase, Vector2 point) => m_Game.Send(InputEvent.ForTouch(finger, phase, point));
        // The tap aims one unit above the cell, at the tower's body rather than the ground.
        Vector2 cell = m_Game.OnScreen(s_Cell), body = m_Game.OnScreen(s_Cell + Vector3.Up);

        Touch(0, TouchPhase.Began, m_Game.Reach("SeedCard"));
        Touch(0, TouchPhase.Moved, cell);
        Touch(0, TouchPhase.Ended, cell);
        Touch(0, TouchPhase.Began, body);
        Touch(0, TouchPhase.Ended, body);
        Assert.Equal((75, true), (Sunlight, Controller.isTowerSelected));

        CameraRig rig = Controller.Require<CameraRig>();
        Touch(0, TouchPhase.Began, new Vector2(300f, 400f));
        Touch(1, TouchPhase.Began, new Vector2(400f, 400f));
        // The fingers go from 100 to 200 pixels apart, and twice the distance halves the zoom
        // distance from its furthest value.
        Touch(1, TouchPhase.Moved, new Vector2(500f, 400f));
        Assert.Equal(rig.furthestZoom / 2f, rig.zoomDist, 0.1f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 1000)]
    public void TheWholeFieldShowsClearOfTheHudAndZoomingOutBringsItBack(int width, int height)
    {
        // The pointer rests in the middle because the screen's edge would pan the camera.
        m_Game.Resize(width, height).MoveTo(new Vector2(width, height) / 2f).Step();
        // A null hit means that no control covers the landmark.
        foreach (Vector3 landmark in Controller.Require<FieldFraming>().Landmarks) Assert.Null(Pointers.HitTest(m_Game.OnScreen(landmark)));

        CameraRig rig = Controller.Require<CameraRig>();
        Vector3 start = rig.lookPosition;
        m_Game.Wheel(40f).Hold(Key.D, 3f);
        Assert.Equal(rig.nearestZoom, rig.zoomDist, 0.01f);
        Assert.True(rig.lookPosition.X > start.X + 10f);

        // Zooming fully out has to undo the pan as well, to within 5 units of the start.
        m_Game.Wheel(-40f).Wait(2f);
        Assert.True(Vector3.Distance(start, rig.lookPosition) < 5f);
    }

    [Fact]
    public void TheMousePansByEdgeRightButtonAndMiddleButton()
    {
        CameraRig rig = Controller.Require<CameraRig>();
        Vector2 middle = Screen.Size / 2f;
        // Zooming in comes first, to give the camera room to pan.
        m_Game.MoveTo(middle).Wheel(40f).Wait(1f);

        float start = rig.lookPosition.X;
        m_Game.MoveTo(middle.WithX(0f)).Wait(0.4f).MoveTo(middle);
        Assert.InRange(rig.lookPosition.X - start, -12f, -4f);

        start = rig.lookPosition.X;
        // Holding the pointer 150 pixels from where the right button went down keeps panning that
        // way until release.
        m_Game.Down(MouseButton.Right).MoveTo(middle + new Vector2(150f, 0f)).Wait(0.4f).Up(MouseButton.Right).Wait(1f);
        Assert.InRange(rig.lookPosition.X - start, 4f, 12f);

        m_Game.ClickAt(m_Game.OnScreen(s_Cell), MouseButton.Middle);
        Assert.True(Vector3.Distance(s_Cell, rig.lookPosition) < 0.2f);
    }

    [Fact]
    public void TheHealthDisplayHearsEveryBase()
    {
        PlayerHomeBase second = new SceneObject("Shed").Add(new PlayerHomeBase { configuration = Sides.Health(Sides.Garden, 50) });
        LevelManager.instance!.homeBases = [.. LevelManager.instance.homeBases, second];
        PlayerBaseHealth display = SceneObject.FindComponent<PlayerBaseHealth>()!;
        // Switching the display off and on makes it look up the bases again, now that the second
        // has joined. The text is then 100 + 50 - 10 = 140.
        display.Enabled = false;
        display.Enabled = true;
        m_Game.Step(3);

        second.TakeDamage(10f, Vector3.Zero, null);
        Assert.Equal("140", display.display!.Text);
    }

    [Fact]
    public void AGridKnowsItsBounds()
    {
        var owner = Template.Build("Grid", root => root.Add<BoxCollider>().Owner.Add(new TowerPlacementGrid { dimensions = new(10, 6), gridSize = 2f }));
        TowerPlacementGrid grid = owner.Clone().Require<TowerPlacementGrid>();
        IntVector2 square = new(2, 2);

        // Cells are 2 wide, so x = 3 is the middle of column 1. z = 2 lies on the line between
        // rows 0 and 1 and goes to row 0.
        Assert.Equal(new IntVector2(1, 0), grid.WorldToGrid(new Vector3(3f, 0f, 2f), IntVector2.one));
        // A 2 by 2 tower at column 9 would need column 10, but the last is 9. At (8, 4) it fills
        // the far corner exactly, and one at (7, 3) would share cell (8, 4) with it.
        Assert.Equal(TowerFitStatus.OutOfBounds, grid.Fits(new(9, 4), square));
        Assert.Equal(TowerFitStatus.Fits, grid.Fits(new(8, 4), square));
        grid.Occupy(new(8, 4), square);
        Assert.Equal(TowerFitStatus.Overlaps, grid.Fits(new(7, 3), square));
    }

    /// <summary>
    /// Clicks the body above the cell and returns the selection after it, or null if nothing is
    /// selected.
    /// </summary>
    private Tower? Select(Vector3 cell)
    {
        m_Game.Click(cell + Vector3.Up);
        return Controller.currentSelectedTower;
    }
}
