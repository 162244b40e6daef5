/*
 * Shapes the four shooting plants as trees of named bones, each with its own geometry and placed
 * relative to its parent. The names are a contract: PlantClips moves Body, Head, the guns and
 * Shell by name, and PlantContent looks up the ProjectilePoint and Desktop bones to place muzzle
 * flashes. Renaming a bone therefore means changing those places as well. Pair makes a right and a
 * left bone from one pattern, as with TwinPod's RightGun and LeftGun. Bones named ProjectilePoint
 * or Desktop carry no shape and mark a spot just beyond the barrel.
 */
namespace Ombrel.Content;

public static partial class PlantModels
{
    /// <summary>A young pea in a neckerchief, with a pod on its shoulder.</summary>
    public static readonly Model PeaScout = new Model()
        .Bone("Bed", 0, b => b.Bed(Palette.Leaf))
        .Bone("Body", (0, 0.08, 0), b => b
            .Detail(0.8).Ball((0, 0.2, 0), (0.26, 0.28, 0.24), PlantShapes.Pod.Shaded())
            .Torus((0, 0.4, 0), 0.24, 0.075, Palette.Red)
            .Extrude((-0.02, 0.38, 0.29), [(-0.17, 0), (0, -0.26), (0.17, 0)], 0.05, Palette.Red).Turn(-12)
            .Tube([(0.18, 0.25, 0), (0.46, 0.32, 0.12), (0.5, 0.6, 0.14)], [0.06, 0.075], Palette.Leaf)
            .Leaf((-0.2, 0.26, 0), (-0.6, 0.42, 0.16), 0.24, (Palette.Leaf, Palette.Lime)))
        .Bone("Body/Head", (-0.08, 0.42, 0), b => b
            .Ball((0, 0.36, 0.02), (0.43, 0.4, 0.4), PlantShapes.Pea.Shaded()).Gloss(0.25)
            .Face((0, 0.36, 0.02), (0.43, 0.4, 0.4), size: 1.1, lift: 2)
            .Detail(0.6).Leaf((0, 0.8, -0.06), (0, 0.66, 0.26), 0.26, PlantShapes.Pod.Shaded()).Around(5, centre: (0, 0, -0.06))
            .Tube([(0, 0.78, -0.06), (-0.02, 0.98, -0.08), (-0.16, 1.06, -0.08), (-0.22, 0.95, -0.08)], [0.045, 0.02], PlantShapes.Pod))
        .Bone("Body/Gun", (0.52, 0.76, 0.06), b => b.PodGun(PlantShapes.Pod, Palette.Lemon, PlantShapes.Pea))
        .Bone("Body/Gun/ProjectilePoint", (0, 0, 0.62));

    /// <summary>A dewdrop in a scarf, under a bellflower that it fires like a cannon.</summary>
    public static readonly Model Dewdrop = new Model()
        .Bone("Bed", 0, b => b.Bed(Palette.Teal, 4).Cone((0, 0.02, -0.42), (0, 0.42, -0.6), 0.11, Palette.Ice, 4).Faceted().Gloss().Around(3))
        .Bone("Body", (0, 0.08, 0), b => b.Detail(0.7)
            .Torus((0, 0.13, 0.06), 0.33, 0.1, Palette.White)
            .Box((0.3, 0.1, 0.42), (0.17, 0.06, 0.32), Palette.White, 0.02).Turn(18, 30)
            .Tube([(0, 0, -0.34), (0, 0.6, -0.58), (0, 1.15, -0.52), (0, 1.42, -0.3)], [0.08, 0.055], (Palette.Teal.Darker(), Palette.Teal))
            .Leaf((0, 0.5, -0.55), (0.5, 0.9, -0.5), 0.26, (Palette.Teal, Palette.Ice)).Mirror())
        .Bone("Body/Head", (0, 0.14, 0.08), b => b
            .Lathe(0, [(0, 0), (0.25, 0.05), (0.39, 0.2), (0.42, 0.37), (0.37, 0.54), (0.25, 0.69), (0.11, 0.82), (0, 0.98)],
                (Palette.Water, Palette.Ice.Lighter(0.4))).Gloss()
            .Face((0, 0.36, 0), (0.42, 0.37, 0.42), size: 1.1, lift: 4))
        .Bone("Body/Gun", (0, 1.44, -0.34), b => b.Detail(0.75)
            .Lathe(0, [(0, -0.04), (0.15, 0.03), (0.21, 0.2), (0.2, 0.42)], (Palette.Navy, Palette.Blue), 10).Turn(90)
            .Lathe(0, [(0.2, 0.42), (0.3, 0.56), (0.26, 0.57), (0, 0.4)], Palette.Blue, 10).Turn(90)
            .Star((0, 0, 0.53), 0.42, 0.06, Palette.Blue.Lighter(0.15), points: 6, inner: 0.66).Glow(0.2)
            .Ball((0, 0, 0.55), 0.17, Palette.Ice).Gloss().Glow(0.7))
        .Bone("Body/Gun/ProjectilePoint", (0, 0, 0.62));

