/*
 * Plays the inventory, loadout and item-result panels through clicks and then checks what the
 * player owns, has equipped and has been paid. Tests set up stock with Own and Coins at the main
 * menu, open a panel by click or call, and read the model afterwards, in some tests after a
 * Relaunch that shows what was saved. The tutorial tests go through GuidedAt, which puts the guide
 * at a chosen step, and PressTheOnlyControl, which follows it one button at a time. Waits between
 * clicks matter, since panels move and take two quick clicks as one.
 */
using Ombrel.Playtesting;
using static Ombrel.Tests.Stock;

namespace Ombrel.Tests;

public class InventoryPanelTests
{
    private static UIBattlePanel Loadout => Panels.Get<UIBattlePanel>()!;

    /// <summary>
    /// The coins are still owed when the result is shown: 20 from the first, and 20 + 30 = 50 when
    /// a second arrives. "append" sends the second while the first is still being shown, "replace"
    /// after it has come to its button.
    /// </summary>
    [Theory]
    [InlineData("confirm", 20)]
    [InlineData("close early", 20)]
    [InlineData("append", 50)]
    [InlineData("replace", 50)]
    [InlineData("scene load", 20)]
    [InlineData("quit", 20)]
    public void ConversionCoinsArePaidExactlyOnceHoweverTheShowEnds(string ending, int paid)
    {
        using var game = Playtest.AtMainMenu();
        Own(Peashooter);
        int before = Coins;
        Inventory.ShowItemResult(Result(20));

        if (ending is "confirm" or "replace")
            game.WaitFor("+20 金币").WaitFor("收下");
        if (ending is "append" or "replace")
            Inventory.ShowItemResult(Result(30));

        if (ending == "scene load")
            Game.Run(new LoadSceneDirectCommand(SceneNames.MainMenu));
        else if (ending == "quit")
            game.Relaunch();
        else
            game.Click(ending == "confirm" ? "收下" : "UIItemResultPanel/btn_Close");

        game.Wait(8);
        Assert.Equal(before + paid, Coins);
    }

    /// <summary>Leaves the show as a crash or a power cut would, with nothing run or saved after the last frame.</summary>
    private const string HardKill = "kill";

    /// <summary>
    /// The result names no converted coins, but the plant is already owned, so the panel works out
    /// 10 by itself. It shows +10 either way; the flag decides whether it also pays them.
    /// </summary>
    [Theory]
    [InlineData(false, "收下", 10)]
    [InlineData(true, "收下", 0)]
    [InlineData(false, HardKill, 10)]
    [InlineData(true, HardKill, 0)]
    public void ADuplicateThatThePanelFindsIsPaidOnceUnlessTheSenderHasPaid(bool isCredited, string wayOut, int paid)
    {
        using var game = Playtest.AtMainMenu();
        Own(Peashooter);
        int before = Coins;
        Inventory.ShowItemResult(Result(0) with { extraData = new() { [ItemResultKeys.CoinsAlreadyCredited] = isCredited } });

        game.WaitFor("+10 金币").WaitFor("重复", 1);
        if (wayOut == HardKill)
            game.App.Report(new FatalException("The power went off."));
        else
            game.Click(wayOut);

        // The second start shows that nothing is paid twice.
        game.Relaunch().Relaunch().SettleAtMainMenu();
        Assert.Equal(before + paid, Coins);
    }

