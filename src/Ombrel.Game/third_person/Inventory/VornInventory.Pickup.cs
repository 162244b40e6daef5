/*
 * Moves items between the ground, loot and this inventory. CheckPickup, called on each frame,
 * looks for an item within reach and calls PickUp once the button has been held long enough.
 * PickUp and the loot slots both use AddPickedItemData, which creates no new item: it unlocks the
 * matching item the character already carries and merges the found one into it. Dropping works the
 * other way: a copy goes into the world and the carried item stays, locked when none are left.
 */
namespace VornTPS;

public partial class VornInventory
{
    public bool EnablePickup = true, UseDefaultInputToPickUp = true, AutoEquipPickedUpItems = true;
    public LayerMask ItemLayer;

    /// <summary>The middle of the ball within which items can be reached, in the character's axes.</summary>
    public Vector3 CheckerOffset;
    public float CheckerRadious = 1f;
    public float HoldTimeToPickUp = 0.1f;

    /// <summary>
    /// Room for one collider, so a search yields one item however many lie in reach.
    /// </summary>
    private readonly Collider[] m_ItemsAround = new Collider[1];
    private float m_HoldTime, m_PickingUntil;

    public VornItem? ItemToPickUp { get; private set; }

    public bool IsPickingItem => Time.Now < m_PickingUntil;

    /// <summary>Merges a loot item into the inventory's own item of that kind.</summary>
    public static void GetLootItem(VornItem itemOnThisInventory, VornItem itemOnLoot)
    {
        VornItem own = itemOnThisInventory, loot = itemOnLoot;
        if (own is Weapon gun && loot is Weapon found)
        {
            // A gun already in stock gains the reserve rounds. One at quantity 0 takes over both
            // ammunition values of the found gun, which is then locked.
            if (gun.ItemQuantity > 0) gun.TotalBullets += found.TotalBullets;
            else (gun.TotalBullets, gun.BulletsAmounts, found.Unlocked) = (found.TotalBullets, found.BulletsAmounts, false);
            gun.AddItem();
            return;
        }

        own.SetQuantity(own.Unlocked ? loot.ItemQuantity : own.ItemQuantity + loot.ItemQuantity);
        if (own is MeleeWeapon blade && loot is MeleeWeapon other) TakeHealth(ref blade.MeleeWeaponHealth, ref other.MeleeWeaponHealth);
        if (own is Armor worn && loot is Armor spare) TakeHealth(ref worn.Health, ref spare.Health);

        void TakeHealth(ref float mine, ref float theirs)
        {
            // Swaps when the item is already owned: with 30 on the own and 80 on the found item,
            // the own ends at 80 and the found at 30. Otherwise the health is taken over and the
            // found item locked.
            if (own.Unlocked) (mine, theirs) = (theirs, mine);
            else (mine, own.Unlocked, loot.Unlocked) = (theirs, true, false);
        }
    }

    public void PickUp()
    {
        if (ItemToPickUp == null)
        {
            Log.Error("It was not possible to pick up the item because ItemToPickUp variable is null");
            return;
        }

        // Without a matching item the pickup stays on the ground and remains the current one.
        if (AddPickedItemData(ItemToPickUp) is not { } own) return;

        ItemToPickUp.Owner.Destroy();
        (ItemToPickUp, m_PickingUntil) = (null, Time.Now + 0.4f);
        // Equips the carried item, since the one on the ground has just been destroyed.
        if (AutoEquipPickedUpItems && own is VornHoldableItem) EquipItem(AllItems.IndexOf(own));
    }

    /// <summary>Unlocks the own item that matches a loot item and merges the loot into it. Null when there is no match.</summary>
    public VornItem? AddPickedItemData(VornItem loot)
    {
        // Holdable items match by name and hand, not by switch id, because SetupItems renumbers
        // the ids for each character. Other items match by name and id.
        VornItem? own = loot is VornHoldableItem holdable
            ? AllHoldableItems.Find(item => item.ItemName == loot.ItemName && item.IsLeftHandItem == holdable.IsLeftHandItem)
            : AllItems.Find(item => item.ItemName == loot.ItemName && item.ItemSwitchID == loot.ItemSwitchID);
        if (own == null) return null;

        // Set before the merge, which reads it: health is therefore swapped, not taken over.
        own.Unlocked = true;
        GetLootItem(own, loot);
        RefreshInBodyItemVisibility();
        return own;
    }

    public void DropItem(int index) => Drop(GetItem(index));

    public void DropItem(int index, bool IsRightHandItem) => Drop(Hand(IsRightHandItem).ElementAtOrDefault(index));

    private void Drop(VornItem? item)
    {
        // An index out of range arrives here as null and is ignored, as is an item with none left.
        if (item is not { ItemQuantity: > 0 }) return;

        // Armor parts are brought back under the item first, so that the clone includes them.
        foreach (SceneObject part in (item as Armor)?.Parts ?? []) part.Transform.SetParent(item.Transform);
        VornItem copy = item.Owner.Clone(Transform.Position + Transform.Forward * 0.2f + Transform.Up * 0.5f, Quaternion.Identity).Require<VornItem>();
        (copy.Transform.LocalScale, copy.Owner.Layer, copy.ItemQuantity) = (item.Transform.WorldScale, KitLayers.Item, 1);
        copy.SetPhysics(true);
        copy.Owner.SetActive(true);

        item.RemoveItem();
        // Unequipping empties the item's hand whichever item is in it, so it is done just for an
        // item on show. This applies even if more of the same remain.
        if (item is Armor or VornHoldableItem && item.Owner.ActiveSelf) UnequipItem(AllItems.IndexOf(item));
        item.Unlocked &= item.ItemQuantity > 0;
        RefreshInBodyItemVisibility();
    }

    private void CheckPickup()
    {
        if (!EnablePickup || CheckerRadious < 0.0001f || IsALoot) return;

        // An item once found stays the target until nothing is in reach, so it does not change
        // while the button is held.
        if (Physics.OverlapSphere(Transform.TransformPoint(CheckerOffset), CheckerRadious, m_ItemsAround, ItemLayer) == 0) ItemToPickUp = null;
        else if (ItemToPickUp == null) ItemToPickUp = m_ItemsAround[0].Get<VornItem>();

        bool isReaching = ItemToPickUp != null && UseDefaultInputToPickUp && VornInput.GetButton(VornInput.Buttons.PickupButton);
        // Letting go or losing the item starts the count again. With frames of 0.04 s and a hold
        // time of 0.1 s, the pickup comes on the third frame.
        m_HoldTime = isReaching ? m_HoldTime + Time.Delta : 0f;
        if (!isReaching || m_HoldTime < HoldTimeToPickUp) return;

        m_HoldTime = 0f;
        PickUp();
    }
}
