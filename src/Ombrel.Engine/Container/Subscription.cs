namespace Ombrel.Engine;

/// <summary>A registered listener. Disposing it removes the listener; doing so twice is harmless.</summary>
public sealed class Subscription(Action remove) : IDisposable, IAsset
{
    private Action? m_Remove = remove;

    /// <summary>Ends the subscription when <paramref name="owner"/> is destroyed.</summary>
    public Subscription Until(Component owner)
    {
        owner.DisposeOnDestroy(this);
        return this;
    }

    public void Dispose() => Interlocked.Exchange(ref m_Remove, null)?.Invoke();
}
