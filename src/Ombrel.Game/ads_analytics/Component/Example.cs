namespace Ombrel;

/// <summary>The adapter between the game and the advert provider: it starts the provider, loads adverts and holds their handles.</summary>
public sealed partial class Example : Component
{
    private const int SplashTimeoutMilliseconds = 3500;

    /// <summary>Pixels per inch at which one density-independent unit is one pixel.</summary>
    private const float BaseDensity = 160;

    public string AppId = "2406113";
    public string AppName = "APP测试媒体";
    public string RewardSlotId = "538026719";
    public string FullScreenSlotId = "624150926";
    public string SplashSlotId = "751260437";
    public bool useMediation = true;

    /// <summary>An optional read-out for developers.</summary>
    public Label? information;

    private readonly Dictionary<AdvertKind, Advert> m_Handles = [];

    public Advert? rewardAd => GetHandle(AdvertKind.Rewarded);
    public Advert? fullScreenVideoAd => GetHandle(AdvertKind.FullScreen);
    public Advert? splashAd => GetHandle(AdvertKind.Splash);

    /// <summary>The loaded advert of a kind; it is held until its showing ends.</summary>
    public Advert? GetHandle(AdvertKind kind) => m_Handles.GetValueOrDefault(kind);

    public void DisposeHandle(AdvertKind kind)
    {
        if (m_Handles.Remove(kind, out var advert))
            advert.Dispose();
    }

    public void DisposeAds()
    {
        foreach (var kind in Enum.GetValues<AdvertKind>())
            DisposeHandle(kind);
    }

    public void SetInformationSafe(string text) => information.Live()?.Text = text;

    public void InitializeSDK()
    {
        AdvertProvider.Current.Initialize(new AdvertConfiguration(AppId, AppName, GetMediationConfig(), GetPrivacyConfiguration())
        {
            UseMediation = useMediation,
            Debug = true,
        });
        AdvertProvider.Current.Start(SdkInitCallback);
    }

    /// <summary>Loads a rewarded or full-screen video in place of the one held. A failure is only logged.</summary>
    public void LoadVideo(AdvertKind kind)
    {
        var slot = kind == AdvertKind.Rewarded
            ? new AdvertSlot(RewardSlotId, "reward-m-scenarioId") { UserId = "user123", RewardName = "银币", RewardAmount = 777, MediaExtra = "media_extra" }
            : new AdvertSlot(FullScreenSlotId, "ScenarioId");
        DisposeHandle(kind);
        // A load that the manager gave up on may still deliver; it must not replace an advert that is on the screen.
        AdvertProvider.Current.Load(kind, slot, advert => Report($"{kind} loaded: {m_Handles.TryAdd(kind, advert)}"), ReportLoadError);
    }

    /// <summary>Loads the splash advert and shows it as soon as it arrives. A failure is only logged.</summary>
    public void LoadAndShowSplashAd()
    {
        LogManager.Log("[AdManager] Example.LoadAndShowSplashAd开始加载开屏广告");
        LoadSplash(ShowSplashAd, ReportLoadError);
    }

    public void ShowSplashAd()
    {
        if (splashAd is not { } advert)
        {
            LogManager.LogError("[AdManager] 开屏广告未加载，无法显示");
            return;
        }

        LogManager.Log("[AdManager] 显示开屏广告");
        Show(advert, new CustomSplashListener(this));
    }

    // Before any start step, so that the manager finds the provider ready whichever of the two starts first.
    protected override void OnCreate() => InitializeSDK();

    private static AdvertMediation GetMediationConfig() => new("{}", 18, "male", new Dictionary<string, string> { ["customKey"] = "customValue" });

    private static AdvertPrivacy GetPrivacyConfiguration() => new(CanUsePhoneState: false, CanUseLocation: false, Latitude: 39.4, Longitude: 115.7);

    private static void SdkInitCallback(bool success, string message) =>
        LogManager.Log($"[Example] SdkInitCallback: success={success}, message={message}, ready={AdvertProvider.Current.IsReady}");

    private void LoadSplash(Action? onReady, Action<int, string> onError)
    {
        DisposeHandle(AdvertKind.Splash);
        var slot = new AdvertSlot(SplashSlotId, "ScenarioId")
        {
            ViewSize = Vector2.Truncate(Screen.Size / (Screen.Density / BaseDensity) + new Vector2(0.5f)),
            ImageSize = Screen.Size,
        };
        AdvertProvider.Current.Load(AdvertKind.Splash, slot, advert =>
        {
            m_Handles[AdvertKind.Splash] = advert;
            AdManager.Instance.OnSplashAdLoaded();
            onReady?.Invoke();
        }, onError, SplashTimeoutMilliseconds);
    }

    private void Show(Advert advert, IAdvertListener listener)
    {
        advert.Listener = listener;
        try
        {
            advert.Show();
        }
        catch (InvalidOperationException e)
        {
            Report($"{advert.Kind} refused: {e.Message}");
        }
    }

    private void ReportLoadError(int code, string message) => Report($"load failed: {code}, {message}");

    private void Report(string text)
    {
        LogManager.Log($"[Example] {text}");
        SetInformationSafe(text);
    }

    /// <summary>Freezes the game while the splash advert is on the screen.</summary>
    private sealed class CustomSplashListener(Example example) : IAdvertListener
    {
        public void OnShown()
        {
            LogManager.Log("[AdManager] 开屏广告显示: 0");
            AdManager.Instance.NotifyAdShown();
            Time.Scale = 0;
        }

        public void OnClosed()
        {
            LogManager.Log("[AdManager] 开屏广告关闭: 0");
            example.DisposeHandle(AdvertKind.Splash);
            Time.Scale = 1;
            AdManager.Instance.NotifySplashAdClosed();
        }
    }
}
