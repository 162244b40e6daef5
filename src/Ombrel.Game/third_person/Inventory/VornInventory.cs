/*
 * Keeps a character's items and decides which one each hand holds. The ids CurrentRightHandItemID
 * and CurrentLeftHandItemID are the source: SwitchToItem sets one, and RefreshItemsVisibility
 * derives the held items from them and shows or hides the objects. EquipItem and UnequipItem take
 * a place in AllItems and go through Hold, which asks the character first if there is one. Lists
 * and ids must be set up by SetupItems before a switch can find anything. OnFrame checks for
 * pickups, puts away spent items and turns a dead character's inventory into loot.
 */
namespace VornTPS;

/// <summary>The items on a character, and which of them each hand holds. The other files fill it from the loadout and from the ground.</summary>
public partial class VornInventory : Component
{
    /// <summary>What <see cref="GetGlobalItemSwitchID"/> gives for an item that the inventory lacks.</summary>
    public const int NotFound = -3;

    /// <summary>
    /// The order matters: each value is cast to an index into the quick slots, and also to the
    /// number of the slot button.
    /// </summary>
    public enum SequentialSlotsEnum { first, second, third, fourth, fifth, sixth, seventh, eighth, ninth, tenth }

    public bool UpdateOnBodyItemsVisibility, DisableAllItemsOnStart = true, IsALoot;

    private readonly VornItem?[] m_QuickSlots = new VornItem?[Enum.GetValues<SequentialSlotsEnum>().Length];

    public VornCharacterBrain? VornCharacter { get; private set; }

    /// <summary>An item's place in the list of its hand is its switch id.</summary>
    public List<VornHoldableItem> HoldableItensRightHand { get; private set; } = [];

    public List<VornHoldableItem> HoldableItensLeftHand { get; private set; } = [];

    public List<VornHoldableItem> AllHoldableItems { get; private set; } = [];

    public List<VornItem> AllItems { get; private set; } = [];

    /// <summary>-1 for an empty hand.</summary>
    public int CurrentRightHandItemID { get; private set; } = -1;

    public int CurrentLeftHandItemID { get; private set; } = -1;

    /// <summary>
    /// Derived from the current id by UpdateItemInUse, so set the id and refresh rather than expect
    /// this to follow at once. Null when the id is -1 or its item is locked.
    /// </summary>
    public VornHoldableItem? HoldableItemInUseInRightHand { get; private set; }

    public VornHoldableItem? HoldableItemInUseInLeftHand { get; private set; }

    public Weapon? WeaponInUseInRightHand => HoldableItemInUseInRightHand as Weapon;

    public Weapon? WeaponInUseInLeftHand => HoldableItemInUseInLeftHand as Weapon;

    public MeleeWeapon? MeleeWeaponInUseInRightHand => HoldableItemInUseInRightHand as MeleeWeapon;

    public MeleeWeapon? MeleeWeaponInUseInLeftHand => HoldableItemInUseInLeftHand as MeleeWeapon;

    public IEnumerable<Weapon> WeaponsRightHand => HoldableItensRightHand.OfType<Weapon>();

    public IEnumerable<Weapon> WeaponsLeftHand => HoldableItensLeftHand.OfType<Weapon>();

    public bool IsItemSelected => HoldableItemInUseInRightHand != null || HoldableItemInUseInLeftHand != null;

    public bool IsDualWielding => HoldableItemInUseInRightHand != null && HoldableItemInUseInLeftHand != null;

    public static VornHoldableItem? GetCurrentHoldableItemInUsing(VornInventory inventory, bool RightHand = true) =>
        RightHand ? inventory.HoldableItemInUseInRightHand : inventory.HoldableItemInUseInLeftHand;

    /// <summary>
    /// Hidden items are included, and the order found becomes the switch ids. A missing animator or
    /// bone gives an empty list.
    /// </summary>
    public static List<VornHoldableItem> GetAllItemsOnCharacterHand(SceneObject character, bool RightHand = true) =>
        character.Get<Animator>()?.GetBone(RightHand
            ? HumanBone.RightHand : HumanBone.LeftHand)?.GetAllInChildren<VornHoldableItem>(includeInactive: true) ?? [];

    /// <summary>The place in <see cref="AllItems"/> of the last item of the same name.</summary>
    public static int GetGlobalItemSwitchID(VornItem item, VornInventory inventory) =>
        inventory.AllItems.FindLastIndex(candidate => candidate.ItemName == item.ItemName) is >= 0 and var index ? index : NotFound;

    /// <summary>
    /// Null for an index out of range, including the -1 of a failed IndexOf, which the callers rely
    /// on.
    /// </summary>
    public VornItem? GetItem(int index) => AllItems.ElementAtOrDefault(index);

    /// <summary>
    /// Matches the item's own name or its object's name; with several matches the last one is
    /// returned.
    /// </summary>
    public VornItem? GetItem(string name) => AllItems.FindLast(item => item.ItemName == name || item.Name == name);

    public void SetSequentialSlotItem(SequentialSlotsEnum slot, VornItem? item) => m_QuickSlots[(int)slot] = item;

    public VornItem? GetSequentialSlotItem(SequentialSlotsEnum slot) => m_QuickSlots[(int)slot];

    public void ClearSequentialSlots() => Array.Clear(m_QuickSlots);

