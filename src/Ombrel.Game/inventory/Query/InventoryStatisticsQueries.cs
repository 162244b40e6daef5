/*
 * Gathers counts from InventoryModel into immutable records for display. Capacity figures are the
 * values the model last calculated, while the other counts are taken from Items at each
 * evaluation. The counts are of entries, not of the units stacked in them.
 */
namespace Ombrel;

public sealed record InventoryCapacityInfo(int Capacity, int UsedCapacity, bool IsFull);

/// <summary>Counts over the inventory. The counts by type leave out empty entries; those by rarity are never filled.</summary>
public sealed record InventoryStatistics(
    int TotalItems,
    int TotalEquippedItems,
    int Capacity,
    int UsedCapacity,
    bool IsFull,
    int PlantCount,
    int WeaponCount,
    int MaterialCount,
    int ConsumableCount,
    int EquipmentCount,
    int CommonCount = 0,
    int UncommonCount = 0,
    int RareCount = 0,
    int EpicCount = 0,
    int LegendaryCount = 0);

public sealed record EquipmentStatistics(int TotalEquippedItems, int WeaponCount, int PlantCount, int EquipmentCount);

public sealed class GetInventoryCapacityQuery : InventoryQuery<InventoryCapacityInfo>
{
    /// <summary>
    /// IsFull is true from UsedCapacity equal to Capacity upward, so 50 entries in 50 places is
    /// full.
    /// </summary>
    public override InventoryCapacityInfo Evaluate() => new(Inventory.Capacity.Value, Inventory.UsedCapacity.Value, Inventory.IsFull.Value);
}

public sealed class GetInventoryStatisticsQuery : InventoryQuery<InventoryStatistics>
{
    /// <summary>
    /// TotalItems includes empty entries and UsedCapacity does not: three entries, one of them at
    /// count 0, give 3 and 2. The arguments are positional and mostly int, so a swapped pair would
    /// still compile.
    /// </summary>
    public override InventoryStatistics Evaluate() => new(
        Inventory.Items.Value.Count,
        Inventory.Items.Value.Count(item => item.IsEquipped),
        Inventory.Capacity.Value,
        Inventory.UsedCapacity.Value,
        Inventory.IsFull.Value,
        Held(ItemType.Plant),
        Held(ItemType.Weapon),
        Held(ItemType.Material),
        Held(ItemType.Consumable),
        Held(ItemType.Equipment));

    private static int Held(ItemType type) => Inventory.GetItemsByType(type).Count;
}

public sealed class GetEquipmentStatisticsQuery : InventoryQuery<EquipmentStatistics>
{
    /// <summary>
    /// Weapons come before plants here, the reverse of InventoryStatistics.
    /// </summary>
    public override EquipmentStatistics Evaluate() =>
        new(Inventory.Items.Value.Count(item => item.IsEquipped), Equipped(ItemType.Weapon), Equipped(ItemType.Plant), Equipped(ItemType.Equipment));

    private static int Equipped(ItemType type) => Inventory.Items.Value.Count(item => item.IsEquipped && item.Type == type);
}
