namespace Ombrel;

/// <summary>Where the player stands in the tutorial. It only reads the store; <see cref="TutorialSystem"/> writes it.</summary>
public sealed class TutorialModel : GameModel
{
    /// <summary>The battle overlay's step; never stored.</summary>
    public Observable<TutorialStep> CurrentStep { get; } = new(TutorialStep.None);

    public Observable<TutorialPhase> CurrentPhase { get; } = new(TutorialPhase.None);
    public Observable<MainMenuTutorialStep> MainMenuStep { get; } = new(MainMenuTutorialStep.None);

    /// <summary>Whether the guided main menu is running and stands at this step.</summary>
    public bool IsAt(MainMenuTutorialStep step) => CurrentPhase.Value == TutorialPhase.StepB && MainMenuStep.Value == step;

    protected override void OnInit()
    {
        var phaseWhenAbsent = TutorialProgress.BattleDone ? TutorialPhase.StepB : TutorialPhase.StepA;
        CurrentPhase.Value = (TutorialPhase)Prefs.Plain.GetInt(TutorialProgress.PhaseKey, (int)phaseWhenAbsent);
        MainMenuStep.Value = (MainMenuTutorialStep)Prefs.Plain.GetInt(TutorialProgress.MainMenuStepKey, (int)MainMenuTutorialStep.OpenShop);
    }
}
