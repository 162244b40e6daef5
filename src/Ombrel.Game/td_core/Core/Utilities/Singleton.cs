namespace Core;

/// <summary>A component of which a scene has one. A later instance destroys its own object.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly AppLocal<T?> s_Instance = new();

    /// <summary>The living instance, or null.</summary>
    public static T? instance
    {
        get => s_Instance.Value.Live();
        protected set => s_Instance.Value = value;
    }

    public static bool instanceExists => instance is not null;

    protected override void OnCreate()
    {
        if (instanceExists) Owner.Destroy();
        else instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_Instance.Value, this)) instance = null;
    }
}
