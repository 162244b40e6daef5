/*
 * Models the plants, rocks and ground cover that are scattered over a map, either as fixed props
 * or as methods that take colours and return one. Broad-leaved trees share Trunk and Crown, and
 * conifers share Trunk and Tiers, so a change to one of these reshapes several trees. Small ground
 * cover goes through Strew, which sets out a few pieces without chance, so a prop looks the same
 * each time it is built. Side counts and Detail are kept low for the sake of the triangle count.
 */
namespace Ombrel.Content;

/// <summary>Trees, shrubs, rocks and what grows underfoot. Many copies of each are drawn, so every triangle counts.</summary>
public static class Greenery
{
    private static readonly Paint s_Snow = ("#CFDDF0", "#FAFCFF"), s_Cactus = ("#2F8050", "#6FC468");

    public static readonly Prop Oak = Broadleaf("#2C7A3A", "#8FD24A");
    public static readonly Prop Blossom = Broadleaf("#DB6E98", "#FFD0DE");

    /// <summary>
    /// Apples lie on the outside of the crown, three high and two low, so their places must follow
    /// any change to Crown.
    /// </summary>
    public static readonly Prop AppleTree = new(1.9, 4.6, b => Crown(b, ("#25703F", "#6CC04A"))
        .Detail(0.5).Ball((0.5, 3.85, 1.2), 0.19, Palette.Red).Around(3).Ball((1.7, 2.8, 0.85), 0.19, Palette.Red).Around(2));

    public static readonly Prop Poplar = new(1.2, 5.8, b => Trunk(b, 1.6).Detail(0.7)
        .Blob((0, 3.4, 0), (1.2, 2.4, 1.2), ("#B8862A", "#FFE066"), 0.12).Taper(0.6));
    public static readonly Prop Fir = Conifer(("#1F6644", "#58B05A"), snowy: false);
    public static readonly Prop SnowyFir = Conifer(("#1F5A55", "#3F8A72"), snowy: true);
    /// <summary>
    /// A conifer without its trunk, at 0.4 of the size and lowered by 0.3. The lowest tier's foot
    /// at 0.9 comes to 0.06, just above the ground, and the snowy tip at 5.4 comes to 1.86.
    /// </summary>
    public static readonly Prop Sapling = new(0.7, 1.9, b =>
        b.Group(0, tree => Tiers(tree, ("#1F5A55", "#3F8A72"), snowy: true)).Scale(0.4).Move((0, -0.3, 0)));

    public static readonly Prop Willow = new(2, 4.8, b => Trunk(b, 3).Detail(0.7)
        .Blob((0, 3.7, 0), (1.7, 1.1, 1.7), ("#2A6A62", "#6FBF8A"))
        .Detail(0.6).Ball((0, 2.7, 1.3), (0.8, 1.4, 0.55), ("#1F5558", "#56A87E")).Around(5));

    /// <summary>
    /// The trunk leans, so its top is at x = 0.7 and the fronds must circle that point; around the
    /// origin they would leave the trunk. Six fronds droop and three shorter ones rise.
    /// </summary>
    public static readonly Prop Palm = new(1.7, 5, b => b.Detail(0.62)
        .Tube([(0, -0.3, 0), (0.15, 2.2, 0), (0.7, 4.4, 0)], [0.34, 0.2, 0.18], ("#8A5E38", "#C99A5E"))
        .Leaf((0.7, 4.4, 0), (0.7, 3.7, 2.5), 1, ("#2C8442", "#7CC84A"), arch: 0.3).Around(6, centre: (0.7, 0, 0))
        .Leaf((0.7, 4.4, 0), (1.5, 5.1, 1.4), 0.8, ("#3F9A42", "#A9E04A"), arch: 0.25).Around(3, centre: (0.7, 0, 0))
        .Detail(0.7).Ball((0.7, 4.15, 0.28), 0.2, Palette.Bark).Around(2, centre: (0.7, 0, 0)));

