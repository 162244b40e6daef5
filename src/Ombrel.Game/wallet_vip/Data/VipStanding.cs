namespace Ombrel;

/// <summary>Where the player stands at this moment, as the VIP views show it. Adverts count against the current row.</summary>
public readonly record struct VipStanding(int Level, VipLevel? Row, VipLevel? Next, int Count)
{
    public static VipStanding Now
    {
        get
        {
            var model = Game.Model<VipModel>();
            var level = model.CurrentVipLevel.Value;
            return new(level, model.GetCurrentVipLevel(), model.GetVipLevel(level + 1), model.CurrentLevelAdCount.Value);
        }
    }

    public int Required => Row?.RequiredAdCount ?? 0;

    public int Remaining => Math.Max(0, Required - Count);

    /// <summary>Passes 1 at the top level, where adverts go on counting. 0 for a row that asks for none.</summary>
    public float Ratio => Required > 0 ? (float)Count / Required : 0;

    /// <summary>The line beside an animated bar.</summary>
    public string BarCaption => Remaining > 0 ? $"剩余{Remaining}次广告解锁" : "广告次数已满";

    /// <summary>The line of the carousel and of the current level's card.</summary>
    public string CardCaption => Next != null ? $"剩余 {Remaining} 次广告解锁" : "已达到最高等级";
}
