/*
 * Holds the rules for moving between tutorial phases and steps. Route handles each loaded scene: a
 * menu scene may start or resume the guided tour, the battle scene starts step A or sends the
 * player on to the menu, and other scenes forget the menu step and hide the overlay. Within the
 * tour, events from the panels go through Advance, which acts only at the expected step. The
 * setters update the model first and announce last, so listeners can read the new state from the
 * model.
 */
namespace Ombrel;

/// <summary>Moves the tutorial on: it routes every loaded scene, and advances the main-menu step when a panel's guide is done.</summary>
public sealed class TutorialSystem : GameSystem
{
    private const int PlantSlots = 8;

    private TutorialModel m_Model = null!;
    /// <summary>
    /// Belongs to a scene and may be gone when the next one loads, hence the Live check before use.
    /// </summary>
    private TutorialUIRoot? m_Overlay;

    /// <summary>Remembers the loaded scene's overlay, and shows it when a step is active.</summary>
    public void SetUI(TutorialUIRoot ui)
    {
        m_Overlay = ui;
        if (GetStep() != TutorialStep.None)
            ui.Show();
    }

    public TutorialStep GetStep() => m_Model.CurrentStep.Value;

    /// <summary>Sets and announces the overlay step, also when it is unchanged.</summary>
    public void SetStep(TutorialStep step)
    {
        m_Model.CurrentStep.Value = step;
        Game.Send(new TutorialStepChangedEvent(step));
    }

    public void ChangeStep(TutorialStep step) => SetStep(step);

    /// <summary>Sets, stores and announces the phase.</summary>
    public void SetPhase(TutorialPhase phase)
    {
        m_Model.CurrentPhase.Value = phase;
        TutorialProgress.Store(TutorialProgress.PhaseKey, (int)phase);
        Game.Send(new TutorialPhaseChangedEvent(phase));
    }

    /// <summary>Sets, stores and announces the main-menu step. Outside the menu scenes it is always None.</summary>
    public void SetMainMenuStep(MainMenuTutorialStep step)
    {
        // The None that replaces a refused step is stored as well, not just announced.
        if (!SceneNames.InMainMenu && step != MainMenuTutorialStep.None)
        {
            Log.Warning($"[TutorialSystem] SetMainMenuStep: 非主菜单场景({Scenes.ActiveName})，禁止设置MainMenuStep={step}，强制设置为None");
            step = MainMenuTutorialStep.None;
        }

        m_Model.MainMenuStep.Value = step;
        TutorialProgress.Store(TutorialProgress.MainMenuStepKey, (int)step);
        Game.Send(new MainMenuTutorialStepChangedEvent(step));
    }

    /// <summary>For the debug menu: puts the stored progress and the model at the start of the guided tour.</summary>
    public void PresetMainMenuTutorial()
    {
        // Marking step A as done makes BattleDone true, without which EnterMainMenuTutorial would
        // refuse to run the tour.
        TutorialProgress.Store(completed: false, stepADone: true, TutorialPhase.StepB, MainMenuTutorialStep.OpenInventory);
        m_Model.CurrentPhase.Value = TutorialPhase.StepB;
        m_Model.MainMenuStep.Value = MainMenuTutorialStep.OpenInventory;
        Game.Send(new TutorialPhaseChangedEvent(TutorialPhase.StepB));
        Game.Send(new MainMenuTutorialStepChangedEvent(MainMenuTutorialStep.OpenInventory));
    }

    /// <summary>Makes sure that the inventory guide has a second plant slot to fill.</summary>
    public void EnsureStepBPlantSlotExpanded()
    {
        var slots = Game.Model<EquipSlotManager>();
        var closed = Enumerable.Range(0, PlantSlots).Where(slot => !slots.IsPlantSlotUnlocked(slot)).ToList();
        // Counts the open slots: with only slot 0 open, seven are closed and 8 - 7 = 1, so one
        // more is opened; with two open, 8 - 6 = 2 and nothing happens. Past this line at least
        // seven slots are closed, so closed[0] exists.
        if (PlantSlots - closed.Count > 1)
            return;

        var earlier = Prefs.Plain.GetInt(TutorialProgress.PlantSlotExpandedIndexKey, -1);
        // Prefers the slot opened on an earlier run if it is closed again: with 3 recorded and
        // closed, slot 3 is reopened. Otherwise the lowest closed slot is taken.
        var index = Prefs.Plain.GetInt(TutorialProgress.PlantSlotExpandedKey) == 1 && closed.Contains(earlier) ? earlier : closed[0];
        slots.UnlockPlantSlot(index);
        Game.Send(new SlotUnlockedEvent("Plant", index));
        TutorialProgress.Store(TutorialProgress.PlantSlotExpandedKey, 1);
        TutorialProgress.Store(TutorialProgress.PlantSlotExpandedIndexKey, index);
    }

