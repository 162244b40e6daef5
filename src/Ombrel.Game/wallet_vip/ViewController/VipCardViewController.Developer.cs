/*
 * Lets a developer scene drive the card view by hand. Some methods change the VIP level, the
 * advert count or the arc and then redraw through the methods that play uses, while others log
 * what is on screen beside what it is worked out from. A change of level or arc ends in
 * RefreshCards, which deals the hand afresh and starts the send-off over; the arc setters do this
 * only once OnStart has run. The checks read m_Cards, so their result depends on how far
 * UnlockSequence has got.
 */
namespace Ombrel;

// For tuning and checking the layout from a developer scene.
public sealed partial class VipCardViewController
{
    /// <summary>Raises the level in the model, without the command's rewards.</summary>
    public void DebugSetVipLevel(int level)
    {
        Model.UpgradeToLevel(level);
        // The view is refreshed here directly, so the cards change whether or not an upgrade event
        // is sent.
        RefreshCards();
    }

    public void DebugSetVipLevel1() => DebugSetVipLevel(1);
    public void DebugSetVipLevel2() => DebugSetVipLevel(2);
    public void DebugSetVipLevel3() => DebugSetVipLevel(3);
    public void DebugSetVipLevel4() => DebugSetVipLevel(4);
    public void DebugSetVipLevel5() => DebugSetVipLevel(5);

    /// <summary>Goes to level 3, and lists the cards a frame later.</summary>
    public void TestVipItemDisplay()
    {
        // Where the table has these rows, level 3 deals the cards 5, 4 and 3, and the default arc
        // puts them at -60, 0 and 60 degrees.
        DebugSetVipLevel(3);
        CallLater(DebugShowCardOrder, 0);
    }

    /// <summary>
    /// Counts the advert in the model without running WatchAdCommand, then redraws the progress
    /// alone; the cards are not dealt again.
    /// </summary>
    public void DebugWatchAd()
    {
        Model.AddAdCount(1);
        UpdateVipProgress();
    }

    public void DebugTestVipProgress()
    {
        var standing = VipStanding.Now;
        Log.Info($"{Tag} VIP{standing.Level}, 广告 {standing.Count}/{standing.Required}, 剩余 {standing.Remaining}");
        AdCountText?.Text = standing.CardCaption;
    }

    public void DebugRefreshAllCardRemainingAds() => RefreshAllCardLockStatus();
    public void DebugForceRearrangeCards() => RearrangeCards();
    public void DebugToggleLayout() => SetUseArcLayout(!UseArcLayout);

    public void DebugApplyWideArcPreset() => ApplyArcPreset("wide");
    public void DebugApplyMediumArcPreset() => ApplyArcPreset("medium");
    public void DebugApplyNarrowArcPreset() => ApplyArcPreset("narrow");
    public void DebugApplyBottomArcPreset() => ApplyArcPreset("bottom");
    public void DebugApplyTopArcPreset() => ApplyArcPreset("top");

    /// <summary>
    /// Radius, arc and tilt keep their values. With the default arc of 120 degrees, a start of 0
    /// puts the first of several cards at the container's origin and the last at 120 degrees.
    /// </summary>
    public void DebugSetStartAngle(float degrees) => SetArcLayoutParameters(ArcRadius, ArcAngle, degrees, CardRotation);
    public void DebugSetStartAngle0() => DebugSetStartAngle(0);
    public void DebugSetStartAngleMinus90() => DebugSetStartAngle(-90);
    public void DebugSetStartAngle90() => DebugSetStartAngle(90);

    public void DebugResetContainerPosition() => CardContainer?.Owner.UiRect.AnchoredPosition = Vector2.Zero;

    public void DebugStartContainerPositionMonitoring() => CallRepeating(EnsureContainerAtOrigin, 0, 0.1f);

    /// <summary>
    /// Warns when the container is off the origin but does not move it. Without a container the
    /// pattern does not match, and nothing is logged.
    /// </summary>
    public void EnsureContainerAtOrigin()
    {
        if (CardContainer?.Owner.UiRect.AnchoredPosition is { } position && position != Vector2.Zero)
            Log.Warning($"{Tag} 容器不在原点: {position}");
    }

    public void DebugGetContainerPosition() =>
        Log.Info($"{Tag} 容器位置: 锚点 {CardContainer?.Owner.UiRect.AnchoredPosition}, 本地 {CardContainer?.LocalPosition}, 世界 {CardContainer?.Position}");

    public void DebugCheckContainerPosition()
    {
        DebugGetContainerPosition();
        EnsureContainerAtOrigin();
    }

    /// <summary>Logs what the table and the shop each reserve for the levels.</summary>
    public static void DebugCheckVipStatus()
    {
        Log.Info($"{Tag} 当前VIP等级: {Model.CurrentVipLevel.Value}");
        foreach (var row in Model.VipLevels.Value)
            Log.Info($"{Tag} VIP {row.Level}: {string.Join(",", row.IncludedItems)}");
        foreach (var item in Game.Model<ShopModel>().ShopItems.Value.Where(item => item.VipRequired > 0))
            Log.Info($"{Tag} {item.Id}: 需要VIP {item.VipRequired}");
    }

    public void DebugAdjustArcParameters() => Log.Info($"{Tag} 半径 {ArcRadius}, 角度 {ArcAngle}, 起始角度 {ArcStartAngle}, 旋转 {CardRotation}");

    /// <summary>Logs the places of a full hand.</summary>
    public void DebugTestArcPosition()
    {
        // Five places are worked out whatever is dealt. With the default arc, index 0 stands at
        // -60 degrees with a tilt of -45, and index 2 at the origin with a tilt of 15.
        for (var i = 0; i < HighestCardLevel; i++)
            Log.Info($"{Tag} 位置{i}: {CalculateArcPosition(i, HighestCardLevel)}");
    }

    public void DebugTestArcPositionCalculation()
    {
        foreach (var (index, card) in m_Cards.Index())
        {
            // The expected place is for the arc and for as many places as there are cards. In the
            // straight layout, or when CreateCards allowed a place for a level without a row, the
            // two can differ though no card has been moved.
            var actual = (card.Owner.UiRect.AnchoredPosition, card.Transform.LocalEulerAngles.Z);
            Log.Info($"{Tag} 卡牌{index}: 预期 {CalculateArcPosition(index, m_Cards.Count)}, 实际 {actual}");
        }
    }

    public void DebugTestCardDisplayLogic()
    {
        // At level 3 the levels 5, 4 and 3 are expected. The current level's card is among them,
        // so it reads as missing once UnlockSequence has taken it away.
        for (var level = HighestCardLevel; level >= 1; level--)
            Log.Info($"{Tag} VIP {level}: 应显示 {level >= Model.CurrentVipLevel.Value}, 已显示 {m_Cards.Exists(card => card.VipLevel == level)}");
    }

    public void DebugShowCardOrder()
    {
        foreach (var (index, card) in m_Cards.Index())
        {
            var items = string.Join(",", card.VipLevelData!.IncludedItems);
            Log.Info($"{Tag} 卡牌{index}: VIP {card.VipLevel} {card.VipLevelData.Description} [{items}] {card.Owner.UiRect.AnchoredPosition}");
        }
    }
}
