/*
 * Turns player input into item switches on a character and equips the start item shortly after
 * start. OnFrame checks that switching is allowed, then reads either the keys directly or the
 * action map, and both ways share Step for next, previous and the wheel. The instance methods act
 * on VornTPSCharacter and can be overridden; the static ones go straight to a character or the
 * current player. VornInventory may write ItemToEquipOnStart while it takes the loadout, before
 * the delayed EquipStartItem reads it.
 */
namespace VornTPS;

/// <summary>Puts the start item into the right hand, and switches it by the keys, the wheel and the gamepad.</summary>
public class ItemSwitchManager : Component
{
    /// <summary>A notch of the wheel, as each kind of input measures it.</summary>
    private const float OldNotch = 0.1f, NewNotch = 120f / 360f;

    /// <summary>Read the keys directly, where a digit is a switch id, instead of the action map, where it is a quick slot.</summary>
    public bool UseOldInputSystem;
    public VornCharacterController? VornTPSCharacter;

    /// <summary>A switch id, or -1 for none.</summary>
    public int ItemToEquipOnStart = -1;
    public bool EnableNextAndPreviousWeaponSwitch, EnableAlphaNumericWeaponSwitch, EnableMouseScrollWeaponSwitch;
    public Key? CustomNextWeaponKeyCode, CustomPreviousWeaponKeycode;
    /// <summary>
    /// Compared with the wheel reading times the notch. At 0.1 the direct input needs a reading of
    /// 1 (1 * 0.1), the action map about 0.3 (0.3 * 0.33).
    /// </summary>
    public float ScrollThreshold = 0.1f;

    private float m_IgnoreWeaponSwitchInputsUntilTime;
    /// <summary>
    /// Stays false until the wheel has once read near zero, so a reading left over at the start
    /// switches nothing.
    /// </summary>
    private bool m_HasSeenNeutralScroll;

    public bool IsPlayer { get; private set; }

    public static void SwitchCharacterItem(VornCharacterController? character, int id)
    {
        if (character?.Inventory == null) return;

        // Negative ids pass this test and reach the character; ids at or past the end are refused
        // with a warning.
        if (id < character.Inventory.HoldableItensRightHand.Count) character.SwitchToItem(id);
        else Log.Warning($"Unable to switch to item with ID {id} , this ID is out of bounds for the list");
    }

    public static void SwitchPlayerItem(int id) => SwitchCharacterItem(VornGameManager.GetPlayer(), id);

    public static void NextPlayerItem() => VornGameManager.GetPlayer()?.SwitchToNextItem();

    public static void PreviousPlayerItem() => VornGameManager.GetPlayer()?.SwitchToPreviousItem();

    public void EquipStartItem()
    {
        // Leaves the hand alone when something is already equipped by the time the delayed call
        // runs.
        if (ItemToEquipOnStart >= 0 && VornTPSCharacter is { IsItemEquiped: false }) VornTPSCharacter.SwitchToItem(ItemToEquipOnStart);
    }

    public virtual void NextItem() => VornTPSCharacter?.SwitchToNextItem();

    public virtual void PreviousItem() => VornTPSCharacter?.SwitchToPreviousItem();

    public virtual void SwitchToItem(int id)
    {
        if (VornTPSCharacter?.Inventory is not { } inventory) return;

        // An id of -1 passes, so an empty quick slot can empty the hand. The item already held is
        // not switched to again.
        if (id >= inventory.HoldableItensRightHand.Count) Log.Warning("Unable to switch to this item, this ID is out of bounds for the list");
        else if (id != VornTPSCharacter.CurrentItemIDRightHand) VornTPSCharacter.SwitchToItem(id);
    }

    /// <summary>An empty slot empties the hand.</summary>
    public virtual void SwitchToItemInSequentialSlot(VornInventory.SequentialSlotsEnum slot) =>
        SwitchToItem(VornTPSCharacter?.Inventory?.GetSequentialSlotItem(slot)?.ItemSwitchID ?? -1);

    protected override void OnStart()
    {
        VornTPSCharacter ??= Get<VornCharacterController>();
        if (VornTPSCharacter != null) CallLater(EquipStartItem, 0.2f);
        IsPlayer = Owner.Tag == BattleTags.Player;
        // Longer than the 0.2 s delay of EquipStartItem, so input cannot switch before the start
        // item is due.
        m_IgnoreWeaponSwitchInputsUntilTime = Time.Now + 0.3f;
    }

    protected override void OnFrame()
    {
        if (!IsPlayer || VornTPSCharacter is not { IsMeleeAttacking: false, IsRagdolled: false, IsDead: false, IsRolling: false }) return;

        // Runs before the waiting time is checked, so a neutral wheel seen during the wait already
        // counts. While the wheel option has been off from the start, the flag stays false and
        // Step takes the scroll as 0.
        m_HasSeenNeutralScroll |= EnableMouseScrollWeaponSwitch && MathF.Abs(Input.Wheel) < 0.01f;

        // With the manager off, the wheel and the keys belong to the tower view.
        if (Time.Now < m_IgnoreWeaponSwitchInputsUntilTime || !VornInput.Instance().IsActiveAndEnabled) return;

        if (UseOldInputSystem) OldInput_ItemSwitchController();
        else NewInput_ItemSwitchController();
    }

    protected virtual void OldInput_ItemSwitchController()
    {
        Step(CustomNextWeaponKeyCode, CustomPreviousWeaponKeycode, OldNotch);
        for (int digit = 0; EnableAlphaNumericWeaponSwitch && digit <= 9; digit++)
        {
            // Digit 1 gives id 0 and digit 9 gives id 8, while digit 0 gives -1, the empty hand.
            // Without an inventory the comparison with null is false and nothing happens.
            if (Input.Pressed(Key.Digit0 + digit)
                && digit - 1 < VornTPSCharacter!.Inventory?.HoldableItensRightHand.Count) VornTPSCharacter.SwitchToItem(digit - 1);
        }
    }

    protected virtual void NewInput_ItemSwitchController()
    {
        // Without custom keys WasPressed falls back to the action map's buttons.
        Step(null, null, NewNotch);
        for (var slot = VornInventory.SequentialSlotsEnum.first; EnableAlphaNumericWeaponSwitch && slot <= VornInventory.SequentialSlotsEnum.tenth; slot++)
        {
            if (VornInput.Instance().WasSlotPressed((int)slot)) SwitchToItemInSequentialSlot(slot);
        }
    }

    private void Step(Key? next, Key? previous, float notch)
    {
        float scroll = m_HasSeenNeutralScroll ? Input.Wheel * notch : 0f;
        // The test against zero matters when ScrollThreshold is 0: an idle wheel would otherwise
        // count as a step both ways on each frame.
        if (WasPressed(next, VornInput.Buttons.NextWeaponButton) || (scroll > 0f && scroll >= ScrollThreshold)) NextItem();
        if (WasPressed(previous, VornInput.Buttons.PreviousWeaponButton) || (scroll < 0f && scroll <= -ScrollThreshold)) PreviousItem();
    }

    /// <summary>
    /// The switch option guards the keys and buttons; the wheel has its own. A custom key replaces
    /// the action map's button.
    /// </summary>
    private bool WasPressed(Key? custom, VornInput.Buttons button) =>
        EnableNextAndPreviousWeaponSwitch && (custom is { } key ? Input.Pressed(key) : VornInput.GetButtonDown(button));
}
