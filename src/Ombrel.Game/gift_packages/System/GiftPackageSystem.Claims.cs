using Change = Ombrel.GiftPackageStateChangedEvent.GiftPackageState;

namespace Ombrel;

// Paying a package out. All coins reach the wallet here; the item-result panel only shows them.
public sealed partial class GiftPackageSystem
{
    private const string Source = "礼包奖励";
    private const string NotDelivered = "未能放入背包";

    private static InventoryModel Inventory => Game.Model<InventoryModel>();
    private static OutGameCoinModel Wallet => Game.Model<OutGameCoinModel>();

    public void ClaimPackage(string packageId)
    {
        if (!Model.CanClaimPackage(packageId))
        {
            Refuse($"礼包 {packageId} 无法领取", "礼包未解锁或已达到最大领取次数");
            return;
        }
        var config = Model.GetPackageConfig(packageId)!;
        if (config is { rewards.Count: 0, coinReward: 0 })
        {
            Refuse($"礼包 {packageId} 没有奖励", "礼包没有奖励");
            return;
        }

        int credited = Math.Max(0, config.coinReward);
        var lines = config.rewards.Where(line => credited == 0 || !line.HasCoinId).ToList();
        // A package is taken whole or not at all, so that its items wait in it until there is room.
        if (!Inventory.HasRoomForAll(ItemsOf(lines)))
        {
            Refuse($"背包已满，礼包 {packageId} 暂不发放", InventoryModel.NoRoomText);
            return;
        }

        var heldBefore = Inventory.HeldIds();
        var shown = new List<ShopItemData>();
        Pay(credited);
        int converted = lines.Sum(line => AddRewardToInventoryWithConversion(line, Game.Model<ShopModel>(), shown));
        Pay(converted);
        RecordClaim(config);

        if (shown.Count == 0)
        {
            ToastManager.Show(SuccessText(config, converted + credited));
            return;
        }
        if (credited > 0)
            ToastManager.Show($"获得金币：{credited}");
        TriggerItemResultUI(shown, $"{Source}：{config.packageName}", converted, heldBefore);
    }

    /// <summary>Grants one line and appends what it shows to <paramref name="rewardItems"/>. Gives the coins still owed for duplicates.</summary>
    public int AddRewardToInventoryWithConversion(GiftPackageReward reward, ShopModel shopModel, List<ShopItemData> rewardItems) =>
        Guarded.Get($"{Tag} 添加奖励到背包失败: ", () =>
        {
            EnrichRewardFromShopItems(reward);
            var item = GiftPackageModel.ResolveShopItem(shopModel, reward.itemId);
            if (IsPaidInCoins(reward))
            {
                if (item != null)
                    rewardItems.Add(item);
                Pay(reward.itemCount);
                return 0;
            }

            if (item != null)
                return Grant(item, reward.itemCount, shopModel, rewardItems);

            // Nothing was delivered, so the result must not list it as received.
            Refuse($"无法找到商品: {reward.itemId}", $"{OrElse(reward.itemName, reward.itemId)}{NotDelivered}");
            return 0;
        });

    /// <summary>Fills in, for the rest of the run, what a line leaves out.</summary>
    public void EnrichRewardFromShopItems(GiftPackageReward reward) =>
        EnrichReward(reward, GiftPackageModel.ResolveShopItem(Game.Model<ShopModel>(), reward.itemId)?.Content);

    /// <summary>
    /// Whether a line, as the table gives it, is meant as coins: by a coin's id, or by naming itself and saying that it is a material. A
    /// line that says neither, and whose id a claim finds no shop item of, is paid in coins all the same when its id has no plant's or
    /// weapon's prefix.
    /// </summary>
    public static bool IsCoinReward(GiftPackageReward reward) => reward.HasCoinId || (reward.itemName != "" && reward.itemType == ItemType.Material);

    /// <summary>Whether a line that names no shop item is still paid, in coins, rather than refused. Fills the line in as a claim would.</summary>
    public static bool IsPaidInCoinsWithoutItem(GiftPackageReward reward)
    {
        EnrichReward(reward, null);
        return IsPaidInCoins(reward);
    }

    /// <summary>What a claim gives for a line, as the table gives it, whose id names no shop item: coins in its place, or nothing.</summary>
    public static string WhenNoShopItem(GiftPackageReward reward)
    {
        if (!IsPaidInCoinsWithoutItem(reward))
            return $"so the claim gives nothing for it, and tells the player {TableFault.Quoted(OrElse(reward.itemName, reward.itemId) + NotDelivered)}";
        return reward.itemCount > 0 ? $"and no coin reward, so the claim pays {Coins(reward.itemCount)} in its place" : "and no coin reward, so the claim gives nothing for it";
    }

    /// <summary>
    /// What a claim gives for lines, as the table gives them, of which none names a shop item: those read from a text that was meant as
    /// JSON. Each is paid in coins, or refused with a toast.
    /// </summary>
    public static string WhenNoneNamesAShopItem(List<GiftPackageReward> lines)
    {
        int coins = lines.Where(IsPaidInCoinsWithoutItem).Sum(line => Math.Max(0, line.itemCount));
        string given = coins > 0 ? $"the claim pays {Coins(coins)} in place of all that it lists" : "the claim gives nothing for all that it lists";
        var refused = lines.Where(line => !IsPaidInCoinsWithoutItem(line)).Select(line => TableFault.Quoted(OrElse(line.itemName, line.itemId) + NotDelivered)).ToList();
        return refused.Count == 0 ? given : $"{given}, and tells the player {string.Join(" and ", refused)}";
    }

