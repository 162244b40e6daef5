namespace Ombrel;

/// <summary>One reward of a level in full. The table and the saved record keep only its id.</summary>
public sealed class VipLevelReward
{
    public string itemId = "", itemName = "", itemDescription = "";
    public ItemType itemType;
    public string itemRarity = "";
    public int itemCount;
    public bool isClaimed;
    public DateTime claimTime;
}
