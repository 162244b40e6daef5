namespace Core;

/// <summary>Marks a template whose copies are reused. Take one with <see cref="TryGetPoolable"/>, give it back with <see cref="TryPool"/>.</summary>
public class Poolable : Component
{
    /// <summary>Copies made when the template's pool is first needed.</summary>
    public int initialPoolCapacity = 10;

    /// <summary>The pool this copy came from; null on templates and plain copies.</summary>
    [NotCloned] public Pool<Poolable>? pool;

    private readonly List<IPoolableLifecycle> m_LifecycleHandlers = [];
    private ColliderSnapshot[]? m_DefaultColliderSnapshots;

    /// <summary>A pooled copy of the template, or a plain one when it is not poolable or the scene has no pool manager.</summary>
    public static SceneObject TryGetPoolable(SceneObject prefab)
    {
        if (prefab.TryGet(out Poolable? template) && PoolManager.instance is { } manager) return manager.GetPoolable(template).Owner;

        SceneObject copy = prefab.Clone();
        copy.Get<Poolable>()?.NotifyGetFromPool();
        return copy;
    }

    public static T? TryGetPoolable<T>(SceneObject prefab) where T : class => TryGetPoolable(prefab).Get<T>();

    /// <summary>Gives the object back to its pool, or destroys it when it has none.</summary>
    public static void TryPool(SceneObject obj)
    {
        if (obj.TryGet(out Poolable? poolable) && poolable.pool != null && PoolManager.instanceExists) poolable.Repool();
        else obj.Destroy();
    }

    public virtual void Repool()
    {
        NotifyReturnToPool();
        Transform.SetParent(PoolManager.instance?.Transform, keepWorld: false);
        pool?.Return(this);
    }

    internal void NotifyGetFromPool()
    {
        m_DefaultColliderSnapshots ??= SnapshotColliders();
        foreach (ColliderSnapshot snapshot in m_DefaultColliderSnapshots) snapshot.Restore(Transform);

        FindLifecycleHandlers();
        for (int i = 0; i < m_LifecycleHandlers.Count; i++) m_LifecycleHandlers[i].OnGetFromPool();
    }

    internal void NotifyReturnToPool()
    {
        FindLifecycleHandlers();
        for (int i = 0; i < m_LifecycleHandlers.Count; i++) m_LifecycleHandlers[i].OnReturnToPool();
    }

    private ColliderSnapshot[] SnapshotColliders() =>
        [.. GetAllInChildren<Collider>(includeInactive: true).Select(collider => new ColliderSnapshot(collider))];

    // Found anew each time, because effects add their components to an object during its life.
    private void FindLifecycleHandlers()
    {
        m_LifecycleHandlers.Clear();
        Owner.CollectInChildren(m_LifecycleHandlers, includeInactive: true);
    }
}
