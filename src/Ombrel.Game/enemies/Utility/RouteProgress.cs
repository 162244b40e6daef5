namespace Ombrel;

/// <summary>Finds the place in the route of an enemy that has not been following it.</summary>
internal static class RouteProgress
{
    /// <summary>The first node from <paramref name="node"/> on that is a shorter walk from home than the position is; else the last.</summary>
    public static Node NextNodeAhead(Node node, Vector3 position, Vector3 home)
    {
        var path = new NavPath();
        float own = WalkingDistance(position, home, path);
        HashSet<Node> passed = [];
        while (passed.Add(node) && WalkingDistance(node.Transform.Position, home, path) >= own && node.GetNextNode() is { } next) node = next;
        return node;
    }

    private static float WalkingDistance(Vector3 from, Vector3 to, NavPath path) =>
        Navigation.CalculatePath(from, to, path) ? path.Corners.Zip(path.Corners.Skip(1), Vector3.Distance).Sum() : Vector3.Distance(from, to);
}
