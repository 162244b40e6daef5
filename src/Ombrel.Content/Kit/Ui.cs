namespace Ombrel.Content;

/// <summary>The widgets that every screen is written with. The first argument of each is its object's name.</summary>
public static partial class Ui
{
    /// <summary>Registers the layout of a panel class: the nodes become the panel's children, back to front.</summary>
    public static void Panel<T>(this ContentCatalog content, Func<T, IEnumerable<UiNode?>> build) where T : Panel =>
        content.Asset(PanelLayout.PathOf(typeof(T)), () => new PanelLayout(panel => new UiNode(panel.Owner).Stretch().With(build((T)panel))));

    public static void Panel<T>(this ContentCatalog content, Func<T, UiNode> build) where T : Panel => content.Panel<T>(panel => [build(panel)]);

    /// <summary>Registers a template, such as a list's card, whose root carries a <typeparamref name="T"/> and is the node that is built.</summary>
    public static void Widget<T>(this ContentCatalog content, string path, Func<T, UiNode> build) where T : Component, new() =>
        content.Asset(path, () => Widget(build).Owner);

    /// <summary>A node whose root carries a <typeparamref name="T"/> that was filled in while the node was built.</summary>
    public static UiNode Widget<T>(Func<T, UiNode> build) where T : Component, new()
    {
        var view = new T();
        var node = build(view);
        node.Owner.Add(view);
        return node;
    }

    /// <summary>The top of a scene's own interface. Panels are at <see cref="Panels.SortOrder"/>.</summary>
    public static UiNode Canvas(string name, int sortOrder = 0) => Box(name).Add<Canvas>(canvas => canvas.SortOrder = sortOrder);

    /// <summary>A canvas above an object in the world, 100 of whose units make a metre.</summary>
    public static UiNode WorldCanvas(string name, Transform parent, float height, float width = 120, float tall = 20)
    {
        var node = Box(name).Size(width, tall).Add<Canvas>(canvas => canvas.WorldSpace = true).Under(parent);
        (node.Rect.AnchoredPosition, node.Rect.LocalScale) = (new Vector2(0, height), new Vector3(0.01f));
        return node;
    }

    /// <summary>An empty rectangle.</summary>
    public static UiNode Box(string name = "Box") => new(new SceneObject(name) { Layer = Layers.Interface });

    public static UiNode Row(float gap, params IEnumerable<UiNode?> children) => Box("Row").Row(gap).With(children);

    public static UiNode Column(float gap, params IEnumerable<UiNode?> children) => Box("Column").Column(gap).With(children);

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static UiNode Spacer() => Box("Spacer").Grow();

    public static UiNode Label(string name, string text, TextStyle style) => Box(name).AtLeast(0, style.Size * 1.25f).Add<Label>(label =>
    {
        label.Text = text;
        style.ApplyTo(label);
    });

    public static UiNode Label(string name, TextStyle style, out Label label) => Label(name, "", style).Out(out label);

    public static UiNode Label(string name, string text, TextStyle style, out Label label) => Label(name, text, style).Out(out label);

    /// <summary>A label that never changes.</summary>
    public static UiNode Text(string text, TextStyle? style = null) => Label("Text", text, style ?? TextStyle.Body);

    /// <summary>A background, which stops the pointer. Without a sprite it is a plain patch to tint.</summary>
    public static UiNode Image(string name, Sprite? skin = null) => Box(name).Add<Image>(image => image.Sprite = skin);

    /// <summary>A picture that keeps its proportions and lets the pointer through.</summary>
    public static UiNode Icon(Sprite? sprite, float size = 56) =>
        Image("Icon", sprite).Size(size).Set<Image>(image => (image.KeepAspect, image.CatchesPointer) = (true, false));

    /// <summary>A picture whose sprite the game sets.</summary>
    public static UiNode Icon(string name, float size, out Image image, Sprite? sprite = null) => Icon(sprite, size).Named(name).Out(out image);

    /// <summary>A cream sheet; write on it in the card text styles.</summary>
    public static UiNode Card(string name, Color? color = null) => Image(name, Skins.Card(color ?? Theme.Card));

