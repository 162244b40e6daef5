/*
 * Draws the VIP and coin figures from the current models and turns button clicks into commands.
 * The click handlers touch no label: what a command changed is drawn when one of the five listened
 * events, or the timer in OnFrame, calls UpdateUI. UpdateUI takes VipStanding.Now once, so that
 * both VIP sections show the same state, and passes the coin model to the wallet section. Between
 * events only the timer moves the countdown text, so it stands still while AutoUpdate is off.
 */
namespace Ombrel;

/// <summary>Shows the VIP state and the daily coins as plain figures, with a button for each VIP command. Any element may be left out.</summary>
public sealed class VipViewController : Component
{
    public Label? VipLevelText, VipDescriptionText, AdCountText, TotalActivatedTimeText, UpgradeProgressText;
    public Label? LevelRewardStatusText, ClaimLevelRewardButtonText, OutGameCoinsText, DailyRewardText, TimeUntilNextRewardText;
    public Button? WatchAdButton, ClaimDailyRewardButton, ClaimLevelRewardButton, UpgradeVipButton;

    /// <summary>Empties the wallet too: for developer scenes only.</summary>
    public Button? ResetVipButton;

    public Slider? UpgradeProgressSlider;
    public Image? UpgradeProgressFill;
    public bool AutoUpdate = true;

    /// <summary>Seconds of game time.</summary>
    public float UpdateInterval = 1;

    /// <summary>
    /// Game time gathered towards the next timed refresh. A refresh made by an event leaves it as
    /// it is.
    /// </summary>
    private float m_UpdateTimer;

    protected override void OnStart()
    {
        WatchAdButton?.Clicked.Add(() => Game.Run(new WatchAdCommand()));
        ClaimDailyRewardButton?.Clicked.Add(() => Game.Run(new ClaimDailyRewardCommand()));
        UpgradeVipButton?.Clicked.Add(OnUpgradeVipButtonClicked);
        ResetVipButton?.Clicked.Add(() => Game.Run(new ResetVipSystemCommand()));
        // The level is read at the click, not when the handler is added, so a level reached since
        // the start is the one claimed.
        ClaimLevelRewardButton?.Clicked.Add(() => Game.Run(new ClaimVipLevelRewardCommand(VipStanding.Now.Level)));
        RefreshOn<VipUpgradeEvent>(e => $"VIP升级: {e.FromLevel} -> {e.ToLevel}");
        RefreshOn<VipDowngradeEvent>(e => $"VIP降级: {e.FromLevel} -> {e.ToLevel}");
        RefreshOn<AdWatchEvent>(e => $"观看广告: {e.AdType}，奖励: {e.RewardAmount}");
        RefreshOn<DailyRewardEvent>(e => $"领取每日奖励: {e.RewardAmount} 金币");
        RefreshOn<VipLevelRewardClaimedEvent>(e => $"领取VIP等级 {e.Level} 奖励成功");
        UpdateUI();
    }

    protected override void OnFrame()
    {
        if (!AutoUpdate || (m_UpdateTimer += Time.Delta) < UpdateInterval)
            return;
        // Starts again from 0 and drops the excess: with frames of 0.3 s and an interval of 1, a
        // refresh comes at every fourth frame, 1.2 s apart.
        m_UpdateTimer = 0;
        UpdateUI();
    }

    private static void OnUpgradeVipButtonClicked()
    {
        // With no row for the present standing nothing is sent; with the row of level 2 the
        // command asks for level 3.
        if (VipStanding.Now.Row is { } row)
            Game.Run(new UpgradeVipCommand(row.Level + 1));
    }

    private void RefreshOn<TEvent>(Func<TEvent, string> describe) => Game.Listen<TEvent>(e =>
    {
        Log.Info($"[VipViewController] {describe(e)}");
        UpdateUI();
    }).Until(this);

    private void UpdateUI()
    {
        var standing = VipStanding.Now;
        UpdateVipInfo(standing);
        UpdateLevelRewardInfo(standing.Level);
        UpdateOutGameCoinInfo(Game.Model<OutGameCoinModel>());
    }

    private void UpdateVipInfo(VipStanding standing)
    {
        VipLevelText?.Text = $"VIP等级: {standing.Level}";
        VipDescriptionText?.Text = standing.Row?.Description ?? "无VIP等级";
        AdCountText?.Text = $"广告次数: {standing.Count}/{standing.Required}";
        TotalActivatedTimeText?.Text = $"累计激活时间: {Game.Model<VipModel>().TotalActivatedTime.Value:F1} 小时";
        // Set before the return below, so that a missing row also disables the button.
        UpgradeVipButton?.Interactable = standing is { Row: not null, Remaining: 0 };
        // Without a row the progress text, slider and fill keep what they last showed.
        if (standing.Row == null)
            return;
        UpgradeProgressText?.Text = $"升级进度: {standing.Ratio * 100:F0}%";
        UpgradeProgressSlider?.Value = standing.Ratio;
        // The fill is coloured only beside a slider; assigned alone, it keeps its own colour.
        if (UpgradeProgressSlider != null)
            UpgradeProgressFill?.Color = VipColors.OfProgress(standing.Ratio);
    }

    private void UpdateLevelRewardInfo(int level)
    {
        var isOpen = Game.Model<VipModel>().CanClaimLevelReward(level);
        LevelRewardStatusText?.Text = isOpen ? $"VIP {level} 级奖励可领取！" : $"VIP {level} 级奖励已领取";
        LevelRewardStatusText?.Color = isOpen ? VipColors.Green : VipColors.Grey;
        ClaimLevelRewardButton?.Interactable = isOpen;
        ClaimLevelRewardButtonText?.Text = isOpen ? "领取奖励" : "已领取";
    }

    private void UpdateOutGameCoinInfo(OutGameCoinModel wallet)
    {
        ClaimDailyRewardButton?.Interactable = wallet.CanClaimDailyReward();
        OutGameCoinsText?.Text = $"局外金币: {wallet.OutGameCoins.Value}";
        DailyRewardText?.Text = $"每日奖励: {wallet.DailyRewardAmount.Value}";
        var seconds = wallet.GetTimeUntilNextDailyReward();
        // A whole day, in the instant of the claim, would read as no time at all.
        var left = TimeSpan.FromSeconds(MathF.Min(seconds, TimeSpan.SecondsPerDay - 1));
        // 3661 seconds read 01:01:01, and the cap of 86399 reads 23:59:59. Half a second still
        // counts as waiting and reads 00:00:00.
        TimeUntilNextRewardText?.Text = seconds > 0 ? $"下次奖励: {left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}" : "可以领取每日奖励";
    }
}
