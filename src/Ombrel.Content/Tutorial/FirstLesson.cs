/*
 * Builds the pictures of the first tutorial step and wires them, with the doctor's lines, into a
 * TutorialStepAController. Build makes them all hidden and tells the controller which line and
 * which picture follow each action of the player. The welcome and sunlight pages lead on by their
 * own buttons; later pictures point at a control, a plot or a plant, or show which input to use.
 * GuideMark keeps the pointing ones over their targets, and DragDemonstration acts out the
 * planting.
 */
namespace Ombrel.Content;

/// <summary>Step A as the player sees it: the doctor's lines, and for each stage a picture that says the same without words.</summary>
internal static class FirstLesson
{
    /// <summary>The doctor's lines, in the order of <see cref="s_Lines"/>.</summary>
    private enum Say { Welcome, Sunlight, Place, OpenPanel, ClosePanel, Start, SwitchMode, DrawGun, Fire, Sold, Done }

    /// <summary>
    /// Lines are picked by the number of their Say value: Say.Place is 2, the third line. A line
    /// added or moved here needs the same change in the enum, or the later stages show the wrong
    /// text.
    /// </summary>
    private static readonly string[] s_Lines =
    [
        "欢迎来到我的实验室！\n这些变异植物会保护你的——\n我会一步步教你如何使用它们。",
        "这是阳光的数量：用来种植植物。\n准备好了就继续下一步吧！",
        "按住豌豆射手的卡片，\n把它拖到路边的空格里。",
        "种得真好！\n点一下它，看看它的状态。",
        "在这里可以查看或出售植物。\n先留着它，点红色按钮关闭。",
        "僵尸就要来了！\n点击【开始战斗】迎接第一波。",
        "你也可以亲自上阵！\n点右上角的按钮，或者按 M 键。",
        "别空着手！\n按 E 键或滚动滚轮，拔出手枪。",
        "移动鼠标瞄准。\n点一下左键举枪，再点就开火！",
        "哎呀，花园可不能空着！\n再种一株豌豆射手吧。",
        "干得漂亮，第一波守住了！\n跟我回去，为明天做准备吧。",
    ];

    /// <param name="cell">Where the player is shown to plant.</param>
    public static UiNode Build(Vector3 cell) => Ui.Widget<TutorialStepAController>(step =>
    {
        step.requiredPlantId = step.requiredTowerName = StarterItems.PlantId;
        // Spread into a new collection, so the controller does not hold the static array itself.
        step.doctorDialogSequence = [.. s_Lines];

        UiNode welcome = Welcome(step), sunlight = Sunlight(step), place = Placement(cell), closing = Closing(step);
        // The position is asked for anew each time the mark updates. While no tower is placed the
        // sum is null, and the mark stays unseen.
        UiNode tower = GuideMark.Over("Guide_Tower", GuideMark.Spot(() => step.PlacedTower?.position + Vector3.Up * 0.8f, 1.4f))
            .With(Ui.GuideArrow(), Ui.GuideHand());
        UiNode close = Press("CloseTowerPanel", Align.Top).With(Ui.GuideHand());
        UiNode start = Press("StartGameButton", Align.Left);

        // The button's key, drawn again above the ring that would half hide it.
        UiNode mode = Press("ModeSwitchButton", Align.Bottom).With(Ui.Badge("Key", "M", Theme.Panel).On(Align.BottomLeft, 10, 8));
        UiNode draw = Prompt("Guide_DrawGun", Key("E"), Icons.Gun);
        // The badge says twice because the first click only raises the gun and the second one
        // fires.
        UiNode fire = Prompt("Guide_Fire", Ui.Icon(Icons.Mouse, 132).With(Ui.Badge("Twice", "×2").On(Align.BottomRight, -8, 14)), Icons.Target);

        // Every stage begins by hiding the masks, so these never outstay their own. The introduction ends by showing the first.
        step.orderedGameObjects = [welcome, sunlight];
        // The placement picture must stay first: the button of the sunlight page enables mask 0.
        step.maskObjects = [place, tower, close, start, mode, draw, fire];
        (step.doctorTextIndexAfterTowerPlaced, step.showGameObjectsAfterTowerPlaced) = ((int)Say.OpenPanel, [tower]);
        (step.doctorTextIndexAfterTowerSelected, step.showGameObjectsAfterTowerSelected) = ((int)Say.ClosePanel, [close]);
        (step.doctorTextIndexAfterTowerPanelClosed, step.showGameObjectsAfterTowerPanelClosed) = ((int)Say.Start, [start]);
        (step.doctorTextIndexAfterTowerSold, step.showGameObjectsAfterTowerSold) = ((int)Say.Sold, [place]);
        (step.doctorTextIndexAfterStartGameClicked, step.showGameObjectsAfterStartGameClicked) = ((int)Say.SwitchMode, [mode]);
        (step.doctorTextIndexAfterModeSwitchClicked, step.showGameObjectsAfterModeSwitchClicked) = ((int)Say.DrawGun, [draw]);
        (step.doctorTextIndexAfterWeaponSwitchClicked, step.showGameObjectsAfterWeaponSwitchClicked) = ((int)Say.Fire, [fire]);
        (step.doctorTextIndexAfterFirstWaveComplete, step.showGameObjectsAfterFirstWaveComplete) = ((int)Say.Done, [closing]);

        // This list is what attaches the pictures to the step and hides them at the start. A new
        // picture has to be added here as well as to its stage.
        UiNode[] guides = [welcome, sunlight, place, tower, close, start, mode, draw, fire, closing];
        return Ui.Box("StepA").Stretch().Hidden().With(guides.Select(guide => guide.Hidden()));
    });

