/*
 * Adds hooks for checking the showcase by hand: two rebuild the panel through UpdatePanelContent,
 * and one logs the lapse times without touching the view.
 */
namespace Ombrel;

// For checking the showcase from a developer scene.
public sealed partial class VipRewardShowcasePanel
{
    public void ManualRefreshPanel()
    {
        Log.Info($"{Tag} 手动刷新VIP面板");
        UpdatePanelContent();
    }

    /// <summary>Every rebuild begins with the model's repair.</summary>
    public void ManualFixVipAndRefresh()
    {
        Log.Info($"{Tag} 手动修复VIP状态并刷新面板");
        UpdatePanelContent();
    }

    public static void TestVipTimeCalculation()
    {
        // Repaired first, so that the standing read next reflects the result.
        Game.Model<VipModel>().FixVipStatus();
        if (VipStanding.Now.Row is not { } row)
        {
            Log.Warning($"{Tag} 当前VIP等级未找到，无法测试时间计算");
            return;
        }

        // Logged before GetRemainingTimeInfo runs, since that call may fill in LastAdWatchTime.
        Log.Info($"{Tag} VIP{row.Level}: IsActive={row.IsActive}, LastAdWatchTime={row.LastAdWatchTime}, DowngradeTimeHours={row.DowngradeTimeHours}");
        Log.Info($"{Tag} 当前时间: {WallClock.Now}, {GetRemainingTimeInfo(row)}, 剩余天数: {GetRemainingDays(row):F1}");
    }
}
