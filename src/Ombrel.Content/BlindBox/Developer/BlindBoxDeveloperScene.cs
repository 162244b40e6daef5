/*
 * Builds a developer scene around three blind-box components that work outside the panel system: a
 * draw screen, a box list and a detail sheet. Build creates each component first and passes it to
 * a layout method, which fills its fields through out arguments and returns the node to place on
 * the canvas. All of them, and the tool buttons, meet in the shared BlindBoxModel, whose selected
 * box id the detail button and the made-up result both read.
 */
namespace Ombrel.Content;

/// <summary>The blind-box screens that live in a scene, which the player's game does not use.</summary>
public sealed class BlindBoxDeveloperScene : IContentPack
{
    private const string ListCard = "Developer/BoxListCard";

    public void Register(ContentCatalog content)
    {
        content.DeveloperScene("Dev_BlindBox", "The stand-alone draw screen, box list and detail sheet.", Build);
        // The draw screen's item face without its slot, so the card is visible at once and waits
        // for no "Show" trigger. The slot would have set the size, so it is set here.
        content.Widget<BlindBoxItemUI>(ListCard, view => BlindBoxScreens.ItemFace(view).Size(BlindBoxScreens.ItemWidth, BlindBoxScreens.ItemHeight));
    }

    private static void Build()
    {
        PersistentServices.Place();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.SetPose(new Vector3(0, 4, -9), Quaternion.Euler(8, 0, 0));
        camera.Add<Camera>();
        new Model(b => b.Ground(0, 400, 400, Palette.Lawn)).AddTo(new SceneObject("Lawn"));

        var screens = new SceneObject("Screens");
        var draw = screens.Add<BlindBoxViewController>();
        // Made ahead of the canvas because the detail button's action needs the component. It is
        // added to the canvas last, after the result window, so that it lies above the other
        // screens.
        var sheet = Ui.Widget<BlindBoxDetailPanel>(DetailSheet).Out(out BlindBoxDetailPanel detail).Hidden();
        Ui.Canvas("BlindBoxScreens").With(
            DrawScreen(draw).At(Align.TopLeft, 32, -32),
            ListScreen(screens.Add<BlindBoxUIManager>()).At(Align.TopRight, -32, -32),
            DeveloperUi.Section("工具",
                DeveloperUi.Key("AddCoins", "+1000 金币", () => Game.Model<OutGameCoinModel>().AddCoins(1000)),
                DeveloperUi.Key("FakeDuplicates", "模拟重复结果", FakeDuplicates),
                DeveloperUi.Key("ShowDetail", "盲盒详情", () => ShowSelected(detail))).At(Align.BottomLeft, 32, 32),
            ResultArea(draw),
            sheet);
    }

    private static UiNode DrawScreen(BlindBoxViewController view)
    {
        // Reuses the panel's box card, so the selection mark works here as well.
        view.boxCardTemplate = Resources.Require<SceneObject>(BlindBoxScreens.BoxCard);
        // Both draw buttons start without a caption: the label handed out from each is the one the
        // controller writes the price into.
        return Ui.Plate("DrawScreen").Width(880).Column(16, 24).With(
            Ui.Box("Boxes").Height(272).Row(24).Out(out view.blindBoxListContent),
            Ui.Label("txt_BoxName", TextStyle.Heading, out view.currentBoxNameText),
            Ui.Row(40, Ui.Label("txt_Count", TextStyle.Amount, out view.totalDrawCountText), Ui.Label("txt_Pity", TextStyle.Gold, out view.nextGuaranteedText)),
            Ui.Row(24,
                Ui.Button("btn_Single", "", Icons.Coin, out view.singleDrawButton, Theme.Leaf, 80).Out(out view.singlePriceText),
                Ui.Button("btn_Ten", "", Icons.Coins, out view.tenDrawButton, Theme.Sun, 80).Out(out view.tenDrawPriceText)));
    }

    private static UiNode ResultArea(BlindBoxViewController view)
    {
        // The controller copies this card for each item of a result, into the grid whose content
        // is handed out below.
        view.resultCardTemplate = Resources.Require<SceneObject>(ResultScreens.ResultCard);
        return Ui.Window("抽奖结果", 1560, 0, out view.closeResultButton, "btn_CloseResult").Named("ResultArea").Out(out view.resultPanel).With(
            Ui.ScrollGrid("Cards", ResultScreens.CardWidth, ResultScreens.CardHeight).Size(1440, 710).OutContent(out view.itemResultContent),
            Ui.Row(40,
                Ui.Amount("txt_Coins", Icons.Coins, out view.coinAmountText, TextStyle.Gold).Out(out view.coinConversionPanel),
                Ui.Button("btn_ConfirmResult", "确定", Icons.Check, out view.confirmButton, Theme.Leaf)));
    }

