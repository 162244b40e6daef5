namespace Ombrel;

/// <summary>A panel whose listeners end the moment it closes, rather than when its object goes at the end of the frame.</summary>
public abstract class ListeningPanel : Panel
{
    private readonly List<Subscription> m_Subscriptions = [];

    protected void Listen<TEvent>(Action<TEvent> listener) => m_Subscriptions.Add(Game.Listen(listener).Until(this));

    protected void Watch<T>(Observable<T> value, Action listener) => m_Subscriptions.Add(value.Listen(_ => listener()).Until(this));

    /// <summary>The close step; the listeners are still there while it runs.</summary>
    protected virtual void OnClosing() { }

    protected sealed override void OnClose()
    {
        OnClosing();
        m_Subscriptions.ForEach(subscription => subscription.Dispose());
        m_Subscriptions.Clear();
    }
}
