/*
 * Tracks which finger holds the ghost and turns its moves into placement calls on GameUI. OnPress
 * decides whether the finger landed on the ghost, OnStartDrag switches to drag mode, OnDrag moves
 * the ghost and OnRelease places it and forgets the finger. Outside building, the same events go
 * to the base camera controls. The confirm and cancel buttons are bound by name on enabling and
 * are a second way to finish a placement.
 */
namespace TowerDefense;

/// <summary>Adds building to the fingers: dragging the ghost, placing it on release, and selecting by a tap.</summary>
public class TowerDefenseTouchInput : TouchInput
{
    private const string Tag = "[TowerDefenseTouchInput]";

    /// <summary>The share of the screen's width, along each edge, in which a held finger pans.</summary>
    public float panAreaScreenPercentage = 0.2f;
    public MovingCanvas? confirmationButtons;
    public MovingCanvas? invalidButtons;

    private GameUI m_GameUI = null!;
    /// <summary>
    /// Set by a press on the ghost and cleared by the release of a touch. OnStartDrag and OnDrag
    /// rely on it.
    /// </summary>
    private bool m_IsGhostSelected;
    /// <summary>
    /// The finger that carries the ghost. While it is still held outside building, OnFrame pans the
    /// camera from its position.
    /// </summary>
    private TouchInfo? m_DragPointer;

    public void OnTowerPlacementConfirmation()
    {
        Log.Info($"{Tag} OnTowerPlacementConfirmation: 点击确定按钮");
        // Hidden before the check, so the button disappears even when the position turns out to be
        // invalid and nothing is bought.
        confirmationButtons.Live()?.canvasEnabled = false;
        bool isValid = m_GameUI.IsGhostAtValidPosition();
        Log.Info($"{Tag} OnTowerPlacementConfirmation: IsGhostAtValidPosition={isValid}, State={m_GameUI.state}");
        if (!isValid)
        {
            Log.Warning($"{Tag} OnTowerPlacementConfirmation: ❌ Ghost位置无效，无法放置");
            return;
        }
        Log.Info($"{Tag} OnTowerPlacementConfirmation: ✅ 调用BuyTower");
        m_GameUI.BuyTower();
    }

    public void Cancel()
    {
        Log.Info($"{Tag} Cancel: 点击取消按钮");
        GameUI.instance?.CancelGhostPlacement();
        HideButtons();
        Log.Info($"{Tag} Cancel: ✅ 已取消放置");
    }

    protected override void OnCreate() => HideButtons();

    protected override void OnEnable()
    {
        base.OnEnable();
        m_GameUI = Owner.Require<GameUI>();
        m_GameUI.stateChanged += OnStateChanged;
        m_GameUI.ghostBecameValid += OnGhostBecameValid;
        InputController.instance?.tapped += OnTap;
        InputController.instance?.startedDrag += OnStartDrag;
        HideButtons();
        BindConfirmationButtons();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HideButtons();
        InputController.instance?.tapped -= OnTap;
        InputController.instance?.startedDrag -= OnStartDrag;
        m_GameUI.stateChanged -= OnStateChanged;
        m_GameUI.ghostBecameValid -= OnGhostBecameValid;
    }

    protected override void OnFrame()
    {
        if (!m_GameUI.isBuilding)
        {
            base.OnFrame();
            // The share becomes a width in screen units: 0.2 of a screen 1000 wide gives edge
            // strips of 200.
            if (m_DragPointer is not null) PanWithScreenCoordinates(m_DragPointer.currentPosition, panAreaScreenPercentage * Screen.Width, panSpeed);
        }
        // Escape is ignored while a finger drags the ghost.
        if (Input.Pressed(Key.Escape) && m_GameUI.state != GameUI.State.BuildingWithDrag) m_GameUI.StepBack();
    }

    protected override void OnPress(PointerActionInfo pointer)
    {
        if (pointer is not TouchInfo { startedOverUI: false } touch) return;

        base.OnPress(touch);
        if (m_GameUI.state != GameUI.State.Building) return;

        // Reached only in the Building state, so a second finger pressed during a drag leaves the
        // selection as it is.
        m_IsGhostSelected = m_GameUI.IsPointerOverGhost(touch);
        if (m_IsGhostSelected) m_DragPointer = touch;
    }

