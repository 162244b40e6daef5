/*
 * Picks out the duplicates once the cards are turned over, plays a shake and fade on each, and
 * settles and announces the coin total. RunShow waits for ProcessDuplicateItems, which starts one
 * AnimateDuplicate routine per duplicate without waiting for it. Items, m_Cards and
 * m_ConvertedIndices must share one order, since a position links them. The total has to be stored
 * before any credit, because the credit pays the stored amount.
 */
namespace Ombrel;

// The pass over the revealed cards that finds the duplicates and totals their coins.
public sealed partial class UIItemResultPanel
{
    /// <summary>Where a duplicate's card settles.</summary>
    public const float DuplicateAlpha = 0.35f;

    private const float ShakeDelay = 0.5f;
    private const float ShakeDistance = 10f;
    private const int ShakeSwings = 20;
    private const float CoinPopSeconds = 0.5f;

    /// <summary>The shake and fade of a duplicate, stepped by hand rather than by tweens.</summary>
    public IEnumerator<Wait> AnimateDuplicateItem(SceneObject card)
    {
        var rest = card.Transform.LocalPosition;
        for (int swing = 0; swing < ShakeSwings; swing++)
        {
            // Each swing is measured from the resting place, not from the last swing, so the card
            // cannot drift.
            card.Transform.LocalPosition = rest + new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 0) * ShakeDistance;
            yield return Wait.Seconds(duplicateShakeDuration / ShakeSwings);
        }

        card.Transform.LocalPosition = rest;
        for (float elapsed = 0; elapsed < duplicateFadeDuration;)
        {
            elapsed += Time.Delta;
            // The clamp makes the last step land exactly on DuplicateAlpha even when a frame
            // overshoots. Halfway through, the alpha is 0.675. A duration of zero skips the loop,
            // and with it the division.
            card.GetOrAdd<OpacityGroup>().Alpha = Maths.Lerp(1f, DuplicateAlpha, Maths.Clamp01(elapsed / duplicateFadeDuration));
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> ProcessDuplicateItems(List<ShopItemData> items)
    {
        int sum = 0;
        foreach (var (index, item) in items.Index())
        {
            // The sender's total already covers the positions that it converted.
            bool isConverted = m_ConvertedIndices.Contains(index);
            if (!isConverted && !(WasHeldBefore(item) && Game.Model<InventoryModel>().IsRepeatWorthCoins(item)))
                continue;
            sum += isConverted ? 0 : InventoryModel.ConversionCoins;
            StartRoutine(AnimateDuplicate(m_Cards[index]));
        }

        yield return Wait.Seconds(duplicateShakeDuration);
        // The larger amount counts and the two are not added: 30 from the sender and 20 found here
        // give 30.
        int total = Math.Max(m_CurrentEvent.convertedCoins, sum);
        if (total <= 0)
            yield break;

        SetTotalConvertedCoins(total);
        // Pays now only when the sender set the key to false. Without the key the coins wait for
        // confirm, close or quit.
        if (m_CurrentEvent.TryGetExtra(ItemResultKeys.CreditCoinsOnConfirm, out bool onConfirm) && !onConfirm)
            TryCreditConvertedCoins();
        ShowCoinConversionResult(total);
        yield return Wait.Seconds(coinDisplayDuration);
        // Read after the waits, so the event also carries items that were appended meanwhile.
        Game.Send(new CoinConversionEvent(total, m_CurrentEvent.source, m_CurrentEvent.items, m_CurrentEvent.needConfirm, m_CurrentEvent.extraData));
    }

    private IEnumerator<Wait> AnimateDuplicate(SceneObject card)
    {
        yield return Wait.Seconds(ShakeDelay);
        // The card may have been destroyed during the delay.
        if (card == null)
            yield break;
        Tween.Shake(card.Transform, ShakeDistance, duplicateShakeDuration, ShakeSwings);
        // With the default durations a card shakes from 0.5 s to 1.5 s and fades until 2 s, while
        // the coin total already appears at 1 s.
        Tween.Fade(card.GetOrAdd<OpacityGroup>(), DuplicateAlpha, duplicateFadeDuration).Delay(duplicateShakeDuration).Eased(Ease.OutQuad);
    }

    private void ReportMissingCoinDisplay()
    {
        if (coinDisplayText == null)
            Log.Error($"{Tag} coinDisplayText 为 null！");
        if (coinDisplayContainer == null)
            Log.Error($"{Tag} coinDisplayContainer 为 null！");
    }

    private void ShowCoinConversionResult(int total)
    {
        Guarded.Run($"{Tag} 显示Toast提示时发生错误: ", () => ToastManager.Show($"重复商品已折算成金币，共计{total}金币"));
        ReportMissingCoinDisplay();
        coinDisplayContainer?.Owner.SetActive(true);
        if (coinDisplayText == null)
            return;
        coinDisplayText.Text = $"+{total} 金币";
        coinDisplayText.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(coinDisplayText.Transform, 1f, CoinPopSeconds).Eased(Ease.OutBack);
    }
}
