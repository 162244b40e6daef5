/*
 * Runs a placement from the chosen template to the dropped ghost. StartPlacement checks the price,
 * cancels what was there, clones the ghost and only then sets the state. Pointer moves go through
 * MoveGhost, which either snaps the ghost to a cell of the area it hits or lets it trail over the
 * world as invalid. The ghost, area and cell fields carry the outcome, and the buying methods read
 * them to decide whether and where to build. A finished purchase ends in CancelGhostPlacement too.
 */
namespace TowerDefense;

// Making the placement ghost, moving it and dropping it.
public partial class GameUI
{
    private const string RingNamePrefix = "RadiusVisualiser";

    /// <summary>
    /// Null while the ghost is over no placement area. The cell below has a meaning only together
    /// with this area.
    /// </summary>
    private IPlacementArea? m_CurrentArea;
    private IntVector2 m_GridPosition;
    private TowerPlacementGhost? m_CurrentTower;
    /// <summary>
    /// The verdict of the last move over an area. OnCurrencyChanged raises its event only while
    /// this is false.
    /// </summary>
    private bool m_GhostPlacementPossible;

    /// <summary>A change of sunlight has turned the ghost's spot into a valid purchase.</summary>
    public event Action? ghostBecameValid;

    /// <summary>The tower template that the ghost stands for; null outside a placement.</summary>
    public Tower? TowerBeingPlaced => m_CurrentTower?.controller;

    /// <summary>
    /// Without a currency the comparison is null == true, so the answer is no.
    /// </summary>
    public bool CanEnterBuildMode(Tower? towerToBuild) => towerToBuild != null && Sunlight?.CanAfford(towerToBuild.purchaseCost) == true;

    /// <summary>Starts a placement that a click or a confirmation ends. Nothing happens when the tower is too dear.</summary>
    public void SetToBuildMode(Tower? towerToBuild)
    {
        Demand(state == State.Normal, "Trying to enter Build mode when not in Normal mode");
        StartPlacement(towerToBuild, State.Building);
    }

    /// <summary>Starts a placement that follows a held pointer. Nothing happens when the tower is too dear.</summary>
    public void SetToDragMode(Tower? towerToBuild)
    {
        Demand(state == State.Normal, "Trying to enter drag mode when not in Normal mode");
        StartPlacement(towerToBuild, State.BuildingWithDrag);
    }

    /// <summary>
    /// Only the state changes: the ghost, its area and its cell carry over.
    /// </summary>
    public void ChangeToDragMode()
    {
        Demand(isBuilding, "Trying to return to Build With Dragging Mode when not in Build Mode");
        SetState(State.BuildingWithDrag);
    }

    public void ReturnToBuildMode()
    {
        Demand(isBuilding, "Trying to return to Build Mode when not in Drag Mode");
        SetState(State.Building);
    }

    /// <summary>Starts dragging a tower from a screen point, in place of any placement under way.</summary>
    public void StartPlacingTowerFromScreenPosition(Tower? towerToBuild, Vector2 screenPosition)
    {
        if (towerToBuild == null) return;

        if (isBuilding) CancelGhostPlacement();
        // Cancelling has brought a building state back to Normal, so this turns away only states
        // that are neither Normal nor building.
        if (state != State.Normal) return;

        StartPlacement(towerToBuild, State.BuildingWithDrag);
        // If the tower was too dear there is no ghost, and the guard in
        // TryMoveGhostFromScreenPosition makes this call do nothing.
        UpdatePlacingTowerFromScreenPosition(screenPosition);
    }

    public void UpdatePlacingTowerFromScreenPosition(Vector2 screenPosition) => TryMoveGhostFromScreenPosition(screenPosition, hideWhenInvalid: false);

    public void TryMoveGhostFromScreenPosition(Vector2 screenPosition, bool hideWhenInvalid)
    {
        if (isBuilding && m_CurrentTower != null) MoveGhost(new UIPointer(null, m_Camera.ScreenPointToRay(screenPosition)), hideWhenInvalid);
    }

    public void TryMoveGhost(PointerInfo pointerInfo, bool hideWhenInvalid = true)
    {
        Demand(m_CurrentTower != null, "Trying to move the tower ghost when we don't have one");
        UIPointer pointer = WrapPointer(pointerInfo);
        // With hideWhenInvalid false, a pointer over the UI still reaches MoveGhost, where the
        // area cast counts as a miss and the ghost trails over the world.
        if (pointer.overUI && hideWhenInvalid) m_CurrentTower!.Hide();
        else MoveGhost(pointer, hideWhenInvalid);
    }

