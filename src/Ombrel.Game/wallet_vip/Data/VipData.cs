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

    public DateTime LastAdWatchTime => StoredDates.FromTicks(LastAdWatchTimeTicks);
}
