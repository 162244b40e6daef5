namespace Ombrel;

/// <summary>The model's own list of boxes, not a copy.</summary>
public record GetAllBlindBoxConfigsQuery : IQuery<List<BlindBoxConfig>>
{
    public List<BlindBoxConfig> Evaluate() => Game.Model<BlindBoxModel>().BlindBoxConfigs.Value;
}

public sealed record GetBlindBoxListQuery : GetAllBlindBoxConfigsQuery;

/// <summary>A box of the list shown to the player.</summary>
public sealed record GetBlindBoxConfigQuery(string? BoxId) : IQuery<BlindBoxConfig?>
{
    public BlindBoxConfig? Evaluate() => Game.Model<BlindBoxModel>().BlindBoxConfigs.Value.Find(box => box.boxId == BoxId);
}

/// <summary>A box as the tables give it now.</summary>
public sealed record GetBlindBoxDetailQuery(string BoxId) : IQuery<BlindBoxConfig?>
{
    public BlindBoxConfig? Evaluate() => Game.Model<BlindBoxModel>().GetBlindBoxConfig(BoxId);
}

public sealed record GetBlindBoxStatisticsQuery(string BoxId) : IQuery<BlindBoxStatistics>
{
    public BlindBoxStatistics Evaluate() => Game.System<BlindBoxSystem>().GetBlindBoxStatistics(BoxId);
}

public sealed record GetBlindBoxDrawCountQuery(string BoxId) : IQuery<int>
{
    public int Evaluate() => Game.Model<BlindBoxModel>().GetPlayerBlindBoxData(BoxId).totalDrawCount;
}

/// <summary>Copies of the entries that the shop knows.</summary>
public sealed record GetBlindBoxItemsQuery(BlindBoxConfig? Config) : IQuery<List<BlindBoxItem>>
{
    public List<BlindBoxItem> Evaluate() =>
        [.. (Config?.items ?? []).Where(entry => Game.Model<ShopModel>().GetShopItem(entry.shopItemId) != null).Select(entry => entry with { })];
}

public sealed record CanOpenBlindBoxQuery(BlindBoxConfig? Config) : IQuery<bool>
{
    public bool Evaluate() => Config != null && Game.Model<OutGameCoinModel>().HasEnoughCoins(Config.singlePrice);
}

public sealed record GetLastDrawResultQuery : IQuery<DrawResult?>
{
    public DrawResult? Evaluate() => Game.Model<BlindBoxModel>().LastDrawResult.Value;
}

/// <summary>Whether the inventory holds the item and another copy of it would be a repeat, by the rule that the item-result panel pays by.</summary>
public sealed record IsItemDuplicateQuery(string ItemId) : IQuery<bool>
{
    public bool Evaluate() => Game.Model<ShopModel>() is var shop && (shop.GetShopItemByContentId(ItemId) ?? shop.FindShopItem(ItemId)) is { } sold
        && Game.Model<InventoryModel>().IsRepeatWorthCoins(sold);
}
