namespace Core;

/// <summary>A singleton that survives scene loads.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : Singleton<T>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.KeepAcrossScenes();
    }
}
