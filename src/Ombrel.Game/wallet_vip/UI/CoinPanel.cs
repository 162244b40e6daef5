/*
 * Offers coins through two buttons, one for an advert and one for a free claim with a cool-down.
 * The clicks only run commands; the watch on the wallet's count, set up in OnInit, redraws the
 * number and plays the sound. Two waiting flags record that a click expects coins, so a rise
 * without such a click stays silent. RefreshFreeClaimState decides whether the free button is
 * open, and while it is closed a routine counts down and calls it again at the end.
 */
namespace Ombrel;

/// <summary>Tops the wallet up: for an advert, or for free every eight hours.</summary>
public sealed partial class CoinPanel : ListeningPanel
{
    public static readonly TimeSpan FreeCooldown = TimeSpan.FromHours(8);

    public int adRewardAmount = 100;
    public int freeClaimAmount = 200;

    public Button? adRewardButton, freeClaimButton, closeButton;
    public Label? coinCountText, freeClaimHintText, adAmountText, freeAmountText;
    public Signal onFreeClaimButtonClicked = new(), onCloseButtonClicked = new();
    public SoundSource? audioSource;
    public SoundClip? rewardSuccessClip;

    // Never cancelled: an advert that is still showing pays even if a scene load takes the panel away.
    private readonly RewardedAdRequest m_Ad = new();
    private Routine? m_Countdown;
    private bool m_WaitingAdSound, m_WaitingFreeClaimSound;
    private int m_LastCoinCount;

    private static Observable<int> Coins => Game.Model<OutGameCoinModel>().OutGameCoins;

    /// <summary>The debug menu replays the guide, so its free claim has no cool-down.</summary>
    private static bool IsAlwaysFree => Scenes.ActiveName == SceneNames.TutorialMainMenuDebug;

    public void OnClick_FreeClaim()
    {
        // Set before the command runs, since the count may change while it is still running and
        // the handler must already find the flag.
        m_WaitingFreeClaimSound = true;
        Game.Run(IsAlwaysFree ? (ICommand)new AddCoinCommand(freeClaimAmount) : new ClaimFreeCoinCommand(freeClaimAmount, FreeCooldown.TotalHours));
        RefreshFreeClaimState();
        onFreeClaimButtonClicked.Invoke();
        AdvanceGuideFrom(TutorialCenter.CoinPanelTutorialStep.Step1_GuideFreeClaim);
    }

    public void OnClick_Close()
    {
        AdvanceGuideFrom(TutorialCenter.CoinPanelTutorialStep.Step2_GuideClose);
        onCloseButtonClicked.Invoke();
        CloseSelf();
    }

    protected override void OnInit(PanelData? data)
    {
        Watch(Coins, OnCoinCountChanged);
        adRewardButton?.Clicked.Add(OnAdRewardClicked);
        freeClaimButton?.Clicked.Add(OnClick_FreeClaim);
        closeButton?.Clicked.Add(OnClick_Close);
        closeButtonGuideAnimator ??= closeButton?.GetInChildren<Animator>(includeInactive: true);
        Listen<CoinPanelTutorialStepChangedEvent>(OnCoinPanelTutorialStepChanged);
    }

    protected override void OnOpen(PanelData? data)
    {
        foreach (var button in Buttons)
            button?.Owner.SetActive(true);
        StopTutorialGuide();
        // Also takes the present count as the baseline, so that only gains made from here on are
        // seen as a rise.
        RefreshCoinCount();
        RefreshFreeClaimState();
        adAmountText?.Text = Gain(adRewardAmount);
        freeAmountText?.Text = Gain(freeClaimAmount);

        // Last, so that a running cool-down cannot lock the one button that the guide leaves open.
        TryStartTutorialGuide();
    }

    protected override void OnClosing()
    {
        StopRoutine(m_Countdown);
        StopTutorialGuide();
    }

    private static string Gain(int amount) => $"金币+{amount}";

    private void OnAdRewardClicked()
    {
        m_WaitingAdSound = true;
        // The first callback pays; the second drops the wait, so that a later, unrelated rise does
        // not play the sound.
        m_Ad.Show(() => Game.Run(new RewardAdCoinCommand(adRewardAmount)), () => m_WaitingAdSound = false);
    }

    private void OnCoinCountChanged()
    {
        // Compared before RefreshCoinCount overwrites the old count. From 300 to 500 after a free
        // claim of 200 plays the sound; a drop never does, and leaves the flags as they are.
        if (Coins.Value > m_LastCoinCount && (m_WaitingAdSound || m_WaitingFreeClaimSound))
        {
            audioSource?.PlayOneShot(rewardSuccessClip);
            m_WaitingAdSound = m_WaitingFreeClaimSound = false;
        }

        RefreshCoinCount();
    }

    private void RefreshCoinCount()
    {
        m_LastCoinCount = Coins.Value;
        coinCountText?.Text = m_LastCoinCount.ToString();
    }

    private void RefreshFreeClaimState()
    {
        var isOpen = IsAlwaysFree || ClaimFreeCoinCommand.HasFreeClaimAvailable(FreeCooldown);
        freeClaimButton?.Interactable = isOpen;
        // The earlier countdown is stopped on every refresh; otherwise several would run side by
        // side and write to the same hint.
        StopRoutine(m_Countdown);
        if (isOpen)
            freeClaimHintText?.Text = Gain(freeClaimAmount);
        else
            m_Countdown = StartRoutine(UpdateFreeClaimCountdown());
    }

    private IEnumerator<Wait> UpdateFreeClaimCountdown()
    {
        // The time left is worked out afresh on each pass rather than counted down, so late or
        // skipped waits add no drift.
        while (ClaimFreeCoinCommand.GetFreeClaimRemaining(FreeCooldown) is var remaining && remaining > TimeSpan.Zero)
        {
            // Rounded up, so that 7 h 20 min shows as 8 and the last ten minutes as 1; the hint
            // never says 0 while the claim is closed.
            freeClaimHintText?.Text = $"还剩{Maths.CeilToInt((float)remaining.TotalHours)}小时可领";
            yield return Wait.Seconds(1);
        }

        // Opens the button once the time is up, without the panel having to be reopened.
        RefreshFreeClaimState();
    }
}