    protected override void OnInit()
    {
        m_Model = Game.Model<TutorialModel>();
        Game.Listen<SceneLoadCompletedEvent>(e => Route(e.SceneName));
        Game.Listen<AllWavesCompleteEvent>(_ => OnAllWavesComplete());
        // These four lines define the tour's order: inventory, shop, blind box, battle. The enum's
        // numbers run differently (shop 1, blind box 2, inventory 3), so a step must not be
        // advanced by adding one.
        Game.Listen<MainMenuInventoryTutorialCompletedEvent>(_ => Advance(MainMenuTutorialStep.OpenInventory, MainMenuTutorialStep.OpenShop));
        Game.Listen<MainMenuShopClosedEvent>(_ => Advance(MainMenuTutorialStep.OpenShop, MainMenuTutorialStep.OpenBlindBox));
        Game.Listen<MainMenuBlindBoxClosedEvent>(_ => Advance(MainMenuTutorialStep.OpenBlindBox, MainMenuTutorialStep.OpenBattle));
        Game.Listen<MainMenuBattleTutorialCompletedEvent>(_ => Advance(MainMenuTutorialStep.OpenBattle, MainMenuTutorialStep.Completed));
        Game.Listen<ItemResultConfirmedEvent>(_ => RepeatInventoryStep());
        Game.Listen<ItemResultCompletedEvent>(_ => RepeatInventoryStep());
    }

    private void Route(string sceneName)
    {
        if (SceneNames.IsMainMenu(sceneName))
        {
            EnterMainMenuTutorial();
        }
        else if (sceneName == SceneNames.Tutorial)
        {
            EnterBattleTutorial();
        }
        else
        {
            ForgetMainMenuStep();
            HideOverlay();
        }
    }

    private void EnterBattleTutorial()
    {
        if (!TutorialProgress.Enabled)
        {
            // With the tutorial switched off the scene still loads, but without any overlay step.
            HideOverlay();
        }
        else if (TutorialProgress.BattleDone || TutorialProgress.Phase is TutorialPhase.StepB or TutorialPhase.Completed)
        {
            // Either the stored flags or the stored phase is enough to skip the battle, so a
            // player who is past it goes straight to the menu.
            HideOverlay();
            Game.Run(new LoadSceneDirectCommand(SceneNames.MainMenu));
        }
        else
        {
            ForgetMainMenuStep();
            SetPhase(TutorialPhase.StepA);
            SetStep(TutorialStep.A);
        }
    }

    private void EnterMainMenuTutorial()
    {
        // The phase comes from the model but BattleDone from the store, so a battle finished in
        // this session counts at once.
        if (!TutorialProgress.Enabled || m_Model.CurrentPhase.Value == TutorialPhase.Completed || !TutorialProgress.BattleDone)
            return;
        if (m_Model.CurrentPhase.Value != TutorialPhase.StepB)
            SetPhase(TutorialPhase.StepB);
        // A step forgotten on leaving the menu reads as None here, so coming back in the same
        // session starts again at the inventory; a step still in the model is kept.
        if (m_Model.MainMenuStep.Value == MainMenuTutorialStep.None)
            SetMainMenuStep(MainMenuTutorialStep.OpenInventory);
        if (m_Model.IsAt(MainMenuTutorialStep.OpenInventory))
            EnsureStepBPlantSlotExpanded();
    }

    /// <summary>In memory only: a restart resumes the stored step.</summary>
    private void ForgetMainMenuStep()
    {
        if (m_Model.MainMenuStep.Value == MainMenuTutorialStep.None)
            return;
        m_Model.MainMenuStep.Value = MainMenuTutorialStep.None;
        Game.Send(new MainMenuTutorialStepChangedEvent(MainMenuTutorialStep.None));
    }

    private void HideOverlay()
    {
        // Announces None even if no step was active, since SetStep does not compare.
        SetStep(TutorialStep.None);
        m_Overlay.Live()?.HideAll();
    }

    private void Advance(MainMenuTutorialStep from, MainMenuTutorialStep to)
    {
        // Drops events that don't fit the step: closing the shop while the tour stands at
        // OpenInventory changes nothing.
        if (!m_Model.IsAt(from))
            return;
        SetMainMenuStep(to);
        // Ending the phase as well makes IsAt false for every step, so later panel events have no
        // effect.
        if (to == MainMenuTutorialStep.Completed)
            SetPhase(TutorialPhase.Completed);
    }

    /// <summary>
    /// Changes and stores nothing; it only announces the step again after an item result, so that
    /// listeners can set up their inventory guide anew.
    /// </summary>
    private void RepeatInventoryStep()
    {
        if (m_Model.IsAt(MainMenuTutorialStep.OpenInventory))
            Game.Send(new MainMenuTutorialStepChangedEvent(MainMenuTutorialStep.OpenInventory));
    }

    private void OnAllWavesComplete()
    {
        // None means that no tutorial battle is running. H is left out because SetStep announces
        // unchanged steps too, and the overlay would leave and re-enter its controller.
        if (GetStep() is not (TutorialStep.None or TutorialStep.H))
            SetStep(TutorialStep.H);
    }
}
