/*
 * Gathers a proxy's matching components into one reused list before it calls the first, so that a
 * listener may add or remove components without disturbing the walk over them.
 */
namespace Ombrel.Engine;

/// <summary>Delivers trigger and contact events to the components on a collider's object and on its body's object.</summary>
internal sealed class Messenger
{
    private readonly List<Component> m_Listeners = [];

    public static bool Listens<T>(ColliderProxy proxy)
        where T : class => proxy.Collider.Owner.Get<T>() is not null || proxy.Body?.Owner.Get<T>() is not null;

    public void Tell<T, TNews>(ColliderProxy proxy, TNews news, Action<T, TNews> call)
        where T : class
    {
        m_Listeners.Clear();
        Gather<T>(proxy.Collider.Owner);
        // Skipped when both share an object, or its listeners would hear the news twice.
        if (proxy.Body is { } body && !ReferenceEquals(body.Owner, proxy.Collider.Owner))
            Gather<T>(body.Owner);
        foreach (var listener in m_Listeners)
        {
            try
            {
                // Checked just before the call, as an earlier listener may have switched this
                // one's object off.
                if (listener != null && listener.Owner.ActiveInHierarchy)
                    call((T)(object)listener, news);
            }
            catch (Exception exception)
            {
                // A listener that throws is logged, and the rest still hear.
                Log.Exception(exception);
            }
        }
    }

    private void Gather<T>(SceneObject owner)
    {
        foreach (var component in owner.ComponentList)
        {
            if (component is T)
                m_Listeners.Add(component);
        }
    }
}
