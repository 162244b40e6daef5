namespace Ombrel;

/// <summary>The player's progress with one package.</summary>
public sealed class GiftPackageState
{
    public string packageId = "";

    /// <summary>Adverts counted since the last claim.</summary>
    public int watchedAdCount;
    public int claimedTimes;
    public DateTime lastClaimTime;
    public bool isUnlocked;
}

public sealed class SerializablePackageState
{
    public string packageId = "";
    public int watchedAdCount;
    public int claimedTimes;
    public string lastClaimTime = "";
    public bool isUnlocked;
}

public sealed class GiftPackageStateData
{
    public List<SerializablePackageState>? packageStates;
}
