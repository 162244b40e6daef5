/*
 * Keeps package progress in the secure store in two forms: one JSON text with the states of all
 * packages, and one marker for each package known to be claimed. Saving and loading convert
 * between the model's dictionary and the serializable list. IsPackageOnceClaimed asks for the
 * marker first and searches the stored states only when there is none.
 */
namespace Ombrel;

/// <summary>Saves the packages' states outside the tutorial's key scope, so that a package claimed in the sandbox stays claimed.</summary>
public sealed class GiftPackageStorageUtility(IStorageUtility storage) : IUtility
{
    public const string GIFT_PACKAGE_DATA_KEY = "GiftPackageStates";
    public const string GIFT_PACKAGE_DATA_VERSION = "GiftPackageDataVersion";
    public const int CURRENT_VERSION = 1;
    /// <summary>
    /// The package id follows directly, as in ZANTH_GIFT_ONCE_daily_gift_001. Changing the prefix
    /// would orphan the markers already stored.
    /// </summary>
    public const string PACKAGE_ONCE_CLAIM_KEY_PREFIX = "ZANTH_GIFT_ONCE_";
    public const string TUTORIAL_PREFIX = "ZANTH_TUTORIAL_";

    private const string Tag = "[GiftPackageStorageUtility]";
    private const string StatesText = "礼包状态数据";

    public GiftPackageStorageUtility() : this(Game.Utility<EncryptedStorageUtility>()) { }

    /// <summary>The store that follows the tutorial's key scope, which is why no record of a package goes through it.</summary>
    public IStorageUtility ScopedStorage { get; } = storage;

    private static KeyValueStore Store => Prefs.Secure;

    public string GetGlobalGiftStateKey() => GIFT_PACKAGE_DATA_KEY;

    public bool HasPackageStates() => Store.HasKey(GIFT_PACKAGE_DATA_KEY);

    /// <summary>
    /// Replaces the whole stored text, so a package absent from the dictionary is absent after the
    /// next load.
    /// </summary>
    public void SavePackageStates(Dictionary<string, GiftPackageState> states) => Guarded.Run($"{Tag} 礼包状态数据保存失败: ", () =>
    {
        var saved = states.Select(pair => new SerializablePackageState
        {
            packageId = pair.Key,
            watchedAdCount = pair.Value.watchedAdCount,
            claimedTimes = pair.Value.claimedTimes,
            lastClaimTime = StoredDates.ToText(pair.Value.lastClaimTime),
            isUnlocked = pair.Value.isUnlocked,
        });
        // The query above is lazy and runs here, still inside the guard.
        Store.SetString(GIFT_PACKAGE_DATA_KEY, Json.Write(new GiftPackageStateData { packageStates = [.. saved] }, indented: true));
        Store.SetInt(GIFT_PACKAGE_DATA_VERSION, CURRENT_VERSION);
        Store.Save();
        Log.Info($"{Tag} 礼包状态数据保存成功，共{states.Count}个礼包状态");
    });

    /// <summary>Null when nothing readable is stored.</summary>
    public Dictionary<string, GiftPackageState>? LoadPackageStates() => Guarded.Get($"{Tag} 礼包状态数据加载失败: ", () =>
    {
        // Tells a store with no states from one with a malformed text, which gets a warning below;
        // both return null.
        if (Store.GetString(GIFT_PACKAGE_DATA_KEY, "") == "")
        {
            Log.Info($"{Tag} 未找到礼包状态数据");
            return null;
        }
        if (StoredJson.Read<GiftPackageStateData>(Store, GIFT_PACKAGE_DATA_KEY, StatesText)?.packageStates is not { } saved)
        {
            Log.Warning($"{Tag} 礼包状态数据格式错误");
            return null;
        }
        // Grouping comes first because ToDictionary throws on a repeated key. The last entry wins:
        // claimedTimes of 0 and then 1 for the same id restores 1.
        return saved.GroupBy(state => state.packageId).ToDictionary(sameId => sameId.Key, sameId => Restore(sameId.Last()));
    });

    /// <summary>
    /// The claim markers stay, so IsPackageOnceClaimed still answers true for a marked package.
    /// </summary>
    public void ClearPackageStates() => Guarded.Run($"{Tag} 礼包状态数据清除失败: ", () =>
    {
        Store.Remove(GIFT_PACKAGE_DATA_KEY);
        Store.Remove(GIFT_PACKAGE_DATA_VERSION);
        Store.Save();
    });

    public void MarkPackageOnceClaimed(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;
        Store.SetInt(PACKAGE_ONCE_CLAIM_KEY_PREFIX + id, 1);
        Store.Save();
    }

    /// <summary>Whether the package bears the marker. A claim found only in the stored states gets its marker here.</summary>
    public bool IsPackageOnceClaimed(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return false;
        if (Store.GetInt(PACKAGE_ONCE_CLAIM_KEY_PREFIX + id, 0) == 1)
            return true;

        // The second key holds states written under the tutorial's scope; it is read only if the
        // first shows no claim.
        bool isClaimed = IsPackageClaimedInStates(GIFT_PACKAGE_DATA_KEY, id) || IsPackageClaimedInStates(TUTORIAL_PREFIX + GIFT_PACKAGE_DATA_KEY, id);
        // Saves later calls the JSON search, and keeps the answer once the states are cleared.
        // This makes the query write to the store.
        if (isClaimed)
            MarkPackageOnceClaimed(id);
        return isClaimed;
    }

    private static bool IsPackageClaimedInStates(string key, string id)
    {
        try
        {
            // The comparison with true turns a missing text or list into false.
            return StoredJson.Read<GiftPackageStateData>(Store, key, StatesText)?.packageStates?.Exists(state => state.packageId == id && state.claimedTimes > 0) == true;
        }
        catch (System.Text.Json.JsonException)
        {
            // Unreadable JSON counts as no claim here, so the caller can still try the other key.
            return false;
        }
    }

    /// <summary>
    /// The reverse of the conversion in SavePackageStates; a field added to one must be added to
    /// the other, or it is lost on reload.
    /// </summary>
    private static GiftPackageState Restore(SerializablePackageState saved) => new()
    {
        packageId = saved.packageId,
        watchedAdCount = saved.watchedAdCount,
        claimedTimes = saved.claimedTimes,
        lastClaimTime = StoredDates.FromText(saved.lastClaimTime),
        isUnlocked = saved.isUnlocked,
    };
}
