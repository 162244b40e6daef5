/*
 * Saves and loads the box configs, the players' draw histories, the draw counts, the selected box
 * id and the guide's owed draw, each under its own key. Dictionaries are turned into lists of key
 * and value entries before they are written as JSON, and rebuilt on loading. Write and Read do
 * this for the records, while Store sets one text and saves at once. Backup is built from the load
 * methods and restore from the save methods, so both follow the same conversions and failure
 * handling.
 */
namespace Ombrel;

/// <summary>Keeps the blind boxes' state in the enciphered store. A failure is logged and gives the empty value.</summary>
public sealed class BlindBoxStorageUtility(IStorageUtility storage) : IUtility
{
    /// <summary>
    /// Saved data is found by these names, so changing one leaves what is already stored under the
    /// old name unread.
    /// </summary>
    public const string BLIND_BOX_CONFIG_KEY = "BlindBoxConfigs";
    public const string PLAYER_BLIND_BOX_DATA_KEY = "PlayerBlindBoxData";
    public const string TOTAL_DRAW_COUNTS_KEY = "TotalDrawCounts";
    public const string CURRENT_SELECTED_BOX_KEY = "CurrentSelectedBoxId";

    /// <summary>Set while the guide's free draw, refused for the tables, is still to be given.</summary>
    public const string GUIDE_FREE_DRAW_OWED_KEY = "GuideFreeDrawOwed";

    public BlindBoxStorageUtility() : this(Game.Utility<EncryptedStorageUtility>()) { }

    public void SaveBlindBoxConfigs(List<BlindBoxConfig> configs) =>
        Write(BLIND_BOX_CONFIG_KEY, new BlindBoxConfigsWrapper { configs = configs }, "保存盲盒配置数据失败: ");

    public List<BlindBoxConfig> LoadBlindBoxConfigs() => Read<BlindBoxConfigsWrapper>(BLIND_BOX_CONFIG_KEY, "盲盒配置数据")?.configs ?? [];

    /// <summary>
    /// Null is written as an empty list, so it replaces the saved histories rather than leaving
    /// them alone.
    /// </summary>
    public void SavePlayerBlindBoxData(Dictionary<string, PlayerBlindBoxData>? histories) =>
        Write(PLAYER_BLIND_BOX_DATA_KEY, new PlayerBlindBoxDataWrapper { entries = ToPlayerBlindBoxDataEntries(histories) }, "保存玩家盲盒数据失败: ");

    public Dictionary<string, PlayerBlindBoxData> LoadPlayerBlindBoxData() =>
        FromPlayerBlindBoxDataEntries(Read<PlayerBlindBoxDataWrapper>(PLAYER_BLIND_BOX_DATA_KEY, "玩家盲盒数据")?.entries);

    public void SaveTotalDrawCounts(Dictionary<string, int>? counts) =>
        Write(TOTAL_DRAW_COUNTS_KEY, new TotalDrawCountsWrapper { entries = ToTotalDrawCountEntries(counts) }, "保存累计抽奖次数失败: ");

    public Dictionary<string, int> LoadTotalDrawCounts() =>
        FromTotalDrawCountEntries(Read<TotalDrawCountsWrapper>(TOTAL_DRAW_COUNTS_KEY, "累计抽奖次数")?.entries);

    /// <summary>
    /// The id is stored as plain text, not JSON, and has to be read back with GetString.
    /// </summary>
    public void SaveCurrentSelectedBoxId(string boxId) => Guarded.Run("保存当前选中盲盒ID失败: ", () => Store(CURRENT_SELECTED_BOX_KEY, boxId));

    public string LoadCurrentSelectedBoxId() => Guarded.Get("加载当前选中盲盒ID失败: ", () => storage.GetString(CURRENT_SELECTED_BOX_KEY)) ?? "";

    public bool IsGuideFreeDrawOwed() => Guarded.Get("加载新手免费抽奖失败: ", () => storage.GetInt(GUIDE_FREE_DRAW_OWED_KEY) == 1);

    public void SetGuideFreeDrawOwed(bool isOwed) => Guarded.Run("保存新手免费抽奖失败: ", () =>
    {
        // The guide calls this after a draw whether or not anything was owed, so an unchanged
        // state returns before the store is written.
        if (isOwed == IsGuideFreeDrawOwed())
            return;
        // Owed is the number 1 under the key and not owed is no key at all, which matches the == 1
        // test in IsGuideFreeDrawOwed.
        if (isOwed)
            storage.SetInt(GUIDE_FREE_DRAW_OWED_KEY, 1);
        else
            storage.RemoveKey(GUIDE_FREE_DRAW_OWED_KEY);
        storage.Save();
    });

    /// <summary>Removes the saved state; the model keeps what it holds.</summary>
    public void ClearAllBlindBoxData() => Guarded.Run("清除盲盒数据失败: ", () =>
    {
        // The guide's owed draw is kept apart: clearing, backup and restore all leave its key
        // alone.
        foreach (string key in (string[])[BLIND_BOX_CONFIG_KEY, PLAYER_BLIND_BOX_DATA_KEY, TOTAL_DRAW_COUNTS_KEY, CURRENT_SELECTED_BOX_KEY])
            storage.RemoveKey(key);
        storage.Save();
    });