    /// <summary>A broad bean with a headband and a pod in each fist.</summary>
    public static readonly Model TwinPod = new Model()
        .Bone("Bed", 0, b => b.Bed(Palette.LeafDark, 4))
        .Bone("Body", (0, 0.08, 0), b => b.Detail(0.7)
            .Ball((0, 0.24, 0), (0.33, 0.3, 0.28), Palette.LeafDark.Shaded())
            .Tube([(0.2, 0.32, 0), (0.45, 0.26, 0.02), (0.56, 0.42, 0.08)], [0.09, 0.08], Palette.LeafDark).Mirror())
        .Bone("Body/Head", (0, 0.42, 0), b => b
            .Ball((0, 0.42, 0), (0.38, 0.5, 0.36), Color.Hex("#58C98A").Shaded()).Gloss(0.25)
            .Face((0, 0.42, 0), (0.38, 0.5, 0.36), Mood.Fierce, size: 1.1, lift: -4)
            .Detail(0.7).Torus((0, 0.71, -0.01), 0.29, 0.065, Palette.Orange).Turn(-10)
            .Leaf((0, 0.68, -0.3), (0.34, 0.8, -0.7), 0.18, Palette.Orange).Mirror()
            .Leaf((0, 0.88, 0), (0.26, 1.24, -0.05), 0.22, (Palette.LeafDark, Palette.Lime)).Mirror())
        .Pair("Body/*Gun", (0.58, 0.52, 0.12), b => b.PodGun(Palette.LeafDark, Palette.Orange, Palette.Lemon).Scale(0.92))
        .Pair("Body/*Gun/ProjectilePoint*", (0, 0, 0.58));

    /// <summary>A royal pod with a crew of three, each behind a brass barrel.</summary>
    public static readonly Model PodBattery = new Model()
        .Bone("Bed", 0, b => b.Bed(Palette.LeafDark, 4))
        .Bone("Body", (0, 0.08, 0), b => b.Detail(0.7)
            .Cylinder(0, (0, 0.3, 0), 0.2, Palette.LeafDark, 0.14)
            .Tube([(-0.86, 0.7, 0), (-0.55, 0.4, 0), (0, 0.36, 0), (0.55, 0.4, 0), (0.86, 0.7, 0)],
                [0.04, 0.25, 0.3, 0.25, 0.04], Palette.Purple.Shaded()).Gloss(0.4)
            .Star((0, 0.36, 0.3), 0.17, 0.07, Palette.Sun).Gloss()
            .Cylinder((0, 0.5, -0.12), (0, 0.9, -0.14), 0.14, Palette.Purple)
            .Leaf((0.05, 0.5, -0.22), (0.5, 1.35, -0.42), 0.42, (Palette.Purple, Palette.Pink)).Mirror())
        .Gunner(1, (-0.45, 0.56, 0.06), crowned: false)
        .Gunner(2, (0, 0.86, -0.1), crowned: true)
        .Gunner(3, (0.45, 0.56, 0.06), crowned: false);

    /// <summary>The path of a gunner of <see cref="PodBattery"/>, 1 to 3.</summary>
    public static string GunnerPath(int number) => $"Body/GatlinAlone_{number}";

    /// <summary>
    /// Adds three nested bones for one gunner. The outer bone has no shape: it fixes the gunner's
    /// place and is where PlantContent puts the animator. The clips move Shell beneath it, so a
    /// kick starts from and returns to that place wherever the gunner stands. Desktop hangs under
    /// Shell, so the flash follows the recoil. For gunner 2, at (0, 0.86, -0.1), it rests at (0,
    /// 0.94, 0.45) within Body. The numbers must run from 1 without a gap, as PlantContent looks up
    /// each one up to GunnerCount.
    /// </summary>
    private static Model Gunner(this Model pod, int number, Xyz at, bool crowned) => pod
        .Bone(GunnerPath(number), at)
        .Bone($"{GunnerPath(number)}/Shell", 0, b =>
        {
            // The barrel is a profile turned around an upright axis and then laid forward by a
            // quarter turn. It starts at z 0.14 and is 0.39 long, so its mouth is at 0.53, and
            // Desktop at 0.55 lies just in front. A longer barrel needs Desktop moved too. The
            // last piece is a dark funnel from the rim back to 0.34 on the axis, which closes the
            // open mouth. Eye and brow are shaped on one side and mirrored.
            b.Detail(0.8).Ball((0, 0.24, 0), 0.27, PlantShapes.Pea.Shaded()).Gloss(0.25)
                .Detail(0.8).Eye((0.1, 0.29, 0.225), 0.08).Turn(-10, 20).Mirror()
                .Box((0.1, 0.39, 0.235), (0.15, 0.035, 0.04), Palette.Ink, 0).Turn(0, 18, 20).Mirror()
                .Lathe((0, 0.08, 0.14), [(0.1, 0), (0.075, 0.28), (0.12, 0.31), (0.12, 0.39), (0.07, 0.39)], Palette.Gold, 8).Turn(90).Gloss()
                .Lathe((0, 0.08, 0.14), [(0.07, 0.39), (0, 0.34)], Palette.Ink, 8).Turn(90);
            // The crown is a single four-sided spike, leaning outwards and repeated five times in
            // a ring. The others wear a helmet turned in one piece, with a brim of radius 0.29 and
            // a dome 0.2 high, tipped by 16 degrees.
            if (crowned) b.Cone((0, 0.44, 0.1), (0, 0.76, 0.19), 0.09, Palette.Sun, 4).Gloss().Around(5);
            else b.Lathe((0, 0.4, -0.04), [(0, 0), (0.29, 0), (0.22, 0.05), (0.16, 0.16), (0, 0.2)], Palette.Red.Shaded(), 10).Turn(-16).Gloss(0.4);
        })
        .Bone($"{GunnerPath(number)}/Shell/Desktop", (0, 0.08, 0.55));
}
