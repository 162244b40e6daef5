/*
 * Builds the granted items pop-up, the coin conversion pop-up and the result card that both use as
 * their template. The card is registered under ResultCard, and each panel's builder fetches it by
 * that key. Card stacks a face and a back inside "Flip", and a shared animator graph squeezes that
 * box, swaps the sides and opens it again. RareHalo and SettledLayer are attached to the card for
 * its light and its fading. CardTable supplies the scrolling grid for both panels, at different
 * heights.
 */
namespace Ombrel.Content;

/// <summary>The pop-ups that present granted items, and their card, which is dealt face down and turned over.</summary>
public sealed class ResultScreens : IContentPack
{
    /// <summary>
    /// The key is used once to register the card and twice to fetch it, so a change here reaches
    /// every use in this class.
    /// </summary>
    public const string ResultCard = "UI/Cards/ResultCard";
    /// <summary>
    /// Card and CardTable share these two sizes, so a grid cell fits its card exactly.
    /// </summary>
    public const float CardWidth = 256;
    public const float CardHeight = 320;

    /// <summary>How far through its clip the card stands edge on.</summary>
    private const float Turned = 0.3f;

    /// <summary>
    /// One graph serves all cards and is built when the first card asks for it. The clip finds its
    /// targets by node name, so renaming "Flip", "Back", "Sparkles", "Halo" or "DuplicateIndicator"
    /// in Card breaks it. Show lasts 0.45 s: at 0.3 of it, about 0.135 s, the box is only 0.02
    /// wide, which hides the moment the back goes and the lights come on. It then overshoots to
    /// 1.14 and settles at 1. The duplicate mark stays clear until 0.6 and fades in after that.
    /// </summary>
    private static readonly Lazy<AnimatorGraph> s_Card = new(() => new AnimatorGraph()
        .State("FaceDown")
        .State(new AnimationClip("Show", 0.45f)
            .Scale("Flip", (0f, 1f, 1f, 1f), (Turned, 0.02f, 1.1f, 1f), (0.65f, 1.14f, 1.14f, 1f), (1f, 1f, 1f, 1f))
            .Show("Back", 0f, Turned).Show("Sparkles", Turned).Show("Halo", Turned)
            .Set<SettledLayer>("DuplicateIndicator", (mark, alpha) => mark.Alpha = alpha, (0f, 0f), (0.6f, 0f), (1f, 1f)))
        .State(new AnimationClip("Hide", 0.2f).Scale("Flip", (0f, 1f), (1f, 0f)))
        .Any("Show", When.Trigger("Show"), fade: 0).Any("Hide", When.Trigger("Hide"), fade: 0));

    public void Register(ContentCatalog content)
    {
        content.Widget<BlindBoxItemResultUI>(ResultCard, Card);
        content.Panel<UIItemResultPanel>(ItemResult);
        content.Panel<UICoinConversionPanel>(CoinConversion);
    }

    private static UiNode Card(BlindBoxItemResultUI view)
    {
        ItemUi.UseRarityTints(view);
        // Hidden until the clip shows it, which is what makes RareHalo's OnEnable run at the turn.
        // It stands outside "Flip", so it is not squeezed with the card.
        var halo = Ui.Box("Halo").Stretch().Hidden().With(
            Ui.Rays(Color.White, 560).Out(out Image rays), Ui.Decor("Aura", Skins.Glow, Color.White).Stretch(-130).Out(out Image aura));
        var card = Ui.Box("ResultCard").Size(CardWidth, CardHeight).PopIn().Add<Animator>(animator => animator.Graph = s_Card.Value);
        // Taken before the children are added, because both settled layers need the card's root to
        // read its fade from.
        var root = card.Owner.Transform;
        // Order matters: the halo comes first so that it lies behind, and within "Flip" the base
        // is under the face and the face under the back. The back covers the face until the clip
        // hides it.
        card.With(
            halo,
            Ui.Box("Flip").Stretch().With(
                // A duplicate fades to let its face settle back; this keeps its cream solid under the face.
                Ui.Decor("Base", Skins.Card(Theme.Card), Color.White).Stretch().Add<SettledLayer>(layer => layer.Card = root),
                Ui.Card("Face").Stretch().Column(0, new Insets(12, 12, 12, 18)).With(
                    ItemUi.Stage(out view.rarityFrameImage, out view.itemIconImage).Grow().Wide().With(
                        Ui.Badge("Rarity", "", Theme.Ink).At(Align.TopLeft, -4, 4).Out(out view.itemRarityText)),
                    Ui.Label("txt_name", TextStyle.CardTitle.Sized(30), out view.itemNameText).Height(44).Wide(),
                    Ui.Label("txt_description", TextStyle.CardSmall.Sized(20) with { Wrap = false }, out view.itemDescriptionText).Height(32).Wide()),
                Ui.Card("Back", Theme.Moss).Stretch().With(
                    Ui.Decor("Border", Skins.Frame(), Theme.Sun).Stretch(14, 14, 14, 22),
                    Ui.Glow(Theme.Sun.WithAlpha(0.6f), 240),
                    Ui.Icon(Icons.Gift, 128))),
            Ui.Burst("Sparkles", playWhenShown: true).Hidden(),
            Ui.Badge("DuplicateIndicator", "重复").At(Align.TopRight, -8, -8).Add<SettledLayer>(mark => (mark.Card, mark.Alpha) = (root, 0)).Hidden());
        // Added last because the rarity label and the frame image exist only after the face above
        // has been built.
        halo.Add<RareHalo>(light => (light.Rarity, light.Frame, light.Lights) = (view.itemRarityText!, view.rarityFrameImage!, [rays, aura]));
        return card;
    }

