namespace Ombrel;

/// <summary>The tutorial's stored progress: integers in the plain store, never under the tutorial key scope.</summary>
public static class TutorialProgress
{
    public const string CompletedKey = "ZANTH_TUTORIAL_COMPLETED";
    public const string StepADoneKey = "ZANTH_TUTORIAL_STEP_A_DONE";
    public const string PhaseKey = "ZANTH_TUTORIAL_PHASE";
    public const string MainMenuStepKey = "ZANTH_TUTORIAL_MAINMENU_STEP";
    public const string PlantSlotExpandedKey = "ZANTH_TUTORIAL_STEPB_PLANT_SLOT_EXPANDED";
    public const string PlantSlotExpandedIndexKey = "ZANTH_TUTORIAL_STEPB_PLANT_SLOT_EXPANDED_INDEX";
    public const string EnabledKey = "ZANTH_Editor_TutorialEnabled_Runtime";

    /// <summary>The developer switch that lets the tutorial run at all.</summary>
    public static bool Enabled => Prefs.Plain.GetInt(EnabledKey, 1) == 1;

    /// <summary>The tutorial battle was won.</summary>
    public static bool Completed => Prefs.Plain.GetInt(CompletedKey) == 1;

    /// <summary>The tutorial battle's first wave is complete.</summary>
    public static bool StepADone => Prefs.Plain.GetInt(StepADoneKey) == 1;

    public static bool BattleDone => Completed || StepADone;

    public static TutorialPhase Phase => (TutorialPhase)Prefs.Plain.GetInt(PhaseKey);

    public static MainMenuTutorialStep MainMenuStep => (MainMenuTutorialStep)Prefs.Plain.GetInt(MainMenuStepKey);

    /// <summary>Writes one key and flushes the store.</summary>
    public static void Store(string key, int value)
    {
        Prefs.Plain.SetInt(key, value);
        Prefs.Plain.Save();
    }

    /// <summary>Writes the four progress keys.</summary>
    public static void Store(bool completed, bool stepADone, TutorialPhase phase, MainMenuTutorialStep step)
    {
        Store(CompletedKey, completed ? 1 : 0);
        Store(StepADoneKey, stepADone ? 1 : 0);
        Store(PhaseKey, (int)phase);
        Store(MainMenuStepKey, (int)step);
    }

    /// <summary>Records the whole tutorial as done.</summary>
    public static void StoreFinished() => Store(true, true, TutorialPhase.Completed, MainMenuTutorialStep.Completed);
}
