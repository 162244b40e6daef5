/*
 * Keeps a sliding count of advert requests per kind, measured in real time so that a frozen game
 * does not stretch it. RecordRequest adds an entry and may start a cool-down; the statistics and
 * the abnormality check read both back through RecentRequests and IsInCooldown. Old entries are
 * dropped whenever a count is taken, so no timer is needed.
 */
namespace Ombrel;

// How often the player asks for adverts. The figures are for diagnosis only: no request is refused because of them.
public sealed partial class AdManager
{
    private const float RequestWindowSeconds = 60;
    /// <summary>
    /// An exclusive limit: the ninth request within the window is abnormal, and the eleventh starts
    /// a cool-down.
    /// </summary>
    private const int AbnormalRequestsPerMinute = 8;

    /// <summary>More requests of one kind than this mark a cool-down of <see cref="USER_COOLDOWN_TIME"/> real seconds.</summary>
    private const int MAX_REQUESTS_PER_MINUTE = 10;

    private const float USER_COOLDOWN_TIME = 30;

    private readonly List<(AdvertKind Kind, float Time)> m_RequestHistory = [];
    private readonly Dictionary<AdvertKind, float> m_CooldownEndTimes = [];

    public string GetUserBehaviorStats()
    {
        return string.Join('\n', "用户行为统计:",
            Line(m_Reward.Label, AdvertKind.Rewarded, m_Reward.IsPlaying),
            Line(m_FullScreen.Label, AdvertKind.FullScreen, m_FullScreen.IsPlaying),
            Line("开屏广告", AdvertKind.Splash, m_IsSplashAdPlaying));

        string Line(string label, AdvertKind kind, bool isPlaying) =>
            $"{label}: {RecentRequests(kind)}次/分钟, 冷却: {(IsInCooldown(kind) ? "是" : "否")}, {(isPlaying ? "播放中" : "未播放")}";
    }

    public void ResetUserBehaviorStats()
    {
        m_RequestHistory.Clear();
        m_CooldownEndTimes.Clear();
        Note("用户行为统计已重置");
    }

    public bool IsUserBehaviorAbnormal()
    {
        var isAbnormal = Enum.GetValues<AdvertKind>().Any(kind => IsInCooldown(kind) || RecentRequests(kind) > AbnormalRequestsPerMinute);
        if (isAbnormal)
            Warn("检测到用户异常行为");
        return isAbnormal;
    }

    private void RecordRequest(AdvertKind kind)
    {
        m_RequestHistory.Add((kind, Time.RealNow));
        // The new request is already counted. Each one over the limit moves the end on: at second
        // 100 it becomes 130, at second 110 it becomes 140.
        if (RecentRequests(kind) > MAX_REQUESTS_PER_MINUTE)
            m_CooldownEndTimes[kind] = Time.RealNow + USER_COOLDOWN_TIME;
    }

    private bool IsInCooldown(AdvertKind kind) => Time.RealNow < m_CooldownEndTimes.GetValueOrDefault(kind);

    private int RecentRequests(AdvertKind kind)
    {
        CleanOldRequests();
        return m_RequestHistory.Count(request => request.Kind == kind);
    }

    /// <summary>
    /// Prunes all kinds together; an entry exactly 60 seconds old still counts.
    /// </summary>
    private void CleanOldRequests() => m_RequestHistory.RemoveAll(request => Time.RealNow - request.Time > RequestWindowSeconds);
}