    /// <summary>
    /// Arguments are evaluated from top to bottom, and Opening relies on it: the ribbon fills
    /// sourceText and the card table yields its group before Opening receives both. Keep it below
    /// them.
    /// </summary>
    private static UiNode ItemResult(UIItemResultPanel p)
    {
        p.itemResultTemplate = Resources.Require<SceneObject>(ResultCard);

        // The cards and the close button stand on the panel's own frame, not over what the screen behind shows. The coins and the
        // confirm button stay below it, with room between for the toast that announces the coins.
        return Ui.Dim().Tint(Theme.Dim.WithAlpha(0.9f)).With(
            Ui.Image("Frame", Skins.Window).Size(1600, 805).On(Align.Center, 0, 57).PopIn().With(
                Ui.Rays(Theme.Sun.WithAlpha(0.3f), 1000),
                Ui.Ribbon("获得物品", Theme.Sun).On(Align.Top, 0, -2).Out(out p.sourceText),
                Ui.Label("txt_ItemCount", TextStyle.Heading.Sized(32), out p.itemCountText).On(Align.Top, 0, -72),
                CardTable(720, out p.itemResultContent).On(Align.Center, 0, -38).Add<FewCardsZoom>(zoom => zoom.Cards = p.itemResultContent).Group(out var cards),
                BlindBoxScreens.Opening(p.sourceText!, cards),
                Ui.CloseButton("btn_Close", out p.closeButton).On(Align.TopRight, -58, -58)),
            Ui.Row(40,
                Ui.Amount("txt_Coins", Icons.Coins, out p.coinDisplayText, TextStyle.Gold.Sized(56)).Named("CoinDisplay").Out(out p.coinDisplayContainer),
                Ui.Button("btn_Confirm", "收下", Icons.Check, out p.confirmButton, Theme.Leaf).Width(360).PopIn()
                    .With(GuideUi.PressWhile(() => UIRootLauncher.IsMenuGuided))).On(Align.Center, 0, -476));
    }

    /// <summary>
    /// The window makes its own ribbon, so the title text is fetched from it by the node name
    /// "Title".
    /// </summary>
    private static UiNode CoinConversion(UICoinConversionPanel p)
    {
        p.convertedItemTemplate = Resources.Require<SceneObject>(ResultCard);
        return Ui.Window("金币兑换", 1560, 0, out p.closeButton, ribbon: Theme.Sun).Out("Title", out p.sourceText).With(
            Ui.Amount("txt_Coins", Icons.Coins, out p.coinAmountText, TextStyle.Gold.Sized(64)),
            CardTable(380, out p.convertedItemsContent),
            Ui.Button("btn_Confirm", "确定", Icons.Check, out p.confirmButton, Theme.Leaf).Width(360));
    }

    /// <summary>Five cards a row, centred while they fit and scrolling once they do not.</summary>
    private static UiNode CardTable(float height, out Transform cards)
    {
        // Five cards take 5 × 256 + 4 × 20 = 1360 of the 1440 units; a sixth would need 1636 and
        // wraps to the next row.
        var table = Ui.ScrollGrid("Cards", CardWidth, CardHeight).Grid(CardWidth, CardHeight, 20, align: Align.Center)
            .Size(1440, height).Tint(Color.Clear).OutContent(out cards);
        // Gives the content a starting height just under the table's, so the centred grid has room
        // to centre in. A height of 720 gives 712, enough for two rows (660); 380 gives 372,
        // enough for one. It has to follow the line above, which assigns cards.
        cards.UiRect.SizeChange = cards.UiRect.SizeChange with { Y = height - 8 };
        return table;
    }
}
