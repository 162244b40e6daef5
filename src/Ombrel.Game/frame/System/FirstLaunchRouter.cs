namespace Ombrel;

/// <summary>Decides from the stored tutorial progress whether a launch stays in the tutorial battle or goes to the main menu.</summary>
public static class FirstLaunchRouter
{
    public const string LegacyHasPlayedKey = "ZANTH_HAS_PLAYED";

    private static readonly AppLocal<bool> s_HandledStartup = new();

    /// <summary>Brings the stored keys into agreement, and replaces the first scene when the tutorial battle is behind the player.</summary>
    public static void OnBeforeSceneLoad()
    {
        if (s_HandledStartup.Value || !NormaliseProgress() || Scenes.ActiveName is not ("" or SceneNames.Tutorial))
            return;
        s_HandledStartup.Value = true;
        ArmLevelIdReset();
        Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>On a true first launch, starts the battle tutorial in the scene that is loaded already.</summary>
    public static void OnAfterSceneLoad()
    {
        if (s_HandledStartup.Value)
            return;
        s_HandledStartup.Value = true;
        if (Scenes.ActiveName != SceneNames.Tutorial)
            return;

        if (TutorialProgress.BattleDone)
        {
            if (TutorialProgress.Completed || TutorialProgress.Phase != TutorialPhase.Completed)
                ArmLevelIdReset();
            Game.Run(new LoadSceneDirectCommand(SceneNames.MainMenu));
            return;
        }

        TutorialProgress.Store(LegacyHasPlayedKey, 1);
        Game.Model<LevelModel>().SetCurrentLevel(TutorialIsolationContext.TutorialLevelId);
        Game.Send(new SceneLoadCompletedEvent(SceneNames.Tutorial));
    }

    /// <summary>Answers whether the tutorial battle is done.</summary>
    private static bool NormaliseProgress()
    {
        if (TutorialProgress.Completed || TutorialProgress.Phase == TutorialPhase.Completed || TutorialProgress.MainMenuStep == MainMenuTutorialStep.Completed)
            TutorialProgress.StoreFinished();
        else if (TutorialProgress.StepADone && TutorialProgress.Phase <= TutorialPhase.StepA)
            TutorialProgress.Store(TutorialProgress.PhaseKey, (int)TutorialPhase.StepB);
        return TutorialProgress.StepADone || TutorialProgress.Phase == TutorialPhase.StepB;
    }

    private static void ArmLevelIdReset() => Scenes.Loaded += OnSceneLoadedResetLevelId;

    private static void OnSceneLoadedResetLevelId(string sceneName)
    {
        if (sceneName != SceneNames.MainMenu)
            return;
        Scenes.Loaded -= OnSceneLoadedResetLevelId;
        if (Game.Model<LevelModel>() is { CurrentLevelId.Value: LevelIds.Tutorial } levels)
            levels.SetCurrentLevel(LevelIds.First);
    }
}
