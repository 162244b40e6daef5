/*
 * Lays out the VIP page and the menu corner that opens it. Build adds two controllers to the
 * screen's owner and spreads their fields over the page: the carousel takes the cards, the level
 * bar and the advert button, the status view the description and the daily reward. Cards and
 * miniatures are loaded as prefabs from the paths in VipCards. Where a card list can be empty, an
 * EmptyListHint names the node that takes its place.
 */
namespace Ombrel.Content;

/// <summary>The VIP screen, and the menu's corner that leads to it and to the showcase.</summary>
public sealed class VipScreenLayout : IContentPack
{
    public void Register(ContentCatalog content) => content.Panel<VipScreen>(Build);

    /// <summary>
    /// The tile opens the screen through the handler attached here, so its button is not kept. The
    /// badge instead gives its button to VipProgressComponent, which decides what a press does.
    /// </summary>
    public static UiNode MenuCorner() => Ui.Box("Vip").At(Align.TopLeft, 56, -48).Size(480, 320).With(
        Ui.Widget<VipProgressComponent>(Badge).At(Align.TopLeft, 40, -16),
        Ui.Tile("btn_VipScreen", "特权", Icons.Crown, out _, Theme.Plum, 136).At(Align.TopLeft, 0, -176).OnClick(() => Panels.Open<VipScreen>()));

    private static UiNode Badge(VipProgressComponent badge)
    {
        // The field wants the card component, not the scene object, hence the second Require. It
        // depends on the miniature being registered with VipCardItem on its root.
        badge.VipCardItemPrefab = Resources.Require<SceneObject>(VipCards.MiniaturePath).Require<VipCardItem>();
        (badge.FirstCardScaleMultiplier, badge.FirstCardRotation, badge.OtherCardsRotation, badge.RotationDecrement) = (1.1f, 9, -5, 8);
        // The crown stands in while the list of miniatures is empty. It comes before Cards in the
        // list because its out variable must be assigned before the hint uses it.
        return Ui.Card("btn_VipBadge", VipUi.Velvet.Lighter(0.12)).Size(420, 116).Clickable(out badge.OpenVipPanelButton).With(
            Ui.Decor("Rim", Skins.Frame(24), Theme.Sun).Stretch(),
            Ui.Label("txt_Vip", TextStyle.Gold.Left, out badge.VipText).Size(160, 50).At(Align.TopLeft, 160, -10),
            Ui.Icon(Icons.Next, 32).On(Align.TopRight, -40, -36),
            Ui.ProgressBar("Progress", out badge.ProgressBarFill, Theme.Sun, 244, 38).At(Align.BottomRight, -20, 18)
                .With(Ui.Label("txt_Progress", TextStyle.Tag.Sized(24), out badge.ProgressText).Stretch(8, 0, 8, 2)),
            Ui.Icon(Icons.Crown, 104).On(Align.Left, 80, 4).Out(out SceneObject crown),
            Ui.Box("Cards").On(Align.BottomLeft, 40, -12).Out(out badge.NextLevelRewardsContainer).Add<EmptyListHint>(empty => empty.Hint = crown));
    }

    private static UiNode Build(VipScreen screen)
    {
        // Both controllers go on the owner before any node is made, since the builders below write
        // into their fields. The developer scene also finds the carousel on this owner, so moving
        // it to a child would break those keys.
        var (carousel, view) = (screen.Owner.Add<VipCardViewController>(), screen.Owner.Add<VipViewController>());
        var coins = Ui.Widget<CoinCountListener>(count => Ui.Pill("bg_Coin", Icons.Coin, "txt_coin", out count.coinText))
            .With(Ui.AddButton("btn_AddCoin", out _).Add<OpenCoinPanelButton>());
        // The status strip has a fixed height of 152 and the carousel fills the rest. Within the
        // strip, Daily keeps a width of 680 and Progress takes what remains.
        return Ui.Page("VIP 特权", Icons.Crown, out screen.BackButton, bar: coins).With(
            Carousel(carousel).Fill(),
            Ui.Box("Status").Height(152).Wide().Row(24).With(Progress(carousel, view).Fill(), Daily(view).Width(680).Tall()));
    }

