/*
 * Drives the shop's tutorial as a state machine whose current step is held by the TutorialCenter,
 * not here. OnOpen calls TryStartShopTutorial, and from then on clicks, per-frame polling and
 * completion events call AdvanceGuideFrom, which moves only if the guide still stands at the
 * expected step. Each change comes back as ShopTutorialStepChangedEvent to
 * OnShopTutorialStepChanged, which locks the buttons, clears the old guides and shows the next.
 * Steps 1 and 2 are polled in OnFrame, steps 3 and 4 end through events from other panels, and
 * steps 5 to 7 end by the player's input.
 */
using Step = Ombrel.TutorialCenter.ShopTutorialStep;

namespace Ombrel;

// The shop's guided sequence: claim free coins, upgrade the first plant, look at the weapons, close.
public sealed partial class UIShopPanel
{
    private const string Tag = "[UIShopPanel]";

    public bool enableShopTutorial;
    public TutorialGuideData? step1_AddCoinGuide;
    public TutorialGuideData? step4_UpgradePeashooterGuide;
    public TutorialGuideData? step5_WeaponButtonGuide;
    public TutorialGuideData? step6_WeaponTipGuide;
    public TutorialGuideData? step7_CloseButtonGuide;
    public string upgradePeashooterContentId = "plant_peashooter";
    public List<Button> extraTutorialManagedButtons = [];
    public Button? vipWatchAdButton;
    public Button? addCoinButtonOverride;
    public string coinRootObjectName = "bg_Coin";
    public string addCoinButtonObjectName = "img_AddCoin";
    public Animator? closeButtonGuideAnimator;

    private TutorialCenter? m_TutorialCenter;
    private Button? m_AddCoinButton;
    /// <summary>
    /// Set when an upgrade completion arrives at step 5, so that later repeats are only logged.
    /// </summary>
    private bool m_HasProcessedUpgradePanelCompleted;

    /// <summary>
    /// Reads None without a centre, so a comparison with a numbered step fails and the forced
    /// accesses to m_TutorialCenter behind such checks are not reached.
    /// </summary>
    private Step GuideStep => m_TutorialCenter?.GetCurrentShopStep() ?? Step.None;

    public static bool IsAnyContinueInputDown() => GuideTargets.AnyContinueInput;

    /// <summary>
    /// An animator that is already assigned wins; the close button is searched only when there is
    /// none.
    /// </summary>
    public void TryResolveCloseButtonGuideAnimator() => closeButtonGuideAnimator ??= GuideTargets.PulseOf(closeButton);

    public void SetCloseButtonGuideActive(bool active) => closeButtonGuideAnimator?.Enabled = active;

    /// <summary>Has a card's upgrade button locked and released with the shop's own.</summary>
    public void RegisterUpgradeButton(string? contentId, Button? upgradeButton)
    {
        // An empty id or a missing button is ignored, and a second button under the same id
        // replaces the first.
        if (!string.IsNullOrEmpty(contentId) && upgradeButton != null)
            m_UpgradeButtonsByContentId[contentId] = upgradeButton;
    }

    protected override void OnFrame()
    {
        // Both calls poll, because the coin panel and the button may turn up only after the guide
        // has started. Each tests the step first, so outside steps 1 and 2 they cost little.
        TryCaptureCoinPanelAndStartGuide();
        TryCaptureAddCoinButtonAndBind();
    }

    /// <summary>Moves the guide on when it stands at the step that has just been answered.</summary>
    private void AdvanceGuideFrom(Step step)
    {
        if (GuideStep == step)
            m_TutorialCenter!.NextShopTutorialStep();
    }

    private void ListenToShopTutorial()
    {
        Listen<ShopTutorialStepChangedEvent>(change => OnShopTutorialStepChanged(change.Step));
        Listen<CoinPanelTutorialCompletedEvent>(_ => OnCoinPanelTutorialCompleted());
        Listen<UpgradePanelTutorialCompletedEvent>(_ => OnUpgradePanelTutorialCompleted());
    }

