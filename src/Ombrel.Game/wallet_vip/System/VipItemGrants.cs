namespace Ombrel;

/// <summary>Puts what a VIP level pays into the inventory, and credits whatever the inventory turns into coins.</summary>
internal static class VipItemGrants
{
    private static ShopModel Shop => Game.Model<ShopModel>();
    private static InventoryModel Inventory => Game.Model<InventoryModel>();
    private static OutGameCoinModel Wallet => Game.Model<OutGameCoinModel>();

    /// <summary>
    /// Grants the shop items reserved for exactly this level, unless a rise back after a lapse finds them in the inventory already.
    /// An item is unlocked and announced only once the inventory has taken it.
    /// </summary>
    public static void GrantLimitedItems(int level)
    {
        // A level reached before granted its items then; what the inventory holds is neither new nor granted again, and what found
        // no room comes now. On a first rise an item held from elsewhere still comes back through the inventory's rule, as coins.
        // The row's claim alone does not tell a rise back, since the level's reward may still be waiting for room.
        var ofLevel = ItemsOf(level).ToList();
        var held = Game.Model<VipModel>().IsReturning ? ofLevel.FindAll(IsHeld) : [];
        foreach (var earlier in Shop.ShopItems.Value.Where(item => item.VipRequired >= 1 && item.VipRequired < level).Concat(held))
            Log.Info($"[VIP_DEBUG] VIP商品 {earlier.Name} 之前已经解锁了");

        var grants = ofLevel.Except(held).Select(item => (item, result: GrantLimitedItem(item))).ToList();
        // Only a full inventory is the player's to mend; any other refusal is in the log.
        var noRoom = grants.Where(grant => grant.result?.Reason == AddItemReason.InventoryFull).Select(grant => grant.item.Name).ToList();
        if (noRoom.Count > 0)
            ToastManager.Show($"背包已满，{string.Join("、", noRoom)}将在腾出空位后发放");
        var items = grants.Where(grant => grant.result is not { Success: false }).Select(grant => grant.item).ToList();
        if (items.Count == 0)
            Log.Info($"[VIP_DEBUG] VIP等级{level}没有新的限定商品解锁");
        else
            Announce(level, items);
    }

    /// <summary>
    /// Grants this level's items that found no room in the inventory before, as far as there is room now. The player has been told that
    /// they wait, so a full inventory is not told again, nor asked to take them.
    /// </summary>
    public static void GrantWaitingItems(int level)
    {
        List<ShopItemData>? granted = null;
        foreach (var item in ItemsOf(level))
        {
            if (IsWaiting(item) && Inventory.HasRoomForAll([item.ToInventoryItem()]) && GrantLimitedItem(item) is { Success: true })
                (granted ??= []).Add(item);
        }

        if (granted != null)
            Announce(level, granted);
    }

    /// <summary>
    /// Whether a limited item is still to come once its level is reached: its level keeps it as waiting for room, or, as a save from before
    /// that record tells, its content is not unlocked and nothing else has put it into the inventory since. The unlock is kept when the item
    /// leaves the inventory, so what was granted once is never owed again. An item without content has nothing to wait for.
    /// </summary>
    public static bool IsWaiting(ShopItemData item) => item.Content is { } content &&
        (RowOf(item)?.ItemsWaitingForRoom.Contains(item.Id) == true || (!content.IsUnlocked && !Inventory.HasItem(content.Id)));

    /// <summary>Whether a limited item waits for room alone: the player stands at its level or above, has reached it, and has it still to come.</summary>
    public static bool WaitsForRoom(ShopItemData item)
    {
        var vip = Game.Model<VipModel>();
        return item.VipRequired >= 1 && item.VipRequired <= vip.CurrentVipLevel.Value && vip.HasReached(item.VipRequired) && IsWaiting(item);
    }

    public static void MarkUnlocked(List<string> contentIds)
    {
        foreach (var id in contentIds)
            Shop.GetContent(id)?.IsUnlocked = true;
    }

    /// <summary>Whether the inventory has room for every item of a level's reward, as it counts the places that new items and overflowing stacks need.</summary>
    public static bool HasRoomFor(List<string> contentIds) =>
        Inventory.HasRoomForAll(contentIds.Select(Shop.GetShopItemByContentId).OfType<ShopItemData>().Select(item => item.ToInventoryItem()));

