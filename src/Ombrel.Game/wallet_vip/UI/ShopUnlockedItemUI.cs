/*
 * Copies one shop item's picture, name, price and rarity into its row, passing over whichever of
 * these widgets is not set.
 */
namespace Ombrel;

/// <summary>One row of the <see cref="ShopUnlockNotificationPanel"/>.</summary>
public sealed class ShopUnlockedItemUI : Component
{
    public Image? ItemIcon;
    public Label? ItemNameText, ItemPriceText, ItemRarityText;

    public void SetupItem(ShopItemData item)
    {
        // An item without an icon keeps the picture already there.
        ItemIcon?.Sprite = item.Icon ?? ItemIcon.Sprite;
        ItemNameText?.Text = item.Name;
        ItemPriceText?.Text = $"{item.RequiredCoins} 金币";
        ItemRarityText?.Text = item.Rarity ?? "";
    }
}
