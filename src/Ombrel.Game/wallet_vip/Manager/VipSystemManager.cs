/*
 * Drives the VIP rules from the scene's frames. OnFrame gathers game time and, once per interval,
 * calls ManualUpdateVipSystem, which ticks VipSystem and then runs the enabled reward checks. Each
 * check keeps its last result and sends its event only when a reward turns claimable, so listeners
 * are not told again on every tick.
 */
namespace Ombrel;

/// <summary>Ticks the VIP rules in its scene, and announces the daily coins at the moment they become claimable.</summary>
public sealed class VipSystemManager : Component
{
    private const string Tag = "[VipSystemManager]";

    public bool EnableVipSystem = true;
    public bool EnableAutoUpdate = true;

    /// <summary>Seconds of game time between ticks.</summary>
    public float UpdateInterval = 1;

    public bool EnableDailyRewardCheck = true;
    public bool EnableLevelRewardCheck = true;
    public bool EnableDebugLog;
    public bool ShowStatisticsOnStart;

    private float m_UpdateTimer;
    /// <summary>
    /// Starts as false, so a reward that is already claimable at the first check is announced.
    /// </summary>
    private bool m_LastDailyRewardCheckResult;
    private bool m_LastLevelRewardCheckResult;

    private static int Level => Game.Model<VipModel>().CurrentVipLevel.Value;

    public void ManualUpdateVipSystem()
    {
        // Ticked first, so that the checks below see the level and the wallet as the tick leaves
        // them.
        Game.System<VipSystem>().Tick();
        if (EnableDailyRewardCheck)
            ManualCheckDailyReward();
        if (EnableLevelRewardCheck)
            ManualCheckLevelReward();
    }

    public void ManualCheckDailyReward()
    {
        var wallet = Game.Model<OutGameCoinModel>();
        if (!Rose(ref m_LastDailyRewardCheckResult, wallet.CanClaimDailyReward()))
            return;
        Game.Send(new DailyRewardEvent(wallet.DailyRewardAmount.Value, Level));
        if (EnableDebugLog)
            Log.Info($"{Tag} 每日奖励可以领取");
    }

    /// <summary>Announces a claimable level reward. Claiming is left to the tick, which also grants the items.</summary>
    public void ManualCheckLevelReward()
    {
        var model = Game.Model<VipModel>();
        if (!Rose(ref m_LastLevelRewardCheckResult, model.CanClaimLevelReward(Level)))
            return;
        Game.Send(new VipLevelRewardAvailableEvent(Level, model.GetCurrentVipLevel()!.Rewards));
        if (EnableDebugLog)
            Log.Info($"{Tag} VIP等级 {Level} 的奖励可以领取");
    }

    public void ShowStatistics() => Log.Info($"{Tag} VIP系统统计信息:\n{Game.System<VipSystem>().GetVipStatistics()}");

    protected override void OnStart()
    {
        if (ShowStatisticsOnStart)
            ShowStatistics();
    }

    protected override void OnFrame()
    {
        // These switches stop only the automatic ticks; a direct call of ManualUpdateVipSystem
        // still works.
        if (!EnableVipSystem || !EnableAutoUpdate)
            return;
        m_UpdateTimer += Time.Delta;
        if (m_UpdateTimer < UpdateInterval)
            return;
        // The excess is dropped, not carried over: with an interval of 1 and frames of 0.3
        // seconds, the tick comes at 1.2 and counting restarts from 0.
        m_UpdateTimer = 0;
        ManualUpdateVipSystem();
    }

    protected override void OnDestroy()
    {
        if (EnableDebugLog)
            Log.Info($"{Tag} VIP系统管理器已清理");
    }

    /// <summary>
    /// Stores each reading and answers true only on a change from false to true. The readings
    /// false, true, true, false, true answer true at the second and the fifth.
    /// </summary>
    private static bool Rose(ref bool last, bool now)
    {
        var rose = now && !last;
        last = now;
        return rose;
    }
}
