/*
 * Shapes the yard's props by repeating, mirroring and turning a few simple solids. The fixed
 * models are built once as static fields, while Ramp makes a new model for each call. Plank,
 * Stave, FirstAid and Lodestone are centred on their origin; the others stand on it, which lets
 * them be placed at ground height.
 */
using static Ombrel.Content.Palette;

namespace Ombrel.Content;

/// <summary>The training yard's props.</summary>
public static class YardModels
{
    public static readonly Model Pumpkin = new(Gourd);

    /// <summary>Two units of a wall that one can shoot over.</summary>
    public static readonly Model Sandbags = new(b =>
    {
        // Odd rows shift by 0.14, so the seams do not line up. Bags are 0.7 wide but 0.66 apart
        // and thus overlap, and each row is 0.04 shallower than the one below. The top lies at
        // 1.04.
        for (int row = 0; row < 4; row++)
        {
            b.Box((-0.66 + row % 2 * 0.14 - 0.07, 0.14 + row * 0.25, 0), (0.7, 0.3, 0.62 - row * 0.04), Sand.Darker(0.12 - row % 2 * 0.1).Shaded(), 0.13)
                .Repeat(3, (0.66, 0, 0));
        }
    });

    /// <summary>Two units of a wall that hides one standing.</summary>
    public static readonly Model BrickWall = new(b =>
    {
        b.Box((0, 1.1, 0), (2, 2.2, 0.5), Bone, 0).Box((0, 2.26, 0), (2.08, 0.16, 0.7), Stone.Shaded(), 0.05);
        for (int row = 0; row < 8; row++)
        {
            // Even rows have four whole bricks; odd rows have a half, three whole and a half, so
            // inner joints are staggered. Pairing the list with itself shifted by one gives each
            // brick its two ends.
            double[] joints = row % 2 == 0 ? [-1, -0.5, 0, 0.5, 1] : [-1, -0.75, -0.25, 0.25, 0.75, 1];
            foreach ((int place, (double from, double to)) in joints.Zip(joints.Skip(1)).Index())
            {
                // Bricks are 0.03 short of their joints and stand 0.03 proud of the core on each
                // face, which shows as mortar. The remainder gives neighbours different shades:
                // row 0 yields 0, 2, 1, 0.
                b.Box(((from + to) / 2, 0.14 + row * 0.272, 0), (to - from - 0.03, 0.24, 0.56), Brick.Darker((place * 2 + row) % 3 * 0.07), 0);
            }
        }
    });

    public static readonly Model Bale = new(b => b.Detail(0.6)
        .Box((0, 0.45, 0), (1.94, 0.9, 0.9), Gold.Lighter(0.25).Shaded(), 0.14).Box((0.5, 0.45, 0), (0.06, 0.92, 0.92), Wood, 0.12).Mirror());

    /// <summary>
    /// One side, with its post, two rails and slanting brace, is drawn once and turned to all four.
    /// The posts end at exactly 1, so a crate stacks on another at that height.
    /// </summary>
    public static readonly Model Crate = new(b => b
        .Box((0, 0.13, 0), (0.92, 0.23, 0.92), Wood.Lighter(0.15), 0.015).Repeat(4, (0, 0.245, 0))
        .Group(0, side => side.Box((0.45, 0.5, 0.45), (0.13, 1, 0.13), Wood.Darker(0.18), 0).Box((0, 0.06, 0.46), (0.8, 0.12, 0.09), Wood.Darker(0.12), 0)
            .Repeat(2, (0, 0.88, 0)).Box((0, 0.5, 0.46), (1.1, 0.12, 0.06), Wood.Darker(0.06), 0).Turn(0, 0, 45)).Around(4));

    public static readonly Model Plank = new(b => b.Box(0, (0.85, 0.2, 0.07), Wood.Shaded(), 0.015));

    /// <summary>
    /// The outline is given as radius and height. It climbs to the rim at 1.1, then steps in and
    /// down to 1.05, leaving a sunken lid.
    /// </summary>
    public static readonly Model Keg = new(b => b
        .Lathe(0, [(0, 0), (0.38, 0), (0.47, 0.3), (0.49, 0.55), (0.47, 0.8), (0.38, 1.1), (0.33, 1.1), (0.33, 1.05), (0, 1.05)], Red.Shaded()).Gloss(0.3)
        .Torus((0, 0.22, 0), 0.445, 0.035, Gunmetal).Repeat(2, (0, 0.66, 0))
        .Star((0, 0.55, 0.48), 0.2, 0.05, Sun, 8, 0.55).Around(4)
        .Tube([(0, 1.05, 0), (0.03, 1.22, 0), (0.14, 1.3, 0)], [0.02], Bone));

