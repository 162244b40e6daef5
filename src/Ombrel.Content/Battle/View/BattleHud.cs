namespace Ombrel.Content;

/// <summary>The battle's HUD. The figures along the top stay up in both views; the seed tray belongs to the tower view.</summary>
public sealed class BattleHud : IContentPack
{
    /// <summary>Between the HUD and the window's edge.</summary>
    public const float Margin = 32f;

    private const string RootName = "Game UI", CardPath = "UI/SeedCard";
    private const int SortOrder = 10;

    /// <summary>The canvas of the battle that is being built, for others to add to.</summary>
    public static UiNode Root => new(SceneObject.Find(RootName)!);

    /// <summary>Covers the screen; the mode switch looks for the seed tray in it.</summary>
    public static UiNode BuildMenu => new(SceneObject.Find($"{RootName}/Build Menu")!);

    public void Register(ContentCatalog content) => content.Widget<TowerSpawnButton>(CardPath, SeedCard.Layout);

    internal static void Add(GameUI controller, TowerDefenseTouchInput touch) => Ui.Canvas(RootName, SortOrder).With(
        Ui.Row(40, Sunlight(), BaseHealth()).Named("Counters").At(Align.TopLeft, Margin + 20, -Margin - 8),
        WaveCounter().At(Align.Top, 0, -Margin - 8),
        Ui.IconButton("PauseButton", Icons.Pause, out _, Theme.Moss).Add<OpenPausePanelButton>().At(Align.TopRight, -Margin, -Margin),
        Ui.Box("Build Menu").Stretch().With(SeedTray().At(Align.Bottom, 0, 16)),
        TowerPanels.Selection(SortOrder + 2).Out(out controller.towerUI),
        TowerPanels.BuildInfo(SortOrder + 1).At(Align.BottomLeft, Margin, Margin).Out(out controller.buildInfoUI),
        TouchButtons("PlacementButtons", canConfirm: true).Out(out touch.confirmationButtons),
        TouchButtons("InvalidPlacementButtons", canConfirm: false).Out(out touch.invalidButtons));

    private static UiNode Sunlight() => Ui.Widget<CurrencyUI>(view =>
        Counter("Sunlight", Icons.Sun, Ui.Label("txt_Sunlight", "0", TextStyle.Gold.Sized(48), out view.display).Width(132)));

    private static UiNode BaseHealth() => Ui.Widget<PlayerBaseHealth>(view =>
        Counter("BaseHealth", Icons.Heart, Ui.Label("txt_BaseHealth", TextStyle.Amount.Sized(44), out view.display).Width(108)));

    private static UiNode WaveCounter() => Ui.Widget<WaveUI>(view =>
        Counter("WaveCounter", Icons.Flag,
                Ui.Text("波次", TextStyle.Heading.Sized(30).In(Theme.Mist)),
                Ui.Label("txt_Wave", TextStyle.Amount.Sized(44), out view.display).Width(120))
            .Add<Canvas>(canvas => canvas.SortOrder = SortOrder)
            .With(Ui.Decor("Progress", Skins.Rounded(2), Theme.Sun).Height(5).At(Align.Bottom, 0, 5).Wide(56)
                .Set<Image>(bar => (bar.Fill, bar.FillAmount) = (ImageFill.Horizontal, 0f)).Out(out view.waveFillImage)));

    /// <summary>A plate with a large icon over its left end, which jumps when the figure (the last of the labels) changes.</summary>
    private static UiNode Counter(string name, Sprite icon, params UiNode[] labels) =>
        Ui.Plate(name, 36).Height(72).Row(4, new Insets(68, 0, 20, 2))
            .With(Ui.Icon(icon, 100).On(Align.Left, 22, 2).Add<JumpOnChange>(jump => labels[^1].Out(out jump.Watched)))
            .With(labels);

    /// <summary>Unseen until a card arrives: a player may bring no plant at all.</summary>
    private static UiNode SeedTray() => Ui.Image("Sidebar", Skins.Window).Row(12, 26).Set<Image>(frame => frame.Enabled = false)
        .Add<BuildSidebar>(tray => tray.towerSpawnButton = Resources.Require<TowerSpawnButton>(CardPath));

    private static UiNode TouchButtons(string name, bool canConfirm) => Ui.Widget<MovingCanvas>(view =>
    {
        view.offset = new Vector2(0, 120);
        return Ui.Row(16, canConfirm ? Ui.IconButton("ConfirmPlacement", Icons.Check, out _) : null, Ui.CloseButton("CancelPlacement", out _))
            .Named(name).Add<Canvas>(canvas => canvas.SortOrder = SortOrder + 3).Out(out view.content);
    });
}
