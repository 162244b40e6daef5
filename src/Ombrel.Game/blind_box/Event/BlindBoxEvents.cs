/*
 * Defines the small value records that commands and cards send through Game.Send. Copying an event
 * does not copy the DrawResult or BlindBoxResult inside it, so listeners share that object.
 */
namespace Ombrel;

/// <summary>A draw command has ended, refused or not.</summary>
public readonly record struct BlindBoxDrawResultEvent(string boxId, DrawResult result, bool isTenDraw)
{
    public override string ToString() => $"BlindBoxDrawResult: {boxId}";
}

/// <summary>
/// SelectBlindBoxCommand sends this after storing the choice, but the cards and the detail panel
/// send it without storing anything themselves.
/// </summary>
public readonly record struct BlindBoxSelectedEvent(string boxId)
{
    public override string ToString() => $"BlindBoxSelected: {boxId}";
}

public readonly record struct BlindBoxDataRefreshedEvent
{
    public override string ToString() => "BlindBoxDataRefreshed";
}

public readonly record struct BlindBoxOpenSuccessEvent(BlindBoxResult result)
{
    public override string ToString() => "BlindBoxOpenSuccess";
}

public readonly record struct BlindBoxOpenFailedEvent(string reason)
{
    public override string ToString() => $"BlindBoxOpenFailed: {reason}";
}

public readonly record struct BlindBoxListRefreshEvent
{
    public override string ToString() => "BlindBoxListRefresh";
}

public readonly record struct CoinChangedEvent(int oldValue, int newValue);
