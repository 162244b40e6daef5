/*
 * Maps spawn point names to the spawners of the scene, so that a caller can find one by the name
 * in its data. The map is rebuilt from the scene when the manager is created and whenever it is
 * enabled; between refreshes, spawners can be added or removed by hand. One manager is shared
 * through a static instance, and a second one destroys itself on creation.
 */
namespace Ombrel;

/// <summary>The scene's spawn points by name, as of the last refresh.</summary>
public sealed class EnemySpawnerManager : Component
{
    private const string Tag = "[EnemySpawnerManager]";

    private static readonly AppLocal<EnemySpawnerManager?> s_Instance = new();

    private readonly Dictionary<string, EnemySpawner> m_Spawners = [];

    /// <summary>The scene's manager, made when it has none.</summary>
    public static EnemySpawnerManager Instance => s_Instance.Value = s_Instance.Value.Live()
        ?? SceneObject.FindComponent<EnemySpawnerManager>() ?? new SceneObject(nameof(EnemySpawnerManager)).Add<EnemySpawnerManager>();

    /// <summary>Registers every active, named spawner. Of two with one name the first stays.</summary>
    public void RefreshSpawners()
    {
        // Emptied first, so that spawners that have gone or changed their name don't linger.
        // Entries registered by hand go too, unless the search finds them again.
        m_Spawners.Clear();
        foreach (EnemySpawner spawner in SceneObject.FindComponents<EnemySpawner>())
        {
            string name = spawner.spawnPointName;
            if (string.IsNullOrEmpty(name)) continue;

            // A spawner without a node is registered all the same and can still give a position;
            // the log only warns that its enemies have no path to follow.
            if (!m_Spawners.TryAdd(name, spawner)) Log.Warning($"{Tag} 发现重复的生成点名称: {name}，位置: {spawner.Transform.Position}");
            else if (spawner.GetSpawnNode() is { } node) Log.Info($"{Tag} 注册生成点: {name} (Node: {node.Name})");
            else Log.Info($"{Tag} 注册生成点: {name} (⚠️ 无Node，敌人无法按路径走)");
        }
        Log.Info($"{Tag} 刷新完成，共 {m_Spawners.Count} 个生成点");
    }

    /// <summary>
    /// Names must match exactly, case included. An unknown name gives null and a warning, so the
    /// caller has to handle null.
    /// </summary>
    public EnemySpawner? GetSpawner(string spawnPointName)
    {
        if (!m_Spawners.TryGetValue(spawnPointName, out EnemySpawner? spawner)) Log.Warning($"{Tag} 未找到生成点: {spawnPointName}");
        return spawner;
    }

    /// <summary>Replaces any spawner of the same name.</summary>
    public void RegisterSpawner(EnemySpawner spawner)
    {
        if (string.IsNullOrEmpty(spawner.spawnPointName)) return;

        // Here the newcomer wins, unlike in a refresh, where the first one found keeps the name.
        // The next refresh decides again from the scene alone.
        m_Spawners[spawner.spawnPointName] = spawner;
        Log.Info($"{Tag} 注册生成点: {spawner.spawnPointName}");
    }

    public void UnregisterSpawner(EnemySpawner spawner)
    {
        if (m_Spawners.Remove(spawner.spawnPointName)) Log.Info($"{Tag} 取消注册生成点: {spawner.spawnPointName}");
    }

    protected override void OnCreate()
    {
        // Another live manager keeps its place and its map; this one removes its whole object, not
        // just the component, and returns before touching the shared instance.
        if (s_Instance.Value.Live() is { } other && other != this)
        {
            Owner.Destroy();
            return;
        }
        s_Instance.Value = this;
        RefreshSpawners();
    }

    protected override void OnEnable() => RefreshSpawners();
}
