/*
 * Shows the catalogue and turns presses on it into panels and purchase commands. OnInit subscribes
 * once to the wallet, the shop's list, the inventory and the result events; OnOpen then syncs the
 * shop and may start the tutorial. Results are not handled where a press is made: they come back
 * as events, whose handlers rebuild the cards, show a toast and in some cases flash the card. A
 * rebuild replaces all the cards, so code that waits must find its card again by name and not hold
 * on to it.
 */
namespace Ombrel;

/// <summary>The catalogue's screen: a card for each plant or weapon, with the ways to get or improve it.</summary>
public sealed partial class UIShopPanel : ListeningPanel
{
    private const string GainSound = "ShopItemGain";
    private const float FlashSeconds = 2f;

    public Button? closeButton;
    public Button? plantButton;
    public Button? weaponButton;
    public Button? refreshButton;
    public Button? blindBoxButton;
    public Button? addCoinButton;
    public Label? coinText;
    public Transform? shopItemContainer;
    public SceneObject? shopItemTemplate;

    /// <summary>Gets the triggers "Plant" and "Weapon" when the tab changes.</summary>
    public Animator? shopAnimator;
    public string plantTabSoundName = "Shop_Plant";
    public string weaponTabSoundName = "Shop_Weapon";

    private ContentType m_CurrentContentType = ContentType.Plant;

    private static ShopModel Shop => Game.Model<ShopModel>();

    private static OutGameCoinModel Wallet => Game.Model<OutGameCoinModel>();

    public void ShowPlants() => ShowTab(ContentType.Plant, plantTabSoundName);

    public void ShowWeapons() => ShowTab(ContentType.Weapon, weaponTabSoundName);

    /// <summary>Whether the item can be bought for coins now; when not, a toast says why.</summary>
    public static bool CheckPurchase(ShopItemData item)
    {
        // Availability is tested before coins, so an item that is off sale is reported as such
        // even to a player who is also short of money. Nothing is paid here.
        string? obstacle = !item.CanPurchase() ? "该商品暂时无法购买" : !Wallet.HasEnoughCoins(item.RequiredCoins) ? "没有足够金币" : null;
        if (obstacle != null)
            ToastManager.Show(obstacle);
        return obstacle == null;
    }

    /// <summary>Flashes the item's card a frame from now, once any rebuild is over.</summary>
    public void FlashCard(ShopItemData? item, float seconds)
    {
        // Callers can pass a failed lookup straight in, as null is ignored, and so is a request
        // while the shop is hidden.
        if (item != null && IsShown)
            StartRoutine(FlashNextFrame(item.Name, seconds));
    }

    protected override void OnInit(PanelData? data)
    {
        closeButton?.Clicked.Add(OnCloseButtonClicked);
        plantButton?.Clicked.Add(ShowPlants);
        weaponButton?.Clicked.Add(OnWeaponButtonClicked);
        refreshButton?.Clicked.Add(OnRefreshButtonClicked);
        blindBoxButton?.Clicked.Add(OnBlindBoxButtonClicked);
        addCoinButton?.Clicked.Add(() => Panels.Open<CoinPanel>());
        TryResolveCloseButtonGuideAnimator();

        Watch(Wallet.CoinAmount, UpdateCoinDisplay);
        Watch(Shop.ShopItems, RefreshShopItems);
        // An inventory change rebuilds the cards indirectly: the sync publishes the shop's list,
        // and the watch above answers that.
        Watch(Game.Model<InventoryModel>().Items, Shop.SyncFromInventory);
        Listen<VipLimitedItemsUnlockedEvent>(OnVipLimitedItemsUnlocked);
        Listen<UpgradeSuccessEvent>(OnUpgradeSuccess);
        Listen<UpgradeWithAdSuccessEvent>(OnUpgradeWithAdSuccess);
        Listen<PurchaseSuccessEvent>(OnPurchaseSuccess);
        Listen<PurchaseFailedEvent>(_ => ToastManager.Show("购买失败，请检查购买条件"));
        ListenToShopTutorial();

        // The coin label and the first tab are drawn directly, without waiting for a first change
        // to be reported.
        UpdateCoinDisplay();
        ShowPlants();
    }

    protected override void OnOpen(PanelData? data)
    {
        // The sync publishes the shop's list, which rebuilds the cards.
        Shop.SyncFromInventory();
        // Must be set before the next call, which gives up when there is no centre. The sync comes
        // earlier still, so that the guide starts with its cards in place.
        m_TutorialCenter = TutorialCenter.Instance;
        TryStartShopTutorial();
    }

    protected override void OnClosing()
    {
        // Only the visible guides are taken down; the tutorial's step stays where it is.
        m_TutorialCenter?.ClearCurrentGuides();
        SetCloseButtonGuideActive(false);
        Game.Send(new MainMenuShopClosedEvent());
    }

    private void ShowTab(ContentType tab, string sound)
    {
        // The trigger of the tab that was already shown is still waiting, and would take the marker straight back.
        shopAnimator?.ResetTrigger(m_CurrentContentType.ToString());
        // Changed after the reset above, which needs the old tab, and before RefreshShopItems,
        // which filters by the new one.
        m_CurrentContentType = tab;
        // The trigger's name is the enum member's name, so renaming a ContentType member also
        // changes the trigger asked for.
        shopAnimator?.SetTrigger(tab.ToString());
        PlayTabSound(sound);
        RefreshShopItems();
        // Pressing the tab already shown also rebuilds the cards and returns the list to its
        // start.
        shopItemContainer?.Owner.GetInParent<ScrollView>()?.Offset = Vector2.Zero;
    }

