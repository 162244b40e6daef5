namespace Ombrel;

// Holding the HUD's controls in the state that the stage allows, however often the HUD rebuilds or unlocks them.
public sealed partial class TutorialStepAController
{
    private readonly Dictionary<Control, bool> m_Remembered = new(ReferenceEqualityComparer.Instance);
    private List<Control> m_RuntimeControls = [];
    private List<Button> m_StartGameButtons = [];
    private List<TowerSpawnButton> m_Cards = [];
    private GameModeToggleButton? m_ModeToggle;
    private UISwitcher? m_ModeKey;
    private bool m_RuntimeLock;
    private long m_NextScanFrame;

    private bool MayBuild => m_TowerStage != TowerStage.Intro && !IsCompleted;

    public void OnClick_AllowRuntimeButtons() => m_RuntimeLock = false;

    public void OnClick_LockRuntimeButtons() => m_RuntimeLock = true;

    private static void SetInteractable<T>(List<T> controls, bool interactable) where T : Control
    {
        foreach (var control in controls)
            control.Live()?.Interactable = interactable;
    }

    private void LockEverything()
    {
        m_RuntimeLock = lockRuntimeButtonsBeforeListening;
        Switch(false, disableInteractablesBeforeListening, enableInteractablesWhenListening, enableInteractablesAfterTowerPlaced,
            enableInteractablesAfterTowerSelected, enableInteractablesAfterTowerPanelClosed, enableInteractablesWhenListeningStartGame,
            enableInteractablesAfterStartGameClicked, enableInteractablesWhenListeningModeSwitch, enableInteractablesAfterModeSwitchClicked,
            enableInteractablesWhenListeningWeaponSwitch, enableInteractablesAfterWeaponSwitchClicked, enableInteractablesAfterFirstWaveComplete);
        SetInteractable(disableInteractablesAfterFirstWaveComplete, false);
        Scan();
        ApplyLocks();
    }

    /// <summary>Sets controls, remembering what each was before its first change.</summary>
    private void Switch(bool interactable, params ReadOnlySpan<List<Control>> lists)
    {
        foreach (var controls in lists)
        {
            controls.ForEach(Remember);
            SetInteractable(controls, interactable);
        }
    }

    private void Remember(Control? control)
    {
        if (control != null)
            m_Remembered.TryAdd(control, control.Interactable);
    }

    private void RestoreControls()
    {
        foreach (var (control, wasInteractable) in m_Remembered)
            control.Live()?.Interactable = wasInteractable;
        m_Remembered.Clear();

        // What a card was is out of date by the sunlight spent since.
        m_Cards.ForEach(card => card.Live()?.UpdateButton());
    }

    private void ReleaseControls()
    {
        StopHearingStartGame();
        RestoreControls();
        LockModeSwitch(false);
        m_ModeToggle.Live()?.SetTutorialPreparingEffect(false);
    }

    private void StopHearingStartGame() => m_StartGameButtons.ForEach(button => button.Clicked.Remove(OnStartGameClicked));

    private void Scan()
    {
        m_NextScanFrame = Time.FrameCount + Math.Max(1, runtimeScanFrameInterval);
        var startNames = runtimeStartGameButtonNames.Count > 0 ? runtimeStartGameButtonNames : runtimeDisableButtonNames;
        m_RuntimeControls = [.. runtimeDisableButtonNames.Except(startNames).Select(name => SceneObject.Find(name)?.Get<Control>()).OfType<Control>()];

        StopHearingStartGame();
        m_StartGameButtons = [.. SceneObject.FindComponents<Button>(includeInactive: true).Where(button => startNames.Contains(button.Name))];
        if (m_FightStage == FightStage.StartGame)
            m_StartGameButtons.ForEach(button => button.Clicked.Add(OnStartGameClicked));

        m_Cards = [.. SceneObject.FindComponents<TowerSpawnButton>(includeInactive: true)];
        m_ModeToggle = m_ModeToggle.Live() ?? SceneObject.FindComponent<GameModeToggleButton>(includeInactive: true);
        m_ModeKey = m_ModeKey.Live() ?? SceneObject.FindComponent<UISwitcher>();

        m_RuntimeControls.ForEach(Remember);
        m_StartGameButtons.ForEach(Remember);
        m_Cards.ForEach(card => Remember(card.buyButton));
    }

    private void ApplyLocks()
    {
        SetInteractable(m_StartGameButtons, m_FightStage == FightStage.StartGame);
        LockModeSwitch(m_FightStage != FightStage.SwitchMode);
        if (IsCompleted)
            SetInteractable(disableInteractablesAfterFirstWaveComplete, false);
        if (!m_RuntimeLock)
            return;

        SetInteractable(m_RuntimeControls, false);

        // A number key picks a plant without its card.
        if (!MayBuild)
            CancelPlacement();
        MakePlacementAffordable();
        foreach (var card in m_Cards)
            card.Live()?.buyButton?.Interactable = IsOffered(card.TowerData);
    }

    /// <summary>
    /// While the stage waits for the guided tower, its card is the one thing to press. A level table edited to start the battle with less
    /// sunlight than the tower costs would leave it locked for good, since none comes before the waves, which wait for the tower: the
    /// difference is made up.
    /// </summary>
    private void MakePlacementAffordable()
    {
        if (m_TowerStage != TowerStage.Place || !MayBuild || LevelManager.instance?.currency is not { } sunlight)
            return;
        var costs = m_Cards.Select(card => card.Live()?.TowerData).OfType<Tower>()
            .Where(tower => requiredTowerName == "" || tower.towerName == requiredTowerName).Select(tower => tower.purchaseCost).ToList();
        if (costs.Count > 0 && !sunlight.CanAfford(costs.Min()))
            sunlight.AddCurrency(costs.Min() - sunlight.currentCurrency);
    }

    private bool IsOffered(Tower? tower) => MayBuild
        && (requiredTowerName == "" || tower?.towerName == requiredTowerName)
        && (tower == null || LevelManager.instance?.currency.CanAfford(tower.purchaseCost) != false);

    // The key shares the button's lock: pressed early, it would take the cursor and the cards that the stage asks for.
    private void LockModeSwitch(bool locked)
    {
        m_ModeKey.Live()?.IsKeyLocked = locked;
        if (m_ModeToggle == null)
            return;
        m_ModeToggle.SetTutorialLocked(locked);
        m_ModeToggle.SetTutorialPreparingEffect(!locked);
    }
}
