namespace Ombrel;

public enum PlantTowerChangeType { Added = 1, Removed = 2, Rebuild = 3 }

/// <summary>The count of placed plants has changed. A rebuild names no plant and no tower; the counts are the listener's own copy.</summary>
public readonly record struct PlantTowerChangedEvent(
    PlantTowerChangeType ChangeType,
    string? PlantId,
    string? TowerName,
    int Delta,
    int TotalCount,
    Dictionary<string, int> CountByPlantId,
    Tower? Tower,
    List<PlantData>? PlantConfigs);

/// <summary>A summoned radish has exploded.</summary>
public readonly record struct ExplodingRadishUsedEvent;
