/*
 * Shows one package and leads the player from advert to claim. Open passes the id to OnOpen, and
 * RefreshUI then fills the widgets from a new GiftPackageInfo. A watched advert refreshes the
 * panel, flashes the hint and, if the package is unlocked, runs Claim a frame later; the claimed
 * event closes the panel. The current id ties all this together: events for other packages are
 * ignored, and an empty id turns the refresh and the commands off.
 */
namespace Ombrel;

public sealed class GiftPackageDetailPanelData : PanelData
{
    public string PackageId { get; init; } = "";
}

/// <summary>The pop-up of one package. It claims by itself after the last advert; a newbie package keeps it open until it is claimed.</summary>
public sealed class GiftPackageDetailPanel : ListeningPanel
{
    private const float FlashSeconds = 3f;
    /// <summary>
    /// Three seconds in steps of 0.1 make about thirty changes between hidden and visible.
    /// </summary>
    private const float FlashStep = 0.1f;

    public Button? m_CloseButton;
    public Image? m_BannerImage;
    public Label? m_DetailText;
    public Label? m_CoinText;
    public Label? m_AdProgressText;
    public Label? m_HintText;
    public Button? m_WatchAdButton;
    public Button? m_DirectClaimButton;

    /// <summary>
    /// Empty while no package is open; OnOpen sets it and OnClosing clears it.
    /// </summary>
    private string m_CurrentPackageId = "";
    private bool m_WasClaimRefused;
    private Routine? m_Flash;
    /// <summary>
    /// The hint's alpha from before the flash, meaningful only while m_Flash is set.
    /// </summary>
    private float m_HintAlpha;

    /// <summary>The package as last shown.</summary>
    public Observable<GiftPackageInfo?> Shown { get; } = new();

    /// <summary>
    /// False only for a newbie package that is shown, not claimed out and not yet refused a claim.
    /// With nothing shown the pattern fails to match, so the panel may close.
    /// </summary>
    private bool MayClose => m_WasClaimRefused || Shown.Value is not { IsNewbiePackage: true, IsClaimedOut: false };

    public static void Open(string packageId) => Panels.Open<GiftPackageDetailPanel>(new GiftPackageDetailPanelData { PackageId = packageId });

    public void RefreshUI()
    {
        if (m_CurrentPackageId == "" || GiftPackageDisplay.FindInfo(m_CurrentPackageId) is not { } info)
            return;
        GiftPackageDisplay.ShowPicture(m_BannerImage, info.BannerPath);
        GiftPackageDisplay.ShowCoins(m_CoinText, info.CoinReward);
        m_DetailText?.Text = info.PackageDescription ?? "";
        m_AdProgressText?.Text = $"x{info.WatchedAdCount}/{info.RequiredAdCount}";
        m_HintText?.Text = "<color=green>←</color>点击观看广告即可解锁" + (info.RemainingAdCount > 0 ? $"，还需<color=red>{info.RemainingAdCount}次</color>广告" : "");
        // Must come before UpdateClaimButtons, which sets the close button from MayClose, and that
        // reads Shown.
        Shown.Value = info;
        UpdateClaimButtons(info);
    }

    public void RefreshUIWithFlash()
    {
        RefreshUI();
        // A flash still running may have the alpha at 0. Stopping it restores the alpha first, or
        // the new flash would take 0 as the value to return to.
        StopHintFlash();
        if (m_HintText != null)
            m_Flash = StartRoutine(FlashHint(m_HintText));
    }

    protected override void OnInit(PanelData? data)
    {
        Listen<GiftPackageAdWatchedEvent>(OnAdWatched);
        Listen<GiftPackageUnlockedEvent>(unlocked => IfCurrent(unlocked.PackageId, RefreshUI));
        Listen<GiftPackageClaimedEvent>(claimed => IfCurrent(claimed.PackageId, CloseSelf));
        m_CloseButton?.Clicked.Add(OnCloseButtonClicked);
        m_WatchAdButton?.Clicked.Add(OnWatchAdButtonClicked);
        m_DirectClaimButton?.Clicked.Add(Claim);
    }

    protected override void OnOpen(PanelData? data)
    {
        if (data is not GiftPackageDetailPanelData package)
            return;
        (m_CurrentPackageId, m_WasClaimRefused) = (package.PackageId, false);
        // The refusal flag is reset before this, since the refresh decides from it whether the
        // close button works.
        RefreshUI();
    }

    protected override void OnClosing()
    {
        StopHintFlash();
        // Makes a Claim that still waits for its frame return at once.
        m_CurrentPackageId = "";
    }

    /// <summary>
    /// An ordinary package that cannot be claimed shows the advert button, progress and hint; once
    /// claimable, it shows the claim button and progress. An unclaimed newbie package shows only
    /// the claim button of these.
    /// </summary>
    private void UpdateClaimButtons(GiftPackageInfo info)
    {
        // A package earned from its card's advert button has no claim of its own waiting here, so the panel offers it.
        m_DirectClaimButton?.Owner.SetActive(info.CanClaim || info.IsNewbiePackage && !info.IsClaimedOut);
        m_WatchAdButton?.Owner.SetActive(!info.IsNewbiePackage && !info.CanClaim);
        m_AdProgressText?.Owner.SetActive(!info.IsNewbiePackage);
        m_HintText?.Owner.SetActive(!info.IsNewbiePackage && !info.CanClaim);
        m_CloseButton?.Interactable = MayClose;
    }

    private IEnumerator<Wait> FlashHint(Label hint)
    {
        m_HintAlpha = hint.Alpha;
        // Starts dark, so the first step is already a visible change.
        bool isLit = false;
        for (float elapsed = 0; elapsed < FlashSeconds; elapsed += FlashStep, isLit = !isLit)
        {
            hint.Alpha = isLit ? m_HintAlpha : 0;
            yield return Wait.Seconds(FlashStep);
        }
        hint.Alpha = m_HintAlpha;
        m_Flash = null;
    }

    private void StopHintFlash()
    {
        if (m_Flash == null)
            return;
        StopRoutine(m_Flash);
        // A stopped routine does not reach its own last lines, so the alpha is put back here.
        m_HintText?.Alpha = m_HintAlpha;
        m_Flash = null;
    }

    private void IfCurrent(string packageId, Action step)
    {
        if (packageId == m_CurrentPackageId)
            step();
    }

    private void OnAdWatched(GiftPackageAdWatchedEvent watched)
    {
        if (watched.PackageId != m_CurrentPackageId)
            return;
        RefreshUIWithFlash();
        // The frame's delay keeps the claim, which can close the panel, out of the handling of
        // this event.
        if (watched.IsUnlocked)
            this.CallAfterFrames(1, Claim);
    }

    private void OnCloseButtonClicked()
    {
        if (MayClose)
            CloseSelf();
        else
            Log.Info($"[GiftPackageDetailPanel] 新手礼包未领取，不允许关闭");
    }

    private void OnWatchAdButtonClicked()
    {
        if (m_CurrentPackageId != "")
            Game.Run(new WatchAdForGiftPackageCommand(m_CurrentPackageId));
    }

    private void Claim()
    {
        if (m_CurrentPackageId == "")
            return;
        Game.Run(new ClaimGiftPackageRewardCommand(m_CurrentPackageId));

        // A claim that went through has closed the panel; one that did not must leave the player a way out.
        m_WasClaimRefused = !IsClosed;
        // After a refusal this frees the close button through MayClose; after a close the id is
        // empty and nothing happens.
        RefreshUI();
    }
}
