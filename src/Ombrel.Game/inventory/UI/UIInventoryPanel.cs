/*
 * Draws the inventory inside the main menu: a list of item cards narrowed by tab and, beside it,
 * either the weapon or the plant slots. OnInit wires the buttons and watches the two inventory
 * lists and the slot events. Equip, unequip and drop clicks only send commands, and the redraw
 * comes back through those watches. The card list depends on m_Filter and the slot row on
 * m_ShownSlots, so both are set before a refresh is asked for. Cards are normally rebuilt a frame
 * later, the slots at once.
 */
namespace Ombrel;

public sealed class UIInventoryPanelData : PanelData;

/// <summary>Lists what the player owns by tab and rarity, beside the weapon or the plant slots.</summary>
public sealed partial class UIInventoryPanel : ListeningPanel
{
    private const string Tag = "[UIInventoryPanel]";

    public Button? closeButton;
    public Button? sortButton;
    public Button? validateButton;
    public Button? allButton;
    public Button? plantButton;
    public Button? weaponButton;
    public Button? consumableButton;

    // The marker of each tab; found under its button when not set.
    public SceneObject? allChosen;
    public SceneObject? plantChosen;
    public SceneObject? weaponChosen;
    public SceneObject? consumableChosen;

    public Transform? itemContainer;
    public SceneObject? itemTemplate;
    public SceneObject? weaponSlotContainer;
    public SceneObject? plantSlotContainer;
    public Transform? weaponEquipSlotsContainer;
    public Transform? plantEquipSlotsContainer;
    public SceneObject? equipSlotTemplate;

    /// <summary>What the empty list says; the consumables have a text of their own, since the shop sells none.</summary>
    public Label? emptyHintText;
    /// <summary>
    /// Left empty, the consumable tab falls back to m_EmptyText like the other tabs.
    /// </summary>
    public string consumableEmptyText = "";

    private readonly CloneList m_Cards = [];
    private readonly EquipSlotRow m_WeaponSlots = new(SlotKind.Weapon, Tag);
    private readonly EquipSlotRow m_PlantSlots = new(SlotKind.Plant, Tag);
    private InventoryFilter m_Filter;
    /// <summary>
    /// Only Weapon is told apart: RefreshSlotPanels shows the plant slots for any other value.
    /// </summary>
    private ItemType m_ShownSlots = ItemType.Plant;
    private bool m_IsRebuildScheduled;
    /// <summary>
    /// The label's own text, read once in OnInit because ShowFilter overwrites the label.
    /// </summary>
    private string m_EmptyText = "";

    /// <summary>
    /// The values are used as positions in TabButtons and in the marker array of ShowFilter, so a
    /// change of order here must be made in both of them too.
    /// </summary>
    public enum InventoryFilter { All, Plant, Weapon, Consumable }

    private static InventoryModel Inventory => Game.Model<InventoryModel>();

    /// <summary>In the order of <see cref="InventoryFilter"/>.</summary>
    private Button?[] TabButtons => [allButton, plantButton, weaponButton, consumableButton];

    /// <summary>
    /// On return the slots are already new, while an active panel still shows the old cards until
    /// the next frame.
    /// </summary>
    public void RefreshUI()
    {
        RefreshInventoryItems();
        RefreshSlotPanels();
    }

