/*
 * Keeps a count for each plant id and a total, and sends a PlantTowerChangedEvent after each
 * change. A tower placed or sold moves the counts by one; a completed scene load counts afresh
 * from TowerRegistry. The id is read from the stat appliers in the tower's hierarchy, and a tower
 * without one is passed over.
 */
namespace Ombrel;

/// <summary>Counts the plants that were placed and not sold. One that falls in battle stays counted until the next scene.</summary>
public sealed class PlantTowerSystem : GameSystem
{
    /// <summary>
    /// Holds an id only while its count is above 0; m_TotalCount is the sum of these counts.
    /// </summary>
    private readonly Dictionary<string, int> m_CountByPlantId = [];
    private int m_TotalCount;

    /// <summary>The health applier's id, else the sunlight applier's; null for a tower that is no plant.</summary>
    public static string? GetPlantIdFromTower(Tower? tower)
    {
        return tower == null ? null : IdOf<PlantTowerHpApplier>() ?? IdOf<PlantTowerCurrencyApplier>();

        // An empty id counts as none, so a health applier without an id gives way to the sunlight
        // applier.
        string? IdOf<T>() where T : PlantStatApplier => tower.GetInChildren<T>(includeInactive: true)?.plantId is { Length: > 0 } id ? id : null;
    }

    public void RebuildCounts()
    {
        m_CountByPlantId.Clear();
        m_TotalCount = 0;
        foreach (Tower tower in TowerRegistry.Instance.GetAllTowersArray())
        {
            if (GetPlantIdFromTower(tower) is { } id) Count(id);
        }
        BroadcastChange(PlantTowerChangeType.Rebuild, null, null, 0);
    }

    protected override void OnInit()
    {
        Game.Listen<TowerPlacedEvent>(placed => AddPlant(GetPlantIdFromTower(placed.Tower), placed.Tower));
        Game.Listen<TowerSoldEvent>(sold => RemovePlant(GetPlantIdFromTower(sold.Tower), sold.Tower));
        Game.Listen<SceneLoadCompletedEvent>(_ => RebuildCounts());
        // Takes in the towers that were registered before the listeners were.
        RebuildCounts();
    }

    private void Count(string plantId)
    {
        m_CountByPlantId[plantId] = m_CountByPlantId.GetValueOrDefault(plantId) + 1;
        m_TotalCount++;
    }

    private void AddPlant(string? plantId, Tower tower)
    {
        if (plantId is null) return;

        Count(plantId);
        BroadcastChange(PlantTowerChangeType.Added, plantId, tower, +1);
    }

    private void RemovePlant(string? plantId, Tower tower)
    {
        // Remove takes the entry out and yields its count; a count of 3 goes back as 2, while a
        // count of 1 stays out. Selling a plant that was not counted changes and sends nothing.
        if (plantId is null || !m_CountByPlantId.Remove(plantId, out int count)) return;

        if (count > 1) m_CountByPlantId[plantId] = count - 1;
        m_TotalCount--;
        BroadcastChange(PlantTowerChangeType.Removed, plantId, tower, -1);
    }

    /// <summary>
    /// The plant list is null while there is no ShopModel, so listeners must allow for that.
    /// </summary>
    private void BroadcastChange(PlantTowerChangeType type, string? plantId, Tower? tower, int delta) => Game.Send(new PlantTowerChangedEvent(
        type, plantId, tower?.towerName, delta, m_TotalCount, new(m_CountByPlantId), tower, Game.FindModel<ShopModel>()?.PlantDataList.Value));
}