    /// <summary>A hollow in a panel or, in <see cref="Theme.Sand"/>, in a card.</summary>
    public static UiNode Well(string name, Color? color = null) => Image(name, Skins.Well(color ?? Theme.Well));

    /// <summary>A dark, slightly clear backing for what floats over the world.</summary>
    public static UiNode Plate(string name, float radius = 24) => Image(name, Skins.Plate(Theme.Well.WithAlpha(0.88f), radius));

    public static UiNode Divider(Color? color = null) => Decor("Divider", Skins.Rounded(2), color ?? Theme.Moss).Height(4).Wide();

    /// <summary>A tinted shape that lets the pointer through.</summary>
    public static UiNode Decor(string name, Sprite? sprite, Color color) =>
        Image(name, sprite).Set<Image>(image => (image.Color, image.CatchesPointer) = (color, false));

    public static UiNode Glow(Color color, float size) => Decor("Glow", Skins.Glow, color).Size(size).On(Align.Center);

    /// <summary>Turning rays, to put behind a reward.</summary>
    public static UiNode Rays(Color color, float size) => Decor("Rays", Skins.Rays, color).Size(size).On(Align.Center).Spin();

    /// <summary>Sparkles that fly when the game calls <see cref="UiBurst.Play"/>.</summary>
    public static UiNode Burst(string name, bool playWhenShown = false) => Box(name).On(Align.Center).Add<UiBurst>(burst =>
    {
        (burst.Sprite, burst.PlayOnEnable) = (Icons.Sparkle, playWhenShown);
        burst.Colors = [Theme.Sun, Color.White, Palette.Lime, Palette.Lemon, Palette.Pink];
    });

    /// <summary>A small coloured tag, such as a level or a count. Its label is called "Text".</summary>
    public static UiNode Badge(string name, string text, Color? color = null) =>
        Decor(name, Skins.Plate(color ?? Theme.Warn, 20), Color.White).Height(42).AtLeast(42).Row(4, new Insets(13, 0, 13, 2))
            .With(Text(text, TextStyle.Tag));

    /// <summary>A red dot on its parent's corner: something waits here.</summary>
    public static UiNode Dot(string name = "RedDot") => Badge(name, "!").On(Align.TopRight, -8, -8).Pulse(0.1f);

    /// <summary>An item's picture in a frame that the game tints by rarity.</summary>
    public static UiNode RarityFrame(string name, float size, out Image frame, out Image icon) =>
        Decor(name, Skins.Well(Theme.Sand, 20), Color.White).Size(size).With(
            Glow(Color.White.WithAlpha(0.9f), size),
            Icon("Icon", size, out icon).Stretch(size * 0.08f),
            Decor("Frame", Skins.Frame(), Color.White).Stretch().Out(out frame)
                .With(Decor("Sheen", Skins.Frame(), Theme.Card.WithAlpha(0.28f)).Stretch()));

    /// <summary>A track whose filling follows <see cref="Image.FillAmount"/>. A child added to it is centred over the bar.</summary>
    public static UiNode ProgressBar(string name, out Image fill, Color? color = null, float width = 400, float height = 36) =>
        Decor(name, Skins.Plate(Theme.Well.Deep(0.15f), 30), Color.White).Size(width, height).With(
            Decor("Fill", Skins.Bar(color ?? Theme.Leaf), Color.White).Stretch(MathF.Min(5, height / 6))
                .Set<Image>(image => image.Fill = ImageFill.Horizontal).Out(out fill));

    /// <summary>A currency's icon and amount; follow it with <c>.With(Ui.AddButton(...))</c> where the player can get more.</summary>
    public static UiNode Pill(string name, Sprite icon, string amountName, out Label amount) =>
        Plate(name, 32).Height(64).AtLeast(200).Row(8, new Insets(-12, 0, 4, 0)).With(
            Icon(icon, 80),
            Label(amountName, "0", TextStyle.Amount, out amount).AtLeast(128));

    /// <summary>An icon with a figure beside it: a price, a reward, a stat.</summary>
    public static UiNode Amount(string name, Sprite icon, out Label amount, TextStyle? style = null) =>
        Row(8, Icon(icon, (style ?? TextStyle.Amount).Size * 1.35f), Label(name, style ?? TextStyle.Amount, out amount));
}
