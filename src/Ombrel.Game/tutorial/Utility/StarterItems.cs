/*
 * Turns an id into an inventory item using the shop's plant and weapon lists. An id that the shop
 * does not list can still be granted, with the caller's name and an empty description.
 */
namespace Ombrel;

/// <summary>The items that the tutorial hands out.</summary>
public static class StarterItems
{
    public const string PlantId = LevelManager.TutorialPlantId;
    public const string WeaponId = InventoryModel.StarterWeaponId;
    public const string SpareWeaponId = "weapon_g45";

    /// <summary>
    /// Looks up each type other than Plant among the weapons, and gives null when no entry has the
    /// id.
    /// </summary>
    public static ContentData? FindInCatalogue(string id, ItemType type)
    {
        var shop = Game.Model<ShopModel>();
        return type == ItemType.Plant ? shop.PlantDataList.Value.Find(plant => plant.Id == id) : shop.WeaponDataList.Value.Find(weapon => weapon.Id == id);
    }

    /// <summary>Adds one at level 1, described by the catalogue where that knows it, without a result panel.</summary>
    public static void Grant(string id, ItemType type, string nameWhenUnknown, string source)
    {
        var content = FindInCatalogue(id, type);
        var item = new InventoryItem
        {
            Id = id,
            Name = string.IsNullOrEmpty(content?.Name) ? nameWhenUnknown : content.Name,
            Description = content?.Description ?? "",
            Type = type,
            Rarity = content?.Rarity,
            Icon = content?.Icon,
            MaxStack = 1,
            IsStackable = false,
            EquipSlotIndex = -1,
        };
        // Nothing here asks whether the player already owns the item; GrantWhenMissing does that
        // before calling.
        Game.Model<InventoryModel>().AddItem(item, 1, source, autoShowUI: false);
    }
}
