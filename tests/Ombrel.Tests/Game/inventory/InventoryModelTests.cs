/*
 * Checks what the inventory holds after grants, equips, removals, loads of damaged saves and
 * advert unlocks. Tests on TestApp.InScene call the model or run commands directly, while those on
 * Playtest.AtMainMenu can also relaunch the game and read what was saved. Both work on the shared
 * game state reached through Game and Stock, so each test starts its own game first and only then
 * grants items. A save is planted with ImportInventoryData and takes effect at the Relaunch that
 * follows, where it is repaired.
 */
using Ombrel.Playtesting;
using static Ombrel.Tests.Stock;

namespace Ombrel.Tests;

public class InventoryModelTests
{
    /// <summary>
    /// The held entry has 97 copies in a full bag, and a stack ends at 99. An equal level stacks
    /// (97 + 1 = 98), a higher one also lifts the entry's level, and a lower one turns into 10
    /// coins. Five copies would make 102, so none is taken. An entry that does not stack takes the
    /// higher level but stays at 97, and a count of 0 fails.
    /// </summary>
    [Theory]
    [InlineData("plant_x", true, 2, 2, 1, AddItemReason.Stacked, 2, 98)]
    [InlineData("plant_x", true, 3, 2, 1, AddItemReason.ConvertedToCoins, 3, 97)]
    [InlineData("plant_x", true, 2, 4, 1, AddItemReason.Added, 4, 98)]
    [InlineData("plant_x", true, 2, 2, 5, AddItemReason.InventoryFull, 2, 97)]
    [InlineData("plant_x", false, 1, 3, 1, AddItemReason.Added, 3, 97)]
    [InlineData("plant_x", true, 1, 1, 0, AddItemReason.Failed, 1, 97)]
    [InlineData("shop_" + Peashooter, true, 1, 5, 1, AddItemReason.ConvertedToCoins, 1, 97)]
    public void ASecondGrantStacksMergesOrConvertsEvenWhenFull(
        string id, bool stacks, int heldLevel, int level, int count, AddItemReason reason, int levelAfter, int countAfter)
    {
        using var app = TestApp.InScene();
        Inventory.AddItem(new InventoryItem { Id = id, Level = heldLevel, IsStackable = stacks }, 97, autoShowUI: false);
        FillInventory();

        var item = new InventoryItem { Id = id, Level = level };
        var result = Inventory.AddItemWithLevelComparison(item, count, autoShowUI: false);
        Assert.Equal(AddItemReason.InventoryFull, Inventory.AddItemWithLevelComparison(new InventoryItem { Id = "other" }).Reason);

        var held = Assert.Single(Inventory.Items.Value, entry => entry.Id == item.Id);
        Assert.Equal((reason, levelAfter, countAfter), (result.Reason, held.Level, held.Count));
        Assert.Equal(reason == AddItemReason.ConvertedToCoins ? 10 : 0, result.ConvertedCoins);
    }

    /// <summary>
    /// The places are the free ones left beside the held stack. With 97 held, 5 more fill the stack
    /// to 99 and put 3 in a new one, but with no place free the whole grant is refused, and even
    /// the 2 that would fit are left out.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 1, false, AddItemReason.InventoryFull, new[] { 99 })]
    [InlineData(99, 0, 1, true, AddItemReason.InventoryFull, new[] { 99 })]
    [InlineData(97, 0, 5, false, AddItemReason.InventoryFull, new[] { 97 })]
    [InlineData(97, 0, 2, false, AddItemReason.Stacked, new[] { 99 })]
    [InlineData(99, 1, 1, false, AddItemReason.Added, new[] { 99, 1 })]
    [InlineData(99, 1, 1, true, AddItemReason.Added, new[] { 99, 1 })]
    [InlineData(97, 2, 5, false, AddItemReason.Added, new[] { 99, 3 })]
    public void AGrantThatOverflowsAStackNeedsAPlaceAndARelaunchKeepsWhatItGot(
        int held, int places, int count, bool isOlderAdd, AddItemReason reason, int[] stacksAfter)
    {
        using var game = Playtest.AtMainMenu();
        InventoryItem Seeds(int count) => new() { Id = "seed", Type = ItemType.Material, Count = count };
        Inventory.AddItem(Seeds(held), held, autoShowUI: false);
        // Sets the capacity to exactly the used places plus the wanted free ones. The amount is
        // negative when the bag has more room than that.
        Inventory.ExpandCapacity(Inventory.UsedCapacity.Value + places - Inventory.Capacity.Value);

        // The overflow takes a place, and so does a new id beside it.
        int needed = reason == AddItemReason.Added ? 1 : 0;
        Assert.Equal((reason != AddItemReason.InventoryFull, places > needed),
            (Inventory.HasRoomForAll([Seeds(count)]), Inventory.HasRoomForAll([Seeds(count), new InventoryItem { Id = "other" }])));
        if (isOlderAdd)
            Assert.Equal(reason != AddItemReason.InventoryFull, Inventory.AddItem(Seeds(count), count, autoShowUI: false));
        else
            Assert.Equal(reason, Inventory.AddItemWithLevelComparison(Seeds(count), count, autoShowUI: false).Reason);
        Assert.InRange(Inventory.UsedCapacity.Value, 0, Inventory.Capacity.Value);

        game.Relaunch();
        Assert.Equal(stacksAfter, Inventory.Items.Value.Where(item => item.Id == "seed").Select(item => item.Count));
    }

