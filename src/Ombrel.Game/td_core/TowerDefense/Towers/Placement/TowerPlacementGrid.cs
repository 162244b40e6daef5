/*
 * Keeps a table of taken cells and converts between world points and cells. OnCreate has to run
 * before the rest, because it allocates the table, computes the inverse cell size that WorldToGrid
 * multiplies by, and fits the collider to the grid. Placement goes from WorldToGrid through Fits
 * to Occupy, and Clear frees the cells again when given the same position and size. The tiles are
 * optional and only mirror the table.
 */
namespace TowerDefense;

/// <summary>A rectangle of square cells that reaches from its object towards local +x and +z. It needs a box collider, which it sizes.</summary>
public class TowerPlacementGrid : Component, IPlacementArea
{
    public const string TilesName = "Container";

    private const float TileLift = 0.01f;

    public PlacementTile? placementTilePrefab;

    /// <summary>Used instead whenever it is set.</summary>
    public PlacementTile? placementTilePrefabMobile;
    public IntVector2 dimensions;

    /// <summary>The edge of a cell.</summary>
    public float gridSize = 1f;

    private float m_InvGridSize;
    private bool[,] m_TakenCells = null!;
    private PlacementTile[,]? m_Tiles;

    /// <summary>The cell whose footprint's centre is nearest to the point; it may lie off the grid.</summary>
    public IntVector2 WorldToGrid(Vector3 worldPosition, IntVector2 size)
    {
        Vector3 cells = Transform.InverseTransformPoint(worldPosition) * m_InvGridSize;
        // Taking off half the footprint leads from its centre to its lowest cell: a 2 x 2
        // footprint at (3.2, 4.9) cells gives 2.2 and 3.9, so cell (2, 4). Math.Round sends exact
        // halves to the even number, so 2.5 becomes 2 and 3.5 becomes 4.
        return new IntVector2((int)Math.Round(cells.X - size.x * 0.5), (int)Math.Round(cells.Z - size.y * 0.5));
    }

    /// <summary>
    /// Gives the centre of the footprint, not a corner: with a gridSize of 2, a 2 x 1 footprint at
    /// cell (3, 0) is centred on local (8, 0, 1).
    /// </summary>
    public Vector3 GridToWorld(IntVector2 gridPosition, IntVector2 size) =>
        Transform.TransformPoint(new Vector3(gridPosition.x + size.x * 0.5f, 0f, gridPosition.y + size.y * 0.5f) * gridSize);

    public TowerFitStatus Fits(IntVector2 gridPosition, IntVector2 size)
    {
        // This has to come before the loops, which would otherwise index outside the table for a
        // cell that WorldToGrid placed off the grid.
        if (!Contains(gridPosition, size)) return TowerFitStatus.OutOfBounds;

        for (int y = gridPosition.y; y < gridPosition.y + size.y; y++)
        {
            for (int x = gridPosition.x; x < gridPosition.x + size.x; x++)
            {
                if (m_TakenCells[x, y]) return TowerFitStatus.Overlaps;
            }
        }
        return TowerFitStatus.Fits;
    }

    /// <summary>Does not look for overlaps: ask <see cref="Fits"/> first.</summary>
    public void Occupy(IntVector2 gridPosition, IntVector2 size) => Mark(gridPosition, size, isTaken: true);

    public void Clear(IntVector2 gridPosition, IntVector2 size) => Mark(gridPosition, size, isTaken: false);

    protected override void OnCreate()
    {
        BoxCollider collider = Owner.Require<BoxCollider>();
        collider.Size = new Vector3(dimensions.x, 0f, dimensions.y) * gridSize;
        // A box extends both ways from its centre, so shifting it by half its size puts its corner
        // on the object's origin, where cell (0, 0) starts.
        collider.Center = collider.Size / 2f;
        m_TakenCells = new bool[dimensions.x, dimensions.y];
        m_InvGridSize = 1f / gridSize;
        if ((placementTilePrefabMobile ?? placementTilePrefab) is { } template) LayTiles(template);
    }

    /// <summary>
    /// The sum is an exclusive end, so a footprint may touch the edge: with 5 cells, a size of 2
    /// fits at 3 but not at 4.
    /// </summary>
    private bool Contains(IntVector2 cell, IntVector2 size) =>
        cell is { x: >= 0, y: >= 0 } && cell.x + size.x <= dimensions.x && cell.y + size.y <= dimensions.y;

    private void Mark(IntVector2 gridPos, IntVector2 size, bool isTaken)
    {
        // Trying the size at the origin first tells a footprint that fits nowhere from one that is
        // merely misplaced. Both checks precede the first write, so a rejected call changes no
        // cell.
        if (!Contains(IntVector2.zero, size)) throw new ArgumentOutOfRangeException(nameof(size), "Given dimensions do not fit in our grid");
        if (!Contains(gridPos, size)) throw new ArgumentOutOfRangeException(nameof(gridPos), "Given footprint is out of range of our grid");

        for (int y = gridPos.y; y < gridPos.y + size.y; y++)
        {
            for (int x = gridPos.x; x < gridPos.x + size.x; x++)
            {
                m_TakenCells[x, y] = isTaken;
                m_Tiles?[x, y].Live()?.SetState(isTaken ? PlacementTileState.Filled : PlacementTileState.Empty);
            }
        }
    }

    private void LayTiles(PlacementTile template)
    {
        Transform container = Owner.Child(TilesName).Transform;
        m_Tiles = new PlacementTile[dimensions.x, dimensions.y];
        for (int y = 0; y < dimensions.y; y++)
        {
            for (int x = 0; x < dimensions.x; x++)
            {
                PlacementTile tile = m_Tiles[x, y] = template.Clone(container);
                // GridToWorld returns a world position, hence the world-space assignment; the lift
                // follows world up even if the grid is tilted.
                tile.Transform.Position = GridToWorld(new IntVector2(x, y), IntVector2.one) + Vector3.Up * TileLift;
                tile.Transform.LocalRotation = Quaternion.Identity;
                tile.SetState(PlacementTileState.Empty);
            }
        }
    }
}
