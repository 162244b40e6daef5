namespace Ombrel;

/// <summary>Congratulates the player on a new level, with its card and its privileges.</summary>
public sealed class VipUpgradePanel : ListeningPanel
{
    public Label? TitleText, PrivilegeTitleText, PrivilegeDescriptionText;
    public Button? CloseButton;
    public VipCardItem? Card;
    public string VipUpgradeSoundName = "VipUpgrade";

    private int m_NewLevel;
    private bool m_SoundPlayed;

    public void ShowUpgradeInfo(int newLevel)
    {
        m_NewLevel = newLevel;
        PlayVipUpgradeSoundOnce();
        TitleText?.Text = $"VIP {newLevel} 升级成功";
        PrivilegeTitleText?.Text = "恭喜解锁VIP特权";
        if (Game.Model<VipModel>().GetVipLevel(newLevel) is { } row)
        {
            Card?.Initialize(row, newLevel);
            PrivilegeDescriptionText?.Text = DescribePrivileges(row);
        }
        else
        {
            Log.Error($"[VipUpgradePanel] 无法获取VIP {newLevel} 级数据");
            PrivilegeDescriptionText?.Text = "特权信息加载中...";
        }
    }

    protected override void OnInit(PanelData? data)
    {
        Listen<VipUpgradeEvent>(upgrade => ShowUpgradeInfo(upgrade.ToLevel));
        Listen<VipUpgradeSuccessEvent>(upgrade => ShowUpgradeInfo(upgrade.ToLevel));
        Watch(Game.Model<OutGameCoinModel>().DailyRewardClaimed, () => Card?.RefreshLockStatus());
        CloseButton?.Clicked.Add(CloseSelf);
    }

    protected override void OnOpen(PanelData? data)
    {
        m_SoundPlayed = false;
        if (m_NewLevel == 0)
            ShowUpgradeInfo(VipStanding.Now.Level);
    }

    protected override void OnClosing()
    {
        if (Panels.Get<VipRewardShowcasePanel>() is { } showcase)
            showcase.UpdatePanelContent();
        else
            Log.Warning("[VipUpgradePanel] 未找到展示面板");
    }

    private static string DescribePrivileges(VipLevel row)
    {
        var names = row.IncludedItems.Select(id => Game.Model<ShopModel>().GetShopItem(id)?.Name ?? id);
        var items = row.IncludedItems.Count > 0 ? $"1.解锁商品：{string.Join("、", names)}\n" : "";
        return $"{items}2.每日签到均可领取{row.DailyOutGameCoins}金币\n";
    }

    private void PlayVipUpgradeSoundOnce()
    {
        if (!m_SoundPlayed && VipUpgradeSoundName.Length > 0)
            Sounds.Play(VipUpgradeSoundName);
        m_SoundPlayed = true;
    }
}
