namespace Core;

/// <summary>A pool whose elements live on scene objects, which are switched off while they wait.</summary>
public abstract class SwitchingPool<T>(Func<T> factory, Action<T>? reset, int initialCapacity) : Pool<T>(factory, reset, initialCapacity)
{
    /// <summary>The reset runs while the object is still off.</summary>
    public override T Get(Action<T>? resetOverride)
    {
        T element = base.Get(resetOverride);
        ObjectOf(element).SetActive(true);
        return element;
    }

    protected abstract SceneObject ObjectOf(T element);

    protected override bool IsUsable(T element) => ObjectOf(element) != null;

    protected override void ReturnToPoolInternal(T element)
    {
        ObjectOf(element).SetActive(false);
        base.ReturnToPoolInternal(element);
    }

    protected override T AddNewElement()
    {
        T element = base.AddNewElement();
        ObjectOf(element).SetActive(false);
        return element;
    }
}
