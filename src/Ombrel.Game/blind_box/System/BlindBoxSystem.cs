namespace Ombrel;

/// <summary>The rules of a draw: its price, the ten-draw guarantee, the pity tiers and the weighted picks.</summary>
public sealed partial class BlindBoxSystem : GameSystem
{
    /// <summary>The refusal of a box that holds nothing the shop knows.</summary>
    public const string NothingToDraw = "盲盒中没有可抽取的商品";

    /// <summary>The refusal of a box whose price is below nothing.</summary>
    public const string ConfigFault = "盲盒配置错误";

    private const string Tag = "[BlindBoxSystem]";
    private const int TenDraw = 10;
    private const int FirstTier = 20;
    private const int SecondTier = 40;
    private const int LastTier = 60;

    private static BlindBoxModel Model => Game.Model<BlindBoxModel>();
    private static ShopModel Shop => Game.Model<ShopModel>();
    private static OutGameCoinModel Wallet => Game.Model<OutGameCoinModel>();

    public DrawResult DrawSingle(string boxId) => Draw(boxId, 1, box => box.singlePrice);

    public DrawResult DrawSingleFree(string boxId) => Draw(boxId, 1, _ => 0);

    public DrawResult DrawTen(string boxId) => Draw(boxId, TenDraw, box => box.tenDrawPrice);

    /// <summary>Picks the items and changes nothing.</summary>
    public DrawResult ExecuteDraw(BlindBoxConfig config, PlayerBlindBoxData playerData, int drawCount)
    {
        var items = CalculateGuaranteedItems(config, playerData, drawCount);
        items.AddRange(CalculateRandomItems(config, drawCount - items.Count));
        return new DrawResult { isSuccess = true, items = items, message = $"抽奖成功，获得{items.Count}个商品" };
    }

    /// <summary>A ten draw's guarantee, then the pity item that every draw ending inside a tier carries.</summary>
    public List<ShopItemData> CalculateGuaranteedItems(BlindBoxConfig config, PlayerBlindBoxData playerData, int drawCount)
    {
        var items = new List<ShopItemData>();
        if (drawCount == TenDraw && PickOne(ShopItemsOf(config.guaranteedItems.Select(id => config.items.Find(entry => entry.itemId == id)))) is { } sure)
            items.Add(sure);

        int countAfter = playerData.totalDrawCount + drawCount;
        if (countAfter < FirstTier)
            return items;
        string rarity = countAfter < SecondTier ? "SS" : "SSR";
        if (PickOne(ShopItemsOf(config.items).FindAll(item => item.Rarity == rarity)) is { } pity && !items.Exists(item => item.Id == pity.Id))
            items.Add(pity);
        return items;
    }

    /// <summary>Weighted picks, with replacement, among the entries that the shop knows.</summary>
    public List<ShopItemData> CalculateRandomItems(BlindBoxConfig config, int count)
    {
        if (count <= 0)
            return [];
        var candidates = config.items.FindAll(entry => ShopItemOf(entry) != null);
        if (config.items.Count == 0)
            Log.Error($"{Tag} 盲盒物品配置为空，无法随机抽取");
        else if (candidates.Count == 0)
            Log.Error($"{Tag} 盲盒物品配置无法映射到任何有效商店商品，无法随机抽取");
        return candidates.Count == 0 ? [] : ShopItemsOf(Enumerable.Range(0, count).Select(_ => GetRandomItemByWeight(candidates)));
    }

    /// <summary>The first entry when none has any weight.</summary>
    public BlindBoxItem? GetRandomItemByWeight(List<BlindBoxItem>? items)
    {
        if (items is not { Count: > 0 })
        {
            Log.Error($"{Tag} 物品列表为空或null");
            return null;
        }

        long left = Rng.Range(0, int.CreateSaturating(items.Sum(item => (long)item.weight)));
        return items.Find(item => (left -= item.weight) < 0) ?? items[0];
    }

    public void ConfirmCoinConversion(string boxId, int convertedCoins) => Wallet.AddOutGameCoins(convertedCoins);

    public BlindBoxStatistics GetBlindBoxStatistics(string boxId)
    {
        var history = Model.GetPlayerBlindBoxData(boxId);
        return new(boxId, history.totalDrawCount, history.ownedItems.Count, history.lastDrawTime, GetNextGuaranteedDraw(history.totalDrawCount));
    }

    public int GetNextGuaranteedDraw(int currentDrawCount) => currentDrawCount switch
    {
        < FirstTier => FirstTier,
        < SecondTier => SecondTier,
        _ => LastTier,
    };

    private DrawResult Draw(string boxId, int count, Func<BlindBoxConfig, int> priceOf) =>
        Model.GetBlindBoxConfig(boxId) is { } box ? Draw(box, count, priceOf(box)) : new DrawResult { message = "盲盒配置不存在" };

    /// <summary>A draw from a box as read, at a price taken from it.</summary>
    internal DrawResult Draw(BlindBoxConfig box, int count, int price)
    {
        string boxId = box.boxId;
        var history = Model.GetPlayerBlindBoxData(boxId);
        // The tables give such a price its default, but a record so priced, however it came, is a fault: taken as free, it would have
        // the repeats pay the player for every draw.
        if (price < 0)
        {
            Log.Warning($"{Tag} 盲盒价格无效: {boxId}, 价格: {price}");
            return new DrawResult { message = ConfigFault };
        }
        if (!Wallet.HasEnoughCoins(price))
            return new DrawResult { message = "局外金币不足" };

        // Picking comes before paying, and changes nothing, so that a box with nothing in it costs nothing, and nor does a draw whose
        // new items the inventory has no room for: it is refused whole, as a gift is, rather than losing them.
        var result = ExecuteDraw(box, history, count);
        if (result.items!.Count == 0)
            return new DrawResult { message = NothingToDraw };
        var outcomes = Outcomes(boxId, result.items);
        if (!HasRoomFor(outcomes))
        {
            ToastManager.Show(InventoryModel.NoRoomText);
            return new DrawResult { message = InventoryModel.NoRoomText };
        }

        if (price > 0)
            Wallet.SpendOutGameCoins(price);
        Settle(boxId, result, outcomes);
        return result;
    }

    private static ShopItemData? ShopItemOf(BlindBoxItem? entry) => entry is { shopItemId.Length: > 0 } ? Shop.GetShopItem(entry.shopItemId) : null;

    private static List<ShopItemData> ShopItemsOf(IEnumerable<BlindBoxItem?> entries) => [.. entries.Select(ShopItemOf).OfType<ShopItemData>()];

    private static ShopItemData? PickOne(List<ShopItemData> pool) => pool.Count > 0 ? Rng.Pick(pool) : null;
}