    private void TryStartShopTutorial()
    {
        m_HasProcessedUpgradePanelCompleted = false;
        if (!enableShopTutorial || m_TutorialCenter == null)
            return;
        if (m_TutorialCenter.IsShopTutorialCompleted())
        {
            Log.Info($"{Tag} 商店教程已完成，跳过");
            return;
        }
        // Outside the debug scene the guide starts only while the main menu's own tutorial is
        // waiting for the shop to be opened.
        if (Scenes.ActiveName != SceneNames.TutorialMainMenuDebug && !Game.Model<TutorialModel>().IsAt(MainMenuTutorialStep.OpenShop))
            return;

        // Forgetting the button makes the capture below search again, since it does nothing while
        // one is held.
        m_AddCoinButton = null;
        m_UpgradeButtonsByContentId.Clear();
        // The centre must be started before the capture, which works only at step 1.
        m_TutorialCenter.StartShopTutorial();
        ShowGuide(step1_AddCoinGuide);
        TryCaptureAddCoinButtonAndBind();
        if (m_AddCoinButton == null)
            Log.Warning($"{Tag}[Tutorial] AddCoin button not found yet. Will keep trying; you can also assign addCoinButtonOverride in inspector.");
    }

    private void TryCaptureAddCoinButtonAndBind()
    {
        // The last operand both searches and stores, so the search runs only at step 1 and only
        // while no button is held.
        if (GuideStep != Step.Step1_GuideAddCoin || m_AddCoinButton != null || (m_AddCoinButton = FindAddCoinButton()) == null)
            return;
        // Removing first keeps the handler single when a later opening finds the same button
        // again.
        m_AddCoinButton.Clicked.Remove(OnShopTutorialAddCoinClicked);
        m_AddCoinButton.Clicked.Add(OnShopTutorialAddCoinClicked);
        // The lock is applied again because the target may have been unknown when the step began.
        ApplyTutorialButtonInteractable(GuideStep);
    }

    private void OnShopTutorialAddCoinClicked()
    {
        // The handler stays on the button after step 1, so later presses must pass through without
        // effect.
        if (GuideStep != Step.Step1_GuideAddCoin)
            return;

        // The panel's own button has opened it already; one found by name may have no opener.
        if (Panels.Get<CoinPanel>() == null)
            Panels.Open<CoinPanel>();
        AdvanceGuideFrom(Step.Step1_GuideAddCoin);
    }

    private void TryCaptureCoinPanelAndStartGuide()
    {
        if (GuideStep != Step.Step2_WaitCoinPanel || Panels.Get<CoinPanel>() == null)
            return;
        // The guide moves to step 3 before the coin panel's tutorial starts, because its
        // completion is accepted only at step 3.
        AdvanceGuideFrom(Step.Step2_WaitCoinPanel);
        m_TutorialCenter!.StartCoinPanelTutorial();
    }

    private void OnShopTutorialStepChanged(Step step)
    {
        // Entering step 5 clears the flag and any other step leaves it alone: true stays true at
        // step 6, but becomes false at step 5.
        m_HasProcessedUpgradePanelCompleted &= step != Step.Step5_GuideWeaponButton;
        ApplyTutorialButtonInteractable(step);
        // Old guides go before the switch shows a new one, which would otherwise be cleared with
        // them.
        m_TutorialCenter?.ClearCurrentGuides();

        // These two are shown a frame after they are registered, and may have left the centre's list by then.
        step4_UpgradePeashooterGuide?.Clear();
        step5_WeaponButtonGuide?.Clear();

        SetCloseButtonGuideActive(step == Step.Step7_GuideCloseButton);
        // The guards that call IsLaidOut also log a warning when they fail. Step 1 has no case
        // because TryStartShopTutorial shows its guide itself.
        switch (step)
        {
            case Step.Step4_NextGuide when IsLaidOut(step4_UpgradePeashooterGuide, "Step4: step4_UpgradePeashooterGuide无效或未配置"):
                StartRoutine(ShowNextFrame(step4_UpgradePeashooterGuide!, step));
                break;
            case Step.Step5_GuideWeaponButton when step5_WeaponButtonGuide?.IsValid() == true:
                StartRoutine(ShowNextFrame(step5_WeaponButtonGuide, step));
                break;
            // Reached only when the guard above fails. No guide is shown then, but the button lock
            // applied earlier still points to the weapon tab.
            case Step.Step5_GuideWeaponButton:
                Log.Error($"{Tag} Step5: ❌ step5_WeaponButtonGuide无效或未配置！");
                Log.Error($"{Tag} Step5: 请在Inspector中配置step5_WeaponButtonGuide，确保tipOverlay或highlightObject至少有一个不为null");
                break;
            case Step.Step6_ShowWeaponTip when IsLaidOut(step6_WeaponTipGuide, "Step6: step6_WeaponTipGuide无效或未配置"):
                ShowGuide(step6_WeaponTipGuide);
                StartRoutine(AwaitContinue());
                break;
            case Step.Step7_GuideCloseButton when IsLaidOut(step7_CloseButtonGuide, "Step7: step7_CloseButtonGuide无效或未配置"):
                ShowGuide(step7_CloseButtonGuide);
                break;
        }

        static bool IsLaidOut(TutorialGuideData? guide, string otherwise)
        {
            if (guide?.IsValid() != true)
                Log.Warning($"{Tag} {otherwise}");
            return guide?.IsValid() == true;
        }
    }

