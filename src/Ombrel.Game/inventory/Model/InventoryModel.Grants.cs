namespace Ombrel;

// How granted items enter the inventory, and how they reach the item-result panel.
public sealed partial class InventoryModel
{
    /// <summary>What any duplicate is worth, whatever its count, rarity or level.</summary>
    public const int ConversionCoins = 10;

    /// <summary>What a grant that finds no room tells the player, so that it can be claimed again later.</summary>
    public const string NoRoomText = "背包已满，腾出空位后再来领取";

    private const string DefaultSource = "背包添加";

    private ItemResultEvent? m_PendingItemResult;

    /// <summary>
    /// The rule for every feature's grant: stores, stacks or merges the item, or turns a duplicate into coins. The model pays nothing;
    /// the caller credits <see cref="AddItemResult.ConvertedCoins"/>.
    /// </summary>
    public AddItemResult AddItemWithLevelComparison(
        InventoryItem? item, int count = 1, bool enableLevelComparison = true, ShopModel? shopModel = null,
        string source = DefaultSource, bool autoShowUI = true)
    {
        if (item == null || count < 1)
        {
            Log.Warning("[VIP_DEBUG] 添加物品参数无效");
            return new AddItemResult(AddItemReason.Failed);
        }

        var heldBefore = PrepareToAdd(item);
        if (FindItem(item.Id) is { } held)
        {
            if (TryConvert(item, held, enableLevelComparison, shopModel ?? Shop) is { } conversion)
                return conversion;

            if (!held.IsStackable && item.IsPlantOrWeapon)
            {
                held.Absorb(item);
                PublishGrant(item);
                return new AddItemResult(AddItemReason.Added);
            }

            if (enableLevelComparison && held.Level == item.Level)
                count -= held.AddCount(count);
            if (count == 0)
            {
                PublishGrant(item);
                return new AddItemResult(AddItemReason.Stacked);
            }
        }

        if (!HasRoomFor(item))
        {
            Log.Warning("[VIP_DEBUG] 背包已满，无法添加新物品");
            return new AddItemResult(AddItemReason.InventoryFull);
        }

        var result = AddEntry(item, count, item.Icon);
        if (autoShowUI)
            TriggerItemResultUI(item, count, source, result, heldBefore);
        return result;
    }

    /// <summary>Adds an item without ever converting it or comparing levels. False when it is invalid or does not fit.</summary>
    public bool AddItem(InventoryItem? item, int count = 1, string source = DefaultSource, bool autoShowUI = true)
    {
        if (item == null || count < 1)
            return Refuse("添加物品参数无效");

        var heldBefore = PrepareToAdd(item);
        if (!HasRoomFor(item))
            return Refuse("背包已满，无法添加新物品");

        var held = FindItem(item.Id);
        if (held is { IsStackable: false } && item.IsPlantOrWeapon)
        {
            held.Absorb(item);
            held.InheritSlot(item);
            if (held.IsEmpty())
                held.Count = count;
            count = 0;
        }

        count -= held?.AddCount(count) ?? 0;
        if (count == 0)
        {
            PublishGrant(item);
            return true;
        }

        var result = AddEntry(item, count, ValidateAndGetValidIcon(item));
        if (autoShowUI)
            TriggerItemResultUI(item, count, source, result, heldBefore);
        return true;
    }

    /// <summary>
    /// Whether every one of these items would be taken at once. Only an item that the inventory does not hold needs a place of its own;
    /// one it holds merges, stacks or turns into coins.
    /// </summary>
    public bool HasRoomForAll(IEnumerable<InventoryItem> items)
    {
        var newIds = new HashSet<string>();
        foreach (var item in items)
        {
            NormalizeIncomingItem(item);
            if (!Holds(item.Id))
                newIds.Add(item.Id);
        }

        return newIds.Count <= Math.Max(0, Capacity.Value - UsedCapacity.Value);
    }

    public int CalculateConversionCoins(InventoryItem? item, ShopModel? shopModel = null) => ConversionCoins;

    public int CalculateUniqueItemConversionCoins(InventoryItem item, ShopModel? shopModel = null)
    {
        Log.Info($"[InventoryModel] 不可重复道具 {item.Name} 转换为 {ConversionCoins} 金币");
        return ConversionCoins;
    }

    /// <summary>The ids held now, empty entries included: what a result event carries as "held before".</summary>
    public List<string> HeldIds() => [.. Items.Value.Select(item => item.Id).Where(id => !string.IsNullOrEmpty(id))];

    /// <summary>Shows a grant in the item-result panel, opening the panel when it is closed.</summary>
    public void ShowItemResult(ItemResultEvent result)
    {
        if (Panels.Get<UIItemResultPanel>() != null)
        {
            Game.Send(result);
            return;
        }

        SetPendingItemResultEvent(result);
        Panels.Open<UIItemResultPanel>();
    }

    /// <summary>Holds one event for the item-result panel to take when it opens; a later one replaces it.</summary>
    public void SetPendingItemResultEvent(ItemResultEvent result) => m_PendingItemResult = result;

    public ItemResultEvent? GetAndClearPendingItemResultEvent()
    {
        var pending = m_PendingItemResult;
        m_PendingItemResult = null;
        return pending;
    }

