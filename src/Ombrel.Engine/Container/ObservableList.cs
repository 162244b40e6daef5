/*
 * Collection routes its edits through the four overrides, each of which changes the list first and
 * then runs the listeners, so they see the new state. They are not told what changed.
 */
using System.Collections.ObjectModel;

namespace Ombrel.Engine;

/// <summary>A list that tells its listeners when its items change.</summary>
public sealed class ObservableList<T> : Collection<T>
{
    [NotCloned] private Action? m_Listeners;

    public Subscription Listen(Action listener)
    {
        m_Listeners += listener;
        return new Subscription(() => m_Listeners -= listener);
    }

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        Guard.Run(m_Listeners);
    }

    protected override void SetItem(int index, T item)
    {
        // Unlike Observable, this announces an equal item too.
        base.SetItem(index, item);
        Guard.Run(m_Listeners);
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        Guard.Run(m_Listeners);
    }

    protected override void ClearItems()
    {
        // Clearing announces once, even when the list was already empty.
        base.ClearItems();
        Guard.Run(m_Listeners);
    }
}