    public void MoveGhostToCenter()
    {
        Demand(state == State.Building, "Trying to move ghost when not in Build Mode");
        Ray ray = m_Camera.ScreenPointToRay(Screen.Size * 0.5f);
        // A sphere is cast here, unlike the thin ray of MoveGhost, so an area slightly off the
        // screen's centre is still found.
        if (SphereCast(ray, placementAreaMask, out RayHit hit)) MoveGhostWithRaycastHit(hit);
        else MoveGhostOntoWorld(ray, hideWhenInvalid: false);
    }

    public Vector3 GetGhostPosition()
    {
        Demand(isBuilding, "Trying to get ghost position when not in a Build Mode");
        Demand(m_CurrentTower != null, "Trying to get ghost position for an object that does not exist");
        return m_CurrentTower!.Transform.Position;
    }

    public bool IsPointerOverGhost(PointerInfo pointerInfo)
    {
        Demand(state == State.Building, "Trying to tap on ghost tower when not in Build Mode");
        return m_CurrentTower.Live()?.ghostCollider?.Raycast(WrapPointer(pointerInfo).ray, out _) == true;
    }

    /// <summary>Ends a placement without a tower and clears the selection. Harmless in any state.</summary>
    public void CancelGhostPlacement()
    {
        // Both conditions must hold to leave early, so a ghost left over in a non-building state
        // is still destroyed.
        if (!isBuilding && m_CurrentTower == null) return;

        buildInfoUI.Live()?.Hide();
        m_CurrentTower.Live()?.Owner.Destroy();
        (m_CurrentTower, m_CurrentArea, m_GhostPlacementPossible) = (null, null, false);
        // Other states are kept as they are. The state and the fields are settled before
        // ClearSelection raises selectionChanged, so its listeners see the placement as over.
        if (isBuilding) SetState(State.Normal);
        ClearSelection();
    }

    /// <summary>Shows a tower's range rings. A ghost's only ring takes the range that the plant table gives.</summary>
    public void SetupRadiusVisualizer(Tower tower, Transform? ghost = null)
    {
        radiusVisualizerController.Live()?.SetupRadiusVisualizers(tower, ghost);
        // A placed tower stops here, and so does a ghost whose radius comes back as 0 because no
        // plant id or table row was found; the rings then keep their size.
        if (ghost == null || PreviewRadius(tower) is not (> 0f and var radius)) return;

        Transform[] rings = [.. RingsBelow(ghost)];
        // The scale is a diameter: a range of 3 gives 6. With several rings nothing tells which
        // one the table's range belongs to, so they are left alone.
        if (rings.Length == 1) rings[0].LocalScale = new Vector3(radius * 2f);
    }

    public void HideRadiusVisualizer() => radiusVisualizerController.Live()?.HideRadiusVisualizers();

    protected virtual void MoveGhostWithRaycastHit(RayHit hit)
    {
        Log.Info($"[GameUI] MoveGhostWithRaycastHit: 射线命中, collider={hit.Collider.Name}, point={hit.Point}");
        // Must be set before IsValidPurchase runs below, since that refuses a null area. A
        // collider without an area leaves the ghost where it was.
        m_CurrentArea = hit.Collider.Get<IPlacementArea>();
        if (m_CurrentArea is null)
        {
            Log.Error("There is not an IPlacementArea attached to the collider found on the m_PlacementAreaMask");
            return;
        }

        m_GridPosition = m_CurrentArea.WorldToGrid(hit.Point, Footprint);
        TowerFitStatus fits = m_CurrentArea.Fits(m_GridPosition, Footprint);
        Log.Info($"[GameUI] MoveGhostWithRaycastHit: m_CurrentArea设置成功, m_GridPosition={m_GridPosition}, fits={fits}");
        m_CurrentTower!.Show();
        m_GhostPlacementPossible = fits == TowerFitStatus.Fits && IsValidPurchase();
        Log.Info($"[GameUI] MoveGhostWithRaycastHit: m_GhostPlacementPossible={m_GhostPlacementPossible}");
        // The ghost snaps to the cell even when it may not stand there; the flag only tells it
        // which case to show.
        SnapGhost(m_CurrentArea, m_GhostPlacementPossible);
    }

    protected virtual void MoveGhostOntoWorld(Ray ray, bool hideWhenInvalid)
    {
        // Clearing the area is what makes the spot unbuyable, for IsValidPurchase and
        // OnCurrencyChanged alike. If the cast below misses as well, the ghost stays at its last
        // position.
        m_CurrentArea = null;
        if (hideWhenInvalid)
        {
            m_CurrentTower!.Hide();
        }
        else if (SphereCast(ray, ghostWorldPlacementMask, out RayHit hit))
        {
            m_CurrentTower!.Show();
            m_CurrentTower.Move(hit.Point, hit.Transform.Rotation, validLocation: false);
        }
    }

