/*
 * Loads the definitions, completes the saved states with defaults for active packages, and writes
 * the states back after changes. State objects are edited in place, which the observable does not
 * notice, so a method that edits one must call SavePackageStates itself. Only replacing the whole
 * dictionary is saved through the listener set up in OnInit.
 */
namespace Ombrel;

/// <summary>The packages' definitions and the player's state of each. Every change is saved at once.</summary>
public sealed partial class GiftPackageModel : GameModel
{
    private const string Tag = "[GiftPackageModel]";

    public Observable<List<GiftPackageConfig>> PackageConfigs { get; } = new([]);
    public Observable<Dictionary<string, GiftPackageState>> PackageStates { get; } = new([]);

    private static GiftPackageStorageUtility Storage => Game.Utility<GiftPackageStorageUtility>();

    protected override void OnInit()
    {
        // The definitions come first because the default states are made from them. The listener
        // comes last, so assigning the first states does not go through it.
        PackageConfigs.Value = LoadPackageConfigs();
        ReloadPackageStatesFromStorage();
        PackageStates.Listen(_ => SavePackageStates());
    }

    public void ReloadPackageStatesFromStorage() => PackageStates.Value = WithDefaultStates(Storage.LoadPackageStates() ?? []);

    public void ResetPackageStatesToDefault() => PackageStates.Value = WithDefaultStates([]);

    public void SavePackageStates() => Storage.SavePackageStates(PackageStates.Value);

    public void UnlockPackage(string id)
    {
        // Unlike AddWatchedAdCount, this makes no missing state; the call is then dropped without
        // a log line.
        if (GetPackageState(id) is not { } state || GetPackageConfig(id) is not { isActive: true })
            return;
        state.isUnlocked = true;
        SavePackageStates();
    }

    public void AddWatchedAdCount(string id, int count = 1)
    {
        var config = GetPackageConfig(id);
        // TryAdd leaves existing progress alone. An inactive package gets no new state, but one
        // that already has a state still counts adverts.
        if (config is { isActive: true })
            PackageStates.Value.TryAdd(id, DefaultState(config));
        if (GetPackageState(id) is not { } state)
        {
            Log.Warning($"{Tag} 礼包 {id} 不存在或未激活");
            return;
        }

        state.watchedAdCount += count;
        // This can unlock but never lock: with 3 required, going from 2 to 3 sets it, and without
        // a definition the flag stays as it was.
        state.isUnlocked |= config != null && (config.isNewbiePackage || state.watchedAdCount >= config.requiredAdCount);
        SavePackageStates();
    }

    /// <summary>Books one claim without asking whether it is allowed. An advert package is locked again and needs a full set of new adverts.</summary>
    public void ClaimPackage(string id)
    {
        if (GetPackageState(id) is not { } state)
        {
            Log.Warning($"{Tag} 礼包 {id} 状态不存在");
            return;
        }

        state.claimedTimes++;
        state.lastClaimTime = WallClock.Now;
        if (GetPackageConfig(id) is { } config)
            (state.watchedAdCount, state.isUnlocked) = (0, config.isNewbiePackage);
        SavePackageStates();
    }

    private static List<GiftPackageConfig> LoadPackageConfigs()
    {
        // A null list and an empty one both fall through to the JSON loader.
        if (Game.Utility<IGiftPackageTableLoaderUtility>().LoadPackageConfigs() is { Count: > 0 } packages)
        {
            Log.Info($"{Tag} 从CSV加载了{packages.Count}个礼包配置");
            return packages;
        }

        Log.Warning($"{Tag} CSV配置为空，尝试使用JSON配置");
        return Game.Utility<GiftPackageConfigLoaderUtility>().LoadPackageConfigs();
    }

    private static GiftPackageState DefaultState(GiftPackageConfig config) => new() { packageId = config.packageId, isUnlocked = config.isNewbiePackage };

    /// <summary>States of packages that are inactive or no longer defined stay as they are.</summary>
    private Dictionary<string, GiftPackageState> WithDefaultStates(Dictionary<string, GiftPackageState> states)
    {
        // Fills the gaps in the dictionary passed in, so a saved state wins over the default.
        foreach (var config in GetActivePackages())
            states.TryAdd(config.packageId, DefaultState(config));
        return states;
    }
}
