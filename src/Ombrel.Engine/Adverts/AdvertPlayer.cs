namespace Ombrel.Engine;

/// <summary>One showing of an advert. It runs on real time, and while it lasts the cursor is free and only the interface gets input.</summary>
public sealed class AdvertPlayer : Component
{
    /// <summary>Seconds until the advert counts as watched.</summary>
    public float Duration = 5;

    private Advert? m_Advert;
    private AdvertFaults m_Faults;
    private bool m_Announced;

    public bool IsPlaying => m_Advert != null;
    public AdvertKind Form { get; private set; }

    /// <summary>Seconds left to watch.</summary>
    public float Remaining { get; private set; }

    public bool IsWatched => Remaining <= 0;

    /// <summary>
    /// Ends the showing: as a skip while the countdown runs, and as a close after it. The reward is reported here, just before
    /// the close, so that the game's answer to it is not played out behind the advert.
    /// </summary>
    public void Leave()
    {
        if (m_Advert is not { } advert || !m_Announced)
            return;
        Dismiss();
        if (!IsWatched && Form != AdvertKind.Splash)
        {
            advert.Listener?.OnSkipped();
            advert.Raise(AdvertEvent.Skipped);
            return;
        }

        try
        {
            if (Form == AdvertKind.Rewarded)
                advert.Listener?.OnRewardArrived(!m_Faults.HasFlag(AdvertFaults.InvalidRewards), 0, advert.Slot.MediaExtra);
        }
        finally
        {
            advert.Listener?.OnClosed();
            advert.Raise(AdvertEvent.Closed);
        }
    }

    /// <summary>Reports a press on the advert; the showing goes on.</summary>
    public void Click()
    {
        m_Advert?.Listener?.OnClicked();
        m_Advert?.Raise(AdvertEvent.Clicked);
    }

    internal void Begin(Advert advert, AdvertFaults faults)
    {
        (m_Advert, m_Faults, Form, Remaining) = (advert, faults, advert.Kind, Duration);
        Input.InterfaceOnly = true;
    }

    internal void Dismiss()
    {
        if (!IsPlaying)
            return;
        m_Advert = null;
        Input.InterfaceOnly = false;
        Owner.SetActive(false);
        Owner.Destroy();
    }

    protected override void OnFrame()
    {
        if (m_Advert is not { } advert)
            return;
        if (!m_Announced)
        {
            m_Announced = true;
            advert.Listener?.OnShown();
            advert.Raise(AdvertEvent.Shown);
        }
        else if (m_Faults.HasFlag(AdvertFaults.FailPlayback) && Form != AdvertKind.Splash)
        {
            Dismiss();
            advert.Listener?.OnVideoError();
            advert.Raise(AdvertEvent.Error);
        }
        else if (!IsWatched)
        {
            CountDown(advert);
        }
    }

    private void CountDown(Advert advert)
    {
        Remaining = MathF.Max(0, Remaining - Time.UnscaledDelta);
        if (!IsWatched)
            return;
        advert.Listener?.OnVideoCompleted();
        if (Form == AdvertKind.Splash)
            Leave();
    }
}
