namespace Ombrel;

/// <summary>The scenes that code refers to by name.</summary>
public static class SceneNames
{
    public const string Tutorial = TutorialIsolationContext.TutorialSceneName;
    public const string MainMenu = "MainMenu_New2";
    public const string TutorialMainMenu = TutorialIsolationContext.TutorialMainMenuSceneName;
    public const string TutorialMainMenuDebug = TutorialIsolationContext.TutorialMainMenuDebugSceneName;

    /// <summary>Whether the active scene is one of the three main menus.</summary>
    public static bool InMainMenu => IsMainMenu(Scenes.ActiveName);

    public static bool IsMainMenu(string? sceneName) => sceneName is MainMenu or TutorialMainMenu or TutorialMainMenuDebug;
}