    /// <summary>Opens the coin-conversion panel on a sum that someone else pays.</summary>
    public void TriggerCoinConversionUI(int coinAmount, string? source, List<ShopItemData>? convertedItems)
    {
        Panels.Open<UICoinConversionPanel>();
        Game.Send(new CoinConversionEvent(coinAmount, source, convertedItems, false, new() { [ItemResultKeys.Timestamp] = $"{WallClock.Now}" }));
    }

    /// <summary>Rewrites the caller's item in place: a shop id becomes its content's id and type.</summary>
    public void NormalizeIncomingItem(InventoryItem item)
    {
        if (item.Id == StarterWeaponId)
            item.Type = ItemType.Weapon;
        else
            TryRenameFromShopId(item);
    }

    /// <summary>Has the shop take every unlock and level from the inventory. A failure is logged, and the grant stands.</summary>
    public void SyncUnlockStatusToShopModel(string itemId)
    {
        if (Shop is { } shop)
            Guarded.Run("[InventoryModel] 同步解锁状态到ShopModel时发生错误: ", shop.SyncFromInventory);
        else
            Log.Warning("[InventoryModel] ShopModel未找到，无法同步解锁状态");
    }

    /// <summary>The icon for a new entry: the catalogue's where there is one, else the item's own.</summary>
    public Sprite? ValidateAndGetValidIcon(InventoryItem item)
    {
        if (item.Icon == null)
            Log.Warning($"[InventoryModel] 物品 {item.Id} 的图标为空");
        if (Game.FindUtility<IconManagerUtility>() is { } icons)
            return icons.ValidateAndGetValidIcon(item.Icon, item.Id, item.Type);
        if (IsSpriteValid(item.Icon))
            return item.Icon;
        if (item.Icon != null)
            Log.Warning($"[InventoryModel] 物品 {item.Id} 的图标无效，尝试重新加载");
        return TryLoadIconFromResources(item.Id, item.Type);
    }

    public Sprite? TryLoadIconFromResources(string? itemId, ItemType type)
    {
        var icon = string.IsNullOrEmpty(itemId) ? null : Resources.Load<Sprite>($"UI/ShopItems/{SlotKind.Name(SlotKind.Of(type))}/{itemId}");
        return IsSpriteValid(icon) ? icon : null;
    }

    public bool IsSpriteValid(Sprite? sprite) => IconManagerUtility.IsDrawable(sprite);

    /// <summary>Presents a new entry, if the shop sells it. A failure is logged, and the grant stands.</summary>
    public void TriggerItemResultUI(InventoryItem item, int count, string source, AddItemResult result, List<string> heldBefore)
    {
        if ((Shop?.GetShopItemByContentId(item.Id) ?? Shop?.FindShopItem(item.Id)) is not { } sold)
        {
            Log.Warning($"[UI_DEBUG] 无法找到商店商品: {item.Id}，跳过UI触发");
            return;
        }

        var shown = new ShopItemData
        {
            Id = sold.Id,
            Name = sold.Name,
            Description = sold.Description,
            Icon = sold.Icon,
            RequiredCoins = sold.RequiredCoins,
            Content = sold.Content,
        };
        var grant = new ItemResultEvent([shown], source, true, result.ConvertedCoins, new()
        {
            [ItemResultKeys.ItemCount] = count,
            [ItemResultKeys.Reason] = result.Reason.ToString(),
            [ItemResultKeys.InventoryBeforeIds] = heldBefore,
        });
        Guarded.Run("[UI_DEBUG] 触发物品展示UI时发生错误: ", () => ShowItemResult(grant));
    }

    /// <summary>Repairs the held lists and the incoming item's id, and returns the ids held before any of that.</summary>
    private List<string> PrepareToAdd(InventoryItem item)
    {
        var heldBefore = HeldIds();
        NormalizeHeldItems();
        NormalizeIncomingItem(item);
        return heldBefore;
    }

    private AddItemResult? TryConvert(InventoryItem item, InventoryItem held, bool compareLevels, ShopModel? shop)
    {
        if ((shop?.FindShopItem(item.Id) ?? shop?.GetShopItemByContentId(item.Id)) is { MaxPurchaseCount: 1 })
        {
            int coins = CalculateUniqueItemConversionCoins(item, shop);
            return new AddItemResult(AddItemReason.ConvertedToCoins, coins, $"不可重复道具{item.Name}已拥有，转换为{coins}金币");
        }

        return compareLevels && held.Level > item.Level
            ? new AddItemResult(AddItemReason.ConvertedToCoins, ConversionCoins, $"背包中已有更高等级的{item.Name}，转换为{ConversionCoins}金币")
            : null;
    }

    private bool HasRoomFor(InventoryItem item) => !IsFull.Value || Holds(item.Id);

    private bool Holds(string id) => Items.Value.Exists(held => held.Id == id && !held.IsEmpty());

    private AddItemResult AddEntry(InventoryItem item, int count, Sprite? icon)
    {
        var entry = item.Copy();
        (entry.Count, entry.Icon, entry.AcquireTime) = (count, icon, WallClock.Now);
        (entry.IsEquipped, entry.EquipSlot, entry.EquipSlotIndex) = (false, null, 0);
        Items.Value.Add(entry);
        PublishGrant(item);
        return new AddItemResult(AddItemReason.Added);
    }

    private void PublishGrant(InventoryItem item)
    {
        Items.Publish();
        if (item.IsPlantOrWeapon)
            SyncUnlockStatusToShopModel(item.Id);
    }
}
