/*
 * Builds the meshes of the home bases: one adobe house, and cottages that vary by colour,
 * lamplight and snow. Adobe and CottageShadow are built once as static fields, while Cottage
 * starts a new build at each call. The private methods each draw one part about its own origin,
 * and the caller's Group carries it to its place on the house. Modifiers such as Turn, Mirror,
 * Around and Repeat come after the piece they act on, so the order within a chain matters. Windows
 * and Door serve both kinds of house, which ties their wall planes together.
 */
namespace Ombrel.Content;

/// <summary>The home base in each setting. Every house fills <see cref="BattleGround.HouseSize"/> about its origin and has its door towards +z.</summary>
public static class Houses
{
    /// <summary>Where the smoke leaves.</summary>
    public static readonly Vector3 Chimney = new(-1.7f, 6.9f, -1.4f);

    /// <summary>With the eaves, which a raised camera would otherwise enter.</summary>
    public static readonly Vector3 RoofSize = new(7.8f, 2.8f, 6.8f);

    /// <summary>
    /// The gable of a cottage rises from (3.35, 3.2) to (0, 5.9), which is 2.7 over 3.35 or about
    /// 39 degrees, so the pitch and the wall outline must change together. A slope 5.15 long then
    /// ends near x 4.0, y 2.86, which is where CottageShadow puts its eaves.
    /// </summary>
    private const double RoofPitch = 39, Ridge = 6.1;

    /// <summary>
    /// Static fields are initialised from top to bottom, so these colours and Chimney must stay
    /// above Adobe, whose builder reads them.
    /// </summary>
    private static readonly Color s_Lamplight = Color.Hex("#FFD36B"), s_Plaster = Color.Hex("#FBEBD0"), s_Clay = Color.Hex("#C96F45"),
        s_Snow = Color.Hex("#E6EDF8");

    public static readonly Mesh Adobe = MeshBuilder.Build(b =>
    {
        // Shared by the main walls and the chimney, so that both shade alike.
        Paint walls = (Color.Hex("#E2B987"), s_Plaster);
        // The walls end at y 3.5, and the roof floor, the loft and the pots all start from that
        // height. The three rugs rise by 0.015 each, with tops at 3.575, 3.59 and 3.605, so that
        // no two faces coincide. The five beams run from x -2.6 to 2.6 and stick out 0.35 beyond
        // the walls at either end.
        b.Detail(0.8).Box((0, 1.7, 0), (6.8, 3.6, 5.8), walls, 0.2).Box((0, 0.25, 0), (6.95, 0.6, 5.95), s_Clay.Shaded(), 0.08)
            .Box((0, 3.5, 0), (6.2, 0.06, 5.2), "#DDA878", 0)
            .Box((0, 3.6, 2.75), (6.9, 0.4, 0.4), s_Plaster, 0.1).Around(2).Box((3.25, 3.6, 0), (0.4, 0.4, 5.6), s_Plaster, 0.1).Mirror()
            .Cylinder((-2.6, 3.05, -3.25), (-2.6, 3.05, 3.25), 0.12, Palette.Bark, sides: 6).Repeat(5, (1.3, 0, 0))
            .Group((-1, 3.5, -1), Loft)
            .Box(Chimney.WithY(6.1f), (0.7, 1.2, 0.7), walls, 0).Box(Chimney.WithY(6.7f), (0.9, 0.18, 0.9), s_Clay, 0)
            .Box((1.4, 3.55, 1.6), (2.4, 0.05, 1.5), Palette.Wine, 0).Box((1.4, 3.56, 1.6), (1.9, 0.06, 1), Palette.Gold, 0)
            .Box((1.4, 3.57, 1.6), (1.5, 0.07, 0.6), Palette.Teal, 0)
            .Group((2.3, 3.5, -1.7), pot => pot
                .Lathe(0, [(0.3, 0), (0.48, 0.6), (0, 0.55)], s_Clay.Shaded(), sides: 8)
                .Detail(0.6).Leaf((0, 0.55, 0), (0, 1.2, 0.75), 0.4, (Palette.LeafDark, Palette.Lime)).Around(5)).Repeat(2, (-4.6, 0, 3.6))
            .Group((0, 0, 2.9), door => Door(door, Palette.Teal, s_Clay))
            .Group((0, 2.85, 2.9), awning => Furnishings.Awning(awning, 3, 1.2, Palette.Red)).Turn(16);
        Windows(b, window => Window(window, Palette.Teal, s_Clay, lit: false, Palette.Red));
    });

