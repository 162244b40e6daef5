namespace TowerDefense;

/// <summary>The controller of the tower view: whether the player is idle, placing a tower or paused. It sits on the tower camera.</summary>
public partial class GameUI : Singleton<GameUI>
{
    public enum State
    {
        Normal,

        /// <summary>A ghost waits for a click or a confirmation.</summary>
        Building,
        Paused,
        GameOver,

        /// <summary>A ghost follows a held pointer.</summary>
        BuildingWithDrag,
    }

    public LayerMask placementAreaMask;
    public LayerMask towerSelectionLayer;

    /// <summary>What the ghost may rest on outside the placement areas.</summary>
    public LayerMask ghostWorldPlacementMask;
    public float sphereCastRadius = 1f;
    public RadiusVisualizerController? radiusVisualizerController;
    public TowerUI? towerUI;
    public BuildInfoUI? buildInfoUI;

    private Camera m_Camera = null!;
    private long m_EscapeFrame = -1;

    /// <summary>Raised with the old and the new state.</summary>
    public event Action<State, State>? stateChanged;

    public State state { get; private set; }

    public bool isBuilding => state is State.Building or State.BuildingWithDrag;

    /// <summary>This frame's escape key has had its effect here, and must have no other.</summary>
    public bool UsedEscapeThisFrame => m_EscapeFrame == Time.FrameCount;

    private static Currency? Sunlight => LevelManager.instance?.currency;

    /// <summary>Time stands still in <see cref="State.Paused"/> and <see cref="State.GameOver"/>; entering either ends a placement.</summary>
    public void SetState(State newState)
    {
        State oldState = state;
        if (newState == oldState) return;

        if (oldState is State.Paused or State.GameOver) Time.Scale = 1f;
        if (newState > State.BuildingWithDrag) throw new ArgumentOutOfRangeException(nameof(newState), newState, null);
        if (newState is State.Paused or State.GameOver)
        {
            if (isBuilding) CancelGhostPlacement();
            Time.Scale = 0f;
        }
        state = newState;
        stateChanged?.Invoke(oldState, newState);
    }

    public void Pause() => SetState(State.Paused);

    public void Unpause() => SetState(State.Normal);

    public void GameOver() => SetState(State.GameOver);

    /// <summary>The escape key: drops the ghost, or else the selection, or else pauses.</summary>
    public void StepBack()
    {
        if (UsedEscapeThisFrame || state is State.Paused or State.GameOver) return;

        if (isBuilding) CancelGhostPlacement();
        else if (isTowerSelected) DeselectTower();
        else if (SceneObject.FindComponent<PausePanelController>() == null) Pause();
        else return; // The pause panel takes the key, and pauses this controller itself.

        m_EscapeFrame = Time.FrameCount;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Camera = Owner.Require<Camera>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Time.Scale = 1f;
    }

    protected override void OnEnable()
    {
        if (Sunlight is { } sunlight) sunlight.currencyChanged += OnCurrencyChanged;
    }

    protected override void OnDisable()
    {
        if (Sunlight is { } sunlight) sunlight.currencyChanged -= OnCurrencyChanged;

        // The tower panel would otherwise hang over the third-person view, where nothing can close it.
        if (isTowerSelected) ClearSelection();
    }

    private static void Demand(bool isAccepted, string refusal)
    {
        if (!isAccepted) throw new InvalidOperationException(refusal);
    }

    private static bool IsOverUI(PointerInfo pointerInfo) => Pointers.IsOverInterface(pointerInfo switch
    {
        MouseCursorInfo => PointerEvent.MouseId,
        MouseButtonInfo button => PointerEvent.MouseId - button.mouseButtonId,
        TouchInfo touch => touch.touchId,
        _ => throw new ArgumentException("Passed pointerInfo is not a TouchInfo or MouseCursorInfo", nameof(pointerInfo)),
    });

    private UIPointer WrapPointer(PointerInfo pointerInfo) =>
        new(pointerInfo, m_Camera.ScreenPointToRay(pointerInfo.currentPosition), overUI: IsOverUI(pointerInfo));
}
