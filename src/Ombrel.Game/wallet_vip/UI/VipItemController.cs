/*
 * Draws a shop item by its id from ShopModel, with fallbacks for an id the shop lacks, and leaves
 * the state's look to VipClaimView.
 */
namespace Ombrel;

/// <summary>One shop item that is reserved for a VIP level. Its owner decides the state.</summary>
public sealed class VipItemController : VipClaimView
{
    public Image? ItemIcon;
    public Label? ItemName, ItemDescription, RarityText;

    public string ItemId { get; set; } = "";

    public int RequiredVipLevel { get; set; }

    protected override int UnlockLevel => RequiredVipLevel;

    /// <summary>Shows the item, locked.</summary>
    public void Initialize(string itemId, int requiredVipLevel)
    {
        (ItemId, RequiredVipLevel) = (itemId, requiredVipLevel);
        UpdateItemDisplay();
        // Comes after RequiredVipLevel is stored, because the locked text quotes it.
        SetState(ItemState.Locked);
    }

    public void UpdateItemDisplay()
    {
        var item = Game.Model<ShopModel>().GetShopItem(ItemId);
        ItemName?.Text = item?.Name ?? ItemId;
        ItemDescription?.Text = item?.Description ?? $"VIP商品: {ItemId}";
        // Without a shop icon the sprite is assigned to itself, so the picture already there
        // stays.
        ItemIcon?.Sprite = item?.Icon ?? ItemIcon.Sprite;
        RarityText?.Text = item == null ? "SSR" : string.IsNullOrEmpty(item.Rarity) ? "未知" : item.Rarity;
    }
}