    private static void PlayTabSound(string soundName)
    {
        // An empty name means no sound. The call is guarded because ShowTab still has the cards to
        // rebuild after it.
        if (soundName.Length > 0)
            Guarded.Attempt($"{Tag} 播放音效失败: ", () => Sounds.Play(soundName));
    }

    private void UpdateCoinDisplay() => coinText?.Text = $"{Wallet.CoinAmount.Value}";

    private void OnWeaponButtonClicked()
    {
        // The guide moves first, so the rebuild in ShowWeapons applies the new step's lock to the
        // new cards. At other steps this does nothing.
        AdvanceGuideFrom(TutorialCenter.ShopTutorialStep.Step5_GuideWeaponButton);
        ShowWeapons();
    }

    private void OnCloseButtonClicked()
    {
        // Step 7 has to be completed before the panel closes; closing at another step leaves the
        // guide where it stands.
        AdvanceGuideFrom(TutorialCenter.ShopTutorialStep.Step7_GuideCloseButton);
        CloseSelf();
    }

    private static void OnRefreshButtonClicked() => Shop.RefreshShop();

    private static void OnBlindBoxButtonClicked() => Panels.Open<UIBlindBoxPanel>();

    private static void OnShopCardClicked(ShopItemData item)
    {
        // The VIP test comes first, so an item above the player's level leads to the showcase even
        // if its content is unlocked. An item without content falls through to the advert panel.
        if (!item.IsVipRequirementMet(Shop.GetCurrentVipLevel()))
        {
            Panels.Open<VipRewardShowcasePanel>();
        }
        else if (item.Content is { IsUnlocked: true } content)
        {
            OnUpgradeButtonClicked(content.Id);
        }
        else
        {
            OnWatchAdButtonClicked(item.Id);
        }
    }

    /// <summary>
    /// Upgrades are keyed by content id, while the advert panel and purchases take the shop item's
    /// id; the two must not be swapped.
    /// </summary>
    private static void OnUpgradeButtonClicked(string contentId) => Panels.Open<UIUpgradePanel>(new UIUpgradePanelData(contentId));

    /// <summary>The upgrade panel offers both ways, whichever button led to it.</summary>
    private static void OnAdUpgradeButtonClicked(string contentId) => OnUpgradeButtonClicked(contentId);

    private static void OnWatchAdButtonClicked(string itemId) => Panels.Open<UIAdWatchPanel>(new UIAdWatchPanelData(itemId));

    private static void OnBuyButtonClicked(string itemId)
    {
        // The item is looked up again by id at the press, and an unknown id does nothing. The
        // outcome arrives through PurchaseSuccessEvent or PurchaseFailedEvent.
        if (Game.Ask(new GetShopItemQuery(itemId)) is { } item && CheckPurchase(item))
            Game.Run(new PurchaseItemCommand(itemId, 1));
    }

    private void OnVipLimitedItemsUnlocked(VipLimitedItemsUnlockedEvent unlocked)
    {
        // The cards are rebuilt even when the event lists no items; only the toast needs them.
        RefreshShopItems();
        if (unlocked.UnlockedItems is not { Count: > 0 } items)
            return;
        // An id stands in for an item that is unknown or has an empty name, so one named item and
        // one unknown "x9" are joined as the name, "、" and "x9".
        var names = items.Select(id => Shop.GetShopItem(id)?.Name is { Length: > 0 } name ? name : id);
        ToastManager.Show($"VIP{unlocked.VipLevel}级解锁了{string.Join("、", names)}！");
    }

    private void OnUpgradeSuccess(UpgradeSuccessEvent upgrade)
    {
        Sounds.Play(GainSound);
        RefreshShopItems();
        ToastManager.Show($"升级成功！{upgrade.ContentName}已升级到等级{upgrade.NewLevel}");
        // Asked for after the rebuild, since the flash is attached to a card object and would
        // vanish with an old one.
        FlashCard(Shop.GetShopItemByContentId(upgrade.ContentId), FlashSeconds);
    }

    private void OnUpgradeWithAdSuccess(UpgradeWithAdSuccessEvent upgrade)
    {
        RefreshShopItems();
        ToastManager.Show($"通过观看广告成功升级{upgrade.ContentName}到等级{upgrade.NewLevel}！");
    }

    private void OnPurchaseSuccess(PurchaseSuccessEvent purchase)
    {
        Sounds.Play(GainSound);
        RefreshShopItems();
        // A purchase without a content id is found by its shop item id instead, which covers items
        // that have no content.
        var item = string.IsNullOrEmpty(purchase.ContentId) ? Shop.GetShopItem(purchase.ItemId) : Shop.GetShopItemByContentId(purchase.ContentId);
        FlashCard(item, FlashSeconds);
    }

    private IEnumerator<Wait> FlashNextFrame(string itemName, float seconds)
    {
        yield return Wait.Frame;
        // Only the first card showing this name flashes, and none does when the item belongs to
        // the tab not shown.
        var card = m_ShopItemObjects.Views<ShopContentItemView>().FirstOrDefault(view => view.nameText?.Text == itemName);
        card?.Owner.GetOrAdd<ShopItemFlashEffect>().StartFlash(seconds);
    }
}
