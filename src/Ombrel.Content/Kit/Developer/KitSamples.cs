/*
 * Defines sample figures and props as static models that are built once, when the class is first
 * used, and placed as often as needed by KitShowcase. A model takes shapes from a builder lambda,
 * and the figures add named bones whose path, such as "Stem/Head", sets the parent. Positions
 * inside a bone are relative to that bone, so moving a parent carries its children along.
 * Modifiers such as Mirror, Around and Repeat follow the shape they apply to, which makes the
 * order of calls part of the design.
 */
namespace Ombrel.Content;

/// <summary>Small worked examples of the model kit, shown in its developer scene.</summary>
public static class KitSamples
{
    /// <summary>
    /// The head's pivot at 0.85 is the upper end of the stem tube, so the two stay joined when the
    /// head turns; change one and the other has to follow. The face repeats the ball's centre and
    /// radii in order to lie on its surface.
    /// </summary>
    public static readonly Model Bellflower = new Model(b => b
            .Dome(0, (0.42, 0.12, 0.42), Palette.Soil.Shaded()).Lumpy(0.03, 0.25)
            .Leaf((0, 0.08, 0.05), (0.35, 0.14, 0.62), 0.42, (Palette.LeafDark, Palette.Lime), arch: 0.25).Around(5))
        .Bone("Stem", 0, b => b
            .Tube([(0, 0, 0), (0, 0.35, -0.1), (0, 0.85, 0)], [0.1, 0.07], (Palette.LeafDark, Palette.Leaf))
            .Leaf((0.03, 0.38, -0.08), (0.5, 0.62, 0.05), 0.26, (Palette.Leaf, Palette.Lime)).Mirror())
        .Bone("Stem/Head", (0, 0.85, 0), b => b
            .Ball((0, 0.28, 0.04), (0.44, 0.39, 0.4), (Palette.Skin, Palette.Lemon))
            .Face((0, 0.28, 0.04), (0.44, 0.39, 0.4), lift: -6)
            .Leaf((0, 0.76, 0), (0, 0.46, 0.56), 0.46, (Palette.Purple, Palette.Pink), arch: 0.2, blunt: 0.6).Around(7)
            .Tube([(0, 0.72, 0), (0.03, 0.92, -0.03), (0.16, 1, -0.06)], [0.07, 0.035], Palette.Leaf));

    /// <summary>
    /// The cap is its own bone on the nut, so it can tilt separately. Its pivot at 0.88 lies below
    /// the top of the ball, 0.52 + 0.56 = 1.08, so the dome closes over the nut without a gap.
    /// </summary>
    public static readonly Model Acorn = new Model(b => b.Leaf((0, 0.03, 0.05), (0.2, 0.3, 0.7), 0.5, (Palette.LeafDark, Palette.Leaf), arch: -0.15).Around(6))
        .Bone("Nut", (0, 0.08, 0), b => b
            .Ball((0, 0.52, 0), (0.5, 0.56, 0.48), (Palette.Wood, Palette.Sun.Lighter(0.3))).Gloss(0.4)
            .Face((0, 0.52, 0), (0.5, 0.56, 0.48), Mood.Fierce, size: 0.9, lift: -4))
        .Bone("Nut/Cap", (0, 0.88, -0.04), b => b
            .Dome(0, (0.54, 0.36, 0.54), (Palette.Bark, Palette.Wood))
            .Leaf((0, 0.26, 0.3), (0, -0.04, 0.6), 0.3, Palette.Bark.Shaded(), blunt: 0.7).Around(11)
            .Tube([(0, 0.3, 0), (0, 0.5, 0), (-0.12, 0.62, 0)], [0.08, 0.05], Palette.Bark), turn: (-14, 0, 5));

