/*
 * Turns card events into placements through GameUI. A tap replaces a placement under way, while a
 * drag counts only when none is. The handlers hooked up in OnStart are taken off again in
 * OnDestroy, so a new card event needs a line in both.
 */
namespace TowerDefense;

/// <summary>Holds one card for each tower that the library has when the battle starts.</summary>
public class BuildSidebar : Component
{
    /// <summary>The card's template.</summary>
    public TowerSpawnButton? towerSpawnButton;

    public void OnButtonTapped(Tower tower)
    {
        if (GameUI.instance is not { } ui) return;

        // SetToBuildMode demands the Normal state, and cancelling restores it. The old ghost is
        // therefore gone even when the new tower turns out too dear.
        if (ui.isBuilding) ui.CancelGhostPlacement();
        ui.SetToBuildMode(tower);
    }

    public void OnButtonDraggedOff(Tower tower)
    {
        if (GameUI.instance is { isBuilding: false } ui) ui.SetToDragMode(tower);
    }

    public void StartWaveButtonPressed() => LevelManager.instance?.BuildingCompleted();

    public void AddCurrency(int amount) => LevelManager.instance?.currency.AddCurrency(amount);

    protected override void OnStart()
    {
        if (LevelManager.instance is not { } hub)
        {
            Log.Error("[UI] No level manager for tower list");
            return;
        }
        if (towerSpawnButton == null || hub.towerLibrary is null) return;

        foreach (Tower tower in hub.towerLibrary)
        {
            TowerSpawnButton card = towerSpawnButton.Clone(Transform);
            card.InitializeButton(tower);
            card.buttonTapped += OnButtonTapped;
            card.draggedOff += OnButtonDraggedOff;
        }
    }

    protected override void OnDestroy()
    {
        foreach (TowerSpawnButton card in GetAllInChildren<TowerSpawnButton>())
        {
            card.buttonTapped -= OnButtonTapped;
            card.draggedOff -= OnButtonDraggedOff;
        }
    }
}
