namespace Ombrel;

/// <summary>The click rule of an open loadout slot, for a slot template that binds a button of its own to it.</summary>
public sealed class SlotClickHandler : Component
{
    /// <summary>A <see cref="SlotKind"/>.</summary>
    public int slotType;
    public int slotIndex;

    public void SetSlotInfo(int type, int index) => (slotType, slotIndex) = (type, index);

    public void OnClick()
    {
        if (Panels.Get<UIBattlePanel>() is not { } panel || !Game.Model<EquipSlotManager>().IsSlotUnlocked(slotType, slotIndex))
            return;
        if (Game.Model<InventoryModel>().FindItemInSlot(slotType, slotIndex) is { } item)
            Game.Run(new UnequipItemCommand(item.Id));
        else
            panel.ShowItemSelectPanel(slotType, slotIndex);
    }
}
