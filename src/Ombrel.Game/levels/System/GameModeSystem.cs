/*
 * Changes a battle's interface, cameras, input and cursor together between two views. SwitchMode
 * is the announced route, used by the toggles and, if enabled, by wave events;
 * ForceSwitchToTowerMode is the silent one, used after a scene load. Both end in
 * PerformModeSwitch, which works on the objects named by the scene's UISwitcher.
 */
using VornTPS.VornInputSystem;

namespace Ombrel;

/// <summary>Switches a battle between the tower view and the third-person view. Every scene starts in the tower view.</summary>
public sealed class GameModeSystem : GameSystem
{
    private const int SceneSettleFrames = 3;

    private UISwitcher? m_UISwitcher;

    public bool IsTowerMode { get; private set; } = true;

    /// <summary>When set, each wave is fought in third person and each pause between waves spent in the tower view.</summary>
    public bool AutoSwitchModeOnWaveEvents { get; set; }

    /// <summary>
    /// Keeps the found switcher while it lives and searches again once it is gone; null means that
    /// the scene has none.
    /// </summary>
    private UISwitcher? Switcher => m_UISwitcher = m_UISwitcher.Live() ?? SceneObject.FindComponent<UISwitcher>();

    /// <summary>Applies the mode and announces it, even when it is the present one. Does nothing outside a battle.</summary>
    public void SwitchMode(bool isTowerMode)
    {
        // Leaves before IsTowerMode changes, so the flag does not drift from what is on screen.
        if (Switcher is not { } switcher) return;

        IsTowerMode = isTowerMode;
        PerformModeSwitch(switcher, isTowerMode);
        Game.Send(new GameModeChangedEvent(isTowerMode));
    }

    public void ToggleMode() => SwitchMode(!IsTowerMode);

    public void SwitchToTowerMode()
    {
        if (!IsTowerMode) SwitchMode(true);
    }

    public void SwitchToTPSMode()
    {
        if (IsTowerMode) SwitchMode(false);
    }

    /// <summary>Applies tower mode without announcing it.</summary>
    public void ForceSwitchToTowerMode()
    {
        IsTowerMode = true;
        // Forgets the cached switcher, so that the one of the newly loaded scene is looked up.
        m_UISwitcher = null;
        if (Switcher is { } switcher) PerformModeSwitch(switcher, showGameUI: true);
    }

    protected override void OnInit()
    {
        Game.Listen<WaveStartEvent>(_ => FollowWaves(isTowerMode: false));
        Game.Listen<WaveCompleteEvent>(_ => FollowWaves(isTowerMode: true));
        Game.Listen<AllWavesCompleteEvent>(_ => FollowWaves(isTowerMode: true));
        Game.Listen<SceneLoadCompletedEvent>(OnSceneLoadCompleted);
    }

    private static void PerformModeSwitch(UISwitcher switcher, bool showGameUI)
    {
        // Leaving the tower view ends a pending placement first, while the building interface is
        // still in its tower state.
        if (!showGameUI) CancelPlacement();

        // The game interface stays on in both modes; only its build sidebar comes and goes.
        switcher.gameUI.Live()?.SetActive(true);
        switcher.gameUI.Live()?.Transform.Find("Build Menu/Sidebar")?.Owner.SetActive(showGameUI);
        switcher.vorntpsUI.Live()?.SetActive(!showGameUI);
        switcher.gameCamera.Live()?.SetActive(showGameUI);
        switcher.cameraController.Live()?.SetActive(!showGameUI);
        if (switcher.vornInputManager != null) SwitchInput(switcher.vornInputManager, isListening: !showGameUI);

        SceneObject? rig = (showGameUI ? switcher.gameCamera : switcher.cameraController).Live();
        // Must follow the switching of the rigs above, since only an active camera is accepted.
        // Without one, the main camera serves.
        TurnHealthBarsTo(rig?.GetAllInChildren<Camera>().Find(camera => camera.IsActiveAndEnabled) ?? Camera.Main);
        BattleCursor.SetLocked(!showGameUI);
    }

    private static void CancelPlacement()
    {
        if (GameUI.instance is { isBuilding: true } ui) ui.CancelGhostPlacement();
    }

    private static void SwitchInput(SceneObject holder, bool isListening)
    {
        var input = holder.Get<VornInputManager>();
        // With a VornInputManager the object stays active and only the component is toggled;
        // without one, the whole object is toggled.
        holder.SetActive(isListening || input is not null);
        input?.Enabled = isListening;
        // Cleared in both directions, so input held at the switch does not carry over into the
        // next mode.
        input?.ResetCachedInputState();
    }

    private static void TurnHealthBarsTo(Camera? camera)
    {
        if (camera == null) return;

        foreach (HealthVisualizer bar in SceneObject.FindComponents<HealthVisualizer>()) bar.SetCameraReference(camera.Transform);
    }

    private void FollowWaves(bool isTowerMode)
    {
        // The mode test keeps a wave's completion followed by the end of all waves from announcing
        // tower mode twice.
        if (AutoSwitchModeOnWaveEvents && IsTowerMode != isTowerMode) SwitchMode(isTowerMode);
    }

    private void OnSceneLoadCompleted(SceneLoadCompletedEvent load)
    {
        // The flag is right at once, while the scene's objects are set three frames later, when
        // ForceSwitchToTowerMode looks for them.
        IsTowerMode = true;
        SceneLoaderCoroutineManager.Instance.CallAfterFrames(SceneSettleFrames, ForceSwitchToTowerMode);
    }
}
