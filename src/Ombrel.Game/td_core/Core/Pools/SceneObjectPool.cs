namespace Core;

/// <summary>A pool of bare scene objects.</summary>
public class SceneObjectPool(Func<SceneObject> factory, Action<SceneObject>? reset = null, int initialCapacity = 0)
    : SwitchingPool<SceneObject>(factory, reset, initialCapacity)
{
    protected override SceneObject ObjectOf(SceneObject element) => element;
}
