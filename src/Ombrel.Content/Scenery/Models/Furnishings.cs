/*
 * Models the man-made props of a map, from windmill to market stall, as chains of shapes on a
 * MeshBuilder. Pieces that recur within a prop, such as Bale, Log and Jar, are private methods
 * that draw around their own origin, and the caller's Group then places, turns or scales them.
 * Props that need more than a mesh set Finish, which is given the scene object and adds children
 * to it, as the windmill does for its sails and the lantern for its light. AddPoolOfLight is
 * shared with the graveyard gate and the glowing toadstools.
 */
namespace Ombrel.Content;

/// <summary>What people have left standing about. Each faces +z.</summary>
public static class Furnishings
{
    private static readonly Color s_Lamplight = Color.Hex("#FFC85A");
    private static readonly Paint s_Wood = Palette.Wood.Shaded(), s_Straw = ("#C8962E", "#FFE07A"), s_Snow = ("#C4D4EC", "#FFFFFF"),
        s_Sandstone = ("#CFA06C", "#FBE8C4");

    /// <summary>
    /// White and of radius 1, so that AddPoolOfLight can set the colour by material and the size by
    /// scale. Opacity falls from full at the centre to half at 0.45 and nothing at the rim, which
    /// leaves no visible edge.
    /// </summary>
    private static readonly Mesh s_PoolOfLight = MeshBuilder.Build(b => b
        .Disc(0, 0.45, (Color.White, Color.White.WithAlpha(0.5f)), sides: 14)
        .Disc(0, 1, (Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0f)), hole: 0.45, sides: 14));

    /// <summary>
    /// One sail is drawn upwards from the hub, with its cloth to one side of the spar, then copied
    /// four times about z. The hub is the mesh's origin, so the whole turns in place.
    /// </summary>
    private static readonly Mesh s_Sails = MeshBuilder.Build(b => b.Detail(0.6).Ball(0, 0.35, Palette.Bark).Group(0, sail => sail
        .Box((0, 1.7, 0), (0.14, 3.4, 0.14), Palette.Bark, 0).Box((0.48, 2.1, 0), (0.85, 2.5, 0.05), Palette.Cream, 0)
        .Box((0.48, 1.2, 0.03), (0.9, 0.07, 0.07), Palette.Wood, 0).Repeat(4, (0, 0.62, 0))).Around(4, (0, 0, 1)));

    public static readonly Prop Windmill = new(2.6, 7.5, b => b
        .Lathe(0, [(2.1, 0), (2, 0.8)], Palette.Stone.Shaded(), sides: 8).Faceted()
        .Lathe(0, [(1.95, 0.5), (1.3, 5)], Palette.Cream.Shaded(), sides: 8).Faceted()
        .Lathe((0, 4.9, 0), [(0, 0), (1.7, 0), (1.2, 1.1), (0, 2)], Palette.Red.Shaded(), sides: 8).Faceted()
        .Extrude((0, 0, 1.85), Graveyard.Arch(0.55, 1.8), 0.5, Palette.Bark).Cylinder((0, 4.7, 1), (0, 4.7, 2.1), 0.16, Palette.Bark, sides: 6))
    {
        // The sails are a child of their own so that they can move while the tower stands still.
        // Their position is the outer end of the axle cylinder, (0, 4.7, 2.1); move the two
        // together.
        Finish = mill => mill.Child("Sails", new Vector3(0f, 4.7f, 2.1f)).Show(s_Sails).Owner.Add<Sails>(),
    };

    /// <summary>
    /// The water, at radius 0.7, reaches into the wall, whose inner face is at 0.68, and lies just
    /// above the wall's lower edge at 0.5, so neither shows a gap. The roof is one tilted board
    /// copied by a half turn.
    /// </summary>
    public static readonly Prop Well = new(1.15, 2.6, b => b.Detail(0.7)
        .Lathe(0, [(0.95, 0), (1, 0.8), (0.68, 0.8), (0.68, 0.5)], (Palette.StoneDark, Palette.Stone.Lighter(0.3)), sides: 10).Faceted()
        .Disc((0, 0.55, 0), 0.7, Palette.Water, sides: 10)
        .Box((0.84, 1.45, 0), (0.15, 1.5, 0.15), s_Wood, 0).Mirror().Cylinder((-1.05, 1.6, 0), (1.05, 1.6, 0), 0.08, Palette.Bark, sides: 5)
        .Box((0, 2.3, 0.36), (2.2, 0.1, 0.98), Palette.Red.Shaded(), 0).Turn(36).Around(2)
        .Box((0, 1.4, 0), (0.03, 0.4, 0.03), Palette.Sand, 0).Cylinder((0, 0.98, 0), (0, 1.25, 0), 0.14, s_Wood, 0.19));

    /// <summary>
    /// The back is at negative z, so a sitter looks along +z. Its upper slat is set 0.03 further
    /// back than the lower, which gives the rest a slight lean.
    /// </summary>
    public static readonly Prop Bench = new(1.1, 1.1, b => b
        .Box((0, 0.5, -0.15), (2, 0.08, 0.24), s_Wood, 0).Repeat(2, (0, 0, 0.29))
        .Box((0, 0.75, -0.32), (2, 0.18, 0.07), s_Wood, 0).Repeat(2, (0, 0.24, -0.03))
        .Box((0.8, 0.24, 0), (0.1, 0.48, 0.55), Palette.Gunmetal, 0).Mirror().Box((0.8, 0.55, -0.38), (0.1, 1.1, 0.08), Palette.Gunmetal, 0).Mirror());

    public static readonly Prop Beehives = new(1.1, 1.3, b => b.Detail(0.6)
        .Box((0, 0.36, 0), (2.1, 0.1, 0.9), s_Wood, 0).Box((0.8, 0.16, 0), (0.14, 0.32, 0.7), Palette.Bark, 0).Mirror()
        .Lathe((0.52, 0.4, 0), [(0.38, 0), (0.46, 0.12), (0.38, 0.24), (0.43, 0.36), (0.32, 0.48), (0.33, 0.6), (0.18, 0.72), (0, 0.82)], s_Straw,
            sides: 9).Mirror()
        .Ball((0.52, 0.55, 0.42), (0.1, 0.1, 0.05), Palette.Ink).Mirror());

    /// <summary>
    /// The barrel's outline ends at 1.02 in the middle, below its rim at 1.05, so the lid looks
    /// sunken. The hoops are a little wider than the staves, or they would vanish inside them.
    /// </summary>
    public static readonly Prop Barrels = new(1.1, 1.1, b => b
        .Group((-0.45, 0, 0), barrel => barrel
            .Lathe(0, [(0.38, 0), (0.48, 0.35), (0.48, 0.7), (0.38, 1.05), (0, 1.02)], s_Wood, sides: 9)
            .Lathe((0, 0.28, 0), [(0.49, 0), (0.5, 0.08)], Palette.Gunmetal, sides: 9).Repeat(2, (0, 0.42, 0)))
        .Group((0.55, 0, 0.15), crate => crate
            .Box((0, 0.3, 0), (0.8, 0.6, 0.8), Palette.Wood.Darker(0.2), 0).Box((0, 0.14, 0), (0.86, 0.2, 0.86), s_Wood, 0).Repeat(2, (0, 0.3, 0))
            .Detail(0.6).Ball((0.17, 0.66, 0.17), 0.17, Palette.Red).Around(4)).Turn(0, 20));

    public static readonly Prop Stump = new(0.7, 0.7, b => b
        .Lathe(0, [(0.75, 0), (0.52, 0.22), (0.48, 0.65)], (Palette.Bark, Palette.Wood.Darker(0.2)), sides: 8)
        .Disc((0, 0.65, 0), 0.48, (Palette.Wood, Palette.Sand), sides: 8));

    /// <summary>
    /// A wheel is drawn lying flat and then turned upright. Three bars through the hub make six
    /// spokes. The rim reaches 0.51 from a centre at 0.5, so it just touches the ground.
    /// </summary>
    public static readonly Prop Cart = new(1.5, 1.3, b => b.Detail(0.65)
        .Box((0, 0.75, 0), (1.9, 0.5, 1.15), s_Wood, 0).Box((1.4, 0.42, 0.4), (1.5, 0.09, 0.09), Palette.Bark, 0).Turn(0, 0, -32).Repeat(2, (0, 0, -0.8))
        .Group((-0.2, 0.5, 0.66), wheel => wheel
            .Torus(0, 0.44, 0.07, Palette.Bark).Box(0, (0.85, 0.06, 0.07), Palette.Sand, 0).Around(3)).Turn(90).Repeat(2, (0, 0, -1.32))
        .Blob((0, 1, 0), (0.9, 0.45, 0.54), s_Straw));

    /// <summary>
    /// The first bale lies on its side with its centre at 0.66, a little under its radius of 0.68.
    /// The second stands on end: its half height of 0.55, scaled by 0.9, is 0.495, which suits a
    /// centre at 0.5.
    /// </summary>
    public static readonly Prop HayBales = new(1.4, 1.4, b => b.Group((-0.6, 0.66, 0), Bale).Turn(90, 12).Group((0.8, 0.5, 0.2), Bale).Scale(0.9));

    public static readonly Prop Pumpkins = new(0.85, 0.75, b => b.Group(0, Pumpkin).Group((0.72, 0, 0.35), Pumpkin).Scale(0.6)
        .Detail(0.6).Leaf((0, 0.05, 0), (-0.85, 0.08, 0.4), 0.5, (Palette.LeafDark, Palette.Leaf), blunt: 0.6).Around(2));

    public static readonly Prop Scarecrow = new(0.9, 2.7, b => b.Detail(0.7)
        .Box((0, 0.8, 0), (0.12, 1.6, 0.12), Palette.Bark, 0)
        .Lathe((0, 0.8, 0), [(0, 0), (0.42, 0), (0.26, 0.95), (0, 1)], Palette.Blue.Shaded()).Scale((1, 1, 0.65))
        .Cylinder((0, 1.6, 0), (0.8, 1.62, 0), 0.14, Palette.Red, 0.18).Mirror().Cone((1.1, 1.58, 0), (0.7, 1.62, 0), 0.2, s_Straw).Mirror()
        .Ball((0, 2.05, 0), 0.33, Palette.Sand.Shaded()).Ball((0.12, 2.08, 0.29), 0.05, Palette.Ink).Mirror()
        .Box((0, 1.92, 0.3), (0.24, 0.03, 0.03), Palette.Ink, 0)
        .Lathe((0, 2.25, 0), [(0, 0), (0.6, -0.03), (0.27, 0.1), (0, 0.55)], s_Straw).Turn(-12, 0, 8));

    public static readonly Prop Snowman = new(0.9, 2.5, b => b.Detail(0.8)
        .Ball((0, 0.55, 0), (0.78, 0.68, 0.78), s_Snow).Ball((0, 1.3, 0), 0.52, s_Snow).Ball((0, 1.98, 0), 0.38, s_Snow)
        .Torus((0, 1.68, 0), 0.33, 0.1, Palette.Red).Box((0.22, 1.42, 0.48), (0.18, 0.5, 0.06), Palette.Red, 0).Turn(-14)
        .Cone((0, 1.98, 0.33), (0, 1.96, 0.78), 0.08, Palette.Orange).Ball((0.14, 2.1, 0.33), 0.05, Palette.Ink).Mirror()
        .Lathe((0, 2.24, 0), [(0.34, 0), (0.33, 0.14), (0.2, 0.34), (0, 0.42)], Palette.Teal.Shaded()).Ball((0, 2.7, 0), 0.11, Palette.Sun)
        .Cylinder((0.4, 1.35, 0), (1.1, 1.8, 0.1), 0.04, Palette.Bark, sides: 4).Mirror());

    /// <summary>
    /// Rows of three, two and one. Logs in a row are 0.56 apart, twice their radius, and each row
    /// starts half a step further in, so its logs rest in the hollows below.
    /// </summary>
    public static readonly Prop LogPile = new(1.2, 1.2, b => b
        .Group((-0.56, 0.27, 0), Log).Repeat(3, (0.56, 0, 0.04)).Group((-0.28, 0.74, 0), Log).Repeat(2, (0.56, 0, -0.08)).Group((0, 1.2, 0.05), Log));

    public static readonly Prop Sledge = new(1.1, 1, b => b.Detail(0.6)
        .Tube([(-0.9, 0.05, 0.4), (0.6, 0.05, 0.4), (1, 0.25, 0.4), (0.85, 0.55, 0.4)], [0.05], Palette.Gold).Repeat(2, (0, 0, -0.8))
        .Box((-0.5, 0.18, 0), (0.1, 0.3, 0.8), Palette.Bark, 0).Repeat(2, (0.9, 0, 0)).Box((-0.1, 0.36, 0), (1.6, 0.1, 0.9), Palette.Red, 0)
        .Box((-0.3, 0.68, 0), (0.75, 0.55, 0.62), Palette.Sand.Shaded(), 0.15).Box((-0.3, 0.68, 0), (0.1, 0.58, 0.65), Palette.Bark, 0));

    public static readonly Prop Jars = new(0.95, 1.2, b => b
        .Group((-0.3, 0, 0), jar => Jar(jar, Palette.Brick)).Group((0.5, 0, 0.25), jar => Jar(jar, Palette.Teal)).Scale(0.7)
        .Group((0.35, 0, -0.5), jar => Jar(jar, Palette.Cream)).Scale(0.8));

    /// <summary>
    /// One column stands and another lies fallen. The fallen one has radius 0.38 but its centre at
    /// 0.3, so it is partly sunk in the ground.
    /// </summary>
    public static readonly Prop Ruin = new(1.4, 2.5, b => b
        .Box((-0.5, 0.15, 0), (1.15, 0.3, 1.15), s_Sandstone, 0).Cylinder((-0.5, 0.3, 0), (-0.5, 2.2, 0), 0.42, s_Sandstone, 0.36, sides: 9).Faceted()
        .Box((-0.5, 2.3, 0), (1, 0.26, 1), s_Sandstone, 0).Lathe((-0.5, 1.8, 0), [(0.4, 0), (0.39, 0.2)], Palette.Teal, sides: 9)
        .Cylinder((0.5, 0.3, -0.4), (1, 0.3, 0.7), 0.38, s_Sandstone, sides: 9).Faceted());

    /// <summary>
    /// One post is mirrored, and the pair copied by a half turn, to make four. The awning starts
    /// behind the back posts and reaches 2.05 forward; its tilt of 8 degrees lowers the front edge
    /// by about 0.29.
    /// </summary>
    public static readonly Prop Stall = new(1.7, 2.4, b => b
        .Box((1.2, 1.1, 0.85), (0.1, 2.2, 0.1), Palette.Bark, 0).Mirror().Around(2)
        .Group((0, 2.38, -1), awning => Awning(awning, 2.8, 2.05, Palette.Blue)).Turn(8)
        .Box((0, 0.4, 0.6), (2.2, 0.8, 0.75), s_Wood, 0).Box((0, 0.02, 0.4), (3, 0.04, 2.6), Palette.Wine, 0)
        .Detail(0.6).Ball((-0.75, 0.92, 0.7), 0.18, Palette.Orange).Repeat(3, (0.3, 0, 0))
        .Ball((0.35, 0.98, 0.65), 0.24, Palette.Leaf).Repeat(2, (0.45, 0, 0)));

    /// <param name="poolOfLight">How strongly it lights the ground, from 0 to 1.</param>
    public static Prop Lantern(float poolOfLight) => new(0.3, 2.3, b => b
        .Lathe(0, [(0.24, 0), (0.09, 0.35), (0.06, 1.85)], Palette.Gunmetal, sides: 5)
        .Lathe((0, 1.8, 0), [(0, 0), (0.2, 0), (0.32, 0.55)], (Palette.Orange, Palette.Lemon), sides: 4).Glow()
        .Lathe((0, 2.33, 0), [(0, 0), (0.36, 0), (0, 0.28)], Palette.Gunmetal, sides: 4).Faceted())
    {
        // One strength drives both lights: 0.5 gives the pool an opacity of 0.5 and the halo 0.8.
        // Above 0.625 the halo's figure passes 1.
        Finish = lantern =>
        {
            AddPoolOfLight(lantern, Color.Hex("#FF9E3A").WithAlpha(poolOfLight), 4.4f);
            // A single still particle lives exactly as long as the loop lasts, so the next
            // replaces it as it ends and the halo looks steady. A shorter lifetime would make it
            // blink.
            Effects.Emitter(lantern, "Halo", e =>
            {
                (e.Loop, e.Burst, e.Duration, e.Lifetime, e.Speed, e.FadeOut) = (true, 1, 1f, 1f, 0f, 0f);
                (e.Size, e.Additive, e.StartColor) = (2.2f, 1f, s_Lamplight.WithAlpha(poolOfLight * 1.6f));
            }).At((0, 2.05, 0));
        },
    };

    /// <summary>Light painted on the ground: real lights are few, and are kept for the fighting.</summary>
    public static void AddPoolOfLight(SceneObject source, Color color, float radius)
    {
        // Lifted slightly so that it does not flicker against the ground. As a child it moves and
        // scales with its source, so the radius is in the source's own units.
        SceneObject pool = source.Child("PoolOfLight", Vector3.Up * 0.06f);
        pool.Transform.LocalScale = new Vector3(radius);
        pool.Show(s_PoolOfLight, Material.Glow(color), castsShadow: false);
    }

    /// <summary>Striped cloth that reaches forward from its origin.</summary>
    public static void Awning(MeshBuilder b, double width, double depth, Color stripe)
    {
        // An odd number, so both outer stripes have the stripe colour. With a width of 2.8 each is
        // 0.4 wide, and their centres run from -1.2 to 1.2. The hanging flaps are 0.04 narrower,
        // which leaves slits between them.
        const int Stripes = 7;
        for (int i = 0; i < Stripes; i++)
        {
            (double x, Color color) = (((i + 0.5) / Stripes - 0.5) * width, i % 2 == 0 ? stripe : Palette.White);
            b.Box((x, 0, depth / 2), (width / Stripes, 0.05, depth), color, 0).Box((x, -0.12, depth), (width / Stripes - 0.04, 0.26, 0.04), color, 0);
        }
    }

    private static void Bale(MeshBuilder b) => b
        .Cylinder((0, -0.55, 0), (0, 0.55, 0), 0.68, s_Straw, round: 0.12, sides: 11)
        .Lathe((0, -0.28, 0), [(0.69, 0), (0.69, 0.07)], Palette.Bark, sides: 11).Repeat(2, (0, 0.5, 0))
        .Disc((0, 0.56, 0), 0.38, "#C8962E", hole: 0.3, sides: 11);

    /// <summary>
    /// Pulls the outline in and out six times around. Twelve sides put a corner every 30 degrees,
    /// where the cosine changes sign, so corners alternate between rib and groove; fewer sides
    /// would lose the ribs. WithY(1) belongs to the factor and keeps heights unchanged. The stem is
    /// added afterwards and stays round.
    /// </summary>
    private static void Pumpkin(MeshBuilder b) => b
        .Lathe(0, [(0.25, 0), (0.52, 0.18), (0.52, 0.45), (0.28, 0.64), (0, 0.56)], ("#D9601A", "#FFA63A"), sides: 12)
        .Warp(point => point * new Vector3(1f + 0.07f * MathF.Cos(6f * MathF.Atan2(point.X, point.Z))).WithY(1f))
        .Lathe((0, 0.55, 0), [(0.08, 0), (0.05, 0.24), (0, 0.25)], Palette.LeafDark, sides: 4).Turn(12);

    /// <summary>
    /// Lies along z. The pale end disc stands 0.01 clear of the bark's end so that it is seen, and
    /// a half turn copies it to the other end.
    /// </summary>
    private static void Log(MeshBuilder b) => b
        .Cylinder((0, 0, -0.8), (0, 0, 0.8), 0.28, Palette.Bark, sides: 7)
        .Disc((0, 0, 0.81), 0.22, (Palette.Wood, Palette.Sand), sides: 7).Turn(90).Around(2);

    /// <summary>
    /// The outline turns back inside the lip, and a dark disc closes it there, so the jar looks
    /// hollow without an inside.
    /// </summary>
    private static void Jar(MeshBuilder b, Color glaze) => b
        .Lathe(0, [(0.22, 0), (0.46, 0.45), (0.42, 0.78), (0.19, 1), (0.28, 1.16), (0.17, 1.14)], glaze.Shaded(), sides: 9).Gloss(0.4)
        .Disc((0, 1.14, 0), 0.18, Palette.Ink, sides: 9);
}