    /// <summary>-1 empties the hand, and a lower id takes its last item. An item that is locked or already held changes nothing.</summary>
    public void SwitchToItem(int id = -1, bool RightHand = true)
    {
        List<VornHoldableItem> items = Hand(RightHand);
        // With three items, -2 becomes 2, the last one, and 3 becomes -1, the empty hand, so
        // stepping past either end goes round. A 4 is refused below. With no items, -2 ends as -1.
        if (id < -1) id = items.Count - 1;
        if (id == items.Count) id = -1;
        if (id > items.Count || (id >= 0 && (!items[id].Unlocked || items[id] == GetCurrentHoldableItemInUsing(this, RightHand)))) return;

        if (RightHand) CurrentRightHandItemID = id;
        else CurrentLeftHandItemID = id;
        // Must follow the new id and precede the body models: it works out the held item that
        // RefreshInBodyItemVisibility compares with.
        RefreshItemsVisibility();
        RefreshInBodyItemVisibility();
    }

    /// <summary>Wraps round; -1 when there is none. Without <paramref name="LocalID"/> the result is a place in <see cref="AllItems"/>.</summary>
    public int GetNextUnlockedItemID(int currentId, bool LocalID = true, bool RightHand = true) => FindUnlocked(currentId, 1, LocalID, RightHand);

    public int GetPreviousUnlockedItemID(int currentId, bool LocalID = true, bool RightHand = true) => FindUnlocked(currentId, -1, LocalID, RightHand);

    public void EquipItem(int index)
    {
        if (GetItem(index) is not { Unlocked: true } item) return;

        // A holdable item replaces what its own hand holds and leaves the other hand alone. Other
        // items, such as armor, are just shown.
        if (item is VornHoldableItem holdable) Hold(holdable.ItemSwitchID, !holdable.IsLeftHandItem);
        else item.Owner.SetActive(true);
    }

    public void UnequipItem(int index)
    {
        if (GetItem(index) is not { } item) return;

        // Empties the hand that the item belongs to, whichever item it holds at the moment.
        if (item is VornHoldableItem holdable) Hold(-1, !holdable.IsLeftHandItem);
        else item.Owner.SetActive(false);
        Log.Info($"Unequiped {item.Name}");
    }

    public void UpdateItemInUse() =>
        (HoldableItemInUseInRightHand, HoldableItemInUseInLeftHand) = (UnlockedAt(CurrentRightHandItemID, true), UnlockedAt(CurrentLeftHandItemID, false));

    /// <summary>Shows the held items, and hides the rest.</summary>
    public virtual void RefreshItemsVisibility()
    {
        // Must come first, as the loop compares each item with the result.
        UpdateItemInUse();
        foreach (VornHoldableItem item in HoldableItensRightHand.Concat(HoldableItensLeftHand))
        {
            bool isHeld = item == HoldableItemInUseInRightHand || item == HoldableItemInUseInLeftHand;
            if (isHeld) item.SetPhysics(false);
            item.Owner.SetActive(isHeld);
        }
    }

    public void RefreshInBodyItemVisibility()
    {
        if (!UpdateOnBodyItemsVisibility) return;

        // The model worn on the body shows while the item is unlocked and not in the right hand,
        // so it is not seen twice. Items without a model are passed over.
        foreach (VornHoldableItem item in HoldableItensRightHand) item.ItemModelInBody.Live()?.SetActive(item.Unlocked
            && item != HoldableItemInUseInRightHand);
    }

    protected override void OnFrame()
    {
        CheckPickup();
        PutAwayIfSpent(HoldableItemInUseInRightHand);
        PutAwayIfSpent(HoldableItemInUseInLeftHand);
        // Once set it stays set, even if the character lives again. It stops pickups here and lets
        // the loot screen find this inventory.
        IsALoot |= VornCharacter is { IsDead: true };
    }

    private List<VornHoldableItem> Hand(bool right) => right ? HoldableItensRightHand : HoldableItensLeftHand;

    /// <summary>
    /// An id of -1 or past the end gives null, and so does a locked item.
    /// </summary>
    private VornHoldableItem? UnlockedAt(int id, bool rightHand) => Hand(rightHand).ElementAtOrDefault(id) is { Unlocked: true } item ? item : null;

    private void Hold(int id, bool rightHand)
    {
        // The character is told when there is one, so the switch runs through it; an inventory
        // without a character switches directly.
        if (VornCharacter != null) VornCharacter.SwitchToItem(id, rightHand);
        else SwitchToItem(id, rightHand);
    }

    private void PutAwayIfSpent(VornHoldableItem? held)
    {
        // Null matches neither pattern, so an empty hand is left as it is.
        if (held is { ItemQuantity: 0 } or { Unlocked: false }) UnequipItem(AllItems.IndexOf(held));
    }

    private int FindUnlocked(int currentId, int step, bool localId, bool rightHand)
    {
        List<VornHoldableItem> items = Hand(rightHand);
        // An id past the end counts as the last item. Going back from an empty hand starts at 0,
        // so the first step lands on the last item: with four items, (0 - 1 + 4) % 4 = 3. Going
        // forward from -1 lands on 0.
        int current = Math.Clamp(currentId, -1, items.Count - 1), from = step < 0 ? Math.Max(current, 0) : current;
        for (int distance = 1; distance <= items.Count; distance++)
        {
            // Adding the count keeps the sum from going negative, as % would keep the sign.
            int id = (from + step * distance + items.Count) % items.Count;
            // The last round reaches the start again. Forward, the current item may be returned if
            // it is the one unlocked; backward it is skipped, and the result is then -1.
            if (items[id].Unlocked && (step > 0 || id != current)) return localId ? id : GetGlobalItemSwitchID(items[id], this);
        }
        return -1;
    }
}