    /// <summary>
    /// The button only moves the text on to Say.Sunlight; the change of page is left to the
    /// controller, which has both pages in orderedGameObjects.
    /// </summary>
    private static UiNode Welcome(TutorialStepAController step) => Ui.Dim("Guide_Welcome").Tint(Theme.Dim.WithAlpha(0.45f)).With(
        Ui.Rays(Theme.Sun.WithAlpha(0.3f), 1100).On(Align.Center, 0, 170),
        Logo.Node(880).On(Align.Center, 0, 190).PopIn(),
        Onward("btn_Begin", "开始", Icons.Play).On(Align.Center, 0, -130).OnClick(() => step.OnClick_SetDoctorTextIndex((int)Say.Sunlight)));

    /// <summary>
    /// The page's own tint is clear because Shade does the darkening, leaving the sunlight counter
    /// bright. The negative insets make the bright spot a little larger than the counter. The
    /// button starts listening for the planting first, before the line and the picture invite the
    /// player to do it.
    /// </summary>
    private static UiNode Sunlight(TutorialStepAController step) => Ui.Dim("Guide_Sunlight").Tint(Color.White.WithAlpha(0)).With(
        GuideMark.Over("Counter", GuideMark.Widget("Counters/Sunlight")).With(
            Ui.Box("Spot").Stretch(-40, -22, -12, -22).With(Shade()).With(Ui.Highlight(), Ui.GuideArrow(Align.Bottom))),
        Ui.Card("Sum").Row(24, new Insets(48, 24, 48, 28)).On(Align.Center, 0, 220).PopIn()
            .With(Ui.Icon(Icons.Sun, 150), Ui.Icon(Icons.ArrowRight, 80), Ui.Icon(PlantIcon(), 180)),
        // Clear of the welcome's button, so that a double click on that does not skip this page.
        Onward("btn_Continue", "继续", Icons.Next).On(Align.Center)
            .OnClick(step.OnClick_BeginListenPlaceRequiredTower)
            .OnClick(() => step.OnClick_SetDoctorTextIndex((int)Say.Place))
            .OnClick(() => step.OnClick_EnableMaskIndex(0)));

    /// <summary>
    /// Card, plot and hand must share one parent, because the demonstration copies anchored
    /// positions from one to the other. The dots are added first, so that the rest lies over them.
    /// </summary>
    private static UiNode Placement(Vector3 cell)
    {
        UiNode card = GuideMark.Over("Card", GuideMark.Widget("Sidebar")).With(Ui.Highlight());
        UiNode plot = GuideMark.Over("Cell", GuideMark.Spot(() => cell, 0.9f)).With(Ui.Highlight(), Ui.GuideArrow());
        // With nine dots DragDemonstration places the first at 2.5 / 12.5, or 0.2 of the way, and
        // the last at 10.5 / 12.5, or 0.84, which keeps both ends free.
        UiNode[] dots = [.. Enumerable.Range(0, 9).Select(_ => Ui.Decor("Dot", Skins.Plate(Theme.Sun, 10), Color.White).Size(22).On(Align.Center))];
        // A box of size 0 is just a moving point; the plant's icon and the hand hang round it.
        UiNode hand = Ui.Box("Drag").Size(0).On(Align.Center).ClickThrough().With(Ui.Icon(PlantIcon(), 120).On(Align.Center, 0, 20), Ui.GuideHand())
            .Add<DragDemonstration>(drag => (drag.From, drag.To, drag.Dots) = (card.Rect, plot.Rect, [.. dots.Select(dot => dot.Rect)]));
        return Ui.Box("Guide_Place").Stretch().ClickThrough().With(dots).With(card, plot, hand);
    }

