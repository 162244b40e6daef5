/*
 * Exercises the VIP rules and the wallet from buttons, static test methods and an optional timer.
 * OnStart looks up VipSystem, wires the buttons to commands and subscribes Report to the system's
 * events. Each report logs its payload and redraws the status text from a fresh query, so the text
 * follows changes made elsewhere too. OnDestroy takes the subscriptions back.
 */
namespace Ombrel;

/// <summary>Tries the VIP rules and the wallet by hand: four command buttons, a status text and an optional automatic test.</summary>
public sealed class VipSystemExample : Component
{
    private const string Tag = "[VipSystemExample]";

    public Label? StatusText;
    public Button? WatchAdButton, ClaimRewardButton, UpgradeButton, ResetButton;
    public bool AutoTest;

    /// <summary>Seconds of game time.</summary>
    public float TestInterval = 5;

    /// <summary>
    /// Stays null when the system is not registered; the subscriptions, their removal and the
    /// status text all depend on it.
    /// </summary>
    private VipSystem? m_VipSystem;
    private float m_TestTimer;

    public static void TestVipUpgradeProgress()
    {
        // Without an answer from the query nothing is logged.
        if (Game.Ask(new GetVipUpgradeProgressQuery()) is { } progress)
            Log.Info($"{Tag} {progress.CurrentAdCount}/{progress.RequiredAdCount} ({progress.Progress:P0})");
    }

    public static void TestDailyRewardInfo() => Log.Info($"{Tag} {Game.Ask(new GetDailyRewardInfoQuery())}");

    public static void TestOutGameCoins() => Log.Info($"{Tag} 局外金币: {Game.Ask(new GetOutGameCoinsQuery())}");

    public static void TestAddOutGameCoins() => Game.Run(new AddOutGameCoinsCommand(100));

    public static void TestSpendOutGameCoins()
    {
        if (Game.Run(new SpendOutGameCoinsCommand(50)) == 1)
            Log.Info($"{Tag} 消费成功");
    }

    public static void ShowFullStatistics()
    {
        Log.Info($"{Tag} {Game.Run(new GetVipStatisticsCommand())}");
        Log.Info($"{Tag} {Game.Run(new GetOutGameCoinStatisticsCommand())}");
    }

    protected override void OnStart()
    {
        m_VipSystem = Game.FindSystem<VipSystem>();
        // A missing model is only logged here; it is a missing VipSystem that ends the setup
        // early, further down.
        if (m_VipSystem == null || Game.FindModel<VipModel>() == null || Game.FindModel<OutGameCoinModel>() == null)
            Log.Error($"{Tag} VIP系统组件未找到，请确保系统已正确注册");
        WatchAdButton?.Clicked.Add(() => Game.Run(new WatchAdCommand()));
        ClaimRewardButton?.Clicked.Add(() => Game.Run(new ClaimDailyRewardCommand()));
        UpgradeButton?.Clicked.Add(Upgrade);
        ResetButton?.Clicked.Add(() => Game.Run(new ResetVipSystemCommand()));
        if (m_VipSystem == null)
        {
            UpdateStatusText();
            return;
        }

        // Report is generic, so one method fits whatever payload each event carries. Being a named
        // method and not a lambda, it can be removed again in OnDestroy.
        m_VipSystem.OnVipUpgraded += Report;
        m_VipSystem.OnVipDowngraded += Report;
        m_VipSystem.OnAdWatched += Report;
        m_VipSystem.OnDailyRewardClaimed += Report;
        UpdateStatusText();
    }

    protected override void OnFrame()
    {
        // The time is added only while AutoTest is on, because the first test short-circuits;
        // switching it off pauses the timer and does not reset it.
        if (!AutoTest || (m_TestTimer += Time.Delta) < TestInterval)
            return;
        m_TestTimer = 0;
        // The advert type is only logged, and marks these requests as automatic.
        Game.Run(new WatchAdCommand("auto_test"));
        Game.Run(new ClaimDailyRewardCommand());
        Report(Game.Ask(new GetVipSystemStatusQuery()));
    }

    protected override void OnDestroy()
    {
        if (m_VipSystem == null)
            return;
        // The system may outlive this component, and would otherwise go on calling Report on a
        // destroyed one.
        m_VipSystem.OnVipUpgraded -= Report;
        m_VipSystem.OnVipDowngraded -= Report;
        m_VipSystem.OnAdWatched -= Report;
        m_VipSystem.OnDailyRewardClaimed -= Report;
    }

    private static void Upgrade()
    {
        // The level is read at the click, so level 2 asks for 3 and a later click starts from the
        // level reached by then.
        if (Game.Ask(new GetCurrentVipLevelQuery()) is { } row)
            Game.Run(new UpgradeVipCommand(row.Level + 1));
    }

    private void Report<T>(T what)
    {
        Log.Info($"{Tag} {what}");
        UpdateStatusText();
    }

    private void UpdateStatusText()
    {
        // The failure text covers both a missing system and a query without an answer.
        if (m_VipSystem == null || Game.Ask(new GetVipSystemStatusQuery()) is not { } status)
        {
            StatusText?.Text = "系统状态获取失败";
            return;
        }

        StatusText?.Text = $"VIP等级: {status.CurrentVipLevel}\n累计激活时间: {status.TotalActivatedTime:F1} 小时\n总广告次数: {status.TotalAdCount}\n" +
            $"局外金币: {status.OutGameCoins}\n每日奖励: {status.DailyRewardAmount}\n可领取每日奖励: {status.CanClaimDailyReward}";
    }
}
