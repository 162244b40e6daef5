namespace Ombrel;

/// <summary>
/// What the player owns and has equipped. Every change ends by publishing <see cref="Items"/>, which recounts, saves and tells the views.
/// </summary>
public sealed partial class InventoryModel : GameModel
{
    public const string StarterWeaponId = "weapon_doctor";
    public const int DefaultCapacity = 50;

    private const string EquipmentSlot = "Equipment";

    public Observable<List<InventoryItem>> Items { get; } = new([]);

    /// <summary>The entries of <see cref="Items"/> that are marked equipped, in the same order.</summary>
    public Observable<List<InventoryItem>> EquippedItems { get; } = new([]);

    /// <summary>How many non-empty entries fit.</summary>
    public Observable<int> Capacity { get; } = new(100);

    public Observable<int> UsedCapacity { get; } = new(0);

    public Observable<bool> IsFull { get; } = new(false);

    /// <summary>The first entry of that id, whatever its count.</summary>
    public InventoryItem? FindItem(string? itemId) => Items.Value.Find(item => item.Id == itemId);

    public bool HasItem(string? itemId) => GetItemCount(itemId) > 0;

    public int GetItemCount(string? itemId) => FindItem(itemId)?.Count ?? 0;

    public List<InventoryItem> GetItemsByType(ItemType type) => Items.Value.FindAll(item => item.Type == type && !item.IsEmpty());

    public List<InventoryItem> GetItemsByRarity(string? rarity) => Items.Value.FindAll(item => item.Rarity == rarity);

    /// <summary>The entry in a slot, or null.</summary>
    public InventoryItem? FindItemInSlot(int slotKind, int slotIndex) => Items.Value.Find(item => item.IsInSlot(SlotKind.Name(slotKind), slotIndex));

    /// <summary>The first open, empty weapon slot; -1 for none.</summary>
    public int FindAvailableWeaponSlot() => FindAvailableSlot(SlotKind.Weapon);

    /// <summary>The first open, empty plant slot; -1 for none.</summary>
    public int FindAvailablePlantSlot() => FindAvailableSlot(SlotKind.Plant);

    public int FindAvailableSlot(int slotKind)
    {
        var slots = Game.Model<EquipSlotManager>();
        return Enumerable.Range(0, SlotKind.SlotCount(slotKind))
            .FirstOrDefault(index => slots.IsSlotUnlocked(slotKind, index) && FindItemInSlot(slotKind, index) == null, -1);
    }

    /// <summary>Equips an entry into the first free slot of its kind.</summary>
    public bool EquipItem(string itemId)
    {
        if (FindItem(itemId) is not { } item)
            return Refuse($"物品不存在: {itemId}");
        if (!item.IsPlantOrWeapon && item.Type != ItemType.Equipment)
            return Refuse($"物品类型不支持装备: {itemId}, 类型: {item.Type}");
        if (item.IsEquipped)
            return Refuse($"物品已装备: {itemId}");
        if (item.Type == ItemType.Equipment)
            return Place(item, EquipmentSlot, 0);

        int kind = SlotKind.Of(item.Type);
        int index = FindAvailableSlot(kind);
        return index < 0 ? Refuse($"没有可用的槽位装备物品: {itemId}") : Place(item, SlotKind.Name(kind), index);
    }

    /// <summary>Equips an entry into a named slot (see <see cref="SlotKind"/>), evicting whatever is there.</summary>
    public bool EquipItemToSlot(string itemId, int slotType, int slotIndex)
    {
        if (FindItem(itemId) is not { } item)
            return Refuse($"物品不存在: {itemId}");
        if (!item.IsPlantOrWeapon)
            return Refuse($"物品类型不支持装备到指定槽位: {itemId}, 类型: {item.Type}");
        if (slotType is not (SlotKind.Weapon or SlotKind.Plant))
            return Refuse($"未知槽位类型: {slotType}");
        if (slotType != SlotKind.Of(item.Type))
            return Refuse($"物品类型与槽位不匹配: {itemId}, 槽位类型={SlotKind.Name(slotType)}, 物品类型={item.Type}");
        if (slotIndex < 0 || slotIndex >= SlotKind.SlotCount(slotType))
            return Refuse($"{SlotKind.Label(slotType)}槽位索引非法: {slotIndex}");
        if (!Game.Model<EquipSlotManager>().IsSlotUnlocked(slotType, slotIndex))
            return Refuse($"{SlotKind.Label(slotType)}槽位未解锁: {slotIndex}");

        item.TakeOutOfSlot();
        return Place(item, SlotKind.Name(slotType), slotIndex);
    }

    public bool UnequipItem(string itemId)
    {
        if (FindItem(itemId) is not { IsEquipped: true } item)
            return Refuse($"物品未装备: {itemId}");
        item.TakeOutOfSlot();
        PublishLoadout();
        return true;
    }

    /// <summary>Empties a slot. The caller follows with <see cref="UpdateEquippedItemsList"/>.</summary>
    public void UnequipItemBySlot(string slotType, int slotIndex)
    {
        if (Items.Value.Find(item => item.IsInSlot(slotType, slotIndex)) is not { } occupant)
            return;
        occupant.TakeOutOfSlot();
        Items.Publish();
    }

    /// <summary>Takes some of an entry away. The last one takes the entry with it and frees its slot.</summary>
    public bool RemoveItem(string itemId, int count = 1)
    {
        if (FindItem(itemId) is not { } item)
            return Refuse($"物品不存在: {itemId}");
        if (count < 1 || item.Count < count)
            return Refuse($"物品数量不足: {itemId}, 需要: {count}, 当前: {item.Count}");

        item.RemoveCount(count);
        if (item.IsEmpty())
        {
            Items.Value.Remove(item);
            if (item.IsEquipped)
                UpdateEquippedItemsList();
        }

        Items.Publish();
        return true;
    }

    public void ExpandCapacity(int additionalCapacity)
    {
        Capacity.Value += additionalCapacity;
        CalculateUsedCapacity();
        SaveInventoryData();
    }

    /// <summary>Takes over another account's entries, equipped as they are marked.</summary>
    public void Replace(List<InventoryItem> items, int capacity)
    {
        Capacity.Value = capacity;
        Items.Value = items;
        UpdateEquippedItemsList();
    }

    public void ClearInventory()
    {
        Items.Value.Clear();
        PublishLoadout();
    }

    /// <summary>Empties the inventory and deletes its record. The starter weapon returns at the next start.</summary>
    public void ResetInventory()
    {
        ClearInventory();
        Capacity.Value = DefaultCapacity;
        m_Storage?.ClearInventoryData();
    }

    public void CalculateUsedCapacity()
    {
        UsedCapacity.Value = Items.Value.Count(item => !item.IsEmpty());
        IsFull.Value = UsedCapacity.Value >= Capacity.Value;
    }

    public void UpdateEquippedItemsList() => EquippedItems.Value = Items.Value.FindAll(item => item.IsEquipped);

    private bool Place(InventoryItem item, string slot, int index)
    {
        UnequipItemBySlot(slot, index);
        item.PutInSlot(slot, index);
        PublishLoadout();
        return true;
    }

    private void PublishLoadout()
    {
        UpdateEquippedItemsList();
        Items.Publish();
    }

    private static bool Refuse(string reason)
    {
        Log.Warning($"[InventoryModel] {reason}");
        return false;
    }
}
