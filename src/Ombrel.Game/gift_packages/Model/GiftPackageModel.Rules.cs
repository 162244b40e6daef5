namespace Ombrel;

// Which packages show, and which may be claimed.
public sealed partial class GiftPackageModel
{
    /// <summary>The shop item that a reward line or a hide condition names, by its own id or by its content's.</summary>
    public static ShopItemData? ResolveShopItem(ShopModel shop, string id) => ResolveShopItem(id, shop.GetShopItem, shop.GetShopItemByContentId);

    /// <summary>The same look-up over any two finders: an id that begins with "shop_" is first taken for a shop item's own.</summary>
    public static T? ResolveShopItem<T>(string id, Func<string, T?> byItemId, Func<string, T?> byContentId) where T : class =>
        (id.StartsWith("shop_", StringComparison.Ordinal) ? byItemId(id) : null) ?? byContentId(id);

    public GiftPackageConfig? GetPackageConfig(string? id) => PackageConfigs.Value.Find(config => config.packageId == id);

    public GiftPackageState? GetPackageState(string id) => PackageStates.Value.GetValueOrDefault(id);

    public List<GiftPackageReward> GetPackageRewards(string id) => GetPackageConfig(id)?.rewards ?? [];

    public List<GiftPackageConfig> GetActivePackages() => PackageConfigs.Value.FindAll(config => config.isActive);

    public List<GiftPackageConfig> GetVisiblePackages() => GetActivePackages().FindAll(IsOnOffer);

    /// <summary>The active packages of a group; for no group id, those without a group.</summary>
    public List<GiftPackageConfig> GetPackagesByGroup(string? groupId) => GetActivePackages().FindAll(config => config.groupId == (groupId ?? ""));

    public List<string> GetAllGroupIds() => [.. GetActivePackages().Select(config => config.groupId).Where(id => id != "").Distinct()];

    public List<GiftPackageConfig> GetDefaultShowPackages(string? groupId) =>
        GetPackagesByGroup(groupId).FindAll(config => config.isDefaultShow && IsOnOffer(config));

    /// <summary>The next visible package of the group in the order of ids, never wrapping round.</summary>
    public GiftPackageConfig? GetNextPackageInGroup(string? groupId, string currentPackageId) => GetPackagesByGroup(groupId)
        .Order(Comparer<GiftPackageConfig>.Create(GiftPackageConfig.CompareIds))
        .SkipWhile(config => config.packageId != currentPackageId).Skip(1).FirstOrDefault(IsOnOffer);

    public bool IsClaimedOut(string id) => GetPackageConfig(id) is { maxClaimTimes: > 0 } config && GetPackageState(id)?.claimedTimes >= config.maxClaimTimes;

    public bool CanClaimPackage(string id) => GetPackageConfig(id) is { isActive: true } config && GetPackageState(id) is { } state
        && (config.isNewbiePackage || state.isUnlocked) && !IsClaimedOut(id);

    /// <summary>Whether the player already has everything that the package's hide condition lists.</summary>
    public bool ShouldHidePackage(string id) =>
        GetPackageConfig(id)?.hideCondition is { Count: > 0 } conditions && conditions.TrueForAll(entry => entry == "" || IsHeldOrUnlocked(entry));

    public bool CheckPrerequisite(string id) => GetPackageConfig(id)?.prerequisitePackageId is not { Length: > 0 } prerequisites
        || GiftPackageTableLoaderUtility.ParseStringList(prerequisites).Exists(CheckSinglePrerequisite);

    /// <summary>A prerequisite is met once it is hidden or claimed out; an unlimited one, after its first claim.</summary>
    public bool CheckSinglePrerequisite(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return false;
        if (GetPackageConfig(id) is { } config)
            return ShouldHidePackage(id) || GetPackageState(id)?.claimedTimes >= Math.Max(1, config.maxClaimTimes);
        Log.Warning($"{Tag} 前置礼包 {id} 配置不存在");
        return false;
    }

    private bool IsOnOffer(GiftPackageConfig config) =>
        !ShouldHidePackage(config.packageId) && !IsClaimedOut(config.packageId) && CheckPrerequisite(config.packageId);

    private static bool IsHeldOrUnlocked(string id)
    {
        var shop = Game.Model<ShopModel>();
        var item = ResolveShopItem(shop, id);
        return IsHeld(id) || IsHeld(item?.Content?.Id) || IsHeld(item?.Id) || item?.Content?.IsUnlocked == true || shop.GetContent(id)?.IsUnlocked == true;
    }

    private static bool IsHeld(string? id) => id != null && Game.Model<InventoryModel>().FindItem(id)?.Count > 0;
}
