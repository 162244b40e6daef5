namespace Core;

/// <summary>A component pool that makes its elements by cloning a template.</summary>
public class AutoComponentPrefabPool<T> : ComponentPool<T> where T : Component
{
    private readonly T m_Prefab;
    private readonly Action<T>? m_Initialize;

    /// <summary><paramref name="initialize"/> runs once on each new copy, <paramref name="reset"/> on every take.</summary>
    public AutoComponentPrefabPool(T prefab, Action<T>? initialize = null, Action<T>? reset = null, int initialCapacity = 0)
        : base(DummyFactory, reset)
    {
        m_Prefab = prefab;
        m_Initialize = initialize;
        m_Factory = PrefabFactory;
        Grow(initialCapacity);
    }

    private T PrefabFactory()
    {
        T copy = m_Prefab.Clone();
        m_Initialize?.Invoke(copy);
        return copy;
    }
}
