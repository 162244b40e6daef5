/*
 * Runs two pop-ups from game events. OnStart hooks up the buttons, hides both panels and then
 * subscribes, each subscription bound to this component. An available-reward event is kept in
 * m_Listed and drawn as one row per reward id; the claim button sends a command for that kept
 * level, and the panel closes on the claimed event, not on the click. The daily pop-up is opened
 * by its own event and closed by either of its buttons.
 */
namespace Ombrel;

/// <summary>Two pop-ups that live in a scene: one claims a level's reward, the other the daily coins.</summary>
public sealed class VipRewardViewController : Component
{
    public SceneObject? RewardPanel, RewardItemPrefab, DailyRewardPanel;
    public Button? CloseButton, ClaimButton, DailyRewardClaimButton, DailyRewardCloseButton;
    public Label? TitleText, LevelText, DescriptionText, DailyRewardTitleText, DailyRewardAmountText;
    public Transform? RewardItemContainer;

    private readonly CloneList m_Rows = [];
    private VipLevelRewardAvailableEvent? m_Listed;

    protected override void OnStart()
    {
        CloseButton?.Clicked.Add(HideRewardPanel);
        ClaimButton?.Clicked.Add(OnClaimButtonClicked);
        DailyRewardClaimButton?.Clicked.Add(OnDailyRewardClaimButtonClicked);
        DailyRewardCloseButton?.Clicked.Add(HideDailyRewardPanel);
        HideRewardPanel();
        HideDailyRewardPanel();
        Game.Listen<VipLevelRewardAvailableEvent>(ShowRewardPanel).Until(this);
        Game.Listen<VipLevelRewardClaimedEvent>(OnRewardClaimed).Until(this);
        Game.Listen<DailyRewardEvent>(ShowDailyRewardPanel).Until(this);
    }

    private void ShowRewardPanel(VipLevelRewardAvailableEvent reward)
    {
        if (RewardPanel == null)
            return;
        // Kept for the claim button, whose handler gets no argument. Hiding the panel does not
        // reset it.
        m_Listed = reward;
        TitleText?.Text = "VIP等级奖励";
        LevelText?.Text = $"恭喜达到VIP {reward.Level} 级！";
        DescriptionText?.Text = "您获得了以下奖励物品：";
        // Rows of an earlier event go first, since a second event may come while the panel is open
        // and would add its rows to them.
        m_Rows.Clear();
        // Without a prefab or a container the panel still opens, with its texts but no rows.
        if (RewardItemPrefab != null && RewardItemContainer != null)
            reward.AvailableRewards.ForEach(id => m_Rows.Add(RewardItemPrefab, RewardItemContainer).Get<VipRewardItemUI>()?.Initialize(id));
        RewardPanel.SetActive(true);
    }

    private void HideRewardPanel()
    {
        Pointers.EndDoubleClick();
        RewardPanel?.SetActive(false);
        m_Rows.Clear();
    }

    private void OnClaimButtonClicked()
    {
        // Before the first event, or when the last one listed no rewards, the click sends nothing.
        if (m_Listed is { AvailableRewards.Count: > 0 } listed)
            Game.Run(new ClaimVipLevelRewardCommand(listed.Level));
    }

    private void OnRewardClaimed(VipLevelRewardClaimedEvent claim)
    {
        HideRewardPanel();
        Log.Info($"[VipRewardViewController] 成功领取VIP {claim.Level} 级奖励！\n{string.Concat(claim.Rewards.Select(id => $"{id} x1\n"))}");
    }

    private void ShowDailyRewardPanel(DailyRewardEvent reward)
    {
        DailyRewardTitleText?.Text = "每日金币奖励";
        DailyRewardAmountText?.Text = $"您获得了 {reward.RewardAmount} 局外金币！";
        DailyRewardPanel?.SetActive(true);
    }

    private void HideDailyRewardPanel()
    {
        Pointers.EndDoubleClick();
        DailyRewardPanel?.SetActive(false);
    }

    // In this order: the claim's own event shows the pop-up again.
    private void OnDailyRewardClaimButtonClicked()
    {
        Game.Run(new ClaimDailyRewardCommand());
        HideDailyRewardPanel();
    }
}
