using Step = Ombrel.TutorialCenter.UpgradePanelTutorialStep;

namespace Ombrel;

// The two guided steps inside the shop's guide: pay for the upgrade, then close.
public sealed partial class UIUpgradePanel
{
    private const float GuideDelayAfterFade = 0.1f;

    public TutorialGuideData? step1_CoinUpgradeGuide;
    public TutorialGuideData? step2_CloseGuide;
    public Animator? closeButtonGuideAnimator;

    private readonly ControlLock m_Lock = new();

    private static Step GuideStep => TutorialCenter.Instance.GetCurrentUpgradePanelStep();

    private static bool IsGuideDue => TutorialCenter.Instance.GetCurrentShopStep() == TutorialCenter.ShopTutorialStep.Step4_NextGuide;

    private bool CanPay => m_Content.CoinUpgradeCost() is > 0 and var cost && Game.Model<OutGameCoinModel>().HasEnoughCoins(cost);

    protected override void OnClosing()
    {
        base.OnClosing();

        // Only this panel's own tips: by now the shop may have registered those of its next step.
        if (GuideStep != Step.None)
            TutorialCenter.Instance.ClearCurrentGuides();
    }

    private void InitGuide()
    {
        closeButtonGuideAnimator ??= GuideTargets.PulseOf(closeButton);
        Listen<UpgradePanelTutorialStepChangedEvent>(changed => OnGuideStepChanged(changed.Step));
    }

    private void StartGuideIfDue()
    {
        if (!IsGuideDue)
            return;
        AllowOnly(null);
        CallLater(StartGuide, fadeInDuration + GuideDelayAfterFade);
    }

    private void StartGuide()
    {
        TutorialCenter.Instance.StartUpgradePanelTutorial();

        // A player who cannot pay is shown the way out instead, so that the shop's guide can go on.
        if (!CanPay)
            TutorialCenter.Instance.NextUpgradePanelTutorialStep();
    }

    /// <summary>Reports the guide as done when there is nothing to upgrade.</summary>
    private static void SkipGuide()
    {
        if (IsGuideDue)
            Game.Send(new UpgradePanelTutorialCompletedEvent());
    }

    private void OnGuideStepChanged(Step step)
    {
        closeButtonGuideAnimator?.Enabled = step == Step.Step2_GuideClose;
        if (step == Step.None)
        {
            m_Lock.Release();
            return;
        }

        var (target, guide) = step == Step.Step1_GuideCoinUpgrade ? (coinUpgradeButton, step1_CoinUpgradeGuide) : (closeButton, step2_CloseGuide);
        TutorialCenter.Instance.ClearCurrentGuides();
        TutorialCenter.Instance.RegisterGuide(guide);
        AllowOnly(target);
        StartRoutine(ShowNextFrame(guide, step));
    }

    private static IEnumerator<Wait> ShowNextFrame(TutorialGuideData? guide, Step step)
    {
        yield return Wait.Frame;
        if (guide == null || GuideStep != step)
            yield break;
        GuideTargets.Reveal(guide.tipOverlay);
        guide.SetActive(true);
    }

    private void AllowOnly(Button? target) => m_Lock.AllowOnly(target, [coinUpgradeButton, adUpgradeButton, closeButton]);

    private void OnCloseClick()
    {
        if (GuideStep == Step.Step1_GuideCoinUpgrade)
            return;
        if (GuideStep == Step.Step2_GuideClose)
            TutorialCenter.Instance.NextUpgradePanelTutorialStep();
        CloseSelf();
    }
}
