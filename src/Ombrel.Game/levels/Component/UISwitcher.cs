namespace Ombrel;

/// <summary>Names the objects that the mode switch turns on and off in this battle, and toggles the mode with M.</summary>
public sealed class UISwitcher : Component
{
    /// <summary>The tower HUD's root. It stays on; its "Build Menu/Sidebar" is switched.</summary>
    public SceneObject? gameUI;

    /// <summary>The third-person HUD's root.</summary>
    public SceneObject? vorntpsUI;
    public SceneObject? gameCamera;

    /// <summary>The third-person camera rig.</summary>
    public SceneObject? cameraController;
    public SceneObject? vornInputManager;

    /// <summary>Set by the tutorial while it locks the mode button.</summary>
    public bool IsKeyLocked { get; set; }

    // Behind either panel a switch would take the cursor that the panel needs.
    private static bool IsBehindPanel => Game.Ask(new IsSettlementVisibleQuery()) || Panels.Get<UIPausePanel>() != null;

    protected override void OnStart() => this.CallAfterFrames(3, EnterTowerMode);

    protected override void OnFrame()
    {
        if (Input.Pressed(Key.M) && !IsKeyLocked && !IsBehindPanel) Game.Run(new ToggleGameModeCommand());
    }

    private void EnterTowerMode()
    {
        if (Game.FindSystem<GameModeSystem>() is not { } modes)
        {
            Log.Warning("[UISwitcher] GameModeSystem未找到，使用默认UI设置");
            foreach (SceneObject? shown in new[] { gameUI, gameCamera }) shown.Live()?.SetActive(true);
            foreach (SceneObject? hidden in new[] { vorntpsUI, cameraController, vornInputManager }) hidden.Live()?.SetActive(false);
            return;
        }

        Log.Info("[UISwitcher] GameModeSystem已初始化，主动触发切换到塔防模式（备用机制）");
        this.CallAfterFrames(1, () =>
        {
            modes.ForceSwitchToTowerMode();
            Log.Info("[UISwitcher] 已调用GameModeSystem.ForceSwitchToTowerMode()，确保切换到塔防模式");
        });
    }
}
