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
        }

        // Asked before anything stacks, so that a grant whose overflow finds no place changes nothing.
        if (!HasRoomFor(item, count))
        {
            Log.Warning("[VIP_DEBUG] 背包已满，无法添加新物品");
            return new AddItemResult(AddItemReason.InventoryFull);
        }

        bool wasHeld = Holds(item.Id);
        if (enableLevelComparison && FindItem(item.Id)?.Level == item.Level)
        {
            count -= StackOnHeld(item.Id, count);
            if (count == 0)
            {
                PublishGrant(item);
                return new AddItemResult(AddItemReason.Stacked);
            }
        }

        var result = AddEntry(item, count, item.Icon, wasHeld);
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
        if (!HasRoomFor(item, count))
            return Refuse("背包已满，无法添加新物品");

        bool wasHeld = Holds(item.Id);
        var held = FindItem(item.Id);
        if (held is { IsStackable: false } && item.IsPlantOrWeapon)
        {
            held.Absorb(item);
            held.InheritSlot(item);
            if (held.IsEmpty())
                held.Count = count;
            count = 0;
        }

        count -= StackOnHeld(item.Id, count);
        if (count == 0)
        {
            PublishGrant(item);
            return true;
        }

        var result = AddEntry(item, count, ValidateAndGetValidIcon(item), wasHeld);
        if (autoShowUI)
            TriggerItemResultUI(item, count, source, result, heldBefore);
        return true;
    }

    /// <summary>
    /// Whether every one of these items would be taken at once. An item needs a place of its own when the inventory does not hold it,
    /// or when it overflows the stacks that hold it; one that merges or turns into coins needs none.
    /// </summary>
    public bool HasRoomForAll(IEnumerable<InventoryItem> items)
    {
        // How many more of each id its entries take, as the items before leave them.
        var room = new Dictionary<string, int>();
        int places = 0;
        foreach (var item in items)
        {
            NormalizeIncomingItem(item);
            if (!room.TryGetValue(item.Id, out int left))
                left = TakenWithoutPlace(item);
            if (item.Count > left)
            {
                places++;
                left = item.IsStackable ? Math.Max(0, item.MaxStack - (item.Count - left)) : int.MaxValue;
            }
            else if (left != int.MaxValue)
            {
                left -= item.Count;
            }
            room[item.Id] = left;
        }

        return places <= Math.Max(0, Capacity.Value - UsedCapacity.Value);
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
        if (IsUnique(item, shop))
        {
            int coins = CalculateUniqueItemConversionCoins(item, shop);
            return new AddItemResult(AddItemReason.ConvertedToCoins, coins, $"不可重复道具{item.Name}已拥有，转换为{coins}金币");
        }

        return compareLevels && held.Level > item.Level
            ? new AddItemResult(AddItemReason.ConvertedToCoins, ConversionCoins, $"背包中已有更高等级的{item.Name}，转换为{ConversionCoins}金币")
            : null;
    }

    /// <summary>
    /// Whether another copy of something already held is of no use, and so a repeat worth <see cref="ConversionCoins"/>: it is unique, or
    /// the held one is better. A full stack is no such sign, since what overflows it is kept as a stack of its own: the player has the
    /// copy, and is not paid for it too.
    /// </summary>
    public bool IsRepeatWorthCoins(ShopItemData item)
    {
        var held = FindItem(item.InventoryId) ?? FindItem(item.Id);
        var sold = Shop?.FindShopItem(item.Id) ?? Shop?.GetShopItemByContentId(item.InventoryId) ?? Shop?.GetShopItemByContentId(item.Id);
        return held != null && sold != null && (sold.MaxPurchaseCount == 1 || held.Level > (item.Content?.CurrentLevel ?? 1));
    }

    private static bool IsUnique(InventoryItem item, ShopModel? shop) =>
        (shop?.FindShopItem(item.Id) ?? shop?.GetShopItemByContentId(item.Id)) is { MaxPurchaseCount: 1 };

    /// <summary>How much of a feature's grant of this item the held entries take in, by stacking, merging or turning it into coins.</summary>
    private int TakenWithoutPlace(InventoryItem item)
    {
        if (!Holds(item.Id))
            return 0;
        var held = FindItem(item.Id)!;
        return IsUnique(item, Shop) || held.Level > item.Level || !held.IsStackable ? int.MaxValue : RoomOnHeld(item.Id);
    }

    /// <summary>
    /// Whether a grant of <paramref name="count"/> finds room: a free place, or entries of its id that take it all in, so that it takes
    /// none. A held entry that does not stack absorbs any grant of its id.
    /// </summary>
    private bool HasRoomFor(InventoryItem item, int count) =>
        !IsFull.Value || (Holds(item.Id) && (FindItem(item.Id) is { IsStackable: false } || count <= RoomOnHeld(item.Id)));

    private bool Holds(string id) => Items.Value.Exists(held => held.Id == id && !held.IsEmpty());

    /// <summary>How many more the stacks of an id take.</summary>
    private int RoomOnHeld(string id) => Items.Value.Where(held => held.Id == id && held.IsStackable).Sum(held => Math.Max(0, held.MaxStack - held.Count));

    /// <summary>Puts what fits onto the stacks of an id, in order, and returns how many that was.</summary>
    private int StackOnHeld(string id, int count)
    {
        int stacked = 0;
        foreach (var held in Items.Value.Where(held => held.Id == id))
            stacked += held.AddCount(count - stacked);
        return stacked;
    }

    /// <summary>A new entry of an id that is held already is folded into its stacks at once, keeping only what they cannot take.</summary>
    private AddItemResult AddEntry(InventoryItem item, int count, Sprite? icon, bool isHeld)
    {
        var entry = item.Copy();
        (entry.Count, entry.Icon, entry.AcquireTime) = (count, icon, WallClock.Now);
        (entry.IsEquipped, entry.EquipSlot, entry.EquipSlotIndex) = (false, null, 0);
        Items.Value.Add(entry);
        PublishGrant(item);
        if (isHeld)
            Repair(DeduplicateAndRepairInventoryData, nameof(DeduplicateAndRepairInventoryData));
        return new AddItemResult(AddItemReason.Added);
    }

    private void PublishGrant(InventoryItem item)
    {
        Items.Publish();
        if (item.IsPlantOrWeapon)
            SyncUnlockStatusToShopModel(item.Id);
    }
}
