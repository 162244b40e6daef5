/*
 * Checks the rules behind coins, daily claims, adverts and VIP levels, and how damaged records of
 * them are read. The rule tests run in a plain developer scene, send commands and events, call
 * Rules.Tick themselves where the result must not wait for the periodic one, and read the models
 * back. The tests of saved records write them before a start, through a relaunch or Prepare,
 * because a record is read when the game starts. Some of these also edit the VIP table in a folder
 * of their own and put it back later to see what has been kept.
 */
using System.Globalization;

namespace Ombrel.Tests;

public class WalletAndVipRuleTests
{
    private const string Scene = FrameDeveloperScene.Name;

    private static OutGameCoinModel Wallet => Game.Model<OutGameCoinModel>();
    private static VipModel Vip => Game.Model<VipModel>();
    private static VipSystem Rules => Game.System<VipSystem>();

    /// <summary>The enciphered store of the one copy of the save kept aside in <paramref name="data"/>.</summary>
    private static Dictionary<string, object> Kept(TemporaryFolder data) =>
        SaveState.Decode(File.ReadAllBytes(data.PathOf("save.json.damaged-1")), File.ReadAllBytes(data.PathOf("save.key")))!.Secure;

    [Fact]
    public void TheBalanceNeitherGoesBelowZeroNorWraps()
    {
        using var game = Playtest.InScene(Scene);
        Wallet.AddCoins(100);
        Wallet.AddCoins(-5);
        // Of 100 coins, spending 0 and spending 101 are refused and 60 goes through, which leaves
        // 40. The addition of -5 before has changed neither the balance nor the total.
        Assert.Equal([false, false, true], new[] { 0, 101, 60 }.Select(Wallet.SpendCoins));
        game.Relaunch(Scene);
        Assert.Equal((40, 100), (Wallet.CoinAmount.Value, Wallet.TotalEarnedOutGameCoins.Value));

        // 40 plus the largest int would wrap to a negative number; balance and total have to stop
        // at the largest value instead.
        Wallet.AddCoins(int.MaxValue);
        Assert.Equal((int.MaxValue, int.MaxValue), (Wallet.CoinAmount.Value, Wallet.TotalEarnedOutGameCoins.Value));
    }

    [Theory]
    [InlineData("", 40)]
    [InlineData(",\"OwedCoins\":30", 70)]
    [InlineData(",\"OwedCoins\":-5", 40)]
    public void CoinsLeftOwedByAnEarlierRunArePaidAtTheNextStartOnce(string owed, int coins)
    {
        using var game = Playtest.InScene(Scene);
        Prefs.Secure.SetString("OutGameCoinData", $"{{\"OutGameCoins\":40,\"TotalEarnedOutGameCoins\":100,\"DailyRewardAmount\":5{owed}}}");
        // The first relaunch pays what is owed and the second must find the debt cleared, or it
        // would pay again.
        game.Relaunch(Scene).Relaunch(Scene);
        // The total rises by the same sum as the balance, which keeps them 60 apart: 40 and 100
        // without a debt, 70 and 130 with 30 owed. A negative debt takes nothing away and is
        // cleared as well.
        Assert.Equal((coins, coins + 60, 5, 0), (Wallet.CoinAmount.Value, Wallet.TotalEarnedOutGameCoins.Value, Wallet.DailyRewardAmount.Value, Wallet.OwedCoins.Value));
    }

