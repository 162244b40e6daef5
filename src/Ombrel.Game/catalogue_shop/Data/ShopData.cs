/*
 * Carries what the shop saves; its lists may be null, as UnlockedContents is in DefaultCatalogue.
 */
namespace Ombrel;

/// <summary>The shop's saved record.</summary>
public sealed class ShopData
{
    public List<ShopItemData>? ShopItems;
    public List<ContentData>? UnlockedContents;
    public List<PlantData>? PlantDataList;
    public List<WeaponData>? WeaponDataList;
    public DateTime LastRefreshTime;
}
