/*
 * Finds enter, stay and exit events by marking. For each trigger, Track stamps what it holds now,
 * walks the stored overlaps to split them into stayed and left, and takes whatever still bears the
 * stamp as entered. Events are queued while the index is walked and told only afterwards, so that
 * listeners cannot change the colliders in mid-walk. Exits go out first, then enters, then stays.
 */
namespace Ombrel.Engine;

/// <summary>Something inside a trigger. Whether anyone listens for stays is settled on entering, since most overlaps have no such listener.</summary>
internal readonly record struct TriggerOverlap(ColliderProxy Other, bool ReportsStay);

/// <summary>Compares what each trigger holds with what it held a step ago, and tells both sides of every change.</summary>
internal sealed class TriggerTracker(ColliderIndex index, Messenger messenger)
{
    private readonly List<ColliderProxy> m_Near = [];
    private readonly List<(ColliderProxy Trigger, ColliderProxy Other)> m_Entered = [], m_Stayed = [], m_Left = [];
    private long m_Mark;

    public void Step()
    {
        index.Refresh();
        foreach (var proxy in index.All)
        {
            // A collider that is no longer a trigger but still holds overlaps is tracked once
            // more; its search mask is then 0, so that its overlaps end as exits.
            if (!proxy.IsRemoved && (proxy.IsTrigger || proxy.Overlaps is { Count: > 0 }))
                Track(proxy);
        }

        m_Entered.Sort(static (a, b) => (a.Trigger.Id, a.Other.Id).CompareTo((b.Trigger.Id, b.Other.Id)));
        Report<ITriggerExit>(m_Left, static (listener, other) => listener.OnTriggerExit(other));
        Report<ITriggerEnter>(m_Entered, static (listener, other) => listener.OnTriggerEnter(other));
        Report<ITriggerStay>(m_Stayed, static (listener, other) => listener.OnTriggerStay(other));
    }

    private void Track(ColliderProxy trigger)
    {
        // Each call takes two fresh numbers, 2 and 3, then 4 and 5, so that marks left on a proxy
        // by another trigger or an earlier step do not match.
        var inside = m_Mark += 2;
        var known = inside + 1;
        var upTo = trigger.Kind == ColliderKind.SolidSensor ? ColliderKind.Solid : ColliderKind.Trigger;
        // The older of two triggers keeps their pair, so only younger ones are looked for.
        index.Find(trigger.Extent, trigger.IsTrigger && trigger.Tree != null ? index.LayersMetBy(trigger) : 0, m_Near, upTo, trigger.Id);
        foreach (var other in m_Near)
        {
            // The older of two triggers keeps their pair.
            if (!(other.IsTrigger && other.Id <= trigger.Id) && trigger.Meets(other, index.Table) && Holds(trigger, other))
                other.Mark = inside;
        }

        var overlaps = trigger.Overlaps ??= [];
        var kept = 0;
        for (var i = 0; i < overlaps.Count; i++)
        {
            var (other, reportsStay) = overlaps[i];
            if (other.Mark != inside)
            {
                m_Left.Add((trigger, other));
                continue;
            }

            other.Mark = known;
            // Closes gaps in place: with A, B and C held and B gone, C moves from index 2 to 1 and
            // one entry is cut off the end.
            if (kept++ != i)
                overlaps[kept - 1] = overlaps[i];
            if (reportsStay)
                m_Stayed.Add((trigger, other));
        }

        overlaps.RemoveRange(kept, overlaps.Count - kept);
        foreach (var other in m_Near)
        {
            // What was held before now bears the known mark, so only newcomers pass.
            if (other.Mark != inside)
                continue;
            overlaps.Add(new TriggerOverlap(other, Messenger.Listens<ITriggerStay>(trigger) || Messenger.Listens<ITriggerStay>(other)));
            m_Entered.Add((trigger, other));
        }
    }

    private static bool Holds(ColliderProxy trigger, ColliderProxy other)
    {
        if (trigger.Pieces.Length == 1 && other.Pieces.Length == 1)
            return ConvexTests.Overlap(trigger.Pieces[0], other.Pieces[0]);
        foreach (ref var piece in trigger.Pieces.AsSpan())
        {
            if (other.Touches(piece))
                return true;
        }

        return false;
    }

    private void Report<T>(List<(ColliderProxy Trigger, ColliderProxy Other)> pairs, Action<T, Collider> call)
        where T : class
    {
        foreach (var (trigger, other) in pairs)
        {
            // A listener told earlier in this step may have removed either side.
            if (trigger.IsRemoved || other.IsRemoved)
                continue;
            messenger.Tell(trigger, other.Collider, call);
            messenger.Tell(other, trigger.Collider, call);
        }

        pairs.Clear();
    }
}
