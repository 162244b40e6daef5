/*
 * Hands out reusable copies of templates from a pool per template, made on first demand or ahead
 * of time by prewarming. Creation as the scene's instance, or the first request, settles the
 * template list once. A request finds the template's pool, takes a copy and records the pool on
 * it, so that the copy can be given back without naming its template. A template outside the list
 * still gets a pool when asked for.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>Keeps one pool for each poolable template that the scene has asked for.</summary>
public class PoolManager : Singleton<PoolManager>
{
    /// <summary>The templates that <see cref="PrewarmPools"/> makes pools for.</summary>
    public List<Poolable?> poolables = [];

    /// <summary>Keep the templates that the scene lists in <see cref="poolables"/>.</summary>
    public bool useInspectorPoolables;

    /// <summary>Add the poolable templates of <see cref="resourcesPoolableFolders"/>.</summary>
    public bool useResourcesPoolables = true;
    /// <summary>
    /// Decides only while useInspectorPoolables is off; with that on, useResourcesPoolables alone
    /// decides whether the folders are read.
    /// </summary>
    public bool loadResourcesPoolablesInPlayMode = true;
    public string[] resourcesPoolableFolders = ["Prefabs", "Tower"];
    public bool prewarmPools;

    private readonly Dictionary<Poolable, AutoComponentPrefabPool<Poolable>> m_Pools = [];
    private bool m_Initialized;

    /// <summary>A switched-on copy of the template, still under the manager: the caller places it.</summary>
    [return: NotNullIfNotNull(nameof(poolablePrefab))]
    public Poolable? GetPoolable(Poolable? poolablePrefab)
    {
        EnsureInitialized();
        if (poolablePrefab is null) return null;

        AutoComponentPrefabPool<Poolable> pool = PoolOf(poolablePrefab);
        Poolable copy = pool.Get();
        copy.pool = pool;
        return copy;
    }

    /// <summary>Gives a copy back without moving it under the manager.</summary>
    public void ReturnPoolable(Poolable poolable)
    {
        EnsureInitialized();
        // The handlers run before the pool takes the copy back. A copy without a pool is only
        // notified and stays as it is.
        poolable.NotifyReturnToPool();
        poolable.pool?.Return(poolable);
    }

    public void SyncPoolablesFromResources() => poolables = LoadPoolablesFromResources();

    public void PrewarmPools()
    {
        foreach (Poolable? template in poolables)
        {
            if (template != null) PoolOf(template);
        }
    }

    public void EnsureInitialized()
    {
        if (m_Initialized) return;

        // Set before the work below, so that a call arriving while copies are being made returns
        // at once instead of starting over.
        m_Initialized = true;
        bool loadsList = useInspectorPoolables || (useResourcesPoolables && loadResourcesPoolablesInPlayMode);
        // An empty result leaves the existing list in place.
        if (loadsList && LoadPoolablesFromResources() is { Count: > 0 } loaded) poolables = loaded;
        if (prewarmPools) PrewarmPools();
    }

    public List<Poolable?> LoadPoolablesFromResources()
    {
        IEnumerable<Poolable?> templates = useInspectorPoolables ? poolables : [];
        if (useResourcesPoolables)
        {
            templates = templates.Concat(resourcesPoolableFolders
                .Where(folder => !string.IsNullOrEmpty(folder))
                .SelectMany(folder => Resources.LoadAll<SceneObject>(folder))
                .Select(template => template.Get<Poolable>()));
        }
        // Objects without a Poolable yield null and are dropped, and a template both listed and
        // found in a folder appears once.
        return [.. templates.Where(template => template != null).Distinct()];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A duplicate has just had its object destroyed by the base call, so it must not load or
        // prewarm.
        if (instance == this) EnsureInitialized();
    }

    private static void OnGetFromPool(Poolable poolable) => poolable.NotifyGetFromPool();

    private void Initialize(Poolable poolable) => poolable.Transform.SetParent(Transform, keepWorld: false);

    private AutoComponentPrefabPool<Poolable> PoolOf(Poolable template)
    {
        if (!m_Pools.TryGetValue(template, out AutoComponentPrefabPool<Poolable>? pool))
        {
            // The capacity is read only here, so changing it on the template later does not affect
            // an existing pool.
            m_Pools[template] = pool = new AutoComponentPrefabPool<Poolable>(template, Initialize, OnGetFromPool, template.initialPoolCapacity);
        }
        return pool;
    }
}
