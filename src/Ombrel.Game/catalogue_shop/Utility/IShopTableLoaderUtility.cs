namespace Ombrel;

/// <summary>Reads the four catalogue tables. Every call reads afresh and returns new records.</summary>
public interface IShopTableLoaderUtility : IUtility
{
    List<BuffData> LoadBuffs();

    List<PlantData> LoadPlants(List<BuffData> buffs);

    List<WeaponData> LoadWeapons(List<BuffData> buffs);

    /// <summary>The shop items, whose contents are the very records of the two lists given.</summary>
    List<ShopItemData> LoadShopItems(List<PlantData> plants, List<WeaponData> weapons);
}
