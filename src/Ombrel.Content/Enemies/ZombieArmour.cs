/*
 * Builds the meshes of three kinds of armour once, when the class is first used, as arrays whose
 * index is the degree of wear. Stages calls a builder for each degree, and the builder works out
 * the damage from that number alone, so no stage depends on the one before it. ZombieFrame shows
 * index 0 at first and hands the whole array to ArmorWear. The balloon's two constants also place
 * and size its hit box, so the mesh has to keep to them.
 */
namespace Ombrel.Content;

/// <summary>The horde's armour, each piece in its stages from whole to nearly broken.</summary>
public static class ZombieArmour
{
    /// <summary>From the balloon's knot to its middle, and its radius.</summary>
    public const float BalloonRise = 2.3f, BalloonRadius = 0.85f;

    /// <summary>A striped road barrier with two lamps, carried before the chest. It loses a lamp, then an end and a leg.</summary>
    public static readonly Mesh[] Barrier = Stages(3, BuildBarrier);

    /// <summary>A mop bucket worn as a helm, with a slit to see through and the mop for a plume. It crumples.</summary>
    public static readonly Mesh[] Bucket = Stages(3, BuildBucket);

    /// <summary>A fairground balloon of two-coloured gores, on two cords. It sags.</summary>
    public static readonly Mesh[] Balloon = Stages(2, BuildBalloon);

    private static Mesh[] Stages(int count, Action<MeshBuilder, int> build) =>
        [.. Enumerable.Range(0, count).Select(wear => MeshBuilder.Build(b => build(b.Detail(0.8), wear)))];

    private static void BuildBarrier(MeshBuilder b, int wear)
    {
        b.Group((0, 0.16, 0), plank => Plank(plank, wear == 2 ? 5 : 7)).Turn(0, 0, wear * 4);
        // The lower plank is short from wear 1 on, the upper one only at wear 2. The half turn
        // puts the lower one's gap at the other end, so they do not both break off on the same
        // side.
        b.Group((0, -0.22, 0), plank => Plank(plank, wear == 0 ? 7 : 5)).Turn(0, wear == 0 ? 0 : 180, wear * 7);
        foreach (int side in (int[])[-1, 1])
        {
            // Only the right leg snaps. Whole, it runs from -0.695 to 0.355; snapped, from -0.4 to
            // 0.2.
            bool snapped = wear == 2 && side == 1;
            b.Box((side * 0.56, snapped ? -0.1 : -0.17, -0.09), (0.1, snapped ? 0.6 : 1.05, 0.08), Palette.Gunmetal.Shaded(), 0);
            if (wear == 0 || (wear == 1 && side == -1)) b.Cylinder((side * 0.56, 0.46, -0.16), (side * 0.56, 0.46, -0.02), 0.14, Palette.Sun, sides: 8).Glow();
        }
    }

    private static void Plank(MeshBuilder b, int stripes)
    {
        const double width = 0.22, slant = 0.06, half = 0.14;
        for (int i = 0; i < stripes; i++)
        {
            // Only stripes 0 and 6 get an upright outer edge. Seven stripes span -0.77 to 0.77.
            // Five keep the same places, stop near 0.33 and end in a slant, which looks like a
            // break.
            double left = i == 0 ? 0 : slant, right = i == 6 ? 0 : slant;
            (double, double)[] outline = [(-left, -half), (width - right, -half), (width + right, half), (left, half)];
            b.Extrude(((i - 3.5) * width, 0, 0), outline, 0.11, i % 2 == 0 ? Palette.Red : Palette.White);
        }
    }

    private static void BuildBucket(MeshBuilder b, int wear) => b.Group(0, helm =>
    {
        Color tin = Palette.Steel.Darker(0.1 * wear);
        helm.Lathe(0, [(0.4, -0.26), (0.5, -0.27), (0.5, -0.2), (0.46, -0.19), (0.41, 0.12), (0.36, 0.38), (0, 0.36)], tin.Shaded(), sides: 12).Gloss();
        // The wear is also the seed, so the last stage has different dents as well as deeper ones.
        if (wear > 0) helm.Lumpy(0.04 * wear, 0.33, seed: wear).Faceted();
        // The glowing eyes stand 0.015 in front of the dark slits, 0.45 + 0.025 against 0.41 +
        // 0.05, or the slits would hide them.
        helm.Lathe(0, [(0.4, 0.17), (0.43, 0.2), (0.39, 0.27)], Palette.Gold.Darker(0.15 * wear), sides: 12)
            .Box((0.15, -0.03, 0.41), (0.3, 0.15, 0.1), Palette.Ink, 0).Turn(-7, 20, 10).Mirror()
            .Box((0.15, -0.03, 0.45), (0.15, 0.07, 0.05), ZombieShapes.Lantern, 0).Turn(-7, 20, 10).Glow().Mirror()
            .Cylinder((0, 0.34, 0), (0, 0.56, -0.04), 0.05, Palette.Wood, sides: 5)
            .Cone((0, 0.6, -0.05), (0, 0.4, 0.3), 0.09, (Palette.Cream, Palette.Sand), sides: 3).Around(5 - wear, centre: (0, 0, -0.05))
            .Group(0, bail => bail.Detail(0.6)
                .Tube([(-0.5, -0.16, 0), (-0.36, -0.02, -0.46), (0.36, -0.02, -0.46), (0.5, -0.16, 0)], [0.03], Palette.Gunmetal));
    }).Turn(wear * 3, 0, wear * -7);

    private static void BuildBalloon(MeshBuilder b, int wear)
    {
        // Must be even, or the first and last gores would meet in the same colour.
        const int gores = 10;
        (double Radius, double Height)[] profile = [(0.2, -0.95), (0.58, -0.55), (0.85, -0.02), (0.78, 0.42), (0.46, 0.75), (0, 0.86)];
        b.Group((0, BalloonRise, 0), bag =>
        {
            for (int gore = 0; gore < gores; gore++)
            {
                // Starts at 1 because each band joins ring i - 1 to ring i, so six rings give five
                // bands. The last ring has radius 0, which closes the top to a point.
                for (int i = 1; i < profile.Length; i++)
                {
                    Color silk = (gore % 2 == 0 ? Palette.Purple : Palette.Sun).Lighter(0.04 * i);
                    bag.Polygon(silk, Corner(i - 1, gore), Corner(i - 1, gore + 1), Corner(i, gore + 1), Corner(i, gore)).Gloss(0.4);
                }
            }
        }).Scale(wear == 0 ? 1 : (Xyz)(0.85, 1, 0.85)).Bend((0.2 * wear, -0.15 * wear, 0));
        // The neck spans 1.27 to 1.4 and so covers the bag's open lower ring, which lies at 2.3 -
        // 0.95 = 1.35.
        b.Cylinder((0, BalloonRise - 1.03, 0), (0, BalloonRise - 0.9, 0), 0.22, Palette.Wine, 0.25, sides: 8)
            .Cylinder((0.12, -0.25, 0), (0.2, BalloonRise - 1, -0.1), 0.02, Palette.Cream, sides: 3).Mirror();

        // Corner number 10 is a full turn, so the last gore closes on the first.
        Xyz Corner(int ring, int gore) =>
            (profile[ring].Radius * Math.Sin(Math.Tau * gore / gores), profile[ring].Height, profile[ring].Radius * Math.Cos(Math.Tau * gore / gores));
    }
}
