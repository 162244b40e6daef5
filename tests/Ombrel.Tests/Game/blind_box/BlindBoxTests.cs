/*
 * Covers blind boxes from their tables to the result screen: weighted picks and guarantees,
 * payment, repeats turned into coins, the stored history, the cards and the tutorial's free draw.
 * The quick tests run a TestApp and call BlindBoxSystem, its storage or the commands directly; the
 * others click through the menu in a Playtest and often relaunch to see what was really saved.
 * Tests about tables change a temporary copy of the resources, which must be done before the game
 * starts on it. Many balances rest on one sum: coins before, less the price, plus ten for each
 * item that was not kept.
 */
using System.Text.RegularExpressions;
using Ombrel.Playtesting;

namespace Ombrel.Tests;

public sealed class BlindBoxTests
{
    private const string Plants = "plant_box_001";

    /// <summary>
    /// Looked up at each use, as is Draws below: after a relaunch, a reference held from before
    /// would belong to the earlier run.
    /// </summary>
    private static BlindBoxModel Model => Game.Model<BlindBoxModel>();

    private static BlindBoxSystem Draws => Game.System<BlindBoxSystem>();

    [Fact]
    public void PicksFollowTheWeightsAndEveryBoxKeepsItsGuaranteeAndItsTiers()
    {
        const int Picks = 20_000;
        using var app = TestApp.InScene();
        Assert.Equal(3, Model.BlindBoxConfigs.Value.Count(box => box.boxIcon != null));
        foreach (var box in Model.BlindBoxConfigs.Value)
        {
            var picks = Draws.CalculateRandomItems(box, Picks);
            foreach (var entry in box.items)
            {
                double expected = (double)Picks * entry.weight / box.items.Sum(item => item.weight);
                // The count may stray by four times the root of the expected one. An entry with a
                // tenth of the weight is expected 2000 times and may come 1822 to 2178 times; one
                // of weight 0 must not come at all.
                Assert.InRange(picks.Count(item => item.Id == entry.shopItemId), expected - 4 * Math.Sqrt(expected), expected + 4 * Math.Sqrt(expected));
            }

            for (int round = 0; round < 100; round++)
            {
                // A ten draw puts its guaranteed item first, whatever the history, here 0 to 99
                // earlier draws.
                var ten = Draws.ExecuteDraw(box, new() { totalDrawCount = round }, 10).items!;
                Assert.Equal(10, ten.Count);
                // Drawn items carry shop ids but the guarantee lists item ids, so the entry is
                // looked up to get from one to the other.
                Assert.Contains(box.items.First(entry => entry.shopItemId == ten[0].Id).itemId, box.guaranteedItems);
            }

            // The figures are draws already made before a single one. After 18 the next draw has
            // no guarantee, after 19 or 38 it is SS, and after 39, 59 or 99 it is SSR.
            // SingleOrDefault also fails the test if one draw had two guaranteed items.
            var pity = ((int[])[18, 19, 38, 39, 59, 99]).Select(before =>
                Draws.CalculateGuaranteedItems(box, new() { totalDrawCount = before }, 1).SingleOrDefault()?.Rarity ?? "none");
            Assert.Equal(["none", "SS", "SS", "SSR", "SSR", "SSR"], pity);
        }
    }

    /// <summary>Leaves the result as a crash or a power cut would: in the middle of its show, with nothing run or saved after the last frame.</summary>
    private const string HardKill = "kill";

    /// <summary>
    /// The cases leave the result by its close button, by its accept button, by no click at all and
    /// by a crash; the last two fill the inventory first, so that nothing can be kept.
    /// </summary>
    [Theory]
    [InlineData("UIItemResultPanel/btn_Close", false)]
    [InlineData("收下", false)]
    [InlineData(null, false)]
    [InlineData("收下", true)]
    [InlineData(HardKill, true)]
    public void TheWalletLosesThePriceAndGainsTheRepeatsHoweverTheResultIsLeft(string? wayOut, bool isInventoryFull)
    {
        using var game = Playtest.AtMainMenu();
        // Exactly the price of a ten draw, so whatever the wallet holds at the end came from
        // repeats.
        Stock.Coins = 900;
        if (isInventoryFull)
        {
            // Every item of the box is held, so that the full inventory takes the whole draw, as repeats.
            Stock.Own([.. Model.GetBlindBoxConfig(Plants)!.items.Select(entry => entry.itemId).Where(id => Stock.Inventory.FindItem(id) is null)]);
            Stock.FillInventory();
        }
        int heldBefore = Stock.Inventory.UsedCapacity.Value;
        game.Click("btn_BlindBox").Click("btn_TenDraw");
        if (wayOut == HardKill)
            game.Wait(2f).App.Report(new FatalException("The power went off."));
        else if (wayOut != null)
            game.WaitFor(wayOut).Click(wayOut);

        // The second start shows that nothing is paid twice.
        game.Relaunch().Relaunch().SettleAtMainMenu();

        // The growth of the used capacity tells how many of the ten items were kept, since the
        // draw itself is random.
        int kept = Stock.Inventory.UsedCapacity.Value - heldBefore;
        var history = Model.GetPlayerBlindBoxData(Plants);
        Assert.Equal(isInventoryFull, kept == 0);
        // With 7 kept the history shows 10 draws and 7 owned items, and the wallet 900 - 900 + 3 *
        // 10 = 30. With none kept it holds 100.
        Assert.Equal((10, kept, 10 * (10 - kept)), (history.totalDrawCount, history.ownedItems.Values.Sum(), Stock.Coins));
    }