    /// <summary>The bulk of a <see cref="Cottage"/>, without its trimmings.</summary>
    public static readonly Mesh CottageShadow = MeshBuilder.Build(b => b
        .Box((0, 1.6, 0), (6.6, 3.2, 5.6), Color.White, 0).Box(Chimney.WithY(5.6f), (0.9, 2.2, 0.9), Color.White, 0)
        .Extrude(0, [(-3.9, 2.85), (0, 5.4), (3.9, 2.85), (0, Ridge - 0.1)], 6.7, Color.White));

    /// <param name="paint">Of the door and the shutters.</param>
    /// <param name="lit">Whether lamps burn inside.</param>
    public static Mesh Cottage(Color wall, Color roof, Color timber, Color paint, bool lit = false, bool snowy = false) => MeshBuilder.Build(b =>
    {
        // The roof is drawn level by Slope, then tilted about the ridge and mirrored for the other
        // side. The dormer is turned by 90 degrees to look along +x and is not mirrored, as the
        // chimney stands on the other slope. Snow thickens the ridge and recolours the dormer
        // roof, the chimney cap and the porch.
        b.Detail(0.8).Box((0, 0.28, 0), (7, 0.6, 6), (Palette.StoneDark, Palette.Stone), 0.08)
            .Extrude(0, [(-3.35, 0.5), (3.35, 0.5), (3.35, 3.2), (0, Ridge - 0.2), (-3.35, 3.2)], 5.7, (wall.Darker(0.1), wall))
            .Box((3.3, 1.9, 2.8), (0.32, 2.7, 0.32), timber, 0).Mirror().Around(2)
            .Box((0, 3.15, 2.87), (6.7, 0.24, 0.14), timber, 0).Around(2)
            .Box((3.37, 1.9, 0), (0.12, 2.7, 0.24), timber, 0).Mirror()
            .Group((0, 4.3, 2.85), attic => RoundWindow(attic, timber, lit)).Around(2)
            .Group((0, Ridge, 0), slope => Slope(slope, roof, timber, snowy)).Turn(0, 0, -RoofPitch).Mirror()
            .Capsule((0, Ridge + 0.16, -3.4), (0, Ridge + 0.16, 3.4), snowy ? 0.42 : 0.24, snowy ? s_Snow : roof.Darker(0.2))
            .Group((2.1, 4.1, 0), dormer => Dormer(dormer, wall, snowy ? s_Snow : roof, timber, lit)).Turn(0, 90)
            .Box(Chimney.WithY(5.5f), (0.95, 2.2, 0.95), Palette.Brick.Shaded(), 0.05)
            .Box(Chimney.WithY(6.6f), (1.2, 0.26, 1.2), snowy ? s_Snow : Palette.Stone, 0.06).Box(Chimney.WithY(6.72f), (0.6, 0.06, 0.6), Palette.Ink, 0)
            .Group((0, 0, 2.87), door => Door(door, paint, timber))
            .Group((0, 3.45, 3.35), porch => porch
                .Box((0.72, -0.4, 0), (1.75, 0.16, 1.1), snowy ? s_Snow : roof, 0.05).Turn(0, 0, -29).Mirror()
                .Box((1.15, -1.05, -0.15), (0.12, 0.95, 0.12), timber, 0).Turn(40).Mirror());
        // In snow the flowers take the colour of snow, so the window boxes look filled with it.
        Windows(b, window => Window(window, paint, timber, lit, snowy ? s_Snow : Palette.Pink));
    });

