namespace TowerDefense;

public enum TowerFitStatus
{
    Fits,
    Overlaps,
    OutOfBounds,
}

/// <summary>Ground on which towers stand. A grid position is the cell at the footprint's lowest corner.</summary>
public interface IPlacementArea
{
    Transform Transform { get; }

    IntVector2 WorldToGrid(Vector3 worldPosition, IntVector2 size);

    /// <summary>The centre of the footprint.</summary>
    Vector3 GridToWorld(IntVector2 gridPosition, IntVector2 size);

    TowerFitStatus Fits(IntVector2 gridPosition, IntVector2 size);

    void Occupy(IntVector2 gridPosition, IntVector2 size);

    void Clear(IntVector2 gridPosition, IntVector2 size);
}
