/*
 * Swaps the player's account for a fresh one when a tutorial scene loads and swaps it back when
 * another scene does. Follow compares the loaded scene with IsActive and calls Enter or Leave only
 * on a change. The key scope decides which stored records are touched, so its switching order
 * matters: off while the snapshot is taken, on while the sandbox is built, off again before the
 * account is restored.
 */
namespace Ombrel;

/// <summary>Plays the tutorial scenes on a new user's account, so that they always start alike and leave the player's own save alone.</summary>
public sealed class TutorialIsolationSystem : GameSystem
{
    /// <summary>
    /// Doubles as the active flag: it is set from Enter until the end of Leave.
    /// </summary>
    private AccountSnapshot? m_Snapshot;

    public bool IsActive => m_Snapshot is not null;

    public static bool IsTutorialScene(string? sceneName) => TutorialIsolationContext.IsTutorial(sceneName);

    protected override void OnInit()
    {
        TutorialIsolationContext.Disable();
        Game.Listen<SceneLoadCompletedEvent>(load => Follow(load.SceneName));
        Follow(Scenes.ActiveName);
    }

    /// <summary>
    /// Needs the key scope on, because it erases stored records and would otherwise erase the
    /// player's.
    /// </summary>
    private static void ResetToNewUser()
    {
        Game.Model<OutGameCoinModel>().Apply(new OutGameCoinData());
        var bullets = Game.Model<BulletModel>();
        (bullets.BulletCount.Value, bullets.LastFreeClaimTime.Value) = (0, DateTime.MinValue);

        // Comes before the shop and inventory are filled, since clearing afterwards would erase
        // what they had saved.
        ClearStoredRecords();
        ResetShop();
        ResetInventory();

        var slots = Game.Model<EquipSlotManager>();
        slots.WeaponSlotsUnlocked.Value = AccountSnapshot.Slots(SlotKind.Weapon, 1);
        slots.PlantSlotsUnlocked.Value = AccountSnapshot.Slots(SlotKind.Plant, 1);
    }

    private static void ClearStoredRecords()
    {
        Game.Utility<ShopStorageUtility>().ClearShopData();
        Game.Utility<InventoryStorageUtility>().ClearInventoryData();
        Game.Utility<EquipSlotStorageUtility>().ClearEquipSlotData();
        Game.Utility<OutGameCoinStorageUtility>().ClearOutGameCoinData();
        Game.Utility<VipStorageUtility>().ClearVipData();
        Game.Model<VipModel>().ResetVipData();
        Game.Utility<BlindBoxStorageUtility>().ClearAllBlindBoxData();
    }

    private static void ResetShop()
    {
        var shop = Game.Model<ShopModel>();
        shop.InstallTables(Game.Utility<IShopTableLoaderUtility>());
        shop.UnlockContent(StarterItems.PlantId);
        shop.UnlockContent(StarterItems.WeaponId);
        shop.UnlockedContents.Publish();
    }

    private static void ResetInventory()
    {
        var inventory = Game.Model<InventoryModel>();
        inventory.Replace([], InventoryModel.DefaultCapacity);
        StarterItems.Grant(StarterItems.WeaponId, ItemType.Weapon, "1911", "教程初始武器");
        inventory.EquipItem(StarterItems.WeaponId);
        // The spare weapon is granted only if the catalogue has it; the other two starter items
        // are granted without that check.
        if (StarterItems.FindInCatalogue(StarterItems.SpareWeaponId, ItemType.Weapon) is not null)
            StarterItems.Grant(StarterItems.SpareWeaponId, ItemType.Weapon, "", "教程备用武器");
        StarterItems.Grant(StarterItems.PlantId, ItemType.Plant, "Peashooter", "教程初始植物");
    }

    private void Follow(string sceneName)
    {
        // Going from one tutorial scene to another gives true on both sides, so the sandbox
        // carries on and the snapshot is not overwritten with sandbox data.
        if (IsTutorialScene(sceneName) == IsActive)
            return;
        if (IsActive)
            Leave();
        else
            Enter();
    }

    private void Enter()
    {
        TutorialIsolationContext.Disable();
        m_Snapshot = AccountSnapshot.Take();
        TutorialIsolationContext.Enable();
        ResetToNewUser();

        // The hub asks for the current level as it is created, and with the player's own it would offer no plant.
        if (Scenes.ActiveName == SceneNames.Tutorial)
            Game.Model<LevelModel>().SetCurrentLevel(LevelIds.Tutorial);
    }

    private void Leave()
    {
        TutorialIsolationContext.Disable();
        m_Snapshot!.Restore();
        // The snapshot holds neither VIP nor gift-package data, so these are read back from
        // storage, which works only with the scope already off.
        Game.Model<VipModel>().ReloadVipDataFromStorage();
        Game.Model<GiftPackageModel>().ReloadPackageStatesFromStorage();
        m_Snapshot = null;
    }
}
