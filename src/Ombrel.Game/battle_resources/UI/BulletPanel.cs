/*
 * The purchase, advert and claim buttons run commands with the amounts set here, and the display
 * follows the model through the watches set up in OnInit. The model thus stays the one source of
 * the count and of the claim time. A countdown routine keeps the hint current while the free claim
 * is cooling down. The tutorial guide is laid over this: opening may start it, the claim and close
 * clicks advance it, and closing ends it.
 */
namespace Ombrel;

/// <summary>Tops the ammunition up: for coins, for an advert, or for free every two hours.</summary>
public sealed partial class BulletPanel : ListeningPanel
{
    public static readonly TimeSpan FreeCooldown = TimeSpan.FromHours(2);

    public int purchaseCostCoins = 100;
    public int purchaseAddAmount = 400;
    public int adRewardAmount = 200;
    public int freeClaimAmount = 400;

    public Button? purchaseButton, adRewardButton, freeClaimButton, closeButton;
    public Label? bulletCountText, freeClaimHintText, purchaseAmountText, purchaseCostText, adAmountText, freeAmountText;
    public SoundSource? audioSource;
    public SoundClip? purchaseSuccessClip;

    private readonly RewardedAdRequest m_Ad = new();
    private Routine? m_Countdown;

    private static BulletModel Bullets => Game.Model<BulletModel>();

    protected override void OnInit(PanelData? data)
    {
        Watch(Bullets.BulletCount, RefreshBulletCount);
        Watch(Bullets.LastFreeClaimTime, RefreshFreeClaimState);
        purchaseButton?.Clicked.Add(OnPurchaseClicked);
        adRewardButton?.Clicked.Add(OnAdRewardClicked);
        freeClaimButton?.Clicked.Add(HandleFreeClaimButtonClicked);
        closeButton?.Clicked.Add(HandleCloseButtonClicked);
    }

    protected override void OnOpen(PanelData? data)
    {
        // Ends a guide left from an earlier opening, and its lock, before the buttons are set up.
        StopTutorialGuide();
        foreach (Button? button in new[] { closeButton, freeClaimButton, adRewardButton, purchaseButton }) button?.Owner.SetActive(true);
        closeButtonGuideAnimator ??= closeButton?.GetInChildren<Animator>(includeInactive: true);
        ShowCloseButtonGuide(false);
        RefreshBulletCount();
        RefreshFreeClaimState();
        RefreshStaticTexts();
        TryStartTutorialGuide();
    }

    // An advert that is still showing keeps its request, so that it pays even if a scene load takes the panel away.
    protected override void OnClosing()
    {
        StopRoutine(m_Countdown);
        StopTutorialGuide();
    }

    private void OnPurchaseClicked()
    {
        int before = Bullets.BulletCount.Value;
        Game.Run(new PurchaseBulletCommand(purchaseCostCoins, purchaseAddAmount));
        // A rise in the count is the sign that the purchase went through, so a refused one stays
        // silent.
        if (Bullets.BulletCount.Value > before) audioSource?.PlayOneShot(purchaseSuccessClip);
    }

    private void OnAdRewardClicked() => m_Ad.Show(() => Game.Run(new RewardAdBulletCommand(adRewardAmount)));

    private void HandleFreeClaimButtonClicked()
    {
        OnFreeClaimClicked();
        // The guide moves on even if the cooldown refused the claim; otherwise the player would be
        // held at this step.
        if (m_GuideStep == GuideStep.FreeClaim) EnterTutorialStepClose();
    }

    private void OnFreeClaimClicked()
    {
        if (Scenes.ActiveName == TutorialIsolationContext.TutorialMainMenuDebugSceneName) Game.Run(new AddBulletCommand(freeClaimAmount));
        else Game.Run(new ClaimFreeBulletCommand(freeClaimAmount, FreeCooldown.TotalHours));
        // Needed when the claim time did not change: the watch has nothing to report then, and a
        // button that the guide forced on has to be switched back.
        RefreshFreeClaimState();
    }

    private void HandleCloseButtonClicked()
    {
        // Checked before the guide stops, as stopping sets the step to Off. OnClosing ends the
        // guide without this event.
        if (m_GuideStep == GuideStep.Close) Game.Send(new BulletPanelTutorialCompletedEvent());
        StopTutorialGuide();
        CloseSelf();
    }

    private void RefreshBulletCount() => bulletCountText?.Text = Bullets.BulletCount.Value.ToString();

    private void RefreshStaticTexts()
    {
        purchaseAmountText?.Text = $"子弹+{purchaseAddAmount}";
        purchaseCostText?.Text = purchaseCostCoins.ToString();
        adAmountText?.Text = $"子弹+{adRewardAmount}";
        freeAmountText?.Text = $"子弹+{freeClaimAmount}";
    }

    private void RefreshFreeClaimState()
    {
        bool isAvailable = Bullets.HasFreeClaimAvailable(FreeCooldown);
        freeClaimButton?.Interactable = isAvailable;
        // Ends the running countdown first, so that repeated refreshes do not leave several
        // writing to the label.
        StopRoutine(m_Countdown);
        if (isAvailable) freeClaimHintText?.Text = $"子弹+{freeClaimAmount}";
        else m_Countdown = StartRoutine(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        while (Bullets.GetFreeClaimRemaining(FreeCooldown) is var remaining && remaining > TimeSpan.Zero)
        {
            // Rounded up: 70 minutes left reads as 2 hours, and the last 60 minutes as 1.
            freeClaimHintText?.Text = $"还剩{Maths.CeilToInt((float)remaining.TotalHours)}小时可领";
            yield return Wait.Seconds(1f);
        }

        RefreshFreeClaimState();
    }
}
