/*
 * Shows the daily sign-in reward and lets the player claim it. The figures come from a
 * DailyRewardEvent, either handed over as panel data or heard while the panel is open, and both
 * ways end in ShowSignInInfo. The button runs the claim command, after which UpdateSignInStatus
 * reads the wallet again for the text, the icon's colour and the button.
 */
namespace Ombrel;

/// <summary>The event that opens the panel, which comes too early for the panel to hear it.</summary>
public sealed class DailySignInPanelData(DailyRewardEvent reward) : PanelData
{
    public DailyRewardEvent Reward => reward;
}

/// <summary>Pays the current level's daily coins. Whether today's are still open is always read from the wallet.</summary>
public sealed class DailySignInPanel : ListeningPanel
{
    public Label? TitleText, DescriptionText, RewardAmountText, VipLevelText, StatusText;
    public Image? StatusIcon;
    public Button? SignInButton, CloseButton;
    public Color AvailableColor = VipColors.Green;
    public Color UnavailableColor = VipColors.Grey;
    public UiBurst? SignInEffect;
    public SoundSource? SignInSound;

    private static OutGameCoinModel Wallet => Game.Model<OutGameCoinModel>();

    protected override void OnInit(PanelData? data)
    {
        Listen<DailyRewardEvent>(ShowSignInInfo);
        SignInButton?.Clicked.Add(OnSignInButtonClicked);
        CloseButton?.Clicked.Add(CloseSelf);
    }

    /// <summary>
    /// Opened without an event, the panel builds one from the wallet's amount and the present
    /// level; it is only displayed, not sent.
    /// </summary>
    protected override void OnOpen(PanelData? data) =>
        ShowSignInInfo((data as DailySignInPanelData)?.Reward ?? new(Wallet.DailyRewardAmount.Value, VipStanding.Now.Level));

    private void ShowSignInInfo(DailyRewardEvent reward)
    {
        TitleText?.Text = "每日签到";
        DescriptionText?.Text = "每日签到可获得金币奖励";
        RewardAmountText?.Text = $"+{reward.RewardAmount} 局外金币";
        VipLevelText?.Text = $"VIP {reward.CurrentVipLevel} 级奖励";
        UpdateSignInStatus();
    }

    private void UpdateSignInStatus()
    {
        var isOpen = Wallet.CanClaimDailyReward();
        StatusText?.Text = isOpen ? "可以签到" : "今日已签到";
        StatusIcon?.Color = isOpen ? AvailableColor : UnavailableColor;
        SignInButton?.Interactable = isOpen;
    }

    private void OnSignInButtonClicked()
    {
        SignInEffect?.Play();
        SignInSound?.Play();
        Game.Run(new ClaimDailyRewardCommand());
        // Read back from the wallet instead of assuming success, so a refused claim leaves the
        // button matching the wallet's real state.
        UpdateSignInStatus();
    }
}
