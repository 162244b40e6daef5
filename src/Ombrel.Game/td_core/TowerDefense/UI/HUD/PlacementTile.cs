namespace TowerDefense;

public enum PlacementTileState
{
    Filled,
    Empty,
}

/// <summary>The marking of one cell, which shows whether a tower stands on it.</summary>
public class PlacementTile : Component
{
    public Material? emptyMaterial;
    public Material? filledMaterial;
    public Renderer? tileRenderer;

    public void SetState(PlacementTileState newState)
    {
        Material? material = newState switch { PlacementTileState.Filled => filledMaterial, PlacementTileState.Empty => emptyMaterial, _ => null };
        if (tileRenderer != null && material is not null) tileRenderer.Material = material;
    }
}
