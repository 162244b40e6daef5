/*
 * Runs the first battle on two tracks, m_TowerStage for the plant and m_FightStage for the wave,
 * which OnEnter resets and button handlers and game events advance. A stage handler first checks
 * its stage, so late or repeated input is ignored; then it clears the old guides, switches the old
 * controls off and presents the next ones. The fight goes through StartGame, SwitchMode,
 * SwitchWeapon, Fire and Fighting, but the end of wave 1 completes it from any stage. OnLateFrame
 * reapplies the locks that follow from the stages, so a stage has to be set before Scan or
 * ApplyLocks runs.
 */
using VornTPS;

namespace Ombrel;

/// <summary>
/// Walks a new player through a first battle: place a plant, open and close its panel, start the wave, change to the third person,
/// draw the gun and fire. The end of the first wave completes it, whichever stage it finds.
/// </summary>
public sealed partial class TutorialStepAController : TutorialStepControllerBase
{
    private const string RewardSource = "教程通关奖励";

    /// <summary>Begins the line logged when the end of the first wave is shown as won, with the names of what shows it.</summary>
    public const string VictoryShown = "[TutorialStepAController] Victory shown:";

    private static readonly string[] s_DefaultLines =
    [
        "欢迎来到我的实验室！\n这些变异植物会保护你的——我会一步步教你如何使用它们。",
        "这是腐肉的数量：用来种植植物。\n准备好了就继续下一步吧！",
    ];

    // Two tracks, because selling the tower sets the first back while the wave goes on.
    private TowerStage m_TowerStage;
    private FightStage m_FightStage;
    /// <summary>
    /// Counts spawns since OnEnter, for the log line at the end of the wave.
    /// </summary>
    private int m_EnemiesPlaced;

    private enum TowerStage { Intro, Place, OpenPanel, ClosePanel, Done }

    /// <summary>
    /// The order matters: HasWaveStarted is true for whatever stands after StartGame, so a stage
    /// before the wave has to go above it.
    /// </summary>
    private enum FightStage { NotYet, StartGame, SwitchMode, SwitchWeapon, Fire, Fighting, Completed }

    public override TutorialStep Step => TutorialStep.A;

    private bool HasWaveStarted => m_FightStage > FightStage.StartGame;

    private bool IsCompleted => m_FightStage == FightStage.Completed;

    /// <summary>
    /// Refused while the panel steps are open, and once the wave has started, when it would set the
    /// fight back.
    /// </summary>
    public void OnClick_BeginListenStartGame()
    {
        if (HasWaveStarted || m_TowerStage is TowerStage.OpenPanel or TowerStage.ClosePanel)
            return;
        (m_FightStage, m_RuntimeLock) = (FightStage.StartGame, true);
        Switch(true, enableInteractablesWhenListeningStartGame);
        // Needs the StartGame stage set above, since Scan attaches OnStartGameClicked to the start
        // buttons only in that stage.
        Scan();
        ApplyLocks();
    }

    /// <summary>
    /// Reached from the button and from GameModeChangedEvent. Whichever comes second finds the
    /// stage at SwitchWeapon and does nothing.
    /// </summary>
    public void OnClick_ModeSwitchButton()
    {
        if (m_FightStage != FightStage.SwitchMode)
            return;
        ClearGuides(showGameObjectsAfterStartGameClicked);
        Switch(false, enableInteractablesWhenListeningModeSwitch);
        Present(doctorTextIndexAfterModeSwitchClicked, enableInteractablesAfterModeSwitchClicked, showGameObjectsAfterModeSwitchClicked);
        AwaitWeaponSwitch();
    }

    public void OnClick_WeaponSwitchPrevious() => OnWeaponSwitched();

    public void OnClick_WeaponSwitchNext() => OnWeaponSwitched();

    public void OnClick_GoToMainMenuNew2() => Game.Run(new LoadSceneDirectCommand(SceneNames.MainMenu));

