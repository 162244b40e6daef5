namespace Ombrel;

/// <summary>The player's own account, held in memory while the models play the sandbox's.</summary>
/// <param name="Shop">Holds the model's own records: the sandbox plays on fresh ones and leaves these untouched.</param>
internal sealed record AccountSnapshot(
    OutGameCoinData Wallet,
    int Bullets,
    DateTime LastFreeBulletClaim,
    List<InventoryItem> Items,
    int Capacity,
    Dictionary<int, bool> WeaponSlots,
    Dictionary<int, bool> PlantSlots,
    ShopData Shop,
    string LevelId)
{
    /// <summary>One more than a player starts with who never sees the tutorial.</summary>
    private const int PlantSlotsWhenNoneSaved = 3;

    /// <summary>A slot map of that <see cref="SlotKind"/> whose first <paramref name="open"/> slots are open.</summary>
    public static Dictionary<int, bool> Slots(int kind, int open) =>
        Enumerable.Range(0, SlotKind.SlotCount(kind)).ToDictionary(index => index, index => index < open);

    /// <summary>The key scope must be off.</summary>
    public static AccountSnapshot Take()
    {
        var (bullets, inventory, slots) = (Game.Model<BulletModel>(), Game.Model<InventoryModel>(), Game.Model<EquipSlotManager>());
        bool hasSlots = Game.Utility<EquipSlotStorageUtility>().HasEquipSlotData();
        return new AccountSnapshot(
            Game.Model<OutGameCoinModel>().ToRecord(),
            bullets.BulletCount.Value,
            bullets.LastFreeClaimTime.Value,
            [.. inventory.Items.Value.Where(item => !item.IsEmpty()).Select(item => item.Copy())],
            inventory.Capacity.Value,
            hasSlots ? new(slots.WeaponSlotsUnlocked.Value) : Slots(SlotKind.Weapon, 1),
            hasSlots ? new(slots.PlantSlotsUnlocked.Value) : Slots(SlotKind.Plant, PlantSlotsWhenNoneSaved),
            Game.Model<ShopModel>().ToRecord(),
            Game.Model<LevelModel>().CurrentLevelId.Value);
    }

    /// <summary>Hands the account back to the models, which save it under the key scope in force. Good for one use.</summary>
    public void Restore()
    {
        Game.Model<OutGameCoinModel>().Apply(Wallet);

        var bullets = Game.Model<BulletModel>();
        (bullets.BulletCount.Value, bullets.LastFreeClaimTime.Value) = (Bullets, LastFreeBulletClaim);

        Game.Model<InventoryModel>().Replace(Items, Capacity);

        var slots = Game.Model<EquipSlotManager>();
        (slots.WeaponSlotsUnlocked.Value, slots.PlantSlotsUnlocked.Value) = (WeaponSlots, PlantSlots);

        Game.Model<ShopModel>().Install(Shop);
        Game.Model<LevelModel>().SetCurrentLevel(LevelId);
    }
}
