/*
 * Checks the shop's catalogue through the game's commands, queries and models: what is sold, what
 * it costs, what is saved and how damaged tables are met. Most tests run in a TestApp scene, while
 * those that need a launch, a relaunch or clicks start a Playtest at the main menu. Tests that
 * alter a table do so in a temporary copy of the resources before the game starts, since the game
 * is pointed at that copy when it launches. Shop, Inventory, Coins, Item and similar helpers come
 * from Stock and act on the running game.
 */
using Ombrel.Playtesting;
using static Ombrel.Tests.Stock;

namespace Ombrel.Tests;

public class CatalogueTests
{
    [Fact]
    public void EveryContentIsSoldOnceAndHasAllItsLevels()
    {
        using var app = TestApp.InScene();
        ContentData[] contents = [.. Shop.PlantDataList.Value, .. Shop.WeaponDataList.Value];

        Assert.Equal((12, 15), (Shop.PlantDataList.Value.Count, Shop.WeaponDataList.Value.Count));
        // The comparison is in order: the plants first, then the weapons, with one shop item for
        // each content.
        Assert.Equal(contents, Shop.ShopItems.Value.Select(item => item.Content));
        Assert.Distinct(Shop.ShopItems.Value.Select(item => item.Name));
        Assert.All(Shop.ShopItems.Value, item => Assert.True(item.RequiredCoins > 0 && item.Icon != null));
        Assert.Equal(1, Item(InventoryModel.StarterWeaponId).MaxPurchaseCount);
        // The V2 loaders read the tables separately from the shop model, so equal ids in equal
        // order show that both ways of loading agree.
        Assert.Equal(Shop.ShopItems.Value.Select(item => item.Content!.Id), ShopTableLoaderUtilityV2
            .LoadShopItemsV2(ShopTableLoaderUtilityV2.LoadPlantsV2([]), ShopTableLoaderUtilityV2.LoadWeaponsV2([])).Select(item => item.Content?.Id));
        foreach (var content in contents)
        {
            // The loop moves the level of the shop's own content object, because the cost and the
            // preview are worked out from CurrentLevel. It stops at the top level, which has no
            // further upgrade to describe.
            for (content.CurrentLevel = 1; !content.IsAtMaxLevel; content.CurrentLevel++)
                Assert.True(content.AdUpgradeCost() > 0 && UpgradePreview.Describe(content).Any(), $"{content.Id} at level {content.CurrentLevel}");
        }
    }

    [Fact]
    public void TheShopTableAgreesWithTheVipTable()
    {
        using var app = TestApp.InScene();
        // The numbers are copied into a list of their own before the sync, so that they still hold
        // the shop table's values afterwards.
        var written = Shop.ShopItems.Value.ConvertAll(item => item.VipRequired);
        Shop.SyncShopItemsVipRequiredFromVipTable();
        Assert.Equal(written, Shop.ShopItems.Value.ConvertAll(item => item.VipRequired));
    }

    /// <summary>
    /// The first case renames a heading, so a required column is missing; the second keeps the
    /// headings and puts a word where a number belongs. Both must name the column at fault.
    /// </summary>
    [Theory]
    [InlineData("ShopItems", "RequiredCoins,", "Price,", "RequiredCoins")]
    [InlineData("WeaponUpgrade", "weapon_uzi,3,", "weapon_uzi,three,", "Level")]
    public void ABrokenTableEndsTheStartWithItsFileAndColumn(string table, string good, string bad, string column)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf($"Data/{table}.csv");
        File.WriteAllText(file, File.ReadAllText(file).Replace(good, bad));

