/*
 * Shows a congratulation for one level, with ShowUpgradeInfo as the centre: both upgrade events
 * call it with their target level, and OnOpen calls it with the current level if none has been
 * shown yet. It stores m_NewLevel, which RefreshPrivileges later uses to rewrite the privileges
 * when waiting items are unlocked. Closing rebuilds the showcase panel, which leaves its cards
 * unchanged after an advert.
 */
namespace Ombrel;

/// <summary>Congratulates the player on a new level, with its card and its privileges.</summary>
public sealed class VipUpgradePanel : ListeningPanel
{
    private const string Tag = "[VipUpgradePanel]";

    public Label? TitleText, PrivilegeTitleText, PrivilegeDescriptionText;
    public Button? CloseButton;
    public VipCardItem? Card;
    public string VipUpgradeSoundName = "VipUpgrade";

    /// <summary>
    /// 0 until a level has been shown, which OnOpen and RefreshPrivileges take as nothing to keep.
    /// </summary>
    private int m_NewLevel;
    private bool m_SoundPlayed;

    public void ShowUpgradeInfo(int newLevel)
    {
        m_NewLevel = newLevel;
        // Both upgrade events may call this method for one upgrade, so the sound has its own
        // guard.
        PlayVipUpgradeSoundOnce();
        if (TitleText == null)
            Log.Warning($"{Tag} 标题文本组件为空");
        if (Card == null)
            Log.Warning($"{Tag} VIP卡牌组件为空");
        TitleText?.Text = $"VIP {newLevel} 升级成功";
        PrivilegeTitleText?.Text = "恭喜解锁VIP特权";
        // A level without a row still gets its title; only the card is left as it was and the
        // privileges get a placeholder.
        if (Game.Model<VipModel>().GetVipLevel(newLevel) is { } row)
        {
            Card?.Initialize(row, newLevel);
            PrivilegeDescriptionText?.Text = DescribePrivileges(row);
        }
        else
        {
            Log.Error($"{Tag} 无法获取VIP {newLevel} 级数据");
            PrivilegeDescriptionText?.Text = "特权信息加载中...";
        }
    }

    public void TestVipUpgradeDisplay() => ShowUpgradeInfo(1);

    /// <summary>
    /// Calls the handler directly, so no other listener of the event reacts.
    /// </summary>
    public void TestVipUpgradeEvent() => OnVipUpgradeSuccess(new VipUpgradeSuccessEvent(0, 1, null));

    /// <summary>Logs which of the layout's elements are bound.</summary>
    public void TestUIComponents()
    {
        (string Name, Component? Element)[] elements =
        [
            (nameof(TitleText), TitleText), (nameof(CloseButton), CloseButton), (nameof(Card), Card),
            (nameof(PrivilegeTitleText), PrivilegeTitleText), (nameof(PrivilegeDescriptionText), PrivilegeDescriptionText),
        ];
        foreach (var (name, element) in elements)
            Log.Info($"{Tag} {name}: {(element != null ? "已绑定" : "未绑定")}");
    }

    protected override void OnInit(PanelData? data)
    {
        Listen<VipUpgradeEvent>(upgrade => ShowUpgradeInfo(upgrade.ToLevel));
        Listen<VipUpgradeSuccessEvent>(OnVipUpgradeSuccess);
        // An item that waited for room is unlocked now.
        Listen<VipLimitedItemsUnlockedEvent>(_ => RefreshPrivileges());
        // Coins claimed elsewhere change the state of this card's claim button too.
        Watch(Game.Model<OutGameCoinModel>().DailyRewardClaimed, () => Card?.RefreshLockStatus());
        CloseButton?.Clicked.Add(CloseSelf);
    }

    protected override void OnOpen(PanelData? data)
    {
        // Allows the sound once more for this opening, and must come before ShowUpgradeInfo, which
        // may play it.
        m_SoundPlayed = false;
        // A level already taken from an event is kept rather than replaced by the current
        // standing.
        if (m_NewLevel == 0)
            ShowUpgradeInfo(VipStanding.Now.Level);
    }

    protected override void OnClosing()
    {
        // Without this the showcase would go on showing the old cards after an advert raised the
        // level.
        if (Panels.Get<VipRewardShowcasePanel>() is { } showcase)
            showcase.UpdatePanelContent();
        else
            Log.Warning($"{Tag} 未找到展示面板");
    }

    private void RefreshPrivileges()
    {
        if (m_NewLevel != 0 && Game.Model<VipModel>().GetVipLevel(m_NewLevel) is { } row)
            PrivilegeDescriptionText?.Text = DescribePrivileges(row);
    }

    /// <summary>An item that still waits for room in the inventory is not called unlocked.</summary>
    private static string DescribePrivileges(VipLevel row)
    {
        var shop = Game.Model<ShopModel>();
        // An id that the shop does not know is kept and shown as the id itself. Of three ids, one
        // unknown "a", one waiting for room and one named "X", the text lists "a、X".
        var names = row.IncludedItems.Select(id => (Id: id, Item: shop.GetShopItem(id)))
            .Where(entry => entry.Item == null || !VipItemGrants.IsWaiting(entry.Item)).Select(entry => entry.Item?.Name ?? entry.Id).ToList();
        // With no names left the whole line is dropped, so the text never shows an empty list.
        var items = names.Count > 0 ? $"1.解锁商品：{string.Join("、", names)}\n" : "";
        return $"{items}2.每日签到均可领取{row.DailyOutGameCoins}金币\n";
    }

    private void OnVipUpgradeSuccess(VipUpgradeSuccessEvent upgrade) => ShowUpgradeInfo(upgrade.ToLevel);

    private void PlayVipUpgradeSoundOnce()
    {
        if (!m_SoundPlayed && VipUpgradeSoundName.Length > 0)
            Guarded.Attempt($"{Tag} 播放VIP升级音效失败: ", () => Sounds.Play(VipUpgradeSoundName));
        // Set even when the sound name is empty, so nothing more is tried until the panel opens
        // again.
        m_SoundPlayed = true;
    }
}
