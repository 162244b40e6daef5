namespace Ombrel;

// Where the shop meets its guided sequence, whose steps belong to the tutorial.
public sealed partial class UIShopPanel
{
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

    public static bool IsAnyContinueInputDown() => GuideTargets.AnyContinueInput;

    public void TryResolveCloseButtonGuideAnimator() => closeButtonGuideAnimator ??= GuideTargets.PulseOf(closeButton);

    public void SetCloseButtonGuideActive(bool active) => closeButtonGuideAnimator?.Enabled = active;

    /// <summary>Moves the guide on when it stands at the step that the press just made answers.</summary>
    private void AdvanceGuideFrom(TutorialCenter.ShopTutorialStep step)
    {
        if (m_TutorialCenter?.GetCurrentShopStep() == step)
            m_TutorialCenter.NextShopTutorialStep();
    }

    /// <summary>At set-up: registers the guide's listeners.</summary>
    partial void ListenToShopTutorial();

    /// <summary>At every opening, after the cards are built.</summary>
    partial void TryStartShopTutorial();

    /// <summary>After every rebuild of the cards while a guide runs.</summary>
    partial void ApplyTutorialButtonInteractable(TutorialCenter.ShopTutorialStep step);
}