    protected override void OnEnter()
    {
        if (Overlay is not { } overlay)
            return;
        overlay.BindNextButton(null);
        overlay.SetHintVisible(false);
        // The default lines stay in the list, so entering again does not add them twice.
        if (doctorDialogSequence.Count == 0)
            doctorDialogSequence.AddRange(s_DefaultLines);
        OnClick_SetDoctorTextIndex(0);

        (m_TowerStage, m_FightStage, m_EnemiesPlaced) = (TowerStage.Intro, FightStage.NotYet, 0);
        ForgetTower();
        // Comes after the stage reset, because Scan and ApplyLocks inside it read the stages.
        LockEverything();
        ClearGuides(
            showGameObjectsAfterTowerPlaced, showGameObjectsAfterTowerSelected, showGameObjectsAfterTowerPanelClosed, showGameObjectsAfterTowerSold,
            showGameObjectsAfterStartGameClicked, showGameObjectsAfterModeSwitchClicked, showGameObjectsAfterWeaponSwitchClicked,
            showGameObjectsAfterFirstWaveComplete);

        Listen<WaveCompleteEvent>(OnWaveComplete);
        Listen<EnemySpawnEvent>(_ => m_EnemiesPlaced++);
        Listen<PlayerBulletFiredEvent>(_ => OnShotFired());
        Listen<PlantTowerChangedEvent>(OnPlantTowerChanged);
        Listen<GameModeChangedEvent>(OnGameModeChanged);
        StartOrderedSequence();
    }

    protected override void OnExit()
    {
        Overlay?.BindNextButton(null);
        ForgetTower();
        ReleaseControls();
    }

    // Late, so that nothing the HUD does in a frame is left standing at its end.
    protected override void OnLateFrame()
    {
        if (Overlay is null)
            return;

        // A desktop shows no switch buttons: a gun drawn by any key or by the wheel counts as well.
        if (m_FightStage == FightStage.SwitchWeapon && VornGameManager.PlayerController is { IsItemEquiped: true })
            OnWeaponSwitched();
        // At an interval of 10, a scan in frame 100 sets the next for frame 110. The locks are
        // reapplied in the frames between, to the controls last found.
        if (Time.FrameCount >= m_NextScanFrame)
            Scan();
        ApplyLocks();
        if (IsCompleted)
            BattleCursor.SetLocked(false);
    }

    private static void GrantWhenMissing(string id, ItemType type, string name)
    {
        if (!Game.Model<InventoryModel>().HasItem(id))
            StarterItems.Grant(id, type, name, RewardSource);
    }

    /// <summary>
    /// Switches the whole sidebar off through one group on its owner. A plant already being placed
    /// is outside that group's reach, so it is cancelled separately.
    /// </summary>
    private static void FreezeBuilding()
    {
        if (SceneObject.FindComponent<BuildSidebar>(includeInactive: true)?.Owner.GetOrAdd<OpacityGroup>() is { } sidebar)
            sidebar.Interactable = sidebar.BlocksPointer = false;
        CancelPlacement();
    }

    /// <summary>
    /// ApplyLocks may call this frame after frame, so it acts only while a placement is under way.
    /// </summary>
    private static void CancelPlacement()
    {
        if (GameUI.instance is { isBuilding: true } hud)
            hud.CancelGhostPlacement();
    }

    private void OnStartGameClicked()
    {
        if (m_FightStage != FightStage.StartGame)
            return;
        (m_FightStage, m_RuntimeLock) = (FightStage.SwitchMode, false);
        ForgetTower();
        ClearGuides(showGameObjectsAfterTowerPlaced, showGameObjectsAfterTowerSelected, showGameObjectsAfterTowerPanelClosed);
        // Must come before the calls below: it puts back each remembered state and would undo the
        // controls they enable. They then remember the restored states afresh.
        RestoreControls();
        PresentModeSwitch();
        Switch(false, enableInteractablesWhenListeningWeaponSwitch);
        // Runs after the weapon controls are switched off, so a control in both lists ends up
        // enabled.
        Switch(true, enableInteractablesWhenListeningModeSwitch);
        // Without a mode button in the scene there is nothing to press for SwitchMode, so the
        // weapon stage follows at once.
        if (m_ModeToggle == null)
            AwaitWeaponSwitch();
    }

    private void PresentModeSwitch() =>
        Present(doctorTextIndexAfterStartGameClicked, enableInteractablesAfterStartGameClicked, showGameObjectsAfterStartGameClicked);

    // The button and the M key both end here.
    private void OnGameModeChanged(GameModeChangedEvent mode)
    {
        if (!mode.IsTowerMode)
            OnClick_ModeSwitchButton();
    }

