namespace Ombrel;

/// <summary>The saved VIP record.</summary>
public sealed class VipData
{
    public int CurrentVipLevel;
    public float TotalActivatedTime;
    public int CurrentLevelAdCount;
    public int TotalAdCount;
    public long LastAdWatchTimeTicks;
    public List<VipLevel> VipLevels = [];

    /// <summary>
    /// The level that the save stood at when the table lacked it, while the player stands at the nearest level that the table held
    /// then; the level comes back once the table holds it again, unless the player's level has changed since. -1 for none.
    /// </summary>
    public int UnlistedVipLevel = -1;

    public DateTime LastAdWatchTime => StoredDates.FromTicks(LastAdWatchTimeTicks);
}
