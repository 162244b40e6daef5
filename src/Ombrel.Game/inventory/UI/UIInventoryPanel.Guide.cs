/*
 * Runs the inventory lesson as a line of states, each answered by one press. InitInventoryTutorial
 * enters the first state, or None when the lesson is not due. Tab, equip and Next presses go
 * through Advance, which ignores a press that does not answer the current state; closing has its
 * own handler, which also sends the completion event. Enter switches tips and highlights to the
 * new state and ends in ApplyGuideLock, which frees the awaited control.
 */
namespace Ombrel;

// The tutorial's inventory step: the Plant tab, equip one plant, the Weapon tab, Next, close.
public sealed partial class UIInventoryPanel
{
    public bool enableInventoryTutorial;
    public SceneObject? plantFilterTipOverlay;
    public SceneObject? equipRottenMushroomTipOverlay;
    public SceneObject? weaponFilterTipOverlay;
    public SceneObject? weaponTipNextOverlay;
    public SceneObject? closeTipOverlay;
    public Button? inventoryTutorialNextButton;

    // Found by the names below when not set.
    public SceneObject? plantFilterHighlight;
    public SceneObject? weaponFilterHighlight;
    public SceneObject? closeButtonTutorialHighlight;

    /// <summary>The plant that the player is asked to equip.</summary>
    public string rottenMushroomPlantId = "plant_sunflower";
    /// <summary>
    /// Matched as a prefix and tried first; FindEquipGuide falls back to two fixed names.
    /// </summary>
    public string equipGuideObjectName = "tutorial";
    public string closeButtonTutorialObjectName = "tutorial";
    public string filterHighlightObjectName = "highlight_Tutorial";

    private readonly ControlLock m_Lock = new();

    /// <summary>
    /// The order matters: Advance reaches the next state by adding 1, so a new step must be
    /// declared at its place in the sequence.
    /// </summary>
    public enum InventoryTutorialState { None, WaitPlantFilter, WaitEquipRottenMushroom, WaitWeaponFilter, WaitNext, WaitClose, Completed }

    public InventoryTutorialState GuideState { get; private set; }

    /// <summary>
    /// Null when no card shows the plant, for instance under a filter that leaves it out.
    /// </summary>
    private InventoryItemView? GuidedCard => m_Cards.Views<InventoryItemView>().LastOrDefault(card => card.GetItemData()?.Id == rottenMushroomPlantId);

    private void InitInventoryTutorial()
    {
        plantFilterHighlight ??= FindHighlightUnderButton(plantButton, filterHighlightObjectName);
        weaponFilterHighlight ??= FindHighlightUnderButton(weaponButton, filterHighlightObjectName);
        closeButtonTutorialHighlight ??= FindHighlightUnderButton(closeButton, closeButtonTutorialObjectName);
        inventoryTutorialNextButton?.Clicked.Add(() => Advance(InventoryTutorialState.WaitNext));

        bool isDue = enableInventoryTutorial && Game.Model<TutorialModel>().IsAt(MainMenuTutorialStep.OpenInventory);
        // None is entered explicitly too, because that switches off tips and highlights that the
        // template may have left visible.
        Enter(isDue ? InventoryTutorialState.WaitPlantFilter : InventoryTutorialState.None);
    }

    /// <summary>
    /// Names the state that each tab answers, so pressing a tab at any other time changes nothing.
    /// </summary>
    private void HandleInventoryTutorialFilterClicked(InventoryFilter filter)
    {
        if (filter == InventoryFilter.Plant)
            Advance(InventoryTutorialState.WaitPlantFilter);
        else if (filter == InventoryFilter.Weapon)
            Advance(InventoryTutorialState.WaitWeaponFilter);
    }

    private void OnGuidedEquip(string itemId)
    {
        if (itemId == rottenMushroomPlantId)
            Advance(InventoryTutorialState.WaitEquipRottenMushroom);
    }

    private void OnGuidedClose()
    {
        if (GuideState != InventoryTutorialState.WaitClose)
            return;
        // Entered before the event is sent, so that listeners find the lock released and the close
        // tip hidden.
        Enter(InventoryTutorialState.Completed);
        Game.Send(new MainMenuInventoryTutorialCompletedEvent());
    }