    /// <summary>
    /// The stock is one full or nearly full stack, and the surplus opens a second: 98 + 3 = 101
    /// leaves 99 and 2. Only the purchase costs anything.
    /// </summary>
    [Theory]
    [InlineData("purchase", 99, 1, 100)]
    [InlineData("draw", 99, 1, 0)]
    [InlineData("VIP", 99, 1, 0)]
    [InlineData("gift", 98, 3, 0)]
    [InlineData("advert", 99, 1, 0)]
    public void AGrantOntoAFullStackIsKeptAndNotAlsoPaidForWhateverItsSource(string source, int held, int count, int price)
    {
        using var game = Playtest.AtMainMenu();
        // Without a purchase limit a further copy is real stock and not a repeat that turns into
        // coins. The end of the test sets the limit to 1, and the answer flips.
        var pea = Item(Peashooter);
        (pea.MaxPurchaseCount, pea.IsLimitedPurchase) = (0, false);
        Inventory.AddItem(pea.ToInventoryItem(held), held, autoShowUI: false);
        Coins = 1000;

        switch (source)
        {
            case "purchase":
                Game.Run(new PurchaseItemCommand(pea.Id));
                break;
            case "draw":
                Game.System<BlindBoxSystem>().UpdatePlayerData("plant_box_001", new DrawResult { items = [pea] });
                break;
            case "VIP":
                VipItemGrants.GrantRewards([Peashooter]);
                break;
            case "gift":
                var rewards = Game.Model<GiftPackageModel>().GetPackageRewards("gift_01_newbie");
                // GetPackageRewards hands out the list that ClaimPackage later reads, so it is
                // emptied and refilled in place with the count under test.
                rewards.Clear();
                rewards.AddRange(GiftPackageTableLoaderUtility.ParseRewards($"{Peashooter}:{count}"));
                Game.System<GiftPackageSystem>().ClaimPackage("gift_01_newbie");
                break;
            default:
                // One view short, so the single advert below earns the plant.
                pea.WatchedAdViews = pea.RequiredAdViews - 1;
                Panels.Open<UIAdWatchPanel>(new UIAdWatchPanelData(pea.Id));
                game.Click("btn_WatchAd").WatchAdvert();
                break;
        }

        // The gift has paid already, and its panel shows no coins that the player did not get either.
        game.WaitFor("收下", 10);
        Assert.DoesNotContain(game.VisibleTexts, text => text.EndsWith(" 金币") || text.Contains("共计"));
        game.Click("收下");
        Assert.Equal([99, held + count - 99], Inventory.Items.Value.Where(item => item.Id == Peashooter).Select(item => item.Count));
        Assert.Equal(1000 - price, Coins);
        // The draw screen's question whether a copy is a repeat follows the same rule.
        Assert.False(Game.Ask(new IsItemDuplicateQuery(Peashooter)));
        pea.MaxPurchaseCount = 1;
        Assert.True(Game.Ask(new IsItemDuplicateQuery(Peashooter)));
    }

    [Fact]
    public void ThePickerOffersOnlyFreeItemsOfItsKindAndAlwaysComesToRestInItsPlace()
    {
        using var game = Playtest.AtMainMenu();
        Own(Peashooter, Sunflower, "plant_durian", "weapon_g45");
        Inventory.EquipItem(Sunflower);
        game.Click("btn_StartBattle");
        var picker = Loadout.itemSelectPanel!.UiRect;
        // Read before the picker is first shown, as the place it must come back to.
        var rest = picker.AnchoredPosition;

        Loadout.ShowItemSelectPanel(SlotKind.Plant, 1);
        game.Step(2);
        // Comes two steps into the first opening. If the panel took its position at that moment as
        // the resting place, it would end up displaced.
        Loadout.ShowItemSelectPanel(SlotKind.Plant, 1);
        game.Wait(0.4f);

        Assert.Equal(rest, picker.AnchoredPosition);
        // Sunflower is missing because it is equipped, and weapon_g45 because the slot is for
        // plants.
        Assert.Equal(["plant_durian", Peashooter], picker.Owner.GetAllInChildren<ItemSelectEntry>().Select(entry => entry.itemId));
    }

    [Theory]
    [InlineData("Level_001", true)]
    [InlineData("Level_999", false)]
    public void StartingLoadsTheCurrentLevelOrLeavesTheMenuStanding(string levelId, bool isKnown)
    {
        using var game = Playtest.AtMainMenu().Click("btn_StartBattle");
        var levels = Game.Model<LevelModel>();
        levels.CurrentLevelId.Value = levelId;
        string? loading = null;
        Game.Listen<LoadSceneEvent>(load => loading = load.SceneName);

        game.Click("开始游戏");

        // An unknown level has no config, so the expected scene is null, the same as when no load
        // event was heard.
        Assert.Equal(levels.GetLevelConfig(levelId)?.SceneName, loading);
        Assert.Equal((!isKnown, !isKnown), (Panels.Get<UIBattlePanel>() != null, Panels.Get<MainPanel>() != null));
    }

