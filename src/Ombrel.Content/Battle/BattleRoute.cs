namespace Ombrel.Content;

/// <summary>
/// The chain of nodes that enemies walk: the five spawn nodes, one on each bend, and the last on the doorstep. A bend's trigger is a gate
/// across the corner, much wider than the road: a crowd passes it abreast, and nobody is jostled past it and has to turn back.
/// </summary>
public static class BattleRoute
{
    /// <summary>In widths of the road.</summary>
    private const float GateWidth = 3f;

    /// <summary>An area lies within its gate, which is twice this deep.</summary>
    private const float AreaRadius = 1f, SpawnRadius = 0.6f;

    /// <summary>An enemy turns on first touching a gate, so a bend's gate stands a little past the corner.</summary>
    private const float GateSetback = 0.45f;

    /// <summary>Tall enough for enemies in the air.</summary>
    private const float TriggerHeight = 14f;

    public static (List<Node> SpawnNodes, Node LastNode) Add(BattleLayout layout)
    {
        var root = new SceneObject("Route");
        (Vector3 From, Vector3 To)[] legs = [.. layout.Roads.SelectMany(road => road.Zip(road.Skip(1)))];
        var stops = new Dictionary<Vector3, Node>();
        foreach (Vector3 point in legs.Select(leg => leg.To).Distinct())
        {
            bool isHome = point == layout.HomeBase;
            SceneObject stop = root.Child(isHome ? "HomeBase" : $"Node_{stops.Count + 1}", point);
            stops[point] = AddNode(stop, FlowThrough(point, legs), layout.RoadWidth * (isHome ? 1f : GateWidth), AreaRadius);
            if (!isHome) stop.Require<BoxCollider>().Center = Vector3.Forward * GateSetback;
        }

        foreach ((Vector3 from, Vector3 to) in legs)
        {
            if (stops.TryGetValue(from, out Node? node)) Link(node, stops[to]);
        }

        var spawnNodes = new List<Node>();
        foreach (SpawnPoint spawn in layout.SpawnPoints())
        {
            Node node = AddNode(root.Child(spawn.Name, spawn.Position), spawn.FirstStop - spawn.Position, layout.RoadWidth, SpawnRadius);
            Link(node, stops[spawn.FirstStop]);
            spawnNodes.Add(node);
        }
        return (spawnNodes, stops[layout.HomeBase]);
    }

    /// <summary>The mean direction of the legs that meet at a point.</summary>
    private static Vector3 FlowThrough(Vector3 point, (Vector3 From, Vector3 To)[] legs) =>
        legs.Where(leg => leg.From == point || leg.To == point).Aggregate(Vector3.Zero, (sum, leg) => sum + (leg.To - leg.From).Normalized);

    private static Node AddNode(SceneObject stop, Vector3 facing, float width, float areaRadius)
    {
        stop.Layer = BattleLayers.EnemySensors;
        stop.Transform.Rotation = Quaternion.LookRotation(facing);
        stop.Add<BoxCollider>(gate => (gate.Size, gate.IsTrigger) = (new Vector3(width, TriggerHeight, 2f * AreaRadius), true));
        AreaMeshCreator area = stop.Add<AreaMeshCreator>(area => area.meshObject = MeshObject.Disc(areaRadius));
        return stop.Add<Node>(node => node.areaMesh = area);
    }

    private static void Link(Node from, Node to)
    {
        List<Node> links = from.Owner.GetOrAdd<FixedNodeSelector>().linkedNodes;
        if (!links.Contains(to)) links.Add(to);
    }
}
