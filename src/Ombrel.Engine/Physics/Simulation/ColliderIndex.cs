using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Ombrel.Engine;

/// <summary>Finds live colliders by place. Each kind in each layer has a tree of its own, so a search never pays for what it leaves out.</summary>
internal sealed class ColliderIndex
{
    public const float LongestCast = 1e5f;

    private const float Slack = 0.5f;

    private readonly DynamicTree?[,] m_Trees = new DynamicTree?[32, (int)ColliderKind.SolidSensor + 1];

    /// <summary>The id of the youngest collider that each tree has held, so that a trigger can pass over a tree of older triggers.</summary>
    private readonly long[,] m_Youngest = new long[32, (int)ColliderKind.SolidSensor + 1];

    /// <summary>For each layer, the layers with a collider that has asked to meet it.</summary>
    private readonly int[] m_IncludedBy = new int[32];

    private readonly List<ColliderProxy> m_Stale = [];
    private int m_UsedLayers;
    private long m_LastId;

    public LayerTable Table { get; } = new();

    /// <summary>Oldest first. Removed ones linger until <see cref="Sweep"/>.</summary>
    public List<ColliderProxy> All { get; } = [];

    public ColliderProxy Add(Collider collider, ColliderProxy? ended)
    {
        var proxy = new ColliderProxy(collider, ++m_LastId);
        if (ended is { IsRemoved: true })
            proxy.TakeStorage(ended);
        proxy.FindBody();
        All.Add(proxy);
        MarkStale(proxy);
        return proxy;
    }

    public void Remove(ColliderProxy proxy)
    {
        proxy.IsRemoved = true;
        proxy.FindBody();
        Uproot(proxy);
    }

    public void MarkStale(ColliderProxy proxy)
    {
        if (proxy.IsStale)
            return;
        proxy.IsStale = true;
        m_Stale.Add(proxy);
    }

    /// <summary>Drops the removed colliders, and looks at the others' transforms: a bone moves only when it is looked at.</summary>
    public void Sweep()
    {
        All.RemoveAll(static proxy => proxy.IsRemoved);
        foreach (var proxy in All)
            _ = proxy.Collider.Transform.Version;
    }

    /// <summary>Catches up with every collider that has moved or changed.</summary>
    public void Refresh()
    {
        // Reading a bone poses it, which may make other colliders stale: the list can grow meanwhile.
        for (var i = 0; i < m_Stale.Count; i++)
        {
            var proxy = m_Stale[i];
            proxy.IsStale = false;
            if (!proxy.IsRemoved)
                Refresh(proxy);
        }

        m_Stale.Clear();
    }

    /// <summary>The layers in which a collider may find something to meet.</summary>
    public int LayersMetBy(ColliderProxy proxy) => (Table.MetBy(proxy.Layer) | proxy.Include | m_IncludedBy[proxy.Layer]) & ~proxy.Exclude;

    public void Find(in Extent extent, int mask, List<ColliderProxy> found, ColliderKind upTo = ColliderKind.SolidSensor) =>
        Find(extent, mask, found, upTo, 0);

    /// <summary>As <see cref="Find(in Extent, int, List{ColliderProxy}, ColliderKind)"/>, but of the triggers only those younger than the id.</summary>
    public void Find(in Extent extent, int mask, List<ColliderProxy> found, ColliderKind upTo, long triggersAfter)
    {
        found.Clear();
        var sink = new Sink(found, extent);
        var box = extent.AsTreeBox;
        for (mask &= m_UsedLayers; mask != 0; mask &= mask - 1)
        {
            var layer = BitOperations.TrailingZeroCount(mask);
            for (var kind = 0; kind <= (int)upTo; kind++)
            {
                if (kind != (int)ColliderKind.Solid && m_Youngest[layer, kind] <= triggersAfter)
                    continue;
                m_Trees[layer, kind]?.Query(ref sink, box);
            }
        }
    }

    public void FindAlong(Vector3 origin, Vector3 direction, float length, int mask, List<ColliderProxy> found)
    {
        var extent = new Extent(origin, origin).Swept(direction * length).Grown(0.01f);
        if (length < 8f)
        {
            Find(extent, mask, found);
            return;
        }

        found.Clear();
        var sink = new Sink(found, extent);
        for (mask &= m_UsedLayers; mask != 0; mask &= mask - 1)
        {
            for (var kind = 0; kind <= (int)ColliderKind.SolidSensor; kind++)
                m_Trees[BitOperations.TrailingZeroCount(mask), kind]?.Query(ref sink, (JVector)origin, (JVector)direction);
        }
    }

    private void Refresh(ColliderProxy proxy)
    {
        proxy.ReadCollider();
        if (!Finite.Accept(proxy.Extent.Min, proxy.Collider, "collider corner") || !Finite.Accept(proxy.Extent.Max, proxy.Collider, "collider corner"))
        {
            Uproot(proxy);
            return;
        }

        for (var layers = proxy.Include; layers != 0; layers &= layers - 1)
            m_IncludedBy[BitOperations.TrailingZeroCount(layers)] |= 1 << proxy.Layer;
        var tree = m_Trees[proxy.Layer, (int)proxy.Kind] ??= new DynamicTree(static (_, _) => false);
        if (proxy.Tree == tree && proxy.Room.Holds(proxy.Extent))
            return;

        proxy.Room = proxy.Extent.Grown(Slack);
        if (proxy.Tree == tree)
        {
            tree.Update(proxy);
            return;
        }

        Uproot(proxy);
        tree.AddProxy(proxy, false);
        proxy.Tree = tree;
        m_Youngest[proxy.Layer, (int)proxy.Kind] = Math.Max(m_Youngest[proxy.Layer, (int)proxy.Kind], proxy.Id);
        m_UsedLayers |= 1 << proxy.Layer;
    }

    private static void Uproot(ColliderProxy proxy)
    {
        proxy.Tree?.RemoveProxy(proxy);
        proxy.Tree = null;
    }

    private readonly struct Sink(List<ColliderProxy> found, Extent within) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            // Every tree of this index holds colliders only.
            var proxy = Unsafe.As<ColliderProxy>(item);
            if (proxy.Extent.Touches(within))
                found.Add(proxy);
        }
    }
}
