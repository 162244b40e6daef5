/*
 * Finds and repairs advert state that has got stuck, through a periodic loop and through resets
 * that can be called directly. Each round of PeriodicEventCheck looks at subscribers, then playing
 * flags, then time; the flags come first because the time check asks whether an advert is playing.
 * Unfreeze respects a deliberate pause, while the forced resets set time running regardless.
 */
namespace Ombrel;

public sealed partial class AdManager
{
    private const float WatchdogPeriod = 30;
    private const int MaxSubscribers = 20;

    /// <summary>
    /// Tells a stop that belongs to the game, by pause panel, pause or game over, from one that an
    /// advert left behind.
    /// </summary>
    private static bool IsGamePausedOnPurpose =>
        Panels.Get<UIPausePanel>() != null || GameUI.instance is { state: GameUI.State.Paused or GameUI.State.GameOver };

    /// <summary>Empties every event when subscribers have piled up on one of those that features wait for.</summary>
    public void CheckAndFixDuplicateEvents()
    {
        Action?[] awaited = [onRewardedVideo, onRewardVideoClose, onFullScreenClose, onSplashClose];
        // An event without subscribers compares as null and is passed over. 20 subscribers are
        // accepted; 21 on a single event empty them all.
        if (!awaited.Any(callbacks => callbacks?.GetInvocationList().Length > MaxSubscribers))
            return;
        Warn("检测到过多的事件订阅者，清理事件");
        ClearAllAdEvents();
    }

    /// <summary>
    /// Features still waiting for a showing to end are dropped too, and hear nothing more until
    /// they subscribe again.
    /// </summary>
    public void ClearAllAdEvents()
    {
        onRewardedVideo = onRewardVideoClose = onFullScreenClose = onSplashClose = null;
        onAdLoaded = onAdShow = onAdClose = onRewardGranted = onAdSuccess = null;
        onSkipableRewardVideo = onSkipableRewardVideoClose = null;
        onAdError = null;
    }

    /// <summary>Clears the playing flag of each kind whose advert is gone.</summary>
    public void CheckAndFixAdStates()
    {
        Note("检查并修复广告状态");
        // The single bar evaluates all three calls; a double one would stop at the first repair
        // and leave the other flags unchecked.
        var repaired = ClearStuckFlag(ref m_Reward.IsPlaying, AdvertKind.Rewarded, m_Reward.Label)
            | ClearStuckFlag(ref m_FullScreen.IsPlaying, AdvertKind.FullScreen, m_FullScreen.Label)
            | ClearStuckFlag(ref m_IsSplashAdPlaying, AdvertKind.Splash, "开屏广告");
        Note(repaired ? "广告状态修复完成" : "广告状态正常，无需修复");
    }

    /// <summary>Restarts time that stands still although neither an advert nor the player stopped it.</summary>
    public void CheckAndFixPreloadStatus()
    {
        if (!IsAdPlaying())
            Unfreeze();
    }

    public void DebugRewardAdState() => Note($"激励视频对象: adExample={Presence(m_Example.Live())}, rewardAd={Presence(HandleOf(m_Reward))}");

    public void DebugFullScreenAdState() =>
        Note($"全屏视频对象: adExample={Presence(m_Example.Live())}, fullScreenVideoAd={Presence(HandleOf(m_FullScreen))}");

    public void ManualResetRewardAd()
    {
        Note("手动重置激励视频状态");
        ForceResetRewardAdState();
        Note("手动重置激励视频状态完成");
    }

    public void ForceResetRewardAdState()
    {
        m_Example.Live()?.DisposeHandle(AdvertKind.Rewarded);
        // Clearing IsLoading as well lets Load start a new attempt at once.
        m_Reward.IsPlaying = m_Reward.IsLoading = false;
        Time.Scale = 1;
    }

    /// <summary>
    /// Leaves the channel's flags alone; with the handle gone, the next CheckAndFixAdStates clears
    /// IsPlaying.
    /// </summary>
    public void ForceResetFullScreenAdState()
    {
        Note("开始强制重置全屏视频状态");
        if (HandleOf(m_FullScreen) != null)
        {
            Note("强制重置时清理全屏视频广告对象");
            m_Example!.DisposeHandle(AdvertKind.FullScreen);
        }

        Time.Scale = 1;
        Note("强制重置全屏视频状态完成");
    }

    public IEnumerator<Wait> DelayedCheckRewardAdState() => DelayedCheck(m_Reward, DebugRewardAdState, ForceResetRewardAdState);

    public IEnumerator<Wait> DelayedCheckFullScreenAdState() => DelayedCheck(m_FullScreen, DebugFullScreenAdState, ForceResetFullScreenAdState);

    private IEnumerator<Wait> DelayedCheck(VideoChannel channel, Action report, Action reset)
    {
        // When started as a showing ends, at normal speed this comes before the reload after 2
        // seconds, so DelayedReload's new advert is not mistaken for a leftover.
        yield return Wait.Seconds(1);
        Note($"延迟检查{channel.Label}状态");
        report();
        if (HandleOf(channel) == null)
            yield break;
        Warn("延迟检查发现广告对象仍然存在，强制重置");
        reset();
    }

    private IEnumerator<Wait> PeriodicEventCheck()
    {
        Note("启动定期事件检查协程");
        while (true)
        {
            // Real time, because a wait in game time would not end while the game is frozen, the
            // very state to be repaired.
            yield return Wait.RealSeconds(WatchdogPeriod);
            // Only logs. Time is restarted by the checks below, and not if the game is paused on
            // purpose.
            if (SceneNames.InMainMenu && Time.Scale == 0 && !IsAdPlaying())
                Warn($"主菜单({Scenes.ActiveName})的timeScale为0且无广告播放，恢复为1");
            CheckAndFixDuplicateEvents();
            CheckAndFixAdStates();
            CheckAndFixPreloadStatus();
        }
    }

    private bool ClearStuckFlag(ref bool isPlaying, AdvertKind kind, string label)
    {
        // A missing adapter counts as a missing advert, so the flag is cleared then too.
        if (!isPlaying || m_Example.Live()?.GetHandle(kind) != null)
            return false;
        Warn($"检测到{label}处于播放状态但广告对象为空，强制恢复状态");
        isPlaying = false;
        Unfreeze();
        return true;
    }

    private static void Unfreeze()
    {
        // Only a full stop is lifted; a slowed game, at 0.5 for instance, keeps its speed.
        if (Time.Scale == 0 && !IsGamePausedOnPurpose)
            Time.Scale = 1;
    }

    private static string Presence(object? value) => value == null ? "不存在" : "存在";
}
