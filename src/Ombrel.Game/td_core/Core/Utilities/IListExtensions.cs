namespace Core;

/// <summary>Stepping through lists and picking from them at random.</summary>
public static class IListExtensions
{
    /// <summary>Moves the index on by one. Without wrapping it stays on the last element and the result is false.</summary>
    public static bool Next<T>(this IList<T> elements, ref int currentIndex, bool wrap = false)
    {
        if (elements.Count == 0) return false;
        if (++currentIndex < elements.Count) return true;

        currentIndex = wrap ? 0 : elements.Count - 1;
        return wrap;
    }

    /// <summary>Moves the index back by one. Without wrapping it stays on the first element and the result is false.</summary>
    public static bool Prev<T>(this IList<T> elements, ref int currentIndex, bool wrap = false)
    {
        if (elements.Count == 0) return false;
        if (--currentIndex >= 0) return true;

        currentIndex = wrap ? elements.Count - 1 : 0;
        return wrap;
    }

    /// <summary>A shuffled copy; the list itself is left alone.</summary>
    public static T[] Shuffle<T>(this IList<T> original)
    {
        var shuffled = new T[original.Count];
        for (int i = 0; i < shuffled.Length; i++)
        {
            int j = Rng.Range(0, i + 1);
            shuffled[i] = shuffled[j];
            shuffled[j] = original[i];
        }
        return shuffled;
    }

    public static T WeightedSelection<T>(this IList<T> elements, int weightSum, Func<T, int> getElementWeight) =>
        elements[elements.WeightedSelectionIndex(weightSum, getElementWeight)];

    public static T WeightedSelection<T>(this IList<T> elements, float weightSum, Func<T, float> getElementWeight) =>
        elements[elements.WeightedSelectionIndex(weightSum, getElementWeight)];

    /// <summary>Picks an index with a chance proportional to its weight. <paramref name="weightSum"/> must be the sum of the weights.</summary>
    public static int WeightedSelectionIndex<T>(this IList<T> elements, int weightSum, Func<T, int> getElementWeight) =>
        IndexOfShare(elements, weightSum, weightSum > 0 ? Rng.Range(0, weightSum) : 0, getElementWeight);

    /// <summary>Picks an index with a chance proportional to its weight. <paramref name="weightSum"/> must be the sum of the weights.</summary>
    public static int WeightedSelectionIndex<T>(this IList<T> elements, float weightSum, Func<T, float> getElementWeight)
    {
        // The draw stays a hair below the sum, so that rounding in the running total cannot carry it past the last share.
        const float highestFraction = 0.99999f;
        return IndexOfShare(elements, weightSum, Rng.Value * highestFraction * weightSum, getElementWeight);
    }

    private static int IndexOfShare<T, TWeight>(IList<T> elements, TWeight weightSum, TWeight draw, Func<T, TWeight> weightOf)
        where TWeight : INumber<TWeight>
    {
        if (weightSum <= TWeight.Zero) throw new ArgumentException("WeightSum should be a positive value", nameof(weightSum));
        if (elements.Count == 0) throw new InvalidOperationException("Cannot perform selection on an empty collection");

        for (int i = 0; i < elements.Count; i++)
        {
            TWeight weight = weightOf(elements[i]);
            if (draw < weight) return i;
            draw -= weight;
        }
        throw new ArgumentException("Weighted selection exceeded indexable range. Is your weightSum correct?", nameof(weightSum));
    }
}
