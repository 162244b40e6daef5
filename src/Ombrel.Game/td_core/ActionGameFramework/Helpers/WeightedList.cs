namespace ActionGameFramework;

/// <summary>Items to pick from at random. The weights are summed once: after changing them, call <see cref="CalculateWeightSum"/>.</summary>
public abstract class WeightedList<TItem> where TItem : WeightedItem
{
    public TItem[] weightedItems = [];

    private int m_WeightSum = -1;

    public int weightSum
    {
        get
        {
            if (m_WeightSum < 0) CalculateWeightSum();
            return m_WeightSum;
        }
    }

    public void CalculateWeightSum() => m_WeightSum = weightedItems.Sum(item => item.weight);

    protected TItem? Pick() => weightedItems.Length == 0 ? null : weightedItems.WeightedSelection(weightSum, static item => item.weight);
}

public abstract class WeightedItem
{
    public int weight = 1;
}
