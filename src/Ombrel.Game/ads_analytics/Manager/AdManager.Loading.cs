/*
 * Keeps one rewarded and one full-screen video ready to show. The public load methods, the preload
 * loops and the reload after a showing all meet in Load, which turns away duplicates, and
 * StartLoad, which marks the channel and asks the adapter. JudgeLoad then settles the attempt and
 * raises the result. The channel carries the shared state: IsLoading bars a second load, while
 * LastLoadTime and LoadAttempts decide when the preload loop may try again.
 */
namespace Ombrel;

public sealed partial class AdManager
{
    /// <summary>Seconds of game time between preload checks, and between the loads they start.</summary>
    private const float MIN_LOAD_INTERVAL = 5;

    /// <summary>Seconds of real time from the end of a showing to the next load.</summary>
    private const float AUTO_RELOAD_DELAY = 2;

    private const float RetryInterval = 2;
    /// <summary>
    /// Counted in frames, so the limit depends on the frame rate: 2 seconds at 60 frames per
    /// second, 4 seconds at 30.
    /// </summary>
    private const int LoadTimeoutFrames = 120;

    public void LoadRewardAd() => Load(m_Reward);

    public void LoadFullScreenAd() => Load(m_FullScreen);

    /// <summary>Starts, or restarts, the loops that keep both videos loaded.</summary>
    public void StartAutoPreload()
    {
        Note("启动自动预加载系统");
        foreach (var channel in new[] { m_Reward, m_FullScreen })
        {
            // Without this a second call would leave two loops running for the same channel.
            if (channel.PreloadLoop != null)
                StopRoutine(channel.PreloadLoop);
            channel.PreloadLoop = StartRoutine(Preload(channel));
        }
    }

    private void Load(VideoChannel channel)
    {
        if (channel.IsLoading)
        {
            Note($"{channel.Label}广告正在加载中，跳过重复加载");
        }
        else if (FindAnyAdapter() is not { } adapter)
        {
            LogManager.LogError($"{LOG} 未找到Example组件，无法加载{channel.Label}");
        }
        else if (HandleOf(channel) != null)
        {
            Note($"{channel.Label}广告对象已存在，跳过加载");
        }
        else
        {
            StartLoad(channel, adapter);
        }
    }

    private void StartLoad(VideoChannel channel, Example adapter)
    {
        channel.IsLoading = true;
        channel.LastLoadTime = Time.Now;
        // Grows with each attempt and returns to 0 only when JudgeLoad finds the handle.
        channel.LoadAttempts++;
        try
        {
            if (channel.Kind == AdvertKind.Rewarded)
                ExampleRewardAd.LoadReward(adapter, isM: false);
            else
                ExampleFullScreenVideoAd.LoadFullScreenVideoAd(adapter, isM: false);
            StartRoutine(JudgeLoad(channel));
        }
        catch (InvalidOperationException e)
        {
            // No JudgeLoad runs after a refused load, so the flag is cleared here; left set, it
            // would make Load skip every later attempt.
            channel.IsLoading = false;
            ReportLoadFailure($"加载异常: {e.Message}");
        }
    }

    // Raising the error during a showing would end the request of whoever waits for the advert on the screen.
    private void ReportLoadFailure(string message)
    {
        if (IsAdPlaying())
            RecordError(message);
        else
            OnAdError(message);
    }

    /// <summary>
    /// Searches the scene only when the remembered adapter is no longer live, and remembers the
    /// result, even null.
    /// </summary>
    private Example? FindAnyAdapter() => m_Example = m_Example.Live() ?? SceneObject.FindComponent<Example>();

    /// <summary>The adapter reports no failure, so a load is judged by whether its handle turns up in time.</summary>
    private IEnumerator<Wait> JudgeLoad(VideoChannel channel)
    {
        for (var frame = 0; frame < LoadTimeoutFrames && HandleOf(channel) == null; frame++)
            yield return Wait.Frame;

        // Cleared before the events, so that a subscriber who asks for a load at once is not
        // turned away as a duplicate.
        channel.IsLoading = false;
        if (HandleOf(channel) != null)
        {
            channel.LoadAttempts = 0;
            onAdLoaded?.Invoke();
        }
        else
        {
            ReportLoadFailure($"{channel.Label}加载超时");
        }
    }

    private IEnumerator<Wait> DelayedReload(VideoChannel channel)
    {
        // Real time, since the game may be frozen when a showing ends.
        yield return Wait.RealSeconds(AUTO_RELOAD_DELAY);
        // The preload loop may have filled the place during the wait.
        if (HandleOf(channel) == null)
            Load(channel);
    }

    private IEnumerator<Wait> Preload(VideoChannel channel)
    {
        Note($"启动{channel.Label}自动预加载协程");
        while (true)
        {
            while (!AdvertProvider.Current.IsReady)
                yield return Wait.Seconds(1);
            if (FindAnyAdapter() != null && IsPreloadDue(channel))
            {
                Note($"自动预加载{channel.Label}广告");
                Load(channel);
            }

            yield return Wait.Seconds(MIN_LOAD_INTERVAL);
        }
    }

    private bool IsPreloadDue(VideoChannel channel)
    {
        var elapsed = Time.Now - channel.LastLoadTime;
        // The first matching arm wins. With 3 seconds elapsed, a channel with 1 failed attempt is
        // due by the retry arm, while one with 0 attempts is not due; with 6 seconds elapsed both
        // are due by the normal arm.
        var (due, reason) = channel switch
        {
            _ when HandleOf(channel) != null => (false, $"{channel.Label}广告已存在，跳过自动加载"),
            { IsLoading: true } => (false, $"{channel.Label}广告正在加载中，跳过自动加载"),
            _ when elapsed >= MIN_LOAD_INTERVAL => (true, $"满足正常加载条件，准备加载{channel.Label}"),
            { LoadAttempts: > 0 } when elapsed >= RetryInterval => (true, $"检测到重试状态，继续尝试加载{channel.Label} (第{channel.LoadAttempts}次尝试)"),
            _ => (false, null),
        };
        if (reason != null)
            Note(reason);
        return due;
    }
}
