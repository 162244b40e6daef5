namespace Ombrel.Engine;

/// <summary>The components that take one kind of frame step, by step order and then by the time they were enabled.</summary>
internal sealed class StepList(ComponentStep step)
{
    private readonly List<Component?> m_Items = [];
    private bool m_HasGaps, m_IsUnsorted;
    private int m_HighestOrder = int.MinValue;

    public void Add(Component component)
    {
        m_IsUnsorted |= component.Kind.Order < m_HighestOrder;
        m_HighestOrder = Math.Max(m_HighestOrder, component.Kind.Order);
        m_Items.Add(component);
        component.Slots[(int)step] = m_Items.Count;
    }

    public void Remove(Component component)
    {
        ref int slot = ref component.Slots[(int)step];
        if (slot == 0) return;
        m_Items[slot - 1] = null;
        slot = 0;
        m_HasGaps = true;
    }

    public void Run()
    {
        if (m_HasGaps || m_IsUnsorted) Tidy();
        for (int i = 0, count = m_Items.Count; i < count; i++) m_Items[i]?.Take(step);
    }

    /// <summary>Closes the gaps and sorts by insertion, which is stable and quick on a list that is nearly in order.</summary>
    private void Tidy()
    {
        int count = 0;
        for (int i = 0; i < m_Items.Count; i++)
        {
            if (m_Items[i] is not { } component) continue;
            int at = count++;
            for (; m_IsUnsorted && at > 0 && m_Items[at - 1]!.Kind.Order > component.Kind.Order; at--) Place(m_Items[at - 1]!, at);
            if (at != i) Place(component, at);
        }

        m_Items.RemoveRange(count, m_Items.Count - count);
        m_HasGaps = m_IsUnsorted = false;
    }

    private void Place(Component component, int index)
    {
        m_Items[index] = component;
        component.Slots[(int)step] = index + 1;
    }
}
