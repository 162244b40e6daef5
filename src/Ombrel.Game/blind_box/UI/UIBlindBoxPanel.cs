/*
 * Shows the current box's name, statistics and prices, and sends its draws. Opening deals the box
 * row, which selects the first box; SelectBlindBox runs a command whose event returns to
 * RefreshCurrentBoxInfo, and that fills the texts and the item row. A click on a draw button goes
 * either to the guide's free draw or through the coin check in Buy, and both end in RunDraw.
 * m_CurrentBoxId, empty until a box is selected, ties the item row, the prices, the guide and the
 * draws together.
 */
namespace Ombrel;

/// <summary>The main menu's draw screen: choose a box, see what it holds, and buy one draw or ten.</summary>
public sealed partial class UIBlindBoxPanel : ListeningPanel
{
    private const string Tag = "[UIBlindBoxPanel]";

    private static readonly Color s_TooDear = new(1, 0, 0, 1);

    public Button? singleDrawButton;
    public Button? tenDrawButton;
    public Button? closeButton;
    public Button? shopButton;
    public Label? currentBoxNameText;
    public Label? singlePriceText;
    public Label? tenDrawPriceText;
    public Label? totalDrawCountText;
    public Label? nextGuaranteedText;
    public Label? coinAmountText;

    private string m_CurrentBoxId = "";
    private bool m_HasSentBlindBoxClosedEvent;

    private static OutGameCoinModel Wallet => Game.Model<OutGameCoinModel>();

    private BlindBoxConfig? CurrentBox => Game.Ask(new GetBlindBoxConfigQuery(m_CurrentBoxId));

    public void SelectBlindBox(string boxId)
    {
        // Set before the command runs, because the event's handler reads this field to know which
        // box to show.
        m_CurrentBoxId = boxId;
        // The command's event comes back here and refreshes the panel.
        Game.Run(new SelectBlindBoxCommand(boxId));
    }

    protected override void OnInit(PanelData? data)
    {
        closeButton?.Clicked.Add(CloseSelf);
        shopButton?.Clicked.Add(OnShopButtonClick);
        singleDrawButton?.Clicked.Add(OnSingleDrawClick);
        tenDrawButton?.Clicked.Add(OnTenDrawClick);
        Listen<BlindBoxSelectedEvent>(_ => RefreshCurrentBoxInfo());
        Listen<BlindBoxDataRefreshedEvent>(_ => RefreshBlindBoxList());
        Watch(Wallet.CoinAmount, OnCoinAmountChanged);
    }

    protected override void OnOpen(PanelData? data)
    {
        // Comes before the guide starts, which looks at the selected box's draw count to choose
        // its first step.
        RefreshBlindBoxList();
        OnCoinAmountChanged();
        // Must precede TryStartTutorialGuide, which may turn this hint on again when the guide
        // goes straight to the close step.
        SetCloseButtonGuide(false);
        TryStartTutorialGuide();
    }

    protected override void OnClosing()
    {
        StopTutorialGuide();
        SendBlindBoxClosedEventOnce();
    }

    private void RefreshCurrentBoxInfo()
    {
        if (m_CurrentBoxId == "")
        {
            Log.Warning($"{Tag} 当前没有选中的盲盒");
            return;
        }
        if (CurrentBox is not { } box)
        {
            Log.Error($"{Tag} 找不到盲盒配置: {m_CurrentBoxId}");
            return;
        }

        currentBoxNameText?.Text = box.boxName;
        BlindBoxTexts.ShowStatistics(m_CurrentBoxId, totalDrawCountText, nextGuaranteedText);
        RefreshBlindBoxItems(box);
        ShowPrices();
    }

    /// <summary>The colour follows the real price, also while the guide's draw is free.</summary>
    private void ShowPrices()
    {
        if (CurrentBox is not { } box)
            return;
        // The real prices are written first and the free text then goes over them, so the price
        // label rights itself once the draw is no longer free. The separate coin figure is not
        // rewritten here, so RestoreCoinFigure puts its saved text back.
        singlePriceText?.Text = $"{box.singlePrice}";
        tenDrawPriceText?.Text = $"{box.tenDrawPrice}";
        singlePriceText?.Color = Wallet.HasEnoughCoins(box.singlePrice) ? Color.White : s_TooDear;
        tenDrawPriceText?.Color = Wallet.HasEnoughCoins(box.tenDrawPrice) ? Color.White : s_TooDear;
        if (IsSingleDrawFree)
            ApplyTutorialFreeText();
        else
            RestoreCoinFigure();
    }

    private void OnCoinAmountChanged()
    {
        coinAmountText?.Text = $"{Wallet.CoinAmount.Value}";
        ShowPrices();
    }

    private void OnSingleDrawClick()
    {
        // Tested first because IsSingleDrawFree is true in this step as well; GiveOwedFreeDraw
        // would give the draw but not move the guide on to the close.
        if (m_Guide == Guide.WaitingForFreeDraw)
            ExecuteTutorialSingleDraw();
        else if (IsSingleDrawFree)
            GiveOwedFreeDraw();
        else
            Buy(new BlindBoxSingleDrawCommand(m_CurrentBoxId), CurrentBox?.singlePrice);
    }

    private void OnTenDrawClick() => Buy(new BlindBoxTenDrawCommand(m_CurrentBoxId), CurrentBox?.tenDrawPrice);

    private void Buy(BlindBoxDrawCommand draw, int? price)
    {
        if (m_CurrentBoxId == "")
            return;
        // This only compares the balance and takes no coins. A box without a config has no price
        // and is checked as 0, which leaves the outcome to the draw command.
        if (!Wallet.HasEnoughCoins(price ?? 0))
        {
            ToastManager.Show("没有足够金币");
            return;
        }

        RunDraw(draw);
        // Only the statistics are rewritten, since RefreshCurrentBoxInfo would deal the whole item
        // row again.
        BlindBoxTexts.ShowStatistics(m_CurrentBoxId, totalDrawCountText, nextGuaranteedText);
    }

    /// <summary>
    /// Runs a draw and returns its result. A refused draw opens no result, so the refusal is told here, followed by
    /// <paramref name="refusalEnd"/>, unless the draw has told it already, as it does when the inventory has no room.
    /// </summary>
    private static DrawResult? RunDraw(BlindBoxDrawCommand draw, string refusalEnd = "")
    {
        Game.Run(draw);
        // The command's outcome is read back by a query, so this must directly follow the run. A
        // null result shows no toast, and the guide counts it as a draw not given.
        var result = Game.Ask(new GetLastDrawResultQuery());
        if (result is { isSuccess: false } refused && refused.message != InventoryModel.NoRoomText)
            ToastManager.Show(refused.message + refusalEnd);
        return result;
    }

    private void OnShopButtonClick()
    {
        CloseSelf();
        Panels.Open<UIShopPanel>();
    }

    private void SendBlindBoxClosedEventOnce()
    {
        // Starting the guide clears the flag; until then, closing this panel again sends nothing.
        if (m_HasSentBlindBoxClosedEvent)
            return;
        m_HasSentBlindBoxClosedEvent = true;
        Game.Send(new MainMenuBlindBoxClosedEvent());
    }
}
