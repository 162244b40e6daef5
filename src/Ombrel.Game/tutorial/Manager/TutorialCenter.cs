/*
 * Runs three guides as separate step counters in which None means not running. A Start method sets
 * the first step and announces it; each Next method hides the registered tips, moves its own
 * counter and announces the result, None included. The shop and coin-panel guides store a
 * completion mark that makes their Start methods skip them, whereas the upgrade guide stores none
 * and can be started again at any time. Panels register the tips they show, so that the following
 * advance can hide them.
 */
namespace Ombrel;

/// <summary>
/// Keeps the steps of the shop, coin-panel and upgrade-panel guides, announces each change, and hides the shown tips at every advance.
/// The panels decide when to advance and what to lock.
/// </summary>
public sealed class TutorialCenter : PersistentService<TutorialCenter>
{
    public const string ShopTutorialCompletedKey = "ZANTH_SHOP_TUTORIAL_COMPLETED";
    public const string CoinPanelTutorialCompletedKey = "ZANTH_COIN_PANEL_TUTORIAL_COMPLETED";
    public const string TutorialDebugSceneName = SceneNames.TutorialMainMenuDebug;

    /// <summary>
    /// Shared by the three guides, so an advance in one also hides tips registered for another.
    /// </summary>
    private readonly List<TutorialGuideData> m_ActiveGuides = [];
    private ShopTutorialStep m_CurrentShopStep;
    private CoinPanelTutorialStep m_CurrentCoinPanelStep;
    private UpgradePanelTutorialStep m_CurrentUpgradePanelStep;

    /// <summary>
    /// NextShopTutorialStep adds one to move on, so the declared order is the playing order: a new
    /// step goes where it should be played, and the last one must be the step that method tests for
    /// completion.
    /// </summary>
    public enum ShopTutorialStep
    {
        None,
        Step1_GuideAddCoin,
        Step2_WaitCoinPanel,
        Step3_CoinPanelGuide,
        Step4_NextGuide,
        Step5_GuideWeaponButton,
        Step6_ShowWeaponTip,
        Step7_GuideCloseButton,
    }

    public enum CoinPanelTutorialStep { None, Step1_GuideFreeClaim, Step2_GuideClose }

    public enum UpgradePanelTutorialStep { None, Step1_GuideCoinUpgrade, Step2_GuideClose }

    public ShopTutorialStep GetCurrentShopStep() => m_CurrentShopStep;

    public CoinPanelTutorialStep GetCurrentCoinPanelStep() => m_CurrentCoinPanelStep;

    public UpgradePanelTutorialStep GetCurrentUpgradePanelStep() => m_CurrentUpgradePanelStep;

    /// <summary>
    /// None is the first member of each enum and so its default value, which makes this true while
    /// at least one guide is running.
    /// </summary>
    public bool IsInTutorialMode() => m_CurrentShopStep != default || m_CurrentCoinPanelStep != default || m_CurrentUpgradePanelStep != default;

    public bool IsShopTutorialCompleted() => Prefs.Plain.GetInt(ShopTutorialCompletedKey, 0) == 1;

    public bool IsCoinPanelTutorialCompleted() => Prefs.Plain.GetInt(CoinPanelTutorialCompletedKey, 0) == 1;

    public void MarkShopTutorialCompleted() => MarkCompleted(ShopTutorialCompletedKey);

    public void MarkCoinPanelTutorialCompleted() => MarkCompleted(CoinPanelTutorialCompletedKey);

    /// <summary>
    /// Checks the stored mark only: a call while the guide is under way puts it back to its first
    /// step.
    /// </summary>
    public void StartShopTutorial()
    {
        if (IsShopTutorialCompleted())
            Log.Info("[TutorialCenter] 商店教程已完成，跳过");
        else
            Game.Send(new ShopTutorialStepChangedEvent(m_CurrentShopStep = ShopTutorialStep.Step1_GuideAddCoin));
    }

    public void NextShopTutorialStep()
    {
        // Hidden before the event goes out, so that tips registered in response to the new step
        // are not hidden by this same call.
        ClearCurrentGuides();
        if (m_CurrentShopStep == ShopTutorialStep.Step7_GuideCloseButton)
        {
            // The last step wraps to None and stores the mark: Step6 leads to Step7, and the call
            // after that ends the guide for good.
            m_CurrentShopStep = ShopTutorialStep.None;
            MarkShopTutorialCompleted();
        }
        else if (m_CurrentShopStep == ShopTutorialStep.None)
        {
            // With no guide running the counter stays at None, yet the event below is still sent.
            Log.Warning($"[TutorialCenter] ⚠️ 未知的步骤: {m_CurrentShopStep} (值={(int)m_CurrentShopStep})");
        }
        else
        {
            m_CurrentShopStep++;
        }
        Game.Send(new ShopTutorialStepChangedEvent(m_CurrentShopStep));
    }

