namespace Ombrel;

/// <summary>Saves and loads the wallet. No operation throws.</summary>
public sealed class OutGameCoinStorageUtility(IStorageUtility storage) : IUtility
{
    private const string Tag = "[OutGameCoinStorageUtility]";

    private readonly StoredRecord<OutGameCoinData> m_Record = new(storage, "OutGameCoinData", "金币数据");

    public OutGameCoinStorageUtility() : this(Game.Utility<EncryptedStorageUtility>()) { }

    public void SaveOutGameCoinData(OutGameCoinData data) => Guarded.Run($"{Tag} 局外金币数据保存失败: ", () =>
    {
        var length = m_Record.Save(data);
        Log.Info($"{Tag} 局外金币数据保存成功，数据大小: {length} 字符");
    });

    /// <summary>The stored record; null when there is none or it cannot be read.</summary>
    /// <param name="beyondRange">Where given, receives the figures that lay beyond their fields' range, as written.</param>
    public OutGameCoinData? LoadOutGameCoinData(IDictionary<string, string>? beyondRange = null)
    {
        if (HasOutGameCoinData())
            return Guarded.Get($"{Tag} 局外金币数据加载失败: ", () => m_Record.Load(beyondRange));
        Log.Info($"{Tag} 未找到局外金币数据");
        return null;
    }

    /// <summary>Keeps the save aside for a record with a value that no play can give, and tells the player what was made of it.</summary>
    public void KeepMendedOutGameCoinData(string mended) => Guarded.Run($"{Tag} 局外金币数据加载失败: ", () => m_Record.KeepMended(mended));

    public void ClearOutGameCoinData() => Guarded.Run($"{Tag} 局外金币数据清除失败: ", () =>
    {
        m_Record.Clear();
        Log.Info($"{Tag} 局外金币数据已清除");
    });

    public bool HasOutGameCoinData() => GetOutGameCoinDataSize() > 0;

    public int GetOutGameCoinDataSize() => m_Record.Text.Length;

    public bool ValidateOutGameCoinDataIntegrity()
    {
        if (LoadOutGameCoinData() is not { } data)
            return false;
        var fault = data switch
        {
            { OutGameCoins: < 0 } => "金币数量为负数",
            { TotalEarnedOutGameCoins: < 0 } => "总获得金币为负数",
            { DailyRewardAmount: < 0 } => "每日奖励为负数",
            _ => null,
        };
        if (fault != null)
            Log.Warning($"{Tag} 局外金币数据完整性验证失败：{fault}");
        return fault == null;
    }

    public void BackupOutGameCoinData(string suffix) => Guarded.Run($"{Tag} 局外金币数据备份失败: ", () => m_Record.Backup(suffix));

    public bool RestoreOutGameCoinData(string suffix) => Guarded.Get($"{Tag} 局外金币数据恢复失败: ", () =>
    {
        var restored = m_Record.Restore(suffix);
        if (!restored)
            Log.Warning($"{Tag} 未找到备份数据: {m_Record.BackupKey(suffix)}");
        return restored;
    });

    public string GetOutGameCoinStatistics() => LoadOutGameCoinData() is { } data
        ? $"{data.Describe()}\n上次领取时间: {StoredDates.FromTicks(data.LastDailyRewardTime)}"
        : "无局外金币数据";
}
