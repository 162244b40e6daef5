using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ombrel.Engine;

/// <summary>Ordered so that a search can stop at the last kind that it cares for.</summary>
internal enum ColliderKind { Solid, Trigger, SolidSensor }

/// <summary>A collider's shape and settings as the simulation last read them. Each time a collider is switched on it has a new id.</summary>
internal sealed class ColliderProxy(Collider collider, long id) : IDynamicTreeProxy
{
    public readonly Collider Collider = collider;
    public readonly long Id = id;
    public Convex[] Pieces = [];
    public Extent Extent;

    /// <summary>The roomier box that the tree knows, so that small moves leave the tree alone.</summary>
    public Extent Room;

    public int Layer;
    public ColliderKind Kind;
    public int Include, Exclude;
    public bool IsTrigger, IsStale, IsRemoved;

    /// <summary>The tree that holds it; none while its shape is unusable.</summary>
    public DynamicTree? Tree;

    /// <summary>What a trigger held at the last step.</summary>
    public List<TriggerOverlap>? Overlaps;

    /// <summary>Scratch for the trigger pass.</summary>
    public long Mark;

    private Transform? m_Parent;

    public RigidBody? Body { get; private set; }

    public int SetIndex { get; set; } = -1;

    public int NodePtr { get; set; }

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => Room.AsTreeBox;

    /// <summary>
    /// Takes the pieces' array and the overlap list of the same collider's ended life, which nothing reads once it is removed, so that
    /// a pooled object's return costs no garbage. The ended proxy itself stays apart, and removed, for whatever still holds it.
    /// </summary>
    public void TakeStorage(ColliderProxy ended)
    {
        (Pieces, ended.Pieces) = (ended.Pieces, []);
        (Overlaps, ended.Overlaps) = (ended.Overlaps, null);
        Overlaps?.Clear();
    }

    public void ReadCollider()
    {
        Collider.BuildPieces(ref Pieces);
        Extent = Pieces.Length == 1 ? Pieces[0].Extent : Collider.BuildShape().Extent;
        (Layer, IsTrigger, Include, Exclude) = (Collider.Owner.Layer & 31, Collider.IsTrigger, Collider.IncludeLayers, Collider.ExcludeLayers);
        Kind = !IsTrigger ? ColliderKind.Solid : Collider.SensesSolidsOnly ? ColliderKind.SolidSensor : ColliderKind.Trigger;
        if (!ReferenceEquals(m_Parent, Collider.Transform.Parent))
            FindBody();
    }

    public void FindBody(RigidBody? without = null)
    {
        m_Parent = Collider.Transform.Parent;
        RigidBody? body = null;
        for (var at = IsRemoved ? null : Collider.Transform; at is not null && body is null; at = at.Parent)
        {
            if (at.Owner.TryGet<RigidBody>(out var found) && !ReferenceEquals(found, without))
                body = found;
        }

        if (ReferenceEquals(body, Body))
            return;
        Body?.Colliders.Remove(this);
        Body = body;
        Body?.Colliders.Add(this);
    }

    /// <summary>Whether the layer table, the masks and the ignored pairs let two colliders meet. Those of one body never do.</summary>
    public bool Meets(ColliderProxy other, LayerTable table)
    {
        int own = 1 << Layer, theirs = 1 << other.Layer;
        return (((table.MetBy(Layer) | Include) & theirs) | (other.Include & own)) != 0
            && ((Exclude & theirs) | (other.Exclude & own)) == 0
            && !ReferenceEquals(Collider.Owner, other.Collider.Owner)
            && (Body is null || !ReferenceEquals(Body, other.Body))
            && (Collider.Ignored is not { Count: > 0 } ignored || !ignored.Contains(other.Collider));
    }

    public bool Touches(in Convex shape)
    {
        if (Pieces.Length == 1)
            return ConvexTests.Overlap(shape, Pieces[0]);
        var extent = shape.Extent;
        foreach (ref var piece in Pieces.AsSpan())
        {
            if (piece.Extent.Touches(extent) && ConvexTests.Overlap(shape, piece))
                return true;
        }

        return false;
    }

    public bool Cast(in Convex shape, Vector3 direction, float maxDistance, out CastHit hit)
    {
        if (Pieces.Length == 1)
            return ConvexTests.Cast(shape, direction, maxDistance, Pieces[0], out hit);
        hit = default;
        var found = false;
        var path = shape.Extent.Swept(direction * MathF.Min(maxDistance, ColliderIndex.LongestCast)).Grown(0.01f);
        foreach (ref var piece in Pieces.AsSpan())
        {
            if (piece.Extent.Touches(path) && ConvexTests.Cast(shape, direction, maxDistance, piece, out var nearer))
                (hit, maxDistance, found) = (nearer, nearer.Distance, true);
        }

        return found;
    }
}
