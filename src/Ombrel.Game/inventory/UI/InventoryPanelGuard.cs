namespace Ombrel;

/// <summary>The way to the inventory panel, which exists only in the main menus.</summary>
public static class InventoryPanelGuard
{
    public static IReadOnlyList<string> MainMenuScenes { get; } = [SceneNames.MainMenu, SceneNames.TutorialMainMenu, SceneNames.TutorialMainMenuDebug];

    public static bool IsMainMenuScene() => SceneNames.InMainMenu;

    public static bool CanOpenInventoryPanel()
    {
        if (!IsMainMenuScene())
            Log.Error($"[InventoryPanelGuard] 非主菜单场景({Scenes.ActiveName})，禁止打开背包面板！");
        return IsMainMenuScene();
    }

    /// <summary>The open panel; null outside the main menus.</summary>
    public static UIInventoryPanel? SafeOpenInventoryPanel() => CanOpenInventoryPanel() ? Panels.Open<UIInventoryPanel>() : null;

    public static UIInventoryPanel? OpenInventoryPanel() => SafeOpenInventoryPanel();
}