    /// <summary>
    /// OnLateFrame now watches for an equipped item, so a gun already in hand completes this stage
    /// without a key press.
    /// </summary>
    private void AwaitWeaponSwitch()
    {
        m_FightStage = FightStage.SwitchWeapon;
        Switch(true, enableInteractablesWhenListeningWeaponSwitch);
    }

    private void OnWeaponSwitched()
    {
        if (m_FightStage != FightStage.SwitchWeapon)
            return;
        m_FightStage = FightStage.Fire;
        // These guides can still be up when the mode stage was skipped, or when a tower replaced
        // during the wave presented them again.
        ClearGuides(showGameObjectsAfterStartGameClicked);
        Switch(false, enableInteractablesWhenListeningWeaponSwitch);
        Present(doctorTextIndexAfterWeaponSwitchClicked, enableInteractablesAfterWeaponSwitchClicked, showGameObjectsAfterWeaponSwitchClicked);
    }

    /// <summary>
    /// Only the first shot after the weapon switch counts; it hides the dialog and the firing
    /// guides so that the fight is in view.
    /// </summary>
    private void OnShotFired()
    {
        if (m_FightStage != FightStage.Fire)
            return;
        m_FightStage = FightStage.Fighting;
        if (doctorDialogRoot != null)
            doctorDialogRoot.SetActive(false);
        else
            Overlay?.SetDialogVisible(false);
        SetActive(showGameObjectsAfterWeaponSwitchClicked, false);
    }

    private void OnWaveComplete(WaveCompleteEvent wave)
    {
        // Other waves are ignored, and a repeated event for wave 1 neither stores nor grants
        // again.
        if (wave.WaveIndex != 1 || IsCompleted)
            return;
        (m_FightStage, m_RuntimeLock) = (FightStage.Completed, true);
        ForgetTower();
        // With the stage at Completed, Scan takes the click handler off the start buttons and does
        // not add it again. It also refreshes the lists that ApplyLocks uses below.
        Scan();
        FreezeBuilding();
        TutorialProgress.Store(TutorialProgress.StepADoneKey, 1);
        GrantWhenMissing(StarterItems.PlantId, ItemType.Plant, "喷瓜射手");
        GrantWhenMissing(StarterItems.WeaponId, ItemType.Weapon, "1911");

        ClearGuides(showGameObjectsAfterStartGameClicked, showGameObjectsAfterModeSwitchClicked, showGameObjectsAfterWeaponSwitchClicked);
        Switch(false, enableInteractablesAfterStartGameClicked, enableInteractablesWhenListeningModeSwitch, enableInteractablesAfterModeSwitchClicked,
            enableInteractablesWhenListeningWeaponSwitch, enableInteractablesAfterWeaponSwitchClicked);
        Present(doctorTextIndexAfterFirstWaveComplete, enableInteractablesAfterFirstWaveComplete, showGameObjectsAfterFirstWaveComplete);
        // Follows Present so that the locks win over a control that Present has just enabled.
        ApplyLocks();
        int killed = SettlementManager.Existing?.KillCount ?? 0;
        Log.Info($"[TutorialStepAController] Wave 1 complete, {killed} of its {m_EnemiesPlaced} enemies killed: force disabling StartGame buttons");
        // Names only objects that are really visible: one that is active under a hidden parent is
        // left out, and with no names the line is not logged.
        if (showGameObjectsAfterFirstWaveComplete.Where(shown => shown.Live() is { ActiveInHierarchy: true }).Select(shown => shown.Name).ToList() is [_, ..] names)
            Log.Info($"{VictoryShown} {string.Join(", ", names)}");
    }

    /// <summary>Hides the hint, the next button, the sequence, the masks and these objects. The doctor's dialog stays.</summary>
    private void ClearGuides(params ReadOnlySpan<List<SceneObject>> stageObjects)
    {
        Overlay?.SetHintVisible(false);
        Overlay?.BindNextButton(null);
        SetActive(orderedGameObjects, false);
        OnClick_DisableAllMasks();
        foreach (var objects in stageObjects)
            SetActive(objects, false);
    }

    private void Present(int line, List<Control> controls, List<SceneObject> objects)
    {
        // An index without a line leaves the dialog's visibility alone, while the controls and
        // objects are still applied. A valid one brings back a dialog that was hidden through the
        // overlay.
        if (HasDoctorLine(line))
            Overlay?.SetDialogVisible(true);
        ApplyDoctorTextByIndex(line);
        Switch(true, controls);
        SetActive(objects, true);
    }
}
