namespace Core;

/// <summary>A whole-number balance that tells its listeners when it changes.</summary>
public class Currency
{
    public Currency(int startingCurrency) => AddCurrency(startingCurrency);

    public event Action? currencyChanged;

    /// <summary>May be negative. Writing it raises no event.</summary>
    public int currentCurrency { get; set; }

    /// <summary>Adds the amount; a negative one subtracts, with no floor.</summary>
    public void AddCurrency(int increment)
    {
        if (increment == 0) return;

        currentCurrency = int.CreateSaturating((long)currentCurrency + increment);
        currencyChanged?.Invoke();
    }

    /// <summary>Pays the cost when it can be afforded.</summary>
    public bool TryPurchase(int cost)
    {
        if (!CanAfford(cost)) return false;

        AddCurrency(-cost);
        return true;
    }

    public bool CanAfford(int cost) => cost <= currentCurrency;
}
