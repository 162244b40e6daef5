/*
 * Sells the next level of one plant or weapon. OnOpen finds the content by the id in the panel
 * data, then either closes at once or fills the view through SetupPanel, which keeps the record in
 * m_Content for the click handlers. Paying with coins runs a command straight away, while paying
 * with adverts counts views on the content until m_RequiredAdViews is reached. Both ways end in
 * RefreshAfterUpgrade, which publishes the shop items. The guide, when due, starts after the fade
 * and decides which buttons may be pressed.
 */
namespace Ombrel;

public sealed class UIUpgradePanelData(string contentId) : PanelData
{
    public string ContentId { get; } = contentId;
}

/// <summary>Shows what the next level of a plant or weapon brings, and buys it with coins or adverts.</summary>
public sealed partial class UIUpgradePanel : ShopItemPopup
{
    public Label? currentLevelText;
    public Label? nextLevelText;
    public Transform? propertyChangeContainer;
    public SceneObject? propertyChangeTemplate;
    public Button? coinUpgradeButton;
    public Label? coinUpgradeButtonText;
    public Button? adUpgradeButton;
    public Slider? adProgressSlider;
    public Image? adProgressFillImage;
    public Label? adProgressText;

    /// <summary>
    /// Rows cloned from the template; they are cleared before each fill, so lines of an earlier
    /// content do not pile up.
    /// </summary>
    private readonly CloneList m_PropertyChangeItems = [];
    /// <summary>
    /// Starts as an empty record, so the handlers need no null check; SetupPanel puts the opened
    /// content in its place.
    /// </summary>
    private ContentData m_Content = new();
    /// <summary>
    /// Views that the next level costs, set by UpdateUpgradeButtons; 0 stands for no advert price
    /// and hides the button.
    /// </summary>
    private int m_RequiredAdViews;

    protected override void OnInit(PanelData? data)
    {
        closeButton?.Clicked.Add(OnCloseClick);
        coinUpgradeButton?.Clicked.Add(OnCoinUpgradeClick);
        adUpgradeButton?.Clicked.Add(OnAdUpgradeClick);
        InitGuide();
    }

    protected override void OnOpen(PanelData? data)
    {
        if (data is not UIUpgradePanelData { ContentId: var id })
        {
            CloseWithError("未传递ContentId数据");
        }
        else if (Shop.GetContent(id) is not { } content)
        {
            CloseWithError($"内容不存在: {id}");
        }
        else if (content.NoNextLevelReason() is { } top)
        {
            // A level table without the next level tops the content out as its highest level does.
            ToastManager.Show("已达到最大等级");
            Log.Warning($"[UIUpgradePanel] {top}");
            SkipGuide();
            CloseSelf();
        }
        else
        {
            // The content has to be set before the guide starts, because CanPay reads the coin
            // price from m_Content to choose between the paying step and the closing step.
            SetupPanel(content);
            FadeIn();
            StartGuideIfDue();
        }
    }

    private void SetupPanel(ContentData content)
    {
        m_Content = content;
        itemNameText?.Text = content.Name;
        itemDescriptionText?.Text = content.Description;
        currentLevelText?.Text = $"Lv.{content.CurrentLevel}";
        nextLevelText?.Text = $"Lv.{content.CurrentLevel + 1}";

        var item = Shop.GetShopItemByContentId(content.Id);
        // A content without a shop item is still shown: only the card gets null, while the texts
        // and prices come from the content.
        if (item == null)
            Log.Warning($"[UIUpgradePanel] 未找到对应的商店商品: {content.Id}");
        ShowCard(item);
        ShowPropertyChanges();
        UpdateUpgradeButtons();
    }

    private void ShowPropertyChanges()
    {
        m_PropertyChangeItems.Clear();
        if (propertyChangeContainer == null || propertyChangeTemplate == null)
            return;
        foreach (string change in UpgradePreview.Describe(m_Content))
            m_PropertyChangeItems.Add(propertyChangeTemplate, propertyChangeContainer).GetInChildren<Label>()?.Text = change;
    }

    private void UpdateUpgradeButtons()
    {
        if (m_Content is not (PlantData or WeaponData))
            Log.Warning($"[UIUpgradePanel] 未知的内容类型: {m_Content.GetType().Name}");

        // A missing price counts as 0, and 0 hides the button, so no upgrade is offered for
        // nothing. A price of 50 shows the button, which can be pressed only by a player who has
        // 50 coins.
        int coins = m_Content.CoinUpgradeCost() ?? 0;
        coinUpgradeButton?.Owner.SetActive(coins > 0);
        coinUpgradeButton?.Interactable = Game.Model<OutGameCoinModel>().HasEnoughCoins(coins);
        ShopContentItemView.ShowPrice(coinUpgradeButtonText, coins);

        // Has to be set before UpdateAdProgress, which draws the watched views against it.
        m_RequiredAdViews = m_Content.AdUpgradeCost() ?? 0;
        adUpgradeButton?.Owner.SetActive(m_RequiredAdViews > 0);
        UpdateAdProgress();
    }

    private void UpdateAdProgress() => ShowProgress(adProgressSlider, adProgressFillImage, adProgressText, m_Content.WatchedAdViews, m_RequiredAdViews);

    private void OnCoinUpgradeClick()
    {
        // Kept before the guide moves on below: GuideStep would then no longer be the paying step,
        // and the panel would close before the player is shown the close button.
        bool isGuided = GuideStep == TutorialCenter.UpgradePanelTutorialStep.Step1_GuideCoinUpgrade;
        // The command hands back no result here, so success is read off the level: starting at 3,
        // a level that is still 3 means that the upgrade was refused.
        int oldLevel = m_Content.CurrentLevel;
        Game.Run(new UpgradeContentCommand(m_Content.Id));
        if (m_Content.CurrentLevel <= oldLevel)
        {
            ToastManager.Show("升级失败，请检查金币是否足够");
            return;
        }

        ToastManager.Show($"升级成功！{m_Content.Name}已升级到等级{m_Content.CurrentLevel}");
        if (isGuided)
            TutorialCenter.Instance.NextUpgradePanelTutorialStep();
        RefreshAfterUpgrade(closeAfterRefresh: !isGuided);
    }

    private void OnAdUpgradeClick()
    {
        // With 3 views required and 3 already counted, the click upgrades without another advert;
        // with 2 it asks for one, and OnAdSuccess goes on from there.
        if (m_Content.WatchedAdViews >= m_RequiredAdViews)
            ExecuteAdUpgrade();
        else
            RequestAdvert(OnAdSuccess);
    }

    private void OnAdSuccess()
    {
        // Counted and saved before the check below, so a view that does not complete the price,
        // such as the second of 3, is on record too.
        m_Content.WatchedAdViews++;
        Shop.SaveShopData();
        ToastManager.Show("观看广告成功！");
        UpdateAdProgress();
        if (m_Content.WatchedAdViews < m_RequiredAdViews)
            FlashProgress(adProgressFillImage);
        else
            ExecuteAdUpgrade();
    }

    private void ExecuteAdUpgrade()
    {
        Game.Run(new UpgradeContentWithAdCommand(m_Content.Id));
        RefreshAfterUpgrade(closeAfterRefresh: true);
    }

    private void RefreshAfterUpgrade(bool closeAfterRefresh)
    {
        // Publishing saves the shop, and an open shop panel redraws.
        Shop.ShopItems.Publish();
        if (closeAfterRefresh)
            CloseSelf();
    }
}
