namespace Ombrel.Engine;

public enum AdvertKind { Rewarded, FullScreen, Splash }

/// <summary>A loaded advert, good for one showing.</summary>
public sealed class Advert : IDisposable
{
    private readonly AdvertProvider m_Provider;
    private AdvertPlayer? m_Player;
    private bool m_Used;

    internal Advert(AdvertProvider provider, AdvertKind kind, AdvertSlot slot) => (m_Provider, Kind, Slot) = (provider, kind, slot);

    public AdvertKind Kind { get; }
    public AdvertSlot Slot { get; }

    /// <summary>May be replaced during the showing.</summary>
    public IAdvertListener? Listener { get; set; }

    /// <summary>Covers the screen at once; the listener hears of it in the next frame.</summary>
    /// <exception cref="InvalidOperationException">The advert is used up, or the provider refuses.</exception>
    public void Show()
    {
        if (m_Used)
            throw new InvalidOperationException("The advert has been used.");
        m_Player = m_Provider.Play(this);
        m_Used = true;
    }

    /// <summary>Releases the advert, and takes it off the screen without a word to the listener.</summary>
    public void Dispose()
    {
        m_Used = true;
        m_Player.Live()?.Dismiss();
    }
}
