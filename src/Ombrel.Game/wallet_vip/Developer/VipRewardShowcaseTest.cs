/*
 * Gives a tester keys for opening the VIP showcase and for running VIP commands. OnFrame polls the
 * keys and calls static methods, which can also be called without the component. These read the
 * player's state through VipStanding.Now and act through commands, except the two simulations,
 * which only send an event. EnableTestMode governs both the keys and the help text.
 */
namespace Ombrel;

/// <summary>Drives the VIP showcase and the VIP commands from the keyboard.</summary>
public sealed class VipRewardShowcaseTest : Component
{
    private const string Tag = "[VipRewardShowcaseTest]";

    public bool EnableTestMode = true;
    public Key ShowPanelKey = Key.F1;
    public Key TestUpgradeKey = Key.F2;
    public Key TestDowngradeKey = Key.F3;
    public Key TestWatchAdKey = Key.F4;
    /// <summary>
    /// Governs only the key help at start; the other log lines appear regardless.
    /// </summary>
    public bool ShowDebugInfo = true;

    public static void ShowVipShowcasePanel()
    {
        Panels.Open<VipRewardShowcasePanel>(VipRewardShowcasePanelData.BuiltOnce);
        Log.Info($"{Tag} 手动打开VIP奖励展示面板");
    }

    /// <summary>Asks for the next row's number of adverts in one go; the advert manager plays the first and refuses the rest.</summary>
    public static void TestVipUpgrade()
    {
        var standing = VipStanding.Now;
        Log.Info($"{Tag} 测试VIP升级: {standing.Level} -> {standing.Level + 1}");
        // Null when the table has no row for level + 1, as at the top level; no advert is
        // requested then.
        if (standing.Next is not { } next)
        {
            Log.Warning($"{Tag} 没有VIP {standing.Level + 1} 级数据");
            return;
        }

        for (var i = 0; i < next.RequiredAdCount; i++)
            Game.Run(new WatchAdCommand());
    }

    public static void TestVipDowngrade()
    {
        var level = VipStanding.Now.Level;
        Log.Info($"{Tag} 测试VIP降级: {level} -> {level - 1}");
        // Level 0 is the floor, so a target of -1 is never sent. From level 3 the command below
        // asks for 2.
        if (level <= 0)
        {
            Log.Warning($"{Tag} 当前已经是0级，无法降级");
            return;
        }

        Game.Run(new DowngradeVipCommand(level - 1));
    }

    public static void TestWatchAd()
    {
        Game.Run(new WatchAdCommand());
        // Logged once the advert has been requested, which does not mean that it was watched or
        // counted.
        Log.Info($"{Tag} 测试观看广告");
    }

    public static void ShowVipStatusInfo()
    {
        // One snapshot serves all the lines below, so the level, its row and the next row belong
        // together.
        var standing = VipStanding.Now;
        Log.Info($"{Tag} VIP状态信息:");
        Log.Info($"{Tag} 当前等级: {standing.Level}，广告次数: {standing.Count}");
        if (standing.Row is { } row)
            Log.Info($"{Tag} {row.Description}，每日金币: {row.DailyOutGameCoins}，降级时间: {row.DowngradeTimeHours}小时");
        if (standing.Next is { } next)
            Log.Info($"{Tag} 下一等级: {next.Level}，所需广告: {next.RequiredAdCount}，每日金币: {next.DailyOutGameCoins}");
        else
            Log.Info($"{Tag} 已达到最高等级");
    }

    public static void ResetVipSystem()
    {
        Game.Run(new ResetVipSystemCommand());
        Log.Info($"{Tag} 已重置VIP系统");
    }

    /// <summary>Makes the listeners react, though the level stays.</summary>
    public static void SimulateVipUpgradeEvent()
    {
        // The levels 0 and 1 are fixed, whatever the player's real level. VipModel is not touched,
        // so a listener that reads it finds the level unchanged.
        Game.Send(new VipUpgradeEvent(0, 1, 0));
        Log.Info($"{Tag} 已发送VIP升级事件");
    }

    public static void SimulateVipDowngradeEvent()
    {
        Game.Send(new VipDowngradeEvent(1, 0, 0));
        Log.Info($"{Tag} 已发送VIP降级事件");
    }

    protected override void OnStart()
    {
        if (!EnableTestMode || !ShowDebugInfo)
            return;
        Log.Info($"{Tag} 测试模式已启用");
        Log.Info($"{Tag} 按键说明:");
        Log.Info($"{Tag} {ShowPanelKey} - 显示VIP展示面板");
        Log.Info($"{Tag} {TestUpgradeKey} - 测试VIP升级");
        Log.Info($"{Tag} {TestDowngradeKey} - 测试VIP降级");
        Log.Info($"{Tag} {TestWatchAdKey} - 测试观看广告");
    }

    protected override void OnFrame()
    {
        if (!EnableTestMode)
            return;
        // The keys are tested independently, so several pressed in the same frame all act, in this
        // order.
        if (Input.Pressed(ShowPanelKey))
            ShowVipShowcasePanel();
        if (Input.Pressed(TestUpgradeKey))
            TestVipUpgrade();
        if (Input.Pressed(TestDowngradeKey))
            TestVipDowngrade();
        if (Input.Pressed(TestWatchAdKey))
            TestWatchAd();
    }
}
