namespace Ombrel;

/// <summary>The two kinds of loadout slot. Commands, queries and views pass these numbers as plain integers.</summary>
public enum EquipSlotType
{
    Weapon = 0,
    Plant = 1,
}

/// <summary>What follows from a slot kind's number.</summary>
public static class SlotKind
{
    public const int Weapon = (int)EquipSlotType.Weapon;
    public const int Plant = (int)EquipSlotType.Plant;

    public const int WeaponSlotCount = 6;
    public const int PlantSlotCount = 8;

    public static int SlotCount(int kind) => kind == Weapon ? WeaponSlotCount : PlantSlotCount;

    /// <summary>The name that inventory entries and slot events use.</summary>
    public static string Name(int kind) => kind == Weapon ? "Weapon" : "Plant";

    /// <summary>The name that the player and the log see.</summary>
    public static string Label(int kind) => kind == Weapon ? "武器" : "植物";

    public static ItemType ItemTypeOf(int kind) => kind == Weapon ? ItemType.Weapon : ItemType.Plant;

    public static int Of(ItemType type) => type == ItemType.Weapon ? Weapon : Plant;
}