    /// <summary>A hand of cards, the nearest level on the left.</summary>
    private static UiNode Carousel(VipCardViewController carousel)
    {
        // The arc values belong together: a span of 20 that starts at -10 runs to 10 and so stays
        // centred on 0. Widening the span means moving the start by half as much.
        carousel.CardPrefab = Resources.Require<SceneObject>(VipCards.CardPath).Require<VipCardItem>();
        (carousel.ArcRadius, carousel.ArcAngle, carousel.ArcStartAngle, carousel.CardRotation, carousel.LargestArcStep) = (-4100, 20, -10, 0, 5.2f);
        (carousel.CardSpacing, carousel.ScrollSpeed) = (360, 2400);
        // The all-unlocked message starts hidden and stands outside the clip, so neither the mask
        // nor the scale touches it. Cards are masked so that those scrolled past the edge are cut
        // off. The centre's scale of 0.93 shows a card of height 500 at 465. Both arrows start
        // hidden, and the carousel holds them to show when there is something to scroll to.
        return VipUi.Stage("Carousel").With(
            Ui.Column(8, VipUi.Emblem(400), Ui.Text("全部特权已解锁", TextStyle.Gold.Sized(56))).Hidden().Out(out SceneObject allWon),
            Ui.Box("Clip").Stretch(8).Masked().With(
                Ui.Box("Centre").On(Align.Center, 0, 44).Set<UiRect>(centre => centre.LocalScale = new Vector3(0.93f)).With(
                    Ui.Box("Cards").Out(out carousel.CardContainer).Add<EmptyListHint>(empty => empty.Hint = allWon))),
            Ui.Label("txt_CardInfo", TextStyle.Gold.Sized(32), out carousel.CurrentCardInfoText).On(Align.Bottom, 0, 44),
            Ui.IconButton("btn_Left", Icons.Previous, out carousel.LeftScrollButton).On(Align.Left, 72).Hidden(),
            Ui.IconButton("btn_Right", Icons.Next, out carousel.RightScrollButton).On(Align.Right, -72).Hidden());
    }

    /// <summary>
    /// One strip with two sources: the description comes from the view, while the level, bar, count
    /// and advert button belong to the carousel. A change to how the status is refreshed therefore
    /// has to look at both controllers.
    /// </summary>
    private static UiNode Progress(VipCardViewController carousel, VipViewController view) => Strip("Progress").With(
        Ui.Icon(Icons.Crown, 96),
        Ui.Column(0,
            Ui.Label("txt_Level", TextStyle.CardTitle.Sized(48), out carousel.CurrentVipLevelText),
            Ui.Label("txt_Description", TextStyle.CardTitle.Sized(26).In(Theme.InkSoft), out view.VipDescriptionText)).Width(136),
        Ui.ProgressBar("Bar", out carousel.VipProgressImage, Theme.Sun, 0, 56).Grow()
            .With(Ui.Label("txt_AdCount", TextStyle.Amount.Sized(30), out carousel.AdCountText).Stretch(12, 0, 12, 2)),
        Ui.Button("btn_WatchAd", "观看广告", Icons.Advert, out carousel.WatchAdButton, Theme.Sky));

    /// <summary>
    /// With the description above, these three make up the four fields of VipViewController that
    /// this screen fills; the developer scene's status view fills many more.
    /// </summary>
    private static UiNode Daily(VipViewController view) => Strip("Daily").With(
        Ui.Icon(Icons.Calendar, 96),
        Ui.Column(0,
            Ui.Label("txt_DailyReward", TextStyle.CardTitle.Left, out view.DailyRewardText).Wide(),
            Ui.Label("txt_NextReward", TextStyle.CardTitle.Sized(26).In(Theme.InkSoft).Left, out view.TimeUntilNextRewardText).Wide()).Grow(),
        Ui.Button("btn_ClaimDaily", "领取", Icons.Coins, out view.ClaimDailyRewardButton, Theme.Leaf));

    /// <summary>
    /// Shared so that both strips keep the same padding and gap. It sets no size, which is left to
    /// the row in Build.
    /// </summary>
    private static UiNode Strip(string name) => Ui.Card(name).Row(20, new Insets(28, 0, 28, 6));
}
