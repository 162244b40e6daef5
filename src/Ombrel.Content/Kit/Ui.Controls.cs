/*
 * Builds the interface's controls as chains of UiNode calls: a background, its size and layout,
 * then the component that makes it respond. The node is returned for placing in a layout, and out
 * parameters hand over what the caller has to wire or switch. Parts that a component drives, such
 * as a mark, fill, handle or caret, are made first and assigned while the component is added. Tab
 * and Tabs share one face, and the scrolling containers share one frame that differs in its
 * direction.
 */
namespace Ombrel.Content;

public static partial class Ui
{
    /// <summary>A key with an icon and a caption (called "Text"), 96 high and as wide as it needs. It is yellow unless a colour is given.</summary>
    public static UiNode Button(string name, string text, Sprite? icon, out Button button, Color? color = null, float height = 96)
    {
        // The caption follows the height but stays readable on low keys: 96 gives 38.4, while 64
        // would give 25.6 and is raised to 28. Its outline takes the same deep shade as the rim
        // that the skin draws.
        var style = TextStyle.Button.Sized(MathF.Max(28, height * 0.4f)) with { OutlineColor = (color ?? Theme.Sun).Deep(0.8f) };
        // The radius is capped at 26 and rounded down, so 64 gives 17; skins are cached by radius,
        // and whole numbers let keys of similar height share one. The inset of 8 matches the shift
        // that leaves the lip in the skin, which keeps the content centred on the raised face.
        return Image(name, Skins.Button(color ?? Theme.Sun, MathF.Min(26, MathF.Floor(height / 3.6f)))).Height(height).AtLeast(height * 2.4f).Add(out button)
            .Row(height / 8, new Insets(height / 3.5f, 0, height / 3.5f, 8))
            .With(icon is null ? null : Icon(icon, height * 0.58f), Text(text, style));
    }

    /// <summary>A square key with only an icon.</summary>
    public static UiNode IconButton(string name, Sprite icon, out Button button, Color? color = null, float size = 88) =>
        Image(name, Skins.Button(color ?? Theme.Leaf, MathF.Min(26, MathF.Floor(size / 3.6f)))).Size(size).Add(out button)
            .With(Icon(icon, size * 0.6f).On(Align.Center, 0, 4));

    /// <summary>The plus at the end of a currency's pill.</summary>
    public static UiNode AddButton(string name, out Button button) => IconButton(name, Icons.Plus, out button, Theme.Leaf, 64);

    public static UiNode CloseButton(string name, out Button button) => IconButton(name, Icons.Close, out button, Theme.Warn, 84);

    /// <summary>A large icon over its caption: an entry of a menu.</summary>
    public static UiNode Tile(string name, string text, Sprite icon, out Button button, Color? color = null, float size = 168) =>
        Image(name, Skins.Button(color ?? Theme.Moss)).Size(size).Add(out button).With(
            Icon(icon, size * 0.72f).On(Align.Center, 0, size * 0.15f),
            Text(text, TextStyle.Button.Sized(size * 0.2f)).At(Align.Bottom, 0, size * 0.1f).Wide(8));

    /// <summary>A tab that the game switches: show <paramref name="selected"/> on the current one.</summary>
    public static UiNode Tab(string name, string text, Sprite? icon, out Button button, out SceneObject selected) =>
        TabFace(name, text, icon, out selected).Add(out button);

    /// <summary>A row of tabs that switches itself, starting on the first.</summary>
    public static UiNode Tabs(string name, Action<int> changed, params (string Text, Sprite? Icon)[] tabs) =>
        Row(12, tabs.Select((tab, index) => TabFace($"Tab{index}", tab.Text, tab.Icon, out var mark).Add<Toggle>(toggle =>
        {
            (toggle.OnMark, toggle.Exclusive) = (mark, true);
            // The first tab is set before Changed is wired, so the caller shows the first page
            // itself. Later, only the tab that turns on reports: going from 0 to 2 calls
            // changed(2), and nothing for 0.
            toggle.SetQuietly(index == 0);
            toggle.Changed.Wire(isOn => { if (isOn) changed(index); });
        }))).Named(name);

