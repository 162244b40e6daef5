namespace Ombrel.Engine;

/// <summary>The ways in which a test can make the provider misbehave.</summary>
[Flags]
public enum AdvertFaults { None = 0, NeverReady = 1, FailLoads = 2, RefuseShows = 4, FailPlayback = 8, InvalidRewards = 16, RefuseLoads = 32 }

/// <summary>Serves the game's own house advert. It uses no network, and calls back on the frame's thread.</summary>
public sealed class AdvertProvider
{
    /// <summary>The template that is shown; its root carries an <see cref="AdvertPlayer"/>.</summary>
    public const string TemplatePath = "Adverts/HouseAdvert";

    public const int LoadFailedCode = 1;
    public const int TimedOutCode = 2;

    /// <summary>The advert arrived, but could not be drawn.</summary>
    public const int RenderFailedCode = 3;

    private sealed class Host : Component;

    private Host? m_Host;
    private AdvertPlayer? m_Playing;
    private bool m_Started;

    public static AdvertProvider Current => Application.Current.Service<AdvertProvider>();

    public AdvertFaults Faults { get; set; }

    /// <summary>Frames that a load takes.</summary>
    public int LoadFrames { get; set; } = 3;

    public AdvertConfiguration? Configuration { get; private set; }

    public bool IsReady => m_Started && !Faults.HasFlag(AdvertFaults.NeverReady);

    /// <summary>The showing that is on the screen, if any.</summary>
    public AdvertPlayer? Playing => m_Playing != null && m_Playing.IsPlaying ? m_Playing : null;

    public void Initialize(AdvertConfiguration configuration) => Configuration = configuration;

    /// <summary>Makes the provider ready, and reports whether that worked.</summary>
    public void Start(Action<bool, string> onCompleted)
    {
        m_Started = Configuration != null;
        onCompleted(IsReady, IsReady ? "ready" : "not ready");
    }

    /// <summary>Loads an advert over the next frames; exactly one of the two callbacks follows.</summary>
    /// <exception cref="InvalidOperationException">The provider refuses the request.</exception>
    public void Load(AdvertKind kind, AdvertSlot slot, Action<Advert> onLoaded, Action<int, string> onError, int timeoutMilliseconds = int.MaxValue)
    {
        if (Faults.HasFlag(AdvertFaults.RefuseLoads))
            throw new InvalidOperationException("No advert can be requested now.");
        if (m_Host == null)
        {
            m_Host = new SceneObject(nameof(AdvertProvider)).Add<Host>();
            m_Host.Owner.KeepAcrossScenes();
        }

        m_Host.StartRoutine(Deliver(LoadFrames, Time.RealNow + timeoutMilliseconds / 1000f));

        IEnumerator<Wait> Deliver(int frames, float deadline)
        {
            for (; frames > 0 && Time.RealNow < deadline; frames--)
                yield return Wait.Frame;
            if (frames > 0)
                onError(TimedOutCode, "timed out");
            else if (!IsReady || Faults.HasFlag(AdvertFaults.FailLoads))
                onError(LoadFailedCode, "no advert");
            else if (kind == AdvertKind.Splash && Faults.HasFlag(AdvertFaults.FailPlayback))
                onError(RenderFailedCode, "not rendered");
            else
                onLoaded(new Advert(this, kind, slot));
        }
    }

    internal AdvertPlayer Play(Advert advert)
    {
        if (Playing != null || Faults.HasFlag(AdvertFaults.RefuseShows))
            throw new InvalidOperationException("The advert cannot be shown now.");
        var screen = Resources.Load<SceneObject>(TemplatePath)?.Clone() ?? new SceneObject("HouseAdvert");
        screen.KeepAcrossScenes();
        m_Playing = screen.GetOrAdd<AdvertPlayer>();
        m_Playing.Begin(advert, Faults);
        return m_Playing;
    }
}
