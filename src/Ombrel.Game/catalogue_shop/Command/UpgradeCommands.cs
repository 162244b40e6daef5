/*
 * Upgrades one plant or weapon by a level, paid for in coins or adverts. Execute finds the content
 * and rules out a missing next level, then hands over to the subclass's Upgrade, which checks the
 * price and asks the shop to raise the level. On success the inventory is synced and a success
 * event sent; the other paths go through Refuse or Fail.
 */
namespace Ombrel;

/// <summary>Raises a plant or weapon by one level; a refusal is logged and answered with <see cref="UpgradeFailedEvent"/>.</summary>
public abstract class UpgradeOneLevelCommand(string contentId) : ICommand
{
    protected string Tag => $"[{GetType().Name}]";

    public void Execute()
    {
        var shop = Game.Model<ShopModel>();
        // This lookup serves the log alone; the record to upgrade comes from GetContent below.
        if (shop.GetShopItemByContentId(contentId)?.Content is { } sold)
            Log.Info($"{Tag} 使用ShopItem.Content: {sold.Name}");

        var content = shop.GetContent(contentId);
        if (content == null)
            Fail($"内容不存在或未解锁: {contentId}");
        else if (content.NoNextLevelReason() is { } top)
            Refuse(top);
        else
            Upgrade(shop, content);
    }

    protected abstract void Upgrade(ShopModel shop, ContentData content);

    /// <summary>
    /// Sends the same event as Fail but logs a warning: it is for unmet conditions such as too few
    /// coins, Fail for missing content or a shop that turns the upgrade down.
    /// </summary>
    protected void Refuse(string reason)
    {
        Log.Warning($"{Tag} {reason}");
        Game.Send(new UpgradeFailedEvent());
    }

    protected void Fail(string reason)
    {
        Log.Error($"{Tag} {reason}");
        Game.Send(new UpgradeFailedEvent());
    }
}

/// <summary>Raises a plant or weapon by one level for coins.</summary>
public sealed class UpgradeContentCommand(string contentId) : UpgradeOneLevelCommand(contentId)
{
    protected override void Upgrade(ShopModel shop, ContentData content)
    {
        var wallet = Game.Model<OutGameCoinModel>();
        // Read before the shop call, since the log and the event need the level from before the
        // upgrade.
        int oldLevel = content.CurrentLevel;
        // The table price comes first; a plain record has no table and falls back to its stored
        // UpgradeCost.
        int cost = content.CoinUpgradeCost() ?? content.UpgradeCost;
        Log.Info($"{Tag} 升级费用计算 - 内容: {content.Name}, 当前等级: {oldLevel}, 升级费用: {cost}");

        if (!wallet.HasEnoughCoins(cost))
        {
            Refuse($"金币不足，无法升级: {content.Id}, 需要: {cost}, 当前: {wallet.CoinAmount.Value}");
        }
        else if (!shop.UpgradeContent(content.Id))
        {
            Fail($"升级内容失败: {content.Id}");
        }
        else
        {
            // Runs after the level has risen, as it copies from the content, and before the event,
            // so that listeners find the inventory already synced.
            Game.Model<InventoryModel>().SyncItemLevelAndIconFromContent(content.Id);
            Log.Info($"{Tag} 成功升级内容: {content.Name} 从等级 {oldLevel} 到等级 {content.CurrentLevel}");
            Game.Send(new UpgradeSuccessEvent(content.Id, content.Name, oldLevel, content.CurrentLevel, cost));
        }
    }
}

/// <summary>Raises a plant or weapon by one level once enough adverts have been counted on it.</summary>
public sealed class UpgradeContentWithAdCommand(string contentId) : UpgradeOneLevelCommand(contentId)
{
    protected override void Upgrade(ShopModel shop, ContentData content)
    {
        // A plant without a row for its level gives 0, not null, so the fallback does not apply
        // and the check below refuses it. Without that check, 0 watched adverts would meet a cost
        // of 0. With a cost of 3, 2 adverts are refused and 3 go through.
        int cost = content.AdUpgradeCost() ?? content.UpgradeCost;
        Log.Info($"{Tag} 广告升级费用计算 - 内容: {content.Name}, 当前等级: {content.CurrentLevel}, 广告升级费用: {cost}, WatchedAdViews: {content.WatchedAdViews}");

        if (cost <= 0)
        {
            Refuse($"广告升级费用无效: {content.Id}, 费用: {cost}");
        }
        else if (content.WatchedAdViews < cost)
        {
            Refuse($"广告观看次数不足: {content.Id}, 需要: {cost}, 已观看: {content.WatchedAdViews}");
        }
        else
        {
            TradeAdverts(shop, content, cost);
        }
    }

    private void TradeAdverts(ShopModel shop, ContentData content, int cost)
    {
        int oldLevel = content.CurrentLevel;
        Log.Info($"{Tag} 开始观看广告升级: {content.Name}");
        if (!shop.UpgradeContentWithAd(content.Id))
        {
            Fail($"广告升级内容失败: {content.Id}");
        }
        else
        {
            Game.Model<InventoryModel>().SyncItemLevelAndIconFromContent(content.Id);
            Log.Info($"{Tag} 成功通过广告升级内容: {content.Name} 从等级 {oldLevel} 到等级 {content.CurrentLevel}");
            Game.Send(new UpgradeWithAdSuccessEvent(content.Id, content.Name, oldLevel, content.CurrentLevel, cost));
        }
    }
}
