/*
 * Shows one inventory item and turns clicks, drags and buttons into calls on the inventory behind
 * the slot. InventoryUIManager.RefreshSlots fills in Manager, IsLootSlot and Item of a bag slot,
 * while a quick slot reads its Item from the inventory on each frame. The four buttons go through
 * Act, which hands over the item's place in AllItems. On a drop the receiving slot does the work,
 * with the dragged slot as its source, and then asks for a refresh, because bag slots do not
 * follow the inventory by themselves.
 */
namespace VornTPS;

/// <summary>One slot of an inventory screen. A click offers what can be done with its item; a drag moves, takes or drops it.</summary>
public sealed class InventorySlotUI : Component, IPointerClick, IDrag, IEndDrag, IDrop
{
    /// <summary>Shows one of the player's quick slots instead of a place in the bag.</summary>
    public bool DrawSequentialItem;
    public VornInventory.SequentialSlotsEnum SequentialToDraw;
    public bool SetSequentialOnDrop = true, AutoEquipOnDrop, EnableOptions = true, IsLootSlot;
    public bool AllowAnyItem = true;
    public string[] AllowItemsWithTags = [];
    public Image? SlotItemImage, SlotHealthBar;
    public Sprite? ItemWithoutIconSprite, EmptySlotSprite;
    public Label? ItemQuantityText;
    public SceneObject? OptionsPanel;
    public Button? EquipButton, UnequipButton, UseButton, DropButton;

    public InventoryUIManager? Manager { get; internal set; }

    public VornItem? Item { get; internal set; }

    public bool IsEmpty => Item == null;

    /// <summary>
    /// Falls back to the player's inventory, so a quick slot works without a manager.
    /// </summary>
    private VornInventory? Inventory => Manager?.TargetInventory ?? VornGameManager.GetPlayer()?.Inventory;

    public bool Accepts(VornItem item) => AllowAnyItem || AllowItemsWithTags.Contains(item.ItemFilterTag);

    public void Equip() => Act("Equiped ", (inventory, index) => inventory.EquipItem(index));

    public void Unequip() => Act("Unequiped ", (inventory, index) => inventory.UnequipItem(index));

    public void Use() => Act("Used ", (inventory, index) => inventory.AllItems[index].UseItem());

    public void Drop() => Act("Dropped ", (inventory, index) => inventory.DropItem(index));

    public void OnPointerClick(PointerEvent pointer) => OptionsPanel?.SetActive(EnableOptions && !IsEmpty && !IsLootSlot && !OptionsPanel.ActiveSelf);

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsEmpty) SlotItemImage?.UiRect.Position = pointer.Position.XY0;
    }

    /// <summary>
    /// The picture snaps back into its slot whatever the drop did; a drop changes Item, not the
    /// place of the picture.
    /// </summary>
    public void OnEndDrag(PointerEvent pointer) => SlotItemImage?.UiRect.AnchoredPosition = Vector2.Zero;

    public void OnDrop(PointerEvent pointer)
    {
        if (pointer.Dragged?.Get<InventorySlotUI>() is not { Item: { } item } source || source == this || IsLootSlot || !Accepts(item)) return;

        // Loot is merged into the matching item of this inventory, and a loot item without a match
        // stays where it is. The assignment fixes its targets first, so the zero goes to the loot
        // item, and item then means the owned one for the steps below. With quantity 0 the loot
        // fails the filter of RefreshSlots and leaves its screen.
        if (source.IsLootSlot)
        {
            if (Inventory?.AddPickedItemData(item) is not { } own) return;

            (item.ItemQuantity, item) = (0, own);
            source.Manager?.RefreshSlots();
        }
        else if (!DrawSequentialItem && !source.DrawSequentialItem)
        {
            (source.Item, Item) = (Item, item);
        }

        if (DrawSequentialItem && SetSequentialOnDrop) Inventory?.SetSequentialSlotItem(SequentialToDraw, item);
        // An item missing from AllItems gives index -1, which EquipItem ignores.
        if (AutoEquipOnDrop) Inventory?.EquipItem(Inventory.AllItems.IndexOf(item));
        Manager?.RefreshSlots();
    }

    protected override void OnStart()
    {
        EquipButton?.Clicked.Add(Equip);
        UnequipButton?.Clicked.Add(Unequip);
        UseButton?.Clicked.Add(Use);
        DropButton?.Clicked.Add(Drop);
    }

    protected override void OnFrame()
    {
        // Overwrites Item on each frame, which is why OnDrop swaps items between bag slots alone
        // and changes a quick slot through the inventory.
        if (DrawSequentialItem) Item = Inventory?.GetSequentialSlotItem(SequentialToDraw);
        SlotItemImage?.Sprite = IsEmpty ? EmptySlotSprite : Item!.ItemIcon ?? ItemWithoutIconSprite;
        SlotItemImage?.Enabled = SlotItemImage.Sprite != null;
        SlotHealthBar?.FillAmount = Item?.Condition ?? 0f;
        ItemQuantityText?.Text = Item?.ItemQuantity.ToString() ?? "";
    }

    private void Act(string done, Action<VornInventory, int> action)
    {
        OptionsPanel?.SetActive(false);
        if (Item == null || Inventory is not { } inventory) return;

        action(inventory, inventory.AllItems.IndexOf(Item));
        // Logged before the refresh, which may set Item to null, as when the last piece was
        // dropped.
        Log.Info($"{done}{Item.Name}");
        Manager?.RefreshSlots();
    }
}
