namespace Ombrel.Engine;

/// <summary>A solid or a trigger volume that follows its object. Every setting can change while it is live.</summary>
public abstract class Collider : Component
{
    private PhysicsWorld? m_World;
    private Action? m_MarkStale;

    /// <summary>A trigger blocks nothing, and reports whatever overlaps it.</summary>
    public bool IsTrigger
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The middle of the shape, in the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Layers that this collider meets whatever the layer table says.</summary>
    public LayerMask IncludeLayers
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Layers that this collider never meets. Excluding beats including.</summary>
    public LayerMask ExcludeLayers
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>For a trigger: it meets solid colliders and no other trigger, which spares a wide sensor most of its work.</summary>
    public bool SensesSolidsOnly
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Friction and bounce.</summary>
    public PhysicsMaterial Material { get; set; } = PhysicsMaterial.Default;

    /// <summary>The body that carries this collider: the nearest one on its object or above.</summary>
    public RigidBody? Body => Proxy != null ? Proxy.Body : Owner.GetInParent<RigidBody>();

    /// <summary>The axis-aligned box round the shape, in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            var extent = BuildShape().Extent;
            return new Bounds(extent.Center, extent.Size);
        }
    }

    /// <summary>This collider's place in the simulation; none while it is switched off.</summary>
    internal ColliderProxy? Proxy { get; private set; }

    /// <summary>The proxy of the life that ended last, whose storage the next one takes over.</summary>
    private ColliderProxy? m_EndedProxy;

    internal List<Collider>? Ignored { get; private set; }

    /// <summary>The nearest point of the shape: the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Span<Convex> pieces = CurrentPieces();
        var nearest = Transform.Position;
        var best = float.PositiveInfinity;
        foreach (ref var piece in pieces)
        {
            var candidate = piece.ClosestPoint(point);
            if (Vector3.DistanceSquared(candidate, point) is var distance && distance < best)
                (best, nearest) = (distance, candidate);
        }

        return nearest;
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        m_World?.Colliders.Refresh();
        if (Proxy == null || !Proxy.Cast(Convex.Sphere(ray.Origin, 0f), ray.Direction.Normalized, maxDistance, out var cast))
            return false;
        hit = new RayHit(this, cast.Point, cast.Normal, cast.Distance);
        return true;
    }

    /// <summary>The shape in world space; for a shape of many pieces, a box round them.</summary>
    internal abstract Convex BuildShape();

    /// <summary>Writes the shape's convex pieces in world space, reusing the array where it can.</summary>
    internal virtual void BuildPieces(ref Convex[] pieces)
    {
        if (pieces.Length != 1)
            pieces = new Convex[1];
        pieces[0] = BuildShape();
    }

    internal Convex[] CurrentPieces()
    {
        m_World?.Colliders.Refresh();
        if (Proxy != null)
            return Proxy.Pieces;
        Convex[] pieces = [];
        BuildPieces(ref pieces);
        return pieces;
    }

    internal void Ignore(Collider other, bool ignore)
    {
        Ignored ??= [];
        for (var i = Ignored.Count - 1; i >= 0; i--)
        {
            if (Ignored[i] == null || ReferenceEquals(Ignored[i], other))
                Ignored.RemoveAt(i);
        }

        if (ignore)
            Ignored.Add(other);
    }

    protected override void OnEnable()
    {
        m_World = PhysicsWorld.Current;
        Proxy = m_World.Colliders.Add(this, m_EndedProxy);
        m_EndedProxy = null;
        Transform.Disturbed += m_MarkStale ??= MarkStale;
    }

    protected override void OnDisable()
    {
        if (Proxy == null)
            return;
        Transform.Disturbed -= m_MarkStale;
        m_World!.Colliders.Remove(Proxy);
        (m_EndedProxy, Proxy) = (Proxy, null);

        // A pooled object starts its next life with no pairs ignored.
        if (Owner.ActiveInHierarchy || Ignored == null)
            return;
        foreach (var other in Ignored)
            other.Ignore(this, false);
        Ignored.Clear();
    }

    /// <summary>Stores a setting that the simulation must hear of.</summary>
    private protected void Set<T>(ref T setting, T value)
    {
        setting = value;
        MarkStale();
    }

    private void MarkStale()
    {
        if (Proxy != null)
            m_World!.Colliders.MarkStale(Proxy);
    }
}
