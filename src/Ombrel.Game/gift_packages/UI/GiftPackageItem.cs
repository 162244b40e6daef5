/*
 * Fills a package's card and turns its buttons into commands. Initialize stores the id, binds the
 * buttons and calls UpdateUI, which fetches the current info, fills the shared widgets and then
 * applies the simple or the full display. The card listens to no package events itself, so its
 * holder must call Refresh after a change.
 */
namespace Ombrel;

/// <summary>The card of one package. Tapping it opens the package's detail panel.</summary>
public sealed class GiftPackageItem : Component
{
    public Label? NameText;
    public Label? DescriptionText;
    public Label? AdProgressText;
    public Image? ProgressBarFill;
    public Button? WatchAdButton;
    public Button? ClaimButton;
    public Label? ClaimButtonText;
    public SceneObject? LockedMask;
    public SceneObject? ClaimedMask;
    public Label? StatusText;
    public Transform? RewardsContainer;

    /// <summary>Copied once for each reward line, and left as it is.</summary>
    public SceneObject? RewardItemTemplate;
    public Image? ThumbnailImage;
    public Image? BannerImage;
    public Label? CoinText;
    public Label? AdRemainingText;

    /// <summary>The card's own button when unset.</summary>
    public Button? ItemClickButton;

    /// <summary>Shows only the name, the coins, the adverts left and the pictures.</summary>
    public bool m_SimpleDisplay = true;

    /// <summary>
    /// Holds the reward lines made from the template, so that they can be removed before the next
    /// fill.
    /// </summary>
    private readonly CloneList m_RewardEntries = [];

    public string PackageId { get; private set; } = "";

    public void Initialize(string packageId)
    {
        // Set before UpdateUI, which looks the package up by this id.
        PackageId = packageId;
        WatchAdButton.Rebind(OnWatchAdButtonClicked);
        ClaimButton.Rebind(OnClaimButtonClicked);
        (ItemClickButton ?? Owner.GetOrAdd<Button>()).Rebind(OnItemClicked);
        UpdateUI();
    }

    public void Refresh() => UpdateUI();

    public void UpdateUI()
    {
        // An unknown id leaves the card as it was.
        if (GiftPackageDisplay.FindInfo(PackageId) is not { } info)
            return;
        NameText?.Text = info.PackageName ?? "";
        DescriptionText?.Text = info.PackageDescription ?? "";
        AdRemainingText?.Text = $"Ad x{info.RemainingAdCount}";
        AdRemainingText?.Owner.SetActive(true);
        GiftPackageDisplay.ShowCoins(CoinText, info.CoinReward);
        GiftPackageDisplay.ShowPicture(ThumbnailImage, info.ThumbnailPath);
        GiftPackageDisplay.ShowPicture(BannerImage, info.BannerPath);
        // The simple display hides parts that the full one does not switch on again, such as the
        // description and status, so choose the mode before the first update.
        if (m_SimpleDisplay)
            ApplySimpleDisplay();
        else
            ApplyFullDisplay(info);
    }

    public void OnItemClicked()
    {
        if (PackageId == "")
            Log.Warning("[GiftPackage] 无法打开详情页：PackageId为空");
        else
            GiftPackageDetailPanel.Open(PackageId);
    }

    public void OnWatchAdButtonClicked() => Game.Run(new WatchAdForGiftPackageCommand(PackageId));

    public void OnClaimButtonClicked() => Game.Run(new ClaimGiftPackageRewardCommand(PackageId));

    private void ApplyFullDisplay(GiftPackageInfo info)
    {
        string progress = $"{info.WatchedAdCount}/{info.RequiredAdCount}";
        bool isLocked = !info.IsUnlocked && !info.CanClaim;
        AdProgressText?.Text = progress;
        // The cast keeps the fraction: 1 of 3 gives about 0.33, where whole numbers would give 0.
        // A requirement of 0 gives an empty bar instead of a division by zero, and 4 of 3 is held
        // at 1.
        ProgressBarFill?.FillAmount = info.RequiredAdCount <= 0 ? 0 : Maths.Clamp01((float)info.WatchedAdCount / info.RequiredAdCount);
        WatchAdButton?.Owner.SetActive(isLocked);
        ClaimButton?.Owner.SetActive(info.CanClaim);
        ClaimButtonText?.Text = "领取";
        LockedMask?.SetActive(isLocked);
        ClaimedMask?.SetActive(info.IsClaimedOut);
        // Claimable is tested first, because a claimable package may be unlocked as well. "已解锁" is
        // left for one that is unlocked but cannot be claimed now.
        StatusText?.Text = info.CanClaim ? "可领取" : info.IsUnlocked ? "已解锁" : $"观看广告 {progress}";

        // Without this, each refresh would add the same reward lines again.
        m_RewardEntries.Clear();
        if (RewardsContainer != null && RewardItemTemplate != null)
            info.Rewards.ForEach(_ => m_RewardEntries.Add(RewardItemTemplate, RewardsContainer));
    }

    private void ApplySimpleDisplay()
    {
        // The fill's parent is hidden so that what surrounds the fill goes with it; a fill without
        // a parent is hidden alone.
        Component? bar = ProgressBarFill?.Transform.Parent ?? (Component?)ProgressBarFill;
        foreach (var part in (Component?[])[DescriptionText, AdProgressText, bar, WatchAdButton, ClaimButton, RewardsContainer, StatusText])
            part?.Owner.SetActive(false);
        LockedMask?.SetActive(false);
        ClaimedMask?.SetActive(false);
    }
}
