namespace Ombrel;

/// <summary>Keeps the inventory's record in the enciphered store.</summary>
public sealed class InventoryStorageUtility(IStorageUtility storage) : VersionedRecordStore<InventoryData>(storage, "InventoryData", "背包数据")
{
    public InventoryStorageUtility()
        : this(Game.Utility<EncryptedStorageUtility>())
    {
    }

    public bool HasInventoryData() => HasRecord;

    public void SaveInventoryData(InventoryData record) => Save(record);

    /// <summary>The stored record; null when there is none or it cannot be read.</summary>
    public InventoryData? LoadInventoryData() => Load();

    public void ClearInventoryData() => Clear();

    public void BackupInventoryData(string name) => Backup(name);

    public bool RestoreInventoryData(string name) => Restore(name);

    public string ExportInventoryData() => Export();

    public bool ImportInventoryData(string? json) => Import(json);

    public string GetStatistics() =>
        Statistics(record => $"背包容量: {record.Capacity}\n物品数量: {record.Items?.Count ?? 0}\n装备数量: {record.EquippedItems?.Count ?? 0}\n");
}
