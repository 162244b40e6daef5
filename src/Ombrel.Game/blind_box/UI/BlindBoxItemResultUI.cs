namespace Ombrel;

/// <summary>The card of one granted item.</summary>
public sealed class BlindBoxItemResultUI : RarityFramedCard
{
    public Label? itemNameText;
    public Label? itemDescriptionText;
    public Image? itemIconImage;
    public Label? itemRarityText;

    /// <summary>The card does not know; whoever shows it does.</summary>
    public bool IsDuplicateItem => false;

    public void Initialize(ShopItemData item)
    {
        itemNameText?.Text = item.Name;
        itemDescriptionText?.Text = item.Description;
        if (item.Icon != null)
            itemIconImage?.Sprite = item.Icon;

        string code = RarityCodeOf(item);
        itemRarityText?.Text = RarityColorConfig.GetRarityDisplayName(code);
        SetRarityColor(code);
    }

    /// <summary>Shows the duplicate mark. Once shown it stays.</summary>
    public void SetDuplicateStatus(bool isDuplicate)
    {
        if (isDuplicate)
            Transform.Find("DuplicateIndicator")?.Owner.SetActive(true);
    }
}
