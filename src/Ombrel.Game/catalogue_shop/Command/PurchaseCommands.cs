namespace Ombrel;

/// <summary>Buys a shop item with coins and puts its content into the inventory.</summary>
public sealed class PurchaseItemCommand(string itemId, int count = 1) : ICommand
{
    public void Execute()
    {
        var item = Game.Model<ShopModel>().GetShopItem(itemId);
        if (item == null)
            Log.Error($"[PurchaseItemCommand] 商品不存在: {itemId}");

        if (item == null || !new CoinPurchase("[PurchaseItemCommand]").TryBuy(item, count))
        {
            Game.Send(new PurchaseFailedEvent());
            return;
        }

        DataAnalyticsManager.RecordProductPurchase(item.Name, false);
        Game.Send(new PurchaseSuccessEvent(itemId, item.Content?.Id));
    }
}

/// <summary>A purchase that records no analytics and answers with events of its own.</summary>
public sealed class PurchaseAndAddToInventoryCommand(string shopItemId, int count = 1) : ICommand
{
    public void Execute()
    {
        var item = Game.Model<ShopModel>().GetShopItem(shopItemId);
        if (item == null)
            Log.Error($"[PurchaseAndAddToInventoryCommand] 商店商品不存在: {shopItemId}");

        if (item != null && new CoinPurchase("[PurchaseAndAddToInventoryCommand]", isTerse: true).TryBuy(item, count))
            Game.Send(new PurchaseAndAddToInventorySuccessEvent());
        else
            Game.Send(new PurchaseAndAddToInventoryFailedEvent());
    }
}

/// <summary>Has the shop take its unlocks and levels from the inventory.</summary>
public sealed class SyncShopUnlockStatusCommand : ICommand
{
    public void Execute()
    {
        if (Game.FindModel<ShopModel>() is not { } shop)
        {
            Log.Error("[SyncShopUnlockStatusCommand] 未找到ShopModel");
            return;
        }

        shop.SyncFromInventory();
        Log.Info("[SyncShopUnlockStatusCommand] 商店解锁状态同步完成");
    }
}
