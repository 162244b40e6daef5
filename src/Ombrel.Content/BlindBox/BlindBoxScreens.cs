/*
 * Lays out the blind-box draw screen as UI trees and hands their buttons, labels and images to the
 * components that drive them, by passing those components' fields as out arguments. Register
 * publishes the icons, two card widgets and the panel, and Panel takes the cards back as templates
 * by the same paths. SelectedBoxView, SelectedBoxMark and BoxOpening get their references here and
 * then follow the selection or play the opening by themselves. Because fields are filled while the
 * tree is built, code that reads a button or label has to come after the node that sets it.
 */
namespace Ombrel.Content;

/// <summary>The draw screen, its cards and the boxes' icons.</summary>
public sealed class BlindBoxScreens : IContentPack
{
    public const string BoxCard = "UI/Cards/BoxCard";
    public const string ItemCard = "UI/Cards/BoxItemCard";
    public const float ItemWidth = 184;
    public const float ItemHeight = 236;

    private const float DoubleClickSeconds = 0.35f;

    /// <summary>
    /// Built on first use and then shared by both kinds of card. Dealt sets Face to show at 2, past
    /// the end of the clip, so the place stays empty until the trigger. Key times are fractions of
    /// the clip: Show grows Face from 0.3 to 1.08 at 0.6 × 0.25 = 0.15 seconds, then settles at 1.
    /// Both triggers work from any state, without a blend.
    /// </summary>
    private static readonly Lazy<AnimatorGraph> s_Card = new(() => new AnimatorGraph()
        .State(new AnimationClip("Dealt", 0.1f).Show("Face", 2f))
        .State(new AnimationClip("Show", 0.25f).Show("Face").Scale("Face", (0f, 0.3f), (0.6f, 1.08f), (1f, 1f)))
        .State(new AnimationClip("Hide", 0.2f).Scale("Face", (0f, 1f), (1f, 0f)))
        .Any("Show", When.Trigger("Show"), fade: 0).Any("Hide", When.Trigger("Hide"), fade: 0));

    public void Register(ContentCatalog content)
    {
        // Given as functions, so that registering the icons does not itself build the box models.
        content.Asset("UI/BlindBox/plant_box_icon", () => BoxModels.Plant.Shut);
        content.Asset("UI/BlindBox/weapon_box_icon", () => BoxModels.Weapon.Shut);
        content.Asset("UI/BlindBox/mixed_box_icon", () => BoxModels.Mixed.Shut);
        content.Widget<BlindBoxCategoryItemUI>(BoxCard, Box);
        content.Widget<BlindBoxItemUI>(ItemCard, view => Slot("BoxItemCard", ItemWidth, ItemHeight, ItemFace(view)));
        content.Panel<UIBlindBoxPanel>(Panel);
    }

    /// <summary>
    /// The bare face of an item card, without the animated slot, so that a screen which never fires
    /// "Show" can use it too. It has no size of its own: the caller stretches it or sets one.
    /// </summary>
    public static UiNode ItemFace(BlindBoxItemUI view)
    {
        ItemUi.UseRarityTints(view);
        UiNode card = Ui.Card("btn_Item").Clickable(out view.selectButton).Set<Button>(button => button.GreyWhenLocked = false);
        return card.Column(0, new Insets(10, 10, 10, 16)).With(
            ItemUi.Stage(out view.rarityFrameImage, out view.boxIconImage).Grow().Wide().With(
                Ui.Badge("Rarity", "", Theme.Ink).At(Align.TopLeft, -4, 4).Out(out view.boxRarityText)),
            Ui.Label("txt_name", TextStyle.CardTitle.Sized(26), out view.boxNameText).Height(36).Wide(),
            Ui.Label("txt_type", TextStyle.CardSmall.Sized(20), out view.boxTypeText).Height(26).Wide());
    }

