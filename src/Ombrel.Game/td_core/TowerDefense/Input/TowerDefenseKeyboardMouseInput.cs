namespace TowerDefense;

/// <summary>Adds building to the mouse and keys: a number picks a tower, a click places or selects. The camera rests during a placement.</summary>
public class TowerDefenseKeyboardMouseInput : KeyboardMouseInput
{
    private const int NumberKeys = 10;

    private GameUI m_GameUI = null!;

    /// <summary>The digit that picks the tower at this place in the library: 1 to 9, then 0, then none.</summary>
    public static int? DigitFor(int towerIndex) => towerIndex < NumberKeys ? (towerIndex + 1) % NumberKeys : null;

    public override void Activate(InputScheme? previousScheme)
    {
        base.Activate(previousScheme);

        // Its first frame step comes too late for the key that woke it.
        if (previousScheme != null) ReadKeys();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_GameUI = Owner.Require<GameUI>();
        InputController.instance?.tapped += OnTap;
        InputController.instance?.mouseMoved += OnMouseMoved;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InputController.instance?.tapped -= OnTap;
        InputController.instance?.mouseMoved -= OnMouseMoved;
    }

    protected override void OnFrame()
    {
        if (!m_GameUI.isBuilding) base.OnFrame();
        ReadKeys();
    }

    protected override void OnDrag(PointerActionInfo pointer)
    {
        if (!m_GameUI.isBuilding) base.OnDrag(pointer);
    }

    protected override void OnWheel(WheelInfo wheel)
    {
        if (!m_GameUI.isBuilding) base.OnWheel(wheel);
    }

    protected override void OnPress(PointerActionInfo pointer)
    {
        if (!m_GameUI.isBuilding) base.OnPress(pointer);
    }

    private static Tower? PickedTower()
    {
        if (LevelManager.instance?.towerLibrary is not { } library) return null;

        for (int i = 0; i < library.Count && DigitFor(i) is { } digit; i++)
        {
            if (Input.Pressed(Key.Digit0 + digit)) return library[i];
        }
        return null;
    }

    private void ReadKeys()
    {
        if (Input.Pressed(Key.Escape)) m_GameUI.StepBack();
        if (PickedTower() is { } tower && m_GameUI.CanEnterBuildMode(tower)) StartPlacing(tower);
    }

    private void StartPlacing(Tower tower)
    {
        m_GameUI.CancelGhostPlacement();
        if (m_GameUI.state != GameUI.State.Normal || Game.Ask(new IsSettlementVisibleQuery())) return;

        // An open tower panel would go on offering buttons that a placement refuses.
        if (m_GameUI.isTowerSelected) m_GameUI.DeselectTower();
        m_GameUI.SetToBuildMode(tower);
        if (InputController.instance is { } controller) m_GameUI.TryMoveGhost(controller.basicMouseInfo, hideWhenInvalid: true);
    }

    private void OnMouseMoved(PointerInfo pointer)
    {
        if (m_GameUI.isBuilding) m_GameUI.TryMoveGhost(pointer, hideWhenInvalid: false);
    }

    private void OnTap(PointerActionInfo pointer)
    {
        if (pointer is not MouseButtonInfo { startedOverUI: false, Button: var button }) return;

        if (m_GameUI.isBuilding && button == MouseButton.Left) m_GameUI.TryPlaceTower(pointer);
        else if (m_GameUI.isBuilding) m_GameUI.CancelGhostPlacement();
        else if (m_GameUI.state == GameUI.State.Normal && button == MouseButton.Left) m_GameUI.TrySelectTower(pointer);
    }
}
