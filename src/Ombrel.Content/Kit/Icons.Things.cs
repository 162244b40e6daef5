/*
 * Paints the coloured icons: each public property passes Draw a lambda, and its initialiser keeps
 * the resulting Sprite. A lambda lays its calls from back to front, so their order decides what
 * covers what. Shapes joined with + before a Part share one outline, while separate Parts are each
 * outlined; & keeps only the overlap, and serves to trim stripes, cut edges straight or pick out
 * half a surface. Line takes its width before its points, and Arc measures its angles clockwise
 * from the top. The private helpers at the end hold pieces that are painted more than once.
 */
using static Ombrel.Engine.Shape;

namespace Ombrel.Content;

public static partial class Icons
{
    public static Sprite Coin { get; } = Draw(p => p.CoinAt(50, 50, 42));

    /// <summary>
    /// The lower two coins are about 39 apart, less than their radii of 25 and 26 together, so the
    /// later call puts the right one in front.
    /// </summary>
    public static Sprite Coins { get; } = Draw(p => p.CoinAt(50, 33, 25).CoinAt(30, 64, 25).CoinAt(69, 66, 26));

    public static Sprite Sun { get; } = Draw(p => p
        .Part(Shape.Star(50, 50, 42, 30, 10).Grow(2.5f), Palette.Orange, 4).Fill(Circle(50, 50, 29), Palette.Orange.Deep(0.25f))
        .Fill(Circle(50, 50, 26.5f), Palette.Lemon, Theme.Sun).Gleam(Arc(50, 50, 18, 285, 340, 5.5f)));

    /// <summary>
    /// The middle cartridge comes last because it overlaps its neighbours: its outlined base starts
    /// at x = 34.5, while the left one's ends at 38.5.
    /// </summary>
    public static Sprite Ammo { get; } = Draw(p => p.Cartridge(23, 8).Cartridge(77, 8).Cartridge(50, 0));

    /// <summary>
    /// Only the left half is described; Mirrored adds its reflection across x = 50. As that happens
    /// before Part, both halves get one outline, with no seam down the middle.
    /// </summary>
    public static Sprite Heart { get; } = Draw(p => p
        .Part((Circle(32, 36, 23) + Polygon(50, 82, 20, 48, 50, 40).Grow(6)).Mirrored(), Color.Hex("#FF4D5E")).Gleam(Arc(32, 36, 13, 270, 345, 6)));

    public static Sprite Star { get; } = Draw(p => p
        .Part(Shape.Star(50, 54, 39, 20).Grow(6), Theme.Sun).Fill(Shape.Star(50, 53, 21, 11).Grow(3), Palette.Lemon.WithAlpha(0.75f)));

    /// <summary>White and unlined, to tint: for bursts and twinkles.</summary>
    public static Sprite Sparkle { get; } = Draw(p => p
        .Fill(Circle(50, 50, 20), Color.White.WithAlpha(0.5f), blur: 36).Fill(Shape.Star(50, 50, 45, 12, 4).Grow(2), Color.White));

    public static Sprite Advert { get; } = Draw(p => p
        .Part(Line(5, 34, 10, 50, 26, 66, 10), Palette.Steel, 3.5f).Part(Shape.Box(8, 24, 92, 88, 15), Theme.Card)
        .Fill(Shape.Box(16, 32, 84, 77, 9), Palette.Navy, Palette.Blue).Fill(Polygon(44, 45, 61, 54.5f, 44, 64).Grow(4), Color.White));

    public static Sprite Lock { get; } = Draw(p => p.Part(Shape.Box(31, 14, 69, 70, 19).Edge(11), Palette.Steel).LockBody());

    /// <summary>
    /// The arc runs from the left (270) over the top (360) and stops 60 degrees past it, which
    /// leaves the right side open. The straight leg stands at x = 31, the arc's centre less its
    /// radius of 19, so the two join.
    /// </summary>
    public static Sprite Unlock { get; } = Draw(p => p
        .Part(Arc(50, 30, 19, 270, 420, 11) + Line(11, 31, 30, 31, 50), Palette.Steel).LockBody());

    /// <summary>
    /// The polygon is symmetrical already, so Mirrored applies to the side ball alone. The jewel is
    /// a star of two points, whose four corners make a lozenge.
    /// </summary>
    public static Sprite Crown { get; } = Draw(p => p
        .Part(Polygon(21, 74, 13, 34, 34, 51, 50, 22, 66, 51, 87, 34, 79, 74).Grow(2) + Circle(13, 31, 7).Mirrored() + Circle(50, 19, 8), Theme.Sun)
        .Part(Shape.Box(17, 72, 83, 86, 6), Palette.Gold, 3.5f).Part(Shape.Star(50, 55, 8, 6, 2).Grow(1.5f), Theme.Warn, 2.5f));

