namespace Ombrel.Content;

/// <summary>The chain of nodes that enemies walk: the five spawn nodes, one on each bend, and the last on the doorstep.</summary>
public static class BattleRoute
{
    /// <summary>As shares of the road's width. An enemy turns on touching the trigger, so a wide one would have it cut the corner.</summary>
    private const float TriggerShare = 0.3f, AreaShare = 0.27f;
    private const float SpawnRadius = 0.6f;

    /// <summary>Tall enough for enemies in the air.</summary>
    private const float TriggerHeight = 14f;

    public static (List<Node> SpawnNodes, Node LastNode) Add(BattleLayout layout)
    {
        var root = new SceneObject("Route");
        var stops = new Dictionary<Vector3, Node>();
        foreach (Vector3 point in layout.Roads.SelectMany(road => road.Skip(1)).Distinct())
        {
            string name = point == layout.HomeBase ? "HomeBase" : $"Node_{stops.Count + 1}";
            stops[point] = AddNode(root, name, point, layout.RoadWidth * TriggerShare, layout.RoadWidth * AreaShare);
        }

        foreach ((Vector3 from, Vector3 to) in layout.Roads.SelectMany(road => road.Zip(road.Skip(1))))
        {
            if (stops.TryGetValue(from, out Node? node)) Link(node, stops[to]);
        }

        var spawnNodes = new List<Node>();
        foreach (SpawnPoint spawn in layout.SpawnPoints())
        {
            Node node = AddNode(root, spawn.Name, spawn.Position, 2f * SpawnRadius, SpawnRadius);
            node.Transform.LookAt(spawn.FirstStop);
            Link(node, stops[spawn.FirstStop]);
            spawnNodes.Add(node);
        }
        return (spawnNodes, stops[layout.HomeBase]);
    }

    private static Node AddNode(SceneObject root, string name, Vector3 point, float triggerRadius, float areaRadius)
    {
        SceneObject stop = root.Child(name, point);
        stop.Layer = BattleLayers.EnemySensors;
        stop.Add<CapsuleCollider>(trigger => (trigger.Radius, trigger.Height, trigger.IsTrigger) = (triggerRadius, TriggerHeight, true));
        AreaMeshCreator area = stop.Add<AreaMeshCreator>(area => area.meshObject = MeshObject.Disc(areaRadius));
        return stop.Add<Node>(node => node.areaMesh = area);
    }

    private static void Link(Node from, Node to)
    {
        List<Node> links = from.Owner.GetOrAdd<FixedNodeSelector>().linkedNodes;
        if (!links.Contains(to)) links.Add(to);
    }
}
