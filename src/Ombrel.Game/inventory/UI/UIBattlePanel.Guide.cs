/*
 * Leads the player through the loadout stage by stage, with a tip, a lit highlight and a lock that
 * leaves one button usable. EnterStage resets the shared state and locks everything; PointAtSlot
 * or PointAtEntry then frees one target and records its slot index or item id. The picker, equip
 * and unequip callbacks move on only when they match what was recorded. From the end tip, OnFrame
 * waits for a continue input, stops the guide and sends the completion event; a guide stopped in
 * another way sends none.
 */
namespace Ombrel;

public enum BattleTutorialStage
{
    None = 0,
    AddCoin = 1,
    PlantSlot = 2,
    Peashooter = 3,
    WeaponEquipped = 4,
    WeaponEmptySlot = 5,
    WeaponOtherWeapon = 6,
    EndTip = 7,
}

// The tutorial's last step: fetch ammunition, equip a plant, swap the weapon. A stage that finds no target goes to the end tip.
public sealed partial class UIBattlePanel
{
    private const string TutorialPeashooterId = "plant_peashooter";
    private const string TutorialSecondaryWeaponId = "weapon_g45";
    private const string SlotInternalTutorialName = "Tutorial";

    public bool enableTutorialGuide;

    /// <summary>The add-ammunition button.</summary>
    public Button? img_AddCoin;
    public TutorialGuideData? step1_AddBulletGuide;
    public TutorialGuideData? step2_ClickPlantSlotGuide;
    public TutorialGuideData? step3_ClickPeashooterGuide;
    public TutorialGuideData? step4_ClickEquippedWeaponGuide;
    public TutorialGuideData? step5_ClickEmptyWeaponSlotGuide;
    public TutorialGuideData? step6_ClickOtherWeaponGuide;
    public TutorialGuideData? step2_EndTipGuide;

    private readonly ControlLock m_Lock = new();
    private TutorialGuideData? m_ShownGuide;
    private SceneObject? m_LitHighlight;
    /// <summary>
    /// Reset to -1 by EnterStage and set by PointAtSlot, so a picker opened for another slot does
    /// not advance the guide.
    /// </summary>
    private int m_GuidedSlotIndex;
    /// <summary>
    /// Unlike the guided slot and item, this outlives a change of stage: it is recorded while the
    /// weapon is still equipped and read two stages later, to choose a different one.
    /// </summary>
    private string? m_RemovedWeaponId;
    private string? m_GuidedItemId;
    /// <summary>
    /// Limits the guide to one forced unequip per run. Without this flag and the next, a target
    /// that never appears would be retried every frame.
    /// </summary>
    private bool m_HasFreedPlantSlot;
    private bool m_HasFreedPeashooter;
    private long m_StageFrame;

    public BattleTutorialStage GuideStage { get; private set; }

    private bool IsGuideDue => enableTutorialGuide && Game.Model<TutorialModel>().IsAt(MainMenuTutorialStep.OpenBattle);

    protected override void OnOpen(PanelData? data)
    {
        StopGuide();
        if (!IsGuideDue)
            return;
        (m_HasFreedPlantSlot, m_HasFreedPeashooter, m_RemovedWeaponId) = (false, false, null);
        // Must come before AllowOnly below: entering a stage locks everything, so in the other
        // order the ammunition button would stay locked.
        EnterStage(BattleTutorialStage.AddCoin, step1_AddBulletGuide);
        GuideTargets.Reveal(img_AddCoin?.Owner);
        m_Lock.AllowOnly(img_AddCoin, Owner);
    }

    protected override void OnClosing() => StopGuide();

    protected override void OnFrame()
    {
        // The press that brought the end tip up must not dismiss it as well.
        if (GuideStage != BattleTutorialStage.EndTip || Time.FrameCount == m_StageFrame || !GuideTargets.AnyContinueInput)
            return;
        // Stopped before the event goes out, so that listeners find the guide at None and a
        // tutorial step they change has nothing left to stop.
        StopGuide();
        Game.Send(new MainMenuBattleTutorialCompletedEvent());
    }

