namespace Ombrel.Content;

/// <summary>
/// What the window shows when the game closed and could not write what changed since its last save: why, and a choice between
/// trying again, once the player has freed some space, and quitting without it. Escape leaves the choice open. It runs on an
/// application of its own, after the game's has ended with its data folder still held.
/// </summary>
public sealed class UnsavedNotice : Component
{
    public const string SceneName = "UnsavedNotice";
    public const string Heading = "进度还没有保存";
    public const string Text = "存档文件夹写入失败（磁盘可能已满），最近的进度还没有保存。\n请腾出一些磁盘空间，再点“重试保存”。\n不保存退出，或再次关闭窗口，这些进度就会丢失。";
    public const string RetryText = "重试保存";
    public const string QuitText = "不保存退出";

    public Label? statusText;
    public Label? detailText;

    private UnsavedProgress? m_Unsaved;

    /// <summary>A catalogue whose one scene asks what to do with <paramref name="unsaved"/>.</summary>
    public static ContentCatalog Catalog(UnsavedProgress unsaved)
    {
        var content = new ContentCatalog { FirstScene = SceneName };
        content.Scene(SceneName, () => Build(unsaved));
        return content;
    }

    /// <summary>Quits once it is written; otherwise says that it still cannot be, and why.</summary>
    public void Retry()
    {
        if (m_Unsaved!.TryWrite())
        {
            Application.Current.Quit();
            return;
        }

        statusText!.Text = $"仍然无法保存（已重试 {m_Unsaved.FailedTries} 次），请先腾出磁盘空间再试";
        detailText!.Text = StopNotice.Shortened(m_Unsaved.Reason, m_Unsaved.Directory);
    }

    public void QuitWithoutSaving()
    {
        m_Unsaved!.GiveUp();
        Application.Current.Quit();
    }

    protected override void OnFrame()
    {
        if (Input.Pressed(Key.Enter)) Retry();
    }

    private static void Build(UnsavedProgress unsaved)
    {
        var notice = new PlayerNotice(Heading, Text, unsaved.Directory, unsaved.Reason);
        var window = StopNotice.Window(notice,
            Ui.Label("txt_Status", "", TextStyle.Body.In(Theme.Sun), out var status).Wide(),
            Ui.Row(32,
                Ui.Button("btn_Retry", RetryText, Icons.Refresh, out var retry, Theme.Leaf, 104).AtLeast(360),
                Ui.Button("btn_Quit", QuitText, Icons.Exit, out var quit, Theme.Warn, 104).AtLeast(360)))
            .Out("txt_Detail", out Label detail);
        Ui.Canvas(SceneName).With(Ui.Image("Backdrop", Skins.Backdrop).Stretch(), window).Add<UnsavedNotice>(out var shown);
        (shown.statusText, shown.detailText, shown.m_Unsaved) = (status, detail, unsaved);
        retry.Clicked.Wire(shown.Retry);
        quit.Clicked.Wire(shown.QuitWithoutSaving);
    }
}
