/*
 * Copies the hub's currency amount into a label, driven by the currency's change event instead of
 * polling each frame.
 */
namespace TowerDefense;

/// <summary>Shows the battle's sunlight.</summary>
public class CurrencyUI : Component
{
    public Label? display;

    /// <summary>Not shown: the amount stands beside an icon.</summary>
    public string currencySymbol = "$";

    private Currency? m_Currency;

    public void UpdateDisplay()
    {
        if (m_Currency is not null) display?.Text = $"{m_Currency.currentCurrency}";
    }

    protected override void OnStart()
    {
        if (LevelManager.instance is not { } hub)
        {
            Log.Error("[UI] No level manager to get currency from");
            return;
        }
        m_Currency = hub.currency;
        m_Currency.currencyChanged += UpdateDisplay;
        // The event reports only later changes, so the starting amount has to be drawn here.
        UpdateDisplay();
    }

    protected override void OnDestroy() => m_Currency?.currencyChanged -= UpdateDisplay;
}
