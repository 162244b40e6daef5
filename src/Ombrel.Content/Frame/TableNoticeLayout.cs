namespace Ombrel.Content;

/// <summary>The layout of the notice of what the start found in the tables.</summary>
public sealed class TableNoticeLayout : IContentPack
{
    /// <summary>Above every pop-up of the start and the splash advert, which wait beneath it; below the overlay of a download.</summary>
    public const int SortOrder = HouseAdvert.SortOrder + 100;

    /// <summary>A line of the list, as the start wrote it.</summary>
    public const string FaultRow = "UI/Cards/TableFault";

    /// <summary>As tall as the smallest screen lets it be, so that the list shows as many lines as it can and the button stays on screen.</summary>
    private const float Height = 960;

    /// <summary>A fault whole, wrapped: it takes its file's whole path and a sentence or two.</summary>
    private static readonly TextStyle s_Fault = TextStyle.Small.In(Theme.Card).TopLeft with { Shrink = false };

    public void Register(ContentCatalog content)
    {
        content.Panel<TableNoticePanel>(Build);
        content.Asset(FaultRow, () => Fault().Owner);
    }

    private static UiNode Build(TableNoticePanel panel)
    {
        panel.Owner.Add<Canvas>(canvas => canvas.SortOrder = SortOrder);
        panel.faultTemplate = Resources.Require<SceneObject>(FaultRow);
        return Ui.Window("", 1600, Height, ribbon: Theme.Warn).Out("Title", out panel.titleText).With(
            Ui.Box("Intro").Wide().Row(24, align: Align.Left).With(NoticeParts.Emblem(0.5f), Ui.Label("txt_Intro", TextStyle.Body.Left, out panel.introText).Grow()),
            Ui.ScrollList("Faults", 14).Wide().Grow().OutContent(out panel.faultList).With(
                Ui.Label("txt_More", TextStyle.Small.In(Theme.Sun).Left, out panel.moreText).Wide()),
            Ui.Card("Where").Wide().Column(0, new Insets(24, 20, 24, 20)).With(
                NoticeParts.Place(Ui.Label("txt_Place", NoticeParts.PlaceStyle, out panel.placeText))),
            Ui.Button("btn_Close", "知道了", Icons.Check, out panel.closeButton, Theme.Leaf, 96).AtLeast(320));
    }

    /// <summary>One fault as the start wrote it, read as it stands: a cell of a table may hold what looks like a tag of rich text.</summary>
    private static UiNode Fault() => Ui.Box("Fault").Wide().Row(12, align: Align.TopLeft).With(
        Ui.Icon(Icons.Warning, 32),
        Ui.Label("txt_Fault", "", s_Fault).Set<Label>(label => label.RichText = false).Grow());
}
