/*
 * Builds the plants and the running radish as static models, each a tree of named bones whose path
 * gives the parent, so "Body/Head" hangs from "Body" and its pivot is measured from there. Shapes
 * that several plants need come from PlantShapes. Bones without shapes, such as HoldPoint,
 * ProjectilePoint and Spark, only mark places, and RadishAlly finds Spark by that name, so
 * renaming a bone can break code that looks it up. Static fields are set in the order in which
 * they are written, so each radish has to come before the one that extends it.
 */
namespace Ombrel.Content;

/// <summary>The garden's twelve fighters. Each has a "Bed" that stays put and a "Body" that moves, and is about 1.5 tall.</summary>
public static partial class PlantModels
{
    /// <summary>
    /// Where the fruit hang, measured from the pivot of FuseTree's Head, since the Fruit bone adds
    /// no offset of its own. The first three are in front, at a z of 0.42 to 0.46, and the last two
    /// behind, at -0.3 and -0.28. FuseTree takes its fruit from this table and FuseTreeGlow its
    /// shine, so one edit moves both and the two cannot drift apart. Keep the table above both
    /// fields: static fields are set in written order, and a builder that ran earlier would find
    /// null here.
    /// </summary>
    private static readonly Xyz[] s_BoomFruit = [(0.5, 0.2, 0.46), (-0.52, 0.28, 0.44), (0.08, 0.66, 0.42), (0.56, 0.5, -0.3), (-0.42, 0.62, -0.28)];

    /// <summary>A potted sunflower with a lion's mane, nursing a little sun.</summary>
    public static readonly Model Sunmane = new Model()
        .Bone("Bed", 0, b => b.Detail(0.8)
            .Lathe(0, [(0, 0), (0.28, 0), (0.36, 0.26), (0.42, 0.27), (0.42, 0.38), (0.34, 0.38)], Palette.Brick.Shaded())
            .Disc((0, 0.36, 0), 0.36, Palette.Soil))
        .Bone("Body", (0, 0.34, 0), b => b.Detail(0.7)
            .Tube([(0, 0, 0), (0, 0.22, -0.1), (0, 0.5, -0.1)], [0.1, 0.08], Palette.Leaf)
            .Leaf((0.04, 0.08, 0), (0.62, 0.3, 0.2), 0.36, (Palette.LeafDark, Palette.Lime)).Mirror())
        .Bone("Body/Head", (0, 0.72, -0.04), b => b
            .Ball(0, (0.38, 0.35, 0.3), (Palette.Wood, Color.Hex("#FFD98A")))
            .Face(0, (0.38, 0.35, 0.3), Mood.Sleepy, size: 1.25), turn: (-24, 0, 0))
        .Bone("Body/Head/Mane", (0, 0, -0.06), b => b
            .Star(0, 0.66, 0.2, Palette.Sun, points: 11, inner: 0.66).Glow(0.3)
            .Star((0, 0, -0.1), 0.8, 0.16, Palette.Orange, points: 11, inner: 0.62).Turn(0, 0, 16.4).Glow(0.2)
            .Detail(0.6).Ball((0, 0, -0.17), (0.34, 0.34, 0.14), Palette.Leaf.Shaded()))
        .Bone("Body/Sun", (0.56, 0.5, 0.24), b => b.Detail(0.7)
            .Ball(0, 0.13, Palette.Lemon).Glow().Star(0, 0.22, 0.05, Palette.Sun, points: 8, inner: 0.6).Glow());

