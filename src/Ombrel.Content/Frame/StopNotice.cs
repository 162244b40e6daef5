namespace Ombrel.Content;

/// <summary>
/// What the window shows when the game cannot go on: the reason and the folder or file that it is about, until the player closes
/// it with its button, Escape or Enter. It runs on an application of its own, with no save, after the game's has let go of the data folder.
/// </summary>
public sealed class StopNotice : Component
{
    public const string SceneName = "StopNotice";
    public const string QuitText = "退出";

    private static readonly Key[] s_Closing = [Key.Escape, Key.Enter];

    /// <summary>A folder, or the file in one, that the reason is about.</summary>
    private static Sprite Folder { get; } = Icons.Draw(p => p
        .Part(Shape.Box(10, 18, 46, 44, 7), Theme.Wood.Deep(0.25f)).Part(Shape.Box(18, 30, 82, 60, 4), Theme.Card, 3)
        .Part(Shape.Box(10, 36, 90, 84, 8), Theme.Wood));

    /// <summary>A catalogue whose one scene shows <paramref name="notice"/>.</summary>
    public static ContentCatalog Catalog(PlayerNotice notice)
    {
        var content = new ContentCatalog { FirstScene = SceneName };
        content.Scene(SceneName, () => Build(notice));
        return content;
    }

    protected override void OnFrame()
    {
        if (s_Closing.Any(Input.Pressed))
            Application.Current.Quit();
    }

    /// <summary>
    /// The window of a notice at the level of the window: its heading, the reason in a card with the folder or file that it is
    /// about, the system's words, and then <paramref name="actions"/>.
    /// </summary>
    internal static UiNode Window(PlayerNotice notice, params UiNode?[] actions) => Ui.Window(notice.Heading, 1120, ribbon: Theme.Warn).With([
        Ui.Box("Emblem").Size(200, 170).With(Ui.Glow(Theme.Warn.WithAlpha(0.35f), 320), Ui.Icon(Icons.Warning, 150).Bob(0, 4)),
        Ui.Card("Reason").Wide().Column(16, new Insets(40, 32, 40, 36)).With(
            Ui.Text(notice.Text, TextStyle.CardBody).Wide(),
            notice.Place is { } place
                ? Ui.Well("Place", Theme.Sand).Wide().Row(16, new Insets(24, 16, 24, 16), Align.Left).With(
                    Ui.Icon(Folder, 52), Ui.Label("txt_Place", place, TextStyle.CardSmall.Sized(28).Left).Grow())
                : null),
        notice.Detail is { } detail ? Ui.Label("txt_Detail", Shortened(detail, notice.Place), TextStyle.Small).Wide() : null,
        .. actions]);

    private static void Build(PlayerNotice notice)
    {
        var window = Window(notice, Ui.Button("btn_Quit", QuitText, Icons.Exit, out var quit, Theme.Warn, 104).AtLeast(320));
        quit.Clicked.Wire(() => Application.Current.Quit());
        Ui.Canvas("StopNotice").With(Ui.Image("Backdrop", Skins.Backdrop).Stretch(), window).Add<StopNotice>();
    }

    /// <summary>
    /// The system's words with the folder or file that the notice shows above them as an ellipsis where they quote it or a file in it:
    /// a deep folder written twice would push the heading and the button off the screen.
    /// </summary>
    internal static string Shortened(string detail, string? place) => place is { Length: > 1 } ? detail.Replace($"'{place}", "'…") : detail;
}
