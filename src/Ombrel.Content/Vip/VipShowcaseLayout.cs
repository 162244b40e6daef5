/*
 * Lays out the VIP showcase window and fills the panel's references to its parts. Register hands
 * the catalog Build, which sets two equal slots side by side on a stage, over a strip for the
 * progress bar and the ad button. The helpers keep no state: their out arguments set the panel's
 * fields while the tree is being built.
 */
namespace Ombrel.Content;

/// <summary>The showcase: the player's level and the next one on a stage, over the bar that leads from one to the other.</summary>
public sealed class VipShowcaseLayout : IContentPack
{
    /// <summary>
    /// The content is 120 higher, 768 in all, which leaves the strip under the stage for the bar
    /// and the button.
    /// </summary>
    private const float StageHeight = 648;
    /// <summary>
    /// Slots 400 wide with their centres 488 apart leave a gap of 88, the size of the arrow in
    /// Advance.
    /// </summary>
    private const float SlotOffset = 244;

    public void Register(ContentCatalog content) => content.Panel<VipRewardShowcasePanel>(Build);

    private static UiNode Build(VipRewardShowcasePanel p)
    {
        // The glow would leave the next card dimmed for good.
        (p.EnableSlot2GlowEffect, p.Slot2ExpandScale) = (false, 1.12f);
        return Ui.Window("VIP 特权", 1080, 0, out p.CloseButton, ribbon: Theme.Plum).With(
            Ui.Box("Content").Height(StageHeight + 120).Wide().With(
                VipUi.Stage("Stage").Height(StageHeight).At(Align.Top).Wide().With(
                    Ui.Rays(Theme.Sun.WithAlpha(0.4f), 620).On(Align.Center, SlotOffset - 60, 0),
                    CurrentSlot(p).On(Align.Center, -SlotOffset).Out(out p.CurrentVipSection),
                    Slot("NextVipSection").On(Align.Center, SlotOffset).Out(out p.NextVipSection).With(VipCards.Fixed("NextCard", out p.NextVipCardItem))),
                Advance(p).Stretch().Out(out p.AdvanceSection),
                Ui.Row(16, Ui.Icon(Icons.Trophy, 80), Ui.Text("已达到最高等级，看广告可延长期限", TextStyle.Gold))
                    .On(Align.Bottom, 0, 48).Hidden().Out(out p.MaxVipHint)));
    }

    private static UiNode Slot(string name) => Ui.Box(name).Size(400, StageHeight);

    /// <summary>
    /// The card and NoVipHint share this slot, and neither is hidden here. Both labels start empty.
    /// </summary>
    private static UiNode CurrentSlot(VipRewardShowcasePanel p) => Slot("CurrentVipSection").With(
        Heading("txt_Status", "", Theme.Card).Out(out p.CurrentVipStatusText),
        VipCards.Fixed("CurrentCard", out p.CurrentVipCardItem).Out(out p.CurrentVipCardContainer),
        Footnote("txt_RemainingTime", "").Out(out p.CurrentVipRemainingDaysText),
        Ui.Box("NoVipHint").Stretch().Column(12).Out(out p.NoVipHint).With(
            VipUi.Emblem(260),
            Ui.Text("升级VIP享多重好礼", TextStyle.Gold.Sized(38)),
            Perk(Icons.Plant, "专属植物与武器"),
            Perk(Icons.Coins, "每日金币更丰厚"),
            Perk(Icons.Gift, "每级一份见面礼")));

    /// <summary>
    /// This box covers all 768 of the content, so its middle is not the stage's; the arrow is
    /// placed 324 from the top instead. The captions use a slot laid over the next card's, but as
    /// children of Advance they are hidden with it, not with the card.
    /// </summary>
    private static UiNode Advance(VipRewardShowcasePanel p) => Ui.Box("Advance").With(
        Ui.Icon(Icons.Next, 88).Tint(Theme.Sun).On(Align.Top, 0, -StageHeight / 2).Bob(8, 0),
        Slot("NextCaptions").At(Align.Top, SlotOffset).With(Heading("txt_Next", "下一等级", Theme.Sun), Footnote("txt_How", "看广告即可免费升级")),
        VipUi.Bar(584, 60, out p.NextVipProgressBar, out p.NextVipProgressText).At(Align.BottomLeft, 0, 20),
        Ui.Button("btn_WatchAd", "观看广告", Icons.Advert, out p.WatchAdButton, Theme.Sky).Out(out p.WatchAdButtonText).Width(360).At(Align.BottomRight));

    private static UiNode Heading(string name, string text, Color color) =>
        Ui.Label(name, text, TextStyle.Heading.Sized(32).In(color)).Width(260).On(Align.Top, 0, -40);

    private static UiNode Footnote(string name, string text) => Ui.Label(name, text, TextStyle.Tag.Sized(28)).Width(360).On(Align.Bottom, 0, 40);

    private static UiNode Perk(Sprite icon, string text) => Ui.Decor("Perk", Skins.Rounded(28), VipUi.Velvet.Deep(0.4f).WithAlpha(0.6f)).Size(336, 64)
        .Row(12, new Insets(16, 0, 16, 0), Align.Left).With(Ui.Icon(icon, 56), Ui.Text(text, TextStyle.Amount.Sized(30)));
}
