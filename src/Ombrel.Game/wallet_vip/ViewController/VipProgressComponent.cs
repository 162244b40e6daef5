/*
 * Shows the player's VIP standing as a badge, a progress bar and a fan of reward cards, and opens
 * the showcase panel on a click. Refresh is the single way to redraw: it reads VipStanding once,
 * passes it to the progress bar, and rebuilds the fan from the current level's row. OnStart ties
 * it to the level, the advert count and two events, then calls it once for the first display. The
 * handlers ignore what the events carry, because Refresh reads the state anew.
 */
namespace Ombrel;

/// <summary>A badge with the VIP level, the advert progress and a fan of the cards still to win. It opens the showcase.</summary>
public sealed class VipProgressComponent : Component
{
    private const string Tag = "[VipProgressComponent]";

    public Label? VipText, ProgressText;
    public Image? ProgressBarFill;
    public Slider? ProgressBarSlider;
    public Button? OpenVipPanelButton;
    public Transform? NextLevelRewardsContainer;
    public VipCardItem? VipCardItemPrefab;

    public bool ShowVipLevel = true;
    public bool ShowNextLevelRewards = true;

    /// <summary>A card for every higher level that has shop items, rather than for the next alone.</summary>
    public bool ShowAllUnlockedLevels = true;

    public Vector3 CardScale = Vector3.One;
    public float FirstCardScaleMultiplier = 1.5f;

    /// <summary>Where the first card's "img_BG" goes.</summary>
    public Vector2 FirstCardOffset;

    /// <summary>Degrees: the first card's tilt, the second's, and what each further card loses.</summary>
    public float FirstCardRotation = 7, OtherCardsRotation, RotationDecrement = 2;

    /// <summary>Takes the adverts counted and the adverts required.</summary>
    public string ProgressFormat = "{0}/{1} 广告";

    /// <summary>
    /// Holds the clones of the current fan. Its count gives each new card its index, so it has to
    /// be emptied before a rebuild.
    /// </summary>
    private readonly CloneList m_RewardItems = [];

    private static VipModel Model => Game.Model<VipModel>();

    public void Refresh()
    {
        var standing = VipStanding.Now;
        VipText?.Text = ShowVipLevel && standing.Level > 0 ? $"VIP{standing.Level}" : "VIP";
        UpdateProgressBar(standing);
        UpdateNextLevelRewards(standing.Row);
    }

    protected override void OnStart()
    {
        OpenVipPanelButton?.Clicked.Add(OnOpenVipPanelButtonClicked);
        Model.CurrentVipLevel.Listen(_ => Refresh()).Until(this);
        Model.CurrentLevelAdCount.Listen(_ => Refresh()).Until(this);
        Game.Listen<VipUpgradeSuccessEvent>(_ => Refresh()).Until(this);
        Game.Listen<AdWatchEvent>(_ => Refresh()).Until(this);
        Refresh();
        Log.Info($"{Tag} VIP进度组件初始化完成");
    }

    private static void OnOpenVipPanelButtonClicked()
    {
        Log.Info($"{Tag} 打开VIP奖励展示面板");
        Panels.Open<VipRewardShowcasePanel>();
    }

    private void UpdateProgressBar(VipStanding standing)
    {
        // Without a row for the current level the bar is empty and the text below keeps what it
        // had; at the top level the bar is full. Otherwise the ratio is held between 0 and 1.
        var progress = standing.Row == null ? 0 : standing.Next == null ? 1 : Maths.Clamp01(standing.Ratio);
        ProgressBarFill?.FillAmount = progress;
        ProgressBarSlider?.Value = progress;
        if (standing.Row != null)
            ProgressText?.Text = standing.Next == null ? "已满级" : string.Format(ProgressFormat, standing.Count, standing.Required);
    }

    private void UpdateNextLevelRewards(VipLevel? current)
    {
        // Clearing comes before the checks, so that switching the rewards off, or losing the
        // current row, also takes the old cards away.
        m_RewardItems.Clear();
        if (!ShowNextLevelRewards || NextLevelRewardsContainer == null || VipCardItemPrefab == null || current == null)
            return;
        // The number of rows stands for the highest level here, which relies on levels numbered
        // from 1 without gaps.
        var lastLevel = ShowAllUnlockedLevels ? Model.VipLevels.Value.Count : current.Level + 1;
        // At level 2 of 5 this gives the levels 3, 4 and 5. At level 5 the count is 0 and the fan
        // stays empty; the lower bound matters because Enumerable.Range throws on a negative
        // count. Levels without a row come back as null and are dropped by OfType.
        var rows = Enumerable.Range(current.Level + 1, Math.Max(0, lastLevel - current.Level))
            .Select(Model.GetVipLevel).OfType<VipLevel>().Where(row => row.IncludedItems.Count > 0).ToList();
        if (ShowAllUnlockedLevels)
            Log.Info($"{Tag} 找到{rows.Count}个未解锁VIP等级");
        if (rows.Count == 0)
            Log.Info($"{Tag} 没有未解锁的VIP等级");
        else
            Log.Info($"{Tag} 当前VIP{current.Level}，将生成 {string.Join(", ", rows.Select(row => $"VIP{row.Level}"))}");
        rows.ForEach(CreateRewardItem);
    }

    private void CreateRewardItem(VipLevel row)
    {
        // UpdateNextLevelRewards has checked the prefab and the container for null before it gets
        // here.
        var card = m_RewardItems.Add(VipCardItemPrefab!.Owner, NextLevelRewardsContainer!);
        card.Require<VipCardItem>().Initialize(row, row.Level);
        // The card is already in the list, so its own index is one less than the count.
        Fan(card, m_RewardItems.Count - 1);
        // Only the first card has its background moved; the others are done once they are fanned.
        if (m_RewardItems.Count > 1)
            return;
        if (card.Transform.Find("img_BG") is { } background)
            background.Owner.UiRect.AnchoredPosition = FirstCardOffset;
        else
            Log.Warning($"{Tag} VIP{row.Level} 未找到子物体img_BG");
    }

    /// <summary>Each further card goes behind those before it.</summary>
    private void Fan(SceneObject card, int index)
    {
        var isFirst = index == 0;
        card.UiRect.AnchoredPosition = Vector2.Zero;
        card.Transform.LocalScale = CardScale * (isFirst ? FirstCardScaleMultiplier : 1);
        // With the default values the tilts run 7, 0, -2, -4: the first card has its own, the
        // second takes OtherCardsRotation, and the decrement applies from the third on.
        card.Transform.LocalEulerAngles = new Vector3(0, 0, isFirst ? FirstCardRotation : OtherCardsRotation - RotationDecrement * (index - 1));
        // The first sibling is drawn behind the rest, so the nearest level, which is created
        // first, ends up in front.
        card.Transform.SiblingIndex = 0;
    }
}