    /// <summary>
    /// Only the check is handed over as OnMark; the box is not, so it looks the same on and off.
    /// </summary>
    public static UiNode Toggle(string name, string text, out Toggle toggle) =>
        Image(name).Tint(Color.Clear).Row(16).With(
                Image("Box", Skins.Plate(Theme.Well, 14)).Size(56).With(Icon(Icons.Check, 56).Tint(Palette.Lime).Out(out SceneObject mark)),
                Text(text))
            .Add<Toggle>(made => made.OnMark = mark).Out(out toggle);

    public static UiNode Slider(string name, out Slider slider, float width = 400) =>
        Image(name).Tint(Color.Clear).Size(width, 56).With(
                ProgressBar("Track", out var fill, Theme.Sun, width, 30).Wide(),
                Image("Handle", Skins.Button(Theme.Card, 14)).Size(40, 56).Out(out UiRect handle))
            .Add<Slider>(made => (made.FillImage, made.Handle) = (fill, handle)).Out(out slider);

    public static UiNode TextField(string name, string placeholder, out TextField field, float width = 400)
    {
        // CardBody wraps. Turning that off keeps the entry on one line and also lowers LineHeight
        // from 1.4 to 1.25, so the line takes 37.5 units and not 42.
        var style = TextStyle.CardBody.Left with { Wrap = false };
        // Both labels have the same insets, so typed text appears just where the placeholder
        // stood. The caret is a child of the text's label and is placed relative to it.
        return Well(name, Theme.Card).Size(width, 64).With(
                Label("Placeholder", placeholder, style.In(Theme.InkSoft), out var hint).Stretch(20, 0, 20, 0),
                Label("Text", style, out var label).Stretch(20, 0, 20, 0)
                    .With(Decor("Caret", null, Theme.Ink).Size(3, 36).At(Align.Left).Out(out Image caret)))
            .Add<TextField>(made => (made.Label, made.Placeholder, made.Caret) = (label, hint, caret)).Out(out field);
    }

    /// <summary>A sunken list that scrolls down. Children go to its "Viewport/Content"; make those as wide as it with <c>Wide()</c>.</summary>
    public static UiNode ScrollList(string name, float gap = 16) => Scroll(name, vertical: true).Column(gap, 24, Align.Top);

    public static UiNode ScrollGrid(string name, float cellWidth, float cellHeight, float gap = 20) =>
        Scroll(name, vertical: true).Grid(cellWidth, cellHeight, gap, pad: 24);

    /// <summary>A sunken row that scrolls sideways.</summary>
    public static UiNode ScrollRow(string name, float gap = 20) => Scroll(name, vertical: false).Row(gap, 24, Align.Left);

    /// <summary>
    /// The content is passed to Around so that the Column, Grid or Row that a caller chains on
    /// arranges the content, not the viewport and scrollbar.
    /// </summary>
    private static UiNode Scroll(string name, bool vertical)
    {
        // The content is pinned to the edge where scrolling starts and fills the other direction;
        // its length along the scroll is left to the layout.
        var content = vertical ? Box("Content").At(Align.Top).Wide() : Box("Content").At(Align.Left).Tall();
        var track = vertical ? Box("Scrollbar").Width(8).At(Align.Right, -8).Tall(24) : Box("Scrollbar").Height(8).At(Align.Bottom, 0, 8).Wide(24);
        // A radius of 4 is half the track's thickness of 8, which gives the thumb round ends.
        var thumb = Decor("Thumb", Skins.Rounded(4), Theme.Mist.WithAlpha(0.55f)).Stretch();
        // The scrollbar is a sibling of the masked viewport, so it is not clipped and does not
        // move with the content.
        return Well(name).Around(content, Box("Viewport").Stretch(4).Masked().With(content), track.With(thumb))
            .Add<ScrollView>(view => (view.Content, view.Thumb, view.Vertical, view.Horizontal) = (content.Rect, thumb.Rect, vertical, !vertical));
    }

    /// <summary>
    /// The yellow face comes before the icon and caption so that it covers the moss one but not
    /// them, and it starts hidden. No component is added here: Tab adds a Button, Tabs a Toggle.
    /// </summary>
    private static UiNode TabFace(string name, string text, Sprite? icon, out SceneObject selected) =>
        Image(name, Skins.Button(Theme.Moss, 22)).Height(84).AtLeast(216).Row(12, new Insets(28, 0, 28, 8)).With(
            Decor("Selected", Skins.Button(Theme.Sun, 22), Color.White).Stretch().Hidden().Out(out selected),
            icon is null ? null : Icon(icon, 52),
            Text(text, TextStyle.Button.Sized(34)));
}
