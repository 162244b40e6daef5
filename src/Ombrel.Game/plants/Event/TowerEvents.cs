/*
 * Tells listeners such as PlantTowerSystem which tower was placed or sold.
 */
namespace Ombrel;

public readonly record struct TowerPlacedEvent(Tower Tower);

public readonly record struct TowerSoldEvent(Tower Tower);
