/*
 * Makes the VIP operations available as commands that are started through Game. Level changes,
 * claims, the reset and the statistics are passed to VipSystem, which holds the rules. The reward
 * status check and the two countdown commands work on VipModel directly, and the countdown fix
 * also writes to it and saves.
 */
namespace Ombrel;

/// <summary>Shows a rewarded advert; it counts later, through <see cref="AdWatchEvent"/>. The arguments are only logged.</summary>
public sealed record WatchAdCommand(string AdType = AdWatchEvent.Reward, int RewardAmount = 1) : ICommand
{
    public void Execute()
    {
        Log.Info($"[WatchAdCommand] 执行观看广告命令: {AdType}，奖励: {RewardAmount}");
        AdManager.Instance.ShowRewardAd();
    }
}

public sealed record UpgradeVipCommand(int TargetLevel) : ICommand
{
    public void Execute() => Game.System<VipSystem>().UpgradeVip(TargetLevel);
}

public sealed record DowngradeVipCommand(int TargetLevel) : ICommand
{
    public void Execute() => Game.System<VipSystem>().DowngradeVip(TargetLevel);
}

public sealed record ClaimDailyRewardCommand : ICommand
{
    public void Execute()
    {
        // A refusal comes back as false and ends in the log; the caller of the command gets no
        // result.
        if (!Game.System<VipSystem>().ClaimDailyReward())
            Log.Warning("[ClaimDailyRewardCommand] 每日奖励领取失败");
    }
}

/// <summary>Claims a level's reward. A refused claim and an empty reward both send <see cref="VipLevelRewardClaimFailedEvent"/>.</summary>
public sealed record ClaimVipLevelRewardCommand(int Level) : ICommand
{
    public void Execute()
    {
        // The pattern needs a list with at least one entry, so null and an empty list both fall
        // through to the warning and the event.
        if (Game.System<VipSystem>().ClaimVipLevelReward(Level) is { Count: > 0 })
            return;
        Log.Warning($"[ClaimVipLevelRewardCommand] 领取VIP等级 {Level} 的奖励失败");
        Game.Send(new VipLevelRewardClaimFailedEvent(Level));
    }
}

public sealed record CheckVipLevelRewardStatusCommand(int Level) : ICommand<bool>
{
    public bool Execute()
    {
        // Only asks whether a claim is open; running this claims nothing.
        var open = Game.Model<VipModel>().CanClaimLevelReward(Level);
        Log.Info($"[CheckVipLevelRewardStatusCommand] VIP等级 {Level} 奖励状态: {(open ? "可领取" : "不可领取")}");
        return open;
    }
}

/// <summary>Resets the VIP state and empties the wallet.</summary>
public sealed record ResetVipSystemCommand : ICommand
{
    public void Execute() => Game.System<VipSystem>().ResetVipSystem();
}

public sealed record GetVipStatisticsCommand : ICommand<string>
{
    public string Execute() => Game.System<VipSystem>().GetVipStatistics();
}

/// <summary>Logs the current level's lapse countdown.</summary>
public sealed record TestVipCountdownCommand : ICommand
{
    public void Execute()
    {
        if (Game.Model<VipModel>().GetCurrentVipLevel() is not { } row)
        {
            Log.Warning("[TestVipCountdownCommand] 当前VIP等级数据为null");
            return;
        }

        // Falls below zero once the lapse is overdue: 72 hours allowed and 80 passed give -8
        // hours, logged as -0.3 days.
        var remaining = row.DowngradeTimeHours - row.HoursSinceLastAd;
        Log.Info("=== VIP倒计时测试 ===");
        Log.Info($"当前VIP等级: {row.Level}");
        Log.Info($"是否激活: {row.IsActive}");
        Log.Info($"LastAdWatchTime: {row.LastAdWatchTime}");
        Log.Info($"DowngradeTimeHours: {row.DowngradeTimeHours}小时");
        Log.Info($"距离上次观看广告: {row.HoursSinceLastAd:F2}小时");
        Log.Info($"剩余时间: {remaining:F2}小时 ({remaining / 24:F1}天)");
        Log.Info("=== VIP倒计时测试完成 ===");
    }
}

/// <summary>Starts the current level's lapse clock if it was never set.</summary>
public sealed record FixVipCountdownCommand : ICommand
{
    public void Execute()
    {
        Log.Info("=== 开始修复VIP倒计时数据 ===");
        var model = Game.Model<VipModel>();
        // A missing row fails this pattern just as level 0 does, so both are logged as needing
        // nothing.
        if (model.GetCurrentVipLevel() is not { Level: > 0 } row)
        {
            Log.Info("当前VIP等级为0，无需修复倒计时");
        }
        else if (row.LastAdWatchTime != DateTime.MinValue)
        {
            Log.Info($"VIP等级{row.Level}的LastAdWatchTime正常: {row.LastAdWatchTime}");
        }
        else
        {
            // The lapse clock runs only for an active row, so a start time alone would not be
            // enough.
            row.IsActive = true;
            // One reading of the clock goes to both the row and the model's value; two readings
            // could leave them slightly apart.
            model.LastAdWatchTime.Value = row.LastAdWatchTime = WallClock.Now;
            Log.Info($"已修复VIP等级{row.Level}的LastAdWatchTime为: {row.LastAdWatchTime}");
        }

        // Reached from all three branches, so the record is saved even when nothing was changed.
        model.SaveVipData();
        Log.Info("=== VIP倒计时数据修复完成 ===");
    }
}
