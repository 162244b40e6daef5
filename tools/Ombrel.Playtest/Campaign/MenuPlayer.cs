/*
 * Drives the menus through clicks while reading the game's models directly to decide what to
 * click. Prepare runs the whole visit: free claims, then ammunition, coin purchases, equipping
 * and, after a defeat, upgrades paid for with adverts. Shopping precedes equipping so that new
 * purchases can go into slots. AdvertsLeft is a budget shared by slot unlocks, upgrades and the
 * settlement multiplier, and Watch is what spends it.
 */
namespace Ombrel.Playtesting;

/// <summary>What a player does between battles: claims what is free, shops down a wish list, and equips the best that is owned.</summary>
public sealed class MenuPlayer(Playtest game)
{
    private const float SecondsToLoadAnAdvert = 6f;
    private const int FewRounds = 200;

    /// <summary>Contents and the levels to bring them to, most wanted first. Coins are saved for the first wish that is open.</summary>
    private static readonly (string Id, int Level)[] s_Wishes =
    [
        (PlantIds.Pea, 3), (PlantIds.Sunflower, 2), (PlantIds.Double, 1), (PlantIds.Sunflower, 3), (PlantIds.Double, 3), (PlantIds.Gourd, 2),
        (PlantIds.BoomTree, 2), (PlantIds.Double, 4), (PlantIds.Sunflower, 4), (PlantIds.Frost, 1), (PlantIds.Double, 5), (PlantIds.BoomTree, 3),
        (PlantIds.Gourd, 3), (PlantIds.Sunflower, 5), (PlantIds.Double, 6), (PlantIds.BoomTree, 5), (PlantIds.Double, 7), (PlantIds.Gourd, 5),
        (PlantIds.Sunflower, 6), (PlantIds.Double, 10), (PlantIds.BoomTree, 10),
    ];

    /// <summary>
    /// Earlier entries get first call on the free slots.
    /// </summary>
    private static readonly string[] s_Loadout = [PlantIds.Sunflower, PlantIds.Pea, PlantIds.Double, PlantIds.Gourd, PlantIds.BoomTree, PlantIds.Frost];

    public static int Coins => Game.Model<OutGameCoinModel>().OutGameCoins.Value;

    /// <summary>How many more adverts the player will sit through.</summary>
    public int AdvertsLeft { get; set; }

    private static InventoryModel Inventory => Game.Model<InventoryModel>();

    private static ShopModel Shop => Game.Model<ShopModel>();

    /// <summary>
    /// Searches from the top each time, so an unmet early wish hides all later ones: with Pea at 3
    /// and Sunflower at 1 it gives Sunflower to 2. Once every wish is met the result is the default
    /// tuple, whose null Id ends the shopping loop.
    /// </summary>
    private static (string Id, int Level) NextWish => Array.Find(s_Wishes, wish => LevelOf(wish.Id) < wish.Level);

    public static string DescribeLoadout() =>
        string.Join(' ', Inventory.EquippedItems.Value.Select(item => $"{item.Id[(item.Id.IndexOf('_') + 1)..]}:{LevelOf(item.Id)}"));

    /// <summary>From the main menu and back to it. After a defeat, the adverts that are left go into upgrades.</summary>
    public void Prepare(bool usesGun, bool isAfterDefeat)
    {
        game.TryClick("btn_SignIn", 1.5f);
        game.SettleAtMainMenu();
        ClaimIfFree("img_AddCoin");
        ClaimIfFree("img_AddBullet");
        if (usesGun) RestockAmmunition();
        GoShopping();
        Equip();
        if (isAfterDefeat) UpgradeByAdverts(Inventory.HasItem(PlantIds.Double) ? PlantIds.Double : PlantIds.Pea);
    }

    public void LeaveSettlement(bool multiplies)
    {
        // The advert's reward leads back to the menu by itself.
        if (multiplies && AdvertsLeft > 0) Watch("btn_Multiplier");
        else game.Click("btn_Return");
        game.WaitForScene(SceneNames.MainMenu);
    }

    /// <summary>0 for what is not owned.</summary>
    private static int LevelOf(string id) => Inventory.HasItem(id) ? Shop.GetContent(id)!.CurrentLevel : 0;

    private static int PriceOfNextLevel(string id) =>
        Inventory.HasItem(id) ? Shop.GetContent(id)!.CoinUpgradeCost()!.Value : Shop.GetShopItemByContentId(id)!.RequiredCoins;

