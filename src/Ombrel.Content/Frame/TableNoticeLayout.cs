namespace Ombrel.Content;

/// <summary>The layout of the notice of what the start found in the tables.</summary>
public sealed class TableNoticeLayout : IContentPack
{
    /// <summary>Above every pop-up of the start and the splash advert, which wait beneath it; below the overlay of a download.</summary>
    public const int SortOrder = HouseAdvert.SortOrder + 100;

    private const string Intro = "游戏启动时检查了表格，发现了下面这些问题。游戏会照常继续，但受影响的关卡、商品和奖励可能与表格写的不一样。";

    /// <summary>A fault in full takes its file's whole path and a sentence or two: each has two lines, and ends in an ellipsis after them.</summary>
    private static readonly TextStyle s_Fault = TextStyle.CardSmall.TopLeft with { Shrink = false };

    public void Register(ContentCatalog content) => content.Panel<TableNoticePanel>(Build);

    private static UiNode Build(TableNoticePanel panel)
    {
        panel.Owner.Add<Canvas>(canvas => canvas.SortOrder = SortOrder);
        panel.faultTexts = new Label[TableNoticePanel.Listed];
        return Ui.Window("", 1600, ribbon: Theme.Warn).Out("Title", out panel.titleText).With(
            Ui.Box("Intro").Wide().Row(24, align: Align.Left).With(NoticeParts.Emblem(0.7f), Ui.Text(Intro, TextStyle.Body.Left).Grow()),
            Ui.Card("Faults").Wide().Column(12, new Insets(32, 28, 32, 32)).With(
                Enumerable.Range(0, TableNoticePanel.Listed).Select(i => Fault(out panel.faultTexts[i]))).With(
                Ui.Label("txt_More", TextStyle.CardSmall.Left, out panel.moreText).Wide(),
                NoticeParts.Place(Ui.Label("txt_Place", NoticeParts.PlaceStyle, out panel.placeText))),
            Ui.Button("btn_Close", "知道了", Icons.Check, out panel.closeButton, Theme.Leaf, 96).AtLeast(320));
    }

    /// <summary>One fault as the start wrote it, read as it stands: a cell of a table may hold what looks like a tag of rich text.</summary>
    private static UiNode Fault(out Label text) => Ui.Box("Fault").Wide().Row(12, align: Align.TopLeft).With(
        Ui.Icon(Icons.Warning, 36),
        Ui.Label("txt_Fault", s_Fault, out text).Set<Label>(label => label.RichText = false).Height(s_Fault.LinesHigh(2)).Grow());
}
