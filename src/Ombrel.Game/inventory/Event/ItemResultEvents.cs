namespace Ombrel;

/// <summary>A grant for the item-result panel; hand it to <see cref="InventoryModel.ShowItemResult"/>.</summary>
/// <param name="items">One card each, in this order.</param>
/// <param name="source">The panel's heading.</param>
/// <param name="needConfirm">Whether the confirm button appears after the show.</param>
/// <param name="convertedCoins">Coins for the items that the sender has already converted.</param>
/// <param name="extraData">Values under the <see cref="ItemResultKeys"/>.</param>
public readonly record struct ItemResultEvent(
    List<ShopItemData>? items, string? source, bool needConfirm = true, int convertedCoins = 0, Dictionary<string, object>? extraData = null)
{
    /// <summary>The extra value under a key; false when it is absent or of another type.</summary>
    public bool TryGetExtra<T>(string key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T value)
    {
        if (extraData?.GetValueOrDefault(key) is T found)
        {
            value = found;
            return true;
        }

        value = default;
        return false;
    }
}

/// <summary>The keys of <see cref="ItemResultEvent.extraData"/>.</summary>
public static class ItemResultKeys
{
    /// <summary>Texts: the ids held before the grant.</summary>
    public const string InventoryBeforeIds = "inventoryBeforeIds";

    /// <summary>Integers: the positions of the items that the sender converted.</summary>
    public const string ConvertedIndices = "convertedIndices";

    /// <summary>True when the sender has paid the converted coins itself.</summary>
    public const string CoinsAlreadyCredited = "coinsAlreadyCredited";

    /// <summary>False to have the coins paid as soon as they are counted.</summary>
    public const string CreditCoinsOnConfirm = "creditCoinsOnConfirm";

    public const string ItemCount = "itemCount";
    public const string Reason = "reason";
    public const string Timestamp = "timestamp";
    public const string SourceType = "sourceType";
}

public readonly record struct CoinConversionEvent(
    int coinAmount, string? source, List<ShopItemData>? convertedItems, bool needConfirm, Dictionary<string, object>? extraData);

public readonly record struct ItemResultConfirmedEvent(List<ShopItemData>? items, string? source);

public readonly record struct ItemResultCompletedEvent(int itemCount, string? source);

public readonly record struct CoinConversionCompletedEvent(int coinAmount, string? source);
