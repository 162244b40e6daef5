using Ombrel.Content;

namespace Ombrel.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestApp m_App = new();

    public void Dispose() => m_App.Dispose();

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(960, 1080, 0.5f)]
    [InlineData(2560, 540, 0.5f)]
    public void ACornerStaysACornerInAnyWindow(int width, int height, float scale)
    {
        Ui.Canvas("Hud").With(Ui.Box().Size(200, 100).At(Align.TopRight, -40, -20).Out(out UiRect box));
        Screen.Resize(width, height);
        Assert.Equal(new Rect(width - 240 * scale, height - 120 * scale, 200 * scale, 100 * scale), box.ScreenRect);
    }

    [Fact]
    public void PositionsAreSettledWhenReadAndFollowWrites()
    {
        Ui.Canvas("Hud").With(
            Ui.Box().Size(1000, 100).At(Align.BottomLeft).Row(10, pad: 20).With(
                Ui.Box().Size(100).Out(out UiRect first), Ui.Box().Fill().Out(out UiRect rest), Ui.Box().Size(50).Out(out UiRect last)),
            Ui.Box().Size(10).At(Align.Top).Out(out UiRect marker));
        Assert.Equal(new Rect(130, 20, 790, 60), rest.ScreenRect);

        first.Owner.SetActive(false);
        last.Transform.SiblingIndex = 0;
        marker.Position = last.Position;
        marker.SizeChange *= 2;
        Assert.Equal(new Rect(80, 20, 900, 60), rest.ScreenRect);
        Assert.Equal(new Vector3(45, 50, 0), marker.Position);
    }

    [Fact]
    public void AGridGrowsWithClonedCardsAndScrollsToThem()
    {
        UiRect card = Template.Build(() => Ui.Card("Card")).Rect;
        Ui.Canvas("Hud").With(Ui.ScrollGrid("List", 100, 100, gap: 0).Size(400, 300).OutContent(out UiRect content).Out(out ScrollView view));
        UiRect[] cards = [.. Enumerable.Range(0, 20).Select(_ => card.Clone(content))];
        Assert.Equal(7 * 100 + 48, content.Size.Y);
        Assert.False(cards[^1].Require<Image>().IsVisible);

        view.ScrollTo(cards[^1]);
        Assert.Same(cards[^1].Owner, Pointers.HitTest(cards[^1].ScreenRect.Center));
        Assert.Null(Pointers.HitTest(cards[6].ScreenRect.Center));
    }

    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四。五", "一二三|四。五")]
    [InlineData("一二三（四）", "一二三|（四）")]
    [InlineData("一二三12800", "一二三|12800")]
    [InlineData("一\n\n二", "一||二")]
    [InlineData("<color=red>一二</color><size=20>三四</size>", "一二三|四")]
    [InlineData("1<2<b>>\uE000", "1<2>")]
    public void TextBreaksWhereAReaderExpects(string text, string lines)
    {
        var layout = new TextLayout();
        layout.Read(text);
        layout.Break(fontSize: 10, width: 40, lineHeight: 1);
        Assert.Equal(lines, string.Join('|', layout.Lines.ToArray().Select(line => layout.PlainText[line.Start..line.End])));
    }

    /// <summary>Lines that are kept, of a text broken into lines as wide as its room or left whole, and what each shows.</summary>
    [Theory]
    [InlineData("一二三四五六七八九", true, 1, "一二三…")]
    [InlineData("一二三四五六七八九", true, 2, "一二三四|五六七…")]
    [InlineData("一二三四五六", true, 2, "一二三四|五六")]
    [InlineData("一二三四五六", false, 1, "一二三…")]
    [InlineData("一二\n三四五六七", false, 2, "一二|三四五…")]
    [InlineData("一二 三四五六", true, 1, "一二…")]
    public void ACutLineEndsInAnEllipsisWithinItsRoom(string text, bool wraps, int lines, string shown)
    {
        var layout = new TextLayout();
        layout.Read(text);
        layout.Break(fontSize: 10, width: wraps ? 40 : float.MaxValue, lineHeight: 1);
        layout.Cut(lines, 40);
        string Shown(TextLayout.Line line) => layout.PlainText[line.Start..line.End] + (line.Ellipsis is null ? "" : "…");
        Assert.Equal(shown, string.Join('|', layout.Lines.ToArray().Select(Shown)));
        Assert.InRange(layout.Size.X, 1, 40.01f);
    }

    [Fact]
    public void ACardGrowsWithItsTextWhileACaptionShrinks()
    {
        Ui.Canvas("Hud").With(
            Ui.Card("Card").Width(320).Column(0, 10).With(Ui.Label("Story", TextStyle.CardBody, out Label story)).Out(out UiRect card),
            Ui.Button("Buy", "一二三四五六七八", null, out Button button).Width(260));
        story.Text = new string('字', 25);
        Assert.Equal(3 * 30 * 1.4f + 20, card.Size.Y, 0.01f);
        Assert.Equal((1, false), (button.Label!.LineCount, button.Label.Overflows));
    }

    /// <summary>
    /// A playtest looks at the screen in every step. A text that a table makes as long as it likes is read once; each look after that
    /// costs what the screen's objects cost, not what the text does, so that a long text slows a playtest no more than its length.
    /// </summary>
    [Fact]
    public void LookingAtALongTextAgainCostsNothingOfItsLength()
    {
        string name = string.Concat(Enumerable.Repeat("豌豆<b>射手</b>", 50_000));
        Ui.Canvas("Hud").With(Ui.Label("Name", TextStyle.CardBody, out Label label).Size(300, 40), Ui.Button("Buy", "购买", null, out _).Size(200, 80));
        label.Text = name;
        Assert.True(ScreenReader.Sees("射手豌豆"));
        Assert.Equal(200_000, label.PlainText.Length);
        Assert.Empty(ScreenReader.ClippedTexts());

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int look = 0; look < 10; look++)
        {
            Assert.False(ScreenReader.Sees("收下"));
            Assert.Null(ScreenReader.Locate("收下"));
            Assert.NotNull(ScreenReader.Locate("购买"));
            Assert.Equal(2, ScreenReader.Texts().Count);
            Assert.Empty(ScreenReader.ClippedTexts());
        }

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, label.PlainText.Length);
    }

    /// <summary>
    /// A table's text may be as long as a table may be. A label lays it out only as far as its room shows, so that it costs what it
    /// shows, while the whole text stays readable; one that it can show whole at a smaller size it still shrinks.
    /// </summary>
    [Theory]
    [InlineData(true, 700_000, false)]
    [InlineData(false, 700_000, false)]
    [InlineData(false, 12, true)]
    [InlineData(false, 30, false)]
    public void ALongTextCostsWhatItsRoomShows(bool wraps, int length, bool shrinks)
    {
        string text = ("豌豆射手" + string.Concat(Enumerable.Repeat("一棵会说话的<b>豌豆</b>射手\n", length / 10 + 1)))[..length];
        Ui.Canvas("Hud").With(Ui.Label("Name", TextStyle.CardTitle, out Label label).Size(300, 40));
        (label.Wrap, label.FontSize, label.Text) = (wraps, 32, "豌豆射手一棵会说话的");
        _ = label.LineCount;

        long before = GC.GetAllocatedBytesForCurrentThread();
        label.Text = text;
        Assert.False(label.Overflows);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);

        Assert.Equal(text.Replace("<b>", "").Replace("</b>", ""), label.PlainText);
        Assert.Equal(shrinks, label.TextSize.Y < 32 * label.LineHeight * 0.9f);
        Assert.InRange(label.TextSize.X, 100, 300.5f);
    }

    /// <summary>
    /// A line laid out in a narrow room, as one is while its box is still growing or before the window is made wider, is laid out
    /// again in full in a wider one: it is not left with the few letters that the narrow room showed, and still ends in an ellipsis.
    /// </summary>
    [Fact]
    public void ALineCutInANarrowRoomIsLaidOutAgainInAWiderOne()
    {
        string text = string.Concat(Enumerable.Repeat("豌豆射手", 40));
        Ui.Canvas("Hud").With(Ui.Label("Name", TextStyle.CardTitle, out Label label).Size(40, 40).Out(out UiRect box));
        (label.Wrap, label.ShrinkToFit, label.FontSize, label.Text) = (false, false, 32, text);
        Assert.InRange(label.TextSize.X, 1, 40.5f);

        box.SizeChange = new Vector2(600, 40);
        Assert.InRange(label.TextSize.X, 560, 600.5f);
        Assert.Equal(text, label.PlainText);
    }

    /// <summary>
    /// A text that runs off the screen is clipped for the player, unless a list's viewport cuts it there, as a list scrolled part way
    /// does. A text that a tween slides in is judged where it comes to rest, not on its way.
    /// </summary>
    [Fact]
    public void ATextRunningOffTheScreenIsClippedUnlessAListCutsItOrItIsStillSlidingIn()
    {
        Ui.Canvas("Hud").With(
            Ui.Label("HalfBelow", "一段半在屏幕下边的说明", TextStyle.Body).Size(600, 60).At(Align.Bottom, 0, -30),
            Ui.Label("AtTheTop", "紧贴屏幕上边的标题", TextStyle.Body).Size(600, 32).At(Align.Top),
            Ui.ScrollList("List").Size(600, 300).At(Align.BottomLeft).OutContent(out UiRect content),
            Ui.Label("Toast", "一条滑进来的提示", TextStyle.Body).Size(600, 60).At(Align.Right, 300, 0).Out(out UiRect toast));
        for (int i = 0; i < 5; i++)
            Ui.Label($"Entry{i}", $"列表里的第{i + 1}行", TextStyle.Body).Size(500, 100).Under(content);
        // One of the list's lines is cut by the bottom of its viewport, which is the bottom of the screen.
        Assert.Contains(content.Owner.GetAllInChildren<Label>(), entry => entry.IsVisible && entry.DrawnRect.Y < 0);

        // The title's line is higher than its place, but only by the blank above and below its letters.
        var rest = toast.AnchoredPosition;
        toast.AnchoredPosition = rest - new Vector2(0, 200);
        Tween.AnchoredMove(toast, rest, 0.3f);
        Assert.Equal(["Hud/HalfBelow"], ClippedNames());

        // At rest, half of the toast is beyond the right edge.
        m_App.Run(0.5f);
        Assert.Equal(["Hud/HalfBelow", "Hud/Toast"], ClippedNames());

        static List<string> ClippedNames() => ScreenReader.ClippedTexts().ConvertAll(line => line[..line.IndexOf(':')]);
    }

    [Fact]
    public void AnUnchangedFrameAllocatesNothing()
    {
        using var game = TestApp.InScene();
        Panels.Open<WidgetGallery>();
        var list = new UiDrawList();
        TestApp.AssertAllocatesNothing(() =>
        {
            for (int i = 0; i < 70; i++)
            {
                game.App.Step();
                list.Build();
            }
        });
        Assert.True(list.CoversScreen);
    }

    [Fact]
    public void WhatAFullScreenPictureHidesLeavesRoomInTheAtlasForWhatLiesAbove()
    {
        static Sprite Solid(int size) => new(Texture.Paint(size, size, (_, _) => Color.White));
        Ui.Canvas("Hud").With(
            Ui.Box("Under").Stretch().With([.. Enumerable.Range(0, 4).Select(i => Ui.Image($"Under{i}", Solid(1000)).Size(1000, 1000))]),
            Ui.Image("Cover", Solid(8)).Stretch(),
            Ui.Image("Top", Solid(600)).Size(600, 600));
        var list = new UiDrawList();
        list.Build();

        var top = list.Vertices[^4..];
        Assert.True(list.CoversScreen);
        Assert.NotEqual(top[0].Uv, top[2].Uv);
    }
}
