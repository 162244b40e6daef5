namespace TowerDefense;

// Turning the ghost into a tower.
public partial class GameUI
{
    private const string CannotCheckGhost = "Trying to check ghost position when not in a build mode";

    /// <summary>Whether the ghost stands on free cells.</summary>
    public bool IsGhostAtValidPosition()
    {
        Demand(isBuilding, CannotCheckGhost);
        if (m_CurrentTower == null || m_CurrentArea is null)
        {
            Log.Warning($"[GameUI] IsGhostAtValidPosition: ❌ {(m_CurrentTower == null ? nameof(m_CurrentTower) : nameof(m_CurrentArea))} == null");
            return false;
        }

        TowerFitStatus fits = m_CurrentArea.Fits(m_GridPosition, Footprint);
        if (fits == TowerFitStatus.Fits) Log.Info($"[GameUI] IsGhostAtValidPosition: ✅ 位置有效, m_GridPosition={m_GridPosition}");
        else Log.Warning($"[GameUI] IsGhostAtValidPosition: ❌ Fits检查失败, fits={fits}, m_GridPosition={m_GridPosition}, dimensions={Footprint}");
        return fits == TowerFitStatus.Fits;
    }

    /// <summary>Whether the ghost is over a placement area and its tower can be afforded.</summary>
    public bool IsValidPurchase()
    {
        Demand(isBuilding, CannotCheckGhost);
        return m_CurrentTower != null && m_CurrentArea is not null && CanEnterBuildMode(m_CurrentTower.controller);
    }

    /// <summary>Ends a drag: buys the tower if it may stand at this point, and otherwise cancels for free.</summary>
    public void ReleasePlacingTowerFromScreenPosition(Vector2 screenPosition)
    {
        if (!isBuilding || m_CurrentTower == null) return;

        UpdatePlacingTowerFromScreenPosition(screenPosition);
        if (m_CurrentArea is not null && IsGhostAtValidPosition() && IsValidPurchase()) BuyTower();
        else CancelGhostPlacement();
    }

    /// <summary>Pays for the tower and places it where the ghost stands. On any failure the ghost stays.</summary>
    public void BuyTower()
    {
        Log.Info("[GameUI] BuyTower: 开始购买塔");
        Demand(isBuilding, "Trying to buy towers when not in Build Mode");
        if (m_CurrentTower == null)
        {
            Log.Warning("[GameUI] BuyTower: ❌ m_CurrentTower == null，无法购买");
            return;
        }
        if (!IsGhostAtValidPosition())
        {
            Log.Warning("[GameUI] BuyTower: ❌ Ghost位置无效，无法购买");
            return;
        }

        Log.Info($"[GameUI] BuyTower: 尝试购买，花费={m_CurrentTower.controller.purchaseCost}");
        bool isPaid = PayForGhost();
        Log.Info($"[GameUI] BuyTower: 购买结果={isPaid}");
        if (!isPaid)
        {
            Log.Warning("[GameUI] BuyTower: ❌ 购买失败，金币不足");
            return;
        }
        Log.Info("[GameUI] BuyTower: ✅ 购买成功，调用PlaceTower");
        PlaceTower();
    }

    /// <summary>Places the ghost's tower without payment, at its plant's level, and ends the placement.</summary>
    public void PlaceTower()
    {
        Log.Info("[GameUI] PlaceTower: 开始放置塔");
        Demand(isBuilding, "Trying to place tower when not in a Build Mode");
        Demand(IsGhostAtValidPosition(), "Trying to place tower on an invalid area");
        Log.Info($"[GameUI] PlaceTower: 实例化塔, m_GridPosition={m_GridPosition}, area={m_CurrentArea}");
        Tower tower = CreateTower();
        if (tower.currentLevel > 0) Log.Info($"[GameUI] PlaceTower: 已应用局外等级，放置为 {tower.maxAllowedLevel} 级 (index={tower.currentLevel})");
        Log.Info($"[GameUI] PlaceTower: ✅ 塔已成功放置: {tower.Name}");
        FinishPlacement(tower);
    }

    /// <summary>A click while building: buys the tower at the clicked cell.</summary>
    public void TryPlaceTower(PointerInfo pointerInfo)
    {
        UIPointer pointer = WrapPointer(pointerInfo);
        if (pointer.overUI) return;

        Demand(isBuilding, "Trying to buy towers when not in a Build Mode");
        if (m_CurrentTower == null || !IsGhostAtValidPosition()) return;

        if (CastOntoPlacementAreas(pointer).raycast is null) CancelGhostPlacement();
        else PlaceGhost(pointer);
    }

    private void PlaceGhost(UIPointer pointer)
    {
        Demand(m_CurrentTower != null && isBuilding, "Trying to position a tower ghost while the UI is not currently in a building state.");

        // The click may land on another cell than the ghost stood on, so nothing is paid until that one is known to fit.
        MoveGhost(pointer, hideWhenInvalid: true);
        if (GhostFits && PayForGhost()) FinishPlacement(CreateTower());
    }

    private bool PayForGhost() => Sunlight?.TryPurchase(m_CurrentTower!.controller.purchaseCost) == true;

    private Tower CreateTower()
    {
        Tower tower = m_CurrentTower!.controller.Clone();
        tower.Initialize(m_CurrentArea, m_GridPosition);

        // The cap that the tower has just taken from the hub is the level its plant was raised to outside the battle.
        if (tower.maxAllowedLevel > 1) tower.UpgradeTowerToLevel(tower.GetMaxAllowedLevelIndex());
        return tower;
    }

    private void FinishPlacement(Tower tower)
    {
        Game.Send(new TowerPlacedEvent(tower));
        CancelGhostPlacement();
    }
}
