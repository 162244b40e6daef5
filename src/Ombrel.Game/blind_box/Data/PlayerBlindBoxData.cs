namespace Ombrel;

/// <summary>The draw history of one box.</summary>
public sealed class PlayerBlindBoxData
{
    public string boxId = "";

    /// <summary>Items handed out so far, those that became coins included. It drives the pity tiers.</summary>
    public int totalDrawCount;

    /// <summary>By content id, how often the box has put it into the inventory.</summary>
    public Dictionary<string, int> ownedItems = [];
    public DateTime lastDrawTime;
}

/// <summary>A snapshot of one box's history.</summary>
public sealed record BlindBoxStatistics(string boxId, int totalDrawCount, int ownedItemsCount, DateTime lastDrawTime, int nextGuaranteedDraw);
