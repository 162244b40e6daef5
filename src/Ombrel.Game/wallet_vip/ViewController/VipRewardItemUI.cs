/*
 * Fills one reward row's four labels: the name gets the reward id unchanged, the others fixed
 * text, and null labels are skipped.
 */
namespace Ombrel;

/// <summary>One row of the <see cref="VipRewardViewController"/>.</summary>
public sealed class VipRewardItemUI : Component
{
    public Label? ItemNameText, ItemDescriptionText, ItemCountText, ItemRarityText;

    public void Initialize(string reward)
    {
        ItemNameText?.Text = reward;
        ItemDescriptionText?.Text = "描述不可用";
        ItemCountText?.Text = "x1";
        ItemRarityText?.Text = "未知";
    }
}