    /// <summary>
    /// The leg offsets add up to the height of the hips: 0.72 - 0.04 - 0.3 puts the lower leg's
    /// pivot at 0.38, and the foot, centred 0.3 below and 0.16 tall, ends at 0. Changing a leg
    /// length therefore means changing the hips too. The spine leans by 12 and the head turns back
    /// by 14, which keeps the face looking ahead.
    /// </summary>
    public static readonly Model Shambler = new Model()
        .Bone("Hips", (0, 0.72, 0), b => b.Box(0, (0.5, 0.24, 0.34), Palette.Navy, 0.1))
        .Pair("Hips/*UpperLeg", (0.14, -0.04, 0), b => b.Capsule(0, (0, -0.28, 0.03), 0.115, Palette.Navy))
        .Pair("Hips/*UpperLeg/*LowerLeg", (0, -0.3, 0.03), b => b
            .Capsule(0, (0, -0.24, -0.03), 0.08, Palette.Rot)
            .Box((0, -0.3, 0.05), (0.22, 0.16, 0.38), Palette.Bark.Shaded(), 0.07))
        .Bone("Hips/Spine", (0, 0.06, 0), b => b
            .Box((0, 0.28, 0), (0.52, 0.6, 0.38), Palette.Orange.Shaded(), 0.15).Taper(1.2)
            .Ball((0, 0.14, 0.19), 0.035, Palette.Cream).Repeat(3, (0, 0.13, 0.008)), turn: (12, 0, 0))
        .Pair("Hips/Spine/*UpperArm", (0.33, 0.46, 0), b => b
            .Capsule(0, (0.03, -0.03, 0.22), 0.11, Palette.Orange)
            .Capsule((0.03, -0.03, 0.25), (0, 0.04, 0.55), 0.065, Palette.Rot)
            .Ball((0, 0.01, 0.64), (0.11, 0.07, 0.13), Palette.Rot).Turn(25))
        .Bone("Hips/Spine/Head", (0, 0.58, 0.04), b => b
            .Ball((0, 0.3, 0.03), (0.38, 0.37, 0.35), Palette.Rot.Shaded())
            .Face((0, 0.3, 0.03), (0.38, 0.37, 0.35), Mood.Dazed)
            .Ball((0.38, 0.28, 0), (0.05, 0.09, 0.07), Palette.Rot).Mirror()
            .Lathe((0, 0.55, -0.03), [(0, 0), (0.5, -0.02), (0.5, 0.02), (0.29, 0.07), (0.24, 0.26), (0, 0.3)], Palette.Sand.Shaded())
            .Turn(-14), turn: (-14, 0, 8));

    /// <summary>
    /// The trunk starts 0.3 below the ground and ends at 2.4, inside the crown, whose underside is
    /// near 3.3 - 1.3 = 2, so neither end shows. Around applies only to the lower blob, giving
    /// three.
    /// </summary>
    public static readonly Model Tree = new(b => b
        .Tube([(0, -0.3, 0), (0.1, 1.1, 0), (-0.1, 2.4, 0)], [0.45, 0.26, 0.22], (Palette.Bark, Palette.Wood))
        .Blob((0, 3.3, 0), (1.5, 1.3, 1.5), (Palette.LeafDark, Palette.Lime))
        .Blob((0.3, 2.5, 1), (1, 0.8, 1), (Palette.LeafDark, Palette.Leaf.Lighter(0.1)), seed: 2).Around(3));

    /// <summary>
    /// Faceted is repeated because it belongs to the blob before it, and the second seed keeps the
    /// small rock from being a copy of the large one.
    /// </summary>
    public static readonly Model Rocks = new(b => b.Detail(0.5)
        .Blob((0, 0.25, 0), (0.8, 0.6, 0.65), (Palette.StoneDark, Palette.Stone), 0.25).Faceted()
        .Blob((0.85, 0.1, 0.3), (0.4, 0.3, 0.35), (Palette.StoneDark, Palette.Stone), 0.25, seed: 3).Faceted());

    /// <summary>
    /// Forty boards at steps of 0.6 run from -11.7 to -11.7 + 39 × 0.6 = 11.7, centred on the
    /// origin. The rails are 24 long and so reach just past the outer boards.
    /// </summary>
    public static readonly Model Fence = new(b => b
        .Extrude((-11.7, 0, 0), [(-0.2, 0), (0.2, 0), (0.2, 1), (0, 1.25), (-0.2, 1)], 0.1, Palette.White.Shaded(), 0.025).Repeat(40, (0.6, 0, 0))
        .Box((0, 0.35, 0.09), (24, 0.14, 0.08), Palette.Bone, 0).Repeat(2, (0, 0.45, 0)));

    /// <summary>
    /// The lid is a full cylinder whose axis lies on the box's upper edge, so its lower half is
    /// hidden inside. The bands are 0.81 deep against 0.75 and have a radius of 0.4 against 0.36,
    /// which keeps them clear of the wood. Only one band is modelled; Mirror makes the other.
    /// </summary>
    public static readonly Model Chest = new(b => b
        .Box((0, 0.3, 0), (1.1, 0.6, 0.75), Palette.Wood.Shaded(), 0.07)
        .Cylinder((-0.53, 0.6, 0), (0.53, 0.6, 0), 0.36, Palette.Wood, round: 0.05)
        .Group((0.36, 0, 0), band => band
            .Box((0, 0.3, 0), (0.15, 0.6, 0.81), Palette.Gold, 0.02)
            .Cylinder((-0.07, 0.6, 0), (0.07, 0.6, 0), 0.4, Palette.Gold)).Gloss().Mirror()
        .Star((0, 0.52, 0.41), 0.2, 0.09, Palette.Sun.Shaded()).Gloss());
}