    /// <summary>A calabash in a straw hat, behind a barrel lid.</summary>
    public static readonly Model Calabash = new Model()
        .Bone("Bed", 0, b => b.Bed(Palette.Moss, 4))
        .Bone("Body", (0, 0.04, 0), b => b
            .Ball((0, 0.42, 0), (0.56, 0.46, 0.52), (Color.Hex("#C9822B"), Color.Hex("#F2BE55"))).Gloss(0.4)
            .Detail(0.7).Torus((0, 0.82, 0), 0.29, 0.07, Palette.Red)
            .Leaf((-0.2, 0.84, 0.24), (-0.46, 0.5, 0.44), 0.16, Palette.Red)
            .Capsule((-0.5, 0.56, 0.02), (-0.62, 0.4, 0.2), 0.08, Palette.Leaf, 0.11))
        .Bone("Body/Head", (0, 0.82, 0), b => b
            .Ball((0, 0.28, 0), (0.37, 0.34, 0.36), (Color.Hex("#E8A840"), Color.Hex("#FFDC80"))).Gloss(0.4)
            .Face((0, 0.28, 0), (0.37, 0.34, 0.36), size: 0.95, lift: 4, mouth: false)
            .Detail(0.7).Tube([(0.03, 0.22, 0.37), (0.16, 0.15, 0.35), (0.32, 0.22, 0.3)], [0.05, 0.055, 0.015], Palette.Bark).Mirror()
            .Lathe((0, 0.52, -0.12), [(0, 0), (0.5, -0.03), (0.5, 0.01), (0.2, 0.17), (0, 0.24)], (Palette.Moss, Palette.Lime)).Turn(-24)
            .Tube([(0, 0.7, -0.2), (0.02, 0.88, -0.28), (0.16, 0.92, -0.3)], [0.05, 0.03], Palette.Bark))
        .Bone("Body/Shield", (0.3, 0.42, 0.5), b => b.Detail(0.7)
            .Cylinder(0, (0, 0, 0.08), 0.34, Palette.Bark.Lighter(0.1))
            .Torus((0, 0, 0.05), 0.34, 0.05, Palette.Steel).Turn(90).Gloss()
            .Star((0, 0, 0.09), 0.2, 0.1, Palette.Steel, points: 4, inner: 0.45).Gloss(), turn: (-10, 24, 0));

    /// <summary>A cob in husk armour with a plume of silk. It throws with its left.</summary>
    public static readonly Model CobKnight = new Model()
        .Bone("Bed", 0, b => b.Bed(Palette.Leaf, 4))
        .Bone("Body", (0, 0.08, 0), b => b.Detail(0.7)
            .Ball((0, 0.26, 0), (0.34, 0.32, 0.32), Palette.Leaf.Shaded())
            .Leaf((0, 0.05, -0.26), (0, 0.85, -0.52), 0.42, (Palette.LeafDark, Palette.Lime), arch: -0.1)
            .Leaf((0.2, 0.15, -0.16), (0.56, 0.8, -0.26), 0.34, (Palette.LeafDark, Palette.Lime), arch: -0.1).Mirror()
            .Torus((0, 0.22, 0), 0.33, 0.05, Palette.Bark).Box((0, 0.22, 0.37), (0.14, 0.13, 0.05), Palette.Gold, 0).Gloss()
            .Capsule((0.28, 0.42, 0), (0.48, 0.3, 0.18), 0.07, Palette.Leaf)
            .Extrude((0.52, 0.36, 0.26), [(-0.2, 0.24), (-0.2, -0.04), (0, -0.3), (0.2, -0.04), (0.2, 0.24)], 0.07, Palette.Red.Shaded(), 0.02).Turn(-8, 30))
        .Bone("Body/Head", (0, 0.46, 0), b => b
            .Ball((0, 0.26, 0.04), (0.36, 0.33, 0.33), (Palette.Sun, Palette.Lemon))
            .Face((0, 0.26, 0.04), (0.36, 0.33, 0.33), Mood.Fierce, size: 1.05, lift: -4)
            .Group((0, 0.46, -0.03), helm => helm.Cob(0.33, 0.56, 3)).Turn(-10)
            .Detail(0.55).Tube([(0, 0.98, -0.12), (0, 1.24, -0.24), (0, 1.16, -0.56), (0, 0.9, -0.68)], [0.05, 0.11, 0.03], (Palette.Red, Palette.Orange)))
        .Bone("Body/LeftArm", (-0.28, 0.44, 0), b => b.Detail(0.6)
            .Tube([(0, 0, 0), (-0.26, 0.06, 0.02), (-0.36, 0.34, 0.04)], [0.075, 0.06], Palette.Leaf)
            .Ball((-0.36, 0.38, 0.04), (0.14, 0.09, 0.14), Palette.Lime))
        .Bone("Body/LeftArm/HoldPoint", (-0.36, 0.58, 0.04));

