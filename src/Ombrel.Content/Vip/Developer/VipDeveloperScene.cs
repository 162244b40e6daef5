/*
 * Registers a test scene in which VIP components sit beside keys that call their methods directly,
 * plus the upgrade success panel and two kinds of reward row. Build places the services, then a
 * Tools object with the managers, then a canvas with one section per component. A section's
 * builder receives the component and fills its fields through out arguments. The reward view and
 * the success panel load their rows by the same paths that Register uses, so registration has to
 * come before either is built.
 */
using static Ombrel.Content.DeveloperUi;

namespace Ombrel.Content;

/// <summary>A developer scene for the VIP tools, and for the VIP views that the menu has no place for.</summary>
public sealed class VipDeveloperScene : IContentPack
{
    public const string Name = "Dev_Vip";

    /// <summary>
    /// The two paths stand for the same look with different components: this one carries
    /// RewardItemUI, the other VipRewardItemUI. Each constant is used both to register the row and
    /// to load it.
    /// </summary>
    private const string SuccessRowPath = "UI/Vip/SuccessRow";
    private const string RewardRowPath = "UI/Vip/RewardRow";

    public void Register(ContentCatalog content)
    {
        // The F keys in this text are a description for the reader. Nothing in this class binds
        // them, so changing the text changes no key.
        content.DeveloperScene(Name, "VIP levels and the wallet. F1: showcase. F2: upgrade. F3: downgrade. F4: advert.", Build);
        content.Panel<VipUpgradeSuccessPanel>(UpgradeSuccess);
        content.Widget<RewardItemUI>(SuccessRowPath, row => RewardRow(out row.ItemNameText, out row.ItemRarityText, out row.ItemCountText));
        // Reuses the shared row and appends a description label, because VipRewardItemUI has one
        // more text field to fill than RewardItemUI.
        content.Widget<VipRewardItemUI>(RewardRowPath, row => RewardRow(out row.ItemNameText, out row.ItemRarityText, out row.ItemCountText)
            .With(Ui.Label("txt_Description", TextStyle.CardTitle.Sized(24), out row.ItemDescriptionText)));
    }

    private static void Build()
    {
        // Services go first, so that code which runs while the tools and widgets are being added
        // finds them already placed.
        PersistentServices.Place();
        var tools = new SceneObject("Tools");
        tools.Add<VipRewardShowcaseTest>();
        var showcase = tools.Add<VipShowcaseManager>();

        // Ticked by hand, so that a level's reward can be seen while it is still open.
        var driver = tools.Add<VipSystemManager>(manager => manager.EnableAutoUpdate = false);
        // The showcase and the driver are handed to Tools as instances because its keys call
        // instance methods on them. The other sections get their component from Ui.Widget, which
        // creates it and passes it to the builder.
        Ui.Canvas("Hud").With(
            Ui.Image("Backdrop", Skins.Backdrop).Stretch(),
            Ui.Box("Sections").Row(16, align: Align.Top).At(Align.Top, 0, -24).With(
                Ui.Widget<VipViewController>(StatusView),
                Ui.Widget<VipSystemExample>(Example),
                Tools(showcase, driver),
                CarouselTools(),
                Ui.Column(16, ItemEntry(), Presentation())),
            Ui.Widget<VipRewardViewController>(RewardView));
    }

    /// <summary>
    /// Gives VipViewController a plain label or key for its fields. Out picks a part by the type of
    /// the field, so the ViewReward key yields both the button and its text from one node, while
    /// the slider's fill is fetched by the child name Fill. The View prefix keeps these node names
    /// apart from the Example ones in the next section.
    /// </summary>
    private static UiNode StatusView(VipViewController view) => Section(nameof(VipViewController),
        Line(out view.VipLevelText), Line(out view.VipDescriptionText), Line(out view.AdCountText), Line(out view.TotalActivatedTimeText),
        Line(out view.UpgradeProgressText), Meter(out view.UpgradeProgressSlider).Out("Fill", out view.UpgradeProgressFill),
        Line(out view.LevelRewardStatusText), Line(out view.OutGameCoinsText), Line(out view.DailyRewardText), Line(out view.TimeUntilNextRewardText),
        Key("ViewAdvert", "观看广告").Out(out view.WatchAdButton),
        Key("ViewDaily", "领取每日奖励").Out(out view.ClaimDailyRewardButton),
        Key("ViewReward", "领取奖励").Out(out view.ClaimLevelRewardButton).Out(out view.ClaimLevelRewardButtonText),
        Key("ViewUpgrade", "升级").Out(out view.UpgradeVipButton),
        Key("ViewReset", "重置").Out(out view.ResetVipButton));