    /// <summary>
    /// The loop is tilted about its own centre, as Turn is given that point, and mirrored
    /// afterwards, so that the two loops lean opposite ways.
    /// </summary>
    public static Sprite Gift { get; } = Draw(p => p
        .Part(Ellipse(35, 20, 15, 9).Turn(25, 35, 20).Mirrored(), Theme.Sun).Part(Shape.Box(18, 46, 82, 90, 7), Theme.Warn.Deep(0.08f))
        .Part(Shape.Box(11, 31, 89, 51, 6), Theme.Warn).Part(Shape.Box(42, 30, 58, 90, 2), Theme.Sun, 2.5f));

    public static Sprite Shop { get; } = Draw(p =>
    {
        // Kept in a variable because it is painted once as a part and then used to trim the white
        // stripes, which are drawn too long on purpose. At y = 42 the stripes begin at about x =
        // 28.7 and 71.2, in the gaps between scallops, so whole scallops alternate in colour. Move
        // a scallop and the stripes' slanted sides must follow.
        var awning = Polygon(20, 16, 80, 16, 90, 40, 10, 40).Grow(2) + (Circle(18, 42, 10.5f) + Circle(39.5f, 42, 10.5f)).Mirrored();
        p.Part(Shape.Box(16, 40, 84, 89, 5), Theme.Card)
            .Part(Shape.Box(26, 62, 48, 77, 3), Theme.Sky, 2.5f).Part(Shape.Box(58, 62, 75, 89, 3), Theme.Wood, 2.5f)
            .Part(awning, Theme.Warn).Fill(awning & (Polygon(35, 0, 50, 0, 50, 60, 26, 60) + Polygon(60, 0, 99, 0, 99, 60, 76, 60)), Color.White, Theme.Sand);
    });

    public static Sprite Bag { get; } = Draw(p => p
        .Part(Arc(50, 22, 11, 270, 450, 6), Palette.Bark, 3.5f).Part(Shape.Box(8, 54, 30, 84, 7).Mirrored(), Theme.Wood.Deep(0.2f))
        .Part(Shape.Box(19, 22, 81, 90, 17), Theme.Wood).Part(Shape.Box(19, 21, 81, 54, 15), Palette.Orange, 3)
        .Fill(Shape.Box(33, 68, 67, 80, 4), Theme.Wood.Deep(0.35f)).Part(Shape.Box(42, 45, 58, 62, 4), Theme.Sun, 3));

    /// <summary>
    /// The sign on the front is a question mark: an arc from 280 to 520 degrees, which is 160 on
    /// the next turn, then a short stem and a dot. They are joined so that one outline goes round
    /// them.
    /// </summary>
    public static Sprite Box { get; } = Draw(p => p
        .Part(Shape.Box(15, 30, 85, 90, 8), Theme.Plum).Part(Shape.Box(9, 14, 91, 34, 7), Theme.Plum.Lighter(0.25))
        .Part(Arc(50, 54, 9, 280, 520, 7) + Line(7, 51, 63, 50, 68) + Circle(50, 79, 4.2f), Theme.Sun, 2.5f));

    /// <summary>
    /// The lid's lower corners, rounded by 22, curve between y = 48 and 70; the base starts at 48
    /// and hides them, so only the top looks domed.
    /// </summary>
    public static Sprite Chest { get; } = Draw(p => p
        .Part(Shape.Box(10, 18, 90, 70, 22), Theme.Wood).Part(Shape.Box(10, 48, 90, 86, 5), Theme.Wood.Deep(0.15f), 3.5f)
        .Part(Shape.Box(21, 19, 31, 86, 2).Mirrored(), Palette.Gold, 2.5f).Part(Shape.Box(41, 39, 59, 62, 5), Theme.Sun, 3)
        .Fill(Line(5, 50, 47, 50, 53), Theme.Line));

    public static Sprite Gun { get; } = Draw(p => p
        .Part(Circle(46, 52, 11).Edge(4), Palette.Gunmetal, 3.5f).Part(Polygon(22, 44, 39, 44, 32, 80, 13, 80).Grow(4), Theme.Wood)
        .Part(Shape.Box(76, 28, 94, 41, 3), Palette.Orange, 3.5f).Part(Shape.Box(11, 24, 84, 47, 6) + Shape.Box(72, 18, 79, 28, 2), Palette.Steel)
        .Fill(Line(3, 22, 30, 22, 39) + Line(3, 29, 30, 29, 39) + Line(3.5f, 46, 35, 72, 35), Palette.Gunmetal));

