/*
 * Draws the loadout from the inventory model and turns presses into commands. Changes to the
 * watched lists drive the redraw: equipped items rebuild the slots and the start button, while the
 * item list rebuilds the picker's entries and hides it. ShowItemSelectPanel records the target
 * slot and offers what fits it; choosing an entry then runs an equip command for that recorded
 * slot. StartBattle closes the menu only if its load command has sent a LoadSceneEvent.
 */
namespace Ombrel;

public sealed class UIBattlePanelData : PanelData;

/// <summary>The loadout: fills the weapon and plant slots from a picker, and starts the battle at the current level.</summary>
public sealed partial class UIBattlePanel : ListeningPanel
{
    private const string Tag = "[UIBattlePanel]";
    /// <summary>
    /// Passed in place of a slot kind to switch the kind filter off, so it must stay different from
    /// every SlotKind value.
    /// </summary>
    private const int AnyKind = -1;
    private const float PickerSlideDistance = 500f;
    private const float PickerSlideSeconds = 0.3f;

    public Button? closeButton;
    public Button? startGameButton;
    public SceneObject? weaponSlotContainer;
    public SceneObject? plantSlotContainer;
    public Transform? weaponEquipSlotsContainer;
    public Transform? plantEquipSlotsContainer;
    public SceneObject? weaponSlotTemplate;
    public SceneObject? plantSlotTemplate;
    public SceneObject? itemSelectPanel;
    public Transform? itemContainer;
    public SceneObject? itemTemplate;

    private readonly EquipSlotRow m_WeaponSlots = new(SlotKind.Weapon, Tag);
    private readonly EquipSlotRow m_PlantSlots = new(SlotKind.Plant, Tag);
    private readonly CloneList m_Entries = [];
    /// <summary>
    /// Both stay at -1 until a slot first asks for the picker, and keep their last values after it
    /// closes.
    /// </summary>
    private int m_SelectedSlotType = -1;
    private int m_SelectedSlotIndex = -1;
    private Vector2 m_PickerRest;

    /// <summary>
    /// Judged by position alone, so a hidden picker lying at its rest place does not count as
    /// sliding.
    /// </summary>
    public bool IsPickerSliding => itemSelectPanel != null && itemSelectPanel.UiRect.AnchoredPosition != m_PickerRest;

    private static InventoryModel Inventory => Game.Model<InventoryModel>();

    private static bool CanStart => Game.Ask(new GetEquippedItemsQuery()).Exists(item => !item.IsEmpty());

    /// <summary>Slides the picker in with what could go into a slot.</summary>
    public void ShowItemSelectPanel(int slotType, int slotIndex)
    {
        (m_SelectedSlotType, m_SelectedSlotIndex) = (slotType, slotIndex);
        ShowPicker(slotType);
        // Told last, because the guide goes on to search the entries that ShowPicker has just
        // built.
        OnGuidedPickerShown(slotType, slotIndex);
    }

    public void RefreshSlotPanels()
    {
        m_WeaponSlots.Rebuild(weaponSlotContainer, weaponEquipSlotsContainer, weaponSlotTemplate);
        m_PlantSlots.Rebuild(plantSlotContainer, plantEquipSlotsContainer, plantSlotTemplate);
        // Runs after both rebuilds so that the handlers match the current views; GetOrAdd keeps a
        // view that already has one from getting a second.
        foreach (var slot in m_WeaponSlots.Views.Concat(m_PlantSlots.Views))
            slot.Owner.GetOrAdd<SlotClickHandler>().SetSlotInfo(slot.slotType, slot.slotIndex);
    }

    public void HideWeaponSlotPanel() => weaponSlotContainer?.SetActive(false);

    public void HidePlantSlotPanel() => plantSlotContainer?.SetActive(false);

    protected override void OnInit(PanelData? data)
    {
        // Read once, before any slide has moved the picker. Read during a slide, it would take a
        // halfway point for the resting place.
        m_PickerRest = itemSelectPanel?.UiRect.AnchoredPosition ?? default;
        closeButton?.Clicked.Add(CloseSelf);
        startGameButton?.Clicked.Add(StartBattle);

        Watch(Inventory.Items, () => RebuildEntries(AnyKind));
        Watch(Inventory.EquippedItems, RefreshLoadout);
        Listen<SlotUnlockedEvent>(_ => RefreshSlotPanels());

        // The two lists have redrawn the panel by the time these arrive.
        Listen<ItemEquippedEvent>(equipped => OnGuidedEquip(equipped.ItemId));
        Listen<ItemUnequippedEvent>(unequipped => OnGuidedUnequip(unequipped.ItemId));
        InitGuide();
        RefreshPanel();
    }

