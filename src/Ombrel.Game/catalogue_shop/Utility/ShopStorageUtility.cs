namespace Ombrel;

/// <summary>Keeps the shop's record in the enciphered store.</summary>
public sealed class ShopStorageUtility(IStorageUtility storage) : VersionedRecordStore<ShopData>(storage, SHOP_DATA_KEY, "商店数据")
{
    public const string SHOP_DATA_KEY = "ShopData";
    public const string SHOP_DATA_VERSION = SHOP_DATA_KEY + "Version";

    public ShopStorageUtility()
        : this(Game.Utility<EncryptedStorageUtility>())
    {
    }

    public bool HasShopData() => HasRecord;

    public void SaveShopData(ShopData shopData) => Save(shopData);

    /// <summary>The stored record; null when there is none or it cannot be read.</summary>
    public ShopData? LoadShopData() => Load();

    public void ClearShopData() => Clear();

    public void BackupShopData(string backupKey) => Backup(backupKey);

    public bool RestoreShopData(string backupKey) => Restore(backupKey);

    public string ExportShopData() => Export();

    public bool ImportShopData(string? jsonData) => Import(jsonData);
}
