/*
 * Shapes the player's figure, hat, radish and portrait from coloured primitives, held in static
 * fields. Figure lays out a tree of bones by path and gives the visible parts to mesh callbacks,
 * either inline or in Waist, Torso, Sprout, Face and Plait. A callback draws in its own bone's
 * space, so moving a bone carries its shapes along. Pair takes paths with a star where HumanBones
 * spells out Left and Right, so a bone renamed in one must be renamed in the other.
 */
using static Ombrel.Content.Palette;

namespace Ombrel.Content;

/// <summary>The hero: a gardener in dungarees and rubber boots, with red plaits, a straw hat and a seedling on her back.</summary>
public static class GardenerModel
{
    /// <summary>The bones that clips and the character's components go by.</summary>
    public const string Hips = "rig:Hips", Spine = "rig:Spine", Chest = "rig:Spine2", Head = "rig:Head";
    /// <summary>
    /// Support Offset hangs straight from Armature and so does not follow the hips; the carry
    /// pivot, its grip and the seedling move with the chest.
    /// </summary>
    public const string CarryPivot = "Carry Pivot", CarryGrip = "Carry Grip", SupportOffset = "Support Offset", Seedling = "Seedling";

    /// <summary>
    /// The paths build on one another, so moving a bone here moves its children too. rig:Spine1 has
    /// no constant and is spelled again in Figure; the two must agree.
    /// </summary>
    private const string HipsPath = $"Armature/{Hips}", ChestPath = $"{HipsPath}/{Spine}/rig:Spine1/{Chest}", HeadPath = $"{ChestPath}/rig:Neck/{Head}";
    private const string ArmPath = $"{ChestPath}/rig:*Shoulder/rig:*Arm", LegPath = $"{HipsPath}/rig:*UpLeg";

    /// <summary>Where the hat sits on the head.</summary>
    public static readonly Vector3 HatSeat = new(0f, 0.38f, -0.02f);

    /// <summary>The rig's name for each <see cref="HumanBone"/>.</summary>
    public static readonly string[] HumanBones =
    [
        Hips, Spine, Chest, "rig:Neck", Head, "rig:LeftArm", "rig:LeftForeArm", "rig:LeftHand", "rig:RightArm", "rig:RightForeArm", "rig:RightHand",
        "rig:LeftUpLeg", "rig:LeftLeg", "rig:LeftFoot", "rig:RightUpLeg", "rig:RightLeg", "rig:RightFoot",
    ];

    /// <summary>
    /// Static fields are set in textual order, so these stay above the models whose callbacks read
    /// them.
    /// </summary>
    private static readonly Color s_Denim = Color.Hex("#3F7FD0"), s_Shirt = Color.Hex("#FFF1CF"), s_Hair = Color.Hex("#D9602B"), s_Straw =
        Color.Hex("#F2CB6B");

