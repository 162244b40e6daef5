/*
 * Registers four VIP pop-up panels and the item widget that one of them lists. Each builder lays
 * out the nodes and fills the panel's fields through out arguments, leaving most texts blank for
 * the panel to write. The banner sounds by itself when enabled and the congratulation starts its
 * own burst, while the sign-in and the unlock notice receive their sound and effect as fields to
 * start when they choose.
 */
namespace Ombrel.Content;

/// <summary>What VIP events open by themselves: the banner, the congratulation, the sign-in and the notice of new items.</summary>
public sealed class VipPopUps : IContentPack
{
    private const string UnlockedItemPath = "UI/Vip/UnlockedItem";

    /// <summary>These windows come up over others, which should not show round their edges.</summary>
    private static readonly Color s_DeepDim = Theme.Dim.WithAlpha(0.9f);

    /// <summary>
    /// The builders are passed on as delegates. UnlockNotice looks up the item widget when it runs,
    /// so that widget has to be registered before the first notice is built, not before the panel's
    /// own line.
    /// </summary>
    public void Register(ContentCatalog content)
    {
        content.Panel<VipProgressPopupPanel>(Banner);
        content.Panel<VipUpgradePanel>(Congratulation);
        content.Panel<DailySignInPanel>(SignIn);
        content.Panel<ShopUnlockNotificationPanel>(UnlockNotice);
        content.Widget<ShopUnlockedItemUI>(UnlockedItemPath, UnlockedItem);
    }

    /// <summary>
    /// Banner and BannerGroup are taken from the same node, so the panel can move and fade the
    /// whole card. Click-through keeps the banner from catching presses meant for what lies under
    /// it.
    /// </summary>
    private static UiNode Banner(VipProgressPopupPanel p)
    {
        // PlayOnEnable ties the chime to the panel's appearance, so the panel needs no field or
        // call for it.
        p.Owner.Add<SoundSource>(chime => (chime.Clip, chime.PlayOnEnable) = (Sounds.Clip(Sfx.VipProgress), true));
        return Ui.Card("Banner", VipUi.Velvet.Lighter(0.12)).Width(376).At(Align.Left, 24, 96).Column(8, new Insets(24, 28, 24, 28))
            .ClickThrough().Out(out p.Banner).Out(out p.BannerGroup).With(
                Ui.Decor("Rim", Skins.Frame(24), Theme.Sun).Stretch(),
                Ui.Icon(Icons.Crown, 72).On(Align.Top, 0, 8),
                Ui.Row(12,
                    Ui.Label("txt_CurrentLevel", TextStyle.Amount, out p.CurrentLevelText),
                    Ui.Icon(Icons.Next, 36),
                    Ui.Label("txt_NextLevel", TextStyle.Gold, out p.NextLevelText)),
                VipUi.Bar(320, 44, out p.ProgressBar, out p.ProgressBarText),
                Ui.Label("txt_Remaining", TextStyle.Tag, out p.ProgressText).Wide());
    }

    /// <summary>
    /// The pop-ins are staggered: the ribbon at once, the card after 0.1 and the privileges after
    /// 0.2. The tilt sits on a box around the card, so the card's own pop-in does not disturb the
    /// angle. Rays, card and burst share the x position -280 and have to be moved together.
    /// </summary>
    private static UiNode Congratulation(VipUpgradePanel p) => Ui.Dim().Tint(VipUi.Velvet.Deep(0.5f).WithAlpha(0.97f)).With(
        Ui.Glow(Theme.Plum.WithAlpha(0.7f), 1700),
        Ui.Rays(Theme.Sun.WithAlpha(0.5f), 1100).On(Align.Center, -280, 0),
        Ui.Ribbon("", Theme.Plum).On(Align.Center, 0, 400).PopIn().Out(out p.TitleText),
        Ui.Box("Tilt").On(Align.Center, -280, 0).Turn(4).With(VipCards.Fixed("Card", out p.Card).PopIn(0.1f)),
        Ui.Card("Privileges").Width(600).On(Align.Center, 260, 0).Column(12, new Insets(48, 32, 48, 44)).PopIn(0.2f).With(
            VipUi.Emblem(176),
            Ui.Label("txt_PrivilegeTitle", TextStyle.CardTitle.Sized(44).In(Theme.Plum.Deep(0.35f)), out p.PrivilegeTitleText).Wide(),
            Ui.Divider(Theme.Sand),
            Ui.Label("txt_Privileges", TextStyle.CardBody.Sized(34).Left, out p.PrivilegeDescriptionText).Wide()),
        Ui.Button("btn_Close", "太棒了", Icons.Check, out p.CloseButton).Width(360).On(Align.Center, 0, -400),
        Ui.Burst("Sparkles", playWhenShown: true).On(Align.Center, -280, 80));