    protected override void OnInit(PanelData? data)
    {
        // Leaves before anything is wired, so a refused panel neither reacts to clicks nor watches
        // the inventory from here.
        if (CloseOutsideMainMenu())
            return;

        closeButton?.Clicked.Add(OnCloseButtonClicked);
        // RebuildList sorts on every rebuild, so there is nothing left to reorder and the click
        // only logs.
        sortButton?.Clicked.Add(() => Log.Info($"{Tag} 物品已按稀有度排序"));
        validateButton?.Clicked.Add(EquippedStateCheck.Run);
        // The position becomes the filter: index 2 is weaponButton and casts to
        // InventoryFilter.Weapon. A missing button is skipped without shifting the others.
        foreach (var (index, tab) in TabButtons.Index())
            tab?.Clicked.Add(() => OnFilterButtonClicked((InventoryFilter)index));

        // Every addition, removal, equip and unequip publishes one of the two lists.
        Watch(Inventory.Items, RefreshInventoryItems);
        Watch(Inventory.EquippedItems, RefreshSlotPanels);
        Listen<SlotUnlockedEvent>(_ => RefreshSlotPanels());
        Listen<SlotTypeSwitchEvent>(change => ShowSlots(change.SlotType));

        // Markers that are already set are kept. The lookup has to come before ShowFilter, which
        // would otherwise have no marker to switch.
        allChosen ??= FindChosenUnder(allButton);
        plantChosen ??= FindChosenUnder(plantButton);
        weaponChosen ??= FindChosenUnder(weaponButton);
        consumableChosen ??= FindChosenUnder(consumableButton);
        m_EmptyText = emptyHintText?.Text ?? "";
        ShowFilter();
        InitInventoryTutorial();
        RefreshUI();
    }

    protected override void OnOpen(PanelData? data) => CloseOutsideMainMenu();

    /// <summary>
    /// True means that the panel was refused and is closing, so the caller must stop.
    /// </summary>
    private bool CloseOutsideMainMenu()
    {
        if (InventoryPanelGuard.IsMainMenuScene())
            return false;
        Log.Error($"{Tag} 非主菜单场景({Scenes.ActiveName})，禁止打开背包面板！立即销毁实例！");
        CloseSelf();
        return true;
    }

    /// <summary>
    /// Tries the exact name in both spellings first and the prefix search only after that, so an
    /// exact match wins over a longer name.
    /// </summary>
    private static SceneObject? FindChosenUnder(Button? tab) =>
        (tab?.Transform.Find("Chosen") ?? tab?.Transform.Find("chosen"))?.Owner
        ?? GuideTargets.FindByPrefix(tab?.Transform, "Chosen") ?? GuideTargets.FindByPrefix(tab?.Transform, "chosen");

    private void ShowFilter()
    {
        // Turns on the marker at the filter's position and turns off the rest: for Weapon,
        // position 2 is on and 0, 1 and 3 are off.
        foreach (var (index, marker) in ((SceneObject?[])[allChosen, plantChosen, weaponChosen, consumableChosen]).Index())
            marker?.SetActive(index == (int)m_Filter);
        emptyHintText?.Text = m_Filter == InventoryFilter.Consumable && consumableEmptyText != "" ? consumableEmptyText : m_EmptyText;
    }

    private void OnFilterButtonClicked(InventoryFilter filter)
    {
        m_Filter = filter;
        ShowFilter();
        HandleInventoryTutorialFilterClicked(filter);
        // All leaves the slot row as it was. Weapon brings up the weapon slots; Plant and
        // Consumable both bring up the plant slots.
        if (filter != InventoryFilter.All)
            m_ShownSlots = filter == InventoryFilter.Weapon ? ItemType.Weapon : ItemType.Plant;
        RefreshUI();
    }

    private void OnEquipButtonClicked(InventoryItem item)
    {
        OnGuidedEquip(item.Id);
        // Brings up the row of the item's own kind before the command runs, so that the equipped
        // item is seen in it. Other types leave the row alone.
        if (item.IsPlantOrWeapon)
            ShowSlots(item.Type);
        Game.Run(new EquipItemCommand(item.Id));
    }

    private void OnDropButtonClicked(string itemId)
    {
        // The next card moves up under the pointer, and a double click must not throw that away too.
        Pointers.EndDoubleClick();
        Game.Run(new RemoveItemFromInventoryCommand(itemId, 1));
    }

    private void OnCloseButtonClicked()
    {
        OnGuidedClose();
        CloseSelf();
    }

    private void ShowSlots(ItemType type)
    {
        m_ShownSlots = type;
        RefreshSlotPanels();
    }

