namespace Ombrel;

/// <summary>The answer of a draw.</summary>
public sealed class DrawResult
{
    public bool isSuccess;
    public string message = "";

    /// <summary>The shop's own records, guarantees first; null for a refused draw.</summary>
    public List<ShopItemData>? items;

    // The draw engine leaves these alone. Recording the draw sets the coins that its repeats became, owed to the player until
    // the item-result panel pays them, and the positions in the items of those repeats, decided before each item was kept.
    public int convertedCoins;
    public List<int> convertedIndices = [];
    public bool needConfirm;
}

/// <summary>The answer of <see cref="OpenBlindBoxCommand"/>.</summary>
public sealed record BlindBoxResult(BlindBoxConfig config, BlindBoxItem selectedItem, int cost);
