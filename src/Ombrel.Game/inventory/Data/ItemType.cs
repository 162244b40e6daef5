namespace Ombrel;

/// <summary>Kinds of inventory entry. Mind that <see cref="EquipSlotType"/> numbers plants and weapons the other way round.</summary>
public enum ItemType
{
    Plant = 0,
    Weapon = 1,
    Material = 2,
    Consumable = 3,
    Equipment = 4,
}
