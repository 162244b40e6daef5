/*
 * Reads single values from the settlement model for callers that should not fail when it is
 * absent. Evaluate finds the model and hands it to the subclass's Read; without a model it logs an
 * error under the query's own type name and returns Fallback.
 */
namespace Ombrel;

/// <summary>A question to the settlement model, with an answer for when there is none.</summary>
public abstract record SettlementQuery<T> : IQuery<T>
{
    /// <summary>
    /// Gives 0 or false for value types but null for classes, so queries with a reference result
    /// override it.
    /// </summary>
    protected virtual T Fallback => default!;

    public T Evaluate()
    {
        if (Game.FindModel<SettlementModel>() is { } model) return Read(model);

        Log.Error($"[{GetType().Name}] 结算模型未找到");
        return Fallback;
    }

    protected abstract T Read(SettlementModel model);
}

public sealed record GetSettlementDataQuery : SettlementQuery<SettlementData>
{
    protected override SettlementData Fallback => new();

    /// <summary>
    /// Hands out the model's own record, whose amounts ApplyMultiplier later changes in place.
    /// </summary>
    protected override SettlementData Read(SettlementModel model) => model.SettlementData.Value;
}

public sealed record GetCurrentMultiplierQuery : SettlementQuery<float>
{
    /// <summary>
    /// The default of 0 would wipe out any amount multiplied by it; 1 leaves it unchanged.
    /// </summary>
    protected override float Fallback => 1f;

    protected override float Read(SettlementModel model) => model.CurrentMultiplier.Value;
}

public sealed record GetMultiplierIndexQuery : SettlementQuery<int>
{
    protected override int Read(SettlementModel model) => model.CurrentMultiplierIndex.Value;
}

/// <summary>Whether the advert button would react now.</summary>
public sealed record IsMultiplierAvailableQuery : SettlementQuery<bool>
{
    /// <summary>
    /// Availability falls only when an advert succeeds, so it is still true while one plays; hence
    /// the second test.
    /// </summary>
    protected override bool Read(SettlementModel model) => model.IsMultiplierAvailable.Value && !model.IsAdPlaying.Value;
}

public sealed record IsSettlementVisibleQuery : SettlementQuery<bool>
{
    protected override bool Read(SettlementModel model) => model.IsSettlementVisible.Value;
}

public sealed record IsAdPlayingQuery : SettlementQuery<bool>
{
    protected override bool Read(SettlementModel model) => model.IsAdPlaying.Value;
}

public sealed record GetSettlementStatisticsQuery : SettlementQuery<string>
{
    protected override string Fallback => "结算模型未找到";

    protected override string Read(SettlementModel model) => model.GetStatistics();
}