    /// <summary>A durian peering out of its split husk, with the next fruit held high.</summary>
    public static readonly Model Thornback = new Model()
        .Bone("Bed", 0, b => b.Bed(Palette.LeafDark, 4))
        .Bone("Body", (0, 0.06, 0), b => b
            .Group((0, 0.52, -0.04), husk => husk.Detail(0.7).Husk(46, way => way.Y < -0.7f || (way.Z > 0.62f && way.Y < 0.72f))).Scale((0.54, 0.52, 0.5))
            .Ball((0, 0.56, 0.24), (0.38, 0.35, 0.3), (Palette.Sun, Palette.Cream))
            .Face((0, 0.56, 0.24), (0.38, 0.35, 0.3), Mood.Fierce, size: 1.1, lift: 8, mouth: false)
            .Detail(0.6).Dome((0, 0.49, 0.51), (0.16, 0.13, 0.05), Palette.Wine.Darker(0.4)).Turn(0, 0, 172)
            .Box((0, 0.47, 0.55), (0.2, 0.045, 0.03), Palette.White, 0).Turn(0, 0, -8))
        .Bone("Body/Arms", (0, 0.6, -0.08), b => b.Detail(0.6)
            .Tube([(0.46, 0, 0), (0.76, 0.26, 0), (0.58, 0.66, 0), (0.28, 0.8, 0)], [0.085, 0.06, 0.09], (Palette.Bark, Palette.Wood)).Mirror())
        .Bone("Body/Arms/Fruit", (0, 0.88, 0), b => b.Group(0, fruit => fruit.Detail(0.45).Husk(14)).Scale(0.22))
        .Bone("Body/Arms/ProjectilePoint", (0, 0.88, 0));

    /// <summary>A toad of a pitcher plant: a spotted belly, a ruff, and a lid with eyes on it.</summary>
    public static readonly Model Gulper = new Model()
        .Bone("Bed", 0, b => b.Bed(Palette.LeafDark))
        .Bone("Body", (0, 0.06, 0), b => b.Detail(0.85)
            .Lathe(0, [(0, 0), (0.32, 0.03), (0.48, 0.22), (0.46, 0.42), (0.5, 0.6)], (Palette.Lime, Palette.Orange)).Gloss(0.4)
            .Disc((0, 0.62, 0), 0.5, Palette.Wine.Darker(0.55))
            .Torus((0, 0.62, 0.02), 0.52, 0.08, Palette.Red).Gloss(0.5)
            .Detail(0.7).Leaf((0, 0.66, 0), (0.06, 0.5, 0.76), 0.34, Palette.Pink, arch: 0.28, blunt: 1)
            .Cone((0.36, 0.64, 0.42), (0.41, 0.88, 0.5), 0.075, Palette.White, 6).Mirror()
            .Leaf((0.4, 0.3, 0), (0.82, 0.5, 0.16), 0.3, (Palette.Leaf, Palette.Lime)).Mirror())
        .Bone("Body/Head", (0, 0.68, -0.46), b => b
            .Detail(0.85).Dome((0, 0.02, 0.48), (0.54, 0.34, 0.54), (Palette.Red, Palette.Orange)).Gloss(0.4)
            .Disc((0, 0.005, 0.48), 0.5, Palette.Wine).Turn(180)
            .Torus((0, 0.04, 0.48), 0.53, 0.06, Palette.Red).Gloss(0.5)
            .Ball((0.24, 0.34, 0.62), 0.19, Palette.Orange).Mirror()
            .Eye((0.25, 0.36, 0.75), 0.14).Turn(-6, 10).Mirror()
            .Cone((0.13, 0.02, 0.93), (0.13, -0.13, 0.93), 0.06, Palette.White, 5).Mirror()
            .Detail(0.6).Ball((0, 0.33, 0.34), (0.1, 0.035, 0.1), Palette.Cream).Ball((0.28, 0.26, 0.26), (0.08, 0.035, 0.08), Palette.Cream)
            .Turn(-22, 0, -24).Mirror()
            .Leaf((0, 0.04, 0.02), (0, 0.56, -0.3), 0.34, (Palette.Orange, Palette.Lemon), blunt: 0.6)
            .Leaf((0.2, 0.04, 0.06), (0.6, 0.42, -0.16), 0.32, (Palette.Orange, Palette.Lemon), blunt: 0.6).Mirror(), turn: (-15, 0, 0));

