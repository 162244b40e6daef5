/*
 * Shows a loading view first and the upgrade notice after ShowDelay. OnOpen takes the data and
 * schedules ShowUpgradeSuccess, which swaps the two containers, writes the levels and clones one
 * reward element per id. Either button closes the panel.
 */
namespace Ombrel;

public sealed class VipUpgradeSuccessPanelData : PanelData
{
    public int FromLevel, ToLevel;
    /// <summary>
    /// Null leaves out the reward list, but the titles and levels are still written.
    /// </summary>
    public List<string>? Rewards;

    /// <summary>Seconds of game time that the loading view stays.</summary>
    public float ShowDelay = 0.5f;
}

/// <summary>A plainer notice of a new level, with the ids of its rewards. Players see <see cref="VipUpgradePanel"/> instead.</summary>
public sealed class VipUpgradeSuccessPanel : Panel
{
    public SceneObject? UpgradeSuccessContainer, LoadingContainer, RewardItemPrefab;
    public Label? UpgradeTitleText, FromLevelText, ToLevelText, RewardsTitleText;
    public Transform? RewardsParent;
    public Button? CloseButton, ContinueButton;

    private readonly CloneList m_RewardItems = [];
    private VipUpgradeSuccessPanelData m_PanelData = new();

    protected override void OnInit(PanelData? data)
    {
        CloseButton?.Clicked.Add(CloseSelf);
        ContinueButton?.Clicked.Add(CloseSelf);
    }

    protected override void OnOpen(PanelData? data)
    {
        // Stored in a field because ShowUpgradeSuccess runs later and takes no arguments.
        m_PanelData = data as VipUpgradeSuccessPanelData ?? m_PanelData;
        ShowLoading(true);
        CallLater(ShowUpgradeSuccess, m_PanelData.ShowDelay);
    }

    private void ShowLoading(bool loading)
    {
        LoadingContainer?.SetActive(loading);
        UpgradeSuccessContainer?.SetActive(!loading);
    }

    private void ShowUpgradeSuccess()
    {
        ShowLoading(false);
        UpgradeTitleText?.Text = "VIP升级成功！";
        FromLevelText?.Text = $"VIP {m_PanelData.FromLevel}";
        ToLevelText?.Text = $"VIP {m_PanelData.ToLevel}";
        RewardsTitleText?.Text = "获得奖励：";
        if (RewardsParent == null || RewardItemPrefab == null || m_PanelData.Rewards == null)
            return;
        // Cleared first, so that opening the panel again does not add to the rewards of the time
        // before.
        m_RewardItems.Clear();
        // A prefab without a RewardItemUI is still cloned, but its clone is not given the id.
        foreach (var id in m_PanelData.Rewards)
            m_RewardItems.Add(RewardItemPrefab, RewardsParent).Get<RewardItemUI>()?.Initialize(id);
    }
}
