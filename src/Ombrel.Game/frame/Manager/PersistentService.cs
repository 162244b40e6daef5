namespace Ombrel;

/// <summary>
/// A component of which one instance lives for the whole run, across scenes. The first to be created wins and later ones destroy
/// their objects; when no scene has placed one, <see cref="Instance"/> makes it with default settings.
/// </summary>
public abstract class PersistentService<T> : Component where T : PersistentService<T>, new()
{
    private static readonly AppLocal<T?> s_Instance = new();

    public static T Instance => Existing ?? (s_Instance.Value = SceneObject.FindComponent<T>() ?? new SceneObject(typeof(T).Name).Add<T>());

    /// <summary>The instance if there is one; never makes it.</summary>
    public static T? Existing => s_Instance.Value.Live();

    /// <summary>False on a duplicate.</summary>
    protected bool IsInstance => ReferenceEquals(s_Instance.Value, this);

    /// <summary>The creation step of the one instance.</summary>
    protected virtual void OnServiceCreate() { }

    /// <summary>The destruction step of the one instance.</summary>
    protected virtual void OnServiceDestroy() { }

    /// <summary>Runs on a duplicate, just before it goes.</summary>
    protected virtual void OnDuplicate() { }

    protected sealed override void OnCreate()
    {
        if (Existing != null && !IsInstance)
        {
            OnDuplicate();
            // Destruction waits for the end of the frame; until then nothing on the object may start.
            Owner.SetActive(false);
            Owner.Destroy();
            return;
        }

        s_Instance.Value = (T)this;
        Owner.KeepAcrossScenes();
        OnServiceCreate();
    }

    protected sealed override void OnDestroy()
    {
        if (!IsInstance)
            return;
        OnServiceDestroy();
        s_Instance.Value = null;
    }
}
