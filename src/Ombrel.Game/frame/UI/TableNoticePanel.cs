namespace Ombrel;

/// <summary>The faults that the start found in the tables, as it wrote them.</summary>
public sealed class TableNoticeData(IReadOnlyList<string> lines) : PanelData
{
    public IReadOnlyList<string> Lines { get; } = lines;
}

/// <summary>
/// Tells the player before play what the start found wrong in the tables: how many faults, the first of them as the error stream has
/// them, and where all of them are written. A player who starts the game from a desktop never sees the error stream, and would take a
/// battle won at one click for the game's own doing. It stands above every pop-up of the start, and play goes on once it is closed.
/// </summary>
public sealed class TableNoticePanel : Panel
{
    /// <summary>How many faults the notice lists: enough to see what kind of fault it is, few enough for the smallest window.</summary>
    public const int Listed = 4;

    public Label? titleText;

    /// <summary>
    /// A label for each fault that the notice lists, as many as <see cref="Listed"/>, each in a line of its own that is hidden with it;
    /// the log has them all.
    /// </summary>
    public Label[] faultTexts = [];

    public Label? moreText;
    public Label? placeText;
    public Button? closeButton;

    public static string HeadingOf(int count) => $"表格中有 {count} 处问题";

    /// <summary>Where every fault is written: the log's file, or the error stream when the game writes none.</summary>
    public static string PlaceText => Application.Current.Settings.LogFile is { } file
        ? $"全部问题都写在日志文件里：{file}"
        : "全部问题都写在错误输出里。用 --log 文件名 启动游戏，可以把它们写进文件。";

    /// <summary>Shows the faults, when there are any, above whatever the start opens.</summary>
    public static void Show(IEnumerable<TableFault> faults)
    {
        if (faults.Select(fault => fault.ToString()).ToList() is [_, ..] lines)
            Panels.Open<TableNoticePanel>(UILevel.PopUI, new TableNoticeData(lines));
    }

    protected override void OnInit(PanelData? data) => closeButton?.Clicked.Add(CloseSelf);

    protected override void OnOpen(PanelData? data)
    {
        if (data is not TableNoticeData { Lines: var lines })
            return;
        titleText?.Text = HeadingOf(lines.Count);
        for (int i = 0; i < faultTexts.Length; i++)
        {
            faultTexts[i].Text = i < lines.Count ? lines[i] : "";
            faultTexts[i].Transform.Parent?.Owner.SetActive(i < lines.Count);
        }

        int unlisted = lines.Count - faultTexts.Length;
        moreText?.Text = unlisted > 0 ? $"另有 {unlisted} 处问题没有列在这里" : "";
        moreText?.Owner.SetActive(unlisted > 0);
        placeText?.Text = PlaceText;
    }
}