    [Theory]
    [InlineData("btn_SingleDraw", 1, 0)]
    [InlineData("btn_TenDraw", 2, 8)]
    public void ADrawWhoseNewItemsDoNotAllFitIsRefusedBeforeAnythingIsPaidAndGoesAheadOnceThereIsRoom(string button, int newItems, int repeats)
    {
        // Every weighted pick is the ice lotus, and a ten draw's guarantee is the durian.
        using var resources = TemporaryFolder.WithResources();
        string items = resources.PathOf("Data/BlindBoxItems.csv"), boxes = resources.PathOf("Data/BlindBoxConfig.csv");
        // The rows of other boxes stay. This box gets the ice lotus with weight 1, so that each
        // weighted pick is that one, and the durian with weight 0, so that only the guarantee can
        // bring it.
        File.WriteAllLines(items, [
            .. File.ReadAllLines(items).Where(row => !row.Contains(Plants)),
            "plant_icelotus,plant_box_001,Plant,shop_plant_icelotus,1,1", "plant_durian,plant_box_001,Plant,shop_plant_durian,0,1",
        ]);
        // The row is cut at its first quotation mark, where the guaranteed list begins, and ends
        // in the durian alone. The box's row must hold a quoted list, or the cut would throw.
        File.WriteAllLines(boxes, File.ReadAllLines(boxes).Select(row => row.StartsWith(Plants) ? row[..row.IndexOf('"')] + "plant_durian" : row));
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });
        var inventory = Stock.Inventory;
        // Leaves room for one item fewer than the draw brings: no place for the single draw's one
        // new item, one place for the ten draw's two. The change is negative where the capacity
        // was larger.
        inventory.ExpandCapacity(inventory.UsedCapacity.Value + newItems - 1 - inventory.Capacity.Value);
        var held = inventory.HeldIds();
        Stock.Coins = 900;

        game.Click("btn_BlindBox").Click(button).WaitFor(InventoryModel.NoRoomText, 1).Wait(1);
        var history = Model.GetPlayerBlindBoxData(Plants);
        Assert.Equal((900, 0, 0), (Stock.Coins, history.totalDrawCount, history.ownedItems.Count));
        Assert.Equal(held, inventory.HeldIds());
        // The refusal must also be the last result on record, and no result screen may have
        // opened.
        Assert.False(Game.Ask(new GetLastDrawResultQuery())!.isSuccess || game.Sees("收下"));

        // One more place is just enough, and the same button now goes through.
        inventory.ExpandCapacity(1);
        game.Click(button).WaitFor("收下").Click("收下");
        int price = button == "btn_TenDraw" ? 900 : 100;
        Assert.Equal(newItems, inventory.HeldIds().Except(held).Count());
        // The single draw leaves 900 - 100 = 800 after 1 draw. The ten draw leaves 900 - 900 + 8 *
        // 10 = 80 after 10 draws: one durian and one lotus are new, and eight more lotuses are
        // repeats.
        Assert.Equal((900 - price + 10 * repeats, newItems + repeats), (Stock.Coins, Model.GetPlayerBlindBoxData(Plants).totalDrawCount));
    }

    [Fact]
    public void OverManyDrawsTheWalletAndTheCountdownKeepUpWithEveryDraw()
    {
        const int Start = 40_000;
        using var game = Playtest.AtMainMenu();
        Stock.Coins = Start;
        game.Click("btn_BlindBox");
        var boxes = Model.BlindBoxConfigs.Value;
        int spent = 0;
        for (int round = 0; round < 18; round++)
        {
            // The boxes take turns, each fifth round is a single draw, and the two ways out of the
            // result alternate. With three boxes that gives each one five ten draws and one single
            // draw, 51 in all, well past the 40 asked for at the end.
            var box = boxes[round % boxes.Count];
            bool isTen = round % 5 != 4;
            string wayOut = round % 2 == 0 ? "收下" : "UIItemResultPanel/btn_Close";
            game.Click($"btn_Box#{round % boxes.Count + 1}").Click(isTen ? "btn_TenDraw" : "btn_SingleDraw");
            game.WaitFor(wayOut).Click(wayOut).WaitUntilGone("UIItemResultPanel");
            spent += isTen ? box.tenDrawPrice : box.singlePrice;

            // Every item that the inventory did not keep came back as ten coins.
            int converted = Model.PlayerBlindBoxData.Value.Values.Sum(history => history.totalDrawCount - history.ownedItems.Values.Sum());
            // The sum runs over all boxes, because they share one wallet and the conversions of
            // earlier rounds stay in it.
            Assert.Equal(Start - spent + 10 * converted, Stock.Coins);

            int drawn = Model.GetPlayerBlindBoxData(box.boxId).totalDrawCount;
            // The countdown on screen must agree with the system's next guaranteed draw; when none
            // are left, another sentence takes the number's place.
            int left = Draws.GetNextGuaranteedDraw(drawn) - drawn;
            Assert.Contains($"累计抽奖: {drawn} 次", game.VisibleTexts);
            Assert.Contains(left > 0 ? $"再抽 {left} 次必出稀有物品" : "下次抽奖必出稀有物品", game.VisibleTexts);
        }
        Assert.All(boxes, box => Assert.True(Model.GetPlayerBlindBoxData(box.boxId).totalDrawCount > 40));
    }

    [Fact]
    public void ARepeatableEntryPastItsLimitPaysAThirdOfItsPrice()
    {
        using var game = Playtest.AtMainMenu();
        var item = Stock.Item(Stock.Peashooter);
        // With this limit at 0 only the first of the three copies is kept and the other two are
        // converted.
        item.MaxPurchaseCount = 0;
        Draws.UpdatePlayerData(Plants, new DrawResult { items = [item, item, item] });
        // The coins for repeats come with the item-result panel, so it is closed before the wallet
        // is read.
        Panels.Close<UIItemResultPanel>();
        // Each repeat is rounded down by itself: at a price of 200 two of them pay 66 + 66 = 132,
        // not 400 / 3 = 133.
        Assert.Equal((1, item.RequiredCoins / 3 * 2), (Stock.Inventory.FindItem(Stock.Peashooter)!.Count, Stock.Coins));
    }

    /// <summary>
    /// An empty text counts as missing, just as null does, both in the content's rarity and in the
    /// item's own.
    /// </summary>
    [Theory]
    [InlineData("SSR", "SS", "SSR")]
    [InlineData("", "SS", "SS")]
    [InlineData(null, "SS", "SS")]
    [InlineData("", "", "S")]
    [InlineData(null, null, "S")]
    public void AKeptItemTakesItsContentsRarityElseItsOwnElseS(string? contentRarity, string? ownRarity, string kept)
    {
        using var app = TestApp.InScene();
        var item = Stock.Item(Stock.Peashooter);
        (item.Content!.Rarity, item.Rarity) = (contentRarity, ownRarity);
        Draws.UpdatePlayerData(Plants, new DrawResult { items = [item] });
        Assert.Equal(kept, Stock.Inventory.FindItem(Stock.Peashooter)!.Rarity);
    }

    [Theory]
    [InlineData("btn_SingleDraw")]
    [InlineData("btn_TenDraw")]
    public void ABoxWithNothingToDrawSaysSoOnTheDrawScreenAndCostsNothing(string button)
    {
        using var resources = TemporaryFolder.WithResources();
        // The boxes themselves come from another table, so the box can still be opened and only
        // its contents are gone.
        File.Delete(resources.PathOf("Data/BlindBoxItems.csv"));
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });
        // Enough for either button, so that the refusal cannot be about money.
        Stock.Coins = 900;
        game.Click("btn_BlindBox").Click(button).WaitFor("盲盒中没有可抽取的商品", 1);
        Assert.Equal((900, 0), (Stock.Coins, Model.GetPlayerBlindBoxData(Plants).totalDrawCount));
    }

    [Fact]
    public void APriceBelowNothingPaysTheDrawerNothing()
    {
        // The copy made by with leaves the model's own box as it is; the changed one is handed
        // straight to Draw.
        using var game = Playtest.AtMainMenu();
        // The tables give such a price its default, so the record is changed after its reading, as any other way to it would change it.
        var box = Model.GetBlindBoxConfig(Plants)! with { singlePrice = -100, tenDrawPrice = -900 };
        Stock.Coins = 100;

        // Taken as free, such a box had every repeat pay ten coins: five ten-draws made 100 coins into 510.
        for (int round = 0; round < 5; round++)
        {
            Draws.Draw(box, 10, box.tenDrawPrice);
            Draws.Draw(box, 1, box.singlePrice);
        }
        Panels.Close<UIItemResultPanel>();
        game.Wait(1);
        // Neither the negative prices nor the repeats may raise the 100 coins, and the wallet may
        // not fall below 0.
        Assert.InRange(Stock.Coins, 0, 100);
    }

    [Fact]
    public void OddTablesAreReadLenientlyAndARefusedDrawCostsNothing()
    {
        using var resources = TemporaryFolder.WithResources();
        // Only the row named empty makes a box: the row of dashes, the one without an id and the
        // short one are passed over. WEAPON is read despite its case, the price x becomes 100, the
        // missing ten-draw column gives 900, and the list is trimmed and loses its blank part.
        File.WriteAllText(resources.PathOf("Data/BlindBoxConfig.csv"),
            "BoxId,BoxType,SinglePrice,GuaranteedItems\n-,-,-,-\nempty,WEAPON,x,\"a, b,,c\"\n,gun,1,\nshort\n");
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });
        var box = Assert.Single(Model.BlindBoxConfigs.Value);
        Assert.Equal((BlindBoxType.Weapon, 100, 900, "a b c"), (box.type, box.singlePrice, box.tenDrawPrice, string.Join(' ', box.guaranteedItems)));

        Stock.Coins = 899;
        // With 899 coins a single draw could be paid, so here it is the lack of contents that
        // refuses it.
        Assert.False(Draws.DrawSingle("empty").isSuccess);
        // One coin short, the same box names the money instead: the price is checked before the
        // contents. The next line shows that box ids are matched by case.
        Assert.Equal("局外金币不足", Draws.DrawTen("empty").message);
        Assert.Equal("盲盒配置不存在", Draws.DrawSingle("EMPTY").message);
        Assert.Equal(899, Stock.Coins);
    }

    [Fact]
    public void ABackupBringsTheHistoryBackAndADamagedOneStartsAfresh()
    {
        using var app = TestApp.InScene();
        var (storage, time) = (Game.Utility<BlindBoxStorageUtility>(), new DateTime(2025, 3, 4, 17, 6, 7));
        Model.UpdatePlayerBlindBoxData(Plants, new() { boxId = Plants, totalDrawCount = 7, ownedItems = { ["a"] = 2 }, lastDrawTime = time });
        string backup = storage.BackupBlindBoxData();
        // Written under the key that the storage reads, so that the next load meets text it cannot
        // parse and returns an empty history.
        Prefs.Secure.SetString("PlayerBlindBoxData", "{broken");
        Assert.Empty(storage.LoadPlayerBlindBoxData());

        // An unreadable backup is refused with false, and the good one can still be restored after
        // it.
        Assert.False(storage.RestoreBlindBoxData("nonsense"));
        Assert.True(storage.RestoreBlindBoxData(backup));
        Game.Run(new RefreshBlindBoxDataCommand());
        // The 1 counts different items, not copies: two of a make one. The 20 is the next
        // guaranteed draw after 7.
        Assert.Equal(new BlindBoxStatistics(Plants, 7, 1, time, 20), Draws.GetBlindBoxStatistics(Plants));
    }

    [Fact]
    public void AStoredHistoryIsReadPairByPair()
    {
        using var app = TestApp.InScene();
        // The pair with an empty key and the one without a value are dropped, and only a stays.
        // Its unreadable date becomes DateTime.MinValue; among its owned items x comes twice and
        // the later 2 wins, while the empty key is left out.
        Game.Utility<EncryptedStorageUtility>().SetString("PlayerBlindBoxData", """
            {"entries":[{"key":"","value":{"totalDrawCount":5}},{"key":"lost"},
            {"key":"a","value":{"boxId":"a","totalDrawCount":3,"lastDrawTime":"garbage",
            "ownedItems":[{"key":"x","value":1},{"key":"","value":4},{"key":"x","value":2}]}}]}
            """);
        var history = Assert.Single(Game.Utility<BlindBoxStorageUtility>().LoadPlayerBlindBoxData());
        Assert.Equal(("a", 3, DateTime.MinValue), (history.Key, history.Value.totalDrawCount, history.Value.lastDrawTime));
        Assert.Equal(new Dictionary<string, int> { ["x"] = 2 }, history.Value.ownedItems);
    }

    /// <summary>
    /// Without the config table there are no boxes at all; without the items table all three are
    /// there but empty, and the refusal names a different reason.
    /// </summary>
    [Theory]
    [InlineData("Data/BlindBoxConfig.csv", 0, "盲盒配置不存在")]
    [InlineData("Data/BlindBoxItems.csv", 3, "盲盒中没有可抽取的商品")]
    public void AMissingTableBringsInNoBuiltInBoxesAndNoDrawIsCharged(string removed, int boxes, string refusal)
    {
        using var resources = TemporaryFolder.WithResources();
        File.Delete(resources.PathOf(removed));
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });
        Assert.Equal(boxes, Model.BlindBoxConfigs.Value.Count(box => box.items.Count == 0));
        Assert.Equal(boxes, Game.Utility<BlindBoxTableLoaderUtility>().LoadBlindBoxConfigs().Count);

        Stock.Coins = 900;
        // The free draw must be refused with the same words as the paid one, though it never looks
        // at the wallet.
        Assert.Equal([refusal, refusal], ((DrawResult[])[Draws.DrawTen(Plants), Draws.DrawSingleFree(Plants)]).Select(result => result.message));
        Assert.Equal((900, 0), (Stock.Coins, Model.GetPlayerBlindBoxData(Plants).totalDrawCount));
    }

    /// <summary>
    /// Adding to a box's list touches only that read of it, but a change to an entry shows in later
    /// lists too. A lookup by id gives entries that are not those of the lists.
    /// </summary>
    [Fact]
    public void EveryReadOfTheListGivesNewBoxesThatShareTheirEntries()
    {
        using var app = TestApp.InScene();
        var reader = Game.Utility<BlindBoxTableLoaderUtility>();
        var (first, second) = (reader.LoadBlindBoxConfigs()[0], reader.LoadBlindBoxConfigs()[0]);
        Assert.NotSame(first, second);
        Assert.NotSame(first.items, second.items);
        Assert.Same(first.items[0], second.items[0]);
        Assert.NotSame(first.items[0], reader.GetBlindBoxConfig(first.boxId)!.items[0]);
    }

    [Fact]
    public void CardsWearTheHighestRarityTheyHoldAndKeepTheDuplicateMark()
    {
        using var app = TestApp.InScene();
        var shop = Game.Model<ShopModel>().ShopItems.Value;
        ShopItemData Of(string rarity) => shop.First(item => item.Content?.Rarity == rarity);
        var (s, ss, ssr) = (Of("S"), Of("SS"), Of("SSR"));
        // Lower case on purpose: the card must still rank this item highest and show its rarity in
        // capitals.
        ssr.Content!.Rarity = "ssr";

        (string, Color) Card(Color ssColor, params string[] shopItemIds)
        {
            var card = new SceneObject("Card").Add<BlindBoxItemUI>(card =>
                (card.boxRarityText, card.rarityFrameImage, card.ssGradeColor) = (new SceneObject("Rarity").Add<Label>(), new SceneObject("Frame").Add<Image>(), ssColor));
            card.Initialize(new() { items = [.. shopItemIds.Select(id => new BlindBoxItem { shopItemId = id })] }, null);
            return (card.boxRarityText!.Text, card.rarityFrameImage!.Color);
        }
        var blue = new Color(0, 0, 1, 1);
        // S, SSR and SS together show SSR in its own colour, not the blue set for SS. An id that
        // the shop does not know falls back to grade A and white, and an SS colour left at its
        // default is replaced by the one in RarityColorConfig.
        Assert.Equal(("SSR级", new Color(1, 0, 1, 1)), Card(blue, s.Id, ssr.Id, ss.Id));
        Assert.Equal(("A级", Color.White), Card(blue, "nowhere"));
        Assert.Equal(("SS级", RarityColorConfig.GetRarityColor("SS")), Card(default, s.Id, ss.Id));

        var won = new SceneObject("Won").Add<BlindBoxItemResultUI>(card =>
            (card.itemRarityText, card.rarityFrameImage) = (new SceneObject("Rarity").Add<Label>(), new SceneObject("Frame").Add<Image>()));
        // The mark is not assigned to a field of the card; it is a child known by its name, and it
        // starts hidden.
        var mark = new SceneObject("DuplicateIndicator", won.Transform);
        mark.SetActive(false);
        string Shown(string? contentRarity, string? ownRarity)
        {
            won.Initialize(new ShopItemData { Id = "x", Rarity = ownRarity, Content = new PlantData { Rarity = contentRarity } });
            return $"{won.itemRarityText!.Text} {won.rarityFrameImage!.Color == won.sssrGradeColor}";
        }
        // The content's rarity goes first, then the item's own if that is empty, then A. Only the
        // first of the three wears the card's SSSR colour.
        Assert.Equal(["SSSR级 True", "SS级 False", "A级 False"], [Shown("SSSR", "S"), Shown("", "SS"), Shown(null, null)]);
        // Once shown, the mark stays: a later false does not hide it again.
        won.SetDuplicateStatus(true);
        won.SetDuplicateStatus(false);
        Assert.True(mark.ActiveSelf);
    }

    [Fact]
    public void TheShowcaseCountsEveryEntryButShowsEachKnownItemOnceRarestFirst()
    {
        using var resources = TemporaryFolder.WithResources();
        string table = resources.PathOf("Data/BlindBoxItems.csv");
        var rows = File.ReadAllLines(table).Where(row => !row.Contains(Plants)).ToList();
        // Four entries for the box: the peashooter twice, an id missing from the shop, and the ice
        // lotus.
        rows.AddRange([
            "a,plant_box_001,Plant,shop_plant_peashooter,1,1", "b,plant_box_001,Plant,shop_plant_peashooter,1,1",
            "c,plant_box_001,Plant,shop_nowhere,1,1", "d,plant_box_001,Plant,shop_plant_icelotus,1,1",
        ]);
        File.WriteAllLines(table, rows);
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });
        game.Click("btn_BlindBox").Wait(2);

        // The label counts all four entries, while the row below it holds two cards, without the
        // second peashooter and the unknown id; the ice lotus is the rarer and comes first.
        Assert.Contains("包含 4 种商品", game.VisibleTexts);
        var showcase = Panels.Get<UIBlindBoxPanel>()!.blindBoxItemsContent!.Children;
        Assert.Equal(["寒冰莲", "豌豆射手"], showcase.Select(card => card.Get<BlindBoxItemUI>()!.boxNameText!.Text));
    }

    [Fact]
    public void ARefusedDrawIsStillRememberedAndAnnouncedWhileAnOpeningTakesOnePriceQuietly()
    {
        using var app = TestApp.InScene();
        var (heard, failures) = (new List<BlindBoxDrawResultEvent>(), new List<string>());
        Game.Listen<BlindBoxDrawResultEvent>(heard.Add);
        Game.Listen<BlindBoxOpenFailedEvent>(failed => failures.Add(failed.reason));
        // One coin less than a ten draw costs.
        Stock.Coins = 899;
        Game.Run(new BlindBoxTenDrawCommand(Plants));
        Assert.Equal((false, true, "局外金币不足"), (heard[0].result.isSuccess, heard[0].isTenDraw, heard[0].result.message));
        Assert.Same(heard[0].result, Game.Ask(new GetLastDrawResultQuery()));
        Game.Run(new BlindBoxSingleDrawCommand(Plants, isFree: true));
        // The free draw succeeds and leaves the 899 coins untouched.
        Assert.Equal((true, false, 899), (heard[1].result.isSuccess, heard[1].isTenDraw, Stock.Coins));

        var box = Game.Ask(new GetBlindBoxConfigQuery(Plants))!;
        // Pays for one opening only; the second finds an empty wallet, returns null and sends the
        // failed event.
        Stock.Coins = box.singlePrice;
        Assert.Equal(box.singlePrice, Game.Run(new OpenBlindBoxCommand(box))!.cost);
        Assert.Null(Game.Run(new OpenBlindBoxCommand(box)));
        // Still two draw events, so neither opening sent one. The two draws in the history are the
        // free one and the paid opening; refused ones are not counted.
        Assert.Equal((0, 2, 2), (Stock.Coins, heard.Count, Model.GetPlayerBlindBoxData(Plants).totalDrawCount));
        Assert.Equal(["金币不足"], failures);
    }

    [Fact]
    public void ADoubleClickOnTheResultBuysNoTenDraw()
    {
        using var game = Playtest.AtMainMenu();
        Stock.Coins = 5000;
        game.Click("btn_BlindBox").Click("btn_SingleDraw").WaitFor("收下").Wait(1);
        // A spot on the accept button that also lies over the ten-draw button behind it, where a
        // second click could land once the result closes.
        var point = Panels.Get<UIItemResultPanel>()!.confirmButton!.UiRect.ScreenRect.Center + new Vector2(-40, 20);
        game.ClickAt(point).Wait(0.1f).ClickAt(point).Wait(0.5f);
        // The hit test proves that the spot now belongs to btn_TenDraw, so the second click was at
        // risk of buying; yet only the single draw's 100 coins are gone.
        Assert.Equal(("btn_TenDraw", 4900), (Pointers.HitTest(point)!.Name, Stock.Coins));
    }

    [Fact]
    public void TheGuideGivesOneFreeDrawAndThenOnlyTheWayOut()
    {
        using var game = Playtest.AtMainMenu();
        var tutorial = Game.Model<TutorialModel>();
        (tutorial.CurrentPhase.Value, tutorial.MainMenuStep.Value) = (TutorialPhase.StepB, MainMenuTutorialStep.OpenBlindBox);
        // Goes by what can really be clicked, so a button that is covered or switched off is left
        // out.
        string[] Usable() =>
            [.. ((string[])["btn_SingleDraw", "btn_TenDraw", "btn_Box", "UIBlindBoxPanel/btn_Shop", "UIBlindBoxPanel/btn_Close"]).Where(game.CanClick)];

        game.Click("btn_BlindBox").Wait(1.5f);
        Assert.Contains("免费", game.VisibleTexts);
        Assert.Equal(["btn_SingleDraw"], Usable());
        game.Click("btn_SingleDraw").Click("收下").Wait(0.5f);
        Assert.Equal(["UIBlindBoxPanel/btn_Close"], Usable());
        Assert.Contains("累计抽奖: 1 次", game.VisibleTexts);
        Assert.DoesNotContain("免费", game.VisibleTexts);
        game.Click("UIBlindBoxPanel/btn_Close");
        // The wallet is still at 0, so the draw cost nothing, and closing the box moved the guide
        // on to the battle.
        Assert.Equal((0, MainMenuTutorialStep.OpenBattle), (Stock.Coins, tutorial.MainMenuStep.Value));
    }

    [Fact]
    public void TheGuidesFreeDrawWaitsThroughARefusalForRoomAndIsNotGivenAgainAfterARelaunch()
    {
        using var game = Playtest.AtMainMenu();
        // The step is stored for the relaunch further down as well as set in the model, which the
        // running game works from.
        TutorialProgress.Store(completed: false, stepADone: true, TutorialPhase.StepB, MainMenuTutorialStep.OpenBlindBox);
        var tutorial = Game.Model<TutorialModel>();
        (tutorial.CurrentPhase.Value, tutorial.MainMenuStep.Value) = (TutorialPhase.StepB, MainMenuTutorialStep.OpenBlindBox);
        Stock.FillInventory();

        // A refusal for lack of room must not use up the free draw, so the history stays at 0 and
        // the label is still there afterwards.
        game.Click("btn_BlindBox").Wait(1.5f).Click("btn_SingleDraw").WaitFor(InventoryModel.NoRoomText, 1).Wait(1);
        Assert.Equal(0, Model.GetPlayerBlindBoxData(Plants).totalDrawCount);
        // The main menu lets only the blind box be opened at this step, so the refusal itself leads to where room is made.
        game.Click("btn_Drop").Click("UIInventoryPanel/btn_Close").Wait(0.5f);
        Assert.Contains("免费", game.VisibleTexts);
        Assert.True(game.CanClick("btn_SingleDraw") && !game.CanClick("UIBlindBoxPanel/btn_Close"));

        game.Click("btn_SingleDraw").Click("收下").Wait(0.5f);
        Assert.Equal(1, Model.GetPlayerBlindBoxData(Plants).totalDrawCount);
        // Quitting before the close, as a player may, leaves the draw made and the guide at its last step.
        game.Relaunch().SettleAtMainMenu().Click("btn_BlindBox").Wait(1.5f);
        Assert.DoesNotContain("免费", game.VisibleTexts);
        Assert.Contains("累计抽奖: 1 次", game.VisibleTexts);
        // After the relaunch the guide is still at the blind box, but the history shows its draw
        // as made, so only the way out is open.
        Assert.True(game.CanClick("UIBlindBoxPanel/btn_Close") && !game.CanClick("btn_SingleDraw"));
        game.Click("UIBlindBoxPanel/btn_Close");
        Assert.Equal((1, MainMenuTutorialStep.OpenBattle), (Model.GetPlayerBlindBoxData(Plants).totalDrawCount, Game.Model<TutorialModel>().MainMenuStep.Value));
    }

    /// <summary>
    /// Each figure below nothing is written back as none at the first start, with the rest of the record as it was, so that the starts
    /// after it, in which nothing else changes them, find nothing to keep aside or tell.
    /// </summary>
    [Theory]
    [InlineData(-50, 1234, 0, 0, 1, 1, "金币数据", "金币为 -50")]
    [InlineData(-50, -20, -5, -7, 1, 1, "金币数据", "金币为 -50、总获得金币为 -20、每日奖励为 -5、欠付金币为 -7")]
    [InlineData(30, 1234, 0, -7, 1, 1, "金币数据", "欠付金币为 -7")]
    [InlineData(30, 1234, 0, 0, -3, -3, "VIP数据", "当前等级广告次数为 -3、总广告次数为 -3")]
    public void FiguresBelowNothingInAnEditedSaveAreMendedOnceAndToldAsSuchAndTheGuidesFreeDrawIsGiven(
        int coins, int earned, int daily, int owed, int levelAdverts, int adverts, string record, string mended)
    {
        using var game = Playtest.AtMainMenu();
        TutorialProgress.Store(completed: false, stepADone: true, TutorialPhase.StepB, MainMenuTutorialStep.OpenBlindBox);
        var (wallet, vip) = (Game.Model<OutGameCoinModel>(), Game.Model<VipModel>());
        (Stock.Coins, wallet.TotalEarnedOutGameCoins.Value, wallet.DailyRewardAmount.Value, wallet.OwedCoins.Value) = (coins, earned, daily, owed);
        (vip.CurrentLevelAdCount.Value, vip.TotalAdCount.Value) = (levelAdverts, adverts);
        // Collects the lines about the save from the game's log, to tell one notice from repeated
        // ones.
        string[] Told() => [.. game.Watch.Lines.Where(line => line.Contains("of the save"))];

        // Only the figures below zero are named, joined in one sentence, and the whole save as it
        // was is put aside under a numbered name.
        game.Relaunch().SettleAtMainMenu().WaitFor($"存档中的“{record}”有误：{mended}，已改为 0，其余各项照旧，当时的整份存档已另存为 save.json.damaged-1", 1);
        Assert.Single(Told());
        for (int start = 2; start <= 3; start++)
        {
            game.Relaunch().SettleAtMainMenu();
            (wallet, vip) = (Game.Model<OutGameCoinModel>(), Game.Model<VipModel>());
            Assert.False(game.Sees("存档中的"));
            Assert.Empty(Told());
            // Figures below zero become 0 and the others keep their value: the first case gives 0,
            // 1234, 0, 1 and 1. The owed coins are a plain 0, since each case has them at 0 or
            // below.
            int[] none = [Math.Max(0, coins), Math.Max(0, earned), 0, Math.Max(0, levelAdverts), Math.Max(0, adverts)];
            Assert.Equal(none, (int[])[Stock.Coins, wallet.TotalEarnedOutGameCoins.Value, wallet.OwedCoins.Value, vip.CurrentLevelAdCount.Value, vip.TotalAdCount.Value]);
            Assert.True(game.Sees($"{Math.Max(0, levelAdverts)}/3 广告"));
        }

        // Three starts leave a single file put aside, so the later two found nothing more to mend.
        Assert.Equal(["save.json.damaged-1"], Directory.GetFiles(game.DataDirectory, "*.damaged-*").Select(Path.GetFileName));
        game.Click("btn_BlindBox").Wait(1.5f).Click("btn_SingleDraw").Click("收下").Wait(0.5f).Click("UIBlindBoxPanel/btn_Close");
        Assert.Equal((1, MainMenuTutorialStep.OpenBattle), (Model.GetPlayerBlindBoxData(Plants).totalDrawCount, Game.Model<TutorialModel>().MainMenuStep.Value));
    }

    /// <summary>
    /// Tables that leave the guide's box with nothing to draw cannot change while the game runs: the guide says why and goes on, the
    /// rest of the tutorial and the menu open, and the free draw waits for the tables to be mended, to be given once.
    /// </summary>
    [Theory]
    [InlineData("BlindBoxItems", "mistyped", BlindBoxSystem.NothingToDraw)]
    [InlineData("BlindBoxItems", "deleted", BlindBoxSystem.NothingToDraw)]
    [InlineData("BlindBoxConfig", "deleted", "盲盒配置不存在")]
    public void ANewPlayerWhoseBoxTheTablesEmptiedIsToldAndGoesOnAndGetsTheFreeDrawOnceTheTablesAreMended(string table, string edit, string why)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf($"Data/{table}.csv");
        string[] rows = File.ReadAllLines(file);
        // The mistyped edit leaves the first two lines alone and adds _x to the fourth column of
        // the others, so that shop_plant_durian becomes shop_plant_durian_x and the entries name
        // nothing the shop sells.
        if (edit == "deleted")
            File.Delete(file);
        else
            File.WriteAllLines(file, rows.Select((row, line) => line < 2 ? row : Regex.Replace(row, "^((?:[^,]*,){3})([^,]*)", "$1$2_x")));
        using var game = new Playtest(new PlaytestOptions { ResourceDirectory = resources.Path });
        var tutorial = Game.Model<TutorialModel>();
        // The stranger plays from a new save up to this step, instead of having it set in the
        // model as in the tests above.
        var stranger = new Stranger(game).PlayUntil(() => tutorial.MainMenuStep.Value == MainMenuTutorialStep.OpenBlindBox);

        game.Wait(1).Click("btn_BlindBox").Wait(1.5f).Click("btn_SingleDraw").WaitFor($"{why}，这次免费抽奖先为你留着", 1);
        // With nothing to draw, the guide turns round: the way out opens and the draw button
        // closes, or the player would be stuck here.
        Assert.True(game.CanClick("UIBlindBoxPanel/btn_Close") && !game.CanClick("btn_SingleDraw"));
        game.Click("UIBlindBoxPanel/btn_Close");
        Assert.Equal(MainMenuTutorialStep.OpenBattle, tutorial.MainMenuStep.Value);
        game.Relaunch();
        stranger.PlayUntil(() => Stranger.IsInCampaign);
        game.Relaunch().SettleAtMainMenu();
        Assert.All((string[])["btn_Shop", "btn_Inventory", "btn_StartBattle"], button => Assert.True(game.CanClick(button), button));

        // The rows read at the start are written back, and the relaunch makes the game read them.
        File.WriteAllLines(file, rows);
        game.Relaunch().SettleAtMainMenu();
        int coins = Stock.Coins;
        game.Click("btn_BlindBox").Wait(1.5f);
        Assert.Contains("免费", game.VisibleTexts);
        game.Click("btn_SingleDraw").Click("收下").Wait(0.5f);
        Assert.Equal(1, Model.GetPlayerBlindBoxData(Plants).totalDrawCount);
        // The free draw takes no coins; it may add those of one conversion if the item was already
        // held.
        Assert.InRange(Stock.Coins, coins, coins + InventoryModel.ConversionCoins);
        Assert.DoesNotContain("免费", game.VisibleTexts);
        // One more start shows that the draw, once given, is not offered again.
        game.Relaunch().SettleAtMainMenu().Click("btn_BlindBox").Wait(1.5f);
        Assert.DoesNotContain("免费", game.VisibleTexts);
    }

    [Fact]
    public void BothResultScreensMarkOnlyADrawsRepeatsAndTheDeveloperOnePaysEachResultOnce()
    {
        using var game = Playtest.InScene("Dev_BlindBox");
        game.WaitFor("单抽: 100 金币");
        Stock.Coins = 1000;
        game.Click("btn_Single").WaitFor("收下");
        // The first draw is a new item, so neither result screen may mark it as a repeat.
        Assert.False(game.Sees("ResultArea/DuplicateIndicator") || game.Sees("UIItemResultPanel/DuplicateIndicator"));
        game.Click("收下").Click("btn_CloseResult");

        // The made-up result is confirmed by closing its area; the next draw, all repeats now, is paid by the item-result panel alone.
        Stock.Own([.. Model.GetBlindBoxConfig(Plants)!.items.Select(entry => entry.itemId).Where(id => Stock.Inventory.FindItem(id) is null)]);
        // The made-up repeats are closed before the balance is noted, so that what they pay stays
        // out of the sum at the end.
        game.Click("FakeDuplicates").WaitFor("btn_ConfirmResult").Click("btn_CloseResult");
        int before = Stock.Coins;
        game.Click("btn_Single").WaitFor("UIItemResultPanel/DuplicateIndicator").Click("UIItemResultPanel/btn_Close");
        // The developer screen's own confirm button must stay closed for a result that the other
        // panel has paid, both at once and three seconds later, or the repeat would pay twice.
        Assert.False(game.CanClick("btn_ConfirmResult"));
        game.WaitFor("ResultArea/DuplicateIndicator").Wait(3f);
        Assert.False(game.CanClick("btn_ConfirmResult"));
        // One single draw at 100 and one conversion, not two.
        Assert.Equal(before - 100 + InventoryModel.ConversionCoins, Stock.Coins);
    }
}
