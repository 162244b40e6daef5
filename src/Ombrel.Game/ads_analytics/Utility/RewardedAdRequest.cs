namespace Ombrel;

/// <summary>
/// A feature's request for a rewarded advert. Each accepted request ends in exactly one callback, and has let go of the
/// manager's events before that callback runs. Keep one instance for each feature, and cancel it when the feature goes away.
/// </summary>
public sealed class RewardedAdRequest
{
    private AdManager? m_Manager;
    private Action? m_OnRewarded;
    private Action? m_OnClosed;
    private Action<string>? m_OnError;

    /// <summary>Whether an outcome is still awaited.</summary>
    public bool IsPending => m_Manager is not null;

    /// <summary>Shows the advert. Answers false, and calls nothing back, when another advert is playing.</summary>
    /// <param name="onRewarded">The advert was watched to its end.</param>
    /// <param name="onClosed">It ended without a reward, or none was loaded; may run inside this call.</param>
    /// <param name="onError">It failed. When this is left out, <paramref name="onClosed"/> runs instead.</param>
    public bool Show(Action onRewarded, Action? onClosed = null, Action<string>? onError = null)
    {
        var manager = AdManager.Instance;
        var accepted = !manager.IsAdPlaying();
        if (accepted)
        {
            Cancel();
            (m_Manager, m_OnRewarded, m_OnClosed, m_OnError) = (manager, onRewarded, onClosed, onError);
            manager.onRewardedVideo += Rewarded;
            manager.onRewardVideoClose += Closed;
            manager.onAdError += Failed;
        }

        // Also when refused: the manager tells the player why.
        manager.ShowRewardAd();
        return accepted;
    }

    /// <summary>Stops waiting; no callback follows.</summary>
    public void Cancel() => Detach();

    private bool Detach()
    {
        if (m_Manager is not { } manager)
            return false;
        manager.onRewardedVideo -= Rewarded;
        manager.onRewardVideoClose -= Closed;
        manager.onAdError -= Failed;
        m_Manager = null;
        return true;
    }

    private void Rewarded()
    {
        if (Detach())
            m_OnRewarded?.Invoke();
    }

    private void Closed()
    {
        if (Detach())
            m_OnClosed?.Invoke();
    }

    private void Failed(string message)
    {
        if (m_OnError == null)
            Closed();
        else if (Detach())
            m_OnError(message);
    }
}
