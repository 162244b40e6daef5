using Ombrel.Content;

namespace Ombrel.Playtesting;

/// <summary>
/// Where to plant on one map. Enemies leave the road for the nearest plant, so the plan is one stronghold: a front that they meet
/// first, shooters close behind it, and sunflowers at the very back. Each list has its best cell first.
/// </summary>
public sealed class GardenPlan
{
    private const float LureRange = 15f, FiringRange = 8.5f, RoadStep = 0.5f;

    /// <summary>How far before the house balloons are best met.</summary>
    private const float LookoutLead = 5f;

    /// <summary>From one bed to several.</summary>
    private static readonly float[] s_SiteRadii = [6f, 11f, 17f];

    private readonly float m_Worth;

    private GardenPlan(BattleLayout map, Vector3[] cells, Vector3[] site)
    {
        bool Lures(Vector3 step) => site.Any(cell => Vector3.Distance(cell, step) <= LureRange);
        Vector3[] approaches = [.. map.Entrances.Select(road => Walk(map, road).FirstOrDefault(Lures, map.HomeBase))];
        Vector3[] waysIn = [.. map.Entrances.SelectMany(road => Walk(map, road).TakeWhile(step => !Lures(step)))];
        int guardsEach = approaches.Length == 1 ? 3 : 2;
        Front = [.. approaches.SelectMany(from => site.OrderBy(cell => Vector3.Distance(cell, from)).Take(guardsEach)).Distinct()];

        Vector3[] sheltered = [.. cells.Except(Front).Where(cell => Depth(cell) >= 0f && waysIn.All(step => Vector3.Distance(cell, step) > LureRange))];
        Rear = [.. sheltered.OrderByDescending(Depth)];
        Firing = [.. sheltered.OrderBy(cell => Front.Min(guard => Vector3.Distance(cell, guard)))];
        Exposed = [.. cells.Except(Front).Except(sheltered).OrderByDescending(Depth)];

        // Balloons ignore the road.
        Vector3[] crossings = [.. map.Entrances.Select(road => Vector3.MoveTowards(map.HomeBase, road[0], LookoutLead))];
        Lookouts = [.. cells.Except(Front).OrderBy(cell => crossings.Average(crossing => Vector3.Distance(cell, crossing)))];

        m_Worth = approaches.Contains(map.HomeBase) ? 0f
            : Front.Min(guard => sheltered.Count(cell => Vector3.Distance(cell, guard) <= FiringRange)) + 0.3f * sheltered.Length;

        // How much farther than the front a cell lies from where enemies first notice the site.
        float Depth(Vector3 cell) => approaches.Min(from => Vector3.Distance(cell, from) - Front.Min(guard => Vector3.Distance(guard, from)));
    }

    public IReadOnlyList<Vector3> Front { get; }

    public IReadOnlyList<Vector3> Firing { get; }

    public IReadOnlyList<Vector3> Rear { get; }

    /// <summary>Ahead of the front: for when all else is taken.</summary>
    public IReadOnlyList<Vector3> Exposed { get; }

    public IReadOnlyList<Vector3> Lookouts { get; }

    /// <summary>Of the sites that lure from every road, the one whose weakest guard has the most cells behind it.</summary>
    public static GardenPlan For(BattleLayout map)
    {
        Vector3[] cells =
        [
            .. from plot in map.Grids
               from column in Enumerable.Range(0, plot.Columns)
               from row in Enumerable.Range(0, plot.Rows)
               select plot.CellCentre(column, row),
        ];
        return s_SiteRadii.SelectMany(radius => cells.Select(centre => Array.FindAll(cells, cell => Vector3.Distance(cell, centre) <= radius)))
            .Select(site => new GardenPlan(map, cells, site)).MaxBy(plan => plan.m_Worth)!;
    }

    /// <summary>Close-set points from an entrance to the house.</summary>
    private static IEnumerable<Vector3> Walk(BattleLayout map, Vector3[] entrance)
    {
        Vector3 at = entrance[0];
        while (map.Roads.SelectMany(road => road.Zip(road.Skip(1))).Where(leg => leg.First == at).ToArray() is [var (_, stop), ..])
        {
            for (; Vector3.Distance(at, stop) > RoadStep; at = Vector3.MoveTowards(at, stop, RoadStep)) yield return at;
            at = stop;
        }
    }
}
