/*
 * Deals a card for each VIP level from the highest down to the current one and keeps the list, the
 * progress display and the advert button in step with the model. RefreshCards is the main path:
 * CreateCards replaces the hand, CheckUnlockedItems starts the send-off of reached cards, and
 * UpdateVipProgress redraws the figures. Level changes and enabling the component take that path,
 * while a watched advert only updates the figures and lock states. All parts of the class share
 * m_Cards and IsAnimating.
 */
namespace Ombrel;

/// <summary>
/// The VIP levels still ahead, as cards on an arc or in a line, with the advert progress beside them.
/// The current level's card is dealt too, then celebrated and taken away.
/// </summary>
public sealed partial class VipCardViewController : Component
{
    private const string Tag = "[VipCardViewController]";
    private const int HighestCardLevel = 5;

    public Transform? CardContainer;
    public VipCardItem? CardPrefab;
    public Label? CurrentCardInfoText, CurrentVipLevelText, AdCountText;
    public Image? VipProgressImage;
    public Button? LeftScrollButton, RightScrollButton, WatchAdButton;

    /// <summary>From the highest level down.</summary>
    private readonly List<VipCardItem> m_Cards = [];

    /// <summary>
    /// Set in OnStart. Until then, enabling the component or changing the layout deals no cards.
    /// </summary>
    private bool m_IsInitialized;

    public IReadOnlyList<VipCardItem> Cards => m_Cards;

    private static VipModel Model => Game.Model<VipModel>();

    /// <summary>
    /// With no current level the comparison is with null and gives false, so no card counts as
    /// unlocked. At level 3, card 3 is unlocked and card 4 is not.
    /// </summary>
    public static bool IsCardUnlocked(VipCardItem? card) => card != null && Model.GetCurrentVipLevel()?.Level >= card.VipLevel;

    public void RefreshCards()
    {
        CreateCards();
        CheckUnlockedItems();
        UpdateVipProgress();
    }

    public void CreateCards()
    {
        if (CardContainer == null || CardPrefab == null)
        {
            Log.Error($"{Tag} 卡牌容器或预制体为空，无法创建卡牌");
            return;
        }

        // The walk has to end before its cards are destroyed. This also clears IsAnimating,
        // without which RefreshCards could not start a new walk.
        StopUnlockSequence();
        m_Cards.ToList().ForEach(RemoveCard);
        // At level 3 the cards are 5, 4 and 3. Level 0, or none, gives all five, since there is no
        // card below level 1.
        var lowest = Math.Max(1, Model.GetCurrentVipLevel()?.Level ?? 0);
        for (var level = HighestCardLevel; level >= lowest; level--)
        {
            if (Model.GetVipLevel(level) is not { } row)
                continue;
            var card = CardPrefab.Clone(CardContainer);
            card.Owner.SetActive(true);
            card.Initialize(row, level);
            m_Cards.Add(card);
        }

        // Places are counted by level, so a level without a row still takes up room on the arc;
        // the free place falls at the end, as the cards are set by their index in the list.
        Arrange(places: HighestCardLevel - lowest + 1);
        UpdateScrollButtons();
    }

    public void RefreshAllCardLockStatus() => m_Cards.ForEach(card => card.RefreshLockStatus());

    public void UpdateVipProgress()
    {
        var standing = VipStanding.Now;
        if (standing.Row == null)
            return;
        CurrentVipLevelText?.Text = $"VIP{standing.Level}";
        AdCountText?.Text = standing.CardCaption;
        // At the top level there is no next one to measure against, so the bar is full and the
        // advert button hidden.
        VipProgressImage?.FillAmount = standing.Next != null ? standing.Ratio : 1;
        WatchAdButton?.Owner.SetActive(standing.Next != null);
        WatchAdButton?.Interactable = standing.Remaining > 0;
    }

    protected override void OnStart()
    {
        LeftScrollButton?.Clicked.Add(() => ScrollBy(-1));
        RightScrollButton?.Clicked.Add(() => ScrollBy(1));
        WatchAdButton?.Clicked.Add(OnWatchAdButtonClicked);
        Game.Listen<VipUpgradeEvent>(_ => RefreshCards()).Until(this);
        Game.Listen<VipDowngradeEvent>(_ => RefreshCards()).Until(this);
        Game.Listen<AdWatchEvent>(OnAdWatched).Until(this);
        Game.Model<OutGameCoinModel>().DailyRewardClaimed.Listen(_ => RefreshAllCardLockStatus()).Until(this);
        m_IsInitialized = true;
        RefreshCards();
    }

    protected override void OnEnable() => RefreshIfStarted();

    /// <summary>
    /// The send-off is not resumed later: OnEnable deals a new hand, which replaces a card left
    /// half faded or enlarged.
    /// </summary>
    protected override void OnDisable() => StopUnlockSequence();

    private static void OnWatchAdButtonClicked()
    {
        // The first match decides the message, so a missing row is reported before the lack of a
        // next level. Only when nothing matches does the advert command run.
        var refusal = VipStanding.Now switch
        {
            { Row: null } => "VIP系统未初始化",
            { Next: null } => "已达到最高VIP等级",
            { Remaining: 0 } => "当前等级广告次数已满",
            _ => null,
        };
        if (refusal != null)
            ToastManager.Show(refusal);
        else
            Game.Run(new WatchAdCommand());
    }

    private void OnAdWatched(AdWatchEvent _)
    {
        UpdateVipProgress();
        RefreshAllCardLockStatus();
    }

    private void RefreshIfStarted()
    {
        if (m_IsInitialized)
            RefreshCards();
    }

    private void RemoveCard(VipCardItem card)
    {
        m_Cards.Remove(card);
        card.Owner.SetActive(false);
        card.Owner.Destroy();
    }
}
