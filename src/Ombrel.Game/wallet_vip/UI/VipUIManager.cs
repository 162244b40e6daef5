/*
 * Listens for VIP events from OnStart on and opens the matching panel for each, logging the cause.
 * Both upgrade events lead to the same panel, while the sign-in and unlock panels receive the
 * event wrapped as their data. OnDestroy closes those two panels with the scene.
 */
namespace Ombrel;

/// <summary>Turns VIP events into panels while its scene lasts.</summary>
public sealed class VipUIManager : Component
{
    private const string Tag = "[VipUIManager]";

    public static void TestOpenVipUpgradePanel() => Panels.Open<VipUpgradePanel>();

    public static void TestOpenDailySignInPanel() => Panels.Open<DailySignInPanel>();

    public static void TestOpenShopUnlockNotificationPanel() => Panels.Open<ShopUnlockNotificationPanel>();

    protected override void OnStart()
    {
        // Until(this) ties each listener to this component, so none goes on opening panels after
        // its scene.
        Game.Listen<VipUpgradeEvent>(e => OpenUpgrade(nameof(VipUpgradeEvent), e.FromLevel, e.ToLevel)).Until(this);
        Game.Listen<VipUpgradeSuccessEvent>(e => OpenUpgrade(nameof(VipUpgradeSuccessEvent), e.FromLevel, e.ToLevel)).Until(this);
        Game.Listen<DailyRewardEvent>(OpenSignIn).Until(this);
        Game.Listen<VipLimitedItemsUnlockedEvent>(OpenUnlockNotice).Until(this);
    }

    // Panels outlive scenes, and the daily coins can fall due while a battle is already loading.
    protected override void OnDestroy()
    {
        Panels.Close<DailySignInPanel>();
        Panels.Close<ShopUnlockNotificationPanel>();
    }

    private static void OpenUpgrade(string cause, int from, int to)
    {
        Log.Info($"{Tag} 收到{cause}，打开VIP升级面板: {from} -> {to}");
        // The levels serve only the log line; the panel is opened without data and finds its level
        // from its own listeners or the current standing.
        Panels.Open<VipUpgradePanel>();
    }

    private static void OpenSignIn(DailyRewardEvent reward)
    {
        // While the menu is guided the event is dropped, not queued: no panel opens for it later
        // from here.
        if (UIRootLauncher.IsMenuGuided)
            return;
        Log.Info($"{Tag} 打开每日签到面板，奖励: {reward.RewardAmount} 金币");
        Panels.Open<DailySignInPanel>(new DailySignInPanelData(reward));
        UIRootLauncher.KeepGiftsInFront();
    }

    private static void OpenUnlockNotice(VipLimitedItemsUnlockedEvent unlocked)
    {
        Log.Info($"{Tag} 打开商品解锁通知面板，解锁商品数量: {unlocked.UnlockedItems.Count}");
        Panels.Open<ShopUnlockNotificationPanel>(new ShopUnlockNotificationPanelData(unlocked));
    }
}
