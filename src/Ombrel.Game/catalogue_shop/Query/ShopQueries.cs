namespace Ombrel;

/// <summary>The shop items that pass every filter in force, in table order. With no filter it is the model's own list.</summary>
public sealed class GetShopItemsQuery : IQuery<List<ShopItemData>>
{
    public bool OnlyVisible { get; init; } = true;

    public bool OnlyPurchasable { get; init; }

    public ContentType? ContentTypeFilter { get; init; }

    public string? RarityFilter { get; init; }

    public int? VipLevelFilter { get; init; }

    public List<ShopItemData> Evaluate()
    {
        if (Game.FindModel<ShopModel>() is not { } shop)
            return [];

        var items = shop.ShopItems.Value;
        int vipLevel = shop.GetCurrentVipLevel();
        if (OnlyVisible)
            items = items.FindAll(item => item.IsVisible(vipLevel));
        if (OnlyPurchasable)
            items = items.FindAll(item => item.CanPurchase() && item.IsVipRequirementMet(vipLevel));
        if (ContentTypeFilter != null)
            items = items.FindAll(item => item.Content?.Type == ContentTypeFilter);
        if (!string.IsNullOrEmpty(RarityFilter))
            items = items.FindAll(item => item.Rarity == RarityFilter);
        if (VipLevelFilter != null)
            items = items.FindAll(item => item.VipRequired == VipLevelFilter);
        return items;
    }
}

/// <summary>The VIP items that the current level reaches or, with <see cref="OnlyUnlockable"/> off, those of exactly the target level.</summary>
public sealed class GetVipLimitedItemsQuery : IQuery<List<ShopItemData>>
{
    public int TargetVipLevel { get; init; }

    public bool OnlyUnlockable { get; init; } = true;

    public List<ShopItemData> Evaluate()
    {
        if (Game.FindModel<ShopModel>() is not { } shop)
            return [];
        return shop.ShopItems.Value.FindAll(item =>
            item.VipRequired > 0 && (OnlyUnlockable ? item.VipRequired <= shop.GetCurrentVipLevel() : item.VipRequired == TargetVipLevel));
    }
}

/// <summary>The shop items that need exactly <see cref="VipLevel"/>.</summary>
public sealed class GetVipLevelUnlockedItemsQuery : IQuery<List<ShopItemData>>
{
    public int VipLevel { get; init; }

    public List<ShopItemData> Evaluate() => Game.FindModel<ShopModel>()?.ShopItems.Value.FindAll(item => item.VipRequired == VipLevel) ?? [];
}

public sealed class GetUnlockedContentsQuery : IQuery<List<ContentData>>
{
    public List<ContentData> Evaluate() => Game.Model<ShopModel>().UnlockedContents.Value;
}

public sealed class GetPlantDataQuery : IQuery<List<PlantData>>
{
    public List<PlantData> Evaluate() => Game.Model<ShopModel>().PlantDataList.Value;
}

public sealed class GetWeaponDataQuery : IQuery<List<WeaponData>>
{
    public List<WeaponData> Evaluate() => Game.Model<ShopModel>().WeaponDataList.Value;
}

public sealed class GetShopItemQuery(string itemId) : IQuery<ShopItemData?>
{
    public ShopItemData? Evaluate() => Game.Model<ShopModel>().GetShopItem(itemId);
}

public sealed class GetContentQuery(string contentId) : IQuery<ContentData?>
{
    public ContentData? Evaluate() => Game.Model<ShopModel>().GetContent(contentId);
}

/// <summary>Whether the inventory holds what a shop item sells.</summary>
public sealed class CheckShopItemOwnedQuery(string shopItemId) : IQuery<bool>
{
    public bool Evaluate() => Game.Ask(new GetShopItemInventoryCountQuery(shopItemId)) > 0;
}

/// <summary>How many the inventory holds of what a shop item sells.</summary>
public sealed class GetShopItemInventoryCountQuery(string shopItemId) : IQuery<int>
{
    public int Evaluate() => Game.Model<ShopModel>().GetShopItem(shopItemId) is { } item ? Game.Model<InventoryModel>().GetItemCount(item.InventoryId) : 0;
}
