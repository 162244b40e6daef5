namespace Ombrel;

/// <summary>Hosts routines that must outlive a scene: the loader's own, and those of systems that borrow it.</summary>
public sealed class SceneLoaderCoroutineManager : PersistentService<SceneLoaderCoroutineManager>
{
    [NotCloned]
    public SceneLoaderSystem? SceneLoaderSystem { get; set; }

    protected override void OnDuplicate() => Log.Warning("[ZANTH][SceneLoaderCoroutineManager] 检测到重复实例，销毁新实例");

    protected override void OnServiceDestroy()
    {
        Log.Info("[ZANTH][SceneLoaderCoroutineManager] OnDestroy被调用");
        SceneLoaderSystem?.OnHostDestroyed();
        SceneLoaderSystem = null;
    }
}
