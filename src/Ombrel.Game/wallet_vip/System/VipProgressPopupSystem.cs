/*
 * Opens the VIP progress panel on either of two events registered in OnInit: a successful upgrade
 * opens it unconditionally, a refresh of the VIP interface only when it follows an advert. Both
 * handlers end in ShowProgressPopup, which other code can also call directly.
 */
namespace Ombrel;

/// <summary>Shows the progress banner after every counted advert and every rise in level.</summary>
public sealed class VipProgressPopupSystem : GameSystem
{
    private const string Tag = "[VipProgressPopupSystem]";

    public void ShowProgressPopup()
    {
        Panels.Open<VipProgressPopupPanel>(new VipProgressPopupPanelData());
        Log.Info($"{Tag} VIP进度弹窗已打开");
    }

    protected override void OnInit()
    {
        Game.Listen<VipUpgradeSuccessEvent>(OnUpgraded);
        Game.Listen<RefreshVipInterfaceEvent>(OnRefresh);
    }

    private void OnUpgraded(VipUpgradeSuccessEvent upgrade)
    {
        Log.Info($"{Tag} 处理VIP升级成功事件: {upgrade.FromLevel} -> {upgrade.ToLevel}");
        ShowProgressPopup();
    }

    private void OnRefresh(RefreshVipInterfaceEvent refresh)
    {
        Log.Info($"{Tag} 收到刷新VIP界面事件，时间: {refresh.RefreshTime}");
        // Without this check, refreshes that no advert caused would open the panel too.
        if (!refresh.FollowsAdvert)
            return;
        Log.Info($"{Tag} 检测到广告观看成功，显示VIP进度弹窗");
        ShowProgressPopup();
    }
}
