/*
 * Builds the inventory window, for the player or for loot, and the single slot used in it. Bag
 * sets up the view with a slot prefab loaded from SlotPath, the number of slots and an empty grid
 * to hold them. Slot lays out one slot and binds its parts to the view it is given; QuickSlots
 * reuses it for the player's row of quick slots, which ends in a square for dropping things.
 */
namespace Ombrel.Content;

/// <summary>The screens of a character's hand items. Battles do without them: their loadout is chosen beforehand.</summary>
public static class HandItemScreens
{
    public const string SlotPath = "UI/HandItemSlot";

    /// <summary>
    /// Shared by the grid cells, the slots and the drop area, so that they keep one size.
    /// </summary>
    private const float SlotSize = 132f;

    /// <summary>The player's own items with the quick slots and a place to drop things, or those of a fallen character.</summary>
    public static UiNode Bag(bool isLoot) => Ui.Widget<InventoryUIManager>(view =>
    {
        (view.IsLootView, view.SlotPrefab, view.SlotsQuantity) = (isLoot, Resources.Require<InventorySlotUI>(SlotPath), isLoot ? 4 : 18);
        view.FilterLeftHandItems = !isLoot;
        // The 18 slots of the player divide evenly by 6, and the 4 of loot by 2. Change these
        // together with SlotsQuantity, or the last line is left ragged.
        UiNode slots = Ui.Box("Slots").Grid(SlotSize, SlotSize, 12, isLoot ? 2 : 6).Out(out view.InventoryScrollViewContent);
        UiNode screen = Ui.Image("Screen", Skins.Window).Column(16, new Insets(36, 28, 36, 36)).Hidden().Out(out view.InventoryScreen)
            .With(Ui.Text(isLoot ? "战利品" : "随身物品", TextStyle.Heading), slots, isLoot ? null : QuickSlots());
        // The outer box stays active and only the window inside it starts hidden.
        return Ui.Box(isLoot ? "Loot" : "Bag").Stretch().With(isLoot ? screen.At(Align.Right, -60) : screen.At(Align.Center, 0, 40));
    });

    /// <summary>
    /// Writes into the fields of a view that the caller supplies, so the caller may set other
    /// fields first, as QuickSlots does. The options have a canvas of their own with sort order 30,
    /// to be drawn over neighbouring slots.
    /// </summary>
    public static UiNode Slot(InventorySlotUI view) =>
        Ui.Image("Slot", Skins.Well(Theme.Well)).Size(SlotSize).Set<Image>(well => well.CatchesPointer = true).With(
        Ui.Icon("Item", 112, out view.SlotItemImage).On(Align.Center),
        Ui.Label("txt_Quantity", TextStyle.Tag, out view.ItemQuantityText).Size(40, 36).At(Align.TopRight, -4, -2),
        Ui.ProgressBar("Condition", out view.SlotHealthBar, Theme.Leaf, 104, 12).At(Align.Bottom, 0, 8),
        Ui.Column(4,
                Ui.Button("btn_Equip", "装备", null, out view.EquipButton, Theme.Leaf, 64),
                    Ui.Button("btn_Unequip", "卸下", null, out view.UnequipButton, Theme.Moss, 64),
                Ui.Button("btn_Use", "使用", null, out view.UseButton, Theme.Sky, 64), Ui.Button("btn_Drop", "丢弃", null, out view.DropButton, Theme.Warn, 64))
            .Named("Options").On(Align.Right, 40).Add<Canvas>(canvas => canvas.SortOrder = 30).Hidden().Out(out view.OptionsPanel));

    private static UiNode QuickSlots() =>
        Ui.Row(12, Enum.GetValues<VornInventory.SequentialSlotsEnum>().Take(5).Select(slot => Ui.Widget<InventorySlotUI>(view =>
        {
            (view.DrawSequentialItem, view.SequentialToDraw) = (true, slot);
            // The label is the enum's number plus one, so a value of 0 reads 1.
            return Slot(view).Named("Quick Slot").With(Ui.Text($"{(int)slot + 1}", TextStyle.Gold.Sized(28)).At(Align.TopLeft, 12, -4));
        })))
        .With(Ui.Image("Drop Area", Skins.Well(Theme.Warn.Deep(0.4f))).Size(SlotSize).Set<Image>(well => well.CatchesPointer = true).Add<DropArea>()
            .With(Ui.Icon(Icons.Trash, 80).On(Align.Center)));
}