    public static readonly Prop TallCactus = new(0.9, 3.1, b => b.Detail(0.7)
        .Capsule((0, 0, 0), (0, 2.7, 0), 0.38, s_Cactus)
        .Tube([(0, 1.1, 0), (0.64, 1.3, 0), (0.7, 2.1, 0)], [0.2], s_Cactus).Tube([(0, 1.5, 0), (-0.62, 1.7, 0), (-0.68, 2.4, 0)], [0.19], s_Cactus)
        .Star((0, 3.08, 0), 0.22, 0.1, Palette.Pink).Turn(90));

    /// <summary>
    /// Starts 1 below ground, so its foot stays buried where the ground is uneven.
    /// </summary>
    public static readonly Prop Butte = new(2.1, 3.6, b => b
        .Lathe((0, -1, 0), [(2.5, 0), (1.9, 1.9), (1.55, 2.1), (1.5, 3.2), (1.7, 3.35), (1.5, 4.4), (0, 4.6)], ("#B4623C", "#EBB078"),
            sides: 7).Lumpy(0.22, 2, 1).Faceted());

    /// <summary>
    /// Each spot is tilted to the slope of the cap and lifted to 3.1, where the cap's surface is at
    /// about 3.08. Without the lift it would sink in.
    /// </summary>
    public static readonly Prop GiantToadstool = new(1.7, 3.4, b => b.Detail(0.65)
        .Tube([(0, -0.2, 0), (0.15, 1.2, 0), (0, 2.4, 0)], [0.5, 0.3], Palette.Bone.Shaded())
        .Dome((0, 2.3, 0), (1.7, 1.1, 1.7), ("#7A3FB8", "#D07BE8")).Glow(0.35)
        .Disc((0, 3.0, 1.2), 0.24, "#C8FFF0", sides: 7).Turn(38).Move((0, 0.1, 0)).Glow().Around(5).Disc((0, 3.42, 0), 0.3, "#C8FFF0", sides: 7).Glow());

    /// <summary>
    /// Toadstool draws a plant 0.39 high, so a scale of 2.8 makes the larger one about 1.1.
    /// </summary>
    public static readonly Prop GlowCaps = new Prop(0.7, 1.1, b => b
        .Group(0, cap => Toadstool(cap, Color.Hex("#5FE8E0"), 0.85)).Scale(2.8)
        .Group((0.55, 0, 0.3), cap => Toadstool(cap, Color.Hex("#8FB8FF"), 0.85)).Scale(1.7).Turn(0, 0, -14))
    {
        Finish = caps => Furnishings.AddPoolOfLight(caps, Color.Hex("#3FD8E0").WithAlpha(0.2f), 1.8f),
    };

    public static readonly Prop BarrelCactus = new(0.7, 0.9, b => b.Detail(0.7)
        .Ball((0, 0.4, 0), (0.45, 0.52, 0.45), s_Cactus).Ball((0.6, 0.2, 0.2), 0.28, s_Cactus).Star((0, 0.93, 0), 0.2, 0.1, Palette.Pink).Turn(90));

    public static readonly Prop Agave = new(0.8, 0.9, b => b.Detail(0.6)
        .Leaf(0, (0, 0.5, 0.95), 0.36, ("#2F806A", "#8FD4A0"), arch: 0.1).Around(6)
        .Leaf(0, (0.2, 1.05, 0.35), 0.3, ("#2F806A", "#A8E0B0"), arch: 0.05).Around(3));

    public static readonly Prop SnowyBush = new(0.8, 1, b => b.Detail(0.6)
        .Blob((0, 0.35, 0), (0.8, 0.6, 0.8), ("#1F5A55", "#3F8A72")).Dome((0, 0.62, 0), (0.72, 0.42, 0.72), s_Snow)
        .Ball((0, 0.48, 0.78), 0.09, Palette.Red).Around(5));