    /// <summary>
    /// Judges the resting ghost again when sunlight changes, without a pointer move. For a price of
    /// 100, going from 75 to 125 raises ghostBecameValid, and going on to 150 does not, because the
    /// flag is set by then.
    /// </summary>
    protected virtual void OnCurrencyChanged()
    {
        if (!isBuilding || m_CurrentTower == null || m_CurrentArea is null) return;

        bool isValid = GhostFits && IsValidPurchase();
        SnapGhost(m_CurrentArea, isValid);
        if (!isValid || m_GhostPlacementPossible || ghostBecameValid is null) return;

        m_GhostPlacementPossible = true;
        ghostBecameValid();
    }

    /// <summary>
    /// Needs a live placement: without a ghost this throws.
    /// </summary>
    private IntVector2 Footprint => m_CurrentTower!.controller.dimensions;

    /// <summary>
    /// Without an area the comparison is false and Footprint is not evaluated.
    /// </summary>
    private bool GhostFits => m_CurrentArea?.Fits(m_GridPosition, Footprint) == TowerFitStatus.Fits;

    private static float PreviewRadius(Tower tower)
    {
        if (tower.GetAll<IPlantIdentity>().FirstOrDefault(plant => !string.IsNullOrEmpty(plant.PlantId))?.PlantId is not { } plantId) return 0f;

        // Table levels count from 1 and currentLevel from 0, so index 0 reads row 1 and index 2
        // reads row 3. A missing row falls back to level 1.
        int level = Math.Max(1, tower.currentLevel + 1);
        var row = PlantUpgradeTableLoaderUtility.GetPlantUpgrade(plantId, level) ?? PlantUpgradeTableLoaderUtility.GetPlantUpgrade(plantId, 1);
        return row?.AttackRange ?? 0f;
    }

    /// <summary>
    /// Searches the whole subtree, also below a ring, and yields each ring before those inside it.
    /// </summary>
    private static IEnumerable<Transform> RingsBelow(Transform parent) => parent.Children.SelectMany(child =>
        child.Owner.Name.StartsWith(RingNamePrefix, StringComparison.Ordinal) ? RingsBelow(child).Prepend(child) : RingsBelow(child));

    private void StartPlacement(Tower? towerToBuild, State buildState)
    {
        // Checked before the cancel, so a refusal leaves the present ghost and state untouched.
        if (!CanEnterBuildMode(towerToBuild)) return;

        CancelGhostPlacement();
        SetUpGhostTower(towerToBuild);
        // Comes last because the cancel above may set Normal, and because a template without a
        // ghost throws first and so never leaves a building state behind.
        SetState(buildState);
    }

    private void SetUpGhostTower(Tower? towerToBuild)
    {
        ArgumentNullException.ThrowIfNull(towerToBuild);
        SceneObject template = towerToBuild.towerGhostPrefab ?? throw new InvalidOperationException($"{towerToBuild.towerName} has no ghost");
        m_CurrentTower = template.Clone().Require<TowerPlacementGhost>();
        m_CurrentTower.Initialize(towerToBuild);
        // Stays hidden until the first move gives it a place to stand.
        m_CurrentTower.Hide();
        buildInfoUI.Live()?.Show(towerToBuild);
    }

    private void MoveGhost(UIPointer pointer, bool hideWhenInvalid)
    {
        Demand(m_CurrentTower != null && isBuilding, "Trying to position a tower ghost while the UI is not currently in the building state.");
        if (CastOntoPlacementAreas(pointer).raycast is { } hit)
        {
            Log.Info("[GameUI] MoveGhost: 射线命中放置区域");
            MoveGhostWithRaycastHit(hit);
        }
        else
        {
            Log.Warning("[GameUI] MoveGhost: ❌ 射线未命中放置区域，使用MoveGhostOntoWorld");
            MoveGhostOntoWorld(pointer.ray, hideWhenInvalid);
        }
    }

    private void SnapGhost(IPlacementArea area, bool isValid) =>
        m_CurrentTower!.Move(area.GridToWorld(m_GridPosition, Footprint), area.Transform.Rotation, isValid);

    /// <summary>
    /// The UI blocks the cast, so a covered area counts as a miss and callers need only test
    /// raycast for null.
    /// </summary>
    private UIPointer CastOntoPlacementAreas(UIPointer pointer) =>
        pointer with { raycast = !pointer.overUI && Physics.Raycast(pointer.ray, out RayHit hit, mask: placementAreaMask) ? hit : null };

    private bool SphereCast(Ray ray, LayerMask mask, out RayHit hit) => Physics.SphereCast(ray.Origin, sphereCastRadius, ray.Direction, out hit, mask: mask);
}
