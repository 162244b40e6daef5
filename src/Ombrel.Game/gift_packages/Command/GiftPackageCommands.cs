namespace Ombrel;

public sealed class WatchAdForGiftPackageCommand(string packageId) : ICommand
{
    public void Execute() => Game.System<GiftPackageSystem>().WatchAdForPackage(packageId);
}

public sealed class ClaimGiftPackageRewardCommand(string packageId) : ICommand
{
    public void Execute() => Game.System<GiftPackageSystem>().ClaimPackage(packageId);
}
