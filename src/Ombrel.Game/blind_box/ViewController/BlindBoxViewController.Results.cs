namespace Ombrel;

// The result area: the drawn cards appear, the duplicates shake and fade, and the converted coins count up.
public sealed partial class BlindBoxViewController
{
    private const int ShakeMoves = 20;
    private const float ShakeDistance = 10f;

    public Transform? resultPanel;
    public Transform? itemResultContent;
    public SceneObject? resultCardTemplate;
    public Button? confirmButton;
    public Button? closeResultButton;
    public SceneObject? coinConversionPanel;
    public Label? coinAmountText;

    // Seconds of game time.
    public float duplicateCheckDelay = 0.5f;
    public float duplicateShakeDuration = 1f;
    public float duplicateFadeDuration = 0.5f;

    private readonly CloneList m_ResultCards = [];
    private Routine? m_ResultShow;

    /// <summary>The result that the area shows, until its coins are confirmed or the area is closed.</summary>
    private DrawResult? m_Shown;

    private void ShowDrawResult(DrawResult result)
    {
        if (resultPanel == null)
            return;
        StopRoutine(m_ResultShow);
        m_ResultCards.Clear();
        confirmButton?.Owner.SetActive(false);
        coinConversionPanel?.SetActive(false);
        m_Shown = result;
        resultPanel.Owner.SetActive(true);
        if (itemResultContent != null && resultCardTemplate != null)
            m_ResultShow = StartRoutine(RunResultShow(result));
    }

    /// <summary>
    /// The repeats are those that the draw turned into coins, as it decided before keeping each item: asking the inventory now
    /// would find every new item held already.
    /// </summary>
    private IEnumerator<Wait> RunResultShow(DrawResult result)
    {
        var items = result.items ?? [];
        foreach (var (index, item) in items.Index())
        {
            var card = m_ResultCards.Add(resultCardTemplate!, itemResultContent!).Get<BlindBoxItemResultUI>();
            card?.Initialize(item);
            card?.SetDuplicateStatus(result.convertedIndices.Contains(index));
            yield return Wait.Seconds(itemGenerateInterval);
        }

        foreach (var card in m_ResultCards.Views<BlindBoxItemResultUI>())
        {
            card.PlayShowAnimation();
            yield return Wait.Seconds(itemShowInterval);
        }

        yield return Wait.Seconds(duplicateCheckDelay);
        foreach (var (_, card) in m_ResultCards.Index().Where(pair => result.convertedIndices.Contains(pair.Index)))
            StartRoutine(AnimateDuplicateItem(card));
        yield return Wait.Seconds(duplicateShakeDuration);
        if (result.convertedCoins > 0)
            ShowCoinConversion(result.convertedCoins);
        confirmButton?.Owner.SetActive(result.needConfirm);
    }

    /// <summary>Ends early when another draw has replaced the card.</summary>
    private IEnumerator<Wait> AnimateDuplicateItem(SceneObject card)
    {
        var rest = card.Transform.LocalPosition;
        for (int move = 0; move < ShakeMoves && card != null; move++)
        {
            card.Transform.LocalPosition = rest + new Vector3(Rng.Range(-ShakeDistance, ShakeDistance), Rng.Range(-ShakeDistance, ShakeDistance), 0);
            yield return Wait.Seconds(duplicateShakeDuration / ShakeMoves);
        }

        if (card == null)
            yield break;
        card.Transform.LocalPosition = rest;
        Tween.Fade(card.GetOrAdd<OpacityGroup>(), 0, duplicateFadeDuration).Eased(Ease.Linear).OnComplete(() => card.SetActive(false));
    }

    private void ShowCoinConversion(int amount)
    {
        if (coinConversionPanel == null)
            return;
        coinConversionPanel.SetActive(true);
        if (coinAmountText != null)
            StartRoutine(AnimateCoinAmount(coinAmountText, amount));
    }

    private static IEnumerator<Wait> AnimateCoinAmount(Label text, int amount)
    {
        for (float t = 0; t < 1;)
        {
            t += Time.Delta;
            text.Text = $"+{Maths.RoundToInt((1 - MathF.Pow(1 - t, 3)) * amount)} 金币";
            yield return Wait.Frame;
        }
        text.Text = $"+{amount} 金币";
    }

    /// <summary>
    /// Pays only a result that asks for a confirmation, once. A real draw never does: the item-result panel pays its repeats.
    /// </summary>
    private void OnConfirmClick()
    {
        if (m_Shown is { needConfirm: true, convertedCoins: > 0 } shown)
            Game.Run(new ConfirmCoinConversionCommand(m_CurrentBoxId, shown.convertedCoins));
        OnCloseResultClick();
    }

    private void OnCloseResultClick()
    {
        m_Shown = null;
        resultPanel?.Owner.SetActive(false);
        confirmButton?.Owner.SetActive(false);
        coinConversionPanel?.SetActive(false);
    }
}
