namespace Ombrel.Content;

/// <summary>
/// The campaign's maps, two to a setting. Points are (x, z) and plots (x, z, columns, rows); the camera looks along +z, so a map is
/// about twice as wide as it is deep, and no road lies behind the house.
/// </summary>
public static class CampaignMaps
{
    private const float RoadWidth = 3f;

    /// <summary>The ground between each kind of thing and the fence.</summary>
    private const float EntranceMargin = 1.5f, BendMargin = 5f, PlotMargin = 2.5f, HouseMargin = 6.5f, PlayerMargin = 3.5f;

    /// <summary>A short lane between two beds.</summary>
    public static BattleLayout Tutorial { get; } = Map(BattleSetting.Garden, seed: 11, player: (-6, -6),
        roads: [[(14, -1), (-2, -1), (-7, 3)]],
        plots: [(-1, 1, 4, 2), (-1, -7, 4, 2)]);

    /// <summary>In the order of the levels.</summary>
    public static IReadOnlyList<BattleLayout> Levels { get; } =
    [
        // A gentle S, with a bed in each of its bends.
        Map(BattleSetting.Garden, seed: 1, player: (-17, -2),
            roads: [[(19, 4), (8, 4), (2, -4), (-6, -4), (-12, 2)]],
            plots: [(-5, -2, 3, 4), (9, -4, 3, 3), (-16, -7, 3, 2)]),

        // A U: the beds inside it cover two legs each.
        Map(BattleSetting.Garden, seed: 2, player: (-4, 8),
            roads: [[(12, 12), (12, -6), (-12, -6), (-12, 2)]],
            plots: [(2, -4, 4, 4), (-10, -4, 4, 3), (14, -4, 2, 3), (-18, -6, 2, 3)]),

        // One straight lane: little time, and much room to defend in depth.
        Map(BattleSetting.Farm, seed: 3, player: (-17, -4),
            roads: [[(20, -2), (6, -2), (-7, -2), (-12, 3)]],
            plots: [(-5, 0, 4, 3), (5, 0, 4, 2), (-7, -8, 5, 2), (5, -8, 4, 2)]),

        // A serpentine round one long bed.
        Map(BattleSetting.Farm, seed: 4, player: (-3, 6),
            roads: [[(22, -7), (13, -7), (13, 7), (3, 7), (3, -7), (-12, -7), (-12, 2)]],
            plots: [(5, -5, 3, 5), (-7, -5, 4, 3), (15, -3, 2, 3)]),

        // A fork round an island, which alone reaches both arms.
        Map(BattleSetting.Oasis, seed: 5, player: (-19, -7),
            roads: [[(20, 0), (13, 0), (7, 7), (-3, 7), (-9, 0), (-15, 0)], [(13, 0), (7, -7), (-3, -7), (-9, 0)]],
            plots: [(-3, -4, 5, 4), (-15, -8, 3, 2), (-13, 4, 2, 2), (13, -8, 2, 2)]),

        // A hairpin that starts beside the house: what is planted near home is met first.
        Map(BattleSetting.Oasis, seed: 6, player: (13, 9),
            roads: [[(-21, -7), (0, -7), (16, -7), (16, 3), (-9, 3)]],
            plots: [(6, -5, 4, 3), (-5, -5, 4, 3), (-5, 5, 4, 2)]),

        // A spiral into the middle of the yard.
        Map(BattleSetting.Snow, seed: 7, player: (1, 10),
            roads: [[(-16, 11), (-16, -8), (0, -8), (17, -8), (17, 8), (7, 8), (7, 0), (0, 0)]],
            plots: [(9, -4, 3, 5), (-1, -6, 4, 2), (-14, -6, 2, 4), (-1, 2, 3, 2)]),

        // Two lanes that join: hold the wedge between them, or the neck behind it.
        Map(BattleSetting.Snow, seed: 8, player: (-17, -4),
            roads: [[(20, 7), (9, 7), (2, 0), (-7, 0), (-12, 4)], [(20, -7), (9, -7), (2, 0)]],
            plots: [(-9, -8, 5, 3), (9, -4, 3, 4), (-5, 2, 3, 3)]),

        // Two fronts, too far apart for one defence.
        Map(BattleSetting.Marsh, seed: 9, player: (-8, 9),
            roads: [[(22, 5), (14, 5), (14, -7), (6, -7), (0, -3), (0, 3)], [(-22, 5), (-14, 5), (-14, -7), (-6, -7), (0, -3)]],
            plots: [(4, -3, 4, 3), (-12, -3, 4, 3), (16, -5, 2, 3), (-20, -5, 2, 3)]),

        // Three gates, one of them a short walk from the door.
        Map(BattleSetting.Marsh, seed: 10, player: (-2, 11),
            roads:
            [
                [(22, -8), (8, -8), (-2, -8), (-9, -3), (-9, 3)],
                [(17, 13), (17, 2), (8, 2), (8, -8)],
                [(-23, -8), (-16, -8), (-9, -3)],
            ],
            plots: [(-2, -6, 4, 4), (10, -6, 4, 3), (-7, -1, 2, 2), (-17, -2, 3, 2), (9, 4, 3, 2)]),
    ];

    private static BattleLayout Map(BattleSetting setting, int seed, (int X, int Z) player, (int X, int Z)[][] roads,
        (int X, int Z, int Columns, int Rows)[] plots)
    {
        Vector3[][] ways = [.. roads.Select(road => Array.ConvertAll(road, OnGround))];
        var map = new BattleLayout
        {
            Route = ways[0],
            SideRoutes = ways[1..],
            RoadWidth = RoadWidth,
            Grids = Array.ConvertAll(plots, plot => new GridPlot(OnGround((plot.X, plot.Z)), plot.Columns, plot.Rows)),
            PlayerStart = OnGround(player),
            Bounds = default,
            Setting = setting,
            Seed = seed,
        };
        return map with { Bounds = Enclose(map) };
    }

    private static Vector3 OnGround((int X, int Z) point) => new(point.X, 0f, point.Z);

    private static Rect Enclose(BattleLayout map)
    {
        static Rect Around(Vector3 point, float margin) => new Rect(point.X, point.Z, 0f, 0f).Expand(margin);

        Rect[] parts =
        [
            .. map.Entrances.Select(road => Around(road[0], EntranceMargin)),
            .. map.Roads.SelectMany(road => road.Skip(1)).Select(bend => Around(bend, BendMargin)),
            .. map.Grids.Select(plot => plot.Area.Expand(PlotMargin)),
            Around(map.House, HouseMargin),
            Around(map.PlayerStart, PlayerMargin),
        ];
        return parts.Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
    }
}
