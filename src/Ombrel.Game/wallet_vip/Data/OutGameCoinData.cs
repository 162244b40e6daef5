namespace Ombrel;

/// <summary>The wallet's saved record.</summary>
public sealed class OutGameCoinData
{
    public int OutGameCoins;
    public int TotalEarnedOutGameCoins;
    public bool DailyRewardClaimed;

    /// <summary>Local time, as a tick count.</summary>
    public long LastDailyRewardTime;

    public int DailyRewardAmount;

    /// <summary>Coins that a draw turned duplicates into and that nobody has paid yet. Saved with the balance, so that a run that
    /// stops before they are paid leaves them to the next start.</summary>
    public int OwedCoins;

    internal string Describe() =>
        $"当前局外金币: {OutGameCoins}\n总获得局外金币: {TotalEarnedOutGameCoins}\n每日奖励数量: {DailyRewardAmount}\n今日是否已领取: {(DailyRewardClaimed ? "是" : "否")}";
}
