namespace Ombrel;

/// <summary>The answer of a draw.</summary>
public sealed class DrawResult
{
    public bool isSuccess;
    public string message = "";

    /// <summary>The shop's own records, guarantees first; null for a refused draw.</summary>
    public List<ShopItemData>? items;

    // The draw engine leaves these two alone: the coins for repeats travel to the item-result panel.
    public int convertedCoins;
    public bool needConfirm;
}

/// <summary>The answer of <see cref="OpenBlindBoxCommand"/>.</summary>
public sealed record BlindBoxResult(BlindBoxConfig config, BlindBoxItem selectedItem, int cost);
