namespace Ombrel;

/// <summary>
/// The one way to show adverts. It keeps a rewarded and a full-screen video loaded, and turns the provider's callbacks into
/// exactly one outcome for each showing. Features usually go through <see cref="RewardedAdRequest"/>.
/// </summary>
public sealed partial class AdManager : PersistentService<AdManager>
{
    private const string LOG = "[AdManager]";

    /// <summary>The adapter to prefer; otherwise the one on this object, or any in the scene.</summary>
    public Example? adExampleInspector;

    private readonly VideoChannel m_Reward = new(AdvertKind.Rewarded, "激励视频");
    private readonly VideoChannel m_FullScreen = new(AdvertKind.FullScreen, "全屏视频");
    private readonly VideoChannel m_SkipableReward = new(AdvertKind.Rewarded, "可跳过激励视频");
    private Example? m_Example;

    /// <summary>A valid reward: at most once a showing, and always before its close.</summary>
    public event Action? onRewardedVideo;

    /// <summary>A rewarded showing ended, however it went, or could not start for want of a loaded advert.</summary>
    public event Action? onRewardVideoClose;

    public event Action? onFullScreenClose;
    public event Action? onSplashClose;
    public event Action? onAdLoaded;
    public event Action? onAdShow;
    public event Action? onAdClose;

    /// <summary>A showing failed, or a background load did while nothing was showing.</summary>
    public event Action<string>? onAdError;

    public event Action? onRewardGranted;

    /// <summary>A showing counts as watched: a valid reward, or a full-screen video closed or skipped.</summary>
    public event Action? onAdSuccess;

    /// <summary>The reward and the end of a showing that <see cref="CustomSkipableRewardAdInteractionListener"/> judges.</summary>
    public event Action? onSkipableRewardVideo, onSkipableRewardVideoClose;

    public bool IsAdPlaying() => m_Reward.IsPlaying || m_SkipableReward.IsPlaying || m_FullScreen.IsPlaying || m_IsSplashAdPlaying;

    /// <summary>Shows a rewarded video. While another advert plays it only shows a toast, and raises nothing.</summary>
    public void ShowRewardAd() => Show(m_Reward, new CustomRewardAdInteractionListener(this));

    /// <summary>Shows a full-screen video. With none loaded it raises nothing, so a caller that waits needs a time-out.</summary>
    public void ShowFullScreenAd() => Show(m_FullScreen, new CustomFullScreenAdInteractionListener(this));

    public void RebindExample()
    {
        m_Example = adExampleInspector.Live() ?? Get<Example>() ?? SceneObject.FindComponent<Example>();
        if (m_Example == null)
            Warn($"RebindExample: 场景={Scenes.ActiveName}, 未找到Example(当前场景无广告组件，将导致「广告组件未初始化」)");
        else
            Note($"RebindExample: 场景={Scenes.ActiveName}, Example={m_Example.Name}");
    }

    /// <summary>Reports an error: no advert counts as playing afterwards.</summary>
    public void OnAdError(string errorMessage)
    {
        m_Reward.IsPlaying = m_SkipableReward.IsPlaying = m_FullScreen.IsPlaying = m_IsSplashAdPlaying = false;
        RecordError(errorMessage);
        onAdError?.Invoke(errorMessage);
    }

    public void SendAdWatchEvent(string adType)
    {
        Game.Send(new AdWatchEvent(adType));
        if (adType is AdWatchEvent.Reward or "skipable_reward_ad")
            DataAnalyticsManager.RecordRewardAdCompleted();
    }

    /// <summary>For a full-screen video that the adapter showed by itself.</summary>
    public void NotifyFullScreenAdClosed()
    {
        Note("收到全屏广告关闭通知");
        m_FullScreen.IsPlaying = false;
        RaiseClosed(m_FullScreen);
    }

    protected override void OnDuplicate() => Note("检测到重复实例，销毁新实例");

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    protected override void OnStart()
    {
        RebindExample();
        if (m_Example != null)
        {
            DebugRewardAdState();
            DebugFullScreenAdState();
            StartAutoPreload();
        }

        StartRoutine(PeriodicEventCheck());
        StartRoutine(CheckAndShowWelcomeBackAd());
    }

    protected override void OnServiceDestroy() => Time.Scale = 1;

    private void OnSceneLoaded(string sceneName)
    {
        Note($"场景加载: {sceneName}");
        RebindExample();
        TryShowSplashOnMainMenu(sceneName);
    }

    private void Show(VideoChannel channel, IAdvertListener listener)
    {
        Note($"用户请求播放{channel.Label}广告, 场景={Scenes.ActiveName}");
        RecordRequest(channel.Kind);
        if (IsAdPlaying())
        {
            Warn("已有广告正在播放");
            ToastManager.Show("已有广告正在播放，请稍后再试");
            return;
        }

        if (!RequireAdapter())
            return;
        if (HandleOf(channel) is { } advert)
        {
            Play(channel, advert, listener);
            return;
        }

        Warn($"{channel.Label}广告对象为空，尝试先加载");
        Load(channel);
        ToastManager.Show("广告准备中，请稍后重试");
        if (channel == m_Reward)
            RaiseClosed(channel);
    }

    private void Play(VideoChannel channel, Advert advert, IAdvertListener listener)
    {
        channel.IsPlaying = true;
        try
        {
            m_Example!.Show(advert, listener);
        }
        catch (InvalidOperationException e)
        {
            Time.Scale = IsGamePausedOnPurpose ? Time.Scale : 1;
            OnAdError($"播放异常: {e.Message}");
            RaiseClosed(channel);
            StartRoutine(DelayedReload(channel));
        }
    }

    private bool RequireAdapter()
    {
        if (m_Example == null)
            RebindExample();
        if (m_Example != null)
            return true;
        ToastManager.Show("广告系统未初始化，请返回主界面或重启游戏后重试");
        OnAdError("广告组件未初始化");
        return false;
    }

    private Advert? HandleOf(VideoChannel channel) => m_Example.Live()?.GetHandle(channel.Kind);

    private void RaiseClosed(VideoChannel channel)
    {
        (channel == m_Reward ? onRewardVideoClose : channel == m_FullScreen ? onFullScreenClose : onSkipableRewardVideoClose)?.Invoke();
        onAdClose?.Invoke();
    }

    private static void RecordError(string message)
    {
        LogManager.LogError($"{LOG} 收到广告错误通知: {message}");
        DataAnalyticsManager.RecordAdError(message);
    }

    private static void Note(string message) => LogManager.Log($"{LOG} {message}");

    private static void Warn(string message) => LogManager.LogWarning($"{LOG} {message}");

    /// <summary>The state of one kind of video.</summary>
    internal sealed class VideoChannel(AdvertKind kind, string label)
    {
        public readonly AdvertKind Kind = kind;

        /// <summary>The kind's name in messages.</summary>
        public readonly string Label = label;

        public bool IsPlaying;
        public bool IsLoading;

        /// <summary>Game time at which the last load started.</summary>
        public float LastLoadTime = float.NegativeInfinity;

        /// <summary>Loads started since the last one that succeeded.</summary>
        public int LoadAttempts;

        public Routine? PreloadLoop;
    }
}
