namespace Ombrel;

// What changes the catalogue after loading: the syncs, unlocks, upgrades and purchases.
public sealed partial class ShopModel
{
    private IEnumerable<ContentData> Catalogue => PlantDataList.Value.Concat<ContentData>(WeaponDataList.Value);

    /// <summary>Takes unlocks and levels from the inventory, then announces and saves the shop.</summary>
    public void SyncFromInventory()
    {
        SyncUnlockStatusFromInventory();
        ShopItems.Publish();
    }

    /// <summary>Unlocks whatever the inventory holds, at the level it holds it. Never locks anything, and does not save.</summary>
    public void SyncUnlockStatusFromInventory()
    {
        if (Game.FindModel<InventoryModel>() is not { } inventory)
        {
            Log.Warning("[VIP_DEBUG] 未找到InventoryModel，无法同步解锁状态");
            return;
        }

        foreach (var content in Catalogue)
        {
            if (inventory.FindItem(content.Id) is { } held)
                TakeLevel(content, held);
        }

        foreach (var item in ShopItems.Value)
        {
            if (item.Content == null || (inventory.FindItem(item.Content.Id) ?? inventory.FindItem(item.Id)) is not { } held)
                continue;
            item.CurrentOwnedCount = Math.Max(1, item.CurrentOwnedCount);
            TakeLevel(item.Content, held);
        }
    }

    /// <summary>Gives every item the lowest VIP level whose row lists it. Does nothing while the VIP table is not loaded.</summary>
    public void SyncShopItemsVipRequiredFromVipTable()
    {
        if (Game.FindModel<VipModel>() is not { } vip)
        {
            Log.Warning("[ShopModel] VipModel未找到，无法同步ShopItems的VipRequired");
            return;
        }

        if (vip.VipLevels.Value is not { Count: > 0 } rows)
        {
            Log.Warning("[ShopModel] VipLevels为空，无法同步ShopItems的VipRequired");
            return;
        }

        ShopItems.Value.ForEach(item => item.VipRequired = 0);
        foreach (var row in rows)
        {
            foreach (string id in row.IncludedItems?.Where(id => !string.IsNullOrEmpty(id)) ?? [])
            {
                if (FindShopItem(id) is not { } item)
                    Log.Warning($"[ShopModel] VipTable中VIP{row.Level}包含的商品ID {id} 在ShopItems中不存在");
                else if (item.VipRequired == 0 || item.VipRequired > row.Level)
                    item.VipRequired = row.Level;
            }
        }
    }

    /// <summary>Unlocks a plant or weapon by id, without saving.</summary>
    public void UnlockContent(string contentId)
    {
        if (Catalogue.FirstOrDefault(content => content.Id == contentId) is { } found)
            MarkUnlocked(found);
        else
            Log.Warning($"[ShopModel] 未找到内容: {contentId}");
    }

    /// <summary>Unlocks a record and makes it the one entry of its id in <see cref="UnlockedContents"/>, without saving.</summary>
    public void MarkUnlocked(ContentData content)
    {
        content.IsUnlocked = true;
        var unlocked = UnlockedContents.Value;
        int index = unlocked.FindIndex(entry => entry.Id == content.Id);
        if (index < 0)
            unlocked.Add(content);
        else
            unlocked[index] = content;
    }

    /// <summary>Spends coins on the next level, without saving the shop. False when refused.</summary>
    public bool UpgradeContent(string contentId)
    {
        if (FindUpgradable(contentId) is not { } content)
            return false;

        var wallet = Game.Model<OutGameCoinModel>();
        int price = content.CoinUpgradeCost() ?? content.UpgradeCost;
        if (!wallet.HasEnoughCoins(price))
            return Refuse($"金币不足，无法升级: {contentId}, 需要: {price}, 当前: {wallet.CoinAmount.Value}");
        if (!wallet.SpendOutGameCoins(price))
            return false;

        RaiseLevel(content);
        return true;
    }

    /// <summary>Trades the adverts watched for the next level, without saving the shop. False when refused.</summary>
    public bool UpgradeContentWithAd(string contentId)
    {
        if (FindUpgradable(contentId) is not { } content)
            return false;

        int needed = content.AdUpgradeCost() ?? content.UpgradeCost;
        if (needed <= 0)
            return Refuse($"广告升级费用无效: {contentId}, 费用: {needed}");
        if (content.WatchedAdViews < needed)
            return Refuse($"广告观看次数不足: {contentId}, 需要: {needed}, 已观看: {content.WatchedAdViews}");

        content.WatchedAdViews = 0;
        RaiseLevel(content);
        return true;
    }

    /// <summary>Clears every bought-out flag, without saving.</summary>
    public void RefreshShop()
    {
        ShopItems.Value.ForEach(item => item.IsPurchased = false);
        LastRefreshTime.Value = WallClock.Now;
    }

    /// <summary>A coin purchase that leaves the inventory alone; the game buys through <see cref="PurchaseItemCommand"/>.</summary>
    public bool PurchaseItem(string itemId, int count)
    {
        if (FindShopItem(itemId) is not { } item)
            return Refuse($"商品不存在: {itemId}");
        if (!item.CanPurchase())
            return Refuse($"商品无法购买: {itemId}");
        if (item.MaxPurchaseCount > 0 && item.GetRemainingPurchaseCount() < count)
            return Refuse($"购买数量超过限制: {itemId}, 剩余: {item.GetRemainingPurchaseCount()}, 请求: {count}");

        var wallet = Game.Model<OutGameCoinModel>();
        int price = count * item.RequiredCoins;
        if (!wallet.HasEnoughCoins(price))
            return Refuse($"金币不足，无法购买商品: {itemId}, 需要: {price}, 当前: {wallet.CoinAmount.Value}");
        if (!wallet.SpendOutGameCoins(price))
            return false;

        if (item.CurrentOwnedCount == 0 && item.Content != null)
            MarkUnlocked(item.Content);
        item.AddOwnedCount(count);
        return true;
    }

    public bool PurchaseItemWithVipCheck(string itemId, int count)
    {
        int level = GetCurrentVipLevel();
        if (FindShopItem(itemId) is { } item && !item.IsVipRequirementMet(level))
            return Refuse($"商品VIP等级不足: {itemId}, 需要VIP{item.VipRequired}级, 当前VIP{level}级");
        return PurchaseItem(itemId, count);
    }

    private void TakeLevel(ContentData content, InventoryItem held)
    {
        content.SetLevel(held.Level);
        MarkUnlocked(content);
    }

    private ContentData? FindUpgradable(string contentId)
    {
        var content = GetContent(contentId);
        if (content is { HasNextLevel: true })
            return content;

        Refuse(content?.NoNextLevelReason() ?? $"内容未解锁: {contentId}");
        return null;
    }

    private void RaiseLevel(ContentData content)
    {
        content.SetLevel(content.CurrentLevel + 1);
        FindUnlocked(content.Id)?.CopyProgressFrom(content);
        if (Game.FindModel<InventoryModel>()?.FindItem(content.Id) is { } held)
            held.Level = content.CurrentLevel;
    }

    private static bool Refuse(string reason)
    {
        Log.Warning($"[ShopModel] {reason}");
        return false;
    }
}