    /// <summary>
    /// Offsets are from the parent bone, so heights add up. Down the leg, 0.72 - 0.04 - 0.3 - 0.28
    /// puts the foot at 0.1, and the sole's centre, 0.08 lower, at 0.02: half the sole's 0.04
    /// thickness, so the boots stand on zero. A change to one leg offset needs another to make up
    /// for it.
    /// </summary>
    public static readonly Model Figure = new Model()
        .Bone("Armature", 0)
        .Bone(HipsPath, (0, 0.72, 0), Waist)
        .Bone($"{HipsPath}/{Spine}", (0, 0.08, 0))
        .Bone($"{HipsPath}/{Spine}/rig:Spine1", (0, 0.1, 0), b => b.Detail(1.25).Ball(0, (0.2, 0.19, 0.16), s_Denim))
        .Bone(ChestPath, (0, 0.14, 0), Torso)
        .Bone($"{ChestPath}/{Seedling}", (0, 0.06, -0.26), Sprout)
        .Bone($"{ChestPath}/{CarryPivot}", 0)
        .Bone($"{ChestPath}/{CarryPivot}/{CarryGrip}", (0.14, -0.14, 0.28))
        .Bone($"Armature/{SupportOffset}", 0)
        .Bone($"{ChestPath}/rig:Neck", (0, 0.17, 0))
        .Bone(HeadPath, (0, 0.04, 0), Face)
        .Pair($"{HeadPath}/*Plait", (0.22, 0.16, -0.1), Plait, turn: (8, 0, 22))
        .Pair($"{ChestPath}/rig:*Shoulder", (0.1, 0.07, 0))
        .Pair(ArmPath, (0.13, 0, 0), b => b.Detail(1.25)
            .Capsule(0, (0, -0.17, 0), 0.082, s_Shirt.Shaded(), 0.07).Torus((0, -0.2, 0), 0.055, 0.028, s_Shirt.Darker(0.08))
            .Ball((0, -0.26, 0), 0.054, Skin))
        .Pair($"{ArmPath}/rig:*ForeArm", (0, -0.26, 0), b => b.Detail(1.25)
            .Capsule(0, (0, -0.18, 0), 0.053, Skin).Cylinder((0, -0.13, 0), (0, -0.22, 0), 0.078, Sun.Darker(0.1), 0.058, round: 0.012))
        .Pair($"{ArmPath}/rig:*ForeArm/rig:*Hand", (0, -0.26, 0), b => b.Detail(1.25)
            .Ball(0, (0.066, 0.07, 0.074), Sun.Shaded()).Ball((-0.04, 0.025, 0.045), 0.03, Sun))
        .Pair(LegPath, (0.11, -0.04, 0), b => b.Detail(1.2).Capsule(0, (0, -0.29, 0), 0.108, s_Denim.Shaded(), 0.088))
        .Pair($"{LegPath}/rig:*Leg", (0, -0.3, 0), b => b.Detail(1.2)
            .Ball((0, 0, 0.065), (0.055, 0.06, 0.03), Orange)
            .Cylinder((0, -0.3, 0), (0, -0.07, 0), 0.078, LeafDark.Shaded(), 0.098).Gloss(0.4).Torus((0, -0.07, 0), 0.088, 0.022, Lime))
        .Pair($"{LegPath}/rig:*Leg/rig:*Foot", (0, -0.28, 0), b => b.Detail(1.2)
            .Ball((0, -0.025, 0.055), (0.092, 0.072, 0.15), LeafDark.Shaded()).Gloss(0.4).Box((0, -0.08, 0.052), (0.175, 0.04, 0.29), Bark, 0.02));

    /// <summary>
    /// The profile runs up the inside, under the brim and back over the top, which makes a hollow
    /// shell. Seated at 0.38, its inner crown reaches 0.54, just clear of the hair's top at 0.5 in
    /// Face.
    /// </summary>
    public static readonly Model Hat = new(b => b.Group(0, hat => hat.Detail(1.25)
        .Lathe(0, [(0, 0.16), (0.18, 0.14), (0.22, 0), (0.38, -0.035), (0.44, -0.025), (0.44, -0.005), (0.36, 0), (0.245, 0.035), (0.225, 0.14),
            (0.16, 0.195), (0, 0.205)], s_Straw.Shaded())
        .Torus((0, -0.016, 0), 0.435, 0.017, s_Straw.Darker(0.16)).Torus((0, 0.004, 0), 0.33, 0.008, s_Straw.Darker(0.12))
        .Cylinder((0, 0.03, 0), (0, 0.09, 0), 0.256, Red, 0.244)
        .Leaf((0, 0.06, -0.25), (0.08, -0.01, -0.47), 0.08, Red).Mirror()
        .Group((0.22, 0.09, -0.12), daisy => daisy.Leaf(0, (0, 0.1, 0.01), 0.05, White, blunt: 1).Around(7, (0, 0, 1)).Ball((0, 0, 0.015), 0.034, Sun))
        .Turn(-15, 120))
        .Turn(-9));

    /// <summary>The radish in the hand, held by its leaves.</summary>
    public static readonly Model Radish = new(b => b.Detail(1.2)
        .Ball((0, 0.13, 0.03), 0.13, (Pink, Color.Hex("#E8204A"))).Gloss(0.4)
        .Face((0, 0.13, 0.03), 0.13, Mood.Fierce)
        .Group((0, 0.24, 0.03), top => top.Leaf(0, (0, 0.17, 0.08), 0.09, Leaf.Shaded(), blunt: 0.6).Around(3)));

    /// <summary>
    /// Reuses Face with the head bone as origin, so the plaits need the same offset and turn as in
    /// Figure.
    /// </summary>
    public static readonly Sprite Portrait = new Model(Face)
        .Pair("*Plait", (0.22, 0.16, -0.1), Plait, turn: (8, 0, 22)).IconFrom(new IconView(Yaw: 16f, Pitch: 4f));