    /// <summary>A nervous little tree whose fruit have fuses.</summary>
    public static readonly Model FuseTree = new Model()
        .Bone("Bed", 0, b => b.Detail(0.55).Dome(0, (0.5, 0.1, 0.5), Palette.Soil.Shaded())
            .Capsule((0.12, 0.16, 0.12), (0.4, 0.05, 0.36), 0.13, Palette.Bark, 0.06).Around(4))
        .Bone("Body", (0, 0.04, 0), b => b
            .Detail(0.8).Ball((0, 0.46, 0), (0.35, 0.56, 0.34), (Palette.Bark.Lighter(0.1), Palette.Sand))
            .Face((0, 0.46, 0), (0.35, 0.56, 0.34), Mood.Worried, size: 1.1, lift: -4)
            .Detail(0.6).Tube([(0.28, 0.5, 0), (0.52, 0.6, 0), (0.56, 0.95, -0.1)], [0.08, 0.05], Palette.Wood).Mirror())
        .Bone("Body/Head", (0, 0.96, -0.26), b => b.Detail(0.6)
            .Blob((0, 0.42, 0), (0.56, 0.44, 0.52), (Palette.LeafDark, Palette.Teal))
            .Blob((0.42, 0.2, 0), (0.36, 0.3, 0.42), (Palette.LeafDark, Palette.Teal.Darker(0.1)), seed: 2).Mirror())
        .Bone("Body/Head/Fruit", 0, b =>
        {
            // Every fruit belongs to this one bone, so they move together with it. In the model's
            // own space a fruit lies at its entry plus the pivots above it: the first, (0.5, 0.2,
            // 0.46), plus Head's (0, 0.96, -0.26) and Body's (0, 0.04, 0), comes to (0.5, 1.2,
            // 0.2) before any animation. A new entry in the table gives another fruit here with no
            // other change, and an empty table would leave the bone bare.
            foreach (Xyz at in s_BoomFruit)
            {
                // The group moves its origin to the fruit's place, so the numbers inside count
                // from the middle of the ball and are the same for each fruit. The parts overlap,
                // which leaves no gap between them: the stem starts at 0.14, inside the ball of
                // radius 0.17, and ends at 0.27, while the flame starts at 0.26. The ball's radius
                // has to stay above 0.14, or the stem would float free, and below the 0.2 of the
                // ball in FuseTreeGlow, or the shine would vanish inside the fruit.
                b.Group(at, fruit => fruit.Detail(0.7).Ball(0, 0.17, (Palette.Wine, Palette.Red)).Gloss()
                    .Cylinder((0, 0.14, 0), (0.03, 0.27, 0), 0.03, Palette.Cream, sides: 4)
                    .Cone((0.03, 0.26, 0), (0.05, 0.4, 0), 0.055, Palette.Sun, 4).Glow());
            }
        });

    /// <summary>The shine on the fruit of <see cref="FuseTree"/> while an enemy is near.</summary>
    public static readonly Mesh FuseTreeGlow = MeshBuilder.Build(b =>
    {
        // The shine is a ball of radius 0.2 round a fruit of radius 0.17, so it clears the skin by
        // 0.03 and the two surfaces do not fight for the same depth. It hides the fruit and the
        // foot of the stem, while the stem from about 0.2 to 0.27 and the flame up to 0.4 still
        // stand out at the top. The mesh has no bones, only offsets from its origin, so whatever
        // shows it has to supply the place and movement of the Fruit bone.
        foreach (Xyz at in s_BoomFruit) b.Group(at, glow => glow.Detail(0.8).Ball(0, 0.2, (Palette.Wine, Palette.Sun)).Gloss().Glow(0.4));
    });

    /// <summary>A dreaming bud in a frozen lotus, circled by splinters of ice.</summary>
    public static readonly Model FrostLotus = new Model()
        .Bone("Bed", 0, b => b.Detail(0.7).Cylinder(0, (0, 0.1, 0), 0.7, (Palette.Navy, Palette.Water), round: 0.03).Gloss())
        .Bone("Body", (0, 0.16, 0), b => b.Detail(0.75)
            .Leaf((0, 0.04, 0.1), (0, 0.26, 0.78), 0.44, (Palette.Blue, Palette.Ice), arch: -0.16).Around(7)
            .Leaf((0.05, 0.08, 0.12), (0.26, 0.5, 0.54), 0.38, (Palette.Purple.Lighter(0.3), Palette.White), arch: -0.22).Around(6))
        .Bone("Body/Head", (0, 0.24, 0), b => b
            .Ball((0, 0.3, 0), (0.35, 0.33, 0.33), (Palette.Ice, Palette.White)).Glow(0.25)
            .Face((0, 0.3, 0), (0.35, 0.33, 0.33), Mood.Sleepy, size: 1.25, lift: 10)
            .Cone((0, 0.56, -0.04), (0, 1.05, -0.08), 0.13, (Palette.Water, Palette.Ice), 4).Faceted().Gloss()
            .Cone((0.15, 0.52, -0.04), (0.34, 0.86, -0.08), 0.1, (Palette.Water, Palette.Ice), 4).Faceted().Gloss().Mirror())
        .Bone("Body/Shards", (0, 0.85, 0), b => b
            .Lathe((0.62, 0, 0.2), [(0, -0.16), (0.08, 0), (0, 0.2)], Palette.Ice, 4).Faceted().Glow(0.6).Around(3));

