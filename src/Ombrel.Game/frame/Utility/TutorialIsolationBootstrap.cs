namespace Ombrel;

/// <summary>Start-up hooks that set the tutorial key scope around the first scene.</summary>
public static class TutorialIsolationBootstrap
{
    public static void BeforeSceneLoad() => TutorialIsolationContext.Disable();

    public static void AfterSceneLoad()
    {
        if (TutorialIsolationContext.IsTutorial(Scenes.ActiveName))
            TutorialIsolationContext.Enable();
        else
            TutorialIsolationContext.Disable();
    }
}
