namespace Ombrel;

/// <summary>An advert was watched. For a rewarded one it arrives twice: the VIP system sends it again with its figures filled in.</summary>
public readonly record struct AdWatchEvent(string AdType, int RewardAmount = 1, int CurrentVipLevel = 0, int CurrentLevelAdCount = 0)
{
    public const string Reward = "reward";
    public const string FullScreen = "fullscreen";
    public const string Splash = "splash";
}