    /// <summary>A radish on the run with a lit fuse, at its full size.</summary>
    public static readonly Model Radish = new Model()
        .Pair("*Leg", (0.2, 0.34, 0), b =>
            b.Detail(0.6).Capsule(0, (0, -0.22, 0), 0.06, Palette.Cream).Ball((0, -0.26, 0.06), (0.12, 0.08, 0.17), Palette.Cream))
        .Bone("Body", (0, 0.28, 0), b => b
            .Ball((0, 0.46, 0), (0.52, 0.48, 0.5), Color.Hex("#F0386B"))
            .Recolor((point, red) => Color.Lerp(Palette.White, red, Maths.Clamp01((point.Y - 0.1f) * 5f))).Gloss(0.5)
            .Face((0, 0.46, 0), (0.52, 0.48, 0.5), Mood.Fierce, size: 1.05)
            .Detail(0.6).Tube([(0, 0.12, -0.3), (0, 0.06, -0.6), (0, 0.22, -0.76)], [0.1, 0.02], Palette.White)
            .Capsule((0.48, 0.42, 0), (0.66, 0.52, 0.18), 0.055, Palette.Cream, 0.1).Mirror())
        .Bone("Body/Head", (0, 0.9, 0), b => b.Detail(0.7)
            .Leaf(0, (0, 0.5, -0.42), 0.36, (Palette.LeafDark, Palette.Lime), blunt: 0.6)
            .Leaf(0, (0.44, 0.42, -0.14), 0.34, (Palette.LeafDark, Palette.Lime), blunt: 0.6).Mirror()
            .Tube([(0, 0, 0.02), (0, 0.24, 0.08), (0.06, 0.42, 0.2)], [0.035], Palette.Sand)
            .Star((0.06, 0.46, 0.22), 0.13, 0.06, Palette.Sun, points: 6).Glow())
        .Bone("Body/Head/Spark", (0.06, 0.46, 0.22));

    /// <summary>
    /// Adds a headband to Radish and keeps its bones, so the animator graph and the search for
    /// Spark in RadishAlly serve this model as well. The band's radius follows from the body, a
    /// ball with its middle at 0.46, a half-height of 0.48 and a half-width of 0.52. At a height of
    /// 0.8 the band is 0.34 / 0.48 = 0.71 of the way from the middle to the top, where the ball has
    /// narrowed to 0.52 * sqrt(1 - 0.71 * 0.71) = 0.37. A body of another size needs another band.
    /// </summary>
    public static readonly Model RadishVeteran = Radish.Extend().Bone("Body/Band", (0, 0.8, -0.02), b => b.Detail(0.7)
        .Torus(0, 0.37, 0.06, Palette.Sun).Leaf((0, 0, -0.36), (0.3, 0.04, -0.8), 0.18, Palette.Sun).Mirror(), turn: (-8, 0, 0));

    /// <summary>
    /// Starts from RadishVeteran, so it wears the headband as well as a belt of charges. The belt
    /// lies at 0.26 - 0.06 = 0.2 in the body's space, 0.54 of the way from the ball's middle to its
    /// foot, where the radius is 0.52 * sqrt(1 - 0.54 * 0.54) = 0.44, the same as the belt's. Both
    /// cylinders are mirrored, which makes four charges. They lean outwards as they rise, the first
    /// from 0.46 to 0.52, because the ball widens up to its middle, and their negative z keeps them
    /// clear of the face in front.
    /// </summary>
    public static readonly Model RadishChampion = RadishVeteran.Extend().Bone("Body/Charges", (0, 0.26, 0), b => b.Detail(0.6)
        .Torus((0, -0.06, 0), 0.44, 0.05, Palette.Bark)
        .Cylinder((0.46, -0.18, -0.2), (0.52, 0.16, -0.22), 0.085, Palette.Red).Mirror()
        .Cylinder((0.17, -0.18, -0.47), (0.19, 0.16, -0.54), 0.085, Palette.Red).Mirror());
}
