/*
 * Answers questions about VIP standing and the daily coins from the two models, holding no state
 * of its own. The level queries hand out the model's own row, so a change to it changes the model;
 * the other results are snapshots. Asking about the daily claim can also write, since the wallet
 * drops a claim of an earlier day.
 */
namespace Ombrel;

public sealed record VipUpgradeProgress(int CurrentLevel, int CurrentAdCount, int RequiredAdCount, float Progress, bool CanUpgrade);

/// <param name="TimeUntilNextReward">Seconds.</param>
public sealed record DailyRewardInfo(int RewardAmount, bool CanClaim, float TimeUntilNextReward, DateTime LastClaimTime);

public sealed record VipSystemStatus(
    int CurrentVipLevel, float TotalActivatedTime, int TotalAdCount, int OutGameCoins, int DailyRewardAmount, bool CanClaimDailyReward);

public sealed record GetVipLevelQuery(int Level) : IQuery<VipLevel?>
{
    public VipLevel? Evaluate() => Game.Model<VipModel>().GetVipLevel(Level);
}

public sealed record GetCurrentVipLevelQuery : IQuery<VipLevel?>
{
    public VipLevel? Evaluate() => Game.Model<VipModel>().GetCurrentVipLevel();
}

/// <summary>Adverts against the current row's requirement, whether or not a next level exists. Null without a current row.</summary>
public sealed record GetVipUpgradeProgressQuery : IQuery<VipUpgradeProgress?>
{
    public VipUpgradeProgress? Evaluate()
    {
        var model = Game.Model<VipModel>();
        var count = model.CurrentLevelAdCount.Value;
        // The cast keeps the fraction: 3 of 4 adverts give 0.75. Nothing caps it, so 6 of 4 give
        // 1.5.
        return model.GetCurrentVipLevel() is { } row
            ? new(row.Level, count, row.RequiredAdCount, (float)count / row.RequiredAdCount, count >= row.RequiredAdCount)
            : null;
    }
}

public sealed record GetDailyRewardInfoQuery : IQuery<DailyRewardInfo>
{
    public DailyRewardInfo Evaluate()
    {
        var wallet = Game.Model<OutGameCoinModel>();
        // Order matters: the claim check runs first and may clear yesterday's claim, making the
        // wait 0. Claimed at 23:00 and asked at 01:00, this gives true and 0, not 22 hours.
        return new(wallet.DailyRewardAmount.Value, wallet.CanClaimDailyReward(), wallet.GetTimeUntilNextDailyReward(), wallet.LastDailyRewardTime.Value);
    }
}

public sealed record GetVipSystemStatusQuery : IQuery<VipSystemStatus>
{
    public VipSystemStatus Evaluate()
    {
        var vip = Game.Model<VipModel>();
        var wallet = Game.Model<OutGameCoinModel>();
        return new(vip.CurrentVipLevel.Value, vip.TotalActivatedTime.Value, vip.TotalAdCount.Value,
            wallet.OutGameCoins.Value, wallet.DailyRewardAmount.Value, wallet.CanClaimDailyReward());
    }
}
