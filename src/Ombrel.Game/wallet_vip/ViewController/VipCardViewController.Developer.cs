namespace Ombrel;

// For tuning and checking the layout from a developer scene.
public sealed partial class VipCardViewController
{
    /// <summary>Raises the level in the model, without the command's rewards.</summary>
    public void DebugSetVipLevel(int level)
    {
        Model.UpgradeToLevel(level);
        RefreshCards();
    }

    public void DebugWatchAd()
    {
        Model.AddAdCount(1);
        UpdateVipProgress();
    }

    public void DebugToggleLayout() => SetUseArcLayout(!UseArcLayout);

    public void DebugSetStartAngle(float degrees) => SetArcLayoutParameters(ArcRadius, ArcAngle, degrees, CardRotation);

    public void DebugResetContainerPosition() => CardContainer?.Owner.UiRect.AnchoredPosition = Vector2.Zero;

    public void DebugStartContainerPositionMonitoring() => CallRepeating(EnsureContainerAtOrigin, 0, 0.1f);

    public void EnsureContainerAtOrigin()
    {
        if (CardContainer?.Owner.UiRect.AnchoredPosition is { } position && position != Vector2.Zero)
            Log.Warning($"{Tag} 容器不在原点: {position}");
    }

    /// <summary>Logs the standing, the arc, and each card with its items and its actual and expected place.</summary>
    public void DebugShowCardOrder()
    {
        var standing = VipStanding.Now;
        Log.Info($"{Tag} VIP{standing.Level}, 广告 {standing.Count}/{standing.Required}, 剩余 {standing.Remaining}");
        Log.Info($"{Tag} 半径 {ArcRadius}, 角度 {ArcAngle}, 起始角度 {ArcStartAngle}, 旋转 {CardRotation}, 容器 {CardContainer?.Position}");
        foreach (var (index, card) in m_Cards.Index())
        {
            var items = string.Join(",", card.VipLevelData!.IncludedItems);
            Log.Info($"{Tag} 卡牌{index}: VIP {card.VipLevel} [{items}] {card.Owner.UiRect.AnchoredPosition}, 预期 {CalculateArcPosition(index, m_Cards.Count)}");
        }
    }
}