    public static Sprite Plant { get; } = Draw(p => p
        .Part(Line(8, 49, 70, 49, 44), Palette.Leaf).Part(Leaf(48, 50, 8, 22, 27), Theme.Leaf).Part(Leaf(50, 46, 90, 9, 33), Palette.Lime)
        .Fill(Line(2.5f, 55, 41, 75, 23) + Line(2.5f, 42, 46, 25, 34), Palette.LeafDark)
        .Part(Polygon(31, 70, 69, 70, 64, 89, 36, 89).Grow(3), Palette.Brick).Part(Shape.Box(23, 61, 77, 73, 4), Palette.Orange, 3.5f));

    public static Sprite Swords { get; } = Draw(p => p.Sword(-45).Sword(45));

    public static Sprite Shield { get; } = Draw(p =>
    {
        // The two circles overlap between x = 13 and 87 and meet in a point near y = 90, which
        // gives the curved sides and the tip. The polygon only cuts the top, from a peak at 9 down
        // to shoulders at 22.
        var shield = Circle(20, 30, 67) & Circle(80, 30, 67) & Polygon(50, 9, 90, 22, 90, 99, 10, 99, 10, 22);
        p.Part(shield, Palette.Steel).Fill(shield.Grow(-8), Theme.Sky, Palette.Blue)
            .Fill(shield.Grow(-8) & Shape.Box(0, 0, 50, 99), Color.White.WithAlpha(0.25f));
    });

    public static Sprite Upgrade { get; } = Draw(p => p.Part(Arrow, Palette.Lime).Gleam(Line(5, 48, 24, 33, 41)));

    /// <summary>
    /// The arrow is turned before it is painted, so Part still lights it from above; turning a
    /// finished picture would turn its shading too.
    /// </summary>
    public static Sprite Pointer { get; } = Draw(p => p.Part(Arrow.Turn(180), Theme.Sun).Gleam(Line(5, 43, 22, 43, 44)));

    /// <summary>
    /// Only the tag is turned. The hole and the coin are placed where the turn has already brought
    /// the tag's axis, so a new angle means moving both by hand.
    /// </summary>
    public static Sprite Sell { get; } = Draw(p => p
        .Part(Polygon(50, 10, 70, 30, 70, 84, 30, 84, 30, 30).Grow(4).Turn(40), Theme.Card).Fill(Circle(65, 31, 5.5f), Theme.Line).CoinAt(43, 59, 15));

    /// <summary>
    /// The dial sits one unit above the case's centre, which leaves a rim of 9 at the top and 11 at
    /// the bottom. The hands are one bent line that turns at the case's centre and reads four
    /// o'clock.
    /// </summary>
    public static Sprite Clock { get; } = Draw(p => p
        .Part(Shape.Box(41, 6, 59, 18, 4), Theme.Sun, 3.5f).Part(Circle(50, 55, 38), Theme.Sky).Fill(Circle(50, 54, 28), Theme.Sand, Color.White)
        .Fill(Line(6.5f, 50, 35, 50, 55, 63, 62), Theme.Line));

    /// <summary>
    /// The door's rounding of 10 is half its width, which makes the top an arch. It is drawn down
    /// to 99 and cut at 89, so its lower round corners are lost and it stands flat.
    /// </summary>
    public static Sprite Home { get; } = Draw(p => p
        .Part(Shape.Box(66, 14, 78, 40, 2), Palette.Brick).Part(Polygon(22, 48, 50, 22, 78, 48, 78, 87, 22, 87).Grow(2), Theme.Card)
        .Part(Line(13, 13, 50, 50, 16, 87, 50), Theme.Warn).Part(Shape.Box(40, 58, 60, 99, 10) & Shape.Box(0, 0, 99, 89), Theme.Wood, 3));

    public static Sprite Skull { get; } = Draw(p => p
        .Part(Ellipse(50, 43, 38, 34) + Shape.Box(29, 60, 71, 90, 8), Palette.Bone)
        .Fill(Ellipse(34, 48, 10, 11).Mirrored() + Polygon(50, 60, 54, 68, 46, 68).Grow(1.5f) + Line(3.5f, 43, 79, 43, 90).Mirrored(), Theme.Line));

    public static Sprite Flag { get; } = Draw(p => p
        .Part(Polygon(26, 17, 88, 20, 73, 38, 88, 57, 26, 55).Grow(2), Theme.Warn).Part(Line(8, 22, 16, 22, 89), Theme.Wood)
        .Part(Circle(22, 13, 7), Theme.Sun, 3.5f));

