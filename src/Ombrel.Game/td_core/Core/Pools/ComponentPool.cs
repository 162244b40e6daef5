/*
 * Adapts the switching pool to components by naming each element's Owner as its scene object.
 */
namespace Core;

/// <summary>A pool of components.</summary>
public class ComponentPool<T>(Func<T> factory, Action<T>? reset = null, int initialCapacity = 0)
    : SwitchingPool<T>(factory, reset, initialCapacity) where T : Component
{
    protected override SceneObject ObjectOf(T element) => element.Owner;
}
