/*
 * Turns elapsed time into payments. Initialize stores the target and sets up a repeating timer;
 * Tick advances it, and the timer calls ConstantGain, which pays and reports the change. Until a
 * rate has been set through Initialize or UpdateGainRate, there is no timer and Tick does nothing.
 */
namespace Core;

/// <summary>Pays a fixed amount into a currency at a fixed rate while its owner ticks it.</summary>
public class CurrencyGainer
{
    public int constantCurrencyAddition;

    /// <summary>Gains per second; 0 never pays.</summary>
    public float constantCurrencyGainRate;

    private RepeatingTimer? m_GainTimer;

    public event Action<CurrencyChangeInfo>? currencyChanged;

    public Currency? currency { get; private set; }

    public void Initialize(Currency target) => Initialize(target, constantCurrencyAddition, constantCurrencyGainRate);

    public void Initialize(Currency target, int addition, float rate)
    {
        constantCurrencyAddition = addition;
        currency = target;
        UpdateGainRate(rate);
    }

    public void UpdateGainRate(float currencyGainRate)
    {
        constantCurrencyGainRate = currencyGainRate;
        if (currencyGainRate < 0f) throw new ArgumentOutOfRangeException(nameof(currencyGainRate));

        // A rate of 4 gives 0.25 seconds; 0 gives positive infinity, a period that never elapses.
        float period = 1f / currencyGainRate;
        m_GainTimer ??= new RepeatingTimer(period, ConstantGain);
        m_GainTimer.SetTime(period);
    }

    public void Tick(float deltaTime) => m_GainTimer?.Tick(deltaTime);

    public void ResetTimer() => m_GainTimer?.Reset();

    private void ConstantGain()
    {
        if (currency is null) return;

        // Read before paying, because the balance saturates: adding 10 at 3 below int.MaxValue
        // reports a difference of 3.
        int previous = currency.currentCurrency;
        currency.AddCurrency(constantCurrencyAddition);
        currencyChanged?.Invoke(new CurrencyChangeInfo(previous, currency.currentCurrency));
    }
}

/// <summary>The balance before and after one gain.</summary>
public readonly record struct CurrencyChangeInfo(int previousCurrency, int currentCurrency)
{
    public int difference => currentCurrency - previousCurrency;
    public int absoluteDifference => Math.Abs(difference);
}