    private static UiNode SignIn(DailySignInPanel p)
    {
        (p.SignInSound, p.AvailableColor) = (VipUi.Sound(p, Sfx.CoinReward), Theme.Leaf);
        // The burst at the end does not ask to play when shown, unlike the one in Congratulation.
        // It goes to SignInEffect, so opening the window does not celebrate before the player has
        // signed in. The badge and the status line are likewise handed over for the panel to fill.
        return Ui.Window("", 720, 0, out p.CloseButton).Tint(s_DeepDim).Out("Title", out p.TitleText).With(
            Ui.Label("txt_Description", TextStyle.Body, out p.DescriptionText).Wide(),
            Ui.Card("Reward").Wide().Column(4, new Insets(24, 24, 24, 32)).With(
                Ui.Badge("VipLevel", "", Theme.Plum).Out(out p.VipLevelText),
                Ui.Box("Picture").Size(400, 248).With(
                    Ui.Rays(Theme.Sun.WithAlpha(0.8f), 340),
                    Ui.Icon(Icons.Coins, 208).On(Align.Center).Pulse(0.025f),
                    Ui.Icon(Icons.Calendar, 96).On(Align.Center, 120, -64).Turn(-10)),
                Ui.Label("txt_Amount", TextStyle.CardTitle.Sized(48), out p.RewardAmountText).Wide(),
                Ui.Row(10,
                    Ui.Icon("img_Status", 22, out p.StatusIcon, Skins.Disc),
                    Ui.Label("txt_Status", TextStyle.CardTitle.Sized(28).In(Theme.InkSoft), out p.StatusText))),
            Ui.Button("btn_SignIn", "签到", Icons.Calendar, out p.SignInButton).Width(360),
            Ui.Burst("Sparkles").Out(out p.SignInEffect));
    }

    /// <summary>
    /// Sets the prefab before the window is built, so the panel has it along with the empty
    /// container that its copies go into.
    /// </summary>
    private static UiNode UnlockNotice(ShopUnlockNotificationPanel p)
    {
        (p.UnlockSound, p.UnlockedItemPrefab) = (VipUi.Sound(p, Sfx.Unlock), Resources.Require<SceneObject>(UnlockedItemPath));
        // The stage is 432 high and an item 352, which leaves 80 for the rays to show round it.
        // With the gap of 16, two items take 560 of the width. The confirm button is stored in
        // ViewShopButton, so whatever the panel attaches to that field runs when it is pressed.
        return Ui.Window("新商品解锁！", 800, 0, out p.CloseButton, ribbon: Theme.Plum).Tint(s_DeepDim).Out("Title", out p.TitleText).With(
            Ui.Label("txt_Description", TextStyle.Body, out p.DescriptionText).Wide(),
            VipUi.Stage("Stage").Height(432).Wide().With(
                Ui.Rays(Theme.Sun.WithAlpha(0.5f), 420),
                Ui.Box("Items").Stretch().Row(16).Out(out p.UnlockedItemsContainer)),
            Ui.Label("txt_Count", TextStyle.Gold.Sized(34), out p.UnlockedCountText).Wide(),
            Ui.Button("btn_Confirm", "知道了", Icons.Check, out p.ViewShopButton, Theme.Leaf).Width(360),
            Ui.Burst("Sparkles").Out(out p.UnlockEffect));
    }

    /// <summary>
    /// The size is fixed, and the picture's stage grows into the height that the name and the price
    /// leave free. The rarity badge receives the stage's backing, handed out just before.
    /// </summary>
    private static UiNode UnlockedItem(ShopUnlockedItemUI item) => Ui.Card("UnlockedItem").Size(272, 352).Column(4, new Insets(12, 12, 12, 22)).PopIn().With(
        ItemUi.Stage(out var backing, out item.ItemIcon).Grow().Wide().With(ItemUi.RarityBadge(out item.ItemRarityText, backing)),
        Ui.Label("txt_Name", TextStyle.CardTitle.Sized(32), out item.ItemNameText).Wide(),
        Ui.Amount("txt_Price", Icons.Coin, out item.ItemPriceText, TextStyle.CardTitle.Sized(26).In(Theme.InkSoft)));
}
