namespace Ombrel.Engine;

public enum AdvertKind { Rewarded, FullScreen, Splash }

/// <summary>How far the download of an advertised application has got.</summary>
public enum AdvertDownloadState { Idle, Active, Paused, Failed, Finished, Installed }

/// <summary>The codes of a showing's generic events.</summary>
public enum AdvertEvent { Shown = 1, Closed = 2, Clicked = 3, Skipped = 4, Error = 5 }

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

    /// <summary>The house advert offers nothing to download, so it only ever reports <see cref="AdvertDownloadState.Idle"/>.</summary>
    public Action<AdvertDownloadState>? DownloadListener { get; set; }

    /// <summary>Hears the showing as codes, each with a map of details, after <see cref="Listener"/>.</summary>
    public Action<AdvertEvent, IReadOnlyDictionary<string, string>>? EventListener { get; set; }

    /// <summary>Covers the screen at once; the listener hears of it in the next frame.</summary>
    /// <exception cref="InvalidOperationException">The advert is used up, or the provider refuses.</exception>
    public void Show()
    {
        if (m_Used)
            throw new InvalidOperationException("The advert has been used.");
        m_Player = m_Provider.Play(this);
        m_Used = true;
        DownloadListener?.Invoke(AdvertDownloadState.Idle);
        Listener?.OnWillShow();
    }

    /// <summary>Releases the advert, and takes it off the screen without a word to the listener.</summary>
    public void Dispose()
    {
        m_Used = true;
        m_Player.Live()?.Dismiss();
    }

    internal void Raise(AdvertEvent code) => EventListener?.Invoke(code, new Dictionary<string, string> { ["slot"] = Slot.CodeId });
}
