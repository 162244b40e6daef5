/*
 * Builds the cards of owned items and the slots that hold them, and registers each variant under
 * its own asset path. The inventory card, the picker card and the occupant of a slot all come from
 * Card and differ in the buttons and labels added to it. The three slots come from Slot and differ
 * in what they show when vacant. Each variant assigns only the view fields whose controls it
 * builds, so code that works on an InventoryItemView must allow for the others being null.
 */
namespace Ombrel.Content;

/// <summary>The cards of owned items, and the loadout slots that hold them.</summary>
public sealed class InventoryCards : IContentPack
{
    public const string ItemCard = "UI/Cards/InventoryCard";
    public const string PickerCard = "UI/Cards/PickerCard";
    public const string WeaponSlot = "UI/Cards/WeaponSlot";
    public const string PlantSlot = "UI/Cards/PlantSlot";

    /// <summary>The inventory's slot, which opens no picker and so shows no plus.</summary>
    public const string ShelfSlot = "UI/Cards/ShelfSlot";

    /// <summary>
    /// Public because grids outside this class size their cells by them, as the developer inventory
    /// screen does.
    /// </summary>
    public const float Width = 252;
    public const float Height = 320;
    private const float ButtonHeight = 64;

    public void Register(ContentCatalog content)
    {
        content.Widget<InventoryItemView>(ItemCard, InventoryCard);
        // This variant has an equip button but no unequip, use or drop button and no count. Its
        // highlight is built hidden and stays unseen until other code shows it.
        content.Widget<InventoryItemView>(PickerCard, view => Card("PickerCard", view, Equip(view)).With(Ui.Highlight("Tutorial_Equip").Hidden()));
        // Vacancy is called inside the factory, so each slot gets nodes of its own. One built
        // outside would be a single node wanted by several parents.
        content.Widget<EquipSlotUnifiedController>(WeaponSlot, slot => Slot("WeaponSlot", slot, Vacancy(Icons.Gun, "选择武器")));
        content.Widget<EquipSlotUnifiedController>(PlantSlot, slot => Slot("PlantSlot", slot, Vacancy(Icons.Plant, "选择植物")));
        content.Widget<EquipSlotUnifiedController>(ShelfSlot, slot => Slot("Slot", slot, Ui.Text("空槽位", TextStyle.Small).Stretch()));
    }

    private static UiNode InventoryCard(InventoryItemView view) => Card("InventoryCard", view,
            Equip(view).With(GuideUi.PressHere("tutorial")),
            Ui.Button("btn_Unequip", "卸下", Icons.Minus, out view.unequipButton, Theme.Wood, ButtonHeight).Compact().Grow(),
            Ui.Button("bg_Use", "使用", Icons.Bolt, out view.useButton, Theme.Sky, ButtonHeight).Compact().Grow())
        .With(
            Ui.IconButton("btn_Drop", Icons.Trash, out view.dropButton, Theme.Warn, 44).At(Align.TopRight, -20, -142),
            Ui.Label("txt_count", TextStyle.Tag, out view.countText).At(Align.TopLeft, 24, -152));

    /// <summary>
    /// Sets the background, icon, rarity, level and name fields, which all variants therefore have.
    /// The actions may be empty, as for a slot's occupant, and the row at the foot then holds
    /// nothing.
    /// </summary>
    private static UiNode Card(string name, InventoryItemView view, params IEnumerable<UiNode> actions) =>
        Ui.Card(name).Size(Width, Height).Column(0, new Insets(12, 12, 12, 18)).With(
            ItemUi.Stage(out view.backgroundImage, out view.iconImage, wash: 0.4f).Grow().Wide().With(
                ItemUi.RarityBadge(out view.rarityText),
                Ui.Badge("Level", "", Theme.Moss).At(Align.TopRight, 4, 4).Out(out view.levelText)),
            Ui.Label("txt_name", TextStyle.CardTitle.Sized(28), out view.nameText).Height(46).Wide(),
            Ui.Box("Actions").Wide().Row(8).With(actions));

    /// <summary>
    /// Shared by the inventory and picker cards, and returned so that the caller can add a guide to
    /// it. Call it once per view, since a second call would replace equipButton with the newer
    /// button.
    /// </summary>
    private static UiNode Equip(InventoryItemView view) =>
        Ui.Button("bg_Equipment", "装备", Icons.Check, out view.equipButton, Theme.Leaf, ButtonHeight).Compact().Grow();

    /// <summary>A slot is low, so its card gives the foot to the picture and keeps its one button in a corner.</summary>
    private static UiNode SlotCard(InventoryItemView view) => Card("Item", view)
        .With(Ui.IconButton("btn_Unequip", Icons.Minus, out view.unequipButton, Theme.Wood, 48).On(Align.BottomRight, -34, 88));

    private static UiNode Vacancy(Sprite kind, string caption) => Ui.Column(8,
        Ui.Icon(kind, 112).Tint(Color.White.WithAlpha(0.45f)).With(Ui.Badge("Plus", "+", Theme.Leaf).On(Align.BottomRight, -8, 16)),
        Ui.Text(caption, TextStyle.Tag.In(Theme.Card)));

    /// <summary>
    /// The same vacancy node is both the first child and the Hint of the occupant box, so
    /// EmptyListHint acts on the very node that is on screen; a second copy would leave the visible
    /// one out of its reach. The lock and the item view are children of that box, whereas the
    /// unlock button, the tick and the highlight stand beside it and do not count among its
    /// contents.
    /// </summary>
    private static UiNode Slot(string name, EquipSlotUnifiedController slot, UiNode vacancy) =>
        Ui.Image(name, Skins.Well(Theme.Moss)).Clickable(out slot.slotButton).With(
            vacancy,
            Ui.Box("Occupant").Stretch().Add<EmptyListHint>(occupant => occupant.Hint = vacancy).With(
                Ui.Decor("Locked", Skins.Plate(Theme.Panel), Color.White).Stretch().Out(out slot.lockIcon)
                    .With(Ui.Icon(Icons.Lock, 84).On(Align.Center, 0, 32)),
                Ui.Widget<InventoryItemView>(SlotCard).Stretch().Out(out slot.itemView)),
            Ui.Button("btn_Unlock", "", Icons.Advert, out slot.unlockButton, Theme.Moss, 56).Row(4, new Insets(4, 0, 4, 8)).At(Align.Bottom, 0, 14).Wide(8)
                .Set<Label>(label => label.FontSize = 23).Out(out slot.unlockButtonText),
            Ui.Icon(Icons.Done, 40).Named("Equipped").On(Align.BottomLeft, 32, 86).Out(out slot.equippedIcon),
            Ui.Highlight("Tutorial").Hidden());
}
