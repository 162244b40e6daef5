/*
 * Prepares the inventory at start: finds the items, numbers them, and unlocks those that the
 * player has equipped for battle. OnStart runs SetupItems first, because hiding the items and
 * taking the loadout build on its lists and switch ids. TakeLoadout then locks the holdable items,
 * clears the quick slots, unlocks what ReadLoadoutWeapons returns, and passes the start item to
 * ItemSwitchManager. The grenade takes a path of its own throughout: it gets no quick slot and is
 * not chosen as the start item.
 */
namespace VornTPS;

public partial class VornInventory
{
    /// <summary>Off for a character that keeps the items it was built with, whatever the player has equipped.</summary>
    public bool UseBattleLoadout = true;

    /// <summary>Collects the items below the character and numbers those of each hand.</summary>
    public void SetupItems()
    {
        // A loot inventory needs neither character nor skeleton, so it skips this and the next two
        // checks.
        if (!IsALoot && VornCharacter == null)
        {
            Log.Error("No Vorn Character Controller/Brain");
            return;
        }

        // Items are told apart by the hand bones, so a skeleton that is not ready yet is asked again shortly.
        if (!IsALoot && (VornCharacter!.anim ??= Get<Animator>()) == null) return;
        if (!IsALoot && VornCharacter!.anim!.GetBone(HumanBone.RightHand) == null)
        {
            // The pending check keeps a repeated call from queuing a second retry.
            if (!IsCallPending(SetupItems)) CallLater(SetupItems, 0.1f);
            return;
        }

        (AllItems, AllHoldableItems) = (GetAllInChildren<VornItem>(includeInactive: true), GetAllInChildren<VornHoldableItem>(includeInactive: true));
        (HoldableItensRightHand, HoldableItensLeftHand) = (GetAllItemsOnCharacterHand(Owner), GetAllItemsOnCharacterHand(Owner, RightHand: false));
        // Each hand is counted from 0, so a right and a left item can share an id; three right
        // items get 0, 1, 2 and the first left one 0 again. SwitchToItem uses the id as an index
        // into its hand's list, so the two must agree.
        foreach ((int place, VornHoldableItem item) in HoldableItensRightHand.Index().Concat(HoldableItensLeftHand.Index()))
        {
            if (item.ItemSwitchID != place) Log.Info($"[VornInventory] {item.Name} 的切换ID已修正: {item.ItemSwitchID} -> {place}");
            item.ItemSwitchID = place;
        }
    }

    protected override void OnStart()
    {
        if (ItemLayer == LayerMask.None) ItemLayer = 1 << KitLayers.Item;
        // Set before SetupItems, which gives up without it unless this is loot.
        VornCharacter = Get<VornCharacterBrain>();
        SetupItems();
        foreach (VornItem item in AllItems)
        {
            item.SetPhysics(false);
            (item as VornHoldableItem)?.RefreshItemDependencies();
            // Comes before the loadout, which wakes the equipped guns again.
            if (DisableAllItemsOnStart) item.Owner.SetActive(false);
        }

        if (UseBattleLoadout) TakeLoadout();
    }

    /// <summary>The equipped weapons, with the radish in the grenade's place exactly when that plant is equipped.</summary>
    private static List<InventoryItem> ReadLoadoutWeapons()
    {
        List<InventoryItem> loadout = Game.Ask(new GetEquippedItemsQuery());
        if (!loadout.Exists(entry => entry.Id == Granade.PlantId))
        {
            loadout.RemoveAll(IsGrenade);
        }
        else if (!loadout.Exists(entry => entry.Name == HandItemNames.Grenade))
        {
            // Stands in the list as if equipped, so that Unlock finds the model. It needs no slot
            // index, since grenades are kept out of the quick slots.
            loadout.Add(new InventoryItem
            {
                Id = HandItemNames.GrenadeId,
                Name = HandItemNames.Grenade,
                Type = ItemType.Weapon,
                IsEquipped =
                true,
                EquipSlot = "Weapon"
            });
        }
        return loadout.FindAll(entry => entry.Type == ItemType.Weapon);
    }

    private static bool IsGrenade(InventoryItem entry) => entry.Id == HandItemNames.GrenadeId || entry.Name == HandItemNames.Grenade;

    private void TakeLoadout()
    {
        foreach (VornHoldableItem item in AllHoldableItems)
        {
            // Everything holdable is locked first, so after this method just the loadout's items
            // are unlocked.
            item.Unlocked = false;
            if (HandItemNames.All.Contains(item.Name)) item.Owner.SetActive(false);
        }

        ClearSequentialSlots();
        List<InventoryItem> weapons = ReadLoadoutWeapons();
        weapons.ForEach(Unlock);
        // The lowest slot index wins: of 3, 0 and -1 it is 0, as negative ones are left out. With
        // no candidate the result is null and no start item is set.
        ChooseStartItem(weapons.Where(entry => !IsGrenade(entry) && entry.EquipSlotIndex >= 0).MinBy(entry => entry.EquipSlotIndex));
        // Waits until after the start item is equipped, so the log shows the settled state.
        CallLater(LogHandItems, 1f);
    }

    private void Unlock(InventoryItem entry)
    {
        if (HandItemNames.Find(Transform, entry) is not { } item)
        {
            Log.Warning($"[VornInventory] 未找到武器: {entry.Name} ({entry.Id})");
            return;
        }

        item.Unlocked = true;
        // Pickups and ammo boxes compare ItemName, so from here on they must match the loadout's
        // name. An empty name leaves the item's own.
        if (entry.Name != "") item.ItemName = entry.Name;
        // The cast turns -1 into a huge number, so one comparison rejects indices below 0 and past
        // the last slot.
        if (!IsGrenade(entry) && (uint)entry.EquipSlotIndex < m_QuickSlots.Length) m_QuickSlots[entry.EquipSlotIndex] = item;

        // Guns are woken so that they take their stats now; the first switch hides them again. The radish would stay on show.
        item.Owner.SetActive(!IsGrenade(entry));
    }

    private void ChooseStartItem(InventoryItem? entry)
    {
        ItemSwitchManager? switcher = Get<ItemSwitchManager>();
        if (Scenes.ActiveName == SceneNames.Tutorial || TutorialIsolationContext.Enabled)
        {
            // The tutorial begins with empty hands: -1 makes EquipStartItem do nothing, and the
            // two calls below empty what is held now.
            switcher?.ItemToEquipOnStart = -1;
            SwitchToItem(-1, RightHand: true);
            SwitchToItem(-1, RightHand: false);
        }
        else if (switcher is { ItemToEquipOnStart: < 0 } && entry != null && HandItemNames.Find(Transform, entry) is { } item)
        {
            // Uses the id that SetupItems assigned. A start item already set on the switcher is
            // kept, because this branch asks for a negative one.
            switcher.ItemToEquipOnStart = item.ItemSwitchID;
        }
    }

    private void LogHandItems()
    {
        foreach (VornHoldableItem item in AllHoldableItems) Log.Info($"[VornInventory] {item.Name}: {(item.Owner.ActiveSelf ? "激活" : "未激活")}");
    }
}
