/*
 * Answers read-only questions about what the player holds and wears. A caller builds a query with
 * its arguments and the game evaluates it, which reads the current InventoryModel through the
 * shared base property. Equipped state is read from the marks on the entries in Items, not from
 * the EquippedItems list. None of the queries changes or publishes anything, so a caller that
 * edits an entry it receives has edited the model without a save.
 */
namespace Ombrel;

/// <summary>A question to the inventory. The entries in an answer are the live ones, never copies.</summary>
public abstract class InventoryQuery<T> : IQuery<T>
{
    /// <summary>
    /// Looked up on each use, so a query object holds no model between evaluations.
    /// </summary>
    protected static InventoryModel Inventory => Game.Model<InventoryModel>();

    public abstract T Evaluate();
}

/// <summary>The battle loadout: a new list of the equipped entries, in inventory order rather than slot order.</summary>
public sealed class GetEquippedItemsQuery : InventoryQuery<List<InventoryItem>>
{
    public override List<InventoryItem> Evaluate()
    {
        // Filtering Items stays right between UnequipItemBySlot and UpdateEquippedItemsList, when
        // EquippedItems still lists the entry just taken out.
        var equipped = Inventory.Items.Value.FindAll(item => item.IsEquipped);
        Log.Info($"[GetEquippedItemsQuery] 获取到 {equipped.Count} 个已装备物品");
        foreach (var item in equipped)
            Log.Info($"[GetEquippedItemsQuery] 装备物品: {item.Name} (ID: {item.Id}) 槽位: {item.EquipSlot} {item.EquipSlotIndex}");
        return equipped;
    }
}

/// <summary>The model's own list, which goes stale at the next change.</summary>
public sealed class GetInventoryItemsQuery : InventoryQuery<List<InventoryItem>>
{
    /// <summary>
    /// RemoveItem edits this very list, so a loop over it that removes entries would throw; copy it
    /// first.
    /// </summary>
    public override List<InventoryItem> Evaluate() => Inventory.Items.Value;
}

public sealed class GetEquippedItemInSlotQuery(string slotType, int slotIndex) : InventoryQuery<InventoryItem?>
{
    /// <summary>
    /// The slot is matched by the name stored in the entry: SlotKind.Name for weapons and plants,
    /// or "Equipment" with index 0.
    /// </summary>
    public override InventoryItem? Evaluate()
    {
        var found = Inventory.Items.Value.Find(item => item.IsInSlot(slotType, slotIndex));
        if (found != null)
            Log.Info($"[GetEquippedItemInSlotQuery] 找到槽位 {slotType} {slotIndex} 的装备: {found.Name}");
        else
            Log.Info($"[GetEquippedItemInSlotQuery] 槽位 {slotType} {slotIndex} 没有装备物品");
        return found;
    }
}

public sealed class GetEquippedItemsByTypeQuery(ItemType type) : InventoryQuery<List<InventoryItem>>
{
    public override List<InventoryItem> Evaluate()
    {
        var equipped = Inventory.Items.Value.FindAll(item => item.IsEquipped && item.Type == type);
        Log.Info($"[GetEquippedItemsByTypeQuery] 获取到 {equipped.Count} 个 {type} 类型的装备物品");
        return equipped;
    }
}

public sealed class GetInventoryItemQuery(string itemId) : InventoryQuery<InventoryItem?>
{
    public override InventoryItem? Evaluate() => Inventory.FindItem(itemId);
}

public sealed class HasInventoryItemQuery(string itemId) : InventoryQuery<bool>
{
    /// <summary>
    /// Rests on the first entry's count, so an entry with count 0 answers false.
    /// </summary>
    public override bool Evaluate() => Inventory.HasItem(itemId);
}

public sealed class GetInventoryItemCountQuery(string itemId) : InventoryQuery<int>
{
    /// <summary>
    /// Counts the first entry alone: stacks of 99 and 5 under one id answer 99. An unknown id
    /// answers 0.
    /// </summary>
    public override int Evaluate() => Inventory.GetItemCount(itemId);
}

public sealed class GetInventoryItemsByTypeQuery(ItemType type) : InventoryQuery<List<InventoryItem>>
{
    public override List<InventoryItem> Evaluate() => Inventory.GetItemsByType(type);
}

public sealed class GetInventoryItemsByRarityQuery(string rarity) : InventoryQuery<List<InventoryItem>>
{
    /// <summary>
    /// Unlike the query by type, this keeps empty entries.
    /// </summary>
    public override List<InventoryItem> Evaluate() => Inventory.GetItemsByRarity(rarity);
}

public sealed class IsItemEquippedQuery(string itemId) : InventoryQuery<bool>
{
    public override bool Evaluate() => Inventory.FindItem(itemId)?.IsEquipped ?? false;
}
