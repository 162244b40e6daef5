/*
 * Turns moments of play into calls to RecordEvent or RecordKeyPoint, which post them in the
 * background. Logins, logouts and adverts become events with a name and sometimes a value, while
 * levels, waves, purchases and VIP upgrades become key points whose details are part of the name.
 * The overloads that take a level number turn it into text and go through the string ones, so both
 * spell a level alike.
 */
namespace Ombrel;

// The vocabulary of events and key points.
public sealed partial class DataAnalyticsManager
{
    public static void RecordLogin() => RecordEvent("UserLogin");

    public static void RecordLogout() => RecordEvent("UserLogout");

    public static void RecordRewardAdCompleted() => RecordEvent("reward_ad", "completed");

    /// <summary>
    /// A null or empty type is recorded as reward_ad, so the event still carries a value.
    /// </summary>
    public static void RecordAdShow(string? adType) => RecordEvent("ad_show", string.IsNullOrEmpty(adType) ? "reward_ad" : adType);

    public static void RecordAdSkip(string? adType) => RecordEvent("ad_skip", string.IsNullOrEmpty(adType) ? "reward_ad" : adType);

    public static void RecordAdError(string? message) => RecordEvent("ad_error", message ?? "unknown");

    /// <summary>
    /// A null or empty id records nothing; "3" gives the key point 关卡3.
    /// </summary>
    public static void RecordLevel(string? levelId)
    {
        if (!string.IsNullOrEmpty(levelId))
            RecordKeyPoint($"关卡{levelId}");
    }

    public static void RecordLevel(int levelIndex) => RecordLevel(levelIndex.ToString());

    public static void RecordLevelWave(string? levelId, int waveIndex)
    {
        if (!string.IsNullOrEmpty(levelId))
            RecordKeyPoint($"关卡{levelId}_第{waveIndex}波");
    }

    public static void RecordLevelWave(int levelIndex, int waveIndex) => RecordLevelWave(levelIndex.ToString(), waveIndex);

    public static void RecordTutorialLevel() => RecordLevel(0);

    /// <summary>
    /// The tutorial counts as level 0, so wave 1 gives 关卡0_第1波.
    /// </summary>
    public static void RecordTutorialWave(int waveIndex) => RecordLevelWave(0, waveIndex);

    public static void RecordPackPurchase(string? packName, bool byAd) => RecordPurchase("购买礼包", packName, byAd);

    public static void RecordProductPurchase(string? productName, bool byAd) => RecordPurchase("商品", productName, byAd);

    public static void RecordBlindBox(string? blindBoxName, bool byAd) => RecordPurchase("盲盒", blindBoxName, byAd);

    public static void RecordVipUpgrade(int level) => RecordKeyPoint($"VIP升级_{level}");

    /// <summary>Two key points: one counts every purchase of the item, the other splits them by payment.</summary>
    private static void RecordPurchase(string kind, string? name, bool byAd)
    {
        if (string.IsNullOrEmpty(name))
            return;
        // A pack A paid by advert gives 购买礼包_A and 购买礼包_A_广告; otherwise the second ends in _金币.
        RecordKeyPoint($"{kind}_{name}");
        RecordKeyPoint($"{kind}_{name}_{(byAd ? "广告" : "金币")}");
    }
}
