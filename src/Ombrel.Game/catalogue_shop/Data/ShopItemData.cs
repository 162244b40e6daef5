namespace Ombrel;

/// <summary>A shop entry that sells or unlocks one content. Its public fields, in this order, are its saved form.</summary>
public sealed class ShopItemData
{
    public string Id = "";
    public string Name = "";
    public string Description = "";
    public int RequiredCoins = 100;

    /// <summary>Adverts that unlock the item instead of coins; 0 for no such way.</summary>
    public int RequiredAdViews;
    public int WatchedAdViews;
    public Sprite? Icon;
    public string? Rarity = "S";

    /// <summary>The catalogue's own record, not a copy.</summary>
    public ContentData? Content;

    /// <summary>Bought out.</summary>
    public bool IsPurchased;
    public bool IsLimitedTime;
    public DateTime LimitedTimeEnd;

    /// <summary>Kept and saved; no price applies it.</summary>
    public float Discount = 1f;

    /// <summary>Most units the player may own; 0 or less for no limit.</summary>
    public int MaxPurchaseCount;
    public int CurrentOwnedCount;
    public bool IsLimitedPurchase;

    /// <summary>Lowest VIP level that may buy the item; 0 or less for anyone.</summary>
    public int VipRequired;

    /// <summary>The id that the inventory keeps this item under: its content's, else its own.</summary>
    public string InventoryId => string.IsNullOrEmpty(Content?.Id) ? Id : Content.Id;

    public bool IsBoughtOut => IsLimitedPurchase && IsPurchased;

    public bool CanPurchase()
    {
        if (IsBoughtOut || GetRemainingPurchaseCount() == 0)
            return false;
        return !IsLimitedTime || WallClock.Now <= LimitedTimeEnd;
    }

    /// <summary>How many more may be bought; -1 for no limit.</summary>
    public int GetRemainingPurchaseCount() => MaxPurchaseCount <= 0 ? -1 : Math.Max(0, MaxPurchaseCount - CurrentOwnedCount);

    public void AddOwnedCount(int count)
    {
        CurrentOwnedCount += count;
        if (GetRemainingPurchaseCount() == 0)
            IsPurchased = true;
    }

    /// <summary>Counts one advert, never beyond the requirement.</summary>
    public void WatchAd()
    {
        if (IsAdViewsCompleted())
            return;
        WatchedAdViews++;
        Log.Info($"[ShopItemData] 商品 {Id} 观看广告: {WatchedAdViews}/{RequiredAdViews}");
    }

    public int GetRemainingAdViews() => Math.Max(0, RequiredAdViews - WatchedAdViews);

    public bool IsAdViewsCompleted() => WatchedAdViews >= RequiredAdViews;

    public bool IsVipRequirementMet(int currentVipLevel) => VipRequired < 1 || currentVipLevel >= VipRequired;

    /// <summary>Every item is shown, whatever the VIP level.</summary>
    public bool IsVisible(int currentVipLevel) => true;

    public string GetVipRequirementDescription() => VipRequired <= 0 ? "无VIP限制" : $"需要VIP{VipRequired}级";

    /// <summary>The stackable entry that a grant of this item hands to the inventory.</summary>
    public InventoryItem ToInventoryItem(int count = 1) => new()
    {
        Id = InventoryId,
        Name = Name,
        Description = Description,
        Type = Content?.ItemType ?? ItemType.Plant,
        Rarity = Content?.Rarity is { Length: > 0 } own ? own : Rarity is { Length: > 0 } listed ? listed : "S",
        Icon = Icon,
        Count = count,
        Level = Content?.CurrentLevel ?? 1,
        Properties = Content == null ? "" : Json.Write(Content),
    };
}
