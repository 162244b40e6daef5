/*
 * Builds the two widgets that present a ShopContentItemView: the card of the shop's grid and the
 * portrait of the pop-ups. Register gives the catalog one builder for each path; a builder lays
 * out the nodes and stores labels, images and buttons in the view through out parameters. Both
 * builders get their picture from Stage, so a change there alters both.
 */
namespace Ombrel.Content;

/// <summary>The shop's card, and its larger picture-only form for the pop-ups.</summary>
public sealed class ShopCards : IContentPack
{
    public const string Card = "UI/Cards/ShopCard";
    public const string Portrait = "UI/Cards/ShopPortrait";
    /// <summary>
    /// ShopScreens passes this and Height to its grid as the cell size, so card and cell stay in
    /// step.
    /// </summary>
    public const float Width = 336;

    /// <summary>Low enough for a third row to show at the foot of the list, which tells the player that it scrolls.</summary>
    public const float Height = 384;

    public void Register(ContentCatalog content)
    {
        content.Widget<ShopContentItemView>(Card, ShopCard);
        // Assigns just the view's fields that Stage fills; the name, the buttons and the banners
        // are left alone, so code that serves both forms must allow for that.
        content.Widget<ShopContentItemView>(Portrait, view => Ui.Card("ShopPortrait").Size(400, 400).With(Stage(view).Stretch(18, 18, 18, 26)));
    }

    private static UiNode ShopCard(ShopContentItemView view)
    {
        // Needed in two places: it lies inside the upgrade banner and is the hint of the offers
        // row. It is seen only when that row counts as empty and the banner is visible too.
        var topLevel = Ui.Amount("txt_TopLevel", Icons.Trophy, out var topLevelText, TextStyle.CardTitle.Sized(30)).On(Align.Bottom, 0, 56).Hidden();
        topLevelText.Text = "已满级";

        // The column fits exactly: 384 less the insets of 16 and 22 leaves 346, which is 196 + 44
        // + 38 + 68. A taller part must take its height from another.
        return Ui.Box("ShopCard").Size(Width, Height).With(
            Ui.Card("img_BG").Stretch().Clickable(out view.cardButton, 0.3f).Column(0, new Insets(16, 16, 16, 22), Align.Top).With(
                Stage(view).Height(196).Wide(),
                // A name or a description that an edited table makes long keeps its one line and ends in an ellipsis.
                Ui.Label("txt_name", TextStyle.CardTitle.Sized(32) with { Shrink = false }, out view.nameText).Height(44).Wide(),
                Ui.Label("txt_description", TextStyle.CardSmall.Sized(22) with { Align = Align.Top, Wrap = false, Shrink = false }, out view.descriptionText)
                    .Height(38).Wide(),
                Ui.Box("UpgradeBanner").Stretch().Hidden().Out(out view.upgradeBanner)
                    .With(Ui.Icon(Icons.Upgrade, 52).On(Align.TopRight, -48, -180), topLevel),
                Ui.Icon(Icons.Shop, 52).Named("PurchaseBanner").On(Align.TopRight, -48, -180).Hidden().Out(out view.purchaseBanner),
                Ui.Box("Offers").Height(68).Wide().Row(10).Add<EmptyListHint>(offers => offers.Hint = topLevel).With(
                    ItemUi.PriceButton("btn_Buy", out view.buyCoinButton, out view.buyCoinButtonText, 68).Compact().Grow(3),
                    Ui.Button("btn_Ad", "", Icons.Advert, out view.adButton, Theme.Sky, 68).Compact().Grow(2).Out(out view.adCountText)),
                VipBanner(view),
                GuideUi.PressHere("Tutorial")));
    }

    /// <summary>
    /// The backing is handed to the badge, whose RarityTint recolours it when the text of
    /// rarityText changes. Both tags share one place and one label.
    /// </summary>
    private static UiNode Stage(ShopContentItemView view) => ItemUi.Stage(out var backing, out view.iconImage).With(
        ItemUi.RarityBadge(out view.rarityText, backing),
        Ui.Box("State").Size(104, 42).At(Align.TopRight, 4, 4).With(
            Ui.Decor("NotUnlockTag", Skins.Plate(Theme.InkSoft, 20), Color.White).Stretch().Hidden().Out(out view.notUnlockTag),
            Ui.Decor("LevelTag", Skins.Plate(Theme.Leaf, 20), Color.White).Stretch().Hidden().Out(out view.levelTagObj),
            Ui.Label("txt_level", TextStyle.Tag.Sized(24), out view.levelText).Stretch(6, 0, 6, 2)));

    /// <summary>
    /// The strip spans 24 to 88 units above the foot, within the 22 to 90 of the offers row, and so
    /// lies over the price buttons.
    /// </summary>
    private static UiNode VipBanner(ShopContentItemView view) => Ui.Box("VipBanner").Stretch().Hidden().Out(out view.vipRequirementBanner).With(
        Ui.Badge("VipLevel", "", Theme.Plum).At(Align.TopRight, -24, -162).Out(out view.vipLevelText),
        Ui.Decor("Requirement", Skins.Plate(Theme.Plum, 20), Color.White).Height(64).At(Align.Bottom, 0, 24).Wide(16).Row(8).With(
            Ui.Icon(Icons.Crown, 44).Out(out view.vipLockIcon),
            Ui.Label("txt_VipRequirement", TextStyle.Tag, out view.vipRequirementText)));
}
