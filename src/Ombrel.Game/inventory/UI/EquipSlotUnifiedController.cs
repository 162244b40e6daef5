/*
 * Draws one loadout slot and turns its clicks into equip, unequip and unlock actions. The owner
 * calls InitializeSlot and then RefreshSlotState, which reads lock and occupant from the models;
 * each redraw ends in UpdateSlotState, which stores the state and switches the icons. Clicks run
 * commands or open the item selection panel and do not edit the models directly.
 */
namespace Ombrel;

public enum EquipSlotState
{
    Empty = 0,
    Equipped = 1,
    Locked = 2,
    Unlocked = 3,
}

/// <summary>One loadout slot: locked, empty or holding an item. It listens to nothing; its panel refreshes it.</summary>
public sealed class EquipSlotUnifiedController : Component
{
    /// <summary>A <see cref="SlotKind"/>.</summary>
    public int slotType;
    public int slotIndex;
    public InventoryItemView? itemView;
    public Button? unlockButton;
    public SceneObject? lockIcon;
    public SceneObject? unlockIcon;
    public SceneObject? equippedIcon;

    /// <summary>The whole slot as a target.</summary>
    public Button? slotButton;
    public Label? unlockButtonText;

    private EquipSlotState m_CurrentState;
    /// <summary>
    /// The live inventory entry as of the last redraw, null when none was shown. It may lag behind
    /// Occupant, which searches the model each time.
    /// </summary>
    private InventoryItem? m_CurrentItem;

    private InventoryItem? Occupant => Game.Model<InventoryModel>().FindItemInSlot(slotType, slotIndex);

    private bool NeedsAdvert => Game.Ask(new GetSlotUnlockInfoQuery(slotType, slotIndex)).NeedsAdUnlock;

    public InventoryItem? GetCurrentItem() => m_CurrentItem;

    public EquipSlotState GetCurrentState() => m_CurrentState;

    public bool IsSlotUnlocked() => Game.Model<EquipSlotManager>().IsSlotUnlocked(slotType, slotIndex);

    public void InitializeSlot(int type, int index)
    {
        (slotType, slotIndex) = (type, index);
        // Shows the slot as empty without asking whether it is open, so RefreshSlotState has to
        // follow before a locked slot looks locked.
        ClearSlot();
    }

    public void RefreshSlotState()
    {
        // The lock is tested first, so an entry recorded in a locked slot is not shown.
        if (IsSlotUnlocked())
            UpdateSlotDisplay(Occupant);
        else
            UpdateSlotState(EquipSlotState.Locked, null);
    }

    public void ClearSlot() => UpdateSlotDisplay(null);

    public void UpdateSlotDisplay(InventoryItem? item) => UpdateSlotState(item == null ? EquipSlotState.Empty : EquipSlotState.Equipped, item);

    /// <summary>
    /// Takes the state as given and checks nothing against the models. Equipped with a null item
    /// switches the card on but leaves its contents as they were.
    /// </summary>
    public void UpdateSlotState(EquipSlotState state, InventoryItem? item)
    {
        (m_CurrentState, m_CurrentItem) = (state, item);
        lockIcon?.SetActive(state == EquipSlotState.Locked);
        unlockButton?.Owner.SetActive(state == EquipSlotState.Locked);
        unlockIcon?.SetActive(state == EquipSlotState.Unlocked);
        equippedIcon?.SetActive(state == EquipSlotState.Equipped);
        itemView?.Owner.SetActive(state == EquipSlotState.Equipped);

        // The unlock price is asked only while locked: index 0 reads as free, index 1 as needing
        // an advert.
        if (state == EquipSlotState.Locked)
            unlockButtonText?.Text = NeedsAdvert ? "观看广告解锁" : "免费解锁";
        else if (state == EquipSlotState.Equipped && item != null && itemView != null)
            ShowCard(itemView, item);
    }

    protected override void OnCreate()
    {
        // The handlers read slotType and slotIndex at click time, so it does not matter whether
        // InitializeSlot runs before or after this.
        unlockButton?.Clicked.Add(Unlock);
        slotButton?.Clicked.Add(OnSlotClick);
    }

    private void ShowCard(InventoryItemView card, InventoryItem item)
    {
        card.SetItemData(item);
        card.SetUnequipButtonClick(OnUnequipClick);
        // Hidden after SetItemData, so these three end up off whatever that call did with them.
        foreach (var button in (Button?[])[card.equipButton, card.useButton, card.dropButton])
            button?.Owner.SetActive(false);
    }

    private void OnSlotClick()
    {
        // The model is asked again rather than the drawn state, so a click acts on the present
        // lock and occupant. A locked slot behaves like its unlock button, an occupied one is
        // emptied and an empty one offers items.
        if (!IsSlotUnlocked())
            Unlock();
        else if (Occupant is { } item)
            Game.Run(new UnequipItemCommand(item.Id));
        else
            Panels.Get<UIBattlePanel>()?.ShowItemSelectPanel(slotType, slotIndex);
    }

    private void OnUnequipClick()
    {
        if (m_CurrentItem == null)
            return;
        Game.Run(new UnequipItemCommand(m_CurrentItem.Id));
        // Derived from the slot's kind, not from m_CurrentItem, which a redraw during the command
        // may have cleared.
        Game.Send(new SlotTypeSwitchEvent(SlotKind.ItemTypeOf(slotType)));
    }

    private void Unlock()
    {
        // Weapon slot 0 takes the free command and weapon slot 2 the advert one. An advert may
        // finish much later, so it gets callbacks; the free commands get none and leave the redraw
        // to the panel. Another kind gives null and nothing runs.
        ICommand? command = (slotType, slotIndex > 0) switch
        {
            (SlotKind.Weapon, true) => new UnlockWeaponSlotByAdCommand(slotIndex, OnUnlocked, OnUnlockFailed),
            (SlotKind.Plant, true) => new UnlockPlantSlotByAdCommand(slotIndex, OnUnlocked, OnUnlockFailed),
            (SlotKind.Weapon, false) => new UnlockWeaponSlotCommand(slotIndex),
            (SlotKind.Plant, false) => new UnlockPlantSlotCommand(slotIndex),
            _ => null,
        };
        if (command != null)
            Game.Run(command);
    }

    private void OnUnlocked()
    {
        Log.Info($"[EquipSlotUnifiedController] {SlotKind.Label(slotType)}槽位 {slotIndex} 解锁成功");

        // The panel may have rebuilt its slots, or closed, while the advert ran.
        if (this != null)
            RefreshSlotState();
    }

    /// <summary>
    /// Only logs; the slot stays drawn as it was, so the player can try again.
    /// </summary>
    private void OnUnlockFailed(string reason) => Log.Warning($"[EquipSlotUnifiedController] {SlotKind.Label(slotType)}槽位 {slotIndex} 解锁失败: {reason}");
}
