namespace Ombrel;

// Loading, repairing older saves, and saving.
public sealed partial class InventoryModel
{
    private InventoryStorageUtility? m_Storage;

    private static ShopModel? Shop => Game.FindModel<ShopModel>();

    protected override void OnInit()
    {
        m_Storage = Game.Utility<InventoryStorageUtility>();
        LoadInventoryData();
        Items.Listen(OnItemsChanged);
        EquippedItems.Listen(_ => SaveInventoryData());
        CalculateUsedCapacity();
        EnsureStarterWeapon1911();
    }

    public void SaveInventoryData() =>
        m_Storage?.SaveInventoryData(new InventoryData { Items = Items.Value, Capacity = Capacity.Value, EquippedItems = EquippedItems.Value });

    /// <summary>Gives an entry its content's type and level after an upgrade, and saves.</summary>
    public void SyncItemLevelAndIconFromContent(string? contentId)
    {
        if (string.IsNullOrEmpty(contentId) || FindItem(contentId) is not { } item)
            return;
        TakeFromCatalogue(item);
        Items.Publish();
    }

    /// <summary>Outside the tutorial, a player who owns no weapon gets the starter pistol, equipped.</summary>
    public void EnsureStarterWeapon1911()
    {
        if (TutorialIsolationContext.Enabled || GetItemsByType(ItemType.Weapon).Count > 0)
            return;

        var data = Shop?.WeaponDataList.Value.Find(weapon => weapon.Id == StarterWeaponId);
        var starter = new InventoryItem
        {
            Id = StarterWeaponId,
            Name = string.IsNullOrEmpty(data?.Name) ? "1911" : data.Name,
            Description = data?.Description ?? "",
            Type = ItemType.Weapon,
            Rarity = data?.Rarity,
            Icon = data?.Icon,
            MaxStack = 1,
            IsStackable = false,
            Level = Math.Max(1, data?.CurrentLevel ?? 1),
        };
        AddItem(starter, 1, "新手保底武器", autoShowUI: false);
        if (!Items.Value.Exists(item => item is { Type: ItemType.Weapon, IsEquipped: true }))
            EquipItem(StarterWeaponId);
    }

    private void OnItemsChanged(List<InventoryItem> items)
    {
        CalculateUsedCapacity();
        SaveInventoryData();
    }

    /// <summary>Reads and repairs the stored record; without a usable one the inventory starts empty.</summary>
    public void LoadInventoryData()
    {
        bool isIntact = m_Storage!.ValidateDataIntegrity();
        if (!isIntact)
            Log.Warning("[VIP_DEBUG] 背包数据完整性验证失败，将使用默认数据");
        if (!isIntact || m_Storage.LoadInventoryData() is not { } saved)
        {
            InitializeDefaultData();
            return;
        }

        Items.Value = [.. saved.Items?.OfType<InventoryItem>() ?? []];
        Capacity.Value = saved.Capacity;
        EquippedItems.Value = [.. saved.EquippedItems?.OfType<InventoryItem>() ?? []];
        NormalizeHeldItems();
        RestoreEquippedItemsState();
        Repair(RehydrateItemPresentationData, nameof(RehydrateItemPresentationData));
    }

    public void InitializeDefaultData()
    {
        Items.Value = [];
        EquippedItems.Value = [];
        Capacity.Value = DefaultCapacity;
    }

    /// <summary>A repair that fails is logged, and the load or the grant goes on.</summary>
    private static void Repair(Action step, string name) => Guarded.Run($"[InventoryModel] {name} error: ", step);

    private void NormalizeHeldItems()
    {
        Repair(NormalizeInventoryItemIdsFromShopIds, nameof(NormalizeInventoryItemIdsFromShopIds));
        Repair(NormalizeLegacyItemIds, nameof(NormalizeLegacyItemIds));
        Repair(DeduplicateAndRepairInventoryData, nameof(DeduplicateAndRepairInventoryData));
    }

    /// <summary>Older saves kept entries under their shop item's id.</summary>
    public void NormalizeInventoryItemIdsFromShopIds()
    {
        if (Items.Value.Concat(EquippedItems.Value).Count(TryRenameFromShopId) == 0)
            return;
        Items.Publish();
        EquippedItems.Publish();
    }

    private static bool TryRenameFromShopId(InventoryItem item)
    {
        if (item.Id?.StartsWith("shop_", StringComparison.Ordinal) != true || Shop?.GetShopItem(item.Id)?.Content is not { Id.Length: > 0 } content)
            return false;
        item.Id = content.Id;
        item.Type = content.ItemType;
        return true;
    }