    [Fact]
    public void TheStarterWeaponIsEquippedAndKeepsItsName()
    {
        using var app = TestApp.InScene();
        Own(Peashooter);
        var starter = Inventory.FindItemInSlot(SlotKind.Weapon, 0);
        Assert.Equal((Item("weapon_doctor").Name, Item("weapon_doctor").Icon), (starter?.Name, starter?.Icon));
        // Two missing icons would also compare equal above, so the icon is checked on its own.
        Assert.NotNull(starter?.Icon);
    }

    [Fact]
    public void EquippingRespectsKindsAndLocksAndDroppingFreesTheSlot()
    {
        using var app = TestApp.InScene();
        Own(Peashooter, Sunflower, "plant_durian", "weapon_g45");

        Assert.True(Inventory.EquipItem(Peashooter) && Inventory.EquipItem(Sunflower));
        // The two plants fill the open slots 0 and 1. A third finds no free one, and naming slot 2
        // does not help because it is still locked.
        Assert.False(Inventory.EquipItem("plant_durian") || Inventory.EquipItemToSlot("plant_durian", SlotKind.Plant, 2));
        // A plant does not fit a weapon slot, and -1 asks for any free slot while the starter
        // weapon still fills the only open one. Naming slot 0, as the next line does, swaps the
        // starter out.
        Assert.False(Inventory.EquipItemToSlot("plant_durian", SlotKind.Weapon, 0) || Inventory.EquipItemToSlot("weapon_g45", SlotKind.Weapon, -1));
        Assert.True(Inventory.EquipItemToSlot("weapon_g45", SlotKind.Weapon, 0));
        Assert.True(Inventory.RemoveItem(Peashooter) && Inventory.EquipItem("plant_durian"));

        // The freed slot 0 went to the third plant. The list does not follow the order of
        // equipping, since weapon_g45 was equipped before plant_durian.
        Assert.Equal([(Sunflower, 1), ("plant_durian", 0), ("weapon_g45", 0)], Inventory.EquippedItems.Value.Select(item => (item.Id, item.EquipSlotIndex)));
    }

    [Fact]
    public void AnOldSaveIsRepairedAndAnExpansionIsKept()
    {
        using var game = Playtest.AtMainMenu();
        Game.Utility<InventoryStorageUtility>().ImportInventoryData("""
            {"Capacity": 4, "EquippedItems": [{"Id": "shop_plant_durian", "EquipSlot": "Plant", "EquipSlotIndex": 1}], "Items": [
              {"Id": "seed", "Type": 2, "Count": 60, "Level": 2}, null, {"Id": ""}, {"Id": "shop_plant_durian", "Type": 3, "Level": 7},
              {"Id": "seed", "Type": 2, "Count": 70, "Level": 4}]}
            """);

        // What a full stack cannot take stays a stack of its own, where it was.
        game.Relaunch();
        // 60 + 70 seeds make 130, so 99 and 31, both at the higher level 4. The null and the entry
        // without an id go, the shop prefix is cut, the plant's level 7 becomes 1, a missing count
        // reads as 1, and the starter weapon is added, which fills all 4 places.
        Assert.Equal([("seed", 99, 4), ("plant_durian", 1, 1), ("seed", 31, 4), ("weapon_doctor", 1, 1)],
            Inventory.Items.Value.Select(item => (item.Id, item.Count, item.Level)));
        Assert.True(Inventory.FindItemInSlot(SlotKind.Plant, 1)?.Type == ItemType.Plant && Inventory.IsFull.Value);

        Game.Run(new ExpandInventoryCapacityCommand(10));
        Assert.False(Inventory.IsFull.Value);
        game.Relaunch();
        Assert.Equal(14, Inventory.Capacity.Value);
    }