    private void InitGuide()
    {
        img_AddCoin ??= Transform.Find("bg_Bullet/img_AddCoin")?.Get<Button>();
        img_AddCoin?.Clicked.Add(OpenAmmunitionPanel);
        Listen<TutorialPhaseChangedEvent>(_ => StopGuideUnlessDue());
        Listen<MainMenuTutorialStepChangedEvent>(_ => StopGuideUnlessDue());
        Listen<BulletPanelTutorialCompletedEvent>(_ =>
        {
            // Accepted at every running stage, not only AddCoin: finishing the ammunition tutorial
            // leads to the plant slot from wherever the guide stands.
            if (GuideStage != BattleTutorialStage.None)
                EnterPlantSlot();
        });
    }

    // The button opens the panel by itself, in the guide too; this covers a template whose button has no opener.
    private void OpenAmmunitionPanel()
    {
        if (GuideStage == BattleTutorialStage.AddCoin && Panels.Get<BulletPanel>() == null)
            Panels.Open<BulletPanel>();
    }

    private void StopGuideUnlessDue()
    {
        if (!IsGuideDue)
            StopGuide();
    }

    private void StopGuide()
    {
        // Spares a plain opening or closing, or a repeated stop, the redraw below, which rebuilds
        // all slots and entries and hides the picker.
        if (GuideStage == BattleTutorialStage.None)
            return;
        EnterStage(BattleTutorialStage.None, null);
        m_Lock.Release();
        RefreshPanel();
    }

    /// <summary>Puts the last stage away, shows this one's tip and locks everything; the stage then frees its target.</summary>
    private void EnterStage(BattleTutorialStage stage, TutorialGuideData? guide)
    {
        (GuideStage, m_StageFrame, m_GuidedSlotIndex, m_GuidedItemId) = (stage, Time.FrameCount, -1, null);
        // Cancels a step still waiting in NextFrame, which would otherwise point at a target of
        // the stage just left.
        StopAllRoutines();
        Light(null);
        m_ShownGuide?.Clear();
        m_ShownGuide = guide;
        guide?.SetActive(true);
        m_Lock.AllowOnly(null, Owner);
    }

    /// <summary>
    /// Needs an empty plant slot. When all are taken, the first pass unequips a plant and calls
    /// this again a frame later; the second pass then finds the freed slot, or goes to the end tip
    /// because the flag is set.
    /// </summary>
    private void EnterPlantSlot()
    {
        EnterStage(BattleTutorialStage.PlantSlot, step2_ClickPlantSlotGuide);
        if (PointAtSlot(m_PlantSlots, EquipSlotState.Empty) != null)
            return;

        // Either case rules out another try: a plant has already been taken off, or there is none
        // to take off.
        if (m_HasFreedPlantSlot || Inventory.EquippedItems.Value.Find(item => item.EquipSlot == SlotKind.Name(SlotKind.Plant)) is not { } plant)
        {
            EnterEndTip();
            return;
        }

        m_HasFreedPlantSlot = true;
        Game.Run(new UnequipItemCommand(plant.Id));
        NextFrame(EnterPlantSlot);
    }

    /// <summary>
    /// Equipped items are left out of the picker, so an equipped peashooter has no entry. It is
    /// then unequipped once, the picker is filled again and the search repeats a frame later; a
    /// second miss goes to the end tip.
    /// </summary>
    private void PointAtPeashooter()
    {
        if (PointAtEntry(FindEntry(entry => entry.itemId == TutorialPeashooterId)))
            return;

        if (m_HasFreedPeashooter)
        {
            EnterEndTip();
            return;
        }

        m_HasFreedPeashooter = true;
        if (Inventory.FindItem(TutorialPeashooterId) is { IsEquipped: true })
            Game.Run(new UnequipItemCommand(TutorialPeashooterId));
        // Fills and shows the list again without going through ShowItemSelectPanel, since the slot
        // selected before still stands as the target.
        ShowPicker(SlotKind.Plant);
        NextFrame(PointAtPeashooter);
    }

    private void EnterWeaponEquipped()
    {
        EnterStage(BattleTutorialStage.WeaponEquipped, step4_ClickEquippedWeaponGuide);
        // Null when no equipped weapon slot has a button, or when the slot found holds no item;
        // both lead to the end tip.
        m_RemovedWeaponId = PointAtSlot(m_WeaponSlots, EquipSlotState.Equipped)?.GetCurrentItem()?.Id;
        if (m_RemovedWeaponId == null)
            EnterEndTip();
    }

