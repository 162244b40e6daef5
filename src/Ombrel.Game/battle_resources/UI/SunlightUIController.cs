/*
 * Polls the model and the system's counter at an interval instead of listening to them. A refresh
 * compares the currency and the coins with the amounts of the previous one, colours the labels by
 * the difference and then remembers the new amounts. A tint therefore lasts until a refresh finds
 * no change. The collection event is used for logging alone.
 */
namespace Ombrel;

/// <summary>Shows the sunlight system's counter, tallies and settings as text.</summary>
public sealed class SunlightUIController : Component
{
    private const float FadeSeconds = 0.5f;

    public Label? currencyText, collectedText, spawnIntervalText, sunlightValueText, coinsText;

    /// <summary>Seconds of game time between refreshes.</summary>
    public float updateInterval = 0.1f;

    public Color currencyIncreaseColor = Color.Green;
    public Color currencyDecreaseColor = Color.Red;

    private float m_Timer;
    private int m_LastCurrency, m_LastCoins;
    private Color m_CurrencyColor = Color.White;

    public void UpdateUI()
    {
        SunlightModel model = Game.Model<SunlightModel>();
        if (currencyText != null) ShowCurrency(currencyText, Game.System<SunlightSystem>().GetCurrentCurrency());
        collectedText?.Text = $"已收集: {model.TotalCollected.Value}";
        spawnIntervalText?.Text = $"生成间隔: {model.SpawnInterval.Value:F1}秒";
        sunlightValueText?.Text = $"阳光价值: {model.SunlightValue.Value}";
        if (coinsText != null) ShowCoins(coinsText, model.TotalCoins.Value);
    }

    /// <summary>Fades a text to a colour and then to the currency text's own.</summary>
    public IEnumerator<Wait> AnimateTextColor(Label text, Color targetColor)
    {
        // Two legs of half a second each; the pairs are fixed at the start, so colours set later
        // do not alter them.
        foreach ((Color from, Color to) in new[] { (text.Color, targetColor), (targetColor, m_CurrencyColor) })
        {
            for (float elapsed = 0f; elapsed < FadeSeconds;)
            {
                elapsed += Time.Delta;
                text.Color = Color.Lerp(from, to, elapsed / FadeSeconds);
                yield return Wait.Frame;
            }
        }
    }

    protected override void OnStart()
    {
        // Read before the first refresh, which tints the label if the counter is not at 0.
        m_CurrencyColor = currencyText?.Color ?? m_CurrencyColor;
        Game.System<SunlightSystem>().OnSunlightCollected += LogCollection;
        UpdateUI();
    }

    protected override void OnFrame()
    {
        m_Timer += Time.Delta;
        if (m_Timer < updateInterval) return;
        UpdateUI();
        m_Timer = 0f;
    }

    /// <summary>
    /// The system would otherwise go on calling a destroyed component.
    /// </summary>
    protected override void OnDestroy() => Game.System<SunlightSystem>().OnSunlightCollected -= LogCollection;

    private void LogCollection(SunlightCollectedEvent collected) => Log.Info($"UI: 收集阳光 +{collected.Value}");

    private void ShowCurrency(Label text, int currency)
    {
        text.Text = $"货币: {currency}";
        // Going from 25 to 50 shows the increase colour; the next refresh, still at 50, returns to
        // the label's own.
        text.Color = currency == m_LastCurrency ? m_CurrencyColor : currency > m_LastCurrency ? currencyIncreaseColor : currencyDecreaseColor;
        m_LastCurrency = currency;
    }

    private void ShowCoins(Label text, int coins)
    {
        text.Text = $"金币: {coins}";
        // A fall in coins leaves the colour as it is until a later refresh finds the amount
        // unchanged or higher.
        if (coins >= m_LastCoins) text.Color = coins == m_LastCoins ? Color.White : SunlightItem.CoinColor;
        if (coins > m_LastCoins) Log.Info($"💰 UI更新：金币数量从 {m_LastCoins} 增加到 {coins}");
        m_LastCoins = coins;
    }
}