    /// <summary>
    /// Rebuilds only the row that is shown and hides the other container. The guide lock is applied
    /// again after the rebuild, as in RebuildList.
    /// </summary>
    private void RefreshSlotPanels()
    {
        if (m_ShownSlots == ItemType.Weapon)
        {
            m_WeaponSlots.Rebuild(weaponSlotContainer, weaponEquipSlotsContainer, equipSlotTemplate);
            plantSlotContainer?.SetActive(false);
        }
        else
        {
            m_PlantSlots.Rebuild(plantSlotContainer, plantEquipSlotsContainer, equipSlotTemplate);
            weaponSlotContainer?.SetActive(false);
        }
        ApplyGuideLock();
    }

    /// <summary>Asks for a rebuild of the list; all requests of one frame give a single one, in the next.</summary>
    private void RefreshInventoryItems()
    {
        // An inactive panel is rebuilt on the spot instead of through a routine.
        if (!Owner.ActiveInHierarchy)
            RebuildList();
        else if (!m_IsRebuildScheduled)
            StartRoutine(RebuildNextFrame());
    }

    private IEnumerator<Wait> RebuildNextFrame()
    {
        // Set inside the routine, so merging the requests of a frame relies on StartRoutine
        // running it up to its first yield at once.
        m_IsRebuildScheduled = true;
        yield return Wait.Frame;
        RebuildList();
    }

    private void RebuildList()
    {
        // Cleared before the early return, so that a missing container or template cannot block
        // later requests.
        m_IsRebuildScheduled = false;
        if (itemContainer == null || itemTemplate == null)
            return;

        m_Cards.Clear();
        var items = Game.Ask(new GetInventoryItemsQuery()).FindAll(item => !item.IsEmpty());
        // Checks the list before the tab filter, so a duplicate is reported whichever tab is open.
        WarnOfDuplicates(items);
        foreach (var item in RaritySortUtility.SortByRarity(items.Where(MatchesFilter)))
            FillCard(m_Cards.Add(itemTemplate, itemContainer), item);
        ApplyGuideLock();
    }

    /// <summary>
    /// All takes the default arm, and is the only tab that lists the remaining types, such as
    /// materials and equipment.
    /// </summary>
    private bool MatchesFilter(InventoryItem item) => m_Filter switch
    {
        InventoryFilter.Plant => item.Type == ItemType.Plant,
        InventoryFilter.Weapon => item.Type == ItemType.Weapon,
        InventoryFilter.Consumable => item.Type == ItemType.Consumable,
        _ => true,
    };

    /// <summary>The full stacks that an id has overflowed are not duplicates.</summary>
    private static void WarnOfDuplicates(List<InventoryItem> items)
    {
        // With a MaxStack of 99, stacks of 99 and 12 under one id leave only the 12 to count and
        // give no warning; stacks of 12 and 5 are reported as "idx2". An unstackable item counts
        // however many it holds, and entries without an id are ignored.
        var duplicates = items.Where(item => !string.IsNullOrEmpty(item.Id) && !(item.IsStackable && item.Count >= item.MaxStack))
            .CountBy(item => item.Id).Where(group => group.Value > 1)
            .Select(group => $"{group.Key}x{group.Value}").ToList();
        if (duplicates.Count > 0)
            Log.Warning($"{Tag} Duplicate item ids detected: {string.Join(", ", duplicates)}");
    }

    /// <summary>
    /// The handlers capture the item of this rebuild, and the next rebuild replaces card and
    /// handlers together. A template without the view leaves the card in the list, but unfilled.
    /// </summary>
    private void FillCard(SceneObject card, InventoryItem item)
    {
        if (card.Get<InventoryItemView>() is not { } view)
        {
            Log.Error($"{Tag} 物品卡片模板缺少 InventoryItemView 组件");
            return;
        }

        view.SetItemData(item);
        view.SetEquipButtonClick(() => OnEquipButtonClicked(item));
        view.SetUnequipButtonClick(() => Game.Run(new UnequipItemCommand(item.Id)));
        view.SetUseButtonClick(() => Log.Info($"{Tag} 使用物品: {item.Id}"));
        view.SetDropButtonClick(() => OnDropButtonClicked(item.Id));
    }
}
