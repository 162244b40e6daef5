/*
 * Leads the player through the guided tower by moving m_TowerStage from Place to OpenPanel,
 * ClosePanel and Done. PlantTowerChangedEvent reports placing and selling, while the tower panel's
 * shown and hidden events, subscribed only between placement and ForgetTower, report the other two
 * steps. Closing the panel hands over to the start button, or back to the mode switch when the
 * wave already runs. Selling the last required tower returns to Place from any later stage.
 */
namespace Ombrel;

// The stages of the required tower: placing it, opening and closing its panel, and starting over when it is sold.
public sealed partial class TutorialStepAController
{
    /// <summary>
    /// Kept so that ForgetTower unsubscribes from the same panel that OnTowerPlaced subscribed to.
    /// </summary>
    private TowerUI? m_TowerPanel;
    private SceneObject? m_TowerEffect;
    /// <summary>
    /// Lets the effect play for the first tower only; a replacement after a sale goes without it.
    /// </summary>
    private bool m_HasShownEffect;

    /// <summary>The tower whose panel the player is to open; null outside those stages.</summary>
    public Tower? PlacedTower { get => field.Live(); private set; }

    /// <summary>
    /// Leaves Intro once, so a repeated press cannot reset a tower stage already reached. From here
    /// MayBuild is true and plant events count.
    /// </summary>
    public void OnClick_BeginListenPlaceRequiredTower()
    {
        if (m_TowerStage != TowerStage.Intro)
            return;
        m_HasShownEffect = false;
        AwaitPlacement();
        Switch(true, enableInteractablesWhenListening);
        OnClick_HideCurrentOrderedKeepIndex();
    }

    private static void PlayEffect(SceneObject? node, bool plays)
    {
        if (node == null)
            return;
        node.SetActive(plays);
        foreach (var particles in node.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            particles.Stop(true);
            if (plays)
                particles.Play();
        }
    }

    /// <summary>Depth first, later children before earlier ones: the level that the tower wears now is its last child.</summary>
    private SceneObject? FindEffectNode(Transform node) =>
        node.Name == placedTowerTutorialFxNodeName ? node.Owner : node.Children.Reverse().Select(FindEffectNode).FirstOrDefault(found => found != null);

    /// <summary>
    /// A plant id, when set, decides alone and the tower name is ignored. With neither set, any
    /// tower will do.
    /// </summary>
    private bool IsRequired(PlantTowerChangedEvent change) =>
        requiredPlantId != "" ? change.PlantId == requiredPlantId : requiredTowerName == "" || change.TowerName == requiredTowerName;

    /// <summary>
    /// Another tower of the required name counts as well as the placed one, so opening either panel
    /// moves the stage on.
    /// </summary>
    private bool IsGuided(Tower? tower) => tower is not null && (tower == PlacedTower || tower.towerName == requiredTowerName);

    /// <summary>
    /// Takes back only a fight stage of StartGame, so the start button locks until the tower steps
    /// are done again. A sale during SwitchWeapon, for example, leaves the fight at SwitchWeapon.
    /// </summary>
    private void AwaitPlacement()
    {
        m_TowerStage = TowerStage.Place;
        if (m_FightStage == FightStage.StartGame)
            m_FightStage = FightStage.NotYet;
    }

    private void OnPlantTowerChanged(PlantTowerChangedEvent change)
    {
        if (!MayBuild)
            return;

        // The sold guides go for any added tower, but only the required one advances the stage. A
        // removal counts only at a TotalCount of 0: with 1 left, nothing starts over.
        if (change.ChangeType == PlantTowerChangeType.Added)
        {
            SetActive(showGameObjectsAfterTowerSold, false);
            if (m_TowerStage == TowerStage.Place && change.Tower != null && IsRequired(change))
                OnTowerPlaced(change.Tower);
        }
        else if (change is { ChangeType: PlantTowerChangeType.Removed, TotalCount: 0 } && IsRequired(change))
        {
            OnLastTowerSold();
        }
    }

    private void OnTowerPlaced(Tower tower)
    {
        // Called for the fight track, in case the start button was already being awaited; the
        // Place it sets is overwritten at once.
        AwaitPlacement();
        (m_TowerStage, PlacedTower, m_RuntimeLock) = (TowerStage.OpenPanel, tower, true);
        ClearGuides();
        Switch(false, enableInteractablesWhenListening);
        Present(doctorTextIndexAfterTowerPlaced, enableInteractablesAfterTowerPlaced, showGameObjectsAfterTowerPlaced);

        // Place is entered only from Intro or after a sale, when no panel is held, so the handlers
        // are not added twice.
        m_TowerPanel = GameUI.instance?.towerUI ?? SceneObject.Find("TowerControllerUI")?.Get<TowerUI>();
        m_TowerPanel?.shown += OnTowerPanelShown;
        m_TowerPanel?.hidden += OnTowerPanelHidden;

        m_TowerEffect = FindEffectNode(tower.Transform);
        // For a replacement tower the flag is already true, and this call switches its effect node
        // off instead.
        PlayEffect(m_TowerEffect, !m_HasShownEffect);
        m_HasShownEffect = true;
    }

    private void OnTowerPanelShown(Tower tower)
    {
        if (m_TowerStage != TowerStage.OpenPanel || !IsGuided(tower))
            return;
        m_TowerStage = TowerStage.ClosePanel;
        ClearGuides(showGameObjectsAfterTowerPlaced);
        Switch(false, enableInteractablesAfterTowerPlaced);
        Present(doctorTextIndexAfterTowerSelected, enableInteractablesAfterTowerSelected, showGameObjectsAfterTowerSelected);
    }

    private void OnTowerPanelHidden(Tower? tower)
    {
        if (m_TowerStage != TowerStage.ClosePanel || !IsGuided(tower))
            return;
        // Done must be set before OnClick_BeginListenStartGame, which refuses to run during
        // ClosePanel.
        m_TowerStage = TowerStage.Done;
        ForgetTower();
        ClearGuides(showGameObjectsAfterTowerPlaced, showGameObjectsAfterTowerSelected);
        Switch(false, enableInteractablesAfterTowerSelected);

        // A tower that was replaced during the wave leads back to the mode switch, not to a start button that is locked.
        if (HasWaveStarted)
        {
            PresentModeSwitch();
            return;
        }
        Present(doctorTextIndexAfterTowerPanelClosed, enableInteractablesAfterTowerPanelClosed, showGameObjectsAfterTowerPanelClosed);
        OnClick_BeginListenStartGame();
    }

    private void OnLastTowerSold()
    {
        // With the lock on, ApplyLocks offers just the required tower's card and tops up the
        // sunlight if it is too dear.
        m_RuntimeLock = true;
        AwaitPlacement();
        ForgetTower();
        ClearGuides(
            showGameObjectsAfterTowerPlaced, showGameObjectsAfterTowerSelected, showGameObjectsAfterTowerPanelClosed, showGameObjectsAfterStartGameClicked);
        Present(doctorTextIndexAfterTowerSold, [], showGameObjectsAfterTowerSold);
    }

    /// <summary>
    /// May be called with no tower held, as OnEnter and OnExit can do. The handlers and the effect
    /// are released before the references to them are cleared.
    /// </summary>
    private void ForgetTower()
    {
        m_TowerPanel?.shown -= OnTowerPanelShown;
        m_TowerPanel?.hidden -= OnTowerPanelHidden;
        PlayEffect(m_TowerEffect, false);
        (m_TowerPanel, m_TowerEffect, PlacedTower) = (null, null, null);
    }
}
