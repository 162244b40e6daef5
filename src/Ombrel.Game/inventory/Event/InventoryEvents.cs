/*
 * Immutable messages about changes to the inventory and its slots, and about attempts that failed.
 * They carry ids, names and numbers instead of the item itself, so a receiver that needs more must
 * look it up. Adding, removing, equipping and unequipping each have a success event and a failure
 * event with a reason.
 */
namespace Ombrel;

public readonly record struct ItemAddedToInventoryEvent(string ItemId, string ItemName, int Count);

public readonly record struct ItemAddToInventoryFailedEvent(string ItemId, string Reason);

/// <summary>
/// Carries the name but no id, so it suits a notice better than a lookup.
/// </summary>
public readonly record struct ItemConvertedToCoinsEvent(string ItemName, int ConvertedCoins, string? Message);

public readonly record struct ItemRemovedFromInventoryEvent(string ItemId, string ItemName, int Count);

public readonly record struct ItemRemoveFromInventoryFailedEvent(string ItemId, string Reason);

public readonly record struct ItemEquippedEvent(string ItemId, string ItemName);

public readonly record struct ItemEquipFailedEvent(string ItemId, string Reason);

public readonly record struct ItemUnequippedEvent(string ItemId, string ItemName);

public readonly record struct ItemUnequipFailedEvent(string ItemId, string Reason);

public readonly record struct InventoryCapacityExpandedEvent(int AdditionalCapacity, int NewCapacity);

/// <summary>
/// Has no data, like the reset event below; a receiver has to read the new state from the model.
/// </summary>
public readonly record struct InventoryClearedEvent;

public readonly record struct InventoryResetEvent;

/// <summary>A slot was opened. <paramref name="SlotType"/> is "Weapon" or "Plant".</summary>
public readonly record struct SlotUnlockedEvent(string SlotType, int SlotIndex);

/// <summary>Asks the inventory panel to show the slots of one kind.</summary>
public readonly record struct SlotTypeSwitchEvent(ItemType SlotType);