    private void PointAtOtherWeapon()
    {
        // Prefers the fixed weapon and otherwise takes the first entry that is not the weapon just
        // removed, so that the player really swaps.
        if (!PointAtEntry(FindEntry(entry => entry.itemId == TutorialSecondaryWeaponId) ?? FindEntry(entry => entry.itemId != m_RemovedWeaponId)))
            EnterEndTip();
    }

    private void EnterEndTip()
    {
        itemSelectPanel?.SetActive(false);
        EnterStage(BattleTutorialStage.EndTip, step2_EndTipGuide);
    }

    private void OnGuidedPickerShown(int slotKind, int slotIndex)
    {
        if (slotIndex != m_GuidedSlotIndex)
            return;

        if (GuideStage == BattleTutorialStage.PlantSlot && slotKind == SlotKind.Plant)
        {
            EnterStage(BattleTutorialStage.Peashooter, step3_ClickPeashooterGuide);
            NextFrame(PointAtPeashooter);
        }
        else if (GuideStage == BattleTutorialStage.WeaponEmptySlot && slotKind == SlotKind.Weapon)
        {
            EnterStage(BattleTutorialStage.WeaponOtherWeapon, step6_ClickOtherWeaponGuide);
            NextFrame(PointAtOtherWeapon);
        }
    }

    private void OnGuidedEquip(string itemId)
    {
        // The guided id is null until PointAtEntry sets it, which happens only at the two picker
        // stages. Past this check, a stage other than Peashooter is therefore WeaponOtherWeapon.
        if (itemId != m_GuidedItemId)
            return;
        if (GuideStage == BattleTutorialStage.Peashooter)
            EnterWeaponEquipped();
        else
            EnterEndTip();
    }

    private void OnGuidedUnequip(string itemId)
    {
        // Passes over the unequips that the guide runs itself for the plant steps, as well as any
        // other weapon.
        if (GuideStage != BattleTutorialStage.WeaponEquipped || itemId != m_RemovedWeaponId)
            return;
        EnterStage(BattleTutorialStage.WeaponEmptySlot, step5_ClickEmptyWeaponSlotGuide);
        if (PointAtSlot(m_WeaponSlots, EquipSlotState.Empty) == null)
            EnterEndTip();
    }

    /// <summary>Points at the first slot in a state and returns it; null when there is none.</summary>
    private EquipSlotUnifiedController? PointAtSlot(EquipSlotRow row, EquipSlotState state)
    {
        // A slot without a button is skipped, since pointing at it would leave the panel locked
        // with nothing to press.
        if (row.Views.FirstOrDefault(view => view.GetCurrentState() == state && ButtonOf(view) != null) is not { } slot)
            return null;
        m_GuidedSlotIndex = slot.slotIndex;
        PointAt(slot.Transform, GuideTargets.FindExact(slot.Transform, SlotInternalTutorialName), ButtonOf(slot));
        return slot;

        static Button? ButtonOf(EquipSlotUnifiedController view) => view.slotButton ?? view.Owner.GetInChildren<Button>();
    }

    private ItemSelectEntry? FindEntry(Func<ItemSelectEntry, bool> matches) =>
        m_Entries.Views<ItemSelectEntry>().FirstOrDefault(entry => entry.equipButton != null && matches(entry));

    private bool PointAtEntry(ItemSelectEntry? entry)
    {
        if (entry == null)
            return false;
        m_GuidedItemId = entry.itemId;
        entry.Owner.GetInParent<ScrollView>()?.ScrollTo(entry.UiRect);
        PointAt(entry.Transform, entry.tutorialEquipHighlight, entry.equipButton);
        return true;
    }

    private void PointAt(Transform target, SceneObject? highlight, Button? button)
    {
        Light(highlight);
        m_ShownGuide?.PlaceOver(target);
        m_Lock.AllowOnly(button, Owner);
    }

    private void Light(SceneObject? highlight)
    {
        // The old highlight goes off before the new one comes on; when both are the same object,
        // it ends up lit.
        TutorialGuideData.ShowClickThrough(m_LitHighlight, false);
        TutorialGuideData.ShowClickThrough(m_LitHighlight = highlight, true);
    }

    /// <summary>Keeps the panel locked for a frame and then goes on, unless the stage has changed.</summary>
    private void NextFrame(Action step)
    {
        m_Lock.AllowOnly(null, Owner);
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            step();
        }
    }
}
