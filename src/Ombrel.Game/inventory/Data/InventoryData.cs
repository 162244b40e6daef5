namespace Ombrel;

/// <summary>The inventory's saved record. An equipped entry is written in both lists.</summary>
public sealed class InventoryData
{
    public List<InventoryItem>? Items;
    public int Capacity;
    public List<InventoryItem>? EquippedItems;
}
