/*
 * Draws the logo once from geometric shapes into a shared sprite, which Node wraps at any width.
 * Paint joins letters, sun and umbrella into one dark backing, then fills the parts over it from
 * back to front, so the order of the fills matters. Coordinates are in logo units with y growing
 * downwards.
 */
using static Ombrel.Engine.Shape;

namespace Ombrel.Content;

/// <summary>The game's name in its own lettering: the O is a smiling sun under a leaf umbrella.</summary>
public static class Logo
{
    /// <summary>
    /// Shapes use the 440 by 170 units; the resolution doubles only the texture, to 880 by 340.
    /// </summary>
    private const int Width = 440, Height = 170, Resolution = 2;
    private const float Stroke = 18;

    private static readonly Color s_Edge = Color.Hex("#16301F");

    /// <summary>
    /// Keep s_Edge above this property: static initialisers run in order, and Paint reads that
    /// colour.
    /// </summary>
    public static Sprite Sprite { get; } = new(Painting.Texture(Width * Resolution, Height * Resolution, Resolution, Paint), name: nameof(Logo));

    /// <summary>
    /// The height follows the logo's proportions: a width of 700 gives about 270.
    /// </summary>
    public static UiNode Node(float width) => Ui.Icon(Sprite).Named(nameof(Logo)).Size(width, width * Height / Width);

    private static void Paint(Painting p)
    {
        Shape letters = Letters().Move(12, 8), sun = Circle(70, 108, 39), umbrella = Umbrella();
        // The box closes the gaps between the parts, so the backing is one solid piece.
        var backing = (letters + sun + umbrella + Box(70, 100, 400, 136)).Grow(9);
        p.Fill(backing.Grow(3.5f).Move(0, 5), s_Edge).Fill(backing.Grow(3.5f), Theme.Card, Theme.Sand).Fill(backing, s_Edge);
        p.Fill(letters.Move(0, 4), Theme.Leaf.Deep(0.35f)).Fill(letters, Color.White, Palette.Lemon)
            .Fill(letters.Grow(-1.2f) & letters.Move(0, 2.5f), Palette.Lime.Lighter(0.45), Theme.Leaf);
        PaintSun(p, sun);
        p.Part(Line(4, 62, 44, 66, 70), Palette.Leaf, 2.5f).Part(umbrella, Theme.Leaf, 3)
            .Gleam(Arc(62, 62, 33, 305, 335, 4));
    }

    private static void PaintSun(Painting p, Shape sun) => p
        .Fill(sun.Move(0, 4), Palette.Orange.Deep(0.2f)).Fill(sun, Palette.Lemon, Theme.Sun)
        .Fill(sun.Grow(-2) & sun.Move(0, 4), Theme.Sun.Lighter(0.3), Palette.Gold)
        .Fill(Ellipse(46, 118, 7, 4.5f).Mirrored(70), Palette.Orange.WithAlpha(0.75f))
        .Fill(Ellipse(56, 104, 5, 7.5f).Mirrored(70) + Arc(70, 114, 11, 115, 245, 4.5f), s_Edge)
        .Fill(Circle(54.5f, 101, 2.2f) + Circle(82.5f, 101, 2.2f), Color.White);

    private static Shape Umbrella()
    {
        // Circles of radius 14 set 22 apart overlap, and they reach 6 units above the canopy's
        // flat edge at 58, which cuts a scalloped hem.
        var scallops = Circle(30, 66, 14) + Circle(52, 66, 14) + Circle(74, 66, 14) + Circle(96, 66, 14);
        return (((Ellipse(63, 58, 45, 35) & Box(0, 0, 130, 58)) - scallops).Grow(1.5f) + Line(5, 63, 24, 63, 18)).Turn(-12, 63, 50);
    }

    private static Shape Letters()
    {
        var m = Line(Stroke, 122, 85, 122, 128) + Arch(137) + Arch(167);
        var b = Line(Stroke, 209, 52, 209, 128) + Circle(231, 106, 22).Edge(Stroke);
        var r = Line(Stroke, 279, 85, 279, 128) + Arc(300, 106, 21, 270, 368, Stroke);
        var e = Arc(342, 106, 23, 150, 445, Stroke - 2) + Line(11, 322, 107, 367, 107);
        var l = Line(Stroke, 392, 52, 392, 128);
        return m + b + r + e + l;

        // An arch spans 15 to either side of x and brings only its right stem. Arches at 137 and
        // 167 therefore share the stem at 152, and the m has stems at 122, 152 and 182.
        static Shape Arch(float x) => Arc(x, 99, 15, 270, 450, Stroke) + Line(Stroke, x + 15, 99, x + 15, 128);
    }
}
