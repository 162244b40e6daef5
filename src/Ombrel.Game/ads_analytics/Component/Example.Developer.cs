namespace Ombrel;

// Operations for the buttons of a developer scene. They go round the manager, so nothing they show is rewarded.
public sealed partial class Example
{
    public void LoadRewardAd() => LoadVideo(AdvertKind.Rewarded);

    public void LoadFullScreenVideoAd() => LoadVideo(AdvertKind.FullScreen);

    public void ShowRewardAd() => ShowUnjudged(AdvertKind.Rewarded);

    public void ShowFullScreenVideoAd() => ShowUnjudged(AdvertKind.FullScreen);

    /// <summary>Loads the splash advert for <see cref="ShowSplashAd"/>.</summary>
    public void LoadSplashAd()
    {
        LogManager.Log("[AdManager] 开始加载开屏广告");
        LoadSplash(null, (code, message) =>
        {
            LogManager.LogError($"[AdManager] 开屏广告加载失败: {code}, {message}");
            AdManager.Instance.OnAdError($"开屏广告加载失败: {message}");
        });
    }

    private void ShowUnjudged(AdvertKind kind)
    {
        if (GetHandle(kind) is { } advert)
            Show(advert, new ReportingListener(this, kind));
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
            if (kind == AdvertKind.FullScreen)
                AdManager.Instance.NotifyFullScreenAdClosed();
            example.DisposeHandle(kind);
        }
    }
}