    private static string NameOf(string id) => Shop.GetShopItemByContentId(id)!.Name;

    /// <summary>
    /// A gun without a table row counts as 0, so it ranks below any gun with positive firepower.
    /// </summary>
    private static float FirepowerOf(InventoryItem gun) =>
        Game.Utility<IWeaponUpgradeTableLoaderUtility>().GetWeaponUpgrade(gun.Id, gun.Level) is { } row ? row.AttackPower * row.AttackSpeed : 0f;

    private void ClaimIfFree(string panelButton)
    {
        // Without a claim button within TryClick's half second nothing is claimed, and settling
        // still clears the panel away.
        game.Click(panelButton).TryClick("btn_FreeClaim");
        game.SettleAtMainMenu();
    }

    /// <summary>One box at most: plants come first.</summary>
    private void RestockAmmunition()
    {
        if (Game.Model<BulletModel>().BulletCount.Value < FewRounds) game.Click("img_AddBullet").Click("btn_Purchase").SettleAtMainMenu();
    }

    private void GoShopping()
    {
        game.Click("btn_Shop");
        // Stops at the first wish that costs too much, even if a later one is affordable.
        while (NextWish.Id is { } id && PriceOfNextLevel(id) <= Coins)
        {
            // Read before the click, so that the wait can tell when the purchase has raised it; 0
            // means a first purchase, which has its own button.
            int level = LevelOf(id);
            game.Click(NameOf(id)).Click(level == 0 ? "btn_CoinButton" : "btn_CoinUpgrade").WaitUntil(() => LevelOf(id) > level, 5f);
            DismissPopUpsAbove("UIShopPanel/btn_Close");
        }
        game.Click("UIShopPanel/btn_Close");
    }

    private void UpgradeByAdverts(string id)
    {
        game.Click("btn_Shop");
        // Ends at the top level, when the content is missing, or when Watch has used up the
        // budget.
        while (AdvertsLeft > 0 && Shop.GetContent(id) is { IsAtMaxLevel: false })
        {
            game.Click(NameOf(id));
            Watch("btn_AdUpgrade");
            DismissPopUpsAbove("UIShopPanel/btn_Close");
        }
        game.Click("UIShopPanel/btn_Close");
    }

    private void Equip()
    {
        game.Click("btn_StartBattle");
        foreach (string id in s_Loadout.Where(id => Inventory.FindItem(id) is { IsEquipped: false }))
        {
            // With no free slot and no adverts left, the plant is skipped.
            if (Inventory.FindAvailablePlantSlot() < 0 && AdvertsLeft > 0)
            {
                Watch("PlantSlots/btn_Unlock");
                DismissPopUpsAbove("btn_StartGame");
            }
            // Slots are indexed from 0 but "#" targets count from 1, so slot 0 is "PlantSlot#1".
            if (Inventory.FindAvailablePlantSlot() >= 0) Pick($"PlantSlot#{Inventory.FindAvailablePlantSlot() + 1}", id);
        }
        // Null when no gun is owned, which fails the pattern.
        if (Inventory.GetItemsByType(ItemType.Weapon).MaxBy(FirepowerOf) is { IsEquipped: false } gun)
        {
            game.Click("WeaponSlot");
            Pick("WeaponSlot", gun.Id);
        }
        game.Click("UIBattlePanel/btn_Close");
    }

    private void Pick(string slot, string id)
    {
        game.Click(slot).Wait(0.5f);
        // Looked up only after the wait, since this search does not retry. The sibling index also
        // starts at 0: index 3 is clicked as "#4".
        int place = SceneObject.FindComponents<ItemSelectEntry>().Find(entry => entry.itemId == id)!.Transform.SiblingIndex;
        game.Click($"bg_Equipment#{place + 1}").WaitUntil(() => Inventory.FindItem(id)!.IsEquipped, 5f);
    }

    private void Watch(string button)
    {
        // Callers check that the budget is above 0 first.
        AdvertsLeft--;
        game.Wait(SecondsToLoadAnAdvert).Click(button).WatchAdvert();
    }

    private void DismissPopUpsAbove(string target)
    {
        const int MostPopUps = 10;
        // Waits before each look, and gives up silently after ten rounds, leaving the caller's
        // next click to fail.
        for (int i = 0; i < MostPopUps && !game.Wait(1.25f).CanClick(target); i++)
        {
            if (ScreenReader.WayOutOfPopUp() is { } point) game.ClickAt(point);
        }
    }
}