    public static readonly Prop IceCrystals = new(0.6, 1.3, b => b
        .Lathe((0, -0.1, 0), [(0.2, 0), (0.28, 1), (0, 1.45)], ("#5FB4EE", "#DDF6FF"), sides: 5).Faceted().Gloss().Glow(0.3)
        .Lathe((0, -0.1, 0.2), [(0.13, 0), (0.19, 0.6), (0, 0.9)], ("#5FB4EE", "#DDF6FF"), sides: 4).Turn(32).Faceted().Glow(0.3).Around(3));

    public static readonly Prop Wheat = new(0.6, 1.3, b => b
        .Lathe(0, [(0.5, 0), (0.2, 0.65), (0.5, 1.15), (0, 1.35)], ("#C8962E", "#FFE07A"), sides: 9).Faceted()
        .Lathe((0, 0.56, 0), [(0.26, 0), (0.26, 0.16)], Palette.Wine, sides: 7));

    public static readonly Prop Reeds = new(0.4, 0.55, b => b
        .Lathe((0, 0, 0.14), [(0.07, 0), (0, 0.85)], (Palette.LeafDark, Palette.Lime), sides: 3).Turn(16).Around(5)
        .Group((0.08, 0, 0), rush => rush
            .Lathe(0, [(0.025, 0), (0, 1.2)], Palette.Moss, sides: 3)
            .Lathe((0, 0.72, 0), [(0, 0), (0.06, 0.05), (0.06, 0.28), (0, 0.33)], Palette.Bark, sides: 3)).Turn(0, 0, -8).Around(2));

    public static readonly Prop LilyPads = new(0.8, 0.2, b => b
        .Disc((0, 0.03, 0), 0.45, (Palette.Lime, Palette.Leaf), sides: 9).Disc((0.7, 0.03, 0.3), 0.28, (Palette.Lime, Palette.Leaf), sides: 7)
        .Lathe((0, 0.04, 0.04), [(0.09, 0), (0, 0.3)], (Palette.Pink, Palette.White), sides: 3).Turn(50).Glow(0.3).Around(6));

    public static readonly Prop Drift = new(0.7, 0.3, b =>
        b.Lathe(0, [(0.85, 0), (0.5, 0.16), (0, 0.25)], ("#DFE8F4", "#FAFCFF"), sides: 8).Scale((1, 1, 0.65)));

    /// <summary>
    /// Three rows of points make a ridge: the middle row is raised, except at its two ends, which
    /// stay on the ground so that the ridge runs out. The sine bends it, and two copies follow
    /// behind.
    /// </summary>
    public static readonly Prop Ripples = new(1, 0.1, b => b.Sheet(6, 2, (x, z) =>
        (new Vector3(x * 0.34f - 1f, z == 1 && x % 6 != 0 ? 0.06f : 0f, (z - 1) * 0.13f + MathF.Sin(x * 0.9f) * 0.14f - 0.4f),
            Color.Hex(z == 1 ? "#F2D79A" : "#DDB06C")))
        .Repeat(3, (0.14, 0, 0.42)));

    public static readonly Prop FallenLeaves = new(0.7, 0.1, b => Strew(b, 8, 0.8, (leaf, i) => leaf
        .Polygon(i % 3 == 0 ? Palette.Red : i % 3 == 1 ? Palette.Orange : Palette.Sun, (0, 0.03, -0.18), (-0.11, 0.06, 0), (0, 0.04, 0.2), (0.11, 0.03, 0))));

    public static Prop Broadleaf(string shade, string light) => new(1.9, 4.6, b => Crown(b, (shade, light)));

    public static Prop DistantTree(Color leaves) => new(1.8, 4, b => b
        .Lathe((0, -1, 0), [(0.3, 0), (0.25, 2.2)], Palette.Bark, sides: 3)
        .Lathe((0, 0.7, 0), [(0, 0), (1.6, 0.5), (1.75, 1.7), (1, 2.8), (0, 3.1)], (leaves.Darker(0.35), leaves.Lighter(0.15)), sides: 6));

