namespace Ombrel;

// For checking a card from a developer scene.
public sealed partial class VipCardItem
{
    public void DebugTestTextDisplay()
    {
        foreach (var label in new[] { LevelText, DescriptionText, DailyCoinsText, RemainingAdsText, ItemNameText, VipRequirementText })
            Log.Info($"[VipCardItem] {label?.Name}: {label?.Text}");
    }

    public void DebugRefreshUI()
    {
        UpdateUI();
        UpdateLockStatus();
    }

    /// <summary>Shows the adverts left on the current level's card, and the whole requirement on any other.</summary>
    public void DebugTestRemainingAds()
    {
        var standing = VipStanding.Now;
        Log.Info($"[VipCardItem] 当前等级: {standing.Level}, 卡牌等级: {VipLevel}, 广告次数: {standing.Count}");
        if (VipLevel == standing.Level)
            RemainingAdsText?.Text = standing.Next != null ? standing.CardCaption : RemainingAdsText.Text;
        else if (Model.GetVipLevel(VipLevel - 1) is { } below)
            RemainingAdsText?.Text = $"需要 {below.RequiredAdCount} 次广告解锁";
        else
            Log.Error($"[VipCardItem] 没有VIP {VipLevel - 1} 级数据");
    }
}
