namespace Ombrel.Engine;

/// <summary>A list of callbacks. Those that content wires follow a clone; those added at run time do not.</summary>
public sealed class Signal
{
    private Action? m_Wired;
    [NotCloned] private Action? m_Added;

    public void Wire(Action callback) => m_Wired += callback;

    public void Add(Action callback) => m_Added += callback;

    public void Remove(Action callback) => m_Added -= callback;

    /// <summary>Removes the callbacks added at run time; the wired ones stay.</summary>
    public void Clear() => m_Added = null;

    public void Invoke()
    {
        Action? added = m_Added;
        Guard.Run(m_Wired);
        Guard.Run(added);
    }
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T>
{
    private Action<T>? m_Wired;
    [NotCloned] private Action<T>? m_Added;

    public void Wire(Action<T> callback) => m_Wired += callback;

    public void Add(Action<T> callback) => m_Added += callback;

    public void Remove(Action<T> callback) => m_Added -= callback;

    /// <inheritdoc cref="Signal.Clear"/>
    public void Clear() => m_Added = null;

    public void Invoke(T value)
    {
        Action<T>? added = m_Added;
        Guard.Run(m_Wired, value);
        Guard.Run(added, value);
    }
}
