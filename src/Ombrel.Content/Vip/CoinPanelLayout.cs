/*
 * Registers the coin panel and builds its window, filling the panel's fields through out arguments
 * as the nodes are made. Two guide steps are then hung on the finished buttons: first the free
 * claim, then the way back to the shop.
 */
namespace Ombrel.Content;

/// <summary>The coin panel: the balance, and two offers side by side.</summary>
public sealed class CoinPanelLayout : IContentPack
{
    public void Register(ContentCatalog content) => content.Panel<CoinPanel>(Build);

    private static UiNode Build(CoinPanel p)
    {
        // The two step objects must exist before the guide calls below, which pass them to the tip
        // and the press marker.
        p.enableTutorialGuide = true;
        (p.step1_FreeClaimGuide, p.step2_CloseGuide) = (new TutorialGuideData(), new TutorialGuideData());
        (p.audioSource, p.rewardSuccessClip) = (p.Owner.Add<SoundSource>(), Sounds.Clip(Sfx.CoinReward));

        var window = Ui.Window("获取金币", 880, 0, out p.closeButton).With(
            Ui.Pill("bg_Coin", Icons.Coin, "txt_CoinCount", out p.coinCountText),
            Ui.Row(24,
                OfferUi.Card("观看广告", Icons.Coin, Icons.Advert, Theme.Sky, Ui.Label("txt_AdAmount", TextStyle.CardTitle, out p.adAmountText),
                    Ui.Button("btn_AdReward", "看广告", Icons.Advert, out p.adRewardButton, Theme.Sky)),
                OfferUi.Card("每8小时一份", Icons.Coins, Icons.Gift, Theme.Leaf, Ui.Label("txt_FreeClaimHint", TextStyle.CardTitle, out p.freeClaimHintText),
                    Ui.Button("btn_FreeClaim", "免费领取", Icons.Gift, out p.freeClaimButton, Theme.Leaf))),
            Ui.Text("每看完一次广告，VIP进度也会增加。", TextStyle.Small).Wide());
        // Comes after the window because freeClaimButton and closeButton are assigned while it is
        // built. Tip and marker of a step share one TutorialGuideData, which is what ties them
        // together.
        GuideUi.Attach(p.freeClaimButton, GuideUi.Tip(p.step1_FreeClaimGuide, "FreeClaimTip", "领取免费金币", 300, Align.Left).On(Align.Right, 200, 8));
        GuideUi.Attach(p.freeClaimButton, GuideUi.PressHere(p.step1_FreeClaimGuide));
        GuideUi.Attach(p.closeButton, GuideUi.Tip(p.step2_CloseGuide, "CloseTip", "回到商店", 240, Align.Left).On(Align.Right, 170));
        GuideUi.Attach(p.closeButton, GuideUi.PressHere(p.step2_CloseGuide).Out(out p.closeButtonGuide));
        GuideUi.AddPulse(p.closeButton);
        return window;
    }
}
