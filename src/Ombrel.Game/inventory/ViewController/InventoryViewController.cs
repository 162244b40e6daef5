/*
 * Runs an inventory screen placed directly in a scene, with tabs by item type, a list of equipped
 * items and a capacity display. OnStart binds the buttons and listens to four model values. Clicks
 * on items send commands and do not redraw; the change in the model calls the matching refresh.
 * Each refresh of a list clears its clones and builds them again through InventoryEntry.Fill.
 */
namespace Ombrel;

/// <summary>A stand-alone inventory screen for a scene: items by type, the equipped ones, and the capacity.</summary>
public sealed class InventoryViewController : Component
{
    private const int ExpandStep = 10;

    public Transform? m_ItemContainer;
    public SceneObject? m_ItemTemplate;
    public Transform? m_EquippedContainer;
    public SceneObject? m_EquippedItemTemplate;
    public Button? m_CloseButton;
    public Button? m_SortButton;
    public Button? m_ExpandButton;
    public Button? m_ClearButton;
    public Button? m_AllButton;
    public Button? m_PlantButton;
    public Button? m_WeaponButton;
    public Button? m_MaterialButton;
    public Button? m_ConsumableButton;
    public Button? m_EquipmentButton;
    public Label? m_CapacityText;
    public Label? m_UsedCapacityText;
    public Slider? m_CapacitySlider;

    private readonly CloneList m_ItemEntries = [];
    private readonly CloneList m_EquippedEntries = [];
    /// <summary>
    /// Null stands for the tab with all types.
    /// </summary>
    private ItemType? m_Tab;

    protected override void OnStart()
    {
        m_CloseButton?.Clicked.Add(() => Owner.SetActive(false));
        m_SortButton?.Clicked.Add(() => Log.Info("[InventoryViewController] 排序功能待实现"));
        m_ExpandButton?.Clicked.Add(() => Game.Run(new ExpandInventoryCapacityCommand(ExpandStep)));
        m_ClearButton?.Clicked.Add(Clear);
        m_AllButton?.Clicked.Add(() => ShowTab(null));
        m_PlantButton?.Clicked.Add(() => ShowTab(ItemType.Plant));
        m_WeaponButton?.Clicked.Add(() => ShowTab(ItemType.Weapon));
        m_MaterialButton?.Clicked.Add(() => ShowTab(ItemType.Material));
        m_ConsumableButton?.Clicked.Add(() => ShowTab(ItemType.Consumable));
        m_EquipmentButton?.Clicked.Add(() => ShowTab(ItemType.Equipment));

        // Whatever a command does to the inventory changes one of these four.
        var inventory = Game.Model<InventoryModel>();
        inventory.Capacity.ListenNow(_ => RefreshCapacityUI()).Until(this);
        // Plain Listen is enough here, because the ListenNow on Capacity has already drawn both
        // numbers.
        inventory.UsedCapacity.Listen(_ => RefreshCapacityUI()).Until(this);
        inventory.Items.ListenNow(_ => RefreshInventoryItems()).Until(this);
        inventory.EquippedItems.ListenNow(_ => RefreshEquippedItems()).Until(this);
    }

    private static void Clear()
    {
        Log.Info("[InventoryViewController] 确认清空背包？");
        Game.Run(new ClearInventoryCommand());
    }

    private static void Drop(string itemId)
    {
        Log.Info($"[InventoryViewController] 丢弃物品: {itemId}");
        Game.Run(new RemoveItemFromInventoryCommand(itemId, 1));
    }

    /// <summary>
    /// Redraws only the item list: the equipped items do not depend on the tab. The tab is stored
    /// first because the refresh filters by it.
    /// </summary>
    private void ShowTab(ItemType? tab)
    {
        m_Tab = tab;
        RefreshInventoryItems();
    }

    private void RefreshCapacityUI()
    {
        var (capacity, used, _) = Game.Ask(new GetInventoryCapacityQuery());
        m_CapacityText?.Text = $"容量: {used}/{capacity}";
        m_UsedCapacityText?.Text = $"{used}/{capacity}";
        // The cast comes before the division, so 15 of 20 gives 0.75 and not 0. A capacity of zero
        // gives 0 instead of dividing by it.
        m_CapacitySlider?.Value = capacity > 0 ? (float)used / capacity : 0f;
    }

    private void RefreshInventoryItems()
    {
        // A scene that leaves out the container or the template goes without this list; the rest
        // of the screen still works.
        if (m_ItemContainer == null || m_ItemTemplate == null)
            return;
        m_ItemEntries.Clear();
        // Empty slots are left out under every tab, the one for all types included.
        foreach (var item in Game.Ask(new GetInventoryItemsQuery()).Where(item => !item.IsEmpty() && (m_Tab == null || item.Type == m_Tab)))
        {
            var buttons = InventoryEntry.Fill(m_ItemEntries.Add(m_ItemTemplate, m_ItemContainer), item);
            // Each pass of the loop has its own item, so every handler keeps the id of its own
            // entry. A button may be null here when the template lacks it.
            buttons.Equip.Rebind(() => Game.Run(new EquipItemCommand(item.Id)));
            buttons.Unequip.Rebind(() => Game.Run(new UnequipItemCommand(item.Id)));
            buttons.Use.Rebind(() => Log.Info($"[InventoryViewController] 使用物品: {item.Id}"));
            buttons.Drop.Rebind(() => Drop(item.Id));
        }
    }

    /// <summary>
    /// Works like RefreshInventoryItems, but with a container, template and clone list of its own,
    /// so that either list can be rebuilt without touching the other.
    /// </summary>
    private void RefreshEquippedItems()
    {
        if (m_EquippedContainer == null || m_EquippedItemTemplate == null)
            return;
        m_EquippedEntries.Clear();
        foreach (var item in Game.Ask(new GetEquippedItemsQuery()).Where(item => !item.IsEmpty()))
        {
            var buttons = InventoryEntry.Fill(m_EquippedEntries.Add(m_EquippedItemTemplate, m_EquippedContainer), item);
            // Only Unequip gets a handler in this list; the other buttons of an equipped entry are
            // not bound here.
            buttons.Unequip.Rebind(() => Game.Run(new UnequipItemCommand(item.Id)));
        }
    }
}