    /// <summary>Older saves described the starter weapon differently, so it always takes the catalogue's presentation.</summary>
    public void NormalizeLegacyItemIds()
    {
        foreach (var item in Items.Value.Concat(EquippedItems.Value).Where(item => item.Id == StarterWeaponId))
        {
            item.Type = ItemType.Weapon;
            if (Shop?.GetContent(StarterWeaponId) is { } content)
                (item.Name, item.Description, item.Rarity, item.Icon) = (content.Name, content.Description, content.Rarity, content.Icon ?? item.Icon);
        }
    }

    /// <summary>
    /// Leaves one entry per id, besides the stacks that a stackable id overflows into, and joins the equipped list to those entries.
    /// An entry that holds nothing goes, as one without an id does: a save edited by hand may have one, which the shop and the grants
    /// would otherwise take for the item owned.
    /// </summary>
    public void DeduplicateAndRepairInventoryData()
    {
        if (Items.Value.Count == 0)
            return;

        var firsts = new Dictionary<string, InventoryItem>();
        var kept = new List<InventoryItem>();
        var emptied = new List<InventoryItem>();
        bool repaired = false;
        foreach (var item in Items.Value)
        {
            if (string.IsNullOrEmpty(item.Id))
                repaired = true;
            else if (item.IsEmpty())
            {
                emptied.Add(item);
                repaired = true;
            }
            else if (!firsts.TryAdd(item.Id, item))
                repaired |= Fold(firsts[item.Id], item, kept);
            else
                kept.Add(item);
        }

        // A slot that only the dropped entry held passes to the entry kept for its id, as a merge passes it on.
        foreach (var item in emptied)
            firsts.GetValueOrDefault(item.Id)?.InheritSlot(item);

        foreach (var item in firsts.Values.Where(item => !item.IsEquipped))
        {
            if (EquippedItems.Value.Find(record => record.Id == item.Id) is not { } record)
                continue;
            item.PutInSlot(record.EquipSlot, record.EquipSlotIndex);
            repaired = true;
        }

        var equipped = kept.FindAll(item => item.IsEquipped);
        repaired |= kept.Count != Items.Value.Count || equipped.Count != EquippedItems.Value.Count;
        EquippedItems.Value = equipped;
        if (!repaired)
            return;
        Items.Value = kept;
        EquippedItems.Publish();
        Log.Info($"[InventoryModel] DeduplicateAndRepairInventoryData applied, items={kept.Count}");
    }

    /// <summary>
    /// Folds a later entry of an id into the first: the better level and quality and any slot go to the first, and the count onto the
    /// stacks kept so far. What they cannot take stays in the later entry, kept as a stack of its own, so that no grant is lost; a first
    /// entry that does not stack keeps its count. True when anything changed.
    /// </summary>
    private static bool Fold(InventoryItem first, InventoryItem later, List<InventoryItem> kept)
    {
        var before = Look(first, later);
        first.Absorb(later);
        first.InheritSlot(later);
        if (!first.IsStackable)
            return true;

        foreach (var stack in kept.Where(stack => stack.Id == first.Id))
            later.Count -= stack.AddCount(later.Count);
        if (later.IsEmpty())
            return true;

        (later.Level, later.Quality) = (first.Level, first.Quality);
        later.FillPresentation(first.Name, first.Description, first.Rarity, first.Icon);
        if (later.IsEquipped)
            later.TakeOutOfSlot();
        kept.Add(later);
        return before != Look(first, later);
    }

    private static (int, float, bool, int, int, float, bool) Look(InventoryItem first, InventoryItem later) =>
        (first.Level, first.Quality, first.IsEquipped, later.Count, later.Level, later.Quality, later.IsEquipped);

    /// <summary>Puts every entry back into the slot that the equipped list records for it.</summary>
    public void RestoreEquippedItemsState()
    {
        foreach (var record in EquippedItems.Value)
        {
            if (FindItem(record.Id) is { } item)
                item.PutInSlot(record.EquipSlot, record.EquipSlotIndex);
            else
                Log.Warning($"[VIP_DEBUG] 装备物品在背包中未找到: {record.Name} (ID: {record.Id})");
        }
        PublishLoadout();
    }

    /// <summary>At load the catalogue is the truth for type and level.</summary>
    public void RehydrateItemPresentationData()
    {
        Items.Value.ForEach(TakeFromCatalogue);
        Items.Publish();
    }

    private static void TakeFromCatalogue(InventoryItem item)
    {
        if (Shop?.GetContent(item.Id) is { } content)
        {
            if (item.Type != content.ItemType)
                Log.Info($"[InventoryModel] Fix item type from content: {item.Id} -> {content.ItemType}");
            item.Type = content.ItemType;
            item.Level = content.CurrentLevel;
            item.FillPresentation(content.Name, content.Description, content.Rarity, content.Icon);
        }

        if (item.IsPlantOrWeapon && Game.FindUtility<IconManagerUtility>() is { } icons)
            item.Icon = icons.ValidateAndGetValidIcon(item.Icon, item.Id, item.Type);
    }
}
