namespace Ombrel;

/// <summary>Sits beside an animator and hands its clips' events to a controller elsewhere in the tower. Unbound, it does nothing.</summary>
public abstract class AnimationRelay<T> : Component where T : Component
{
    public T? controller;

    public void Bind(T target) => controller = target;
}