    public void StartCoinPanelTutorial()
    {
        if (IsCoinPanelTutorialCompleted())
            Log.Info("[TutorialCenter] CoinPanel教程已完成，跳过");
        else
            Game.Send(new CoinPanelTutorialStepChangedEvent(m_CurrentCoinPanelStep = CoinPanelTutorialStep.Step1_GuideFreeClaim));
    }

    public void NextCoinPanelTutorialStep()
    {
        ClearCurrentGuides();
        if (m_CurrentCoinPanelStep == CoinPanelTutorialStep.Step2_GuideClose)
        {
            m_CurrentCoinPanelStep = CoinPanelTutorialStep.None;
            MarkCoinPanelTutorialCompleted();
            // Sent after the counter is reset and the mark stored, so a listener that queries
            // either already finds the guide finished. The step event with None follows it.
            Game.Send(new CoinPanelTutorialCompletedEvent());
        }
        else if (m_CurrentCoinPanelStep == CoinPanelTutorialStep.Step1_GuideFreeClaim)
        {
            m_CurrentCoinPanelStep = CoinPanelTutorialStep.Step2_GuideClose;
        }
        Game.Send(new CoinPanelTutorialStepChangedEvent(m_CurrentCoinPanelStep));
    }

    public void StartUpgradePanelTutorial() =>
        Game.Send(new UpgradePanelTutorialStepChangedEvent(m_CurrentUpgradePanelStep = UpgradePanelTutorialStep.Step1_GuideCoinUpgrade));

    /// <summary>
    /// Two calls finish a started guide: the first moves from the coin upgrade to the close button,
    /// the second back to None. A call at None only clears the tips and announces None again.
    /// </summary>
    public void NextUpgradePanelTutorialStep()
    {
        ClearCurrentGuides();
        if (m_CurrentUpgradePanelStep == UpgradePanelTutorialStep.Step2_GuideClose)
        {
            m_CurrentUpgradePanelStep = UpgradePanelTutorialStep.None;
            Game.Send(new UpgradePanelTutorialCompletedEvent());
            // The repeat a frame later also reaches a listener that was not yet listening at the
            // first sending.
            StartRoutine(SendUpgradePanelCompletedEventDelayed());
        }
        else if (m_CurrentUpgradePanelStep == UpgradePanelTutorialStep.Step1_GuideCoinUpgrade)
        {
            m_CurrentUpgradePanelStep = UpgradePanelTutorialStep.Step2_GuideClose;
        }
        Game.Send(new UpgradePanelTutorialStepChangedEvent(m_CurrentUpgradePanelStep));
    }

    /// <summary>Has a record hidden at the next advance. An invalid one is ignored.</summary>
    public void RegisterGuide(TutorialGuideData? guide)
    {
        if (guide != null && guide.IsValid())
            m_ActiveGuides.Add(guide);
    }

    /// <summary>
    /// A null list is accepted, and null or invalid entries are dropped one by one by
    /// RegisterGuide.
    /// </summary>
    public void RegisterGuides(List<TutorialGuideData>? guides) => guides?.ForEach(RegisterGuide);

    public void ClearCurrentGuides()
    {
        m_ActiveGuides.ForEach(guide => guide.Clear());
        // Emptied so that a later advance does not hide a record that was shown again without
        // being registered.
        m_ActiveGuides.Clear();
    }

    /// <summary>
    /// Stores no completion mark, so an interrupted shop or coin-panel guide begins again at its
    /// first step. The three counters are reset before the first event, so a listener that asks
    /// IsInTutorialMode gets false from the start.
    /// </summary>
    public void StopAllTutorials()
    {
        ClearCurrentGuides();
        (m_CurrentShopStep, m_CurrentCoinPanelStep, m_CurrentUpgradePanelStep) = (default, default, default);
        Game.Send(new ShopTutorialStepChangedEvent(ShopTutorialStep.None));
        Game.Send(new CoinPanelTutorialStepChangedEvent(CoinPanelTutorialStep.None));
        Game.Send(new UpgradePanelTutorialStepChangedEvent(UpgradePanelTutorialStep.None));
    }

    /// <summary>The debug menu always plays the guides afresh.</summary>
    public void ClearTutorialRecordsIfInTestMode()
    {
        if (Scenes.ActiveName != TutorialDebugSceneName)
            return;
        Prefs.Plain.Remove(ShopTutorialCompletedKey);
        Prefs.Plain.Remove(CoinPanelTutorialCompletedKey);
        Prefs.Plain.Save();
        Log.Info("[TutorialCenter] 测试模式：已清除商店和CoinPanel教程完成记录");
    }

    protected override void OnServiceCreate() => ClearTutorialRecordsIfInTestMode();

    private static void MarkCompleted(string key)
    {
        Prefs.Plain.SetInt(key, 1);
        Prefs.Plain.Save();
    }

    private static IEnumerator<Wait> SendUpgradePanelCompletedEventDelayed()
    {
        yield return Wait.Frame;
        Game.Send(new UpgradePanelTutorialCompletedEvent());
    }
}
