namespace Ombrel.Engine;

/// <summary>A value that tells its listeners when it changes. Lists, like other references, compare by identity.</summary>
public class Observable<T>(T initial = default!)
{
    private T m_Value = initial;
    [NotCloned] private Action<T>? m_Listeners;

    public T Value
    {
        get => m_Value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(m_Value, value)) return;
            m_Value = value;
            Guard.Run(m_Listeners, value);
        }
    }

    /// <summary>Hears every change from now on.</summary>
    public Subscription Listen(Action<T> listener)
    {
        m_Listeners += listener;
        return new Subscription(() => Unlisten(listener));
    }

    /// <summary>Hears the present value at once, and then every change.</summary>
    public Subscription ListenNow(Action<T> listener)
    {
        listener(m_Value);
        return Listen(listener);
    }

    public void Unlisten(Action<T> listener) => m_Listeners -= listener;

    public override string ToString() => m_Value?.ToString() ?? "";
}