    /// <summary>
    /// What a claim gives for a line, as the table gives it, whose count is below 1: coins, none; an item, none, as the inventory takes no
    /// count below 1, while the plant or weapon that it names is unlocked all the same.
    /// </summary>
    public static string WhenCountBelowOne(GiftPackageReward reward) => IsPaidInCoinsWithoutItem(reward)
        ? "so the claim pays nothing for it"
        : "which the inventory does not take, so the claim gives none of it and tells the player that it was not put into the inventory, " +
          "though the plant or weapon that it names is unlocked all the same";

    private static string Coins(int count) => count == 1 ? "1 coin" : $"{count} coins";

    private static void EnrichReward(GiftPackageReward reward, ContentData? content)
    {
        if (reward.itemName != "" && reward.itemRarity != "")
            return;
        reward.itemName = OrElse(reward.itemName, content?.Name ?? reward.itemId);
        reward.itemDescription = OrElse(reward.itemDescription, content?.Description);
        reward.itemRarity = OrElse(reward.itemRarity, content == null ? "Common" : content.Rarity);
        if (content != null)
            reward.itemType = reward.itemType == ItemType.Material ? content.ItemType : reward.itemType;
        else if (reward.HasPrefix("plant_") || reward.HasPrefix("shop_plant_"))
            reward.itemType = ItemType.Plant;
        else if (reward.HasPrefix("weapon_") || reward.HasPrefix("shop_weapon_"))
            reward.itemType = ItemType.Weapon;
    }

    public void TriggerItemResultUI(List<ShopItemData>? items, string source, int convertedCoins, List<string>? inventoryBeforeIds) =>
        Guarded.Run($"{Tag} 触发物品展示UI时发生错误: ", () => Inventory.ShowItemResult(new ItemResultEvent(items ?? [], source, true, convertedCoins, new()
        {
            [ItemResultKeys.Timestamp] = $"{WallClock.Now}",
            [ItemResultKeys.SourceType] = "GiftPackage",
            [ItemResultKeys.CoinsAlreadyCredited] = true,
            [ItemResultKeys.InventoryBeforeIds] = inventoryBeforeIds?.ToList() ?? Inventory.HeldIds(),
        })));

    /// <summary>The line's shop item, or an entry that is only good for showing.</summary>
    public ShopItemData ConvertRewardToShopItem(GiftPackageReward reward)
    {
        if (GiftPackageModel.ResolveShopItem(Game.Model<ShopModel>(), reward.itemId) is { } item)
            return item;
        Log.Warning($"{Tag} 无法找到商品 {reward.itemId}，创建临时数据");
        return DisplayOnly(reward);
    }

    public static ItemType ConvertContentTypeToItemType(ContentType type) => type switch
    {
        ContentType.Plant => ItemType.Plant,
        ContentType.Weapon => ItemType.Weapon,
        _ => ItemType.Material,
    };

    private static int Grant(ShopItemData item, int count, ShopModel shop, List<ShopItemData> shown)
    {
        var result = Inventory.AddItemWithLevelComparison(item.ToInventoryItem(count), count, true, shop, Source, autoShowUI: false);
        if (result.Success)
            shown.Add(item);
        else
            Refuse($"无法添加奖励到背包: {item.Name}, 原因: {result.Reason}", $"{item.Name}{NotDelivered}");

        if (item.Content is { Type: ContentType.Plant or ContentType.Weapon } content)
            shop.UnlockContent(content.Id);
        return result.Reason == AddItemReason.ConvertedToCoins ? InventoryModel.ConversionCoins * count : 0;
    }

    private static bool IsPaidInCoins(GiftPackageReward reward) => reward.HasCoinId || reward.itemType == ItemType.Material;

    /// <summary>What the lines would put into the inventory.</summary>
    private IEnumerable<InventoryItem> ItemsOf(List<GiftPackageReward> lines)
    {
        var shop = Game.Model<ShopModel>();
        foreach (var line in lines)
        {
            EnrichRewardFromShopItems(line);
            if (!IsPaidInCoins(line) && line.itemCount >= 1 && GiftPackageModel.ResolveShopItem(shop, line.itemId) is { } item)
                yield return item.ToInventoryItem(line.itemCount);
        }
    }

    private static void RecordClaim(GiftPackageConfig config)
    {
        string id = config.packageId;
        string name = config.packageName ?? id;
        Model.ClaimPackage(id);
        DataAnalyticsManager.RecordPackPurchase(name, true);
        if (config.maxClaimTimes == 1)
            Game.Utility<GiftPackageStorageUtility>().MarkPackageOnceClaimed(id);
        Game.Send(new GiftPackageClaimedEvent(id, name, config.rewards));
        Game.Send(new GiftPackageStateChangedEvent(id, Change.Claimed, name, config.customEventData));
    }

    /// <summary>The toast for a claim that has no item to show.</summary>
    private static string SuccessText(GiftPackageConfig config, int coins)
    {
        string text = $"{config.packageName} 领取成功！";
        if (coins <= 0 && config.customEventData == "")
            return $"礼包 {text}";
        if (coins > 0)
            text += $"\n获得金币：{coins}";
        if (config.customEventData != "")
            text += BulletSystem.GrantsInfiniteBullets(config.customEventData) ? "\n✨ 已激活无限子弹（99999发）！" : "\n✨ 特殊效果已激活！";
        return text;
    }

    private static void Pay(int coins)
    {
        if (coins > 0)
            Wallet.AddCoins(coins);
    }

    private static ShopItemData DisplayOnly(GiftPackageReward reward) =>
        new() { Id = reward.itemId, Name = OrElse(reward.itemName, reward.itemId), Description = reward.itemDescription };

    private static string OrElse(string text, string? fallback) => text != "" ? text : fallback ?? "";
}