    private void ShowGuide(TutorialGuideData? guide)
    {
        // Registering puts the guide in the centre's list, from which ClearCurrentGuides can later
        // take it down.
        m_TutorialCenter?.RegisterGuide(guide);
        guide?.SetActive(true);
    }

    // A frame later, because the panel whose guide has just ended still clears the centre's records.
    private IEnumerator<Wait> ShowNextFrame(TutorialGuideData guide, Step step)
    {
        yield return Wait.Frame;
        // The step may have moved during the waited frame, and a guide shown now would belong to a
        // step already left.
        if (GuideStep != step)
            yield break;
        GuideTargets.Reveal(guide.tipOverlay);
        GuideTargets.Reveal(guide.highlightObject);
        ShowGuide(guide);
    }

    private IEnumerator<Wait> AwaitContinue()
    {
        while (!IsAnyContinueInputDown())
            yield return Wait.Frame;
        // Does nothing if the guide has left step 6 by other means while this was waiting.
        AdvanceGuideFrom(Step.Step6_ShowWeaponTip);
    }

    private void OnCoinPanelTutorialCompleted()
    {
        if (GuideStep != Step.Step3_CoinPanelGuide)
            Log.Warning($"{Tag} OnCoinPanelTutorialCompleted: 当前步骤不是Step3_CoinPanelGuide，而是{GuideStep}，无法进入Step4");
        // The warning above does not end the method. At a wrong step this call has no effect, and
        // the choice below is still made.
        AdvanceGuideFrom(Step.Step3_CoinPanelGuide);

        // A locked plant has no upgrade panel, and nothing else could end that step. Nor has a card that the table keeps for a VIP level
        // above the player's, which no press that the guide leaves can reach: that is told, and the guide goes on to the weapons.
        if (Shop.GetShopItemByContentId(upgradePeashooterContentId) is { } item && !item.IsVipRequirementMet(Shop.GetCurrentVipLevel()))
        {
            ToastManager.Show($"{item.Name}升级到VIP{item.VipRequired}解锁，先去看看武器吧");
            // The step is read afresh on each call, so the guide can go from 3 through 4 to 5
            // within this one method.
            AdvanceGuideFrom(Step.Step4_NextGuide);
        }
        else if (Shop.GetContent(upgradePeashooterContentId) is { IsUnlocked: true })
        {
            this.CallAfterFrames(1, ActivatePeashooterCardHighlight);
        }
        else
        {
            AdvanceGuideFrom(Step.Step4_NextGuide);
        }
    }

    private void OnUpgradePanelTutorialCompleted()
    {
        // Repeated events are expected. From step 4 the first moves the guide to step 5, the
        // second arrives there and sets the flag, and a third ends here with a warning.
        if (m_HasProcessedUpgradePanelCompleted)
        {
            Log.Warning($"{Tag} ⚠️ UpgradePanel完成事件已被处理过，忽略重复事件");
        }
        else if (GuideStep == Step.Step5_GuideWeaponButton)
        {
            m_HasProcessedUpgradePanelCompleted = true;
        }
        else if (GuideStep == Step.Step4_NextGuide)
        {
            AdvanceGuideFrom(Step.Step4_NextGuide);
        }
        else
        {
            Log.Warning($"{Tag} ⚠️ 当前步骤不是Step4_NextGuide，而是{GuideStep} (值={(int)GuideStep})，无法进入Step5");
            // The event may have come before the step change it belongs to, so the step is looked
            // at once more two frames later.
            this.CallAfterFrames(2, ForceAdvanceToStep5Delayed);
        }
    }

    /// <summary>
    /// Nothing is really forced: the guide moves on only if it has reached step 4 by now, and
    /// otherwise a warning is logged.
    /// </summary>
    private void ForceAdvanceToStep5Delayed()
    {
        if (GuideStep != Step.Step4_NextGuide)
            Log.Warning($"{Tag} ForceAdvanceToStep5Delayed: ⚠️ 当前步骤不是Step4 ({GuideStep})，无法强制推进");
        AdvanceGuideFrom(Step.Step4_NextGuide);
    }
}
