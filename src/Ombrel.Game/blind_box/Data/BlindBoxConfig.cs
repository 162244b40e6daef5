namespace Ombrel;

public enum BlindBoxType { Plant, Weapon, Mixed }

/// <summary>One entry of a box.</summary>
public sealed record BlindBoxItem
{
    /// <summary>What the box's guarantee list calls this entry.</summary>
    public string itemId = "";
    public string boxId = "";
    public string shopItemId = "";
    public int weight;

    /// <summary>How often the box grants the content before further hits become coins; 0 or less for no limit.</summary>
    public int maxQuantity;
    public BlindBoxType type;
}

/// <summary>One box. Its public fields, in this order, are its saved form.</summary>
public sealed record BlindBoxConfig
{
    public string boxId = "";
    public string boxName = "";
    public string description = "";
    public string winningRules = "";
    public Sprite? boxIcon;
    public string boxIconPath = "";
    public BlindBoxType type;
    public int singlePrice;
    public int tenDrawPrice;
    public List<BlindBoxItem> items = [];

    /// <summary>Ids of entries; every ten draw holds one of them.</summary>
    public List<string> guaranteedItems = [];

    /// <summary>Read and kept; no rule uses it.</summary>
    public int guaranteedItemCount;
}
