namespace Ombrel.Content;

/// <summary>What a map's surroundings look like.</summary>
public enum BattleSetting
{
    Garden,
    Farm,
    Oasis,
    Snow,
    Marsh,
}

/// <summary>A rectangle of buildable cells. <paramref name="Corner"/> is its lowest x and z; columns run along x and rows along z.</summary>
public readonly record struct GridPlot(Vector3 Corner, int Columns, int Rows)
{
    /// <summary>The ground that it covers, as x and z.</summary>
    public Rect Area => new(Corner.X, Corner.Z, Columns * BattleLayout.CellSize, Rows * BattleLayout.CellSize);

    public Vector3 CellCentre(int column, int row) => Corner + new Vector3(column + 0.5f, 0f, row + 0.5f) * BattleLayout.CellSize;
}

/// <summary>A place where enemies enter, and the point of the route that they make for first.</summary>
public readonly record struct SpawnPoint(string Name, Vector3 Position, Vector3 FirstStop);

/// <summary>One map, from which <see cref="BattleScene"/> builds a whole battle. The ground is level, at y = 0.</summary>
public sealed record BattleLayout
{
    /// <summary>The edge of one buildable cell, in world units.</summary>
    public const float CellSize = 2f;
    public const int SpawnPointCount = 5;

    /// <summary>The middle of the road, from the enemies' entrance to the home base. Keep its points at least five units apart.</summary>
    public required Vector3[] Route { get; init; }

    /// <summary>
    /// More roads, each ending on a point of another. One that also starts on such a point is a fork, which enemies take in turn;
    /// any other is a further entrance.
    /// </summary>
    public Vector3[][] SideRoutes { get; init; } = [];

    public float RoadWidth { get; init; } = 4f;

    public required GridPlot[] Grids { get; init; }

    /// <summary>Well away from the roads, since the player can be killed in the tower view too.</summary>
    public required Vector3 PlayerStart { get; init; }

    /// <summary>The ground on which anyone can walk, as x and z. It holds the roads, the grids and the house.</summary>
    public required Rect Bounds { get; init; }

    public BattleSetting Setting { get; init; }

    /// <summary>Chooses among the ways in which the setting can be arranged round this map.</summary>
    public int Seed { get; init; }

    public IEnumerable<Vector3[]> Roads => [Route, .. SideRoutes];

    /// <summary>The roads by which enemies come in.</summary>
    public IEnumerable<Vector3[]> Entrances => Roads.Where(road => !Roads.Any(other => other.Skip(1).Contains(road[0])));

    public IEnumerable<Ray> Gates => Entrances.Select(GateOf);

    /// <summary>The doorstep that enemies attack. The house stands behind it.</summary>
    public Vector3 HomeBase => Route[^1];

    /// <summary>The way that the house faces: up the road.</summary>
    public Quaternion HomeFacing => Quaternion.LookRotation(Route[^2] - Route[^1]);

    /// <summary>The middle of the house, on the ground.</summary>
    public Vector3 House => HomeBase + HomeFacing * BattleGround.HouseCentre.WithY(0f);

    public Vector3 Centre => new(Bounds.Center.X, 0f, Bounds.Center.Y);

    /// <summary>Where an entrance, followed backwards, crosses the bounds, and the way in from there.</summary>
    public Ray GateOf(Vector3[] entrance)
    {
        Vector3 inward = (entrance[1] - entrance[0]).Normalized;
        Vector2 edge = new(inward.X > 0f ? Bounds.X : Bounds.XMax, inward.Z > 0f ? Bounds.Y : Bounds.YMax);
        Vector2 distances = Vector2.Abs(edge - entrance[0].XZ) / Vector2.Max(Vector2.Abs(inward.XZ), new Vector2(1e-4f));
        return new Ray(entrance[0] - inward * MathF.Min(distances.X, distances.Y), inward);
    }

    /// <summary>"Start_1" to "Start_5", dealt out among the entrances and spread across each one's road.</summary>
    public IEnumerable<SpawnPoint> SpawnPoints()
    {
        Vector3[][] entrances = [.. Entrances];
        for (int i = 0; i < SpawnPointCount; i++)
        {
            Vector3[] road = entrances[i % entrances.Length];
            Vector3 across = Vector3.Cross(Vector3.Up, road[1] - road[0]).Normalized;
            float lane = (i + 0.5f) / SpawnPointCount - 0.5f;
            yield return new SpawnPoint($"Start_{i + 1}", road[0] + across * (lane * RoadWidth * 0.8f), road[1]);
        }
    }
}