    /// <summary>The upper room of the adobe house, under a roof of glazed tiles.</summary>
    private static void Loft(MeshBuilder b) => b
        .Box((0, 0.9, 0), (3.8, 1.9, 3), (Color.Hex("#E2B987"), s_Plaster), 0)
        .Group((0, 1.8, 0), roof => roof.Lathe(0, [(0, 0), (3.2, 0), (3.2, 0.15), (0, 1.3)], ("#1E8F9E", "#5FDCD0"), sides: 4)
        .Turn(0, 45).Faceted()).Scale((1, 1, 0.84))
        .Group((0, 0.95, 1.5), window => RoundWindow(window, s_Clay, lit: false)).Around(2)
        .Group((1.9, 0.95, 0), window => RoundWindow(window, s_Clay, lit: false)).Turn(0, 90).Mirror();

    /// <summary>Half of the roof, lying level, from the ridge along +x.</summary>
    private static void Slope(MeshBuilder b, Color roof, Color timber, bool snowy)
    {
        // The second board lies 6.84 back from z 3.42, at -3.42, so both gable ends are trimmed
        // alike.
        b.Box((2.55, -0.06, 0), (5.2, 0.2, 6.7), roof.Darker(0.35), 0).Box((2.6, -0.02, 3.42), (5.3, 0.36, 0.16), timber, 0).Repeat(2, (0, 0, -6.84));
        // The fixed seed gives the tiles the same pattern of shades at every build.
        var random = new Random(3);
        // Under snow only the row at the eaves is laid. The snow ends at x 4.25, which hides rows
        // 0 to 3, while row 4 reaches from about 4.14 to 5.29 and shows below it.
        for (int row = snowy ? 4 : 0; row < 5; row++)
        {
            // Rows alternate between 6 and 7 tiles, so their joints do not line up.
            int tiles = 6 + row % 2;
            for (int i = 0; i < tiles; i++)
            {
                Color shade = Color.Lerp(roof.Darker(0.12), roof.Lighter(0.12), random.NextSingle());
                // Rows are 1.04 apart but tiles are 1.15 long, so each overlaps the next by 0.11.
                // The turn of 7 degrees lifts a tile's lower edge over the row below. Across the
                // roof, the first of 6 tiles is centred at (0.5 / 6 - 0.5) * 6.7, about -2.79.
                b.Box((0.55 + row * 1.04, 0.13, ((i + 0.5) / tiles - 0.5) * 6.7), (1.15, 0.13, 6.7 / tiles - 0.04), (shade.Darker(0.3), shade), 0)
                    .Turn(0, 0, 7);
            }
        }
        if (!snowy) return;

        // Five lumps from z -2.7 to 2.7 break up the straight lower edge of the snow.
        b.Box((2.1, 0.24, 0), (4.3, 0.46, 7.05), ("#B8CAE6", "#DFE8F6"), 0.22)
            .Ball((4.15, 0.24, -2.7), (0.55, 0.22, 0.7), ("#B8CAE6", "#DFE8F6")).Repeat(5, (0, 0, 1.35));
    }

    /// <summary>
    /// Drawn facing +z with its front at z 0.9, where the window sits. Once Cottage has placed it,
    /// its foot at y 3.6 is just below the roof surface, about 3.67 there, so no gap shows.
    /// </summary>
    private static void Dormer(MeshBuilder b, Color wall, Color roof, Color timber, bool lit) => b
        .Extrude(0, [(-0.8, -0.5), (0.8, -0.5), (0.8, 0.95), (0, 1.55), (-0.8, 0.95)], 1.8, wall)
        .Box((0.52, 1.28, -0.15), (1.4, 0.16, 2.5), roof.Shaded(), 0.05).Turn(0, 0, -37).Mirror()
        .Group((0, 0.55, 0.9), window => RoundWindow(window, timber, lit)).Scale(0.75);

