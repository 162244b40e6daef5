/*
 * Describes each box as a colour, a body and a lid, from which BoxArt makes the shut and the open
 * picture. A body stands on y = 0 with its rim near 1, while a lid counts from the rim, so y = 0.1
 * in a lid is 1.1 on the shut box. Sides are modelled once, facing +z, and turned to all four by
 * Around(4). Repeat counts the first copy: the crate's planks lie at 0.17, 0.495 and 0.82, and
 * being 0.29 high leave gaps of 0.035.
 */
namespace Ombrel.Content;

/// <summary>The three blind boxes, and the wrapped present that every gift package comes in.</summary>
public static class BoxModels
{
    /// <summary>A slatted seed crate under a turf lid, with something already sprouting.</summary>
    public static readonly BoxArt Plant = new(Theme.Leaf,
        b => b.Detail(1.6)
            .Box((0, 0.5, 0), (1.2, 1, 1.2), Palette.Bark, 0.02)
            .Group(0, side => side
                .Box((0, 0.17, 0.61), (1.2, 0.29, 0.08), Palette.Wood.Lighter(0.15).Shaded(), 0.03).Repeat(3, (0, 0.325, 0))
                .Box((0.6, 0.49, 0.6), (0.2, 1, 0.2), Palette.Wood.Darker(0.15).Shaded(), 0.05)).Around(4)
            .Group(0, side => Medal(side, Palette.Leaf)).Around(4),
        b => b.Detail(1.6)
            .Box((0, 0.1, 0), (1.5, 0.26, 1.5), (Palette.Leaf, Palette.Lime), 0.12)
            .Group(0, side => side.Ball((-0.52, -0.01, 0.7), (0.2, 0.14, 0.08), Palette.Leaf).Repeat(4, (0.346, 0, 0))).Around(4)
            .Tube([(0, 0.15, 0), (0.04, 0.4, 0), (0, 0.62, 0)], [0.08, 0.055], Palette.LeafDark)
            .Leaf((0, 0.56, 0), (0.62, 0.86, 0.12), 0.46, (Palette.Leaf, Palette.Lime)).Turn(30).Mirror()
            .Group((0.42, 0.27, 0.42), Daisy).Group((-0.46, 0.27, 0.3), Daisy));

    /// <summary>A steel case with orange corner guards, a handle and a clip of rounds on top.</summary>
    public static readonly BoxArt Weapon = new(Theme.Sky,
        b => b.Detail(1.6)
            .Box((0, 0.5, 0), (1.28, 1, 1.28), (Palette.Navy, Palette.Blue), 0.08).Gloss(0.3)
            .Group(0, side => side
                .Box((0.57, 0.48, 0.57), (0.22, 0.9, 0.22), Palette.Steel.Shaded(), 0.06).Gloss()
                .Box((0.55, 0.11, 0.55), (0.34, 0.24, 0.34), Palette.Orange.Shaded(), 0.07)
                .Ball((0.56, 0.4, 0.68), 0.035, Palette.Gunmetal).Repeat(2, (0, 0.3, 0)).Mirror()).Around(4)
            .Group(0, side => Medal(side, Palette.Orange)).Around(4),
        b => b.Detail(1.6)
            .Box((0, 0.12, 0), (1.42, 0.28, 1.42), (Palette.Blue, Palette.Blue.Lighter(0.25)), 0.08).Gloss(0.3)
            .Box((0.58, 0.12, 0.58), (0.36, 0.34, 0.36), Palette.Orange.Shaded(), 0.08).Around(4)
            .Box((0, 0.06, 0.72), (0.26, 0.24, 0.08), Palette.Steel.Shaded(), 0.03).Gloss().Around(4)
            .Box((0, 0.3, 0), (0.92, 0.14, 0.36), Palette.Gunmetal, 0.04)
            .Group((-0.28, 0.3, 0), Round).Repeat(3, (0.28, 0, 0)));

    /// <summary>A purple casket in gold trim, with a star on top.</summary>
    public static readonly BoxArt Mixed = new(Theme.Plum,
        b => b.Detail(1.6)
            .Box((0, 0.52, 0), (1.26, 0.96, 1.26), (Palette.Purple.Darker(0.25), Palette.Purple.Lighter(0.15)), 0.08).Gloss(0.3)
            .Box((0, 0.08, 0), (1.4, 0.16, 1.4), Palette.Gold.Shaded(), 0.06).Gloss()
            .Cylinder((0.6, 0.1, 0.6), (0.6, 1, 0.6), 0.09, Palette.Gold.Shaded()).Gloss().Around(4)
            .Group(0, side => Medal(side, Palette.Pink.Darker(0.15))).Around(4),
        b => b.Detail(1.6)
            .Box((0, 0.06, 0), (1.46, 0.18, 1.46), Palette.Gold.Shaded(), 0.07).Gloss()
            .Box((0, 0.24, 0), (1.28, 0.3, 1.28), (Palette.Purple, Palette.Purple.Lighter(0.3)), 0.13).Taper(0.78).Gloss(0.3)
            .Ball((0.62, 0.2, 0.62), 0.11, Palette.Teal.Lighter(0.2)).Gloss().Around(4)
            .Dome((0, 0.37, 0), (0.22, 0.12, 0.22), Palette.Gold).Gloss()
            .Star((0, 0.72, 0), 0.36, 0.18, Palette.Sun.Shaded()).Gloss());