    private static UiNode ListScreen(BlindBoxUIManager list)
    {
        // The list's opening animation and effect play on this chest, which stands in the world
        // and not on the canvas.
        var stand = new SceneObject("Chest");
        stand.Transform.Position = new Vector3(0, 0, 1);
        KitSamples.Chest.Place(stand, "Model", yaw: 160, scale: 1.6);
        // Key times are fractions of the half-second clip: the chest squashes to 0.7 at 0.15
        // seconds, stretches to 1.25 at 0.3 and is back at 1 by the end. It then returns to Idle,
        // and the trigger can start it again from any state.
        list.openAnimation = stand.Add<Animator>(animator => animator.Graph = new AnimatorGraph()
            .State("Idle").State(new AnimationClip("Open", 0.5f).Squash("Model", (0, 1), (0.3f, 0.7f), (0.6f, 1.25f), (1, 1)))
            .Any("Open", When.Trigger("Open")).After("Open", "Idle"));
        list.openEffect = Effects.Sparkle(stand).At(Vector3.Up, 2).OnDemand();
        list.itemCardTemplate = Resources.Require<SceneObject>(ListCard);

        return Ui.Plate("ListScreen").Width(720).Column(16, 24).With(
            Ui.Box("Boxes").Row(24).Out(out list.blindBoxContainer),
            Ui.Label("txt_Selected", TextStyle.Heading, out list.selectedBoxNameText),
            Ui.Row(40, Ui.Label("txt_Price", TextStyle.Amount, out list.selectedBoxPriceText), Ui.Label("txt_Wallet", TextStyle.Gold, out list.coinText)),
            Ui.Row(24,
                Ui.Button("btn_Refresh", "刷新", Icons.Refresh, out list.refreshButton, Theme.Moss, 80),
                Ui.Button("btn_Open", "打开", Icons.Chest, out list.openButton, Theme.Plum, 80)));
    }

    /// <summary>
    /// The window is made with an empty title, and its title label is handed out for the sheet to
    /// fill with the box's name.
    /// </summary>
    private static UiNode DetailSheet(BlindBoxDetailPanel sheet) =>
        Ui.Window("", 900, 0, out sheet.closeButton, "btn_CloseDetail").Out("Title", out sheet.titleText).With(
            Ui.Icon("img_Box", 240, out sheet.boxIconImage),
            Ui.Row(32, Ui.Label("txt_Type", TextStyle.Amount, out sheet.typeText), Ui.Label("txt_Rarity", TextStyle.Gold, out sheet.rarityText)),
            Ui.Label("txt_Description", TextStyle.Body, out sheet.descriptionText).Wide(),
            Ui.Label("txt_Rules", TextStyle.Small, out sheet.rulesText).Wide(),
            Ui.Label("txt_Prices", TextStyle.Body, out sheet.priceText).Wide(),
            Ui.Button("btn_Choose", "选择", Icons.Check, out sheet.confirmButton, Theme.Leaf));

    private static void ShowSelected(BlindBoxDetailPanel sheet)
    {
        // With no config for the selected id, the button does nothing.
        if (Game.Ask(new GetBlindBoxConfigQuery(Game.Model<BlindBoxModel>().CurrentSelectedBoxId.Value)) is { } box)
            sheet.ShowDetail(box);
    }

    /// <summary>
    /// A real draw never asks for a confirmation, so this result is made up: the shop's items of what the inventory holds,
    /// as a draw gives them, every one a repeat.
    /// </summary>
    private static void FakeDuplicates()
    {
        var shop = Game.Model<ShopModel>();
        // Looks up the shop entry of each held item. OfType drops the items that have none, and
        // only then does Take count, so three are found whenever the inventory holds three that
        // the shop knows.
        List<ShopItemData> held = [.. Game.Model<InventoryModel>().Items.Value.Select(item => shop.GetShopItemByContentId(item.Id)).OfType<ShopItemData>().Take(3)];
        var model = Game.Model<BlindBoxModel>();
        // Three items give the indices 0, 1 and 2, which marks each as converted. An empty
        // inventory gives two empty lists but still 250 coins. The figure is only reported in the
        // result; no coins are added here.
        var result = model.LastDrawResult.Value =
            new DrawResult { isSuccess = true, items = held, convertedCoins = 250, convertedIndices = [.. Enumerable.Range(0, held.Count)], needConfirm = true };
        // Sent after the model holds the result, so a listener that reads LastDrawResult sees this
        // one.
        Game.Send(new BlindBoxDrawResultEvent(model.CurrentSelectedBoxId.Value, result, false));
    }
}