    // Right of the middle, beside the doctor's dialog.
    private static UiNode Closing(TutorialStepAController step) => Ui.Window("训练完成", 760).Named("Guide_Closing")
        .Set<PopIn>(frame => frame.Owner.UiRect.AnchoredPosition = new Vector2(300, 0)).With(
        Ui.Box("Prize").Size(560, 300).With(
            Ui.Rays(Theme.Sun.WithAlpha(0.5f), 420),
            Ui.Icon(PlantIcon(), 180).On(Align.Left, 70, -40),
            Ui.Icon(ItemIcon("Weapon", StarterItems.WeaponId), 170).On(Align.Right, -60, -40),
            Ui.Icon(Icons.Trophy, 240).On(Align.Center).Pulse(),
            Ui.Burst("Confetti", playWhenShown: true)),
        Onward("btn_GoToMainMenu", "前往主界面", Icons.Home).OnClick(step.OnClick_GoToMainMenuNew2));

    private static UiNode Onward(string name, string text, Sprite icon) =>
        Ui.Button(name, text, icon, out _, height: 116).Width(420).With(Ui.Highlight(), Ui.GuideHand().On(Align.Right, -10, -72));

    /// <summary>
    /// The name serves both to label the guide and to find the control, so it must match the
    /// control's own name. Until that control is active, the mark is unseen.
    /// </summary>
    private static UiNode Press(string control, Align arrow) =>
        GuideMark.Over($"Guide_{control}", GuideMark.Widget(control)).With(Ui.Highlight(), Ui.GuideArrow(arrow));

    /// <summary>What to press and what comes of it, under the crosshair.</summary>
    private static UiNode Prompt(string name, UiNode input, Sprite outcome) =>
        Ui.Plate(name, 32).Row(28, new Insets(44, 22, 44, 24)).On(Align.Center, 260, -190).ClickThrough().PopIn()
            .With(Ui.Highlight(), input.Pulse(0.08f), Ui.Icon(Icons.ArrowRight, 64), Ui.Icon(outcome, 132));

    private static UiNode Key(string letter) => Ui.Decor("Key", Skins.Button(Theme.Card, 14), Color.White).Size(120)
        .With(Ui.Text(letter, TextStyle.CardTitle.Sized(66)).On(Align.Center, 0, 5));

    /// <summary>Darkens the whole screen except its parent's rectangle.</summary>
    private static IEnumerable<UiNode> Shade()
    {
        // Each piece is centred half its depth outside an edge, so its inner side meets that edge:
        // the top one, 4000 high and shifted by 2000, covers from 0 to 4000 above. The top and
        // bottom pieces are 8000 wide and take the corners, while the side ones are only as tall
        // as the parent. So the half-transparent pieces do not overlap and darken twice.
        const float Far = 4000;
        // A function, because each of the four pieces must be a node of its own.
        UiNode Piece() => Ui.Decor("Shade", null, Theme.Dim.WithAlpha(0.45f));
        return
        [
            Piece().Size(2 * Far, Far).On(Align.Top, 0, Far / 2), Piece().Size(2 * Far, Far).On(Align.Bottom, 0, -Far / 2),
            Piece().Size(Far).On(Align.Left, -Far / 2).Tall(), Piece().Size(Far).On(Align.Right, Far / 2).Tall(),
        ];
    }

    private static Sprite? PlantIcon() => ItemIcon("Plant", StarterItems.PlantId);

    /// <summary>
    /// The kind is the folder and the id the file name. The result may be null, and the callers
    /// hand it to Ui.Icon as it is.
    /// </summary>
    private static Sprite? ItemIcon(string kind, string id) => Resources.Load<Sprite>($"UI/ShopItems/{kind}/{id}");
}