    /// <summary>
    /// Picks the art for a box type by handing out the shared instances above, so calling it again
    /// and again, as SelectedBoxView does for each light, builds nothing new. Mixed is also the
    /// fallback: a type added to the enum without a case here shows the purple casket and raises no
    /// error.
    /// </summary>
    public static BoxArt Of(BlindBoxType type) => type switch
    {
        BlindBoxType.Plant => Plant,
        BlindBoxType.Weapon => Weapon,
        _ => Mixed,
    };

    /// <summary>A present in spotted paper, tied with a bow.</summary>
    public static BoxArt Present(Color paper, Color ribbon) => new(paper,
        b => b.Detail(1.6)
            .Box((0, 0.5, 0), (1.26, 1, 1.26), paper.Shaded(), 0.07)
            .Group(0, side => side
                .Box((0, 0.5, 0.62), (0.3, 1, 0.06), ribbon.Shaded(), 0.02).Gloss(0.5)
                .Ball((0.39, 0.26, 0.625), (0.09, 0.09, 0.015), paper.Lighter(0.55)).Repeat(2, (0, 0.42, 0)).Mirror()).Around(4),
        b => b.Detail(1.6)
            .Box((0, 0.1, 0), (1.44, 0.3, 1.44), (paper, paper.Lighter(0.25)), 0.08)
            .Box((0, 0.1, 0), (0.32, 0.35, 1.49), ribbon, 0.04).Gloss(0.5).Box((0, 0.1, 0), (1.49, 0.35, 0.32), ribbon, 0.04).Gloss(0.5)
            .Tube([(0, 0.32, 0), (0.24, 0.66, 0), (0.52, 0.7, 0), (0.56, 0.42, 0), (0.06, 0.3, 0)], [0.08, 0.13, 0.14, 0.12, 0.08], ribbon.Shaded())
            .Gloss(0.5).Mirror()
            .Ball((0, 0.38, 0.03), 0.17, ribbon.Shaded()).Gloss(0.5));

    /// <summary>A question mark on a gold-rimmed disc, on the side that faces +z.</summary>
    private static void Medal(MeshBuilder b, Color color) => b
        .Cylinder((0, 0.48, 0.6), (0, 0.48, 0.69), 0.37, Palette.Gold, round: 0.025).Gloss()
        .Cylinder((0, 0.48, 0.6), (0, 0.48, 0.705), 0.31, color.Darker(0.1))
        .Tube([(0.11, 0.58, 0.71), (0.06, 0.67, 0.71), (-0.06, 0.67, 0.71), (-0.11, 0.57, 0.71), (-0.01, 0.49, 0.71), (0, 0.42, 0.71)],
            [0.046, 0.046], Palette.White)
        .Ball((0, 0.28, 0.71), 0.052, Palette.White);

    /// <summary>
    /// A flower lying flat around its origin. Around(6) turns only the petal before it, so the
    /// centre has to be added afterwards. A petal reaches from 0.02 to 0.2 from the middle, and the
    /// centre's radius of 0.06 covers the inner ends. The crate's lid sets it at 0.27, where the
    /// petals' underside, at 0.235, just clears the turf's top at 0.23.
    /// </summary>
    private static void Daisy(MeshBuilder b) => b.Ball((0, 0, 0.11), (0.06, 0.035, 0.09), Palette.White).Around(6).Ball((0, 0.03, 0), 0.06, Palette.Sun);

    /// <summary>
    /// A cartridge standing on its origin. The tip is an ellipsoid centred on the case's upper end,
    /// at 0.36, so its lower half hides inside the case (radius 0.1 against 0.115) and its point
    /// reaches 0.6. On the weapon lid three stand 0.28 apart, which leaves 0.05 between cases 0.23
    /// wide, and they start at 0.3, inside the base whose top is at 0.37, so none seems to float.
    /// </summary>
    private static void Round(MeshBuilder b) => b
        .Ball((0, 0.36, 0), (0.1, 0.24, 0.1), Palette.Brick.Lighter(0.15)).Gloss()
        .Cylinder(0, (0, 0.36, 0), 0.115, Palette.Gold.Shaded(), round: 0.02).Gloss();
}
