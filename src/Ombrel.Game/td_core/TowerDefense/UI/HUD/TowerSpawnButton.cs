namespace TowerDefense;

/// <summary>A tower's card. Pressing it picks up a ghost, and letting go over a free cell buys the tower.</summary>
public class TowerSpawnButton : Component, IPointerDown, IPointerUp, IDrag
{
    /// <summary>Shows the price.</summary>
    public Label? buttonText;
    public Image? towerIcon;

    /// <summary>While it is locked the card does nothing.</summary>
    public Button? buyButton;
    public Image? energyIcon;
    public Color energyDefaultColor = Color.White;
    public Color energyInvalidColor = Color.Gray;

    private Currency? m_Currency;
    private bool m_IsPlacing;
    private bool m_SuppressClick;

    /// <summary>A click that no press preceded.</summary>
    public event Action<Tower>? buttonTapped;

    /// <summary>A drag that has started no placement is outside the card.</summary>
    public event Action<Tower>? draggedOff;

    /// <summary>The card's tower template.</summary>
    public Tower? TowerData { get; private set; }

    private bool IsOffered => buyButton is not { Interactable: false } && TowerData != null && m_Currency?.CanAfford(TowerData.purchaseCost) == true;

    public void InitializeButton(Tower tower)
    {
        TowerData = tower;
        if (tower.levels is [{ } first, ..])
        {
            buttonText?.Text = $"{first.cost}";
            towerIcon?.Sprite = first.levelData.icon;
        }
        else
        {
            Log.Warning("[Tower Spawn Button] No level data for tower");
        }
        TryResolveCurrency();
        UpdateButton();
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        TryResolveCurrency();
        m_SuppressClick = true;
        if (!IsOffered || GameUI.instance is not { } ui) return;

        ui.StartPlacingTowerFromScreenPosition(TowerData, pointer.Position);
        m_IsPlacing = ui.isBuilding;
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!m_IsPlacing) return;

        (m_IsPlacing, m_SuppressClick) = (false, true);
        if (pointer.Hit != null || Owner.UiRect.ContainsScreenPoint(pointer.Position)) GameUI.instance?.CancelGhostPlacement();
        else GameUI.instance?.ReleasePlacingTowerFromScreenPosition(pointer.Position);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        TryResolveCurrency();
        if (m_IsPlacing) GameUI.instance?.UpdatePlacingTowerFromScreenPosition(pointer.Position);
        else if (IsOffered && !Owner.UiRect.ContainsScreenPoint(pointer.Position)) draggedOff?.Invoke(TowerData!);
    }

    /// <summary>The click that follows a press on the card is swallowed.</summary>
    public void OnClick()
    {
        if (m_SuppressClick)
        {
            m_SuppressClick = false;
            return;
        }
        TryResolveCurrency();
        if (IsOffered) buttonTapped?.Invoke(TowerData!);
    }

    /// <summary>Locks the card while the sunlight does not cover its price, and unlocks it otherwise.</summary>
    public void UpdateButton()
    {
        if (m_Currency is null || TowerData == null || buyButton == null) return;

        bool isAffordable = m_Currency.CanAfford(TowerData.purchaseCost);
        if (isAffordable == buyButton.Interactable) return;

        buyButton.Interactable = isAffordable;
        energyIcon?.Color = isAffordable ? energyDefaultColor : energyInvalidColor;
    }

    protected override void OnCreate()
    {
        // A button on a child takes the presses that land on it, and has to hand them on.
        if (buyButton != null && buyButton.Owner != Owner) buyButton.Owner.GetOrAdd<ButtonRelay>().Card = this;
    }

    protected override void OnEnable() => TryResolveCurrency();

    protected override void OnDestroy() => m_Currency?.currencyChanged -= UpdateButton;

    private void TryResolveCurrency()
    {
        if (m_Currency is not null) return;

        m_Currency = LevelManager.instance?.currency;
        m_Currency?.currencyChanged += UpdateButton;
    }

    private sealed class ButtonRelay : Component, IPointerDown, IPointerUp, IDrag
    {
        public TowerSpawnButton? Card;

        public void OnPointerDown(PointerEvent pointer) => Card?.OnPointerDown(pointer);

        public void OnPointerUp(PointerEvent pointer) => Card?.OnPointerUp(pointer);

        public void OnDrag(PointerEvent pointer) => Card?.OnDrag(pointer);
    }
}
