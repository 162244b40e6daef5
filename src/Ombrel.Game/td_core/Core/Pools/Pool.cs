namespace Core;

/// <summary>Keeps elements for reuse. The one given back last is taken first.</summary>
public class Pool<T>
{
    protected Func<T> m_Factory;
    private readonly Action<T>? m_Reset;
    private readonly List<T> m_Available = [];
    private readonly List<T> m_All = [];

    public Pool(Func<T> factory, Action<T>? reset, int initialCapacity)
    {
        ArgumentNullException.ThrowIfNull(factory);
        m_Factory = factory;
        m_Reset = reset;
        Grow(initialCapacity);
    }

    public Pool(Func<T> factory, int initialCapacity = 0) : this(factory, null, initialCapacity)
    {
    }

    public virtual T Get() => Get(m_Reset);

    /// <summary>Takes an element, making one when none is waiting, and runs <paramref name="resetOverride"/> on it.</summary>
    public virtual T Get(Action<T>? resetOverride)
    {
        while (m_Available.Count > 0 && !IsUsable(m_Available[^1])) m_Available.RemoveAt(m_Available.Count - 1);
        if (m_Available.Count == 0) AddNewElement();
        if (m_Available.Count == 0) throw new InvalidOperationException("Failed to grow pool");

        T element = m_Available[^1];
        m_Available.RemoveAt(m_Available.Count - 1);
        resetOverride?.Invoke(element);
        return element;
    }

    /// <summary>Whether this pool made the item, in use or not.</summary>
    public virtual bool Contains(T item) => m_All.Contains(item);

    /// <summary>Gives an element back. Fails for a stranger and for one that is already waiting.</summary>
    public virtual void Return(T item)
    {
        if (!m_All.Contains(item) || m_Available.Contains(item))
        {
            throw new InvalidOperationException($"Trying to return an item to a pool that does not contain it: {item}, {this}");
        }
        ReturnToPoolInternal(item);
    }

    public virtual void ReturnAll() => ReturnAll(null);

    public virtual void ReturnAll(Action<T>? preReturn)
    {
        for (int i = 0; i < m_All.Count; i++)
        {
            T element = m_All[i];
            if (m_Available.Contains(element) || !IsUsable(element)) continue;

            preReturn?.Invoke(element);
            ReturnToPoolInternal(element);
        }
    }

    public void Grow(int amount)
    {
        for (int i = 0; i < amount; i++) AddNewElement();
    }

    /// <summary>Stands in for the factory while a derived pool is being built.</summary>
    protected static T DummyFactory() => default!;

    /// <summary>False for an element that was destroyed behind the pool's back.</summary>
    protected virtual bool IsUsable(T element) => true;

    protected virtual void ReturnToPoolInternal(T element) => m_Available.Add(element);

    protected virtual T AddNewElement()
    {
        T element = m_Factory();
        m_All.Add(element);
        m_Available.Add(element);
        return element;
    }
}
