/*
 * Lays out the shop panel and its two pop-ups, and wires each control into the panel's fields.
 * Register passes the builders to the catalog; when they run, they look up the card, portrait and
 * property row by path, so those must be registered by then. Both pop-ups get their window from
 * Popup and add their own ways to pay below it. Tutorial guides are attached last, because they
 * hang on buttons that the layout has to create first.
 */
namespace Ombrel.Content;

/// <summary>The layouts of the shop and of its upgrade and advert-unlock pop-ups.</summary>
public sealed class ShopScreens : IContentPack
{
    private const string PropertyRow = "UI/Cards/PropertyRow";

    /// <summary>
    /// One graph, built on first use and shared by the shop's animators. Either trigger works from
    /// any state, and with no fade the marks switch at once.
    /// </summary>
    private static readonly Lazy<AnimatorGraph> s_Tabs = new(() => new AnimatorGraph()
        .State(TabClip("Plant", "Weapon")).State(TabClip("Weapon", "Plant"))
        .Any("Plant", When.Trigger("Plant"), fade: 0).Any("Weapon", When.Trigger("Weapon"), fade: 0));

    public void Register(ContentCatalog content)
    {
        content.Panel<UIShopPanel>(Shop);
        content.Panel<UIUpgradePanel>(Upgrade);
        content.Panel<UIAdWatchPanel>(AdvertUnlock);
        // Upgrade looks this row up by the same path and gives it to its panel as the template for
        // property changes.
        content.Asset(PropertyRow, () => Ui.Well("PropertyRow").Height(56).Wide().Row(12, new Insets(16, 0, 16, 0), Align.Left)
            .With(Ui.Icon(Icons.Upgrade, 36), Ui.Text("", TextStyle.Amount.Sized(30).Left).Grow()).Owner);
    }

    /// <summary>
    /// The clip addresses both marks by node name, so the names must match those that Shop assigns.
    /// Since it sets both, the result does not depend on which tab was chosen before.
    /// </summary>
    private static AnimationClip TabClip(string shown, string hidden) => new AnimationClip(shown, 0.1f).Show($"{shown}Chosen").Show($"{hidden}Chosen", 2f);

    private static IEnumerable<UiNode> Shop(UIShopPanel p)
    {
        // The animator sits on the row that holds both tabs, so that its clips can find the two
        // marks beneath it.
        var tabs = Ui.Row(12,
            Ui.Tab("btn_Plant", "植物", Icons.Plant, out p.plantButton, out var plantChosen),
            Ui.Tab("btn_Weapon", "武器", Icons.Gun, out p.weaponButton, out var weaponChosen)).Named("Tabs").Add(out Animator marker);
        (plantChosen.Name, weaponChosen.Name, marker.Graph, p.shopAnimator) = ("PlantChosen", "WeaponChosen", s_Tabs.Value, marker);
        p.shopItemTemplate = Resources.Require<SceneObject>(ShopCards.Card);

        // This call also fills the close and add-coin buttons that ShopGuides needs. The container
        // is the scroll's content, not the scroll itself, so that cards added to it become cells
        // of the grid.
        var page = Ui.Page("商店", Icons.Shop, out p.closeButton, "btn_Close",
                tabs,
                Ui.Spacer(),
                Ui.Button("btn_BlindBox", "抽卡", Icons.Chest, out p.blindBoxButton, Theme.Plum, 84),
                Ui.IconButton("btn_Refresh", Icons.Refresh, out p.refreshButton, Theme.Moss, 84),
                Ui.Pill("bg_Coin", Icons.Coin, "txt_coin", out p.coinText).With(Ui.AddButton("img_AddCoin", out p.addCoinButton)))
            .With(Ui.ScrollGrid("Cards", ShopCards.Width, ShopCards.Height).Fill().OutContent(out p.shopItemContainer));
        // Runs after the page is built, since the guides use its buttons, and puts the tips after
        // the page so that they lie over it.
        return [page, .. ShopGuides(p)];
    }

    /// <summary>
    /// Highlights become children of the buttons they point at, while the tips are returned to
    /// stand beside the page.
    /// </summary>
    private static IEnumerable<UiNode> ShopGuides(UIShopPanel p)
    {
        p.enableShopTutorial = true;
        p.step1_AddCoinGuide = new() { targetButton = p.addCoinButton };
        // Has no target here, because its tip speaks of a card and the cards are not part of this
        // layout.
        p.step4_UpgradePeashooterGuide = new();
        p.step5_WeaponButtonGuide = new() { targetButton = p.weaponButton };
        p.step6_WeaponTipGuide = new();
        p.step7_CloseButtonGuide = new() { targetButton = p.closeButton };
        // The coin pill ends the header row, so the usual glove is replaced by one that reaches in
        // from the left.
        GuideUi.Attach(p.addCoinButton!, GuideUi.PressHere(p.step1_AddCoinGuide, GuideUi.HandFromLeft()));
        foreach (var guide in (TutorialGuideData[])[p.step5_WeaponButtonGuide, p.step7_CloseButtonGuide])
            GuideUi.Attach(guide.targetButton!, GuideUi.PressHere(guide));
        GuideUi.AddPulse(p.closeButton!);

        // Each call also stores its bubble in the guide's tipOverlay, so dropping an entry here
        // leaves that step without a tip.
        return
        [
            GuideUi.Tip(p.step1_AddCoinGuide, "Tip_AddCoin", "升级要花金币。点这里，先领一份免费的！", 720).At(Align.TopRight, -48, -208),
            GuideUi.Tip(p.step4_UpgradePeashooterGuide, "Tip_Upgrade", "点击豌豆射手，让它变得更强！", 680).At(Align.Top, 0, -136),
            GuideUi.Tip(p.step5_WeaponButtonGuide, "Tip_WeaponTab", "再来看看有哪些武器吧。").At(Align.Top, 0, -208),
            GuideUi.TipUntilClick(p.step6_WeaponTipGuide, "Tip_Weapons", "武器可以用金币购买，也可以看广告解锁。", 820),
            GuideUi.Tip(p.step7_CloseButtonGuide, "Tip_Close", "逛完啦，点这里回到主界面。").At(Align.TopLeft, 48, -208),
        ];
    }

