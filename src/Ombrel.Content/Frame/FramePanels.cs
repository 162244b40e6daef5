/*
 * Lays out three pieces of interface and ties them to the components that run them. Register files
 * the toast as a widget under a path and the other two as panels by type. Each builder receives
 * its component and stores the nodes it creates in the component's fields through out arguments,
 * so dropping a node here also leaves a field unset. No click handlers are attached here.
 */
namespace Ombrel.Content;

/// <summary>The layouts of the toast, the loading panel and the pause panel.</summary>
public sealed class FramePanels : IContentPack
{
    /// <summary>
    /// PersistentServices loads the toast prefab by this path, so the registration and that load
    /// share the constant.
    /// </summary>
    public const string ToastPath = "UI/Toast";

    /// <summary>Above the panels that the next scene opens while the loading panel is still up.</summary>
    private const int LoadingSortOrder = Panels.SortOrder + 100;

    /// <summary>
    /// Marcher centres the row on index 2, so the count of five matters: the icons stand at -240,
    /// -120, 0, 120 and 240. With another count, change the index there as well.
    /// </summary>
    private static readonly Sprite[] s_Parade = [Icons.Sun, Icons.Plant, Icons.Shield, Icons.Gun, Icons.Skull];

    public void Register(ContentCatalog content)
    {
        content.Widget<Toast>(ToastPath, Toast);
        content.Panel<LoadingUI>(Loading);
        content.Panel<UIPausePanel>(Pause);
    }

    /// <summary>
    /// The size 34 appears twice, in the component's field and in the label's style; change both
    /// together.
    /// </summary>
    private static UiNode Toast(Toast toast)
    {
        toast.fontSize = 34;
        toast.backgroundColor = Color.White;

        // Opaque and of a common width, so that a toast hides the one before it; a name that an edited table makes long is cut
        // within the screen.
        return Ui.Image("Toast", Skins.Plate(Theme.Well, 36)).Out(out toast.background).Row(0, new Insets(48, 16, 48, 18)).AtLeast(480)
            .With(Ui.Label("Message", TextStyle.Body.Sized(34) with { Wrap = false }, out toast.messageText).AtMost(1600));
    }

    private static UiNode Loading(LoadingUI panel)
    {
        panel.Owner.Add<Canvas>(canvas => canvas.SortOrder = LoadingSortOrder);
        // The root image is stored as loadingPanel and its group as canvasGroup, so both fields
        // concern the whole panel. The percentage label is a child of the bar and moves with it.
        return Ui.Image("LoadingPanel", Skins.Backdrop).Stretch().Group(out panel.canvasGroup).Out(out panel.loadingPanel).With(
            Ui.Rays(Palette.Lime.WithAlpha(0.16f), 1500).On(Align.Center, 0, 250),
            Logo.Node(700).On(Align.Center, 0, 290).Bob(0, 5),
            Ui.Label("txt_LevelName", TextStyle.Title.Sized(68).In(Theme.Sun), out panel.levelNameText).Size(1400, 96).On(Align.Center, 0, 70),
            Ui.Label("txt_LevelDescription", TextStyle.Body, out panel.levelDescriptionText).Size(1200, 96).On(Align.Center, 0, -20),
            Ui.Box("Parade").On(Align.Center, 0, -140).With(s_Parade.Select(Marcher)),
            Ui.ProgressBar("Progress", out panel.progressImage, Theme.Leaf, 1100, 56).On(Align.Center, 0, -236)
                .With(Ui.Label("txt_Progress", TextStyle.Amount, out panel.progressText).Size(200, 56)),
            Ui.Label("txt_Status", TextStyle.Body.In(Theme.Mist), out panel.statusText).Size(1400, 52).On(Align.Center, 0, -304),
            Ui.Button("btn_Cancel", "取消", Icons.Close, out panel.cancelButton, Theme.Moss, 80).On(Align.Center, 0, -410));

        // Even and odd icons get opposite bobs, 9 and -9, so that neighbours move against each
        // other.
        static UiNode Marcher(Sprite icon, int index) => Ui.Icon(icon, 88).On(Align.Center, (index - 2) * 120).Bob(0, index % 2 == 0 ? 9 : -9);
    }

    private static UiNode Pause(UIPausePanel panel) => Ui.Window("游戏暂停", 720).With(
        Ui.Box("Emblem").Size(200, 170).With(Ui.Glow(Theme.Sun.WithAlpha(0.35f), 320), Ui.Icon(Icons.Plant, 160).Bob(0, 4)),
        Ui.Text("歇口气，花园等你回来", TextStyle.Small.Sized(30)),
        Ui.Button("btn_Continue", "继续游戏", Icons.Play, out panel.continueButton, Theme.Leaf, 112).Wide(32),
        Ui.Button("btn_CancelBattle", "取消战斗", Icons.Exit, out panel.cancelBattleButton, Theme.Warn).Wide(32));
}
