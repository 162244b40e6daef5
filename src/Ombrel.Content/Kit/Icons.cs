/*
 * Provides the white signs for buttons and the tools with which all the icons are painted. A sign
 * goes from Sign to Draw, while a picture calls Draw itself and builds its layers with Part and
 * Gleam. All finds the icons by reflection, so a new public Sprite property is listed without
 * being registered, and its name becomes the sprite's name.
 */
using System.Runtime.CompilerServices;
using static Ombrel.Engine.Shape;

namespace Ombrel.Content;

/// <summary>The interface's icons. Each is painted in a square of 100 units, y down, when it is first shown.</summary>
public static partial class Icons
{
    /// <summary>
    /// Gives 2 pixels to a unit. As Draw derives the scale from it, a change alters the sharpness
    /// but no coordinates.
    /// </summary>
    private const int Pixels = 200;

    // Signs are white, to sit on a button of any colour.
    public static Sprite Plus { get; } = Sign(Line(24, 50, 22, 50, 78).Ring(4));
    public static Sprite Minus { get; } = Sign(Line(24, 22, 50, 78, 50));
    public static Sprite Close { get; } = Sign(Line(22, 26, 26, 74, 74).Mirrored());
    public static Sprite Check { get; } = Sign(Line(22, 20, 54, 41, 74, 80, 28));
    public static Sprite Back { get; } = Sign(Polygon(14, 44, 42, 18, 42, 70).Grow(5) + Line(20, 42, 44, 60, 44) + Arc(60, 61, 17, 0, 150, 20));
    public static Sprite ArrowUp { get; } = Sign(Arrow);
    public static Sprite ArrowRight { get; } = Sign(Arrow.Turn(90));
    public static Sprite ArrowDown { get; } = Sign(Arrow.Turn(180));
    public static Sprite ArrowLeft { get; } = Sign(Arrow.Turn(270));
    public static Sprite Next { get; } = Sign(Line(20, 38, 20, 68, 50, 38, 80));
    public static Sprite Previous { get; } = Sign(Line(20, 62, 20, 32, 50, 62, 80));
    public static Sprite Play { get; } = Sign(Polygon(31, 22, 79, 50, 31, 78).Grow(8));
    public static Sprite Pause { get; } = Sign(Shape.Box(21, 16, 43, 84, 8).Mirrored());
    public static Sprite Skip { get; } = Sign((Polygon(16, 27, 46, 50, 16, 73) + Polygon(54, 27, 84, 50, 54, 73)).Grow(6));
    public static Sprite Refresh { get; } = Sign(Arc(50, 53, 28, 100, 385, 16) + Polygon(58, 11, 82, 36, 53, 43).Grow(3));
    /// <summary>
    /// Only the upper arrow is drawn; Ring(2) adds it again after half a turn, so the tip at (85,
    /// 31) reappears at (15, 69).
    /// </summary>
    public static Sprite Swap { get; } = Sign((Line(14, 20, 31, 62, 31) + Polygon(62, 16, 85, 31, 62, 46).Grow(3)).Ring(2));
    public static Sprite Jump { get; } = Sign(Line(16, 24, 44, 50, 20, 76, 44) + Line(16, 24, 78, 50, 54, 76, 78));
    public static Sprite Menu { get; } = Sign(Line(14, 22, 25, 78, 25).Ring(2) + Line(14, 22, 50, 78, 50));
    /// <summary>
    /// The hole is subtracted last, from the disc and its eight teeth together.
    /// </summary>
    public static Sprite Gear { get; } = Sign(Circle(50, 50, 30) + Shape.Box(41, 10, 59, 30, 5).Ring(8) - Circle(50, 50, 14));
    public static Sprite Crosshair { get; } = Sign(Circle(50, 50, 30).Edge(9) + Line(9, 50, 10, 50, 30).Ring(4) + Circle(50, 50, 5));
    public static Sprite Exit { get; } = Sign(Line(12, 46, 18, 18, 18, 18, 82, 46, 82) + Line(14, 42, 50, 66, 50) + Polygon(66, 33, 87, 50, 66, 67).Grow(3));

    /// <summary>
    /// Worked out at each read rather than stored: static initialisers run in textual order, so the
    /// arrows above would find a stored value still unset.
    /// </summary>
    private static Shape Arrow => Polygon(50, 15, 82, 50, 18, 50).Grow(5) + Shape.Box(35, 45, 65, 88, 6);

    /// <summary>Every icon of the kit.</summary>
    public static IEnumerable<Sprite> All =>
        typeof(Icons).GetProperties().Where(icon => icon.PropertyType == typeof(Sprite)).Select(icon => (Sprite)icon.GetValue(null)!);

    /// <summary>Makes an icon; held in a property, it takes the property's name.</summary>
    public static Sprite Draw(Action<Painting> paint, [CallerMemberName] string name = "") =>
        new(Painting.Texture(Pixels, Pixels, Pixels / 100f, paint), name: name);

    /// <summary>Paints one part of an icon in the kit's manner: outlined, lit from above, shaded below.</summary>
    public static Painting Part(this Painting painting, Shape shape, Color color, float outline = 4.5f) => painting
        .Fill(shape.Grow(outline), Theme.Line)
        .Fill(shape, color.Lighter(0.2), color.Deep(0.06f))
        .Fill(shape - shape.Move(-1, -4.5f), color.Deep(0.22f))
        .Fill(shape - shape.Move(0.5f, 2.5f), Color.White.WithAlpha(0.55f));

    /// <summary>Paints a streak of reflected light.</summary>
    public static Painting Gleam(this Painting painting, Shape shape) => painting.Fill(shape, Color.White.WithAlpha(0.8f));

    /// <summary>
    /// Passes the name on explicitly, or Draw would take its caller's name and call each sprite
    /// "Sign". The dark backing is joined with a copy 3 units lower, so it shows 5.5 above the
    /// shape and 8.5 below.
    /// </summary>
    private static Sprite Sign(Shape shape, [CallerMemberName] string name = "") => Draw(p => p
        .Fill(shape.Grow(5.5f) + shape.Grow(5.5f).Move(0, 3), Theme.Line).Fill(shape, Color.White, Theme.Card), name);
}
