namespace Ombrel;

/// <summary>Loads the splash advert into an adapter, and freezes the game while it is on the screen.</summary>
public static class ExampleSplashAd
{
    private const int TimeoutMilliseconds = 3500;

    /// <summary>Pixels per inch at which one density-independent unit is one pixel.</summary>
    private const float BaseDensity = 160;

    /// <summary>Shows the advert as soon as it arrives. A failure is only logged, and mediation makes no difference to the request.</summary>
    public static void LoadAndShowSplashAd(Example example, bool isM) => Load(example, () => ShowSplashAd(example), example.ReportLoadError);

    public static void ShowSplashAd(Example example)
    {
        if (example.splashAd is { } advert)
            example.TryShow(advert, new SplashListener(example));
    }

    internal static void Load(Example example, Action? onReady, Action<int, string> onError)
    {
        example.DisposeHandle(AdvertKind.Splash);
        var slot = new AdvertSlot(example.SplashSlotId, "ScenarioId")
        {
            ViewSize = Vector2.Truncate(Screen.Size / (Screen.Density / BaseDensity) + new Vector2(0.5f)),
            ImageSize = Screen.Size,
        };
        AdvertProvider.Current.Load(AdvertKind.Splash, slot, advert =>
        {
            example.Hold(advert);
            AdManager.Instance.OnSplashAdLoaded();
            onReady?.Invoke();
        }, onError, TimeoutMilliseconds);
    }

    internal class SplashListener(Example example) : IAdvertListener
    {
        public void OnWillShow() => Report(nameof(OnWillShow), "即将显示");

        public void OnClicked() => Report(nameof(OnClicked), "被点击");

        public void OnShown()
        {
            Report(nameof(OnShown), "显示");
            Time.Scale = 0;
            AdManager.Instance.NotifyAdShown();
        }

        public void OnClosed()
        {
            Report(nameof(OnClosed), "关闭");
            example.DisposeHandle(AdvertKind.Splash);
            Time.Scale = 1;
            AdManager.Instance.NotifySplashAdClosed();
        }

        protected virtual void Report(string callback, string description) => example.Report(callback);
    }
}
