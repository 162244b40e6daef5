/*
 * Answers a conversion event by counting the amount up and dealing one card per converted item, in
 * two routines that run side by side. The event is kept in a field, from which the buttons later
 * take their data. Confirming sends the confirmed event and then goes the way of closing, which
 * sends the completed event and closes the panel, so listeners get both in that order.
 */
namespace Ombrel;

/// <summary>Counts up the coins that duplicates became, above their cards. It only shows; it pays nothing.</summary>
public sealed class UICoinConversionPanel : ListeningPanel
{
    /// <summary>
    /// How long the full amount stands before another conversion is accepted: with a count of 1
    /// second, new events are ignored for 1.5 seconds.
    /// </summary>
    private const float HoldSeconds = 0.5f;

    public Label? coinAmountText;
    public Label? sourceText;
    public Button? confirmButton;
    public Button? closeButton;
    public Transform? convertedItemsContent;
    public SceneObject? convertedItemTemplate;
    public float coinAnimationDuration = 1f;
    public float itemShowInterval = 0.2f;

    private readonly CloneList m_Cards = [];
    private CoinConversionEvent m_CurrentEvent;
    /// <summary>
    /// True only during the count and its hold. Dealing cards does not set it, and without an
    /// amount label it stays false.
    /// </summary>
    private bool m_IsProcessing;

    protected override void OnInit(PanelData? data)
    {
        closeButton?.Clicked.Add(OnCloseClick);
        confirmButton?.Clicked.Add(OnConfirmClick);
        confirmButton?.Owner.SetActive(false);
        Listen<CoinConversionEvent>(OnCoinConversion);
    }

    private void OnCoinConversion(CoinConversionEvent conversion)
    {
        if (m_IsProcessing)
        {
            Log.Warning("[UICoinConversionPanel] 正在处理其他金币兑换，忽略新事件");
            return;
        }

        m_CurrentEvent = conversion;
        if (conversion.coinAmount <= 0)
        {
            Log.Warning("[UICoinConversionPanel] 金币数量无效");
            return;
        }

        // Past the check above, an earlier deal of cards may still be running; stopped here, it
        // cannot add its cards among the new ones.
        StopAllRoutines();
        sourceText?.Text = conversion.source ?? "金币兑换";
        if (coinAmountText != null)
            StartRoutine(CountUp(coinAmountText, conversion.coinAmount));
        // The list is copied because dealing spreads over many frames, and a change to the event's
        // own list meanwhile would break the loop.
        if (conversion.convertedItems is { Count: > 0 } items && convertedItemsContent != null && convertedItemTemplate != null)
            StartRoutine(DealCards([.. items], convertedItemTemplate, convertedItemsContent));
        if (conversion.needConfirm)
            confirmButton?.Owner.SetActive(true);
    }

    private IEnumerator<Wait> CountUp(Label figure, int target)
    {
        m_IsProcessing = true;
        Tween.Value(0, target, coinAnimationDuration, shown => figure.Text = $"+{Maths.RoundToInt(shown)} 金币").Eased(Ease.OutCubic).For(figure);
        yield return Wait.Seconds(coinAnimationDuration + HoldSeconds);
        m_IsProcessing = false;
    }

    private IEnumerator<Wait> DealCards(List<ShopItemData> items, SceneObject template, Transform parent)
    {
        m_Cards.Clear();
        foreach (var item in items)
        {
            var card = m_Cards.Add(template, parent).Get<BlindBoxItemResultUI>();
            card?.Initialize(item);
            card?.SetDuplicateStatus(true);
            card?.PlayShowAnimation();
            yield return Wait.Seconds(itemShowInterval);
        }
    }

    private void OnConfirmClick()
    {
        // Missing data, a missing key or a null value gives an empty id, and the confirmation is
        // still sent.
        string boxId = m_CurrentEvent.extraData?.GetValueOrDefault("boxId")?.ToString() ?? "";
        Game.Send(new CoinConversionConfirmedEvent(boxId, m_CurrentEvent.coinAmount));
        OnCloseClick();
    }

    private void OnCloseClick()
    {
        Game.Send(new CoinConversionCompletedEvent(m_CurrentEvent.coinAmount, m_CurrentEvent.source));
        CloseSelf();
    }
}