    /// <summary>
    /// A zero, a text that is no number, and a number that fits a long but lies beyond the last
    /// tick a DateTime can hold. None of them may bar the first claim.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("soon")]
    [InlineData("9000000000000000000")]
    public void TheFreeClaimOpensEveryEightHoursWhateverWasStored(string stamp)
    {
        using var game = Playtest.InScene(Scene);
        Prefs.Plain.SetString(ClaimFreeCoinCommand.LastFreeClaimTicksKey, stamp);
        Game.Run(new ClaimFreeCoinCommand(200));
        // After 50 minutes 7 hours and 10 minutes are left, so this claim is refused, and the
        // message rounds the rest up to 8 hours.
        game.Relaunch(Scene).MoveClock(TimeSpan.FromMinutes(50));
        Game.Run(new ClaimFreeCoinCommand(200));
        // 50 and 430 minutes make 480, exactly the eight hours, so the third claim is the second
        // one paid: 400 coins in all.
        game.WaitFor("还需等待约8小时", 1).MoveClock(TimeSpan.FromMinutes(430));
        Game.Run(new ClaimFreeCoinCommand(200));
        Assert.Equal(400, Wallet.CoinAmount.Value);
    }

    [Fact]
    public void DailyCoinsPayOnceACalendarDay()
    {
        using var game = Playtest.InScene(Scene);
        // The tick puts the day's amount in place, without which there is nothing to claim.
        Rules.Tick();
        Assert.True(Rules.ClaimDailyReward());
        game.Relaunch(Scene);
        Assert.False(Rules.ClaimDailyReward());
        // Moves to the coming midnight and not by 24 hours, since the calendar day decides and not
        // the time since the last claim.
        game.MoveClock(WallClock.Now.Date.AddDays(1) - WallClock.Now);
        Assert.True(Rules.ClaimDailyReward());
        Assert.Equal(2 * Vip.GetDailyOutGameCoins(), Wallet.CoinAmount.Value);
    }

    [Fact]
    public void AdvertsRaiseTheLevelEvenDuringAPauseAndOnlyRewardedOnesCount()
    {
        using var game = Playtest.InScene(Scene);
        // Game time stands still from here on, and the advert count must not depend on it.
        Time.Scale = 0;
        for (var i = 0; i < Vip.GetVipLevel(0)!.RequiredAdCount; i++)
        {
            // A second advert straight after the first is taken as a repeat, so the passes are
            // kept more than a second apart.
            game.Wait(1.1f);
            // Three events a pass, one of which counts: the full-screen advert is no rewarded one,
            // and the second reward comes too soon. With three adverts needed, three passes give
            // level 1 with a count of 0; counting the repeats would carry adverts over into the
            // new level.
            Game.Send(new AdWatchEvent(AdWatchEvent.FullScreen));
            Game.Send(new AdWatchEvent(AdWatchEvent.Reward));
            Game.Send(new AdWatchEvent(AdWatchEvent.Reward));
        }

        Rules.Tick();
        Assert.Equal((1, 0), (Vip.CurrentVipLevel.Value, Vip.CurrentLevelAdCount.Value));
        var row = Vip.GetCurrentVipLevel()!;
        // IncludedItems holds shop ids, which are translated to inventory ids first, while Rewards
        // already holds inventory ids.
        var granted = row.IncludedItems.Select(id => Game.Model<ShopModel>().GetShopItem(id)!.InventoryId).Concat(row.Rewards);
        Assert.All(granted, id => Assert.True(Game.Model<InventoryModel>().HasItem(id), id));
    }

    [Fact]
    public void ALongAbsenceCostsOneLevelAndNothingIsGrantedTwice()
    {
        using var game = Playtest.InScene(Scene);
        Game.Run(new UpgradeVipCommand(1));
        Game.Run(new UpgradeVipCommand(2));
        Assert.True(Game.Utility<VipStorageUtility>().LoadVipData()!.VipLevels[2].IsRewardClaimed);
        // The listeners come after both upgrades, whose grants are rightful; whatever is heard
        // from here on would be a second one.
        List<object> grants = [];
        Game.Listen<VipLimitedItemsUnlockedEvent>(e => grants.Add(e));
        Game.Listen<VipLevelRewardClaimedEvent>(e => grants.Add(e));
        Game.Listen<VipUpgradeEvent>(e => grants.Add(e));

        // No row of the table holds a level 6, so the command has to leave the player at level 2.
        Game.Run(new UpgradeVipCommand(6));
        // A reset during isolation must stay out of the stored record. Reading the record again
        // afterwards brings back level 2 and its claimed rewards.
        TutorialIsolationContext.Enable();
        Vip.ResetVipData();
        TutorialIsolationContext.Disable();
        Vip.ReloadVipDataFromStorage();
        Rules.Tick();
        Assert.Equal(2, Vip.CurrentVipLevel.Value);

        // Ninety days cover more than one level's span. Two ticks follow, and the level still
        // falls by one in total, not by one for each span or tick.
        game.MoveClock(TimeSpan.FromDays(90));
        Rules.Tick();
        Rules.Tick();
        Assert.Equal(1, Vip.CurrentVipLevel.Value);
        Assert.Empty(grants);
    }

