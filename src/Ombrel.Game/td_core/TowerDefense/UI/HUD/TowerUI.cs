namespace TowerDefense;

/// <summary>The panel that opens beside the selected tower, follows it on screen, and offers to upgrade or sell it.</summary>
public class TowerUI : Component
{
    public Label? upgradeDescription;
    public Button? sellButton;
    public Button? upgradeButton;
    public TowerInfoDisplay? towerInfoDisplay;

    /// <summary>Moved to the tower's screen point; anchor it at its parent's pivot.</summary>
    public UiRect? panelRectTransform;

    /// <summary>Hidden whenever the panel is shown.</summary>
    public SceneObject[] confirmationButtons = [];

    private Camera? m_GameCamera;
    private Tower? m_Tower;
    private Canvas? m_Canvas;
    private Currency? m_Currency;

    public event Action<Tower>? shown;

    /// <summary>Raised with the tower that was shown, if any.</summary>
    public event Action<Tower?>? hidden;

    /// <summary>The sell button was clicked; the sale follows.</summary>
    public event Action<Tower?>? sellConfirmed;

    public virtual void Show(Tower? tower)
    {
        if (tower == null) return;

        m_Tower = tower;
        AdjustPosition();
        SetCanvasEnabled(true);
        sellButton?.Owner.SetActive(tower.GetSellLevel() > 0);
        upgradeButton?.Owner.SetActive(!tower.isAtMaxLevel);
        if (upgradeButton != null && !tower.isAtMaxLevel)
            upgradeDescription?.Text = tower.levels[tower.currentLevel + 1]?.upgradeDescription.ToUpperInvariant() ?? "";

        ListenTo(LevelManager.instance?.currency);
        OnCurrencyChanged();
        towerInfoDisplay?.Show(tower);
        foreach (SceneObject button in confirmationButtons) button.SetActive(false);
        shown?.Invoke(tower);
    }

    public virtual void Hide()
    {
        Tower? previous = m_Tower;
        m_Tower = null;
        GameUI.instance?.HideRadiusVisualizer();
        SetCanvasEnabled(false);
        ListenTo(null);
        hidden?.Invoke(previous);
    }

    // Either closes the card under the pointer, and the field lies beneath it.
    public void UpgradeButtonClick()
    {
        Pointers.EndDoubleClick();
        GameUI.instance?.UpgradeSelectedTower();
    }

    public void SellButtonClick()
    {
        Pointers.EndDoubleClick();
        sellConfirmed?.Invoke(m_Tower);
        GameUI.instance?.SellSelectedTower();
    }

    public virtual void OnUISelectionChanged(Tower? tower)
    {
        if (tower != null) Show(tower);
        else Hide();
    }

    public void OnGameUIStateChanged(GameUI.State oldState, GameUI.State newState)
    {
        if (newState == GameUI.State.GameOver) Hide();
    }

    public void OnCurrencyChanged()
    {
        if (m_Tower != null) upgradeButton?.Interactable = m_Currency?.CanAfford(m_Tower.GetCostForNextLevel()) == true;
    }

    protected override void OnCreate() => m_Canvas = Get<Canvas>();

    protected override void OnStart()
    {
        SetCanvasEnabled(false);
        if (GameUI.instance is not { } ui) return;

        ui.selectionChanged += OnUISelectionChanged;
        ui.stateChanged += OnGameUIStateChanged;
    }

    // Late, so that the panel does not trail a frame behind the moving camera.
    protected override void OnLateFrame() => AdjustPosition();

    protected override void OnDisable() => ListenTo(null);

    protected override void OnDestroy()
    {
        ListenTo(null);
        if (GameUI.instance is not { } ui) return;

        ui.selectionChanged -= OnUISelectionChanged;
        ui.stateChanged -= OnGameUIStateChanged;
    }

    private void SetCanvasEnabled(bool isEnabled) => (m_Canvas ??= Get<Canvas>()).Live()?.Enabled = isEnabled;

    private void ListenTo(Currency? currency)
    {
        m_Currency?.currencyChanged -= OnCurrencyChanged;
        m_Currency = currency;
        m_Currency?.currencyChanged += OnCurrencyChanged;
    }

    private void AdjustPosition()
    {
        if (m_Tower == null || panelRectTransform?.Transform.Parent?.Owner.Get<UiRect>() is not { } parent) return;

        if (m_GameCamera == null) m_GameCamera = GameUI.instance?.Get<Camera>() ?? Camera.Main;
        if (m_GameCamera?.WorldToScreenPoint(m_Tower.position) is { Z: >= 0f } point) panelRectTransform.AnchoredPosition = parent.ScreenToLocal(point.XY);
    }
}