    /// <summary>
    /// Each piece comes through its own guarded load, so one that cannot be read goes into the
    /// backup empty and the others are still kept. An empty string means that the backup itself
    /// failed.
    /// </summary>
    public string BackupBlindBoxData() => Guarded.Get("备份盲盒数据失败: ", () => Json.Write(new BlindBoxBackupData
    {
        configs = LoadBlindBoxConfigs(),
        playerData = ToPlayerBlindBoxDataEntries(LoadPlayerBlindBoxData()),
        totalDrawCounts = ToTotalDrawCountEntries(LoadTotalDrawCounts()),
        currentSelectedBoxId = LoadCurrentSelectedBoxId(),
        backupTime = StoredDates.ToText(WallClock.Now),
    })) ?? "";

    /// <summary>Writes a backup's state over the saved one. False when the text is no backup.</summary>
    public bool RestoreBlindBoxData(string? text)
    {
        // The whole text is read before the first save, so a text that gives no record leaves the
        // stored state untouched.
        if (Guarded.Get("恢复盲盒数据失败: ", () => Json.Read<BlindBoxBackupData>(text)) is not { } backup)
            return false;
        SaveBlindBoxConfigs(backup.configs);
        SavePlayerBlindBoxData(FromPlayerBlindBoxDataEntries(backup.playerData));
        SaveTotalDrawCounts(FromTotalDrawCountEntries(backup.totalDrawCounts));
        SaveCurrentSelectedBoxId(backup.currentSelectedBoxId);
        // True says that the backup was read. Each save above logs its own failure, which does not
        // alter this result.
        return true;
    }

    private static List<PlayerBlindBoxDataEntry> ToPlayerBlindBoxDataEntries(Dictionary<string, PlayerBlindBoxData>? histories) =>
    [
        .. (histories ?? []).Select(pair => new PlayerBlindBoxDataEntry
        {
            key = pair.Key,
            value = new SerializablePlayerBlindBoxData
            {
                boxId = pair.Value.boxId,
                totalDrawCount = pair.Value.totalDrawCount,
                ownedItems = [.. pair.Value.ownedItems.Select(owned => new OwnedItemEntry { key = owned.Key, value = owned.Value })],
                lastDrawTime = StoredDates.ToText(pair.Value.lastDrawTime),
            },
        }),
    ];

    /// <summary>
    /// Entries without a value are filtered out before the conversion runs, and the value! below
    /// relies on that.
    /// </summary>
    private static Dictionary<string, PlayerBlindBoxData> FromPlayerBlindBoxDataEntries(List<PlayerBlindBoxDataEntry>? entries) =>
        ToDictionary(entries?.Where(entry => entry.value != null), entry => (entry.key, new PlayerBlindBoxData
        {
            boxId = entry.value!.boxId,
            totalDrawCount = entry.value.totalDrawCount,
            ownedItems = ToDictionary(entry.value.ownedItems, owned => (owned.key, owned.value)),
            lastDrawTime = StoredDates.FromText(entry.value.lastDrawTime),
        }));

    private static List<TotalDrawCountEntry> ToTotalDrawCountEntries(Dictionary<string, int>? counts) =>
        [.. (counts ?? []).Select(pair => new TotalDrawCountEntry { key = pair.Key, value = pair.Value })];

    private static Dictionary<string, int> FromTotalDrawCountEntries(List<TotalDrawCountEntry>? entries) =>
        ToDictionary(entries, entry => (entry.key, entry.value));

    /// <summary>Pairs without a key are skipped; of two with one key the later stays.</summary>
    private static Dictionary<string, TValue> ToDictionary<TEntry, TValue>(IEnumerable<TEntry>? entries, Func<TEntry, (string Key, TValue Value)> split)
    {
        var result = new Dictionary<string, TValue>();
        // Assigning by index lets a repeated key overwrite, where Add would throw. The pairs (a,
        // 1), ("", 5), (a, 3) give just a = 3.
        foreach (var (key, value) in (entries ?? []).Select(split).Where(pair => pair.Key != ""))
            result[key] = value;
        return result;
    }

    /// <summary>
    /// The JSON is written inside the guarded call, so a record that cannot be serialised is logged
    /// like a failed save.
    /// </summary>
    private void Write(string key, object record, string failure) => Guarded.Run(failure, () => Store(key, Json.Write(record)));

    private T? Read<T>(string key, string what) where T : class => Guarded.Get($"加载{what}失败: ", () => StoredJson.Read<T>(storage, key, what));

    /// <summary>
    /// Has no guard of its own, so callers wrap it in Guarded.Run with their own failure text.
    /// </summary>
    private void Store(string key, string text)
    {
        storage.SetString(key, text);
        storage.Save();
    }
}