    [Fact]
    public void ACountedAdvertIsAnnouncedAgainWithItsFiguresAndALapseSendsNoDowngrade()
    {
        using var game = Playtest.InScene(Scene);
        Game.Run(new UpgradeVipCommand(2));
        // Leaves the player one advert short of level 3, so that the next one raises the level.
        Vip.AddAdCount(Vip.GetVipLevel(2)!.RequiredAdCount - 1);
        List<object> heard = [];
        Game.Listen<AdWatchEvent>(e => heard.Add(e));
        Game.Listen<VipLevelChangedEvent>(e => heard.Add((e.OldLevel, e.NewLevel)));
        Game.Listen<VipDowngradeEvent>(e => heard.Add(e));

        // Any advert but a splash or a full-screen one counts, and is heard again with the level and count it led to.
        var advert = new AdWatchEvent("skipable_reward_ad");
        game.Wait(1.1f);
        Game.Send(advert);
        // The order shows the nesting: the level changes first, the announcement with the figures
        // follows, and the original event reaches this late listener last. One change of level
        // also shows that the announcement is not itself counted as another advert.
        Assert.Equal(new object[] { (2, 3), new AdWatchEvent(AdWatchEvent.Reward, 1, 3, 0), advert }, heard);

        heard.Clear();
        // The lapse is heard as a change from 3 to 2 without a VipDowngradeEvent. The command that
        // follows goes from 2 to 1 and sends one, and its repetition changes nothing and is not
        // heard.
        game.MoveClock(TimeSpan.FromHours(Vip.GetVipLevel(3)!.DowngradeTimeHours));
        Rules.Tick();
        Game.Run(new DowngradeVipCommand(1));
        Game.Run(new DowngradeVipCommand(1));
        Assert.Equal(new object[] { (3, 2), (2, 1), new VipDowngradeEvent(2, 1, Vip.TotalActivatedTime.Value) }, heard);
    }

    [Fact]
    public void ALevelRewardIsClaimedOnceAndAnEmptyOneIsReportedAsAFailure()
    {
        using var game = Playtest.InScene(Scene);
        List<(string, int)> heard = [];
        Game.Listen<VipLevelRewardClaimedEvent>(e => heard.Add(("claimed", e.Level)));
        Game.Listen<VipLevelRewardClaimFailedEvent>(e => heard.Add(("failed", e.Level)));

        // Level 0 fails for want of a reward, and level 1 because it is not reached yet. The
        // upgrade then claims level 1 by itself, so the command after it fails, and the tick adds
        // nothing.
        Game.Run(new ClaimVipLevelRewardCommand(0));
        Game.Run(new ClaimVipLevelRewardCommand(1));
        Game.Run(new UpgradeVipCommand(1));
        Game.Run(new ClaimVipLevelRewardCommand(1));
        Rules.Tick();
        Assert.Equal([("failed", 0), ("failed", 1), ("claimed", 1), ("failed", 1)], heard);
        // The empty reward is marked as claimed although it was reported as a failure.
        Assert.True(Vip.GetVipLevel(0)!.IsRewardClaimed);
    }