    /// <summary>Goes on to the next state, if the guide stands at the one that a press has just answered.</summary>
    private void Advance(InventoryTutorialState answered)
    {
        if (GuideState != answered)
            return;
        // Example with the plant already equipped: the Plant tab enters WaitEquipRottenMushroom,
        // the check below advances at once to WaitWeaponFilter, and the same check in that inner
        // call is stopped by the guard above.
        Enter(answered + 1);

        // A plant that is missing or already equipped shows no equip button to press.
        if (Inventory.FindItem(rottenMushroomPlantId) is not { Count: > 0, IsEquipped: false })
            Advance(InventoryTutorialState.WaitEquipRottenMushroom);
    }

    /// <summary>
    /// Sets every tip and highlight on or off, not just those that change, so any state can be
    /// entered from any other.
    /// </summary>
    private void Enter(InventoryTutorialState state)
    {
        GuideState = state;
        Show(InventoryTutorialState.WaitPlantFilter, plantFilterTipOverlay, plantFilterHighlight);
        Show(InventoryTutorialState.WaitEquipRottenMushroom, equipRottenMushroomTipOverlay);
        Show(InventoryTutorialState.WaitWeaponFilter, weaponFilterTipOverlay, weaponFilterHighlight);
        Show(InventoryTutorialState.WaitNext, weaponTipNextOverlay);
        Show(InventoryTutorialState.WaitClose, closeTipOverlay, closeButtonTutorialHighlight);
        ApplyGuideLock();

        void Show(InventoryTutorialState during, SceneObject? tip, SceneObject? highlight = null)
        {
            tip?.SetActive(state == during);
            highlight?.SetActive(state == during);
        }
    }

    /// <summary>Leaves only the awaited control usable. Runs after every rebuild, so that it covers new cards and slots.</summary>
    private void ApplyGuideLock()
    {
        if (GuideState is InventoryTutorialState.None or InventoryTutorialState.Completed)
        {
            m_Lock.Release();
            return;
        }

        // Looked up on each call, because a rebuild replaces the cards and a stored one would be
        // stale.
        var card = GuidedCard;
        bool awaitsEquip = GuideState == InventoryTutorialState.WaitEquipRottenMushroom;
        // Also runs with false in the other locked states, which puts the card's guide out once
        // the plant is equipped.
        FindEquipGuide(card)?.SetActive(awaitsEquip);
        if (awaitsEquip && card != null)
            card.Owner.GetInParent<ScrollView>()?.ScrollTo(card.UiRect);

        // None and Completed have returned above, so the last arm stands for WaitClose. Without a
        // card the equip state yields null, and everything stays locked until a rebuild brings the
        // card.
        var awaited = GuideState switch
        {
            InventoryTutorialState.WaitPlantFilter => plantButton,
            InventoryTutorialState.WaitEquipRottenMushroom => card?.equipButton,
            InventoryTutorialState.WaitWeaponFilter => weaponButton,
            InventoryTutorialState.WaitNext => inventoryTutorialNextButton,
            _ => closeButton,
        };
        m_Lock.AllowOnly(awaited, Owner);
    }

    private SceneObject? FindEquipGuide(InventoryItemView? card)
    {
        // Searches only beneath the card's equipment part, so a child with a similar name
        // elsewhere on the card is not taken.
        var holder = GuideTargets.FindByPrefix(card?.Transform, "bg_Equipment")?.Transform;
        return GuideTargets.FindByPrefix(holder, equipGuideObjectName)
            ?? GuideTargets.FindByPrefix(holder, "tutorial") ?? GuideTargets.FindByPrefix(holder, "Guide");
    }

    /// <summary>
    /// Widens the search from the button to its parent and then its grandparent, so a highlight
    /// placed beside the button is found too; the nearest level wins.
    /// </summary>
    private static SceneObject? FindHighlightUnderButton(Button? button, string name) =>
        GuideTargets.FindByPrefix(button?.Transform, name)
        ?? GuideTargets.FindByPrefix(button?.Transform.Parent, name)
        ?? GuideTargets.FindByPrefix(button?.Transform.Parent?.Parent, name);
}
