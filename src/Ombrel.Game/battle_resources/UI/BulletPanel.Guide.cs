/*
 * Leads the player from the claim button to the close button, one step at a time. Changes of step
 * go through Enter, which sets the step, the control lock and the hints together, so that they
 * cannot disagree. The panel's click handlers move the guide on or end it.
 */
namespace Ombrel;

// The panel's two steps of the menu tutorial: claim the free ammunition, then close.
public sealed partial class BulletPanel
{
    public bool enableTutorialGuide;

    /// <summary>Keeps the guide passable when the claim is still cooling down.</summary>
    public bool forceFreeClaimInteractableDuringGuide = true;

    public TutorialGuideData? step1_FreeClaimGuide, step2_CloseGuide;
    public Animator? closeButtonGuideAnimator;
    public SceneObject? closeButtonGuide;

    private readonly ControlLock m_Lock = new();
    private GuideStep m_GuideStep;

    private enum GuideStep { Off, FreeClaim, Close }

    private void TryStartTutorialGuide()
    {
        if (enableTutorialGuide && Game.Model<TutorialModel>().IsAt(MainMenuTutorialStep.OpenBattle)) StartTutorialGuide();
    }

    private void StartTutorialGuide()
    {
        // A second start would throw a running guide back to its first step.
        if (m_GuideStep != GuideStep.Off) return;
        // Has to follow the panel's refresh of the claim state, which switches this button off
        // during the cooldown.
        if (forceFreeClaimInteractableDuringGuide) freeClaimButton?.Interactable = true;
        EnterTutorialStepFreeClaim();
    }

    private void EnterTutorialStepFreeClaim() => Enter(GuideStep.FreeClaim, freeClaimButton);

    private void EnterTutorialStepClose() => Enter(GuideStep.Close, closeButton);

    private void StopTutorialGuide()
    {
        // Leaves the lock and the hints alone when no guide is running.
        if (m_GuideStep != GuideStep.Off) Enter(GuideStep.Off, null);
    }

    private void Enter(GuideStep step, Button? onlyInteractable)
    {
        m_GuideStep = step;
        if (step == GuideStep.Off) m_Lock.Release();
        else m_Lock.AllowOnly(onlyInteractable, Owner);
        step1_FreeClaimGuide?.SetActive(step == GuideStep.FreeClaim);
        step2_CloseGuide?.SetActive(step == GuideStep.Close);
        ShowCloseButtonGuide(step == GuideStep.Close);
    }

    private void ShowCloseButtonGuide(bool shown)
    {
        closeButtonGuideAnimator?.Enabled = shown;
        closeButtonGuide?.SetActive(shown);
    }
}
