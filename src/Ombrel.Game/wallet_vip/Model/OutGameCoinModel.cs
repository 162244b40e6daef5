namespace Ombrel;

/// <summary>The coins that the player holds outside battles, and the state of the daily claim. Every change is saved at once.</summary>
public sealed class OutGameCoinModel : GameModel
{
    private const string Tag = "[OutGameCoinModel]";

    public Observable<int> OutGameCoins { get; } = new(0);

    /// <summary>The same observable as <see cref="OutGameCoins"/>.</summary>
    public Observable<int> CoinAmount => OutGameCoins;

    public Observable<int> TotalEarnedOutGameCoins { get; } = new(0);
    public Observable<bool> DailyRewardClaimed { get; } = new(false);
    public Observable<DateTime> LastDailyRewardTime { get; } = new(DateTime.MinValue);
    public Observable<int> DailyRewardAmount { get; } = new(0);

    /// <summary>Coins that a draw turned duplicates into and that the item-result panel has yet to pay.</summary>
    public Observable<int> OwedCoins { get; } = new(0);

    /// <summary>Credits a positive amount; the totals stop at the largest integer.</summary>
    public void AddOutGameCoins(int amount)
    {
        if (amount <= 0)
            return;
        OutGameCoins.Value = int.CreateSaturating((long)OutGameCoins.Value + amount);
        TotalEarnedOutGameCoins.Value = int.CreateSaturating((long)TotalEarnedOutGameCoins.Value + amount);
        Log.Info($"{Tag} 获得局外金币: {amount}，当前总数: {OutGameCoins.Value}");
    }

    public void AddCoins(int amount) => AddOutGameCoins(amount);

    /// <summary>Records coins that someone is to pay later; they are saved with the balance, in the same frame.</summary>
    public void OweCoins(int amount)
    {
        if (amount > 0)
            OwedCoins.Value = int.CreateSaturating((long)OwedCoins.Value + amount);
    }

    /// <summary>
    /// Credits <paramref name="amount"/>, of which <paramref name="owed"/> settle what <see cref="OweCoins"/> recorded. Both change
    /// the one saved record in the same frame, so a save holds the coins either as owed or as paid, never as both or neither.
    /// </summary>
    public void PayOwedCoins(int amount, int owed)
    {
        OwedCoins.Value -= Math.Clamp(owed, 0, OwedCoins.Value);
        AddOutGameCoins(amount);
    }

    public bool HasEnoughCoins(int amount) => OutGameCoins.Value >= amount;

    /// <summary>Pays a positive amount that the balance covers; otherwise changes nothing and answers false.</summary>
    public bool SpendOutGameCoins(int amount)
    {
        if (amount <= 0 || !HasEnoughCoins(amount))
        {
            Log.Warning($"{Tag} 局外金币不足，需要: {amount}，当前: {OutGameCoins.Value}");
            return false;
        }

        OutGameCoins.Value -= amount;
        Log.Info($"{Tag} 消费局外金币: {amount}，剩余: {OutGameCoins.Value}");
        Guarded.Attempt($"{Tag} 播放消耗金币音效失败: ", () => Sounds.Play("Coin_Cost"));
        return true;
    }

    public bool SpendCoins(int amount) => SpendOutGameCoins(amount);

    public void SetDailyRewardAmount(int amount)
    {
        DailyRewardAmount.Value = amount;
        Log.Info($"{Tag} 设置每日金币奖励: {amount}");
    }

    /// <summary>Whether today's coins are still unclaimed. A claim of an earlier calendar day is forgotten here.</summary>
    public bool CanClaimDailyReward()
    {
        if (WallClock.Now.Date > LastDailyRewardTime.Value.Date)
            DailyRewardClaimed.Value = false;
        return !DailyRewardClaimed.Value;
    }

    public bool ClaimDailyReward()
    {
        var amount = DailyRewardAmount.Value;
        if (!CanClaimDailyReward() || amount <= 0)
        {
            Log.Warning($"{Tag} 无法领取每日金币奖励");
            return false;
        }

        AddOutGameCoins(amount);
        // The time comes first: a listener of the flag that asks whether the claim is open would otherwise clear it again.
        LastDailyRewardTime.Value = WallClock.Now;
        DailyRewardClaimed.Value = true;
        Log.Info($"{Tag} 领取每日金币奖励: {amount}");
        return true;
    }