    /// <summary>
    /// A saved level that no row of the table holds is read as the nearest level below it that the table holds, never one above
    /// whose reward and limited items were not earned, and a figure beyond its field's range as the nearest end of it. It is told once, with the save as it stood kept aside once, and
    /// written back: the daily coins are that level's, and an advert still raises it where a row lies above it. A level that an edited
    /// table dropped, not one below nothing or beyond the field, comes back once the table holds it again.
    /// </summary>
    [Theory]
    [InlineData("-1", "", 0, false, 1)]
    [InlineData("-2147483649", "", 0, false, 1)]
    [InlineData("2147483648", "", 5, false, 5)]
    [InlineData("99", "", 5, true, 5)]
    [InlineData("3", "3|4|5", 2, true, 2)]
    [InlineData("3", "3", 2, true, 2)]
    [InlineData("3", "2|3", 1, true, 1)]
    public void ASavedLevelThatNoRowHoldsIsReadAsTheNearestThatOneHoldsToldOnceAndLeavesTheWayUp(string saved, string dropped, int level, bool isKept, int risen)
    {
        using TemporaryFolder resources = TemporaryFolder.WithResources(), data = new();
        string table = resources.PathOf("Data/VipTable.csv");
        string[] rows = File.ReadAllLines(table);
        // Drops rows by their first cell, the level, and keeps the two heading lines whatever they
        // hold. An empty list of dropped levels splits into one empty text.
        File.WriteAllLines(table, rows.Where((row, line) => line < 2 || !dropped.Split('|').Contains(row.Split(',')[0])));
        string record = "";
        void Edit()
        {
            // Kept in a variable because it holds the clock's ticks, and the copy put aside is
            // later compared with it word for word. The count of 50 exceeds what a level asks for,
            // so a single advert is enough to raise it.
            record = $"{{\"CurrentVipLevel\":{saved},\"CurrentLevelAdCount\":50,\"TotalAdCount\":60,\"LastAdWatchTimeTicks\":{WallClock.Now.Ticks}}}";
            Prefs.Secure.SetString(VipStorageUtility.VIP_DATA_KEY, record);
        }

        using var game = Playtest.AtMainMenu(new PlaytestOptions { DataDirectory = data.Path, ResourceDirectory = resources.Path, Prepare = Edit });
        string why = isKept ? "（VIP表中没有这一级，表中补回后照旧）" : "";
        game.WaitFor($"存档中的“VIP数据”有误：VIP等级为 {saved}{why}，已改为 {level}，其余各项照旧，当时的整份存档已另存为 save.json.damaged-1", 1);
        // The log has to tell of the mend in one line, however often the record is read during the
        // start.
        Assert.Single(game.Watch.Lines, line => line.Contains("of the save"));
        Assert.Equal(level, Vip.CurrentVipLevel.Value);
        Rules.Tick();
        Assert.Equal(Vip.GetVipLevel(level)!.DailyOutGameCoins, Wallet.DailyRewardAmount.Value);
        Assert.True(Wallet.DailyRewardAmount.Value > 0);
        game.Wait(1.1f);
        Game.Send(new AdWatchEvent(AdWatchEvent.Reward));
        // An advert leads to the next level and never past a gap: from 0 to 1, but with row 3
        // missing the player stays at 2 although 4 and 5 are there. At 5 there is no row above.
        Assert.Equal(risen, Vip.CurrentVipLevel.Value);

        // The first start wrote the mended record back, so this one finds nothing to mend, tells
        // nothing and makes no further copy.
        game.Relaunch().SettleAtMainMenu().Wait(1);
        Assert.False(game.Sees("存档中的"));
        Assert.DoesNotContain(game.Watch.Lines, line => line.Contains("of the save"));
        Assert.Equal(risen, Vip.CurrentVipLevel.Value);
        Assert.Equal(["save.json.damaged-1"], Directory.GetFiles(data.Path, "*.damaged-*").Select(Path.GetFileName));
        Assert.Equal(record, Kept(data)[VipStorageUtility.VIP_DATA_KEY]);

        File.WriteAllLines(table, rows);
        game.Relaunch().SettleAtMainMenu();
        // With the table whole again, a saved 3 whose row had been dropped returns as 3. The 99
        // does not, as no row ever held it, and a level below nothing or beyond the field stays at
        // what the advert made of it.
        Assert.Equal(isKept && dropped.Length > 0 ? int.Parse(saved) : risen, Vip.CurrentVipLevel.Value);
        Assert.Empty(Directory.GetFiles(data.Path, "*.damaged-2"));
    }

