/*
 * Carries package progress to listeners; a claim sends GiftPackageClaimedEvent first, then
 * GiftPackageStateChangedEvent with Claimed.
 */
namespace Ombrel;

public readonly record struct GiftPackageAdWatchedEvent(string PackageId, int WatchedCount, int RequiredCount, bool IsUnlocked);

public readonly record struct GiftPackageUnlockedEvent(string PackageId, string? PackageName);

/// <summary>
/// RecordClaim passes the definition's own reward list, so a listener that changed it would change
/// the package.
/// </summary>
public readonly record struct GiftPackageClaimedEvent(string PackageId, string PackageName, List<GiftPackageReward> Rewards);

public readonly record struct GiftPackageStateChangedEvent(
    string PackageId, GiftPackageStateChangedEvent.GiftPackageState State, string? PackageName, string? CustomEventData)
{
    public enum GiftPackageState { Unlocked, Claimed }
}
