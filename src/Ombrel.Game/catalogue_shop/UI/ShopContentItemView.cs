namespace Ombrel;

/// <summary>One shop card. The shop, upgrade and advert-unlock panels fill it; any field may be missing.</summary>
public sealed class ShopContentItemView : Component
{
    public Label? nameText;
    public Label? descriptionText;
    public Label? levelText;
    public Image? iconImage;
    public Label? rarityText;
    public SceneObject? notUnlockTag;
    public SceneObject? levelTagObj;
    public SceneObject? upgradeBanner;
    public SceneObject? purchaseBanner;
    public Button? cardButton;
    public Button? buyCoinButton;
    public Button? adButton;
    public Button? upgradeButton;
    public Label? buyCoinButtonText;
    public Label? upgradeButtonText;
    public Label? adCountText;
    public SceneObject? vipRequirementBanner;
    public Label? vipRequirementText;
    public Label? vipLevelText;
    public SceneObject? vipLockIcon;

    /// <summary>Writes a price: white when the wallet covers it, red when it does not.</summary>
    public static void ShowPrice(Label? label, int price)
    {
        label?.Text = $"{price}";
        label?.Color = Game.Model<OutGameCoinModel>().HasEnoughCoins(price) ? Color.White : new Color(1, 0, 0, 1);
    }

    /// <summary>Shows what the item is, with every tag, banner and button hidden.</summary>
    public void ShowItem(ShopItemData item)
    {
        nameText?.Text = item.Name;
        descriptionText?.Text = item.Description;
        if (item.Icon != null)
            iconImage?.Sprite = item.Icon;
        rarityText?.Text = item.Rarity ?? "未知";
        levelText?.Text = "";
        ShowAdCount(item.GetRemainingAdViews());

        foreach (var part in (SceneObject?[])[notUnlockTag, levelTagObj, upgradeBanner, purchaseBanner, vipRequirementBanner])
            part?.SetActive(false);
        foreach (var button in (Button?[])[buyCoinButton, adButton, upgradeButton])
            button?.Owner.SetActive(false);
    }

    /// <summary>Shows the item with its level, as a picture that takes no click.</summary>
    public void ShowReadOnly(ShopItemData item)
    {
        ShowItem(item);
        cardButton?.Enabled = false;
        if (item.Content != null)
            ShowLevel(item.Content.CurrentLevel);
    }

    public void ShowLevel(int level)
    {
        levelTagObj?.SetActive(true);
        levelText?.Text = $"lv.{level}";
    }

    public void ShowAdCount(int count)
    {
        adCountText?.Text = $"{count}";
        adCountText?.Owner.SetActive(count > 0);
    }

    public void OfferForCoins(int price, Action action)
    {
        buyCoinButton?.Owner.SetActive(true);
        buyCoinButton.Rebind(action);
        ShowPrice(buyCoinButtonText, price);
    }

    public void OfferForAdverts(Action action)
    {
        adButton?.Owner.SetActive(true);
        adButton.Rebind(action);
    }
}
