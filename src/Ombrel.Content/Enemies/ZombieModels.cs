/*
 * Builds the horde's four figures as shared Model values when the class is initialised. Each one
 * fills a ZombieShapes.Skeleton with joint offsets and five part builders, and Build hangs those
 * parts on the bones: legs on the body, arms and head on the chest, the jaw on the head. A part is
 * drawn about its own joint, so a Shoe's sole is minus Hips (0.7 and -0.7 for Sleepwalker), which
 * puts the feet at height 0. Stoop tilts the chest and is turned back at the arms and the head.
 * Change Hips, and the leg and its sole must follow.
 */
namespace Ombrel.Content;

/// <summary>The four figures of the horde, without their armour.</summary>
public static class ZombieModels
{
    /// <summary>
    /// One skin colour for each figure, read by its part builders for the skull, the jaw and, where
    /// the figure has them, the claws and the lantern eyes, so that parts on separate bones match.
    /// LanternEye darkens the colour itself, by 0.62 for the socket and 0.35 for the brow, so pass
    /// it the plain skin. Keep this line above the models: static initialisers run from top to
    /// bottom, and a part builder that ran inside Build would otherwise find a default Color here.
    /// </summary>
    private static readonly Color s_Lilac = Color.Hex("#A995D6"), s_Slate = Color.Hex("#7FA9C4"), s_Mauve = Color.Hex("#B57FA6"), s_Mint = Color.Hex("#8FCFC0");

    /// <summary>A lanky sleepwalker in striped pyjamas and slippers, who has lain so long that toadstools grow on his head.</summary>
    public static readonly Model Sleepwalker = new ZombieShapes.Skeleton(0.7, 0.15, (0.31, 0.5, 0.02), (0, 0.58, 0.08), Stoop: 14)
    {
        Leg = b => b
            .Cylinder((0, 0.05, 0), (0.01, -0.4, 0.04), 0.13, Palette.Navy.Lighter(0.1).Shaded(), 0.12)
            .Cylinder((0.01, -0.38, 0.04), (0.02, -0.62, 0), 0.06, s_Lilac, sides: 5)
            .Shoe(-0.7, Palette.Pink),
        Chest = b => b
            .Hoops([(0, -0.1), (0.31, -0.06), (0.32, 0.07), (0.3, 0.2), (0.3, 0.33), (0.3, 0.46), (0.22, 0.58), (0, 0.66)], Palette.Blue, Palette.Cream)
            .Scale((1, 1, 0.8))
            .Box((0.1, 0.14, 0.24), (0.17, 0.16, 0.03), Palette.Orange, 0).Turn(0, 20, 14)
            .Toadstool((-0.1, 0.42, -0.18), 0.85, Palette.Red).Turn(-55, 0, 15),
        Arm = b => b
            .Cylinder((-0.03, 0.02, -0.06), (0.07, -0.14, 0.24), 0.1, Palette.Blue.Shaded(), 0.125)
            .Cylinder((0.07, -0.14, 0.22), (0.03, -0.08, 0.52), 0.06, s_Lilac, sides: 5)
            .Claw((0.03, -0.08, 0.48), s_Lilac).Turn(18),
        Head = b => b.Skull(s_Lilac).LanternEye(1, 0.125, s_Lilac, scowl: -12).LanternEye(-1, 0.08, s_Lilac)
            .Toadstool((0.1, 0.58, -0.02), 1.45, Palette.Red).Turn(-8, 0, -16)
            .Toadstool((-0.15, 0.56, 0), 0.85, Palette.Orange).Turn(4, 0, 32),
        Jaw = b => b.ShovelJaw(s_Lilac),
    }.Build();

    /// <summary>A pot-bellied road mender with a ginger moustache and a bright waistcoat.</summary>
    public static readonly Model RoadMender = new ZombieShapes.Skeleton(0.6, 0.19, (0.38, 0.56, 0.02), (0, 0.68, 0.04), Stoop: 6)
    {
        Leg = b => b
            .Cylinder((0, 0.05, 0), (0.02, -0.32, 0.02), 0.16, Palette.Gunmetal.Shaded(), 0.12)
            .Cylinder((0.02, -0.28, 0.02), (0.02, -0.54, 0), 0.14, Palette.Sun.Shaded(), 0.11)
            .Shoe(-0.6, Palette.Sun, 1.1),
        Chest = b => b
            .Hoops([(0, -0.12), (0.34, -0.05), (0.42, 0.14), (0.42, 0.24), (0.39, 0.42), (0.37, 0.5), (0.26, 0.68), (0, 0.75)], Palette.White, Palette.Orange)
            .Scale((1, 1, 0.82)),
        Arm = b => b
            .Cylinder((-0.05, 0.04, -0.06), (0.12, -0.18, 0.14), 0.13, Palette.Gunmetal.Shaded(), 0.12)
            .Cylinder((0.12, -0.17, 0.1), (0.08, 0, 0.42), 0.075, s_Slate, sides: 5)
            .Claw((0.08, 0.02, 0.38), s_Slate, 1.15),
        Head = b => b.Skull(s_Slate).LanternEye(1, 0.095, s_Slate, 24).LanternEye(-1, 0.095, s_Slate, 24)
            .Cone((0.02, 0.24, 0.39), (0.36, 0.13, 0.36), 0.07, (Palette.Brick, Palette.Orange), sides: 4).Mirror()
            .Cone((0, 0.56, 0.16), (0, 0.84, 0.12), 0.11, (Palette.Brick, Palette.Orange), sides: 4).Repeat(3, (0, -0.025, -0.15)),
        Jaw = b => b.ShovelJaw(s_Slate, tusk: 0.07),
    }.Build();