    /// <summary>
    /// AutoTest is flipped with an exclusive or: the first press turns false into true, the second
    /// turns it back. The coin amounts in the labels are only text, since the called methods take
    /// no argument from here and decide the sums themselves. The statistics key chains five
    /// handlers, so one press gives all the reports.
    /// </summary>
    private static UiNode Example(VipSystemExample example) => Section(nameof(VipSystemExample),
        Ui.Label("txt_Status", TextStyle.Small, out example.StatusText).Wide(),
        Key("ExampleAdvert", "观看广告").Out(out example.WatchAdButton),
        Key("ExampleDaily", "领取每日奖励").Out(out example.ClaimRewardButton),
        Key("ExampleUpgrade", "升级").Out(out example.UpgradeButton),
        Key("ExampleReset", "重置").Out(out example.ResetButton),
        Key("ExampleAuto", "自动测试", () => example.AutoTest ^= true),
        Key("AddCoins", "金币 +100", VipSystemExample.TestAddOutGameCoins),
        Key("SpendCoins", "金币 -50", VipSystemExample.TestSpendOutGameCoins),
        Key("Statistics", "统计", VipSystemExample.TestVipUpgradeProgress).OnClick(VipSystemExample.TestDailyRewardInfo)
            .OnClick(VipSystemExample.TestOutGameCoins).OnClick(VipSystemExample.ShowFullStatistics).OnClick(VipRewardShowcaseTest.ShowVipStatusInfo));

    /// <summary>
    /// With automatic updates off, the Tick key is this scene's way to advance the driver. The
    /// countdown key attaches the repair first and the two checks after it, so that they report the
    /// repaired state. OpenSuccess passes made-up data, level 1 to 2 with one reward, so the panel
    /// can be seen without any upgrade taking place.
    /// </summary>
    private static UiNode Tools(VipShowcaseManager showcase, VipSystemManager driver) => Section("面板与事件",
        Key("Tick", "更新一次", driver.ManualUpdateVipSystem),
        Key("CheckReward", "检查等级奖励", driver.ManualCheckLevelReward),
        Key("ShowcaseOnce", "展示面板（一次）", showcase.ShowVipShowcase),
        Key("ShowcaseAgain", "允许再次展示", showcase.ResetSessionState),
        Key("Countdown", "修复并查看倒计时", showcase.FixVipCountdown).OnClick(showcase.TestVipCountdown)
            .OnClick(VipRewardShowcasePanel.TestVipTimeCalculation),
        Key("FakeUpgrade", "模拟升级事件", VipRewardShowcaseTest.SimulateVipUpgradeEvent),
        Key("FakeDowngrade", "模拟降级事件", VipRewardShowcaseTest.SimulateVipDowngradeEvent),
        Key("OpenUpgrade", "升级面板", VipUIManager.TestOpenVipUpgradePanel),
        Key("OpenSignIn", "签到面板", VipUIManager.TestOpenDailySignInPanel),
        Key("OpenNotice", "解锁通知", VipUIManager.TestOpenShopUnlockNotificationPanel),
        Key("OpenSuccess", "升级成功面板", () =>
            Panels.Open<VipUpgradeSuccessPanel>(new VipUpgradeSuccessPanelData { FromLevel = 1, ToLevel = 2, Rewards = ["plant_peashooter"] })));

