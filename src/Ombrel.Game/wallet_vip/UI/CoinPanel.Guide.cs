/*
 * Guides the player through the coin panel by leaving one button usable at a time.
 * TryStartTutorialGuide starts the guide in the tutorial centre, and each step change event then
 * clears the previous step and sets up the next. The panel's click handlers report progress
 * through AdvanceGuideFrom, and StopTutorialGuide undoes the lock and the highlights on opening,
 * on closing and between steps.
 */
using static Ombrel.TutorialCenter;

namespace Ombrel;

// The two guided presses: the free claim, then close.
public sealed partial class CoinPanel
{
    public bool enableTutorialGuide;

    /// <summary>Opens the free claim from the start of the guide even during its cool-down. The guide's first step does so too.</summary>
    public bool forceFreeClaimInteractableDuringGuide = true;

    public TutorialGuideData? step1_FreeClaimGuide, step2_CloseGuide;
    public Animator? closeButtonGuideAnimator;
    public SceneObject? closeButtonGuide;

    private readonly ControlLock m_Lock = new();

    private static TutorialCenter Center => TutorialCenter.Instance;

    private Button?[] Buttons => [freeClaimButton, closeButton, adRewardButton];

    private void TryStartTutorialGuide()
    {
        if (!enableTutorialGuide || Center.IsCoinPanelTutorialCompleted() || Center.GetCurrentShopStep() != ShopTutorialStep.Step3_CoinPanelGuide)
            return;
        Center.StartCoinPanelTutorial();
        // The |= can only open the button: with the flag off, it keeps the state that the
        // cool-down gave it.
        freeClaimButton?.Interactable |= forceFreeClaimInteractableDuringGuide;
    }

    private void StopTutorialGuide()
    {
        m_Lock.Release();
        step1_FreeClaimGuide?.Clear();
        step2_CloseGuide?.Clear();
        ShowCloseButtonGuide(false);
    }

    private void AdvanceGuideFrom(CoinPanelTutorialStep step)
    {
        // Comparing the step keeps a press from counting twice: a free claim pressed during the
        // close step moves nothing on.
        if (enableTutorialGuide && Center.GetCurrentCoinPanelStep() == step)
            Center.NextCoinPanelTutorialStep();
    }

    private void OnCoinPanelTutorialStepChanged(CoinPanelTutorialStepChangedEvent change)
    {
        Center.ClearCurrentGuides();
        // Undone before the step is looked at, so a step other than the two below leaves the panel
        // with no guide showing.
        StopTutorialGuide();
        // Must come before Guide, because it sets the free button from the cool-down and would
        // overwrite what the lock decides.
        RefreshFreeClaimState();
        if (change.Step == CoinPanelTutorialStep.Step1_GuideFreeClaim)
        {
            Guide(step1_FreeClaimGuide, freeClaimButton);
        }
        else if (change.Step == CoinPanelTutorialStep.Step2_GuideClose)
        {
            Guide(step2_CloseGuide, closeButton);
            ShowCloseButtonGuide(true);
        }
    }

    private void Guide(TutorialGuideData? guide, Button? target)
    {
        Center.RegisterGuide(guide);
        guide?.SetActive(true);
        m_Lock.AllowOnly(target, Buttons);
    }

    private void ShowCloseButtonGuide(bool shown)
    {
        closeButtonGuideAnimator?.Enabled = shown;
        closeButtonGuide?.SetActive(shown);
    }
}
