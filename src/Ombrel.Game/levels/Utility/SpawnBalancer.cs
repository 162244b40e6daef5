namespace Ombrel;

/// <summary>Spreads one wave's enemies evenly over the five standard spawn points.</summary>
internal sealed class SpawnBalancer
{
    private static readonly string[] s_PointNames = ["Start_1", "Start_2", "Start_3", "Start_4", "Start_5"];

    /// <summary>The points among which a scene that has them all shares out every enemy of a level but the tutorial's.</summary>
    public static IReadOnlyList<string> PointNames => s_PointNames;

    private readonly List<EnemySpawner> m_Points;

    // The least-used points are those that the present round has not reached yet.
    private readonly List<EnemySpawner> m_LeastUsed = [];

    private SpawnBalancer(List<EnemySpawner> points) => m_Points = points;

    public EnemySpawner First => m_Points[0];

    /// <summary>Null unless the scene has all five points.</summary>
    public static SpawnBalancer? ForScene()
    {
        List<EnemySpawner> points = [.. s_PointNames.Select(EnemySpawnerManager.Instance.GetSpawner).OfType<EnemySpawner>()];
        return points.Count == s_PointNames.Length ? new SpawnBalancer(points) : null;
    }

    /// <summary>One of the least-used points, at random, which then counts as used.</summary>
    public EnemySpawner Take()
    {
        if (m_LeastUsed.Count == 0) m_LeastUsed.AddRange(m_Points);

        EnemySpawner point = Rng.Pick(m_LeastUsed);
        m_LeastUsed.Remove(point);
        return point;
    }
}