    /// <summary>Each key opens the VIP screen and acts on its carousel.</summary>
    private static UiNode CarouselTools()
    {
        // The level key asks for the current level plus one, so at level 2 it sets 3; no upper
        // limit is applied here. The card order key delays its report by 0.1 after the press,
        // because the same press may have just opened the screen and the report should read cards
        // that are in place.
        return Section(nameof(VipCardViewController),
            On("CarouselLine", "直线布局", carousel => carousel.DebugToggleLayout()),
            On("CarouselWide", "宽弧线", carousel => carousel.DebugApplyWideArcPreset()),
            On("CarouselTurn", "起始角度 0", carousel => carousel.DebugSetStartAngle0()),
            On("CarouselAdvert", "广告次数 +1", carousel => carousel.DebugWatchAd()),
            On("CarouselRise", "升一级", carousel => carousel.DebugSetVipLevel(VipStanding.Now.Level + 1)),
            On("CarouselOrder", "卡牌顺序", carousel => carousel.CallLater(() => Report(carousel), 0.1f)));

        // The screen is opened and the carousel looked up at each press, so no key holds on to a
        // carousel from a closed screen. The lookup works because VipScreenLayout adds the
        // controller to the panel's owner. If Open returned null, the press would fail here,
        // before act runs.
        static UiNode On(string name, string text, Action<VipCardViewController> act) =>
            Key(name, text, () => act(Panels.Open<VipScreen>()!.Owner.Require<VipCardViewController>()));

        // Runs the carousel's checks one after another, so one key gives the whole picture. The
        // first is a static method and needs no instance; the rest read the carousel that was
        // passed in.
        static void Report(VipCardViewController carousel)
        {
            VipCardViewController.DebugCheckVipStatus();
            carousel.DebugTestVipProgress();
            carousel.DebugAdjustArcParameters();
            carousel.DebugShowCardOrder();
            carousel.DebugTestCardDisplayLogic();
            carousel.DebugTestArcPositionCalculation();
            carousel.DebugCheckContainerPosition();
        }
    }

    /// <summary>
    /// Shows one shop entry outside the shop. Stage hands out backing before the badge uses it,
    /// since C# evaluates the receiver before the arguments of With. The state key steps through
    /// the enum by adding one and starts again at Locked once the entry is claimed; without that
    /// test, the step after the claimed state would leave the range of states.
    /// </summary>
    private static UiNode ItemEntry() => Ui.Widget<VipItemController>(entry => Section(nameof(VipItemController),
        Ui.Card("Entry").Wide().Column(4, new Insets(12, 12, 12, 20)).With(
            ItemUi.Stage(out var backing, out entry.ItemIcon).Height(120).Wide().With(ItemUi.RarityBadge(out entry.RarityText, backing)),
            Ui.Label("txt_Name", TextStyle.CardTitle, out entry.ItemName).Wide(),
            Ui.Label("txt_Description", TextStyle.CardTitle.Sized(22), out entry.ItemDescription).Wide(),
            Ui.Label("txt_State", TextStyle.CardTitle.Sized(22), out entry.RewardAmountText).Wide(),
            VipCards.ClaimFoot(entry).Wide()),
        Key("EntryShow", "显示商品", () => entry.Initialize("shop_plant_cornwarrior", 1)),
        Key("EntryState", "下一状态", () => entry.SetState(entry.IsClaimed() ? VipClaimView.ItemState.Locked : entry.GetCurrentState() + 1))));

    /// <summary>
    /// The canvas group covers just the badges and the meter, so fading out leaves both keys
    /// visible and the section can be faded in again. The fade-in key initialises, shows the
    /// next-level section and then starts the animation, in that order. Wiring the slider's change
    /// event makes the bar recolour as its value moves.
    /// </summary>
    private static UiNode Presentation() => Ui.Widget<VipRewardShowcasePanelUI>(ui => Section("VipRewardShowcasePanelUI",
        Ui.Column(8,
            Ui.Row(8,
                Ui.Badge("Current", "当前", Theme.Leaf).Out(out ui.currentVipSection),
                Ui.Badge("Next", "下一级", Theme.Sky).Out(out ui.nextVipSection),
                Ui.Badge("Max", "满级", Theme.Plum).Out(out ui.maxVipSection)),
            Meter(out ui.nextVipProgressSlider)).Group(out ui.panelCanvasGroup),
        Key("FadeIn", "淡入", ui.Initialize).OnClick(() => ui.SetNextVipSectionVisible(true)).OnClick(ui.ShowPanelAnimation),
        Key("FadeOut", "淡出", ui.HidePanelAnimation)).Set<Slider>(slider => slider.Changed.Wire(ui.UpdateProgressBarColor)));

