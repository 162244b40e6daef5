/*
 * Lays out the gift packages' card, pop-up and carousel, and stores each control that a view needs
 * in that view's fields through out arguments. Register ties the layouts to their asset paths and
 * panel type. Carousel takes the card from its path as the template for its items, and the card in
 * turn takes the reward pip from its own path, so both must be registered before a carousel is
 * built. A control dropped from a layout leaves its field unset in the view.
 */
namespace Ombrel.Content;

/// <summary>The gift packages' pop-up, their card, and the carousel that the main menu places.</summary>
public sealed class GiftScreens : IContentPack
{
    private const string Card = "UI/Cards/GiftCard";
    private const string RewardPip = "UI/Cards/GiftRewardPip";
    /// <summary>
    /// The carousel's window and the card's box are both worked out from these two sizes, so a
    /// change here moves them together.
    /// </summary>
    private const float CardWidth = 392;
    private const float CardHeight = 420;

    public void Register(ContentCatalog content)
    {
        content.Asset(RewardPip, () => Ui.Icon(Icons.Star, 26).Owner);
        content.Widget<GiftPackageItem>(Card, PackageCard);
        content.Panel<GiftPackageDetailPanel>(Detail);
    }

    /// <summary>A window one card wide, through which the packages turn.</summary>
    public static UiNode Carousel() => Ui.Widget<GiftPackageViewController>(view =>
    {
        // Looked up when the widget is built and not at registration, so the order of the
        // registrations does not matter.
        view.PackageItemTemplate = Resources.Require<SceneObject>(Card);
        // The window is 416 by 476 and a card's box 408 by 420, so one card fits with a little
        // room to spare. The backing is only clear, not absent, so it is also told not to catch
        // the pointer.
        return Ui.ScrollRow("GiftPackages").Row(0, 0, Align.Left).Size(CardWidth + 24, CardHeight + 56).Tint(Color.Clear)
            .Set<Image>(backing => backing.CatchesPointer = false).Out(out view.ScrollView).OutContent(out view.Content);
    });

    /// <summary>The card has a margin of its own, so that each turn of the carousel ends with it in the middle.</summary>
    private static UiNode PackageCard(GiftPackageItem view)
    {
        (view.m_SimpleDisplay, view.RewardItemTemplate) = (false, Resources.Require<SceneObject>(RewardPip));
        // The box is 408 wide and the card is inset by 8 on its left and right, which brings it
        // back to the 392 of CardWidth.
        return Ui.Box("GiftCard").Size(CardWidth + 16, CardHeight).With(
            Ui.Card("btn_Gift").Stretch(8, 0, 8, 0).Clickable(out view.ItemClickButton, 0.2f).Column(8, new Insets(16, 16, 16, 24)).With(
                Ui.Box("Picture").Size(360, 144).With(
                    Ui.Icon("img_Banner", 0, out view.BannerImage).Stretch(),
                    Ui.Icon(Icons.Lock, 40).Named("Locked").At(Align.TopLeft, 8, -8).Out(out view.LockedMask),
                    Ui.Icon(Icons.Done, 96).Named("Claimed").On(Align.Center).Out(out view.ClaimedMask),
                    Coins(36, out view.CoinText).At(Align.BottomRight, -12, 4)),
                Ui.Box("Heading").Wide().Row(8).With(
                    Ui.Icon("img_Thumbnail", 52, out view.ThumbnailImage),
                    Ui.Label("txt_Name", TextStyle.CardTitle.Sized(32).Left, out view.NameText).Grow(),
                    Ui.Box("Rewards").Row(0).Out(out view.RewardsContainer)),
                Ui.Label("txt_Description", TextStyle.CardSmall.Sized(22).Left, out view.DescriptionText).Grow().Wide(),
                Ui.ProgressBar("Progress", out view.ProgressBarFill, Theme.Sky, height: 36).Wide()
                    .With(Ui.Label("txt_Status", TextStyle.Amount.Sized(24), out view.StatusText).Stretch()),
                Ui.Button("btn_GiftAdvert", "", Icons.Advert, out view.WatchAdButton, Theme.Sky, 72).Wide().Out(out view.AdRemainingText),
                Ui.Button("btn_Claim", "", Icons.Gift, out view.ClaimButton, Theme.Leaf, 72).Wide().Out(out view.ClaimButtonText)));
    }

    /// <summary>
    /// The condition given to PressWhile reads m_CloseButton at each call, not once at build time.
    /// It holds only while that button exists and cannot be used; a null field counts as false.
    /// </summary>
    private static UiNode Detail(GiftPackageDetailPanel p)
    {
        // The title goes to a local, not to a field of the panel, because only the listener below
        // writes to it.
        var window = Ui.Window("礼包", 1112, 0, out p.m_CloseButton, ribbon: Theme.Warn).Out("Title", out Label title).With(
            Ui.Box("Picture").Size(1000, 400).With(
                Ui.Icon("img_Banner", 0, out p.m_BannerImage).Stretch(),
                Coins(64, out p.m_CoinText).At(Align.BottomRight, -32, 16)),
            Ui.Label("txt_Detail", TextStyle.Body.Sized(32), out p.m_DetailText).Wide(),
            Ui.Box("Actions").Row(24).With(
                Ui.Button("btn_DirectClaim", "免费领取", Icons.Gift, out p.m_DirectClaimButton, Theme.Sun, 112).Width(480)
                    .With(GuideUi.PressWhile(() => p.m_CloseButton is { Interactable: false })),
                Ui.Button("btn_WatchAd", "", Icons.Advert, out p.m_WatchAdButton, Theme.Sky, 104).Width(300).Out(out p.m_AdProgressText),
                Ui.Label("txt_Hint", TextStyle.Amount.Sized(32), out p.m_HintText)));
        // A null info, or one without a package name, keeps the title that is already there, which
        // at first is the caption given to the window.
        p.Shown.Listen(info => title.Text = info?.PackageName ?? title.Text);
        return window;
    }

    /// <summary>The coin is the label's child, so that it goes when the label does.</summary>
    private static UiNode Coins(float size, out Label amount) =>
        Ui.Label("txt_Coins", TextStyle.Gold.Sized(size * 0.8f), out amount).With(Ui.Icon(Icons.Coin, size).On(Align.Left, -size * 0.6f));
}