    /// <summary>
    /// A level passed on the way up whose reward and limited item still waited for room keeps them while an edited table lacks its row:
    /// once the table holds it again, both are granted as they would have been.
    /// </summary>
    [Fact]
    public void ALevelThatAnEditedTableDroppedKeepsWhatItStillOwes()
    {
        using TemporaryFolder resources = TemporaryFolder.WithResources(), data = new();
        string table = resources.PathOf("Data/VipTable.csv");
        string[] rows = File.ReadAllLines(table);
        // Takes out level 3 alone; the saved level 4 still has its row, so the level itself needs
        // no mending.
        File.WriteAllLines(table, rows.Where(row => !row.StartsWith("3,", StringComparison.Ordinal)));
        void Edit()
        {
            long now = WallClock.Now.Ticks;
            // Neither row says that its reward was claimed. Level 3 also has a shop item waiting
            // for room, which is what must outlast the missing row.
            string Row(int level, string waiting) => $"{{\"Level\":{level},\"IsActive\":true,\"LastAdWatchTimeTicks\":{now},\"ItemsWaitingForRoom\":[{waiting}]}}";
            Prefs.Secure.SetString(VipStorageUtility.VIP_DATA_KEY,
                $"{{\"CurrentVipLevel\":4,\"LastAdWatchTimeTicks\":{now},\"VipLevels\":[{Row(3, "\"shop_plant_ultrapeashooter\"")},{Row(4, "")}]}}");
        }

        using var game = Playtest.AtMainMenu(new PlaytestOptions { DataDirectory = data.Path, ResourceDirectory = resources.Path, Prepare = Edit });
        // Gives the game time to tick and save while the table lacks the row, the moment at which
        // the record of level 3 could be lost.
        game.Wait(1.5f);
        File.WriteAllLines(table, rows);
        game.Relaunch().SettleAtMainMenu().Wait(1.5f);

        Assert.Equal(4, Vip.CurrentVipLevel.Value);
        Assert.True(Vip.GetVipLevel(3)!.IsRewardClaimed);
        // The waiting item was saved under its shop id and arrives under its inventory id; the
        // weapon was not among the waiting items and comes with the level's reward.
        Assert.All(new[] { "weapon_M98", "plant_ultrapeashooter" }, id => Assert.True(Game.Model<InventoryModel>().HasItem(id), id));
    }

    /// <summary>
    /// A figure beyond its field's range is told as the save held it, and read as none below nothing and as the largest above; two
    /// records mended at one start are told apart and kept aside in one copy, which holds both as they stood before either mend.
    /// </summary>
    [Fact]
    public void FiguresBeyondTheirRangeAreToldAsWrittenAndTwoRecordsMendedAtOneStartShareOneCopyOfTheSaveAsItStood()
    {
        using var data = new TemporaryFolder();
        // The first two figures lie one step beyond either end of an int. In the other record
        // 4294967296 would become 0 if it were cut to 32 bits, while -3 fits the field but is no
        // possible count.
        const string wallet = "{\"OutGameCoins\":-2147483649,\"TotalEarnedOutGameCoins\":2147483648,\"DailyRewardAmount\":50}";
        const string vip = "{\"CurrentVipLevel\":1,\"CurrentLevelAdCount\":4294967296,\"TotalAdCount\":-3}";
        using var game = Playtest.AtMainMenu(new PlaytestOptions
        {
            DataDirectory = data.Path,
            Prepare = () =>
            {
                Prefs.Secure.SetString("OutGameCoinData", wallet);
                Prefs.Secure.SetString(VipStorageUtility.VIP_DATA_KEY, vip);
            },
        });

        string copy = "，当时的整份存档已另存为 save.json.damaged-1";
        game.WaitFor($"存档中的“金币数据”有误：金币为 -2147483649，已改为 0；总获得金币为 2147483648，已改为 2147483647，其余各项照旧{copy}", 1)
            .WaitFor($"存档中的“VIP数据”有误：当前等级广告次数为 4294967296，已改为 2147483647；总广告次数为 -3，已改为 0，其余各项照旧{copy}", 1);
        Assert.Equal(["save.json.damaged-1"], Directory.GetFiles(data.Path, "*.damaged-*").Select(Path.GetFileName));
        // Both texts are as written above, so the copy was made before either record was mended; a
        // copy made between the two would hold one of them already changed.
        Assert.Equal((wallet, vip), (Kept(data)["OutGameCoinData"], Kept(data)[VipStorageUtility.VIP_DATA_KEY]));

        game.Relaunch().SettleAtMainMenu().Wait(1);
        Assert.DoesNotContain(game.Watch.Lines, line => line.Contains("of the save"));
        Assert.Equal((0, int.MaxValue, 0), (Wallet.CoinAmount.Value, Wallet.TotalEarnedOutGameCoins.Value, Vip.TotalAdCount.Value));
        Assert.Equal(["save.json.damaged-1"], Directory.GetFiles(data.Path, "*.damaged-*").Select(Path.GetFileName));
    }

    [Fact]
    public void TheVipTableSkipsWhatDoesNotParseAndKeepsTheRestInFileOrder()
    {
        // Apart from the rows that do not parse, the table mixes line ends, has an empty line, a
        // cell too many and a level that occurs twice.
        const string table = "Level,RequiredAdCount,DowngradeTimeHours,Description,DailyOutGameCoins,IncludedItems,Rewards\r\n" +
            "0,3,0,first,50,,\r\n" + // the second line of names is skipped whatever it holds
            "0,3,0,seed,50,,\r\n" +
            "1,five,1,bad count,1,,\r\n" +
            "2,5,1.5,leaf,100,shop_a|shop_b, plant_p;weapon_w,ignored\r\n" +
            "\r\n" +
            "3,1,1,too short\r\n" +
            "2,9,9,again,1,,\n";

        // A device whose language writes a point between thousands reads the table as any other.
        var language = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (language.NumberFormat.NumberDecimalSeparator, language.NumberFormat.NumberGroupSeparator) = (",", ".");
        (CultureInfo device, CultureInfo.CurrentCulture) = (CultureInfo.CurrentCulture, language);
        List<VipLevel> rows;
        // The culture outlasts the call, so it is put back even if the parsing throws; otherwise
        // later code in this run would read and write numbers in the foreign way.
        try
        {
            // Under this culture a point separates thousands, so a parser that followed the device
            // would take 1.5 for 15.
            rows = VipTableLoaderUtility.Parse(table);
        }
        finally
        {
            CultureInfo.CurrentCulture = device;
        }
        // Three of the lines remain. The bad count, the empty line and the short one are left out,
        // the surplus cell is ignored, and the second row of level 2 stays beside the first and
        // does not replace it.
        Assert.Equal(
            [(0, 3, 0f, "seed", 50, 0, 0), (2, 5, 1.5f, "leaf", 100, 2, 2), (2, 9, 9f, "again", 1, 0, 0)],
            rows.Select(row => (row.Level, row.RequiredAdCount, row.DowngradeTimeHours, row.Description, row.DailyOutGameCoins, row.IncludedItems.Count, row.Rewards.Count)));
        // Both | and ; separate ids, and the blank before plant_p is kept as part of the id.
        Assert.Equal(["shop_a", "shop_b", " plant_p", "weapon_w"], rows[1].IncludedItems.Concat(rows[1].Rewards));
    }
}
