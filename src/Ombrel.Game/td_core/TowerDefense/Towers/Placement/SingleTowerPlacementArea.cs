/*
 * Treats the whole spot as one place: a single flag answers for it, and the grid position and size
 * that callers pass are ignored. Occupy and Clear both end in Mark, which sets that flag and the
 * state of the tile, if OnCreate had a prefab to clone.
 */
namespace TowerDefense;

/// <summary>A spot that holds one tower of any footprint.</summary>
public class SingleTowerPlacementArea : Component, IPlacementArea
{
    public PlacementTile? placementTilePrefab;

    /// <summary>Used instead whenever it is set.</summary>
    public PlacementTile? placementTilePrefabMobile;

    private PlacementTile? m_SpawnedTile;
    private bool m_IsOccupied;

    public IntVector2 WorldToGrid(Vector3 worldPosition, IntVector2 size) => IntVector2.zero;

    /// <summary>
    /// A tower of any footprint lands on the object's own position.
    /// </summary>
    public Vector3 GridToWorld(IntVector2 gridPosition, IntVector2 size) => Transform.Position;

    public TowerFitStatus Fits(IntVector2 gridPosition, IntVector2 size) => m_IsOccupied ? TowerFitStatus.Overlaps : TowerFitStatus.Fits;

    public void Occupy(IntVector2 gridPosition, IntVector2 size) => Mark(isOccupied: true);

    public void Clear(IntVector2 gridPosition, IntVector2 size) => Mark(isOccupied: false);

    protected override void OnCreate()
    {
        m_SpawnedTile = (placementTilePrefabMobile ?? placementTilePrefab)?.Clone();
        m_SpawnedTile?.Transform.SetParent(Transform);
        m_SpawnedTile?.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
    }

    private void Mark(bool isOccupied)
    {
        m_IsOccupied = isOccupied;
        // Fits reads the flag alone; the tile just displays it, so the spot also works without
        // one.
        m_SpawnedTile.Live()?.SetState(isOccupied ? PlacementTileState.Filled : PlacementTileState.Empty);
    }
}
