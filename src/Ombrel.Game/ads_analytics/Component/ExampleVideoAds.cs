namespace Ombrel;

/// <summary>Loads a rewarded video in place of the one that the adapter holds. Mediation makes no difference to the request.</summary>
public static class ExampleRewardAd
{
    public static void LoadReward(Example example, bool isM) => example.LoadVideo(AdvertKind.Rewarded,
        new AdvertSlot(example.RewardSlotId, "reward-m-scenarioId") { UserId = "user123", RewardName = "银币", RewardAmount = 777, MediaExtra = "media_extra" });
}

/// <summary>The same for a full-screen video.</summary>
public static class ExampleFullScreenVideoAd
{
    public static void LoadFullScreenVideoAd(Example example, bool isM) =>
        example.LoadVideo(AdvertKind.FullScreen, new AdvertSlot(example.FullScreenSlotId, "ScenarioId"));
}
