namespace Ombrel.Content;

public static partial class Ui
{
    /// <summary>Darkens, and keeps the pointer from, everything behind it.</summary>
    public static UiNode Dim(string name = "Dim") => Image(name).Tint(Theme.Dim).Stretch();

    /// <summary>The widest title of a banner: a box's or a package's name may be longer, and is cut rather than run off the screen.</summary>
    private const float RibbonTitleWidth = 700;

    /// <summary>A banner whose label is called "Title".</summary>
    public static UiNode Ribbon(string title, Color? color = null) =>
        Decor("Ribbon", Skins.Ribbon(color ?? Theme.Leaf), Color.White).Height(120).AtLeast(560).Row(16, new Insets(112, 0, 112, 22))
            .With(Label("Title", title, TextStyle.Title.Sized(52) with { OutlineColor = (color ?? Theme.Leaf).Deep(0.85f) }).AtMost(RibbonTitleWidth));

    /// <summary>A framed window over a dimmed screen. Its children form a column; with a height of 0 it is as tall as they are.</summary>
    public static UiNode Window(string title, float width, float height, out Button close, string closeName = "btn_Close", Color? ribbon = null) =>
        Modal(title, width, height, ribbon, CloseButton(closeName, out close).On(Align.TopRight, -24, -24));

    /// <summary>A window with no close button.</summary>
    public static UiNode Window(string title, float width, float height = 0, Color? ribbon = null) => Modal(title, width, height, ribbon, null);

    /// <summary>An opaque full screen. Its top bar has a back button, the title and then <paramref name="bar"/>; its children form a column below.</summary>
    public static UiNode Page(string title, Sprite? icon, out Button back, string backName = "btn_Close", params IEnumerable<UiNode?> bar)
    {
        var body = Box("Body").Stretch(48, 152, 48, 40).Column(24);
        return Image("Page", Skins.Backdrop).Stretch().Around(body, body,
            Image("TopBar", Skins.Card(Theme.Panel)).Height(168).At(Align.Top, 0, 40).Wide(-40).Row(24, new Insets(88, 40, 88, 8), Align.Left)
                .With(IconButton(backName, Icons.Back, out back, Theme.Sun), icon is null ? null : Icon(icon, 88))
                .With(Label("Title", title, TextStyle.Title), Spacer())
                .With(bar));
    }

    /// <summary>A speech bubble whose tail points out of the given side. It lets the pointer through; its label is called "Text".</summary>
    public static UiNode Tip(string name, string text, float width = 520, Align? tail = null) =>
        Card(name).Width(width).Column(8, new Insets(32, 22, 32, 28)).ClickThrough().With(
            tail is { } side ? TipTail(side) : null,
            Text(text, TextStyle.CardBody.Sized(32)).Wide());

    /// <summary>A breathing frame round its parent: press here.</summary>
    public static UiNode Highlight(string name = "Highlight") => Decor(name, Skins.Highlight, Color.White).Stretch(-8).Pulse(0.025f);

    /// <summary>A bouncing arrow beside its parent, on the given side, that points at it.</summary>
    public static UiNode GuideArrow(Align side = Align.Top, string name = "Arrow")
    {
        var outwards = Outwards(side);
        return Icon(Icons.Pointer, 104).Named(name).On(side, outwards.X * 76, outwards.Y * 76).Turn(AngleOf(outwards)).Bob(outwards.X * 12, outwards.Y * 12);
    }

    /// <summary>A glove that taps just off the middle of its parent.</summary>
    public static UiNode GuideHand(string name = "Hand") => Icon(Icons.Hand, 128).Named(name).On(Align.Center, 56, -72).Turn(24).Bob(5, -10);

    private static Sprite Tail { get; } = Icons.Draw(p =>
    {
        var tip = Shape.Polygon(8, 30, 92, 30, 50, 82).Grow(3);
        p.Fill(tip.Grow(5) & Shape.Box(0, 46, 100, 100), Theme.Card.Deep(0.78f)).Fill(tip & Shape.Box(0, 32, 100, 100), Theme.Card.Deep(0.02f));
    });

    private static UiNode TipTail(Align side) => Icon(Tail, 64).Named("Tail").On(side).Turn(AngleOf(-Outwards(side)));

    private static Vector2 Outwards(Align side) => side == Align.Center ? Vector2.UnitY : Vector2.Normalize(side.Point() - new Vector2(0.5f));

    /// <summary>The turn that brings a picture's top round to this direction.</summary>
    private static float AngleOf(Vector2 up) => float.RadiansToDegrees(MathF.Atan2(-up.X, up.Y));

    private static UiNode Modal(string title, float width, float height, Color? ribbon, UiNode? close)
    {
        var body = Box("Body").Wide().Column(24);
        var frame = Image("Frame", Skins.Window).Width(width).On(Align.Center, 0, -16).Column(0, new Insets(56, 96, 56, 56)).PopIn();
        if (height > 0)
            frame.Height(height).With(body.Grow());
        return Dim("Window").Around(body, frame.With(body, Ribbon(title, ribbon).On(Align.Top, 0, -8), close));
    }
}
