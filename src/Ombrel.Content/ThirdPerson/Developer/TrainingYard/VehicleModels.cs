/*
 * Shapes the runabout in two colours, the pedal cart and the wheel that both share. Solid parts
 * are drawn by chained builder calls, and moving or grasped parts are named bones. Vehicles looks
 * up Helm, Seat, the hands, the feet and the cart's Crank and pedals by those names, so renaming a
 * bone here breaks the assembly there. The bodies have no wheels, because Vehicles places and
 * scales these at each hub.
 */
using static Ombrel.Content.Palette;

namespace Ombrel.Content;

/// <summary>The farm's runabout and its pedal cart. Wheels are models of their own, about their hubs.</summary>
public static class VehicleModels
{
    /// <summary>
    /// The two differ only in paint; shape and bones come from the same method.
    /// </summary>
    public static readonly Model RedRunabout = Runabout(Red), TealRunabout = Runabout(Teal);

    /// <summary>
    /// The axle runs along x and the shape is alike on both sides, so one model fits left and
    /// right. The treads reach 0.39 + 0.03 = 0.42, the figure that Vehicles divides by when it
    /// scales a wheel.
    /// </summary>
    public static readonly Model Wheel = new(b => b.Detail(1.2)
        .Cylinder((-0.16, 0, 0), (0.16, 0, 0), 0.4, Ink.Lighter(0.08), round: 0.1)
        .Box((0, 0.39, 0), (0.26, 0.06, 0.09), Ink.Lighter(0.04), 0).Around(14, (1, 0, 0))
        .Cylinder((-0.17, 0, 0), (0.17, 0, 0), 0.25, Cream, round: 0.02)
        .Box((0, 0.17, 0), (0.35, 0.07, 0.06), Gunmetal, 0).Around(5, (1, 0, 0))
        .Ball(0, (0.21, 0.11, 0.11), Steel).Gloss());

    /// <summary>
    /// The crank arm is repeated half a turn round z, which puts its ends at (0.11, 0.1) and
    /// (-0.11, -0.1), beside the two opposed pedals. Pedals hang from the crank and feet from the
    /// pedals, so turning the crank carries the feet along.
    /// </summary>
    public static readonly Model PedalCart = new Model(b => b.Detail(1.2)
            .Tube([(0.2, 0.3, -0.6), (0.08, 0.26, 0), (0.06, 0.3, 0.72)], [0.04], Sun.Shaded()).Gloss().Mirror()
            .Cylinder((-0.55, 0.28, -0.55), (0.55, 0.28, -0.55), 0.03, Gunmetal).Repeat(2, (0, 0, 1.25))
            .Box((0, 0.4, -0.32), (0.52, 0.12, 0.44), Blue.Shaded(), 0.06).Box((0, 0.66, -0.66), (0.5, 0.5, 0.1), Blue.Shaded(), 0.05).Turn(-12)
            .Cylinder((0, 0.3, 0.55), (0, 0.84, 0.08), 0.025, Steel).Box((0, 0.48, 0.62), (0.36, 0.3, 0.06), Cream, 0.03).Turn(-30)
            .Cylinder((0.24, 0.3, -0.7), (0.24, 1.7, -0.8), 0.012, White).Extrude((0.24, 1.45, -0.79), [(0, 0), (0.4, 0.12), (0, 0.25)], 0.02, Orange))
        .Bone("Column", (0, 0.84, 0.08), turn: (35, 0, 0)).Bone("Column/Helm", 0, Helm).Pair("Column/Helm/*Hand", (0.19, 0, -0.03))
        .Bone("Crank", (0, 0.36, 0.18), b => b.Star(0, 0.13, 0.03, Steel, 12, 0.82).Turn(0, 90)
            .Tube([(0, 0, 0), (0.11, 0, 0), (0.11, 0.1, 0)], [0.018], Gunmetal).Around(2, (0, 0, 1)))
        .Bone("Crank/RightPedal", (0.17, 0.1, 0), Pedal).Bone("Crank/RightPedal/RightFoot", (0, 0.11, -0.04))
        .Bone("Crank/LeftPedal", (-0.17, -0.1, 0), Pedal).Bone("Crank/LeftPedal/LeftFoot", (0, 0.11, -0.04))
        .Bone("Seat", (0, 0.34, -0.3));

    /// <summary>
    /// The Column bone sits where the steering rod drawn in Front ends, at (-0.38, 1.28, 0.2); move
    /// both together. Pair turns the star into Left and Right and mirrors the offset, which yields
    /// the hand and foot names. Glass is a bone of its own because it needs a see-through material.
    /// </summary>
    private static Model Runabout(Color paint) => new Model(b => Cargo(Front(Tub(b.Detail(1.15), paint), paint)))
        .Bone("Column", (-0.38, 1.28, 0.2), turn: (25, 0, 0)).Bone("Column/Helm", 0, Helm).Pair("Column/Helm/*Hand", (0.19, 0, -0.03))
        .Bone("Seat", (-0.38, 0.76, -0.2)).Pair("Seat/*Foot", (0.13, 0.04, 0.5))
        .Bone("Glass", (0, 1.48, 0.5), b => b.Box(0, (1.42, 0.52, 0.02), Color.White, 0), (-16, 0, 0), Material.Flat(Ice.WithAlpha(0.3f)));

