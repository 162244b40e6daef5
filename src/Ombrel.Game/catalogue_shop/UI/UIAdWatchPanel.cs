/*
 * Sells or unlocks a single shop item, which OnOpen looks up by id and keeps in m_ShopItem for the
 * other methods to read. A watched advert goes from OnWatchAdClick through RequestAdvert to
 * OnAdSuccess, which counts and saves it, and once the last one is in, on to Unlock. Unlock puts
 * the item in the inventory, publishes the shop's list, closes the panel and leaves a routine on
 * the shop panel to flash the card. The coin route only checks the price and runs the purchase
 * command.
 */
namespace Ombrel;

public sealed class UIAdWatchPanelData(string shopItemId) : PanelData
{
    public string ShopItemId { get; } = shopItemId;
}

/// <summary>Unlocks one shop item by adverts, each saved as it is watched, or sells it for coins instead.</summary>
public sealed class UIAdWatchPanel : ShopItemPopup
{
    private const float MadeButtonOffset = 140f;
    private const float ResultPanelPatience = 2f;
    private const float CardFlashSeconds = 3f;

    public Slider? progressSlider;
    public Label? progressText;
    public Image? progressFillImage;
    public Button? watchAdButton;
    public Button? buyCoinButton;
    public Label? buyCoinButtonText;

    /// <summary>
    /// A blank item stands here until OnOpen finds the real one, so the methods below need no null
    /// test.
    /// </summary>
    private ShopItemData m_ShopItem = new();

    /// <summary>Every advert is watched, but the inventory had no room: the player still has the item to collect.</summary>
    private bool IsOwed => m_ShopItem is { RequiredAdViews: > 0, Content.IsUnlocked: false } && m_ShopItem.IsAdViewsCompleted();

    protected override void OnInit(PanelData? data)
    {
        // This has to come before the handlers are added, so that a button made here also gets
        // OnBuyClick.
        if (buyCoinButton == null && watchAdButton != null)
            MakeBuyButton(watchAdButton);
        closeButton?.Clicked.Add(CloseSelf);
        watchAdButton?.Clicked.Add(OnWatchAdClick);
        buyCoinButton?.Clicked.Add(OnBuyClick);
    }

    protected override void OnOpen(PanelData? data)
    {
        if (data is not UIAdWatchPanelData { ShopItemId: var id })
        {
            CloseWithError("未传递ShopItemId数据");
            return;
        }

        if (Shop.GetShopItem(id) is not { } item)
        {
            CloseWithError($"商品不存在: {id}");
            return;
        }

        // Set before Redraw, which takes its counts and prices from this field.
        m_ShopItem = item;
        itemNameText?.Text = item.Name;
        itemDescriptionText?.Text = item.Description;
        ShowCard(item);
        Redraw();
        FadeIn();
    }

    private void MakeBuyButton(Button model)
    {
        buyCoinButton = model.Clone(model.Transform.Parent);
        buyCoinButton.Owner.Name = "btn_CoinButton";
        buyCoinButton.UiRect.AnchoredPosition = model.UiRect.AnchoredPosition + new Vector2(MadeButtonOffset, 0);
        buyCoinButtonText = buyCoinButton.Label;
    }

    private void Redraw()
    {
        ShowProgress(progressSlider, progressFillImage, progressText, m_ShopItem.WatchedAdViews, m_ShopItem.RequiredAdViews);
        // The button outlives the last advert while the item is owed: at 3/3 with the content
        // still locked it stays, and serves to collect.
        watchAdButton?.Owner.SetActive(!m_ShopItem.IsAdViewsCompleted() || IsOwed);
        if (IsOwed)
            watchAdButton?.Label?.Text = "领取";
        buyCoinButton?.Owner.SetActive(m_ShopItem.CanPurchase());
        ShopContentItemView.ShowPrice(buyCoinButtonText, m_ShopItem.RequiredCoins);
    }

    private void OnWatchAdClick()
    {
        // IsOwed matches only when Content is not null, which is what makes the forced access
        // below hold.
        if (IsOwed)
        {
            Unlock(m_ShopItem.Content!);
            return;
        }

        Log.Info($"[UIAdWatchPanel] 开始观看广告: {m_ShopItem.Name}");
        RequestAdvert(OnAdSuccess);
    }

    private void OnAdSuccess()
    {
        var item = m_ShopItem;
        item.WatchAd();
        // The count is saved before the unlock is tried. If the inventory is full, the finished
        // count remains and IsOwed offers the item again without another advert.
        Shop.SaveShopData();
        Log.Info($"[UIAdWatchPanel] 已保存广告观看次数: {item.Name} (ID: {item.Id}), 已观看: {item.WatchedAdViews}/{item.RequiredAdViews}");
        Log.Info("[UIAdWatchPanel] VIP成长已由VipSystem自动处理");
        ToastManager.Show("观看广告成功！");
        Redraw();

        if (item.IsAdViewsCompleted() && item.Content != null)
            Unlock(item.Content);
        else
            FlashProgress(progressFillImage);
    }

    private void Unlock(ContentData content)
    {
        Log.Info($"[UIAdWatchPanel] 广告观看完成，准备解锁: {m_ShopItem.Name}");
        // There are three outcomes: no room, which leaves the panel open and the content locked; a
        // conversion to coins, which pays them out; or a plain add, which marks the content
        // unlocked.
        var result = Game.Model<InventoryModel>().AddItemWithLevelComparison(m_ShopItem.ToInventoryItem(), 1, true, Shop, "广告解锁");
        if (!result.Success)
        {
            ToastManager.Show(InventoryModel.NoRoomText);
            return;
        }

        DataAnalyticsManager.RecordProductPurchase(m_ShopItem.Name, true);
        if (result.Reason == AddItemReason.ConvertedToCoins)
        {
            Game.Model<OutGameCoinModel>().AddCoins(result.ConvertedCoins);
            ToastManager.Show(result.Message);
        }
        else
        {
            Shop.MarkUnlocked(content);
        }

        Shop.ShopItems.Publish();
        CloseSelf();
        if (Panels.Get<UIShopPanel>() is not { IsShown: true } shop)
            return;
        Log.Info("[UIAdWatchPanel] 已刷新商店UI");
        // The routine is started on the shop because this panel has just closed itself.
        shop.StartRoutine(FlashAfterResultPanel(shop, m_ShopItem));
    }

    private static IEnumerator<Wait> FlashAfterResultPanel(UIShopPanel shop, ShopItemData item)
    {
        // The result panel gets up to 2 seconds to appear. If it shows after 0.5 and is dismissed
        // at 4, the flash follows at 4; if it never shows, the second wait ends at once.
        for (float waited = 0; waited < ResultPanelPatience && Panels.Get<UIItemResultPanel>() == null; waited += Time.Delta)
            yield return Wait.Frame;
        yield return Wait.While(() => Panels.Get<UIItemResultPanel>() != null);
        shop.RefreshShopItems();
        shop.FlashCard(item, CardFlashSeconds);
    }

    private void OnBuyClick()
    {
        // CheckPurchase has already told the player why when it returns false, so the panel just
        // stays open.
        if (!UIShopPanel.CheckPurchase(m_ShopItem))
            return;
        Game.Run(new PurchaseItemCommand(m_ShopItem.Id, 1));
        CloseSelf();
    }
}
