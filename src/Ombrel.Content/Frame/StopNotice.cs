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
        NoticeParts.Emblem(),
        Ui.Card("Reason").Wide().Column(16, new Insets(40, 32, 40, 36)).With(
            Ui.Text(notice.Text, TextStyle.CardBody).Wide(),
            notice.Place is { } place ? NoticeParts.Place(Ui.Label("txt_Place", place, NoticeParts.PlaceStyle)) : null),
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
