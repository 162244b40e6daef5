/*
 * Fills a grid of slots from one inventory and opens or closes the screen that holds them. OnFrame
 * runs one of two modes: the player's own view toggles on a button, and the loot view follows
 * whichever lootable inventory FindLoot returns. Both end in OpenInventory, which calls
 * RefreshSlots. The slots call RefreshSlots again after they change something, as nothing here
 * polls the items.
 */
namespace VornTPS;

/// <summary>A screen of slots for a character's items: the player's own, opened by a key, or those of a body that the player stands beside.</summary>
public sealed class InventoryUIManager : Component
{
    public SceneObject? InventoryScreen;

    /// <summary>The player's when unset.</summary>
    public VornInventory? TargetInventory;
    public InventorySlotUI? SlotPrefab;
    public Transform? InventoryScrollViewContent;
    public bool HideCursorWhenExitInventory = true, LockCursorWhenExitInventory = true, ShowCursorWhenOpenInventory = true;
    public bool FilterLeftHandItems;

    /// <summary>The least number of slots shown.</summary>
    public int SlotsQuantity = 12;
    public bool IsLootView;
    public LayerMask CharacterLayer = LayerMask.Of(KitLayers.HitBoxes, Layers.IgnoreRaycast);
    public float CheckLootRadius = 1.5f;

    private readonly Collider[] m_Nearby = new Collider[16];

    public List<InventorySlotUI> Slots { get; } = [];

    public bool IsOpen => InventoryScreen is { ActiveSelf: true };

    public void OpenInventory()
    {
        InventoryScreen?.SetActive(true);
        if (ShowCursorWhenOpenInventory) VornCameraController.LockMouse(Lock: false, Show: true);
        RefreshSlots();
    }

    public void ExitInventory()
    {
        InventoryScreen?.SetActive(false);
        VornCameraController.LockMouse(LockCursorWhenExitInventory, !HideCursorWhenExitInventory);
    }

    /// <summary>Gives each owned item a slot. Items that have one keep it.</summary>
    public void RefreshSlots()
    {
        if (SlotPrefab == null || TargetInventory == null) return;

        // FindAll builds a new list, so the removals below leave AllItems untouched. Slots are
        // added until each owned item fits: with SlotsQuantity 12 and 14 items there are 14, and
        // they are not taken away again later.
        List<VornItem> owned = TargetInventory.AllItems.FindAll(item =>
            item is { Unlocked: true, ItemQuantity: > 0 } && !(FilterLeftHandItems && item is VornHoldableItem { IsLeftHandItem: true }));
        while (Slots.Count < Math.Max(SlotsQuantity, owned.Count)) Slots.Add(SlotPrefab.Clone(InventoryScrollViewContent));
        foreach (InventorySlotUI slot in Slots)
        {
            (slot.Manager, slot.IsLootSlot) = (this, IsLootView);
            // A slot whose item is still owned keeps it and strikes it off the list; a slot with a
            // lost item, or with one that an earlier slot has claimed, is emptied. What remains in
            // owned has no slot yet, and the loop above made enough slots for the Find below to
            // succeed.
            if (!owned.Remove(slot.Item!)) slot.Item = null;
        }
        foreach (VornItem item in owned) Slots.Find(slot => slot.IsEmpty)!.Item = item;
    }

    protected override void OnFrame()
    {
        if (VornGameManager.GetPlayer() is not { } player) return;

        if (IsLootView)
        {
            FollowLoot(FindLoot(player));
            return;
        }

        TargetInventory ??= player.Inventory;
        if (!VornInput.GetButtonDown(VornInput.Buttons.OpenInventory)) return;

        if (IsOpen) ExitInventory();
        else OpenInventory();
    }

    private void FollowLoot(VornInventory? loot)
    {
        // Acts on a change alone; otherwise the screen would be reopened, or the cursor set again,
        // on each frame.
        if (loot == TargetInventory) return;

        TargetInventory = loot;
        if (loot != null) OpenInventory();
        else ExitInventory();
    }

    private VornInventory? FindLoot(VornCharacterController player)
    {
        // The buffer is reused, so the span is cut to the count just found; entries past it are
        // left from earlier searches.
        foreach (Collider nearby in m_Nearby.AsSpan(0, Physics.OverlapSphere(player.Transform.Position, CheckLootRadius, m_Nearby, CharacterLayer)))
        {
            // The first match wins, not the nearest. The player's own inventory is skipped because
            // it too becomes loot when the player dies.
            if (nearby.Get<VornInventory>() is { IsALoot: true } loot && loot != player.Inventory) return loot;
        }
        return null;
    }
}
