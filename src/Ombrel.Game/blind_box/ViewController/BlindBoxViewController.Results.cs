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

    private static DrawResult? LastResult => Game.Ask(new GetLastDrawResultQuery());

    /// <summary>The inventory keeps a drawn item under its content's id, not the shop's.</summary>
    private static bool IsDuplicate(ShopItemData item) => Game.Ask(new IsItemDuplicateQuery(item.InventoryId));

    private void ShowDrawResult(DrawResult result)
    {
        if (resultPanel == null)
            return;
        StopRoutine(m_ResultShow);
        m_ResultCards.Clear();
        resultPanel.Owner.SetActive(true);
        if (itemResultContent != null && resultCardTemplate != null)
            m_ResultShow = StartRoutine(RunResultShow(result.items ?? []));
    }

    private IEnumerator<Wait> RunResultShow(List<ShopItemData> items)
    {
        foreach (var item in items)
        {
            var card = m_ResultCards.Add(resultCardTemplate!, itemResultContent!).Get<BlindBoxItemResultUI>();
            card?.Initialize(item);
            card?.SetDuplicateStatus(IsDuplicate(item));
            yield return Wait.Seconds(itemGenerateInterval);
        }

        foreach (var card in m_ResultCards.Views<BlindBoxItemResultUI>())
        {
            card.PlayShowAnimation();
            yield return Wait.Seconds(itemShowInterval);
        }

        yield return Wait.Seconds(duplicateCheckDelay);
        if (LastResult is not { } last)
            yield break;
        if (last.items != null)
        {
            foreach (var (_, card) in last.items.Zip(m_ResultCards).Where(pair => IsDuplicate(pair.First)))
                StartRoutine(AnimateDuplicateItem(card));
            yield return Wait.Seconds(duplicateShakeDuration);
            if (last.convertedCoins > 0)
                ShowCoinConversion(last.convertedCoins);
        }
        confirmButton?.Owner.SetActive(last.needConfirm);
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

    private void OnConfirmClick()
    {
        // The item-result panel pays the coins itself while it is up.
        if (LastResult is { convertedCoins: > 0 } last && Panels.Get<UIItemResultPanel>() is not { IsShown: true })
            Game.Run(new ConfirmCoinConversionCommand(m_CurrentBoxId, last.convertedCoins));
        OnCloseResultClick();
    }

    private void OnCloseResultClick()
    {
        resultPanel?.Owner.SetActive(false);
        coinConversionPanel?.SetActive(false);
    }
}
