using System.Diagnostics.CodeAnalysis;

namespace Ombrel;

/// <summary>The tutorial key scope: while it is on, saved records go to prefixed keys and the player's own stay untouched.</summary>
public static class TutorialIsolationContext
{
    public const string TutorialSceneName = "Prototype_Tutorial";
    public const string TutorialMainMenuSceneName = "MainMenu_New2_Tutorial";
    public const string TutorialMainMenuDebugSceneName = "MainMenu_New2_Tutorial_Debug";
    public const string TutorialLevelId = "Level_Tutorial_001";
    public const string TutorialPrefix = "ZANTH_TUTORIAL_";

    private static readonly AppLocal<bool> s_Enabled = new();

    public static bool Enabled => s_Enabled.Value;

    public static void Enable() => s_Enabled.Value = true;

    public static void Disable() => s_Enabled.Value = false;

    /// <summary>Whether the scene or the level belongs to the tutorial.</summary>
    public static bool IsTutorial(string? sceneName, string? levelId = null) =>
        sceneName is TutorialSceneName or TutorialMainMenuSceneName or TutorialMainMenuDebugSceneName || levelId == TutorialLevelId;

    /// <summary>The key that a record is stored under right now.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public static string? FormatKey(string? key) => Enabled && !string.IsNullOrEmpty(key) ? TutorialPrefix + key : key;
}
