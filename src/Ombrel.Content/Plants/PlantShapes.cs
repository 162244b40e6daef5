namespace Ombrel.Content;

/// <summary>Shapes that several plants are made of.</summary>
internal static class PlantShapes
{
    public static readonly Color Pea = Color.Hex("#B5E650"), Pod = Color.Hex("#2F9447");

    /// <summary>A mound of earth in a ring of leaves: what sets a plant off from the lawn.</summary>
    public static MeshBuilder Bed(this MeshBuilder b, Color leaf, int leaves = 5) => b.Group(0, bed => bed.Detail(0.7)
        .Dome(0, (0.46, 0.14, 0.46), Palette.Soil.Shaded())
        .Leaf((0.08, 0.1, 0.12), (0.4, 0.12, 0.56), 0.4, (leaf.Darker(0.3), leaf), arch: 0.25).Around(leaves));

    /// <summary>A pea pod made into a gun, along +z with its mouth 0.6 ahead. Its ammunition shows along the seam.</summary>
    public static MeshBuilder PodGun(this MeshBuilder b, Color skin, Color rim, Color peas) => b.Group(0, gun => gun.Detail(0.85)
        .Lathe(0, [(0, -0.56), (0.11, -0.42), (0.19, -0.15), (0.19, 0.2), (0.14, 0.44)], (skin.Darker(0.15), skin.Lighter(0.1)), 10).Turn(90).Gloss(0.3)
        .Lathe(0, [(0.14, 0.42), (0.22, 0.56), (0.21, 0.61), (0.15, 0.61)], rim, 10).Turn(90).Gloss(0.4)
        .Lathe(0, [(0.15, 0.61), (0, 0.5)], Palette.Ink, 10).Turn(90)
        .Ball((0, 0.14, -0.2), 0.105, peas).Gloss().Repeat(3, (0, 0, 0.19))
        .Detail(0.6).Tube([(0, 0, -0.52), (0, 0.08, -0.68), (0, 0.22, -0.64)], [0.04, 0.02], skin));

    /// <summary>A thorny fruit of radius 1.</summary>
    public static MeshBuilder Husk(this MeshBuilder b, int thorns, Func<Vector3, bool>? bare = null)
    {
        b.Ball(0, 1, (Color.Hex("#5F7F26"), Color.Hex("#A9B83A")));
        for (int i = 0; i < thorns; i++)
        {
            Vector3 way = Scatter(i, thorns);
            if (bare?.Invoke(way) != true) b.Cone(way * 0.9f, way * 1.34f, 0.27, Color.Hex(i % 2 == 0 ? "#D6C94A" : "#A5B038"), sides: 3);
        }
        return b;
    }

    /// <summary>Rings of plump kernels, widest a third of the way up.</summary>
    public static MeshBuilder Cob(this MeshBuilder b, double radius, double height, int rings) => b.Group(0, cob =>
    {
        for (int i = 0; i < rings; i++)
        {
            double up = (i + 0.5) / rings, reach = radius * (1 - 0.45 * up * up);
            cob.Group(0, ring => ring.Detail(0.55)
                .Ball((0, up * height, reach * 0.74), (reach * 0.4, height / rings * 0.66, reach * 0.36), (Palette.Gold, Palette.Sun.Lighter(0.3)))
                .Gloss(0.5).Around(7));
        }
        cob.Detail(0.6).Capsule((0, radius * 0.4, 0), (0, height - radius * 0.3, 0), radius * 0.8, Palette.Gold, radius * 0.5);
    });

    /// <summary>One of so many directions spread evenly over a ball, from the top down.</summary>
    public static Vector3 Scatter(int index, int count)
    {
        float y = 1f - 2f * (index + 0.5f) / count, level = MathF.Sqrt(1f - y * y), turn = index * 2.39996f;
        return new Vector3(level * MathF.Sin(turn), y, level * MathF.Cos(turn));
    }
}
