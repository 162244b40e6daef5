namespace Core;

/// <summary>A component anywhere on a pooled object that wants to know when the object changes hands.</summary>
public interface IPoolableLifecycle
{
    /// <summary>The object has been taken and is still switched off.</summary>
    void OnGetFromPool();

    /// <summary>The object is being given back and is still switched on.</summary>
    void OnReturnToPool();
}
