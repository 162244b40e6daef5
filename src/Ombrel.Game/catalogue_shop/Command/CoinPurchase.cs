namespace Ombrel;

/// <summary>What the two purchase commands share: the checks, the payment, the grant, and the refund when the grant is refused.</summary>
/// <param name="tag">What the log lines begin with.</param>
/// <param name="isTerse">Whether the log lines leave out the figures.</param>
internal sealed class CoinPurchase(string tag, bool isTerse = false)
{
    /// <summary>True when the player got the item or its worth in coins; otherwise nothing has changed.</summary>
    public bool TryBuy(ShopItemData item, int count)
    {
        var wallet = Game.Model<OutGameCoinModel>();
        int price = count * item.RequiredCoins;
        if (!item.CanPurchase())
            return Refuse($"商品无法购买: {item.Id}");
        if (item.MaxPurchaseCount > 0 && item.GetRemainingPurchaseCount() < count)
            return Refuse($"购买数量超过限制: {item.Id}" + (isTerse ? "" : $", 剩余: {item.GetRemainingPurchaseCount()}, 请求: {count}"));
        if (!wallet.HasEnoughCoins(price))
            return Refuse(isTerse ? $"金币不足: {item.Id}" : $"金币不足，无法购买商品: {item.Id}, 需要: {price}, 当前: {wallet.CoinAmount.Value}");
        if (!wallet.SpendCoins(price))
        {
            Log.Error($"{tag} 消费金币失败: {item.Id}");
            return false;
        }

        var shop = Game.Model<ShopModel>();
        int ownedBefore = item.CurrentOwnedCount;
        var result = Game.Model<InventoryModel>().AddItemWithLevelComparison(item.ToInventoryItem(count), count, true, shop);
        if (!result.Success)
        {
            wallet.AddCoins(price);
            return Refuse($"无法添加商品到背包: {item.Name}, 原因: {result.Reason}");
        }

        if (result.Reason == AddItemReason.ConvertedToCoins)
        {
            wallet.AddCoins(result.ConvertedCoins);
            Log.Info($"{tag} 商品转换为金币: {item.Name} -> {result.ConvertedCoins}金币");
            ToastManager.Show(result.Message);
            return true;
        }

        // The grant has already raised the count to 1 through the shop's sync; the purchase's own count replaces that.
        item.CurrentOwnedCount = ownedBefore;
        item.AddOwnedCount(count);
        if (item.Content != null)
            shop.MarkUnlocked(item.Content);
        shop.SaveShopData();
        Log.Info(isTerse
            ? $"{tag} 成功购买并添加到背包: {item.Name} x{count}"
            : $"{tag} 成功购买商品并添加到背包: {item.Name} x{count}, 当前拥有: {item.CurrentOwnedCount}");
        return true;
    }

    private bool Refuse(string reason)
    {
        Log.Warning($"{tag} {reason}");
        return false;
    }
}