    /// <summary>
    /// The lower cone is cut off at 2.2, inside the upper one, which starts at 2. Its top colour is
    /// already 60% of the way to the tip's.
    /// </summary>
    public static Prop DistantFir(Color foot, Color tip) => new(1.6, 5, b => b
        .Lathe((0, -0.6, 0), [(1.7, 0), (0.6, 2.8)], (foot, Color.Lerp(foot, tip, 0.6f)), sides: 6)
        .Lathe((0, 2, 0), [(1.2, 0), (0, 3)], (foot, tip), sides: 6));

    public static Prop Bush(Color leaves, Color? berries = null) => new(0.9, 1.1, b =>
    {
        Paint paint = (leaves.Darker(0.35), leaves.Lighter(0.2));
        b.Detail(0.66).Blob((0, 0.42, 0), (0.75, 0.68, 0.75), paint).Blob((0.62, 0.25, 0.2), 0.48, paint, seed: 2);
        // Without a berry colour the bush is leaves alone. The discs after this are set by hand on
        // the surface of the two leaf blobs.
        if (berries is not { } color) return;

        b.Disc((0, 0.9, 0.58), 0.13, (Palette.Sun, color), sides: 5).Turn(45).Around(4).Disc((0.1, 1.13, 0.1), 0.13, (Palette.Sun, color), sides: 5)
            .Disc((0.7, 0.76, 0.25), 0.13, (Palette.Sun, color), sides: 5);
    });

    /// <param name="top">Snow or moss.</param>
    public static Prop Rocks(Color stone, Color? top = null) => new(0.9, 0.9, b => b.Detail(0.55)
        .Blob((0, 0.25, 0), (0.8, 0.65, 0.65), stone.Shaded(), 0.22).Faceted().Recolor((point, color) => point.Y > 0.6f ? top ?? color : color)
        .Blob((0.75, 0.1, 0.35), (0.4, 0.32, 0.35), stone.Shaded(), 0.25, seed: 3).Faceted());

    /// <summary>
    /// Each pebble is a quarter smaller than the first: 1, 0.75 and 0.5. A fifth would have no size
    /// at all.
    /// </summary>
    public static Prop Pebbles(Color stone) => new(0.45, 0.25, b => Strew(b, 3, 0.35, (pebble, i) => pebble
        .Lathe(0, [(0.26, 0), (0.18, 0.15), (0, 0.2)], stone.Shaded(), sides: 5).Scale(new Vector3(1.2f, 1f, 0.9f) * (1f - i * 0.25f)).Faceted()));

    /// <summary>
    /// Two clumps of four blades, 0.46 and 0.32 tall. Three sides a blade is the least that is
    /// still solid.
    /// </summary>
    public static Prop Tuft(Color grass) => new(0.35, 0.4, b => Strew(b, 2, 0.3, (tuft, i) => tuft
        .Lathe((0, -0.02, 0.05), [(0.07, 0), (0, 0.46 - i * 0.14)], (grass.Darker(0.12), grass.Lighter(0.3)), sides: 3).Turn(24).Around(4)));

    public static Prop Flowers(Color petals) => new(0.55, 0.4, b => Strew(b, 3, 0.42, (flower, i) => flower
        .Lathe(0, [(0.03, 0), (0.018, 0.3)], Palette.Leaf, sides: 3)
        .Polygon(Palette.Leaf, 0, (0.08, 0.1, 0.16), (0.26, 0.13, 0.14), (0.16, 0.08, 0))
        .Group((0, 0.3, 0), head => head
            .Polygon(petals, 0, (-0.075, 0.03, 0.13), (0, 0.04, 0.2), (0.075, 0.03, 0.13)).Around(5)
            .Lathe((0, 0.015, 0), [(0.06, 0), (0, 0.05)], Palette.Gold, sides: 3)).Turn(14)));

