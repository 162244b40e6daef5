/*
 * Builds the VIP pop-up from VipStanding, in two ways. UpdatePanelContent is the full rebuild: it
 * repairs the model, reads the standing, then fills the current card, the second card and the
 * progress part; showing the panel, level changes and plain refreshes lead there. A refresh that
 * follows an advert takes the light path instead, OnAdWatchSuccess, which moves the bar and pulses
 * the next section but leaves the cards alone. m_IsMaxVip, set by the full rebuild, tells the
 * light path whether there is a next level to move towards.
 */
namespace Ombrel;

public sealed class VipRewardShowcasePanelData : PanelData
{
    /// <summary>Rebuilds once more <see cref="ShowDelay"/> seconds after opening, by when a lapse that was due has happened.</summary>
    public bool AutoShowOnStart = true;

    public float ShowDelay = 1;

    /// <summary>
    /// Turns off the delayed rebuild in OnOpen; the build in OnShow does not depend on these
    /// settings.
    /// </summary>
    public static VipRewardShowcasePanelData BuiltOnce => new() { AutoShowOnStart = false, ShowDelay = 0 };
}

/// <summary>The menu's VIP pop-up: the current level and the time it still lasts, the next level, and the adverts that lead there.</summary>
public sealed partial class VipRewardShowcasePanel : ListeningPanel
{
    private const string Tag = "[VipRewardShowcasePanel]";
    private const float PressedScale = 0.9f;
    private const float PressSeconds = 0.1f;

    public SceneObject? CurrentVipSection, NextVipSection, CurrentVipCardContainer, NoVipHint;
    public VipCardItem? CurrentVipCardItem, NextVipCardItem;
    public Label? CurrentVipStatusText, CurrentVipRemainingDaysText, NextVipProgressText, WatchAdButtonText;
    public VipProgressBar? NextVipProgressBar;
    public Button? CloseButton, WatchAdButton;

    /// <summary>What points at a next level, the bar and its button included; at the top <see cref="MaxVipHint"/> shows instead.</summary>
    public SceneObject? AdvanceSection, MaxVipHint;

    public float Slot2ExpandScale = 1.2f;
    public float Slot2ExpandDuration = 0.3f;
    public float Slot2ShrinkDuration = 0.4f;
    public float Slot2HoldDuration = 0.1f;
    public bool EnableSlot2GlowEffect = true;

    private VipRewardShowcasePanelData m_PanelData = new();
    /// <summary>
    /// Kept so that the next advert can stop a pulse that is still running.
    /// </summary>
    private Routine? m_Pulse;
    /// <summary>
    /// As of the last full rebuild, not read afresh when an advert event arrives.
    /// </summary>
    private bool m_IsMaxVip;

    /// <param name="IsActive">The row's lapse clock runs.</param>
    /// <param name="IsValid">There was a row.</param>
    public readonly record struct RemainingTimeInfo(float RemainingHours, bool IsActive, bool IsValid);

    /// <summary>The hours before a level lapses: never negative, and never more than its whole time.</summary>
    public static RemainingTimeInfo GetRemainingTimeInfo(VipLevel? row)
    {
        if (row == null)
            Log.Warning($"{Tag} GetRemainingTimeInfo: vipLevel为null");
        // Level 0, a stopped clock and a missing row all give 0 hours; IsValid tells the missing
        // row from the other two.
        if (row is not { Level: not 0, IsActive: true })
            return new(0, false, row != null);
        // This getter writes to the row: where no advert time is recorded the clock starts now, as
        // otherwise the level would count as lapsed long ago.
        if (row.LastAdWatchTime == DateTime.MinValue)
            row.LastAdWatchTime = WallClock.Now;
        var since = (float)row.HoursSinceLastAd;
        // Only warned about here; the result below takes a negative span as 0.
        if (since < 0)
            Log.Warning($"{Tag} GetRemainingTimeInfo: 发现负的时间差，可能是时间设置错误。当前时间: {WallClock.Now}, LastAdWatchTime: {row.LastAdWatchTime}");
        // With 72 hours allowed, 30 hours since the advert leave 42, 80 leave 0, and -5 (a clock
        // set back) leave the full 72.
        return new(MathF.Max(0, row.DowngradeTimeHours - MathF.Max(0, since)), true, true);
    }