    /// <summary>Seconds until 24 hours have passed since the claim; 0 while nothing is claimed.</summary>
    public float GetTimeUntilNextDailyReward() => DailyRewardClaimed.Value
        ? MathF.Max(0, (float)(LastDailyRewardTime.Value - WallClock.Now + TimeSpan.FromDays(1)).TotalSeconds)
        : 0;

    public void ResetOutGameCoinData()
    {
        Apply(new OutGameCoinData());
        Log.Info($"{Tag} 局外金币数据已重置");
    }

    public string GetStatistics() => ToRecord().Describe();

    /// <summary>A copy of the saved values.</summary>
    public OutGameCoinData ToRecord() => new()
    {
        OutGameCoins = OutGameCoins.Value,
        TotalEarnedOutGameCoins = TotalEarnedOutGameCoins.Value,
        DailyRewardClaimed = DailyRewardClaimed.Value,
        LastDailyRewardTime = LastDailyRewardTime.Value.Ticks,
        DailyRewardAmount = DailyRewardAmount.Value,
        OwedCoins = OwedCoins.Value,
    };

    /// <summary>Takes over the saved values of a record.</summary>
    public void Apply(OutGameCoinData data)
    {
        OutGameCoins.Value = data.OutGameCoins;
        TotalEarnedOutGameCoins.Value = data.TotalEarnedOutGameCoins;
        DailyRewardClaimed.Value = data.DailyRewardClaimed;
        LastDailyRewardTime.Value = StoredDates.FromTicks(data.LastDailyRewardTime);
        DailyRewardAmount.Value = data.DailyRewardAmount;
        OwedCoins.Value = data.OwedCoins;
    }

    protected override void OnInit()
    {
        var storage = Game.Utility<OutGameCoinStorageUtility>();
        var figures = new FiguresBelowNothing();
        if (storage.LoadOutGameCoinData(figures.BeyondRange) is { } data)
        {
            // No operation takes the balance, the total earned, the daily amount (read from table rows that hold none below 0) or
            // the owed coins below nothing, or beyond the largest whole number, so a figure out there was written by hand. Kept, a
            // balance below nothing refused even what is free. Each is read as none, or as the largest, once the save as it stood
            // is kept aside and the player told which, and the record is written back, so that the next start finds nothing to
            // keep aside again. The rest of the record stands.
            data.OutGameCoins = figures.Read(data.OutGameCoins, nameof(data.OutGameCoins), "金币");
            data.TotalEarnedOutGameCoins = figures.Read(data.TotalEarnedOutGameCoins, nameof(data.TotalEarnedOutGameCoins), "总获得金币");
            data.DailyRewardAmount = figures.Read(data.DailyRewardAmount, nameof(data.DailyRewardAmount), "每日奖励");
            data.OwedCoins = figures.Read(data.OwedCoins, nameof(data.OwedCoins), "欠付金币");
            bool isMended = figures.KeepAside(Tag, storage.KeepMendedOutGameCoinData);
            Apply(data);
            if (isMended)
                storage.SaveOutGameCoinData(ToRecord());
            Log.Info($"{Tag} 局外金币数据加载成功，当前金币: {OutGameCoins.Value}");
        }
        else
        {
            Log.Info($"{Tag} 未找到保存的局外金币数据，使用默认数据");
        }

        OutGameCoins.Listen(Save);
        TotalEarnedOutGameCoins.Listen(Save);
        DailyRewardClaimed.Listen(Save);
        LastDailyRewardTime.Listen(Save);
        DailyRewardAmount.Listen(Save);
        OwedCoins.Listen(Save);
        PayWhatTheLastRunOwed();
        Log.Info($"{Tag} 局外金币数据模型初始化完成");

        void Save<T>(T _) => storage.SaveOutGameCoinData(ToRecord());
    }

    /// <summary>A run that ended hard, before the item-result panel paid, left its coins owed; nothing else of that run can pay them now.</summary>
    private void PayWhatTheLastRunOwed()
    {
        int owed = OwedCoins.Value;
        if (owed <= 0)
            return;
        PayOwedCoins(owed, owed);
        Log.Info($"{Tag} 补发上次未结算的折算金币: {owed}");
    }
}
