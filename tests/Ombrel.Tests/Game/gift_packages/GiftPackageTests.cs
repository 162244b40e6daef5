/*
 * Plays gift packages through a running game, from the newbie pop-up, the adverts and the cards of
 * the menu to what a claim pays, stores and announces, and checks the readers of the table, its
 * JSON fallback and the stored states. Each test starts a Playtest or a TestApp of its own first,
 * since the model, the system and the stock that it reads belong to the game then running. Tests
 * change that game by clicks, or by altering the model's packages in place, and then compare
 * coins, held items and stored markers. Those that relaunch tell what was stored from what was
 * only held in memory.
 */
using Ombrel.Playtesting;

namespace Ombrel.Tests;

public sealed class GiftPackageTests
{
    /// <summary>
    /// These ids have to match rows of the shipped tables, as the tests count on those packages'
    /// rewards and group. Starter and Advanced share the group "weapons", where Advanced shows only
    /// once Starter is met, by a claim or by owning what it gives.
    /// </summary>
    private const string Newbie = "gift_01_newbie";
    private const string Starter = "gift_02_weapon_starter";
    private const string Advanced = "gift_03_weapon_advanced";
    private const string Ammunition = "gift_07_infinite_bullets";

    /// <summary>
    /// Looked up at each use and not kept, so that after a relaunch it is the model that the game
    /// then holds.
    /// </summary>
    private static GiftPackageModel Model => Game.Model<GiftPackageModel>();

    private static GiftPackageSystem Gifts => Game.System<GiftPackageSystem>();

    private static string[] Visible => [.. Model.GetVisiblePackages().Select(package => package.packageId)];

    /// <summary>A player who has not seen the newbie pop-up yet. By now the menu's other pop-ups wait beneath it.</summary>
    private static Playtest AtNewbiePopUp() => new Playtest(new PlaytestOptions
    {
        Prepare = () =>
        {
            // The marker goes last, so that it is absent when the game starts, whatever the call
            // before it stored; with it in place the pop-up would not open.
            Playtest.MarkTutorialDone();
            Prefs.Secure.Remove("ZANTH_GIFT_ONCE_" + Newbie);
        },
    }).WaitFor("btn_DirectClaim").Wait(1.5f);

    [Fact]
    public void TheNewbiePopUpStaysUntilClaimedAndNeverComesBack()
    {
        using var game = AtNewbiePopUp();
        // While the package can still be claimed, the pop-up offers no way out but the claim.
        Assert.False(game.CanClick("GiftPackageDetailPanel/btn_Close"));
        game.Click("btn_DirectClaim").Click("收下");
        // The package brings the sunflower, the peashooter and weapon_g45; weapon_doctor was held
        // before. Sorting keeps the check free of the order in which items were added.
        Assert.Equal(["plant_peashooter", "plant_sunflower", "weapon_doctor", "weapon_g45"], Stock.Inventory.HeldIds().Order());

        // With the package states gone, only the marker of the one-time claim, stored apart from
        // them, can still keep the pop-up away after the relaunch.
        Game.Utility<GiftPackageStorageUtility>().ClearPackageStates();
        game.Relaunch().WaitFor("MainPanel").Wait(1);
        Assert.Null(Panels.Get<GiftPackageDetailPanel>());
    }

    [Fact]
    public void ARefusedNewbieClaimLeavesAWayOut()
    {
        using var game = AtNewbiePopUp();
        // This is the list that the claim itself reads, so emptying it makes the claim refuse.
        // Only then does the close button, which was blocked before, have to work.
        Model.GetPackageRewards(Newbie).Clear();
        game.Click("btn_DirectClaim").WaitFor("礼包没有奖励", 1).Click("GiftPackageDetailPanel/btn_Close");
        // A refusal must not use up the claim.
        Assert.True(Model.CanClaimPackage(Newbie));
    }

