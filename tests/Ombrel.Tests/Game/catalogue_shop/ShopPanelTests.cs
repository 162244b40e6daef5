/*
 * Plays the shop as a player would, by clicking cards and windows in a Playtest, and checks coins,
 * inventory, texts and open panels. A large part follows VIP levels, which owe both a reward and
 * limited shop items that may have to wait for room in the inventory. The helpers raise and lapse
 * levels by watched adverts and a moved clock, and gather events and toasts into lists that keep
 * filling after they are returned. A gathering helper must therefore be called before the step
 * whose events it is to record. OpeningCounter replaces the interface root's guard to count how
 * often a panel is opened.
 */
using Ombrel.Playtesting;
using static Ombrel.Tests.Stock;

namespace Ombrel.Tests;

public class ShopPanelTests
{
    private const string Gourd = "plant_gourdguardian";
    private const string Corn = "plant_cornwarrior";

    /// <summary>The reward of VIP 1.</summary>
    private const string Uzi = "weapon_uzi";

    /// <summary>
    /// ToastsSaying compares this text for full equality, so it must match the game's wording to
    /// the last character.
    /// </summary>
    private const string RewardWaits = "背包已满，VIP1级奖励将在腾出空位后发放";

    /// <summary>The limited items of VIP 1, 2 and 4, and of VIP 3, which a jump in the tests goes over.</summary>
    private const string CornItem = "shop_plant_cornwarrior", EagleItem = "shop_weapon_deserteagle", VectorItem = "shop_weapon_vector",
        UltraItem = "shop_plant_ultrapeashooter";

    /// <summary>Seconds after which the next advert is sure to be loaded.</summary>
    private const float AdvertReload = 6f;

    [Fact]
    public void OneCoinShortIsARedPriceAToastAndNothingSpent()
    {
        using var game = Playtest.AtMainMenu();
        // The Peashooter costs 100. The coins are set before the shop opens, so the card is drawn
        // with 99 in hand.
        Coins = 99;
        game.Click("btn_Shop");
        Assert.Equal(new Color(1, 0, 0, 1), Card(Peashooter).buyCoinButtonText!.Color);

        game.Click(Card(Peashooter).buyCoinButton).WaitFor("没有足够金币", 1);
        Assert.Equal((99, false), (Coins, Inventory.HasItem(Peashooter)));
    }

