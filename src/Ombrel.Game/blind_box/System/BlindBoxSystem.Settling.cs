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
        if (result?.items is { } items)
            Settle(boxId, result, Outcomes(boxId, items));
    }

    /// <summary>
    /// What each drawn item becomes, decided before anything is kept, as keeping the earlier ones would decide it. Items without an id
    /// are left out.
    /// </summary>
    private static List<Outcome> Outcomes(string boxId, List<ShopItemData> items)
    {
        var box = Model.GetBlindBoxConfig(boxId);
        var owned = Model.GetPlayerBlindBoxData(boxId).ownedItems;
        var keptNow = new Dictionary<string, int>();
        var outcomes = new List<Outcome>();
        foreach (var (index, item) in items.Index().Where(drawn => drawn.Item.InventoryId != ""))
        {
            string id = item.InventoryId;
            int? worth = ConversionValue(item, box, owned.GetValueOrDefault(id) + keptNow.GetValueOrDefault(id));
            if (worth == null)
                keptNow[id] = keptNow.GetValueOrDefault(id) + 1;
            outcomes.Add(new(index, item, worth));
        }
        return outcomes;
    }

    /// <summary>Whether the inventory takes every item that the draw keeps, so that none of them is lost to a lack of room.</summary>
    private static bool HasRoomFor(List<Outcome> outcomes) =>
        Inventory.HasRoomForAll(outcomes.Where(outcome => outcome.Coins == null).Select(outcome => KeptEntry(outcome.Item)));

    private void Settle(string boxId, DrawResult result, List<Outcome> outcomes)
    {
        var items = result.items!;
        var history = Model.GetPlayerBlindBoxData(boxId);
        var heldBefore = Inventory.HeldIds();
        var convertedIndices = new List<int>();
        int coins = 0;
        foreach (var (index, item, worth) in outcomes)
        {
            if (worth == null && TryKeep(item))
            {
                history.ownedItems[item.InventoryId] = history.ownedItems.GetValueOrDefault(item.InventoryId) + 1;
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

    /// <summary>False when the inventory has no room, which a draw has made sure of before it was paid.</summary>
    private static bool TryKeep(ShopItemData item) => Inventory.AddItemWithLevelComparison(KeptEntry(item), 1, true, Shop, Source, autoShowUI: false)
        .Reason is AddItemReason.Added or AddItemReason.Stacked;

    /// <summary>A drawn item enters the inventory at level 1.</summary>
    private static InventoryItem KeptEntry(ShopItemData item)
    {
        var entry = item.ToInventoryItem();
        entry.Level = 1;
        return entry;
    }

    /// <summary>A drawn item at its place in the result, and the coins that it turns into, or null for one that the inventory keeps.</summary>
    private readonly record struct Outcome(int Index, ShopItemData Item, int? Coins);
}