    private void RefreshPanel()
    {
        RefreshLoadout();
        RebuildEntries(AnyKind);
    }

    private void RefreshLoadout()
    {
        RefreshSlotPanels();
        bool canStart = CanStart;
        startGameButton?.Interactable = canStart;
        startGameButton?.Label?.Text = canStart ? "开始游戏" : "请先装备物品";
    }

    /// <summary>Hides the picker and fills it with the unequipped plants or weapons.</summary>
    private void RebuildEntries(int slotKind)
    {
        itemSelectPanel?.SetActive(false);
        // Cleared before the check below, so that old entries go even when there is no container
        // or template for new ones.
        m_Entries.Clear();
        if (itemContainer == null || itemTemplate == null)
            return;

        var equippedIds = Game.Ask(new GetEquippedItemsQuery()).Select(item => item.Id).ToHashSet();
        // With the weapon kind, an unequipped weapon passes and a plant fails on its kind; with
        // AnyKind both pass. Materials and consumables fail in either case.
        var offered = Game.Ask(new GetInventoryItemsQuery()).Where(item =>
            !item.IsEmpty() && item.IsPlantOrWeapon && (slotKind == AnyKind || SlotKind.Of(item.Type) == slotKind) && !equippedIds.Contains(item.Id));
        // Each entry's action holds only the item id; the slot is read when it is pressed, so
        // entries need no rebuild when just the selected slot changes.
        foreach (var item in RaritySortUtility.SortByRarity(offered))
            m_Entries.Add(itemTemplate, itemContainer).GetOrAdd<ItemSelectEntry>().Show(item, () => OnSelectItem(item.Id));
    }

    private void ShowPicker(int slotKind)
    {
        if (itemSelectPanel == null)
            return;
        // Must come before the activation, because rebuilding hides the picker.
        RebuildEntries(slotKind);
        itemSelectPanel.SetActive(true);

        // Always from and to the same place, also when an earlier slide has not ended.
        var picker = itemSelectPanel.UiRect;
        Tween.KillAll(picker);
        // From a rest place of (20, 0) the picker starts at (-480, 0) and moves right, back to
        // (20, 0).
        picker.AnchoredPosition = m_PickerRest - new Vector2(PickerSlideDistance, 0);
        Tween.AnchoredMove(picker, m_PickerRest, PickerSlideSeconds).Eased(Ease.OutCubic);
    }

    /// <summary>Closes the picker; a click that does so is the last of its double click, which must not go on to a slot beneath.</summary>
    public void HidePicker()
    {
        Pointers.EndDoubleClick();
        itemSelectPanel?.SetActive(false);
    }

    private void OnSelectItem(string itemId)
    {
        Game.Run(new EquipItemCommand(itemId, m_SelectedSlotType, m_SelectedSlotIndex));
        HidePicker();
    }

    private void StartBattle()
    {
        if (!CanStart)
        {
            Log.Warning($"{Tag} 没有装备任何物品，无法开始游戏");
            return;
        }

        string levelId = CurrentLevelId();
        Log.Info($"{Tag} 开始进入关卡: {levelId}");
        bool isLoading = false;
        // Listens only while the command runs, so the event must be sent before Run returns; one
        // sent later would count as a refusal and leave the menu open.
        using (Game.Listen<LoadSceneEvent>(_ => isLoading = true))
            Game.Run(new LoadSceneCommand(levelId, true));

        // A level that the table does not know loads nothing, and closing would leave an empty menu.
        if (!isLoading)
        {
            ToastManager.ShowClearOf(LoadSceneCommand.Refusal(levelId), startGameButton?.UiRect);
            return;
        }

        Panels.Close<MainPanel>();
        CloseSelf();
    }

    /// <summary>
    /// Null and empty ids both fall back to the first level, so the load command gets a usable id
    /// even before a level has been chosen.
    /// </summary>
    private static string CurrentLevelId()
    {
        string levelId = Game.Model<LevelModel>().CurrentLevelId.Value;
        if (!string.IsNullOrEmpty(levelId))
            return levelId;
        Log.Warning($"{Tag} 当前关卡ID为空，使用默认关卡");
        return LevelIds.First;
    }
}