    /// <summary>A barrel-chested caretaker in dungarees, whose fists nearly drag on the ground.</summary>
    public static readonly Model Caretaker = new ZombieShapes.Skeleton(0.55, 0.24, (0.56, 0.72, 0), (0, 0.8, 0.2), Stoop: 14)
    {
        Leg = b => b.Cylinder((0, 0.08, 0), (0.03, -0.44, 0), 0.2, Palette.Teal.Darker(0.35).Shaded(), 0.15).Shoe(-0.55, Palette.Bark, 1.25),
        Chest = b => b.Detail(0.85)
            .Ball((0, 0.58, -0.02), (0.58, 0.42, 0.43), s_Mauve.Shaded())
            .Lathe(0, [(0, -0.14), (0.36, -0.08), (0.49, 0.16), (0.54, 0.46)], Palette.Teal.Darker(0.25).Shaded()).Scale((1, 1, 0.82))
            .Extrude((0.27, 0.45, -0.02), [(-0.39, 0), (0.39, 0), (0.35, 0.28), (0.13, 0.51), (-0.13, 0.51), (-0.35, 0.28)], 0.12, Palette.Teal.Darker(0.2))
            .Turn(0, 90).Mirror()
            .Disc((0.27, 0.52, 0.4), 0.055, Palette.Gold, sides: 6).Turn(85).Mirror(),
        Arm = b => b.Detail(0.85)
            .Ball((0.03, -0.1, 0), (0.22, 0.32, 0.22), s_Mauve.Shaded()).Turn(0, 0, 18)
            .Cylinder((0.13, -0.34, 0.03), (0.12, -0.66, 0.26), 0.13, Palette.Sun.Shaded(), 0.17)
            .Ball((0.12, -0.74, 0.33), (0.22, 0.21, 0.23), Palette.Sun.Shaded()).Gloss(0.5),
        Head = b => b.Skull(s_Mauve, earTip: 0.4).LanternEye(1, 0.075, s_Mauve, 28).LanternEye(-1, 0.075, s_Mauve, 28),
        Jaw = b => b.ShovelJaw(s_Mauve, width: 1.2, tusk: 0.2),
    }.Build();

    /// <summary>A runt of an aviator in leather cap, goggles and scarf.</summary>
    public static readonly Model Aviator = new ZombieShapes.Skeleton(0.52, 0.13, (0.27, 0.42, 0.02), (0, 0.5, 0.05), Stoop: 10)
    {
        Leg = b => b.Cylinder((0, 0.05, 0), (0.01, -0.42, 0), 0.12, Palette.Sand.Shaded(), 0.06).Shoe(-0.52, Palette.Bark, 0.9),
        Chest = b => b
            .Ball((0, 0.22, 0), (0.29, 0.34, 0.25), Palette.Wood.Darker().Shaded())
            .Cylinder((0, 0.43, 0.02), (0, 0.56, 0.04), 0.26, Palette.Red, 0.22)
            .Extrude((0.1, 0.48, -0.2), [(0, -0.05), (0.3, -0.12), (0.62, -0.06), (0.5, 0.02), (0.62, 0.12), (0.3, 0.05), (0, 0.06)], 0.04, Palette.Red)
            .Turn(50, 70),
        Arm = b => b
            .Cylinder((-0.03, 0.02, -0.04), (0.08, -0.08, 0.36), 0.09, Palette.Wood.Darker().Shaded(), 0.07)
            .Claw((0.08, -0.08, 0.32), s_Mint, 0.9).Turn(15),
        Head = b => b.Skull(s_Mint)
            .Dome((0, 0.38, 0), (0.39, 0.3, 0.38), Palette.Bark.Shaded()).Turn(-18)
            .Group((0.155, 0.38, 0.3), goggle => goggle
                .Cylinder((0, 0, -0.05), (0, 0, 0.09), 0.15, Palette.Gold.Shaded(), sides: 10).Gloss()
                .Disc((0, 0, 0.094), 0.115, (ZombieShapes.Lantern, Palette.Orange), sides: 10).Turn(90).Glow(0.85)
                .Disc((-0.02, 0, 0.1), 0.035, Palette.Ink, sides: 7).Turn(90)).Turn(-5, 14).Mirror(),
        Jaw = b => b.ShovelJaw(s_Mint, width: 0.9),
    }.Build();
}
