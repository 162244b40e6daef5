namespace Ombrel;

/// <summary>The card of one VIP level. Every level that has been reached offers the same daily coins. It changes only when its owner asks.</summary>
public sealed class VipCardItem : VipClaimView
{
    public Label? LevelText, DescriptionText, DailyCoinsText, RemainingAdsText, ItemNameText;
    public Image? ItemImage;

    public int VipLevel { get; private set; }

    /// <summary>The model's own row; null until <see cref="Initialize"/>.</summary>
    public VipLevel? VipLevelData { get; private set; }

    protected override int UnlockLevel => VipLevel;

    private static VipModel Model => Game.Model<VipModel>();

    /// <summary>Looks for a content's picture under its bare id, then under its name.</summary>
    public static Sprite? TryLoadIconFromResources(ContentData? content)
    {
        if (content is not { Id.Length: > 0 })
            return null;
        var icon = Load("plant_", "Plant") ?? Load("weapon_", "Weapon");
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
        LevelText?.Text = $"VIP {level}";
        DescriptionText?.Text = vipLevel.Description;
        DailyCoinsText?.Text = vipLevel.DailyOutGameCoins.ToString();
        UpdateItemDisplay(vipLevel.IncludedItems);
        RefreshLockStatus();
    }

    /// <summary>Brings the state and the advert count up to date.</summary>
    public void RefreshLockStatus()
    {
        UpdateLockStatus();
        RemainingAdsText?.Text = DescribeRemainingAds();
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

    private void UpdateItemDisplay(List<string> ids)
    {
        if (ids.Count == 0)
            return;
        var items = ids.Where(id => id.Length > 0).Select(id => (Id: id, Item: Game.Model<ShopModel>().GetShopItem(id))).ToList();
        ItemNameText?.Text = string.Join("\n", items.Select(entry => entry.Item?.Name ?? entry.Id));
        ItemImage?.Sprite = items.Select(entry => IconOf(entry.Item)).FirstOrDefault(icon => icon != null) ?? ItemImage.Sprite;
    }

    private static Sprite? IconOf(ShopItemData? item) => item?.Icon ?? item?.Content?.Icon ?? TryLoadIconFromResources(item?.Content);
}
