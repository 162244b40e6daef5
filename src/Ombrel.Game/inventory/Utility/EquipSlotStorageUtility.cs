/*
 * Saves and loads the record of unlocked weapon and plant slots. Storage, backup, export and
 * import are left to VersionedRecordStore, and the completeness check is added here. FindGap is
 * that check: SaveEquipSlotData applies it before writing, and IsIntact applies it to the stored
 * record through FindStoredGap.
 */
namespace Ombrel;

/// <summary>Keeps the record of open slots in the enciphered store.</summary>
public sealed class EquipSlotStorageUtility(IStorageUtility storage) : VersionedRecordStore<EquipSlotData>(storage, "EquipSlotData", "装备槽位数据")
{
    public EquipSlotStorageUtility()
        : this(Game.Utility<EncryptedStorageUtility>())
    {
    }

    protected override string MissingBackupText => "备份数据不存在";

    public bool HasEquipSlotData() => HasRecord;

    /// <summary>Writes a complete record; an incomplete one is refused.</summary>
    public void SaveEquipSlotData(EquipSlotData? record)
    {
        // A null record gets its own message, so FindGap is not called with null.
        string? gap = record == null ? "装备槽位数据为空" : FindGap(record);
        if (record == null || gap != null)
        {
            Log.Error($"{Tag} {gap}，无法保存");
            return;
        }

        Log.Info($"{Tag} 准备保存数据 - JSON长度: {Json.Write(record, indented: true).Length}");
        // FindGap has ruled out null in these members, which the ! operators rely on.
        Log.Info($"{Tag} 武器槽位数量: {record.WeaponSlotsUnlocked!.slotIndices!.Length}");
        Log.Info($"{Tag} 植物槽位数量: {record.PlantSlotsUnlocked!.slotIndices!.Length}");
        Save(record);
    }

    public EquipSlotData? LoadEquipSlotData() => Load();

    public void ClearEquipSlotData() => Clear();

    public void BackupEquipSlotData(string backupKey) => Backup(backupKey);

    public bool RestoreEquipSlotData(string backupKey) => Restore(backupKey);

    public string ExportEquipSlotData() => Export();

    public bool ImportEquipSlotData(string? jsonData) => Import(jsonData);

    /// <summary>
    /// Reads with ?. because a stored record, unlike one being saved, has not been checked here; a
    /// missing part counts as 0.
    /// </summary>
    public string GetStatistics() => Statistics(record =>
        $"武器槽位: {record.WeaponSlotsUnlocked?.slotIndices?.Length ?? 0}\n植物槽位: {record.PlantSlotsUnlocked?.slotIndices?.Length ?? 0}\n");

    protected override bool IsIntact() => FindStoredGap() is { } gap ? Refuse($"数据完整性验证失败：{gap}") : Done("数据完整性验证通过");

    /// <summary>
    /// Goes from missing key to empty text to unreadable to incomplete and returns the first
    /// reason; null means intact.
    /// </summary>
    private string? FindStoredGap()
    {
        if (!HasRecord)
            return "数据键不存在";
        if (Text.Length == 0)
            return "JSON数据为空";
        return ReadStored() is { } record ? FindGap(record) : "反序列化失败";
    }

    /// <summary>
    /// Only null is a gap: empty arrays pass. The weapon half is named first when both are missing.
    /// </summary>
    private static string? FindGap(EquipSlotData record) => record switch
    {
        { WeaponSlotsUnlocked: null } => "武器槽位数据为空",
        { PlantSlotsUnlocked: null } => "植物槽位数据为空",
        { WeaponSlotsUnlocked: { slotIndices: null } or { slotStates: null } } => "武器槽位序列化数据为空",
        { PlantSlotsUnlocked: { slotIndices: null } or { slotStates: null } } => "植物槽位序列化数据为空",
        _ => null,
    };
}
