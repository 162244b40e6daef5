/*
 * Puts the wallet's operations behind commands, all of which end in the one OutGameCoinModel. The
 * crediting commands make the same AddOutGameCoins call and differ in what surrounds it: nothing,
 * a log line, or a check with a toast.
 */
namespace Ombrel;

public sealed record AddOutGameCoinsCommand(int Amount) : ICommand
{
    public void Execute() => Game.Model<OutGameCoinModel>().AddOutGameCoins(Amount);
}

/// <summary>Answers 1 when the coins were paid and 0 when the wallet refused.</summary>
public sealed record SpendOutGameCoinsCommand(int Amount) : ICommand<int>
{
    public int Execute()
    {
        // The wallet itself decides whether the payment goes through; callers compare the answer
        // with 1, as TestSpendOutGameCoins does.
        if (Game.Model<OutGameCoinModel>().SpendOutGameCoins(Amount))
            return 1;
        Log.Warning($"[SpendOutGameCoinsCommand] 局外金币不足，需要: {Amount}");
        return 0;
    }
}

public sealed record GetOutGameCoinStatisticsCommand : ICommand<string>
{
    public string Execute() => Game.Model<OutGameCoinModel>().GetStatistics();
}

/// <summary>Credits coins without a toast.</summary>
public sealed record AddCoinCommand(int Amount) : ICommand
{
    public void Execute()
    {
        var wallet = Game.Model<OutGameCoinModel>();
        wallet.AddOutGameCoins(Amount);
        Log.Info($"[AddCoinCommand] 增加金币 {Amount}，当前 {wallet.CoinAmount.Value}");
    }
}

/// <summary>Credits the coins of a watched advert, with a toast.</summary>
public sealed record RewardAdCoinCommand(int AddAmount) : ICommand
{
    public void Execute()
    {
        // Checked before the credit, so that 0 or a negative amount neither reaches the wallet nor
        // shows a toast.
        if (AddAmount <= 0)
        {
            Log.Warning("[RewardAdCoinCommand] AddAmount 必须大于0");
            return;
        }

        Game.Model<OutGameCoinModel>().AddOutGameCoins(AddAmount);
        ToastManager.Show($"获得金币 +{AddAmount}");
        Log.Info($"[RewardAdCoinCommand] 广告奖励金币 {AddAmount}");
    }
}
