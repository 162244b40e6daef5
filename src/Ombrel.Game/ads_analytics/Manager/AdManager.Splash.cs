/*
 * Decides whether the splash advert is due, requests it, and turns its showing and close into
 * manager events and coins. CheckAndShowWelcomeBackAd counts the launch and sets the flag that
 * TryShowSplashOnMainMenu tests, and the request then goes through the adapter. The splash
 * listener answers with NotifyAdShown and NotifySplashAdClosed, between which m_IsSplashAdPlaying
 * is true.
 */
namespace Ombrel;

public sealed partial class AdManager
{
    public const string GAME_LAUNCH_COUNT_KEY = "ZANTH_GameLaunchCount";

    /// <summary>Coins paid when the splash advert closes.</summary>
    public const int WELCOME_BACK_REWARD_AMOUNT = 3;

    /// <summary>
    /// False until the launch has been counted, so a menu entered earlier requests nothing.
    /// </summary>
    private bool m_ShouldShowSplashThisSession;
    private bool m_HasShownWelcomeBackAd;
    private bool m_IsSplashAdPlaying;

    /// <summary>Requests the splash advert if it is due: from the second launch on, in a menu scene, once a run.</summary>
    public void TryShowSplashOnMainMenu(string sceneName)
    {
        if (!m_ShouldShowSplashThisSession || m_HasShownWelcomeBackAd || !SceneNames.IsMainMenu(sceneName))
            return;
        if (m_Example == null)
            RebindExample();
        // Leaves m_HasShownWelcomeBackAd unset, so the next menu scene tries again.
        if (m_Example == null)
            return;
        Note($"进入主菜单({sceneName})，显示开屏广告");
        LoadAndShowSplashAd();
        // Marks the request, not the showing: a load that fails later is not repeated on the next
        // menu visit.
        m_HasShownWelcomeBackAd = true;
    }

    public void LoadAndShowSplashAd()
    {
        Note("用户请求播放开屏广告");
        // Recorded before the adapter check, so a request that finds no adapter counts too.
        RecordRequest(AdvertKind.Splash);
        if (!RequireAdapter())
            return;
        try
        {
            m_Example!.LoadAndShowSplashAd();
            Note("LoadAndShowSplashAd: 已发送请求");
        }
        catch (InvalidOperationException e)
        {
            Unfreeze();
            OnAdError($"显示广告失败: {e.Message}");
        }
    }

    public void OnSplashAdLoaded()
    {
        Note("收到开屏广告加载成功通知");
        onAdLoaded?.Invoke();
    }

    public void NotifyAdShown()
    {
        Note("收到广告展示通知");
        m_IsSplashAdPlaying = true;
        onAdShow?.Invoke();
    }

    public void NotifySplashAdClosed()
    {
        Note("收到开屏广告关闭通知");
        OnSplashAdClosed();
    }

    /// <summary>
    /// Pays on each call, so it must run once per showing. The flag and the coins are settled
    /// before the events, and subscribers find both up to date.
    /// </summary>
    public void OnSplashAdClosed()
    {
        Note("开屏广告关闭");
        m_IsSplashAdPlaying = false;
        GrantWelcomeBackReward();
        onAdClose?.Invoke();
        onSplashClose?.Invoke();
    }

    private static void GrantWelcomeBackReward()
    {
        Game.Model<OutGameCoinModel>().AddOutGameCoins(WELCOME_BACK_REWARD_AMOUNT);
        ToastManager.Show("欢迎回来，已发放回归奖励");
    }

    private IEnumerator<Wait> CheckAndShowWelcomeBackAd()
    {
        while (!AdvertProvider.Current.IsReady)
            yield return Wait.Seconds(0.5f);

        // A count of 0 is stored as 1 and shows nothing; a count of 1 is stored as 2 and makes the
        // splash due, logged as launch 2.
        var earlierLaunches = Prefs.Plain.GetInt(GAME_LAUNCH_COUNT_KEY);
        Prefs.Plain.SetInt(GAME_LAUNCH_COUNT_KEY, earlierLaunches + 1);
        Prefs.Plain.Save();
        m_ShouldShowSplashThisSession = earlierLaunches > 0;
        if (m_ShouldShowSplashThisSession)
            Note($"第{earlierLaunches + 1}次启动，需显示开屏广告");
        // The menu may have been entered while the provider was still starting, so the current
        // scene is tried now.
        TryShowSplashOnMainMenu(Scenes.ActiveName);
    }

    /// <summary>Judges a splash by its generic events, and counts it as watched. The game's own splash does not use it.</summary>
    public sealed class CustomSplashAdInteractionListener(AdManager manager, Action? onCloseCallback = null)
    {
        private bool m_HasClosed;

        /// <summary>Fits <see cref="Advert.EventListener"/>.</summary>
        public void OnEvent(AdvertEvent code, IReadOnlyDictionary<string, string> details)
        {
            if (code == AdvertEvent.Shown)
                manager.NotifyAdShown();
            if (m_HasClosed || code is not (AdvertEvent.Closed or AdvertEvent.Skipped or AdvertEvent.Error))
                return;
            (m_HasClosed, manager.m_IsSplashAdPlaying) = (true, false);
            // An error raises onAdError and the callback, but neither onAdClose nor the watch
            // event; a skip is treated like a close.
            if (code == AdvertEvent.Error)
            {
                manager.onAdError?.Invoke($"开屏广告错误: {details.GetValueOrDefault("message", "开屏广告错误")}");
                onCloseCallback?.Invoke();
                return;
            }

            manager.onAdClose?.Invoke();
            onCloseCallback?.Invoke();
            manager.SendAdWatchEvent(AdWatchEvent.Splash);
        }
    }
}
