namespace Ombrel;

/// <summary>The definition of one package. Its public fields are its JSON form.</summary>
public sealed class GiftPackageConfig
{
    public string packageId = "";
    public string? packageName;
    public string? packageDescription;
    public int requiredAdCount;

    /// <summary>0 or less for no limit.</summary>
    public int maxClaimTimes;
    public List<GiftPackageReward> rewards = [];
    public bool isActive;

    /// <summary>Unlocked from the start, and claimed without adverts.</summary>
    public bool isNewbiePackage;
    public int coinReward;

    /// <summary>Item or content ids; the package hides once the player has them all.</summary>
    public List<string> hideCondition = [];

    /// <summary>Package ids, parted by ";" or ","; any one of them will do.</summary>
    public string prerequisitePackageId = "";
    public string groupId = "";
    public bool isDefaultShow;
    public string thumbnailPath = "";
    public string bannerPath = "";

    /// <summary>Passed on with the claim's event.</summary>
    public string customEventData = "";

    /// <summary>The number of passed levels that unlocks it; 0 or less for never.</summary>
    public int unlockAtLevel;

    /// <summary>The order of the cards, and of the packages in a group.</summary>
    public static int CompareIds(GiftPackageConfig a, GiftPackageConfig b) => StringComparer.InvariantCulture.Compare(a.packageId, b.packageId);
}

/// <summary>One reward line. An id that begins with "coin_", or the type Material, is paid in coins.</summary>
public sealed class GiftPackageReward
{
    public string itemId = "";
    public string itemName = "";
    public string itemDescription = "";
    public ItemType itemType;
    public string itemRarity = "";
    public int itemCount;

    public bool HasCoinId => HasPrefix("coin_");

    public bool HasPrefix(string prefix) => itemId.StartsWith(prefix, StringComparison.Ordinal);
}

public sealed class GiftPackageConfigWrapper
{
    public List<GiftPackageConfig>? packages;
}

public sealed class GiftPackageRewardWrapper
{
    public List<GiftPackageReward>? rewards;
}