    /// <summary>
    /// One component drives two windows, the level reward and the daily coins, so both are built
    /// here under one stretched box. Each has its own close and claim button, and its title label
    /// is fetched by the child name Title.
    /// </summary>
    private static UiNode RewardView(VipRewardViewController view)
    {
        // Loaded by path when the view is built. The rows go into RewardItemContainer, which
        // starts empty.
        view.RewardItemPrefab = Resources.Require<SceneObject>(RewardRowPath);
        return Ui.Box("RewardView").Stretch().With(
            Ui.Window("", 880, 0, out view.CloseButton, "btn_CloseReward", Theme.Plum).Out(out view.RewardPanel).Out("Title", out view.TitleText).With(
                Ui.Label("txt_Level", TextStyle.Gold, out view.LevelText),
                Ui.Label("txt_Description", TextStyle.Body, out view.DescriptionText).Wide(),
                Ui.Column(12).Wide().Out(out view.RewardItemContainer),
                Ui.Button("btn_ClaimReward", "领取", Icons.Gift, out view.ClaimButton)),
            Ui.Window("", 720, 0, out view.DailyRewardCloseButton, "btn_CloseDaily").Out(out view.DailyRewardPanel)
                .Out("Title", out view.DailyRewardTitleText).With(
                Ui.Icon(Icons.Coins, 176),
                Ui.Label("txt_Amount", TextStyle.Gold, out view.DailyRewardAmountText),
                Ui.Button("btn_ClaimCoins", "领取", Icons.Coin, out view.DailyRewardClaimButton)));
    }

    /// <summary>
    /// Builds the waiting icon and the result column side by side and gives the panel both
    /// containers. Neither is hidden here, so which of them shows is up to the panel. The ribbon's
    /// title is handed over as UpgradeTitleText.
    /// </summary>
    private static UiNode UpgradeSuccess(VipUpgradeSuccessPanel p)
    {
        p.RewardItemPrefab = Resources.Require<SceneObject>(SuccessRowPath);
        return Ui.Window("VIP", 880, 0, out p.CloseButton, ribbon: Theme.Plum).Out("Title", out p.UpgradeTitleText).With(
            Ui.Icon(Icons.Refresh, 128).Spin(360).Out(out p.LoadingContainer),
            Ui.Column(24,
                Ui.Row(24,
                    Ui.Label("txt_From", TextStyle.Title, out p.FromLevelText),
                    Ui.Icon(Icons.Next),
                    Ui.Label("txt_To", TextStyle.Banner, out p.ToLevelText)),
                Ui.Label("txt_Rewards", TextStyle.Heading, out p.RewardsTitleText),
                Ui.Column(12).Wide().Out(out p.RewardsParent),
                Ui.Button("btn_Continue", "继续", Icons.Check, out p.ContinueButton)).Wide().Out(out p.UpgradeSuccessContainer));
    }

    /// <summary>
    /// The labels come back as out parameters rather than through a component, because the two row
    /// types are different classes with no shared type used here. The name grows to take the free
    /// width, which pushes the rarity and the count to the right end.
    /// </summary>
    private static UiNode RewardRow(out Label name, out Label rarity, out Label count) =>
        Ui.Card("RewardRow").Height(104).Wide().Row(16, new Insets(24, 0, 24, 6)).With(
            Ui.Icon(Icons.Gift, 72),
            Ui.Label("txt_Name", TextStyle.CardTitle.Left, out name).Grow(),
            Ui.Badge("Rarity", "", Theme.Moss).Out(out rarity),
            Ui.Label("txt_Count", TextStyle.CardTitle, out count));

    /// <summary>
    /// The fill gets a white bar so that its colour is left to the code that tints it later, as the
    /// presentation section does when the value changes. The fill image must exist by the time Set
    /// runs.
    /// </summary>
    private static UiNode Meter(out Slider slider) =>
        Ui.Slider("Meter", out slider, 300).Set<Slider>(made => made.FillImage!.Sprite = Skins.Bar(Color.White));

    /// <summary>
    /// The with expression makes a copy of the style, so switching off wrapping here does not
    /// affect other users of TextStyle.Small.
    /// </summary>
    private static UiNode Line(out Label label) => Ui.Label("Line", TextStyle.Small with { Wrap = false }, out label).Wide();
}
