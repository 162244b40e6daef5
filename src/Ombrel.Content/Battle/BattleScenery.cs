namespace Ombrel.Content;

/// <summary>How the field looks: sky, lawn, roads, beds and the house.</summary>
public static class BattleScenery
{
    private static readonly Mesh s_Lawn = MeshBuilder.Build(b => b.Ground(0, 500, 500, Palette.Lawn, 4));
    private static readonly Material s_Grass = new() { Mottle = 0.2f }, s_Earth = new() { Mottle = 0.1f };

    // Written from the doorstep, facing up the road.
    private static readonly Model s_House = new(b => b.Group(BattleGround.HouseCentre.WithY(0f), house => house
        .Box((0, 1.8, 0), (7, 3.6, 6), Palette.Cream.Shaded(), 0.12)
        .Extrude((0, 3.5, 0), [(-4.2, 0), (4.2, 0), (0, 2.8)], 6.8, (Palette.Wine, Palette.Red), 0.08)
        .Box((2, 5.4, -1), (0.9, 2, 0.9), Palette.Brick.Shaded())
        .Box((0, 1.15, 3), (1.5, 2.3, 0.2), Palette.Wood.Shaded())
        .Box((2.2, 2, 3), (1.2, 1.2, 0.15), Palette.Ice).Gloss().Mirror()
        .Box((0, 0.1, 3.6), (2.6, 0.2, 1.2), Palette.Stone)));

    public static void Add(Battlefield field)
    {
        BattleLayout layout = field.Layout;
        var root = new SceneObject("Scenery");
        root.Add<Atmosphere>(air => air.Sky = layout.Setting switch
        {
            BattleSetting.Farm => Sky.Dusk,
            BattleSetting.Marsh => Sky.Night,
            _ => Sky.Day,
        });
        root.Show(s_Lawn, s_Grass, castsShadow: false);
        root.Child("Roads").Show(MeshBuilder.Build(b => DrawRoadsAndBeds(b, layout)), s_Earth, castsShadow: false);
        s_House.Place(root, "House", layout.HomeBase, layout.HomeFacing.EulerAngles.Y);
    }

    private static void DrawRoadsAndBeds(MeshBuilder b, BattleLayout layout)
    {
        Vector3 lift = Vector3.Up * 0.02f;
        foreach ((Vector3 from, Vector3 to) in layout.Roads.SelectMany(road => road.Zip(road.Skip(1))))
        {
            b.Ground((from + to) / 2f + lift, layout.RoadWidth, Vector3.Distance(from, to), Palette.Sand).Turn(0, Quaternion.LookRotation(to - from).EulerAngles.Y);
            b.Disc(from + lift, layout.RoadWidth / 2f, Palette.Sand).Disc(to + lift, layout.RoadWidth / 2f, Palette.Sand);
        }
        foreach (Rect bed in layout.Grids.Select(grid => grid.Area)) b.Ground((bed.Center.X, 0.02, bed.Center.Y), bed.Width, bed.Height, Palette.LawnDark);
    }
}
