/*
 * Fills a reward row from the item's id alone: the id doubles as the name, while count and rarity
 * are fixed texts.
 */
namespace Ombrel;

/// <summary>One row of the <see cref="VipUpgradeSuccessPanel"/>.</summary>
public sealed class RewardItemUI : Component
{
    public Label? ItemNameText, ItemCountText, ItemRarityText;

    public void Initialize(string itemId)
    {
        ItemNameText?.Text = itemId;
        ItemCountText?.Text = "x1";
        ItemRarityText?.Text = "普通";
    }
}
