namespace Ombrel.Playtesting;

/// <summary>
/// What the game pays by itself once an errand has settled: the gift packages that the menu claims for the days passed, and the items
/// and the reward of a VIP level that adverts have earned. Each payment is worked out from its table and from the inventory's rule for
/// what it holds already, not from the wallet, and reported in the frame in which it happens.
/// </summary>
internal sealed class AutomaticPayments : IDisposable
{
    private readonly Action<KillTrial.Step> m_Report;
    private readonly List<Subscription> m_Subscriptions;

    /// <summary>The level of each item that the inventory held at the last look, or after the last grant.</summary>
    private Dictionary<string, int> m_Held = HeldNow();

    public AutomaticPayments(Action<KillTrial.Step> report)
    {
        m_Report = report;
        m_Subscriptions =
        [
            Game.Listen<GiftPackageClaimedEvent>(OnGiftClaimed),

            // A limited item without content is not granted.
            Game.Listen<VipLimitedItemsUnlockedEvent>(granted => OnVipGrant(granted.UnlockedItems.Select(Shop.GetShopItem).Where(item => item?.Content != null))),
            Game.Listen<VipLevelRewardClaimedEvent>(granted => OnVipGrant(granted.Rewards.Select(Shop.GetShopItemByContentId))),
        ];
    }

    private static ShopModel Shop => Game.Model<ShopModel>();

    /// <summary>Takes what the inventory holds now as what the next grant finds.</summary>
    public void Look() => m_Held = HeldNow();

    public void Dispose() => m_Subscriptions.ForEach(subscription => subscription.Dispose());

    private static Dictionary<string, int> HeldNow() =>
        Game.Model<InventoryModel>().Items.Value.Where(item => !item.IsEmpty()).DistinctBy(item => item.Id).ToDictionary(item => item.Id, item => item.Level);

    /// <summary>
    /// The coins that the inventory turns these grants into, by its rule: a copy of an item that it holds already is worth
    /// <see cref="InventoryModel.ConversionCoins"/> a unit when the shop sells that item only once, or when the one held is of a higher
    /// level. Anything else is taken, and counts as held for the grants after it.
    /// </summary>
    private int ConvertedBy(IEnumerable<(ShopItemData? Goods, int Count)> grants)
    {
        int coins = 0;
        foreach ((ShopItemData? goods, int count) in grants)
        {
            if (goods == null || count < 1) continue;
            int level = goods.Content?.CurrentLevel ?? 1;
            if (!m_Held.TryGetValue(goods.InventoryId, out int held)) m_Held[goods.InventoryId] = level;
            else if (goods.MaxPurchaseCount == 1 || held > level) coins += InventoryModel.ConversionCoins * count;
        }

        Look();
        return coins;
    }

    /// <summary>A package pays its table's coin reward, or, without one, its coin lines; of its item lines, the duplicates become coins.</summary>
    private void OnGiftClaimed(GiftPackageClaimedEvent claimed)
    {
        if (Game.Model<GiftPackageModel>().GetPackageConfig(claimed.PackageId) is not { } package) return;
        int credited = Math.Max(0, package.coinReward);
        List<GiftPackageReward> lines = package.rewards.FindAll(line => credited == 0 || !line.HasCoinId);
        List<GiftPackageReward> coinLines = lines.FindAll(GiftPackageSystem.IsPaidInCoinsWithoutItem);
        int converted = ConvertedBy(lines.Except(coinLines).Select(line => (GiftPackageModel.ResolveShopItem(Shop, line.itemId), line.itemCount)));
        m_Report(new KillTrial.Step(0, converted, credited + coinLines.Sum(line => Math.Max(0, line.itemCount))));
    }

    /// <summary>A VIP level's items come one of each; the duplicates become coins.</summary>
    private void OnVipGrant(IEnumerable<ShopItemData?> items)
    {
        int converted = ConvertedBy(items.Select(item => (item, 1)));
        if (converted > 0) m_Report(new KillTrial.Step(0, converted, 0));
    }
}
