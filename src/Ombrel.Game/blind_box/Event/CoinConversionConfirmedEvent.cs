namespace Ombrel;

/// <summary>The player has acknowledged the coins that a draw's duplicates became.</summary>
public readonly record struct CoinConversionConfirmedEvent(string boxId, int convertedCoins)
{
    public override string ToString() => $"CoinConversionConfirmed: {convertedCoins} coins";
}
