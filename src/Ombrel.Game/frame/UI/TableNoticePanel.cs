namespace Ombrel;

/// <summary>
/// The faults that the start found in the tables, as it wrote them, whether they leave the game with no level to start, and how to
/// mend each table saved with another separator than the comma, in the game's own words.
/// </summary>
public sealed class TableNoticeData(IReadOnlyList<string> lines, bool startsNoLevel, IReadOnlyList<string> separatorMends) : PanelData
{
    public IReadOnlyList<string> Lines { get; } = lines;

    public bool StartsNoLevel { get; } = startsNoLevel;

    /// <summary>Each as "Wave.csv 的单元格之间用的是…", for a player who reads none of the lines themselves.</summary>
    public IReadOnlyList<string> SeparatorMends { get; } = separatorMends;
}

/// <summary>
/// Tells the player before play what the start found wrong in the tables: how many faults, each of them whole as the error stream has
/// it, in a list that scrolls, and where all of them are written. A player who starts the game from a desktop never sees the error
/// stream, and would take a battle won at one click for the game's own doing. It stands above every pop-up of the start, and play goes
/// on once it is closed.
/// </summary>
public sealed class TableNoticePanel : Panel
{
    /// <summary>
    /// How many faults the list holds at most: a broken table gives a line for each of its rows, and the first of them say what is wrong
    /// well before this many; the rest are counted.
    /// </summary>
    public const int Listed = 200;

    public Label? titleText;

    /// <summary>What the faults do to play, under the heading.</summary>
    public Label? introText;

    /// <summary>A line of the list, cloned for each fault that it holds; its label has the fault's text.</summary>
    public SceneObject? faultTemplate;

    /// <summary>Where the lines go: the content of the list that scrolls.</summary>
    public Transform? faultList;

    /// <summary>Below the last line of the list: how many faults it leaves out.</summary>
    public Label? moreText;
    public Label? placeText;
    public Button? closeButton;

    private readonly CloneList m_Faults = [];

    /// <summary>The label of each fault that the list holds, in order.</summary>
    public IEnumerable<Label> FaultTexts => m_Faults.Select(row => row.GetInChildren<Label>()).OfType<Label>();

    /// <summary>The heading: how many faults, and first that no level can be started when the faults leave none.</summary>
    public static string HeadingOf(int count, bool startsNoLevel = false) => startsNoLevel ? $"关卡无法开始：表格中有 {count} 处问题" : $"表格中有 {count} 处问题";

    /// <summary>
    /// What the faults do to play: the game goes on with what it read, unless the level table gave it no level to start; and first how
    /// to mend a table saved with another separator, which the lines below say in the words of the log alone.
    /// </summary>
    public static string IntroOf(bool startsNoLevel, IEnumerable<string>? separatorMends = null) =>
        "游戏启动时检查了表格，发现了下面这些问题。" + string.Concat((separatorMends ?? []).Select(mend => mend + "。")) + (startsNoLevel
            ? $"{LevelTableLoaderUtility.Layout.Name}.csv 一个关卡也没有读出来：改正它并重新启动游戏之前，任何关卡都无法开始。"
            : "游戏会用读出来的部分继续，受影响的关卡、商品和奖励会与表格写的不一样。");

    /// <summary>Where every fault is written, the log's file or the error stream when the game writes none, and how much of it the list shows.</summary>
    public static string PlaceOf(int count) => Application.Current.Settings.LogFile is { } file
        ? $"全部问题都写在日志文件里：{file}"
        : count <= Listed
            ? "上面列出了全部问题，它们也写在错误输出里。"
            : $"上面列出了前 {Listed} 处问题，全部问题都写在错误输出里。用 --log 文件名 启动游戏，可以把它们写进文件。";

    /// <summary>Shows the faults, when there are any, above whatever the start opens.</summary>
    /// <param name="startsNoLevel">Whether the faults leave the game with no level that can be started; asked only when there are faults.</param>
    /// <param name="separatorMends">How to mend each table saved with another separator; asked only when there are faults.</param>
    public static void Show(IEnumerable<TableFault> faults, Func<bool> startsNoLevel, Func<IReadOnlyList<string>> separatorMends)
    {
        if (faults.Select(fault => fault.ToString()).ToList() is [_, ..] lines)
            Panels.Open<TableNoticePanel>(UILevel.PopUI, new TableNoticeData(lines, startsNoLevel(), separatorMends()));
    }

    protected override void OnInit(PanelData? data) => closeButton?.Clicked.Add(CloseSelf);

    protected override void OnOpen(PanelData? data)
    {
        if (data is not TableNoticeData { Lines: var lines, StartsNoLevel: var startsNoLevel, SeparatorMends: var mends })
            return;
        titleText?.Text = HeadingOf(lines.Count, startsNoLevel);
        introText?.Text = IntroOf(startsNoLevel, mends);
        m_Faults.Clear();
        if (faultTemplate != null && faultList != null)
        {
            foreach (string line in lines.Take(Listed))
                m_Faults.Add(faultTemplate, faultList).GetInChildren<Label>()?.Text = line;
        }

        int unlisted = lines.Count - Listed;
        moreText?.Text = unlisted > 0 ? $"另有 {unlisted} 处问题没有列在这里" : "";
        moreText?.Owner.SetActive(unlisted > 0);
        moreText?.Transform.SetAsLastSibling();
        placeText?.Text = PlaceOf(lines.Count);
    }
}
