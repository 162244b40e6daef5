namespace Core;

/// <summary>A scene-object pool that makes its elements by cloning a template.</summary>
public class AutoSceneObjectPrefabPool : SceneObjectPool
{
    /// <summary><paramref name="initialize"/> runs once on each new copy, <paramref name="reset"/> on every take.</summary>
    public AutoSceneObjectPrefabPool(SceneObject prefab, Action<SceneObject>? initialize = null, Action<SceneObject>? reset = null, int initialCapacity = 0)
        : base(DummyFactory, reset)
    {
        m_Factory = () =>
        {
            SceneObject copy = prefab.Clone();
            initialize?.Invoke(copy);
            return copy;
        };
        Grow(initialCapacity);
    }
}