    public static float GetRemainingDays(VipLevel? row) => GetRemainingTimeInfo(row).RemainingHours / 24;

    public void UpdatePanelContent()
    {
        var model = Game.Model<VipModel>();
        // Must precede the reading of the standing, which would otherwise describe the level
        // before the repair.
        model.FixVipStatus();
        var standing = VipStanding.Now;
        // Set before the sections are filled, since the lines below and later advert events rely
        // on it.
        m_IsMaxVip = standing.Next == null;
        CurrentVipSection?.SetActive(true);
        NextVipSection?.SetActive(true);
        UpdateCurrentVipSection(standing.Row, shown: m_IsMaxVip || standing.Level != 0);
        // The second card shows the next level or, at the top, the level just beneath. If the
        // model has neither row, the card keeps what it showed.
        if ((standing.Next ?? model.GetVipLevel(standing.Level - 1)) is { } second)
            NextVipCardItem?.Initialize(second, second.Level);
        AdvanceSection?.SetActive(!m_IsMaxVip);
        MaxVipHint?.SetActive(m_IsMaxVip);
        if (!m_IsMaxVip)
            UpdateProgress(standing);
    }

    protected override void OnInit(PanelData? data)
    {
        Listen<VipUpgradeEvent>(_ => UpdatePanelContent());
        Listen<VipDowngradeEvent>(_ => UpdatePanelContent());
        Listen<RefreshVipInterfaceEvent>(OnRefreshVipInterface);
        // The sign-in panel pays the same coins as the cards' buttons.
        Watch(Game.Model<OutGameCoinModel>().DailyRewardClaimed, RefreshCardStates);
        CloseButton?.Clicked.Add(CloseSelf);
        WatchAdButton?.Clicked.Add(OnWatchAdButtonClicked);
        NextVipProgressBar?.Arrived += progress => Log.Info($"{Tag} 进度条动画完成，最终进度: {progress:F2}");
    }

    protected override void OnOpen(PanelData? data)
    {
        // Opening without data of this type keeps the earlier settings.
        m_PanelData = data as VipRewardShowcasePanelData ?? m_PanelData;
        if (m_PanelData.AutoShowOnStart)
            CallLater(UpdatePanelContent, m_PanelData.ShowDelay);
    }

    protected override void OnShow()
    {
        Log.Info($"{Tag} 面板被显示");
        UpdatePanelContent();
    }

    protected override void OnHide() => Log.Info($"{Tag} 面板被隐藏");

    /// <summary>
    /// The arms are tried in order, so level 0 gets its invitation whatever the hours. Above that,
    /// 36 hours read as 1.5 days in green, 5 as 5.0 hours in yellow, half an hour as 30 minutes in
    /// red, and 0 as about to drop.
    /// </summary>
    private static (string Text, Color Color) DescribeRemainingTime(VipLevel row) => GetRemainingTimeInfo(row).RemainingHours switch
    {
        _ when row.Level <= 0 => ("立即升级享受特权", VipColors.Yellow),
        >= 24 and var hours => ($"VIP剩余天数: {hours / 24:F1} 天", VipColors.Green),
        >= 1 and var hours => ($"VIP剩余时间: {hours:F1} 小时", VipColors.Yellow),
        > 0 and var hours => ($"VIP剩余时间: {hours * 60:F0} 分钟", VipColors.Red),
        _ => ("即将降级", VipColors.Red),
    };

    private void UpdateCurrentVipSection(VipLevel? row, bool shown)
    {
        CurrentVipCardContainer?.SetActive(shown);
        CurrentVipStatusText?.Owner.SetActive(shown);
        CurrentVipRemainingDaysText?.Owner.SetActive(shown);
        NoVipHint?.SetActive(!shown);
        // The switches above come first, so a hidden section or a missing row still gets the right
        // visibility; only the card and texts are left unfilled.
        if (!shown || row == null)
            return;
        CurrentVipCardItem?.Initialize(row, row.Level);
        CurrentVipStatusText?.Text = row.Level <= 0 ? "升级VIP享多重好礼" : $"尊享会员VIP {row.Level}";
        if (CurrentVipRemainingDaysText is { } label)
            (label.Text, label.Color) = DescribeRemainingTime(row);
    }