    public static Sprite Trash { get; } = Draw(p => p
        .Part(Polygon(26, 34, 74, 34, 69, 85, 31, 85).Grow(5), Palette.Steel).Part(Shape.Box(14, 19, 86, 32, 5) + Shape.Box(38, 10, 62, 24, 5), Palette.White)
        .Fill(Line(5, 37, 47, 39, 76).Mirrored() + Line(5, 50, 47, 50, 76), Palette.Gunmetal));

    public static Sprite Info { get; } = Draw(p => p.Part(Circle(50, 50, 42), Theme.Sky).Fill(Circle(50, 28, 7) + Line(12, 50, 47, 50, 72), Color.White));

    public static Sprite Warning { get; } = Draw(p => p
        .Part(Polygon(50, 18, 85, 79, 15, 79).Grow(8), Theme.Sun).Fill(Line(10, 50, 35, 50, 56) + Circle(50, 71, 5.5f), Theme.Line));

    public static Sprite Done { get; } = Draw(p => p.Part(Circle(50, 50, 42), Theme.Leaf).Fill(Line(12, 30, 51, 44, 65, 70, 35), Color.White));

    public static Sprite Bolt { get; } = Draw(p => p.Part(Polygon(60, 9, 22, 56, 45, 56, 39, 91, 78, 41, 54, 41).Grow(3), Theme.Sun));

    public static Sprite Flame { get; } = Draw(p => p
        .Part(Circle(50, 62, 30) + Polygon(54, 9, 76, 52, 30, 50).Grow(2) + Polygon(23, 28, 44, 48, 22, 60).Grow(2), Palette.Orange)
        .Fill(Circle(50, 71, 14) + Polygon(51, 44, 62, 66, 38, 66).Grow(1), Palette.Lemon, Theme.Sun));

    /// <summary>
    /// One arm with its barbs is drawn upwards from the centre, and Ring(6) repeats it every 60
    /// degrees.
    /// </summary>
    public static Sprite Snowflake { get; } = Draw(p => p.Part((Line(8, 50, 50, 50, 11) + Line(7, 40, 19, 50, 28, 60, 19)).Ring(6), Palette.Ice, 4));

    /// <summary>
    /// The neck is drawn upright over the ball and swung 40 degrees about the ball's centre, (44,
    /// 59), which brings it over the lower end of the fuse.
    /// </summary>
    public static Sprite Bomb { get; } = Draw(p => p
        .Part(Line(5, 62, 34, 78, 18), Theme.Wood, 3).Part(Circle(44, 59, 33) + Shape.Box(35, 17, 53, 32, 3).Turn(40, 44, 59), Palette.Gunmetal.Lighter(0.1))
        .Gleam(Arc(44, 59, 21, 280, 335, 6)).Part(Shape.Star(81, 17, 12, 6, 6), Theme.Sun, 2.5f));

    public static Sprite Trophy { get; } = Draw(p => p
        .Part(Circle(24, 33, 13).Edge(6).Mirrored(), Palette.Gold, 4).Part(Line(12, 50, 56, 50, 78), Palette.Gold)
        .Part(Ellipse(50, 22, 28, 40) & Shape.Box(0, 12, 99, 99), Theme.Sun).Part(Shape.Box(28, 77, 72, 91, 4), Palette.Bark)
        .Gleam(Shape.Star(50, 33, 11, 5).Grow(1)));

    /// <summary>
    /// The red header repeats the page's box and keeps what lies above y = 39, so it follows the
    /// rounded top corners. Change both boxes together.
    /// </summary>
    public static Sprite Calendar { get; } = Draw(p => p
        .Part(Shape.Box(12, 18, 88, 89, 10), Theme.Card).Fill(Shape.Box(12, 18, 88, 89, 10) & Shape.Box(0, 0, 99, 39), Theme.Warn)
        .Part(Line(7, 32, 11, 32, 24).Mirrored(), Palette.Steel, 3).Fill(Line(9, 35, 62, 46, 73, 66, 51), Theme.Leaf));

    public static Sprite Target { get; } = Draw(p => p
        .Part(Circle(50, 50, 42), Theme.Warn).Fill(Circle(50, 50, 27).Edge(10), Color.White).Fill(Circle(50, 50, 10), Color.White));

    public static Sprite Mouse { get; } = Draw(p => p
        .Part(Shape.Box(23, 9, 77, 91, 26), Palette.White).Fill(Shape.Box(23, 9, 77, 91, 26) & Shape.Box(0, 0, 50, 46), Theme.Sun)
        .Fill(Line(4, 23, 46, 77, 46) + Line(4, 50, 9, 50, 46), Theme.Line));

