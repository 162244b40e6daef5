/*
 * Loads and shows adverts by hand, with the load and the show as separate steps. A load goes
 * through the static loader classes and leaves its handle in the adapter, which has one place per
 * AdvertKind, so the skip and mediation buttons work on the same handles as the plain ones. A
 * video is shown with ReportingListener, which only reports its callbacks and gives up the handle
 * at the end. The splash instead uses a listener that also informs AdManager.
 */
namespace Ombrel;

// Operations for the buttons of a developer scene. They go round the manager, so nothing they show is rewarded.
public sealed partial class Example
{
    public void LoadRewardAd() => ExampleRewardAd.LoadReward(this, isM: false);
    public void LoadSkipRewardAd() => LoadRewardAd();
    public void LoadMediationRewardAd() => ExampleRewardAd.LoadReward(this, isM: true);
    public void LoadMediationSkipRewardAd() => LoadMediationRewardAd();
    public void ShowRewardAd() => ShowUnjudged(AdvertKind.Rewarded);
    public void ShowSkipRewardAd() => ShowRewardAd();
    public void ShowMediationRewardAd() => ShowRewardAd();
    public void ShowMediationSkipRewardAd() => ShowRewardAd();

    public void LoadFullScreenVideoAd() => ExampleFullScreenVideoAd.LoadFullScreenVideoAd(this, isM: false);
    public void LoadMediationFullScreenVideoAd() => ExampleFullScreenVideoAd.LoadFullScreenVideoAd(this, isM: true);
    public void ShowFullScreenVideoAd() => ShowUnjudged(AdvertKind.FullScreen);
    public void ShowMediationFullScreenVideoAd() => ShowFullScreenVideoAd();

    public void LoadAndShowMediationSplashAd() => ExampleSplashAd.LoadAndShowSplashAd(this, isM: true);

    /// <summary>Loads the splash advert for <see cref="ShowSplashAd"/>.</summary>
    public void LoadSplashAd()
    {
        LogManager.Log("[AdManager] 开始加载开屏广告");
        // With no ready callback the advert just stays held until ShowSplashAd asks for it.
        ExampleSplashAd.Load(this, null, (code, message) =>
        {
            var failure = code == AdvertProvider.RenderFailedCode ? "开屏广告渲染失败: " : "开屏广告加载失败: ";
            LogManager.LogError($"[AdManager] {failure}{code}, {message}");
            AdManager.Instance.OnAdError(failure + message);
        });
    }

    public void ShowSplashAd()
    {
        if (splashAd is not { } advert)
        {
            LogManager.LogError("[AdManager] 开屏广告未加载，无法显示");
            return;
        }

        LogManager.Log("[AdManager] 显示开屏广告");
        // The listener inherits OnShown and OnClosed from SplashListener: time stands still during
        // the showing, and the close reaches NotifySplashAdClosed, which pays the welcome-back
        // coins.
        TryShow(advert, new CustomSplashListener(this));
    }

    /// <summary>
    /// A refusal by the provider is caught in TryShow and reported; the handle then stays held.
    /// </summary>
    private void ShowUnjudged(AdvertKind kind)
    {
        if (GetHandle(kind) is { } advert)
            TryShow(advert, new ReportingListener(this, kind));
        else
            Report("请先加载广告");
    }

    private sealed class ReportingListener(Example example, AdvertKind kind) : IAdvertListener
    {
        public void OnShown() => example.Report(nameof(OnShown));

        public void OnVideoCompleted() => example.Report(nameof(OnVideoCompleted));

        public void OnRewardArrived(bool valid, int rewardType, string extraInfo) => example.Report($"{nameof(OnRewardArrived)}: {valid}");

        public void OnClosed() => End(nameof(OnClosed));

        public void OnSkipped() => End(nameof(OnSkipped));

        public void OnVideoError() => End(nameof(OnVideoError));

        private void End(string callback)
        {
            example.Report(callback);
            // A rewarded video ends without a word to the manager.
            if (kind == AdvertKind.FullScreen)
                AdManager.Instance.NotifyFullScreenAdClosed();
            example.DisposeHandle(kind);
        }
    }
}