    private void UpdateProgress(VipStanding standing)
    {
        // A bar already heading within 0.01 of this ratio is left alone, because AnimateTo would
        // stop it and start its full duration over. At rest Target is null, so the call is made.
        if (NextVipProgressBar is { } bar && (bar.Target is not { } target || MathF.Abs(target - standing.Ratio) > 0.01f))
            bar.AnimateTo(standing.Ratio);
        NextVipProgressText?.Text = standing.BarCaption;
        // Level 0 may watch even when its count is already reached; any other level needs adverts
        // remaining.
        var canWatch = standing.Remaining > 0 || standing.Row?.Level == 0;
        if (canWatch && standing.Remaining == 0)
            Log.Info($"{Tag} 等级0特殊处理：当前广告次数({standing.Count})已达到要求({standing.Required})，但仍允许观看广告");
        WatchAdButton?.Interactable = canWatch;
        WatchAdButtonText?.Text = canWatch ? "观看广告" : "已满级";
    }

    private void OnWatchAdButtonClicked()
    {
        // The button cannot be missing here, as this handler is attached only through it.
        StartRoutine(AnimatePress(WatchAdButton!.Transform));
        Game.Run(new WatchAdCommand());
    }

    private static IEnumerator<Wait> AnimatePress(Transform button)
    {
        // Shrinks to 0.9 and grows back, 0.1 seconds each way.
        yield return TimedSteps.Over(PressSeconds, t => button.LocalScale = new Vector3(float.Lerp(1, PressedScale, t)));
        yield return TimedSteps.Over(PressSeconds, t => button.LocalScale = new Vector3(float.Lerp(PressedScale, 1, t)));
    }

    private void RefreshCardStates()
    {
        CurrentVipCardItem?.RefreshLockStatus();
        NextVipCardItem?.RefreshLockStatus();
    }

    private void OnRefreshVipInterface(RefreshVipInterfaceEvent refresh)
    {
        // A hidden panel can skip the event because OnShow rebuilds everything.
        if (!Owner.ActiveInHierarchy)
        {
            Log.Warning($"{Tag} 面板已隐藏，跳过刷新");
            return;
        }

        // A plain refresh rebuilds the panel, one after an advert only moves the progress, and one
        // after an advert at the top level changes nothing.
        if (!refresh.FollowsAdvert)
            UpdatePanelContent();
        else if (!m_IsMaxVip)
            OnAdWatchSuccess();
        Log.Info($"{Tag} VIP界面刷新完成");
    }

    /// <summary>The cards stay as they are: a new level shows when its congratulation is closed.</summary>
    private void OnAdWatchSuccess()
    {
        var standing = VipStanding.Now;
        NextVipProgressBar?.AnimateTo(standing.Ratio);
        NextVipProgressText?.Text = standing.BarCaption;
        // Two pulses at once would both write the section's scale and alpha each step.
        StopRoutine(m_Pulse);
        if (NextVipSection != null)
            m_Pulse = StartRoutine(AnimateSlot2(NextVipSection));
    }

    // Always from and to full size: a pulse that took the scale it found could keep that of the one it interrupts.
    private IEnumerator<Wait> AnimateSlot2(SceneObject slot)
    {
        var group = slot.GetOrAdd<OpacityGroup>();
        // The sine rises fast and settles: halfway through, the amount is about 0.71, a scale of
        // about 1.14 when the peak is 1.2.
        yield return TimedSteps.Over(Slot2ExpandDuration, t => Swell(MathF.Sin(t * MathF.PI / 2)));
        yield return Wait.Seconds(Slot2HoldDuration);
        // The cube falls fast and settles: halfway through, the amount is 0.125, a scale of 1.025
        // when the peak is 1.2.
        yield return TimedSteps.Over(Slot2ShrinkDuration, t => Swell(MathF.Pow(1 - t, 3)));
        Log.Info($"{Tag} slot2区域完整动画完成（整体放大缩小）");

        void Swell(float amount)
        {
            // An amount of 0 is normal size with alpha 0.8, and 1 is the full swell with alpha 1.
            // With the glow off, alpha is left untouched.
            slot.Transform.LocalScale = new Vector3(float.Lerp(1, Slot2ExpandScale, amount));
            if (EnableSlot2GlowEffect)
                group.Alpha = 0.8f + 0.2f * amount;
        }
    }
}