    /// <summary>A pointing glove, whose fingertip is 0.39 across and at the top.</summary>
    public static Sprite Hand { get; } = Draw(p => p
        .Part(Line(17, 39, 15, 39, 55) + Shape.Box(31, 45, 82, 82, 17) + Line(14, 54, 42, 54, 55) + Line(14, 66, 45, 66, 55) + Line(13, 77, 50, 76, 62)
            + Line(15, 18, 54, 38, 72), Palette.White)
        .Fill(Line(2.5f, 47.5f, 40, 47.5f, 53) + Line(2.5f, 60, 41, 60, 54) + Line(2.5f, 71.5f, 45, 71.5f, 56), Theme.Line)
        .Part(Shape.Box(37, 80, 76, 93, 5), Theme.Sun, 3.5f));

    /// <summary>An empty hand, which nobody takes for the guides' glove.</summary>
    public static Sprite Fist { get; } = Draw(p => p
        .Part(Shape.Box(32, 70, 70, 90, 5), Theme.Leaf, 3.5f)
        .Part(Shape.Box(21, 32, 81, 76, 18) + Line(16, 29, 29, 29, 46) + Line(16, 44, 24, 44, 46) + Line(16, 59, 25, 59, 46) + Line(16, 73, 30, 73, 46),
            Theme.Sun)
        .Fill(Line(2.5f, 36.5f, 24, 36.5f, 44) + Line(2.5f, 51.5f, 21, 51.5f, 46) + Line(2.5f, 66, 25, 66, 46), Theme.Line)
        .Part(Line(15, 24, 54, 50, 57), Theme.Sun, 3f));

    /// <summary>
    /// Everything is a share of the radius, so a coin keeps its look at any size. The outline is a
    /// sixth of the radius up to a limit of 4.5: a radius of 15 gets 2.5, and 42 gets 4.5.
    /// </summary>
    private static Painting CoinAt(this Painting painting, float x, float y, float r) => painting
        .Part(Circle(x, y, r), Theme.Sun, MathF.Min(4.5f, r / 6)).Fill(Circle(x, y - r * 0.03f, r * 0.72f), Theme.Sun.Deep(0.25f), Theme.Sun.Deep(0.1f))
        .Fill(Leaf(x - r * 0.36f, y + r * 0.36f, x + r * 0.42f, y - r * 0.46f, r * 0.66f), Palette.Lemon)
        .Fill(Line(r * 0.09f, x - r * 0.4f, y + r * 0.4f, x + r * 0.12f, y - r * 0.14f), Theme.Sun.Deep(0.35f))
        .Gleam(Arc(x, y, r * 0.85f, 295, 335, r * 0.1f));

    /// <summary>
    /// The drop lowers the tip and the top of the case, but the base stays at 83 to 91, so a larger
    /// drop makes a shorter cartridge: the tip is at 9 + drop.
    /// </summary>
    private static Painting Cartridge(this Painting painting, float x, float drop) => painting
        .Part(Ellipse(x, 42 + drop, 10, 33), Palette.Orange.Deep(0.1f), 4).Part(Shape.Box(x - 11.5f, 40 + drop, x + 11.5f, 84, 2), Theme.Sun, 3.5f)
        .Part(Shape.Box(x - 12.5f, 83, x + 12.5f, 91, 2), Palette.Gold, 3).Gleam(Line(4, x - 5, 47 + drop, x - 5, 72));

    /// <summary>
    /// Must come after the shackle: the body starts at y = 43 and covers the ends of its legs.
    /// </summary>
    private static Painting LockBody(this Painting painting) =>
        painting.Part(Shape.Box(17, 43, 83, 91, 11), Theme.Sun).Fill(Circle(50, 61, 7.5f) + Line(7, 50, 62, 50, 76), Theme.Line);

    /// <summary>
    /// Drawn upright and turned about the icon's centre. Upright, the blade would leave the square,
    /// with its tip at y = -5; at 45 degrees that tip, 55 from the centre, lands near (89, 11).
    /// </summary>
    private static Painting Sword(this Painting painting, float turn) => painting
        .Part(Polygon(50, -5, 58, 8, 58, 70, 42, 70, 42, 8).Turn(turn), Palette.Steel.Lighter(0.4), 4)
        .Part((Line(8, 50, 74, 50, 94) + Circle(50, 96, 6)).Turn(turn), Theme.Wood, 3.5f).Part(Line(8, 36, 73, 64, 73).Turn(turn), Theme.Sun, 3.5f);
}
