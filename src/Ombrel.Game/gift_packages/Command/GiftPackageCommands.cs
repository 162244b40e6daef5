/*
 * Each command only hands its package id to GiftPackageSystem and returns nothing, so the caller
 * does not learn whether a claim was refused.
 */
namespace Ombrel;

public sealed class WatchAdForGiftPackageCommand(string packageId) : ICommand
{
    public readonly string m_PackageId = packageId;

    public void Execute() => Game.System<GiftPackageSystem>().WatchAdForPackage(m_PackageId);
}

public sealed class ClaimGiftPackageRewardCommand(string packageId) : ICommand
{
    public readonly string m_PackageId = packageId;

    public void Execute() => Game.System<GiftPackageSystem>().ClaimPackage(m_PackageId);
}