    [Fact]
    public void ANameAndADescriptionThatAnEditedTableMakesLongKeepTheirLineAndTheirSizeOnTheCard()
    {
        using var resources = TemporaryFolder.WithResources();
        resources.ReplaceLine("ShopItems", 3,
            "shop_plant_peashooter,豌豆射手豌豆射手豌豆射手,稳稳吐出豆子的可靠射手，稳稳吐出豆子的可靠射手，稳稳吐出豆子,plant_peashooter,100,1,false,1,1,true,0,plant_peashooter,A");
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });
        game.Click("btn_Shop").Wait(1);

        // Made smaller, the name stood apart from its neighbours; wrapped, the description ran on under the price buttons.
        foreach (var label in (Label[])[Card(Peashooter).nameText!, Card(Peashooter).descriptionText!])
        {
            Assert.Equal(1, label.LineCount);
            // A height of one line at the label's font size shows that the text is neither wrapped
            // nor scaled down; half a unit is allowed for rounding.
            Assert.Equal(label.FontSize * label.LineHeight, label.TextSize.Y, 0.5f);
            Assert.False(label.Overflows);
        }
    }

    [Fact]
    public void ANameAndADescriptionThatAnEditedTableMakesVeryLongLeaveTheShopsWindowsAndToastsOnScreen()
    {
        using var resources = TemporaryFolder.WithResources();
        // 400 characters for the name and 11 times 100, so 1100, for the description.
        string name = new('长', 400), description = string.Concat(Enumerable.Repeat("稳稳吐出豆子的可靠射手", 100));
        resources.ReplaceLine("ShopItems", 3, $"shop_plant_peashooter,{name},{description},plant_peashooter,100,1,false,1,1,true,0,plant_peashooter,A");
        // The shop item and the plant each carry a name and a description, so both tables are
        // changed to lengthen the texts of the purchase and of the upgrade.
        resources.ReplaceLine("Plants", 3, $"plant_peashooter,{name},{description},A,10,plant_peashooter");
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });
        Coins = 1000;

        // The description ran on off the screen, and took with it the window's close button and its ways to pay.
        game.Click("btn_Shop").Wait(1).Click(Card(Peashooter).cardButton).Wait(0.5f);
        Assert.Empty(ScreenReader.ClippedTexts());
        Assert.True(game.CanClick("UIAdWatchPanel/btn_Close"));
        // Once the plant is bought and the gift window closed, the same card opens the upgrade
        // instead of the purchase.
        game.Click("btn_CoinButton").WaitFor("收下", 2).Click("收下").Wait(0.5f);
        game.Click(Card(Peashooter).cardButton).Wait(0.5f).Click("btn_CoinUpgrade").Wait(0.5f);
        Assert.Equal(2, Game.Model<ShopModel>().GetContent(Peashooter)!.CurrentLevel);

        // The toast that names the plant ran off both sides of the screen.
        var toasts = SceneObject.FindComponents<Toast>().Select(toast => toast.messageText).Where(text => text.PlainText.StartsWith("升级成功")).ToList();
        // Without this the loop below would pass when no toast was found.
        Assert.NotEmpty(toasts);
        Assert.Empty(ScreenReader.ClippedTexts());
        // Both edges are checked: a centred text that is too wide leaves the screen on the left as
        // well as on the right.
        foreach (var place in toasts.Select(text => text.UiRect.ScreenRect))
            Assert.True(place.X >= 0 && place.X + place.Width <= Screen.Width, $"{place} leaves a screen {Screen.Width} wide");
        Assert.DoesNotContain(toasts, text => text.Overflows);
    }

    [Fact]
    public void BuyingUnlockingUpgradingAndEquippingAllSurviveARelaunch()
    {
        using var game = Playtest.AtMainMenu();
        // 100 coins pay for the purchase and 100 for the rise to level 2, leaving 0. Level 3 is
        // then paid with an advert.
        Coins = 200;
        game.Click("btn_Shop").Click(Card(Peashooter).buyCoinButton).Click("收下");
        game.Click(Card(Peashooter).buyCoinButton).WaitFor("攻击力: 20 -> 23", 1).Click("btn_CoinUpgrade");
        game.Click(Card(Peashooter).adButton).Click("btn_AdUpgrade").WatchAdvert();
        Assert.Equal(("lv.3", 0), (Card(Peashooter).levelText!.Text, Coins));

        // The Gourd needs two adverts. The first is watched before the relaunch and the second
        // after it, so the unlock succeeds if the count of 1 was saved.
        game.Wait(AdvertReload).Click(Card(Gourd).adButton).Click("btn_WatchAd").WatchAdvert().WaitFor("1/2", 1);
        game.Relaunch().SettleAtMainMenu().Click("btn_Shop").Click(Card(Gourd).adButton).Click("btn_WatchAd").WatchAdvert();
        // That was the third advert, which also earns the first VIP level.
        game.Click("VipUpgradePanel/btn_Close").Click("ShopUnlockNotificationPanel/btn_Confirm").Click("收下");
        game.WaitUntil(() => Card(Gourd).Get<ShopItemFlashEffect>() is { IsFlashing: true }, 1);

        // The first click on the locked slot leads to an advert that opens it; the second opens
        // the choice of plants.
        game.Wait(AdvertReload).Click("UIShopPanel/btn_Close").Click("btn_StartBattle").Click("PlantSlot#3").WatchAdvert().Click("PlantSlot#3");
        game.Click(SceneObject.FindComponents<ItemSelectEntry>().Single(entry => entry.itemId == Peashooter).equipButton);
        game.Relaunch();
        // The slot is the third, PlantSlot#3 on the screen and index 2 in the model.
        Assert.True(Inventory.FindItemInSlot(SlotKind.Plant, 2) is { Id: Peashooter, Level: 3 });
        Assert.True(Inventory.HasItem(Gourd) && Game.Model<EquipSlotManager>().IsPlantSlotUnlocked(2));
    }

    /// <summary>
    /// An owned plant's advert button leads to the upgrade window, one not owned leads to the
    /// unlock window, and both must recover.
    /// </summary>
    [Theory]
    [InlineData(Peashooter, "btn_AdUpgrade")]
    [InlineData(Sunflower, "btn_WatchAd")]
    public void TheAdvertButtonWorksAgainAfterASkipOrARefusal(string contentId, string button)
    {
        using var game = Playtest.AtMainMenu();
        Own(Peashooter);
        game.Click("btn_Shop").Click(Card(contentId).adButton).Click(button).SkipAdvert();
        // The next advert is still loading, so this request is refused.
        game.Click(button).WaitFor("广告准备中，请稍后重试", 1).Wait(AdvertReload).WaitFor("0/1", 1);
        game.Click(button).WatchAdvert().WaitUntilGone(button, 1);
    }

    [Fact]
    public void AnAdvertUnlockWaitsForRoomInTheInventory()
    {
        using var game = Playtest.AtMainMenu();
        FillInventory();
        // The advert is watched in full but the plant finds no place, so the unlock is earned and
        // not yet delivered.
        game.Click("btn_Shop").Click(Card(Sunflower).adButton).Click("btn_WatchAd").WatchAdvert().Click("UIAdWatchPanel/btn_Close");
        Assert.False(Inventory.HasItem(Sunflower));

        Inventory.ExpandCapacity(1);
        // The same button now offers to collect the plant, without a second advert.
        game.Click(Card(Sunflower).adButton).Click("领取");
        Assert.True(Inventory.HasItem(Sunflower));
    }

    [Fact]
    public void ADoubleClickOnAnUpgradeUpgradesOnceAndOpensNothingBeneath()
    {
        using var game = Playtest.AtMainMenu();
        Own(Peashooter);
        // Enough for several upgrades, so a second one could not fail merely for lack of coins.
        Coins = 10_000;
        game.Click("btn_Shop");
        var open = Panels.All.Select(panel => panel.Name).ToList();
        game.Click(Card(Peashooter).buyCoinButton).WaitFor("btn_CoinUpgrade", 1);
        // The place is taken while the button is there. The clicks then go to that point of the
        // screen, whatever lies there once the window has closed.
        var upgrade = game.Reach("btn_CoinUpgrade");
        game.ClickAt(upgrade).Wait(0.1f).ClickAt(upgrade).Wait(0.5f);
        Assert.Equal("lv.2", Card(Peashooter).levelText!.Text);
        // The same panels as before the window opened, so the second click did not reach the card
        // beneath.
        Assert.Equal(open, Panels.All.Select(panel => panel.Name));

        // Once the double click is over, the card beneath takes clicks again.
        game.ClickAt(upgrade).Wait(0.5f);
        Assert.NotEqual(open, Panels.All.Select(panel => panel.Name));
    }

    [Fact]
    public void AVipLevelNamesWhatItUnlocksAndARiseBackAfterALapseUnlocksNothingAgain()
    {
        using var game = Playtest.AtMainMenu();
        game.Click("btn_Shop");
        Game.Run(new UpgradeVipCommand(1));
        game.WaitFor("VIP1级解锁了玉米战士！", 1).WaitFor("新商品解锁！", 1);
        game.Click("VipUpgradePanel/btn_Close").Click("ShopUnlockNotificationPanel/btn_Confirm").Click("收下").Wait(4);
        // Taken after the first unlock has been paid out, so that any coins given for a duplicate
        // on the way back would show.
        int coins = Coins;

        LapseAndRiseBackToVip1(game);
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("解锁了") || text.Contains("转换为"));
        Assert.Null(Panels.Get<ShopUnlockNotificationPanel>());
        Assert.Equal((coins, 1), (Coins, Inventory.FindItem(Corn)!.Count));
    }

    /// <summary>
    /// Follows one limited item from refusal to delivery: no unlock text, no notification and no
    /// unlocked content while it waits, and all of them once there is room.
    /// </summary>
    [Fact]
    public void AVipItemThatFindsNoRoomIsNeitherUnlockedNorAnnouncedAndComesWithinASecondOfRoom()
    {
        using var game = Playtest.AtMainMenu();
        FillInventory();
        game.Click("btn_Shop");
        // Listening starts before the level rises, so an unlock announced too early would be
        // recorded.
        var unlocked = UnlocksHeard();
        Game.Run(new UpgradeVipCommand(1));
        game.WaitFor("背包已满，玉米战士将在腾出空位后发放", 1).Wait(0.5f);
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("解锁了玉米战士"));
        var privileges = Panels.Get<VipUpgradePanel>()!.PrivilegeDescriptionText!;
        Assert.DoesNotContain("解锁商品", privileges.Text);
        Assert.Null(Panels.Get<ShopUnlockNotificationPanel>());
        Assert.False(Inventory.HasItem(Corn) || Item(Corn).Content!.IsUnlocked);
        game.Wait(3);
        int coins = Coins;
        // The shop's card says what keeps the item back, not a level that the player has already reached.
        Panels.Open<UIShopPanel>();
        Assert.Contains("腾出空位后发放", game.VisibleTexts);
        Assert.DoesNotContain("升级到VIP1解锁", game.VisibleTexts);

        // Room for the corn, and for the level's reward, which waited too.
        Inventory.ExpandCapacity(2);
        // The wait of 1.1 seconds is the promised second with a small margin.
        game.WaitFor("VIP1级解锁了玉米战士！", 1.1f);
        Assert.True(Inventory.HasItem(Corn) && Item(Corn).Content!.IsUnlocked);
        Assert.StartsWith("1.解锁商品：玉米战士", privileges.Text);
        game.Wait(3);
        // One entry after three more seconds: the delivery is not repeated, and the unchanged
        // coins show that no duplicate was turned into money.
        Assert.Equal([(1, CornItem)], unlocked);
        Assert.Equal((coins, 1), (Coins, Inventory.FindItem(Corn)!.Count));

        // What came once is owed no more, even when the player throws it away.
        Game.Run(new RemoveItemFromInventoryCommand(Corn));
        game.Wait(1.1f);
        Assert.False(Inventory.HasItem(Corn));
        Assert.Equal([(1, CornItem)], unlocked);
    }

    [Fact]
    public void AVipItemThatAnEditedTableStacksComesOnceAClickMakesRoomBesideAFullStackOfItAfterARelaunch()
    {
        using var resources = TemporaryFolder.WithResources();
        // The corn with no limit to its purchases, so that it stacks.
        resources.ReplaceLine("ShopItems", 10, "shop_plant_cornwarrior,玉米战士,抛出玉米，砸得敌人发晕,plant_cornwarrior,1200,0,false,1,0,false,1,plant_cornwarrior,SS");
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });
        Own(Peashooter, Sunflower);
        // A full stack of 99 takes no more, so one further corn needs a place of its own although
        // the player already holds the item.
        Inventory.AddItem(Item(Corn).ToInventoryItem(99), 99, autoShowUI: false);
        FillInventory();
        Game.Run(new UpgradeVipCommand(1));
        game.WaitFor("背包已满，玉米战士将在腾出空位后发放", 1).Wait(3);

        game.Relaunch().SettleAtMainMenu();
        var unlocked = UnlocksHeard();
        // Two places: the first goes to the level's reward, the second to the corn.
        game.Click("btn_Inventory").Wait(1);
        Drop(Peashooter).Wait(1.1f).Click("收下");
        Drop(Sunflower).Click("UIInventoryPanel/btn_Close").WaitFor("新商品解锁！", 1.1f);
        Assert.Equal([(1, CornItem)], unlocked);
        // The 99 from before plus the one from the VIP level, spread over two stacks.
        Assert.Equal(100, Inventory.Items.Value.Where(item => item.Id == Corn).Sum(item => item.Count));

        // Single makes the test fail when the plant is shown on no card or on more than one.
        Playtest Drop(string plant) => game.Click(SceneObject.FindComponents<InventoryItemView>().Single(card => card.GetItemData()?.Id == plant).dropButton);
    }

    [Fact]
    public void AfterALapseAndARelaunchAWaitingRewardComesWithRoomAndAWaitingItemOnceItsLevelIsHeldAgain()
    {
        using var game = AtVip2WithAFullInventory();
        var vip = Game.Model<VipModel>();
        // The clock is moved by the time that VIP 2 lasts, and the short wait lets the game notice
        // it. The player drops one level, not to 0.
        game.MoveClock(TimeSpan.FromHours(vip.GetVipLevel(2)!.DowngradeTimeHours)).Wait(1.5f);
        Assert.Equal(1, vip.CurrentVipLevel.Value);

        game.Relaunch().SettleAtMainMenu();
        var claimed = ClaimsHeard();
        var unlocked = UnlocksHeard();
        int coins = Coins;
        // One place more than VIP 1 owes: the eagle of VIP 2 waits for the player to stand there again.
        Inventory.ExpandCapacity(4);
        game.Wait(1.1f);
        (int, string)[] rewards = [(1, Uzi), (2, "plant_boomtree")];
        // The reward of VIP 2 is paid although that level has been lost, whereas its limited item
        // is not.
        Assert.Equal(rewards, claimed);
        Assert.Equal([(1, CornItem)], unlocked);
        game.Wait(3);
        // The daily reward is 100 coins at VIP 1 and 180 at VIP 2, which shows that the lapse
        // lowers the privileges too.
        Assert.Equal((false, 100), (Inventory.HasItem("weapon_deserteagle"), Game.Model<OutGameCoinModel>().DailyRewardAmount.Value));

        RiseFrom(game, 1);
        game.Wait(3);
        // The rise back delivers the eagle and repeats neither the corn nor the two rewards.
        Assert.Equal([(1, CornItem), (2, EagleItem)], unlocked);
        Assert.Equal(rewards, claimed);
        Assert.Equal((coins, 180), (Coins, Game.Model<OutGameCoinModel>().DailyRewardAmount.Value));
    }

    [Fact]
    public void AVipRewardThatFindsNoRoomStaysOpenThroughARelaunchAndComesWithinASecondOfRoom()
    {
        using var game = Playtest.AtMainMenu();
        FillInventory();
        var told = ToastsSaying(RewardWaits, game);
        List<int> refused = [];
        Game.Listen<VipLevelRewardClaimFailedEvent>(failed => refused.Add(failed.Level));
        Game.Run(new UpgradeVipCommand(1));
        game.Wait(3.5f);
        Game.Run(new ClaimVipLevelRewardCommand(1));
        // One failure after 3.5 seconds of waiting and one claim by command: a waiting reward does
        // not pile up failure events.
        Assert.Equal([1], refused);
        Assert.Equal((1, false), (told.Count, Inventory.HasItem(Uzi)));

        game.Relaunch().SettleAtMainMenu();
        Assert.True(Game.Model<VipModel>().CanClaimLevelReward(1));
        // One notice for each run of the game. The set goes on collecting across the relaunch, so
        // 2 includes the one from before it.
        Assert.Equal(2, told.Count);
        List<(int, string)> claimed = [];
        Game.Listen<VipLevelRewardClaimedEvent>(claim => claimed.Add((claim.Level, string.Join(";", claim.Rewards))));
        Inventory.ExpandCapacity(1);
        game.Wait(1.1f);
        Assert.True(Inventory.HasItem(Uzi));
        Assert.Equal([(1, Uzi)], claimed);
        Assert.False(Game.Model<VipModel>().CanClaimLevelReward(1));
    }

    [Fact]
    public void ARiseBackWhileTheRewardStillWaitsForRoomPaysTheLevelsItemNoSecondTime()
    {
        using var game = Playtest.AtMainMenu();
        // Room for the corn, none for the reward.
        Inventory.ExpandCapacity(Inventory.UsedCapacity.Value + 1 - Inventory.Capacity.Value);
        game.Click("btn_Shop");
        Game.Run(new UpgradeVipCommand(1));
        game.WaitFor("VIP1级解锁了玉米战士！", 1).WaitFor(RewardWaits, 1);
        game.Click("VipUpgradePanel/btn_Close").Click("ShopUnlockNotificationPanel/btn_Confirm").Click("收下").Wait(4);
        int coins = Coins;

        LapseAndRiseBackToVip1(game);
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("解锁了") || text.Contains("转换为"));
        Assert.Null(Panels.Get<ShopUnlockNotificationPanel>());
        // The open reward must not make the level look new, which would pay the corn again or turn
        // it into coins.
        Assert.Equal((coins, 1, false), (Coins, Inventory.FindItem(Corn)!.Count, Inventory.HasItem(Uzi)));

        Inventory.ExpandCapacity(1);
        game.Wait(1.1f);
        Assert.True(Inventory.HasItem(Uzi));
    }

    [Fact]
    public void RewardsOfLevelsLeftBehindWhileTheyWaitedForRoomComeOnceRoomIsMadeButNotThoseOfLevelsJumpedOver()
    {
        using var game = AtVip2WithAFullInventory();
        var vip = Game.Model<VipModel>();
        // Goes from VIP 2 straight to VIP 4, so the player never stands at VIP 3.
        Game.Run(new UpgradeVipCommand(4));
        game.Wait(1.5f);

        game.Relaunch().SettleAtMainMenu();
        var claimed = ClaimsHeard();
        // Three places for the three rewards owed. Rewards go before limited items, so these
        // places are used up by them.
        Inventory.ExpandCapacity(3);
        game.Wait(1.1f);
        (int, string)[] owed = [(1, Uzi), (2, "plant_boomtree"), (4, "plant_icelotus")];
        Assert.Equal(owed, claimed);
        game.Wait(3);
        Assert.Equal(owed, claimed);
        // The jump to VIP 4 went over VIP 3, whose reward is not owed.
        Assert.Equal(owed.Select(row => row.Item2), new[] { Uzi, "plant_boomtree", "weapon_M98", "plant_icelotus" }.Where(Inventory.HasItem));

        // Nor are its items; those of the levels below that the player stood at come, as those of the level held.
        var unlocked = UnlocksHeard();
        // One place more than the three items owed, so the missing plant of VIP 3 cannot be put
        // down to a full inventory.
        Inventory.ExpandCapacity(4);
        game.Wait(1.1f);
        Assert.Equal([(1, CornItem), (2, EagleItem), (4, VectorItem)], unlocked);
        Assert.False(Inventory.HasItem("plant_ultrapeashooter"));
    }

    /// <summary>
    /// Adds one entry per event, with the level and its rewards joined by semicolons. A level
    /// claimed twice would therefore appear twice, and the order of the claims is kept.
    /// </summary>
    private static List<(int, string)> ClaimsHeard()
    {
        List<(int, string)> claimed = [];
        Game.Listen<VipLevelRewardClaimedEvent>(claim => claimed.Add((claim.Level, string.Join(";", claim.Rewards))));
        return claimed;
    }

    /// <summary>
    /// Records unlocks in the same way as ClaimsHeard records claims; several items unlocked
    /// together share one entry.
    /// </summary>
    private static List<(int, string)> UnlocksHeard()
    {
        List<(int, string)> unlocked = [];
        Game.Listen<VipLimitedItemsUnlockedEvent>(unlock => unlocked.Add((unlock.VipLevel, string.Join(";", unlock.UnlockedItems))));
        return unlocked;
    }

    /// <summary>Every toast with this text from now on, each counted once however long it stays.</summary>
    private static HashSet<Toast> ToastsSaying(string text, Playtest game)
    {
        HashSet<Toast> seen = [];
        // Looks after every step of the game, so a toast that comes and goes within a longer wait
        // is still caught. The set is empty until the game has stepped.
        game.Stepped += () => seen.UnionWith(SceneObject.FindComponents<Toast>().Where(toast => toast.messageText.Text == text));
        return seen;
    }

    /// <summary>Waits out VIP 1 and watches the adverts that earn it again.</summary>
    private static void LapseAndRiseBackToVip1(Playtest game)
    {
        var vip = Game.Model<VipModel>();
        // The time comes from the level's own data, so a change to the VIP table needs none here.
        // The wait gives the game a moment to act on the moved clock.
        game.MoveClock(TimeSpan.FromHours(vip.GetVipLevel(1)!.DowngradeTimeHours)).Wait(1.5f);
        Assert.Equal(0, vip.CurrentVipLevel.Value);
        RiseFrom(game, 0);
        Assert.Equal(1, vip.CurrentVipLevel.Value);
    }

    /// <summary>Rises to VIP 2 with no room in the inventory, so that the rewards of both levels wait, as the player is told.</summary>
    private static Playtest AtVip2WithAFullInventory()
    {
        var game = Playtest.AtMainMenu();
        // The inventory is filled before the first rise; otherwise the reward of VIP 1 would be
        // delivered at once and nothing would wait.
        FillInventory();
        RiseFrom(game, 0);
        // The notice for VIP 1 is awaited before the next rise, so that both rewards are known to
        // be pending in turn.
        game.WaitFor(RewardWaits, 1);
        RiseFrom(game, 1);
        Assert.Equal(2, Game.Model<VipModel>().CurrentVipLevel.Value);
        return game;
    }

    /// <summary>Watches the adverts that a level asks for to rise from it.</summary>
    private static void RiseFrom(Playtest game, int level) => WatchAdverts(game, Game.Model<VipModel>().GetVipLevel(level)!.RequiredAdCount);

    /// <summary>
    /// Sends the event of a rewarded advert without showing one, so no button or loading time is
    /// involved. Three adverts take 3 times 1.1 plus 0.5, so 3.8 seconds of play.
    /// </summary>
    private static void WatchAdverts(Playtest game, int count)
    {
        for (int advert = 0; advert < count; advert++)
        {
            game.Wait(1.1f);
            Game.Send(new AdWatchEvent(AdWatchEvent.Reward));
        }
        game.Wait(0.5f);
    }

    [Fact]
    public void AFirstRiseToALevelWhoseItemIsHeldFromElsewhereStillPaysItAsCoins()
    {
        using var game = Playtest.AtMainMenu();
        // The corn is held before the level is first reached, so the VIP item arrives as a
        // duplicate.
        Own(Corn);
        int coins = Coins;
        Game.Run(new UpgradeVipCommand(1));
        game.WaitFor("不可重复道具玉米战士已拥有，转换为", 1);
        // The level's item is still owed on a first rise, so it is paid in coins and the count
        // stays at 1. After a lapse the same rise pays nothing.
        Assert.True(Coins > coins);
        Assert.Equal(1, Inventory.FindItem("plant_cornwarrior")!.Count);
    }

    [Fact]
    public void EachCardShowsItsState()
    {
        using var game = Playtest.AtMainMenu();
        Own(Peashooter, Gourd, "plant_cornwarrior");
        // Level 10 is the top, which must hide the coin button of an owned plant.
        Inventory.FindItem(Gourd)!.Level = 10;
        // Being limited in time takes the coin button from the Sunflower; the Chomper, equally not
        // owned, keeps its own.
        Item(Sunflower).IsLimitedTime = true;
        game.Click("btn_Shop");

        (string Id, string Level, bool Coins, bool Vip)[] states =
        [
            (Peashooter, "lv.1", true, false),
            (Gourd, "lv.10", false, false),
            (Sunflower, "未获得", false, false),
            ("plant_chomper", "未获得", true, false),
            ("plant_cornwarrior", "lv.1", true, false),
            ("plant_ultrapeashooter", "未获得", false, true),
        ];
        // Builds the same tuples from the cards on screen and compares them together, so a failure
        // shows every card's state and not just the first wrong one.
        Assert.Equal(states, states.Select(state => (state.Id, Card(state.Id).levelText!.Text,
            Card(state.Id).buyCoinButton!.Owner.ActiveSelf, Card(state.Id).vipRequirementBanner!.ActiveSelf)));
    }

    /// <summary>
    /// Each button is tried without the guide and at the guide's step for its screen, since a click
    /// that both the button and the guide answer would open the panel twice.
    /// </summary>
    [Theory]
    [InlineData("btn_Shop", "UIShopPanel/img_AddCoin", typeof(CoinPanel), MainMenuTutorialStep.None)]
    [InlineData("btn_Shop", "UIShopPanel/img_AddCoin", typeof(CoinPanel), MainMenuTutorialStep.OpenShop)]
    [InlineData("btn_StartBattle", "UIBattlePanel/img_AddCoin", typeof(BulletPanel), MainMenuTutorialStep.None)]
    [InlineData("btn_StartBattle", "UIBattlePanel/img_AddCoin", typeof(BulletPanel), MainMenuTutorialStep.OpenBattle)]
    public void AnAddButtonOpensItsPanelOnceInOrOutOfTheGuide(string screen, string button, Type panel, MainMenuTutorialStep guide)
    {
        using var game = Playtest.AtMainMenu();
        if (guide != MainMenuTutorialStep.None)
        {
            // The shop guide must count as not completed before the phase and step are set to put
            // the player in the middle of it.
            Prefs.Plain.Remove(TutorialCenter.ShopTutorialCompletedKey);
            var tutorial = Game.Model<TutorialModel>();
            (tutorial.CurrentPhase.Value, tutorial.MainMenuStep.Value) = (TutorialPhase.StepB, guide);
        }

        game.Click(screen).Wait(0.5f);
        // Installed after the screen is open, so that the count starts with the click on the add
        // button.
        var openings = OpeningCounter.Install(panel);
        game.Click(button).Wait(0.5f);

        Assert.Equal(1, openings.Count);
        // SingleOrDefault throws if two such panels are open and gives null if there is none.
        Assert.NotNull(Panels.All.SingleOrDefault(open => open.GetType() == panel));
    }

    /// <summary>
    /// The first upgrade costs 100, so 99 coins leave the plant at level 1, and the guide must end
    /// even so.
    /// </summary>
    [Theory]
    [InlineData(100, 2)]
    [InlineData(99, 1)]
    public void TheGuidedUpgradeEndsWhetherOrNotItCanBePaid(int coins, int level)
    {
        using var game = Playtest.AtMainMenu();
        Own(Peashooter);
        Coins = coins;
        Prefs.Plain.Remove(TutorialCenter.ShopTutorialCompletedKey);
        TutorialCenter.Instance.StartShopTutorial();
        // Three steps forward bring the guide to the point where the upgrade window is opened.
        for (int step = 1; step < 4; step++)
            TutorialCenter.Instance.NextShopTutorialStep();
        bool isCompleted = false;
        Game.Listen<UpgradePanelTutorialCompletedEvent>(_ => isCompleted = true);

        var panel = Panels.Open<UIUpgradePanel>(new UIUpgradePanelData(Peashooter))!;
        game.Wait(1);
        // In the guide the advert button is blocked in both cases. The close button is open from
        // the start when the player cannot pay, as there would be no other way out.
        Assert.Equal((false, level == 1), (panel.adUpgradeButton!.Interactable, panel.closeButton!.Interactable));
        // With 99 coins the upgrade cannot go through, so the click is an attempt whose result is
        // judged by the level below.
        game.TryClick("btn_CoinUpgrade");
        game.Click("UIUpgradePanel/btn_Close");

        Assert.Equal((true, level), (isCompleted, Inventory.FindItem(Peashooter)!.Level));
    }

    /// <summary>Stands in for the interface root's guard, letting every panel through and counting the openings of one.</summary>
    private sealed class OpeningCounter : Component, IPanelGuard
    {
        private Type? m_Panel;

        public int Count { get; private set; }

        public static OpeningCounter Install(Type panel)
        {
            // The UIRoot is removed at once, before the counter is added, so that the two do not
            // act as guards side by side.
            Panels.Root.Get<UIRoot>()?.DestroyNow();
            var counter = Panels.Root.Add<OpeningCounter>();
            counter.m_Panel = panel;
            return counter;
        }

        /// <summary>
        /// Counts a request for exactly this type under any operation. A count shows that an
        /// opening was asked for, not that the panel is on screen, which is why the test also looks
        /// through the open panels.
        /// </summary>
        public bool Allows(Type panel, string operation)
        {
            if (panel == m_Panel)
                Count++;
            return true;
        }
    }
}