    /// <summary>
    /// The pane reaches 0.02 further out than the wider frame, which leaves the frame visible as a
    /// ring. An unlit pane still glows faintly.
    /// </summary>
    private static void RoundWindow(MeshBuilder b, Color frame, bool lit) => b
        .Cylinder(0, (0, 0, 0.1), 0.62, frame, sides: 12)
        .Cylinder(0, (0, 0, 0.12), 0.48, lit ? s_Lamplight : Color.Hex("#8FD4F5"), sides: 12).Glow(lit ? 1 : 0.3)
        .Box((0, 0, 0.12), (1, 0.08, 0.05), frame, 0).Box((0, 0, 0.12), (0.08, 1, 0.05), frame, 0);

    /// <summary>
    /// Makes eight windows: two at the front, two at the back and two on each side. The planes at
    /// 2.88 and 3.38 lie between the cottage's walls (2.85, 3.35) and the adobe's (2.9, 3.4), so
    /// one set of positions fits both.
    /// </summary>
    private static void Windows(MeshBuilder b, Action<MeshBuilder> window) => b
        .Group((2.15, 1.85, 2.88), window).Scale((0.82, 1, 1)).Mirror().Around(2)
        .Group((3.38, 1.85, -1.4), window).Turn(0, 90).Repeat(2, (0, 0, 2.8)).Mirror();

    /// <summary>
    /// Frame, pane and bars come forward in steps, to z 0.06, 0.08 and 0.1, so that each shows in
    /// front of the last.
    /// </summary>
    private static void Window(MeshBuilder b, Color shutters, Color frame, bool lit, Color flowers) => b
        .Box(0, (1.15, 1.25, 0.12), frame, 0)
        .Box((0, 0, 0.03), (0.92, 1.02, 0.1), lit ? (Palette.Orange, s_Lamplight) : ("#5BA8E0", "#C4ECFF"), 0).Glow(lit ? 1 : 0.3)
        .Box((0, 0, 0.07), (0.07, 1.05, 0.06), frame, 0).Box((0, 0, 0.07), (0.95, 0.07, 0.06), frame, 0)
        .Box((0.8, 0, 0.03), (0.42, 1.2, 0.09), shutters.Shaded(), 0).Mirror()
        .Box((0, -0.76, 0.16), (1.3, 0.26, 0.34), Palette.Wood.Shaded(), 0)
        .Detail(0.6).Ball((0, -0.6, 0.18), (0.66, 0.17, 0.2), Palette.Leaf)
        .Lathe((-0.4, -0.54, 0.26), [(0, -0.08), (0.15, 0.04), (0, 0.14)], flowers, sides: 4).Repeat(3, (0.4, 0, 0));

    /// <summary>
    /// The door leaf ends at z 0.22, in front of its frame at 0.175, and both start at y 0.3, the
    /// top of the upper step. The two lamps glow in every house, whether or not its windows are
    /// lit.
    /// </summary>
    private static void Door(MeshBuilder b, Color paint, Color frame) => b
        .Extrude((0, 0.3, 0.05), Graveyard.Arch(0.92, 2.4), 0.25, frame)
        .Extrude((0, 0.3, 0.1), Graveyard.Arch(0.72, 2.2), 0.24, paint.Shaded())
        .Box((-0.24, 1.3, 0.22), (0.035, 2, 0.02), paint.Darker(0.3), 0).Mirror()
        .Ball((0.48, 1.25, 0.27), 0.08, Palette.Gold).Gloss()
        .Star((0, 1.9, 0.24), 0.24, 0.06, Palette.Sun, points: 8, inner: 0.7)
        .Box((0, 0.15, 0.4), (2.3, 0.3, 0.8), Palette.Stone.Shaded(), 0.06).Box((0, 0.06, 0.85), (2.8, 0.14, 0.9), Palette.Stone.Shaded(), 0.05)
        .Box((1.12, 2.1, 0.2), (0.2, 0.3, 0.2), s_Lamplight, 0).Glow().Mirror();
}
