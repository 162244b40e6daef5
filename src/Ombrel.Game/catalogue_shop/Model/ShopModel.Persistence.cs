namespace Ombrel;

// Loading the catalogue and saving the player's progress in it.
public sealed partial class ShopModel
{
    private static readonly string[] s_BlindBoxWeapons =
        ["shop_weapon_uzi", "shop_weapon_ak47", "shop_weapon_scar", "shop_weapon_blt", "shop_weapon_vector"];

    protected override void OnInit()
    {
        m_ShopStorage = Game.FindUtility<ShopStorageUtility>();
        if (Game.FindUtility<IShopTableLoaderUtility>() is { } tables)
            LoadFromTables(tables);
        else
            LoadFromStorage();

        SyncUnlockStatusFromInventory();
        SyncShopItemsVipRequiredFromVipTable();
    }

    /// <summary>Replaces the catalogue with fresh table rows: everything locked, at level 1.</summary>
    public void InstallTables(IShopTableLoaderUtility tables)
    {
        var buffs = tables.LoadBuffs();
        var plants = tables.LoadPlants(buffs);
        var weapons = tables.LoadWeapons(buffs);
        var items = tables.LoadShopItems(plants, weapons);
        Install(new ShopData { PlantDataList = plants, WeaponDataList = weapons, ShopItems = items, LastRefreshTime = WallClock.Now });
    }

    public void SaveShopData()
    {
        if (m_ShopStorage == null)
        {
            Log.Error("[VIP_DEBUG] ShopStorage为null，无法保存数据");
            return;
        }

        foreach (var item in ShopItems.Value)
        {
            if (item.Content != null)
                FindUnlocked(item.Content.Id)?.CopyProgressFrom(item.Content);
            ClampAdViews(item);
        }

        m_ShopStorage.SaveShopData(ToRecord());
    }

    /// <summary>New lists of the model's own records.</summary>
    public ShopData ToRecord() => new()
    {
        ShopItems = [.. ShopItems.Value],
        UnlockedContents = [.. UnlockedContents.Value],
        PlantDataList = [.. PlantDataList.Value],
        WeaponDataList = [.. WeaponDataList.Value],
        LastRefreshTime = LastRefreshTime.Value,
    };

    /// <summary>Takes over a whole catalogue, and leaves the records of the former one as they are.</summary>
    public void Install(ShopData data)
    {
        // The save that the new items set off would copy their levels into the former unlocked entries.
        UnlockedContents.Value.Clear();
        LastRefreshTime.Value = data.LastRefreshTime;
        PlantDataList.Value = data.PlantDataList ?? [];
        WeaponDataList.Value = data.WeaponDataList ?? [];
        ShopItems.Value = data.ShopItems ?? [];
        UnlockedContents.Value = data.UnlockedContents ?? [];
    }

    private void LoadFromTables(IShopTableLoaderUtility tables)
    {
        InstallTables(tables);

        // A broken level table must stop the start-up here, before anything is saved with prices worked out from it.
        Game.FindUtility<IWeaponUpgradeTableLoaderUtility>()?.LoadAll();
        SaveWhenListsAreReplaced();

        if (m_ShopStorage == null)
            Log.Warning("[VIP_DEBUG] 表格模式下无法获取ShopStorageUtility，保存功能将不可用");
        else if (m_ShopStorage.LoadShopData() is { } saved)
            LayOverTables(saved);

        foreach (string id in s_BlindBoxWeapons.Where(id => FindShopItem(id) == null))
            Log.Error($"[VIP_DEBUG] 盲盒商品不存在: {id}");
    }

    private void LoadFromStorage()
    {
        ShopData? saved = null;
        if (m_ShopStorage?.ValidateDataIntegrity() != true)
            Log.Warning("[VIP_DEBUG] 商店数据完整性验证失败，将使用默认数据");
        else if ((saved = m_ShopStorage.LoadShopData()) == null)
            Log.Warning("[VIP_DEBUG] 商店数据为空，初始化默认数据");

        Install(saved ?? DefaultCatalogue.Create());
        ApplyUnlockedEntries([.. UnlockedContents.Value]);
        if (saved == null)
            SaveShopData();
        SaveWhenListsAreReplaced();
    }

    private void SaveWhenListsAreReplaced()
    {
        ShopItems.Listen(_ => SaveShopData());
        UnlockedContents.Listen(_ => SaveShopData());
    }

    private void LayOverTables(ShopData saved)
    {
        foreach (var item in saved.ShopItems?.OfType<ShopItemData>() ?? [])
            RestoreProgress(item);

        if (saved.UnlockedContents != null)
        {
            // Announced only once applied: the save that follows would put a fresh row's level 1 into an entry that no saved item backs.
            ApplyUnlockedEntries([.. saved.UnlockedContents.OfType<ContentData>()]);
            UnlockedContents.Publish();
        }

        if (saved.LastRefreshTime != DateTime.MinValue)
            LastRefreshTime.Value = saved.LastRefreshTime;
    }

    private void RestoreProgress(ShopItemData saved)
    {
        if (FindShopItem(saved.Id) is not { } item)
        {
            if (saved.RequiredAdViews > 0 && saved.WatchedAdViews > 0)
                Log.Warning($"[VIP_DEBUG] 警告：保存的数据中有商品 {saved.Id} 的广告观看记录（{saved.WatchedAdViews}/{saved.RequiredAdViews}），但当前商品列表中不存在该商品");
            return;
        }

        item.WatchedAdViews = saved.WatchedAdViews;
        item.CurrentOwnedCount = saved.CurrentOwnedCount;
        item.IsPurchased = saved.IsPurchased;
        if (item.VipRequired != saved.VipRequired)
            Log.Warning($"[VIP_DEBUG] 商品 {item.Name} (ID: {item.Id}) 的VipRequired不一致 - 表格值: {item.VipRequired}, 保存值: {saved.VipRequired}, 使用表格值");

        if (item.Content != null && saved.Content != null)
        {
            item.Content.IsUnlocked = saved.Content.IsUnlocked;
            item.Content.CopyProgressFrom(saved.Content);
        }
    }

    /// <summary>Applies the loaded entries in order and leaves one per id: the catalogue's own record where it has one.</summary>
    private void ApplyUnlockedEntries(ContentData[] entries)
    {
        UnlockedContents.Value.Clear();
        foreach (var entry in entries)
        {
            var content = GetShopItemByContentId(entry.Id)?.Content ?? entry;
            content.CopyProgressFrom(entry);
            MarkUnlocked(content);
        }
    }

    private static void ClampAdViews(ShopItemData item)
    {
        if (item.RequiredAdViews <= 0)
            return;
        if (item.WatchedAdViews < 0)
            Log.Warning($"[VIP_DEBUG] 警告：商品 {item.Id} 的 WatchedAdViews 为负数，重置为0");
        else if (item.WatchedAdViews > item.RequiredAdViews)
            Log.Warning($"[VIP_DEBUG] 警告：商品 {item.Id} 的 WatchedAdViews 超过 RequiredAdViews，限制为 RequiredAdViews");
        item.WatchedAdViews = Math.Clamp(item.WatchedAdViews, 0, item.RequiredAdViews);
    }
}
