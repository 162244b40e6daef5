namespace Ombrel;

// What becomes of the drawn items: each is kept or turned into coins, which the wallet holds as owed until the item-result panel pays them.
public sealed partial class BlindBoxSystem
{
    /// <summary>The heading of the item-result panel after a draw.</summary>
    public const string Source = "盲盒抽取";

    private static InventoryModel Inventory => Game.Model<InventoryModel>();

    /// <summary>Stores what is kept, saves the box's history and shows the items.</summary>
    public void UpdatePlayerData(string boxId, DrawResult? result)
    {
        if (result?.items is not { } items)
            return;
        var box = Model.GetBlindBoxConfig(boxId);
        var history = Model.GetPlayerBlindBoxData(boxId);
        var heldBefore = Inventory.HeldIds();
        var convertedIndices = new List<int>();
        int coins = 0;
        foreach (var (index, item) in items.Index().Where(drawn => drawn.Item.InventoryId != ""))
        {
            int granted = history.ownedItems.GetValueOrDefault(item.InventoryId);
            int? worth = ConversionValue(item, box, granted);
            if (worth == null && TryKeep(item))
            {
                history.ownedItems[item.InventoryId] = granted + 1;
                continue;
            }
            convertedIndices.Add(index);
            coins += worth ?? InventoryModel.ConversionCoins;
        }

        // Saved in this frame with the price and the kept items; the item-result panel settles it.
        Wallet.OweCoins(coins);
        (result.convertedCoins, result.convertedIndices) = (coins, convertedIndices);
        history.totalDrawCount += items.Count;
        history.lastDrawTime = WallClock.Now;
        Model.UpdatePlayerBlindBoxData(boxId, history);
        if (items.Count > 0)
            TriggerItemResultUI(items, Source, coins, heldBefore, convertedIndices);
    }

    public void TriggerItemResultUI(List<ShopItemData> items, string source, int convertedCoins, List<string> inventoryBeforeIds, List<int> convertedIndices) =>
        Guarded.Run("[UI_DEBUG] 触发物品展示UI时发生错误: ", () => Inventory.ShowItemResult(new ItemResultEvent(items, source, true, convertedCoins, new()
        {
            [ItemResultKeys.Timestamp] = $"{WallClock.Now}",
            [ItemResultKeys.InventoryBeforeIds] = inventoryBeforeIds,
            [ItemResultKeys.ConvertedIndices] = convertedIndices,
        })));

    /// <summary>The coins that a repeat turns into; null for an item that the player may keep.</summary>
    private static int? ConversionValue(ShopItemData item, BlindBoxConfig? box, int granted)
    {
        string id = item.InventoryId;
        bool isUnique = Shop.GetShopItemByContentId(id) is { MaxPurchaseCount: 1 };
        if (isUnique && granted >= 1)
            return InventoryModel.ConversionCoins;
        if (box?.items.Find(entry => entry.shopItemId == item.Id || entry.itemId == id) is { maxQuantity: > 0 } limited && granted >= limited.maxQuantity)
            return Math.Max(0, item.RequiredCoins / 3);
        return Inventory.FindItem(id) is { } held && (isUnique || held.Level > 1) ? InventoryModel.ConversionCoins : null;
    }

    /// <summary>False when the inventory has no room.</summary>
    private static bool TryKeep(ShopItemData item)
    {
        var entry = item.ToInventoryItem();
        entry.Level = 1;
        return Inventory.AddItemWithLevelComparison(entry, 1, true, Shop, Source, autoShowUI: false).Reason is AddItemReason.Added or AddItemReason.Stacked;
    }
}
