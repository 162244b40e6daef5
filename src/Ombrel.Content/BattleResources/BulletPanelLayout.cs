/*
 * Lays out the ammunition panel and a small count for other screens. Register hands Build to the
 * catalogue, and Build fills the panel's fields with the labels and buttons it creates, leaving
 * amounts, prices and clicks to BulletPanel. The three offers differ in how the ammunition is
 * obtained: for coins, for watching an advert, or free.
 */
namespace Ombrel.Content;

/// <summary>The ammunition panel: the count, and three offers side by side.</summary>
public sealed class BulletPanelLayout : IContentPack
{
    public void Register(ContentCatalog content) => content.Panel<BulletPanel>(Build);

    /// <summary>The ammunition count, for a top bar.</summary>
    public static UiNode Pill() => Ui.Widget<BulletCountListener>(count => Ui.Pill("bg_Bullet", Icons.Ammo, "txt_bullet", out count.bulletText));

    private static UiNode Build(BulletPanel p)
    {
        // The guide records set up here must exist before the window is built, since PressHere
        // takes them as the free claim and close buttons get their pointers.
        p.enableTutorialGuide = true;
        (p.step1_FreeClaimGuide, p.step2_CloseGuide) = (new TutorialGuideData(), new TutorialGuideData());
        (p.audioSource, p.purchaseSuccessClip) = (p.Owner.Add<SoundSource>(), Sounds.Clip(Sfx.Purchase));

        UiNode window = Ui.Window("补充子弹", 1240, 0, out p.closeButton).With(
            Ui.Row(48,
                Ui.Pill("bg_Bullet", Icons.Ammo, "txt_BulletCount", out p.bulletCountText),
                Ui.Widget<CoinCountListener>(coins => Ui.Pill("bg_Coin", Icons.Coin, "txt_coin", out coins.coinText))),
            Ui.Row(24,
                Offer("金币购买", Icons.Coins, Theme.Sun, Ui.Label("txt_PurchaseAmount", TextStyle.CardTitle, out p.purchaseAmountText),
                    Ui.Button("btn_Purchase", "0", Icons.Coin, out p.purchaseButton, Theme.Sun).Out(out p.purchaseCostText)),
                Offer("观看广告", Icons.Advert, Theme.Sky, Ui.Label("txt_AdAmount", TextStyle.CardTitle, out p.adAmountText),
                    Ui.Button("btn_AdReward", "看广告", Icons.Advert, out p.adRewardButton, Theme.Sky)),
                Offer("每2小时一份", Icons.Gift, Theme.Leaf, Ui.Label("txt_FreeClaimHint", TextStyle.CardTitle, out p.freeClaimHintText),
                    Ui.Button("btn_FreeClaim", "免费领取", Icons.Gift, out p.freeClaimButton, Theme.Leaf).With(GuideUi.PressHere(p.step1_FreeClaimGuide)))),
            Ui.Text("所有枪械共用这些子弹，换弹时才会消耗。", TextStyle.Small).Wide());
        // The close button is made by Ui.Window itself, so its pointer can only be attached once
        // the window exists.
        GuideUi.Attach(p.closeButton, GuideUi.PressHere(p.step2_CloseGuide));
        GuideUi.AddPulse(p.closeButton);
        return window;
    }

    /// <summary>
    /// Ammunition is the goods in every offer, so only the icon of its source varies.
    /// </summary>
    private static UiNode Offer(string title, Sprite source, Color color, UiNode amount, UiNode button) =>
        OfferUi.Card(title, Icons.Ammo, source, color, amount, button);
}