    [Fact]
    public void TheBattleOffersTheEquippedPlantsAndGunsAtTheirLevels()
    {
        (string Id, int Level)[] plants = [(Peashooter, 3), ("plant_durian", 1)], guns = [("weapon_P90", 4), ("weapon_M98", 2)];
        using var game = Playtest.AtMainMenu();
        // Owned but not equipped, so neither may turn up in the battle.
        Own(Sunflower, "weapon_uzi");
        Coins = 1_000_000;
        // The starter weapon gives up slot 0 and slot 1 is unlocked, which makes room for both
        // guns.
        Inventory.UnequipItem(InventoryModel.StarterWeaponId);
        Game.Run(new UnlockWeaponSlotCommand(1));
        foreach (var (id, level) in plants.Concat(guns))
        {
            Own(id);
            // Items start at level 1, so level 3 takes two upgrades and level 1 none.
            for (int reached = 1; reached < level; reached++)
                Game.Run(new UpgradeContentCommand(id));
            Game.Run(new EquipItemCommand(id));
        }

        // Written out before the relaunch, which drops what is only in memory.
        Shop.SaveShopData();
        game.Relaunch().SettleAtMainMenu().Click("btn_StartBattle").Click("开始游戏").WaitForScene("LevelScene_1").Wait(1);
        Assert.Equal(plants, SceneObject.FindComponents<TowerSpawnButton>().Select(card =>
            (PlantTowerSystem.GetPlantIdFromTower(card.TowerData)!, LevelManager.instance!.GetMaxAllowedLevel(card.TowerData!.towerName))));

        game.Press(Key.M).Wait(2);
        var player = SceneObject.FindComponent<VornCharacterController>()!;
        // Guns that are not in hand may be inactive, so they are searched for as well.
        Assert.Equal(guns.Length, player.Owner.GetAllInChildren<Weapon>(includeInactive: true).Count(gun => gun.Unlocked));
        foreach (var (id, level) in guns)
        {
            // The gun in hand is checked before the key press brings up the next one, so the guns
            // must come in the order in which they were equipped.
            var (gun, row) = (player.WeaponInUseRightHand!, Game.Ask(new GetWeaponUpgradeQuery(id, level))!);
            Assert.Equal((Item(id).Name, row.AttackPower, row.MagazineSize), (gun.ItemName, (int)gun.BulletDamageOverride, gun.BulletsPerMagazine));
            game.Press(Key.Digit2).Wait(1.5f);
        }
    }

    [Fact]
    public void ADoubleClickDropsOneItemAndLeavesThePickerOpen()
    {
        using var game = Playtest.AtMainMenu();
        Own(Peashooter, Sunflower);
        Game.Run(new UnlockPlantSlotCommand(7));
        var drop = game.Click("btn_Inventory").Wait(1).Reach("btn_Drop");
        game.ClickAt(drop).Wait(0.1f).ClickAt(drop);
        // Three entries were held with the starter weapon, so 2 means that two clicks 0.1 seconds
        // apart dropped one item.
        Assert.Equal(2, Inventory.UsedCapacity.Value);

        var slot = game.Click("UIInventoryPanel/btn_Close").Click("btn_StartBattle").Wait(1).Reach("PlantSlot#8");
        game.ClickAt(slot).Wait(0.1f).ClickAt(slot).Wait(0.5f);
        Assert.True(Loadout.itemSelectPanel!.ActiveSelf);
        // After the pause a single click counts again and shuts the picker.
        game.ClickAt(slot);
        Assert.False(Loadout.itemSelectPanel.ActiveSelf);
    }

    [Fact]
    public void ADoubleClickOnAPickedItemEquipsItAndLeavesThePickerShut()
    {
        using var game = Playtest.AtMainMenu();
        Own(Peashooter, Sunflower, "plant_durian");
        game.Click("btn_StartBattle").Wait(1).Click("PlantSlot#2").Wait(0.5f);
        var equip = SceneObject.FindComponents<ItemSelectEntry>().First().equipButton!;
        // A name of its own lets Reach find this one button among rows that look alike.
        equip.Owner.Name = "ClickTarget";
        var at = game.Reach("ClickTarget");
        // A slot lies beneath the button, and a second click there would open the picker again.
        game.ClickAt(at).Wait(0.1f).ClickAt(at).Wait(0.5f);
        Assert.False(Loadout.itemSelectPanel!.ActiveSelf);
        Assert.Equal(2, Inventory.EquippedItems.Value.Count);
    }

