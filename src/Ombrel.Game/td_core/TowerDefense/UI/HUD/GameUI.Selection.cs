namespace TowerDefense;

// Selecting a placed tower, and upgrading or selling it.
public partial class GameUI
{
    private const string CannotSelect = "Trying to select whilst not in a normal state";
    private const string NoSelection = "Selected Tower is null";

    /// <summary>Raised on every select and deselect.</summary>
    public event Action<Tower?>? selectionChanged;
    public event Action<Tower>? towerSold;

    public Tower? currentSelectedTower { get; private set; }

    public bool isTowerSelected => currentSelectedTower != null;

    /// <summary>Selects the tower under the pointer. Empty ground leaves the selection alone.</summary>
    public void TrySelectTower(PointerInfo pointerInfo)
    {
        Demand(state == State.Normal, CannotSelect);
        UIPointer pointer = WrapPointer(pointerInfo);
        if (!pointer.overUI && Physics.Raycast(pointer.ray, out RayHit hit, mask: towerSelectionLayer)) SelectTower(hit.Collider.GetInParent<Tower>());
    }

    /// <summary>A dying tower is left alone: its cells are free already, and it has nothing left to sell.</summary>
    public void SelectTower(Tower? tower)
    {
        Demand(state == State.Normal, CannotSelect);
        if (tower is { isDead: true }) return;

        ClearSelection();
        currentSelectedTower = tower;
        if (tower != null)
        {
            tower.removed += OnTowerDied;
            if (towerUI != null) towerUI.Enabled = true;
        }
        radiusVisualizerController.Live()?.SetupRadiusVisualizers(tower);
        selectionChanged?.Invoke(tower);
    }

    public void DeselectTower()
    {
        Demand(state == State.Normal, "Trying to deselect tower whilst not in Normal state");
        ClearSelection();
    }

    /// <summary>Buys the selected tower's next level and closes its panel, paid or not.</summary>
    public void UpgradeSelectedTower()
    {
        Tower tower = SelectedFor("Trying to upgrade whilst not in Normal state");
        int price = tower.GetCostForNextLevel();
        if (price < 0) return;

        if (Sunlight is { } sunlight && sunlight.TryPurchase(price))
        {
            if (tower.UpgradeTower()) radiusVisualizerController.Live()?.SetupRadiusVisualizers(tower);
            else sunlight.AddCurrency(price);
        }
        towerUI.Live()?.Hide();
        DeselectTower();
    }

    /// <summary>A tower that is worth nothing is only deselected.</summary>
    public void SellSelectedTower()
    {
        Tower tower = SelectedFor("Trying to sell tower whilst not in Normal state");
        if (!tower.Owner.ActiveInHierarchy) return;

        if (tower.GetSellLevel() is > 0 and var value && Sunlight is { } sunlight)
        {
            sunlight.AddCurrency(value);
            tower.Owner.SetActive(false);
            tower.Sell();
            Game.Send(new TowerSoldEvent(tower));
            towerSold?.Invoke(tower);
        }
        DeselectTower();
    }

    private Tower SelectedFor(string refusal)
    {
        Demand(state == State.Normal, refusal);
        Demand(isTowerSelected, NoSelection);
        return currentSelectedTower!;
    }

    private void ClearSelection()
    {
        if (currentSelectedTower is not null) currentSelectedTower.removed -= OnTowerDied;
        currentSelectedTower = null;
        selectionChanged?.Invoke(null);
    }

    // Enemies fell towers in every state, so this must not go through the checks of DeselectTower.
    private void OnTowerDied(DamageableBehaviour tower)
    {
        if (towerUI != null) towerUI.Enabled = false;
        HideRadiusVisualizer();
        ClearSelection();
        if (m_CurrentTower != null) SetupRadiusVisualizer(m_CurrentTower.controller, m_CurrentTower.Transform);
    }
}
