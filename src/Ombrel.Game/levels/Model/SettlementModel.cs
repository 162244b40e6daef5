namespace Ombrel;

/// <summary>The settlement on show, and the state of its roulette and advert.</summary>
public sealed class SettlementModel : GameModel
{
    public Observable<SettlementData> SettlementData { get; } = new(new SettlementData());
    public Observable<bool> IsSettlementVisible { get; } = new(false);

    /// <summary>The value of the slot rolled last.</summary>
    public Observable<float> CurrentMultiplier { get; } = new(1f);

    /// <summary>False once an advert has paid.</summary>
    public Observable<bool> IsMultiplierAvailable { get; } = new(true);
    public Observable<bool> IsAdPlaying { get; } = new(false);
    public Observable<int> CurrentMultiplierIndex { get; } = new(0);

    /// <summary>The product in single precision, with halves rounded to the even neighbour.</summary>
    public static int Multiply(int coins, float multiplier) => (int)MathF.Round(coins * multiplier, MidpointRounding.ToEven);

    public void SetSettlementData(SettlementData data) => SettlementData.Value = data;

    public void ShowSettlement() => IsSettlementVisible.Value = true;

    public void HideSettlement() => IsSettlementVisible.Value = false;

    public void StartMultiplierAnimation() => IsMultiplierAvailable.Value = true;

    /// <summary>The slot changes first, so that those who hear of the value can read it.</summary>
    public void SetCurrentMultiplier(float multiplier, int index)
    {
        CurrentMultiplierIndex.Value = index;
        CurrentMultiplier.Value = multiplier;
    }

    public void PlayAd() => IsAdPlaying.Value = true;

    public void OnAdCompleted(bool success)
    {
        IsAdPlaying.Value = false;
        if (success) IsMultiplierAvailable.Value = false;
    }

    public void ApplyMultiplier() => ApplyMultiplier(CurrentMultiplier.Value);

    /// <summary>Multiplies the record's two amounts in place, telling nobody. A multiplier of 1 or less changes nothing.</summary>
    public void ApplyMultiplier(float multiplier)
    {
        if (multiplier <= 1f) return;

        SettlementData data = SettlementData.Value;
        data.InGameCoins = Multiply(data.InGameCoins, multiplier);
        data.ClearanceReward = Multiply(data.ClearanceReward, multiplier);
    }

    public string GetStatistics()
    {
        SettlementData data = SettlementData.Value;
        return $"总分: {data.TotalScore}\n存活时长: {data.SurvivalTime:F1}秒\n幸存波次: {data.SurvivedWaves}\n" +
            $"胜利: {(data.IsVictory ? "是" : "否")}\n局内金币: {data.InGameCoins}\n通关奖励: {data.ClearanceReward}";
    }

    protected override void OnInit() { }
}