    private static UiNode Upgrade(UIUpgradePanel p)
    {
        p.propertyChangeTemplate = Resources.Require<SceneObject>(PropertyRow);
        // The locals and the panel's fields refer to the same guide objects, so what GuideUi
        // writes through pay and close reaches the panel.
        var (pay, close) = (p.step1_CoinUpgradeGuide = new(), p.step2_CloseGuide = new());
        var window = Popup(p, "升级", Theme.Leaf,
            Ui.Row(16,
                Ui.Label("txt_CurrentLevel", TextStyle.Heading, out p.currentLevelText),
                Ui.Icon(Icons.ArrowRight, 40),
                Ui.Label("txt_NextLevel", TextStyle.Gold.Sized(48), out p.nextLevelText)),
            Ui.Box("Properties").Wide().Column(8).Out(out p.propertyChangeContainer));

        window.With(Ui.Box("Ways").Wide().Row(32).With(
            ItemUi.PriceButton("btn_CoinUpgrade", out p.coinUpgradeButton, out p.coinUpgradeButtonText).Width(400).With(
                GuideUi.PressHere(pay),
                GuideUi.Tip(pay, "Tip_CoinUpgrade", "点击这里，用金币升级！", 440, Align.Bottom).At(Align.Top, 0, 140)),
            Ui.Button("btn_AdUpgrade", "看广告升级", Icons.Advert, out p.adUpgradeButton, Theme.Sky).Grow(),
            AdvertBar(out p.adProgressFillImage, out p.adProgressText).Width(200)));

        // Must come after Popup, which sets closeButton. Frame and tip are both children of the
        // button and keep their place beside it.
        GuideUi.Attach(p.closeButton!, GuideUi.PressHere(close));
        GuideUi.Attach(p.closeButton!, GuideUi.Tip(close, "Tip_Close", "回到商店", 220, Align.Left).At(Align.Left, 140));
        GuideUi.AddPulse(p.closeButton!);
        return window;
    }

    private static UiNode AdvertUnlock(UIAdWatchPanel p) =>
        Popup(p, "解锁", Theme.Sky, Ui.Box().Height(24), AdvertBar(out p.progressFillImage, out p.progressText).Wide()).With(
            Ui.Box("Ways").Wide().Row(32).With(
                ItemUi.PriceButton("btn_CoinButton", out p.buyCoinButton, out p.buyCoinButtonText).Width(400),
                Ui.Button("btn_WatchAd", "观看广告", Icons.Advert, out p.watchAdButton, Theme.Sky).Grow()));

    /// <summary>A window with the item's portrait on the left, and its name, description and <paramref name="details"/> on the right.</summary>
    private static UiNode Popup(ShopItemPopup p, string title, Color ribbon, params IEnumerable<UiNode> details)
    {
        // Kept in a local because the label's style and its height limit of three lines must come
        // from the same font size.
        var description = TextStyle.Small.Sized(28).Left;
        p.shopItemTemplate = Resources.Require<SceneObject>(ShopCards.Portrait);
        // The row takes 400 + 32 + 616 = 1048 of the window's 1160, leaving 112 for its sides. The
        // portrait's box has the same 400 by 400 as the card that goes into it.
        return Ui.Window(title, 1160, 0, out p.closeButton, ribbon: ribbon).With(
            Ui.Box("Item").Wide().Row(32).With(
                Ui.Box("Portrait").Size(400, 400).Row().Out(out p.shopItemContainer),
                Ui.Box("Details").Width(616).Column(12, align: Align.Left).With(
                    // A name or a description that an edited table makes long ends in an ellipsis, so that the ways to pay stay on screen.
                    Ui.Label("txt_ItemName", TextStyle.Title.Left with { Shrink = false }, out p.itemNameText).Wide(),
                    Ui.Label("txt_ItemDescription", description, out p.itemDescriptionText).Wide().AtMost(0, description.LinesHigh(3)))
                    .With(details)));
    }

    /// <summary>
    /// The text is a child stretched over the bar, so a width set on the returned node applies to
    /// both.
    /// </summary>
    private static UiNode AdvertBar(out Image fill, out Label text) =>
        Ui.ProgressBar("AdProgress", out fill, Theme.Sky, height: 52).With(Ui.Label("txt_Progress", TextStyle.Amount.Sized(30), out text).Stretch());
}
