namespace Ombrel;

/// <summary>One row of the VIP table, with the player's state for it. Rows are shared: views see every change at once.</summary>
public sealed class VipLevel
{
    public int Level;

    /// <summary>Adverts to watch while at this level to reach the next.</summary>
    public int RequiredAdCount;

    /// <summary>Hours without a counted advert after which this level drops one step.</summary>
    public float DowngradeTimeHours;

    /// <summary>Hours since the row's last advert, refreshed while the row is current and active.</summary>
    public float ActivatedTime;

    public string Description = "";

    /// <summary>Ids of the shop items reserved for this level.</summary>
    public List<string> IncludedItems = [];

    public int DailyOutGameCoins;

    /// <summary>Whether the row's lapse clock runs.</summary>
    public bool IsActive;

    public long LastAdWatchTimeTicks;

    /// <summary>Content ids, granted once when the level is reached.</summary>
    public List<string> Rewards = [];

    public bool IsRewardClaimed;

    /// <summary>
    /// Ids of this level's limited shop items that the inventory had no room for when the level was reached, until they come. An item already
    /// held, as a stack that an edited table allows, leaves no other trace of the promise.
    /// </summary>
    public List<string> ItemsWaitingForRoom = [];
    public long RewardClaimTimeTicks;

    /// <summary>Start of the lapse clock: the row's last counted advert, or the moment it became current.</summary>
    public DateTime LastAdWatchTime
    {
        get => StoredDates.FromTicks(LastAdWatchTimeTicks);
        set => LastAdWatchTimeTicks = value.Ticks;
    }

    public DateTime RewardClaimTime
    {
        get => StoredDates.FromTicks(RewardClaimTimeTicks);
        set => RewardClaimTimeTicks = value.Ticks;
    }

    public double HoursSinceLastAd => (WallClock.Now - LastAdWatchTime).TotalHours;
}