    [Fact]
    public void ThreeAdvertsAcrossARelaunchPayOnceAndBringOnTheNextPackage()
    {
        using var game = Playtest.AtMainMenu();
        Assert.DoesNotContain(Advanced, Visible);
        GiftPackageDetailPanel.Open(Starter);
        game.Click("GiftPackageDetailPanel/btn_WatchAd").WatchAdvert();

        // A flash that is restarted while the hint is dark must not leave it so.
        var panel = Panels.Get<GiftPackageDetailPanel>()!;
        // Called twice in a row on purpose: the second call interrupts the first one's flash.
        panel.RefreshUIWithFlash();
        panel.RefreshUIWithFlash();
        game.Wait(4);
        // By now the flash is over, and the hint has to be fully opaque again.
        Assert.Equal(1, panel.m_HintText!.Alpha);

        // The relaunch falls between the second advert and the third, so the count of adverts has
        // to come from storage.
        game.Click("GiftPackageDetailPanel/btn_WatchAd").WatchAdvert().Relaunch().SettleAtMainMenu();
        int coins = Stock.Coins;
        GiftPackageDetailPanel.Open(Starter);
        // "x2/3" proves that both earlier adverts were kept. The third completes the package, and
        // the panel then claims and closes without a click on a claim button.
        game.WaitFor("x2/3", 1).Click("GiftPackageDetailPanel/btn_WatchAd").WatchAdvert().WaitUntilGone("GiftPackageDetailPanel").SettleAtMainMenu();

        // The panel claimed by itself, once, and marked the package for good.
        Assert.Equal((coins + 100, 1), (Stock.Coins, Stock.Inventory.FindItem("weapon_mp5")!.Count));
        // The marker outlives the package states, which is why it is checked by itself.
        Assert.Equal(1, Prefs.Secure.GetInt(GiftPackageStorageUtility.PACKAGE_ONCE_CLAIM_KEY_PREFIX + Starter, 0));
        Assert.Contains(Advanced, Visible);
        Assert.DoesNotContain(Starter, Visible);
    }

