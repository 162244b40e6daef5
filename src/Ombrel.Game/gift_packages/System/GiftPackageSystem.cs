/*
 * Links adverts and passed levels to the packages held by GiftPackageModel. WatchAdForPackage
 * remembers one package id and starts an advert; the next AdWatchEvent reaches OnAdWatchEvent,
 * which takes that id, adds the advert to the model and sends events that the detail panel acts
 * on. CheckAndGrantLevelUnlockGifts needs no advert: it unlocks by level and passes the package on
 * to ClaimPackage. The info getters merge a package's config with its state for the UI.
 */
using Change = Ombrel.GiftPackageStateChangedEvent.GiftPackageState;

namespace Ombrel;

/// <summary>Unlocks packages by adverts and by passed levels, and claims them. Every refusal ends in a toast.</summary>
public sealed partial class GiftPackageSystem : GameSystem
{
    private const string Tag = "[GiftPackageSystem]";

    /// <summary>The package that the next advert counts for, whatever advert that is.</summary>
    private string? m_CurrentWatchingPackageId;

    private static GiftPackageModel Model => Game.Model<GiftPackageModel>();

    protected override void OnInit() => Game.Listen<AdWatchEvent>(OnAdWatchEvent);

    public GiftPackageInfo? GetPackageInfo(string packageId)
    {
        if (Model.GetPackageConfig(packageId) is not { } config)
            return null;
        // A package without a stored state is described by a fresh one, so only an unknown id
        // gives null.
        var state = Model.GetPackageState(packageId) ?? new GiftPackageState();
        return new GiftPackageInfo(
            packageId, config.packageName, config.packageDescription, config.thumbnailPath, config.bannerPath,
            config.coinReward, config.requiredAdCount, config.maxClaimTimes, config.isNewbiePackage,
            state.watchedAdCount, state.claimedTimes, state.isUnlocked, Model.CanClaimPackage(packageId), config.rewards);
    }

    /// <summary>
    /// The "!" relies on GetPackageConfig finding each package that GetActivePackages lists.
    /// </summary>
    public List<GiftPackageInfo> GetAllPackageInfos() => Model.GetActivePackages().ConvertAll(config => GetPackageInfo(config.packageId)!);

    /// <summary>
    /// The order of the tests picks the answer: a package that is unlocked but cannot be claimed
    /// passes the second test, and still gets an advert unless it is claimed out.
    /// </summary>
    public void WatchAdForPackage(string packageId)
    {
        if (Model.GetPackageConfig(packageId) is not { isActive: true })
        {
            Refuse($"礼包 {packageId} 不存在或未激活", "礼包不存在或未激活");
        }
        else if (Model.GetPackageState(packageId) is { isUnlocked: true } && Model.CanClaimPackage(packageId))
        {
            ToastManager.Show("礼包已解锁，可以直接领取");
        }
        else if (Model.IsClaimedOut(packageId))
        {
            ToastManager.Show("该礼包已达到最大领取次数");
        }
        else
        {
            // Set before the advert starts, so that the id is there whenever AdWatchEvent arrives.
            // A second call replaces an id that is still waiting.
            m_CurrentWatchingPackageId = packageId;
            AdManager.Instance.ShowRewardAd();
        }
    }

    /// <summary>Unlocks and claims the packages that the passed levels have earned.</summary>
    public void CheckAndGrantLevelUnlockGifts()
    {
        int passed = Game.Model<LevelModel>().GetPassedLevelCount();
        // An unlockAtLevel of 0 or less means no unlocking by level. With 5, the package is
        // reached once 5 levels are passed, and at any higher count.
        foreach (var config in Model.GetActivePackages().Where(config => config.unlockAtLevel > 0 && passed >= config.unlockAtLevel))
        {
            string id = config.packageId;
            // IsClaimedOut keeps a repeated call from claiming a spent package again.
            if (Model.GetPackageState(id) is not { } state || Model.IsClaimedOut(id))
                continue;
            if (!state.isUnlocked)
            {
                Model.UnlockPackage(id);
                Log.Info($"{Tag} 关卡解锁礼包：已通关{passed}关，达成条件（第{config.unlockAtLevel}关），解锁礼包 {id}");
            }
            ClaimPackage(id);
        }
    }

    private void OnAdWatchEvent(AdWatchEvent advert)
    {
        if (m_CurrentWatchingPackageId is not { } id)
            return;
        // Cleared first, so one request counts one advert, and a listener of the events below can
        // ask for another without its id being wiped here.
        m_CurrentWatchingPackageId = null;
        Model.AddWatchedAdCount(id, 1);
        // Read after the count was added, so the events carry the new count and unlock state.
        if (Model.GetPackageState(id) is not { } state || Model.GetPackageConfig(id) is not { } config)
        {
            Log.Warning($"{Tag} 礼包 {id} 的状态或配置不存在");
            return;
        }

        if (state.isUnlocked)
        {
            Game.Send(new GiftPackageUnlockedEvent(id, config.packageName));
            Game.Send(new GiftPackageStateChangedEvent(id, Change.Unlocked, config.packageName, config.customEventData));
        }
        // Sent last, after any unlock events, and also for adverts that leave the package locked.
        // The detail panel claims on this event, not on the unlock.
        Game.Send(new GiftPackageAdWatchedEvent(id, state.watchedAdCount, config.requiredAdCount, state.isUnlocked));
    }

    private static void Refuse(string warning, string toast)
    {
        Log.Warning($"{Tag} {warning}");
        ToastManager.Show(toast);
    }
}