    public static void GrantRewards(List<string> contentIds)
    {
        var coins = contentIds.Sum(GrantReward);
        if (coins <= 0)
            return;
        Wallet.AddCoins(coins);
        ToastManager.Show($"VIP等级奖励转换为{coins}金币！");
    }

    private static IEnumerable<ShopItemData> ItemsOf(int level) => Shop.ShopItems.Value.Where(item => item.VipRequired >= 1 && item.VipRequired == level);

    private static void Announce(int level, List<ShopItemData> items) =>
        Game.Send(new VipLimitedItemsUnlockedEvent(level, items.ConvertAll(item => item.Id), WallClock.Now));

    private static VipLevel? RowOf(ShopItemData item) => Game.Model<VipModel>().GetVipLevel(item.VipRequired);

    /// <summary>Records on its level whether an item waits for room, and saves that when it changes.</summary>
    private static void KeepWaiting(ShopItemData item, bool isWaiting)
    {
        if (RowOf(item) is not { } row || row.ItemsWaitingForRoom.Contains(item.Id) == isWaiting)
            return;
        if (isWaiting)
            row.ItemsWaitingForRoom.Add(item.Id);
        else
            row.ItemsWaitingForRoom.RemoveAll(id => id == item.Id);
        Game.Model<VipModel>().SaveVipData();
    }

    private static bool IsHeld(ShopItemData item) => item.Content is { } content && Inventory.HasItem(content.Id);

    /// <summary>
    /// The inventory's answer, or null for an item without content, which counts as unlocked. An item that the inventory refuses is
    /// neither unlocked nor counted.
    /// </summary>
    private static AddItemResult? GrantLimitedItem(ShopItemData item)
    {
        Log.Info($"[VIP_DEBUG] VIP商品 {item.Name} 是新解锁的！");
        if (item.Content is not { } content)
        {
            Log.Warning($"[VIP_DEBUG] VIP商品 {item.Name} 没有Content数据");
            return null;
        }

        var result = AddToInventory(item);
        if (result.Reason == AddItemReason.InventoryFull || result.Success)
            KeepWaiting(item, !result.Success);
        if (!result.Success)
        {
            Log.Error($"[VIP_DEBUG] 无法添加VIP限定商品到背包: {item.Name}, 原因: {result.Reason}");
            return result;
        }

        Unlock(content);
        if (result.Reason == AddItemReason.ConvertedToCoins)
        {
            Wallet.AddCoins(result.ConvertedCoins);
            ToastManager.Show(result.Message);
        }
        else
        {
            item.AddOwnedCount(1);
        }

        Shop.SaveShopData();
        Inventory.SaveInventoryData();
        return result;
    }

    private static void Unlock(ContentData content)
    {
        content.IsUnlocked = true;
        if (!Shop.UnlockedContents.Value.Contains(content))
            Shop.UnlockedContents.Value.Add(content);
        content.UpgradeCost = content switch
        {
            PlantData plant => plant.GetCurrentUpgradeCost(),
            WeaponData weapon => weapon.GetCurrentUpgradeCost(),
            _ => content.UpgradeCost,
        };
    }

    /// <summary>Returns the coins that the reward was turned into, if any.</summary>
    private static int GrantReward(string contentId)
    {
        if (Shop.GetShopItemByContentId(contentId) is not { } item)
        {
            Log.Warning($"[VipSystem] 无法找到奖励商品: {contentId}");
            return 0;
        }

        var result = AddToInventory(item);
        if (!result.Success)
            Log.Warning($"[VipSystem] 无法添加VIP等级奖励到背包: {item.Name}, 原因: {result.Reason}");
        if (!result.Success || result.Reason != AddItemReason.ConvertedToCoins)
            return 0;
        Log.Info($"[VipSystem] VIP等级奖励转换为金币: {item.Name} -> {result.ConvertedCoins}金币");
        return result.ConvertedCoins;
    }

    private static AddItemResult AddToInventory(ShopItemData item) =>
        Inventory.AddItemWithLevelComparison(item.ToInventoryItem(), 1, true, Shop, "背包添加", true);
}