    /// <summary>
    /// Side parts are drawn at positive x and mirrored. The wing is centred on the front wheel and
    /// repeated 2.44 back, so it also covers the rear one: 1.22 and -1.22 are the hub positions
    /// used in Vehicles.
    /// </summary>
    private static MeshBuilder Tub(MeshBuilder b, Color paint) => b
        .Box((0, 0.54, 0), (1.5, 0.3, 3.6), Gunmetal, 0.08)
        .Box((0.73, 0.86, -0.6), (0.16, 0.56, 2.5), paint.Shaded(), 0.07).Gloss().Mirror()
        .Box((0.81, 0.98, -0.05), (0.02, 0.1, 1.1), Cream, 0).Mirror()
        .Box((0, 0.86, -1.8), (1.56, 0.56, 0.14), paint.Shaded(), 0.06).Gloss()
        .Box((0.94, 0.48, 0), (0.3, 0.06, 1.4), Steel, 0.02).Mirror()
        .Group((0.92, 0.42, 1.22), wing => wing.Extrude(0, [.. Arc(0.64), .. Arc(0.52).Reverse()], 0.42, paint.Darker(0.08).Shaded(), 0.04).Turn(0, 90).Gloss())
        .Repeat(2, (0, 0, -2.44)).Mirror()
        .Box((0.37, 0.8, -0.2), (0.6, 0.2, 0.56), Cream.Shaded(), 0.09).Mirror()
        .Box((0.37, 1.08, -0.66), (0.6, 0.56, 0.16), Cream.Shaded(), 0.08).Turn(-8).Mirror()
        .Ball((0.62, 0.92, -1.88), (0.09, 0.09, 0.04), Orange).Glow(0.7).Mirror()
        .Box((0, 0.86, -1.88), (0.5, 0.2, 0.02), Cream, 0).Leaf((-0.13, 0.82, -1.9), (0.13, 0.9, -1.9), 0.1, Leaf)
        .Capsule((-0.85, 0.5, 1.98), (0.85, 0.5, 1.98), 0.08, Steel).Gloss().Repeat(2, (0, 0, -3.92));

    /// <summary>
    /// Five grille bars, 0.13 apart from -0.26, end at 0.26 and so stay centred.
    /// </summary>
    private static MeshBuilder Front(MeshBuilder b, Color paint) => b
        .Box((0, 0.92, 1.2), (1.5, 0.64, 1.4), paint.Shaded(), 0.26).Gloss()
        .Box((0, 1.235, 1.15), (0.3, 0.03, 0.8), Cream, 0.01)
        .Box((0, 1.02, 0.54), (1.5, 0.42, 0.24), paint.Darker(0.2), 0.08)
        .Box((0, 0.88, 1.89), (0.7, 0.42, 0.08), Ink, 0.04).Box((-0.26, 0.88, 1.93), (0.05, 0.38, 0.03), Steel, 0).Gloss().Repeat(5, (0.13, 0, 0))
        .Cylinder((0.58, 1.02, 1.66), (0.58, 1.02, 1.9), 0.17, Steel, round: 0.04).Gloss().Mirror()
        .Ball((0.58, 1.02, 1.9), (0.135, 0.135, 0.06), Lemon).Glow(0.8).Mirror()
        .Tube([(0.73, 1.15, 0.6), (0.73, 1.64, 0.46), (0.62, 1.75, 0.42), (0, 1.75, 0.42)], [0.035], Steel).Gloss().Mirror()
        .Ball((0.88, 1.32, 0.52), (0.1, 0.08, 0.03), Steel).Gloss().Mirror()
        .Cylinder((-0.38, 1.12, 0.5), (-0.38, 1.28, 0.2), 0.03, Gunmetal);

    /// <summary>
    /// Returns nothing, unlike Tub and Front, so it can only close the chain in Runabout.
    /// </summary>
    private static void Cargo(MeshBuilder b) => b
        .Box((0, 0.74, -1.3), (1.34, 0.1, 0.9), Wood, 0)
        .Box((0.73, 1.24, -1.34), (0.06, 0.1, 0.98), Wood.Shaded(), 0.02).Mirror()
        .Group((0.3, 0.78, -1.28), YardModels.Gourd).Scale(0.85)
        .Lathe((-0.34, 0.78, -1.3), [(0, 0), (0.22, 0), (0.22, 0.36), (0.12, 0.48), (0.12, 0.56), (0.15, 0.6), (0, 0.62)], Steel.Shaded()).Gloss();

    /// <summary>
    /// The rim's radius of 0.19 matches the sideways offset of the hand bones in both vehicles,
    /// which keeps the hands on it.
    /// </summary>
    private static void Helm(MeshBuilder b) => b.Detail(1.3)
        .Torus(0, 0.19, 0.028, Bark).Turn(90).Box((0, -0.09, 0), (0.03, 0.18, 0.02), Steel, 0).Around(3, (0, 0, 1)).Ball(0, 0.05, Sun);

    private static void Pedal(MeshBuilder b) => b.Box(0, (0.13, 0.03, 0.1), Red, 0.01);

    /// <summary>
    /// Nine points from 8 to 172 degrees, evenly spread about the top. The wing joins the arc at
    /// 0.64 to the reversed arc at 0.52; the reversal lets the outline run round a band 0.12 thick
    /// without crossing itself.
    /// </summary>
    private static IEnumerable<(double X, double Y)> Arc(double radius) =>
        Enumerable.Range(0, 9).Select(step => Math.SinCos(double.DegreesToRadians(8 + step * 20.5))).Select(at => (at.Cos * radius, at.Sin * radius));
}
