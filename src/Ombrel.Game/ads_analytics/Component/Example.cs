namespace Ombrel;

/// <summary>The adapter between the game and the advert provider: it starts the provider, loads adverts and holds their handles.</summary>
public sealed partial class Example : Component
{
    private const int SplashListenerDelayFrames = 5;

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

    /// <summary>Loads the splash advert and shows it as soon as it arrives. A failure is only logged.</summary>
    public void LoadAndShowSplashAd()
    {
        LogManager.Log("[AdManager] Example.LoadAndShowSplashAd开始加载开屏广告");
        ExampleSplashAd.LoadAndShowSplashAd(this, isM: false);
        StartRoutine(AddCustomSplashListener());
    }

    internal void LoadVideo(AdvertKind kind, AdvertSlot slot)
    {
        DisposeHandle(kind);
        AdvertProvider.Current.Load(kind, slot, Hold, ReportLoadError);
    }

    // A load that the manager gave up on may still deliver; it must not replace an advert that is on the screen.
    internal void Hold(Advert advert) => Report($"{advert.Kind} loaded: {m_Handles.TryAdd(advert.Kind, advert)}");

    /// <exception cref="InvalidOperationException">The provider refuses.</exception>
    internal void Show(Advert advert, IAdvertListener listener)
    {
        advert.Listener = listener;
        advert.DownloadListener = state => Report(Describe(state));
        advert.EventListener += (code, details) => LogManager.Log($"[Example] {code}: {string.Join(", ", details)}");
        advert.Show();
    }

    internal void TryShow(Advert advert, IAdvertListener listener)
    {
        try
        {
            Show(advert, listener);
        }
        catch (InvalidOperationException e)
        {
            Report($"{advert.Kind} refused: {e.Message}");
        }
    }

    internal void ReportLoadError(int code, string message) => Report($"load failed: {code}, {message}");

    internal void Report(string text)
    {
        LogManager.Log($"[Example] {text}");
        SetInformationSafe(text);
    }

    // Before any start step, so that the manager finds the provider ready whichever of the two starts first.
    protected override void OnCreate() => InitializeSDK();

    private static AdvertMediation GetMediationConfig() => new("{}", 18, "male", new Dictionary<string, string> { ["customKey"] = "customValue" });

    private static AdvertPrivacy GetPrivacyConfiguration() => new(CanUsePhoneState: false, CanUseLocation: false, Latitude: 39.4, Longitude: 115.7);

    private static void SdkInitCallback(bool success, string message) =>
        LogManager.Log($"[Example] SdkInitCallback: success={success}, message={message}, ready={AdvertProvider.Current.IsReady}");

    private static string Describe(AdvertDownloadState state) => state switch
    {
        AdvertDownloadState.Active => "下载中，点击下载区域暂停",
        AdvertDownloadState.Paused => "下载暂停，点击下载区域继续",
        AdvertDownloadState.Failed => "下载失败，点击下载区域重新下载",
        AdvertDownloadState.Finished => "下载完成",
        AdvertDownloadState.Installed => "安装完成，点击下载区域打开",
        _ => "下载未开始",
    };

    private IEnumerator<Wait> AddCustomSplashListener()
    {
        for (var frame = 0; frame < SplashListenerDelayFrames; frame++)
            yield return Wait.Frame;
        if (splashAd is not { } advert)
        {
            LogManager.LogWarning("[AdManager] splashAd为空，无法设置自定义监听器");
            yield break;
        }

        LogManager.Log("[AdManager] 添加自定义开屏广告交互监听器");
        advert.Listener = new CustomSplashListener(this);
        AdManager.Instance.OnSplashAdLoaded();
    }

    /// <summary>Acts like the loader's listener, but reports to the manager's log.</summary>
    private sealed class CustomSplashListener(Example example) : ExampleSplashAd.SplashListener(example)
    {
        protected override void Report(string callback, string description) => LogManager.Log($"[AdManager] 开屏广告{description}: 0");
    }
}