    /// <summary>
    /// The belt ring is squashed to 0.203 by 0.164 to follow the oval hips, and the buckle sits at
    /// its front edge.
    /// </summary>
    private static void Waist(MeshBuilder b) => b.Detail(1.25)
        .Ball(0, (0.225, 0.16, 0.175), s_Denim.Shaded())
        .Group((0, 0.07, 0), belt => belt.Torus(0, 0.195, 0.026, Bark)).Scale((1.04, 1, 0.84))
        .Box((0, 0.07, 0.185), (0.07, 0.06, 0.02), Gold, 0.01).Gloss()
        .Box((0.09, -0.03, -0.16), (0.1, 0.09, 0.025), s_Denim.Lighter(0.25), 0.012).Turn(-12, -18).Mirror()
        .Box((-0.225, 0, 0), (0.06, 0.13, 0.13), Wood.Shaded(), 0.025);

    /// <summary>
    /// The pot on the back rises from -0.2 to 0.06, the height of the Seedling bone; move the pot
    /// and that bone together.
    /// </summary>
    private static void Torso(MeshBuilder b) => b.Detail(1.25)
        .Ball(0, (0.215, 0.175, 0.155), s_Shirt.Shaded())
        .Box((0, -0.04, 0.128), (0.22, 0.18, 0.06), s_Denim, 0.028)
        .Leaf((0, -0.08, 0.16), (0.03, 0.02, 0.165), 0.055, Lime)
        .Tube([(0.09, 0.02, 0.15), (0.115, 0.135, 0.07), (0.115, 0.14, -0.06), (0.08, -0.04, -0.15)], [0.024], s_Denim).Mirror()
        .Ball((0.09, 0.025, 0.17), 0.022, Gold).Gloss().Mirror()
        .Torus((0, 0.17, 0), 0.085, 0.04, Red.Shaded()).Cone((0, 0.16, 0.11), (0, 0.05, 0.17), 0.06, Red)
        .Lathe((0, -0.2, -0.26), [(0, 0), (0.095, 0), (0.13, 0.19), (0.15, 0.19), (0.15, 0.26), (0.12, 0.26), (0.12, 0.24)], Brick.Shaded())
        .Disc((0, 0.045, -0.26), 0.125, Soil.Darker()).Torus((0, -0.09, -0.26), 0.117, 0.014, Bark);

    /// <summary>
    /// The stem starts 0.03 below its bone, which is under the soil's surface at 0.045 in Torso, so
    /// no gap shows at the root.
    /// </summary>
    private static void Sprout(MeshBuilder b) => b.Detail(1.2)
        .Tube([(0, -0.03, 0), (0.01, 0.04, -0.02), (0, 0.1, -0.05)], [0.016, 0.012], Leaf)
        .Leaf((0, 0.09, -0.05), (0.15, 0.17, -0.09), 0.1, (Leaf, Lime), blunt: 0.5).Mirror();

    /// <summary>
    /// The skin ball and the features take the same centre and radii, so change both at once. The
    /// hair ball is larger but set back: its front ends at 0.19, behind the skin's 0.25, which
    /// leaves the face bare.
    /// </summary>
    private static void Face(MeshBuilder b) => b.Detail(1.2)
        .Ball((0, 0.21, 0.01), (0.26, 0.235, 0.24), Skin.Lighter(0.1))
        .Face((0, 0.21, 0.01), (0.26, 0.235, 0.24), size: 0.9, lift: -5)
        .Ball((0, 0.16, 0.245), (0.026, 0.02, 0.02), Skin.Darker(0.08))
        .Ball((0.16, 0.13, 0.172), (0.042, 0.026, 0.02), Pink).Turn(12, 40).Mirror()
        .Ball((0.255, 0.18, 0.03), (0.03, 0.05, 0.04), Skin).Mirror()
        .Ball((0, 0.255, -0.05), (0.278, 0.245, 0.24), s_Hair.Shaded())
        .Ball((0.1, 0.37, 0.13), (0.15, 0.065, 0.09), s_Hair.Lighter(0.08)).Turn(30, 22, -24).Mirror();

    /// <summary>
    /// Three overlapping balls at -0.02, -0.098 and -0.176 end where the tie begins.
    /// </summary>
    private static void Plait(MeshBuilder b) => b.Detail(1.3)
        .Ball((0, -0.02, 0), (0.066, 0.062, 0.066), s_Hair.Shaded()).Repeat(3, (0, -0.078, 0))
        .Torus((0, -0.235, 0), 0.03, 0.018, Teal).Cone((0, -0.25, 0), (0, -0.35, 0), 0.05, s_Hair);
}