    [Fact]
    public void AnEmptyConsumablesTabDoesNotSendThePlayerToTheShop()
    {
        using var game = Playtest.AtMainMenu();
        game.Click("btn_Inventory").Click("btn_Consumable").WaitFor("还没有消耗品，子弹可以在出战准备里补充", 1);
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("去商店看看"));

        // Copied to a list first, because RemoveItem changes the collection being walked.
        foreach (var item in Inventory.Items.Value.Where(item => !item.IsEmpty()).ToList())
            Inventory.RemoveItem(item.Id, item.Count);
        game.Click("btn_All").WaitFor("这里还空着，去商店看看吧", 1);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheInventoryGuideEndsWithOrWithoutItsPlant(bool hasPlant, bool isEquipped)
    {
        using var game = GuidedAt(MainMenuTutorialStep.OpenInventory, hasPlant ? [Sunflower, Peashooter] : [Peashooter]);
        if (isEquipped)
            Inventory.EquipItem(Sunflower);
        int completions = 0;
        Game.Listen<MainMenuInventoryTutorialCompletedEvent>(_ => completions++);
        InventoryPanelGuard.SafeOpenInventoryPanel();

        // The guide asks for equipping only when Sunflower is owned and not yet in a slot;
        // otherwise it goes straight on to the weapons tab.
        bool isGuidedToEquip = hasPlant && !isEquipped;
        foreach (string press in (string[])["btn_Plant", .. isGuidedToEquip ? ["bg_Equipment"] : (string[])[], "btn_Weapon", "btn_Next", "btn_Close"])
            PressTheOnlyControl<UIInventoryPanel>(game, press);

        Assert.Equal((1, hasPlant), (completions, Game.Ask(new IsItemEquippedQuery(Sunflower))));
    }

    /// <summary>
    /// The first row passes no arguments, which gives an empty array: a loadout with no plant
    /// chosen.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData(Peashooter)]
    [InlineData(Sunflower, Peashooter)]
    public void TheLoadoutGuideReachesItsEndWhateverIsEquipped(params string[] equipped)
    {
        using var game = GuidedAt(MainMenuTutorialStep.OpenBattle, [Sunflower, Peashooter, "weapon_g45", "weapon_ak47"]);
        Array.ForEach(equipped, id => Inventory.EquipItem(id));
        Panels.Open<UIBattlePanel>();
        PressTheOnlyControl<UIBattlePanel>(game, "img_AddCoin");
        game.Click("免费领取").Click("BulletPanel/btn_Close");

        // The same presses must work for each row, even where both plants are already in slots.
        foreach (string press in (string[])["PlantSlot", "bg_Equipment", "WeaponSlot", "WeaponSlot", "bg_Equipment"])
            PressTheOnlyControl<UIBattlePanel>(game, press);
        Assert.Equal(BattleTutorialStage.EndTip, Loadout.GuideStage);
        game.Press(Key.Space).Step();

        Assert.Equal(TutorialPhase.Completed, Game.Model<TutorialModel>().CurrentPhase.Value);
        Assert.True(Loadout.startGameButton!.Interactable && Inventory.FindItem(Peashooter)!.IsEquipped && Inventory.FindItem("weapon_g45")!.IsEquipped);
    }

    private static ItemResultEvent Result(int convertedCoins) => new([Item(Peashooter)], "盲盒抽取", true, convertedCoins);

    /// <summary>
    /// Stock is granted and the step set before any panel is open, so the guide finds both when the
    /// caller opens one.
    /// </summary>
    private static Playtest GuidedAt(MainMenuTutorialStep step, string[] owned)
    {
        var game = Playtest.AtMainMenu();
        Own(owned);
        var tutorial = Game.Model<TutorialModel>();
        (tutorial.CurrentPhase.Value, tutorial.MainMenuStep.Value) = (TutorialPhase.StepB, step);
        return game;
    }

    /// <summary>
    /// Fails unless exactly one button of the panel can be used and it bears the given name, so a
    /// guide that leaves a second way open is caught. The click goes to the button's place on the
    /// screen and not to the button by name.
    /// </summary>
    private static void PressTheOnlyControl<T>(Playtest game, string name) where T : Panel
    {
        game.Wait(0.5f);
        var usable = Assert.Single(Panels.Get<T>()!.Owner.GetAllInChildren<Button>(), button => button.IsInteractable);
        Assert.Equal(name, usable.Name);
        game.ClickAt(usable.UiRect.ScreenRect.Center);
    }
}