    /// <summary>
    /// The extra Group makes Scale shrink the whole toadstool to 0.7 for the second one; without it
    /// only the last shape, the cap, would shrink.
    /// </summary>
    public static Prop Toadstools(Color cap, double glow) =>
        new(0.4, 0.4, b => Strew(b, 2, 0.25, (one, i) => one.Group(0, g => Toadstool(g, cap, glow)).Scale(1 - i * 0.3)));

    /// <summary>
    /// Glow follows the cap and so lights it alone, not the stem. The cap starts at 0.23, below the
    /// stem's end at 0.26, to hide the joint.
    /// </summary>
    private static void Toadstool(MeshBuilder b, Color cap, double glow) => b
        .Lathe(0, [(0.07, 0), (0.05, 0.26)], Palette.Bone, sides: 4)
        .Lathe((0, 0.23, 0), [(0, 0), (0.21, 0), (0.15, 0.11), (0, 0.16)], cap.Shaded(), sides: 7).Glow(glow);

    /// <summary>Spreads things over a disc as seeds lie in a sunflower.</summary>
    private static void Strew(MeshBuilder b, int count, double radius, Action<MeshBuilder, int> build)
    {
        // Turning 137.5 degrees each time keeps pieces from lining up, and the square root spreads
        // them evenly by area: three pieces in a radius of 0.42 lie at 0.17, 0.30 and 0.38. The
        // turn of 83 degrees varies how they face. The foreach gives each lambda its own i.
        foreach (int i in Enumerable.Range(0, count))
            b.Group((Site.Heading(i * 137.5f) * (float)(radius * Math.Sqrt((i + 0.5) / count))).X0Z, one => build(one, i)).Turn(0, i * 83);
    }

    /// <summary>
    /// Starts 0.1 below ground, so the top is at height - 0.1. The height must be above 0.6, the
    /// middle point of the outline. Callers set their leaves low enough to hide the top.
    /// </summary>
    private static MeshBuilder Trunk(MeshBuilder b, double height) =>
        b.Lathe((0, -0.1, 0), [(0.52, 0), (0.3, 0.6), (0.24, height)], (Palette.Bark, Palette.Wood.Darker(0.15)), sides: 6);

    /// <summary>
    /// Three lower lumps surround the main one. Their light colour goes only 80% of the way, so the
    /// top of the crown stays brightest.
    /// </summary>
    private static MeshBuilder Crown(MeshBuilder b, Paint leaves) => Trunk(b, 2.6).Group(0, crown => crown
        .Detail(0.72).Blob((0, 3.3, 0), (1.5, 1.3, 1.5), leaves, 0.1)
        .Detail(0.76).Blob((0.3, 2.5, 1.05), (1.05, 0.85, 1.05), (leaves.From, Color.Lerp(leaves.From, leaves.To, 0.8f)), 0.1, seed: 2).Around(3));

    private static Prop Conifer(Paint needles, bool snowy) => new(1.6, 5.2, b => Tiers(Trunk(b, 1.4), needles, snowy));

    private static void Tiers(MeshBuilder b, Paint needles, bool snowy)
    {
        // Radii shrink from 1.7 to 1.28 and 0.86 while the feet rise from 0.9 to 2.1 and 3.3. Each
        // tier is 2 high and so overlaps the next. A turn of 22 degrees, about half a side, sets
        // corners over the flats below.
        for (int tier = 0; tier < 3; tier++)
        {
            (double radius, double foot) = (1.7 - tier * 0.42, 0.9 + tier * 1.2);
            b.Lathe((0, foot, 0), [(0, 0.15), (radius, 0), (0, 2)], needles, sides: 8).Turn(0, tier * 22);
            // At 0.5 up, the needles have narrowed to 0.75 of the radius, so snow at 0.82 shows
            // outside them. Its tip, at 2.1, also clears theirs.
            if (snowy) b.Lathe((0, foot + 0.5, 0), [(radius * 0.82, 0), (0, 1.6)], s_Snow, sides: 8).Turn(0, tier * 22 + 22);
        }
    }
}
