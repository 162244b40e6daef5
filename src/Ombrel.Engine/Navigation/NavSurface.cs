namespace Ombrel.Engine;

/// <summary>
/// The scene's navigation mesh, baked at the start from the solid colliders that have no body or agent, and from any obstacles given
/// here. It is one storey high: of two floors, one over the other, the lower is walked on. A scene has one surface.
/// </summary>
public sealed class NavSurface : Component
{
    public NavBakeSettings Settings = new();

    /// <summary>The layers whose colliders are baked.</summary>
    public LayerMask Layers = Physics.AllLayers;

    /// <summary>The layers among them that are in the way however low and flat they are.</summary>
    public LayerMask ObstacleLayers;

    /// <summary>The part of the world to bake (its height does not matter); none takes all. Set it when the ground runs to the horizon.</summary>
    public Bounds? Area;

    [Cloned]
    private List<Convex> m_Obstacles = [];

    /// <summary>Adds a box, in world space, that must be walked round.</summary>
    public NavSurface AddObstacle(Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        m_Obstacles.Add(Convex.Box(center, size / 2f, rotation ?? Quaternion.Identity));
        Rebake();
        return this;
    }

    /// <summary>Has the mesh baked anew after the level has changed. Agents find their ways again.</summary>
    public void Rebake()
    {
        if (IsActiveAndEnabled)
            NavWorld.Current.Use(this);
    }

    internal NavMesh? Bake()
    {
        var solids = GatherSolids();
        if (solids.Count == 0)
            return null;
        var area = Area is { } given ? new Extent(given.Min, given.Max) : solids.Select(solid => solid.Shape.Extent).Aggregate((a, b) => a.Joined(b));
        var field = new HeightField(area, Settings);
        foreach (var (shape, walkable) in solids.OrderBy(solid => solid.Shape.Extent.Min.Y))
            field.Add(shape, walkable);
        field.Erode();
        return new NavMesh(field);
    }

    protected override void OnEnable() => NavWorld.Current.Use(this);

    // Baked with the loading of the level, not in the frame of the first wave.
    protected override void OnStart() => _ = NavWorld.Current.Mesh;

    protected override void OnDisable() => NavWorld.Current.Drop(this);

    private List<(Convex Shape, bool Walkable)> GatherSolids()
    {
        var solids = m_Obstacles.ConvertAll(box => (box, false));

        // Looked up in the scene, as an agent may ask for the mesh before the level's colliders have had their enable step.
        foreach (var collider in SceneObject.FindComponents<Collider>())
        {
            var layer = 1 << collider.Owner.Layer;
            var moves = collider.Body != null || collider.GetInParent<NavAgent>() != null;
            if (!collider.Enabled || collider.IsTrigger || (Layers & layer) == 0 || moves)
                continue;
            foreach (var piece in collider.CurrentPieces().Where(piece => Finite.Is(piece.Extent.Size)))
                solids.Add((piece, (ObstacleLayers & layer) == 0));
        }

        return solids;
    }
}
