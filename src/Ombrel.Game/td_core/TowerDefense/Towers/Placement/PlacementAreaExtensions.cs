namespace TowerDefense;

public static class PlacementAreaExtensions
{
    /// <summary>The centre of the footprint that lies nearest to the point.</summary>
    public static Vector3 Snap(this IPlacementArea area, Vector3 worldPosition, IntVector2 size) =>
        area.GridToWorld(area.WorldToGrid(worldPosition, size), size);
}
