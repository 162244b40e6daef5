namespace Ombrel.Content;

/// <summary>What the horde has in common: dusk-coloured skin, lantern eyes, a shovel of a jaw and grasping hands.</summary>
internal static class ZombieShapes
{
    public static readonly Color Lantern = Color.Hex("#FFE14D");

    private static readonly Color s_Gullet = Color.Hex("#4A1430");

    /// <summary>The bones that <see cref="ZombieClips"/> moves. Sizes are from the hips, which stand at <see cref="Hips"/>.</summary>
    public sealed record Skeleton(double Hips, double LegSpread, Xyz Shoulder, Xyz Neck, double Stoop)
    {
        public const string ChestPath = "Body/Chest", HeadPath = "Body/Chest/Head";

        public required Action<MeshBuilder> Leg { get; init; }
        public required Action<MeshBuilder> Chest { get; init; }
        public required Action<MeshBuilder> Arm { get; init; }
        public required Action<MeshBuilder> Head { get; init; }
        public required Action<MeshBuilder> Jaw { get; init; }

        public Model Build() => new Model()
            .Bone("Body", (0, Hips, 0))
            .Pair("Body/*Leg", (LegSpread, 0, 0), b => Leg(b.Detail(0.7)))
            .Bone(ChestPath, 0, b => Chest(b.Detail(0.75)), turn: (Stoop, 0, 0))
            .Pair($"{ChestPath}/*Arm", Shoulder, b => Arm(b.Detail(0.65)), turn: (-Stoop, 0, 0))
            .Bone(HeadPath, Neck, b => Head(b.Detail(0.85)), turn: (-Stoop - 8, 0, 0))
            .Bone($"{HeadPath}/Jaw", (0, 0.12, -0.02), b => Jaw(b.Detail(0.8)), turn: (12, 0, 0));
    }

    /// <summary>A head without eyes: cranium, open mouth, upper teeth and pointed ears.</summary>
    public static MeshBuilder Skull(this MeshBuilder b, Color skin, double earTip = 0.56) => b
        .Ball((0, 0.33, 0.04), (0.37, 0.31, 0.35), skin.Shaded())
        .Cylinder((0, 0.02, 0.1), (0, 0.19, 0.1), 0.24, s_Gullet, 0.28, sides: 8)
        .Box((-0.055, 0.145, 0.375), (0.085, 0.1, 0.04), Palette.Bone, 0).Repeat(2, (0.1, 0.015, 0))
        .Cone((0.32, 0.3, 0), (earTip, 0.4, -0.08), 0.1, (skin, skin.Lighter()), sides: 4).Mirror();

    /// <summary>A glowing eye in a dark socket, under a brow that scowls by so many degrees. <paramref name="side"/> is 1 or -1.</summary>
    public static MeshBuilder LanternEye(this MeshBuilder b, int side, double radius, Color skin, double scowl = 18) =>
        b.Group((side * 0.155, 0.37, 0.325), eye => eye
            .Cylinder((0, 0, -0.06), (0, 0, 0.025), radius * 1.28, skin.Darker(0.62), sides: 8)
            .Dome((0, 0, 0.02), (radius, radius * 0.6, radius), (Palette.Orange.Lighter(0.3), Lantern)).Turn(90).Glow(0.85)
            .Disc((-side * 0.012, -0.008, 0.022 + radius * 0.6), 0.03, Palette.Ink, sides: 7).Turn(90)
            .Box((0, radius * 1.02, 0.03), (radius * 2.7, 0.065, 0.11), skin.Darker(0.35), 0).Turn(0, 0, side * scowl)).Turn(-6, side * 20);

    /// <summary>A lower jaw about its hinge, with two tusks.</summary>
    public static MeshBuilder ShovelJaw(this MeshBuilder b, Color skin, double width = 1, double tusk = 0.13) => b
        .Dome((0, 0, 0.16), (0.33 * width, 0.19, 0.32), (skin, skin.Darker(0.25))).Turn(180)
        .Disc((0, 0.004, 0.16), 0.26, s_Gullet, sides: 8)
        .Disc((0, 0.012, 0.27), 0.12, Palette.Pink.Darker(0.15), sides: 6)
        .Cone((0.18 * width, -0.01, 0.38), (0.21 * width, tusk, 0.42), 0.05, Palette.Bone, sides: 4).Mirror();

    /// <summary>A hand from its wrist along +z, the fingers hooked.</summary>
    public static MeshBuilder Claw(this MeshBuilder b, Xyz wrist, Color skin, double size = 1) => b.Group(wrist, hand => hand
        .Ball((0, 0, 0.07), (0.125, 0.08, 0.13), skin.Shaded())
        .Cone((-0.07, 0.01, 0.13), (-0.08, -0.12, 0.29), 0.052, (skin, skin.Lighter()), sides: 3).Repeat(3, (0.075, 0, 0))).Scale(size);

    /// <summary>A rounded shoe whose sole lies at <paramref name="sole"/>.</summary>
    public static MeshBuilder Shoe(this MeshBuilder b, double sole, Color color, double size = 1) =>
        b.Dome((0.02, sole, 0.08 * size), (0.15 * size, 0.18 * size, 0.25 * size), color.Shaded()).Turn(0, 10);

    /// <summary>A body of level stripes, from one ring of (radius, height) to the next, in two colours by turns.</summary>
    public static MeshBuilder Hoops(this MeshBuilder b, (double Radius, double Height)[] rings, Color first, Color second, int sides = 10) => b.Group(0, body =>
    {
        for (int i = 1; i < rings.Length; i++) body.Lathe(0, [rings[i - 1], rings[i]], i % 2 == 1 ? first : second, sides);
    });

    public static MeshBuilder Toadstool(this MeshBuilder b, Xyz foot, double size, Color cap) => b.Group(foot, stool => stool
        .Cylinder(0, (0, 0.17, 0), 0.045, Palette.Bone, 0.035, sides: 4)
        .Dome((0, 0.15, 0), (0.16, 0.12, 0.16), (cap, cap.Lighter(0.45))).Glow(0.25)).Scale(size);
}
