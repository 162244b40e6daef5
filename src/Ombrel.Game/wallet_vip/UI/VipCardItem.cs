namespace Ombrel;

/// <summary>The card of one VIP level. Every level that has been reached offers the same daily coins. It changes only when its owner asks.</summary>
public sealed partial class VipCardItem : VipClaimView
{
    public Label? LevelText, DescriptionText, DailyCoinsText, RemainingAdsText, ItemNameText;
    public Image? ItemImage;

    public int VipLevel { get; set; }

    /// <summary>The model's own row; null until <see cref="Initialize"/>.</summary>
    public VipLevel? VipLevelData { get; set; }

    protected override int UnlockLevel => VipLevel;

    private static VipModel Model => Game.Model<VipModel>();

    /// <summary>Looks for a content's picture under its bare id, then under its name.</summary>
    public static Sprite? TryLoadIconFromResources(ContentData? content)
    {
        if (content is not { Id.Length: > 0 })
            return null;
        var icon = Guarded.Get("[VipCardItem] 从Resources加载图标时发生错误: ", () => Load("plant_", "Plant") ?? Load("weapon_", "Weapon"));
        if (icon == null)
            Log.Warning($"[VipCardItem] 无法从Resources加载图标: Content ID={content.Id}, Name={content.Name}");
        return icon;

        Sprite? Load(string prefix, string folder) => content.Id.StartsWith(prefix, StringComparison.Ordinal)
            ? Resources.Load<Sprite>($"UI/ShopItems/{folder}/{content.Id.Replace(prefix, "")}")
                ?? Resources.Load<Sprite>($"UI/ShopItems/{folder}/{content.Name}")
            : null;
    }

    /// <summary>Shows a row; may be called again with another.</summary>
    public void Initialize(VipLevel vipLevel, int level)
    {
        (VipLevelData, VipLevel) = (vipLevel, level);
        ClaimButton.Rebind(OnClaimButtonClicked);
        UpdateUI();
        UpdateLockStatus();
    }

    /// <summary>Redraws everything but the lock and claim state.</summary>
    public void UpdateUI()
    {
        LevelText?.Text = $"VIP {VipLevel}";
        DescriptionText?.Text = VipLevelData?.Description ?? "";
        DailyCoinsText?.Text = $"{VipLevelData?.DailyOutGameCoins}";
        UpdateRemainingAdsDisplay();
        UpdateItemDisplay();
    }

    /// <summary>Brings the state and the advert count up to date.</summary>
    public void RefreshLockStatus()
    {
        UpdateLockStatus();
        UpdateRemainingAdsDisplay();
    }

    public void UpdateRemainingAdsDisplay() => RemainingAdsText?.Text = DescribeRemainingAds();

    /// <summary>Shows the names of the level's shop items and the first icon among them; a level without any changes nothing.</summary>
    public void UpdateItemDisplay()
    {
        if (VipLevelData?.IncludedItems is not { Count: > 0 } ids)
            return;
        var items = ids.Where(id => id.Length > 0).Select(id => (Id: id, Item: Game.Model<ShopModel>().GetShopItem(id))).ToList();
        ItemNameText?.Text = string.Join("\n", items.Select(entry => entry.Item?.Name ?? entry.Id));
        ItemImage?.Sprite = items.Select(entry => IconOf(entry.Item)).FirstOrDefault(icon => icon != null) ?? ItemImage.Sprite;
    }

    public void UpdateLockStatus()
    {
        Model.FixVipStatus();
        if (Model.GetCurrentVipLevel()?.Level >= VipLevel)
            UpdateClaimStatus(!Game.Model<OutGameCoinModel>().CanClaimDailyReward());
        else
            SetState(ItemState.Locked);
    }

    public void OnClaimButtonClicked()
    {
        if (!CanClaim())
        {
            Log.Warning($"[VipCardItem] VIP {VipLevel} 级无法领取金币");
            return;
        }

        Game.Run(new ClaimDailyRewardCommand());
        UpdateLockStatus();
    }

    private string DescribeRemainingAds()
    {
        var standing = VipStanding.Now;
        var level = standing.Row?.Level ?? 0;
        if (VipLevel == level)
            return standing.CardCaption;
        var required = (Model.GetVipLevel(VipLevel - 1) ?? VipLevelData)?.RequiredAdCount ?? 0;
        return VipLevel == level + 1 ? $"还差 {Math.Max(0, required - standing.Count)} 次广告" : $"需要 {required} 次广告解锁";
    }

    private static Sprite? IconOf(ShopItemData? item) => item?.Icon ?? item?.Content?.Icon ?? TryLoadIconFromResources(item?.Content);
}