    /// <summary>The overlay that opens a box before <paramref name="cards"/> show.</summary>
    public static UiNode Opening(Label source, OpacityGroup cards) => Ui.Widget<BoxOpening>(opening =>
    {
        (opening.Source, opening.Cards) = (source, cards);
        // Stage starts hidden and BoxOpening turns it on only for a blind-box result, so for other
        // results the overlay shows nothing. The outer box lets clicks through to what lies below.
        return Ui.Box("BoxOpening").Stretch().ClickThrough().With(Ui.Box("Stage").Stretch().Group(out opening.Stage).Hidden().With(
            Ui.Glow(Theme.Card, 420).Out(out opening.Flash),
            Ui.Icon("img_Box", 480, out opening.Box).On(Align.Center),
            Ui.Burst("Sparkles", playWhenShown: true).Hidden().Out(out opening.Sparkles)));
    });

    /// <summary>An empty place, in which <paramref name="face"/> springs up on the trigger "Show".</summary>
    private static UiNode Slot(string name, float width, float height, UiNode face) => Ui.Box(name).Size(width, height)
        .Add<Animator>(animator => animator.Graph = s_Card.Value).With(Ui.Box("Face").Stretch().With(face.Stretch()));

    private static UiNode Box(BlindBoxCategoryItemUI view)
    {
        var face = Ui.Card("btn_Box", Theme.Moss).Clickable(out view.selectButton).With(
            Ui.Decor("Chosen", Skins.Card(Theme.Sun), Color.White).Stretch().Hidden().Out(out SceneObject chosen).With(Ui.Glow(Color.White, 220)),
            Ui.Icon("img_Box", 180, out view.categoryIconImage, Icons.Chest).On(Align.Center, 0, 32),
            Ui.Label("txt_BoxName", TextStyle.Heading.Sized(34), out var caption).Size(200, 48).On(Align.Bottom, 0, 48));
        // The mark goes on the slot, not on the face, because it looks up the card's
        // BlindBoxCategoryItemUI on its own owner.
        return Slot("BoxCard", 224, 272, face).Add<SelectedBoxMark>(mark => (mark.Mark, mark.Caption) = (chosen, caption));
    }

    private static IEnumerable<UiNode> Panel(UIBlindBoxPanel p)
    {
        (p.boxCardTemplate, p.itemCardTemplate) = (Resources.Require<SceneObject>(BoxCard), Resources.Require<SceneObject>(ItemCard));
        (p.itemGenerateInterval, p.itemShowInterval) = (0.01f, 0.05f);

        // The first column is as wide as one box card, 224. The showcase fits four item cards in a
        // row: 4 × 184 = 736 is within 848, while five would need 920.
        var page = Ui.Page("抽卡", Icons.Chest, out p.closeButton, "btn_Close",
                Ui.Button("btn_Shop", "商店", Icons.Shop, out p.shopButton, Theme.Sky, 84),
                Ui.Pill("bg_Coin", Icons.Coin, "txt_CoinAmount", out p.coinAmountText))
            .With(Ui.Box("Columns").Fill().Row(24).With(
                Ui.Box("Boxes").Width(224).Tall().Column(24, align: Align.Top).Out(out p.blindBoxListContent),
                Stage(p).Grow().Tall(),
                Ui.Box("Showcase").Width(848).Tall().Column(12).With(
                    Ui.Row(12, Ui.Icon(Icons.Sparkle, 44), Ui.Label("txt_ItemsCount", TextStyle.Heading.Sized(34), out p.itemsCountText)).Height(52),
                    Ui.ScrollGrid("Items", ItemWidth, ItemHeight, 16).Fill().OutContent(out p.blindBoxItemsContent))));
        // AddGuides reads the draw and close buttons, which exist only once the page is built. Its
        // tip is listed after the page so that it lies on top.
        return [page, AddGuides(p)];
    }

