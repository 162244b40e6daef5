namespace Ombrel.Tests;

/// <summary>Short ways to set up and read what the player owns.</summary>
internal static class Stock
{
    public const string Peashooter = "plant_peashooter";
    public const string Sunflower = "plant_sunflower";

    public static ShopModel Shop => Game.Model<ShopModel>();

    public static InventoryModel Inventory => Game.Model<InventoryModel>();

    public static int Coins
    {
        get => Game.Model<OutGameCoinModel>().CoinAmount.Value;
        set => Game.Model<OutGameCoinModel>().CoinAmount.Value = value;
    }

    public static ShopItemData Item(string contentId) => Shop.GetShopItemByContentId(contentId)!;

    public static void Own(params string[] contentIds) => Array.ForEach(contentIds, id => Inventory.AddItem(Item(id).ToInventoryItem(), autoShowUI: false));

    public static void FillInventory() => Inventory.ExpandCapacity(Inventory.UsedCapacity.Value - Inventory.Capacity.Value);

    /// <summary>The shop card of a content, as it stands now.</summary>
    public static ShopContentItemView Card(string contentId) => Panels.Get<UIShopPanel>()!.GetShopItemObjects()
        .Select(card => card.Require<ShopContentItemView>()).Single(view => view.nameText!.Text == Item(contentId).Name);

    /// <summary>Clicks a control that no text or name singles out.</summary>
    public static Playtesting.Playtest Click(this Playtesting.Playtest game, Button? button)
    {
        button!.Owner.Name = "ClickTarget";
        return game.Click("ClickTarget");
    }
}
