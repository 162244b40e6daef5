namespace Ombrel;

/// <summary>
/// The catalogue and the shop: the tables with the player's progress laid over them. Assigning <see cref="ShopItems"/> or
/// <see cref="UnlockedContents"/> a new list saves; whoever edits records in place calls <see cref="SaveShopData"/>.
/// </summary>
public sealed partial class ShopModel : GameModel
{
    private ShopStorageUtility? m_ShopStorage;

    public Observable<List<ShopItemData>> ShopItems { get; } = new([]);

    /// <summary>One entry for each unlocked content.</summary>
    public Observable<List<ContentData>> UnlockedContents { get; } = new([]);

    public Observable<List<PlantData>> PlantDataList { get; } = new([]);

    public Observable<List<WeaponData>> WeaponDataList { get; } = new([]);

    public Observable<DateTime> LastRefreshTime { get; } = new(WallClock.Now);

    /// <summary>The item of that id; a miss is logged as an error.</summary>
    public ShopItemData? GetShopItem(string? itemId)
    {
        var item = FindShopItem(itemId);
        if (item == null)
        {
            Log.Error($"[ShopModel] 未找到商品: {itemId}");
            Log.Error($"[ShopModel] 前几个商品ID: {string.Join(", ", ShopItems.Value.Take(5).Select(first => first.Id))}");
        }
        return item;
    }

    /// <summary>The item of that id, for callers to whom a miss is ordinary.</summary>
    public ShopItemData? FindShopItem(string? itemId) => ShopItems.Value.Find(item => item.Id == itemId);

    public ShopItemData? GetShopItemByContentId(string? contentId) => ShopItems.Value.Find(item => item.Content?.Id == contentId);

    /// <summary>The content that a shop item sells, else the unlocked entry of that id.</summary>
    public ContentData? GetContent(string? contentId) => GetShopItemByContentId(contentId)?.Content ?? FindUnlocked(contentId);

    public int GetCurrentVipLevel() => Game.FindModel<VipModel>()?.CurrentVipLevel.Value ?? 0;

    public List<ShopItemData> GetVisibleShopItems() => ShopItems.Value.FindAll(item => item.IsVisible(GetCurrentVipLevel()));

    public List<ShopItemData> GetPurchasableShopItems() =>
        ShopItems.Value.FindAll(item => item.CanPurchase() && item.IsVipRequirementMet(GetCurrentVipLevel()));

    public bool IsItemVipRequirementMet(string itemId) => GetShopItem(itemId)?.IsVipRequirementMet(GetCurrentVipLevel()) ?? false;

    public bool IsItemVisible(string itemId) => GetShopItem(itemId)?.IsVisible(GetCurrentVipLevel()) ?? false;

    private ContentData? FindUnlocked(string? contentId) => UnlockedContents.Value.Find(content => content.Id == contentId);
}
