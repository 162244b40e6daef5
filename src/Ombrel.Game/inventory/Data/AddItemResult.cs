namespace Ombrel;

public enum AddItemReason
{
    Added = 0,
    Stacked = 1,
    ConvertedToCoins = 2,
    InventoryFull = 3,
    Failed = 4,
}

/// <summary>What became of a grant.</summary>
/// <param name="Reason">The outcome.</param>
/// <param name="ConvertedCoins">Coins that the caller must credit to the wallet.</param>
/// <param name="Message">For a conversion, what the caller tells the player.</param>
public sealed record AddItemResult(AddItemReason Reason, int ConvertedCoins = 0, string? Message = null)
{
    public bool Success => Reason is not (AddItemReason.InventoryFull or AddItemReason.Failed);
}
