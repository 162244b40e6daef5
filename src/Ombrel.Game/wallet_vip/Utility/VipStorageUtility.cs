namespace Ombrel;

/// <summary>Saves and loads the VIP record. No operation throws.</summary>
public sealed class VipStorageUtility(IStorageUtility storage) : IUtility
{
    public const string VIP_DATA_KEY = "VipData";
    private const string Tag = "[VIP_STORAGE]";

    private readonly StoredRecord<VipData> m_Record = new(storage, VIP_DATA_KEY, "VIP数据");

    public VipStorageUtility() : this(Game.Utility<EncryptedStorageUtility>()) { }

    public void SaveVipData(VipData data) => Guarded.Run($"{Tag} Save failed: ", () =>
    {
        m_Record.Save(data);
        Log.Info($"{Tag} Save ok {Describe(data)}");
    });

    /// <summary>The stored record; null when there is none or it cannot be read.</summary>
    /// <param name="beyondRange">Where given, receives the figures that lay beyond their fields' range, as written.</param>
    public VipData? LoadVipData(IDictionary<string, string>? beyondRange = null)
    {
        var data = Guarded.Get($"{Tag} Load failed: ", () => m_Record.Load(beyondRange));
        Log.Info($"{Tag} Load {(data == null ? "no data remainingAdCount=0" : "ok " + Describe(data))}");
        return data;
    }

    /// <summary>Keeps the save aside for a record with a value that no play can give, and tells the player what was made of it.</summary>
    public void KeepMendedVipData(string mended) => Guarded.Run($"{Tag} Load failed: ", () => m_Record.KeepMended(mended));

    public void ClearVipData() => Guarded.Run($"{Tag} Clear failed: ", () =>
    {
        m_Record.Clear();
        Log.Info($"{Tag} Clear/hard reset remainingAdCount=0");
    });

    public bool HasVipData() => m_Record.Exists;

    public int GetVipDataSize() => m_Record.Text.Length;

    public bool ValidateVipDataIntegrity() =>
        LoadVipData() is { VipLevels.Count: > 0, CurrentVipLevel: >= 0 } data && data.CurrentVipLevel <= data.VipLevels.Count;

    public void BackupVipData(string suffix) => Guarded.Run($"{Tag} Backup failed: ", () => m_Record.Backup(suffix));

    public bool RestoreVipData(string suffix) => Guarded.Get($"{Tag} Restore failed: ", () => m_Record.Restore(suffix));

    private static string Describe(VipData data) =>
        $"level={data.CurrentVipLevel} remainingAdCount={data.CurrentLevelAdCount} totalAdCount={data.TotalAdCount}";
}