    public static readonly Model Stave = new(b => b.Box(0, (0.85, 0.2, 0.07), Red.Darker(0.2).Shaded(), 0.015));

    /// <summary>
    /// Yellow and dark blocks are each 0.58 apart and offset by 0.29, so they alternate along the
    /// edge. The spikes form a grid of five by five, from -0.8 to 0.8.
    /// </summary>
    public static readonly Model Thorns = new(b => b
        .Box((0, 0.03, 0), (2.2, 0.06, 2.2), Soil.Darker(), 0.03)
        .Group(0, edge => edge.Box((-0.96, 0.05, 1.15), (0.29, 0.1, 0.16), Sun, 0).Repeat(4, (0.58, 0, 0))
            .Box((-0.67, 0.05, 1.15), (0.29, 0.1, 0.16), Ink, 0).Repeat(4, (0.58, 0, 0))).Around(4)
        .Cone((-0.8, 0.05, -0.8), (-0.8, 0.5, -0.8), 0.1, (Gunmetal, White), 6).Gloss().Repeat(5, (0.4, 0, 0)).Repeat(5, (0, 0, 0.4)));

    public static readonly Model FirstAid = new(b => b.Detail(1.2)
        .Box(0, (0.7, 0.52, 0.26), White.Shaded(), 0.08).Box(0, (0.36, 0.12, 0.29), Leaf, 0.02).Box(0, (0.12, 0.36, 0.29), Leaf, 0.02)
        .Tube([(-0.14, 0.24, 0), (-0.11, 0.36, 0), (0.11, 0.36, 0), (0.14, 0.24, 0)], [0.028], LeafDark));

    /// <summary>About its middle.</summary>
    public static readonly Model Lodestone = new Model(b => b.Blob(0, 0.8, (Navy, Purple), 0.1).Faceted().Gloss()
            .Cone((0, 0.6, 0), (0, 1.25, 0), 0.2, (Purple, Pink), 5).Glow(0.6).Around(5, (1, 0, 0.4)))
        .Bone("Rings", 0, b => b.Torus(0, 1.5, 0.035, Ice).Glow().Turn(24).Torus(0, 1.8, 0.025, Pink).Glow().Turn(-18, 0, 20));

    /// <summary>
    /// The rings lie 0.02 above the slab, as faces at the same height would flicker.
    /// </summary>
    public static readonly Model StoneCircle = new(b => b
        .Disc((0, 0.04, 0), 4.6, Stone).Disc((0, 0.06, 0), 2.2, Purple.Lighter(0.2), hole: 2.05).Glow(0.5).Disc((0, 0.06, 0), 4.2, StoneDark, hole: 4)
        .Group((0, 0, 4.9), stone => stone.Blob((0, 0.2, 0), (0.35, 0.45, 0.28), StoneDark.Shaded()).Faceted()).Around(10));

    /// <summary>Its deck rises towards +z, to the given height at the origin.</summary>
    public static Model Ramp(double length, double height) => new(b =>
    {
        // One plank per half unit, rounded down, so a length of 6 gives 12 and one below 0.5 gives
        // none.
        int planks = (int)(length * 2);
        for (int i = 0; i < planks; i++)
        {
            // Taken at the plank's middle. For a ramp of 6 by 1.3 the first plank lies at z =
            // -5.75 and the last at -0.25, so the deck ends at the origin.
            double share = (i + 0.5) / planks;
            b.Box((0, height * share - 0.05, length * (share - 1)), (3.2, 0.1, 0.5), Wood.Lighter(i % 3 * 0.08), 0.02)
                .Turn(-double.RadiansToDegrees(Math.Atan2(height, length)));
            // Every fourth plank gets a pair of posts. The topmost plank has one only when the
            // count divides by four, as with lengths 6 and 12.
            if (i % 4 == 3) b.Cylinder((1.45, 0, length * (share - 1)), (1.45, height * share + 0.15, length * (share - 1)), 0.11, Bark.Shaded()).Mirror();
        }
    });

    /// <summary>
    /// Seven lobes set off the axis make the ribs, each touching the ground. The runabout's cargo
    /// draws the same shape.
    /// </summary>
    internal static void Gourd(MeshBuilder b) => b.Detail(0.8)
        .Ball((0, 0.32, 0.16), (0.2, 0.32, 0.24), Orange.Shaded()).Around(7).Cylinder((0, 0.55, 0), (0.05, 0.76, 0), 0.06, LeafDark, 0.04);
}