    protected override void OnRelease(PointerActionInfo pointer)
    {
        if (pointer is not TouchInfo touch) return;

        if (touch.startedOverUI)
        {
            // A touch that began on the UI only hides the buttons; it neither places a tower nor
            // reaches the camera.
            HideButtons();
        }
        else if (m_GameUI.isBuilding)
        {
            HideButtons();
            m_GameUI.ReleasePlacingTowerFromScreenPosition(touch.currentPosition);
        }
        else if (!m_IsGhostSelected)
        {
            // A finger that took hold of the ghost is kept from the camera even if building ended
            // before it was lifted.
            base.OnRelease(touch);
        }
        m_IsGhostSelected = false;
        // Compared by id, so lifting another finger does not drop the one that carries the ghost.
        if (m_DragPointer?.touchId == touch.touchId) m_DragPointer = null;
    }

    protected override void OnDrag(PointerActionInfo pointer)
    {
        if (pointer is not TouchInfo { startedOverUI: false } touch) return;

        if (!m_GameUI.isBuilding)
        {
            base.OnDrag(touch);
            return;
        }
        // In drag mode the ghost follows its carrying finger even when the selection flag has been
        // cleared, for example by the release of another finger.
        bool carriesGhost = m_GameUI.state == GameUI.State.BuildingWithDrag && m_DragPointer?.touchId == touch.touchId;
        if (m_IsGhostSelected || carriesGhost) m_GameUI.TryMoveGhost(touch, hideWhenInvalid: false);
        if (carriesGhost) HideButtons();
    }

    protected virtual void OnTap(PointerActionInfo pointer)
    {
        if (pointer is TouchInfo { startedOverUI: false } && m_GameUI.state == GameUI.State.Normal) m_GameUI.TrySelectTower(pointer);
    }

    protected virtual void OnStartDrag(PointerActionInfo pointer)
    {
        // Depends on OnPress having found the finger on the ghost; any other drag leaves the
        // placement mode alone.
        if (pointer is not TouchInfo { startedOverUI: false } touch || !m_IsGhostSelected || !m_GameUI.isBuilding) return;

        m_GameUI.ChangeToDragMode();
        // OnPress has already stored a pointer, so OnStateChanged finds one even if the mode
        // change notifies it before this line.
        m_DragPointer = touch;
    }

    private static void Bind(Button button, Action action, string role)
    {
        // Removing first keeps a single handler when the component is enabled repeatedly;
        // otherwise one click would run the action several times.
        button.Clicked.Remove(action);
        button.Clicked.Add(action);
        Log.Info($"{Tag} BindConfirmationButton: ✅ {role} '{button.Name}' 事件已绑定");
    }

    private void BindConfirmationButtons()
    {
        if (confirmationButtons == null)
        {
            Log.Warning($"{Tag} BindConfirmationButton: ❌ confirmationButtons为null");
            return;
        }

        // Inactive buttons are included, so one that is hidden at this moment still gets its
        // handler.
        Button[] buttons = [.. confirmationButtons.GetAllInChildren<Button>(includeInactive: true)];
        Log.Info($"{Tag} BindConfirmationButton: 找到 {buttons.Length} 个按钮");
        foreach (Button button in buttons)
        {
            // Matching respects case, hence both spellings; "CONFIRM" would match neither. The
            // confirm words are tested first, so a name with both kinds confirms.
            bool IsNamed(params string[] words) => words.Any(word => button.Name.Contains(word, StringComparison.Ordinal));

            if (IsNamed("Confirm", "confirm")) Bind(button, OnTowerPlacementConfirmation, "确认按钮");
            else if (IsNamed("Close", "Cancel", "close", "cancel")) Bind(button, Cancel, "取消按钮");
        }
    }

    private void HideButtons()
    {
        confirmationButtons.Live()?.canvasEnabled = false;
        invalidButtons.Live()?.canvasEnabled = false;
    }

    private void OnStateChanged(GameUI.State previous, GameUI.State current)
    {
        // A change of state made with no finger on the screen leaves the ghost and the buttons
        // untouched.
        if (Input.TouchCount == 0) return;

        // Coming back from a drag keeps the ghost where the finger left it; only a fresh placement
        // starts at the centre.
        if (current == GameUI.State.Building && previous != GameUI.State.BuildingWithDrag)
        {
            m_GameUI.MoveGhostToCenter();
            HideButtons();
        }
        // Entering drag mode without a carrying finger clears the selection.
        if (current == GameUI.State.BuildingWithDrag) m_IsGhostSelected = m_DragPointer is not null;
    }

    private void OnGhostBecameValid()
    {
        // The swap happens only while the invalid set is shown and the confirm set is hidden. A
        // missing canvas of either kind also ends here.
        if (invalidButtons is not { canvasEnabled: true } || confirmationButtons is not { canvasEnabled: false }) return;

        (confirmationButtons.canvasEnabled, invalidButtons.canvasEnabled) = (true, false);
        if (cameraRig != null) confirmationButtons.TryMove(cameraRig.GetScreenPos(m_GameUI.GetGhostPosition()).WithZ(0f));
    }
}
