using System.Collections.Concurrent;
using static Ombrel.Engine.Shape;

namespace Ombrel.Content;

/// <summary>The stretchable backgrounds of the kit. Where the game tints an image itself, give it a white skin.</summary>
public static class Skins
{
    /// <summary>The side of a skin's figure, and the room around it for a shadow.</summary>
    private const int Side = 96, Margin = 16;

    private static readonly ConcurrentDictionary<(string, Color, float), Sprite> s_Made = new();
    private static readonly Color s_Shadow = new(0.02f, 0.05f, 0.02f, 0.42f);

    /// <summary>A window's body in its wooden frame.</summary>
    public static Sprite Window { get; } = Sliced(nameof(Window), default, 0, border: 46, margin: Margin, p =>
    {
        var frame = Figure(44);
        p.Fill(frame.Move(0, 6), s_Shadow, blur: 16).Fill(frame, Theme.Line)
            .Fill(frame.Grow(-4), Theme.Wood.Lighter(0.5), Theme.Wood.Deep(0.3f))
            .Fill(frame.Grow(-4).Move(0, 3) & frame.Grow(-4).Move(0, -5), Theme.Wood.Lighter(0.1), Theme.Wood.Deep(0.08f))
            .Fill(frame.Grow(-16), Theme.Wood.Deep(0.65f))
            .Fill(frame.Grow(-19), Theme.Panel.Shade(1.4f), Theme.Panel);
    });

    /// <summary>The opaque backdrop of a page.</summary>
    public static Sprite Backdrop { get; } = new(Painting.Texture(480, 270, 1, p => p
        .Fill(Box(-9, -9, 489, 279), Color.Hex("#20492F"), Color.Hex("#122A1C"))
        .Fill(Ellipse(240, 110, 200, 110), Color.Hex("#4C9450").WithAlpha(0.5f), blur: 190)
        .Fill(Leaf(-10, 285, 62, 170, 48).Mirrored(240) + Leaf(-20, 275, 120, 238, 40).Mirrored(240), Color.Hex("#0B2014").WithAlpha(0.35f), blur: 2)));

    /// <summary>A soft white spot, to tint.</summary>
    public static Sprite Glow { get; } = new(Painting.Texture(128, 128, 1, p => p.Fill(Circle(64, 64, 34), Color.White, blur: 60)));

    /// <summary>White rays that fade outwards, to turn behind a reward.</summary>
    public static Sprite Rays { get; } = new(Texture.Paint(256, 256, (x, y) =>
    {
        var point = new Vector2(x - 127.5f, y - 127.5f) / 128;
        float ray = Maths.Clamp01(0.5f + MathF.Sin(12 * MathF.Atan2(point.Y, point.X)) * 1.6f), near = Maths.Clamp01(1 - point.Length());
        return Color.White.WithAlpha(Maths.Clamp01(near * (ray + near * near)));
    }));

    /// <summary>A white disc, for radial fills and dots.</summary>
    public static Sprite Disc { get; } = new(Painting.Texture(192, 192, 1, p => p.Fill(Circle(96, 96, 95), Color.White)));

    /// <summary>A white ring, for countdowns.</summary>
    public static Sprite Ring { get; } = new(Painting.Texture(192, 192, 1, p => p.Fill(Circle(96, 96, 84).Edge(22), Color.White)));

    /// <summary>A glowing yellow frame that shows the player where to press.</summary>
    public static Sprite Highlight { get; } = Sliced(nameof(Highlight), default, 0, border: 40, margin: Margin, p => p
        .Fill(Figure(26).Edge(14), Theme.Sun.WithAlpha(0.8f), blur: 18).Fill(Figure(26).Edge(9), Theme.Sun).Fill(Figure(26).Edge(3), Palette.Lemon));

    /// <summary>A chunky, glossy key that stands on a lip.</summary>
    public static Sprite Button(Color color, float radius = 26) => Sliced(nameof(Button), color, radius, MathF.Min(radius + 12, 47), Margin, p =>
    {
        Shape body = Figure(radius), face = body.Grow(-3.5f) & body.Grow(-3.5f).Move(0, -8);
        p.Fill(body.Move(0, 5), s_Shadow, blur: 10).Fill(body, color.Deep(0.8f))
            .Fill(body.Grow(-3.5f), color.Deep(0.3f))
            .Fill(face, color.Lighter(0.6), color.Lighter(0.15))
            .Fill(face.Grow(-2) & face.Move(0, 4), color.Lighter(0.2), color.Deep(0.07f))
            .Fill(Ellipse(radius * 0.45f + 9, radius * 0.35f + 8, 7, 3.5f).Turn(-35, radius * 0.45f + 9, radius * 0.35f + 8), Color.White.WithAlpha(0.7f));
    });