    [Fact]
    public void APackageEarnedOnItsCardIsClaimedOnceFromItsPanel()
    {
        using var game = Playtest.AtMainMenu();
        // Narrows the carousel to one group, where only Starter's card is visible at first, so the
        // clicks on "GiftCard" below can only reach that package.
        SceneObject.FindComponent<GiftPackageViewController>()!.SetCurrentGroup("weapons");
        game.Step();
        // The card's label follows the adverts: "观看广告 1/3", then "观看广告 2/3", and "可领取" after the
        // third. Unlike the panel, the card does not claim by itself at the end.
        for (int advert = 1; advert <= 3; advert++)
            game.Click("GiftCard/btn_GiftAdvert").WatchAdvert().WaitFor(advert < 3 ? $"观看广告 {advert}/3" : "可领取", 1).Wait(3);
        game.SettleAtMainMenu();
        // Read after the adverts and before the claim, so that the difference below is the
        // package's reward alone.
        int coins = Stock.Coins;

        game.Click("GiftCard/txt_Description").WaitFor("GiftPackageDetailPanel");
        // The package was earned on the card, so its panel has to offer the claim at once and no
        // longer ask for adverts.
        Assert.True(game.CanClick("btn_DirectClaim"));
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("点击观看广告即可解锁"));
        game.Click("btn_DirectClaim").WaitUntilGone("GiftPackageDetailPanel").WaitFor("收下").Click("收下").SettleAtMainMenu();
        Assert.Equal((coins + 100, 1, 1), (Stock.Coins, Model.GetPackageState(Starter)!.claimedTimes, Stock.Inventory.FindItem("weapon_mp5")!.Count));
    }

    [Fact]
    public void ALevelGiftPaysOnceAndItsDuplicateBecomesCoins()
    {
        using var game = Playtest.AtMainMenu();
        // Owned before the gift arrives, so that the same weapon in the gift is a repeat.
        Stock.Own("weapon_500");
        // The gift hangs on the level reached, and the stored level is read at the relaunch, which
        // then pays it without a click on a claim.
        Prefs.Secure.SetString(LevelModel.CURRENT_LEVEL_ID_KEY, "Level_004");
        game.Relaunch().WaitFor("礼包奖励：近战大师礼包").Wait(3);
        Assert.NotNull(Panels.Get<VipRewardShowcasePanel>());
        Assert.True(game.CanClick("UIItemResultPanel/btn_Close"));
        game.SettleAtMainMenu().Relaunch().SettleAtMainMenu();
        // The second relaunch must pay nothing more, or the coins would exceed 110. A repeat of
        // weapon_500 alone is worth 10 coins, as the claim into a full inventory below shows.
        Assert.Equal((110, 1), (Stock.Coins, Stock.Inventory.FindItem("plant_gourdguardian")!.Count));
    }

    [Fact]
    public void AClaimIntoAFullInventoryIsRefusedWholeAndTheItemsWaitInThePackage()
    {
        using var game = AtNewbiePopUp();
        var inventory = Stock.Inventory;
        // Gives the package coins as well, so that a claim that paid the coins before finding the
        // inventory full would show.
        Model.GetPackageConfig(Newbie)!.coinReward = 50;
        // Room for two of the package's three new items.
        inventory.ExpandCapacity(inventory.UsedCapacity.Value + 2 - inventory.Capacity.Value);
        var (coins, held) = (Stock.Coins, inventory.HeldIds());
        var announced = new List<object>();
        // Both kinds of event go into one list: it has to stay empty through the refusal and hold
        // one of each after the claim that succeeds.
        Game.Listen<GiftPackageClaimedEvent>(claimed => announced.Add(claimed));
        Game.Listen<GiftPackageStateChangedEvent>(changed => announced.Add(changed));

        game.Click("btn_DirectClaim").WaitFor("背包已满，腾出空位后再来领取", 1).Wait(0.5f);
        // Nothing may be paid in part: coins, claim count, items, marker and events all stand as
        // before, although two of the three items would have fitted.
        Assert.Equal((coins, 0), (Stock.Coins, Model.GetPackageState(Newbie)!.claimedTimes));
        Assert.Equal(held, inventory.HeldIds());
        Assert.Equal(0, Prefs.Secure.GetInt(GiftPackageStorageUtility.PACKAGE_ONCE_CLAIM_KEY_PREFIX + Newbie, 0));
        Assert.Empty(announced);
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("领取成功") || text.Contains("未能放入背包"));
        Assert.True(Model.CanClaimPackage(Newbie));

        // Two free places and this one make three, just enough for the new items, so the same
        // button now succeeds.
        inventory.ExpandCapacity(1);
        game.Click("btn_DirectClaim").Click("收下");
        Assert.Equal(["plant_peashooter", "plant_sunflower", "weapon_doctor", "weapon_g45"], inventory.HeldIds().Order());
        Assert.Equal((coins + 50, 2), (Stock.Coins, announced.Count));
    }

    [Fact]
    public void ARepeatAndAnUnknownItemNeedNoRoomAndTheUnknownOneIsToastedAndLeftOut()
    {
        using var game = Playtest.AtMainMenu();
        (Stock.Coins, var rewards) = (0, Model.GetPackageRewards(Newbie));
        // Owned before the inventory is filled, so that weapon_500 has its place and the claim
        // meets it as a repeat.
        Stock.Own("weapon_500");
        Stock.FillInventory();
        // The list is the model's own, so changing it in place changes what the claim pays.
        rewards.Clear();
        rewards.AddRange(GiftPackageTableLoaderUtility.ParseRewards("weapon_500:1;plant_mystery:1"));
        Gifts.ClaimPackage(Newbie);

        game.WaitFor("plant_mystery未能放入背包", 1).WaitFor("获得 1 种物品", 1).Click("收下");
        // The 10 coins are for the repeated weapon; the unknown plant pays nothing, yet the claim
        // counts as made.
        Assert.Equal((10, 1), (Stock.Coins, Model.GetPackageState(Newbie)!.claimedTimes));
    }

    /// <summary>
    /// A line whose id names no shop item is paid as the start says: in coins, when its id is no plant's or weapon's, and JSON cut short
    /// among them, which is read as entries of id and count; else not at all, with a toast.
    /// </summary>
    [Theory]
    [InlineData("Plant_Sunflower:3", 3, "so the claim pays 3 coins in its place")]
    [InlineData("""[{"itemId":"plant_sunflower","itemCount":1},{"itemId":"weapon_g45","itemCount":1}""", 1, "so the claim pays 1 coin in its place")]
    [InlineData("plant_mystery:1", 0, "so the claim gives nothing for it, and tells the player \"plant_mystery未能放入背包\"")]
    public void ALineThatNamesNoShopItemIsPaidAsTheStartSays(string cell, int coins, string said)
    {
        using var game = Playtest.AtMainMenu();
        (Stock.Coins, var rewards) = (0, Model.GetPackageRewards(Newbie));
        var held = Stock.Inventory.HeldIds();
        rewards.Clear();
        rewards.AddRange(GiftPackageTableLoaderUtility.ParseRewards(cell));
        // The sentence is made from the cell's first entry. "Plant_Sunflower:3" differs from the
        // shop's id in case alone, is not matched, and becomes 3 coins.
        Assert.EndsWith(said, GiftPackageSystem.WhenNoShopItem(GiftPackageTableLoaderUtility.ParseRewards(cell)[0]));
        Gifts.ClaimPackage(Newbie);

        if (coins == 0)
            game.WaitFor("plant_mystery未能放入背包", 1);
        Assert.Equal(coins, Stock.Coins);
        // Whatever is paid, an id without a shop item never reaches the inventory.
        Assert.Equal(held, Stock.Inventory.HeldIds());
    }

    /// <summary>
    /// An entry that the claim cannot give as written is paid as the start's line of its cell says: the shipped newbie cell cut short
    /// of its "]" is one entry of the JSON's pieces, paid as 1 coin; a count below 1 puts nothing into the inventory, with a toast,
    /// and still unlocks the plant; so does a JSON entry without its count; one without its id is paid in coins.
    /// </summary>
    [Theory]
    [InlineData("""[{"itemId":"plant_sunflower","itemCount":1},{"itemId":"plant_peashooter","itemCount":1},{"itemId":"weapon_g45","itemCount":1}""",
        1, null, "the claim pays 1 coin in place of all that it lists")]
    [InlineData("plant_sunflower:0;coin_5:-5", 0, "向日葵未能放入背包", "gives plant_sunflower a count of 0, which the inventory does not take, " +
        "so the claim gives none of it and tells the player that it was not put into the inventory, though the plant or weapon that it names is unlocked all the same")]
    [InlineData("""[{"itemId":"plant_sunflower"},{"itemId":"","itemCount":2}]""", 2, "向日葵未能放入背包", "has an entry without its itemId and no coin reward, so the claim pays 2 coins in its place")]
    public void AnEntryThatTheClaimCannotGiveAsWrittenIsPaidAsTheStartSays(string cell, int coins, string? toast, string said)
    {
        using var game = Playtest.AtMainMenu();
        (Stock.Coins, var rewards) = (0, Model.GetPackageRewards(Newbie));
        var held = Stock.Inventory.HeldIds();
        var shop = Game.Model<ShopModel>();
        // Locked first, so that an unlock made by the claim can be seen.
        shop.GetContent("plant_sunflower")!.IsUnlocked = false;
        // Keeps the shipped table's first two lines, the header and the one under it, and adds a
        // single newbie row. The cell is quoted with its own quotes doubled, as CSV needs, or the
        // commas of the JSON would split it.
        var table = Resources.LoadText(GiftPackageTableLoaderUtility.CSV_FILE_PATH)!.Split('\n')[..2]
            .Append($"{Newbie},新手礼包,,0,1,true,true,0,,,,false,\"{cell.Replace("\"", "\"\"", StringComparison.Ordinal)}\",,,,0");
        Assert.Contains(GiftPackageTableLoaderUtility.Layout.Read(string.Join('\n', table)).Faults, fault => fault.Problem.EndsWith(said, StringComparison.Ordinal));
        rewards.Clear();
        rewards.AddRange(GiftPackageTableLoaderUtility.ParseRewards(cell));
        Gifts.ClaimPackage(Newbie);

        if (toast != null)
            game.WaitFor(toast, 1);
        Assert.Equal(coins, Stock.Coins);
        Assert.Equal(held, Stock.Inventory.HeldIds());
        // The cases with a toast are those where plant_sunflower is read as an id, so a toast and
        // an unlock go together. The cut JSON never yields that id, and the plant stays locked.
        Assert.Equal(toast != null, shop.GetContent("plant_sunflower")!.IsUnlocked);
    }

    [Theory]
    [InlineData("infiniteBullet", "已激活无限子弹", 99999)]
    [InlineData("InfiniteBullet x1", "特殊效果已激活", 0)]
    public void TheCardClaimsAnEarnedPackageAndItsToastTellsTheTruth(string data, string toast, int bullets)
    {
        using var game = Playtest.AtMainMenu();
        Model.GetPackageConfig(Ammunition)!.customEventData = data;
        Model.ClaimPackage(Newbie);
        Model.UnlockPackage(Ammunition);
        // The model was changed directly, so the list is told to build its cards anew.
        SceneObject.FindComponent<GiftPackageViewController>()!.RefreshPackageList();

        // The carousel has to bring the last card round.
        game.WaitUntil(() => game.CanClick("GiftCard/btn_Claim"), 8).Wait(1).Click("GiftCard/btn_Claim").WaitFor(toast, 1).Step(2);
        // The event's text has to match as a whole, though not in case: "InfiniteBullet x1" gives
        // no bullets, and its toast names none.
        Assert.Equal(bullets, Game.Model<BulletModel>().BulletCount.Value);
        Assert.DoesNotContain("无限子弹礼包", SceneObject.FindComponents<GiftPackageItem>().Select(card => card.NameText!.Text));
    }

    [Fact]
    public void AGroupTurnsAmongItsOwnPackagesOnly()
    {
        using var game = Playtest.AtMainMenu();
        // Without its prerequisite Advanced stands beside Starter from the start, which gives the
        // group two cards to turn between.
        Model.GetPackageConfig(Advanced)!.prerequisitePackageId = "";
        var list = SceneObject.FindComponent<GiftPackageViewController>()!;
        list.SetCurrentGroup("weapons");
        game.Step();
        Assert.Equal([Starter, Advanced], list.Content!.Children.Select(card => card.Get<GiftPackageItem>()!.PackageId));
        // With two cards the scroll position rounds to 0 for the first and 1 for the second. The
        // waits add up: the second card shows at 4.2 seconds, and the first again 3 seconds later.
        float PositionAfter(float seconds)
        {
            game.Wait(seconds);
            return MathF.Round(list.ScrollView!.NormalizedPosition.X);
        }

        Assert.Equal([1f, 0f], [PositionAfter(4.2f), PositionAfter(3)]);
    }

    [Fact]
    public void OwningEverythingHidesAPackageAndMeetsItAsAPrerequisite()
    {
        using var app = TestApp.InScene();
        Stock.Own("weapon_bison");
        // Holding weapon_bison alone does not meet Starter, so nothing follows it yet; weapon_mp5
        // then completes it without any claim, which hides Starter and brings on Advanced.
        Assert.Null(Model.GetNextPackageInGroup("weapons", Starter));
        Stock.Own("weapon_mp5");
        Assert.Equal(Advanced, Assert.Single(Model.GetDefaultShowPackages("weapons")).packageId);
        Assert.Equal(Advanced, Model.GetNextPackageInGroup("weapons", Starter)!.packageId);
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 7)]
    [InlineData(2, 1)]
    public void WithoutTheTableTheJsonServesAndWithoutBothTheBuiltInPackage(int filesRemoved, int packages)
    {
        using var resources = TemporaryFolder.WithResources();
        // The files go in the order in which they are tried: with none or only the table removed,
        // seven packages are read, and with both gone one is left. They must be gone before the
        // app starts and reads them.
        foreach (string file in ((string[])["Data/GiftPackageConfig.csv", "Config/GiftPackageConfig.json"]).Take(filesRemoved))
            File.Delete(resources.PathOf(file));
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });

        Assert.Equal(packages, Gifts.GetAllPackageInfos().Count);
        // The built-in package is left out of these checks. The banner is asked for with ".png"
        // added, so that a path with the extension is covered as well as one without.
        Assert.All(Model.GetActivePackages().Where(package => package.packageId != "daily_gift_001"), package =>
        {
            Assert.NotNull(GiftPackageDisplay.LoadPicture(package.thumbnailPath));
            Assert.NotNull(GiftPackageDisplay.LoadPicture(package.bannerPath + ".png"));
            Assert.All(package.rewards, line => Assert.NotNull(GiftPackageModel.ResolveShopItem(Stock.Shop, line.itemId)));

            // Such a package would be claimed again every time the menu opens.
            Assert.False(package is { maxClaimTimes: <= 0, unlockAtLevel: > 0 }, package.packageId);
        });
    }

    [Fact]
    public void AStoredStateIsReadLenientlyAndAnOldClaimEarnsItsMarker()
    {
        using var app = TestApp.InScene();
        var storage = Game.Utility<GiftPackageStorageUtility>();
        // Of two entries with one id the later wins, hence 2 claims, and a date that cannot be
        // read becomes DateTime.MinValue without spoiling the rest of the entry.
        Prefs.Secure.SetString("GiftPackageStates", """
            {"packageStates":[{"packageId":"p","claimedTimes":1},{"packageId":"p","claimedTimes":2,"lastClaimTime":"garbage","isUnlocked":true}]}
            """);
        var state = Assert.Single(storage.LoadPackageStates()!).Value;
        Assert.Equal((2, DateTime.MinValue, true), (state.claimedTimes, state.lastClaimTime, state.isUnlocked));

        // A claim recorded under the tutorial's key counts too: "p" is found in the first store,
        // "q" in this one, and "r" in neither.
        Prefs.Secure.SetString("ZANTH_TUTORIAL_GiftPackageStates", """{"packageStates":[{"packageId":"q","claimedTimes":1}]}""");
        Assert.Equal([true, true, false], ((string[])["p", "q", "r"]).Select(storage.IsPackageOnceClaimed));
        // With both stores removed, "q" can only be known from a marker that the check above wrote
        // when it found the old claim.
        Prefs.Secure.Remove("GiftPackageStates");
        Prefs.Secure.Remove("ZANTH_TUTORIAL_GiftPackageStates");
        Assert.True(storage.IsPackageOnceClaimed("q"));

        // A damaged save gives every package a fresh state: the newbie package is open again, the others locked.
        Prefs.Secure.SetString("GiftPackageStates", "{broken");
        Model.ReloadPackageStatesFromStorage();
        Assert.Equal([Newbie], Model.PackageStates.Value.Values.Where(fresh => fresh.isUnlocked).Select(fresh => fresh.packageId));
    }

    [Fact]
    public void TableHeadersAndCellsAreReadAsTheyStand()
    {
        using var app = new TestApp();
        // The line under the header is skipped. In row a the unreadable advert count becomes 3,
        // while a claim limit of 0 is kept; in row b the empty limit becomes 1. Row c has six
        // cells for seven columns and is dropped.
        var packages = GiftPackageTableLoaderUtility.ParsePackageConfigs(CsvDocument.Parse("""
            礼包ID,横幅图,RequiredAdCount,IsActive,IsNewbiePackage,MaxClaimTimes,Note
            -,-,-,-,-,-,-
            a,UI/a,abc,Y,YES,0,x
            b,UI/b,2,否,no,,
            c,UI/c,1,1,0,1
            """));
        Assert.Equal(["a UI/a 3 True True 0", "b UI/b 2 False False 1"],
            packages.Select(package => $"{package.packageId} {package.bannerPath} {package.requiredAdCount} {package.isActive} {package.isNewbiePackage} {package.maxClaimTimes}"));
        // A header that spells the id column "packageid" gives no packages.
        Assert.Empty(GiftPackageTableLoaderUtility.ParsePackageConfigs(CsvDocument.Parse("packageid\n-\na\n")));
    }

    [Theory]
    [InlineData("""[{"packageId":"a"},{"packageId":"b","isActive":true}]""", "a False 0|b True 0")]
    [InlineData("""  {"packages":[{"packageId":"a","maxClaimTimes":1}]}  """, "a False 1")]
    [InlineData("""{"packages":[]}""", "")]
    [InlineData("""{ "packages":[{"packageId":"a"}]}""", "daily_gift_001 True 1")]
    [InlineData("""{"packages":5}""", "daily_gift_001 True 1")]
    [InlineData("""{"packages":[{""", "daily_gift_001 True 1")]
    public void TheJsonFallbackTakesAnArrayOrAWrapperAndElseTheBuiltInPackage(string text, string packages)
    {
        using var app = new TestApp();
        // Fields left out read as inactive and 0 claims. Space around the whole text does no harm,
        // but a space after the wrapper's brace leads to the built-in package, as do a wrapper
        // without an array and broken JSON. An empty array is valid and gives no packages.
        var read = new GiftPackageConfigLoaderUtility().ParseConfigFromJson(text);
        Assert.Equal(packages, string.Join('|', read.Select(package => $"{package.packageId} {package.isActive} {package.maxClaimTimes}")));
    }

    [Theory]
    [InlineData("plant_a:1;coin_100:100", "plant_a 1 Plant Common|coin_100 100 Material Common")]
    [InlineData("weapon_x:2:植物:SSR:Gun:desc", "weapon_x 2 Plant SSR")]
    [InlineData("weapon_x:2:0:SSR:Gun", "weapon_x 2 Weapon Common")]
    [InlineData("gem:abc;gem;;", "gem 1 Material Common")]
    [InlineData("""[{"itemId":"weapon_x","itemCount":3}]""", "weapon_x 3 Weapon Common")]
    [InlineData("[gem:4", "[gem 4 Material Common")]
    public void RewardCellsAreReadInEveryForm(string cell, string lines)
    {
        using var app = new TestApp();
        // Type and rarity are taken from the cell only when all six fields are there; with five,
        // the type follows from the id's prefix and the rarity is Common. A cell that opens with
        // "[" but is not JSON is read as plain text, and the bracket stays in the id.
        var rewards = GiftPackageTableLoaderUtility.ParseRewards(cell);
        Assert.Equal(lines, string.Join('|', rewards.Select(line => $"{line.itemId} {line.itemCount} {line.itemType} {line.itemRarity}")));
    }
}
