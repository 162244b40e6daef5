/*
 * Lays out the main menu and hands its buttons and labels to MainPanel through out arguments.
 * AtEntry and AtStart turn a place on the bottom edge into a position and serve both the buttons
 * and the tutorial guides, so that a guide placed by them lands on its button. The list in Build
 * is also the drawing order: the shade lies beneath the rest and the guides on top. The panel also
 * receives the guides as the overlays of its tutorial steps.
 */
namespace Ombrel.Content;

/// <summary>The main menu's face: the logo above, the currencies in the corner, and the four ways on along the bottom edge.</summary>
public sealed class MainPanelLayout : IContentPack
{
    private const float TileSize = 208;
    private const float TileGap = 32;
    private const float StartWidth = 560;
    private const float Margin = 56;

    /// <summary>
    /// Alpha grows with the square of the row: 0 in row 0, about 0.18 in row 32 and 0.7 in row 63,
    /// the last.
    /// </summary>
    private static readonly Sprite s_Shade = new(Texture.Paint(2, 64, (_, y) => Theme.Well.WithAlpha(0.7f * y * y / (63f * 63f))));

    public void Register(ContentCatalog content) => content.Panel<MainPanel>(Build);

    private static IEnumerable<UiNode?> Build(MainPanel panel) =>
    [
        Ui.Decor("Shade", s_Shade, Color.White).Height(340).At(Align.Bottom).Wide(),
        Title(),
        Currencies(panel),
        Entry(0, "btn_Shop", "商店", Icons.Shop, Theme.Sky, out panel.shopButton),
        Entry(1, "btn_Inventory", "背包", Icons.Bag, Theme.Leaf, out panel.inventoryButton),
        Entry(2, "btn_BlindBox", "抽卡", Icons.Chest, Theme.Plum, out panel.blindBoxButton),
        AtStart(Ui.Glow(Theme.Sun.WithAlpha(0.55f), 0).Size(1000, 520)).Pulse(0.08f),
        StartButton(panel),
        .. Guides(panel),
    ];

    /// <summary>For each step of the guided menu, an arrow and a tip over the place of its button.</summary>
    private static UiNode[] Guides(MainPanel panel)
    {
        (MainMenuTutorialStep Step, UiNode Node)[] guides =
        [
            (MainMenuTutorialStep.OpenInventory, Guide("点击背包", TileSize)),
            (MainMenuTutorialStep.OpenShop, AtEntry(Guide("点击商店", TileSize), 0)),
            (MainMenuTutorialStep.OpenBlindBox, AtEntry(Guide("点击抽卡", TileSize), 2)),
            (MainMenuTutorialStep.OpenBattle, AtStart(Guide("点击备战", StartWidth))),
        ];
        // The same nodes go to the panel here and into the tree below, so the panel's references
        // are to what is on screen. The inventory guide alone gets no position in this class, as
        // it is marked to follow its button.
        panel.tutorialStepOverlays = Array.ConvertAll(guides, guide => new MainPanel.MainMenuStepOverlayEntry
        {
            step = guide.Step,
            overlayPrefab = guide.Node,
            followInventoryButton = guide.Step == MainMenuTutorialStep.OpenInventory,
        });
        return Array.ConvertAll(guides, guide => guide.Node);
    }

    /// <summary>
    /// Takes the width of the button it marks, so that the highlight frames it, and starts hidden.
    /// </summary>
    private static UiNode Guide(string text, float width) => Ui.Box("Guide").Size(width, TileSize).Hidden()
        .With(Ui.Highlight(), Ui.GuideArrow(), Ui.Tip("Tip", text, 260).On(Align.Top, 0, 200).PopIn());

    /// <summary>
    /// Gives the centre of a tile: place 0 lies 56 + 104 = 160 from the left, and each next place
    /// 208 + 32 = 240 further, at 400 and 640.
    /// </summary>
    private static UiNode AtEntry(UiNode node, int place) =>
        node.On(Align.BottomLeft, Margin + TileSize / 2 + place * (TileSize + TileGap), Margin + TileSize / 2);

    /// <summary>
    /// The centre lies 56 + 280 = 336 from the right, at the tiles' height of 160.
    /// </summary>
    private static UiNode AtStart(UiNode node) => node.On(Align.BottomRight, -Margin - StartWidth / 2, Margin + TileSize / 2);

    private static UiNode Title() => Ui.Box("Title").Size(760, 340).On(Align.Top, 0, -196).PopIn().With(
        Logo.Node(760).At(Align.Top).Bob(0, 3).Set<IdleMotion>(idle => idle.Period = 3.2f).Add<AudioRhythmScaler>(BeatWithTheMusic),
        Ui.Plate("Tagline", 28).Height(56).At(Align.Bottom, 60, -4).Row(12, new Insets(28, 0, 28, 2))
            .With(Ui.Text("守住花园 · 活到明天", TextStyle.Heading.Sized(32))).ClickThrough());

    /// <summary>The logo swells a little on the bass and the drums of the menu's music, and rests at its own size.</summary>
    private static void BeatWithTheMusic(AudioRhythmScaler pulse)
    {
        pulse.audioSource = MenuScenes.Music();
        (pulse.frequencyStartIndex, pulse.frequencyEndIndex, pulse.scaleMultiplier) = (0, 3, 24f);
        (pulse.minScaleRatio, pulse.maxScaleRatio, pulse.smoothSpeed) = (1f, 1.06f, 8f);
    }

    private static UiNode Currencies(MainPanel panel) => Ui.Box("Currencies").Column(24, align: Align.Right).At(Align.TopRight, -Margin, -48).With(
        Ui.Widget<CoinCountListener>(coins => Ui.Pill("bg_Coin", Icons.Coin, "txt_coin", out coins.coinText))
            .With(Ui.AddButton("img_AddCoin", out panel.coinPanelButton)),
        BulletPanelLayout.Pill().With(Ui.AddButton("img_AddBullet", out panel.bulletPanelButton)));

    /// <summary>
    /// The place is also written into the guides, 0 for the shop and 2 for the blind box, so
    /// renumber them together.
    /// </summary>
    private static UiNode Entry(int place, string name, string text, Sprite icon, Color color, out Button button) =>
        AtEntry(WithOpeningSound(Ui.Tile(name, text, icon, out button, color, TileSize)), place);

    private static UiNode StartButton(MainPanel panel)
    {
        var outline = Theme.Sun.Deep(0.8f);
        return AtStart(WithOpeningSound(Ui.Image("btn_StartBattle", Skins.Button(Theme.Sun)).Add(out panel.startBattleButton)))
            .Size(StartWidth, TileSize).With(
                Ui.Icon(Icons.Swords, 168).On(Align.Left, 124, 8).Pulse(0.04f),
                Ui.Text("备战", TextStyle.Title.Sized(88) with { OutlineColor = outline }).Size(300, 112).On(Align.Right, -184, 34),
                Ui.Decor("Day", Skins.Rounded(24), Theme.Sun.Deep(0.62f)).Size(280, 52).On(Align.Right, -184, -48)
                    .With(Ui.Label("txt_StartBattle", TextStyle.CardTitle.Sized(34).In(Theme.Card), out panel.startBattleText).Stretch(12, 0, 12, 2)));
    }

    /// <summary>
    /// Puts the sound on the button's own node and ties it to the click, so Entry and StartButton
    /// get it without a handler of their own.
    /// </summary>
    private static UiNode WithOpeningSound(UiNode button)
    {
        button.Add(out UIAudioManangerCall sound);
        sound.m_Type = UISoundType.OpenPanel;
        return button.OnClick(sound.CallAudio);
    }
}
