namespace Ombrel.Engine;

/// <summary>Hears one showing, on the frame's thread. A showing ends with one of closed, skipped and video error.</summary>
public interface IAdvertListener
{
    void OnShown();

    void OnClosed();

    /// <summary>Inside the show call, a frame before <see cref="OnShown"/>.</summary>
    void OnWillShow() { }

    /// <summary>The player pressed the advert itself.</summary>
    void OnClicked() { }

    /// <summary>A splash advert reports a skip as a close.</summary>
    void OnSkipped() { }

    void OnVideoError() { }

    void OnVideoCompleted() { }

    /// <summary>The provider's verdict on a rewarded advert; it comes before the close.</summary>
    void OnRewardArrived(bool valid, int rewardType, string extraInfo) { }
}
