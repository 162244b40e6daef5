namespace Ombrel;

// Building the cards, and choosing the state that each one shows.
public sealed partial class UIShopPanel
{
    private readonly CloneList m_ShopItemObjects = [];
    private readonly Dictionary<string, SceneObject> m_ShopCardObjectsByContentId = [];
    private readonly Dictionary<string, Button> m_UpgradeButtonsByContentId = [];

    /// <summary>The cards now shown, in display order.</summary>
    public IReadOnlyList<SceneObject> GetShopItemObjects() => m_ShopItemObjects;

    /// <summary>Builds every card of the current tab anew.</summary>
    public void RefreshShopItems()
    {
        if (shopItemContainer == null || shopItemTemplate == null)
            return;

        m_ShopItemObjects.Clear();
        m_ShopCardObjectsByContentId.Clear();
        var items = Game.Ask(new GetShopItemsQuery { OnlyVisible = false });
        foreach (var item in RaritySortUtility.SortByRarity(items.Where(item => item.Content == null || item.Content.Type == m_CurrentContentType)))
            FillCard(m_ShopItemObjects.Add(shopItemTemplate, shopItemContainer), item);

        if (m_TutorialCenter != null && m_TutorialCenter.IsInTutorialMode())
            ApplyTutorialButtonInteractable(m_TutorialCenter.GetCurrentShopStep());
    }

    private void FillCard(SceneObject card, ShopItemData item)
    {
        if (item.Content is { Id.Length: > 0 })
            m_ShopCardObjectsByContentId[item.Content.Id] = card;

        var view = card.Require<ShopContentItemView>();
        view.cardButton ??= GuideTargets.FindByName(card.Transform, "img_BG")?.GetOrAdd<Button>();
        view.cardButton.Rebind(() => OnShopCardClicked(item));
        view.ShowItem(item);

        if (item.VipRequired > 0)
            ShowVipItem(view, item);
        else if (item.Content == null)
            ShowPlainItem(view, item);
        else if (item.Content.IsUnlocked)
            ShowOwned(view, item);
        else
            ShowNotObtained(view, item);
    }

    private void ShowVipItem(ShopContentItemView view, ShopItemData item)
    {
        if (Game.Model<InventoryModel>().FindItem(item.InventoryId) != null)
        {
            if (item.RequiredAdViews > 0)
                view.OfferForAdverts(() => OnWatchAdButtonClicked(item.Id));
            ShowUpgrades(view, item.Content);
            return;
        }

        MarkNotObtained(view);
        view.vipRequirementBanner?.SetActive(true);
        // A level that the player has reached owes its item already; only the inventory's room keeps it back.
        view.vipRequirementText?.Text = VipItemGrants.WaitsForRoom(item) ? "腾出空位后发放" : $"升级到VIP{item.VipRequired}解锁";
        view.vipLevelText?.Text = $"VIP{item.VipRequired}";
    }

    private static void ShowPlainItem(ShopContentItemView view, ShopItemData item)
    {
        if (item.CanPurchase())
            view.OfferForCoins(item.RequiredCoins, () => OnBuyButtonClicked(item.Id));
        if (item.RequiredAdViews > 0)
            view.OfferForAdverts(() => OnWatchAdButtonClicked(item.Id));
    }

    private static void ShowNotObtained(ShopContentItemView view, ShopItemData item)
    {
        if (Game.Model<InventoryModel>().HasItem(item.InventoryId))
            Log.Warning($"[UIShopPanel] 物品在背包中但未解锁: {item.InventoryId}");

        if (item.CanPurchase())
        {
            MarkNotObtained(view);
            view.purchaseBanner?.SetActive(true);
            view.OfferForCoins(item.RequiredCoins, () => OnBuyButtonClicked(item.Id));
            view.OfferForAdverts(() => OnWatchAdButtonClicked(item.Id));
        }
        else if (item.IsPurchased || item.CurrentOwnedCount > 0)
        {
            view.levelTagObj?.SetActive(true);
            view.levelText?.Text = "已拥有";
        }
        else
        {
            // Its sale is over and the player never had it.
            MarkNotObtained(view);
        }
    }

    private static void MarkNotObtained(ShopContentItemView view)
    {
        view.notUnlockTag?.SetActive(true);
        view.levelText?.Text = "未获得";
    }

    private void ShowOwned(ShopContentItemView view, ShopItemData item)
    {
        // Below the highest level the advert upgrade is offered with the coin one, when the table has the next level. At the highest
        // level the advert button stays, and its sheet says that there is none higher; a level that the table lacks is not offered.
        if (!item.IsBoughtOut && item.IsAdViewsCompleted() && item.Content!.IsAtMaxLevel)
            OfferAdvertUpgrade(view, item.Content);
        ShowUpgrades(view, item.Content);
    }

    private void ShowUpgrades(ShopContentItemView view, ContentData? content)
    {
        view.ShowLevel(content?.CurrentLevel ?? 1);
        view.upgradeBanner?.SetActive(true);
        if (content is not { HasNextLevel: true })
            return;

        view.OfferForCoins(content.CoinUpgradeCost() ?? 0, () => OnUpgradeButtonClicked(content.Id));
        RegisterUpgradeButton(content.Id, view.buyCoinButton);
        OfferAdvertUpgrade(view, content);
    }

    private static void OfferAdvertUpgrade(ShopContentItemView view, ContentData content)
    {
        if (content.AdUpgradeCost() is not (> 0 and var cost))
            return;
        view.OfferForAdverts(() => OnAdUpgradeButtonClicked(content.Id));
        view.ShowAdCount(cost);
    }
}
