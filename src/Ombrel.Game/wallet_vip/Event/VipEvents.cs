namespace Ombrel;

/// <summary>The level rose, by adverts or by command.</summary>
public readonly record struct VipUpgradeSuccessEvent(int FromLevel, int ToLevel, List<string> Rewards, DateTime UpgradeTime)
{
    public VipUpgradeSuccessEvent(int fromLevel, int toLevel, List<string>? rewards) : this(fromLevel, toLevel, rewards ?? [], WallClock.Now) { }
}

/// <summary>The upgrade command raised the level.</summary>
public readonly record struct VipUpgradeEvent(int FromLevel, int ToLevel, float TotalActivatedTime);

/// <summary>The downgrade command lowered the level. A timed lapse does not send it.</summary>
public readonly record struct VipDowngradeEvent(int FromLevel, int ToLevel, float TotalActivatedTime);

/// <summary>The level changed, for whatever reason.</summary>
public readonly record struct VipLevelChangedEvent(int OldLevel, int NewLevel, DateTime Timestamp);

/// <summary>The shop items reserved for a level were granted; the list holds shop item ids.</summary>
public readonly record struct VipLimitedItemsUnlockedEvent(int VipLevel, List<string> UnlockedItems, DateTime Timestamp);

/// <summary>The daily coins have become claimable, or have just been claimed; the wallet tells which.</summary>
public readonly record struct DailyRewardEvent(int RewardAmount, int CurrentVipLevel);

public readonly record struct VipLevelRewardClaimedEvent(int Level, List<string> Rewards);

public readonly record struct VipLevelRewardClaimFailedEvent(int Level);

public readonly record struct VipLevelRewardAvailableEvent(int Level, List<string> AvailableRewards);