    [Fact]
    public void AnEntryThatHoldsNothingIsDroppedAtLoadSoTheShopSellsTheItemAgain()
    {
        using var game = Playtest.AtMainMenu();
        Game.Utility<InventoryStorageUtility>().ImportInventoryData($$"""
            {"Capacity": 50, "EquippedItems": [{"Id": "{{Peashooter}}", "EquipSlot": "Plant", "EquipSlotIndex": 0}],
             "Items": [{"Id": "{{Peashooter}}", "Count": 0, "IsEquipped": true, "EquipSlot": "Plant", "EquipSlotIndex": 0}]}
            """);

        game.Relaunch();
        Assert.Equal([InventoryModel.StarterWeaponId], Inventory.Items.Value.Select(item => item.Id));
        Assert.Null(Inventory.FindItemInSlot(SlotKind.Plant, 0));
        // Exactly the price, so a balance of 0 shows that the purchase went through and was
        // charged once.
        Coins = Item(Peashooter).RequiredCoins;
        Game.Run(new PurchaseItemCommand("shop_" + Peashooter));
        Assert.Equal((1, 0), (Inventory.FindItem(Peashooter)?.Count, Coins));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSlotOfADroppedEmptyEntryPassesToTheStackOfItsId(bool emptyFirst)
    {
        using var game = Playtest.AtMainMenu();
        // The slot is recorded only on the empty entry, and the stack is tried both before and
        // after it, so the handover must not depend on the order in the save.
        string empty = $$"""{"Id": "{{Peashooter}}", "Count": 0, "IsEquipped": true, "EquipSlot": "Plant", "EquipSlotIndex": 1}""";
        string stack = $$"""{"Id": "{{Peashooter}}", "Count": 3}""";
        Game.Utility<InventoryStorageUtility>().ImportInventoryData($$"""
            {"Capacity": 50, "EquippedItems": [], "Items": [{{(emptyFirst ? $"{empty}, {stack}" : $"{stack}, {empty}")}}]}
            """);

        game.Relaunch();
        Assert.Equal((Peashooter, 3), Inventory.FindItemInSlot(SlotKind.Plant, 1) is { } held ? (held.Id, held.Count) : default);
        Assert.Single(Inventory.EquippedItems.Value, item => item.Id == Peashooter);
    }

    [Fact]
    public void CommandsAnnounceTheEntrysNameOrTheirFixedReason()
    {
        using var app = TestApp.InScene();
        Own(Peashooter, Sunflower);
        // Read up front, because after its removal the Peashooter entry can no longer be asked for
        // its name.
        var (pea, sun, starter) = (Inventory.FindItem(Peashooter)!.Name, Inventory.FindItem(Sunflower)!.Name, Inventory.FindItem("weapon_doctor")!.Name);
        var (coins, capacity) = (Coins, Inventory.Capacity.Value);
        List<object> heard = [];
        Game.Listen<ItemEquippedEvent>(outcome => heard.Add(outcome));
        Game.Listen<ItemEquipFailedEvent>(outcome => heard.Add(outcome));
        Game.Listen<ItemRemovedFromInventoryEvent>(outcome => heard.Add(outcome));
        Game.Listen<ItemRemoveFromInventoryFailedEvent>(outcome => heard.Add(outcome));
        Game.Listen<InventoryCapacityExpandedEvent>(outcome => heard.Add(outcome));
        Game.Listen<ItemConvertedToCoinsEvent>(outcome => heard.Add(outcome));

        // Three cases of equipping: -1 picks a free slot, a call without a slot fails once the
        // item is equipped, and a named slot moves it, which is why it ends in slot 1.
        Game.Run(new EquipItemCommand(Sunflower, SlotKind.Plant, -1));
        Game.Run(new EquipItemCommand(Sunflower));
        Game.Run(new EquipItemCommand(Sunflower, SlotKind.Plant, 1));
        Game.Run(new RemoveItemFromInventoryCommand(Peashooter));
        Game.Run(new RemoveItemFromInventoryCommand(Peashooter));
        Game.Run(new ExpandInventoryCapacityCommand(10));
        Game.Run(new AddItemWithLevelComparisonCommand(Item("weapon_doctor").ToInventoryItem()));

        Assert.Equal([
            new ItemEquippedEvent(Sunflower, sun), new ItemEquipFailedEvent(Sunflower, "物品不存在或无法装备"), new ItemEquippedEvent(Sunflower, sun),
            new ItemRemovedFromInventoryEvent(Peashooter, pea, 1), new ItemRemoveFromInventoryFailedEvent(Peashooter, "物品不存在或数量不足"),
            new InventoryCapacityExpandedEvent(10, capacity + 10),
            new ItemConvertedToCoinsEvent(starter, 10, $"不可重复道具{starter}已拥有，转换为10金币"),
        ], heard);
        Assert.Equal((1, coins + 10), (Inventory.FindItem(Sunflower)!.EquipSlotIndex, Coins));
    }

    [Fact]
    public void AnEquippedEntryThatIsUsedUpStaysInTheLoadoutButStartsNoBattle()
    {
        using var game = Playtest.AtMainMenu();
        Own(Sunflower);
        var starter = Inventory.FindItem(InventoryModel.StarterWeaponId)!;
        // FindItem hands out the model's own object, so setting the count here empties the entry
        // in place and leaves it in its slot.
        starter.Count = 0;
        Inventory.FindItem(Sunflower)!.Rarity = "SSR";

        Assert.Equal([starter], Game.Ask(new GetEquippedItemsQuery()));
        // The two statistics differ on an empty entry: the loadout still counts it as a weapon,
        // while the held figures count it among the 2 entries but not as a weapon.
        var (equipped, held) = (Game.Ask(new GetEquipmentStatisticsQuery()), Game.Ask(new GetInventoryStatisticsQuery()));
        Assert.Equal((1, 1, 0), (equipped.TotalEquippedItems, equipped.WeaponCount, equipped.PlantCount));
        Assert.Equal((2, 0, 1), (held.TotalItems, held.WeaponCount, held.PlantCount));
        Assert.Same(starter, Game.Ask(new GetInventoryItemQuery(starter.Id)));
        Assert.False(Game.Ask(new HasInventoryItemQuery(starter.Id)));
        // The rarity was set to "SSR", so an empty answer shows that the match minds upper and
        // lower case.
        Assert.Empty(Game.Ask(new GetInventoryItemsByRarityQuery("ssr")));

        game.Click("btn_StartBattle");
        var start = Panels.Get<UIBattlePanel>()!.startGameButton!;
        Assert.Equal((false, "请先装备物品"), (start.Interactable, start.Label?.Text));
    }

    [Fact]
    public void ASlotRecordOfAnotherVersionStillLoadsAndJunkGivesTheDefaults()
    {
        using var game = Playtest.AtMainMenu();
        var (store, slots) = (Game.Utility<EncryptedStorageUtility>(), Game.Model<EquipSlotManager>());
        slots.UnlockWeaponSlot(3);
        // The exported record goes under a key ending in "_old", which is what
        // RestoreEquipSlotData("old") reads back.
        store.SetString("EquipSlotData_old", Game.Utility<EquipSlotStorageUtility>().ExportEquipSlotData());
        Assert.True(Game.Utility<EquipSlotStorageUtility>().RestoreEquipSlotData("old"));

        game.Relaunch();
        Assert.True(Game.Model<EquipSlotManager>().IsWeaponSlotUnlocked(3));
        Assert.Equal(0, Game.Utility<EquipSlotStorageUtility>().GetDataVersion());

        store = Game.Utility<EncryptedStorageUtility>();
        store.SetString("EquipSlotData", "{ not json");
        store.Save();
        game.Relaunch();
        Assert.Equal(EquipSlotManager.DefaultSlots(SlotKind.Weapon), Game.Model<EquipSlotManager>().WeaponSlotsUnlocked.Value);
        // Falling back to the defaults does not write over the stored text.
        Assert.Equal("{ not json", Game.Utility<EquipSlotStorageUtility>().ExportEquipSlotData());
    }

    [Fact]
    public void ASlotRequestDoesNotTakeTheRewardOfAnAdvertAlreadyPlaying()
    {
        using var game = Playtest.AtMainMenu().Wait(1);
        Game.Run(new UnlockWeaponSlotByAdCommand(1));
        // Lets the first advert get going, so that the second request comes in the middle of it.
        game.Step(5);
        Game.Run(new UnlockPlantSlotByAdCommand(5));
        game.WatchAdvert();

        var slots = Game.Model<EquipSlotManager>();
        Assert.Equal((true, false), (slots.IsWeaponSlotUnlocked(1), slots.IsPlantSlotUnlocked(5)));
    }
}