    private static UiNode Stage(UIBlindBoxPanel p) => Ui.Widget<SelectedBoxView>(view =>
    {
        // Has to come before the tree: the out arguments below write straight into these two
        // elements, and the field's default array is empty.
        view.Lights = new Image[2];
        // The bob moves the Float box and SelectedBoxView scales the picture inside it, so the two
        // motions work on different objects.
        return Ui.Box("Stage").Column(16).With(
            Ui.Box("Spotlight").Fill().With(
                Ui.Rays(Color.White.WithAlpha(0.45f), 760).Out(out view.Lights[0]),
                Ui.Glow(Color.White.WithAlpha(0.8f), 640).Out(out view.Lights[1]),
                Ui.Box("Float").Size(420).On(Align.Center, 0, -44).Bob(0, 10).With(Ui.Icon("img_CurrentBox", 0, out view.Picture, Icons.Chest).Stretch()),
                Ui.Icon(Icons.Sparkle, 64).On(Align.Center, -250, 60).Pulse(0.25f),
                Ui.Icon(Icons.Sparkle, 44).On(Align.Center, 256, -120).Pulse(0.3f),
                Ui.Ribbon("", Theme.Plum).At(Align.Top).Out(out p.currentBoxNameText)),
            Ui.Plate("Pity").Wide().Column(4, new Insets(28, 14, 28, 16)).With(
                Ui.Box("Counts").Wide().Row(12).With(
                    Ui.Label("txt_NextGuaranteed", TextStyle.Gold.Sized(32).Left, out p.nextGuaranteedText).Grow(),
                    Ui.Label("txt_TotalDrawCount", TextStyle.Amount.Sized(28), out p.totalDrawCountText)),
                Ui.Label("txt_Rules", TextStyle.Small.Sized(24).Left, out view.Rules).Height(68).Wide()),
            Ui.Box("Draws").Wide().Row(24).With(
                DrawButton("btn_SingleDraw", "抽一次", Theme.Leaf, out p.singleDrawButton, out p.singlePriceText),
                DrawButton("btn_TenDraw", "抽十次", Theme.Sun, out p.tenDrawButton, out p.tenDrawPriceText),
                // The result's confirm button lies over the ten draw, and a double click on it must not buy one.
                ShownWhile.Node(() => Panels.Get<UIItemResultPanel>() != null, Ui.Dim("Shield").Tint(Color.Clear), DoubleClickSeconds)));
    });

    /// <summary>
    /// Makes both draw buttons alike, with the price label handed back for the panel to fill. The
    /// outline finds that label through its owner because a lambda may not capture an out
    /// parameter.
    /// </summary>
    private static UiNode DrawButton(string name, string text, Color color, out Button button, out Label price) =>
        Ui.Image(name, Skins.Button(color)).Height(152).Grow().Add(out button).Column(2, new Insets(0, 0, 0, 12)).With(
            Ui.Text(text, TextStyle.Button.Sized(44) with { OutlineColor = color.Deep(0.8f) }),
            Ui.Decor("Price", Skins.Rounded(24), Theme.Card).Size(208, 52).Row(8).With(
                Ui.Icon(Icons.Coin, 42),
                Ui.Label("txt_coin", TextStyle.Amount.Sized(34), out price).Add<PriceOutline>(outline => outline.Price = outline.Owner.Require<Label>())));

    /// <summary>Gives the close button's tip, which has to lie above the whole page.</summary>
    private static UiNode AddGuides(UIBlindBoxPanel p)
    {
        p.enableTutorialGuide = true;
        // One guide step for each button. Everything attached for a step is given the same object,
        // so the hand and the tip on the draw button belong together.
        var (draw, close) =
            (p.step1_SingleDrawGuide = new() { targetButton = p.singleDrawButton }, p.step2_CloseGuide = new() { targetButton = p.closeButton });
        GuideUi.Attach(p.singleDrawButton!, GuideUi.PressHere(draw, Ui.GuideHand().On(Align.Right, 0, -40)));
        GuideUi.Attach(p.singleDrawButton!, GuideUi.Tip(draw, "Tip_FreeDraw", "第一抽免费，试试手气吧！", 480, Align.Bottom).At(Align.Top, 74, 272));
        GuideUi.Attach(p.closeButton!, GuideUi.PressHere(close).Out(out p.closeButtonGuide));
        GuideUi.AddPulse(p.closeButton!);
        // Returned instead of attached to the button, since as a child of the button it would be
        // layered with the button and not above the page.
        return GuideUi.Tip(close, "Tip_Close", "点这里回到主界面。", 400, Align.Left).At(Align.TopLeft, 176, -16);
    }
}
