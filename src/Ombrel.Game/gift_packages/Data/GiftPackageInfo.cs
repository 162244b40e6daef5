/*
 * Joins a package's definition with the player's progress; the derived values are worked out anew
 * on each read.
 */
namespace Ombrel;

/// <summary>What the panels and cards show of one package.</summary>
public sealed record GiftPackageInfo(
    string PackageId, string? PackageName, string? PackageDescription, string ThumbnailPath, string BannerPath,
    int CoinReward, int RequiredAdCount, int MaxClaimTimes, bool IsNewbiePackage,
    int WatchedAdCount, int ClaimedTimes, bool IsUnlocked, bool CanClaim, List<GiftPackageReward> Rewards)
{
    public bool IsClaimedOut => MaxClaimTimes > 0 && ClaimedTimes >= MaxClaimTimes;

    /// <summary>
    /// Surplus adverts give 0: 5 watched of 3 required is 0, not -2.
    /// </summary>
    public int RemainingAdCount => Math.Max(0, RequiredAdCount - WatchedAdCount);
}