    /// <summary>A sheet with a thick lower edge and a shadow.</summary>
    public static Sprite Card(Color color) => Sliced(nameof(Card), color, 0, border: 36, Margin, p =>
    {
        Shape body = Figure(24), face = body.Grow(-3) & body.Grow(-3).Move(0, -7);
        p.Fill(body.Move(0, 5), s_Shadow, blur: 12).Fill(body, color.Deep(0.78f)).Fill(body.Grow(-3), color.Deep(0.22f))
            .Fill(face, color.Lighter(0.25)).Fill(face & face.Move(0, 3), color, color.Deep(0.04f));
    });

    /// <summary>A hollow with shade under its upper edge.</summary>
    public static Sprite Well(Color color, float radius = 24) => Sliced(nameof(Well), color, radius, MathF.Min(radius + 6, 47), 0, p =>
    {
        var body = Figure(radius).Grow(-0.5f);
        p.Fill(body, color).Fill(body - body.Move(0, 5), color.Deep(0.22f)).Fill(body - body.Move(0, -2), color.Lighter(0.16));
    });

    /// <summary>A dark glassy plate with a light rim, for what floats over the world.</summary>
    public static Sprite Plate(Color color, float radius = 24) => Sliced(nameof(Plate), color, radius, MathF.Min(radius + 6, 47), 0, p =>
    {
        var body = Figure(radius).Grow(-0.5f);
        p.Fill(body, color).Fill(body.Grow(-1.5f).Edge(3), color.Deep(0.6f).WithAlpha(1))
            .Fill(body.Grow(-4.25f).Edge(2.5f), Palette.Lime.WithAlpha(0.3f), Palette.Lime.WithAlpha(0.12f));
    });

    /// <summary>A plain white rounded rectangle, to tint.</summary>
    public static Sprite Rounded(float radius = 16) => Sliced(nameof(Rounded), default, radius, radius + 1, 0, p => p.Fill(Figure(radius), Color.White));

    /// <summary>A white rounded outline, to tint.</summary>
    public static Sprite Frame(float radius = 20) => Sliced(nameof(Frame), default, radius, radius + 8, 0, p => p
        .Fill(Figure(radius).Grow(-4).Edge(8), Color.White.Deep(0.6f)).Fill(Figure(radius).Grow(-4).Edge(4.5f), Color.White));

    /// <summary>The glossy filling of a progress bar.</summary>
    public static Sprite Bar(Color color) => Sliced(nameof(Bar), color, 0, border: 47, 0, p => p
        .Fill(Figure(47), color.Lighter(0.15), color.Deep(0.22f)).Fill(Box(22, 12, 74, 36, 12), Color.White.WithAlpha(0.42f)));

    /// <summary>A banner with folded tails, 120 units high at any width.</summary>
    public static Sprite Ribbon(Color color) => s_Made.GetOrAdd((nameof(Ribbon), color, 0), _ => new Sprite(Painting.Texture(256, 120, 1, p =>
    {
        Shape tails = Polygon(8, 36, 90, 36, 90, 110, 8, 110, 30, 73).Grow(2).Mirrored(128), band = Box(52, 5, 204, 96, 16);
        p.Fill(tails.Grow(4), color.Deep(0.8f)).Fill(tails, color.Deep(0.2f), color.Deep(0.34f))
            .Fill(Polygon(58, 94, 92, 94, 92, 112).Mirrored(128), color.Deep(0.62f))
            .Fill(band.Grow(4), color.Deep(0.8f)).Fill(band, color.Lighter(0.6), color.Deep(0.3f))
            .Fill(band.Move(0, 4) & band.Move(0, -7), color.Lighter(0.18), color.Deep(0.08f));
    }), new Vector4(112, 0, 112, 0)));

    private static Shape Figure(float radius) => Box(0, 0, Side, Side, radius);

    private static Sprite Sliced(string kind, Color color, float radius, float border, int margin, Action<Painting> paint) =>
        s_Made.GetOrAdd((kind, color, radius), _ =>
        {
            var texture = Painting.Texture(Side + 2 * margin, Side + 2 * margin, 1, p => paint(p.From(margin, margin)));
            return new Sprite(texture, new Vector4(border + margin), kind) { Bleed = margin };
        });
}