        // Dispose is reached when the launch wrongly succeeds, so that a failing test does not
        // leave a game running.
        var fault = Assert.ThrowsAny<Exception>(() => Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path }).Dispose());
        Assert.Contains($"{table}.csv", fault.Message);
        Assert.Contains(column, fault.Message);
        // The window tells the player of the table, under a heading of its own, with its whole path.
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });
        PlayerNotice? notice = Assert.Throws<FatalException>(() => TableRecords.Count(table)).Notice;
        Assert.Equal(("数据表无法读取", file), (notice?.Heading, notice?.Place));
        Assert.Contains(column, notice?.Text);
    }

    /// <summary>
    /// Plant levels are looser than weapon levels: a field is sought under its heading, then at a
    /// fixed position, and then replaced by a default.
    /// </summary>
    [Fact]
    public void PlantLevelsAreReadByNameThenByPositionThenByDefault()
    {
        using var resources = TemporaryFolder.WithResources();
        // In the last row hp is x, so the health comes from the sixth field, 88. The cost has no
        // heading here and comes from the fourth field, 7. The row 3,a has neither and gets 100
        // health and a cost of 10, and the row with one field is dropped.
        File.WriteAllText(resources.PathOf("Data/PlantUpgrade.csv"), "level,PLANTID,hp\r\n-\r\n2,a,450,7\r\n\r\nshort\r\n3,a\r\n2,a,1\r\n4,a,x,7,1,88\r\n");
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });

        var rows = PlantUpgradeTableLoaderUtility.GetPlantUpgrades("a").Select(row => (row.Level, row.HP, row.InGameUpgradeCost));
        Assert.Equal([(2, 450, 7), (3, 100, 10), (2, 1, 10), (4, 88, 7)], rows);
        // Level 2 of plant a is written twice, with 450 and with 1; the lookup takes the first.
        // Ids are compared with regard to case.
        Assert.Equal(450, PlantUpgradeTableLoaderUtility.GetPlantUpgrade("a", 2)!.HP);
        Assert.Null(PlantUpgradeTableLoaderUtility.GetPlantUpgrade("A", 2));
        // This table has no row for the Peashooter, whose upgrade then costs 100 coins and no
        // adverts.
        Assert.Equal((100, 0), (Shop.GetContent(Peashooter)!.CoinUpgradeCost(), Shop.GetContent(Peashooter)!.AdUpgradeCost()));
    }

    [Fact]
    public void APurchaseIsSavedWholeAndTheUnlockedListDoesNotGrowFromRunToRun()
    {
        using var game = Playtest.AtMainMenu();
        Coins = 100;
        Game.Run(new PurchaseItemCommand("shop_" + Peashooter));

        // Two relaunches and an extra sync each time would show a list that gains an entry per
        // load. The ids are sorted before comparing, so the order of unlocking does not matter.
        for (int run = 0; run < 2; run++)
        {
            game.Relaunch();
            Assert.True(Item(Peashooter) is { IsPurchased: true, CurrentOwnedCount: 1, Content.IsUnlocked: true });
            Shop.SyncFromInventory();
            Assert.Equal([Peashooter, "weapon_doctor"], Shop.UnlockedContents.Value.Select(content => content.Id).Order());
        }
    }

    [Fact]
    public void AFullInventoryRefundsThePrice()
    {
        using var app = TestApp.InScene();
        int failures = 0;
        Game.Listen<PurchaseFailedEvent>(_ => failures++);
        Coins = 100;
        FillInventory();

        Game.Run(new PurchaseItemCommand("shop_" + Peashooter));

        // The player has exactly the price, so 100 coins at the end with one failure event means
        // that nothing was kept for the undelivered plant.
        Assert.Equal((100, 1, 0), (Coins, failures, Item(Peashooter).CurrentOwnedCount));
    }

    [Fact]
    public void UpgradesCostTheCurrentLevelsRowAndStopAtTheTop()
    {
        using var app = TestApp.InScene();
        Own(Peashooter);
        // The row of a level holds the price of leaving it, so the last row is left out of the
        // sum.
        int total = PlantUpgradeTableLoaderUtility.GetPlantUpgrades(Peashooter).SkipLast(1).Sum(row => row.OutGameUpgradeCost);
        Coins = total + 9999;

        // Nine upgrades lead from level 1 to 10. The other three attempts must take nothing from
        // the 9999 coins left over.
        for (int i = 0; i < 12; i++)
            Game.Run(new UpgradeContentCommand(Peashooter));

        Assert.Equal((10, 9999), (Inventory.FindItem(Peashooter)!.Level, Coins));
        Assert.Equal(2, PlantLevelResetUtility.ResetAllPlantLevelsToOneAndSave());
        // The reset must also reach the shop's content, which carries a level beside the one in
        // the inventory.
        Assert.Equal(1, Shop.GetContent(Peashooter)!.CurrentLevel);
    }

    [Fact]
    public void ThePurchasableFilterDropsWhatCannotBeBoughtButKeepsWhatCannotBePaid()
    {
        using var app = TestApp.InScene();
        Coins = 0;
        var (boughtOut, expired, forVip, unaffordable) = (Item(Peashooter), Item(Sunflower), Item("plant_durian"), Item("weapon_g45"));
        // Three items are barred for three different reasons: the purchase limit is used up, the
        // offer ended a minute ago, or VIP 9 is asked for. The fourth lacks nothing but the
        // player's coins.
        boughtOut.CurrentOwnedCount = boughtOut.MaxPurchaseCount;
        (expired.IsLimitedTime, expired.LimitedTimeEnd) = (true, WallClock.Now.AddMinutes(-1));
        forVip.VipRequired = 9;

        var purchasable = Game.Ask(new GetShopItemsQuery { OnlyPurchasable = true });
        Assert.Contains(unaffordable, purchasable);
        Assert.DoesNotContain(purchasable, item => item == boughtOut || item == expired || item == forVip);
        // With OnlyVisible off the query hands out the model's own list, not a copy, so a caller
        // that changes the result changes the shop.
        Assert.Same(Shop.ShopItems.Value, Game.Ask(new GetShopItemsQuery { OnlyVisible = false }));
        Assert.Equal(Shop.ShopItems.Value, Game.Ask(new GetShopItemsQuery()));
        Assert.Equal(15, Game.Ask(new GetShopItemsQuery { ContentTypeFilter = ContentType.Weapon }).Count);
        Assert.Equal([forVip], Game.Ask(new GetVipLimitedItemsQuery { OnlyUnlockable = false, TargetVipLevel = 9 }));
        Assert.Empty(Game.Ask(new GetVipLimitedItemsQuery()));

        Own(Sunflower);
        // An inventory entry with a count of 0 does not make the item owned.
        Inventory.FindItem(Sunflower)!.Count = 0;
        Assert.False(Game.Ask(new CheckShopItemOwnedQuery(expired.Id)));
        // An unknown shop item counts as 0 and a level beyond the table gives null; neither
        // throws.
        Assert.Equal(0, Game.Ask(new GetShopItemInventoryCountQuery("shop_nothing")));
        Assert.Null(Game.Ask(new GetWeaponCurrentLevelPropertiesQuery("weapon_g45", 99)));
        Assert.Equal(Game.Ask(new GetWeaponUpgradeQuery("weapon_g45", 2))!.AttackPower,
            Game.Ask(new GetWeaponCurrentLevelPropertiesQuery("weapon_g45", 2))!.AttackPower);
    }

    /// <summary>
    /// The level in each case is the last one that can be reached: without the Peashooter's row 3
    /// the player stops at 2, and without the starter weapon's row 2 at 1.
    /// </summary>
    [Theory]
    [InlineData("PlantUpgrade", "plant_peashooter,3,", Peashooter, 2, "btn_Plant")]
    [InlineData("WeaponUpgrade", "weapon_doctor,2,", InventoryModel.StarterWeaponId, 1, "btn_Weapon")]
    public void ALevelThatTheTableLacksIsNotSoldAndTheSheetSaysThatThereIsNoneHigher(string table, string row, string contentId, int level, string tab)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf($"Data/{table}.csv");
        // The comma that ends the prefix keeps a row such as level 30 from matching level 3.
        File.WriteAllLines(file, File.ReadAllLines(file).Where(line => !line.StartsWith(row, StringComparison.Ordinal)));
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });
        Own(contentId);
        var content = Shop.GetContent(contentId)!;
        Coins = 10_000;
        // Rises level minus one times: once for the Peashooter, not at all for the starter weapon.
        for (int rise = 1; rise < level; rise++)
            Game.Run(new UpgradeContentCommand(contentId));
        int coins = Coins;
        // With plenty of coins and 99 adverts watched, the missing row is the one thing left that
        // can stop the upgrade.
        content.WatchedAdViews = 99;
        // Unlocked by adverts, which is what makes an owned card offer its upgrade for adverts as well.
        Item(contentId).WatchedAdViews = Item(contentId).RequiredAdViews;

        Game.Run(new UpgradeContentCommand(contentId));
        Game.Run(new UpgradeContentWithAdCommand(contentId));
        // Commands and direct calls are both tried, so that a check made in one path alone would
        // be noticed.
        Assert.False(Shop.UpgradeContent(contentId) || Shop.UpgradeContentWithAd(contentId));
        Assert.Equal((level, coins, 99, level), (content.CurrentLevel, Coins, content.WatchedAdViews, Inventory.FindItem(contentId)!.Level));

        game.Click("btn_Shop").Click(tab).Wait(1);
        Assert.False(Card(contentId).buyCoinButton!.Owner.ActiveSelf || Card(contentId).adButton!.Owner.ActiveSelf);
        game.Click(Card(contentId).cardButton).WaitFor("已达到最大等级", 1);
        Assert.Null(Panels.Get<UIUpgradePanel>());
    }

    [Fact]
    public void StoredRecordsSurviveBackupAndRefuseJunk()
    {
        using var app = TestApp.InScene();
        var store = Game.Utility<InventoryStorageUtility>();
        string before = store.ExportInventoryData();

        store.BackupInventoryData("a");
        store.ClearInventoryData();
        // The operands run from left to right, so HasInventoryData also shows that the refused
        // import stored nothing. No backup was made under the name b.
        Assert.False(store.ImportInventoryData("{ not json") || store.HasInventoryData() || store.RestoreInventoryData("b"));
        Assert.True(store.RestoreInventoryData("a"));
        Assert.Equal(before, store.ExportInventoryData());
    }
}
